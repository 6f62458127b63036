using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The mark a blast leaves on a wall facing the street (−Z): a broad patch of soot, a streak of
/// it running up, and the breach inside, glowing from the fire behind. Laid half a metre behind
/// the blast's point, on the wall; off until the opening's clip shows it.
/// </summary>
internal static class ScorchMark
{
    private const float WallBehindBlast = 0.42f;

    private static readonly Material Soot = new("Soot") { color = Color.FromBytes(34, 30, 28) };
    private static readonly Material Breach = new("Breach") { color = Color.FromBytes(20, 12, 8), emission = Color.FromBytes(150, 50, 10) };

    /// <summary>A mark <paramref name="width"/> metres across for the blast at <paramref name="blastAt"/> (a point of <paramref name="parent"/>).</summary>
    public static GameObject Add(Transform parent, string name, Vector3 blastAt, float width)
    {
        var scorch = new GameObject(name, parent);
        scorch.transform.localPosition = blastAt + new Vector3(0f, 0f, WallBehindBlast);
        scorch.SetActive(false);
        Shape(scorch.transform, "Soot", Vector3.Zero, new Vector3(width, width * 0.75f, 0.06f), Soot);
        Shape(scorch.transform, "Soot Streak", new Vector3(width * 0.1f, width * 0.45f, 0f), new Vector3(width * 0.5f, width * 0.5f, 0.05f), Soot);
        Shape(scorch.transform, "Breach", new Vector3(0f, -width * 0.05f, -0.03f), new Vector3(width * 0.42f, width * 0.3f, 0.06f), Breach);
        return scorch;
    }

    private static void Shape(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var shape = new GameObject(name, parent);
        shape.transform.localPosition = at;
        shape.transform.localScale = size;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.UnitBox;
        renderer.sharedMaterial = material;
    }
}

using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// A box of a given size whose faces repeat their texture once every <c>tile</c> metres, so a
/// tall building shows more floors of windows instead of stretched ones.
/// </summary>
public static class TiledBox
{
    public static Mesh Create(Vector3 size, float tile)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tile);
        var box = Meshes.Box(size);
        var uv = new Vector2[box.vertexCount];
        for (var i = 0; i < uv.Length; i++)
        {
            uv[i] = box.uv[i] * (FaceSize(box.normals[i], size) / tile);
        }

        return new Mesh("Tiled Box", box.vertices.ToArray(), box.normals.ToArray(), uv, box.triangles.ToArray());
    }

    /// <summary>The width and height of the face with this normal: sides span across and up, top and bottom span X and Z.</summary>
    public static Vector2 FaceSize(Vector3 normal, Vector3 size) =>
        MathF.Abs(normal.X) > 0.5f ? new Vector2(size.Z, size.Y)
        : MathF.Abs(normal.Y) > 0.5f ? new Vector2(size.X, size.Z)
        : new Vector2(size.X, size.Y);
}

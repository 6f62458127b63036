using System.Numerics;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>Soft dark discs on the ground under the renderers that ask for one, sized by their bounds: solid in the middle, fading out over the outer half.</summary>
public sealed class BlobShadows(ImmediateTriangles triangles)
{
    /// <summary>Just above the ground, so the disc wins the depth test against it.</summary>
    public const float Height = 0.02f;

    private const int Segments = 16;
    private static readonly Color Centre = new(0, 0, 0, 150);
    private static readonly Color Rim = new(0, 0, 0, 0);

    /// <summary>The disc under a box: at its foot, reaching well past the box's larger half-width so that the fading edge shows.</summary>
    public static (Vector3 Centre, float Radius) Disc(Bounds bounds) =>
        (new Vector3(bounds.center.X, Height, bounds.center.Z), Math.Max(bounds.extents.X, bounds.extents.Z) * 1.6f);

    public void Draw(List<MeshRenderer> casters, TextureBank textures)
    {
        if (casters.Count == 0)
        {
            return;
        }

        triangles.Begin(textures[TextureKind.None]);
        foreach (var caster in casters)
        {
            var (centre, radius) = Disc(caster.bounds);
            var middle = new Corner(centre, Centre, Vector2.Zero);
            for (var s = 0; s < Segments; s++)
            {
                var (inner, innerNext) = (RimPoint(centre, radius * 0.5f, s, Centre), RimPoint(centre, radius * 0.5f, s + 1, Centre));
                triangles.Triangle(middle, inner, innerNext);
                triangles.Quad(inner, RimPoint(centre, radius, s, Rim), RimPoint(centre, radius, s + 1, Rim), innerNext);
            }
        }

        triangles.End();
    }

    private static Corner RimPoint(Vector3 centre, float radius, int segment, Color color)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * segment / Segments);
        return new Corner(centre + new Vector3(cos * radius, 0f, sin * radius), color, Vector2.Zero);
    }
}

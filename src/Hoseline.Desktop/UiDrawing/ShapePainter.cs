using System.Numerics;
using Hoseline.Engine.UI;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Fills a shape graphic's clipped polygons in window pixels, each as a triangle fan in its own
/// colour times the graphic's. The mesh's polygons already run anticlockwise on screen, the way
/// the 2D batch wants its triangles.
/// </summary>
public sealed class ShapePainter
{
    private Vector2[] _fan = new Vector2[64];

    public void Paint(ShapeGraphic graphic, Engine.Core.Color tint, float scale)
    {
        if (tint.a <= 0f)
        {
            return;
        }

        var origin = graphic.rectTransform.rect.position;
        var mesh = graphic.mesh;
        foreach (var fill in mesh.fills)
        {
            var color = Tinted(fill.Color, tint);
            if (color.A == 0)
            {
                continue;
            }

            var vertices = mesh.VerticesOf(fill);
            if (_fan.Length < vertices.Length)
            {
                _fan = new Vector2[vertices.Length * 2];
            }

            for (var i = 0; i < vertices.Length; i++)
            {
                _fan[i] = (origin + vertices[i]) * scale;
            }

            Raylib.DrawTriangleFan(_fan, vertices.Length, color);
        }
    }

    /// <summary>A shape's colour times the graphic's, as Raylib's bytes.</summary>
    public static Raylib_cs.Color Tinted(Engine.Core.Color shape, Engine.Core.Color tint) =>
        UiColor.ToRaylib(new Engine.Core.Color(shape.r * tint.r, shape.g * tint.g, shape.b * tint.b, shape.a * tint.a));
}

using Hoseline.Engine.UI;
using Raylib_cs;

namespace Hoseline.Desktop.UiDrawing;

/// <summary>Where UI elements land in window pixels, and the shapes of filled images.</summary>
public static class UiGeometry
{
    /// <summary>
    /// A rectangle in canvas reference units as window pixels. Each edge is rounded to a whole
    /// pixel on its own, so elements that share an edge meet without a gap or an overlap and
    /// panel edges stay crisp at any window size.
    /// </summary>
    public static Rectangle ToWindow(Rect reference, float scale)
    {
        var left = MathF.Round(reference.xMin * scale);
        var top = MathF.Round(reference.yMin * scale);
        var right = MathF.Round(reference.xMax * scale);
        var bottom = MathF.Round(reference.yMax * scale);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// The part of a rectangle a horizontal or vertical fill covers. Horizontal fills grow from
    /// the left (origin 0) or the right; vertical ones from the bottom (origin 0) or the top.
    /// The filled length is rounded to whole pixels.
    /// </summary>
    public static Rectangle LinearFill(Rectangle area, FillMethod method, int origin, float amount)
    {
        if (method == FillMethod.Horizontal)
        {
            var width = MathF.Round(area.Width * amount);
            return new Rectangle(origin == 0 ? area.X : area.X + area.Width - width, area.Y, width, area.Height);
        }

        var height = MathF.Round(area.Height * amount);
        return new Rectangle(area.X, origin == 0 ? area.Y + area.Height - height : area.Y, area.Width, height);
    }

    /// <summary>
    /// The sector a radial fill covers, in the drawing angles of the window (degrees, 0 along +x,
    /// growing clockwise on screen since y points down). It starts at the origin's side of the
    /// centre (0 bottom, 1 right, 2 top, 3 left) and sweeps the fill amount of a full turn.
    /// </summary>
    public static (float Start, float End) RadialSweep(int origin, bool clockwise, float amount)
    {
        var from = origin switch
        {
            0 => 90f,
            1 => 0f,
            2 => -90f,
            _ => 180f,
        };
        var sweep = 360f * amount;
        return clockwise ? (from, from + sweep) : (from - sweep, from);
    }

    /// <summary>Raylib's roundness for a corner radius in pixels: the radius over half the shorter side, at most 1.</summary>
    public static float Roundness(Rectangle area, float radius)
    {
        var shorter = MathF.Min(area.Width, area.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }
}

using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Camera filters as one full-screen pass over a camera's rectangle, drawn with flat 2D shapes
/// so they cost next to nothing on a software renderer: the rewind look is a sepia wash,
/// dark scan lines every few pixels, a bright bar rolling down the picture, and a "<<" mark.
/// </summary>
public static class FilterPass
{
    public const int ScanLineSpacing = 4;

    /// <summary>How long the rolling bar takes to cross the picture, in real seconds.</summary>
    public const float RollSeconds = 2.5f;

    public static readonly Color Wash = new(112, 84, 40, 96);
    public static readonly Color ScanLine = new(0, 0, 0, 46);
    public static readonly Color RollingBar = new(255, 244, 220, 38);
    public static readonly Color Mark = new(255, 250, 235, 220);

    /// <summary>Where the rolling bar's top is, in pixels from the top of the area, at a real time.</summary>
    public static int BarTop(PixelRect area, float unscaledTime) =>
        area.Y + (int)(area.Height * (unscaledTime % RollSeconds / RollSeconds));

    public static void Draw(CameraFilter filter, PixelRect area, float unscaledTime)
    {
        if (filter != CameraFilter.Rewind)
        {
            return;
        }

        Raylib.DrawRectangle(area.X, area.Y, area.Width, area.Height, Wash);
        for (var y = area.Y; y < area.Y + area.Height; y += ScanLineSpacing)
        {
            Raylib.DrawRectangle(area.X, y, area.Width, 1, ScanLine);
        }

        var barHeight = Math.Max(8, area.Height / 12);
        Raylib.DrawRectangle(area.X, BarTop(area, unscaledTime), area.Width, barHeight, RollingBar);
        DrawRewindMark(area);
    }

    /// <summary>Two arrowheads pointing left, near the picture's top-left corner, as a tape deck shows rewinding.</summary>
    private static void DrawRewindMark(PixelRect area)
    {
        var size = Math.Max(10f, area.Height / 18f);
        var left = area.X + (size * 1.2f);
        var middle = area.Y + (area.Height * 0.2f);
        for (var i = 0; i < 2; i++)
        {
            var tip = left + (i * size * 0.9f);

            // Counter-clockwise on screen, as Raylib wants its triangles.
            Raylib.DrawTriangle(
                new System.Numerics.Vector2(tip, middle),
                new System.Numerics.Vector2(tip + size, middle + (size * 0.6f)),
                new System.Numerics.Vector2(tip + size, middle - (size * 0.6f)),
                Mark);
        }
    }
}

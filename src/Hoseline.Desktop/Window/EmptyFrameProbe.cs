using System.Diagnostics;
using Hoseline.Desktop.Report;
using Raylib_cs;

namespace Hoseline.Desktop.Window;

/// <summary>
/// Measures what a frame costs that only clears and presents, with no frame-rate cap: the floor
/// under every frame the renderer draws on this machine.
/// </summary>
public static class EmptyFrameProbe
{
    public const int Frames = 60;

    /// <summary>The median time of <see cref="Frames"/> empty frames, in milliseconds.</summary>
    public static double Measure()
    {
        Raylib.SetTargetFPS(0);
        var stats = new FrameStats();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibRenderer.SkyBlue);
            Raylib.EndDrawing();
            stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return stats.Percentile(50) ?? 0;
    }
}

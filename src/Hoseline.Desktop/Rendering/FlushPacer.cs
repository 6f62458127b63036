namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Hands the submitted work to the driver every few draws, so that a software rasteriser's
/// threads shade the first draws of a frame while the rest are still being submitted, instead
/// of shading the whole frame after it has all been sent. Measured on 7 cores: a flush every
/// 25 to 50 draws does best; every 10 pays more for the flushes than it gains.
/// </summary>
/// <param name="flush">What hands the work on: <see cref="GlFlush.Now"/> in the window.</param>
public sealed class FlushPacer(Action flush)
{
    /// <summary>Draws between two flushes.</summary>
    public const int DrawsPerFlush = 32;

    private int _since;

    /// <summary>Counts a draw; flushes once enough have been sent since the last flush.</summary>
    public void Drawn()
    {
        if (++_since >= DrawsPerFlush)
        {
            Flush();
        }
    }

    /// <summary>Flushes now, at a natural break in the frame (after the static scenery, say), if anything was drawn since the last flush.</summary>
    public void Boundary()
    {
        if (_since > 0)
        {
            Flush();
        }
    }

    private void Flush()
    {
        flush();
        _since = 0;
    }
}

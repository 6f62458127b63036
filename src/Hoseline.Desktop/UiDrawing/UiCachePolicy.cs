namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Decides frame by frame, from the digests of what the cached picture is to hold, whether it is
/// reused, redrawn or bypassed. A changed picture is drawn straight to the window until it has
/// held still for a frame, so one that changes every frame never pays for redrawing the picture
/// on top of drawing it.
/// </summary>
public sealed class UiCachePolicy
{
    private ulong? _drawn;
    private ulong? _previous;

    /// <param name="fingerprint">The picture's digest this frame.</param>
    /// <param name="empty">Whether the picture would hold nothing this frame.</param>
    public UiCacheChoice Next(ulong fingerprint, bool empty)
    {
        var settled = fingerprint == _previous;
        _previous = fingerprint;
        if (empty)
        {
            return UiCacheChoice.Nothing;
        }

        if (fingerprint == _drawn)
        {
            return UiCacheChoice.Reuse;
        }

        if (!settled)
        {
            return UiCacheChoice.Straight;
        }

        _drawn = fingerprint;
        return UiCacheChoice.Redraw;
    }
}

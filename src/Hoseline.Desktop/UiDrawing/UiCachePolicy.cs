namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Decides frame by frame, from the UI's fingerprints, whether the cached picture is reused,
/// redrawn or bypassed. A changed UI is drawn straight to the window until it has held still for
/// a frame, so a UI that changes every frame never pays for redrawing the picture on top of drawing it.
/// </summary>
public sealed class UiCachePolicy
{
    private ulong? _drawn;
    private ulong? _previous;

    /// <param name="fingerprint">The UI's digest this frame; null if it cannot be cached.</param>
    /// <param name="empty">Whether the UI draws nothing this frame.</param>
    public UiCacheChoice Next(ulong? fingerprint, bool empty)
    {
        var settled = fingerprint == _previous;
        _previous = fingerprint;
        if (fingerprint is null)
        {
            return UiCacheChoice.Straight;
        }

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

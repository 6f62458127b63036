namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Tells, frame by frame, which graphics are live: drawn differently from the frame before (their
/// digest changed), or not drawn in it at all. A live graphic is drawn straight, since caching
/// what changes every frame would mean redrawing the picture every frame. The same frame drawn
/// again (a screenshot of it) keeps the answers of its first drawing.
/// </summary>
public sealed class UiLiveness
{
    private readonly Dictionary<object, Entry> _seen = new(ReferenceEqualityComparer.Instance);
    private int _frame = int.MinValue;

    /// <summary>Whether the graphic (told apart from others by reference) is live in frame <paramref name="frame"/>, drawn with the given digest.</summary>
    public bool IsLive(object graphic, ulong digest, int frame)
    {
        if (frame != _frame)
        {
            Forget(frame);
        }

        if (!_seen.TryGetValue(graphic, out var entry))
        {
            _seen[graphic] = new Entry { Digest = digest, Frame = frame, Live = true };
            return true;
        }

        entry.Live = entry.Frame == frame ? entry.Live || entry.Digest != digest : entry.Frame != frame - 1 || entry.Digest != digest;
        entry.Digest = digest;
        entry.Frame = frame;
        return entry.Live;
    }

    /// <summary>Starts a new frame: a graphic the last frame did not draw is new again when it comes back.</summary>
    private void Forget(int frame)
    {
        foreach (var (key, entry) in _seen)
        {
            if (entry.Frame != _frame)
            {
                _seen.Remove(key);
            }
        }

        _frame = frame;
    }

    private sealed class Entry
    {
        public ulong Digest { get; set; }

        public int Frame { get; set; }

        public bool Live { get; set; }
    }
}

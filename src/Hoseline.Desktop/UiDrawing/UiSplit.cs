namespace Hoseline.Desktop.UiDrawing;

/// <summary>
/// Splits a frame's marks, in draw order, into those kept in the cached picture and those drawn
/// straight over it. A live mark is drawn straight, and so is any mark over a straight one drawn
/// before it, so that every mark still lands on top of all it covered: the picture holds no mark
/// that must be over a straight one, and the straight marks keep their order after it.
/// </summary>
public static class UiSplit
{
    /// <summary>Fills <paramref name="straight"/> with which marks go straight, given which are live and the boxes they may paint.</summary>
    public static void Partition(ReadOnlySpan<bool> live, ReadOnlySpan<UiBox> boxes, Span<bool> straight)
    {
        if (live.Length != boxes.Length || straight.Length != boxes.Length)
        {
            throw new ArgumentException("One liveness, box and answer is needed per mark.");
        }

        for (var i = 0; i < boxes.Length; i++)
        {
            straight[i] = live[i] || OverlapsStraight(boxes[i], boxes[..i], straight[..i]);
        }
    }

    private static bool OverlapsStraight(UiBox box, ReadOnlySpan<UiBox> earlier, ReadOnlySpan<bool> straight)
    {
        for (var i = 0; i < earlier.Length; i++)
        {
            if (straight[i] && earlier[i].Overlaps(box))
            {
                return true;
            }
        }

        return false;
    }
}

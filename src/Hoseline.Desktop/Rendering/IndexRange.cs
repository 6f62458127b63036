namespace Hoseline.Desktop.Rendering;

/// <summary>A run of a mesh's triangle indices: the first and how many, three to a triangle.</summary>
public readonly record struct IndexRange(int First, int Count)
{
    public int End => First + Count;

    /// <summary>Adds a run to a list of runs to draw, joined to the last one when it follows straight on, so neighbours cost one draw.</summary>
    public static void Append(List<IndexRange> runs, IndexRange run)
    {
        if (run.Count == 0)
        {
            return;
        }

        if (runs.Count > 0 && runs[^1].End == run.First)
        {
            runs[^1] = runs[^1] with { Count = runs[^1].Count + run.Count };
            return;
        }

        runs.Add(run);
    }
}

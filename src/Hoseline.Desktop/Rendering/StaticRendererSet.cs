using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The static renderers a set of batches was built from, with their materials, in the world's
/// order. Checked every frame against every renderer, so it compares in place and stops at the
/// first difference rather than gathering a list to compare.
/// </summary>
public sealed class StaticRendererSet
{
    private readonly List<(MeshRenderer Renderer, Material? Material)> _entries = [];

    public IEnumerable<MeshRenderer> Renderers => _entries.Select(entry => entry.Renderer);

    /// <summary>Whether the batched renderers among these are exactly the captured ones, in order, each with the same material.</summary>
    public bool Matches(ComponentList<MeshRenderer> renderers)
    {
        var matched = 0;
        foreach (var renderer in renderers)
        {
            if (!StaticBatchPlan.IsBatched(renderer))
            {
                continue;
            }

            if (matched == _entries.Count
                || !ReferenceEquals(_entries[matched].Renderer, renderer)
                || !ReferenceEquals(_entries[matched].Material, renderer.sharedMaterial))
            {
                return false;
            }

            matched++;
        }

        return matched == _entries.Count;
    }

    /// <summary>Forgets what was held and takes the batched renderers among these.</summary>
    public void Capture(ComponentList<MeshRenderer> renderers)
    {
        _entries.Clear();
        foreach (var renderer in renderers)
        {
            if (StaticBatchPlan.IsBatched(renderer))
            {
                _entries.Add((renderer, renderer.sharedMaterial));
            }
        }
    }

    public void Clear() => _entries.Clear();
}

using System.Runtime.CompilerServices;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Levels of detail for the renderers drawn one by one: the mesh itself up close, clustered
/// versions as the thing gets smaller on screen, nothing once it is under a pixel or two. The
/// coarser meshes are made on first need and kept with the mesh they stand for. A software
/// renderer pays for every triangle on the thread that submits it, and a round head of 720
/// triangles twenty pixels wide looks the same with a hundred.
/// </summary>
public sealed class DetailLevels
{
    /// <summary>At this many pixels across, or more, the mesh is drawn as it is.</summary>
    public const float FullFromPixels = 64f;

    /// <summary>At this many pixels across, or more (and under <see cref="FullFromPixels"/>), the middle level is drawn; below it the coarsest.</summary>
    public const float MiddleFromPixels = 20f;

    /// <summary>Under this many pixels across, nothing is drawn.</summary>
    public const float SmallestPixels = 1.5f;

    /// <summary>The clustering grid of the middle and the coarsest level; see <see cref="MeshSimplifier"/>.</summary>
    public static readonly int[] Cells = [6, 3];

    private readonly ConditionalWeakTable<Mesh, Mesh[]> _levels = new();

    /// <summary>The mesh to draw for a thing this many pixels across on screen; null if it is too small to draw.</summary>
    public Mesh? For(Mesh mesh, float pixels)
    {
        if (pixels >= FullFromPixels)
        {
            return mesh;
        }

        if (pixels < SmallestPixels)
        {
            return null;
        }

        if (!_levels.TryGetValue(mesh, out var levels))
        {
            levels = [.. Cells.Select(cells => MeshSimplifier.Cluster(mesh, cells))];
            _levels.Add(mesh, levels);
        }

        return levels[pixels >= MiddleFromPixels ? 0 : 1];
    }
}

using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>
/// The minimap view: it shows what <see cref="minimapCamera"/> sees and highlights the items of
/// <see cref="highlightedItems"/>. The scene gives the list its entry 0; missions replace that
/// entry with their destination and never add one.
/// </summary>
public sealed class MinimapRenderer : Behaviour
{
    public MinimapCamera? minimapCamera;

    public List<MinimapItem?> highlightedItems = [];

    /// <summary>The route drawn over the map, as world points; the route finder keeps it up to date.</summary>
    public IReadOnlyList<Vector3> route = [];
}

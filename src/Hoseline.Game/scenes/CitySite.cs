using System.Numerics;

namespace Hoseline.Game.Scenes;

/// <summary>
/// One incident site of the city: the block it fills, and the point on the street in front of it
/// where the truck parks (the go-to marker), with the direction from that point to the site.
/// </summary>
/// <param name="Name">What stands there, as the level's objects are named after it.</param>
/// <param name="Block">Column and row of the city block.</param>
/// <param name="Marker">Where the go-to marker stands, on the street's kerbside lane, at ground level.</param>
/// <param name="Facing">Unit direction on the ground from the marker towards the site.</param>
public sealed record CitySite(string Name, (int Column, int Row) Block, Vector3 Marker, Vector3 Facing)
{
    /// <summary>The lot the site may build on: the block inside its pavements.</summary>
    public (Vector2 Min, Vector2 Max) Lot => CityLayout.LotOf(Block);
}

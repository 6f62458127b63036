using System.Numerics;

namespace Hoseline.Game.Platform.Vehicle;

/// <summary>
/// Where the driving camera sits. Chase offsets are in the target's frame (metres behind, above;
/// the look-at a little above the target and ahead of it, so the road in front shows over the truck);
/// sharpness is how fast the eased position and look-at close on their goal (1/s, frame-rate
/// independent). The cab point is in the target's own space, looking along its heading.
/// </summary>
public sealed record ChaseView(float Distance, float Height, float LookHeight, float LookAhead, float PositionSharpness, float LookSharpness, Vector3 CabPoint)
{
    public static ChaseView FireTruck { get; } = new(
        Distance: 12f,
        Height: 5f,
        LookHeight: 1.5f,
        LookAhead: 10f,
        PositionSharpness: 4f,
        LookSharpness: 8f,
        CabPoint: new Vector3(-0.5f, 2.2f, 2.5f));
}

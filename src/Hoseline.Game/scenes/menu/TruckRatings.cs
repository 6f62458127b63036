using Hoseline.Game.Scenes.Trucks;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The garage's rating bars of a truck, each 0 to 1, worked out from how it is built: speed from the
/// engine's pull, water from the tank and the length of the truck, handling from the wheelbase.
/// </summary>
internal readonly record struct TruckRatings(float Speed, float Water, float Handling)
{
    public static TruckRatings Of(TruckLook look)
    {
        var handling = TruckFleet.HandlingOf(look);
        var speed = (handling.EngineAcceleration - 2f) / 2.5f;
        var water = (look.HasTank ? 0.5f : 0.2f) + ((look.Length - 8f) * 0.22f);
        var turning = 1f - ((handling.Wheelbase - 4.5f) / 3f);
        return new TruckRatings(Clamp(speed), Clamp(water), Clamp(turning));
    }

    private static float Clamp(float value) => Math.Clamp(value, 0.05f, 1f);
}

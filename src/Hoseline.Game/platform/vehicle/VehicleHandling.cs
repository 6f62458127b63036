namespace Hoseline.Game.Platform.Vehicle;

/// <summary>
/// How a truck drives. Speeds in m/s, accelerations in m/s², angles in degrees, lengths in metres.
/// </summary>
/// <param name="TopSpeed">Forward speed the engine stops pushing at (about 60 km/h).</param>
/// <param name="ReverseTopSpeed">Backward speed the engine stops pushing at.</param>
/// <param name="EngineAcceleration">Forward push at full throttle, from rest.</param>
/// <param name="EngineFade">
/// Share of that push lost at top speed, falling linearly with speed, as a heavy engine's pull
/// does: brisk off the line, slow to reach its top.
/// </param>
/// <param name="ReverseAcceleration">Backward push at full reverse.</param>
/// <param name="BrakeDeceleration">Slowing at full brake.</param>
/// <param name="CoastDeceleration">Slowing with no pedal held: rolling resistance.</param>
/// <param name="StopSpeed">Below this speed the truck counts as stopped, so braking turns into reversing.</param>
/// <param name="MaxSteerAngle">Wheel angle at full lock when standing.</param>
/// <param name="SteerAtTopSpeed">Share of full lock left at top speed; steering narrows linearly towards it, enough left to take a junction near full speed.</param>
/// <param name="Wheelbase">Distance between the axles, which sets the turning circle.</param>
/// <param name="LateralGrip">Share of the sideways velocity the tyres cancel each physics step.</param>
/// <param name="UndrivenDrag">Linear drag of the body while nobody drives it, so that it rolls to a stop.</param>
/// <param name="GroundReach">How far below the body's underside the ground may be for the wheels to still touch it.</param>
/// <param name="StepHeight">The highest ledge (a kerb) the wheels climb instead of stopping at it.</param>
/// <param name="ClimbSpeed">The fastest the body rises onto a ledge, in m/s.</param>
/// <param name="KnockSpinLimit">The most turn, in rad/s, a knock from a collision may add to the steering's.</param>
/// <param name="KnockSpinDamping">How fast the tyres take out a collision's turn, per second.</param>
/// <param name="CrawlTurnSpeed">
/// The speed the steering turns the truck as if it had while a pedal pushes it but something
/// holds it nearly still: nose to a wall, throttle and a held steering key swing it off.
/// </param>
public sealed record VehicleHandling(
    float TopSpeed,
    float ReverseTopSpeed,
    float EngineAcceleration,
    float EngineFade,
    float ReverseAcceleration,
    float BrakeDeceleration,
    float CoastDeceleration,
    float StopSpeed,
    float MaxSteerAngle,
    float SteerAtTopSpeed,
    float Wheelbase,
    float LateralGrip,
    float UndrivenDrag,
    float GroundReach,
    float StepHeight,
    float ClimbSpeed,
    float KnockSpinLimit,
    float KnockSpinDamping,
    float CrawlTurnSpeed)
{
    /// <summary>A fire truck: heavy, slow to pick up speed, firm on its brakes.</summary>
    public static VehicleHandling FireTruck { get; } = new(
        TopSpeed: 16.7f,
        ReverseTopSpeed: 5f,
        EngineAcceleration: 4f,
        EngineFade: 0.7f,
        ReverseAcceleration: 3f,
        BrakeDeceleration: 8f,
        CoastDeceleration: 1f,
        StopSpeed: 0.5f,
        MaxSteerAngle: 35f,
        SteerAtTopSpeed: 0.5f,
        Wheelbase: 4.5f,
        LateralGrip: 0.9f,
        UndrivenDrag: 0.5f,
        GroundReach: 0.3f,
        StepHeight: 0.25f,
        ClimbSpeed: 1.5f,
        KnockSpinLimit: 1.2f,
        KnockSpinDamping: 3f,
        CrawlTurnSpeed: 3f);
}

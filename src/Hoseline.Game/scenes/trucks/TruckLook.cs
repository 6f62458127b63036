using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// One truck of the fleet as the garage shows it: paint, size, what it carries on its back, and
/// how heavy it is. Lengths in metres, mass in kilograms; the engine's pull per truck is in
/// <see cref="EngineAcceleration"/> (m/s²), smaller for the heavier ones.
/// </summary>
/// <param name="Name">The object's name.</param>
/// <param name="Paint">The body and cab.</param>
/// <param name="Trim">The side stripe and the ladder or tank.</param>
/// <param name="Length">Bumper to bumper, 8 to 10 m.</param>
/// <param name="Width">Side to side without mirrors, 2.5 to 2.7 m.</param>
/// <param name="Height">From the road to the top of the body.</param>
/// <param name="HasLadder">A ladder lies along the roof.</param>
/// <param name="HasTank">A water tank rides on the back.</param>
/// <param name="Mass">The truck's weight, loaded.</param>
/// <param name="EngineAcceleration">Forward push at full throttle.</param>
public sealed record TruckLook(
    string Name,
    Color Paint,
    Color Trim,
    float Length,
    float Width,
    float Height,
    bool HasLadder,
    bool HasTank,
    float Mass,
    float EngineAcceleration)
{
    /// <summary>The cab sits at the front, this long.</summary>
    public const float CabLength = 2.6f;

    /// <summary>The body's and cab's underside above the road; the wheels fill the gap.</summary>
    public const float Clearance = 0.6f;

    public const float WheelRadius = 0.5f;

    /// <summary>The front bumper's face, ahead of the truck's centre.</summary>
    public float Nose => Length / 2f;

    /// <summary>The cab's roof, a little below the body's top.</summary>
    public float CabTop => Height - 0.2f;

    /// <summary>The middle of the cab along the truck.</summary>
    public float CabCentre => Nose - (CabLength / 2f);

    /// <summary>Three axles on the long trucks, two on the others.</summary>
    public bool HasTwinRearAxle => Length >= 9.4f;

    /// <summary>From the front axle to the middle of the rear axles: it sets the turning circle.</summary>
    public float Wheelbase => Length - 3.4f - (HasTwinRearAxle ? 0.65f : 0f);
}

using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// One truck of the fleet as the garage shows it: what it is, paint, size, and how heavy it is.
/// Lengths in metres, mass in kilograms; the engine's pull per truck is in
/// <see cref="EngineAcceleration"/> (m/s²), smaller for the heavier ones.
/// </summary>
/// <param name="Name">The object's name.</param>
/// <param name="Kind">What rides on its back.</param>
/// <param name="Paint">The body and cab.</param>
/// <param name="Trim">The reflective stripe, the ladder or the tank's bands.</param>
/// <param name="Length">Bumper to bumper, 8 to 10 m.</param>
/// <param name="Width">Side to side without mirrors, 2.5 to 2.7 m.</param>
/// <param name="Height">From the road to the top of the body.</param>
/// <param name="Mass">The truck's weight, loaded.</param>
/// <param name="EngineAcceleration">Forward push at full throttle.</param>
public sealed record TruckLook(
    string Name,
    TruckKind Kind,
    Color Paint,
    Color Trim,
    float Length,
    float Width,
    float Height,
    float Mass,
    float EngineAcceleration)
{
    /// <summary>The cab sits at the front, this long.</summary>
    public const float CabLength = 2.6f;

    /// <summary>The body's and cab's underside above the road; the wheels fill the gap.</summary>
    public const float Clearance = 0.6f;

    /// <summary>A 315/80 R22.5 tyre, about 1.08 m across.</summary>
    public const float WheelRadius = 0.54f;

    /// <summary>A ladder lies on the truck's back (a boom carries one too).</summary>
    public bool HasLadder => Kind is TruckKind.Ladder or TruckKind.Tower or TruckKind.Quint;

    /// <summary>A water tank rides on the truck's back.</summary>
    public bool HasTank => Kind is TruckKind.Pumper or TruckKind.Tender or TruckKind.Tanker or TruckKind.Quint;

    /// <summary>The front bumper's face, ahead of the truck's centre.</summary>
    public float Nose => Length / 2f;

    /// <summary>The cab's roof, a little below the body's top.</summary>
    public float CabTop => Height - 0.2f;

    /// <summary>The middle of the cab along the truck.</summary>
    public float CabCentre => Nose - (CabLength / 2f);

    /// <summary>Three axles on the long trucks, two on the others.</summary>
    public bool HasTwinRearAxle => Length >= 9.4f;

    /// <summary>Where the front axle stands along the truck, under the cab's front door.</summary>
    public float FrontAxle => Nose - 1.5f;

    /// <summary>The rear axles along the truck: one, or a tandem pair 1.3 m apart ahead of it.</summary>
    public IReadOnlyList<float> RearAxles => HasTwinRearAxle ? [-Nose + 1.9f, -Nose + 3.2f] : [-Nose + 1.9f];

    /// <summary>From the front axle to the middle of the rear axles: it sets the turning circle.</summary>
    public float Wheelbase => FrontAxle - RearAxles.Average();
}

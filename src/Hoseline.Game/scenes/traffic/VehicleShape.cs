namespace Hoseline.Game.Scenes.Traffic;

/// <summary>
/// The lines of a road vehicle's body, in metres: how long the bonnet runs before the windscreen
/// and the boot behind the rear window (0 for a bus's flat front or a van's flat back), how high
/// the belt line under the windows is, how far the windscreen and rear window lean, and the
/// wheels' size and spacing.
/// </summary>
internal sealed record VehicleShape(float Bonnet, float Boot, float Belt, float Windscreen, float RearWindow, float Wheel, float Wheelbase)
{
    public static readonly VehicleShape Hatchback = new(Bonnet: 0.95f, Boot: 0.2f, Belt: 0.95f, Windscreen: 0.65f, RearWindow: 0.3f, Wheel: 0.6f, Wheelbase: 2.5f);

    public static readonly VehicleShape Saloon = new(Bonnet: 1.1f, Boot: 0.85f, Belt: 0.95f, Windscreen: 0.7f, RearWindow: 0.55f, Wheel: 0.62f, Wheelbase: 2.7f);

    public static readonly VehicleShape Coupe = new(Bonnet: 1.2f, Boot: 0.7f, Belt: 0.85f, Windscreen: 0.8f, RearWindow: 0.75f, Wheel: 0.62f, Wheelbase: 2.6f);

    public static readonly VehicleShape Van = new(Bonnet: 0.8f, Boot: 0f, Belt: 1.1f, Windscreen: 0.45f, RearWindow: 0f, Wheel: 0.66f, Wheelbase: 3f);

    public static readonly VehicleShape Bus = new(Bonnet: 0f, Boot: 0f, Belt: 1.25f, Windscreen: 0.08f, RearWindow: 0f, Wheel: 0.95f, Wheelbase: 5.8f);
}

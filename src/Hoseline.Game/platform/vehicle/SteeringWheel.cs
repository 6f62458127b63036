using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Vehicle;

/// <summary>The on-screen steering wheel: whatever turns it sets <see cref="steer"/>, which <see cref="VehicleInput"/> reads while the wheel is shown.</summary>
public sealed class SteeringWheel : Behaviour
{
    private float _steer;

    /// <summary>−1 full left … 1 full right.</summary>
    public float steer
    {
        get => _steer;
        set => _steer = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>A hidden wheel is let go.</summary>
    protected override void OnDisable() => _steer = 0f;
}

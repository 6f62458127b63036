namespace Hoseline.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step (Δv = F/m·dt).</summary>
    Force,

    /// <summary>An acceleration in m/s², acting over the next physics step regardless of mass.</summary>
    Acceleration,

    /// <summary>An impulse in N·s, changing the velocity at once (Δv = J/m).</summary>
    Impulse,

    /// <summary>A velocity change in m/s, applied at once regardless of mass.</summary>
    VelocityChange,
}

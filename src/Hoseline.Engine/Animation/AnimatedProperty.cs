namespace Hoseline.Engine.Animation;

/// <summary>What a track of an animation clip changes on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,

    /// <summary>Local Euler angles in degrees; keys 0 and 360 make one full turn.</summary>
    LocalEulerAngles,
    LocalScale,

    /// <summary>The alpha of the object's <see cref="IAlphaTarget"/> component.</summary>
    Alpha,

    /// <summary>The object's own active switch.</summary>
    Active,
}

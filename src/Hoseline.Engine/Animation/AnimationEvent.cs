namespace Hoseline.Engine.Animation;

/// <summary>At <see cref="time"/> seconds into the clip, the method of that name is called on the animator's object.</summary>
public readonly record struct AnimationEvent(float time, string methodName);

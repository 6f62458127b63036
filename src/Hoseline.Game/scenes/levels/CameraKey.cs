using System.Numerics;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>One pose of a cutscene's camera: where it is and what it looks at, <paramref name="Time"/> seconds in.</summary>
public readonly record struct CameraKey(float Time, Vector3 Position, Vector3 LookAt);

using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>The driving camera's rig: it follows <see cref="target"/>, the truck the mission chose.</summary>
public sealed class VehicleCamera : Behaviour
{
    /// <summary>What the camera follows; nothing until the mission hands it a truck.</summary>
    public Transform? target;
}

using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Vehicle;

/// <summary>Where the driver's eyes are, in the vehicle's own space: the driving camera's cab view sits there, looking along the heading.</summary>
public sealed class CabEye : Component
{
    public Vector3 point;
}

using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Vehicle;

/// <summary>
/// Where the driver's eyes are, in the vehicle's own space: the driving camera's cab view sits
/// there, looking along the heading. The inside of the cab, which nobody outside can see, is
/// shown only while the camera looks from the seat.
/// </summary>
public sealed class CabEye : Component
{
    public Vector3 point;

    /// <summary>The dashboard, the wheel and the linings; off unless the cab view is on.</summary>
    public GameObject? inside;
}

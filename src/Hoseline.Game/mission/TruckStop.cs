using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Platform.Spline;

namespace Hoseline.Game.Mission;

/// <summary>
/// A zone on a vehicle's path: a vehicle's collider tagged "Truck" that enters it stops its
/// vehicle for good. The collider sits two levels below the object that follows the path.
/// </summary>
public sealed class TruckStop : Behaviour
{
    public const string TruckTag = "Truck";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(TruckTag))
        {
            return;
        }

        other.transform.parent!.parent!.GetComponent<SplineFollower>()!.enabled = false;
    }
}

using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Effects;

/// <summary>
/// Throws a gas cylinder on every enabling by a blast centred on the cylinder itself: with the
/// centre lowered by the lift, the push points straight up. Like the missile's, the strength is a
/// force held for one physics step.
/// </summary>
public sealed class CylnderBlast : Behaviour
{
    /// <summary>How far below the centre the push is taken from.</summary>
    private const float UpwardLift = 3f;

    public float power;

    public float radius;

    /// <summary>The blast centre last used.</summary>
    private Vector3 pos;

    protected override void OnEnable()
    {
        pos = transform.position;
        GetComponent<Rigidbody>()!.AddExplosionForce(power, pos, radius, UpwardLift, ForceMode.Force);
    }
}

using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Beam;

/// <summary>
/// The aiming mark: a ring laid on whatever the jet from <see cref="beam"/> would land on now,
/// traced along the same arc the beam draws, whether or not the water runs, so the player sees
/// where to point before opening the nozzle. It hides when the arc meets nothing within the
/// jet's range, and with the beam's object (the nozzle) when that is put away.
/// </summary>
public sealed class AimMark : Behaviour
{
    /// <summary>The mark stands this far off the surface, so it is not lost in it.</summary>
    private const float SurfaceOffset = 0.04f;

    private readonly List<Vector3> _path = [];

    /// <summary>The jet whose arc is followed.</summary>
    public WaterBeam beam = null!;

    /// <summary>The ring's holder, whose forward is the ring's axis; placed in the world each frame.</summary>
    public GameObject mark = null!;

    /// <summary>Where the jet lands this frame; null when it meets nothing.</summary>
    public Vector3? landing { get; private set; }

    protected override void LateUpdate()
    {
        var from = beam.transform;
        var hit = JetArc.Trace(from.position, from.forward, beam.jetSpeed, beam.jetGravity, beam.range, beam.collidesWith, _path);
        landing = hit?.point;
        mark.SetActive(hit is not null);
        if (hit is { } landed)
        {
            mark.transform.position = landed.point + (landed.normal * SurfaceOffset);
            mark.transform.LookAt(landed.point + landed.normal, Math.Abs(landed.normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        }
    }
}

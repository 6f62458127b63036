using Hoseline.Engine.Core;
using Hoseline.Game.Platform.Spline;

namespace Hoseline.Game.Effects;

/// <summary>Slows the cutscene drone on its path each time this component is enabled.</summary>
public sealed class DroneSlomo : Behaviour
{
    /// <summary>The follow speed, metres per second, that the drone is slowed to.</summary>
    public const float SlowFollowSpeed = 3f;

    /// <summary>The drone's spline follower.</summary>
    public SplineFollower _drone = null!;

    protected override void OnEnable() => _drone.followSpeed = SlowFollowSpeed;
}

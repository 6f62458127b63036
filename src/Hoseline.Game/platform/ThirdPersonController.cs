using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>
/// The firefighter's locomotion: walking and running on foot from the driving keys, relative to
/// the camera. <see cref="locomotionType"/> says whether the body faces where it walks or where
/// the camera aims; the mission switches it to strafing once the hose is in hand.
/// </summary>
public sealed class ThirdPersonController : Behaviour
{
    public LocomotionType locomotionType = LocomotionType.FreeDirectional;
}

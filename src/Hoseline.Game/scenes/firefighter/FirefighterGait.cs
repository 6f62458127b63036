using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.Scenes.People;

namespace Hoseline.Game.Scenes.Firefighter;

/// <summary>
/// Plays the firefighter's legs and arms by how he moves: from the body's speed across the
/// ground and whether the nozzle is in his hand (or the water runs), the gait and its rate, as
/// <see cref="Locomotion"/> chooses them. A change of either clip starts both from the top of
/// the cycle, so that the arms swing against the legs again.
/// </summary>
public sealed class FirefighterGait : Behaviour
{
    /// <summary>The hand's place among the nozzle carry's holders.</summary>
    private const int HandHolder = 1;

    public Rigidbody body = null!;

    public Animator legs = null!;

    public Animator arms = null!;

    public MultiParentConstraint nozzle = null!;

    private Locomotion _locomotion = Locomotion.Next(Gait.Idle, 0f, false);
    private bool _started;

    protected override void Update()
    {
        var velocity = body.velocity;
        var speed = new Vector2(velocity.X, velocity.Z).Length();
        var holding = nozzle.sources[HandHolder].Weight >= 1f || GameManager.Instance is { isWaterOn: true };
        var next = Locomotion.Next(_locomotion.Legs, speed, holding);
        if (!_started || next.LegsState != _locomotion.LegsState || next.ArmsState != _locomotion.ArmsState)
        {
            _started = true;
            legs.Play(next.LegsState);
            arms.Play(next.ArmsState);
        }

        _locomotion = next;
        legs.speed = next.Rate;
        arms.speed = next.Rate;
    }
}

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
/// <see cref="Locomotion"/> chooses them. Legs and arms run at the same rate and change clips in
/// step, so the arms swing against the legs whatever came before.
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
        if (!_started || next.LegsState != _locomotion.LegsState)
        {
            // The walk and the run lay out their cycle alike, so one takes over in step from the other.
            var inStride = _started && next.Legs != Gait.Idle && _locomotion.Legs != Gait.Idle;
            legs.Play(next.LegsState, inStride ? Fraction(legs.normalizedTime) : 0f);
        }

        if (!_started || next.ArmsState != _locomotion.ArmsState)
        {
            // Swinging arms join the legs where they are in the cycle; the hold has no cycle.
            arms.Play(next.ArmsState, next.Holding ? 0f : Fraction(legs.normalizedTime));
        }

        _started = true;
        _locomotion = next;
        legs.speed = next.Rate;
        arms.speed = next.Rate;
    }

    private static float Fraction(float normalizedTime) => normalizedTime - MathF.Floor(normalizedTime);
}

using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The clock of a terrorist opening: one clip, as long as the opening, on an animator on the
/// opening's object, that switches its props on and off at their times (blasts, breaking
/// facades, missile destroyers, the drone's slow-down). It runs on the scaled game clock,
/// so the skip's fast-forward runs it faster, and it goes with the opening at the hand-over.
/// </summary>
internal sealed class AttackTimeline
{
    public const string StateName = "Attack";

    private readonly GameObject _opening;
    private readonly AnimationClip _clip;

    public AttackTimeline(GameObject opening, float length)
    {
        _opening = opening;
        _clip = new AnimationClip(StateName, length);
    }

    /// <summary>Switches the child at <paramref name="path"/> on at <paramref name="at"/>.</summary>
    public AttackTimeline Show(string path, float at)
    {
        _clip.Active(path, (0f, false), (at, true));
        return this;
    }

    /// <summary>Switches the child at <paramref name="path"/> off at <paramref name="at"/>.</summary>
    public AttackTimeline Hide(string path, float at)
    {
        _clip.Active(path, (0f, true), (at, false));
        return this;
    }

    /// <summary>Switches the child at <paramref name="path"/> on at <paramref name="from"/> and off again at <paramref name="to"/>.</summary>
    public AttackTimeline Between(string path, float from, float to)
    {
        _clip.Active(path, (0f, false), (from, true), (to, false));
        return this;
    }

    /// <summary>Slows the game to a quarter from <paramref name="from"/> for <paramref name="seconds"/> of game time.</summary>
    public AttackTimeline SlowMotion(float from, float seconds)
    {
        SlowMotionBeat.Add(_opening.transform, _clip, from, seconds);
        return this;
    }

    /// <summary>Sets off a blast made by <see cref="AttackProps.Blast"/>, which plays out by itself.</summary>
    public AttackTimeline Blast(string path, float at) => Show(path, at);

    /// <summary>The animator that plays the clip from the opening's start.</summary>
    public Animator Build()
    {
        var animator = _opening.AddComponent<Animator>();
        animator.AddState(StateName, _clip);
        animator.defaultState = StateName;
        return animator;
    }
}

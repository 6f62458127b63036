using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// An opening's slow-motion moment: a slow-motion switch and two event triggers under the
/// object whose clip times the opening, one that the clip switches on at the moment and slows
/// the game to a quarter, one a little later that brings it back to normal speed.
/// A skipped opening passes the moment by: the first trigger slows only an opening playing at
/// normal speed, and the second restores only a slowed one, so the skip's fast-forward runs on
/// to the hand-over (which sets the time scale to 1 in any case).
/// </summary>
internal static class SlowMotionBeat
{
    public const string Name = "Slow Motion";
    public const string OnName = "Slow Motion On";
    public const string OffName = "Slow Motion Off";

    /// <summary>Slows the game from <paramref name="from"/> for <paramref name="seconds"/> of game time of <paramref name="clip"/>, played by an animator on <paramref name="timed"/>.</summary>
    public static void Add(Transform timed, AnimationClip clip, float from, float seconds)
    {
        var beat = new GameObject(Name, timed);
        var toggler = beat.AddComponent<SlowmoToggler>();
        Trigger(beat, OnName, () =>
        {
            if (Time.timeScale == 1f)
            {
                toggler.Slowmo(true);
            }
        });
        Trigger(beat, OffName, () =>
        {
            if (Time.timeScale == SlowmoToggler.SlowMotionScale)
            {
                toggler.Slowmo(false);
            }
        });
        clip.Active($"{Name}/{OnName}", (0f, false), (from, true))
            .Active($"{Name}/{OffName}", (0f, false), (from + seconds, true));
    }

    private static void Trigger(GameObject beat, string name, Action callback)
    {
        var trigger = new GameObject(name, beat.transform);
        trigger.SetActive(false);
        trigger.AddComponent<CutsceneEventTrig>().events = [callback];
    }
}

using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// Every sound of the game, synthesised in code from seeded noise and oscillators, so there is
/// nothing to download and every run sounds the same. The clips are made once per process, on
/// first use, and shared by every host: a clip never changes once made.
/// </summary>
public static class SoundBank
{
    /// <summary>Plenty for effects and a light tune, and half the work of CD rate.</summary>
    public const int SampleRate = 22050;

    /// <summary>How each clip is made, the longest first so it starts first.</summary>
    private static readonly (string Name, Func<int, float[]> Render)[] Recipes =
    [
        (SoundNames.Music, MusicSound.Render),
        (SoundNames.Jets, JetsSound.Render),
        (SoundNames.Thunder, ThunderSound.Render),
        (SoundNames.Siren, SirenSound.Render),
        (SoundNames.Explosion, ExplosionSound.Render),
        (SoundNames.Fire, FireSound.Render),
        (SoundNames.Engine, EngineSound.Render),
        (SoundNames.Water, WaterSound.Render),
        (SoundNames.Extinguish, ExtinguishSound.Render),
        (SoundNames.Crash, CrashSound.Render),
        (SoundNames.PickUp, PickUpSound.Render),
        (SoundNames.Click, ClickSound.Render),
        .. SoundNames.ThrusterJets.Select((name, i) => (name, (Func<int, float[]>)(rate => ThrusterSound.Render(ThrusterVoice.Kinds[i], rate)))),
    ];

    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Made = new(() => Synthesize().ToDictionary(c => c.name, StringComparer.Ordinal));

    /// <summary>Registers every clip of <see cref="SoundNames.All"/> with a host; doing it again changes nothing.</summary>
    public static void RegisterAll(AudioClips clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var name in SoundNames.All)
        {
            clips.Register(Made.Value[name]);
        }
    }

    /// <summary>The clip of that name; the name must be one of <see cref="SoundNames"/>.</summary>
    public static AudioClip Clip(string name) =>
        Made.Value.TryGetValue(name, out var clip) ? clip : throw new ArgumentException($"No sound is made under the name '{name}'.", nameof(name));

    /// <summary>
    /// Gives every audio source under <paramref name="root"/> (itself included, inactive ones
    /// too) that has no clip the clip its object calls for (<see cref="SoundAssignments"/>);
    /// sources of objects it does not know stay silent. A source already switched on with
    /// <see cref="AudioSource.playOnAwake"/> starts now, as it would have with its clip in place.
    /// </summary>
    public static void FillMissingClips(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var source in root.GetComponentsInChildren<AudioSource>(includeInactive: true))
        {
            if (source.clip is not null || SoundAssignments.ClipFor(source.gameObject) is not { } name)
            {
                continue;
            }

            source.clip = Clip(name);
            if (source.playOnAwake && source.isActiveAndEnabled && !source.isPlaying)
            {
                source.Play();
            }
        }
    }

    /// <summary>Makes every clip afresh, side by side on the machine's cores; the bank keeps the first set it makes.</summary>
    internal static AudioClip[] Synthesize()
    {
        var clips = new AudioClip[Recipes.Length];
        Parallel.For(0, Recipes.Length, i => clips[i] = AudioClip.Create(Recipes[i].Name, SampleRate, Recipes[i].Render(SampleRate)));
        return clips;
    }
}

/*
 * Plays the part of a sound device in memory, so tests can read back what was asked of it. Loaded
 * clips and their aliases take ids from one counter, and a voice moves between Playing and Paused
 * as it is played, paused, resumed, stopped or run out. Calls keeps the order of the requests as
 * short texts, while asserts fail the test as soon as a call comes out of turn.
 */
using Hoseline.Desktop.Audio;
using Hoseline.Engine.Audio;

namespace Hoseline.Desktop.Tests.Audio;

/// <summary>A sound device that records every call; a voice "runs out" when the test says so.</summary>
public sealed class FakeSoundPlayer(bool ready = true) : ISoundPlayer
{
    /// <summary>
    /// Shared by Load and Alias, so an id is never both a clip and an alias: one clip loaded first
    /// and then aliased twice gives clip 0 and aliases 1 and 2.
    /// </summary>
    private int _next;

    public bool IsReady => ready;

    public List<string> Calls { get; } = [];

    public Dictionary<int, AudioClip> LoadedClips { get; } = [];

    /// <summary>Alias voice → the loaded voice it shares samples with.</summary>
    public Dictionary<int, int> AliasOf { get; } = [];

    public HashSet<int> Playing { get; } = [];

    public HashSet<int> Paused { get; } = [];

    public Dictionary<int, float> Volumes { get; } = [];

    public HashSet<int> Unloaded { get; } = [];

    public int Load(AudioClip clip)
    {
        Calls.Add($"load {clip.name}");
        LoadedClips[_next] = clip;
        return _next++;
    }

    public int Alias(int loaded)
    {
        Assert.True(LoadedClips.ContainsKey(loaded) && !Unloaded.Contains(loaded), "an alias of a clip that is not loaded");
        Calls.Add($"alias {loaded}");
        AliasOf[_next] = loaded;
        return _next++;
    }

    public void Play(int voice)
    {
        Assert.True(AliasOf.ContainsKey(voice) && !Unloaded.Contains(voice), "only live aliases are played");
        Calls.Add($"play {voice}");
        Playing.Add(voice);
    }

    public void Stop(int voice)
    {
        Calls.Add($"stop {voice}");
        Playing.Remove(voice);
        Paused.Remove(voice);
    }

    public void Pause(int voice)
    {
        // Remove returns false for a voice that is not playing, so this one line both checks the
        // order of calls and changes the state.
        Assert.True(Playing.Remove(voice), $"voice {voice} paused while not playing");
        Calls.Add($"pause {voice}");
        Paused.Add(voice);
    }

    public void Resume(int voice)
    {
        Assert.True(Paused.Remove(voice), $"voice {voice} resumed while not paused");
        Calls.Add($"resume {voice}");
        Playing.Add(voice);
    }

    /// <summary>
    /// A paused voice answers false here, just like one that was stopped or ran out.
    /// </summary>
    public bool IsPlaying(int voice) => Playing.Contains(voice);

    /// <summary>
    /// Keeps only the latest value per voice and adds nothing to Calls, so tests look in Volumes
    /// instead.
    /// </summary>
    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

    public void Unload(int voice)
    {
        Assert.True(Unloaded.Add(voice), $"voice {voice} unloaded twice");
        if (LoadedClips.ContainsKey(voice))
        {
            // Aliases share the clip's samples, so each must be unloaded before the clip itself.
            Assert.DoesNotContain(AliasOf, a => a.Value == voice && !Unloaded.Contains(a.Key));
        }

        Calls.Add($"unload {voice}");
        Playing.Remove(voice);
    }

    /// <summary>The voice reached the end of its samples.</summary>
    public void RunOut(int voice) => Playing.Remove(voice);

    public int Plays(int voice) => Calls.Count(c => c == $"play {voice}");
}

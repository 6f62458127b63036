/*
 * Checks how RaylibAudio carries the state of the engine's audio sources over to a sound device,
 * frame by frame. Each test sets up sources on a headless host, steps the host and then calls
 * Mirror, and reads the resulting calls, voices and volumes from a FakeSoundPlayer. Frames does
 * the stepping and mirroring, and VoiceOf finds which device voice belongs to a source. The fake's
 * own asserts also run in these tests, so a wrong order of calls fails them too.
 */
using Hoseline.Desktop.Audio;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;

namespace Hoseline.Desktop.Tests.Audio;

public sealed class RaylibAudioTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeSoundPlayer _player = new();
    private readonly RaylibAudio _audio;
    private readonly AudioListener _listener;

    public RaylibAudioTests()
    {
        _audio = new RaylibAudio(_player);
        // Without an enabled listener the mirrored volume is 0, so the tests that expect sound
        // depend on this one.
        _listener = new GameObject("ears").AddComponent<AudioListener>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APlayingSource_StartsOnce_AndRestartsOnlyWhenPlayedAgain()
    {
        var source = Speaker(Tone("siren", 1f));
        source.Play();

        Frames(3);
        var voice = VoiceOf(source);
        // Three mirrored frames with the source still playing must give a single start; only the
        // second Play() below adds another, on the same voice.
        Assert.Equal(1, _player.Plays(voice));

        source.Play();
        Frames(1);
        Assert.Equal(2, _player.Plays(voice));
    }

    [Fact]
    public void ASourceThatStops_OrGoesAway_IsStopped_AndItsVoiceFreed()
    {
        var stopped = Speaker(Tone("siren", 1f));
        var removed = Speaker(Tone("hiss", 1f));
        stopped.Play();
        removed.Play();
        Frames(1);
        // Read while both sources are live, because VoiceOf skips unloaded voices and could not
        // find the removed one afterwards.
        var (stoppedVoice, removedVoice) = (VoiceOf(stopped), VoiceOf(removed));

        stopped.Stop();
        removed.gameObject.SetActive(false);
        Frames(1);

        Assert.DoesNotContain(stoppedVoice, _player.Playing);
        Assert.DoesNotContain(removedVoice, _player.Playing);
        Assert.Contains(removedVoice, _player.Unloaded);
        // A stopped source keeps its voice for the next play; only the source whose object was
        // deactivated gives its voice back.
        Assert.DoesNotContain(stoppedVoice, _player.Unloaded);
    }

    [Fact]
    public void AClipThatEnds_IsStoppedOnce_WhenTheEngineSaysSo()
    {
        var source = Speaker(Tone("click", 0.1f));
        source.Play();
        Frames(1);
        var voice = VoiceOf(source);

        // Steps 0.2 s past a clip of 0.1 s, so the engine ends the source by itself; the single
        // Mirror that follows has to pass that on as one stop.
        _host.StepSeconds(0.2);
        _audio.Mirror(_host);

        Assert.False(source.isPlaying);
        Assert.Equal(1, _player.Calls.Count(c => c == $"stop {voice}"));
    }

    [Theory]
    [InlineData(0.8f, false, true, 0.8f)]
    [InlineData(0.8f, true, true, 0f)]
    [InlineData(0.8f, false, false, 0f)]
    [InlineData(0.3f, false, true, 0.3f)]
    public void Volume_IsTheSourceVolume_SilencedByMuteOrByHavingNoListener(float volume, bool mute, bool listener, float heard)
    {
        var source = Speaker(Tone("engine", 1f));
        source.volume = volume;
        source.mute = mute;
        _listener.enabled = listener;
        source.Play();

        Frames(1);

        // A silenced source still has a voice with a recorded volume of 0, otherwise this lookup
        // would throw.
        Assert.Equal(heard, _player.Volumes[VoiceOf(source)]);
    }

    [Theory]
    [InlineData(AudioGroup.Effects, 0.5f, 0.4f)]
    [InlineData(AudioGroup.Music, 0.5f, 0.25f)]
    public void TheMixVolumes_ReachAPlayingVoiceAtOnce_WithoutRestartingIt(AudioGroup group, float master, float heard)
    {
        var source = Speaker(Tone("engine", 1f));
        source.group = group;
        source.Play();
        Frames(1);

        (_host.AudioSystem.masterVolume, _host.AudioSystem.musicVolume, _host.AudioSystem.effectsVolume) = (master, 0.5f, 0.8f);
        Frames(1);

        var voice = VoiceOf(source);
        // The source's own volume is 1, so effects give 0.5 × 0.8 = 0.4 and music 0.5 × 0.5 =
        // 0.25; five decimals leave room for float rounding.
        Assert.Equal(heard, _player.Volumes[voice], 5);
        Assert.Equal(1, _player.Plays(voice));
    }

    [Fact]
    public void Unmuting_RaisesTheVolume_WithoutRestarting()
    {
        var source = Speaker(Tone("engine", 1f));
        source.mute = true;
        source.Play();
        Frames(1);

        source.mute = false;
        Frames(1);

        var voice = VoiceOf(source);
        Assert.Equal(1f, _player.Volumes[voice]);
        // The count covers both the muted and the unmuted frame, so raising the volume must not
        // add a second start.
        Assert.Equal(1, _player.Plays(voice));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AVoiceThatRunsOut_IsStartedAgainOnlyWhenTheSourceLoops(bool loop, int plays)
    {
        var source = Speaker(Tone("music", 10f));
        source.loop = loop;
        source.Play();
        Frames(1);
        var voice = VoiceOf(source);

        // Only the device's voice ends here: the clip lasts 10 s, so the engine has not reached
        // its end. A looping source needs a second start, while a source that plays once keeps its
        // single one.
        _player.RunOut(voice);
        Frames(1);

        Assert.Equal(plays, _player.Plays(voice));
    }

    /// <summary>Held behind an overlay (a full-screen ad), the sounds stand where they are and go on from there, not from the start.</summary>
    [Fact]
    public void WhileTheGameIsHeld_PlayingVoicesPause_ThenResume_WithoutRestarting()
    {
        var looping = Speaker(Tone("music", 10f));
        looping.loop = true;
        looping.Play();
        // Created before the hold but not played until it is in force, to show that a new sound
        // waits as well.
        var playedWhileHeld = Speaker(Tone("click", 1f));
        Frames(1);
        var voice = VoiceOf(looping);
        var overlay = new GameObject("overlay").AddComponent<Canvas>();

        _host.Hold.Take(overlay);
        Frames(3);
        Assert.Equal([voice], _player.Paused);
        Assert.Empty(_player.Playing);
        Assert.Equal(1, _player.Plays(voice));
        playedWhileHeld.Play();
        Frames(1);
        // The source was told to play during the hold, yet no voice may sound until the release.
        Assert.Empty(_player.Playing);

        _host.Hold.Release(overlay);
        Frames(2);
        Assert.Single(_player.Calls, c => c == $"pause {voice}");
        Assert.Single(_player.Calls, c => c == $"resume {voice}");
        Assert.Equal(1, _player.Plays(voice));
        // Order() sorts the set by id for the comparison; the looping source's voice was made
        // first and has the lower id.
        Assert.Equal([voice, VoiceOf(playedWhileHeld)], _player.Playing.Order());
    }

    [Fact]
    public void TwoSourcesOnOneClip_LoadItOnce_AndPlayOnVoicesOfTheirOwn()
    {
        var clip = Tone("siren", 1f);
        var first = Speaker(clip);
        var second = Speaker(clip);
        first.Play();
        second.Play();

        Frames(1);

        Assert.Single(_player.Calls, c => c == "load siren");
        Assert.NotEqual(VoiceOf(first), VoiceOf(second));
        // Both aliases point to the same loaded id, which shows that the samples are shared while
        // the voices are separate.
        Assert.Equal(_player.AliasOf[VoiceOf(first)], _player.AliasOf[VoiceOf(second)]);
        Assert.Equal(2, _player.Playing.Count);
    }

    [Fact]
    public void ChangingTheClip_StopsTheOldVoice_AndPlaysTheNewClipOnlyWhenPlayed()
    {
        var source = Speaker(Tone("siren", 1f));
        source.Play();
        Frames(1);
        // Taken before the clip changes, since VoiceOf matches voices against the source's current
        // clip.
        var old = VoiceOf(source);

        source.clip = Tone("horn", 1f);
        Frames(1);
        Assert.Contains(old, _player.Unloaded);
        Assert.Empty(_player.Playing);

        source.Play();
        Frames(1);
        Assert.Equal([VoiceOf(source)], _player.Playing);
    }

    [Fact]
    public void ASourceWithoutAClip_MakesNoCalls()
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Play();

        Frames(2);

        Assert.Empty(_player.Calls);
        Assert.Empty(_player.Volumes);
    }

    [Fact]
    public void Dispose_FreesTheVoicesBeforeTheClipsTheyShare()
    {
        var clip = Tone("siren", 1f);
        Speaker(clip).Play();
        Speaker(clip).Play();
        Frames(1);

        _audio.Dispose();

        // One loaded clip with id 0 and two aliases make three unloads, and the clip must come
        // last.
        Assert.Equal(3, _player.Unloaded.Count);
        Assert.Equal("unload 0", _player.Calls[^1]);
    }

    [Fact]
    public void WithoutADevice_NothingIsCalled()
    {
        var silent = new FakeSoundPlayer(ready: false);
        var audio = new RaylibAudio(silent);
        Speaker(Tone("siren", 1f)).Play();

        // Stepped by hand because Frames mirrors into the fixture's own _audio, not into this one
        // without a device.
        _host.Step();
        audio.Mirror(_host);
        audio.Dispose();

        Assert.Empty(silent.Calls);
        Assert.Empty(silent.Volumes);
    }

    /// <summary>
    /// Makes 1000 samples for each second, all zero: 0.1 s gives 100 samples. The tests depend on a
    /// clip's length and name, not on what it sounds like.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => AudioClip.Create(name, 1000, new float[(int)(seconds * 1000f)]);

    private static AudioSource Speaker(AudioClip clip)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>The source's live voice: the mirror hands a clip's voices out in the order its sources were enabled.</summary>
    private int VoiceOf(AudioSource source)
    {
        // Pairs by position: the second source sharing a clip gets the second-lowest live alias of
        // that clip. This needs at least one mirrored frame since the source got its clip, and a
        // live voice for each source sharing it; otherwise the index is out of range or points to
        // another source's voice.
        var sharing = _host.AudioSystem.Sources.Where(s => s.clip == source.clip).ToList();
        var voices = _player.AliasOf.Keys
            .Where(v => !_player.Unloaded.Contains(v) && _player.LoadedClips[_player.AliasOf[v]] == source.clip)
            .Order()
            .ToList();
        return voices[sharing.IndexOf(source)];
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The engine moves first so that Mirror sees this frame's state; the other way round,
            // the device would lag one frame behind the asserts.
            _host.Step();
            _audio.Mirror(_host);
        }
    }
}

/*
 * Checks how an AudioSource starts, stops and reports its position, and how the host's AudioSystem
 * lists sources and picks the listener. Playback is followed without hearing anything: a test
 * steps the host, at 60 frames a second, and reads isPlaying, time and playCount. Speaker and Tone
 * make a source with a silent clip of a chosen length, and the host must be open before they are
 * called. Tests of playOnAwake set the source up inside BuildScene, so that it is complete before
 * it wakes.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(6f)]
    public void NonLoopingClip_StopsAfterItsLengthOfRealTime_WhateverTheTimeScale(float timeScale)
    {
        using var host = new HeadlessHost();
        // A scale of 0 or 6 would freeze or hurry a clip that ran on scaled time; the same frame
        // counts must hold for each row.
        host.Clock.timeScale = timeScale;
        var source = Speaker(0.5f);
        source.Play();

        // Half a second is 30 frames, so after 29 the clip is one frame short of its end, and the
        // next step stops it and returns the position to zero.
        host.Step(29);
        Assert.True(source.isPlaying);
        Assert.Equal(29f / 60f, source.time, 4);

        host.Step();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void LoopingClip_NeverRunsOut_AndWrapsItsPosition()
    {
        using var host = new HeadlessHost();
        var source = Speaker(0.1f, loop: true);
        source.Play();

        host.StepSeconds(2.05);

        Assert.True(source.isPlaying);
        // 2.05 seconds is twenty rounds of the 0.1 second clip and 0.05 over; the range leaves
        // room for rounding.
        Assert.InRange(source.time, 0.04f, 0.06f);
        // Wrapping round is not a new start, so the count stays at one.
        Assert.Equal(1, source.playCount);
    }

    [Fact]
    public void Play_RestartsFromTheBeginning_AndCountsTheStart()
    {
        using var host = new HeadlessHost();
        var source = Speaker(0.5f);
        source.Play();
        host.StepSeconds(0.3);

        source.Play();
        Assert.Equal(0f, source.time);
        Assert.Equal(2, source.playCount);

        // A whole clip length from the restart, not what was left of the first play.
        host.StepSeconds(0.4);
        Assert.True(source.isPlaying);
        // Restarted at 0.3, the clip has now run 0.4 + 0.1 = 0.5 seconds, its full length.
        host.StepSeconds(0.1);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_WithoutASound_PlaysNothing(bool emptyClip)
    {
        using var host = new HeadlessHost();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        // Both a missing clip and one with no samples count as no sound: Play leaves the source
        // stopped and does not raise playCount.
        source.clip = emptyClip ? AudioClip.Create("silence", 8000, []) : null;

        source.Play();
        host.Step();

        Assert.False(source.isPlaying);
        Assert.Equal(0, source.playCount);
    }

    [Fact]
    public void ChangingTheClip_StopsWhatWasPlaying()
    {
        using var host = new HeadlessHost();
        var source = Speaker(1f);
        source.Play();
        host.Step(10);

        // Assigning the clip it already has is no change, so playback goes on.
        source.clip = source.clip;
        Assert.True(source.isPlaying);

        // This clip is as long as the old one but is another object, and that is enough to stop
        // the source.
        source.clip = Tone(1f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void MutedSource_RunsOnSilently()
    {
        using var host = new HeadlessHost();
        var source = Speaker(0.5f);
        source.mute = true;
        source.Play();

        host.Step(10);
        Assert.True(source.isPlaying);
        // Ten frames and another half second pass the clip's 0.5 seconds, so it ends on time
        // although muted.
        host.StepSeconds(0.5);
        Assert.False(source.isPlaying);
        Assert.True(source.mute);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0.7f)]
    public void Volume_IsKeptBetween0And1(float set, float expected)
    {
        using var host = new HeadlessHost();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.volume = 0.7f;

        // Set over a known 0.7, so that the NaN row shows the old value kept, while numbers out of
        // range go to the nearer limit.
        source.volume = set;

        Assert.Equal(expected, source.volume);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void PlayOnAwake_StartsWithTheScene(bool playOnAwake, int expectedPlays)
    {
        using var host = new HeadlessHost();
        AudioSource? source = null;
        host.BuildScene(_ =>
        {
            source = Speaker(1f);
            // The source wakes only when the build ends, so setting the flag after AddComponent is
            // still in time.
            source.playOnAwake = playOnAwake;
        });

        Assert.Equal(playOnAwake, source!.isPlaying);
        Assert.Equal(expectedPlays, source.playCount);
    }

    [Fact]
    public void PlayOnAwake_PlaysAgainWhenItsGroupIsSwitchedBackOn()
    {
        using var host = new HeadlessHost();
        GameObject? group = null;
        AudioSource? engine = null;
        host.BuildScene(_ =>
        {
            group = new GameObject("truckAudios");
            engine = new GameObject("engine", group.transform).AddComponent<AudioSource>();
            engine.clip = Tone(2f);
            engine.loop = true;
            engine.playOnAwake = true;
        });
        host.Step(30);

        // Switching off the parent stops the source, and switching it on again starts it from zero
        // as a second play, not a resumption.
        group!.SetActive(false);
        Assert.False(engine!.isPlaying);
        group.SetActive(true);

        Assert.True(engine.isPlaying);
        Assert.Equal(0f, engine.time);
        Assert.Equal(2, engine.playCount);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    public void SwitchingTheSourceOff_StopsIt_AndItDoesNotPlayUntilOnAgain(string how)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("truck");
        var source = new GameObject("siren", parent.transform).AddComponent<AudioSource>();
        source.clip = Tone(1f);
        source.Play();
        host.Step();

        // Each way of switching off becomes one action, used both to turn the source off and to
        // turn it on again; the last arm serves "deactivate parent".
        Action<bool> turn = how switch
        {
            "disable" => on => source.enabled = on,
            "deactivate" => on => source.gameObject.SetActive(on),
            _ => on => parent.SetActive(on),
        };
        turn(false);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(source, host.AudioSystem.Sources);

        // Play on a source that is off does nothing but log a warning that names its object.
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("siren", StringComparison.Ordinal));

        turn(true);
        // The refused Play was not held over: the source stays silent until Play is called once
        // more.
        Assert.False(source.isPlaying);
        source.Play();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Sources_ListsTheLiveSourcesOnly()
    {
        using var host = new HeadlessHost();
        var first = Speaker(1f);
        var second = Speaker(1f);
        Assert.Equal([first, second], host.AudioSystem.Sources);

        EngineObject.Destroy(first.gameObject);
        // Destroy takes effect at the end of a frame, so the source is still listed until the host
        // steps.
        Assert.Equal(2, host.AudioSystem.Sources.Count);
        host.Step();

        Assert.Equal([second], host.AudioSystem.Sources);
    }

    [Fact]
    public void Listener_IsTheOneEnabledLast_AndNoneWhenAllAreOff()
    {
        using var host = new HeadlessHost();
        Assert.Null(host.AudioSystem.Listener);
        var truckCamera = new GameObject("truckCamera").AddComponent<AudioListener>();
        var cutsceneCamera = new GameObject("cutsceneCamera").AddComponent<AudioListener>();
        Assert.Same(cutsceneCamera, host.AudioSystem.Listener);

        // The listener enabled before it takes over again, so more than the latest one has to be
        // remembered.
        cutsceneCamera.enabled = false;
        Assert.Same(truckCamera, host.AudioSystem.Listener);

        truckCamera.gameObject.SetActive(false);
        Assert.Null(host.AudioSystem.Listener);
    }

    private static AudioSource Speaker(float seconds, bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = Tone(seconds);
        source.loop = loop;
        return source;
    }

    /// <summary>
    /// At 1000 samples a second the count is the length in milliseconds; rounding keeps a product
    /// just under a whole number from losing a sample.
    /// </summary>
    private static AudioClip Tone(float seconds) => AudioClip.Create("tone", 1000, new float[(int)MathF.Round(seconds * 1000f)]);
}

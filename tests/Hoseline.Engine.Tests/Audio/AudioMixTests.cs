/*
 * Checks the volume at which a source is heard: the product of its own, its group's and the master
 * volume, or zero when it is muted or nothing listens. Each test opens a host before it builds
 * objects, because Ears and Speaker attach to the host without being handed it. The mix volumes
 * are set on that host's AudioSystem.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Audio;

/// <summary>A source's effective volume: its own under its group's and the master volume, and nothing while muted or unheard.</summary>
public class AudioMixTests
{
    [Theory]
    [InlineData(AudioGroup.Effects, 0.5f, 1f, 0.8f, 0.4f, 0.16f)]
    [InlineData(AudioGroup.Music, 0.5f, 0.8f, 1f, 0.4f, 0.16f)]
    [InlineData(AudioGroup.Music, 1f, 0f, 1f, 1f, 0f)]
    [InlineData(AudioGroup.Effects, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(AudioGroup.Effects, 0.8f, 1f, 1f, 1f, 0.8f)]
    public void EffectiveVolume_IsTheSourcesUnderItsGroupsAndTheMasters(AudioGroup group, float master, float music, float effects, float own, float heard)
    {
        using var host = new HeadlessHost();
        // With no enabled listener the result would be zero whatever the volumes.
        Ears();
        var source = Speaker(group, own);
        var audio = host.AudioSystem;
        (audio.masterVolume, audio.musicVolume, audio.effectsVolume) = (master, music, effects);

        // In the first row 0.5 * 0.8 * 0.4 = 0.16; the music volume has no part in it, as the
        // source is in the effects group.
        Assert.Equal(heard, audio.EffectiveVolume(source), 5);
    }

    [Fact]
    public void AMutedSource_OrNoListener_IsSilentAtAnyVolume()
    {
        using var host = new HeadlessHost();
        var ears = Ears();
        var source = Speaker(AudioGroup.Music, 1f);
        Assert.Equal(1f, host.AudioSystem.EffectiveVolume(source));

        source.mute = true;
        Assert.Equal(0f, host.AudioSystem.EffectiveVolume(source));

        // Unmuting first leaves the disabled listener as the only cause of the silence.
        source.mute = false;
        ears.enabled = false;
        Assert.Equal(0f, host.AudioSystem.EffectiveVolume(source));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0.3f)]
    public void MixVolumes_AreHeldFromZeroToOne_AndNotANumberIsIgnored(float set, float kept)
    {
        using var host = new HeadlessHost();
        var audio = host.AudioSystem;
        (audio.masterVolume, audio.musicVolume, audio.effectsVolume) = (0.3f, 0.3f, 0.3f);

        (audio.masterVolume, audio.musicVolume, audio.effectsVolume) = (set, set, set);

        // Starting from 0.3 tells an ignored NaN, which leaves 0.3, from one turned into 0 or 1.
        Assert.Equal((kept, kept, kept), (audio.masterVolume, audio.musicVolume, audio.effectsVolume));
    }

    private static AudioListener Ears() => new GameObject("ears").AddComponent<AudioListener>();

    private static AudioSource Speaker(AudioGroup group, float volume)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.group = group;
        source.volume = volume;
        return source;
    }
}

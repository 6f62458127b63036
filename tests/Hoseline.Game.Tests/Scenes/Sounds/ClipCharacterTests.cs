/*
 * Measures clips from SoundBank with the Signal helpers to check that each has the character its
 * use calls for: pitch for the siren, loudness over chosen stretches for the music and the passing
 * jets, and an early peak for the hits. Thresholds are mostly ratios within one clip, so they hold
 * whatever its overall level.
 */
using Hoseline.Game.Scenes.Sounds;

namespace Hoseline.Game.Tests.Scenes.Sounds;

/// <summary>The clips sound like what they are named for: the siren's two tones, the tune's beat, the jets passing over.</summary>
public class ClipCharacterTests
{
    /// <summary>
    /// The times lie 0.8 s apart and the tones alternate. The 3% allowance accepts 902.1 to 957.9
    /// Hz for the high tone and 601.4 to 638.6 Hz for the low one.
    /// </summary>
    [Theory]
    [InlineData(0.55, 930)]
    [InlineData(1.35, 620)]
    [InlineData(2.15, 930)]
    [InlineData(2.95, 620)]
    public void Siren_HoldsAHighAndALowTone_InTurn(double at, double hz)
    {
        var siren = SoundBank.Clip(SoundNames.Siren);

        Assert.InRange(Signal.PitchHz(siren.Samples, siren.sampleRate, at), hz * 0.97, hz * 1.03);
    }

    [Fact]
    public void Music_IsSixteenBarsAtItsTempo_WithItsEnergyOnTheBeats()
    {
        var music = SoundBank.Clip(SoundNames.Music);
        var beat = 60.0 / MusicScore.BeatsPerMinute;
        Assert.Equal(16 * 4 * beat, music.length, 3);

        // Just after each beat (notes and drums start there) against the second half of the beat.
        double onBeats = 0, between = 0;
        for (var b = 0; b < 64; b++)
        {
            onBeats += Signal.Rms(music.Samples, music.sampleRate, b * beat, (b * beat) + 0.05);
            // Stopping at 0.9 of the beat keeps the start of the next beat's notes out of the
            // quiet stretch.
            between += Signal.Rms(music.Samples, music.sampleRate, (b + 0.6) * beat, (b + 0.9) * beat);
        }

        Assert.True(onBeats > 1.5 * between, $"on the beats {onBeats / 64:F3}, between {between / 64:F3}");
    }

    [Fact]
    public void Music_HasNoDeadAir()
    {
        var music = SoundBank.Clip(SoundNames.Music);
        var whole = Signal.Rms(music.Samples);

        for (var bar = 0; bar < 16; bar++)
        {
            // A bar of 1.6 s is four beats of 0.4 s, or 150 beats a minute. It is written out
            // here, so a change of tempo has to be carried over by hand.
            var from = bar * 1.6;
            Assert.InRange(Signal.Rms(music.Samples, music.sampleRate, from, from + 1.6), whole / 2, whole * 2);
        }
    }

    [Fact]
    public void Jets_SwellAsTheyPassOverhead()
    {
        var jets = SoundBank.Clip(SoundNames.Jets);
        var overhead = Signal.Rms(jets.Samples, jets.sampleRate, 2.4, 3.2);

        Assert.True(overhead > 5 * Signal.Rms(jets.Samples, jets.sampleRate, 0, 0.5));
        Assert.True(overhead > 5 * Signal.Rms(jets.Samples, jets.sampleRate, jets.length - 0.5, jets.length));
    }

    [Theory]
    [InlineData(SoundNames.Click)]
    [InlineData(SoundNames.PickUp)]
    [InlineData(SoundNames.Crash)]
    [InlineData(SoundNames.Explosion)]
    [InlineData(SoundNames.Extinguish)]
    public void Hit_IsLoudRightAway(string name)
    {
        var clip = SoundBank.Clip(name);
        var onset = Signal.Peak(clip.Samples[..(clip.sampleRate / 20)]);

        // What answers a press or a blow must not lag behind it.
        Assert.True(onset >= 0.5f * Signal.Peak(clip.Samples), $"the first 50 ms reach {onset}");
    }

    [Fact]
    public void ThrusterJets_EachSoundsItsOwn()
    {
        // These are the raw samples, not loudness figures. Each pair is compared once, and a
        // single differing sample among the first 2,000 is enough to tell two jets apart.
        var loudness = SoundNames.ThrusterJets.Select(n => SoundBank.Clip(n).Samples.ToArray()).ToList();

        for (var a = 0; a < loudness.Count; a++)
        {
            for (var b = a + 1; b < loudness.Count; b++)
            {
                Assert.False(loudness[a].AsSpan()[..2000].SequenceEqual(loudness[b].AsSpan()[..2000]), $"jet0{a} and jet0{b} are the same sound");
            }
        }
    }
}

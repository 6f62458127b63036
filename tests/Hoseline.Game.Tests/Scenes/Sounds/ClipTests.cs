/*
 * Checks the clips of SoundBank against rules that hold for whole groups of them. SoundNames sorts
 * the clips into loops and one-shots, and the theories draw their names from those groups: loops
 * are checked at the seam, one-shots at their tail. The Lengths table feeds the general check and
 * is itself compared with SoundNames.All, so a new clip needs a row there. The remaining tests
 * cover repeatable synthesis, registering on a host and unknown names.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Game.Scenes.Sounds;

namespace Hoseline.Game.Tests.Scenes.Sounds;

/// <summary>Every synthesised clip: a sensible length, a clean and audible signal, seamless loops, quiet ends, the same every run.</summary>
public class ClipTests
{
    public static TheoryData<string, double, double> Lengths => new()
    {
        // name, shortest and longest it should last (s)
        { SoundNames.Siren, 1, 4 },
        { SoundNames.Engine, 1, 4 },
        { SoundNames.Water, 1, 4 },
        { SoundNames.Fire, 1, 4 },
        { SoundNames.Extinguish, 0.5, 2 },
        { SoundNames.Click, 0.02, 0.15 },
        { SoundNames.PickUp, 0.1, 1 },
        { SoundNames.Explosion, 1.5, 5 },
        { SoundNames.Thunder, 2, 8 },
        { SoundNames.Jets, 3, 10 },
        { SoundNames.Crash, 0.3, 2 },
        { SoundNames.Music, 20, 30 },
        { "jet00", 1, 4 },
        { "jet01", 1, 4 },
        { "jet02", 1, 4 },
        { "jet03", 1, 4 },
        { "jet04", 1, 4 },
        { "jet05", 1, 4 },
    };

    public static TheoryData<string> Loops => [.. SoundNames.Loops];

    /// <summary>
    /// Whatever is not listed as a loop lands here, so a new clip gets either the seam tests or the
    /// silent-ending test without being named in this class.
    /// </summary>
    public static TheoryData<string> OneShots => [.. SoundNames.All.Except(SoundNames.Loops)];

    /// <summary>
    /// Both sides are sorted, so the order of rows is free, but a missing, surplus or repeated name
    /// fails.
    /// </summary>
    [Fact]
    public void TheLengthTable_CoversEveryClip() =>
        Assert.Equal(SoundNames.All.Order(), Lengths.Select(row => (string)row[0]).Order());

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Clip_IsMonoAtTheBankRate_FiniteAudibleAndUnclipped_OfItsLength(string name, double shortest, double longest)
    {
        var clip = SoundBank.Clip(name);

        Assert.Equal(name, clip.name);
        Assert.Equal((1, SoundBank.SampleRate), (clip.channels, clip.sampleRate));
        Assert.InRange(clip.length, shortest, longest);
        Assert.All(clip.Samples.ToArray(), s => Assert.True(float.IsFinite(s)));
        var peak = Signal.Peak(clip.Samples);
        Assert.True(peak is > 0.05f and <= 1f, $"peak {peak}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopingClip_RunsFromItsLastSampleIntoItsFirstWithoutAClick(string name) =>
        AssertSeamAsForeseeableAs(name, 0.999);

    /// <summary>Under a tone a jump shows far more than under hiss, so these clips meet a stricter measure.</summary>
    [Theory]
    [InlineData(SoundNames.Siren)]
    [InlineData(SoundNames.Music)]
    public void TonalLoop_JoinsAsSmoothlyAsItRunsInside(string name) => AssertSeamAsForeseeableAs(name, 0.9);

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopingClip_KeepsItsLoudnessRightUpToTheSeam(string name)
    {
        var clip = SoundBank.Clip(name);
        var whole = Signal.Rms(clip.Samples);

        // A loop that faded in or out would throb each time round.
        Assert.InRange(Signal.Rms(clip.Samples, clip.sampleRate, 0, 0.25), whole / 2, whole * 2);
        // The first and last quarter second must each lie between half and double the loudness of
        // the whole clip.
        Assert.InRange(Signal.Rms(clip.Samples, clip.sampleRate, clip.length - 0.25, clip.length), whole / 2, whole * 2);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void OneShot_EndsInSilence(string name)
    {
        var clip = SoundBank.Clip(name);
        // A two-hundredth of the sample rate is 5 ms of samples, counted back from the end.
        var tail = clip.Samples[^(clip.sampleRate / 200)..];

        Assert.True(Signal.Peak(tail) < 0.01f, $"the last 5 ms reach {Signal.Peak(tail)}");
    }

    [Fact]
    public void Synthesis_GivesTheSameSamplesEveryTime()
    {
        var first = SoundBank.Synthesize();
        var second = SoundBank.Synthesize();

        // With the names in the same order, the loop below compares like with like by index.
        Assert.Equal(first.Select(c => c.name), second.Select(c => c.name));
        for (var i = 0; i < first.Length; i++)
        {
            Assert.True(first[i].Samples.SequenceEqual(second[i].Samples), $"{first[i].name} differs between two runs");
        }
    }

    [Fact]
    public void RegisterAll_PutsEveryClipOnTheHost_AndAgainChangesNothing()
    {
        using var host = new HeadlessHost();

        SoundBank.RegisterAll(host.AudioClips);
        // Looked up between the two calls, so that a clip replaced by the second one would show in
        // the comparison below.
        var registered = SoundNames.All.Select(n => host.AudioClips.Get(n)).ToList();
        SoundBank.RegisterAll(host.AudioClips);

        Assert.Equal(SoundNames.All.Count, host.AudioClips.Count);
        Assert.Equal(registered, SoundNames.All.Select(n => host.AudioClips.Get(n)));
        Assert.Equal(SoundNames.All.Select(SoundBank.Clip), registered);
        Assert.DoesNotContain(host.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Clip_OfAnUnknownName_Throws() =>
        Assert.Throws<ArgumentException>(() => SoundBank.Clip("Trumpet"));

    /// <summary>Round the seam the clip is as foreseeable as the given share of the samples inside it.</summary>
    private static void AssertSeamAsForeseeableAs(string name, double share)
    {
        // Each error is measured against the 16 samples before it, wrapping round to the clip's
        // end, so a jump at the seam shows up in the first entries.
        var errors = Signal.PredictionErrors(SoundBank.Clip(name).Samples);
        var seam = errors[..4].Max();
        // The first 16 entries are left out because their history reaches back across the seam.
        var inside = errors[16..].Order().ToArray();
        // The error at the given rank becomes the limit. With 30,000 errors inside, a share of
        // 0.999 picks index 29,970, leaving at most 29 larger ones; a share of 0.9 picks index
        // 27,000, which is the stricter limit.
        var usual = inside[(int)(inside.Length * share)];
        Assert.True(seam <= usual, $"prediction error at the seam {seam:F4}, inside ({share:P1} of samples) {usual:F4}");
    }
}

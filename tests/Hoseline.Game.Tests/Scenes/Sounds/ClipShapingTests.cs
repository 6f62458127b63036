using Hoseline.Game.Scenes.Sounds;

namespace Hoseline.Game.Tests.Scenes.Sounds;

/// <summary>The loop maker and the level and tail steps that every clip goes through.</summary>
public class ClipShapingTests
{
    private const int Length = 1000;
    private const int Fade = 100;

    [Fact]
    public void Seamless_LastSampleRunsIntoTheFirstAsTheRenderRanOn()
    {
        // A slow ramp: any jump at the seam would be plain to see.
        var render = Enumerable.Range(0, Length + Fade).Select(i => i / 2000f).ToArray();

        var loop = ClipShaping.Seamless(render, Length, Fade);

        Assert.Equal(Length, loop.Length);
        Assert.Equal(render[Length], loop[0], 0.01f);
        Assert.Equal(render[Length - 1], loop[^1]);
        Assert.Equal(render[Fade..Length], loop[Fade..]);
    }

    [Fact]
    public void Seamless_KeepsTheLoudnessOfNoiseThroughTheBlend()
    {
        var noise = new Noise(7);
        var render = Enumerable.Range(0, 40_000).Select(_ => noise.Next()).ToArray();

        var loop = ClipShaping.Seamless(render, 30_000, 10_000);

        // Two unrelated hisses blended by plain linear weights dip by a third in the middle.
        var middle = Signal.Rms(loop.AsSpan()[4000..6000]);
        var untouched = Signal.Rms(loop.AsSpan()[10_000..]);
        Assert.InRange(middle / untouched, 0.92, 1.08);
    }

    [Fact]
    public void Seamless_WithoutAFadeLengthPastTheLoop_Throws() =>
        Assert.Throws<ArgumentException>(() => ClipShaping.Seamless(new float[Length + Fade - 1], Length, Fade));

    [Theory]
    [InlineData(new[] { 0.1f, -0.4f, 0.2f }, 0.8f, new[] { 0.2f, -0.8f, 0.4f })]
    [InlineData(new[] { 0f, 0f }, 0.8f, new[] { 0f, 0f })]
    public void Normalize_BringsTheLoudestSampleToThePeak(float[] samples, float peak, float[] expected) =>
        Assert.Equal(expected, ClipShaping.Normalize(samples, peak), (a, b) => MathF.Abs(a - b) < 1e-6f);

    [Fact]
    public void FadeOutEnd_EndsOnSilence_AndLeavesTheStartAlone()
    {
        var samples = Enumerable.Repeat(1f, 100).ToArray();

        ClipShaping.FadeOutEnd(samples, sampleRate: 1000, seconds: 0.02f);

        Assert.Equal(0f, samples[^1]);
        Assert.All(samples[..80], s => Assert.Equal(1f, s));
        Assert.True(samples[85] is > 0f and < 1f);
    }
}

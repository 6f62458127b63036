using Hoseline.Desktop.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class RenderScaleChooserTests
{
    private const double Budget = 1000.0 / 60;
    private const int Frames = 3000;

    /// <summary>
    /// Loads as work times of frame i drawn at scale s. Most grow with the pixels shaded, on top
    /// of a part that does not; the wobble keeps them from being the same every frame.
    /// </summary>
    public static TheoryData<string, Func<int, float, double>, float[]> Loads => new()
    {
        { "frames that fit", (i, s) => 4 + (7 * s * s) + Wobble(i, 0.5), [1f] },
        { "a sustained load", (i, s) => 2 + (20 * s * s) + Wobble(i, 0.5), [1f, 0.85f, 0.7f] },
        { "a load no step fits", (i, s) => 5 + (60 * s * s), [1f, 0.85f, 0.7f, 0.5f] },
        { "a load the pixels do not make", (i, _) => 20 + Wobble(i, 1), [1f, 0.85f, 0.7f, 0.5f] },
        { "a load the pixels do not make, that goes", (i, _) => (i < 1000 ? 20 : 9) + Wobble(i, 1), [1f, 0.85f, 0.7f, 0.5f, 0.7f, 0.85f, 1f] },
        { "a slow frame now and then", (i, s) => (i % 97 == 0 ? 80 : 4 + (7 * s * s)) + Wobble(i, 0.5), [1f] },
        { "five slow frames in a row", (i, s) => i is >= 500 and < 505 ? 30 : 4 + (7 * s * s), [1f] },
        { "a long hitch with slow frames after it", (i, s) => (i % 400) switch { 200 => 400, > 200 and <= 212 => 30, _ => 4 + (7 * s * s) }, [1f] },
        { "a load that goes", (i, s) => i < 1000 ? 2 + (20 * s * s) : 1 + (4 * s * s), [1f, 0.85f, 0.7f, 0.85f, 1f] },
        { "a load that comes late", (i, s) => i < 1500 ? 4 + (7 * s * s) : 2 + (20 * s * s), [1f, 0.85f, 0.7f] },
        { "a load right at the lowering threshold", (i, s) => (15.0 * s * s) + Wobble(i, 0.3), [1f, 0.85f] },
        { "a load right at the raising threshold", (i, s) => i < 600 ? 2 + (20 * s * s) : (0.65 * Budget * s * s) + Wobble(i, 0.3), [1f, 0.85f, 0.7f, 0.85f] },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void TheScale_StepsThroughTheseScales_EachStepAfterAFreshWindowOfFrames(string load, Func<int, float, double> workMs, float[] expected)
    {
        var chooser = RenderScaleChooser.Automatic();

        var scales = Run(chooser, workMs);

        Assert.True(expected.SequenceEqual(Distinct(scales)), $"{load}: {string.Join(" → ", Distinct(scales))}");

        // Frames are judged a window at a time, and the window starts after those left out at a change.
        var changes = Changes(scales);
        var first = RenderScaleChooser.JudgedFrames - 1;
        var between = RenderScaleChooser.FramesAfterChange + RenderScaleChooser.JudgedFrames;
        Assert.All(changes.Take(1), frame => Assert.True(frame >= first, $"{load}: changed at frame {frame}"));
        Assert.All(changes.Zip(changes.Skip(1)), pair => Assert.True(pair.Second - pair.First >= between, $"{load}: changed at frames {pair.First} and {pair.Second}"));
    }

    [Fact]
    public void AStepUpUndoneSoonAfter_MakesTheNextWaitLonger()
    {
        var chooser = RenderScaleChooser.Automatic();

        // A load from elsewhere that comes and goes every few seconds, whatever the scale.
        var scales = Run(chooser, (i, _) => (i / 250 % 2 == 0 ? 20 : 6) + Wobble(i, 0.5), frames: 30_000);

        // Each step up after one was undone waits at its step for twice as long as the one before, up to the longest wait.
        var changes = Changes(scales);
        bool Raised(int change) => scales[changes[change] + 1] > scales[changes[change]];
        var undone = 0;
        var waits = new List<int>();
        for (var k = 1; k < changes.Count; k++)
        {
            var atStep = changes[k] - changes[k - 1];
            if (Raised(k) && undone > 0)
            {
                var wait = Math.Min(RenderScaleChooser.FirstRaiseWait << (undone - 1), RenderScaleChooser.LongestRaiseWait);
                Assert.True(atStep >= wait, $"raised at frame {changes[k]}, {atStep} frames after the change before, with {undone} undone");
                waits.Add(atStep);
            }
            else if (!Raised(k) && Raised(k - 1) && atStep < RenderScaleChooser.UndoneWithin)
            {
                undone++;
            }
        }

        // ...and never waits past the longest wait, more than the load's own coming and going.
        Assert.True(waits.Count >= 6 && waits[^2] >= RenderScaleChooser.LongestRaiseWait && waits[^1] < 2 * RenderScaleChooser.LongestRaiseWait, $"waits {string.Join(", ", waits)}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    [InlineData(0.25f)]
    public void AFixedScale_NeverChanges_WhateverTheFramesTake(float scale)
    {
        var chooser = RenderScaleChooser.Fixed(scale);

        var scales = Run(chooser, (i, _) => i % 2 == 0 ? 200 : 0.5);

        Assert.All(scales, s => Assert.Equal(scale, s));
    }

    [Fact]
    public void TheFramesAfterASceneLoad_AreLeftOut_AndTheOldScenesAreForgotten()
    {
        var chooser = RenderScaleChooser.Automatic();

        // Most of a window of slow frames in the old scene, then a load, then slow frames while it settles.
        Run(chooser, (_, _) => 30, frames: RenderScaleChooser.JudgedFrames - 1);
        chooser.SceneLoaded();
        Run(chooser, (_, _) => 60, frames: RenderScaleChooser.FramesAfterLoad);
        var after = Run(chooser, (_, _) => 8, frames: 600);

        Assert.All(after, s => Assert.Equal(1f, s));
    }

    [Theory]
    [InlineData(60, 16.667)]
    [InlineData(30, 33.333)]
    [InlineData(144, 6.944)]
    [InlineData(-1, 16.667)]
    [InlineData(0, 16.667)]
    public void TheBudget_IsTheTargetRatesInterval_Or60FramesASecondWithoutOne(int targetFrameRate, double expectedMs)
    {
        Assert.Equal(expectedMs, RenderScaleChooser.BudgetMs(targetFrameRate), 3);
    }

    [Fact]
    public void FramesThatMissASixtiethOfASecond_FitTheBudgetOfAThirtieth()
    {
        var chooser = RenderScaleChooser.Automatic();

        var scales = Run(chooser, (i, s) => (22 * s * s) + Wobble(i, 0.5), budgetMs: RenderScaleChooser.BudgetMs(30));

        Assert.All(scales, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void AChange_SaysWhereTheViewIsNowDrawnAndWhy()
    {
        var chooser = RenderScaleChooser.Automatic();
        RenderScaleChange? change = null;
        for (var i = 0; change is null && i < Frames; i++)
        {
            change = chooser.Observe(15.2, Budget);
        }

        Assert.NotNull(change);
        Assert.Equal((1f, 0.85f), (change.From, change.To));
        Assert.Equal(
            "The 3D view is now drawn at 0.85 of the window's size (was 1): frames took 15.2 ms of a 16.7 ms budget.",
            change.Describe());
    }

    private static double Wobble(int frame, double amplitude) => amplitude * Math.Sin(frame * 2.399);

    /// <summary>Feeds the chooser a frame at a time, each drawn at the scale it chose; the scale of each frame.</summary>
    private static List<float> Run(RenderScaleChooser chooser, Func<int, float, double> workMs, int frames = Frames, double budgetMs = Budget)
    {
        var scales = new List<float>(frames);
        for (var i = 0; i < frames; i++)
        {
            scales.Add(chooser.Scale);
            var change = chooser.Observe(workMs(i, chooser.Scale), budgetMs);
            Assert.Equal(change?.To ?? chooser.Scale, chooser.Scale);
        }

        return scales;
    }

    private static List<float> Distinct(List<float> scales) =>
        [.. scales.Where((s, i) => i == 0 || s != scales[i - 1])];

    /// <summary>The frames after which the scale changed.</summary>
    private static List<int> Changes(List<float> scales) =>
        [.. Enumerable.Range(1, scales.Count - 1).Where(i => scales[i] != scales[i - 1]).Select(i => i - 1)];
}

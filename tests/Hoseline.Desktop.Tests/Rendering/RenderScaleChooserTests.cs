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
        { "a load half of the pixels, that goes", (i, s) => (i < 1000 ? 10 + (10 * s * s) : 6 + (4 * s * s)) + Wobble(i, 0.3), [1f, 0.85f, 0.7f, 0.5f, 0.7f, 0.85f, 1f] },
        { "a slow frame now and then", (i, s) => (i % 97 == 0 ? 80 : 4 + (7 * s * s)) + Wobble(i, 0.5), [1f] },
        { "five slow frames in a row", (i, s) => i is >= 500 and < 505 ? 30 : 4 + (7 * s * s), [1f] },
        { "a long hitch with slow frames after it", (i, s) => (i % 400) switch { 200 => 400, > 200 and <= 212 => 30, _ => 4 + (7 * s * s) }, [1f] },
        { "a load that goes", (i, s) => i < 1000 ? 2 + (20 * s * s) : 1 + (4 * s * s), [1f, 0.85f, 0.7f, 0.85f, 1f] },
        { "a load that comes late", (i, s) => i < 1500 ? 4 + (7 * s * s) : 2 + (20 * s * s), [1f, 0.85f, 0.7f] },
        { "a load right at the lowering threshold", (i, s) => (15.0 * s * s) + Wobble(i, 0.3), [1f, 0.85f] },
        { "a load right at the raising threshold, that fits full size on trial", (i, s) => i < 600 ? 2 + (20 * s * s) : (0.65 * Budget * s * s) + Wobble(i, 0.3), [1f, 0.85f, 0.7f, 0.85f, 1f] },
        { "a burst that leaves the step's cost out of date", (i, s) => (i is >= 200 and < 320 ? 2 + (16 * s * s) : 3 + (8 * s * s)) + Wobble(i, 0.3), [1f, 0.85f, 1f] },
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
    public void AStepDownThatSavesLittle_IsUndoneAtOnce_AndTriedAgainLaterEachTime()
    {
        var chooser = RenderScaleChooser.Automatic();

        // A load the pixels do not make: a smaller picture would lose detail for nothing.
        var scales = Run(chooser, (i, _) => 20 + Wobble(i, 1), frames: 20_000);

        Assert.All(scales, s => Assert.True(s is 1f or 0.85f, $"drawn at {s}"));
        var changes = Changes(scales);
        var stints = changes.Where((_, k) => k % 2 == 1).Select((back, k) => back - changes[2 * k]).ToList();
        Assert.All(stints, frames => Assert.Equal(RenderScaleChooser.FramesAfterChange + RenderScaleChooser.JudgedFrames, frames));
        var atFullSize = changes.Where((_, k) => k % 2 == 0).Skip(1).Select((down, k) => down - changes[(2 * k) + 1]).ToList();
        Assert.True(atFullSize.Count >= 3 && atFullSize.Zip(atFullSize.Skip(1)).All(pair => pair.Second >= pair.First), $"at full size for {string.Join(", ", atFullSize)} frames between steps down");
        Assert.True(atFullSize[0] >= RenderScaleChooser.FirstWait, $"first back at full size for {atFullSize[0]} frames");
        Assert.True(scales.Count(s => s == 1f) > 0.9 * scales.Count);
    }

    [Fact]
    public void AfterABurst_AStepUpThatWouldFit_IsTriedOnceTheScaleHasBeenHeldAWhile()
    {
        var chooser = RenderScaleChooser.Automatic();

        // Heavy frames for two seconds (a blast on screen), then frames that fit at full size, though not well under the budget.
        var scales = Run(chooser, (i, s) => (i is >= 200 and < 320 ? 2 + (16 * s * s) : 3 + (8 * s * s)) + Wobble(i, 0.3), frames: 2000);

        var changes = Changes(scales);
        Assert.Equal(2, changes.Count);
        Assert.Equal(0.85f, scales[changes[0] + 1]);
        Assert.InRange(changes[1] - changes[0], RenderScaleChooser.TrialAfter, RenderScaleChooser.TrialAfter + RenderScaleChooser.FramesAfterChange + RenderScaleChooser.JudgedFrames);
        Assert.Equal(1f, scales[^1]);
    }

    [Fact]
    public void AChangeUndoneSoonAfter_MakesTheNextChangeThatWayWaitLonger()
    {
        var chooser = RenderScaleChooser.Automatic();

        // A load that comes and goes every few seconds: following it would change the view all the time.
        var scales = Run(chooser, (i, s) => (i / 250 % 2 == 0 ? 2 + (20 * s * s) : 1 + (4 * s * s)) + Wobble(i, 0.5), frames: 30_000);

        var changes = Changes(scales);
        bool Raised(int change) => scales[changes[change] + 1] > scales[changes[change]];
        var undone = new Dictionary<bool, int> { [true] = 0, [false] = 0 };
        var waitsBeforeSteppingDown = new List<int>();
        for (var k = 1; k < changes.Count; k++)
        {
            var atStep = changes[k] - changes[k - 1];
            if (undone[Raised(k)] > 0)
            {
                // Twice as long as the wait before, up to the longest.
                var wait = Math.Min(RenderScaleChooser.FirstWait << (undone[Raised(k)] - 1), RenderScaleChooser.LongestWait);
                Assert.True(atStep >= wait, $"changed at frame {changes[k]}, {atStep} frames after the change before, with {undone[Raised(k)]} such changes undone");
            }

            if (!Raised(k))
            {
                waitsBeforeSteppingDown.Add(atStep);
            }

            if (Raised(k) != Raised(k - 1) && atStep < RenderScaleChooser.UndoneWithin)
            {
                undone[Raised(k - 1)]++;
            }
        }

        // The view settles into changing about once a minute, never waiting past the longest wait by more than the load's own period.
        Assert.InRange(changes.Count, 10, 40);
        Assert.All(waitsBeforeSteppingDown.TakeLast(2), wait => Assert.InRange(wait, RenderScaleChooser.LongestWait, 2 * RenderScaleChooser.LongestWait));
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

        // Frames that do not grow with the pixels: the step down is tried, then undone.
        var changes = new List<RenderScaleChange>();
        for (var i = 0; changes.Count < 2 && i < Frames; i++)
        {
            if (chooser.Observe(15.2, Budget) is { } change)
            {
                changes.Add(change);
            }
        }

        Assert.Equal([(1f, 0.85f, false), (0.85f, 1f, true)], changes.Select(c => (c.From, c.To, c.SavedLittle)));
        Assert.Equal(
            [
                "The 3D view is now drawn at 0.85 of the window's size (was 1): frames took 15.2 ms of a 16.7 ms budget.",
                "The 3D view is drawn at 1 of the window's size again: at 0.85 frames still took 15.2 ms of a 16.7 ms budget, little less.",
            ],
            changes.Select(c => c.Describe()));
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

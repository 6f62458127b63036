/*
 * Checks the two decisions of GraphicsPlan: which settings a run uses, and at what rate its frames
 * are paced. Both are tested as plain functions of their inputs, with no window.
 */
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Window;
using Hoseline.Game.State;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>The graphics a windowed run goes by: the saved settings, with what the command line asked for winning.</summary>
public class GraphicsPlanTests
{
    /// <summary>
    /// Differs from what the cases ask for, so a value taken from the wrong side shows.
    /// </summary>
    private static readonly GraphicsSettings Saved = new(Fullscreen: false, Width: 1920, Height: 1080, RenderScale: 0.75f, Shadows: false, FrameCap: 30, VSync: true);

    /// <summary>
    /// The Given flags tell an asked value from a default: 1280 by 720 without WindowSizeGiven
    /// leaves 1920 by 1080, and a null scale with RenderScaleGiven means auto.
    /// </summary>
    public static TheoryData<string, LaunchOptions, GraphicsSettings> Cases => new()
    {
        { "nothing asked: the saved settings", new LaunchOptions(), Saved },
        { "a size asked", new LaunchOptions { Width = 1280, Height = 720, WindowSizeGiven = true }, Saved with { Width = 1280, Height = 720 } },
        { "the default size not asked", new LaunchOptions { Width = 1280, Height = 720 }, Saved },
        { "auto scale asked", new LaunchOptions { RenderScaleGiven = true }, Saved with { RenderScale = null } },
        { "a fixed scale asked", new LaunchOptions { RenderScale = 0.5f, RenderScaleGiven = true }, Saved with { RenderScale = 0.5f } },
        { "full screen and shadows asked", new LaunchOptions { Fullscreen = true, Shadows = true }, Saved with { Fullscreen = true, Shadows = true } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCommandLineWins_OverTheSavedSettings_ForWhatItAsks(string what, LaunchOptions options, GraphicsSettings expected) =>
        Assert.True(expected == GraphicsPlan.Wanted(options, Saved), what);

    /// <summary>
    /// The lower rate wins, but a cap of 0 and a target of -1 set no limit; with neither, the
    /// result is 0, which FramePacer treats as uncapped.
    /// </summary>
    [Theory]
    [InlineData(60, 30, 30)]
    [InlineData(60, 0, 60)]
    [InlineData(30, 60, 30)]
    [InlineData(-1, 30, 30)]
    [InlineData(-1, 0, 0)]
    public void FramesArePacedToTheGamesTarget_HeldToTheCap(int gameTarget, int cap, int paced) =>
        Assert.Equal(paced, GraphicsPlan.PacedRate(gameTarget, cap));
}

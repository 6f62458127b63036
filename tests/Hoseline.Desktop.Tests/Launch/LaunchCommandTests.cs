/*
 * Tests how the command line becomes launch options, and how bad input is reported. Rows with
 * valid options call LaunchCommand.Parse directly and compare the resulting options. Refusals,
 * help and version go through InProcess.Run instead, so that the exit code and the output and
 * error streams are checked too. Command lines are written as single strings and cut at spaces by
 * Split.
 */
using System.Text.RegularExpressions;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Tests.Support;

namespace Hoseline.Desktop.Tests.Launch;

public class LaunchCommandTests
{
    /// <summary>
    /// The baseline for the expected values: each row states, using "with", just the properties its
    /// command line should change.
    /// </summary>
    private static readonly LaunchOptions Defaults = new();

    /// <summary>
    /// Some options set more than their own value. Either --width or --height alone sets
    /// WindowSizeGiven. A --fixed-dt without --headless also sets WindowStep, while the headless
    /// row leaves that at its default. "--render-scale auto" sets RenderScaleGiven but keeps the
    /// scale null, which tells an explicit auto from no option at all.
    /// </summary>
    public static TheoryData<string, LaunchOptions> GoodCommandLines => new()
    {
        { "", Defaults },
        { "--scene testcard-city --width 800 --height 600 --fullscreen --msaa --mute", Defaults with { Scene = "testcard-city", Width = 800, Height = 600, WindowSizeGiven = true, Fullscreen = true, Msaa = true, Mute = true } },
        { "--shadows", Defaults with { Shadows = true } },
        { "--headless --frames 600 --fixed-dt 0.02 --data-dir /tmp/x --report r.json", Defaults with { Headless = true, Frames = 600, FixedStep = 0.02, DataDir = "/tmp/x", Report = "r.json" } },
        { "--fixed-dt 0.05 --frames 10", Defaults with { FixedStep = 0.05, WindowStep = 0.05, Frames = 10 } },
        { "--headless --autoplay --watch-cutscenes", Defaults with { Headless = true, Autoplay = true, WatchCutscenes = true } },
        { "--frames 30 --screenshot out/shot.PNG", Defaults with { Frames = 30, Screenshot = "out/shot.PNG" } },
        { "--ads off --monkey -7", Defaults with { Ads = AdsMode.Off, MonkeySeed = -7 } },
        { "--ads fail --fixed-dt 1e-3", Defaults with { Ads = AdsMode.Fail, FixedStep = 0.001, WindowStep = 0.001 } },
        { "--frames=5 --width=64 --height=16384", Defaults with { Frames = 5, Width = 64, Height = 16384, WindowSizeGiven = true } },
        { "--render-scale 1", Defaults with { RenderScale = 1f, RenderScaleGiven = true } },
        { "--height 600", Defaults with { Height = 600, WindowSizeGiven = true } },
        { "--render-scale 0.25", Defaults with { RenderScale = 0.25f, RenderScaleGiven = true } },
        { "--render-scale 0.75", Defaults with { RenderScale = 0.75f, RenderScaleGiven = true } },
        { "--render-scale auto", Defaults with { RenderScaleGiven = true } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void GoodCommandLines_GiveTheirOptions(string commandLine, LaunchOptions expected)
    {
        var outcome = new LaunchCommand().Parse(Split(commandLine), TextWriter.Null);

        Assert.Null(outcome.Error);
        // Compares the whole options value, so an option that also disturbs an unrelated property
        // fails its row.
        Assert.Equal(expected, outcome.Options);
    }

    [Fact]
    public void Presses_AreKeptInOrder_EachHeldForItsFrames()
    {
        // Covers both the "--press value" and "--press=value" forms, key names in any case, and a
        // missing hold length, which counts as one frame.
        var outcome = new LaunchCommand().Parse(Split("--press 30:Tab --press 120:w:90 --press=7:escape"), TextWriter.Null);

        Assert.Null(outcome.Error);
        Assert.Equal(
            [new KeyPress(30, Hoseline.Engine.Input.Key.Tab, 1), new KeyPress(120, Hoseline.Engine.Input.Key.W, 90), new KeyPress(7, Hoseline.Engine.Input.Key.Escape, 1)],
            outcome.Options!.Presses);
        var held = outcome.Options.Presses[1];
        // The hold is half-open: a press at frame 120 for 90 frames covers 120 to 209 and is
        // released at 120 + 90 = 210.
        Assert.Equal((false, true, true, false), (held.IsHeldAt(119), held.IsHeldAt(120), held.IsHeldAt(209), held.IsHeldAt(210)));
    }

    [Fact]
    public void Defaults_AreTheDocumentedOnes()
    {
        // No render scale given: the frame times choose it.
        Assert.Equal((1280, 720, 1.0 / 60.0, AdsMode.Test, (float?)null), (Defaults.Width, Defaults.Height, Defaults.FixedStep, Defaults.Ads, Defaults.RenderScale));
    }

    /// <summary>
    /// The second value is the option the message must name. In "--headless --frames 5 --screenshot
    /// a.png" that is --screenshot, the option that cannot be combined with the rest. Numbers use a
    /// decimal point, so "1,5" is refused, and "--ads Test" shows that modes are case-sensitive.
    /// "--ads 1" and "--press 3:5" guard against enum parsing, which would otherwise take a number
    /// for a name. The scene name with a line break in it must still give a single error line.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("stray", "stray")]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--frames -5", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames 1.5", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 3 --frames 4", "--frames")]
    [InlineData("--fixed-dt 0", "--fixed-dt")]
    [InlineData("--fixed-dt -0.1", "--fixed-dt")]
    [InlineData("--fixed-dt 1,5", "--fixed-dt")]
    [InlineData("--fixed-dt NaN", "--fixed-dt")]
    [InlineData("--fixed-dt 5", "--fixed-dt")]
    [InlineData("--ads maybe", "--ads")]
    [InlineData("--ads Test", "--ads")]
    [InlineData("--ads 1", "--ads")]
    [InlineData("--width 0", "--width")]
    [InlineData("--height 99999", "--height")]
    [InlineData("--monkey seed", "--monkey")]
    [InlineData("--render-scale 0", "--render-scale")]
    [InlineData("--render-scale 0.2", "--render-scale")]
    [InlineData("--render-scale 1.5", "--render-scale")]
    [InlineData("--render-scale 0,5", "--render-scale")]
    [InlineData("--render-scale half", "--render-scale")]
    [InlineData("--render-scale Auto", "--render-scale")]
    [InlineData("--headless", "--headless")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot")]
    [InlineData("--screenshot shot.jpg", "--screenshot")]
    [InlineData("--screenshot out/.png", "--screenshot")]
    [InlineData("--watch-cutscenes", "--watch-cutscenes")]
    [InlineData("--scene nowhere", "--scene")]
    [InlineData("--scene no\nhoseline:where", "--scene")]
    [InlineData("--press 30", "--press")]
    [InlineData("--press x:W", "--press")]
    [InlineData("--press -1:W", "--press")]
    [InlineData("--press 3:Nokey", "--press")]
    [InlineData("--press 3:5", "--press")]
    [InlineData("--press 3:W:0", "--press")]
    [InlineData("--press 3:W:2:1", "--press")]
    [InlineData("--version --frames 3", "--version")]
    public void BadCommandLines_ExitWithCode2AndOneLineNamingTheOption(string commandLine, string named)
    {
        // Goes through the program's entry rather than the parser alone, because the exit code and
        // the split between output and error streams are part of what is promised.
        var result = InProcess.Run(Split(commandLine));

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.StartsWith("hoseline: ", line, StringComparison.Ordinal);
        Assert.Contains(named, line, StringComparison.Ordinal);
        // Standard output stays empty on a refusal, so a script reading it never mistakes an error
        // for a result.
        Assert.Equal("", result.Output);
    }

    /// <summary>
    /// A value starting with two dashes is taken for a forgotten value, even in the
    /// "--data-dir=--frames" form. A single dash is not enough to be refused: "--monkey -7" is a
    /// valid seed. In the last row the first --press is complete and the second is the one that
    /// lacks its value.
    /// </summary>
    [Theory]
    [InlineData("--data-dir --frames 10 --headless", "--data-dir")]
    [InlineData("--data-dir=--frames --headless --frames 3", "--data-dir")]
    [InlineData("--scene --headless --frames 3", "--scene")]
    [InlineData("--fixed-dt --headless --frames 3", "--fixed-dt")]
    [InlineData("--frames --headless", "--frames")]
    [InlineData("--screenshot --mute", "--screenshot")]
    [InlineData("--report --mute --headless --frames 2", "--report")]
    [InlineData("--ads --mute", "--ads")]
    [InlineData("--width --height 600", "--width")]
    [InlineData("--height --fullscreen", "--height")]
    [InlineData("--render-scale --msaa", "--render-scale")]
    [InlineData("--monkey --headless --frames 3", "--monkey")]
    [InlineData("--press --autoplay --headless", "--press")]
    [InlineData("--press 3:W --press --mute", "--press")]
    public void AValueThatIsAnOption_IsRefused_NamingTheOptionThatLacksOne(string commandLine, string lacking)
    {
        var result = InProcess.Run(Split(commandLine));

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        // The text stops after the opening dashes, so the rows need not repeat which option was
        // found in the value's place.
        Assert.StartsWith($"hoseline: {lacking} expects a value, not the option '--", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_ListsEveryOptionAndExitsWithZero()
    {
        var result = InProcess.Run("--help");

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("", result.Error);
        // Kept by hand: an option added to the parser is not checked here until it is listed.
        string[] options =
        [
            "--data-dir", "--scene", "--headless", "--fixed-dt", "--frames", "--screenshot", "--autoplay", "--watch-cutscenes",
            "--report", "--ads", "--width", "--height", "--fullscreen", "--msaa", "--render-scale", "--shadows", "--mute", "--monkey", "--press", "--help", "--version",
        ];
        Assert.All(options, option => Assert.Contains(option, result.Output, StringComparison.Ordinal));
        string[] scenes = ["Startup", "MainMenu", "gameplay1", "testcard", "testcard-city", "testcard-ads", "icon"];
        // Requires a separator on both sides of the name. A plain search for "testcard" would be
        // satisfied by "testcard-city" and miss that the shorter name had gone.
        Assert.All(scenes, scene => Assert.Matches($@"[\s,:]{Regex.Escape(scene)}[\s,.]", result.Output));
    }

    [Fact]
    public void Version_PrintsOneLineAndExitsWithZero()
    {
        var result = InProcess.Run("--version");

        Assert.Equal(0, result.ExitCode);
        // Dropping empty entries keeps the final line break from counting as a second line.
        Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^\d+\.\d+", result.Output);
    }

    /// <summary>
    /// Knows nothing of quotes, so an argument in these tests cannot contain a space. Other
    /// whitespace stays inside its argument, which the scene row with a line break relies on. An
    /// empty string gives no arguments.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

/*
 * Turns the argument list into a ParseOutcome. The constructor ties parsers and validators to the
 * option fields and gathers them under one root command; Parse then runs that command, deals with
 * help, version and errors first, and only on a clean result copies the values into a
 * LaunchOptions. Conflict has the last word, checking rules that span several options. Each
 * failure ends as one line of text: parsers and validators add errors to the library's result,
 * OneLine flattens the chosen one, and Conflict returns its own.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Text.RegularExpressions;
using Hoseline.Desktop.Scenes;

namespace Hoseline.Desktop.Launch;

/// <summary>
/// The command line of <c>hoseline</c>. Reading it gives options to run with, or prints help or
/// the version, or names the first bad option in one line; the library's help dump after an
/// error is not shown.
/// </summary>
public sealed partial class LaunchCommand
{
    /// <summary>
    /// Each field is both an option's definition and the key by which Parse looks up its value. The
    /// nullable types let Parse tell an absent option from a given one and fill in the default
    /// itself; a plain bool flag is simply false when absent.
    /// </summary>
    private readonly Option<string?> _dataDir = new("--data-dir") { HelpName = "DIR", Description = "The data folder (default $XDG_DATA_HOME/hoseline, else ~/.local/share/hoseline)." };
    private readonly Option<string?> _scene = new("--scene") { HelpName = "NAME", Description = $"Start in this scene, named in any case: {string.Join(", ", DesktopScenes.Names)}." };
    private readonly Option<bool> _headless = new("--headless") { Description = "No window and no sound: run on a fixed step as fast as possible." };
    private readonly Option<double?> _fixedDt = new("--fixed-dt") { HelpName = "S", Description = "The headless step in seconds (default 1/60); with a window, each frame moves the game on by S." };
    private readonly Option<int?> _frames = new("--frames") { HelpName = "N", Description = "Quit after N frames." };
    private readonly Option<string?> _screenshot = new("--screenshot") { HelpName = "FILE", Description = "Save a PNG of the last frame before quitting (window only)." };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "The built-in player plays menus and missions." };
    private readonly Option<bool> _watchCutscenes = new("--watch-cutscenes") { Description = "With --autoplay: let every cutscene play out." };
    private readonly Option<string?> _report = new("--report") { HelpName = "FILE", Description = "Write a JSON summary of the run at exit." };
    private readonly Option<AdsMode?> _ads = new("--ads") { HelpName = "test|off|fail", Description = "Local test ads (default), none, or every load failing." };
    private readonly Option<int?> _width = new("--width") { HelpName = "W", Description = "Window width in pixels (default 1280)." };
    private readonly Option<int?> _height = new("--height") { HelpName = "H", Description = "Window height in pixels (default 720)." };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Open the window full screen." };
    private readonly Option<bool> _msaa = new("--msaa") { Description = "Ask for 4x multisampling (costly on software renderers)." };
    /// <summary>
    /// Three states must stay apart: null when the option is absent, a RenderScaleArgument with a
    /// null Fixed for auto, and one with a number for a fixed scale.
    /// </summary>
    private readonly Option<RenderScaleArgument?> _renderScale = new("--render-scale") { HelpName = "auto|S", Description = "Draw the 3D view at S times the window's size, 0.25 to 1; auto (default): full size, lowered in steps only while frames miss the target rate." };
    private readonly Option<bool> _shadows = new("--shadows") { Description = "The sun's shadows of the trucks and people near the camera, instead of soft discs (costly on software renderers)." };
    private readonly Option<bool> _mute = new("--mute") { Description = "No sound output." };
    private readonly Option<int?> _monkey = new("--monkey") { HelpName = "SEED", Description = "Random presses and pointer moves, reproducible from the seed." };
    /// <summary>
    /// With AllowMultipleArgumentsPerToken false, each value needs its own --press; in "--press
    /// 10:W 20:W" the second value is a stray token and so an error.
    /// </summary>
    private readonly Option<KeyPress[]> _press = new("--press") { HelpName = "FRAME:KEY[:FRAMES]", Description = "Press a key at that frame (for FRAMES frames, default 1); may be given many times.", AllowMultipleArgumentsPerToken = false };
    private readonly Option<PadPress[]> _pad = new("--pad") { HelpName = "FRAME:BUTTON|AXIS=V[:FRAMES]", Description = "Work a gamepad control at that frame (for FRAMES frames, default 1), a pad plugged in for the run; may be given many times.", AllowMultipleArgumentsPerToken = false };
    private readonly RootCommand _root;

    public LaunchCommand()
    {
        _fixedDt.CustomParser = StrictParsers.PositiveSeconds("--fixed-dt", max: 1.0);
        _frames.CustomParser = StrictParsers.WholeNumber("--frames", 1, int.MaxValue);
        // The accepted words come from the members of AdsMode, but the help text of the option
        // spells them out by hand, so a new member needs both.
        _ads.CustomParser = StrictParsers.Choice<AdsMode>("--ads");
        _width.CustomParser = StrictParsers.WholeNumber("--width", 64, 16384);
        _height.CustomParser = StrictParsers.WholeNumber("--height", 64, 16384);
        _monkey.CustomParser = StrictParsers.WholeNumber("--monkey", int.MinValue, int.MaxValue);
        // The float minimum widens to double here. 0.25 is exact in binary, so "0.25" itself is
        // accepted; a minimum such as 0.3f would widen to slightly more than 0.3 and refuse "0.3".
        _renderScale.CustomParser = StrictParsers.RenderScale("--render-scale", LaunchOptions.MinRenderScale);
        // The values of every --press arrive together as tokens of one result, in the order given:
        // "--press 10:W --press 20:W:5" makes two entries from a single call. One bad token drops
        // the whole list, and the added error, not the empty array, is what makes Parse refuse the
        // command line.
        _press.CustomParser = result =>
        {
            var presses = new List<KeyPress>();
            foreach (var token in result.Tokens)
            {
                if (!KeyPress.TryParse(token.Value, out var press))
                {
                    result.AddError($"--press expects FRAME:KEY or FRAME:KEY:FRAMES, such as 300:Escape, not '{token.Value}'.");
                    return [];
                }

                presses.Add(press);
            }

            return [.. presses];
        };

        // Works as the --press parser does, with PadPress reading each token: 50:LeftY=-1:250
        // becomes frame 50, axis LeftY, value -1 and 250 frames, so it is held from frame 50 to
        // frame 299.
        _pad.CustomParser = result =>
        {
            var presses = new List<PadPress>();
            foreach (var token in result.Tokens)
            {
                if (!PadPress.TryParse(token.Value, out var press))
                {
                    result.AddError($"--pad expects FRAME:BUTTON or FRAME:AXIS=VALUE, with :FRAMES after, such as 30:South or 50:LeftY=-1:250, not '{token.Value}'.");
                    return [];
                }

                presses.Add(press);
            }

            return [.. presses];
        };
        _pad.Validators.Add(RefuseOptionLikeValues);

        // These are the options that need a value, --pad having had the same validator just above;
        // the flags need none, so they are left out.
        foreach (var option in new Option[] { _dataDir, _scene, _fixedDt, _frames, _screenshot, _report, _ads, _width, _height, _renderScale, _monkey, _press })
        {
            option.Validators.Add(RefuseOptionLikeValues);
        }

        // The parser knows only the options added to this root. A new one must be added here and
        // read in Parse, and in the validator list above if it takes a value.
        _root = new RootCommand("Hoseline: drive the fire truck, take the hose, put the fires out.")
        {
            _dataDir, _scene, _headless, _fixedDt, _frames, _screenshot, _autoplay, _watchCutscenes,
            _report, _ads, _width, _height, _fullscreen, _msaa, _renderScale, _shadows, _mute, _monkey, _press,
        };
        _root.Options.Add(_pad);
    }

    /// <summary>Reads <paramref name="args"/>; help and the version are written to <paramref name="output"/>.</summary>
    public ParseOutcome Parse(IReadOnlyList<string> args, TextWriter output)
    {
        var result = _root.Parse(args);

        // Help and the version are actions of their own; anything else with errors is a bad option.
        if (result.Action is HelpAction || (result.Action is not null && result.Errors.Count == 0))
        {
            // Reached for help even when other options are wrong, and for the version only without
            // errors. A plain run has a null Action, since the root command is given none, and so
            // passes on to the code below.
            result.Invoke(new InvocationConfiguration { Output = output, Error = output });
            return ParseOutcome.Stop(ExitCodes.Ok);
        }

        if (result.Errors.Count > 0)
        {
            // A bad value says more than the stray token that follows from it.
            return ParseOutcome.Bad(OneLine(result.Errors.FirstOrDefault(e => e.SymbolResult is OptionResult or ArgumentResult) ?? result.Errors[0]));
        }

        // Only reached without errors, so a null value means the option was absent. The step fills
        // two properties: "--fixed-dt 0.05" sets both FixedStep and WindowStep to 0.05, adding
        // --headless leaves WindowStep null, and without the option FixedStep is 1/60 and
        // WindowStep null. The two Given flags ask for the option's result, not its value, because
        // "--width 1280" equals the default and "--render-scale auto" yields null, yet both must
        // count as given.
        var options = new LaunchOptions
        {
            DataDir = result.GetValue(_dataDir),
            Scene = result.GetValue(_scene),
            Headless = result.GetValue(_headless),
            FixedStep = result.GetValue(_fixedDt) ?? LaunchOptions.DefaultFixedStep,
            WindowStep = result.GetValue(_headless) ? null : result.GetValue(_fixedDt),
            Frames = result.GetValue(_frames),
            Screenshot = result.GetValue(_screenshot),
            Autoplay = result.GetValue(_autoplay),
            WatchCutscenes = result.GetValue(_watchCutscenes),
            Report = result.GetValue(_report),
            Ads = result.GetValue(_ads) ?? AdsMode.Test,
            Width = result.GetValue(_width) ?? LaunchOptions.DefaultWidth,
            Height = result.GetValue(_height) ?? LaunchOptions.DefaultHeight,
            WindowSizeGiven = result.GetResult(_width) is not null || result.GetResult(_height) is not null,
            Fullscreen = result.GetValue(_fullscreen),
            Msaa = result.GetValue(_msaa),
            RenderScale = result.GetValue(_renderScale)?.Fixed,
            RenderScaleGiven = result.GetResult(_renderScale) is not null,
            Shadows = result.GetValue(_shadows),
            Mute = result.GetValue(_mute),
            MonkeySeed = result.GetValue(_monkey),
            Presses = result.GetValue(_press) is { Length: > 0 } presses ? presses : [],
            PadPresses = result.GetValue(_pad) is { Length: > 0 } padPresses ? padPresses : [],
        };

        // A conflict ends like a bad option, with exit code 2 and its message.
        return Conflict(options) is { } conflict ? ParseOutcome.Bad(conflict) : ParseOutcome.Run(options);
    }

    /// <summary>Combinations that each option allows alone but that make no sense together.</summary>
    private static string? Conflict(LaunchOptions options)
    {
        // The first conflict found is the one reported: "--headless --screenshot a.png" is told
        // about the missing frame count, and about the screenshot only once --frames is added.
        if (options.Headless && options.Frames is null && !options.Autoplay)
        {
            return "--headless needs --frames N (or --autoplay): without either the run would never end.";
        }

        if (options.Screenshot is { } screenshot)
        {
            if (options.Headless)
            {
                return "--screenshot needs a window; it cannot be used with --headless.";
            }

            // The length test refuses a name that is nothing but the extension: "shots/.png" has a
            // file name of 4 characters, not more than 4, while "a.PNG" has 5 and passes. Only the
            // text is judged; the disk is not touched.
            if (!screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileName(screenshot).Length <= ".png".Length)
            {
                return $"--screenshot expects a .png file name, not '{screenshot}'.";
            }
        }

        if (options.WatchCutscenes && !options.Autoplay)
        {
            return "--watch-cutscenes only applies with --autoplay.";
        }

        return null;
    }

    /// <summary>
    /// A value that starts with <c>--</c> is an option the user forgot a value before
    /// (<c>--data-dir --frames 10</c>), never a folder, file or number to take.
    /// </summary>
    private static void RefuseOptionLikeValues(OptionResult result)
    {
        // Two hyphens are needed to match, so a negative number such as the -5 of "--monkey -5"
        // passes this check.
        if (result.Tokens.FirstOrDefault(t => t.Value.StartsWith("--", StringComparison.Ordinal)) is { } token)
        {
            result.AddError($"{result.Option.Name} expects a value, not the option '{token.Value}'.");
        }
    }

    /// <summary>The library's message on one line, prefixed with the option it concerns when it does not name it.</summary>
    private static string OneLine(ParseError error)
    {
        // Line breaks count as whitespace, so a message of several lines becomes one.
        var message = Whitespace().Replace(error.Message, " ").Trim();
        // An error may sit on the option itself or on its argument, whose parent is then the
        // option; any other error has no option to name. Messages from the custom parsers already
        // contain the name and get no prefix.
        var option = error.SymbolResult switch
        {
            OptionResult o => o.Option.Name,
            ArgumentResult { Parent: OptionResult o } => o.Option.Name,
            _ => null,
        };

        return option is null || message.Contains(option, StringComparison.Ordinal) ? message : $"{option}: {message}";
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();
}

using Hoseline.Desktop.Tests.Support;
using Hoseline.Tests.Support;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>
/// The start-up picture and the menus in the real window, reached as a player reaches them —
/// a first run, or a run with the profile saved and the keyboard moving through the panels —
/// each checked at places whose colour only that screen has there.
/// </summary>
[Collection(WindowCollection.Name)]
public class MenuScreenshotTests
{
    private const string SavedProfile = """{"PlayerName": "Kim", "PlayerAge": 30, "PlayerGender": "Female"}""";

    public static TheoryData<string, string?, int, string[], bool, (int X, int Y, string Colour)[]> Screens => new()
    {
        // With the house ads, as a player sees it: the banners at the top and bottom middle leave Play and Next clear.
        { "garage under the banners", SavedProfile, 700, [], true, [(445, 110, "green"), (900, 606, "green"), (640, 30, "red")] },

        // The truck's red body and the loading bar's gold, under a dusk sky.
        { "start-up picture", null, 120, [], false, [(730, 510, "red"), (420, 681, "gold"), (640, 20, "dark")] },

        // The green Next button on the dark profile screen.
        { "profile screen", null, 420, [], false, [(720, 604, "green"), (340, 360, "dark")] },

        // The top bar's green Play button and the first truck's red cab on the turntable.
        { "garage", SavedProfile, 440, [], false, [(400, 110, "green"), (440, 375, "red")] },

        // Play, then career: the first level open (its green play mark), the second locked (the lock's light grey).
        { "level panel", SavedProfile, 700, ["420:Tab", "430:Enter", "560:Tab", "570:Enter"], false, [(178, 252, "green"), (480, 265, "light")] },

        // Settings from the top bar: the sound switch's green On and the red close button.
        { "settings panel", SavedProfile, 480, ["420:Tab", "430:Tab", "440:Enter"], false, [(800, 257, "green"), (870, 152, "red")] },
    };

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void TheScreen_IsDrawn(string screen, string? prefs, int frames, string[] presses, bool houseAds, (int X, int Y, string Colour)[] places)
    {
        using var folder = new TempFolder();
        if (prefs is not null)
        {
            File.WriteAllText(folder.File("prefs.json"), prefs);
        }

        var shot = folder.File("menu.png");
        List<string> args = ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fixed-dt", "0.016666666666666666", "--mute", "--screenshot", shot, "--data-dir", folder.Path];
        foreach (var press in presses)
        {
            args.AddRange(["--press", press]);
        }

        if (!houseAds)
        {
            args.AddRange(["--ads", "off"]);
        }

        var result = HoselineProcess.Run(args, prefix: Display.Prefix);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(folder.File("hoseline.log")), StringComparison.Ordinal);
        var image = PngImage.Load(shot);
        foreach (var (x, y, colour) in places)
        {
            var (r, g, b) = image[x, y];
            Assert.True(Is(colour, r, g, b), $"{screen}: ({x}, {y}) shows {(r, g, b)}, not {colour}");
        }
    }

    private static bool Is(string colour, int r, int g, int b) => colour switch
    {
        "red" => r > g + 80 && r > b + 80,
        "green" => g > r + 50 && g > b + 20,
        "gold" => r > 180 && g > 120 && b < 80,
        "light" => Math.Min(r, Math.Min(g, b)) > 170 && Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) < 40,
        "dark" => Math.Max(r, Math.Max(g, b)) < 90,
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, "no such colour check"),
    };
}

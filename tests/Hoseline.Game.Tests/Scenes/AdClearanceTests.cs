/*
 * Brings the menu and the mission to each named screen, at several window sizes, and fails if
 * anything drawn overlaps an ad. Two dictionaries map a screen name to the steps that reach it;
 * their keys become the theory cases and the test looks the steps up again by name. Each case
 * starts its own host, walks to the screen, lets it run for 1.2 s and then asks AdClearance for
 * overlaps. A further test opens the real mission scene and relies on the ads it shows by itself.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Tests.Scenes.Menu;
using Hoseline.Game.Tests.Scenes.Ui;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// Every screen that shows an ad, reached as a player reaches it, at the window sizes players
/// use: nothing the game draws meets a banner or the MREC on screen.
/// </summary>
public class AdClearanceTests
{
    /// <summary>
    /// Relative to the canvas root: the menu steps put "Menu/" in front, while the mission steps
    /// use it as it stands.
    /// </summary>
    private const string Settings = "Settings Panel/Box/";

    /// <summary>
    /// Two 16:9 sizes and one 4:3, where the layout has less width for its height.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (1920, 1080)];

    /// <summary>
    /// Steps start from the freshly opened main menu, which already shows the profile screen, so
    /// that entry does nothing. The names appear in the test cases and must stay unique.
    /// </summary>
    private static readonly Dictionary<string, Action<MenuHost>> MenuScreens = new()
    {
        ["profile"] = _ => { },
        ["country"] = ToCountry,
        ["character"] = ToCharacter,
        ["garage"] = ToGarage,
        ["exit dialog"] = menu => { ToGarage(menu); Press(menu, MenuPaths.Garage + "/Top Bar/Exit Button"); },
        ["garage after the exit dialog"] = menu => { ToGarage(menu); Press(menu, MenuPaths.Garage + "/Top Bar/Exit Button"); Press(menu, "Menu/Exit Panel/Box/No Button"); },
        ["settings"] = ToSettings,
        ["sound and control page"] = menu => { ToSettings(menu); Press(menu, "Menu/" + Settings + "Sound And Controls Button"); },
        ["graphics page"] = menu => { ToSettings(menu); Press(menu, "Menu/" + Settings + "Graphics And Captions Button"); },
        ["keys page"] = menu => { ToSettings(menu); Press(menu, "Menu/" + Settings + "Keys Button"); },
        ["gamepad page"] = menu => { ToSettings(menu); Press(menu, "Menu/" + Settings + "Gamepad Button"); },
        ["mode choice"] = ToModes,
        ["level list"] = ToLevels,
        ["terrorist level list"] = menu => { ToModes(menu); Press(menu, MenuPaths.Terrorist, wait: 1.8); },
        ["settings over the level list"] = menu => { ToLevels(menu); Press(menu, MenuPaths.Levels + "/Settings Button"); },
        ["weather"] = menu => { ToLevels(menu); Press(menu, MenuPaths.Level(1), wait: 1.8); },
    };

    /// <summary>
    /// Steps start from a newly started mission. Where a click returns whether it landed, it is
    /// asserted, so a renamed button fails here and does not leave the wrong screen being measured.
    /// </summary>
    private static readonly Dictionary<string, Action<UiHost>> MissionScreens = new()
    {
        ["opening"] = _ => { },
        ["driving"] = ui => ui.Drive(),
        ["parking"] = ui =>
        {
            ui.Drive();
            // The parking hints are switched on directly; the truck does not have to be driven to
            // a parking place.
            ui.Game.parkingImage.gameObject.SetActive(true);
            ui.Game.objectiveImage.SetActive(true);
        },
        ["on foot"] = ui => ui.WalkOnFoot(),
        ["paused"] = ui => ui.Pause(),
        ["settings over the pause"] = SettingsOverPause,
        ["sound and control page over the pause"] = ui => { SettingsOverPause(ui); Assert.True(ui.Click(Settings + "Sound And Controls Button")); },
        ["graphics page over the pause"] = ui => { SettingsOverPause(ui); Assert.True(ui.Click(Settings + "Graphics And Captions Button")); },
        ["keys page over the pause"] = ui => { SettingsOverPause(ui); Assert.True(ui.Click(Settings + "Keys Button")); },
        ["gamepad page over the pause"] = ui => { SettingsOverPause(ui); Assert.True(ui.Click(Settings + "Gamepad Button")); },
        ["time over"] = ui => ui.TimeOut(),
        ["reward offer"] = ui => ui.Finish(completed: true),
        ["completed"] = ui => { ui.Finish(completed: true); ui.Results.RewardedAdSkip(); },
        ["failed"] = ui => ui.Finish(completed: false),
        ["settings over the results"] = ui => { ui.Finish(completed: false); Assert.True(ui.Click("Pause GameOver Canvas/GameOver Panel/Settings Button")); },
        ["restarting"] = ui => { ui.Pause(); Assert.True(ui.Click("Pause GameOver Canvas/Pause Panel/Restart Button")); },
    };

    /// <summary>
    /// Every size is paired with every screen: 3 sizes × 16 menu screens make 48 cases.
    /// </summary>
    public static TheoryData<int, int, string> MenuCases => Cases(MenuScreens.Keys);

    public static TheoryData<int, int, string> MissionCases => Cases(MissionScreens.Keys);

    [Theory]
    [MemberData(nameof(MenuCases))]
    public void AMenuScreen_LeavesTheAdsItShowsClear(int width, int height, string screen)
    {
        using var menu = MenuHost.AtMainMenu(ads: AdSdkMode.Test, window: new HeadlessWindow(width, height));
        // The case carries only the name, and the steps are fetched from the dictionary here.
        MenuScreens[screen](menu);
        menu.Host.StepSeconds(1.2);

        // With no ad on screen the overlap check would pass without testing anything.
        Assert.NotEmpty(AdClearance.AdsOnScreen());
        var overlaps = AdClearance.Overlaps(menu.Host);
        // The overlaps are joined into the failure message, so one run shows all the clashes of a
        // screen.
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    [Theory]
    [MemberData(nameof(MissionCases))]
    public void AMissionScreen_LeavesTheAdsItShowsClear(int width, int height, string screen)
    {
        using var ui = UiHost.Start(window: new HeadlessWindow(width, height));
        // Waits up to 5 s of game time for the MREC to have a rectangle, so that it is there
        // before the calls below hide it.
        ui.Host.StepUntil(() => ui.Sdk.AdViewRect(AdFormat.MRec, GameServices.MrecUnit) is not null, 5);

        // The ad calls of the mission's start, as its set-up makes them.
        AdManager.Instance!.ShowBannerAd();
        AdManager.Instance.HideBannerAd_2();
        AdManager.Instance.HideMRECAd();
        MissionScreens[screen](ui);
        // A full-screen ad opened on the way is closed first, so that the screen beneath it is
        // what gets measured.
        FullScreenAds.CloseIfShown(ui.Host);
        ui.Host.StepSeconds(1.2);

        Assert.NotEmpty(AdClearance.AdsOnScreen());
        var overlaps = AdClearance.Overlaps(ui.Host);
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>The real mission scene, on its own ad calls: the banner its start shows stands clear of the drive's screen, and the report's MREC of the report.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheRealMission_LeavesItsOwnAdsClear(int width, int height)
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 1, window: new HeadlessWindow(width, height));
        mission.Drive();
        mission.Host.StepSeconds(1.2);
        // The comparison is exact: the banner must be there and no other ad may be showing.
        Assert.Equal([GameServices.BannerUnit], AdClearance.AdsOnScreen().Select(a => a.Unit));
        var overlaps = AdClearance.Overlaps(mission.Host);
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));

        // Every fire out, as the clock's completion test ends a mission.
        mission.Game.timeON = false;
        mission.Game.LevelComplete();
        mission.Host.Step();
        mission.CloseAnyAd();
        mission.Host.StepSeconds(1.2);
        // The banner stays and the MREC joins it; the comparison is in order, so the banner must
        // be listed first.
        Assert.Equal([GameServices.BannerUnit, GameServices.MrecUnit], AdClearance.AdsOnScreen().Select(a => a.Unit));
        overlaps = AdClearance.Overlaps(mission.Host);
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    private static TheoryData<int, int, string> Cases(IEnumerable<string> screens)
    {
        var data = new TheoryData<int, int, string>();
        // Sizes form the outer loop, so all screens of one size are listed together.
        foreach (var (width, height) in Sizes)
        {
            foreach (var screen in screens)
            {
                data.Add(width, height, screen);
            }
        }

        return data;
    }

    /// <summary>
    /// Presses a button, runs for the given wait, closes any full-screen ad that came up and steps
    /// once more so that the screen beneath is current. The wait is in game seconds and is needed
    /// only where the next screen does not come at once.
    /// </summary>
    private static void Press(MenuHost menu, string path, double wait = 0)
    {
        menu.Press(path);
        menu.Host.StepSeconds(wait);
        FullScreenAds.CloseIfShown(menu.Host);
        menu.Host.Step();
    }

    /// <summary>
    /// Settings are opened by calling the handler, not by clicking, and the extra step lets the
    /// panel appear before a caller clicks inside it.
    /// </summary>
    private static void SettingsOverPause(UiHost ui)
    {
        ui.Pause();
        ui.Game.SettingsBtn();
        ui.Host.Step();
    }

    /// <summary>
    /// First link of a chain in which each helper starts with the one before it: country,
    /// character, garage, then settings or modes, then levels. A change here therefore affects
    /// every later menu screen.
    /// </summary>
    private static void ToCountry(MenuHost menu)
    {
        Press(menu, MenuPaths.Male);
        Press(menu, MenuPaths.ProfileNext);
    }

    private static void ToCharacter(MenuHost menu)
    {
        // Any country would do; a choice is made before Next, as a player would.
        ToCountry(menu);
        Press(menu, MenuPaths.Country + "/Box/Japan Button");
        Press(menu, MenuPaths.Country + "/Box/Next Button");
    }

    private static void ToGarage(MenuHost menu)
    {
        ToCharacter(menu);
        Press(menu, MenuPaths.Character + "/Box/Maya Button");
        Press(menu, MenuPaths.Character + "/Box/Next Button");
    }

    /// <summary>
    /// Branches off at the garage, so the settings pages do not depend on the mode and level steps.
    /// </summary>
    private static void ToSettings(MenuHost menu)
    {
        ToGarage(menu);
        Press(menu, MenuPaths.Garage + "/Top Bar/Settings Button");
    }

    private static void ToModes(MenuHost menu)
    {
        ToGarage(menu);
        // The 1.8 s wait lets the mode screen arrive before the next press looks for its buttons;
        // the career and level presses wait as long.
        Press(menu, MenuPaths.Play, wait: 1.8);
    }

    private static void ToLevels(MenuHost menu)
    {
        ToModes(menu);
        Press(menu, MenuPaths.Career, wait: 1.8);
    }
}

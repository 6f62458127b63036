/*
 * Walks through the menus by pressing buttons at their paths in the scene, then checks which
 * panels show, what Prefs holds and, at the end of the first run, the state of the mission. One
 * test starts with nothing saved, one with a saved profile and mode, and one provokes each profile
 * screen's refusal. Screens follow a fixed order, so each press relies on the one before having
 * brought its panel up. Refusal and ShowsRefusal serve the last test, finding a screen's message
 * and checking its text and place.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Storage;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes.Menu;

/// <summary>Ways through the menus by the buttons a player presses: a first run to career level 1, and Play on to the levels of the mode played last.</summary>
public class MenuFlowTests
{
    [Fact]
    public void FirstRun_FromStartup_ThroughProfileCountryCharacterGarageModeLevelAndWeather_SetsUpCareerLevelOne()
    {
        // No medium is handed over, so nothing is saved yet and the profile screen comes first.
        using var menu = MenuHost.AtMainMenu();
        Assert.True(MenuHost.Shown(MenuPaths.Profile));

        menu.Press(MenuPaths.Male);
        menu.Press(MenuPaths.ProfileNext);
        Assert.False(MenuHost.Shown(MenuPaths.Profile));
        Assert.True(MenuHost.Shown(MenuPaths.Country));
        Assert.True(Prefs.HasKey(SaveKeys.PlayerName));
        Assert.Equal(SavedTexts.Male, Prefs.GetString(SaveKeys.PlayerGender));

        menu.Press(MenuPaths.Country + "/Box/Japan Button");
        menu.Press(MenuPaths.Country + "/Box/Next Button");
        Assert.Equal(3, Prefs.GetInt(SaveKeys.SelectedCountry));
        Assert.False(MenuHost.Shown(MenuPaths.Country));
        Assert.True(MenuHost.Shown(MenuPaths.Character));

        menu.Press(MenuPaths.Character + "/Box/Maya Button");
        menu.Press(MenuPaths.Character + "/Box/Next Button");
        Assert.Equal(1, Prefs.GetInt(SaveKeys.SelectedCharacter));
        Assert.False(MenuHost.Shown(MenuPaths.Character));

        menu.PressAndWait(MenuPaths.Play);
        Assert.True(MenuHost.Shown(MenuPaths.Mode));
        menu.PressAndWait(MenuPaths.Career);
        Assert.True(MenuHost.Shown(MenuPaths.Levels));
        // The Open child shows only on an unlocked entry, so level 2 must still be locked on a
        // first run.
        Assert.False(MenuHost.Shown(MenuPaths.Level(2) + "/Open"));
        menu.PressAndWait(MenuPaths.Level(1));
        Assert.True(MenuHost.Shown(MenuPaths.Weather));
        menu.Press(MenuPaths.Day);
        // The scene changes some time after the press. Once it is active, two more steps let its
        // objects set themselves up before the controller is read.
        menu.Host.StepUntil(() => menu.ActiveScene == SceneNames.Gameplay, 3);
        menu.Host.Step(2);

        var game = GameManager.Instance!;
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Level));
        // The saved level counts from 1 and the list from 0, so level 1 is levels[0].
        Assert.True(game.levels[0].activeInHierarchy);
        Assert.All(game.levels.Skip(1), l => Assert.False(l.activeInHierarchy));
        Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(game));
        // The garage was left without browsing, so the mission has to use truck 0.
        Assert.Same(game.allTrucks[0], game.truck);
    }

    /// <summary>
    /// The flags stand for levels 1 to 5. The same saved UnlockedLevel of 3 opens three career
    /// levels but leaves the terrorist mode at two.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Career, new[] { true, true, true, false, false })]
    [InlineData(GameMode.Terrorist, new[] { true, true, false, false, false })]
    public void PlayOnTheModePanel_ShowsTheLevelsOfTheModePlayedLast_1_7sAfterThePress_AndBackLeadsToTheSameTruck(int mode, bool[] open)
    {
        var saved = new MemoryPreferenceMedium();
        using (new MenuHost(saved))
        {
            Prefs.SetString(SaveKeys.PlayerName, "A");
            Prefs.SetInt(SaveKeys.PlayerAge, 20);
            Prefs.SetString(SaveKeys.PlayerGender, SavedTexts.Male);
            Prefs.SetInt(SaveKeys.SelectedMode, mode);
            Prefs.SetInt(SaveKeys.UnlockedLevel, 3);
            Prefs.SetInt(SaveKeys.LockTruck1, 1);
            Prefs.SetInt(SaveKeys.LockTruck2, 1);
            Prefs.SetInt(SaveKeys.SelectedTruck, 1);
            Prefs.Save();
        }

        using var menu = MenuHost.AtMainMenu(saved);
        menu.PressAndWait(MenuPaths.Play);
        var click = MenuHost.Find<MainMenu>().buttonSound;
        // Presses on the way here may have sounded the click already, so the count is compared
        // with this value rather than with zero.
        var clicks = Plays(click);

        menu.Press(MenuPaths.ModePlay);
        Assert.Equal(clicks + 1, Plays(click));
        Assert.False(MenuHost.Shown(MenuPaths.Mode));
        Assert.True(MenuHost.Shown(MenuPaths.Loading));
        // The two waits bracket the delay: the levels are still hidden after 1.6 s and must show
        // by 1.75 s, so changing the delay means moving both.
        menu.Host.StepSeconds(1.6);
        Assert.False(MenuHost.Shown(MenuPaths.Levels));

        menu.Host.StepSeconds(0.15);
        Assert.True(MenuHost.Shown(MenuPaths.Levels));
        Assert.False(MenuHost.Shown(MenuPaths.Loading));
        // Career is also the default for a missing key, so in the career case this line would pass
        // without a saved mode; the terrorist case needs the stored value.
        Assert.Equal(mode, Prefs.GetInt(SaveKeys.SelectedMode, GameMode.Career));
        Assert.Equal(open, Enumerable.Range(1, 5).Select(n => MenuHost.Shown(MenuPaths.Level(n) + "/Open")));

        menu.PressAndWait(MenuPaths.LevelsBack);
        Assert.True(MenuHost.Shown(MenuPaths.Garage));
        Assert.Equal(1, MenuHost.Find<TruckSelection>().truckNo);
        Assert.True(MenuHost.Shown(MenuPaths.Play));
    }

    [Fact]
    public void EachProfileScreen_ShowsWhyItRefusedNext_AboveTheButton_AsItLogsIt()
    {
        using var menu = MenuHost.AtMainMenu();
        foreach (var error in InputErrors.All)
        {
            // Each error is announced before the press that logs it, because the refusals below
            // are meant to happen.
            menu.Host.ExpectError(error);
        }

        // An age of 0 is refused and 25 accepted. No gender button is pressed, and the second Next
        // still leads on to the country screen.
        MenuHost.Find<CharacterProfile>().ageInputField.text = "0";
        menu.Press(MenuPaths.ProfileNext);
        ShowsRefusal(menu, MenuPaths.Profile, InputErrors.InvalidAge);
        MenuHost.Find<CharacterProfile>().ageInputField.text = "25";
        menu.Press(MenuPaths.ProfileNext);

        menu.Press(MenuPaths.Country + "/Box/Next Button");
        ShowsRefusal(menu, MenuPaths.Country, InputErrors.NoCountry);
        menu.Press(MenuPaths.Country + "/Box/Japan Button");
        // Choosing a country clears the message at once, before Next is pressed again.
        Assert.Equal(string.Empty, Refusal(MenuPaths.Country).text);
        menu.Press(MenuPaths.Country + "/Box/Next Button");

        menu.Press(MenuPaths.Character + "/Box/Next Button");
        ShowsRefusal(menu, MenuPaths.Character, InputErrors.NoCharacter);
        // The whole list is compared, so each refused press logs exactly once, in this order, and
        // the accepted ones log nothing.
        Assert.Equal([InputErrors.InvalidAge, InputErrors.NoCountry, InputErrors.NoCharacter], menu.Host.Errors.Select(e => e.Message));
    }

    private static Text Refusal(string screen) => MenuHost.Object(screen + "/Box/Refusal").GetComponent<Text>()!;

    /// <summary>The refusal stands in the screen's box, clear of its Next button, in front of the player.</summary>
    private static void ShowsRefusal(MenuHost menu, string screen, string error)
    {
        var label = Refusal(screen);
        Assert.Equal(error, label.text);
        Assert.True(label.isActiveAndEnabled);
        var box = MenuHost.Object(screen + "/Box").GetComponent<RectTransform>()!.rect;
        var next = MenuHost.Object(screen + "/Box/Next Button").GetComponent<RectTransform>()!.rect;
        var line = label.rectTransform.rect;
        // Y grows downwards in these rects, so above the button means that the line's yMax is no
        // greater than the button's yMin. Touching edges pass.
        Assert.True(line.xMin >= box.xMin && line.xMax <= box.xMax && line.yMin >= box.yMin && line.yMax <= next.yMin, $"{screen}: the refusal at {line} is not above Next at {next} in the box {box}");
        // The ray goes through the middle of the message and must hit something on this screen's
        // own canvas. A panel lying over it would be hit first and fail the check, even with the
        // label enabled.
        Assert.Same(MenuHost.Object(screen), menu.Host.EventSystem.Raycast(line.centre)!.GetComponentInParent<Canvas>()!.gameObject);
    }

    private static int Plays(AudioSource source) => source.playCount;
}

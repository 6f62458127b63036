/*
 * Checks that the buttons on the mission's screens are wired to the right operations, by clicking
 * them at their place on screen. A table pairs a name with three things: an action that brings up
 * the state, the path of the button, and a check. The theory starts a fresh UiHost with level 2
 * saved, arranges the state, clicks, and runs the check against the game's objects, the saved
 * preferences or the loaded scene. Checks that end in a scene load all go through
 * LoadsAfterOverlay, which steps the host past the loading delay.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>Each button, clicked where it sits on screen, does its operation.</summary>
public class ButtonBindingTests
{
    /// <summary>
    /// These prefixes are joined with a button's name to give its path from the canvas down. The
    /// three dialogs of the results screen are built on Results, so a renamed panel is changed in
    /// one place.
    /// </summary>
    private const string Driving = "Car Canvas/Driving Controls/";
    private const string OnFoot = "Player Canvas/Controls/Buttons/";
    private const string PausePanel = "Pause GameOver Canvas/Pause Panel/";
    private const string TimeOver = "Pause GameOver Canvas/Time Over Panel/";
    private const string Results = "Pause GameOver Canvas/GameOver Panel/";
    private const string Offer = Results + "Double Reward Panel/";
    private const string Complete = Results + "Level Complete Dialog/";
    private const string Failed = Results + "Level Failed Dialog/";

    /// <summary>
    /// The key doubles as the test's name. A new button needs a new row here and, if no check fits,
    /// a new check method below; the theory picks the row up by itself.
    /// </summary>
    private static readonly Dictionary<string, (Action<UiHost> Arrange, string Path, Action<UiHost> Check)> Cases = new()
    {
        ["driving pause"] = (ui => ui.Drive(), Driving + "Pause Button", Paused),
        ["on-foot pause"] = (OnFootShown, OnFoot + "Pause Button", Paused),
        ["resume"] = (ui => ui.Pause(), PausePanel + "Resume Button", Resumed),
        ["restart"] = (ui => ui.Pause(), PausePanel + "Restart Button", ui => LoadsAfterOverlay(ui, UiHost.ReloadedMarker)),
        ["pause menu"] = (ui => ui.Pause(), PausePanel + "Menu Button", ui => LoadsAfterOverlay(ui, UiHost.MenuMarker)),
        ["pause settings"] = (ui => ui.Pause(), PausePanel + "Settings Button", ui => Assert.True(ui.Game.settingsPanel.activeSelf)),
        ["settings close"] = (ui => { ui.Pause(); ui.Game.SettingsBtn(); ui.Host.Step(); }, "Settings Panel/Box/Close Button", SettingsClosed),
        ["skip"] = (_ => { }, "Cutscene Canvas/Skip Button", Skipped),
        ["water"] = (OnFootShown, OnFoot + "Water Button", WaterRuns),
        ["take hose"] = (HoseInReach, OnFoot + "Take Hose Button", HoseTaken),
        ["siren"] = (ui => ui.Drive(), Driving + "Siren Button", SirenSounds),
        ["more time"] = (ui => ui.TimeOut(), TimeOver + "More Time Button", MoreTime),
        ["give up"] = (ui => ui.TimeOut(), TimeOver + "Give Up Button", GaveUp),
        ["double reward"] = (ui => { ui.Finish(completed: true); ui.AwaitRewardedAd(); }, Offer + "Double Button", DoubleOffered),
        ["no thanks"] = (ui => ui.Finish(completed: true), Offer + "No Thanks Button", CreditedOnce),
        ["next level"] = (Credited, Complete + "Next Button", NextLevelLoads),
        ["results restart"] = (Credited, Complete + "Restart Button", SameLevelLoads),
        ["results menu"] = (Credited, Complete + "Home Button", ui => LoadsAfterOverlay(ui, UiHost.MenuMarker)),
        ["skip level"] = (ui => ui.Finish(completed: false), Failed + "Skip Level Button", ui => Assert.True(ui.AdCalled(AdSdkOperation.IsReady, GameServices.RewardedUnit))),
        ["failed restart"] = (ui => ui.Finish(completed: false), Failed + "Restart Button", SameLevelLoads),
        ["failed menu"] = (ui => ui.Finish(completed: false), Failed + "Menu Button", ui => LoadsAfterOverlay(ui, UiHost.MenuMarker)),
        ["results settings"] = (ui => ui.Finish(completed: false), Results + "Settings Button", ui => Assert.True(ui.Game.settingsPanel.activeSelf)),
    };

    /// <summary>
    /// Hands the theory plain strings, while the delegates stay in the table and are looked up by
    /// name inside the test.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Clicking_RunsTheButtonsOperation(string name)
    {
        var (arrange, path, check) = Cases[name];
        // Level 2 is the baseline for two checks: NextLevelLoads expects it to have become 3 and
        // SameLevelLoads expects it unchanged.
        using var ui = UiHost.Start(() => Prefs.SetInt(SaveKeys.Level, 2));
        arrange(ui);

        // A click that lands on nothing, or on something in front, fails here with the path,
        // instead of later as a puzzling failure in the check.
        Assert.True(ui.Click(path), $"{path} was not hit");

        check(ui);
    }

    /// <summary>
    /// The water button is switched on by hand, so the water can be tested without taking the hose
    /// first.
    /// </summary>
    private static void OnFootShown(UiHost ui)
    {
        ui.WalkOnFoot();
        ui.OnFootPanel.GetChild(PlayerCanvasChildren.WaterButton).gameObject.SetActive(true);
    }

    /// <summary>
    /// Shows the take-hose button without moving the player to the hose. The water button is left
    /// alone here, because HoseTaken expects taking the hose to bring it up.
    /// </summary>
    private static void HoseInReach(UiHost ui)
    {
        ui.WalkOnFoot();
        ui.OnFootPanel.GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject.SetActive(true);
    }

    /// <summary>
    /// Finishing a level brings up the double-reward offer first. Declining it directly on the
    /// results screen leads on to the complete dialog, whose buttons these cases click.
    /// </summary>
    private static void Credited(UiHost ui)
    {
        ui.Finish(completed: true);
        ui.Results.RewardedAdSkip();
        ui.Host.Step();
    }

    /// <summary>
    /// Asks for activeInHierarchy, so the canvas above the panel has to be shown too, and for a
    /// time scale of 0, so a panel over a running game would fail.
    /// </summary>
    private static void Paused(UiHost ui)
    {
        Assert.True(ui.Game.pausePanel.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>
    /// The whole pause canvas has to be off, not just its panel, and the driving canvas and normal
    /// time have to be back.
    /// </summary>
    private static void Resumed(UiHost ui)
    {
        Assert.False(ui.Game.pause_GameOver_Canvas.activeSelf);
        Assert.True(ui.Game.carCanvas.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The settings were opened over the pause, so closing them must uncover the pause panel rather
    /// than resume the game.
    /// </summary>
    private static void SettingsClosed(UiHost ui)
    {
        Assert.False(ui.Game.settingsPanel.activeSelf);
        Assert.True(ui.Game.pausePanel.activeInHierarchy);
    }

    /// <summary>
    /// Skipping runs the cutscene at six times the speed instead of cutting it off, so the button
    /// is expected to stay shown, with the forward picture beside it.
    /// </summary>
    private static void Skipped(UiHost ui)
    {
        Assert.Equal(6f, Time.timeScale);
        Assert.True(ui.Game.skipButton.activeSelf);
        Assert.True(ui.Game.skipButton.GetComponent<Image>()!.enabled);
        Assert.True(ui.Game.skipForwardImage.activeSelf);
    }

    /// <summary>
    /// Checks both the game's flag and the running-water child of the button, since the state and
    /// its picture could come apart.
    /// </summary>
    private static void WaterRuns(UiHost ui)
    {
        Assert.True(ui.Game.isWaterOn);
        Assert.True(ui.OnFootPanel.GetChild(PlayerCanvasChildren.WaterButton).GetChild(PlayerCanvasChildren.WaterRunning).gameObject.activeSelf);
    }

    private static void HoseTaken(UiHost ui)
    {
        Assert.False(ui.OnFootPanel.GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject.activeSelf);
        Assert.True(ui.OnFootPanel.GetChild(PlayerCanvasChildren.WaterButton).gameObject.activeSelf);
        Assert.True(ui.Game.pickUp.isPlaying);
    }

    private static void SirenSounds(UiHost ui)
    {
        Assert.True(ui.Game.isSirenOn);
        Assert.True(ui.Game.TruckSiren.isPlaying);
    }

    /// <summary>
    /// Besides the new time on the clock, timeON must be true again; otherwise the time would be
    /// granted but not count down.
    /// </summary>
    private static void MoreTime(UiHost ui)
    {
        Assert.Equal(21f, ui.Game.TotalTime);
        Assert.True(ui.Game.timeON);
        Assert.False(ui.Game.timeOverPanel.activeSelf);
    }

    /// <summary>
    /// Takes one step after the click before looking at the saved result and the failed dialog.
    /// </summary>
    private static void GaveUp(UiHost ui)
    {
        ui.Host.Step();
        Assert.Equal(SavedTexts.LevelFailed, Prefs.GetString(SaveKeys.GameOver));
        Assert.True(ui.Results.LevelFailed.activeInHierarchy);
    }

    /// <summary>
    /// Checks that the choice is noted and the rewarded unit is asked for; the reward itself is not
    /// awaited.
    /// </summary>
    private static void DoubleOffered(UiHost ui)
    {
        Assert.True(ui.Results.isDoubleReward);
        Assert.True(ui.AdCalled(AdSdkOperation.IsReady, GameServices.RewardedUnit));
    }

    /// <summary>
    /// Compares the exact total, so a reward paid out twice would show as more than 300.
    /// </summary>
    private static void CreditedOnce(UiHost ui)
    {
        Assert.Equal(300, Prefs.GetInt(SaveKeys.Coins));
        Assert.True(ui.Results.LevelCompleteDialog.activeInHierarchy);
        Assert.False(ui.Results.doubleRewardPanel.activeSelf);
    }

    /// <summary>
    /// The level is saved before the scene loads, so the number is checked first and the reload
    /// after it.
    /// </summary>
    private static void NextLevelLoads(UiHost ui)
    {
        Assert.Equal(3, Prefs.GetInt(SaveKeys.Level));
        LoadsAfterOverlay(ui, UiHost.ReloadedMarker);
    }

    private static void SameLevelLoads(UiHost ui)
    {
        Assert.Equal(2, Prefs.GetInt(SaveKeys.Level));
        LoadsAfterOverlay(ui, UiHost.ReloadedMarker);
    }

    /// <summary>The loading overlay comes up at once and the scene follows 1.7 s of game time later.</summary>
    private static void LoadsAfterOverlay(UiHost ui, string marker)
    {
        // No step is taken before this check, so the overlay must be shown by the click itself.
        Assert.True(ui.Game.loading.activeSelf);
        // 1.5 s is still short of the 1.7 s delay, and the further 0.3 s makes 1.8 s, just past
        // it. The load is thereby pinned between the two; a changed delay needs both numbers
        // changed.
        ui.Host.StepSeconds(1.5);
        Assert.False(ui.Loaded(marker));
        ui.Host.StepSeconds(0.3);
        Assert.True(ui.Loaded(marker));
    }
}

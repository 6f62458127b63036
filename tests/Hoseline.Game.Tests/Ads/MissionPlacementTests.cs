/*
 * Two static tables share the same moment names as keys: Moments says how to bring the mission to
 * a button and how to find it, and Rows says which calls its press must make. The table test opens
 * a new mission for a row, reaches the moment, then records only the press. The calls are compared
 * as text from the ad service's own record, analytics entries such as GamePause included. The two
 * remaining tests cover calls that no button makes: those of the mission's start and of the
 * results after a completed mission.
 */
using Hoseline.Engine.UI;
using Hoseline.Game.Tests.Scenes;

namespace Hoseline.Game.Tests.Ads;

/// <summary>
/// The placement table of the mission scene: each button of the real mission, brought to where a
/// player can press it and pressed by a click, makes exactly its row's calls into the ad service,
/// in order, and no others.
/// </summary>
public class MissionPlacementTests
{
    /// <summary>The career level the ad tests play.</summary>
    private const int MissionLevel = 1;

    /// <summary>
    /// These strings are compared with the recorded call names, so they must match them letter for
    /// letter.
    /// </summary>
    private const string Interstitial = "ShowIntertitialAd";
    private const string Rewarded = "ShowRewardedAd";
    private const string Banner = "ShowBannerAd";
    private const string Banner2 = "ShowBannerAd_2";
    private const string Mrec = "ShowMRECAd";
    private const string HideMrec = "HideMRECAd";
    private const string HideBanner2 = "HideBannerAd_2";

    /// <summary>Where each moment is reached from, and the button that makes it.</summary>
    private static readonly Dictionary<string, (Action<GameplayHost> Reach, Func<GameplayHost, Button> Button)> Moments = new()
    {
        ["opening: Skip"] = (_ => { }, m => m.Game.skipButton.GetComponent<Button>()!),
        ["driving: Pause"] = (m => m.Drive(), m => GameplayHost.ButtonIn(m.Game.carCanvas, "Pause Button")),
        ["paused: Resume"] = (m => m.Pause(), m => GameplayHost.ButtonIn(m.Game.pausePanel, "Resume Button")),
        ["paused: Restart"] = (m => m.Pause(), m => GameplayHost.ButtonIn(m.Game.pausePanel, "Restart Button")),
        ["paused: Main menu"] = (m => m.Pause(), m => GameplayHost.ButtonIn(m.Game.pausePanel, "Menu Button")),
        ["paused: Settings"] = (m => m.Pause(), m => GameplayHost.ButtonIn(m.Game.pausePanel, "Settings Button")),
        ["time over: +21 s"] = (m => m.RunOutOfTime(), m => GameplayHost.ButtonIn(m.Game.timeOverPanel, "More Time Button")),
        ["time over: Give up"] = (m => m.RunOutOfTime(), m => GameplayHost.ButtonIn(m.Game.timeOverPanel, "Give Up Button")),
        ["offer: No thanks"] = (m => m.Complete(), m => GameplayHost.ButtonIn(m.Results.doubleRewardPanel, "No Thanks Button")),
        ["completed: Next"] = (m => m.CompleteAndDecline(), m => GameplayHost.ButtonIn(m.Results.LevelCompleteDialog, "Next Button")),
        ["completed: Restart"] = (m => m.CompleteAndDecline(), m => GameplayHost.ButtonIn(m.Results.LevelCompleteDialog, "Restart Button")),
        ["completed: Menu"] = (m => m.CompleteAndDecline(), m => GameplayHost.ButtonIn(m.Results.LevelCompleteDialog, "Home Button")),
        ["failed: Skip level"] = (m => m.Fail(), m => GameplayHost.ButtonIn(m.Results.LevelFailed, "Skip Level Button")),
        ["failed: Restart"] = (m => m.Fail(), m => GameplayHost.ButtonIn(m.Results.LevelFailed, "Restart Button")),
        ["failed: Menu"] = (m => m.Fail(), m => GameplayHost.ButtonIn(m.Results.LevelFailed, "Menu Button")),
    };

    /// <summary>
    /// A key here must also exist in Moments, or the lookup in the test throws. The order inside a
    /// row matters, and a repeated name means the call is made that many times.
    /// </summary>
    public static TheoryData<string, string[]> Rows => new()
    {
        // The skip asks twice: once in the fast-forward, once after it.
        { "opening: Skip", [Interstitial, Interstitial] },
        { "driving: Pause", [Interstitial, "GamePause", Mrec, Banner2] },
        { "paused: Resume", [HideMrec, HideBanner2] },
        { "paused: Restart", ["PauseRestart", Banner, Mrec, Banner2] },
        { "paused: Main menu", ["PauseHome", Banner, Mrec, Banner2] },
        // The settings panel's first opening starts it, and its start asks for the MREC once more.
        { "paused: Settings", [Banner, Mrec, Banner2, Mrec] },
        { "time over: +21 s", [Interstitial] },
        // Giving up starts the results screen of a failed mission.
        { "time over: Give up", [Interstitial, Mrec] },
        { "offer: No thanks", [Interstitial] },
        { "completed: Next", ["GameOverNext", Interstitial, Banner, Mrec] },
        { "completed: Restart", ["GameOverRestart", Banner, Mrec] },
        { "completed: Menu", ["GameOverHome", Banner, Mrec] },
        { "failed: Skip level", [Rewarded] },
        { "failed: Restart", ["GameOverRestart", Banner, Mrec] },
        { "failed: Menu", ["GameOverHome", Banner, Mrec] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachButton_MakesItsRowsCalls_InOrder(string moment, string[] expected)
    {
        // A mission is opened per row because a press can leave its scene or change its panels,
        // which would spoil the next row.
        using var mission = GameplayHost.Open(terrorist: false, MissionLevel, adUnitsReady: true);
        var (reach, button) = Moments[moment];
        // Reaching the moment makes ad calls of its own, such as the interstitial of the pause
        // button on the way to "paused: Resume". It therefore runs outside the recording.
        reach(mission);
        // Looked up only after the moment is reached, because the search by name accepts only a
        // button that is live at that time.
        var pressed = button(mission);

        var calls = GameplayHost.CallsDuring(() => mission.Press(pressed));

        // Compares order and length, so a missing, extra or swapped call fails the row.
        Assert.Equal(expected, calls);
        Assert.Empty(mission.Host.Errors);
    }

    [Fact]
    public void TheMissionStart_ReportsTheLevel_ShowsBanner1_AndHidesBanner2AndTheMrec()
    {
        using var mission = GameplayHost.Open(terrorist: false, MissionLevel, adUnitsReady: true);

        // StartCalls is already filled when Open returns, so nothing is pressed here. The level is
        // part of the entry's text: for level 1 it reads "MissionStart(1)".
        Assert.Equal([$"MissionStart({MissionLevel})", "ShowBannerAd", "HideBannerAd_2", HideMrec], mission.StartCalls);
    }

    [Fact]
    public void TheResultsStart_OfACompletedMission_AsksForAnInterstitialAndTheMrec()
    {
        using var mission = GameplayHost.Open(terrorist: false, MissionLevel, adUnitsReady: true);
        mission.Drive();
        // The clock is stopped and the completion called directly, so the test need not put the
        // fires out.
        mission.Game.timeON = false;

        var calls = GameplayHost.CallsDuring(() =>
        {
            mission.Game.LevelComplete();
            // The results screen's start needs a frame to run, so the step belongs inside the
            // recording.
            mission.Host.Step();
        });

        // The interstitial must be asked for before the MREC. It is left open, as nothing after
        // this needs the screen.
        Assert.Equal([Interstitial, Mrec], calls);
    }
}

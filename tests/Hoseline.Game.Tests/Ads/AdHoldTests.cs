using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Game.Menus;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Tests.Scenes.Menu;
using Hoseline.Game.Tests.Scenes;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Ads;

/// <summary>
/// A full-screen ad holds the game behind it, as an app stands behind one on a phone: the
/// mission's clock and sounds stand and its keys are the ad's alone until the ad is closed.
/// </summary>
public class AdHoldTests
{
    /// <summary>The career level the ad tests play.</summary>
    private const int MissionLevel = 1;

    private const float ShownFor = 4f;

    [Fact]
    public void TheExtraTime_IsAllLeft_WhenItsAdCloses_AndRunsFromThere()
    {
        using var mission = BoughtExtraTime();
        mission.Host.StepSeconds(ShownFor);
        Assert.Equal(AdFormat.Interstitial, GameplayHost.Sdk.FullScreenAdOnScreen);
        Assert.Equal(21f, mission.Game.TotalTime);

        mission.CloseAnyAd();
        Assert.Equal(21f, mission.Game.TotalTime);
        Assert.Equal("00:21", mission.Game.TimeText.text);

        mission.Host.StepSeconds(1);
        Assert.Equal(20f, mission.Game.TotalTime, 0.02f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(mission.Host.Errors);
    }

    [Fact]
    public void TheMissionsSounds_StandUnderTheAd_AndGoOnOnceItCloses()
    {
        using var mission = BoughtExtraTime();
        var playing = mission.Host.AudioSystem.Sources.Where(s => s.isPlaying).ToList();
        Assert.Contains(mission.Game.bgMusic, playing);
        var at = playing.Select(s => s.time).ToList();

        mission.Host.StepSeconds(ShownFor);
        Assert.Equal(at, playing.Select(s => s.time));

        mission.CloseAnyAd();
        mission.Host.StepSeconds(0.5);
        Assert.All(playing.Zip(at), p => Assert.True(p.First.time > p.Second || !p.First.isPlaying, $"{p.First.gameObject.Path} stood still"));
    }

    /// <summary>Esc under the ad, before its close button shows or once it does, neither pauses the mission nor reaches it after the close.</summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(FullScreenAdPanel.CloseDelay + 0.2f)]
    public void Esc_UnderTheAd_DoesNotPauseTheMission(float after)
    {
        using var mission = BoughtExtraTime();
        mission.Host.StepSeconds(after);

        mission.Host.PressKey(Key.Escape);
        mission.CloseAnyAd();
        mission.Host.StepSeconds(0.5);

        Assert.Null(GameplayHost.Sdk.FullScreenAdOnScreen);
        Assert.False(mission.Game.pausePanel.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(mission.Game.timeON);
    }

    [Fact]
    public void TheDrivingKeys_UnderTheAd_DoNotMoveTheTruck()
    {
        using var mission = BoughtExtraTime();
        var truck = mission.Game.truck.transform;
        var at = truck.position;

        mission.Host.Script.Hold(Key.W);
        mission.Host.StepSeconds(1.5);
        mission.Host.Script.Release(Key.W);

        Assert.Equal(at, truck.position);
    }

    /// <summary>The first run's last profile screen opens the garage under an interstitial: Esc there is the ad's, not the garage's Exit.</summary>
    [Fact]
    public void Esc_UnderTheAdOverTheGarage_DoesNotAskToLeaveTheGame()
    {
        using var menu = MenuHost.AtMainMenu(ads: AdSdkMode.Test);
        menu.Press(MenuPaths.Male);
        menu.Press(MenuPaths.ProfileNext);
        menu.Press(MenuPaths.Country + "/Box/Japan Button");
        menu.Press(MenuPaths.Country + "/Box/Next Button");
        menu.Press(MenuPaths.Character + "/Box/Maya Button");
        menu.Press(MenuPaths.Character + "/Box/Next Button");
        Assert.True(MenuHost.Shown(MenuPaths.Garage));
        Assert.Equal(AdFormat.Interstitial, GameplayHost.Sdk.FullScreenAdOnScreen);

        menu.Host.PressKey(Key.Escape);
        FullScreenAds.CloseIfShown(menu.Host);
        menu.Host.StepSeconds(0.5);

        Assert.False(MenuHost.Find<TruckSelection>().exitPanel.activeInHierarchy);
        Assert.True(MenuHost.Shown(MenuPaths.Garage));
    }

    /// <summary>Out of time while driving, then "+21 s": the driving controls back, and the interstitial over them.</summary>
    private static GameplayHost BoughtExtraTime()
    {
        var mission = GameplayHost.Open(terrorist: false, MissionLevel, adUnitsReady: true);
        mission.RunOutOfTime();
        mission.Host.StepUntil(() => GameplayHost.Sdk.IsReady(AdFormat.Interstitial, Hoseline.Game.Scenes.Startup.GameServices.InterstitialUnit), 5);
        mission.Press(GameplayHost.ButtonIn(mission.Game.timeOverPanel, "More Time Button"));
        Assert.Equal(AdFormat.Interstitial, GameplayHost.Sdk.FullScreenAdOnScreen);
        Assert.True(mission.Game.carCanvas.activeInHierarchy);
        return mission;
    }
}

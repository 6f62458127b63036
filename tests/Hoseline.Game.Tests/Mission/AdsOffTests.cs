using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>With no ads at all, nothing is ever ready, and every button still leads where it always does.</summary>
public class AdsOffTests
{
    [Fact]
    public void WithAdsOff_TheResultsScreen_PaysOnce_AndMovesOn()
    {
        using var mission = MissionHost.Career(2, () => Prefs.SetInt(SaveKeys.Coins, 10), ads: AdSdkMode.Off);
        mission.Host.StepSeconds(5);
        var results = ResultsTests.Complete(mission, 30f);

        // The offer's ad never comes: nothing is credited, and the offer stays for the plain skip.
        results.DoubleCoinsBtn();
        mission.Host.StepSeconds(6);
        Assert.Equal(10, Prefs.GetInt(SaveKeys.Coins));
        Assert.True(results.doubleRewardPanel.activeSelf);

        results.SkipBtn();
        Assert.Equal(310, Prefs.GetInt(SaveKeys.Coins));
        Assert.Null(mission.Sdk.FullScreenAdOnScreen);

        results.NextLevelbtn();
        mission.Host.StepSeconds(1.8);
        Assert.Equal(3, Prefs.GetInt(SaveKeys.Level));
        Assert.Equal(SceneNames.Gameplay, SceneManager.activeScene.name);
        Assert.Equal(MissionTables.CareerLevel(3).FireCount, mission.Game.totalFireCount);
    }

    [Fact]
    public void WithAdsOff_PauseAndResume_WorkAsEver()
    {
        using var mission = MissionHost.Career(1, ads: AdSdkMode.Off);
        mission.StepPastCutscene();

        mission.Game.PausePanelBtn();
        Assert.Equal(0f, mission.Host.Clock.timeScale);
        Assert.Null(mission.Sdk.FullScreenAdOnScreen);
        mission.Game.ResumeBtn();
        Assert.Equal(1f, mission.Host.Clock.timeScale);
    }
}

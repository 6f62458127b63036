using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Scenes;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Ads;

/// <summary>
/// The two endings of a rewarded ad: watched to its reward, then closed ("Ad has been Closed"),
/// or closed by its close button before the reward ("Ad has been Skipped"), which pays nothing.
/// </summary>
public class RewardedAdEndingTests
{
    /// <summary>The career level the ad tests play.</summary>
    private const int MissionLevel = 1;

    private const string Reward = "Used Gets a Reward";
    private const string Closed = "Ad has been Closed";
    private const string Skipped = "Ad has been Skipped";

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void SkipLevel_OnTheFailedResults_SkipsOnlyWhenTheAdIsWatchedToItsEnd(bool watched, int levelAfter)
    {
        using var mission = GameplayHost.Open(terrorist: false, MissionLevel, adUnitsReady: true);
        mission.Fail();
        mission.Host.StepUntil(() => GameplayHost.Sdk.IsReady(AdFormat.Rewarded, Hoseline.Game.Scenes.Startup.GameServices.RewardedUnit), 5);

        mission.Press(GameplayHost.ButtonIn(mission.Results.LevelFailed, "Skip Level Button"));
        Assert.Equal(AdFormat.Rewarded, GameplayHost.Sdk.FullScreenAdOnScreen);
        WatchAndClose(mission.Host, watched);
        mission.Host.StepSeconds(2);

        var lines = mission.Host.Logs.Select(l => l.Message).ToList();
        Assert.Equal(watched ? [Reward, Closed] : [Skipped], lines.Where(l => l is Reward or Closed or Skipped));
        Assert.Equal(levelAfter, Prefs.GetInt(SaveKeys.Level));
        Assert.Equal(!watched, mission.Results.LevelFailed.activeInHierarchy);
        Assert.True(GameplayHost.Ads.Skip);
        Assert.Empty(mission.Host.Errors);
    }

    [Fact]
    public void SkipFlag_FollowsEachAdOnItsOwn_ClosedEarly_Watched_ClosedEarly()
    {
        using var services = ServiceHost.Ready();

        foreach (var watched in new[] { false, true, false })
        {
            services.StepUntil(() => services.Sdk.IsReady(AdFormat.Rewarded, services.Ids.Rewarded_adUnitId));
            services.Ads.ShowRewardedAd();
            WatchAndClose(services.Host, watched);
            services.Host.Step();
        }

        Assert.Equal([Skipped, Reward, Closed, Skipped], services.LogLines().Where(l => l is Reward or Closed or Skipped));
        Assert.True(services.Ads.Skip);
    }

    /// <summary>Waits for the reward, or only for the close button, and clicks it as a player would.</summary>
    private static void WatchAndClose(Engine.Hosting.HeadlessHost host, bool watched)
    {
        host.StepSeconds(watched ? FullScreenAdPanel.RewardCountdown + 0.1 : FullScreenAdPanel.CloseDelay + 0.1);
        Assert.True(host.Click(ServiceHost.CloseButtonPath));
    }
}

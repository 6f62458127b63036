/*
 * Brings a mission to a finished, failed or abandoned state and then lets a reward arrive, either
 * from a watched test ad or by calling OnRewardGiven directly. The outcome is read from the saved
 * keys in Prefs and from the GameManager in place after the host has stepped. A skip writes its
 * keys at once but reloads the scene later, so a test has to step past that delay before it looks
 * at the new level. The RewardManager outlives scene loads, which is why a test may go on using
 * the instance it took before one.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>A rewarded ad's reward, handed on by the ad service, doubles the coins or skips a failed level.</summary>
public class RewardTests
{
    [Fact]
    public void DoubleReward_WatchedToTheEnd_CreditsTwiceTheCoins_OnceOnTheRewardEvent()
    {
        using var mission = MissionHost.Career(1);
        var rewards = RewardManager.Instance!;
        var results = ResultsTests.Complete(mission, 30f);
        // Waits for the SDK to report the rewarded ad ready, so that the button has an ad to show.
        mission.Host.StepUntil(() => mission.Sdk.IsReady(AdFormat.Rewarded, GameServices.RewardedUnit), 5);

        results.DoubleCoinsBtn();
        // Steps 0.1 s past the countdown and leaves the ad open, so the coins checked next must
        // come from the reward event and not from closing the ad.
        mission.Host.StepSeconds(FullScreenAdPanel.RewardCountdown + 0.1);

        Assert.Equal(600, Prefs.GetInt(SaveKeys.Coins));
        Assert.False(results.doubleRewardPanel.activeSelf);
        Assert.True(mission.Sdk.FullScreenAdClosable);
        Assert.True(mission.Host.Click(Support.ServiceHost.CloseButtonPath));
        mission.Host.StepSeconds(1);

        // A later reward finds nothing left to pay.
        rewards.OnRewardGiven();
        Assert.Equal(600, Prefs.GetInt(SaveKeys.Coins));
        // One entry in total, although OnRewardGiven has run again by now, so the reward with
        // nothing to pay must not add a second.
        Assert.Single(mission.Host.Logs, l => l.Message == "Used Gets a Reward");
    }

    /// <summary>
    /// The unlocked level is raised only when the skip passes it: level 3 with 3 unlocked gives 4,
    /// while level 3 with 5 unlocked keeps 5 and still loads level 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, 4)]
    [InlineData(3, 5, 5, 4)]
    [InlineData(7, 7, 8, 8)]
    public void SkippingAFailedCareerLevel_OpensAndLoadsTheNextOne(int level, int unlocked, int unlockedAfter, int levelAfter)
    {
        using var mission = MissionHost.Career(level, () => Prefs.SetInt(SaveKeys.UnlockedLevel, unlocked));
        var rewards = RewardManager.Instance!;
        mission.Game.LevelFailed();
        mission.Host.Step();
        // Kept because the reload brings a new manager; comparing with this one shows whether the
        // reload has happened yet.
        var first = mission.Game;

        rewards.OnRewardGiven();

        Assert.Equal((unlockedAfter, levelAfter), (Prefs.GetInt(SaveKeys.UnlockedLevel), Prefs.GetInt(SaveKeys.Level)));
        Assert.True(first.gameOverScript.Loading.activeSelf);
        // The steps of 1.6 s and 0.2 s straddle the reload delay: the old manager must still stand
        // at 1.6 s, and the next level must be up at 1.8 s.
        mission.Host.StepSeconds(1.6);
        Assert.Same(first, GameManager.Instance);
        mission.Host.StepSeconds(0.2);
        // Saved career levels count from 1 and the array from 0, so level 4 is levels[3].
        Assert.True(mission.Game.levels[levelAfter - 1].activeSelf);
    }

    [Theory]
    [InlineData(2, 2, 3, 3)]
    [InlineData(0, 1, 1, 1)]
    public void SkippingAFailedTerroristLevel_OpensAndLoadsTheNextTerroristLevel(int index, int unlocked, int unlockedAfter, int indexAfter)
    {
        using var mission = MissionHost.Terrorist(index, () =>
        {
            Prefs.SetInt(SaveKeys.TerroristUnlockedLevel, unlocked);
            // The career keys hold 4, which neither case expects for the terrorist keys, so a skip
            // that wrote to the wrong mode would show up below.
            Prefs.SetInt(SaveKeys.Level, 4);
            Prefs.SetInt(SaveKeys.UnlockedLevel, 4);
        });
        var rewards = RewardManager.Instance!;
        mission.Game.LevelFailed();
        mission.Host.Step();

        rewards.OnRewardGiven();
        mission.Host.StepSeconds(1.8);

        Assert.Equal((unlockedAfter, indexAfter), (Prefs.GetInt(SaveKeys.TerroristUnlockedLevel), Prefs.GetInt(SaveKeys.TerroristModeLevel)));
        Assert.Equal((4, 4), (Prefs.GetInt(SaveKeys.Level), Prefs.GetInt(SaveKeys.UnlockedLevel)));
        // Terrorist levels are saved counting from 0, so the index is used without subtracting
        // one.
        Assert.True(mission.Game.terroristLevels[indexAfter].activeSelf);
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 4)]
    public void OnTheLastLevel_NoSkipIsOffered_AndAStrayRewardChangesNothing(bool terrorist, int level)
    {
        void Saved()
        {
            Prefs.SetInt(SaveKeys.UnlockedLevel, 8);
            Prefs.SetInt(SaveKeys.TerroristUnlockedLevel, 4);
        }

        using var mission = terrorist ? MissionHost.Terrorist(level, Saved) : MissionHost.Career(level, Saved);
        var rewards = RewardManager.Instance!;
        mission.Game.LevelFailed();
        // With an ad ready, the empty call list below means that the button declined, not that
        // there was nothing to show.
        mission.Host.StepUntil(() => mission.Sdk.IsReady(AdFormat.Rewarded, GameServices.RewardedUnit), 5);

        var calls = mission.AdCallsDuring(mission.Game.gameOverScript.SkipLevelBtn);
        rewards.OnRewardGiven();
        mission.Host.StepSeconds(2);

        Assert.Empty(calls);
        Assert.False(mission.Game.gameOverScript.Loading.activeSelf);
        Assert.Equal(level, Prefs.GetInt(terrorist ? SaveKeys.TerroristModeLevel : SaveKeys.Level));
        Assert.Equal((8, 4), (Prefs.GetInt(SaveKeys.UnlockedLevel), Prefs.GetInt(SaveKeys.TerroristUnlockedLevel)));
    }

    [Fact]
    public void SkipLevelButton_ShowsTheRewardedAd_WhereANextLevelExists()
    {
        using var mission = MissionHost.Career(2);
        mission.Game.LevelFailed();
        mission.Host.StepUntil(() => mission.Sdk.IsReady(AdFormat.Rewarded, GameServices.RewardedUnit), 5);

        mission.Game.gameOverScript.SkipLevelBtn();

        Assert.Contains(mission.Sdk.Calls, c => c is { Operation: AdSdkOperation.Show, Unit: GameServices.RewardedUnit });
    }

    [Fact]
    public void RewardOutsideAMission_DoesNothing()
    {
        using var mission = MissionHost.Career(3, () => Prefs.SetInt(SaveKeys.UnlockedLevel, 3));
        var rewards = RewardManager.Instance!;
        mission.Game.LevelFailed();
        mission.Host.Step();
        SceneManager.LoadScene(SceneNames.MainMenu);
        mission.Host.Step(2);

        rewards.OnRewardGiven();
        mission.Host.StepSeconds(2);

        Assert.Equal(SceneNames.MainMenu, SceneManager.activeScene.name);
        Assert.Equal((3, 3), (Prefs.GetInt(SaveKeys.Level), Prefs.GetInt(SaveKeys.UnlockedLevel)));
        Assert.Same(rewards, RewardManager.Instance);
    }

    [Fact]
    public void ASecondRewardManager_IsRemoved_AndTheFirstLivesOnAcrossLoads()
    {
        using var mission = MissionHost.Career(1);
        var first = RewardManager.Instance!;
        var second = new GameObject("Rewards again").AddComponent<RewardManager>();
        mission.Host.Step();

        Assert.True(second.gameObject.IsDestroyed);
        // Loading the scene again replaces the mission's own objects; the first manager has to
        // outlast this and be the single one found.
        SceneManager.LoadScene(SceneNames.Gameplay);
        mission.Host.Step(2);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, RewardManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<RewardManager>());
    }
}

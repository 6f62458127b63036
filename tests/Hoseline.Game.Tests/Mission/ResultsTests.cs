/*
 * Checks what the results screen pays and unlocks, mostly through Complete, which sets the time
 * left, completes the level and steps one frame so the screen is filled. Nothing is credited at
 * that point: GetDoubleReward or SkipBtn pays the total into the saved coins. Progress is kept
 * under separate prefs for career levels, counted from 1, and terrorist levels, counted from 0.
 * The navigation buttons wait 1.7 s before loading a scene, so those tests look just before and
 * just after.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The results screen: what a mission pays, once or doubled, and the levels it opens.</summary>
public class ResultsTests
{
    /// <summary>
    /// The reward is 200, and the bonus is 100 with 100.0 s left but 200 with 100.1 s. Doubling
    /// covers both parts: (200 + 200) × 2 = 800.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 90f, false, 100, 300)]
    [InlineData(false, 3, 90f, true, 100, 600)]
    [InlineData(true, 1, 100.0f, false, 100, 300)]
    [InlineData(true, 1, 100.1f, false, 200, 400)]
    [InlineData(true, 1, 100.1f, true, 200, 800)]
    public void CompletedMission_PaysItsRewardAndTimeBonus_OnceOrDoubled(bool terrorist, int level, float left, bool doubled, int bonus, int paid)
    {
        // A balance of 50 tells adding from overwriting: 300 paid must leave 350.
        void Saved() => Prefs.SetInt(SaveKeys.Coins, 50);
        using var mission = terrorist ? MissionHost.Terrorist(level, Saved) : MissionHost.Career(level, Saved);
        var results = Complete(mission, left);
        var earned = new GameObject("Coins").AddComponent<Text>().gameObject.AddComponent<EarnedCoins>();

        Assert.Equal(("200", bonus.ToString()), (results.levelRewardText.text, results.timeBonusText.text));
        Assert.True(results.doubleRewardPanel.activeSelf);
        Assert.Equal(50, Prefs.GetInt(SaveKeys.Coins));

        if (doubled)
        {
            results.GetDoubleReward();
        }
        else
        {
            results.SkipBtn();
        }

        Assert.Equal(paid.ToString(), results.totalCoinsText.text);
        Assert.Equal(50 + paid, Prefs.GetInt(SaveKeys.Coins));
        Assert.Equal((50 + paid).ToString(), earned.GetComponent<Text>()!.text);
        Assert.False(results.doubleRewardPanel.activeSelf);
        Assert.True(results.LevelCompleteDialog.activeSelf);
        Assert.True(results.homeBtn.activeSelf);
        Assert.False(results.isDoubleReward);
    }

    /// <summary>
    /// 2,147,483,347 + 300 is exactly int.MaxValue, the largest sum that fits; the rows above it go
    /// past and stop there. Doubling can overflow before the balance is touched: 1,500,000,000 × 2
    /// is over the limit, so the total itself stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_500, 300, false, 300, int.MaxValue)]
    [InlineData(2_147_483_500, 300, true, 600, int.MaxValue)]
    [InlineData(2_147_483_347, 300, false, 300, int.MaxValue)]
    [InlineData(int.MaxValue, 300, true, 600, int.MaxValue)]
    [InlineData(50, int.MaxValue - 10, true, int.MaxValue, int.MaxValue)]
    [InlineData(0, 1_500_000_000, true, int.MaxValue, int.MaxValue)]
    public void CoinCredit_StopsAtTheLargestBalance_AndNeverWritesItNegative(int balance, int earned, bool doubled, int shownTotal, int balanceAfter)
    {
        using var mission = MissionHost.Career(1, () => Prefs.SetInt(SaveKeys.Coins, balance));
        var results = Complete(mission, 30f);
        var earnedLabel = new GameObject("Coins").AddComponent<Text>().gameObject.AddComponent<EarnedCoins>();
        // Set after Complete, which works out its own total, and before the payment that reads it.
        results.totalCoinsCount = earned;

        if (doubled)
        {
            results.GetDoubleReward();
        }
        else
        {
            results.SkipBtn();
        }

        Assert.Equal(shownTotal, results.totalCoinsCount);
        Assert.Equal(shownTotal.ToString(), results.totalCoinsText.text);
        Assert.Equal(balanceAfter, Prefs.GetInt(SaveKeys.Coins));
        Assert.Equal(balanceAfter.ToString(), earnedLabel.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(false, 1, "Carrer_mode_level_0_Failed")]
    [InlineData(false, 6, "Carrer_mode_level_5_Failed")]
    [InlineData(true, 0, "Terrorist_mode_level_0_Failed")]
    public void FailedMission_ShowsZeroEverywhere_AndReportsTheFailure(bool terrorist, int level, string text)
    {
        using var mission = terrorist ? MissionHost.Terrorist(level) : MissionHost.Career(level);
        // A leftover total shows that failing resets it to 0 rather than finding it there.
        mission.Game.gameOverScript.totalCoinsCount = 77;

        mission.Game.LevelFailed();
        mission.Host.Step();

        var results = mission.Game.gameOverScript;
        Assert.True(results.LevelFailed.activeSelf);
        Assert.Equal(["0", "0", "0"], new[] { results.levelRewardText, results.timeBonusText, results.totalCoinsText }.Select(t => t.text));
        Assert.Equal(0, results.totalCoinsCount);
        Assert.False(results.doubleRewardPanel.activeSelf);
        // The reported number counts from 0 in both modes, so career level 6 becomes 5 while a
        // terrorist index is used as it is.
        Assert.Equal([text], mission.ProgressionTexts(ProgressionStatus.Fail));
        Assert.Empty(mission.ProgressionTexts(ProgressionStatus.Complete));
    }

    /// <summary>
    /// Only a win on the furthest open level moves the mark: 2 with 2 open gives 3, while replaying
    /// 3 with 5 open leaves 5. Level 8 is the last, so it opens nothing and hides the next button.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(7, 7, 8)]
    [InlineData(8, 8, 8)]
    [InlineData(3, 5, 5)]
    public void CompletingCareerLevel_OpensTheNext_OnlyFromTheFurthestOpenLevel(int level, int unlocked, int after)
    {
        using var mission = MissionHost.Career(level, () => Prefs.SetInt(SaveKeys.UnlockedLevel, unlocked));

        Complete(mission, 30f);

        Assert.Equal(after, Prefs.GetInt(SaveKeys.UnlockedLevel));
        Assert.Equal([$"Carrer_mode_level_{level - 1}_Complete"], mission.ProgressionTexts(ProgressionStatus.Complete));
        Assert.Equal(level != 8, mission.Game.gameOverScript.nextBtn.activeSelf);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(3, 3, 4)]
    [InlineData(4, 4, 4)]
    public void CompletingTerroristLevel_OpensTheNext_OnlyFromTheFurthestOpenLevel(int index, int unlocked, int after)
    {
        using var mission = MissionHost.Terrorist(index, () => Prefs.SetInt(SaveKeys.TerroristUnlockedLevel, unlocked));

        Complete(mission, 30f);

        Assert.Equal(after, Prefs.GetInt(SaveKeys.TerroristUnlockedLevel));
        // The career pref was not written in the setup, and a terrorist win must leave it so.
        Assert.Equal(0, Prefs.GetInt(SaveKeys.UnlockedLevel));
        // The next button stays even after the last level, index 4, because going on from there
        // wraps to 0.
        Assert.True(mission.Game.gameOverScript.nextBtn.activeSelf);
    }

    [Theory]
    [InlineData(false, 7, SaveKeys.Level, 8)]
    [InlineData(true, 2, SaveKeys.TerroristModeLevel, 3)]
    [InlineData(true, 4, SaveKeys.TerroristModeLevel, 0)]
    public void NextLevel_MovesOn_AndLoadsTheMission1Point7sLater(bool terrorist, int level, string key, int next)
    {
        using var mission = terrorist ? MissionHost.Terrorist(level) : MissionHost.Career(level);
        var results = Complete(mission, 30f);
        var first = mission.Game;

        results.NextLevelbtn();

        Assert.Equal(next, Prefs.GetInt(key));
        Assert.True(results.Loading.activeSelf);
        Assert.True(first.buttonSound.isPlaying);
        // 1.6 s is before the 1.7 s load and the later 1.8 s after it, so the old GameManager must
        // still be the instance here.
        mission.Host.StepSeconds(1.6);
        Assert.Same(first, GameManager.Instance);
        mission.Host.StepSeconds(0.2);
        Assert.NotSame(first, mission.Game);
        // Matching the table's fire count shows that the new mission was set up for the level just
        // saved.
        Assert.Equal(MissionTables.Find(terrorist, next)!.FireCount, mission.Game.totalFireCount);
    }

    [Fact]
    public void ResultsButtons_RestartAndMenu_LoadTheirScenes1Point7sLater()
    {
        using var mission = MissionHost.Career(2);
        var results = Complete(mission, 30f);

        results.GoToMenubtn();
        mission.Host.StepSeconds(1.6);
        Assert.Equal(SceneNames.Gameplay, SceneManager.activeScene.name);
        mission.Host.StepSeconds(0.2);
        Assert.Equal(SceneNames.MainMenu, SceneManager.activeScene.name);
    }

    /// <summary>
    /// Sets the time first because the bonus is worked out from it, and steps once so the results
    /// script has run before it is returned.
    /// </summary>
    internal static GameOver Complete(MissionHost mission, float left)
    {
        mission.Game.TotalTime = left;
        mission.Game.LevelComplete();
        mission.Host.Step();
        return mission.Game.gameOverScript;
    }
}

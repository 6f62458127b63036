/*
 * Covers the results panels after a lost and a won mission, including the double-reward offer with
 * and without an ad to show. The tests call LevelFailed or LevelComplete on the game directly
 * instead of playing to the end, then find buttons by name and click them through the host.
 * WonAfterAWhile prepares the win for both offer tests and returns the results script. The ad mode
 * given to GameplayHost decides which state the offer finds itself in.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>The results screen of the real mission scene: which of its buttons a player is offered.</summary>
public class GameplayResultsTests
{
    /// <summary>
    /// The cases that expect no skip are the last level of each campaign, career 8 and terrorist 4;
    /// the others include the first level of each and the level just before the last.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 7, true)]
    [InlineData(false, 8, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 3, true)]
    [InlineData(true, 4, false)]
    public void FailedMission_OffersTheSkip_OnlyWhereANextLevelExists(bool terrorist, int level, bool offered)
    {
        using var mission = GameplayHost.Open(terrorist, level);

        mission.Game.LevelFailed();
        mission.Host.Step();

        var failed = mission.Game.gameOverScript.LevelFailed;
        Assert.True(failed.activeInHierarchy);
        Assert.Equal(offered, failed.transform.Find(SkipLevelButton)!.gameObject.activeInHierarchy);
        Assert.True(failed.transform.Find("Restart Button")!.gameObject.activeInHierarchy);
        Assert.Empty(mission.Host.Errors);
    }

    [Theory]
    [InlineData(AdSdkMode.Off)]
    [InlineData(AdSdkMode.Fail)]
    public void WithNoRewardedAdToBeHad_TheOfferSaysSo_AndTheResultsGoOn(AdSdkMode ads)
    {
        using var mission = GameplayHost.Open(false, 2, ads);
        var results = WonAfterAWhile(mission);
        var offer = results.doubleRewardPanel.transform;

        Assert.True(offer.gameObject.activeInHierarchy);
        Assert.True(offer.Find(NoAdNotice)!.gameObject.activeInHierarchy);
        // A false result means the button did not take the click; the next check confirms that no
        // ad opened either.
        Assert.False(mission.Host.Click(offer.Find(DoubleButton)!.GetComponent<Button>()!));
        Assert.Null(LocalAdSdk.Current.FullScreenAdOnScreen);

        Assert.True(mission.Host.Click(offer.Find("No Thanks Button")!.GetComponent<Button>()!));
        Assert.Equal(300, Prefs.GetInt(SaveKeys.Coins));
        Assert.True(results.LevelCompleteDialog.activeInHierarchy);
        Assert.True(mission.Host.Click(results.nextBtn.GetComponent<Button>()!));
        // Gives the next mission time to load and set itself up, since the checks below read what
        // the new scene has saved and counted.
        mission.Host.StepSeconds(2);
        Assert.Equal(3, Prefs.GetInt(SaveKeys.Level));
        // The instance is read afresh because the scene has been loaded again; the fire count
        // matching the table shows that level 3 was really set up, not just saved.
        Assert.Equal(MissionTables.CareerLevel(3).FireCount, GameManager.Instance!.totalFireCount);
        Assert.Empty(mission.Host.Errors);
    }

    [Fact]
    public void WithARewardedAdReady_TheOfferShowsIt_AndSaysNothingOfMissingAds()
    {
        using var mission = GameplayHost.Open(false, 2);
        var results = WonAfterAWhile(mission);
        var offer = results.doubleRewardPanel.transform;
        // The win brings its own interstitial over the results, and it has to be closed before the
        // offer's button can be clicked.
        Assert.Equal(AdFormat.Interstitial, LocalAdSdk.Current.FullScreenAdOnScreen);
        FullScreenAds.CloseIfShown(mission.Host);
        Assert.Equal(AdUnitState.Ready, LocalAdSdk.Current.StateOf(AdFormat.Rewarded, GameServices.RewardedUnit));

        Assert.False(offer.Find(NoAdNotice)!.gameObject.activeInHierarchy);
        Assert.True(mission.Host.Click(offer.Find(DoubleButton)!.GetComponent<Button>()!));

        Assert.Equal(AdFormat.Rewarded, LocalAdSdk.Current.FullScreenAdOnScreen);
        // The flag is already set while the rewarded ad is still on screen, so it marks the choice
        // to double and not a finished ad.
        Assert.True(results.isDoubleReward);
        Assert.False(offer.Find(NoAdNotice)!.gameObject.activeInHierarchy);
    }

    /// <summary>A few seconds into the mission (time for the ad SDK to load, or to fail), the results of a win.</summary>
    private static GameOver WonAfterAWhile(GameplayHost mission)
    {
        // The wait comes before the win because the offer depends on what the ad SDK has managed
        // to load by then. The time left is then set to 30 so that the win does not depend on how
        // much of the clock has run.
        mission.Host.StepSeconds(5);
        mission.Game.TotalTime = 30f;
        mission.Game.LevelComplete();
        mission.Host.Step(2);
        return mission.Game.gameOverScript;
    }

    /// <summary>
    /// Child names as the scene gives them; Transform.Find looks them up by exact text, so renaming
    /// a button there means changing it here too.
    /// </summary>
    private const string SkipLevelButton = "Skip Level Button";
    private const string DoubleButton = "Double Button";
    private const string NoAdNotice = "No Ad Notice";
}

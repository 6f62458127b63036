using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>The results screen of the real mission scene: which of its buttons a player is offered.</summary>
public class GameplayResultsTests
{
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

    private const string SkipLevelButton = "Skip Level Button";
}

/*
 * Checks the list of missions the built-in player works through and how CampaignPlan picks the
 * next one. The plan keeps the set of won missions, and Next is derived from it together with the
 * fixed order.
 */
using Hoseline.Game.Autoplay;

namespace Hoseline.Game.Tests.Autoplay;

/// <summary>The built-in player's order of play: the career, then the second campaign, each mission until won, and nothing left once all are.</summary>
public class CampaignPlanTests
{
    [Fact]
    public void TheMissions_AreTheCareersEightThenTheSecondCampaignsFive_AsTheirKeysHoldThem()
    {
        Assert.Equal(
            [.. Enumerable.Range(1, 8).Select(l => $"career {l}"), .. Enumerable.Range(0, 5).Select(l => $"terrorist {l}")],
            CampaignPlan.Missions.Select(m => $"{(m.Terrorist ? "terrorist" : "career")} {m.Level}"));
        // Career levels count from 1 and terrorist levels from 0, but the index starts at 0 for
        // both: career 8 gives 7, terrorist 0 gives 0.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 0, 1, 2, 3, 4], CampaignPlan.Missions.Select(m => m.EntryIndex));
    }

    [Fact]
    public void Next_IsTheFirstMissionNotWon_AndNoneOnceAllAre_AndStartingOverBringsTheFirstBack()
    {
        var plan = new CampaignPlan();
        // Winning level 2 first must still leave level 1 as next: the plan looks for the first gap
        // and does not count on from the last win.
        plan.Won(new MissionChoice(false, 2));
        Assert.Equal(new MissionChoice(false, 1), plan.Next);

        foreach (var mission in CampaignPlan.Missions)
        {
            // Career level 2 is reported a second time here, so a repeated win must do no harm.
            plan.Won(mission);
        }

        Assert.Null(plan.Next);
        Assert.True(plan.Done);
        plan.StartOver();
        Assert.Equal(new MissionChoice(false, 1), plan.Next);
    }

    /// <summary>
    /// Career 8 to terrorist 0 is the next mission in the plan but changes campaign, so it is
    /// false; career 3 to 5 is false because it skips a level.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, 2, true)]
    [InlineData(false, 8, true, 0, false)]
    [InlineData(true, 0, true, 1, true)]
    [InlineData(true, 3, true, 4, true)]
    [InlineData(false, 3, false, 5, false)]
    [InlineData(true, 1, false, 2, false)]
    public void IsFollowedBy_OnlyTheNextLevelOfTheSameCampaign(bool terrorist, int level, bool nextTerrorist, int nextLevel, bool follows) =>
        Assert.Equal(follows, new MissionChoice(terrorist, level).IsFollowedBy(new MissionChoice(nextTerrorist, nextLevel)));
}

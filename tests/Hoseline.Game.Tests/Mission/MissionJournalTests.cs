/*
 * Reads a mission from outside through MissionPhase.Of, which names the phase from GameManager's
 * current state, and through MissionJournal, which keeps a record of each mission. The phase is
 * read straight after a change, whereas the journal tests step the host after an action before
 * they read the records. MissionJournal.Now returns a snapshot of the running state instead.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The phase a mission is in and the journal of missions that the run report is made from.</summary>
public class MissionJournalTests
{
    [Fact]
    public void Phase_FollowsTheMission_FromCutsceneToResults()
    {
        using var mission = MissionHost.Career(1);
        var game = mission.Game;
        var seen = new List<string> { MissionPhase.Of(game) };

        mission.StepPastCutscene();
        seen.Add(MissionPhase.Of(game));
        mission.WalkOnFoot();
        seen.Add(MissionPhase.Of(game));
        // The indicator's parent is the water button; showing that button is what moves the phase
        // from on foot to hose in hand.
        mission.Scene.WaterIndicator.transform.parent!.gameObject.SetActive(true);
        seen.Add(MissionPhase.Of(game));
        game.LevelFailed();
        seen.Add(MissionPhase.Of(game));

        Assert.Equal(
            [MissionPhase.Cutscene, MissionPhase.Driving, MissionPhase.OnFoot, MissionPhase.HoseInHand, MissionPhase.Results],
            seen);
    }

    [Fact]
    public void Phase_IsTimeOut_FromTheLastSecond_UntilExtraTime()
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        mission.Game.TotalTime = 0.01f;

        mission.Host.Step();
        Assert.Equal(MissionPhase.TimeOut, MissionPhase.Of(mission.Game));
        // By now the time-over panel is up, and the phase must not change to results with it.
        mission.Host.StepSeconds(2.1);
        Assert.Equal(MissionPhase.TimeOut, MissionPhase.Of(mission.Game));

        mission.Game.IncreaseTime();
        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(mission.Game));
    }

    [Fact]
    public void Journal_RecordsEachMission_WithItsOutcome_AndARestartOpensANewOne()
    {
        using var mission = MissionHost.Career(2, () => Prefs.SetInt(SaveKeys.Coins, 50));
        var journal = MissionJournal.Create();
        mission.Game.SkipButton();
        mission.Host.Step();
        mission.Game.LevelFailed();
        mission.Host.Step();

        var first = Assert.Single(journal.Missions);
        Assert.Equal(("career", 2, SavedTexts.LevelFailed, 4, 50, true), (first.Mode, first.Level, first.Outcome, first.FiresTotal, first.CoinsAfter, first.CutsceneSkipped));

        mission.Game.RestartBtn();
        // The restart needs time to load; mission.Game then refers to the new scene's controller,
        // while the journal is still the same object.
        mission.Host.StepSeconds(1.8);
        mission.Host.Step();

        Assert.Equal(2, journal.Missions.Count);
        Assert.Null(journal.Missions[1].Outcome);
        Assert.False(journal.Missions[1].CutsceneSkipped);
        Assert.Same(journal, MissionJournal.Create());
    }

    [Fact]
    public void Journal_CallsATimeOutTimeOver_AndTheStateAtExitCountsBurningFires()
    {
        using var mission = MissionHost.Terrorist(3);
        var journal = MissionJournal.Create();
        foreach (var name in new[] { "Fire A", "Fire B" })
        {
            new GameObject(name) { tag = MissionState.FireTag };
        }

        // Only active objects with the tag count as burning: Fire A and Fire B do, this one does
        // not, which gives FiresBurning 2.
        new GameObject("Fire Out") { tag = MissionState.FireTag }.SetActive(false);
        mission.Drive();
        mission.Game.TotalTime = 0.5f;
        // 0.5 s of countdown plus the 2 s delay end before 3 s; TimeLeft is then exactly 0, not a
        // small negative number.
        mission.Host.StepSeconds(3);

        var record = Assert.Single(journal.Missions);
        Assert.Equal(("terrorist", 3, MissionJournal.TimeOver, 0f), (record.Mode, record.Level, record.Outcome, record.TimeLeft));
        var state = MissionJournal.Now()!;
        Assert.Equal((MissionPhase.TimeOut, false, 3, 2, 1f), (state.Phase, state.TimeOn, state.TotalFireCount, state.FiresBurning, state.TimeScale));
        // Now reads the time scale at the moment of the call, so the second snapshot shows the
        // change without a step.
        Time.timeScale = 0f;
        Assert.Equal(0f, MissionJournal.Now()!.TimeScale);
    }
}

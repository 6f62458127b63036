/*
 * Checks the mission countdown by setting TotalTime by hand and stepping a headless host. Each
 * test opens its own mission through MissionHost and disposes it at the end. All but the first
 * call Drive, which sets timeON and shows the car and timer canvases without playing the cutscene.
 * A test that needs a given time writes it after Drive, then steps and reads GameManager's public
 * state.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Storage;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The countdown, the time-out and its 2 s to the time-over panel.</summary>
public class MissionClockTests
{
    /// <summary>
    /// The time one Host.Step takes off the clock; a case that adds it lands on the bare number
    /// after the step.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void Clock_StandsStillThroughTheCutscene()
    {
        using var mission = MissionHost.Career(1);
        mission.Host.StepSeconds(3);

        Assert.Equal(MissionTables.CareerLevel(1).TimeLimit, mission.Game.TotalTime);
        Assert.Equal("", mission.Game.TimeText.text);
    }

    [Fact]
    public void FirstFrameOfA90SecondMission_Shows0129()
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();

        mission.Host.Step();

        Assert.Equal(MissionTables.CareerLevel(1).TimeLimit - Frame, mission.Game.TotalTime, 4);
        Assert.Equal(("01", "29", "01:29"), (mission.Game.Minutes, mission.Game.Seconds, mission.Game.TimeText.text));
    }

    /// <summary>
    /// One step runs before the text is read, so 61 s becomes 60.98 s and shows 01:00, while 60 s
    /// becomes 59.98 s and shows 00:59. The last case leaves about 0.99 s: the text is already
    /// 00:00, yet timeON must still be true.
    /// </summary>
    [Theory]
    [InlineData(5.5f + Frame, "00:05")]
    [InlineData(61f, "01:00")]
    [InlineData(60f, "00:59")]
    [InlineData(600.5f + Frame, "10:00")]
    [InlineData(1f + (Frame / 2), "00:00")]
    public void Clock_ShowsWholeMinutesAndSeconds_DroppingTheFraction(float left, string shown)
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        mission.Game.TotalTime = left;

        mission.Host.Step();

        Assert.Equal(shown, mission.Game.TimeText.text);
        Assert.True(mission.Game.timeON);
    }

    [Fact]
    public void DebugSwitch_HoldsTheTime_AndShowsItsRawSeconds()
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        mission.Game.IsTime = true;
        mission.Game.TotalTime = 42.5f;

        mission.Host.StepSeconds(1);

        Assert.Equal(42.5f, mission.Game.TotalTime);
        Assert.Equal("42.5", mission.Game.TimeText.text);
    }

    [Fact]
    public void TimeOutWhileDriving_Shows0000_HidesTheDrivingControls_AndTheTimeOverPanelComes2sLater()
    {
        using var mission = MissionHost.Career(3);
        mission.Drive();
        // Less than one frame (about 0.0167 s), so the next step runs the clock out.
        mission.Game.TotalTime = 0.01f;

        mission.Host.Step();

        Assert.False(mission.Game.timeON);
        Assert.Equal("00:00", mission.Game.TimeText.text);
        Assert.False(mission.Game.carCanvas.activeSelf);
        // 1.9 s and then 0.2 s more bracket the 2 s delay: still hidden before it, shown just
        // after.
        mission.Host.StepSeconds(1.9);
        Assert.False(mission.Game.timeOverPanel.activeSelf);
        mission.Host.StepSeconds(0.2);
        Assert.True(mission.Game.timeOverPanel.activeInHierarchy);
        Assert.False(mission.Game.hudCanvas.activeSelf);
        Assert.False(mission.Game.timerCanvas.activeSelf);
        Assert.False(mission.Game.gameOverScript.enabled);
        Assert.Equal("", Prefs.GetString(SaveKeys.GameOver));
    }

    [Fact]
    public void TimeOut_InTheFrameTheLastFireGoesOut_LosesTheMission()
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        mission.WalkOnFoot();
        mission.Game.TotalTime = 0.01f;
        // Both endings fall due in the same step; the player is on foot because completion needs
        // that, and the time-out must win.
        mission.Jet.fireCount = mission.Game.totalFireCount;

        mission.Host.StepSeconds(3);

        Assert.True(mission.Game.timeOverPanel.activeInHierarchy);
        Assert.False(mission.Game.gameOverPanel.activeSelf);
        Assert.Equal("", Prefs.GetString(SaveKeys.GameOver));
    }

    [Fact]
    public void PendingTimeOverPanel_WaitsWhileTheGameIsPaused()
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        mission.Game.TotalTime = 0.01f;
        mission.Host.Step();

        mission.Game.PausePanelBtn();
        // Five stepped seconds are well past the 2 s delay, so the panel stays hidden only if
        // paused time does not count.
        mission.Host.StepSeconds(5);
        Assert.False(mission.Game.timeOverPanel.activeSelf);

        mission.Game.ResumeBtn();
        mission.Host.StepSeconds(2.1);
        Assert.True(mission.Game.timeOverPanel.activeSelf);
    }
}

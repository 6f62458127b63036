/*
 * Plays level cutscenes in the headless scene and watches the cutscene camera's position frame by
 * frame. The length of the CutsceneCameraMove has to match the wait of the level's script, and
 * switching the level's root on is what sets it going, so the tests read the still values first
 * and activate afterwards. Further tests cover a speeded-up clock, a restart and the shorter
 * ladder climb.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>Each level's cutscene moves the cutscene camera for exactly its script's wait and comes to rest over the site.</summary>
public class CutsceneCameraTests
{
    public static TheoryData<bool, int> AllLevels => LevelsScene.AllLevels;

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void CameraMoves_UntilTheScriptHandsOver_ThenRestsOverTheSite(bool terrorist, int level)
    {
        using var scene = new LevelsScene();
        var wait = scene.ScriptWait(terrorist, level);
        var camera = scene.Game.cutsceneCamera.transform;
        Assert.Equal(wait, scene.Cutscene(terrorist, level).GetComponent<CutsceneCameraMove>()!.length);
        scene.Root(terrorist, level).SetActive(true);
        var start = Time.time;

        var lastMove = 0f;
        var previous = camera.position;
        // Runs two seconds past the wait, so a camera that keeps drifting after the hand-over
        // shows up as a late last move.
        while (Time.time - start < wait + 2f)
        {
            scene.Host.Step();
            if (Vector3.Distance(previous, camera.position) > 1e-4f)
            {
                lastMove = Time.time - start;
            }

            previous = camera.position;
        }

        // The last movement is only seen at frame ends, so it may be off by one step either way,
        // plus rounding.
        Assert.InRange(lastMove, wait - (float)HeadlessHost.DefaultStep - 1e-3f, wait + (float)HeadlessHost.DefaultStep + 1e-3f);
        var site = new SitePlot(LevelsScene.Site(terrorist, level));
        // Undoing the site's rotation gives lot coordinates, so the same limits hold whichever way
        // the site faces.
        var local = Vector3.Transform(camera.position - site.Centre, Quaternion.Inverse(site.Rotation));
        Assert.InRange(local.X, -SitePlot.HalfLot, SitePlot.HalfLot);
        Assert.InRange(local.Z, -SitePlot.HalfLot, SitePlot.HalfLot);
        Assert.InRange(local.Y, 10f, 60f);
        Assert.True(Vector3.Dot(camera.forward, -Vector3.UnitY) > 0.3f, "looks down on the site");
    }

    [Fact]
    public void FastForward_EndsTheMoveSixTimesSooner_AndSwitchingOnAgainStartsItOver()
    {
        using var scene = new LevelsScene();
        var cutscene = scene.Cutscene(false, 4);
        var move = cutscene.GetComponent<CutsceneCameraMove>()!;
        var camera = scene.Game.cutsceneCamera.transform;
        scene.Root(false, 4).SetActive(true);
        scene.Host.Step();
        var first = camera.position;
        Time.timeScale = 6f;

        // At six times speed a 12 second move needs 2 seconds of stepping; the extra 0.1 adds 0.6
        // scaled seconds, which makes sure the end is reached.
        scene.Host.StepSeconds((move.length / 6f) + 0.1f);
        var end = camera.position;
        scene.Host.Step();
        LevelsScene.AssertNear(end, camera.position);
        LevelsScene.AssertNear(move.keys[^1].Position, end);

        Time.timeScale = 1f;
        cutscene.SetActive(false);
        cutscene.SetActive(true);
        // No step runs after the switch, so the restart itself must put the camera back. The metre
        // of slack is there because the first position was taken one frame into the move.
        Assert.True(Vector3.Distance(camera.position, first) < 1f);
    }

    [Fact]
    public void LadderClimb_LastsTheFourSecondsOfTheTransport()
    {
        using var scene = new LevelsScene();
        var climb = scene.Game.newMode_lvl1_subCutscene;

        Assert.False(climb.activeSelf);
        Assert.Equal(4f, climb.GetComponent<CutsceneCameraMove>()!.length);
        Assert.True(climb.transform.IsChildOf(scene.Game.terroristLevels[0].transform));
    }
}

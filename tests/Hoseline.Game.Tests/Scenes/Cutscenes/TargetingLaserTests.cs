using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Beam;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>
/// The targeting lasers of the office-tower opening in the real mission scene: each designator's
/// beam paints its missile's mark on the tower from when it is switched on until the missile
/// strikes, follows its aim target when the player steers it, and is gone with the opening.
/// </summary>
public class TargetingLaserTests
{
    private static readonly Vector2 Middle = new(640f, 360f);

    /// <summary>Each designator, the game seconds of its beam (on, off).</summary>
    public static TheoryData<string, float, float> Beams() => new()
    {
        { "Laser A", 1f, 11f },
        { "Laser B", 8f, 20f },
    };

    [Theory]
    [MemberData(nameof(Beams))]
    public void TheBeam_PaintsItsMarkOnTheTower_FromSwitchOnUntilTheStrike(string name, float on, float off)
    {
        using var mission = GameplayHost.Open(terrorist: true, 0);
        var game = mission.Game;
        var opening = game.newMode_lvl1_CutScene.transform;
        var opened = Time.time - (2 * (float)mission.Host.FixedStep);
        var beam = opening.Find(name)!.GetComponentInChildren<LaserBeam>()!;
        var aim = opening.Find($"{name} Aim")!;
        Assert.NotNull(opening.Find($"{name} Activator")!.GetComponent<LaserActivator>());

        var painted = 0;
        mission.Host.StepUntil(() =>
        {
            var at = Time.time - opened;
            if (at < on - 0.05f || at > off + 0.05f)
            {
                Assert.False(beam.beamLine.enabled, $"the beam shows at {at:0.00} s");
            }
            else if (at > on + 0.05f && at < off - 0.05f)
            {
                Assert.True(beam.isOn && beam.beamLine.enabled, $"no beam at {at:0.00} s");
                var end = beam.beamLine.GetPosition(1);
                Assert.True(Vector3.Distance(end, aim.position) < 1f, $"the beam ends at {end}, its mark is at {aim.position}");
                painted++;
            }

            return game.timeON;
        }, 120);

        Assert.True(painted > (off - on - 1f) * 60f, $"painted for {painted} frames");
        mission.Host.Step();
        Assert.False(beam.beamLine.enabled);
    }

    [Fact]
    public void SteeringTheAimTarget_CarriesTheBeamAcrossTheFacade()
    {
        using var mission = GameplayHost.Open(terrorist: true, 0);
        var opening = mission.Game.newMode_lvl1_CutScene.transform;
        var beam = opening.Find("Laser A")!.GetComponentInChildren<LaserBeam>()!;
        var aim = opening.Find("Laser A Aim")!;
        var target = aim.GetComponent<AimTarget>()!;
        mission.Host.Script.MovePointer(Middle);
        mission.StepGameSeconds(3);
        var before = beam.beamLine.GetPosition(1);
        var aimBefore = aim.position;

        // The pointer axes give 0.1 a pixel: 100 pixels to the right is 10 units of "Mouse X".
        mission.Host.Script.MovePointer(Middle + new Vector2(100f, 0f));
        mission.Host.Step();
        var moved = aim.position - aimBefore;
        mission.Host.Step();
        var carried = beam.beamLine.GetPosition(1) - before;

        Assert.Equal(10f * target.speed * (float)mission.Host.FixedStep, moved.X, 3);
        Assert.Equal(0f, moved.Y, 3);
        Assert.Equal(moved.X, carried.X, 1);
        Assert.Equal(0f, carried.Y, 1);
        Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(mission.Game));
    }
}

using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Storage;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Autoplay;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// A whole mission of the real scene played with the controls alone, as a player would: drive
/// to the zone and park, walk to the truck, take the hose, aim and spray each fire until it is
/// out, and see the results.
/// </summary>
public class GameplayPlayTests(ITestOutputHelper output)
{
    private static readonly Vector2 Centre = new(640f, 360f);

    [Fact]
    public void CareerLevel1_IsWonThroughTheControls_WithTimeLeft()
    {
        using var mission = GameplayHost.Open(false, 1);
        var game = mission.Game;
        var host = mission.Host;
        var keys = host.Script;
        game.SkipButton();
        host.StepUntil(() => game.timeON, 20);

        // The drive, until the firefighter is on foot beside the parked truck.
        var controller = game.truck.GetComponent<VehicleController>()!;
        var driver = new RouteDriver();
        host.StepUntil(
            () =>
            {
                var truck = game.truck.transform;
                KeyDriver.Apply(keys, driver.Keys(truck.position, truck.forward, controller.speed, controller.steer, game.routeFinder.route));
                return game.playerCanvas.activeInHierarchy;
            },
            60);
        KeyDriver.Apply(keys, new DrivingKeys(false, false, false, false, false));
        output.WriteLine($"on foot at {game.TotalTime:0.0} s left");

        // To the truck's side, where the hose is taken.
        var hose = game.truck.GetComponent<TruckCollisionDetect>()!;
        var camera = game.playerCamera.GetComponent<OrbitCamera>()!;
        var pilot = new FootPilot();
        var takeHose = game.playerCanvas.transform.GetChild(0).GetChild(0).GetChild(13).gameObject;
        host.StepUntil(
            () =>
            {
                Walk(keys, pilot, game.player.transform.position, hose.pickFireHoseParticle.transform.position, camera.yaw);
                return takeHose.activeInHierarchy;
            },
            20);
        Walk(keys, pilot, Vector3.Zero, Vector3.Zero, 0f);
        Press(host, Key.E);
        Assert.True(hose.fireHose.activeInHierarchy, "the hose was not taken");

        // Each fire in turn: walk to a few metres from it, aim by the water's landing, spray until it is out.
        var beam = hose.waterLaserParticle.GetComponent<WaterBeam>()!;
        keys.MovePointer(Centre);
        var pointer = Centre;
        foreach (var fire in game.lvl1_fires)
        {
            var centre = fire.GetComponent<BoxCollider>()!.bounds.center;
            var correction = Vector3.Zero;
            var approached = false;
            Vector3? stand = null;
            host.StepUntil(
                () =>
                {
                    if (!fire.CompareTag(MissionState.FireTag))
                    {
                        return true;
                    }

                    // Stand where the fire is in plain view, coming up to the spot from away from the fire.
                    var player = game.player.transform.position;
                    stand ??= FireApproach.StandingPoint(fire, player) ?? player;
                    var outward = new Vector3(stand.Value.X - fire.transform.position.X, 0f, stand.Value.Z - fire.transform.position.Z);
                    var approach = stand.Value + (Vector3.Normalize(outward) * 3f);
                    if (!approached && Vector2.Distance(new Vector2(player.X, player.Z), new Vector2(approach.X, approach.Z)) < 1f)
                    {
                        approached = true;
                    }

                    var there = Walk(keys, pilot, player, approached ? stand.Value : approach, camera.yaw) && approached;
                    if (game.isWaterOn && beam.lastHit is { } hit && hit.collider.gameObject != fire)
                    {
                        // Watching where the water lands, as a player would, and raising or lowering the aim until it lands on the fire.
                        correction.Y = Math.Clamp(correction.Y + ((centre.Y - hit.point.Y) * 0.05f), -2f, 4f);
                    }

                    var (dx, dy) = pilot.Aim(camera.transform.position, camera.yaw, camera.pitch, centre + correction);
                    pointer = MovePointer(keys, pointer, dx, dy);
                    if (there && !game.isWaterOn)
                    {
                        keys.Hold(Key.F);
                    }
                    else
                    {
                        keys.Release(Key.F);
                    }

                    return false;
                },
                30);
            output.WriteLine($"{fire.name} out at {game.TotalTime:0.0} s left");
        }

        host.StepUntil(() => game.gameOverPanel.activeInHierarchy, 5);
        Assert.Equal(SavedTexts.LevelComplete, Prefs.GetString(SaveKeys.GameOver));
        Assert.Equal(2, game.truck.GetComponent<TruckCollisionDetect>()!.waterHoseParticlesScript.fireCount);
        // A player who drives and sprays well has a fifth of the time to spare.
        Assert.True(game.TotalTime >= 0.2f * 90f, $"won with {game.TotalTime:0.0} s left");
        Assert.Empty(host.Errors);
    }

    /// <summary>Holds the keys that run towards the place; true once there.</summary>
    private static bool Walk(Hoseline.Engine.Hosting.ScriptedInput keys, FootPilot pilot, Vector3 from, Vector3 to, float yaw)
    {
        var walk = pilot.Walk(from, to, yaw);
        KeyDriver.Apply(keys, new DrivingKeys(walk.Forward, walk.Back, walk.Left, walk.Right, false));
        var there = walk == FootKeys.None;
        if (there)
        {
            keys.Release(Key.LeftShift);
        }
        else
        {
            keys.Hold(Key.LeftShift);
        }

        return there;
    }

    /// <summary>Moves the pointer by the step; near the window's edge it is taken back to the middle out of sight, which turns nothing.</summary>
    private static Vector2 MovePointer(Hoseline.Engine.Hosting.ScriptedInput keys, Vector2 pointer, float dx, float dy)
    {
        var next = pointer + new Vector2(dx, dy);
        if (MathF.Abs(next.X - Centre.X) > 500f || MathF.Abs(next.Y - Centre.Y) > 300f)
        {
            keys.PointerInWindow = false;
            keys.PointerPosition = Centre;
            return Centre;
        }

        keys.MovePointer(next);
        return next;
    }

    private static void Press(Hoseline.Engine.Hosting.HeadlessHost host, Key key)
    {
        host.Script.Hold(key);
        host.Step();
        host.Script.Release(key);
        host.Step();
    }
}

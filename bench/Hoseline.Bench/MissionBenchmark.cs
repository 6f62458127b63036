/*
 * Starts the game's services on a headless host, loads the gameplay scene, skips to the timed part
 * of the mission and lets a RouteDriver steer the truck while single frames are timed. The order
 * in Run matters: settings, scene catalogue, startup scene and saved level all come before the
 * gameplay load, and the GameManager is fetched only after that. In the loop the driver's choice
 * passes through Hold into the host's scripted input, and the next step plays it.
 */
using System.Diagnostics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Game.Ads;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;

namespace Hoseline.Bench;

/// <summary>
/// The cost of one headless frame of the mission scene while the truck drives career level 1's
/// route: the whole city, the physics of the truck among its colliders, the route finder, the
/// minimap and the mission clock. The cutscene is skipped first, as a player would.
/// </summary>
public static class MissionBenchmark
{
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 1500;

    public static int Run()
    {
        using var host = new HeadlessHost();
        PlatformSettings.Current = new PlatformSettings { Ads = AdSdkMode.Off, UtcNow = () => DateTime.UtcNow };
        host.Scenes.Catalog.AddExtra(SceneNames.Gameplay, GameplayScene.Build);
        host.BuildScene(_ => GameServices.Create(), "Startup");
        // Saved before the gameplay scene is asked for, so that the level is already in the
        // preferences when the scene is built.
        Prefs.SetInt(SaveKeys.Level, 1);
        var loading = Stopwatch.StartNew();
        SceneManager.LoadScene(SceneNames.Gameplay);
        // The printed load time covers this step as well as the LoadScene call, so work left to
        // the next frame is counted too.
        host.Step();
        Console.WriteLine($"scene load ms: {loading.Elapsed.TotalMilliseconds:F0}");
        host.Step();

        var game = GameManager.Instance!;
        game.SkipButton();
        // No frame is sampled until the mission clock runs, which keeps the skipped opening out of
        // the figures.
        host.StepUntil(() => game.timeON, 30);
        var controller = game.truck.GetComponent<VehicleController>()!;
        var driver = new RouteDriver();

        var frameTimes = new double[MeasuredFrames];
        // Warm-up and measurement share one loop so that the drive is never interrupted; frame 120
        // is the first one kept and goes to slot 0.
        for (var i = 0; i < WarmupFrames + MeasuredFrames; i++)
        {
            var truck = game.truck.transform;
            // The keys are chosen and set before the timestamp is taken, so the driver's own cost
            // stays out of the sample.
            Hold(host.Script, driver.Keys(truck.position, truck.forward, controller.speed, controller.steer, game.routeFinder.route));
            var start = Stopwatch.GetTimestamp();
            host.Step();
            if (i >= WarmupFrames)
            {
                frameTimes[i - WarmupFrames] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
        }

        Array.Sort(frameTimes);
        Console.WriteLine($"objects: {host.ObjectCount}, truck at {game.truck.transform.position}, route left {game.routeFinder.distanceLeft:F0} m, phase {MissionPhase.Of(game)}");
        Console.WriteLine($"frame-us p95: {frameTimes[(int)(MeasuredFrames * 0.95)]:F1}, max: {frameTimes[^1]:F1}");
        Console.WriteLine($"mission-frame-us: {frameTimes[MeasuredFrames / 2]:F1}");
        return 0;
    }

    private static void Hold(ScriptedInput keyboard, DrivingKeys keys)
    {
        // All five keys are set one way or the other, so each frame's choice fully replaces the
        // one before.
        foreach (var (key, held) in new[] { (Key.W, keys.Accelerate), (Key.S, keys.Reverse), (Key.A, keys.Left), (Key.D, keys.Right), (Key.Space, keys.Brake) })
        {
            if (held)
            {
                keyboard.Hold(key);
            }
            else
            {
                keyboard.Release(key);
            }
        }
    }
}

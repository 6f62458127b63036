/*
 * Loads the mission scene with its traffic and checks the vehicles' build, their loops, where they
 * stop and whether the player's truck can still get through. TrafficCity starts the services,
 * saves the mode and level and then loads the scene, which has to come last because it is set up
 * from those keys. The geometric tests sample loops and stop zones through InRightHandLane and
 * Clear, which work on the ground plane. The others let time run, for 90 s of traffic or for a
 * whole drive steered by RouteDriver, and then look at where things ended up.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Ads;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Platform.Spline;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Scenes.Traffic;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Autoplay;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// The city's traffic in the real mission scene: vehicles built as the stop zones expect, in the
/// right-hand lanes, clear of the markers and the station, stopping at their zones short of the
/// missions' routes, and never in the way of a truck driven to the incident.
/// </summary>
public class TriggerTrafficTests
{
    /// <summary>
    /// The least distance on the ground from a loop point or stop zone to a mission marker or the
    /// station's exit.
    /// </summary>
    private const float MarkerClearance = 25f;

    [Fact]
    public void EveryVehicle_FollowsALoop_WithItsTruckColliderTwoLevelsBelow()
    {
        using var city = TrafficCity.Open(terrorist: false, level: 1);
        var vehicles = city.Vehicles;

        // Also guards the check below, which would pass on an empty list.
        Assert.InRange(vehicles.Count, 3, 5);
        Assert.All(vehicles, vehicle =>
        {
            Assert.True(vehicle.spline!.loop);
            Assert.Equal(TrafficVehicle.Speed, vehicle.followSpeed);
            var collider = vehicle.transform.GetChild(0).GetChild(0);
            Assert.Equal(TruckStop.TruckTag, collider.gameObject.tag);
            Assert.True(collider.GetComponent<Rigidbody>()!.isKinematic);
            Assert.NotNull(collider.GetComponent<BoxCollider>());
        });
    }

    [Fact]
    public void TheLoops_KeepToTheRightHandLane_AndClearOfTheMarkersAndTheStation()
    {
        using var city = TrafficCity.Open(terrorist: false, level: 1);
        var stops = EngineObject.FindObjectsOfType<TruckStop>().Select(zone => zone.transform.position).ToList();
        Assert.NotEmpty(stops);

        foreach (var vehicle in city.Vehicles)
        {
            var loop = vehicle.spline!;
            // Samples the loop every 2 units; a fault shorter than that could slip between two
            // points.
            for (var d = 0f; d < loop.length; d += 2f)
            {
                var point = loop.PointAt(d);
                var heading = loop.DirectionAt(d);
                Assert.True(InRightHandLane(point, heading), $"{vehicle.name} at {point} heading {heading}");
                Assert.True(Clear(point), $"{vehicle.name} at {point}");
            }
        }

        Assert.All(stops, stop => Assert.True(Clear(stop), $"stop zone at {stop}"));
    }

    [Fact]
    public void TheVehicles_StopAtTheirZones_ShortOfTheCrossings_AndTheOthersDriveOn()
    {
        using var city = TrafficCity.Open(terrorist: false, level: 1);
        // Taken before the run, so the count of stopped vehicles is compared with the zones that
        // were there at the start.
        var zones = EngineObject.FindObjectsOfType<TruckStop>().Select(zone => zone.transform.position).ToList();

        city.Host.StepSeconds(90);

        // A vehicle that has stopped is known by its disabled follower.
        var stopped = city.Vehicles.Where(v => !v.enabled).ToList();
        Assert.Equal(zones.Count, stopped.Count);
        foreach (var vehicle in stopped)
        {
            // A point 6 units ahead of the vehicle's position stands for its front.
            var front = vehicle.transform.position + (vehicle.transform.forward * 6f);
            Assert.Contains(zones, zone => Vector2.Distance(Flat(zone), Flat(vehicle.transform.position)) < 8f);
            // Crossings lie where both X and Z are multiples of 100, and one axis more than 6 away
            // is enough to be clear. A front at (104, 203) is 4 and 3 away and fails; one at (120,
            // 203) is 20 away on X and passes.
            Assert.True(MathF.Abs(front.X - MathF.Round(front.X / 100f) * 100f) > 6f || MathF.Abs(front.Z - MathF.Round(front.Z / 100f) * 100f) > 6f, $"{vehicle.name} stands in a crossing at {front}");
        }

        var moving = city.Vehicles.Where(v => v.enabled).ToList();
        Assert.NotEmpty(moving);
        // ToList reads the positions now; a lazy query would read them after the step and make
        // each distance 0.
        var before = moving.Select(v => v.transform.position).ToList();
        city.Host.StepSeconds(1);
        Assert.All(moving.Zip(before), pair => Assert.True(Vector3.Distance(pair.First.transform.position, pair.Second) > 7f));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    [InlineData(false, 4)]
    [InlineData(false, 7)]
    [InlineData(true, 2)]
    public void TheTruck_DrivesPastTheTraffic_ToTheMarker_AndParks(bool terrorist, int level)
    {
        using var city = TrafficCity.Open(terrorist, level);
        var game = GameManager.Instance!;
        game.SkipButton();
        // The drive begins once the cutscene is skipped and the mission's timer runs.
        city.Host.StepUntil(() => game.timeON, 20);
        var controller = game.truck.GetComponent<VehicleController>()!;
        var driver = new RouteDriver();

        // The condition also does the driving: each time it is asked, it presses the keys that
        // suit the truck's present position, speed and steering, then reports whether the player's
        // canvas has appeared, the sign that the truck is parked.
        city.Host.StepUntil(
            () =>
            {
                var truck = game.truck.transform;
                KeyDriver.Apply(city.Host.Script, driver.Keys(truck.position, truck.forward, controller.speed, controller.steer, game.routeFinder.route));
                return game.playerCanvas.activeSelf;
            },
            60);

        // 0.99 allows a tilt of about 8 degrees.
        Assert.True(game.truck.transform.up.Y > 0.99f, "the truck is not upright");
        Assert.Empty(city.Host.Errors);
    }

    private static bool InRightHandLane(Vector3 point, Vector3 heading)
    {
        // The lane's centre is a quarter of the street's width to the right of the centre line.
        var right = new Vector3(heading.Z, 0f, -heading.X);
        // The axis across the street is the larger part of the right-hand direction: heading along
        // Z measures X, heading along X measures Z.
        var across = MathF.Abs(right.X) > MathF.Abs(right.Z) ? point.X : point.Z;
        var side = MathF.Abs(right.X) > MathF.Abs(right.Z) ? MathF.Sign(right.X) : MathF.Sign(right.Z);
        // Finds the nearest street centre line, as these lie at multiples of the pitch.
        var line = MathF.Round(across / CityLayout.Pitch) * CityLayout.Pitch;
        // Positive means right of the line. Heading towards -Z the side is -1, so a point 3 below
        // the line on X gives -3 * -1 = 3.
        var offset = (across - line) * side;
        // Keeps 0.5 off the centre line and 1 off the road's edge.
        return offset > 0.5f && offset < (CityLayout.RoadWidth * 0.5f) - 1f;
    }

    private static bool Clear(Vector3 point)
    {
        var (min, max) = CityLayout.BlockOf(CityLayout.StationBlock);
        // The block's corners are two-dimensional, so their Y is compared with the world's Z; 6
        // units are added on each side.
        var forecourt = point.X > min.X - 6f && point.X < max.X + 6f && point.Z > min.Y - 6f && point.Z < max.Y + 6f;
        return !forecourt
            && Vector2.Distance(Flat(point), Flat(CityLayout.StationExit)) > MarkerClearance
            && CityLayout.Sites.All(site => Vector2.Distance(Flat(point), Flat(site.Marker)) > MarkerClearance);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>The real mission scene, its traffic with it, loaded from the saved keys after the run's services.</summary>
    private sealed class TrafficCity : IDisposable
    {
        /// <summary>
        /// Host is made by its initializer before this body runs. The settings must be in place
        /// before the services are created, and the gameplay scene must be in the catalog before it
        /// is loaded.
        /// </summary>
        private TrafficCity(bool terrorist, int level)
        {
            PlatformSettings.Current = new PlatformSettings { Ads = AdSdkMode.Test, UtcNow = () => ServiceHost.WallClock };
            Host.Scenes.Catalog.AddExtra(SceneNames.Gameplay, GameplayScene.Build);
            Host.BuildScene(_ => GameServices.Create(), ServiceHost.StartupScene);
            LocalAnalyticsSdk.Current.Initialize();
            if (terrorist)
            {
                Prefs.SetInt(SaveKeys.SelectedMode, GameMode.Terrorist);
                Prefs.SetInt(SaveKeys.TerroristModeLevel, level);
            }
            else
            {
                Prefs.SetInt(SaveKeys.Level, level);
            }

            SceneManager.LoadScene(SceneNames.Gameplay);
            // Lets the requested load finish, so that callers find the new scene's objects.
            Host.Step(2);
        }

        public HeadlessHost Host { get; } = new();

        /// <summary>
        /// Searches the scene again on each read, so callers keep the result when they need the
        /// same list twice.
        /// </summary>
        public List<SplineFollower> Vehicles => EngineObject.FindObjectsOfType<SplineFollower>().ToList();

        public static TrafficCity Open(bool terrorist, int level) => new(terrorist, level);

        public void Dispose() => Host.Dispose();
    }
}

using System.Numerics;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes;
using Hoseline.Game.Tests.Autoplay;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// The drive from the station to an incident in the real mission scene, with the driving keys
/// alone: the truck follows the route on the streets and stops at the marker in good time.
/// </summary>
public class GameplayDrivingTests
{
    private const double DriveLimitSeconds = 45;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    [InlineData(false, 8)]
    public void TheTruck_DrivesFromTheStationToTheMarker_OnTheRoads_InTime(bool terrorist, int level)
    {
        using var mission = GameplayHost.Open(terrorist, level);
        var game = mission.Game;
        mission.Drive();
        var marker = game.routeFinder.destinationPoint!.transform.position;
        var controller = game.truck.GetComponent<VehicleController>()!;
        var driver = new RouteDriver();
        var offRoad = new List<Vector3>();

        // Times out, and fails, when the truck has not stopped at the marker within the limit of game time.
        mission.Host.StepUntil(
            () =>
            {
                var truck = game.truck.transform;
                KeyDriver.Apply(mission.Host.Script, driver.Keys(truck.position, truck.forward, controller.speed, controller.steer, game.routeFinder.route));
                if (!OnRoad(truck.position))
                {
                    offRoad.Add(truck.position);
                }

                return Vector2.Distance(Flat(truck.position), Flat(marker)) < 3f && MathF.Abs(controller.speed) < 0.3f;
            },
            DriveLimitSeconds);

        Assert.True(offRoad.Count == 0, $"left the road at {string.Join(", ", offRoad.Take(5))}");
        Assert.True(game.truck.transform.up.Y > 0.99f, "the truck is not upright");
        Assert.Empty(mission.Host.Errors);
    }

    /// <summary>On a carriageway, or on the station's forecourt where the trucks start.</summary>
    private static bool OnRoad(Vector3 point)
    {
        var half = CityLayout.RoadWidth * 0.5f;
        for (var i = 0; i <= CityLayout.Blocks; i++)
        {
            var line = CityLayout.StreetLine(i);
            if (MathF.Abs(point.X - line) <= half || MathF.Abs(point.Z - line) <= half)
            {
                return true;
            }
        }

        var (min, max) = CityLayout.BlockOf(CityLayout.StationBlock);
        return point.X > min.X && point.X < max.X && point.Z > min.Y && point.Z < max.Y;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}

using System.Numerics;
using Hoseline.Engine.Input;
using Hoseline.Engine.Physics;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes;
using Hoseline.Game.Tests.Scenes;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Driving;

/// <summary>
/// A right-angle turn at a crossroads of career level 1's city, driven by the keys alone as a
/// player would: W to a driver's pace and kept there, off the throttle, and one steering key held
/// from the turn-in point until the truck faces down the new street. The whole of the truck's
/// footprint must stay on the carriageways, so the turn neither cuts over the corner's
/// pavement nor runs wide onto the far one, and it must come out facing along the street.
/// </summary>
public sealed class CityJunctionTurnTests(ITestOutputHelper output)
{
    /// <summary>The crossroads, well away from the station and the incident, with nothing parked on it.</summary>
    private static readonly Vector2 Crossing = new(CityLayout.StreetLine(2), CityLayout.StreetLine(4));

    /// <summary>
    /// A left turn swings across the oncoming lane, so it is taken faster, near the top speed
    /// without braking; a right turn is tight round the near corner, so a little slower. The lead
    /// is how far short of the crossing street's middle the key goes down.
    /// </summary>
    [Theory]
    [InlineData(Key.A, 50f, 13f)]
    [InlineData(Key.D, 40f, 14f)]
    public void AHeldSteeringKey_TurnsTheTruckIntoTheCrossStreet_OnTheCarriageway(Key steerKey, float kilometresPerHour, float lead)
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 1);
        var game = mission.Game;
        mission.Drive();
        var body = game.truck.GetComponent<Rigidbody>()!;
        var controller = game.truck.GetComponent<VehicleController>()!;
        var box = game.truck.GetComponent<BoxCollider>()!;
        var script = mission.Host.Script;

        // Northbound in the right-hand lane, a block's run-up short of the crossroads.
        body.velocity = Vector3.Zero;
        body.position = new Vector3(Crossing.X + (CityLayout.RoadWidth / 4f), body.position.Y, Crossing.Y - 80f);
        body.rotation = Quaternion.Identity;
        mission.Host.Step();

        // W held while below the speed, let go above it, as a driver keeps a pace, up to the turn-in.
        var target = kilometresPerHour / 3.6f;
        mission.Host.StepUntil(
            () =>
            {
                if (controller.speed < target)
                {
                    script.Hold(Key.W);
                }
                else
                {
                    script.Release(Key.W);
                }

                return body.position.Z >= Crossing.Y - lead;
            },
            20);
        script.Release(Key.W);
        output.WriteLine($"turn-in at {body.position} {controller.speed * 3.6f:F1} km/h");

        var offRoad = new List<Vector3>();
        var turnStart = mission.Host.Clock.time;
        script.Hold(steerKey);
        mission.Host.StepUntil(
            () =>
            {
                offRoad.AddRange(Footprint(game.truck.transform, box.size).Where(c => !OnCarriageway(c)));
                return MathF.Abs(game.truck.transform.forward.Z) < 0.05f;
            },
            10);
        script.Release(steerKey);
        output.WriteLine($"turned in {mission.Host.Clock.time - turnStart:F2} s, at {body.position} {controller.speed * 3.6f:F1} km/h");

        // Run on down the new street for a moment: the turn must not leave the truck sliding or swinging on.
        for (var frame = 0; frame < 90; frame++)
        {
            mission.Host.Step();
            offRoad.AddRange(Footprint(game.truck.transform, box.size).Where(c => !OnCarriageway(c)));
        }

        output.WriteLine($"settled at {body.position} facing {game.truck.transform.forward}");
        var turnedTo = steerKey == Key.D ? 1f : -1f;
        Assert.True(offRoad.Count == 0, $"the truck left the carriageway at {string.Join(", ", offRoad.Take(4))}");
        Assert.True(game.truck.transform.forward.X * turnedTo > 0.98f, $"the truck faces {game.truck.transform.forward} after the turn");
        Assert.InRange(MathF.Abs(body.position.Z - Crossing.Y), 0f, CityLayout.RoadWidth / 2f);
        Assert.Empty(mission.Host.Errors);
    }

    /// <summary>The four corners of the truck's footprint on the ground.</summary>
    private static IEnumerable<Vector3> Footprint(Engine.Core.Transform truck, Vector3 size)
    {
        foreach (var side in new[] { -0.5f, 0.5f })
        {
            foreach (var end in new[] { -0.5f, 0.5f })
            {
                yield return truck.position + (truck.right * (side * size.X)) + (truck.forward * (end * size.Z));
            }
        }
    }

    /// <summary>Between the kerbs of some street of the grid.</summary>
    private static bool OnCarriageway(Vector3 point)
    {
        var half = CityLayout.RoadWidth / 2f;
        for (var i = 0; i <= CityLayout.Blocks; i++)
        {
            var line = CityLayout.StreetLine(i);
            if (MathF.Abs(point.X - line) <= half || MathF.Abs(point.Z - line) <= half)
            {
                return true;
            }
        }

        return false;
    }
}

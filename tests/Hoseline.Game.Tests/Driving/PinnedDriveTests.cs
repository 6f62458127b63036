using System.Security.Cryptography;
using Hoseline.Engine.Input;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Tests.Scenes;
using Xunit.Abstractions;

namespace Hoseline.Game.Tests.Driving;

/// <summary>
/// The game's reproducibility, pinned: a scripted drive of the truck through the real city of
/// career level 1, by the keys a player would hold, ends in the same pose and mission state on
/// every run. Any change to the truck's handling, the physics, the city's
/// layout or the mission clock moves the hash.
/// </summary>
public sealed class PinnedDriveTests(ITestOutputHelper output)
{
    /// <summary>
    /// The hash of the drive below. When a change is meant to move the result (new handling, a
    /// street moved), run this test, check the trace it prints makes sense, and paste the new
    /// hash from its failure message here, saying in the commit why the drive changed.
    /// </summary>
    private const string PinnedHash = "8BFFE53D8F0D56C3";

    /// <summary>
    /// Seconds from the start of the drive at which the held keys change, and the keys held from
    /// then on (the last entry marks the end): out of the station at full throttle, right into
    /// the street and along it at top speed, braking to a stop, then left over the kerb until
    /// something on the pavement stops the truck, and backing off it.
    /// </summary>
    private static readonly (double At, Key[] Held)[] Script =
    [
        (0.0, [Key.W]),
        (3.5, [Key.W, Key.D]),
        (5.0, [Key.W]),
        (9.0, [Key.Space]),
        (11.0, [Key.W, Key.A]),
        (13.0, [Key.W]),
        (18.0, [Key.Space]),
        (20.0, []),
    ];

    [Fact]
    public void TwentySecondsOfDrivingInCareerLevelOne_EndInThePinnedPoseAndMissionState()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 1, ads: AdSdkMode.Off);
        var game = mission.Game;
        game.SkipButton();
        mission.Host.StepUntil(() => game.timeON, 20);
        var truck = game.truck.GetComponent<Rigidbody>()!;
        var fastest = 0f;

        for (var step = 0; step < Script.Length - 1; step++)
        {
            foreach (var key in Script[step].Held)
            {
                mission.Host.Script.Hold(key);
            }

            var end = mission.Host.Clock.time + (Script[step + 1].At - Script[step].At) - 1e-4;
            while (mission.Host.Clock.time < end)
            {
                mission.Host.Step();
                fastest = Math.Max(fastest, truck.velocity.Length());
            }

            foreach (var key in Script[step].Held)
            {
                mission.Host.Script.Release(key);
            }

            output.WriteLine($"{Script[step + 1].At,4:F1} s: at {truck.position}, {truck.velocity.Length():F2} m/s");
        }

        var hash = Hash(truck, game);
        output.WriteLine($"fastest {fastest:F3} m/s; hash {hash}");
        Assert.Empty(mission.Host.Errors);
        // A drive that never reaches top speed would not notice a change of it.
        Assert.True(fastest > VehicleHandling.FireTruck.TopSpeed * 0.995f, $"The drive peaks at {fastest} m/s, short of the truck's top speed.");
        Assert.True(hash == PinnedHash, $"The drive ended elsewhere than pinned: its hash is now {hash}. If the change was meant to move it, put that in {nameof(PinnedHash)}.");
    }

    /// <summary>
    /// The truck's position, rotation and velocity and the mission's clock and fire counts, by
    /// their exact bits: the physics runs in its deterministic mode, so any difference, however
    /// small, is a real change of the result and not noise to be rounded away (rounding would
    /// hide small changes and still flip when a value sits at the edge of its step).
    /// </summary>
    private static string Hash(Rigidbody truck, GameManager game)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            foreach (var value in new[] { truck.position, truck.velocity })
            {
                writer.Write(value.X);
                writer.Write(value.Y);
                writer.Write(value.Z);
            }

            var rotation = truck.rotation;
            writer.Write(rotation.X);
            writer.Write(rotation.Y);
            writer.Write(rotation.Z);
            writer.Write(rotation.W);
            writer.Write(game.TotalTime);
            writer.Write(game.totalFireCount);
            writer.Write(MissionPhase.FiresOut(game));
            writer.Write(game.timeON);
            writer.Write(MissionPhase.Of(game));
        }

        return Convert.ToHexString(SHA256.HashData(bytes.ToArray()))[..16];
    }
}

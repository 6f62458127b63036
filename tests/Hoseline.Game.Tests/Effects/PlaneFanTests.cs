/*
 * Checks the propeller's spin by running one second of frames on an object that already faces
 * along world X, then comparing its rotation with one worked out by hand, at full and at quarter
 * time scale.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>The propeller turns about its own forward axis at its speed in degrees a second of game time.</summary>
public class PlaneFanTests
{
    [Theory]
    [InlineData(90f, 1f, 90f)]
    [InlineData(-45f, 1f, -45f)]
    [InlineData(90f, 0.25f, 22.5f)]
    public void ItSpinsAboutItsOwnForwardAxis(float speed, float timeScale, float degrees)
    {
        using var host = new HeadlessHost();
        var facing = Rotations.FromEuler(0f, 90f, 0f);
        PlaneFan fan = null!;
        host.BuildScene(_ =>
        {
            fan = new GameObject("Propeller") { transform = { rotation = facing } }.AddComponent<PlaneFan>();
            fan.speed = speed;
        });
        host.Clock.timeScale = timeScale;

        host.StepSeconds(1);

        // The spin is the right-hand factor, so it applies first, in the propeller's own axes; 90°
        // a second at quarter time gives 22.5°.
        var expected = facing * Rotations.FromEuler(0f, 0f, degrees);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, fan.transform.rotation)) > 0.99999f, $"{fan.transform.eulerAngles}");
        Assert.Equal(Vector3.UnitX.X, fan.transform.forward.X, 1e-4f);
    }
}

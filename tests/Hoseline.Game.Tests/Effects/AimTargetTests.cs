using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>The aiming target moves in world X and Y by the "Mouse X" and "Mouse Y" axes, at its speed, on game time.</summary>
public sealed class AimTargetTests
{
    private static readonly Vector2 Middle = new(640f, 360f);
    private static readonly Vector3 Start = new(1f, 2f, 3f);

    // The pointer axes give 0.1 per pixel, "Mouse Y" growing as the pointer goes up the screen.
    [Theory]
    [InlineData(100f, 0f, 6f, 1f, 1f, 0f)]
    [InlineData(-50f, 0f, 6f, 1f, -0.5f, 0f)]
    [InlineData(0f, 100f, 6f, 1f, 0f, -1f)]
    [InlineData(30f, -60f, 12f, 1f, 0.6f, 1.2f)]
    [InlineData(100f, 0f, 6f, 0.25f, 0.25f, 0f)]
    [InlineData(100f, 100f, 0f, 1f, 0f, 0f)]
    public void ItMovesByTheAxesTimesSpeedTimesFrameTime(float dx, float dy, float speed, float timeScale, float moveX, float moveY)
    {
        using var host = new HeadlessHost();
        var target = Target(host, speed);
        Time.timeScale = timeScale;

        host.Script.MovePointer(Middle + new Vector2(dx, dy));
        host.Step();

        var moved = target.transform.position - Start;
        Assert.Equal(moveX, moved.X, 4);
        Assert.Equal(moveY, moved.Y, 4);
        Assert.Equal(0f, moved.Z);
    }

    [Fact]
    public void ItMovesInWorldAxes_HoweverItIsTurned_AndStaysPutWithoutInput()
    {
        using var host = new HeadlessHost();
        var target = Target(host, speed: 6f);
        target.transform.rotation = Rotations.FromEuler(30f, 90f, 0f);

        host.Script.MovePointer(Middle + new Vector2(100f, -100f));
        host.Step();
        host.Step(10);

        Assert.Equal(Start + new Vector3(1f, 1f, 0f), target.transform.position);
    }

    private static AimTarget Target(HeadlessHost host, float speed)
    {
        AimTarget target = null!;
        host.BuildScene(_ =>
        {
            target = new GameObject("Aim").AddComponent<AimTarget>();
            target.transform.position = Start;
            target.speed = speed;
        });

        // The pointer must be in the window for a frame before its moves count.
        host.Script.MovePointer(Middle);
        host.Step();
        Assert.Equal(Start, target.transform.position);
        return target;
    }
}

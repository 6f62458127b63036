/*
 * Drives the third-person controller with scripted keys on a headless host and judges it by how
 * far and which way the figure moves. Each test builds its own CharacterRig, sets the camera or
 * controller, holds keys through the host's script and steps frames with Run. Where a steady speed
 * or heading is measured, a first Run brings the figure up to speed, its position is then noted,
 * and a second Run supplies the distance. Keys stay held across Run calls until they are released,
 * so a test can change one thing halfway and watch what the walk does.
 */
using System.Numerics;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Game.Platform.Character;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The firefighter walking and running on a flat floor by the keys, relative to the camera's heading.</summary>
public sealed class CharacterWalkingTests
{
    [Theory]
    [InlineData(Key.W, 0f, 0f)]
    [InlineData(Key.W, 90f, 90f)]
    [InlineData(Key.S, 0f, 180f)]
    [InlineData(Key.D, 0f, 90f)]
    [InlineData(Key.A, 90f, 0f)]
    [InlineData(Key.D, -45f, 45f)]
    [InlineData(Key.Up, 200f, 200f)]
    public void KeysWalkRelativeToTheCameraHeadingAtWalkingSpeed(Key key, float cameraYaw, float expectedHeading)
    {
        using var rig = CharacterRig.Start();
        rig.Camera.yaw = cameraYaw;
        rig.Host.Script.Hold(key);
        // The first second covers the start from rest; only the next one is measured, so the
        // metres walked read directly as metres per second.
        rig.Run(1);
        var from = rig.Figure.position;
        rig.Run(1);

        var moved = rig.Figure.position - from;
        var heading = CharacterRig.Yaw(moved);
        // Yaw gives −180 to 180, so headings are compared through AngleBetween: 200 expected
        // against −160 measured is a gap of −360, which wraps to 0.
        Assert.True(MathF.Abs(CharacterRig.AngleBetween(expectedHeading, heading)) < 2f, $"Walked towards {heading}°.");
        Assert.InRange(new Vector2(moved.X, moved.Z).Length(), 2.3f, 2.6f);
        Assert.True(MathF.Abs(rig.Figure.position.Y) < 0.05f, $"Feet at {rig.Figure.position.Y} m.");
    }

    [Theory]
    [InlineData(Key.LeftShift)]
    [InlineData(Key.RightShift)]
    public void ShiftRuns(Key shift)
    {
        using var rig = CharacterRig.Start();
        rig.Host.Script.Hold(Key.W);
        rig.Host.Script.Hold(shift);
        rig.Run(1);
        // Same measurement as for walking, but the accepted band of 4.7 to 5.1 m/s lies wholly
        // above the walking band of 2.3 to 2.6.
        var from = rig.Figure.position;
        rig.Run(1);

        Assert.InRange(Vector3.Distance(from, rig.Figure.position), 4.7f, 5.1f);
    }

    [Fact]
    public void DiagonalKeysWalkNoFasterThanOneKey()
    {
        using var rig = CharacterRig.Start();
        rig.Host.Script.Hold(Key.W);
        rig.Host.Script.Hold(Key.D);
        rig.Run(1);
        var from = rig.Figure.position;
        rig.Run(1);

        var moved = rig.Figure.position - from;
        // If the two keys simply added up, the speed would be about 1.41 times the walking speed,
        // at least 3.25 m in this second, and would miss the band.
        Assert.InRange(moved.Length(), 2.3f, 2.6f);
        Assert.True(MathF.Abs(CharacterRig.AngleBetween(45f, CharacterRig.Yaw(moved))) < 2f);
    }

    [Fact]
    public void LettingGoStopsWithinAStride()
    {
        using var rig = CharacterRig.Start();
        rig.Host.Script.Hold(Key.W);
        rig.Run(1.5);
        rig.Host.Script.Release(Key.W);
        // Noted at the moment of release, so the distance below is the whole slide to a halt.
        var from = rig.Figure.position;
        rig.Run(1.5);

        Assert.True(Vector3.Distance(from, rig.Figure.position) < 0.8f, $"Slid {Vector3.Distance(from, rig.Figure.position)} m.");
        Assert.True(rig.Body.velocity.Length() < 0.05f, $"Still moving at {rig.Body.velocity}.");
    }

    [Fact]
    public void FreeDirectionalTurnsTheBodyTowardsTheWalk()
    {
        // The rig does not set locomotionType, so this runs on the controller's default, unlike
        // the strafing test.
        using var rig = CharacterRig.Start();
        rig.Host.Script.Hold(Key.D);
        rig.Run(1);

        Assert.True(MathF.Abs(CharacterRig.AngleBetween(90f, rig.Facing)) < 1f, $"Faces {rig.Facing}°.");
        Assert.True(rig.Figure.up.Y > 0.9999f, "The body leans.");
    }

    [Theory]
    [InlineData(Key.D, 90f)]
    [InlineData(Key.A, -90f)]
    [InlineData(Key.S, 180f)]
    public void FreeWithStrafeKeepsFacingTheCameraAimWhileSteppingAside(Key key, float walkOffCamera)
    {
        using var rig = CharacterRig.Start();
        rig.Controller.locomotionType = LocomotionType.FreeWithStrafe;
        rig.Camera.yaw = 30f;
        rig.Host.Script.Hold(key);
        var worst = 0f;
        // Half a second for the body to turn from its start at 0° to the camera's 30° before the
        // facing is sampled.
        rig.Run(0.5);
        var from = rig.Figure.position;
        // The largest deviation over all frames is kept, since a check at the end alone would miss
        // a body that turns away and comes back.
        rig.Run(1, () => worst = Math.Max(worst, MathF.Abs(CharacterRig.AngleBetween(30f, rig.Facing))));

        var heading = CharacterRig.Yaw(rig.Figure.position - from);
        Assert.True(worst < 1f, $"Facing strayed {worst}° off the aim.");
        Assert.True(MathF.Abs(CharacterRig.AngleBetween(30f + walkOffCamera, heading)) < 2f, $"Walked towards {heading}°.");
    }

    [Fact]
    public void TheWalkPadWalksWhileShown()
    {
        using var rig = CharacterRig.Start();
        var pad = CharacterPad.Build(rig);
        // The camera's yaw is left alone, so walking right should head for 90°.
        rig.Controller.walkRight = pad.Button;
        pad.Hold();
        rig.Run(1);
        var from = rig.Figure.position;
        rig.Run(0.5);

        var moved = rig.Figure.position - from;
        Assert.True(MathF.Abs(CharacterRig.AngleBetween(90f, CharacterRig.Yaw(moved))) < 2f, $"Walked towards {CharacterRig.Yaw(moved)}°.");
        // Half a second at the walking speed of 2.3 to 2.6 m/s.
        Assert.InRange(moved.Length(), 1.15f, 1.3f);

        // The mouse button is still held over the pad, so hiding the pad is the only thing that
        // can end the walk. The second that follows lets the figure come to rest before it is
        // measured.
        pad.Button.gameObject.SetActive(false);
        rig.Run(1);
        from = rig.Figure.position;
        rig.Run(0.5);
        Assert.True(Vector3.Distance(from, rig.Figure.position) < 0.01f, "A hidden pad still walks.");
    }

    [Fact]
    public void NothingMovesOrTurnsWhileTimeStands()
    {
        using var rig = CharacterRig.Start();
        rig.Host.Script.Hold(Key.D);
        rig.Run(0.1);
        // Stopped a tenth of a second in, with the key still held. Frames go on being stepped, and
        // position and facing must stay exactly equal, not merely close.
        Time.timeScale = 0f;
        var at = rig.Figure.position;
        var facing = rig.Facing;
        rig.Run(1);

        Assert.Equal(at, rig.Figure.position);
        Assert.Equal(facing, rig.Facing);

        Time.timeScale = 1f;
        rig.Run(0.5);
        Assert.True(Vector3.Distance(at, rig.Figure.position) > 0.5f, "It did not walk on after the pause.");
    }

    [Fact]
    public void DisabledItLetsTheFigureStand()
    {
        using var rig = CharacterRig.Start();
        rig.Host.Script.Hold(Key.W);
        rig.Run(1);
        // W stays held, so only the disabled controller can account for the stop; the 0.1 m
        // allowed includes the slide from walking speed.
        rig.Controller.enabled = false;
        var from = rig.Figure.position;
        rig.Run(1);

        Assert.True(Vector3.Distance(from, rig.Figure.position) < 0.1f, $"Moved {Vector3.Distance(from, rig.Figure.position)} m.");
    }
}

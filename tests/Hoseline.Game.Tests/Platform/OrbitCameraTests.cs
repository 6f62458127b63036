using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The on-foot camera orbiting the firefighter by the mouse and the look pad, kept clear of walls.</summary>
public sealed class OrbitCameraTests
{
    private static readonly Vector2 Middle = new(640f, 360f);

    [Theory]
    [InlineData(0f)]
    [InlineData(135f)]
    public void ItStartsBehindAndAboveOverTheRightShoulder_WithTheFigureToOneSideOfTheView(float facing)
    {
        using var rig = CharacterRig.Start(facing);
        var seen = rig.Figure.InverseTransformPoint(rig.Camera.transform.position);

        Assert.InRange(seen.Z, -4.2f, -3.2f);
        Assert.InRange(seen.Y, 1.8f, 2.6f);
        Assert.InRange(seen.X, 0.8f, 1.5f);
        Assert.True(Vector3.Dot(rig.Camera.aimDirection, rig.Figure.forward) > 0.98f, "It does not look the way the figure faces.");
        Assert.Equal(rig.Camera.transform.forward, rig.Camera.aimDirection);

        // Standing still, the head is well left of the line of sight, so the middle of the view,
        // where the fires are, is clear of the body.
        var head = rig.Figure.position + (Vector3.UnitY * rig.Camera.pivotHeight);
        var toHead = Vector3.Normalize(head - rig.Camera.transform.position);
        var aside = MathF.Acos(Math.Clamp(Vector3.Dot(toHead, rig.Camera.aimDirection), -1f, 1f)) * Rotations.Rad2Deg;
        Assert.InRange(aside, 11f, 30f);
        Assert.True(Vector3.Dot(toHead, rig.Camera.transform.right) < 0f, "The figure is not on the left of the view.");
        rig.Run(2);
        Assert.True(Vector3.Distance(rig.Camera.transform.position, rig.Figure.TransformPoint(seen)) < 0.01f, "Standing still, the framing drifted.");
    }

    /// <summary>
    /// Q tips the aim up and Z down, the left and right arrows turn it, at the look pad's rate, so
    /// the keyboard alone can aim; the arrows turn the view without walking the figure sideways.
    /// </summary>
    [Theory]
    [InlineData(Key.Q, 0f, -1f)]
    [InlineData(Key.Z, 0f, 1f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.Right, 1f, 0f)]
    public void AimKeysTurnTheView(Key key, float yawSign, float pitchSign)
    {
        using var rig = CharacterRig.Start();
        var (yaw, pitch, standing) = (rig.Camera.yaw, rig.Camera.pitch, rig.Figure.position);
        rig.Host.Script.Hold(key);
        rig.Run(0.25);
        rig.Host.Script.Release(key);
        rig.Run(0.25);

        var turned = (Yaw: CharacterRig.AngleBetween(yaw, rig.Camera.yaw), Pitch: rig.Camera.pitch - pitch);
        Assert.InRange((turned.Yaw * yawSign) + (turned.Pitch * pitchSign), 20f, 25f);
        Assert.Equal(0f, (turned.Yaw * pitchSign) + (turned.Pitch * yawSign), 0.01f);
        var moved = rig.Figure.position - standing;
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.01f, $"The figure walked {moved} while the view turned.");
    }

    [Theory]
    [InlineData(100f, 0f, 20f, 0f)]
    [InlineData(-50f, 0f, -10f, 0f)]
    [InlineData(0f, -50f, 0f, -10f)]
    [InlineData(0f, 50f, 0f, 10f)]
    [InlineData(25f, 25f, 5f, 5f)]
    public void TheMouseTurnsItAboutTheFigure(float dx, float dy, float yawTurn, float pitchTurn)
    {
        using var rig = CharacterRig.Start();
        var (yaw, pitch) = (rig.Camera.yaw, rig.Camera.pitch);
        MoveMouse(rig, new Vector2(dx, dy));

        Assert.Equal(yaw + yawTurn, rig.Camera.yaw, 0.01f);
        Assert.Equal(pitch + pitchTurn, rig.Camera.pitch, 0.01f);
        var aim = rig.Camera.aimDirection;
        Assert.Equal(rig.Camera.yaw, CharacterRig.Yaw(aim), 0.1f);
        Assert.Equal(rig.Camera.pitch, -MathF.Asin(aim.Y) * Rotations.Rad2Deg, 0.1f);

        // Still over the shoulder, at the same distance from the head.
        var head = rig.Figure.position + (Vector3.UnitY * rig.Camera.pivotHeight);
        Assert.Equal(rig.Camera.offset.Length(), Vector3.Distance(head, rig.Camera.transform.position), 0.01f);
    }

    [Theory]
    [InlineData(400f, 60f)]
    [InlineData(-400f, -35f)]
    public void PitchIsHeldWithinItsLimits(float dy, float limit)
    {
        using var rig = CharacterRig.Start();
        for (var i = 0; i < 5; i++)
        {
            MoveMouse(rig, new Vector2(0f, dy));
        }

        Assert.Equal(limit, rig.Camera.pitch, 0.001f);
        Assert.Equal(limit, -MathF.Asin(rig.Camera.aimDirection.Y) * Rotations.Rad2Deg, 0.1f);

        // Held at the limit, not wound up past it: a small move back answers at once.
        MoveMouse(rig, new Vector2(0f, -MathF.Sign(dy) * 25f));
        Assert.Equal(limit - (MathF.Sign(dy) * 5f), rig.Camera.pitch, 0.01f);
    }

    [Fact]
    public void AWallBehindTheFigurePullsTheCameraInFrontOfIt()
    {
        const float wallFace = -1.5f;
        using var rig = CharacterRig.Start(() => CharacterRig.Block("Wall", new Vector3(0f, 5f, wallFace - 0.5f), new Vector3(20f, 10f, 1f)));
        var head = rig.Figure.position + (Vector3.UnitY * rig.Camera.pivotHeight);

        var pulledIn = 0;
        for (var turn = 0; turn < 8; turn++)
        {
            var camera = rig.Camera.transform.position;
            var facesAway = MathF.Cos(rig.Camera.yaw * Rotations.Deg2Rad) > 0.5f;
            Assert.True(camera.Z > wallFace, $"At yaw {rig.Camera.yaw}° the camera is at z = {camera.Z}, inside or past the wall.");
            Assert.False(Physics.Raycast(camera, head - camera, Vector3.Distance(camera, head), Layers.Mask(Layers.Default), out _), $"At yaw {rig.Camera.yaw}° a wall hides the head.");
            Assert.Equal(facesAway, rig.Camera.isPulledIn);
            pulledIn += rig.Camera.isPulledIn ? 1 : 0;
            MoveMouse(rig, new Vector2(225f, 0f));
        }

        Assert.Equal(3, pulledIn);
    }

    /// <summary>
    /// With a truck's side right behind him, the camera pulled in to his back rises over his head,
    /// the more the closer: the middle of the view stays clear of him, still in front of the wall.
    /// </summary>
    [Theory]
    [InlineData(-1.0f, 0.6f)]
    [InlineData(-2.0f, 0.3f)]
    public void PulledInCloseBehindHim_TheCameraRisesOverHisHead(float wallFace, float leastRise)
    {
        float openHeight;
        using (var open = CharacterRig.Start())
        {
            openHeight = open.Camera.transform.position.Y;
        }

        using var rig = CharacterRig.Start(() => CharacterRig.Block("Truck Side", new Vector3(0f, 1.5f, wallFace - 0.5f), new Vector3(20f, 3f, 1f)));
        var camera = rig.Camera.transform.position;
        var head = rig.Figure.position + (Vector3.UnitY * rig.Camera.pivotHeight);

        Assert.True(rig.Camera.isPulledIn);
        Assert.True(camera.Z > wallFace, $"The camera is at z = {camera.Z}, inside or past the wall.");
        Assert.True(camera.Y - openHeight >= leastRise, $"Pulled in to {camera.Z - rig.Figure.position.Z:F2} m, the camera rose {camera.Y - openHeight:F2} m.");
        var toHead = Vector3.Normalize(head - camera);
        var belowAim = MathF.Asin(Math.Clamp(Vector3.Dot(toHead, -rig.Camera.transform.up), -1f, 1f)) * Rotations.Rad2Deg;
        Assert.True(belowAim > 25f, $"The head is only {belowAim:F1}° below the middle of the view.");
    }

    [Fact]
    public void TheLookPadTurnsItAtItsRate()
    {
        using var rig = CharacterRig.Start();
        var pad = CharacterPad.Build(rig);
        rig.Camera.lookRight = pad.Button;
        var yaw = rig.Camera.yaw;
        pad.Hold();
        rig.Run(1);

        Assert.InRange(rig.Camera.yaw - yaw, 88f, 93f);
    }

    [Fact]
    public void WhilePausedThePointerDoesNotSwingIt()
    {
        using var rig = CharacterRig.Start();
        Time.timeScale = 0f;
        var (yaw, pitch, at) = (rig.Camera.yaw, rig.Camera.pitch, rig.Camera.transform.position);
        MoveMouse(rig, new Vector2(300f, 200f));

        Assert.Equal((yaw, pitch), (rig.Camera.yaw, rig.Camera.pitch));
        Assert.Equal(at, rig.Camera.transform.position);
    }

    [Fact]
    public void ItFollowsTheFigureAsItWalks()
    {
        using var rig = CharacterRig.Start();
        var gap = rig.Camera.transform.position - rig.Figure.position;
        rig.Figure.position += new Vector3(3f, 0f, 5f);
        rig.Run(0.1);

        Assert.True(Vector3.Distance(gap, rig.Camera.transform.position - rig.Figure.position) < 0.01f);
    }

    /// <summary>Moves the pointer by <paramref name="delta"/> pixels in one frame; the first time, it enters the window first.</summary>
    private static void MoveMouse(CharacterRig rig, Vector2 delta)
    {
        var script = rig.Host.Script;
        if (!script.PointerInWindow)
        {
            script.MovePointer(Middle);
            rig.Host.Step();
        }

        script.MovePointer(script.PointerPosition + delta);
        rig.Host.Step();
    }
}

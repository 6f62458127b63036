/*
 * Checks that RigBuilder bends the body so that a line from the hand meets the camera's aim point,
 * that it straightens the body when disabled, and that the recoil animation can play on top of it.
 * The first two tests add a bare body and hand to a CharacterRig through Furnish; the last uses
 * the firefighter that Firefighter.Build makes. All of them set the camera's pitch and then run
 * frames before reading the result.
 */
using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.Scenes.Firefighter;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The aiming rig bending the firefighter's upper body so that the hose in hand points where the camera looks.</summary>
public sealed class RigBuilderTests
{
    /// <summary>
    /// Distance in metres to the wall's near face: the block is 1 m deep and centred half a metre
    /// farther on.
    /// </summary>
    private const float TargetWall = 12f;

    // The hand is below the camera, so a level look is met by aiming slightly up.
    [Theory]
    [InlineData(-30f, -1)]
    [InlineData(0f, -1)]
    [InlineData(20f, 1)]
    [InlineData(45f, 1)]
    public void TheHandsLineMeetsWhatTheCameraLooksAt(float cameraPitch, int bend)
    {
        using var rig = CharacterRig.Start(() => CharacterRig.Block("Target", new Vector3(0f, 10f, TargetWall + 0.5f), new Vector3(40f, 20f, 1f)));
        var (aim, hand) = Furnish(rig);
        rig.Camera.pitch = cameraPitch;
        rig.Run(0.2);

        var looked = rig.Camera.AimPoint();
        // The ray starts at the hand but takes the body's forward direction. The hand is 0.3 m to
        // the side of the body's pivot, so aiming from the pivot alone would miss by more than the
        // 0.15 m allowed.
        Assert.True(Physics.Raycast(hand.position, aim.bodyAim!.forward, 50f, Layers.Mask(Layers.Default), out var hit), "The hand points at nothing.");
        Assert.True(Vector3.Distance(looked, hit.point) < 0.15f, $"The hose meets the wall at {hit.point}, the camera looks at {looked}.");
        Assert.Equal(bend, MathF.Sign(aim.aimPitch));
    }

    [Fact]
    public void DisabledItStandsTheBodyStraightAndLetsItBe()
    {
        using var rig = CharacterRig.Start();
        var (aim, _) = Furnish(rig);
        rig.Camera.pitch = 40f;
        rig.Run(0.1);
        // Shows that the body was bent, or the check for a straight body below would prove
        // nothing.
        Assert.NotEqual(Quaternion.Identity, aim.bodyAim!.localRotation);

        aim.enabled = false;
        // The camera moves again after the rig is disabled, so a rig still following it would show
        // up as a rotation.
        rig.Camera.pitch = -20f;
        rig.Run(0.1);

        Assert.Equal(Quaternion.Identity, aim.bodyAim.localRotation);
    }

    [Fact]
    public void TheFirefightersRecoilRocksTheUpperBodyWithoutUndoingTheAim()
    {
        using var host = new HeadlessHost();
        GameManager game = null!;
        host.BuildScene(_ =>
        {
            CharacterRig.Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
            var manager = new GameObject("Game Manager");
            // The manager stays inactive throughout; here it only holds the references to the
            // player, body and camera that are used below.
            manager.SetActive(false);
            game = manager.AddComponent<GameManager>();
            Firefighter.Build(game);
        });

        Assert.True(game.player.GetComponent<ThirdPersonController>()!.enabled);
        var aim = game.player.GetComponent<RigBuilder>()!;
        // The firefighter is built with aiming off, so the test has to enable it, after activating
        // the camera and the player.
        Assert.False(aim.enabled);
        var camera = game.playerCamera.GetComponent<OrbitCamera>()!;
        Assert.Same(game.player.transform, camera.target);

        game.playerCamera.SetActive(true);
        game.player.SetActive(true);
        aim.enabled = true;
        host.Step();
        camera.pitch = 30f;
        game.player_BodyAim.GetComponent<Animator>()!.Play(Firefighter.FireShakeState);
        var upper = game.player_BodyAim.transform.Find(Firefighter.UpperBody)!;
        var rocked = false;
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            // Collected over all 30 frames, since the recoil may pass through the upright pose in
            // any one of them.
            rocked |= upper.localRotation != Quaternion.Identity;
            // The aim sits on the body object and the recoil on its upper body child. If the
            // animation wrote to the body itself, this angle would drift from aimPitch.
            Assert.Equal(aim.aimPitch, Rotations.ToEuler(game.player_BodyAim.transform.localRotation).X, 0.01f);
        }

        Assert.True(rocked, "The recoil did not rock the upper body.");
        Assert.True(aim.aimPitch > 15f, $"Bent only {aim.aimPitch}°.");
        Assert.True(game.fireHosePoint.transform.IsChildOf(upper), "The nozzle's place does not move with the upper body.");
    }

    /// <summary>An upper body on the rig's figure with a right hand held out front, and the rig that aims it by the rig's camera.</summary>
    private static (RigBuilder Aim, Transform Hand) Furnish(CharacterRig rig)
    {
        // The hand ends up 1.2 m above the figure's origin, 0.3 m to the right and 0.4 m ahead. It
        // has no rotation of its own, so it points wherever the body does.
        var body = new GameObject("Body Aim", rig.Figure);
        body.transform.localPosition = new Vector3(0f, 1.2f, 0f);
        var hand = new GameObject("Right Hand", body.transform);
        hand.transform.localPosition = new Vector3(0.3f, 0f, 0.4f);
        var aim = rig.Figure.gameObject.AddComponent<RigBuilder>();
        aim.bodyAim = body.transform;
        aim.hand = hand.transform;
        aim.orbitCamera = rig.Camera;
        return (aim, hand.transform);
    }
}

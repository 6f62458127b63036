using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Character;

/// <summary>
/// The firefighter's aiming rig: while enabled, the upper body and the hand with the nozzle follow
/// where the camera aims. After the camera has been placed for the frame, it turns
/// <see cref="bodyAim"/> so that its forward runs from <see cref="hand"/> to the point the camera
/// looks at — mostly a pitch, since the strafing body already faces the camera's heading; the
/// small turn about the vertical makes up for the camera sitting over the shoulder. The pitch and
/// that turn are held within limits. Disabled, it lets the body stand straight again. The mission
/// enables it when the hose is taken.
/// </summary>
public sealed class RigBuilder : Behaviour
{
    /// <summary>The upper body that pitches; the hand and the nozzle in it move with it.</summary>
    public Transform? bodyAim;

    /// <summary>Where the nozzle is held; the aim is taken from here. Without it, from <see cref="bodyAim"/>.</summary>
    public Transform? hand;

    /// <summary>The camera whose aim the body follows.</summary>
    public OrbitCamera? orbitCamera;

    /// <summary>The most the upper body bends up or down, in degrees.</summary>
    public float pitchLimit = 70f;

    /// <summary>The most the upper body twists left or right of the hips, in degrees.</summary>
    public float twistLimit = 30f;

    /// <summary>The aim's pitch relative to the body, in degrees, positive down, as last applied.</summary>
    public float aimPitch { get; private set; }

    protected override void OnDisable()
    {
        aimPitch = 0f;
        if (bodyAim.Exists())
        {
            bodyAim.localRotation = Quaternion.Identity;
        }
    }

    protected override void LateUpdate()
    {
        if (!bodyAim.Exists() || !orbitCamera.Exists() || bodyAim.parent is not { } hips)
        {
            return;
        }

        var from = hand.Exists() ? hand.position : bodyAim.position;
        var towards = Vector3.Transform(orbitCamera.AimPoint() - from, Quaternion.Conjugate(hips.rotation));
        var flat = MathF.Sqrt((towards.X * towards.X) + (towards.Z * towards.Z));
        if (flat < 1e-4f && MathF.Abs(towards.Y) < 1e-4f)
        {
            return;
        }

        var twist = Math.Clamp(MathF.Atan2(towards.X, towards.Z) * Rotations.Rad2Deg, -twistLimit, twistLimit);
        aimPitch = Math.Clamp(-MathF.Atan2(towards.Y, flat) * Rotations.Rad2Deg, -pitchLimit, pitchLimit);
        bodyAim.localRotation = Rotations.FromEuler(aimPitch, twist, 0f);
    }
}

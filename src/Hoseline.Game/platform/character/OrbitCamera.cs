using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.Character;

/// <summary>
/// The on-foot camera: it orbits <see cref="target"/>, the firefighter, from behind and above,
/// over the right shoulder, after physics has moved them. "Mouse X" and "Mouse Y" (the mouse or
/// the right stick), the on-screen look pad, the left and right arrows (turn) and Q and Z (aim up,
/// aim down) turn it, so the keyboard alone can aim; the player's look speed and inversion act
/// on the mouse and stick only. The pitch is held between <see cref="minPitch"/> (looking up)
/// and <see cref="maxPitch"/> (looking down). A ray from the head to the camera pulls it in front of
/// any wall, so it never looks through one. Its forward is the aim that the controller walks by
/// and the rig points the hose along. While the game is paused the view holds still, so moving
/// the pointer over the pause panel does not swing it.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    /// <summary>Everything but the firefighter: what the camera must not pass through, and what the aim lands on.</summary>
    private static readonly int ViewMask = Layers.AllMask & ~Layers.Mask(Layers.Player);

    /// <summary>The keys that turn the aim, as the look pad's buttons do.</summary>
    private const Key AimUpKey = Key.Q;
    private const Key AimDownKey = Key.Z;
    private const Key TurnLeftKey = Key.Left;
    private const Key TurnRightKey = Key.Right;

    /// <summary>How far the aim reaches when it meets nothing, in metres.</summary>
    private const float AimReach = 60f;

    /// <summary>What the camera follows; it stays put without one.</summary>
    public Transform? target;

    /// <summary>The point it orbits about, above the target's feet: the head.</summary>
    public float pivotHeight = 1.6f;

    /// <summary>Where the camera sits from the pivot at zero pitch: right, up, back, in metres.</summary>
    public Vector3 offset = new(0.9f, 0.4f, -3.8f);

    /// <summary>How close to a wall, in metres, the camera may come when pulled in.</summary>
    public float wallClearance = 0.2f;

    /// <summary>How far the camera rises, in metres, when pulled in all the way to his head.</summary>
    public float pulledInRise = 1.2f;

    /// <summary>Degrees turned per unit of "Mouse X" or "Mouse Y".</summary>
    public float mouseSensitivity = 2f;

    /// <summary>The player's own scale on <see cref="mouseSensitivity"/>: 1 is the usual speed.</summary>
    public float lookScale = 1f;

    /// <summary>Whether pushing the mouse or stick up looks down, as some players fly.</summary>
    public bool invertLook;

    /// <summary>Degrees per second turned while a look button is held.</summary>
    public float lookPadSpeed = 90f;

    /// <summary>The highest look, in degrees (negative is up).</summary>
    public float minPitch = -35f;

    /// <summary>The lowest look, in degrees (positive is down).</summary>
    public float maxPitch = 60f;

    /// <summary>The pitch the camera starts with: a little down, on the firefighter's shoulders.</summary>
    public float startPitch = 5f;

    public HoldButton? lookLeft;

    public HoldButton? lookRight;

    public HoldButton? lookUp;

    public HoldButton? lookDown;

    private Transform? _placedFor;

    /// <summary>Heading in degrees about the vertical, positive to the right of +Z.</summary>
    public float yaw { get; set; }

    /// <summary>Pitch in degrees, positive looking down; held within the limits.</summary>
    public float pitch { get; set; }

    /// <summary>Where the camera looks: its forward.</summary>
    public Vector3 aimDirection => transform.forward;

    /// <summary>Whether the last placement was pulled in by something between head and camera.</summary>
    public bool isPulledIn { get; private set; }

    /// <summary>What the aim lands on: the first solid thing along the camera's forward, else a point far along it.</summary>
    public Vector3 AimPoint()
    {
        var from = transform.position;
        var forward = aimDirection;
        return Physics.Raycast(from, forward, AimReach, ViewMask, out var hit) ? hit.point : from + (forward * AimReach);
    }

    protected override void LateUpdate()
    {
        if (!target.Exists())
        {
            return;
        }

        if (_placedFor != target)
        {
            // A new target: start behind it, the way it faces.
            _placedFor = target;
            var facing = target.forward;
            yaw = MathF.Atan2(facing.X, facing.Z) * Rotations.Rad2Deg;
            pitch = startPitch;
        }
        else if (Time.timeScale > 0f)
        {
            var dt = Time.deltaTime;
            var pointer = mouseSensitivity * lookScale;
            var upward = invertLook ? -pointer : pointer;
            yaw += (GameInput.GetAxis(InputBindings.MouseX) * pointer) + ((Held(lookRight) - Held(lookLeft) + Pressed(TurnRightKey) - Pressed(TurnLeftKey)) * lookPadSpeed * dt);
            pitch -= (GameInput.GetAxis(InputBindings.MouseY) * upward) + ((Held(lookUp) - Held(lookDown) + Pressed(AimUpKey) - Pressed(AimDownKey)) * lookPadSpeed * dt);
            yaw %= 360f;
        }

        pitch = Math.Clamp(pitch, minPitch, maxPitch);
        Place(target);
    }

    /// <summary>
    /// Puts the camera at the offset from the head, in two legs: out to the shoulder (right and
    /// up), then back. Each leg stops short of what it meets, so a wall at the firefighter's right
    /// brings the camera in behind his head instead of leaving it looking into the wall; a back
    /// leg cut short lifts the camera by <see cref="pulledInRise"/> in proportion.
    /// </summary>
    private void Place(Transform followed)
    {
        var turn = Rotations.FromEuler(pitch, yaw, 0f);
        var pivot = followed.position + (Vector3.UnitY * pivotHeight);
        var (shoulder, sideBlocked) = Clear(pivot, Vector3.Transform(offset with { Z = 0f }, turn));
        var back = Vector3.Transform(new Vector3(0f, 0f, offset.Z), turn);
        var (position, backBlocked) = Clear(shoulder, back);
        if (backBlocked)
        {
            // Pulled in close behind him, his head would fill the view: the camera rises the
            // more it was pulled in, and looks on over him.
            var shortfall = 1f - (Vector3.Distance(shoulder, position) / back.Length());
            (position, _) = Clear(position, Vector3.UnitY * (pulledInRise * shortfall));
        }

        isPulledIn = sideBlocked || backBlocked;
        transform.position = position;
        transform.rotation = turn;
    }

    /// <summary>Where a leg from <paramref name="from"/> along <paramref name="away"/> ends, kept the clearance short of anything in the way, and whether something was.</summary>
    private (Vector3 End, bool Blocked) Clear(Vector3 from, Vector3 away)
    {
        var length = away.Length();
        if (length > 0f && Physics.Raycast(from, away, length + wallClearance, ViewMask, out var hit) && hit.distance - wallClearance < length)
        {
            return (from + (away / length * Math.Max(0f, hit.distance - wallClearance)), true);
        }

        return (from + away, false);
    }

    private static float Held(HoldButton? button) => button is { isActiveAndEnabled: true, isHeld: true } ? 1f : 0f;

    private static float Pressed(Key key) => GameInput.GetKey(key) ? 1f : 0f;
}

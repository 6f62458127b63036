using System.Numerics;
using static Hoseline.Game.Platform.Minimap.RouteGeometry;

namespace Hoseline.Game.Autoplay;

/// <summary>
/// Walks the firefighter and aims his camera as a player would, with the walking keys and the
/// mouse: the keys nearest the way to go, seen from the camera's heading, and mouse moves that
/// turn the camera towards what is to be aimed at, a step each frame.
/// </summary>
public sealed class FootPilot
{
    /// <summary>Degrees the camera turns for each pixel the mouse moves.</summary>
    public float DegreesPerPixel { get; init; } = 0.2f;

    /// <summary>The most the mouse moves in one frame, in pixels.</summary>
    public float MaxPixelsPerFrame { get; init; } = 40f;

    /// <summary>Within this distance of where it walks to, it stands.</summary>
    public float ArrivalRadius { get; init; } = 0.6f;

    /// <summary>The keys that walk from <paramref name="from"/> towards <paramref name="to"/> for a camera whose heading is <paramref name="cameraYaw"/> degrees; none once there.</summary>
    public FootKeys Walk(Vector3 from, Vector3 to, float cameraYaw)
    {
        var way = Flat(to - from);
        if (way.Length() < ArrivalRadius)
        {
            return FootKeys.None;
        }

        // The way's angle from the camera's heading, positive to the right.
        var angle = Wrap((MathF.Atan2(way.X, way.Y) * 180f / MathF.PI) - cameraYaw);
        return new FootKeys(
            Forward: MathF.Abs(angle) < 67.5f,
            Back: MathF.Abs(angle) > 112.5f,
            Left: angle < -22.5f && angle > -157.5f,
            Right: angle > 22.5f && angle < 157.5f);
    }

    /// <summary>The mouse move, in pixels right and down, that turns a camera at <paramref name="eye"/>, with heading <paramref name="yaw"/> and pitch <paramref name="pitch"/> (down positive), towards <paramref name="target"/>.</summary>
    public (float X, float Y) Aim(Vector3 eye, float yaw, float pitch, Vector3 target)
    {
        var to = target - eye;
        var flat = Flat(to);
        var wantedYaw = MathF.Atan2(flat.X, flat.Y) * 180f / MathF.PI;
        var wantedPitch = -MathF.Atan2(to.Y, flat.Length()) * 180f / MathF.PI;
        var x = Math.Clamp(Wrap(wantedYaw - yaw) / DegreesPerPixel, -MaxPixelsPerFrame, MaxPixelsPerFrame);

        // Screen pixels grow downwards, and moving the mouse down turns the view down: pitch grows with it.
        var y = Math.Clamp((wantedPitch - pitch) / DegreesPerPixel, -MaxPixelsPerFrame, MaxPixelsPerFrame);
        return (x, y);
    }

    /// <summary>The angle brought into −180…180 degrees.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped > 180f ? wrapped - 360f : wrapped < -180f ? wrapped + 360f : wrapped;
    }
}

using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// A view of the scene along the object's forward (+Z), its up the object's up, drawn while it is
/// enabled on an active object into its <see cref="rect"/> of the window. Cameras draw in order
/// of <see cref="depth"/>, lowest first. Screen points are window pixels from the top-left
/// corner, y downward, as the pointer reports them.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _fieldOfView = 60f;

    /// <summary>The main camera of the running host: see <see cref="RenderWorld.MainCamera"/>.</summary>
    public static Camera? main => RenderWorld.For(HostContext.Current).MainCamera;

    /// <summary>The vertical angle of view in degrees, kept between 1 and 179.</summary>
    public float fieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsNaN(value) ? _fieldOfView : Math.Clamp(value, 1f, 179f);
    }

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Sky;

    public Color backgroundColor { get; set; } = Color.FromBytes(49, 77, 121);

    public bool orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float orthographicSize { get; set; } = 5f;

    public float depth { get; set; }

    public ViewportRect rect { get; set; } = ViewportRect.Full;

    /// <summary>
    /// Makes this camera stand for the view being shown: at the end of every frame it takes the
    /// place, turn and lens of the first other enabled camera that fills the window, so that
    /// whatever holds on to it (a billboard that took the main camera at start) follows the
    /// scene's switches between cameras. With no such camera it stays where it was.
    /// </summary>
    public bool followsActiveCamera { get; set; }

    /// <summary>The look laid over this camera's picture; none by default.</summary>
    public CameraFilter filter { get; set; } = CameraFilter.None;

    /// <summary>Width over height of the camera's rectangle in the window.</summary>
    public float aspect
    {
        get
        {
            var (width, height) = ViewSize();
            return width / height;
        }
    }

    /// <summary>
    /// Where a world point appears: x and y in window pixels, z its distance in front of the
    /// camera along its forward (negative behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - transform.position, Quaternion.Inverse(transform.rotation));
        var (width, height) = ViewSize();
        var halfHeight = orthographic ? orthographicSize : local.Z * HalfViewTangent();
        var halfWidth = halfHeight * (width / height);
        var (left, top) = ViewOrigin();
        return new Vector3(
            left + ((1f + (local.X / halfWidth)) * 0.5f * width),
            top + ((1f - (local.Y / halfHeight)) * 0.5f * height),
            local.Z);
    }

    /// <summary>The ray from the near plane through a screen point, into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var (width, height) = ViewSize();
        var (left, top) = ViewOrigin();
        var across = (((screenPoint.X - left) / width) * 2f) - 1f;
        var upward = 1f - (((screenPoint.Y - top) / height) * 2f);
        var aspectRatio = width / height;

        Vector3 localOrigin;
        Vector3 localDirection;
        if (orthographic)
        {
            localOrigin = new Vector3(across * orthographicSize * aspectRatio, upward * orthographicSize, nearClipPlane);
            localDirection = Vector3.UnitZ;
        }
        else
        {
            var tangent = HalfViewTangent();
            localDirection = Vector3.Normalize(new Vector3(across * tangent * aspectRatio, upward * tangent, 1f));
            localOrigin = localDirection * (nearClipPlane / localDirection.Z);
        }

        var rotation = transform.rotation;
        return new Ray(transform.position + Vector3.Transform(localOrigin, rotation), Vector3.Transform(localDirection, rotation));
    }

    /// <summary>Takes another camera's place, turn and lens; the rectangle and depth stay this camera's own.</summary>
    internal void TakeViewOf(Camera shown)
    {
        transform.position = shown.transform.position;
        transform.rotation = shown.transform.rotation;
        fieldOfView = shown.fieldOfView;
        nearClipPlane = shown.nearClipPlane;
        farClipPlane = shown.farClipPlane;
        clearFlags = shown.clearFlags;
        backgroundColor = shown.backgroundColor;
        orthographic = shown.orthographic;
        orthographicSize = shown.orthographicSize;
        filter = shown.filter;
    }

    protected override void OnEnable() => RenderWorld.For(Host).Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.For(Host).Cameras.Remove(this);

    private float HalfViewTangent() => MathF.Tan(_fieldOfView * Rotations.Deg2Rad * 0.5f);

    /// <summary>The camera's rectangle in pixels; never below one pixel, so a minimised window gives no division by zero.</summary>
    private (float Width, float Height) ViewSize()
    {
        var window = Host.Window;
        return (Math.Max(1f, rect.width * window.Width), Math.Max(1f, rect.height * window.Height));
    }

    private (float Left, float Top) ViewOrigin()
    {
        var window = Host.Window;
        return (rect.x * window.Width, rect.y * window.Height);
    }
}

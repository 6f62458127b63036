using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// What there is to draw: the renderers, cameras, lights and lines enabled on active objects,
/// each list in creation order, and the scene-wide settings. The backend reads it after each frame.
/// </summary>
public sealed class RenderWorld
{
    public RenderWorld() => Settings = new RenderSettings(this);

    internal static RenderWorld For(HostContext host) => host.Service<RenderWorld>();

    /// <summary>The sky, ambient light, fog and sun of the loaded scene; every scene starts from the defaults.</summary>
    public RenderSettings Settings { get; private set; }

    /// <summary>Back to the default look, for a scene about to be built.</summary>
    internal void ResetSettings() => Settings = new RenderSettings(this);

    public ComponentList<MeshRenderer> Renderers { get; } = new();

    public ComponentList<Camera> Cameras { get; } = new();

    public ComponentList<Light> Lights { get; } = new();

    public ComponentList<LineRenderer> Lines { get; } = new();

    /// <summary>The first enabled camera tagged <see cref="Tags.MainCamera"/>, else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.CompareTag(Tags.MainCamera))
                {
                    return camera;
                }
            }

            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    /// <summary>
    /// Moves a main camera that <see cref="Camera.followsActiveCamera"/> to the first other
    /// enabled camera filling the window, the one being looked through; insets are left out.
    /// </summary>
    internal void FollowActiveCamera()
    {
        if (MainCamera is not { followsActiveCamera: true } main)
        {
            return;
        }

        foreach (var camera in Cameras)
        {
            if (camera != main && camera.rect == ViewportRect.Full)
            {
                main.TakeViewOf(camera);
                return;
            }
        }
    }
}

using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>
/// The look of the whole scene: its sky, ambient light, fog and sun. Each scene load starts
/// from these defaults, so one scene's stormy sky never carries over into the next.
/// </summary>
public sealed class RenderSettings
{
    private readonly RenderWorld _world;
    private Material _skybox = new SkyMaterial();
    private Light? _sun;

    internal RenderSettings(RenderWorld world) => _world = world;

    /// <summary>What cameras that clear to the sky draw behind everything; a <see cref="SkyMaterial"/> unless replaced.</summary>
    public Material skybox
    {
        get => _skybox;
        set => _skybox = value ?? throw new ArgumentNullException(nameof(value), "The scene needs a sky material.");
    }

    /// <summary>The light that reaches every surface whatever its facing.</summary>
    public Color ambientLight { get; set; } = new(0.4f, 0.42f, 0.46f);

    public bool fog { get; set; }

    public Color fogColor { get; set; } = new(0.62f, 0.66f, 0.72f);

    /// <summary>Distance from the camera where linear fog begins, in metres.</summary>
    public float fogStart { get; set; }

    /// <summary>Distance from the camera where fog hides everything.</summary>
    public float fogEnd { get; set; } = 300f;

    /// <summary>
    /// The scene's directional light: the one set here while it is enabled on an active object,
    /// else the first such directional light, else null.
    /// </summary>
    public Light? sun
    {
        get
        {
            if (_sun is { isActiveAndEnabled: true })
            {
                return _sun;
            }

            foreach (var light in _world.Lights)
            {
                if (light.type == LightType.Directional)
                {
                    return light;
                }
            }

            return null;
        }

        set => _sun = value;
    }
}

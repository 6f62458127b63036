using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>A light source, drawn while it is enabled on an active object.</summary>
public sealed class Light : Behaviour
{
    private float _intensity = 1f;
    private float _range = 10f;

    public LightType type { get; set; } = LightType.Point;

    public Color color { get; set; } = Color.White;

    /// <summary>A factor on the colour; never below 0.</summary>
    public float intensity
    {
        get => _intensity;
        set => _intensity = Math.Max(0f, value);
    }

    /// <summary>How far a point light reaches, in metres; never below 0.</summary>
    public float range
    {
        get => _range;
        set => _range = Math.Max(0f, value);
    }

    protected override void OnEnable() => RenderWorld.For(Host).Lights.Add(this);

    protected override void OnDisable() => RenderWorld.For(Host).Lights.Remove(this);
}

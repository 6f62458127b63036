using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Desktop.Scenes;

/// <summary>Turns the scene's sky about the vertical at a steady rate, in degrees per second.</summary>
public sealed class SkyTurner : Behaviour
{
    public float degreesPerSecond { get; set; } = 4f;

    protected override void Update()
    {
        var sky = Sky.material;
        sky.SetFloat(SkyMaterial.Rotation, (sky.GetFloat(SkyMaterial.Rotation) + (degreesPerSecond * Time.deltaTime)) % 360f);
    }
}

using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// A clear day over the city: a blue gradient sky, a light haze from 120 m that hides the
/// far side by 400 m, soft ambient light, and a sun from the north-west, high enough to light
/// the streets and low enough to show the facades in relief: the station's north front is lit.
/// </summary>
internal static class CitySky
{
    public const float FogStart = 120f;
    public const float FogEnd = 400f;

    public static Light Apply(Transform root)
    {
        var settings = GameHost.Current.RenderSettings;
        var sky = new SkyMaterial("Clear Sky")
        {
            skyTop = Color.FromBytes(66, 124, 208),
            skyHorizon = Color.FromBytes(198, 216, 234),
            skyStyle = SkyStyle.Gradient,
        };
        settings.skybox = sky;
        settings.ambientLight = new Color(0.44f, 0.46f, 0.52f);
        settings.fog = true;
        settings.fogColor = sky.skyHorizon;
        settings.fogStart = FogStart;
        settings.fogEnd = FogEnd;

        var sun = new GameObject("Sun", root).AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 1.05f;

        // Pitched down 50°, heading south-east: it shines from the north-west.
        sun.transform.localEulerAngles = new Vector3(50f, 145f, 0f);
        settings.sun = sun;
        return sun;
    }
}

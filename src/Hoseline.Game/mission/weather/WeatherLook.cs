using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Mission.Weather;

/// <summary>
/// How one weather looks over the city: the sky, the sun's height, heading, colour and strength,
/// the ambient light and fog, and whether the street lamps burn, the roads are wet and it rains.
/// The sun is pitched down <see cref="SunPitch"/> degrees from level and heads
/// <see cref="SunHeading"/> degrees about the vertical.
/// </summary>
public sealed record WeatherLook(
    string Name,
    Color SkyTop,
    Color SkyHorizon,
    SkyStyle SkyStyle,
    float SunPitch,
    float SunHeading,
    Color SunColour,
    float SunIntensity,
    Color Ambient,
    Color FogColour,
    float FogStart,
    float FogEnd,
    bool LampsLit,
    bool WetRoads,
    bool Raining)
{
    /// <summary>Puts this look's sky, fog and ambient light on the scene and its height, heading and colour on the sun.</summary>
    public void Dress(Light sun)
    {
        var settings = GameHost.Current.RenderSettings;
        settings.skybox = new SkyMaterial(Name)
        {
            skyTop = SkyTop,
            skyHorizon = SkyHorizon,
            skyStyle = SkyStyle,
        };
        settings.ambientLight = Ambient;
        settings.fog = true;
        settings.fogColor = FogColour;
        settings.fogStart = FogStart;
        settings.fogEnd = FogEnd;

        sun.color = SunColour;
        sun.intensity = SunIntensity;
        sun.transform.localEulerAngles = new Vector3(SunPitch, SunHeading, 0f);
    }
}

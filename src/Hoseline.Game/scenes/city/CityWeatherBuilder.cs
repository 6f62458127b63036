using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission.Weather;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// Builds the city's weather: the lamps' lights, the streets that rain darkens, and the far-off
/// storm that brings the rain, hidden among the clouds: sheet lightning only, no bolts, so its
/// flashes light the sky without taking point lights from the street.
/// </summary>
internal static class CityWeatherBuilder
{
    private const int Flashes = 4;
    private const float CloudHeight = 120f;

    public static CityWeather Build(Transform root, Light sun, CityMaterials materials, List<Transform> lampGlass)
    {
        // Woken only once its references are set.
        var holder = new GameObject("Weather", root);
        holder.SetActive(false);
        var lamps = holder.AddComponent<StreetLamps>();
        lamps.lamps = lampGlass;
        lamps.glass = materials.LampGlass;
        var weather = holder.AddComponent<CityWeather>();
        weather.sun = sun;
        weather.lamps = lamps;
        weather.rain = Storm(holder.transform);
        weather.streets =
        [
            new WetSurface(materials.Asphalt, new Color(0.9f, 0.93f, 1f), TextureKind.WetAsphalt),
            WetSurface.Darkened(materials.RoadPaint, 0.7f),
            WetSurface.Darkened(materials.Pavement, 0.72f),
            WetSurface.Darkened(materials.Yard, 0.72f),
        ];
        holder.SetActive(true);
        return weather;
    }

    private static Thunderstorm Storm(Transform parent)
    {
        var holder = new GameObject("Rain Storm", parent);
        holder.SetActive(false);
        holder.transform.position = new Vector3(0f, CloudHeight, 0f);
        var storm = holder.AddComponent<Thunderstorm>();
        storm.strikeProbability = 0.35f;
        storm.minStrikeDistance = 300f;
        storm.maxStrikeDistance = 700f;
        storm.minStrikeInterval = 5f;
        storm.maxStrikeInterval = 12f;
        storm.seed = 11;
        for (var i = 0; i < Flashes; i++)
        {
            new GameObject($"Sheet Lightning {i}", holder.transform).AddComponent<SheetLightning>();
        }

        return storm;
    }
}

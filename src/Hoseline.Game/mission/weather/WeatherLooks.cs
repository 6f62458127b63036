using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission.Weather;

/// <summary>
/// The three weathers of the weather panel. A clear day: a blue sky, a light haze from 120 m
/// that hides the far side by 400 m, and a sun from the north-west high enough to light the
/// streets and low enough to show the facades in relief. Dusk: the sun low in the west and
/// orange under a sky going violet, warm haze closing in, the lamps lit. Rain: low grey cloud,
/// a weak cold light, grey murk from 50 m, wet streets under the lamps.
/// </summary>
public static class WeatherLooks
{
    public static WeatherLook Day { get; } = new(
        "Clear Sky",
        SkyTop: Color.FromBytes(66, 124, 208),
        SkyHorizon: Color.FromBytes(198, 216, 234),
        SkyStyle: SkyStyle.Gradient,
        SunPitch: 50f,
        SunHeading: 145f,
        SunColour: new Color(1f, 0.96f, 0.88f),
        SunIntensity: 1.05f,
        Ambient: new Color(0.44f, 0.46f, 0.52f),
        FogColour: Color.FromBytes(198, 216, 234),
        FogStart: 120f,
        FogEnd: 400f,
        LampsLit: false,
        WetRoads: false,
        Raining: false);

    public static WeatherLook Dusk { get; } = new(
        "Dusk Sky",
        SkyTop: Color.FromBytes(52, 58, 118),
        SkyHorizon: Color.FromBytes(238, 150, 96),
        SkyStyle: SkyStyle.Gradient,
        SunPitch: 14f,
        SunHeading: 100f,
        SunColour: new Color(1f, 0.6f, 0.34f),
        SunIntensity: 0.95f,
        Ambient: new Color(0.4f, 0.36f, 0.46f),
        FogColour: Color.FromBytes(196, 132, 110),
        FogStart: 90f,
        FogEnd: 340f,
        LampsLit: true,
        WetRoads: false,
        Raining: false);

    public static WeatherLook Rain { get; } = new(
        "Rain Sky",
        SkyTop: Color.FromBytes(62, 68, 80),
        SkyHorizon: Color.FromBytes(118, 124, 134),
        SkyStyle: SkyStyle.Cloudy,
        SunPitch: 62f,
        SunHeading: 150f,
        SunColour: new Color(0.8f, 0.86f, 0.96f),
        SunIntensity: 0.5f,
        Ambient: new Color(0.38f, 0.4f, 0.46f),
        FogColour: Color.FromBytes(118, 124, 134),
        FogStart: 50f,
        FogEnd: 270f,
        LampsLit: true,
        WetRoads: true,
        Raining: true);

    public static WeatherLook For(WeatherKind weather) => weather switch
    {
        WeatherKind.Dusk => Dusk,
        WeatherKind.Rain => Rain,
        _ => Day,
    };
}

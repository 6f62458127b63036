using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission.Weather;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// The sun over the city, with the sky, ambient light and fog of a clear day: the station's
/// north front lit by a sun from the north-west. The mission lays the chosen weather over it
/// as it starts.
/// </summary>
internal static class CitySky
{
    public static Light Apply(Transform root)
    {
        var sun = new GameObject("Sun", root).AddComponent<Light>();
        sun.type = LightType.Directional;
        WeatherLooks.Day.Dress(sun);
        GameHost.Current.RenderSettings.sun = sun;
        return sun;
    }
}

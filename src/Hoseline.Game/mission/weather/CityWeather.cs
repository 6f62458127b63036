using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.Weather;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission.Weather;

/// <summary>
/// Lays a weather over the built city: the sky, sun, ambient light and fog, the street lamps,
/// wet streets, and the rain of a thunderstorm that grumbles far off over the city. The scene
/// is built dry and clear; the mission calls <see cref="Apply"/> once as it starts.
/// </summary>
public sealed class CityWeather : Behaviour
{
    public Light sun = null!;

    public StreetLamps lamps = null!;

    /// <summary>The storm that rains over the view; inactive until it rains.</summary>
    public Thunderstorm rain = null!;

    /// <summary>The street surfaces that rain darkens, with how each looks wet.</summary>
    public List<WetSurface> streets = [];

    public WeatherKind weather { get; private set; }

    public WeatherLook look { get; private set; } = WeatherLooks.Day;

    public void Apply(WeatherKind chosen)
    {
        weather = chosen;
        look = WeatherLooks.For(chosen);
        look.Dress(sun);
        lamps.Light(look.LampsLit);
        foreach (var street in streets)
        {
            street.Soak(look.WetRoads);
        }

        if (look.Raining)
        {
            rain.camera = Camera.main;
            rain.gameObject.SetActive(true);
            rain.thunder!.mute = Prefs.GetString(SaveKeys.Sound) == SavedTexts.Off;
        }
        else
        {
            rain.gameObject.SetActive(false);
        }
    }
}

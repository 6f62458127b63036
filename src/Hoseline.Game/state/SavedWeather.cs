using Hoseline.Engine.Hosting;

namespace Hoseline.Game.State;

/// <summary>
/// The weather picked on the weather panel, kept under "Weather" as "Day", "Dusk" or "Rain".
/// Nothing saved yet, or a text the panel never writes, reads as a clear day.
/// </summary>
public static class SavedWeather
{
    /// <summary>The texts the panel writes, one per weather, compared exactly.</summary>
    public static IReadOnlyList<string> Texts { get; } = Enum.GetNames<WeatherKind>();

    public static WeatherKind Read()
    {
        var saved = Prefs.GetString(SaveKeys.Weather);
        foreach (var weather in Enum.GetValues<WeatherKind>())
        {
            if (saved == weather.ToString())
            {
                return weather;
            }
        }

        return WeatherKind.Day;
    }

    public static void Write(WeatherKind weather) => Prefs.SetString(SaveKeys.Weather, weather.ToString());
}

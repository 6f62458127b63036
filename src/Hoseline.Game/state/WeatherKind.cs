namespace Hoseline.Game.State;

/// <summary>The weathers of the weather panel; each is saved under "Weather" as its name.</summary>
public enum WeatherKind
{
    Day,
    Dusk,
    Rain,
}

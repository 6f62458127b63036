using Hoseline.Engine.Core;
using Hoseline.Game.Mission.Weather;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>The weather picked on the weather panel, laid over the city as the mission starts.</summary>
public sealed partial class GameManager
{
    public CityWeather cityWeather = null!;

    /// <summary>
    /// The storm level keeps its own thunderstorm and dark sky whatever weather was picked; a
    /// scene without the city's weather keeps the look it was built with.
    /// </summary>
    private void ApplyWeather()
    {
        if (CurrentMission is { Storm: true } || !cityWeather.Exists())
        {
            return;
        }

        cityWeather.Apply(SavedWeather.Read());
    }
}

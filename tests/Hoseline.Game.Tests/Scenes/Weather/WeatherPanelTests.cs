/*
 * Walks the menu to the weather panel, presses one picture, and checks the saved preference and
 * then the weather of the mission that loads. A first, short-lived MenuHost seeds the preferences,
 * which reach the second host through one shared in-memory medium.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Storage;
using Hoseline.Game.Mission;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Scenes.Menu;

namespace Hoseline.Game.Tests.Scenes.Weather;

/// <summary>The weather panel's pictures: each saves its weather at the press, over an earlier pick, and the mission it loads starts under it.</summary>
public class WeatherPanelTests
{
    [Theory]
    [InlineData("Day Button", "Rain", WeatherKind.Day)]
    [InlineData("Dusk Button", "Day", WeatherKind.Dusk)]
    [InlineData("Rain Button", null, WeatherKind.Rain)]
    public void APicture_SavesItsWeatherAtThePress_AndTheMissionStartsUnderIt(string button, string? earlier, WeatherKind picked)
    {
        var saved = new MemoryPreferenceMedium();
        using (new MenuHost(saved))
        {
            Prefs.SetString(SaveKeys.PlayerName, "A");
            Prefs.SetInt(SaveKeys.PlayerAge, 20);
            Prefs.SetString(SaveKeys.PlayerGender, SavedTexts.Male);
            if (earlier is not null)
            {
                // An earlier Rain makes the Day row meaningful: with no key saved, a mission would
                // be a clear day even if the button wrote nothing.
                Prefs.SetString(SaveKeys.Weather, earlier);
            }

            Prefs.Save();
        }

        using var menu = MenuHost.AtMainMenu(saved);
        menu.PressAndWait(MenuPaths.Play);
        menu.PressAndWait(MenuPaths.Career);
        menu.PressAndWait(MenuPaths.Level(1));
        Assert.True(MenuHost.Shown(MenuPaths.Weather));

        // Nothing is stepped between the press and the next two checks, so the save cannot wait
        // for the scene change.
        menu.Press(MenuPaths.Weather + "/Box/" + button);
        Assert.Equal(picked.ToString(), Prefs.GetString(SaveKeys.Weather));
        Assert.Equal(SceneNames.MainMenu, menu.ActiveScene);

        menu.Host.StepUntil(() => menu.ActiveScene == SceneNames.Gameplay, 3);
        menu.Host.Step(2);
        Assert.Equal(picked, GameManager.Instance!.cityWeather.weather);
        Assert.Empty(menu.Host.Errors);
    }
}

using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Ui;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The weather panel over the level list: day, dusk and rain, each a picture button that saves
/// its weather and starts the mission; the close button (Esc) only hides the panel.
/// </summary>
internal static class WeatherPanel
{
    public const string Title = "Choose the Weather";

    public static GameObject Build(Transform root, LevelSelection selection)
    {
        var (canvas, box) = UiKit.TitledBox("Weather Selection", root, 6, new Vector2(1020f, 470f), Title);
        UiKit.IconButton("Close Button", box, UiKit.TopRight, new Vector2(-16f, 16f), new Vector2(60f, 60f), "close", UiPalette.Alarm, () => canvas.SetActive(false)).isCancel = true;
        (string Name, WeatherKind Weather, string Line, Action<ShapeGraphic> Draw)[] choices =
        [
            ("Day Button", WeatherKind.Day, "Clear skies", MenuPictures.Day),
            ("Dusk Button", WeatherKind.Dusk, "The sun going down", MenuPictures.Dusk),
            ("Rain Button", WeatherKind.Rain, "Storm over the city", MenuPictures.Rain),
        ];
        for (var i = 0; i < choices.Length; i++)
        {
            var (name, weather, line, draw) = choices[i];
            var (_, picture) = PictureButton.Build(name, box, UiKit.Middle, new Vector2((i - 1) * 320f, 36f), new Vector2(300f, 320f), weather.ToString(), line, () => selection.ChooseWeather(weather));
            draw(picture);
        }

        canvas.SetActive(false);
        return canvas;
    }
}

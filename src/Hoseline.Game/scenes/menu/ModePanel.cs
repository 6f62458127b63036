using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The mode choice over the garage: career or terrorist attack, each a big picture button, a back
/// button (Esc), and the main menu's Play, which goes on to the levels of the mode played last:
/// the panel gives way to the loading overlay, as a mode button's choice does.
/// </summary>
internal static class ModePanel
{
    public const string Title = "Choose a Mode";

    public static GameObject Build(Transform root, TruckSelection selection, MainMenu menu)
    {
        var (canvas, box) = UiKit.TitledBox("Mode Selection", root, 5, new Vector2(900f, 520f), Title);
        var career = PictureButton.Build("Career Button", box, UiKit.Middle, new Vector2(-205f, 30f), new Vector2(380f, 330f), "Career", "8 missions across the city", () => selection.ModeSelectBtn(0));
        MenuPictures.Career(career.Picture);
        var terrorist = PictureButton.Build("Terrorist Button", box, UiKit.Middle, new Vector2(205f, 30f), new Vector2(380f, 330f), "Terrorist Attack", "5 missions among the wreckage", () => selection.ModeSelectBtn(1));
        MenuPictures.Terrorist(terrorist.Picture);
        UiKit.TextButton("Back Button", box, UiKit.TopLeft, new Vector2(16f, 16f), new Vector2(130f, 56f), "Back", UiPalette.Neutral, selection.ModeToMainMenuBtnCallback).isCancel = true;
        var play = UiKit.TextButton("Play Button", box, UiKit.TopRight, new Vector2(-16f, 16f), new Vector2(130f, 56f), "Play", UiPalette.Go, menu.PlayBtn, "play");
        play.onClick.AddListener(selection.ModeToMainMenuBtnCallback);
        UiKit.Label("Play Hint", box, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(800f, 30f), "Play goes on with the missions of the mode you chose last.", UiKit.SmallSize, color: UiPalette.SoftInk);
        canvas.SetActive(false);
        return canvas;
    }
}

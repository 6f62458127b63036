using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>The mode choice over the garage: career or terrorist attack, each a big picture button, and a back button (Esc).</summary>
internal static class ModePanel
{
    public const string Title = "Choose a Mode";

    public static GameObject Build(Transform root, TruckSelection selection)
    {
        var (canvas, box) = UiKit.TitledBox("Mode Selection", root, 5, new Vector2(900f, 520f), Title);
        var career = PictureButton.Build("Career Button", box, UiKit.Middle, new Vector2(-205f, 30f), new Vector2(380f, 330f), "Career", "8 missions across the city", () => selection.ModeSelectBtn(0));
        MenuPictures.Career(career.Picture);
        var terrorist = PictureButton.Build("Terrorist Button", box, UiKit.Middle, new Vector2(205f, 30f), new Vector2(380f, 330f), "Terrorist Attack", "5 missions among the wreckage", () => selection.ModeSelectBtn(1));
        MenuPictures.Terrorist(terrorist.Picture);
        UiKit.TextButton("Back Button", box, UiKit.TopLeft, new Vector2(16f, 16f), new Vector2(130f, 56f), "Back", UiPalette.Neutral, selection.ModeToMainMenuBtnCallback).isCancel = true;
        canvas.SetActive(false);
        return canvas;
    }
}

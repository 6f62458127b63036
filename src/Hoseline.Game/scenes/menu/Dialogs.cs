/*
 * Builds the two pop-up canvases that can cover the garage. Both public methods take their canvas
 * and titled box from the shared helper, add buttons bound to the given TruckSelection, and return
 * the canvas still inactive, so the caller has to keep it and switch it on.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>The garage's two small dialogs, each a canvas of its own in front of it: not enough coins, and leaving the game.</summary>
internal static class Dialogs
{
    public const string NotEnoughCoins = "Not enough coins";
    public const string LeaveQuestion = "Leave the game?";

    private static readonly Vector2 ButtonSize = new(180f, 64f);

    /// <summary>OK closes the dialog and, as the scene's own binding, brings the truck display back.</summary>
    public static GameObject InsufficientCash(Transform root, TruckSelection selection)
    {
        var (canvas, box) = Dialog(root, "Insufficient Cash Dialog", 21, NotEnoughCoins, "Finish missions to earn more coins,\nthen come back for this truck.");
        var ok = UiKit.TextButton("OK Button", box, new Vector2(0.5f, 1f), new Vector2(0f, -24f), ButtonSize, "OK", UiPalette.Go, selection.OkBtn);
        // A second listener beside selection.OkBtn. It reads allTrucks when OK is clicked, so that
        // field may be filled after the dialog is built, but must be set before the click.
        ok.onClick.AddListener(() => selection.allTrucks.SetActive(true));
        ok.isCancel = true;
        return canvas;
    }

    public static GameObject Exit(Transform root, TruckSelection selection)
    {
        var (canvas, box) = Dialog(root, "Exit Panel", 22, LeaveQuestion, "Your trucks and coins are saved.");
        // Offsets of -110 and 110 put the two 180-wide buttons 220 apart, leaving a gap of 40.
        UiKit.TextButton("Yes Button", box, new Vector2(0.5f, 1f), new Vector2(-110f, -24f), ButtonSize, "Yes", UiPalette.Alarm, selection.ExitYesBtn);
        // The cancel mark sits on No, so backing out keeps the player in the game.
        UiKit.TextButton("No Button", box, new Vector2(0.5f, 1f), new Vector2(110f, -24f), ButtonSize, "No", UiPalette.Go, selection.ExitNoBtn).isCancel = true;
        return canvas;
    }

    private static (GameObject Canvas, Transform Box) Dialog(Transform root, string name, int order, string title, string message)
    {
        var (canvas, box) = UiKit.TitledBox(name, root, order, new Vector2(560f, 300f), title);
        UiKit.Label("Message", box, UiKit.TopCentre, new Vector2(0f, 88f), new Vector2(520f, 80f), message, UiKit.LabelSize, color: UiPalette.SoftInk);
        // Hidden only once the box and message exist; the callers add their buttons to the
        // inactive canvas.
        canvas.SetActive(false);
        return (canvas, box);
    }
}

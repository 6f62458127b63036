using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The on-foot canvas, shown once the firefighter has left the cab, laid out as
/// <see cref="PlayerCanvasChildren"/> says: the mission reaches the water button (with its
/// water-running mark) and the take-hose button by index, both hidden until the hose is in reach.
/// Between them: the walk pad in the lower-left corner, the look pad beside the water, the pause
/// button top-right, and three empty slots that keep the take-hose button at its index.
/// </summary>
internal static class OnFootCanvas
{
    private static readonly Vector2 PadSize = new(96f, 96f);
    private static readonly Vector2 LookSize = new(80f, 80f);
    private static readonly Vector2 ActionSize = new(160f, 160f);

    public sealed record Parts(HoldButton WalkForward, HoldButton WalkBack, HoldButton WalkLeft, HoldButton WalkRight, HoldButton LookLeft, HoldButton LookRight, HoldButton LookUp, HoldButton LookDown, Button Water, Button TakeHose, Button Pause);

    public static Parts Build(GameManager game, Transform root)
    {
        var canvas = UiKit.Canvas("Player Canvas", root, sortingOrder: 2);
        canvas.GetComponent<Canvas>()!.playsWithGamepad = true;
        game.playerCanvas = canvas;
        var controls = UiKit.Filling("Controls", canvas.transform).transform;
        var buttons = UiKit.Filling("Buttons", controls).transform;

        var water = UiKit.IconButton("Water Button", buttons, UiKit.BottomRight, new Vector2(-40f, -40f), ActionSize, "water", UiPalette.Action, game.FireHoseBtn, "Water");
        var running = UiKit.Node("Water Running", water.transform, UiKit.TopRight, new Vector2(-6f, 6f), new Vector2(34f, 34f), active: false).AddComponent<Image>();
        UiKit.Round(running, UiPalette.Go, 17f);
        running.raycastTarget = false;
        UiKit.Icon("Check", running.transform, UiKit.Middle, Vector2.Zero, new Vector2(24f, 24f), "check");
        running.transform.SetSiblingIndex(PlayerCanvasChildren.WaterRunning);
        water.gameObject.SetActive(false);

        // The walk pad: forward above, back between left and right.
        var forward = UiKit.Hold("Walk Forward", buttons, UiKit.BottomLeft, new Vector2(144f, -144f), PadSize, "arrow_up");
        var back = UiKit.Hold("Walk Back", buttons, UiKit.BottomLeft, new Vector2(144f, -40f), PadSize, "arrow_down");
        var walkLeft = UiKit.Hold("Walk Left", buttons, UiKit.BottomLeft, new Vector2(40f, -40f), PadSize, "arrow_left");
        var walkRight = UiKit.Hold("Walk Right", buttons, UiKit.BottomLeft, new Vector2(248f, -40f), PadSize, "arrow_right");

        // The look pad, left of the water and hose buttons, tinted apart from the walk pad.
        var lookLeft = UiKit.Hold("Look Left", buttons, UiKit.BottomRight, new Vector2(-392f, -40f), LookSize, "arrow_left", color: UiPalette.LookControl);
        var lookRight = UiKit.Hold("Look Right", buttons, UiKit.BottomRight, new Vector2(-216f, -40f), LookSize, "arrow_right", color: UiPalette.LookControl);
        var lookUp = UiKit.Hold("Look Up", buttons, UiKit.BottomRight, new Vector2(-304f, -128f), LookSize, "arrow_up", color: UiPalette.LookControl);
        var lookDown = UiKit.Hold("Look Down", buttons, UiKit.BottomRight, new Vector2(-304f, -40f), LookSize, "arrow_down", color: UiPalette.LookControl);

        var pause = UiKit.IconButton("Pause Button", buttons, UiKit.TopRight, new Vector2(-20f, 20f), new Vector2(90f, 90f), "pause", UiPalette.Neutral, game.PausePanelBtn);

        // The slots before the take-hose button that no control needs stay empty.
        for (var slot = buttons.childCount; slot < PlayerCanvasChildren.TakeHoseButton; slot++)
        {
            UiKit.Node($"Free Slot {slot}", buttons, UiKit.TopLeft, Vector2.Zero, Vector2.Zero);
        }

        var takeHose = UiKit.IconButton("Take Hose Button", buttons, UiKit.BottomRight, new Vector2(-40f, -220f), ActionSize, "hose", UiPalette.Gold, game.PickFireHoseBtn, "Take hose");
        takeHose.gameObject.SetActive(false);

        canvas.SetActive(false);
        game.playerCanvas_EventSystem = new GameObject("Player Canvas Events", root);
        return new Parts(forward, back, walkLeft, walkRight, lookLeft, lookRight, lookUp, lookDown, water, takeHose, pause);
    }

    /// <summary>Adds a group to each of the walk and look pads, for the touch pads to fade; the pads keep their places among the buttons.</summary>
    public static List<CanvasGroup> AddPadGroups(Parts parts) =>
        [.. new[] { parts.WalkForward, parts.WalkBack, parts.WalkLeft, parts.WalkRight, parts.LookLeft, parts.LookRight, parts.LookUp, parts.LookDown }
            .Select(pad => pad.gameObject.AddComponent<CanvasGroup>())];
}

using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// What the mission shows over the world while it is played, behind the controls: the minimap
/// in the top-left corner, the objective under the clock (it follows the mission's steps), and the parking gauge in the
/// middle of the lower screen, a ring that fills while the truck stands in the zone. Pausing
/// and the outcome panels hide the whole canvas. The marker system is an object of its own.
/// </summary>
internal static class HudCanvas
{
    private static readonly Vector2 MapSize = new(240f, 240f);
    private static readonly Vector2 GaugeSize = new(150f, 150f);

    public static void Build(GameManager game, Transform root)
    {
        var canvas = UiKit.Canvas("HUD Canvas", root, sortingOrder: 0);
        game.hudCanvas = canvas;

        // The frame is the minimap's own object, so it comes and goes with the map.
        var frame = UiKit.Panel("Minimap", canvas.transform, UiKit.TopLeft, new Vector2(16f, 16f), MapSize, active: false);
        frame.raycastTarget = false;
        game.map = frame.gameObject;
        game.map.AddComponent<MinimapRenderer>().highlightedItems.Add(null);

        var hint = UiKit.Panel("Objective", canvas.transform, UiKit.TopCentre, new Vector2(0f, TimerTop + 84f), new Vector2(680f, 56f), active: false);
        hint.raycastTarget = false;
        var objective = canvas.AddComponent<ObjectiveHint>();
        objective.game = game;
        objective.caption = UiKit.Caption(hint.transform, ObjectiveHint.DriveText, UiKit.LabelSize, FontStyle.Normal);
        game.objectiveImage = hint.gameObject;

        game.parkingImage = ParkingGauge(canvas.transform);
        game.hudSystem = new GameObject("HUD System", root);
    }

    /// <summary>The clock stands below the top edge, where the ad banner goes.</summary>
    private const float TimerTop = 76f;

    public static void BuildTimer(GameManager game, Transform root)
    {
        var canvas = UiKit.Canvas("Timer Canvas", root, sortingOrder: 1, active: false);
        game.timerCanvas = canvas;
        var box = UiKit.Panel("Timer", canvas.transform, UiKit.TopCentre, new Vector2(0f, TimerTop), new Vector2(220f, 72f));
        box.raycastTarget = false;
        game.TimeText = UiKit.Caption(box.transform, "00:00", 52f);
    }

    /// <summary>A radial fill with a dark disc in its middle, so what shows is a ring that closes as it fills.</summary>
    private static Image ParkingGauge(Transform canvas)
    {
        var gauge = UiKit.Node("Parking Gauge", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -150f), GaugeSize).AddComponent<Image>();
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Radial360;
        gauge.fillOrigin = 2;
        gauge.fillClockwise = true;
        gauge.fillAmount = 0f;
        gauge.color = UiPalette.Go;
        gauge.raycastTarget = false;

        var disc = UiKit.Node("Centre", gauge.transform, UiKit.Middle, Vector2.Zero, GaugeSize * 0.72f).AddComponent<Image>();
        UiKit.Round(disc, UiPalette.Solid, GaugeSize.X * 0.36f);
        disc.raycastTarget = false;
        UiKit.Caption(disc.transform, "Parking", UiKit.SmallSize);
        gauge.gameObject.SetActive(false);
        return gauge;
    }
}

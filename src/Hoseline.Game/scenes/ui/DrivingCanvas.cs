using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The driving canvas. Its child <see cref="CarCanvasChildren.DrivingControls"/> holds every driving control and stays hidden until the
/// cutscene hands over, and again once the truck has parked: the arrow buttons or the steering
/// wheel (the saved control choice picks one), the pedals both share, the siren and the pause
/// button in the top-right corner under the minimap's row; the speedometer at the bottom in the
/// middle, and over it the recover button, shown only while the truck is stuck.
/// </summary>
internal static class DrivingCanvas
{
    public const string SirenOnSprite = "siren";
    public const string SirenOffSprite = "siren_off";

    private static readonly Vector2 ArrowSize = new(130f, 130f);
    private static readonly Vector2 PedalSize = new(130f, 150f);
    private static readonly Vector2 WheelSize = new(250f, 250f);
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);
    private static readonly Vector2 SpeedometerSize = new(220f, 64f);
    private static readonly Vector2 RecoverSize = new(380f, 70f);

    /// <summary>The canvas's controls; <paramref name="PadGroups"/> draw the arrows, the wheel and the pedals, which the touch pads fade.</summary>
    public sealed record Parts(HoldButton Left, HoldButton Right, HoldButton Accelerate, HoldButton Brake, SteeringWheel Wheel, HoldButton Grip, Button Siren, Button Pause, List<CanvasGroup> PadGroups);

    public static Parts Build(GameManager game, Transform root)
    {
        var canvas = UiKit.Canvas("Car Canvas", root, sortingOrder: 2);
        canvas.GetComponent<Canvas>()!.playsWithGamepad = true;
        game.carCanvas = canvas;
        var controls = UiKit.Filling("Driving Controls", canvas.transform, active: false).transform;

        game.arrows = UiKit.Filling("Arrows", controls);
        var left = UiKit.Hold("Left Arrow", game.arrows.transform, UiKit.BottomLeft, new Vector2(40f, -40f), ArrowSize, "arrow_left");
        var right = UiKit.Hold("Right Arrow", game.arrows.transform, UiKit.BottomLeft, new Vector2(190f, -40f), ArrowSize, "arrow_right");

        game.steering = UiKit.Filling("Steering", controls, active: false);
        var wheel = SteeringWheelControl(game.steering.transform, canvas.GetComponent<Canvas>()!);

        var pedals = UiKit.Filling("Pedals", controls).transform;
        var brake = UiKit.Hold("Brake Pedal", pedals, UiKit.BottomRight, new Vector2(-190f, -40f), PedalSize, "arrow_down", "Brake");
        var accelerate = UiKit.Hold("Accelerate Pedal", pedals, UiKit.BottomRight, new Vector2(-40f, -40f), PedalSize, "arrow_up", "Drive");

        var siren = UiKit.IconButton("Siren Button", controls, UiKit.TopRight, new Vector2(-20f, 130f), new Vector2(110f, 110f), SirenOnSprite, UiPalette.Alarm, game.SirenBtn);
        game.sirenImage = siren.transform.GetChild(UiKit.IconChild).gameObject.GetComponent<Image>()!;
        game.SirenOn = SirenOnSprite;
        game.SirenOff = SirenOffSprite;

        Gauges(controls);

        var pause = UiKit.IconButton("Pause Button", controls, UiKit.TopRight, new Vector2(-20f, 20f), new Vector2(90f, 90f), "pause", UiPalette.Neutral, game.PausePanelBtn);
        List<CanvasGroup> padGroups = [game.arrows.AddComponent<CanvasGroup>(), game.steering.AddComponent<CanvasGroup>(), pedals.gameObject.AddComponent<CanvasGroup>()];
        return new Parts(left, right, accelerate, brake, wheel, wheel.GetComponent<HoldButton>()!, siren, pause, padGroups);
    }

    /// <summary>The speedometer on its dark plate, and the recover button above it.</summary>
    private static void Gauges(Transform controls)
    {
        var plate = UiKit.Panel("Speedometer", controls, BottomCentre, new Vector2(0f, -24f), SpeedometerSize);
        plate.raycastTarget = false;
        var readout = UiKit.Label("Readout", plate.transform, UiKit.Middle, Vector2.Zero, SpeedometerSize, Speedometer.Reading(0f), UiKit.TitleSize, style: FontStyle.Bold);
        plate.gameObject.AddComponent<Speedometer>().readout = readout;

        var recover = UiKit.TextButton("Recover Button", controls, BottomCentre, new Vector2(0f, -110f), RecoverSize, "R  Back on the road", UiPalette.Alarm, () => RecoverPrompt.Recovery()?.Recover());
        recover.gameObject.SetActive(false);
        controls.gameObject.AddComponent<RecoverPrompt>().button = recover;
    }

    /// <summary>The wheel in the lower-left corner, where the arrows sit in the other mode; held and dragged sideways, it steers.</summary>
    private static SteeringWheel SteeringWheelControl(Transform steering, Canvas canvas)
    {
        var backing = UiKit.Node("Wheel Backing", steering, UiKit.BottomLeft, new Vector2(40f, -30f), WheelSize).AddComponent<Image>();
        UiKit.Round(backing, UiPalette.Control, WheelSize.X / 2f);
        backing.raycastTarget = false;
        var image = UiKit.Node("Steering Wheel", steering, UiKit.BottomLeft, new Vector2(40f, -30f), WheelSize).AddComponent<Image>();
        image.sprite = "steering_wheel";
        image.color = UiPalette.Ink;
        var grip = image.gameObject.AddComponent<HoldButton>();
        var wheel = image.gameObject.AddComponent<SteeringWheel>();
        var drag = image.gameObject.AddComponent<WheelGrip>();
        drag.grip = grip;
        drag.wheel = wheel;
        drag.canvas = canvas;
        return wheel;
    }
}

using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>
/// The on-screen pads keep off the view for keyboard play, yet take the pointer where they
/// stand: the first hold on one works at once and shows them all, on both canvases, for the
/// rest of the mission; the saved setting shows them from the start. Read off the colours the
/// UI would draw them in.
/// </summary>
public class TouchPadTests
{
    private static readonly string[] DrivingPads = ["Left Arrow", "Right Arrow", "Brake Pedal", "Accelerate Pedal"];
    private static readonly string[] OnFootPads = ["Walk Forward", "Walk Back", "Walk Left", "Walk Right", "Look Left", "Look Right", "Look Up", "Look Down"];

    [Fact]
    public void KeyboardPlay_DrawsNoPadOverTheView_WhileTheActionButtonsStay()
    {
        using var ui = UiHost.Start();
        ui.Drive();
        HoldKeys(ui, Key.W, Key.A, Key.Space);
        Assert.All(DrivingPads, pad => Assert.Equal(0f, Shown(ui, pad).drawColor.a));
        Assert.True(Shown(ui, "Siren Button").drawColor.a > 0f);

        OnFoot(ui);
        HoldKeys(ui, Key.W, Key.D, Key.F);
        Assert.All(OnFootPads, pad => Assert.Equal(0f, Shown(ui, pad).drawColor.a));
        Assert.True(Shown(ui, "Pause Button").drawColor.a > 0f);
    }

    [Fact]
    public void TheFirstHoldOnAnUndrawnPad_WorksAtOnce_AndShowsEveryPadFromThenOn()
    {
        using var ui = UiHost.Start();
        ui.Drive();
        var left = Shown(ui, "Left Arrow").GetComponent<HoldButton>()!;

        ui.Host.PointerAt(left.rectTransform);
        ui.Host.Script.Hold(MouseButton.Left);
        ui.Host.Step();
        Assert.True(left.isHeld, "an undrawn pad did not take the press");
        ui.Host.Step();
        ui.Host.Script.Release(MouseButton.Left);
        ui.Host.Step();

        Assert.All(DrivingPads, pad => Assert.True(Shown(ui, pad).drawColor.a > 0.3f, pad));
        OnFoot(ui);
        Assert.All(OnFootPads, pad => Assert.True(Shown(ui, pad).drawColor.a > 0.3f, pad));
    }

    [Fact]
    public void TheSetting_ShowsThePadsFromTheStart()
    {
        using var ui = UiHost.Start(() => Prefs.SetInt(SaveKeys.TouchPads, 1));
        ui.Drive();

        Assert.All(DrivingPads, pad => Assert.True(Shown(ui, pad).drawColor.a > 0.3f, pad));
    }

    private static void HoldKeys(UiHost ui, params Key[] keys)
    {
        foreach (var key in keys)
        {
            ui.Host.Script.Hold(key);
        }

        ui.Host.StepSeconds(0.5);
        foreach (var key in keys)
        {
            ui.Host.Script.Release(key);
        }

        ui.Host.Step();
    }

    private static void OnFoot(UiHost ui)
    {
        ui.Game.carCanvas.SetActive(false);
        ui.Game.playerCanvas.SetActive(true);
        ui.Host.Step();
    }

    private static Image Shown(UiHost ui, string name) =>
        EngineObject.FindObjectsOfType<Image>().Find(image => image.gameObject.name == name && image.isActiveAndEnabled)
        ?? throw new InvalidOperationException($"No image named '{name}' is shown.");
}

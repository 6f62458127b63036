using System.Numerics;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>H, E and F (or a left click into the scene) press the siren, take-hose and water buttons, only while that button is shown and can be pressed.</summary>
public class ActionKeyTests
{
    private const string Siren = "Car Canvas/Driving Controls/Siren Button";
    private const string TakeHose = "Player Canvas/Controls/Buttons/Take Hose Button";
    private const string Water = "Player Canvas/Controls/Buttons/Water Button";

    public enum Shown
    {
        Yes,
        Hidden,
        NotInteractable,
    }

    public static TheoryData<Key, Shown, bool> Cases => new()
    {
        { Key.H, Shown.Yes, true },
        { Key.H, Shown.Hidden, false },
        { Key.H, Shown.NotInteractable, false },
        { Key.E, Shown.Yes, true },
        { Key.E, Shown.Hidden, false },
        { Key.E, Shown.NotInteractable, false },
        { Key.F, Shown.Yes, true },
        { Key.F, Shown.Hidden, false },
        { Key.F, Shown.NotInteractable, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Key_PressesItsButton_OnlyWhileItIsShownAndPressable(Key key, Shown shown, bool acts)
    {
        using var ui = UiHost.Start();
        var path = key switch { Key.H => Siren, Key.E => TakeHose, _ => Water };
        Arrange(ui, key);
        var button = ui.ButtonAt(path);
        button.gameObject.SetActive(shown != Shown.Hidden);
        button.interactable = shown != Shown.NotInteractable;

        // Read while the key is down: with the water held to spray, letting go stops it again.
        ui.Host.Script.Hold(key);
        ui.Host.Step();

        var effect = key switch
        {
            Key.H => ui.Game.isSirenOn,
            Key.E => ui.OnFootPanel.GetChild(PlayerCanvasChildren.WaterButton).gameObject.activeSelf,
            _ => ui.Game.isWaterOn,
        };
        Assert.Equal(acts, effect);
    }

    [Theory]
    [InlineData(Water, true)]
    [InlineData("Player Canvas/Controls/Buttons/Walk Forward", false)]
    public void LeftClickOnAControl_IsThatControlsOnly(string control, bool waterOn)
    {
        using var ui = UiHost.Start();
        Arrange(ui, Key.F);
        var target = Hoseline.Engine.Core.EngineObject.FindObjectsOfType<Selectable>().Find(s => s.gameObject.Path == UiHost.PathOf(control))!;

        ui.Host.Click(target.rectTransform.rect.centre);

        Assert.Equal(waterOn, ui.Game.isWaterOn);
    }

    /// <summary>Driving for the siren; on foot for the hose, with the take-hose button in reach; on foot with the hose taken for the water.</summary>
    internal static void Arrange(UiHost ui, Key key)
    {
        if (key == Key.H)
        {
            ui.Drive();
            return;
        }

        ui.WalkOnFoot();
        ui.OnFootPanel.GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject.SetActive(true);
        if (key == Key.F)
        {
            ui.Game.PickFireHoseBtn();
        }
    }
}

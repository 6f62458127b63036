using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Game.Menus;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Scenes.Menu;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>The gamepad page over the mission's settings, worked from the pad: a row takes the next pad button, South and East included, a taken button swaps, the D-pad is refused, the mission hears the buttons as moved, and Reset puts all back.</summary>
public class PadPageTests
{
    private const string Settings = "Settings Panel/Box/";
    private const string Box = "Pad Panel/Box/";

    [Fact]
    public void ARowTakesTheNextPadButton_ATakenButtonSwaps_AndTheMissionHearsTheMove()
    {
        using var ui = UiHost.Start();
        var page = OpenThePage(ui);

        // Down the page with the D-pad to the water's row, and South on it.
        while (ui.Host.EventSystem.CurrentSelection?.gameObject.Path != UiHost.PathOf(Box + "Water Row/Water Button"))
        {
            ui.Host.PressPad(GamepadButton.DPadDown);
        }

        ui.Host.PressPad(GamepadButton.South);
        Assert.Equal(PadOptions.Waiting, ButtonText(page, "Water"));
        ui.Host.PressPad(GamepadButton.RightShoulder);
        Assert.Equal(("Water=RightShoulder;View=South", "Right Shoulder", "South"), (Prefs.GetString(SaveKeys.PadBindings), ButtonText(page, "Water"), ButtonText(page, "View")));
        Assert.Contains("Chase or cab view takes South", page.hint.text, StringComparison.Ordinal);

        // South, which presses the menus' buttons, can be taken too: the page keeps it while it waits.
        Assert.True(ui.Click(Box + "Hose Row/Hose Button"));
        ui.Host.PressPad(GamepadButton.South);
        Assert.Equal(("South", "West"), (ButtonText(page, "Hose"), ButtonText(page, "View")));

        // The D-pad is refused, and the row goes on waiting.
        Assert.True(ui.Click(Box + "Siren Row/Siren Button"));
        ui.Host.PressPad(GamepadButton.DPadUp);
        Assert.Equal(PadOptions.Waiting, ButtonText(page, "Siren"));
        ui.Host.PressPad(GamepadButton.North);
        Assert.Equal("North", ButtonText(page, "Siren"));

        // Back in the mission: the shoulder sprays, South no longer does, and West brakes.
        ui.PressPause();
        ui.PressPause();
        ui.PressPause();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal((true, false), (Holding(ui, GamepadButton.RightShoulder, InputBindings.Water), Holding(ui, GamepadButton.South, InputBindings.Water)));
        Assert.True(Holding(ui, GamepadButton.South, InputBindings.Hose));
        Assert.True(Holding(ui, GamepadButton.West, InputBindings.View));

        OpenThePage(ui);
        Assert.True(ui.Click(Box + "Reset Button"));
        Assert.Equal(string.Empty, Prefs.GetString(SaveKeys.PadBindings));
        Assert.All(RebindablePadButton.All, b => Assert.Equal(ControlName.Of(b.Default), ButtonText(page, b.Name)));
    }

    [Fact]
    public void ButtonsSavedByAnEarlierRun_AreTheMissionsFromItsFirstFrame()
    {
        using var ui = UiHost.Start(saved: () => Prefs.SetString(SaveKeys.PadBindings, "Water=LeftShoulder;Run=South"));

        Assert.Equal([GamepadButton.LeftShoulder], ui.Host.Input.GamepadButtonsOf(InputBindings.Water));
        Assert.Equal([GamepadButton.South], ui.Host.Input.GamepadButtonsOf(InputBindings.Run));
        Assert.Equal("Left Shoulder", ButtonText(OpenThePage(ui), "Water"));
    }

    /// <summary>In the menus East goes back; while a row waits it is a button like any other, and what is chosen there is the next run's.</summary>
    [Fact]
    public void InTheMenus_EastCanBeTaken_AndTheNextRunReadsTheButtonsBack()
    {
        var saved = MenuHost.WithProfile();
        using (var menu = MenuHost.AtMainMenu(saved))
        {
            var page = OpenThePage(menu);
            menu.Press("Menu/" + Box + "Siren Row/Siren Button");
            menu.Host.PressPad(GamepadButton.East);
            Assert.True(page.gameObject.activeSelf);
            Assert.Equal(("East", "North"), (ButtonText(page, "Siren"), ButtonText(page, "Brake")));

            // Not waiting, East is the way back again.
            menu.Host.PressPad(GamepadButton.East);
            Assert.False(page.gameObject.activeSelf);
        }

        using var again = MenuHost.AtMainMenu(saved);
        Assert.Equal("Brake=North;Siren=East", Prefs.GetString(SaveKeys.PadBindings));
        Assert.Equal("East", ButtonText(OpenThePage(again), "Siren"));
    }

    private static PadOptions OpenThePage(MenuHost menu)
    {
        menu.Press(MenuPaths.Garage + "/Top Bar/Settings Button");
        menu.Press("Menu/" + Settings + "Gamepad Button");
        return MenuHost.Find<PadOptions>();
    }

    private static PadOptions OpenThePage(UiHost ui)
    {
        ui.Pause();
        ui.Game.SettingsBtn();
        ui.Host.Step();
        Assert.True(ui.Click(Settings + "Gamepad Button"));
        ui.Host.Step();
        return MenuHost.Object(UiHost.PathOf("Pad Panel")).GetComponent<PadOptions>()!;
    }

    private static bool Holding(UiHost ui, GamepadButton button, string action)
    {
        ui.Host.Script.Hold(button);
        ui.Host.Step();
        var held = ui.Host.Input.GetButton(action);
        ui.Host.Script.Release(button);
        ui.Host.Step();
        return held;
    }

    private static string ButtonText(PadOptions page, string name)
    {
        var row = RebindablePadButton.All.ToList().FindIndex(b => b.Name == name);
        return page.buttonTexts[row].text;
    }
}

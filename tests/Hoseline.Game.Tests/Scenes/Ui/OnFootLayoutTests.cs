/*
 * Pins the layout of the on-foot button panel, whose buttons are fetched by the child indexes in
 * PlayerCanvasChildren, so a reordered or inserted child would hand out the wrong button without
 * an error. Each test starts its own UiHost and disposes it at the end. Two tests read the panel
 * just as it was built; the other two call WalkOnFoot first, because clicking and checking for
 * enabled pads need the canvas in use.
 */
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>The on-foot canvas keeps the child indexes the mission reaches its buttons by.</summary>
public class OnFootLayoutTests
{
    [Fact]
    public void TheButtonPanel_HasFourteenSlots_WaterFirst_TakeHoseLast()
    {
        using var ui = UiHost.Start();
        var panel = ui.OnFootPanel;

        // Catches a child added or removed even where the two buttons looked up below keep their
        // indexes.
        Assert.Equal(14, panel.childCount);
        Assert.Equal("Water Button", panel.GetChild(PlayerCanvasChildren.WaterButton).gameObject.name);
        Assert.Equal("Take Hose Button", panel.GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject.name);
        Assert.NotNull(panel.GetChild(PlayerCanvasChildren.WaterButton).gameObject.GetComponent<Button>());
        Assert.NotNull(panel.GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject.GetComponent<Button>());
    }

    [Fact]
    public void WaterAndTakeHose_StartHidden_AndTheRunningMarkIsTheWaterButtonsFirstChild()
    {
        using var ui = UiHost.Start();
        var panel = ui.OnFootPanel;

        // Reads activeSelf, the button's own flag, so the result does not depend on whether the
        // canvas above it is showing.
        Assert.False(panel.GetChild(PlayerCanvasChildren.WaterButton).gameObject.activeSelf);
        Assert.False(panel.GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject.activeSelf);
        Assert.Equal("Water Running", panel.GetChild(PlayerCanvasChildren.WaterButton).GetChild(PlayerCanvasChildren.WaterRunning).gameObject.name);
        Assert.False(panel.GetChild(PlayerCanvasChildren.WaterButton).GetChild(PlayerCanvasChildren.WaterRunning).gameObject.activeSelf);
    }

    [Fact]
    public void TheWaterButton_TogglesTheRunningMark()
    {
        using var ui = UiHost.Start();
        ui.WalkOnFoot();
        var water = ui.OnFootPanel.GetChild(PlayerCanvasChildren.WaterButton);
        // The button starts hidden, so the test shows it itself before clicking.
        water.gameObject.SetActive(true);
        var button = water.gameObject.GetComponent<Button>()!;

        Assert.True(ui.Host.Click(button));
        Assert.True(water.GetChild(PlayerCanvasChildren.WaterRunning).gameObject.activeInHierarchy);
        Assert.True(ui.Host.Click(button));
        Assert.False(water.GetChild(PlayerCanvasChildren.WaterRunning).gameObject.activeInHierarchy);
        // Two clicks go on and then off, so the game's own water flag must end off together with
        // the mark.
        Assert.False(ui.Game.isWaterOn);
    }

    [Fact]
    public void OnFoot_TheWalkAndLookPadsAreTheControllersOwn()
    {
        using var ui = UiHost.Start();
        ui.WalkOnFoot();
        var controls = ui.Controls;
        HoldButton[] pads = [controls.WalkForward, controls.WalkBack, controls.WalkLeft, controls.WalkRight, controls.LookLeft, controls.LookRight, controls.LookUp, controls.LookDown];

        Assert.All(pads, p => Assert.Same(ui.OnFootPanel, p.transform.parent));
        Assert.All(pads, p => Assert.True(p.isActiveAndEnabled));
        // The checks above would still pass if one pad served two directions; the distinct count
        // rules that out.
        Assert.Equal(pads.Length, pads.Distinct().Count());
    }
}

/*
 * Tests the values that decide how graphics are drawn and whether controls respond. Some tests set
 * a property and read back the clamped value, while others build a small tree and check how
 * CanvasGroups combine from the panel down to the leaf. Drawn colour and interactability are
 * worked out from the groups above, so a control's own settings stay as they were set.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public class GraphicTests
{
    /// <summary>
    /// Values outside the range go to the nearer end, infinity included. NaN has no nearer end and
    /// reads back as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountAndGroupAlpha_StayWithinZeroToOne(float set, float read)
    {
        using var host = new HeadlessHost();
        var image = Ui.Image("gauge", Ui.Canvas(), 0, 0, 100, 20);
        var group = image.gameObject.AddComponent<CanvasGroup>();

        image.fillAmount = set;
        group.alpha = set;

        Assert.Equal(read, image.fillAmount);
        Assert.Equal(read, group.alpha);
    }

    /// <summary>
    /// The four sides are numbered 0 to 3, so -3 becomes 0 and 9 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void FillOrigin_IsClampedToTheFourSides(int set, int read)
    {
        using var host = new HeadlessHost();
        var image = Ui.Image("timer", Ui.Canvas(), 0, 0, 100, 100);

        image.fillOrigin = set;

        Assert.Equal(read, image.fillOrigin);
    }

    [Fact]
    public void GroupAlphas_MultiplyDownTheTree_AndADisabledGroupCountsForNothing()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var panel = Ui.Element("panel", canvas, 0, 0, 400, 400).gameObject;
        var row = Ui.Element("row", panel, 0, 0, 400, 50).gameObject;
        var icon = Ui.Image("icon", row, 0, 0, 50, 50);
        icon.color = new Color(1f, 0.5f, 0.25f, 0.8f);
        panel.AddComponent<CanvasGroup>().alpha = 0.5f;
        var rowGroup = row.AddComponent<CanvasGroup>();
        rowGroup.alpha = 0.5f;

        // The icon's own alpha is multiplied by both groups, 0.8 * 0.5 * 0.5 = 0.2, and the colour
        // channels are left alone.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.2f), icon.drawColor);

        // With the row's group disabled only the panel's counts, 0.8 * 0.5 = 0.4. The icon's own
        // colour still reads 0.8, as groups affect only what is drawn.
        rowGroup.enabled = false;
        Assert.Equal(0.4f, icon.drawColor.a, 5);
        Assert.Equal(0.8f, icon.color.a);
    }

    [Fact]
    public void AGroupThatIsNotInteractable_SwitchesOffEveryControlBelow_WhateverTheControlsSay()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var panel = Ui.Element("panel", Ui.Canvas(), 0, 0, 600, 400).gameObject;
        var inner = Ui.Element("inner", panel, 0, 0, 600, 400).gameObject;
        var play = Ui.Button(clicks, "play", inner, 100, 100);
        var field = Ui.Image("name", inner, 100, 200, 200, 40).gameObject.AddComponent<InputField>();
        var gas = Ui.Image("gas", inner, 400, 100, 100, 100).gameObject.AddComponent<HoldButton>();
        var group = panel.AddComponent<CanvasGroup>();
        // The inner group says yes on purpose: it must not be able to overrule a group further up
        // that says no.
        inner.AddComponent<CanvasGroup>().interactable = true;

        group.interactable = false;

        // The button's own flag stays true; IsInteractable and state are what take the groups
        // above into account.
        Assert.True(play.interactable);
        Assert.False(play.IsInteractable());
        Assert.Equal(SelectionState.Disabled, play.state);
        Assert.False(host.Click(play));
        host.Click(field.rectTransform.rect.centre);
        Assert.False(field.isFocused);
        host.PointerAt(gas.rectTransform);
        host.Script.Hold(MouseButton.Left);
        host.Step();
        Assert.False(gas.isHeld);
        // Lets go of the mouse while the group is still off, so that no held press carries over
        // into the click below.
        host.Script.Release(MouseButton.Left);
        host.Step();

        group.interactable = true;
        Assert.True(host.Click(play));
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void UiComponents_BringARectTransform_AndShareOneAlreadyThere()
    {
        using var host = new HeadlessHost();
        // The object starts with no UI component of its own. The first one added brings the
        // RectTransform and the second must reuse it, as two would leave image and button with
        // separate layouts.
        var plain = new GameObject("plain", Ui.Canvas().transform);
        var image = plain.AddComponent<Image>();
        var button = plain.AddComponent<Button>();

        var rect = Assert.Single(plain.GetComponents<RectTransform>());
        Assert.Same(rect, image.rectTransform);
        Assert.Same(rect, button.rectTransform);
    }
}

/*
 * Drives keyboard navigation (Tab, Shift+Tab, Enter and Escape) through a headless host and checks
 * what becomes selected and what gets pressed. Each test creates the host first, builds its
 * canvases and buttons, sends scripted keys, then reads the event system's current selection.
 * Buttons are built with a shared journal that receives the name of a button when it is pressed,
 * so its contents show both which presses happened and their order. Several tests stack a second
 * canvas with a higher sorting order to see which panel the keys reach.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public class NavigationTests
{
    /// <summary>
    /// Names of pressed buttons, oldest first. xUnit builds a new instance of the class for each
    /// test case, so the journal starts empty every time.
    /// </summary>
    private readonly List<string> _journal = [];

    [Fact]
    public void Tab_WalksTheButtonsInDrawOrder_AndWraps()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "shop", "quit");
        // The badge is created after "quit" but parented to "shop", so the expected order can only
        // come from the hierarchy and not from the order of creation.
        var shopBadge = Ui.Button(_journal, "badge", menu[1].gameObject, 80, 0, 20, 20);

        var seen = new List<string>();
        // Four stops and one more press, which has to wrap to the first.
        for (var i = 0; i < 5; i++)
        {
            host.PressKey(Key.Tab);
            seen.Add(host.EventSystem.CurrentSelection!.name);
        }

        // A child comes right after its parent and before the parent's next sibling.
        Assert.Equal(["play", "shop", "badge", "quit", "play"], seen);
        // The fifth press came back to "play", so it alone shows the selected look and the badge
        // has lost it.
        Assert.Equal(SelectionState.Highlighted, menu[0].state);
        Assert.Equal(SelectionState.Normal, shopBadge.state);
    }

    [Fact]
    public void ShiftTab_WalksBackwards_StartingFromTheLast()
    {
        using var host = new HeadlessHost();
        Menu("play", "shop", "quit");
        // Shift stays down across all the presses; with nothing selected yet, the first one enters
        // the order at its end.
        host.Script.Hold(Key.LeftShift);

        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            host.PressKey(Key.Tab);
            seen.Add(host.EventSystem.CurrentSelection!.name);
        }

        Assert.Equal(["quit", "shop", "play", "quit"], seen);
    }

    /// <summary>
    /// Each row pairs a label with an action that takes one button out of the order. The last two
    /// act through a CanvasGroup on the button's own object, not through the button.
    /// </summary>
    public static TheoryData<string, Action<Button>> WaysToLeaveTheTabOrder => new()
    {
        { "not interactable", button => button.interactable = false },
        { "disabled", button => button.enabled = false },
        { "inactive", button => button.gameObject.SetActive(false) },
        { "in a non-interactable group", button => button.gameObject.AddComponent<CanvasGroup>().interactable = false },
        { "faded out", button => button.gameObject.AddComponent<CanvasGroup>().alpha = 0f },
    };

    [Theory]
    [MemberData(nameof(WaysToLeaveTheTabOrder))]
    public void Tab_SkipsButtonsThatCannotBeUsedOrSeen(string name, Action<Button> takeOut)
    {
        // The label is only there to tell the cases apart in the test results; the discard counts
        // as a use of the parameter.
        _ = name;
        using var host = new HeadlessHost();
        var menu = Menu("play", "shop", "quit");
        // The middle button goes before the first Tab, so two presses give "play" and then "quit".
        // If "shop" still counted, the second would stop there.
        takeOut(menu[1]);

        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);

        Assert.Same(menu[2], host.EventSystem.CurrentSelection);
    }

    [Fact]
    public void ASelectedButtonThatStopsBeingNavigable_IsDropped_AndEnterDoesNothing()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "shop");
        host.PressKey(Key.Tab);
        Assert.Same(menu[0], host.EventSystem.CurrentSelection);

        // The button is hidden while it is selected and no Tab follows, so Enter itself meets the
        // stale selection.
        menu[0].gameObject.SetActive(false);
        host.PressKey(Key.Enter);

        Assert.Null(host.EventSystem.CurrentSelection);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Enter_PressesTheSelection_AndNothingWhenNoneIsSelected()
    {
        using var host = new HeadlessHost();
        Menu("play", "shop");

        host.PressKey(Key.Enter);
        Assert.Empty(_journal);

        // The first Tab selects "play", the second "shop".
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.Equal(["shop"], _journal);

        // Holding Enter presses once.
        host.Script.Hold(Key.Enter);
        // Five frames with the key down add a single entry, so a press depends on the key going
        // down and not on its being down.
        host.Step(5);
        Assert.Equal(["shop", "shop"], _journal);
    }

    [Fact]
    public void TheFrontPanel_HasTheTabOrder()
    {
        using var host = new HeadlessHost();
        Menu("play", "shop");
        var dialog = Ui.Canvas("dialog", sortingOrder: 2);
        var yes = Ui.Button(_journal, "yes", dialog, 500, 300);
        var no = Ui.Button(_journal, "no", dialog, 650, 300);

        // Three presses over two buttons run yes, no, yes. Had the menu behind been part of the
        // order, the third would have landed on "play".
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Same(yes, host.EventSystem.CurrentSelection);

        // With the dialog's buttons unusable, the menu behind is the front panel again.
        yes.interactable = false;
        no.interactable = false;
        // The selected "yes" is no longer usable, so the walk starts afresh at the menu's first
        // button.
        host.PressKey(Key.Tab);
        Assert.Equal("play", host.EventSystem.CurrentSelection!.name);
    }

    [Fact]
    public void ASelectionBehindANewFrontPanel_IsDropped()
    {
        using var host = new HeadlessHost();
        Menu("play", "shop");
        host.PressKey(Key.Tab);

        // The dialog opens after "play" was selected, which leaves the selection on a panel that
        // is no longer in front.
        Ui.Button(_journal, "ok", Ui.Canvas("dialog", sortingOrder: 2), 500, 300);
        // Enter must press neither the covered "play" nor the dialog's "ok", which nobody
        // selected.
        host.PressKey(Key.Enter);

        Assert.Null(host.EventSystem.CurrentSelection);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Escape_PressesTheFrontMostCancelButton()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "quit");
        menu[1].isCancel = true;
        var dialog = Ui.Canvas("dialog", sortingOrder: 2);
        Ui.Button(_journal, "ok", dialog, 500, 300);
        // Two cancel buttons share the dialog. "close" is added after "back" and so counts as
        // further to the front, and Escape tries it first.
        var back = Ui.Button(_journal, "back", dialog, 650, 300);
        back.isCancel = true;
        var close = Ui.Button(_journal, "close", dialog, 800, 300);
        close.isCancel = true;

        host.PressKey(Key.Escape);
        Assert.Equal(["close"], _journal);

        // Each step removes the current winner: without "close" Escape falls to "back", and with
        // the whole dialog hidden it falls to the menu's "quit".
        close.interactable = false;
        host.PressKey(Key.Escape);
        dialog.SetActive(false);
        host.PressKey(Key.Escape);
        Assert.Equal(["close", "back", "quit"], _journal);
    }

    [Fact]
    public void Escape_WithoutACancelButton_DoesNothing()
    {
        using var host = new HeadlessHost();
        Menu("play", "shop");

        host.PressKey(Key.Escape);

        Assert.Empty(_journal);
    }

    [Fact]
    public void APointerPress_ClearsTheKeyboardSelection()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "shop");
        host.PressKey(Key.Tab);

        // A point far from both buttons, which sit near x = 100. The click presses nothing, and
        // yet it must clear the selection.
        host.Click(new Vector2(1000, 650));
        host.PressKey(Key.Enter);

        Assert.Null(host.EventSystem.CurrentSelection);
        Assert.Empty(_journal);
        Assert.Equal(SelectionState.Normal, menu[0].state);
    }

    [Fact]
    public void AFocusedInputField_TakesEnterAndEscape_ToEndItsEdit()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "quit");
        menu[1].isCancel = true;
        // Finds the canvas that Menu just made by its object name, so this depends on the name
        // that Ui.Canvas gives by default.
        var field = Ui.Image("name", GameObject.Find("Canvas")!, 500, 500, 300, 40).gameObject.AddComponent<InputField>();
        // "play" is selected before the field takes the focus, so Enter has a button it would
        // press if the field let the key through.
        host.PressKey(Key.Tab);
        field.ActivateInputField();

        host.PressKey(Key.Enter);
        Assert.False(field.isFocused);
        Assert.Empty(_journal);

        // Enter ended the first edit, so the field needs the focus again before Escape can be
        // tried on it.
        field.ActivateInputField();
        host.PressKey(Key.Escape);
        Assert.False(field.isFocused);
        Assert.Empty(_journal);

        // Unfocused, the keys navigate again.
        host.PressKey(Key.Escape);
        Assert.Equal(["quit"], _journal);
    }

    [Fact]
    public void AnOverlayOfPointerOnlyButtons_InFront_LeavesTabEnterAndEscToThePanelBehindIt()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "quit");
        menu[1].isCancel = true;
        var banner = Ui.Button(_journal, "banner", Ui.Canvas("ads", sortingOrder: 9), 400, 600, 300, 60);
        // The banner is in front and even marked as a cancel button, so only navigable = false
        // keeps Tab and Escape from stopping at it.
        banner.navigable = false;
        banner.isCancel = true;

        host.PressKey(Key.Tab);
        Assert.Same(menu[0], host.EventSystem.CurrentSelection);
        host.PressKey(Key.Enter);
        host.PressKey(Key.Escape);
        // Pointer clicks don't depend on navigable, so the banner is still pressed.
        host.Click(banner);

        Assert.Equal(["play", "quit", "banner"], _journal);
    }

    [Fact]
    public void ACanvasThatBlocksNavigation_InFront_KeepsTabEnterAndEscFromThePanelBehindIt()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "back");
        menu[1].isCancel = true;
        var loading = Ui.Canvas("loading", sortingOrder: 5);
        // This canvas holds no buttons at all. Without the flag it would not count as a front
        // panel, and the keys would reach the menu.
        loading.GetComponent<Canvas>()!.blocksNavigation = true;

        host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        host.PressKey(Key.Escape);
        Assert.Null(host.EventSystem.CurrentSelection);
        Assert.Empty(_journal);

        // The block lasts only as long as the canvas is active.
        loading.SetActive(false);
        host.PressKey(Key.Escape);
        Assert.Equal(["back"], _journal);
    }

    [Fact]
    public void Tab_ReachesAnInputField_WhichTakesTheTyping_AndTabWalksOnFromIt()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var name = Ui.Image("name", canvas, 100, 40, 300, 40).gameObject.AddComponent<InputField>();
        var next = Ui.Button(_journal, "next", canvas, 100, 100);
        var ended = new List<string>();
        // Collects the text of every finished edit; a single "Kim" later shows that leaving by Tab
        // ends the edit exactly once.
        name.onEndEdit.AddListener(ended.Add);

        host.PressKey(Key.Tab);
        Assert.True(name.isFocused);
        host.Script.Type("Kim");
        // The typed characters reach the field in this frame, before the Tab that leaves it.
        host.Step();
        host.PressKey(Key.Tab);

        Assert.Equal("Kim", name.text);
        Assert.Equal(["Kim"], ended);
        Assert.False(name.isFocused);
        Assert.Same(next, host.EventSystem.CurrentSelection);
        host.PressKey(Key.Enter);
        Assert.Equal(["next"], _journal);

        // Backwards from the button, into the field again; Enter there ends the edit without pressing anything.
        host.Script.Hold(Key.LeftShift);
        host.PressKey(Key.Tab);
        // Shift is let go before Enter, so that Enter arrives as a plain key.
        host.Script.Release(Key.LeftShift);
        Assert.True(name.isFocused);
        // A focused field is not reported as the current selection, so code that looks for the
        // active stop has to check isFocused as well.
        Assert.Null(host.EventSystem.CurrentSelection);
        host.PressKey(Key.Enter);
        Assert.False(name.isFocused);
        Assert.Equal(["next"], _journal);
    }

    /// <summary>
    /// Builds a column of buttons on a new default canvas, 60 units apart: three names give y =
    /// 100, 160 and 220. Select is lazy, so ToList is what creates the buttons, once each and in
    /// order; without it, tests that ignore the result would have an empty menu.
    /// </summary>
    private List<Button> Menu(params string[] names)
    {
        var canvas = Ui.Canvas();
        return names.Select((name, i) => Ui.Button(_journal, name, canvas, 100, 100 + (60 * i))).ToList();
    }
}

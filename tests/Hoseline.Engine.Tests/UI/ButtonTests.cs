/*
 * Tests buttons from the pointer down to their listeners: when a click fires, which control
 * receives it, and what state the button shows. Most tests build a canvas with helper-made
 * buttons, aim the scripted pointer, hold or release a mouse button, and step the host so that the
 * event system handles the input. Buttons made with the journal write their name to it when
 * clicked, so its contents and order are the result. Scripted input takes effect only on a step,
 * while Press calls the button directly and needs none.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// A point clear of the controls in the tests that use it, for pressing or releasing on
    /// nothing.
    /// </summary>
    private static readonly Vector2 Nowhere = new(1000, 600);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal starts empty each
    /// time.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>
    /// Each case pairs a label for the test output with the action that switches the button off.
    /// The group case puts its CanvasGroup on the button's parent, so the button must sit under an
    /// object that can take one.
    /// </summary>
    public static TheoryData<string, Action<Button>> WaysToSwitchAButtonOff => new()
    {
        { "not interactable", button => button.interactable = false },
        { "a group above is not interactable", button => button.transform.parent!.gameObject.AddComponent<CanvasGroup>().interactable = false },
        { "button disabled", button => button.enabled = false },
        { "object inactive", button => button.gameObject.SetActive(false) },
    };

    [Fact]
    public void AClick_FiresOnRelease_NotOnPress()
    {
        using var host = new HeadlessHost();
        var play = Ui.Button(_journal, "play", Ui.Canvas(), 100, 100);

        host.PointerAt(play.rectTransform);
        host.Script.Hold(MouseButton.Left);
        host.Step();
        Assert.Empty(_journal);
        // The event system remembers which control took the press, which is what the release is
        // later matched against.
        Assert.Same(play, host.EventSystem.Pressed);

        host.Script.Release(MouseButton.Left);
        host.Step();
        Assert.Equal(["play"], _journal);
        Assert.Null(host.EventSystem.Pressed);

        // Further frames with the button up must not replay the click.
        host.Step(3);
        Assert.Equal(["play"], _journal);
    }

    [Fact]
    public void TheClickHelper_ReportsWhetherTheButtonFired()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var play = Ui.Button(_journal, "play", canvas, 100, 100);
        var quit = Ui.Button(_journal, "quit", canvas, 100, 200);

        Assert.True(host.Click(play));
        Assert.True(host.Click("Canvas/quit"));
        Assert.Equal(["play", "quit"], _journal);
        // Only the journal's listener is registered, so the helper leaves nothing of its own
        // behind on the event.
        Assert.Equal(1, play.onClick.listenerCount);

        quit.gameObject.SetActive(false);
        // A path that leads to an inactive object throws, whereas passing a switched-off button
        // itself just returns false.
        Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/quit"));
    }

    [Theory]
    [InlineData("down on A, up on B", "a", "b")]
    [InlineData("down on nothing, up on A", "none", "a")]
    [InlineData("down on A, up on nothing", "a", "none")]
    public void AClick_NeedsDownAndUpOnTheSameButton(string name, string down, string up)
    {
        // The name only labels the case in the test output; the discard marks it as deliberately
        // unused.
        _ = name;
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var places = new Dictionary<string, Vector2>
        {
            ["a"] = Ui.Button(_journal, "a", canvas, 100, 100).rectTransform.rect.centre,
            ["b"] = Ui.Button(_journal, "b", canvas, 300, 100).rectTransform.rect.centre,
            ["none"] = Nowhere,
        };

        host.PointerAt(places[down]);
        host.Script.Hold(MouseButton.Left);
        host.Step();
        // The move and the release are handled in the same step, so the release counts at the new
        // position and not where the press was made.
        host.PointerAt(places[up]);
        host.Script.Release(MouseButton.Left);
        host.Step();

        Assert.Empty(_journal);
    }

    [Fact]
    public void LeavingAndComingBackBeforeRelease_StillClicks()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var play = Ui.Button(_journal, "play", canvas, 100, 100);
        Ui.Button(_journal, "other", canvas, 300, 100);

        host.PointerAt(play.rectTransform);
        host.Script.Hold(MouseButton.Left);
        host.Step();
        // Aims at the other button while the mouse is still held. The pressed button drops back to
        // Normal while the pointer is away, yet keeps its claim on the press, so coming back
        // before the release still clicks.
        host.PointerAt(new Vector2(350, 120));
        host.Step();
        Assert.Equal(SelectionState.Normal, play.state);
        host.PointerAt(play.rectTransform);
        host.Step();
        host.Script.Release(MouseButton.Left);
        host.Step();

        Assert.Equal(["play"], _journal);
    }

    [Fact]
    public void OtherPointerButtons_DoNotClick()
    {
        using var host = new HeadlessHost();
        var play = Ui.Button(_journal, "play", Ui.Canvas(), 100, 100);

        host.PointerAt(play.rectTransform);
        // Each button goes through a full press and release, so neither half of the gesture can
        // set off a click.
        foreach (var button in new[] { MouseButton.Right, MouseButton.Middle })
        {
            host.Script.Hold(button);
            host.Step();
            host.Script.Release(button);
            host.Step();
        }

        Assert.Empty(_journal);
    }

    [Fact]
    public void ACoveredButton_IsNotClicked()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var play = Ui.Button(_journal, "play", canvas, 100, 100);
        // The image is added after the button under the same canvas, so it lies on top and takes
        // the pointer at the button's position.
        Ui.Image("cover", canvas, 0, 0, 640, 720);

        Assert.False(host.Click(play));

        // The higher sorting order puts this whole canvas above the first, with a button in the
        // same place as play.
        Ui.Button(_journal, "dialog", Ui.Canvas("dialog", sortingOrder: 1), 100, 100);
        EngineObject.Destroy(GameObject.Find("cover"));
        // The step lets the destruction take effect, so that the dialog is all that covers play.
        // The click aimed at play then reaches the dialog, and the helper returns false because
        // play itself didn't fire.
        host.Step();
        Assert.False(host.Click(play));
        Assert.Equal(["dialog"], _journal);
    }

    [Theory]
    [MemberData(nameof(WaysToSwitchAButtonOff))]
    public void ASwitchedOffButton_IsNotPressedByCodeOrPointer(string name, Action<Button> switchOff)
    {
        _ = name;
        using var host = new HeadlessHost();
        // A holder between canvas and button gives the group case a parent to work on.
        var holder = Ui.Element("holder", Ui.Canvas(), 0, 0, 400, 400);
        var play = Ui.Button(_journal, "play", holder.gameObject, 100, 100);
        switchOff(play);

        Assert.False(play.Press());
        Assert.False(host.Click(play));
        Assert.Empty(_journal);
    }

    [Fact]
    public void ANonInteractableButton_SwallowsTheClickMeantForWhatIsBehind()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var behind = Ui.Button(_journal, "behind", canvas, 100, 100, 300, 300);
        var locked = Ui.Button(_journal, "locked", canvas, 150, 150);
        locked.interactable = false;

        // The point lies inside both buttons, as behind spans 100 to 400 each way. The locked one
        // is on top and remains the pointer target, so the click ends there and doesn't fall
        // through.
        host.Click(locked.rectTransform.rect.centre);

        Assert.Empty(_journal);
        Assert.Same(locked.targetGraphic, host.EventSystem.PointerTarget);
        Assert.Equal(SelectionState.Disabled, locked.state);
        // The centre of behind is at 250, 250, clear of the locked button, so it can still be
        // clicked there.
        Assert.True(host.Click(behind));
    }

    [Fact]
    public void APressOnAChildGraphic_GoesToTheNearestControlAbove()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var card = Ui.Button(_journal, "card", canvas, 100, 100, 400, 200);
        var icon = Ui.Image("icon", card.gameObject, 10, 10, 50, 50);
        var buy = Ui.Button(_journal, "buy", card.gameObject, 300, 150);
        // Making the label a raycast target puts the hit on the text, so the search for a control
        // has to climb from there. It stops at buy, and the card further up gets nothing.
        Ui.Element("label", buy.gameObject, 0, 0, 100, 40).gameObject.AddComponent<Text>().raycastTarget = true;

        host.Click(icon.rectTransform.rect.centre);
        host.Click(buy.rectTransform.rect.centre);

        Assert.Equal(["card", "buy"], _journal);
    }

    [Fact]
    public void ADisabledButtonComponent_HandsThePressToTheControlAboveIt()
    {
        using var host = new HeadlessHost();
        var card = Ui.Button(_journal, "card", Ui.Canvas(), 100, 100, 400, 200);
        var inner = Ui.Button(_journal, "inner", card.gameObject, 10, 10);
        // A disabled component is passed over in the climb, so the card takes the press. This
        // differs from interactable = false, where the button keeps the click and does nothing
        // with it.
        inner.enabled = false;

        host.Click(inner.rectTransform.rect.centre);

        Assert.Equal(["card"], _journal);
    }

    [Fact]
    public void Listeners_RunInOrder_AndAFailingOneDoesNotStopTheNext()
    {
        using var host = new HeadlessHost();
        var play = Ui.Button("play", Ui.Canvas(), 100, 100);
        play.onClick.AddListener(() => _journal.Add("first"));
        play.onClick.AddListener(() => throw new InvalidOperationException("hose burst"));
        play.onClick.AddListener(() => _journal.Add("third"));
        host.ExpectError("hose burst");

        // The click counts as fired even though a listener threw. The exception is logged with the
        // object's path and the event's name, and the remaining listeners still run.
        Assert.True(host.Click(play));

        Assert.Equal(["first", "third"], _journal);
        var error = Assert.Single(host.Errors);
        Assert.Contains("Canvas/play Button.onClick", error.Message);
        Assert.Contains("InvalidOperationException: hose burst", error.Message);
    }

    [Fact]
    public void ListenerChangesDuringAClick_TakeEffectFromTheNextClick()
    {
        using var host = new HeadlessHost();
        var play = Ui.Button("play", Ui.Canvas(), 100, 100);
        // Declared before it is assigned so that the lambda can refer to itself when it removes
        // its own registration.
        Action? once = null;
        once = () =>
        {
            _journal.Add("once");
            play.onClick.RemoveListener(once!);
            play.onClick.AddListener(() => _journal.Add("added"));
        };
        play.onClick.AddListener(once);
        play.onClick.AddListener(() => _journal.Add("always"));

        // The first press runs the listeners as they stood at its start: "once", then "always".
        // The second sees the changed list, in which "added" comes last, giving "always", "added".
        play.Press();
        play.Press();

        Assert.Equal(["once", "always", "always", "added"], _journal);

        play.onClick.RemoveAllListeners();
        // With no listeners left the press still returns true: the result tells whether the button
        // accepted it, not whether anything ran.
        Assert.True(play.Press());
        Assert.Equal(4, _journal.Count);
    }

    [Fact]
    public void RemoveListener_TakesOneRegistrationOnly()
    {
        using var host = new HeadlessHost();
        var play = Ui.Button("play", Ui.Canvas(), 100, 100);
        Action add = () => _journal.Add("click");
        // The same delegate is registered twice, so after one removal a press must add exactly one
        // entry.
        play.onClick.AddListener(add);
        play.onClick.AddListener(add);

        play.onClick.RemoveListener(add);
        play.Press();

        Assert.Equal(["click"], _journal);
    }

    [Fact]
    public void State_FollowsThePointer()
    {
        using var host = new HeadlessHost();
        var play = Ui.Button("play", Ui.Canvas(), 100, 100);
        Assert.Equal(SelectionState.Normal, play.state);

        host.PointerAt(play.rectTransform);
        host.Step();
        Assert.Equal(SelectionState.Highlighted, play.state);
        Assert.Same(play, host.EventSystem.Hovered);

        host.Script.Hold(MouseButton.Left);
        host.Step();
        Assert.Equal(SelectionState.Pressed, play.state);

        // The state answers to interactable at once, with no step between. It is switched back
        // before the release so that the final state depends on the pointer alone.
        play.interactable = false;
        Assert.Equal(SelectionState.Disabled, play.state);
        play.interactable = true;

        host.Script.Release(MouseButton.Left);
        host.PointerAt(Nowhere);
        host.Step();
        Assert.Equal(SelectionState.Normal, play.state);
        Assert.Null(host.EventSystem.Hovered);
    }

    [Fact]
    public void TheTargetGraphic_IsTheButtonsOwnImageUnlessSet()
    {
        using var host = new HeadlessHost();
        var play = Ui.Button("play", Ui.Canvas(), 100, 100);
        var frame = Ui.Image("frame", play.gameObject, 0, 0, 100, 40);

        Assert.Same(play.GetComponent<Image>(), play.targetGraphic);

        // A graphic set by hand takes the place of the default, even when it belongs to a child
        // object.
        play.targetGraphic = frame;
        Assert.Same(frame, play.targetGraphic);
    }

    [Fact]
    public void ClicksHappenBeforeUpdate_InTheFrameOfTheRelease()
    {
        using var host = new HeadlessHost();
        var play = Ui.Button(_journal, "play", Ui.Canvas(), 100, 100);
        var watcher = new GameObject("watcher").AddComponent<FrameWatcher>();
        watcher.Journal = _journal;

        host.Click(play);

        // The helper's click spans two frames, press and release. The first adds only an Update;
        // in the second the click is handled before that frame's Update.
        Assert.Equal(["Update", "play", "Update"], _journal);
    }

    private sealed class FrameWatcher : Behaviour
    {
        /// <summary>
        /// The test swaps in its own journal so that updates and clicks land in one list and their
        /// order can be compared.
        /// </summary>
        public List<string> Journal { get; set; } = [];

        protected override void Update() => Journal.Add("Update");
    }
}

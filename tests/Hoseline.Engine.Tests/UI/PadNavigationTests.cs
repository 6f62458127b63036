/*
 * Drives the same kind of menus with a gamepad: the D-pad and left stick move the selection, South
 * presses it and East presses a cancel button. Tests script the pad's state and then step the
 * headless host, because input takes effect only when a frame runs. Besides selection and presses,
 * they check how the pad is shared between the UI and the game's own actions, such as Water and
 * Brake, through flags set on the canvas. As with the keyboard tests, a journal passed to each
 * button collects the names of those pressed.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public class PadNavigationTests
{
    /// <summary>
    /// Names of pressed buttons in order. It begins empty for every case, since xUnit creates a new
    /// instance each time.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>
    /// Each row holds a label, the push, its release and the selection expected after each push.
    /// Down and right go forwards, up and left backwards. On the stick's Y axis positive values
    /// mean down, and -0.8 shows that a push need not be complete to count.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput>, Action<ScriptedInput>, string[]> Walks => new()
    {
        { "D-pad down, wrapping", s => s.Hold(GamepadButton.DPadDown), s => s.Release(GamepadButton.DPadDown), ["play", "shop", "quit", "play"] },
        { "D-pad up, from the last", s => s.Hold(GamepadButton.DPadUp), s => s.Release(GamepadButton.DPadUp), ["quit", "shop", "play", "quit"] },
        { "D-pad right", s => s.Hold(GamepadButton.DPadRight), s => s.Release(GamepadButton.DPadRight), ["play", "shop", "quit", "play"] },
        { "D-pad left", s => s.Hold(GamepadButton.DPadLeft), s => s.Release(GamepadButton.DPadLeft), ["quit", "shop", "play", "quit"] },
        { "stick pulled down", s => s.Push(GamepadAxis.LeftY, 1f), s => s.Push(GamepadAxis.LeftY, 0f), ["play", "shop", "quit", "play"] },
        { "stick pushed up", s => s.Push(GamepadAxis.LeftY, -0.8f), s => s.Push(GamepadAxis.LeftY, 0f), ["quit", "shop", "play", "quit"] },
        { "stick to the left", s => s.Push(GamepadAxis.LeftX, -1f), s => s.Push(GamepadAxis.LeftX, 0f), ["quit", "shop", "play", "quit"] },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void APush_WalksTheStopsOnce_AsTabAndShiftTabDo(string name, Action<ScriptedInput> push, Action<ScriptedInput> letGo, string[] expected)
    {
        // Used only as the label of the case in the test results.
        _ = name;
        using var host = new HeadlessHost();
        Menu("play", "shop", "quit");

        var seen = new List<string>();
        // One full push and release for each expected name; the fourth goes round the end of the
        // three buttons.
        for (var i = 0; i < expected.Length; i++)
        {
            push(host.Script);
            host.Step();
            letGo(host.Script);
            // The frame after letting go lets the UI see the control at rest. Without it the next
            // push would look like the same one still held, and would wait for the repeat delay.
            host.Step();
            seen.Add(host.EventSystem.CurrentSelection!.name);
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void AStickBarelyPushed_OrThePadUnplugged_MovesNothing()
    {
        using var host = new HeadlessHost();
        Menu("play", "shop");

        // Just under half way: too little to count as a push, even over several frames.
        host.Script.Push(GamepadAxis.LeftY, 0.45f);
        host.Step(3);
        Assert.Null(host.EventSystem.CurrentSelection);

        host.Script.Push(GamepadAxis.LeftY, 1f);
        host.Script.Hold(GamepadButton.South);
        // The pad is unplugged before any frame has run with the full push and South, so neither
        // may leave a trace.
        host.Script.GamepadConnected = false;
        host.Step(3);
        Assert.Null(host.EventSystem.CurrentSelection);
        Assert.Empty(_journal);
    }

    [Fact]
    public void AHeldStick_MovesOnce_ThenRepeatsAfterADelay_NotEveryFrame()
    {
        using var host = new HeadlessHost();
        // Ten buttons are more than the six moves expected below, so the walk never wraps.
        Menu("a", "b", "c", "d", "e", "f", "g", "h", "i", "j");

        // The frame numbers at which the selection changed; the differences between them are the
        // repeat times.
        var moves = new List<int>();
        Button? last = null;
        host.Script.Push(GamepadAxis.LeftY, 1f);
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            if (host.EventSystem.CurrentSelection != last)
            {
                moves.Add(frame);
                last = host.EventSystem.CurrentSelection;
            }
        }

        // At once; again after 0.4 s; then every 0.12 s while held: 7 or 8 frames at 60 a second.
        Assert.Equal(0, moves[0]);
        // 0.4 s at 60 frames a second is 24 frames, with one more allowed for rounding in the
        // summed frame times.
        Assert.InRange(moves[1] - moves[0], 24, 25);
        // Zip pairs each move with the one after it, and the second Skip(1) drops the first pair,
        // whose gap is the longer delay checked above. 0.12 s is 7.2 frames, hence 7 or 8.
        Assert.All(moves.Zip(moves.Skip(1)).Skip(1), pair => Assert.InRange(pair.Second - pair.First, 7, 8));
        // Moves fall due at 0, 0.4, 0.52, 0.64, 0.76 and 0.88 s. The next would be at 1.0 s, which
        // is frame 60, and the loop ends with frame 59.
        Assert.Equal(6, moves.Count);

        // Let go and pushed again: a move at once.
        host.Script.Push(GamepadAxis.LeftY, 0f);
        // A frame with the stick at rest ends the repeat, so the next push counts as new.
        host.Step();
        var before = host.EventSystem.CurrentSelection;
        host.Script.Push(GamepadAxis.LeftY, 1f);
        host.Step();
        Assert.NotSame(before, host.EventSystem.CurrentSelection);
    }

    [Fact]
    public void South_SelectsTheFirstStopWhenNoneIs_ThenPressesTheSelection_OncePerPress()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "shop");

        // With nothing selected, South only picks the first stop. A player who has not yet seen a
        // highlight can't press something by surprise.
        host.PressPad(GamepadButton.South);
        Assert.Same(menu[0], host.EventSystem.CurrentSelection);
        Assert.Empty(_journal);

        host.PressPad(GamepadButton.DPadDown);
        host.PressPad(GamepadButton.South);
        Assert.Equal(["shop"], _journal);

        // Held for five frames, South adds one entry, not five.
        host.Script.Hold(GamepadButton.South);
        host.Step(5);
        Assert.Equal(["shop", "shop"], _journal);
    }

    [Fact]
    public void East_PressesTheFrontMostCancelButton_AndNothingWithoutOne()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "quit");
        var dialog = Ui.Canvas("dialog", sortingOrder: 2);
        Ui.Button(_journal, "ok", dialog, 500, 300);
        Ui.Button(_journal, "close", dialog, 650, 300).isCancel = true;

        host.PressPad(GamepadButton.East);
        // The menu that is now in front has no cancel button yet, so the second East adds nothing
        // to the journal.
        dialog.SetActive(false);
        host.PressPad(GamepadButton.East);
        Assert.Equal(["close"], _journal);

        menu[1].isCancel = true;
        host.PressPad(GamepadButton.East);
        Assert.Equal(["close", "quit"], _journal);
    }

    [Fact]
    public void TheControlsOfPlay_ArePassedBy_SoSouthSpraysThere_ButAPanelOverThemTakesTheButton()
    {
        using var host = new HeadlessHost();
        var controls = Ui.Canvas("driving", sortingOrder: 2);
        // Marks the canvas as controls used during play. Its "brake" is a cancel button and it has
        // buttons to walk, so the flag alone must keep the pad from them.
        controls.GetComponent<Canvas>()!.playsWithGamepad = true;
        Ui.Button(_journal, "pause", controls, 1100, 20);
        Ui.Button(_journal, "brake", controls, 1100, 600).isCancel = true;

        // No panel up: the stick, South and East are the game's.
        host.Script.Push(GamepadAxis.LeftY, 1f);
        host.Script.Hold(GamepadButton.East);
        host.Script.Hold(GamepadButton.South);
        host.Step();
        Assert.Null(host.EventSystem.CurrentSelection);
        Assert.Empty(_journal);
        // The same two buttons still reach the game: South as Water and East as Brake.
        Assert.True(host.Input.GetButton(InputBindings.Water));
        Assert.True(host.Input.GetButton(InputBindings.Brake));
        host.Script.Release(GamepadButton.South);
        host.Script.Release(GamepadButton.East);
        host.Script.Push(GamepadAxis.LeftY, 0f);
        // One frame with everything released, so that the presses on the panel below start afresh.
        host.Step();

        // A panel over them: South presses its button, which closes it, and the press that did
        // so does not spray until it is let go.
        var pause = Ui.Canvas("pause", sortingOrder: 10);
        var resume = Ui.Button(_journal, "resume", pause, 500, 300);
        // The panel hides itself in the middle of the press, which leaves South held down with
        // only the play controls showing.
        resume.onClick.AddListener(() => pause.SetActive(false));
        host.PressPad(GamepadButton.DPadDown);
        host.Script.Hold(GamepadButton.South);
        host.Step();
        Assert.Equal(["resume"], _journal);
        Assert.False(host.Input.GetButton(InputBindings.Water));
        // Three more frames with South still down: the press remains the UI's although its panel
        // is gone.
        host.Step(3);
        Assert.False(host.Input.GetButton(InputBindings.Water));

        host.Script.Release(GamepadButton.South);
        // The release has to be seen in a frame of its own before South can belong to the game
        // again.
        host.Step();
        host.Script.Hold(GamepadButton.South);
        host.Step();
        // The new press is the game's, and "resume" is not pressed a second time.
        Assert.True(host.Input.GetButtonDown(InputBindings.Water));
        Assert.Equal(["resume"], _journal);
    }

    [Fact]
    public void AButtonTheUiTook_StillLeavesTheActionsOtherSources()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play");
        // The right trigger also feeds Water. South goes to the UI, which selects "play" with it,
        // and that must mute South alone and not the whole action.
        host.Script.Push(GamepadAxis.RightTrigger, 1f);
        host.Script.Hold(GamepadButton.South);
        host.Step();

        Assert.Same(menu[0], host.EventSystem.CurrentSelection);
        Assert.True(host.Input.GetButton(InputBindings.Water));
    }

    [Fact]
    public void ThePad_WalksOntoAField_AndPastIt_KeepingItsText()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var name = Ui.Image("name", canvas, 100, 40, 300, 40).gameObject.AddComponent<InputField>();
        // Text is put in beforehand, so that the last check would notice if walking through the
        // field cleared or changed it.
        name.text = "Kim";
        var age = Ui.Image("age", canvas, 100, 100, 300, 40).gameObject.AddComponent<InputField>();
        var next = Ui.Button(_journal, "next", canvas, 100, 160);

        host.PressPad(GamepadButton.DPadDown);
        Assert.True(name.isFocused);
        // The first field has the focus here, and the D-pad must still move on instead of being
        // kept by the edit.
        host.PressPad(GamepadButton.DPadDown);
        Assert.False(name.isFocused);
        Assert.True(age.isFocused);

        // South on a field walks on too, rather than pressing anything.
        host.PressPad(GamepadButton.South);
        Assert.False(age.isFocused);
        Assert.Same(next, host.EventSystem.CurrentSelection);
        Assert.Empty(_journal);

        // On a button South presses again; only on a field does it walk.
        host.PressPad(GamepadButton.South);
        Assert.Equal(["next"], _journal);
        Assert.Equal("Kim", name.text);
    }

    [Fact]
    public void OnACanvasThatKeepsThePadsSideways_LeftAndRightLeaveTheFocus_UpAndDownStillWalk()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "shop");
        // Leaves left and right on the pad to the canvas, for both the D-pad and the stick.
        GameObject.Find("Canvas")!.GetComponent<Canvas>()!.keepsPadSideways = true;

        host.PressPad(GamepadButton.DPadRight);
        host.Script.Push(GamepadAxis.LeftX, -1f);
        host.Step();
        Assert.Null(host.EventSystem.CurrentSelection);

        // The stick goes back to the middle, so the D-pad is the only thing pushed in the next
        // step.
        host.Script.Push(GamepadAxis.LeftX, 0f);
        host.PressPad(GamepadButton.DPadDown);
        Assert.Same(menu[0], host.EventSystem.CurrentSelection);
    }

    [Fact]
    public void ACanvasThatTakesThePadsButtons_LeavesThemToItself_AndThePadWorksItAgainAfter()
    {
        using var host = new HeadlessHost();
        var menu = Menu("play", "back");
        menu[1].isCancel = true;
        var canvas = GameObject.Find("Canvas")!.GetComponent<Canvas>()!;
        // Selects "play" while the UI still has the pad. With the flag set, any button that
        // slipped through would then show: South would press "play", East would press "back" and
        // Down would move the selection.
        host.PressPad(GamepadButton.South);
        Assert.Same(menu[0], host.EventSystem.CurrentSelection);

        canvas.takesPadButtons = true;
        host.PressPad(GamepadButton.South);
        host.PressPad(GamepadButton.East);
        host.PressPad(GamepadButton.DPadDown);
        Assert.Empty(_journal);
        Assert.Same(menu[0], host.EventSystem.CurrentSelection);

        host.Script.Hold(GamepadButton.South);
        host.Step();
        // Both the raw button and the action bound to it can be read by the game while the canvas
        // has the buttons.
        Assert.True(host.Input.GetGamepadButtonDown(GamepadButton.South));
        Assert.True(host.Input.GetButton(InputBindings.Water));
        host.Script.Release(GamepadButton.South);
        // South is seen released before the flag goes off, so the press below is a new one.
        host.Step();

        canvas.takesPadButtons = false;
        // The selection survived the time in between, so South presses "play" at once and doesn't
        // have to select it first.
        host.PressPad(GamepadButton.South);
        host.PressPad(GamepadButton.East);
        Assert.Equal(["play", "back"], _journal);
    }

    private List<Button> Menu(params string[] names)
    {
        var canvas = Ui.Canvas();
        // ToList runs the lazy Select once, which is what puts the buttons on the canvas, in the
        // order of the names and 60 units apart.
        return names.Select((name, i) => Ui.Button(_journal, name, canvas, 100, 100 + (60 * i))).ToList();
    }
}

/*
 * Checks when a HoldButton counts as held and when it raises onDown and onUp. Pedal builds a
 * button whose events write to a shared journal, and Down scripts a press over it and runs one
 * frame. Tests then move the pointer, release the mouse or switch the button off, and compare
 * isHeld and the journal. The rule they pin down is that a hold starts only with a press on the
 * button itself, and that each down is matched by a single up however the hold ends.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.UI;

public class HoldButtonTests
{
    /// <summary>
    /// Pedals here cover 400…600 vertically and start at x 100 or 400 with a width of 120, so this
    /// point misses them all.
    /// </summary>
    private static readonly Vector2 Off = new(900, 500);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the journal starts empty
    /// every time.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>
    /// The last entry puts its group on the pedal's parent, which is the canvas, so interactability
    /// has to be looked up through the ancestors.
    /// </summary>
    public static TheoryData<string, Action<HoldButton>> WaysToSwitchItOff => new()
    {
        { "deactivated", pedal => pedal.gameObject.SetActive(false) },
        { "disabled", pedal => pedal.enabled = false },
        { "made non-interactable", pedal => pedal.interactable = false },
        { "its group made non-interactable", pedal => pedal.transform.parent!.gameObject.AddComponent<CanvasGroup>().interactable = false },
    };

    [Fact]
    public void HeldFromPressToRelease()
    {
        using var host = new HeadlessHost();
        var gas = Pedal("gas");

        Down(host, gas);
        Assert.True(gas.isHeld);
        Assert.Equal(SelectionState.Pressed, gas.state);
        // Ten more frames with the mouse down must not raise onDown again.
        host.Step(10);
        Assert.True(gas.isHeld);
        Assert.Equal(["gas:down"], _journal);

        host.Script.Release(MouseButton.Left);
        host.Step();
        Assert.False(gas.isHeld);
        Assert.Equal(["gas:down", "gas:up"], _journal);
    }

    [Fact]
    public void SlidingOff_Releases_AndSlidingBackDoesNotHoldAgain()
    {
        using var host = new HeadlessHost();
        var gas = Pedal("gas");
        Down(host, gas);

        host.PointerAt(Off);
        host.Step();
        Assert.False(gas.isHeld);
        Assert.Equal(["gas:down", "gas:up"], _journal);

        // The mouse button is still down, so no new press takes place. Holding again needs the
        // release and fresh press that follow.
        host.PointerAt(gas.rectTransform);
        host.Step();
        Assert.False(gas.isHeld);
        Assert.NotEqual(SelectionState.Pressed, gas.state);

        host.Script.Release(MouseButton.Left);
        host.Step();
        Down(host, gas);
        Assert.True(gas.isHeld);
        Assert.Equal(["gas:down", "gas:up", "gas:down"], _journal);
    }

    [Fact]
    public void SlidingOntoAnotherHoldButton_DoesNotHoldIt()
    {
        using var host = new HeadlessHost();
        var gas = Pedal("gas");
        var brake = Pedal("brake", x: 400);
        Down(host, gas);

        host.PointerAt(brake.rectTransform);
        host.Step();

        Assert.False(gas.isHeld);
        Assert.False(brake.isHeld);
    }

    [Fact]
    public void PressingOffTheButtonAndSlidingOn_DoesNotHoldIt()
    {
        using var host = new HeadlessHost();
        var gas = Pedal("gas");
        host.PointerAt(Off);
        host.Script.Hold(MouseButton.Left);
        host.Step();

        host.PointerAt(gas.rectTransform);
        host.Step();

        Assert.False(gas.isHeld);
        Assert.Empty(_journal);
    }

    [Theory]
    [MemberData(nameof(WaysToSwitchItOff))]
    public void SwitchingItOffWhileHeld_Releases(string name, Action<HoldButton> switchOff)
    {
        _ = name;
        using var host = new HeadlessHost();
        var gas = Pedal("gas");
        Down(host, gas);

        switchOff(gas);
        host.Step();

        Assert.False(gas.isHeld);
        Assert.Equal(["gas:down", "gas:up"], _journal);

        // The hold has already ended, so letting go of the mouse must not add a second up.
        host.Script.Release(MouseButton.Left);
        host.Step();
        Assert.Equal(["gas:down", "gas:up"], _journal);
    }

    [Fact]
    public void DeactivatingItWhileHeld_ReleasesAtOnce()
    {
        using var host = new HeadlessHost();
        var gas = Pedal("gas");
        Down(host, gas);

        // No frame runs after this line: the release has to happen inside SetActive, and it has to
        // reach a button that goes inactive through its parent.
        gas.transform.parent!.gameObject.SetActive(false);

        Assert.False(gas.isHeld);
        Assert.Equal(["gas:down", "gas:up"], _journal);
    }

    [Fact]
    public void ANonInteractableHoldButton_IsNotHeld()
    {
        using var host = new HeadlessHost();
        var gas = Pedal("gas");
        gas.interactable = false;

        Down(host, gas);

        Assert.False(gas.isHeld);
        Assert.Empty(_journal);
    }

    [Fact]
    public void TheHoldIsSeenByUpdateInTheFrameOfThePress()
    {
        using var host = new HeadlessHost();
        var gas = Pedal("gas");
        var driver = new GameObject("driver").AddComponent<Driver>();
        driver.Pedal = gas;
        // This frame runs with nothing pressed, so a true SawHeld afterwards can only come from
        // the frame of the press.
        host.Step();

        // Down runs a single frame, so the pointer must be processed before Update is called for
        // the driver to see the hold.
        Down(host, gas);
        Assert.True(driver.SawHeld);
    }

    /// <summary>
    /// The mouse stays down after this returns; a test that wants the hold to end must script the
    /// release and step again.
    /// </summary>
    private static void Down(HeadlessHost host, HoldButton button)
    {
        host.PointerAt(button.rectTransform);
        host.Script.Hold(MouseButton.Left);
        host.Step();
    }

    /// <summary>
    /// Reuses the canvas if there is one, so two pedals become siblings on the same canvas. The
    /// name prefixes the journal entries and tells the pedals apart.
    /// </summary>
    private HoldButton Pedal(string name, float x = 100)
    {
        var canvas = GameObject.Find("Canvas") ?? Ui.Canvas();
        var pedal = Ui.Image(name, canvas, x, 400, 120, 200).gameObject.AddComponent<HoldButton>();
        pedal.onDown.AddListener(() => _journal.Add($"{name}:down"));
        pedal.onUp.AddListener(() => _journal.Add($"{name}:up"));
        return pedal;
    }

    private sealed class Driver : Behaviour
    {
        public HoldButton Pedal { get; set; } = null!;

        public bool SawHeld { get; private set; }

        /// <summary>
        /// Overwritten every frame, so it reflects only the latest Update.
        /// </summary>
        protected override void Update() => SawHeld = Pedal.isHeld;
    }
}

/*
 * Checks how the keyboard, the on-screen arrows and the steering wheel combine into the throttle,
 * steer and brake values that reach the truck's controller. OnScreen.Build makes the arrows and
 * wheel on a canvas and hands them to the rig's VehicleInput. A test then holds keys, presses an
 * arrow with the pointer or sets the wheel, steps the host so that the input is read, and compares
 * the controller's values.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Tests.Driving;

/// <summary>What the truck's controller is told from the keyboard, the on-screen arrows and the wheel.</summary>
public sealed class VehicleInputTests
{
    /// <summary>
    /// A null key, arrow or wheel leaves that source untouched. Negative throttle backs and
    /// negative steer turns left. Sources are compared by size without sign: A gives -1 against the
    /// wheel's 0.4, so -1 wins even though 0.4 is the greater number.
    /// </summary>
    public static TheoryData<string, Key?, string?, float?, (float Throttle, float Steer, float Brake)> Controls => new()
    {
        { "nothing held", null, null, null, (0f, 0f, 0f) },
        { "W", Key.W, null, null, (1f, 0f, 0f) },
        { "S backs", Key.S, null, null, (-1f, 0f, 0f) },
        { "space brakes", Key.Space, null, null, (0f, 0f, 1f) },
        { "accelerate arrow", null, "Accelerate", null, (1f, 0f, 0f) },
        { "brake arrow", null, "Brake", null, (0f, 0f, 1f) },
        { "left arrow", null, "Left", null, (0f, -1f, 0f) },
        { "right arrow", null, "Right", null, (0f, 1f, 0f) },
        { "wheel alone", null, null, 0.4f, (0f, 0.4f, 0f) },
        { "full left key beats a part-turned wheel", Key.A, null, 0.4f, (0f, -1f, 0f) },
        { "backing key beats the accelerate arrow on a tie: the keyboard comes first", Key.S, "Accelerate", null, (-1f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void TheLargerDeflectionReachesTheController(string _, Key? key, string? arrow, float? wheel, (float Throttle, float Steer, float Brake) expected)
    {
        using var rig = DrivingRig.Start();
        var screen = OnScreen.Build(rig.Input);
        if (key is { } k)
        {
            rig.Host.Script.Hold(k);
        }

        if (arrow is not null)
        {
            screen.Press(rig, arrow);
        }

        if (wheel is { } turn)
        {
            screen.Wheel.steer = turn;
        }

        // Half a second lets a value that builds up while held settle before it is compared to
        // within 0.01.
        rig.Host.StepSeconds(0.5);

        Assert.Equal(expected.Throttle, rig.Controller.throttle, 0.01f);
        Assert.Equal(expected.Steer, rig.Controller.steer, 0.01f);
        Assert.Equal(expected.Brake, rig.Controller.brake, 0.01f);
    }

    [Fact]
    public void HiddenControlsCountForNothing()
    {
        using var rig = DrivingRig.Start();
        var screen = OnScreen.Build(rig.Input);
        screen.Press(rig, "Right");
        screen.Wheel.steer = -0.7f;
        rig.Host.Step();
        // The arrow's 1 outweighs the wheel's -0.7, so the wheel takes effect only once the arrows
        // are hidden.
        Assert.Equal(1f, rig.Controller.steer);

        screen.Arrows.SetActive(false);
        rig.Host.Step();
        Assert.Equal(-0.7f, rig.Controller.steer, 0.001f);

        // The wheel keeps its -0.7 while hidden, so a steer of 0 shows that the input ignores it,
        // not that it was reset.
        screen.Wheel.gameObject.SetActive(false);
        rig.Host.Step();
        Assert.Equal(0f, rig.Controller.steer);
    }

    [Fact]
    public void DisabledItLetsGoOfEveryControl()
    {
        using var rig = DrivingRig.Start();
        rig.Host.Script.Hold(Key.W);
        rig.Host.Script.Hold(Key.D);
        rig.Host.Script.Hold(Key.Space);
        rig.Host.StepSeconds(0.5);

        // The three keys stay held, so the zeros below must come from the input letting go when it
        // is disabled, not from a release.
        rig.Input.enabled = false;
        rig.Host.Step();

        Assert.Equal((0f, 0f, 0f), (rig.Controller.throttle, rig.Controller.steer, rig.Controller.brake));
    }

    /// <summary>The arrow pedals and the wheel on a canvas, handed to the truck's input as a scene would.</summary>
    private sealed class OnScreen
    {
        private readonly Dictionary<string, HoldButton> _arrows = [];

        private OnScreen(GameObject arrows, SteeringWheel wheel)
        {
            Arrows = arrows;
            Wheel = wheel;
        }

        public GameObject Arrows { get; }

        public SteeringWheel Wheel { get; }

        public static OnScreen Build(VehicleInput input)
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var arrows = new GameObject("Arrows", canvas.transform);
            arrows.AddComponent<RectTransform>().Stretch();
            var screen = new OnScreen(arrows, new GameObject("Steering", canvas.transform).AddComponent<SteeringWheel>());
            // Buttons are 120 wide and placed 200 apart, which leaves 80 between neighbours, so a
            // pointer on one cannot also touch the next.
            var x = 50f;
            foreach (var name in new[] { "Left", "Right", "Accelerate", "Brake" })
            {
                var rect = new GameObject(name, arrows.transform).AddComponent<RectTransform>();
                rect.SetAnchoredRect(Vector2.Zero, new Vector2(x, 400f), new Vector2(120f, 200f));
                rect.gameObject.AddComponent<Image>();
                screen._arrows[name] = rect.gameObject.AddComponent<HoldButton>();
                x += 200f;
            }

            input.leftArrow = screen._arrows["Left"];
            input.rightArrow = screen._arrows["Right"];
            input.accelerateArrow = screen._arrows["Accelerate"];
            input.brakeArrow = screen._arrows["Brake"];
            input.steeringWheel = screen.Wheel;
            return screen;
        }

        /// <summary>
        /// Moves the pointer onto the arrow before the button goes down, then steps once so the UI
        /// sees the press. The mouse is not released, so the arrow stays held for the steps that
        /// follow. The check at the end makes a missed press fail here rather than as a wrong
        /// steering value later.
        /// </summary>
        public void Press(DrivingRig rig, string arrow)
        {
            rig.Host.PointerAt(_arrows[arrow].rectTransform);
            rig.Host.Script.Hold(MouseButton.Left);
            rig.Host.Step();
            Assert.True(_arrows[arrow].isHeld);
        }
    }
}

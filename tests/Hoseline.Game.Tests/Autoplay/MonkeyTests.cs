/*
 * Lets the random Monkey play a host whose only scene is a Panel with one control for each state a
 * button can be in. Start wires them together: the monkey is the host's input source, and the
 * panel is built when the scene loads. Each RunFrame then takes one frame of input from the
 * monkey, and the panel counts clicks and holds. The seeds are fixed, so the counts the tests ask
 * for do not vary by chance from run to run.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.UI;
using Hoseline.Game.Autoplay;

namespace Hoseline.Game.Tests.Autoplay;

/// <summary>
/// The monkey on a host of its own with a small panel: it goes for the buttons a click would
/// reach — never a hidden, switched-off, faded, covered or off-screen one —, holds hold buttons,
/// types into a focused field, and with the same seed presses exactly the same.
/// </summary>
public class MonkeyTests
{
    private const string Scene = "Panel";

    [Fact]
    public void Reachable_ListsOnlyTheControlsAClickAtTheirMiddleWouldGetTo()
    {
        using var host = Start(seed: 1, out var panel);

        // Sorting makes the result independent of the order in which controls are found. The text
        // field is visible too but is not expected in this list.
        var reachable = Monkey.Reachable(host).Select(r => r.Control.gameObject.name).Order().ToList();

        Assert.Equal(["Gas", "Shown"], reachable);
        var (_, centre) = Monkey.Reachable(host).Single(r => r.Control == panel.Shown);
        Assert.Equal(new Vector2(200f, 400f), centre);
    }

    [Fact]
    public void OverManyFrames_TheVisibleButtonsArePressed_AndNoOtherEver()
    {
        using var host = Start(seed: 3, out var panel);

        // The run is long enough for a random player to reach the minimum counts below, and gives
        // wrong presses many chances to show.
        for (var i = 0; i < 3000; i++)
        {
            host.RunFrame(HeadlessHost.DefaultStep);
        }

        Assert.True(panel.Clicks["Shown"] >= 10, $"the visible button was pressed {panel.Clicks["Shown"]} times");
        Assert.True(panel.GasDowns >= 3, $"the hold button went down {panel.GasDowns} times");
        Assert.True(panel.LongestHold >= 20, $"the longest hold lasted {panel.LongestHold} frames");
        // A button has an entry of 0 from the moment it is made, so one never pressed is still
        // listed, and a missing button fails the check as well.
        Assert.Equal(
            [("Covered", 0), ("Faded", 0), ("Hidden", 0), ("Locked", 0), ("Off", 0), ("OffScreen", 0), ("OnDisabledCanvas", 0)],
            panel.Clicks.Where(c => c.Key != "Shown").Select(c => (c.Key, c.Value)).Order());
    }

    [Fact]
    public void AFocusedField_GetsTyping()
    {
        using var host = Start(seed: 5, out var panel);
        // Focus is given by hand, so the test does not depend on the monkey finding the field.
        panel.Field.ActivateInputField();

        // Stops early when a click elsewhere takes the focus away; some text must have been typed
        // by then.
        for (var i = 0; i < 300 && panel.Field.isFocused; i++)
        {
            host.RunFrame(HeadlessHost.DefaultStep);
        }

        Assert.NotEqual("", panel.Field.text);
    }

    [Theory]
    [InlineData(11, 11, true)]
    [InlineData(11, 12, false)]
    public void TheSameSeed_GivesTheSameInputFrames(int first, int second, bool same)
    {
        var a = Record(first);
        var b = Record(second);

        Assert.Equal(same, a.SequenceEqual(b));
        // Two idle recordings would be equal as well, so at least one frame must hold an input
        // with "Left" in its name, such as the left mouse button.
        Assert.Contains(a, f => f.Contains("Left", StringComparison.Ordinal));
    }

    private static List<string> Record(int seed)
    {
        var frames = new List<string>();
        // Passing the list makes Start put a Recorder between monkey and host, so what is written
        // down is exactly what the host receives.
        using var host = Start(seed, out _, frames);
        for (var i = 0; i < 2000; i++)
        {
            host.RunFrame(HeadlessHost.DefaultStep);
        }

        return frames;
    }

    private static GameHost Start(int seed, out Panel panel, List<string>? record = null)
    {
        var built = new Panel();
        var monkey = new Monkey(new ScriptedInput(), seed);
        var host = new GameHost(new GameHostOptions
        {
            Scenes = new SceneCatalog().AddExtra(Scene, built.Build),
            Window = new HeadlessWindow(),
            Input = record is null ? monkey : new Recorder(monkey, record),
        });
        // Build runs during this call, so the panel's controls are null before it. The caller owns
        // the returned host and disposes it.
        host.Start(Scene);
        panel = built;
        return host;
    }

    /// <summary>Writes down each frame the monkey fills, as text.</summary>
    private sealed class Recorder(IInputSource monkey, List<string> frames) : IInputSource
    {
        public void Poll(InputFrame frame)
        {
            monkey.Poll(frame);
            // Held keys and buttons are sorted because a set promises no order; otherwise equal
            // frames could give different texts.
            frames.Add($"{string.Join(",", frame.KeysHeld.Order())}|{string.Join(",", frame.MouseButtonsHeld.Order())}|{frame.PointerPosition}|{frame.PointerInWindow}|{new string([.. frame.TypedCharacters])}");
        }
    }

    /// <summary>A canvas of buttons in every state, counting who was pressed.</summary>
    private sealed class Panel
    {
        /// <summary>
        /// Frames the current hold has lasted; the hold button's release sets it back to 0, while
        /// LongestHold keeps the maximum.
        /// </summary>
        private int _holding;

        public Dictionary<string, int> Clicks { get; } = [];

        public Button Shown { get; private set; } = null!;

        public InputField Field { get; private set; } = null!;

        public int GasDowns { get; private set; }

        public int LongestHold { get; private set; }

        public void Build(Scene scene)
        {
            // Positions are the middles of controls 120 by 60, so neighbours 100 apart in height
            // do not overlap, and only "Cover" lies on another control.
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            Shown = MakeButton(canvas, "Shown", new Vector2(200f, 400f));
            MakeButton(canvas, "Hidden", new Vector2(500f, 100f)).gameObject.SetActive(false);
            MakeButton(canvas, "Off", new Vector2(500f, 200f)).interactable = false;
            // Its left edge is at 1400 - 60 = 1340, which has to lie beyond the right edge of the
            // window.
            MakeButton(canvas, "OffScreen", new Vector2(1400f, 300f));

            var locked = new GameObject("Locked", canvas.transform);
            // The switch is on the parent group and the button itself stays interactable, so the
            // monkey must take the button's ancestors into account.
            locked.AddComponent<CanvasGroup>().interactable = false;
            MakeButton(locked, "Locked", new Vector2(500f, 300f));
            var faded = new GameObject("Faded", canvas.transform);
            faded.AddComponent<CanvasGroup>().alpha = 0f;
            MakeButton(faded, "Faded", new Vector2(500f, 400f));

            // A picture laid over a button takes its clicks.
            MakeButton(canvas, "Covered", new Vector2(500f, 500f));
            // Has to be made after the button: among siblings the later one is drawn on top and
            // gets the click.
            MakeImage(canvas, "Cover", new Vector2(500f, 500f));

            var disabled = new GameObject("DisabledCanvas");
            disabled.AddComponent<Canvas>().enabled = false;
            MakeButton(disabled, "OnDisabledCanvas", new Vector2(900f, 400f));

            var gas = MakeImage(canvas, "Gas", new Vector2(1100f, 600f)).gameObject.AddComponent<HoldButton>();
            gas.onDown.AddListener(() => GasDowns++);
            gas.onUp.AddListener(() => _holding = 0);
            // Counts in frames: a hold seen by 20 updates gives 20. The tick is set here because
            // it needs the hold button made just above.
            canvas.AddComponent<Counter>().Tick = () =>
            {
                if (gas.isHeld)
                {
                    LongestHold = Math.Max(LongestHold, ++_holding);
                }
            };

            var field = MakeImage(canvas, "Field", new Vector2(900f, 100f));
            Field = field.gameObject.AddComponent<InputField>();
        }

        private Button MakeButton(GameObject parent, string name, Vector2 at)
        {
            // The entry must exist before the first click, since the listener's increment reads it
            // and would throw on a missing name.
            Clicks[name] = 0;
            var button = MakeImage(parent, name, at).gameObject.AddComponent<Button>();
            button.onClick.AddListener(() => Clicks[name]++);
            return button;
        }

        private static Image MakeImage(GameObject parent, string name, Vector2 at)
        {
            var image = new GameObject(name, parent.transform).AddComponent<Image>();
            image.rectTransform.SetAnchoredRect(Vector2.Zero, at, new Vector2(120f, 60f));
            // The centred pivot makes the given position the middle: x 200 with width 120 spans
            // 140 to 260. The test for the centre of "Shown" depends on it.
            image.rectTransform.pivot = new Vector2(0.5f, 0.5f);
            return image;
        }
    }

    /// <summary>Runs a check every frame.</summary>
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// Starts as an empty action, so an update before Build has set the real one does nothing.
        /// </summary>
        public Action Tick { get; set; } = () => { };

        protected override void Update() => Tick();
    }
}

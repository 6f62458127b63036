/*
 * Builds small canvases on a headless host and lets a ButtonClicker press their buttons through
 * the simulated pointer. Click only accepts or refuses a button; the press itself is spread over
 * the frames that follow. For each of those, ClickerHands asks the clicker for its input, copies
 * it to the host's script and steps the host once. Listeners on the buttons note the frame of
 * every click, so an empty list means that nothing was pressed.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Autoplay;

namespace Hoseline.Game.Tests.Autoplay;

/// <summary>The built-in player's mouse: it clicks a part of a button that nothing covers, and leaves alone one it cannot reach.</summary>
public class ButtonClickerTests
{
    [Fact]
    public void AButtonHalfUnderAnOverlay_IsClickedOnItsUncoveredPart()
    {
        using var host = new HeadlessHost();
        // Positions are corners here, not centres: the button spans x 400 to 600 and the cover 400
        // to 520. The button's middle, x 500, is covered, so only the strip from 520 on can be
        // clicked.
        var (button, clicks) = Button(host, "Play", new Vector2(400f, 300f), new Vector2(200f, 60f));
        Cover(new Vector2(400f, 300f), new Vector2(120f, 60f));

        var point = ButtonClicker.UncoveredPoint(button);

        Assert.NotNull(point);
        Assert.True(point.Value.X >= 520f, $"clicked at {point}, under the overlay");
        Click(host, button);
        Assert.Single(clicks);
    }

    [Fact]
    public void AButtonWhollyCovered_OrSwitchedOff_IsNotClicked()
    {
        using var host = new HeadlessHost();
        var (covered, _) = Button(host, "Covered", new Vector2(100f, 100f), new Vector2(120f, 50f));
        // The cover spans x 90 to 290 and y 90 to 190, which encloses the button's 100 to 220 and
        // 100 to 150.
        Cover(new Vector2(90f, 90f), new Vector2(200f, 100f));
        var (off, _) = Button(host, "Off", new Vector2(600f, 500f), new Vector2(120f, 50f));
        off.enabled = false;

        var clicker = new ButtonClicker();

        Assert.False(clicker.Click(covered));
        Assert.False(clicker.Click(off));
        // A refused click must leave nothing pending, or later frames would still carry it out.
        Assert.False(clicker.Busy);
    }

    [Fact]
    public void AButtonThatGoesAwayBeforeThePress_IsNotClicked_NorWhatTheClickWouldLandOn()
    {
        using var host = new HeadlessHost();
        var (under, underClicks) = Button(host, "Buy", new Vector2(400f, 300f), new Vector2(200f, 60f));
        var front = MakeCanvas("Front", 5);
        var next = new GameObject("Next", front.transform);
        // This button spans x 380 to 620 and encloses "Buy" at 400 to 600, so once it is hidden
        // the pointer rests over "Buy".
        next.AddComponent<RectTransform>().SetAnchoredRect(Vector2.Zero, new Vector2(380f, 290f), new Vector2(240f, 80f));
        next.AddComponent<Image>();
        var button = next.AddComponent<Button>();
        var frontClicks = new List<int>();
        button.onClick.AddListener(() => frontClicks.Add(host.Clock.frameCount));

        var clicker = new ButtonClicker();
        Assert.True(clicker.Click(button));
        var hands = new ClickerHands(clicker);
        // The first frame may only bring the pointer to the button; a press already here would
        // show up in frontClicks.
        hands.Apply(host);

        // The screen hides itself once the pointer is over its button, as a screen with nothing to ask does in its first frame.
        front.SetActive(false);
        // With the frame above this makes four, the number in which the Click helper completes a
        // whole click, so a press still to come would have happened by now.
        for (var i = 0; i < 3; i++)
        {
            hands.Apply(host);
        }

        Assert.Empty(frontClicks);
        Assert.Empty(underClicks);
        Assert.False(clicker.Busy);
        // Shows that "Buy" could have been clicked, so its empty list comes from the clicker
        // holding back.
        Assert.NotNull(ButtonClicker.UncoveredPoint(under));
    }

    private static void Click(HeadlessHost host, Button button)
    {
        var clicker = new ButtonClicker();
        Assert.True(clicker.Click(button));
        var hands = new ClickerHands(clicker);
        // The four frames have to cover the whole click, from moving the pointer to letting the
        // button go.
        for (var i = 0; i < 4; i++)
        {
            hands.Apply(host);
        }
    }

    private static (Button Button, List<int> Clicks) Button(HeadlessHost host, string name, Vector2 at, Vector2 size)
    {
        // Buttons share one canvas at order 0, made on first use, so that a cover's canvas at
        // order 5 lies above them all.
        var canvas = GameObject.Find("Canvas") ?? MakeCanvas("Canvas", 0);
        var obj = new GameObject(name, canvas.transform);
        obj.AddComponent<RectTransform>().SetAnchoredRect(Vector2.Zero, at, size);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var clicks = new List<int>();
        button.onClick.AddListener(() => clicks.Add(host.Clock.frameCount));
        return (button, clicks);
    }

    private static void Cover(Vector2 at, Vector2 size)
    {
        var canvas = MakeCanvas("Overlay", 5);
        var cover = new GameObject("Cover", canvas.transform);
        cover.AddComponent<RectTransform>().SetAnchoredRect(Vector2.Zero, at, size);
        cover.AddComponent<Image>();
    }

    private static GameObject MakeCanvas(string name, int order)
    {
        var canvas = new GameObject(name);
        canvas.AddComponent<Canvas>().sortingOrder = order;
        return canvas;
    }

    /// <summary>Feeds the clicker's frames to the host, as the game player does.</summary>
    private sealed class ClickerHands(ButtonClicker clicker)
    {
        /// <summary>
        /// Each call starts from a new frame, so the mouse button counts as held only if the
        /// clicker asks for it this time. The script must be set before the step, which is when the
        /// host reads it.
        /// </summary>
        public void Apply(HeadlessHost host)
        {
            var frame = new Engine.Input.InputFrame();
            clicker.Apply(frame);
            host.Script.MovePointer(frame.PointerPosition);
            if (frame.MouseButtonsHeld.Contains(Engine.Input.MouseButton.Left))
            {
                host.Script.Hold(Engine.Input.MouseButton.Left);
            }
            else
            {
                host.Script.Release(Engine.Input.MouseButton.Left);
            }

            host.Step();
        }
    }
}

/*
 * Checks what stands and what runs while an overlay canvas holds the host. The constructor builds
 * the shared scene: a probe that records deltas, movement and key reads, a game canvas with two
 * buttons, and a hidden overlay with a close button. Show activates the overlay and takes the
 * hold; the close button's listener, a direct Release or the overlay's destruction ends it. The
 * tests step the host by hand and compare the probe, the click list and the clocks before and
 * after.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Tests.UI;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Tests.Hosting;

/// <summary>
/// The game held behind an overlay canvas: scaled time, the game's input and the sounds stand,
/// the overlay alone gets the pointer and the keys, and the game runs on from the frame after
/// the release.
/// </summary>
public sealed class OverlayHoldTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _clicks = [];
    private readonly HoldProbe _probe;
    private readonly Canvas _overlay;
    private readonly Button _play;
    private readonly Button _close;

    public OverlayHoldTests()
    {
        _probe = new GameObject("Game").AddComponent<HoldProbe>();
        var game = Ui.Canvas("Game Canvas");
        _play = Ui.Button(_clicks, "play", game, 20, 20);
        Ui.Button(_clicks, "back", game, 20, 100).isCancel = true;

        // A small overlay in the middle: what it leaves uncovered must still not reach the game.
        var overlay = Ui.Canvas("Overlay", sortingOrder: 100);
        _overlay = overlay.GetComponent<Canvas>()!;
        _close = Ui.Button(_clicks, "close", overlay, 600, 300);
        _close.isCancel = true;
        // The release runs inside the button's click, so closing by pointer, Esc or Enter takes
        // the same path.
        _close.onClick.AddListener(() => _host.Hold.Release(_overlay));
        overlay.SetActive(false);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WhileHeld_ScaledTimeStands_UpdateRuns_AndTheTimeScaleIsKept()
    {
        Time.timeScale = 6f;
        var before = (Time.time, Time.unscaledTime, _probe.Deltas.Count);

        Show();
        // 30 frames of 1/60 s add 0.5 s to unscaled time and 30 entries to Deltas, while Time.time
        // must not move at all.
        _host.Step(30);

        Assert.Equal(before.time, Time.time);
        Assert.Equal(before.unscaledTime + 0.5f, Time.unscaledTime, 3);
        Assert.Equal(before.Count + 30, _probe.Deltas.Count);
        Assert.Equal(6f, Time.timeScale);

        _host.Hold.Release(_overlay);
        _host.Step();
        // The frame after the release covers one step at scale 6, 6/60 = 0.1 s, with no catching
        // up for the 30 held frames.
        Assert.Equal(6f * (float)HeadlessHost.DefaultStep, Time.deltaTime, 5);
    }

    [Fact]
    public void AHoldTakenByAClick_StandsTheRestOfThatFrame_AndTheCloseFrameToo()
    {
        _play.onClick.AddListener(Show);
        _host.PointerAt(_play.rectTransform);
        _host.Script.Hold(MouseButton.Left);
        _host.Step();
        var moved = _probe.Moved;

        // The button clicks as it comes up, in the frame's UI events: the frame's Update moves nothing.
        _host.Script.Release(MouseButton.Left);
        _host.Step();
        Assert.Same(_overlay, _host.Hold.Holder);
        Assert.Equal(moved, _probe.Moved);
        _host.Step(10);
        Assert.True(_host.Click(_close));

        // The click has already released the hold, yet its frame still counts as held: movement
        // resumes only with the next step.
        Assert.Equal(moved, _probe.Moved);
        Assert.Null(_host.Hold.Holder);
        _host.Step();
        Assert.Equal((float)HeadlessHost.DefaultStep, _probe.Deltas[^1], 5);
    }

    [Fact]
    public void WhileHeld_TheGamesKeysReadNothing_AndAKeyHeldThroughTheHoldIsNoFreshPress()
    {
        // Esc would close this overlay: here it cannot.
        _close.isCancel = false;
        Show();
        _host.Script.Hold(Key.W);
        _host.Script.Hold(Key.Escape);
        _host.Step(3);
        Assert.False(_probe.Throttle);

        _host.Hold.Release(_overlay);
        _host.Step();

        Assert.True(_probe.Throttle);
        // W and Escape are still down on the first free frame. W reads as held, but Escape went
        // down during the hold, so its press is not reported late.
        Assert.Equal(0, _probe.PausePresses);
        Assert.DoesNotContain("back", _clicks);
    }

    [Fact]
    public void Esc_ClosingTheOverlay_PressesItsCancelButton_AndNeitherTheGamesNorItsPauseKey()
    {
        Show();

        _host.PressKey(Key.Escape);
        _host.Step(2);

        Assert.Equal(["close"], _clicks);
        Assert.Null(_host.Hold.Holder);
        Assert.Equal(0, _probe.PausePresses);
    }

    [Fact]
    public void WhileHeld_ThePointerAndTabReachTheOverlayAlone_EvenWhereItDoesNotCover()
    {
        Show();

        Assert.False(_host.Click(_play));
        Assert.Null(_host.EventSystem.Raycast(_play.rectTransform.rect.centre));
        _host.PressKey(Key.Tab);
        // The close button is the one selectable on the overlay, so the second Tab comes back to
        // it instead of going on to the game's buttons.
        Assert.Same(_close, _host.EventSystem.CurrentSelection);
        _host.PressKey(Key.Tab);
        Assert.Same(_close, _host.EventSystem.CurrentSelection);
        Assert.Empty(_clicks);

        // Enter presses the selected close button, which releases the hold; the same click on play
        // that failed above now lands.
        _host.PressKey(Key.Enter);
        Assert.True(_host.Click(_play));
        Assert.Equal(["close", "play"], _clicks);
    }

    [Fact]
    public void AFieldBeingEdited_UnderTheOverlay_LosesTheFocus_AndGetsNoneOfTheTyping()
    {
        var field = Ui.Image("name", GameObject.Find("Game Canvas")!, 20, 200, 300, 40).gameObject.AddComponent<InputField>();
        _host.Click(field.rectTransform.rect.centre);
        Assert.True(field.isFocused);

        Show();
        _host.Script.Type("abc");
        _host.Step();

        Assert.False(field.isFocused);
        Assert.Equal(string.Empty, field.text);
    }

    [Fact]
    public void WhileHeld_TheSoundsStandWhereTheyAre_AndGoOnAfterwards()
    {
        var speaker = new GameObject("Speaker").AddComponent<AudioSource>();
        speaker.clip = AudioClip.Create("tone", 1000, new float[10_000]);
        speaker.Play();
        _host.Step(6);
        var at = speaker.time;

        Show();
        _host.Step(30);
        Assert.True(_host.AudioSystem.paused);
        Assert.Equal(at, speaker.time);

        _host.Hold.Release(_overlay);
        _host.Step(6);
        Assert.False(_host.AudioSystem.paused);
        // Six frames after the release add 6/60 = 0.1 s to the position kept during the hold, so
        // the held frames are not made up.
        Assert.Equal(at + 0.1f, speaker.time, 3);
    }

    [Fact]
    public void AnOverlayDestroyedWhileHolding_LetsTheGameGo()
    {
        Show();
        _host.Step();

        EngineObject.Destroy(_overlay.gameObject);
        // Nothing calls Release here. The first step lets the destruction take effect, and
        // movement is demanded only from the step after it.
        _host.Step();
        var moved = _probe.Moved;
        _host.Step();

        Assert.Null(_host.Hold.Holder);
        Assert.True(_probe.Moved > moved);
        Assert.True(_host.Click(_play));
    }

    private void Show()
    {
        _overlay.gameObject.SetActive(true);
        _host.Hold.Take(_overlay);
    }
}

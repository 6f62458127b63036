using System.Globalization;
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;

namespace Hoseline.Game.Platform.AdSdk;

/// <summary>
/// A full-screen house ad for the game itself, over everything else: a backdrop that takes every
/// click, a card (clicking it counts as an ad click) and a close button. An interstitial can be
/// closed after 2 s; so can a rewarded ad, which counts down 5 s to its reward: closed before
/// that, it grants nothing. An app-open card can be closed at once. The waits run on real time,
/// so an ad shown while game time is stopped still ends.
/// </summary>
internal sealed class FullScreenAdPanel
{
    public const string RootName = "FullScreenAd";
    public const string CloseButtonName = "CloseBtn";
    public const float CloseDelay = 2f;
    public const float RewardCountdown = 5f;

    private static readonly Color Backdrop = new(0.04f, 0.04f, 0.06f, 0.72f);
    private static readonly Color Card = Color.FromBytes(178, 34, 24);
    private static readonly Color CloseColour = Color.FromBytes(40, 40, 40);

    private readonly GameObject _root;
    private readonly GameObject _close;
    private readonly Text _countdown;
    private readonly float _shownAt;
    private readonly Action _onReward;
    private bool _rewardGranted;

    public FullScreenAdPanel(Transform canvas, FullScreenAdUnit unit, float now, Action onClose, Action onClick, Action onReward)
    {
        Unit = unit;
        _shownAt = now;
        _onReward = onReward;

        _root = OverlayUi.Fill(RootName, canvas, Backdrop).gameObject;
        var card = OverlayUi.Panel("Card", _root.transform, new Vector2(0.5f, 0.5f), new Vector2(720f, 420f), Card);
        // Only its close button is for the keyboard.
        OverlayUi.Clickable(card, onClick).navigable = false;
        OverlayUi.Label("Title", card.transform, GameInfo.Title, 72f, new Vector2(0f, -90f));
        OverlayUi.Label("Line", card.transform, Pitch(unit.Format), 28f, new Vector2(0f, 10f));
        _countdown = OverlayUi.Label("Countdown", card.transform, "", 26f, new Vector2(0f, 120f));

        var close = OverlayUi.Panel(CloseButtonName, _root.transform, new Vector2(1f, 0f), new Vector2(72f, 72f), CloseColour);
        close.rectTransform.anchoredPosition = new Vector2(-24f, 24f);
        OverlayUi.Label("X", close.transform, "X", 36f);
        // Esc closes the ad once it can be closed, as the back key does on a phone.
        OverlayUi.Clickable(close, onClose).isCancel = true;
        _close = close.gameObject;
        _close.SetActive(unit.Format == AdFormat.AppOpen);
        Advance(now);
    }

    public FullScreenAdUnit Unit { get; }

    public bool Closable => _close.activeSelf;

    /// <summary>A rewarded ad on screen whose reward is still to come.</summary>
    public bool RewardPending => Unit.Format == AdFormat.Rewarded && !_rewardGranted;

    public Button CloseButton => _close.GetComponent<Button>()!;

    public void Advance(float now)
    {
        var elapsed = now - _shownAt;
        switch (Unit.Format)
        {
            case AdFormat.Rewarded when !_rewardGranted:
                _close.SetActive(elapsed >= CloseDelay);
                if (elapsed >= RewardCountdown)
                {
                    _rewardGranted = true;
                    _countdown.text = "Reward granted";
                    _onReward();
                }
                else
                {
                    _countdown.text = "Reward in " + SecondsLeft(RewardCountdown - elapsed);
                }

                break;
            case AdFormat.Interstitial when !Closable:
                var left = CloseDelay - elapsed;
                _countdown.text = left > 0f ? "Close in " + SecondsLeft(left) : "";
                _close.SetActive(left <= 0f);
                break;
        }
    }

    /// <summary>Takes the ad off the screen at once; the objects go at the end of the frame.</summary>
    public void Remove()
    {
        _root.SetActive(false);
        EngineObject.Destroy(_root);
    }

    private static string SecondsLeft(float seconds) => ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);

    private static string Pitch(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Watch to the end for your reward",
        AdFormat.AppOpen => "Welcome back, firefighter",
        _ => "Drive the truck. Park it. Put the fire out.",
    };
}

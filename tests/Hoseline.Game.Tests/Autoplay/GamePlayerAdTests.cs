using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Timing;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Autoplay;

/// <summary>
/// The built-in player closes a full-screen ad by its close button, as soon as it shows; a
/// rewarded ad, which can now be closed before its end, it watches to its reward first.
/// </summary>
public class GamePlayerAdTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial, FullScreenAdPanel.CloseDelay, false)]
    [InlineData(AdFormat.Rewarded, FullScreenAdPanel.RewardCountdown, true)]
    public void BuiltInPlayer_ClosesTheAd_OnceItHasWhatItCameFor(AdFormat format, float closedAfter, bool rewarded)
    {
        using var services = ServiceHost.Ready();
        var player = new GamePlayer(new PlayerHands.Nobody());
        var frame = new InputFrame();
        var shownAt = Time.unscaledTime;

        if (format == AdFormat.Rewarded)
        {
            services.Ads.ShowRewardedAd();
        }
        else
        {
            services.Ads.ShowIntertitialAd();
        }

        services.StepUntil(
            () =>
            {
                Play(player, frame, services.Host.Script);
                return services.Sdk.FullScreenAdOnScreen is null;
            },
            10);

        Assert.InRange(Time.unscaledTime - shownAt, closedAfter, closedAfter + 0.5f);
        Assert.Equal(rewarded, services.LogLines().Contains("Used Gets a Reward"));
        Assert.Empty(services.Host.Errors);
    }

    /// <summary>The player's presses for this frame, put on the headless host's pointer.</summary>
    private static void Play(GamePlayer player, InputFrame frame, ScriptedInput hands)
    {
        frame.Clear();
        player.Poll(frame);
        hands.PointerPosition = frame.PointerPosition;
        hands.PointerInWindow = frame.PointerInWindow;
        if (frame.MouseButtonsHeld.Contains(MouseButton.Left))
        {
            hands.Hold(MouseButton.Left);
        }
        else
        {
            hands.Release(MouseButton.Left);
        }
    }
}

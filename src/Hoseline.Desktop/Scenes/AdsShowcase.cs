using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// On the ads test card: asks the ad service for both banners and the MREC at once, and for
/// an interstitial as soon as one is ready, once, so a screenshot shows every overlay over the game.
/// </summary>
public sealed class AdsShowcase : Behaviour
{
    private bool _interstitialShown;

    /// <summary>Frames are paced, so a run of a given number of frames lasts long enough for the house ads to load.</summary>
    public const int FrameRate = 60;

    protected override void Start()
    {
        Time.targetFrameRate = FrameRate;
        var ads = AdManager.Instance!;
        ads.ShowBannerAd();
        ads.ShowBannerAd_2();
        ads.ShowMRECAd();
    }

    protected override void Update()
    {
        if (_interstitialShown)
        {
            return;
        }

        AdManager.Instance!.ShowIntertitialAd();
        _interstitialShown = LocalAdSdk.Current.FullScreenAdOnScreen is not null;
    }
}

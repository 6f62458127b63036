using Hoseline.Engine.Core;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// On the ads test card: asks the ad service for both banners and the MREC at once, and for
/// an interstitial as soon as one is ready, once, so a screenshot shows every overlay over the game.
/// </summary>
public sealed class AdsShowcase : Behaviour
{
    private bool _interstitialShown;

    protected override void Start()
    {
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

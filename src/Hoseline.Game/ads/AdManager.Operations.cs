using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Ads;

/// <summary>What the screens ask of the ad service. A full-screen show with nothing ready does nothing and asks for no load.</summary>
public sealed partial class AdManager
{
    public void ShowIntertitialAd()
    {
        Note();
        if (Sdk.IsReady(AdFormat.Interstitial, Ids.Intertial_adUnitId))
        {
            Sdk.Show(AdFormat.Interstitial, Ids.Intertial_adUnitId);
        }
    }

    /// <summary>The reward, if the ad is watched to the end, comes back later through the SDK's reward event.</summary>
    public void ShowRewardedAd()
    {
        Note();
        if (Sdk.IsReady(AdFormat.Rewarded, Ids.Rewarded_adUnitId))
        {
            Sdk.Show(AdFormat.Rewarded, Ids.Rewarded_adUnitId);
        }
    }

    public void ShowBannerAd()
    {
        Note();
        Sdk.ShowBanner(Ids.Banner_adUnitId);
    }

    public void HideBannerAd()
    {
        Note();
        Sdk.HideBanner(Ids.Banner_adUnitId);
    }

    public void ShowBannerAd_2()
    {
        Note();
        Sdk.ShowBanner(Ids.Banner_adUnitId_2);
    }

    public void HideBannerAd_2()
    {
        Note();
        Sdk.HideBanner(Ids.Banner_adUnitId_2);
    }

    public void ShowMRECAd()
    {
        Note();
        Sdk.ShowMRec(Ids.Mrec_adUnitId);
    }

    public void HideMRECAd()
    {
        Note();
        Sdk.HideMRec(Ids.Mrec_adUnitId);
    }

    public void UpdatebannerPos()
    {
        Note();
        Sdk.UpdateBannerPosition(Ids.Banner_adUnitId, AdViewPosition.BottomCenter);
    }

    /// <summary>Shows the app-open ad if one is ready; otherwise asks for one, for the next return.</summary>
    public void ShowAdIfReady()
    {
        Note();
        if (Sdk.IsReady(AdFormat.AppOpen, Ids.AppOpen_adUnitId))
        {
            Sdk.Show(AdFormat.AppOpen, Ids.AppOpen_adUnitId);
        }
        else
        {
            Sdk.Load(AdFormat.AppOpen, Ids.AppOpen_adUnitId);
        }
    }
}

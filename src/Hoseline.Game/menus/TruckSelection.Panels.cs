/*
 * Answers the garage menu's button presses, each handler working alone on the panels, sounds and
 * links held in the class's fields. Choosing a mode stores it and starts the coroutine that leads
 * on to the level selection.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>The garage's other buttons: the mode choice, the exit panel, the settings panel and the outside links.</summary>
public sealed partial class TruckSelection
{
    /// <summary>0 chooses career mode, any other value terrorist mode; then on to the level selection.</summary>
    public void ModeSelectBtn(int n)
    {
        // Stored under the key that the mission's Start reads to pick its level table; 0 gives
        // career, while 1, 2 or -1 all give terrorist.
        Prefs.SetInt(SaveKeys.SelectedMode, n == 0 ? GameMode.Career : GameMode.Terrorist);
        AnalyticsSdk.NewDesignEvent(n == 0 ? "ModeSelection--CarrerMode" : "ModeSelection--TerroristMode");
        modeSelection.SetActive(false);
        loading.SetActive(true);
        StartCoroutine(nameof(Next));
    }

    /// <summary>
    /// Stores nothing, so a mode saved earlier still stands.
    /// </summary>
    public void ModeToMainMenuBtnCallback() => modeSelection.SetActive(false);

    public void ExitBtn()
    {
        buttonSound.Play();
        exitPanel.SetActive(true);
        // Ads come last: with no ad manager the first call throws, but the panel is already open.
        var ads = AdManager.Instance!;
        ads.ShowBannerAd();
        ads.ShowMRECAd();
    }

    public void ExitYesBtn() => Application.Quit();

    public void ExitNoBtn()
    {
        buttonSound.Play();
        exitPanel.SetActive(false);
        allTrucks.SetActive(true);
        var ads = AdManager.Instance!;
        ads.HideBannerAd();
        ads.HideMRECAd();
    }

    public void SettingsBtn()
    {
        buttonSound.Play();
        settingsPanel.SetActive(true);
        var ads = AdManager.Instance!;
        ads.ShowBannerAd();
        ads.ShowMRECAd();
    }

    public void RateUsBtn() => Application.OpenURL(android_RateUsLink);

    public void MoreGamesBtn() => Application.OpenURL(android_MoreGamesLink);

    public void PrivacyPolicyBtn() => Application.OpenURL(OutsideLinks.PrivacyPolicy);
}

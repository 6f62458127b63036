using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Ads;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// Pause and resume, restart, back to the menu, and the mission's settings. A scene change waits
/// 1.7 s of game time behind the loading overlay; the time scale goes back to 1 first, so the
/// wait runs even when the button was pressed on the pause panel.
/// </summary>
public sealed partial class GameManager
{
    private const float LoadDelay = 1.7f;

    /// <summary>The firefighter on foot uses the on-foot canvas, else the driving one.</summary>
    private GameObject ControlCanvas => player.activeInHierarchy ? playerCanvas : carCanvas;

    /// <summary>The time scale is the last step: without an ad service the game does not stop.</summary>
    public void PausePanelBtn()
    {
        ControlCanvas.SetActive(false);
        hudCanvas.SetActive(false);
        pause_GameOver_Canvas.SetActive(true);
        pausePanel.SetActive(true);
        truckAudios.SetActive(false);
        if (firseHoseWater.isPlaying)
        {
            firseHoseWater.mute = true;
        }

        if (TruckSiren.isPlaying)
        {
            TruckSiren.mute = true;
        }

        bgMusic.mute = true;
        var ads = AdManager.Instance!;
        ads.ShowIntertitialAd();
        ads.GamePause();
        ads.ShowMRECAd();
        ads.ShowBannerAd_2();
        Time.timeScale = 0f;
    }

    /// <summary>Sounds come back only as the settings allow; the siren only while it is still switched on.</summary>
    public void ResumeBtn()
    {
        Time.timeScale = 1f;
        pause_GameOver_Canvas.SetActive(false);
        pausePanel.SetActive(false);
        hudCanvas.SetActive(true);
        var soundOn = Prefs.GetString(SaveKeys.Sound) != SavedTexts.Off;
        if (soundOn)
        {
            truckAudios.SetActive(true);
            if (firseHoseWater.mute)
            {
                firseHoseWater.mute = false;
            }
        }

        if (TruckSiren.mute && isSirenOn && soundOn)
        {
            TruckSiren.mute = false;
        }

        if (Prefs.GetString(SaveKeys.Music) != SavedTexts.Off)
        {
            bgMusic.mute = false;
        }

        ControlCanvas.SetActive(true);
        AdManager.Instance!.HideMRECAd();
        AdManager.Instance.HideBannerAd_2();
    }

    public void RestartBtn()
    {
        Time.timeScale = 1f;
        loading.SetActive(true);
        Invoke(nameof(Restart), LoadDelay);
        var ads = AdManager.Instance!;
        ads.PauseRestart();
        ads.ShowBannerAd();
        ads.ShowMRECAd();
        ads.ShowBannerAd_2();
    }

    /// <summary>The same mission again, from the saved keys.</summary>
    public void Restart() => SceneManager.LoadScene(SceneNames.Gameplay);

    public void MainMenuBtn()
    {
        Time.timeScale = 1f;
        loading.SetActive(true);
        Invoke(nameof(Menu), LoadDelay);
        var ads = AdManager.Instance!;
        ads.PauseHome();
        ads.ShowBannerAd();
        ads.ShowMRECAd();
        ads.ShowBannerAd_2();
    }

    public void Menu() => SceneManager.LoadScene(SceneNames.MainMenu);

    public void SettingsBtn()
    {
        settingsPanel.SetActive(true);
        var ads = AdManager.Instance!;
        ads.ShowBannerAd();
        ads.ShowMRECAd();
        ads.ShowBannerAd_2();
    }
}

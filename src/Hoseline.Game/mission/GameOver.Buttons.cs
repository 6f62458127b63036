using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Ads;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// The results screen's buttons. Every scene change waits 1.7 s of game time behind the loading
/// overlay; the buttons stay live meanwhile.
/// </summary>
public sealed partial class GameOver
{
    private const float LoadDelay = 1.7f;

    public void NextLevelbtn()
    {
        PlayButtonSound();
        Loading.SetActive(true);
        if (SavedState.IsTerroristMode)
        {
            var index = Prefs.GetInt(SaveKeys.TerroristModeLevel);
            Prefs.SetInt(SaveKeys.TerroristModeLevel, index < MissionTables.LastTerroristLevel ? index + 1 : 0);
        }
        else
        {
            Prefs.SetInt(SaveKeys.Level, Prefs.GetInt(SaveKeys.Level) + 1);
        }

        Invoke(nameof(NextLevel), LoadDelay);
        var ads = AdManager.Instance!;
        ads.GameOverNext();
        ads.ShowIntertitialAd();
        ads.ShowBannerAd();
        ads.ShowMRECAd();
    }

    public void RestartLevelbtn()
    {
        PlayButtonSound();
        Loading.SetActive(true);
        Invoke(nameof(RestartLevel), LoadDelay);
        var ads = AdManager.Instance!;
        ads.GameOverRestart();
        ads.ShowBannerAd();
        ads.ShowMRECAd();
    }

    public void GoToMenubtn()
    {
        PlayButtonSound();
        Loading.SetActive(true);
        Invoke(nameof(Menu), LoadDelay);
        var ads = AdManager.Instance!;
        ads.GameOverHome();
        ads.ShowBannerAd();
        ads.ShowMRECAd();
    }

    public void SettingsBtn()
    {
        PlayButtonSound();
        settingsPanel.SetActive(true);
    }

    /// <summary>Takes the double-reward offer: the rewarded ad's reward, if it comes, doubles the coins.</summary>
    public void DoubleCoinsBtn()
    {
        PlayButtonSound();
        isDoubleReward = true;
        AdManager.Instance!.ShowRewardedAd();
    }

    /// <summary>Declines the double-reward offer.</summary>
    public void SkipBtn()
    {
        RewardedAdSkip();
        AdManager.Instance!.ShowIntertitialAd();
    }

    /// <summary>A skip past a failed level costs a rewarded ad; where no next level exists, none is offered.</summary>
    public void SkipLevelBtn()
    {
        if (Progression.CanSkipLevel)
        {
            AdManager.Instance!.ShowRewardedAd();
        }
    }

    /// <summary>On to the next level of the mode, after the reward manager has opened it.</summary>
    public void LevelSkiped()
    {
        Loading.SetActive(true);
        var levelKey = SavedState.IsTerroristMode ? SaveKeys.TerroristModeLevel : SaveKeys.Level;
        Prefs.SetInt(levelKey, Prefs.GetInt(levelKey) + 1);
        Invoke(nameof(LoadGamePlayAfterSkipLvlBtn), LoadDelay);
    }

    public void NextLevel() => SceneManager.LoadScene(SceneNames.Gameplay);

    public void RestartLevel() => SceneManager.LoadScene(SceneNames.Gameplay);

    public void LoadGamePlayAfterSkipLvlBtn() => SceneManager.LoadScene(SceneNames.Gameplay);

    public void Menu() => SceneManager.LoadScene(SceneNames.MainMenu);

    private static void PlayButtonSound() => GameManager.Instance!.buttonSound.Play();
}

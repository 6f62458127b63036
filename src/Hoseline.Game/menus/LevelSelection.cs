using System.Collections;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The level screen: the levels of the chosen mode, open or locked as the saved progression says,
/// rebuilt every time the panel shows. Picking a level saves it at once and shows the weather
/// panel; picking a weather there saves it and loads the mission.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    private const int MostOpenEntries = 9;

    public GameObject loading = null!;
    public List<GameObject> levels = [];
    public GameObject truckSelectionPanel = null!;
    public GameObject settingsPanel = null!;
    public GameObject allTrucks = null!;
    public AudioSource buttonSound = null!;
    public GameObject weatherSelectionPanel = null!;

    /// <summary>A mode's first visit opens its first level; then the entries are set from the saved progression.</summary>
    protected override void OnEnable()
    {
        if (Prefs.GetInt(SaveKeys.SelectedMode, GameMode.Career) == GameMode.Career)
        {
            if (Prefs.GetInt(SaveKeys.UnlockedLevel) == 0)
            {
                Prefs.SetInt(SaveKeys.UnlockedLevel, 1);
            }
        }
        else if (Prefs.GetInt(SaveKeys.TerroristUnlockedLevel) == 0)
        {
            Prefs.SetInt(SaveKeys.TerroristUnlockedLevel, 1);
        }

        UnlockLevels();
    }

    /// <summary>
    /// Locks every entry, then opens the mode's: career keeps a count of open levels, terrorist
    /// mode the index of the highest open one. No more than nine entries are opened.
    /// </summary>
    public void UnlockLevels()
    {
        foreach (var entry in levels)
        {
            entry.GetComponent<Button>()!.enabled = false;
            entry.transform.GetChild(LevelEntryChildren.PlayMark).gameObject.SetActive(false);
            entry.transform.GetChild(LevelEntryChildren.LockImage).gameObject.SetActive(true);
        }

        var open = Prefs.GetInt(SaveKeys.SelectedMode, GameMode.Career) == GameMode.Career
            ? Prefs.GetInt(SaveKeys.UnlockedLevel)
            : Prefs.GetInt(SaveKeys.TerroristUnlockedLevel) + 1;
        for (var i = 0; i < open && i < MostOpenEntries; i++)
        {
            var entry = levels[i];
            entry.GetComponent<Button>()!.enabled = true;
            entry.transform.GetChild(LevelEntryChildren.PlayMark).gameObject.SetActive(true);
            entry.transform.GetChild(LevelEntryChildren.LockImage).gameObject.SetActive(false);
        }
    }

    /// <summary>Saves the level of the button numbered <paramref name="levelNumber"/> from 1, then shows the weather panel.</summary>
    public void LoadLevel(int levelNumber)
    {
        buttonSound.Play();
        if (Prefs.GetInt(SaveKeys.SelectedMode, GameMode.Career) == GameMode.Career)
        {
            Prefs.SetInt(SaveKeys.Level, levelNumber);
            AnalyticsSdk.NewDesignEvent("Career_LS--DaySelection");
        }
        else
        {
            Prefs.SetInt(SaveKeys.TerroristModeLevel, levelNumber - 1);
            AnalyticsSdk.NewDesignEvent("Terrorist_LS--DaySelection");
        }

        loading.SetActive(true);
        AdManager.Instance!.ShowIntertitialAd();
        StartCoroutine(nameof(LoadWeatherSelection));
    }

    /// <summary>Saves the weather picked on the weather panel for the mission, then starts it.</summary>
    public void ChooseWeather(WeatherKind weather)
    {
        SavedWeather.Write(weather);
        LoadSelectedLevel();
    }

    public void LoadSelectedLevel()
    {
        buttonSound.Play();
        loading.SetActive(true);
        AdManager.Instance!.ShowIntertitialAd();
        StartCoroutine(nameof(Next));
        AnalyticsSdk.NewDesignEvent("DaySelection--Gameplay");
    }

    public void BackButton()
    {
        buttonSound.Play();
        loading.SetActive(true);
        StartCoroutine(nameof(Back));
    }

    public void SettingsBtn()
    {
        buttonSound.Play();
        settingsPanel.SetActive(true);
    }

    private IEnumerator LoadWeatherSelection()
    {
        yield return new WaitForSeconds(MenuTiming.LoadingSeconds);
        loading.SetActive(false);
        weatherSelectionPanel.SetActive(true);
    }

    private IEnumerator Next()
    {
        yield return new WaitForSeconds(MenuTiming.LoadingSeconds);
        SceneManager.LoadScene(SceneNames.Gameplay);
    }

    private IEnumerator Back()
    {
        yield return new WaitForSeconds(MenuTiming.LoadingSeconds);
        loading.SetActive(false);
        truckSelectionPanel.SetActive(true);
        allTrucks.SetActive(true);
        gameObject.SetActive(false);
    }
}

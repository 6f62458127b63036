using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// The mission set-up: the level chosen in the menus is switched on, the garage's truck placed
/// and wired, and the level's script started by name. The clock stays stopped until the
/// script hands over, so the cutscene uses up no mission time.
/// </summary>
public sealed partial class GameManager
{
    private const float CloudyLightIntensity = 0.5f;

    /// <summary>The row of the level the set-up read; none for a saved level outside the tables.</summary>
    public MissionRow? CurrentMission { get; private set; }

    protected override void Start()
    {
        if (Prefs.GetInt(SaveKeys.SelectedMode, GameMode.Career) == GameMode.Terrorist)
        {
            var index = Prefs.GetInt(SaveKeys.TerroristModeLevel);
            CurrentMission = MissionTables.Find(terrorist: true, index);
            SetUpTerroristLevel(index);
        }
        else
        {
            var level = Prefs.GetInt(SaveKeys.Level);
            CurrentMission = MissionTables.Find(terrorist: false, level);
            SetUpCareerLevel(level);
        }

        ApplyWeather();
        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Start, SavedState.ProgressionText("_Started"));
        CheckForSounds();
        if (AdManager.Instance.Exists())
        {
            AdManager.Instance.MissionStart(Prefs.GetInt(SaveKeys.Level));
            AdManager.Instance.ShowBannerAd();
            AdManager.Instance.HideBannerAd_2();
            AdManager.Instance.HideMRECAd();
        }
    }

    /// <summary>Every terrorist level starts the truck at the second start point.</summary>
    private void SetUpTerroristLevel(int index)
    {
        terroristLevels[index].SetActive(true);
        ChooseTruck();
        PlaceTruck(truckPosPoints[1]);
        WireTruck();
        if (CurrentMission is { } row)
        {
            StartMission(row);
        }
    }

    private void SetUpCareerLevel(int level)
    {
        levels[level - 1].SetActive(true);
        ChooseTruck();
        PlaceTruck(truckPosPoints[level - 1]);
        WireTruck();
        if (CurrentMission is not { } row)
        {
            return;
        }

        if (row.Storm)
        {
            directionLight.intensity = CloudyLightIntensity;
            Sky.material = cloudySkybox;
        }

        StartMission(row);
        if (row.Interior == LevelInterior.Cafe)
        {
            foreach (var part in cafeInterior)
            {
                part.SetActive(true);
            }
        }
        else if (row.Interior == LevelInterior.House)
        {
            houseInterior.SetActive(true);
        }
    }

    private void ChooseTruck()
    {
        truck = allTrucks[Prefs.GetInt(SaveKeys.UnlockTruck)];
        truckCamera.GetComponent<VehicleCamera>()!.target = truck.transform;
    }

    private void PlaceTruck(GameObject startPoint)
    {
        truck.transform.position = startPoint.transform.position;
        truck.transform.rotation = startPoint.transform.rotation;
    }

    private void StartMission(MissionRow row)
    {
        StartCoroutine(row.Script);
        totalFireCount = row.FireCount;
        TotalTime = row.TimeLimit;
    }

    /// <summary>Minimap, engine sound and the driving controls the settings chose; an unset choice keeps the scene's.</summary>
    private void WireTruck()
    {
        routeFinder.startPoint = truck;
        map.GetComponent<MinimapRenderer>()!.minimapCamera = truck.GetComponent<MinimapCamera>();
        truckAudios = truck.transform.GetChild(TruckChildren.EngineSound).gameObject;
        var control = Prefs.GetString(SaveKeys.Control);
        if (control == SavedTexts.Arrow)
        {
            arrows.SetActive(true);
            steering.SetActive(false);
        }
        else if (control == SavedTexts.Steering)
        {
            arrows.SetActive(false);
            steering.SetActive(true);
        }
    }

    /// <summary>Applies the sound and music settings; a setting that is neither "ON" nor "OFF" leaves the scene's state.</summary>
    public void CheckForSounds()
    {
        var sound = Prefs.GetString(SaveKeys.Sound);
        if (sound == SavedTexts.On)
        {
            SetEffectsMuted(false);
        }
        else if (sound == SavedTexts.Off)
        {
            SetEffectsMuted(true);
        }

        var music = Prefs.GetString(SaveKeys.Music);
        if (music == SavedTexts.On)
        {
            bgMusic.mute = false;
        }
        else if (music == SavedTexts.Off)
        {
            bgMusic.mute = true;
        }
    }

    /// <summary>Muted, the cutscene is silent too: its camera's listener goes off with the effects.</summary>
    private void SetEffectsMuted(bool muted)
    {
        TruckSiren.mute = muted;
        firseHoseWater.mute = muted;
        truck.GetComponent<TruckCollisionDetect>()!.waterHoseParticlesScript.fireExtinguished.mute = muted;
        pickUp.mute = muted;
        truckAudios.SetActive(!muted);
        cutsceneCamera.GetComponent<AudioListener>()!.enabled = !muted;
    }
}

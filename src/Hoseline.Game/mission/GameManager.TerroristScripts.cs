using System.Collections;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// The terrorist missions' openings: like the career scripts they wait out the cutscene and
/// hand over truck, route and countdown, but the station stays behind them from the first step
/// on, the attack's wreckage and its fires are revealed, and an arrow shows the way. They start
/// no music and no career barrier.
/// </summary>
public sealed partial class GameManager
{
    public IEnumerator Terrorist_Lvl1_CutScene()
    {
        var row = MissionTables.Terrorist[0];
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        LeaveStation(newMode_lvl1_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        ActivateAll(newMode_lvl1_destroyedObjsFire);
        ShowLevelArrow();
        objectiveImage.SetActive(true);
    }

    public IEnumerator Terrorist_Lvl2_CutScene()
    {
        var row = MissionTables.Terrorist[1];
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        LeaveStation(newMode_lvl2_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        ActivateAll(newMode_lvl2_destroyedObjsFire);
        ShowLevelArrow();
        objectiveImage.SetActive(true);
    }

    public IEnumerator Terrorist_Lvl3_CutScene()
    {
        var row = MissionTables.Terrorist[2];
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        LeaveStation(newMode_lvl3_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        ActivateAll(newMode_lvl3_destroyedObjs);
        ActivateAll(newMode_lvl3_destroyedObjsFire);
        if (terrorist_LevelArrows.Count > 0)
        {
            ShowLevelArrow();
        }

        objectiveImage.SetActive(true);
    }

    public IEnumerator Terrorist_Lvl4_CutScene()
    {
        var row = MissionTables.Terrorist[3];
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        LeaveStation(newMode_lvl4_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        ActivateAll(newMode_lvl4_destroyedObjs);
        ActivateAll(newMode_lvl4_destroyedObjsFire);
        if (terrorist_LevelArrows.Count > 0)
        {
            ShowLevelArrow();
        }

        objectiveImage.SetActive(true);
    }

    /// <summary>The last level shows no arrow.</summary>
    public IEnumerator Terrorist_Lvl5_CutScene()
    {
        var row = MissionTables.Terrorist[4];
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        LeaveStation(newMode_lvl5_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        ActivateAll(newMode_lvl5_destroyedObjs);
        ActivateAll(newMode_lvl5_destroyedObjsFire);
        objectiveImage.SetActive(true);
    }

    /// <summary>Back to play speed, the station door out of the way, then the cutscene makes way for the truck.</summary>
    private void LeaveStation(GameObject cutscene)
    {
        Time.timeScale = 1f;
        fireStationDoor.SetActive(false);
        TakeCutsceneAway(cutscene);
    }

    /// <summary>The arrow is chosen by the saved level at hand-over, not by the script that runs.</summary>
    private void ShowLevelArrow() =>
        terrorist_LevelArrows[Prefs.GetInt(SaveKeys.TerroristModeLevel)].SetActive(true);

    private static void ActivateAll(List<GameObject> objects)
    {
        foreach (var item in objects)
        {
            item.SetActive(true);
        }
    }
}

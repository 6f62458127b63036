using System.Collections;
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;
using Hoseline.Game.Platform.CameraFilters;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Mission;

/// <summary>
/// The career missions' openings: each script lets its cutscene play for the cutscene's length,
/// then hands the player the truck, the route to the incident and the countdown, and leaves the
/// scene as the cutscene ended it. The waits run on game time, so the skip's fast-forward
/// shortens them and the pause holds them.
/// </summary>
public sealed partial class GameManager
{
    // The storm strikes around the driving camera, well away from the truck.
    private const float StormStrikeProbability = 0.4f;
    private const float StormMinStrikeDistance = 200f;
    private const float StormMaxStrikeDistance = 500f;

    public IEnumerator Lvl1_CutScene()
    {
        var row = MissionTables.CareerLevel(1);
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        EndCutscene(lvl1_CutScene);
        fireStationDoor.SetActive(false);
        ShowTheWay(row.GoToMarker(this));
        objectiveImage.SetActive(true);
        StartCountdown();
        TrimFires();
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl2_CutScene()
    {
        var row = MissionTables.CareerLevel(2);
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        EndCutscene(lvl2_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        DropCylinder(row.PartScale);
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl3_CutScene()
    {
        var row = MissionTables.CareerLevel(3);
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        EndCutscene(lvl3_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        BreakUpWreck(destroyedCar, row.PartScale);
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl4_CutScene()
    {
        var row = MissionTables.CareerLevel(4);
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        EndCutscene(lvl4_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl5_CutScene()
    {
        var row = MissionTables.CareerLevel(5);
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        EndCutscene(lvl5_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        StartStorm();
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl6_CutScene()
    {
        var row = MissionTables.CareerLevel(6);
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        EndCutscene(lvl6_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl7_CutScene()
    {
        var row = MissionTables.CareerLevel(7);
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        EndCutscene(lvl7_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        BreakUpWreck(lvl7_DestroyedCar, row.PartScale);
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl8_CutScene()
    {
        var row = MissionTables.CareerLevel(8);
        foreach (var frame in PlayOpening(row.CutsceneLength))
        {
            yield return frame;
        }

        EndCutscene(lvl8_CutScene);
        ShowTheWay(row.GoToMarker(this));
        StartCountdown();
        LeaveBurntOutBuses(row.PartScale);
        FireDepartmentInteriorOff();
    }

    /// <summary>Back to play speed, then the cutscene makes way for the truck and its controls.</summary>
    private void EndCutscene(GameObject cutscene)
    {
        Time.timeScale = 1f;
        TakeCutsceneAway(cutscene);
    }

    /// <summary>The skip's look, the cutscene with its camera and fade, then the truck, its camera, controls and map.</summary>
    private void TakeCutsceneAway(GameObject cutscene)
    {
        skipButton.SetActive(false);
        cutsceneCamera.GetComponent<RewindFilter>()!.enabled = false;
        skipForwardImage.SetActive(false);
        cutscene.SetActive(false);
        cutsceneCamera.SetActive(false);
        cutScene_FadePanel.SetActive(false);
        truck.SetActive(true);
        truckCamera.SetActive(true);
        carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.SetActive(true);
        map.SetActive(true);
    }

    /// <summary>The marker, and the route to its minimap point on the minimap; the route's start, the truck, was set up earlier.</summary>
    private void ShowTheWay(GameObject goToMarker)
    {
        goToMarker.SetActive(true);
        var destination = goToMarker.transform.GetChild(GoToMarkerChildren.MinimapPoint).gameObject;
        map.GetComponent<MinimapRenderer>()!.highlightedItems[0] = destination.GetComponent<MinimapItem>();
        routeFinder.destinationPoint = destination;
        routeFinder.StartCalculatingRoutes();
    }

    private void StartCountdown()
    {
        timerCanvas.SetActive(true);
        timeON = true;
    }

    /// <summary>Each of level 1's fires loses its flames 0, 2 and 3; flame 1 keeps whatever state it has.</summary>
    private void TrimFires()
    {
        foreach (var fire in lvl1_fires)
        {
            fire.transform.GetChild(FireChildren.Tongues).gameObject.SetActive(false);
            fire.transform.GetChild(FireChildren.Embers).gameObject.SetActive(false);
            fire.transform.GetChild(FireChildren.Glow).gameObject.SetActive(false);
        }
    }

    /// <summary>The café's gas cylinder stops moving and loses its collider; its valve moves to the scene root where it stands.</summary>
    private void DropCylinder(float partScale)
    {
        cylinder.GetComponent<Rigidbody>()!.isKinematic = true;
        cylinder.GetComponent<BoxCollider>()!.enabled = false;
        LeaveInStreet(cylinder.transform.GetChild(CylinderChildren.Valve), partScale);
    }

    /// <summary>
    /// The wrecked car's two parts come off its body. Both are looked up before either leaves:
    /// detaching the first renumbers the body's children.
    /// </summary>
    private static void BreakUpWreck(GameObject car, float scale)
    {
        var body = car.transform.GetChild(WreckedCarChildren.Body);
        var first = body.GetChild(WreckedCarChildren.FirstPart);
        var second = body.GetChild(WreckedCarChildren.SecondPart);
        LeaveInStreet(first, scale);
        LeaveInStreet(second, scale);
        body.GetComponent<Rigidbody>()!.isKinematic = true;
        first.GetComponent<BoxCollider>()!.enabled = true;
        second.GetComponent<BoxCollider>()!.enabled = true;
    }

    /// <summary>The storm strikes around the driving camera; none of its flashes lights up the clouds.</summary>
    private void StartStorm()
    {
        var storm = thunderStorm.GetComponent<Thunderstorm>()!;
        storm.camera = truckCamera.GetComponentInChildren<Camera>();
        storm.strikeProbability = StormStrikeProbability;
        storm.spawnHeight = LevelStorm.SpawnHeightWhileDriving;
        storm.minStrikeDistance = StormMinStrikeDistance;
        storm.maxStrikeDistance = StormMaxStrikeDistance;
        for (var i = 0; i < LevelStorm.FlashCount; i++)
        {
            var flash = thunderStorm.transform.GetChild(i).gameObject;
            if (flash.GetComponent<LightningBolt>() is { } bolt)
            {
                bolt.cloudFlash = false;
            }
            else
            {
                flash.GetComponent<SheetLightning>()!.flash = false;
            }
        }

        thunderStorm.SetActive(true);
    }

    /// <summary>The burning buses stay where the blast left them; the wrecks under them stop moving.</summary>
    private void LeaveBurntOutBuses(float busScale)
    {
        foreach (var bus in destroyedBusesFire)
        {
            LeaveInStreet(bus.transform, busScale);
            bus.GetComponent<BoxCollider>()!.enabled = true;
        }

        foreach (var wreck in destroyedBuses)
        {
            wreck.transform.GetChild(BusWreckChildren.Chassis).GetComponent<Rigidbody>()!.isKinematic = true;
        }
    }

    /// <summary>Moves a part to the scene root where it stands, at its full size.</summary>
    private static void LeaveInStreet(Transform part, float scale)
    {
        part.SetParent(null);
        part.localScale = new Vector3(scale);
    }
}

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
    // The cutscenes' lengths in seconds of game time; each must match its cutscene's content.
    private const float Lvl1_CutSceneLength = 69.5f;
    private const float Lvl2_CutSceneLength = 48.05f;
    private const float Lvl3_CutSceneLength = 51.16f;
    private const float Lvl4_CutSceneLength = 43.53f;
    private const float Lvl5_CutSceneLength = 36.08f;
    private const float Lvl6_CutSceneLength = 38.58f;
    private const float Lvl7_CutSceneLength = 49.76f;
    private const float Lvl8_CutSceneLength = 44.02f;

    // Sizes, on all three axes, of the parts that the hand-over moves to the scene root.
    private const float CylinderPartScale = 2f;
    private const float Lvl3_WreckScale = 5.680967f;
    private const float Lvl7_WreckScale = 6.102909f;
    private const float BusWreckScale = 12f;

    // The storm strikes around the driving camera, well away from the truck.
    private const float StormStrikeProbability = 0.4f;
    private const float StormSpawnHeight = 100f;
    private const float StormMinStrikeDistance = 200f;
    private const float StormMaxStrikeDistance = 500f;

    /// <summary>The storm's bolts and sheet lightning are its first 15 children, whatever else it holds.</summary>
    private const int StormFlashCount = 15;

    public IEnumerator Lvl1_CutScene()
    {
        yield return new WaitForSeconds(Lvl1_CutSceneLength);
        EndCutscene(lvl1_CutScene);
        fireStationDoor.SetActive(false);
        ShowTheWay(lvl1_GoToPlaneParticle);
        objectiveImage.SetActive(true);
        StartCountdown();
        TrimFires();
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl2_CutScene()
    {
        yield return new WaitForSeconds(Lvl2_CutSceneLength);
        EndCutscene(lvl2_CutScene);
        ShowTheWay(lvl2_GoToCafeParticle);
        StartCountdown();
        DropCylinder();
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl3_CutScene()
    {
        yield return new WaitForSeconds(Lvl3_CutSceneLength);
        EndCutscene(lvl3_CutScene);
        ShowTheWay(lvl3_GoToPumpParticle);
        StartCountdown();
        BreakUpWreck(destroyedCar, Lvl3_WreckScale);
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl4_CutScene()
    {
        yield return new WaitForSeconds(Lvl4_CutSceneLength);
        EndCutscene(lvl4_CutScene);
        ShowTheWay(lvl4_GoToHouseParticle);
        StartCountdown();
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl5_CutScene()
    {
        yield return new WaitForSeconds(Lvl5_CutSceneLength);
        EndCutscene(lvl5_CutScene);
        ShowTheWay(lvl5_GoToPlantParticle);
        StartCountdown();
        StartStorm();
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl6_CutScene()
    {
        yield return new WaitForSeconds(Lvl6_CutSceneLength);
        EndCutscene(lvl6_CutScene);
        ShowTheWay(lvl6_GoToParkParticle);
        StartCountdown();
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl7_CutScene()
    {
        yield return new WaitForSeconds(Lvl7_CutSceneLength);
        EndCutscene(lvl7_CutScene);
        ShowTheWay(lvl7_GoToGarageParticle);
        StartCountdown();
        BreakUpWreck(lvl7_DestroyedCar, Lvl7_WreckScale);
        FireDepartmentInteriorOff();
    }

    public IEnumerator Lvl8_CutScene()
    {
        yield return new WaitForSeconds(Lvl8_CutSceneLength);
        EndCutscene(lvl8_CutScene);
        ShowTheWay(lvl8_GoToBusParticle);
        StartCountdown();
        LeaveBurntOutBuses();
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
    private void DropCylinder()
    {
        cylinder.GetComponent<Rigidbody>()!.isKinematic = true;
        cylinder.GetComponent<BoxCollider>()!.enabled = false;
        LeaveInStreet(cylinder.transform.GetChild(CylinderChildren.Valve), CylinderPartScale);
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
        storm.spawnHeight = StormSpawnHeight;
        storm.minStrikeDistance = StormMinStrikeDistance;
        storm.maxStrikeDistance = StormMaxStrikeDistance;
        for (var i = 0; i < StormFlashCount; i++)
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
    private void LeaveBurntOutBuses()
    {
        foreach (var bus in destroyedBusesFire)
        {
            LeaveInStreet(bus.transform, BusWreckScale);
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

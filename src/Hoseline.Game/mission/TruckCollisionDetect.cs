using System.Collections;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;
using Hoseline.Game.Platform.Hose;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Platform.Weather;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// Sits on each truck: what the truck touches while driven, the hose it carries, and the link to
/// the water jet whose count of fires put out tells the mission controller when the mission is won.
/// In the parking zone a gauge fills; full, the truck stops and a fade hands over to the
/// firefighter on foot. Street furniture it hits reacts once: each is untagged as it is hit.
/// </summary>
public sealed class TruckCollisionDetect : Behaviour
{
    public const string ParkingTag = "Parking";
    public const string SignalTag = "Signal";
    public const string StreetLightTag = "StreetLight";
    public const string TreeTag = "Tree";
    public const string FadeOutState = "FadeOut";

    /// <summary>Gauge filled per second of game time: an empty gauge is full after 2.5 s.</summary>
    private const float GaugeFillRate = 0.4f;

    private const float TreeOffDelay = 4f;
    private const int CafeEntryLeftShut = 6;

    private GameObject? parkingPos;

    /// <summary>The marker at the truck's side showing where to take the hose.</summary>
    public GameObject pickFireHoseParticle = null!;

    /// <summary>The driver figure in the cab.</summary>
    public GameObject driver = null!;

    /// <summary>The hose line between the truck and the nozzle.</summary>
    public GameObject rope = null!;

    /// <summary>The hose nozzle the firefighter holds.</summary>
    public GameObject fireHose = null!;

    /// <summary>The hose as it hangs on the truck.</summary>
    public GameObject fireHoseOnTruckSide = null!;

    /// <summary>The water spray of the nozzle.</summary>
    public List<ParticleSystem> fireHoseParticle = [];

    /// <summary>The water beam.</summary>
    public GameObject waterLaserParticle = null!;

    /// <summary>The pump on the hose line: water is seen flowing along the hose while it runs.</summary>
    public HosePump hosePumpScript = null!;

    public WaterHoseParticles waterHoseParticlesScript = null!;

    /// <summary>The parking gauge: it fills while shown, and the frame after it is full the truck parks.</summary>
    protected override void Update()
    {
        // A truck driven outside a mission scene, in a yard of its own, has no gauge to fill.
        if (GameManager.Instance is not { } game)
        {
            return;
        }

        if (!game.parkingImage.gameObject.activeInHierarchy)
        {
            return;
        }

        var fill = game.parkingImage.fillAmount;
        if (fill < 1f)
        {
            // The image clamps the fill at 1.
            game.parkingImage.fillAmount = fill + (GaugeFillRate * Time.deltaTime);
        }
        else if (fill == 1f)
        {
            Park(game);
        }
    }

    /// <summary>Stops the truck where it stands and switches off everything of driving, then fades over to the firefighter.</summary>
    private void Park(GameManager game)
    {
        GoToMarkerOf(game)?.SetActive(false);
        game.parkingImage.gameObject.SetActive(false);
        game.truck.GetComponent<Rigidbody>()!.isKinematic = true;
        game.truck.GetComponent<VehicleController>()!.enabled = false;
        game.truck.GetComponent<VehicleInput>()!.enabled = false;
        game.truckAudios.SetActive(false);
        game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.SetActive(false);
        game.map.SetActive(false);
        if (game.isSirenOn)
        {
            game.truck.transform.GetChild(TruckChildren.SirenLights).gameObject.SetActive(false);
            game.TruckSiren.Stop();
        }

        StartCoroutine(FadeIn_Out());
    }

    /// <summary>The go-to marker of the mission being played; none for a level outside the tables.</summary>
    private static GameObject? GoToMarkerOf(GameManager game) => game.CurrentMission?.GoToMarker(game);

    /// <summary>
    /// Behind a black fade: the firefighter steps out at the level's arrival point, the truck
    /// settles into the zone's place, and the on-foot controls come up, 3.3 s after parking.
    /// </summary>
    private IEnumerator FadeIn_Out()
    {
        var game = GameManager.Instance!;
        yield return new WaitForSeconds(1f);
        game.fadeIn_OutPanel.SetActive(true);
        yield return new WaitForSeconds(0.5f);

        var terrorist = SavedState.IsTerroristMode;
        var level = Prefs.GetInt(SaveKeys.Level);
        var terroristLevel = Prefs.GetInt(SaveKeys.TerroristModeLevel);
        var arrival = (terrorist ? game.terroristPosPoints[terroristLevel] : game.playerPosPoints[level - 1]).transform;
        game.player.transform.position = arrival.position;
        game.player.transform.rotation = arrival.rotation;
        yield return new WaitForSeconds(0.3f);

        // The zone is always set here: a parked truck cannot leave it. Without one the truck stays put.
        if (parkingPos.Exists())
        {
            game.truck.transform.position = parkingPos.transform.position;
            game.truck.transform.rotation = parkingPos.transform.rotation;
        }

        game.truckCamera.SetActive(false);
        driver.SetActive(false);
        if (!terrorist)
        {
            game.levelArrows[level - 1].SetActive(false);
        }
        else if (terroristLevel >= 0 && terroristLevel < game.terrorist_LevelArrows.Count)
        {
            game.terrorist_LevelArrows[terroristLevel].SetActive(false);
        }

        game.playerCamera.SetActive(true);
        game.player.SetActive(true);
        if (!terrorist)
        {
            game.roadBlocks[level - 1].SetActive(true);
        }

        yield return new WaitForSeconds(0.5f);

        game.fadeIn_OutPanel.GetComponent<Animator>()!.Play(FadeOutState);
        yield return new WaitForSeconds(1f);

        game.fadeIn_OutPanel.SetActive(false);
        game.carCanvas.SetActive(false);
        game.playerCanvas.SetActive(true);
        game.playerCanvas_EventSystem.SetActive(true);
        game.hudCanvas.SetActive(true);
        game.hudSystem.SetActive(true);
        pickFireHoseParticle.SetActive(true);
        if (terrorist || MissionTables.Find(terrorist: false, level) is not { } row)
        {
            yield break;
        }

        if (row.Storm)
        {
            var storm = game.thunderStorm.GetComponent<Thunderstorm>()!;
            storm.spawnHeight = LevelStorm.SpawnHeightOnFoot;
            storm.camera = game.playerCamera.GetComponent<Camera>();
        }
        else if (row.Interior == LevelInterior.House)
        {
            game.houseInterior.SetActive(true);
        }
        else if (row.Interior == LevelInterior.Cafe)
        {
            for (var i = 0; i < game.cafeInterior.Count; i++)
            {
                game.cafeInterior[i].SetActive(i != CafeEntryLeftShut);
            }
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(ParkingTag))
        {
            GameManager.Instance!.parkingImage.gameObject.SetActive(true);
            parkingPos = other.gameObject;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(ParkingTag))
        {
            var gauge = GameManager.Instance!.parkingImage;
            gauge.gameObject.SetActive(false);
            gauge.fillAmount = 0f;
            parkingPos = null;
        }
    }

    /// <summary>Signals topple, street lights flash, trees shake and go 4 s later; each is untagged so it reacts once.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var hit = collision.gameObject;
        var muted = Prefs.GetString(SaveKeys.Sound) == SavedTexts.Off;
        if (hit.CompareTag(SignalTag))
        {
            hit.tag = Tags.Untagged;
            var body = hit.GetComponent<Rigidbody>()!;
            body.constraints = RigidbodyConstraints.None;
            body.useGravity = true;
            ShowHitEffect(hit, muted);
        }

        if (hit.CompareTag(StreetLightTag))
        {
            hit.tag = Tags.Untagged;
            ShowHitEffect(hit, muted);
        }

        if (hit.CompareTag(TreeTag))
        {
            GameManager.Instance!.tree = hit;
            hit.tag = Tags.Untagged;
            if (!muted)
            {
                hit.GetComponent<AudioSource>()!.Play();
            }

            Invoke(nameof(TreeOff), TreeOffDelay);
        }
    }

    private static void ShowHitEffect(GameObject hit, bool muted)
    {
        var effect = hit.transform.GetChild(StreetFurnitureChildren.HitEffect).gameObject;
        effect.SetActive(true);
        if (muted)
        {
            effect.GetComponent<AudioSource>()!.mute = true;
        }
    }

    /// <summary>Hides the tree hit last: a second tree hit within 4 s takes the place of the first.</summary>
    public void TreeOff() => GameManager.Instance!.tree!.SetActive(false);
}

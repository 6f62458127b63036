/*
 * Gives the mission code one shared place for scene objects, the countdown and the fire total, and
 * one controller through which to reach them. Awake puts the controller into the per-host slot,
 * and Instance hands it out from there. The opening scripts switch level objects on and off,
 * GameOver reads the time left for its bonus, and MissionPhase works out the stage from the
 * panels, the clock, the player and the fire count. No stage is stored, so a change to when one of
 * these is set also changes the stage that MissionState reports.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Mission;

/// <summary>
/// The one controller of the mission scene. It holds the scene's references for every mission —
/// level roots, trucks, firefighter, cameras, canvases, sounds, each level's cutscene and fires —
/// and the other mission components reach it through <see cref="Instance"/> and use its fields
/// directly. Its work is split by concern: set-up, clock, buttons, outcome, cutscene skip.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    private static readonly PerHost<GameManager> InstanceSlot = new();

    public List<GameObject> levels = [];
    public List<GameObject> terroristLevels = [];
    public List<GameObject> allTrucks = [];
    /// <summary>
    /// May be unset until a truck is chosen, and MissionPhase.FiresOut then gives 0. Afterwards the
    /// fire count is reached through this object's TruckCollisionDetect component.
    /// </summary>
    public GameObject truck = null!;
    public GameObject truckCamera = null!;
    public List<GameObject> truckPosPoints = [];
    public GameObject player = null!;
    public GameObject playerCamera = null!;
    public List<GameObject> playerPosPoints = [];
    public List<GameObject> terroristPosPoints = [];
    public GameObject truckAudios = null!;
    public GameObject player_BodyAim = null!;
    public GameObject cutsceneCamera = null!;
    public RouteFinder routeFinder = null!;
    /// <summary>
    /// Compared for equality with the water jet's count. With a total of 4, the stage is Complete
    /// only at exactly 4 out with the clock stopped; 0 out of 0 does not count.
    /// </summary>
    public int totalFireCount;
    public GameObject playerHand = null!;
    public GameObject fireHosePoint = null!;
    public Light directionLight = null!;
    public bool isSirenOn;
    public List<GameObject> barriers = [];
    public List<GameObject> roadBlocks = [];
    public bool isWaterOn;
    public List<GameObject> levelArrows = [];
    /// <summary>
    /// Indexed by the saved terrorist level, from 0. Level 4 is saved as 3, so the list needs at
    /// least four entries there; the openings of levels 3 and 4 skip the arrow only if the list is
    /// empty.
    /// </summary>
    public List<GameObject> terrorist_LevelArrows = [];
    public GameObject? tree;
    public GameObject carCanvas = null!;
    /// <summary>
    /// MissionPhase finds the water button here by child position, so reordering the children
    /// changes whether HoseInHand is recognised.
    /// </summary>
    public GameObject playerCanvas = null!;
    public GameObject playerCanvas_EventSystem = null!;
    public GameObject map = null!;
    public GameObject pausePanel = null!;
    public GameObject timeOverPanel = null!;
    public GameOver gameOverScript = null!;
    /// <summary>
    /// Tested before anything else by MissionPhase and before the time-over panel by
    /// MissionJournal, so it wins when both panels are active.
    /// </summary>
    public GameObject gameOverPanel = null!;
    public GameObject loading = null!;
    public GameObject cutScene_FadePanel = null!;
    public Image parkingImage = null!;
    public GameObject fadeIn_OutPanel = null!;
    public GameObject timerCanvas = null!;
    public Text TimeText = null!;
    /// <summary>
    /// Seconds left. More than 100 earns the bonus of 200, while exactly 100 earns 100. At 0 or
    /// below with timeON off, the stage reads TimeOut unless the results panel shows.
    /// </summary>
    public float TotalTime;
    public string Minutes = "";
    public string Seconds = "";

    /// <summary>A debug switch: the clock stands still and shows the raw seconds.</summary>
    public bool IsTime;

    /// <summary>
    /// With time left, no panel up and the player inactive, on means Driving and off means
    /// Cutscene.
    /// </summary>
    public bool timeON;
    public GameObject pause_GameOver_Canvas = null!;
    public GameObject hudCanvas = null!;
    public GameObject hudSystem = null!;
    public GameObject objectiveImage = null!;
    public GameObject skipButton = null!;
    /// <summary>
    /// MissionJournal samples this each frame and keeps a true result, so hiding the image later
    /// does not clear the record's CutsceneSkipped.
    /// </summary>
    public GameObject skipForwardImage = null!;
    public GameObject arrows = null!;
    public GameObject steering = null!;
    public Image sirenImage = null!;
    public string? SirenOn;
    public string? SirenOff;
    public GameObject settingsPanel = null!;
    public AudioSource TruckSiren = null!;
    public AudioSource firseHoseWater = null!;
    public AudioSource bgMusic = null!;
    public AudioSource pickUp = null!;
    public AudioSource buttonSound = null!;
    public List<AudioClip> collisionDialogues = [];

    // ---- Career levels ----
    public GameObject lvl1_CutScene = null!;
    public GameObject fireStationDoor = null!;
    /// <summary>
    /// MissionTables picks the marker for each level, and the child at index 2 must remain its
    /// minimap point.
    /// </summary>
    public GameObject lvl1_GoToPlaneParticle = null!;
    public List<GameObject> lvl1_fireHUD = [];
    public List<GameObject> lvl1_fires = [];
    public GameObject lvl2_CutScene = null!;
    public GameObject lvl2_GoToCafeParticle = null!;
    public List<GameObject> lvl2_FireHUD = [];
    public GameObject cylinder = null!;
    public List<GameObject> cafeInterior = [];
    public GameObject lvl3_CutScene = null!;
    public GameObject lvl3_GoToPumpParticle = null!;
    public List<GameObject> lvl3_FireHUD = [];
    public GameObject destroyedCar = null!;
    public GameObject lvl4_CutScene = null!;
    public GameObject lvl4_GoToHouseParticle = null!;
    public List<GameObject> lvl4_FireHUD = [];
    public GameObject houseInterior = null!;
    public Material cloudySkybox = null!;
    public GameObject lvl5_CutScene = null!;
    public GameObject lvl5_GoToPlantParticle = null!;
    public List<GameObject> lvl5_FireHUD = [];
    /// <summary>
    /// Belongs to career level 5, the one row with Storm set; ApplyWeather returns early there and
    /// leaves the picked weather out.
    /// </summary>
    public GameObject thunderStorm = null!;
    public GameObject lvl6_CutScene = null!;
    public GameObject lvl6_GoToParkParticle = null!;
    public List<GameObject> lvl6_FireHUD = [];
    public GameObject lvl7_CutScene = null!;
    public GameObject lvl7_GoToGarageParticle = null!;
    public List<GameObject> lvl7_FireHUD = [];
    public GameObject lvl7_DestroyedCar = null!;
    public GameObject lvl8_CutScene = null!;
    public GameObject lvl8_GoToBusParticle = null!;
    public List<GameObject> lvl8_FireHUD = [];
    public List<GameObject> destroyedBusesFire = [];
    public List<GameObject> destroyedBuses = [];

    // ---- Terrorist levels ----
    public GameObject newMode_lvl1_CutScene = null!;
    public GameObject newMode_lvl1_GoToBuildingParticle = null!;
    public List<GameObject> newMode_lvl1_FireHUD = [];
    public List<GameObject> newMode_lvl1_Extra_FireHUD = [];
    public List<GameObject> newMode_lvl1_destroyedObjsFire = [];
    /// <summary>
    /// This level's opening activates only the fire list, as does level 2's; levels 3 to 5 activate
    /// both lists.
    /// </summary>
    public List<GameObject> newMode_lvl1_destroyedObjs = [];
    public List<GameObject> newMode_lvl1_destroyedExtraObjs = [];
    public GameObject ladder = null!;
    /// <summary>
    /// While active it makes the stage Cutscene even if the player is active, but Results, TimeOut
    /// and Complete are tested first.
    /// </summary>
    public GameObject newMode_lvl1_subCutscene = null!;
    public Transform newMode_lvl1_playerPos2 = null!;
    public GameObject newMode_lvl2_CutScene = null!;
    public GameObject newMode_lvl2_GoToBuildingParticle = null!;
    public List<GameObject> newMode_lvl2_FireHUD = [];
    public List<GameObject> newMode_lvl2_destroyedObjsFire = [];
    public List<GameObject> newMode_lvl2_destroyedObjs = [];
    public GameObject newMode_lvl3_CutScene = null!;
    public GameObject newMode_lvl3_GoToBuildingParticle = null!;
    public List<GameObject> newMode_lvl3_FireHUD = [];
    public List<GameObject> newMode_lvl3_destroyedObjsFire = [];
    public List<GameObject> newMode_lvl3_destroyedObjs = [];
    public GameObject newMode_lvl4_CutScene = null!;
    public GameObject newMode_lvl4_GoToBuildingParticle = null!;
    public List<GameObject> newMode_lvl4_FireHUD = [];
    public List<GameObject> newMode_lvl4_destroyedObjsFire = [];
    public List<GameObject> newMode_lvl4_destroyedObjs = [];
    public GameObject newMode_lvl5_CutScene = null!;
    public GameObject newMode_lvl5_GoToBuildingParticle = null!;
    public List<GameObject> newMode_lvl5_FireHUD = [];
    public List<GameObject> newMode_lvl5_destroyedObjsFire = [];
    public List<GameObject> newMode_lvl5_destroyedObjs = [];

    /// <summary>Which control canvas the time-out hid, so that extra time brings the same one back.</summary>
    private bool playerCanvasStatus;
    private bool carCanvasStatus;

    /// <summary>The controller of the current mission scene; a destroyed one counts as none.</summary>
    public static GameManager? Instance
    {
        // Returns the slot's value without testing it, so a caller that may run outside a mission
        // checks Exists() first, as MissionJournal does.
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>A second controller removes itself, not its object; the first stays in charge.</summary>
    protected override void Awake()
    {
        // Exists() keeps a destroyed controller left in the slot from blocking the one in a newly
        // loaded scene.
        if (Instance.Exists() && Instance != this)
        {
            // A copy waiting for its removal at the end of the frame never starts, so it sets nothing up.
            Destroy(this);
            return;
        }

        // The changed instance is what makes MissionJournal open a new record at its next
        // LateUpdate with this controller enabled.
        Instance = this;
    }
}

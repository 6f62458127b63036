/*
 * Keeps three things in step: the saved choices, the paired buttons that show them, and the
 * sources and controls that obey them. Start reads the saved texts once through CheckPrefs and
 * sets the pairs and mute flags to match. After that each press handler updates its pair, writes
 * its text and, for sound and control, carries on into GameManager when the mission scene is
 * active. The sound and music handlers are named for the button that was showing, so the On
 * handler switches off and the Off handler switches on.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The settings panel, in the menu scene and in the mission scene: sound, music and the driving
/// control, each saved the moment it is switched. In the mission scene the sound and control
/// choices also reach the running mission at once; the music switch only ever acts on the
/// panel's own music.
/// </summary>
public sealed class Settings : Behaviour
{
    /// <summary>
    /// Must equal the mission scene's position in the build order. If the scenes are reordered
    /// without changing it, presses in the mission are still saved but no longer reach the running
    /// mission.
    /// </summary>
    private const int GameplayBuildIndex = 2;

    public GameObject soundOnBtn = null!;
    public GameObject soundOffBtn = null!;
    public GameObject musicOnBtn = null!;
    public GameObject musicOffBtn = null!;
    public GameObject arrowOnBtn = null!;
    public GameObject arrowOffBtn = null!;
    public GameObject steeringOnBtn = null!;
    public GameObject steeringOffBtn = null!;
    public AudioSource buttonSound = null!;
    public AudioSource bgMusic = null!;

    /// <summary>
    /// Guards each use of GameManager.Instance in this class, since the same panel also runs in the
    /// menu scene. It is evaluated at the press, not cached.
    /// </summary>
    private static bool InGameplayScene => SceneManager.GetActiveScene().buildIndex == GameplayBuildIndex;

    protected override void Start()
    {
        CheckPrefs();
        AdManager.Instance!.ShowMRECAd();
    }

    /// <summary>Shows the saved choices; a key that holds neither of its values leaves the scene's arrangement.</summary>
    public void CheckPrefs()
    {
        // Only the panel's own click source is set from the saved text here; the mission's sources
        // are changed by presses alone.
        var sound = Prefs.GetString(SaveKeys.Sound);
        if (sound == SavedTexts.Off)
        {
            soundOnBtn.SetActive(false);
            soundOffBtn.SetActive(true);
            // Muting lets the other handlers call Play on the click without checking the switch
            // first.
            buttonSound.mute = true;
        }
        else if (sound == SavedTexts.On)
        {
            soundOffBtn.SetActive(false);
            soundOnBtn.SetActive(true);
            buttonSound.mute = false;
        }

        var music = Prefs.GetString(SaveKeys.Music);
        if (music == SavedTexts.Off)
        {
            musicOnBtn.SetActive(false);
            musicOffBtn.SetActive(true);
            bgMusic.mute = true;
        }
        else if (music == SavedTexts.On)
        {
            musicOffBtn.SetActive(false);
            musicOnBtn.SetActive(true);
            bgMusic.mute = false;
        }

        // Control is one saved text with two values, so a single read settles both the arrow pair
        // and the steering pair.
        var control = Prefs.GetString(SaveKeys.Control);
        if (control == SavedTexts.Arrow)
        {
            ShowArrowChosen();
        }
        else if (control == SavedTexts.Steering)
        {
            ShowSteeringChosen();
        }
    }

    /// <summary>Sound off.</summary>
    public void Sound_On_Btn()
    {
        soundOnBtn.SetActive(false);
        soundOffBtn.SetActive(true);
        buttonSound.mute = true;
        Prefs.SetString(SaveKeys.Sound, SavedTexts.Off);
        if (InGameplayScene)
        {
            // Comes after the save, so the choice is already stored if reaching into the mission
            // fails.
            MuteMission(true);
        }
    }

    /// <summary>Sound on.</summary>
    public void Sound_Off_Btn()
    {
        soundOffBtn.SetActive(false);
        soundOnBtn.SetActive(true);
        buttonSound.mute = false;
        Prefs.SetString(SaveKeys.Sound, SavedTexts.On);
        if (InGameplayScene)
        {
            MuteMission(false);
        }
    }

    /// <summary>Music off.</summary>
    public void Music_On_Btn()
    {
        musicOnBtn.SetActive(false);
        musicOffBtn.SetActive(true);
        bgMusic.mute = true;
        Prefs.SetString(SaveKeys.Music, SavedTexts.Off);
    }

    /// <summary>Music on.</summary>
    public void Music_Off_Btn()
    {
        musicOffBtn.SetActive(false);
        musicOnBtn.SetActive(true);
        bgMusic.mute = false;
        Prefs.SetString(SaveKeys.Music, SavedTexts.On);
    }

    /// <summary>
    /// Chooses the arrows: both button pairs change, the choice is saved, and in the mission the
    /// arrow controls replace the steering control.
    /// </summary>
    public void ArrowBtn()
    {
        buttonSound.Play();
        ShowArrowChosen();
        Prefs.SetString(SaveKeys.Control, SavedTexts.Arrow);
        if (InGameplayScene)
        {
            var game = GameManager.Instance!;
            game.arrows.SetActive(true);
            game.steering.SetActive(false);
        }
    }

    /// <summary>
    /// The mirror of ArrowBtn; the two must stay opposite so that one control is active in the
    /// mission at a time.
    /// </summary>
    public void SteeringBtn()
    {
        buttonSound.Play();
        ShowSteeringChosen();
        Prefs.SetString(SaveKeys.Control, SavedTexts.Steering);
        if (InGameplayScene)
        {
            var game = GameManager.Instance!;
            game.arrows.SetActive(false);
            game.steering.SetActive(true);
        }
    }

    /// <summary>Closes the panel; every choice was saved when it was made.</summary>
    public void SaveBtn()
    {
        buttonSound.Play();
        AdManager.Instance!.HideMRECAd();
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Call only in the mission scene, where GameManager.Instance is needed. Four sources take the
    /// mute flag as it is, while the truck's audio object is switched on or off as a whole, hence
    /// the negation: mute true gives SetActive(false). The extinguishing sound is reached through
    /// the truck's TruckCollisionDetect; without that component the call throws, leaving the last
    /// two lines undone.
    /// </summary>
    private static void MuteMission(bool mute)
    {
        var game = GameManager.Instance!;
        game.TruckSiren.mute = mute;
        game.firseHoseWater.mute = mute;
        game.truck.GetComponent<TruckCollisionDetect>()!.waterHoseParticlesScript.fireExtinguished.mute = mute;
        game.pickUp.mute = mute;
        game.truckAudios.SetActive(!mute);
    }

    /// <summary>
    /// Sets all four objects, so the result does not depend on what was shown before. It neither
    /// saves nor touches the mission, which lets CheckPrefs use it as well as the press.
    /// </summary>
    private void ShowArrowChosen()
    {
        arrowOnBtn.SetActive(true);
        arrowOffBtn.SetActive(false);
        steeringOnBtn.SetActive(false);
        steeringOffBtn.SetActive(true);
    }

    /// <summary>
    /// The exact opposite of ShowArrowChosen; a new control object on the panel needs a line in
    /// both.
    /// </summary>
    private void ShowSteeringChosen()
    {
        arrowOnBtn.SetActive(false);
        arrowOffBtn.SetActive(true);
        steeringOnBtn.SetActive(true);
        steeringOffBtn.SetActive(false);
    }
}

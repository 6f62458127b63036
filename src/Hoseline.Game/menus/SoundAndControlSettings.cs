using System.Globalization;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The sound and control page, opened from the settings panel in the menus and in the mission:
/// master, music and effects volumes, the look speed, inverted look, and whether the water key
/// is held or toggled. Each is saved at the press and applied at once. It lives on an object that
/// stays active with its scene, so the saved volumes and look reach the sound mix and the on-foot
/// camera when the scene starts, before the page is ever opened.
/// </summary>
public sealed class SoundAndControlSettings : Behaviour
{
    /// <summary>Percent moved by one press of a stepper.</summary>
    public const int Step = 10;

    public GameObject page = null!;
    public Text masterValue = null!;
    public Text musicValue = null!;
    public Text effectsValue = null!;
    public Text sensitivityValue = null!;
    public GameObject invertOnBtn = null!;
    public GameObject invertOffBtn = null!;
    public GameObject holdOnBtn = null!;
    public GameObject holdOffBtn = null!;
    public GameObject toggleOnBtn = null!;
    public GameObject toggleOffBtn = null!;
    public AudioSource buttonSound = null!;

    /// <summary>Played at the new effects volume when it changes, so the player hears what it sets.</summary>
    public AudioSource effectsSample = null!;

    private AudioSystem Audio => GameHost.Current.AudioSystem;

    // At Start, once the whole scene is built, so the on-foot camera is there to be set.
    protected override void Start() => Apply();

    public void OpenPage()
    {
        buttonSound.Play();
        Show();
        page.SetActive(true);
    }

    /// <summary>Closes the page, back to the settings panel it opened from; every choice was saved when it was made.</summary>
    public void ClosePage()
    {
        buttonSound.Play();
        page.SetActive(false);
    }

    /// <summary>Moves one of the volume keys a step up (+1) or down (-1).</summary>
    public void StepVolume(string key, int direction)
    {
        SavedVolumes.Write(key, SavedVolumes.Read(key) + (direction * Step));
        Apply();
        Show();
        if (key == SaveKeys.EffectsVolume)
        {
            // The "Sound" switch still silences everything of the effects, the sample included.
            effectsSample.mute = Prefs.GetString(SaveKeys.Sound) == SavedTexts.Off;
            effectsSample.Play();
        }
        else
        {
            buttonSound.Play();
        }
    }

    /// <summary>Moves the look speed a step up (+1) or down (-1).</summary>
    public void StepSensitivity(int direction)
    {
        buttonSound.Play();
        SavedLook.WriteSensitivity(SavedLook.Sensitivity + (direction * Step));
        Apply();
        Show();
    }

    public void SetInvertLook(bool inverted)
    {
        buttonSound.Play();
        SavedLook.WriteInverted(inverted);
        Apply();
        Show();
    }

    /// <summary>Saves the water key's mode; the mission's keys read it at each press.</summary>
    public void ChooseSpray(SprayMode mode)
    {
        buttonSound.Play();
        SavedSpray.Write(mode);
        Show();
    }

    /// <summary>Sets the sound mix and every on-foot camera of the scene to what is saved.</summary>
    private void Apply()
    {
        SavedVolumes.ApplyTo(Audio);
        foreach (var camera in FindObjectsOfType<OrbitCamera>(includeInactive: true))
        {
            camera.lookScale = SavedLook.Sensitivity / (float)SavedLook.UsualSensitivity;
            camera.invertLook = SavedLook.Inverted;
        }
    }

    private void Show()
    {
        masterValue.text = Percent(SavedVolumes.Read(SaveKeys.MasterVolume));
        musicValue.text = Percent(SavedVolumes.Read(SaveKeys.MusicVolume));
        effectsValue.text = Percent(SavedVolumes.Read(SaveKeys.EffectsVolume));
        sensitivityValue.text = Percent(SavedLook.Sensitivity);

        var inverted = SavedLook.Inverted;
        invertOnBtn.SetActive(inverted);
        invertOffBtn.SetActive(!inverted);

        var hold = SavedSpray.Read() == SprayMode.Hold;
        holdOnBtn.SetActive(hold);
        holdOffBtn.SetActive(!hold);
        toggleOnBtn.SetActive(!hold);
        toggleOffBtn.SetActive(hold);
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + " %";
}

using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Menus;

/// <summary>A page of the settings that is its own object: the settings panel's button opens it, its close button hides it, each with the click.</summary>
public abstract class SettingsPage : Behaviour
{
    public AudioSource buttonSound = null!;

    public void OpenPage()
    {
        buttonSound.Play();
        gameObject.SetActive(true);
    }

    public void ClosePage()
    {
        buttonSound.Play();
        gameObject.SetActive(false);
    }
}

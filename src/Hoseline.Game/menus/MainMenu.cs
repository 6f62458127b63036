using System.Collections;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Menus;

/// <summary>
/// The menu scene's own controller: it fixes the frame rate for the rest of the run and its Play
/// button opens the level selection behind the loading overlay. Each press runs its own sequence.
/// </summary>
public sealed class MainMenu : Behaviour
{
    private const int FrameRate = 60;

    public GameObject levelSelectionPanel = null!;
    public GameObject loading = null!;
    public AudioSource buttonSound = null!;

    protected override void Start() => Time.targetFrameRate = FrameRate;

    public void PlayBtn()
    {
        buttonSound.Play();
        loading.SetActive(true);
        StartCoroutine(nameof(Play));
    }

    private IEnumerator Play()
    {
        yield return new WaitForSeconds(MenuTiming.LoadingSeconds);
        loading.SetActive(false);
        levelSelectionPanel.SetActive(true);
    }
}

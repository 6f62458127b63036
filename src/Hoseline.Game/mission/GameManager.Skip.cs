using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.CameraFilters;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// Fast-forwarding the cutscene, and the last hand-over step of every career script. The
/// script's own hand-over sets the time scale back to 1 and takes the skip look away.
/// </summary>
public sealed partial class GameManager
{
    private const float FastForwardScale = 6f;

    /// <summary>Asks for an interstitial twice: once in the skip itself, once here.</summary>
    public void SkipButton()
    {
        CutSceneSkip();
        AdManager.Instance!.ShowIntertitialAd();
    }

    /// <summary>The skip button stays active but is no longer drawn.</summary>
    public void CutSceneSkip()
    {
        skipButton.GetComponent<Image>()!.enabled = false;
        cutsceneCamera.GetComponent<RewindFilter>()!.enabled = true;
        skipForwardImage.SetActive(true);
        Time.timeScale = FastForwardScale;
        AdManager.Instance!.ShowIntertitialAd();
    }

    /// <summary>Music, and the level's barrier and route arrows, once the truck leaves the station.</summary>
    public void FireDepartmentInteriorOff()
    {
        bgMusic.Play();
        var index = Prefs.GetInt(SaveKeys.Level) - 1;
        barriers[index].SetActive(true);
        levelArrows[index].SetActive(true);
    }
}

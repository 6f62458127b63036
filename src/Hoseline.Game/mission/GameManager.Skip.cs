using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.CameraFilters;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// Skipping the opening, and the last hand-over step of every career script. The first press
/// fast-forwards the opening through the rewind look; a second press, while it runs, cuts
/// straight to the drive. Either way the script's own hand-over sets the time scale back to 1
/// and takes the skip look away.
/// </summary>
public sealed partial class GameManager
{
    public const string CutToDriveCaption = "Drive now";

    private const float FastForwardScale = 6f;

    /// <summary>Set by the second skip press: the opening's wait ends on the next frame.</summary>
    private bool _openingCut;

    /// <summary>
    /// The first press asks for an interstitial twice: once in the skip itself, once here. The
    /// second press asks for none; it only brings the hand-over forward.
    /// </summary>
    public void SkipButton()
    {
        if (skipForwardImage.activeSelf)
        {
            _openingCut = true;
            return;
        }

        CutSceneSkip();
        AdManager.Instance!.ShowIntertitialAd();
    }

    /// <summary>The skip button stays on screen, its caption offering the cut to the drive.</summary>
    public void CutSceneSkip()
    {
        if (skipButton.GetComponentInChildren<Text>() is { } caption)
        {
            caption.text = CutToDriveCaption;
        }

        cutsceneCamera.GetComponent<RewindFilter>()!.enabled = true;
        skipForwardImage.SetActive(true);
        Time.timeScale = FastForwardScale;
        AdManager.Instance!.ShowIntertitialAd();
    }

    /// <summary>
    /// The frames of an opening: until its length of game time has passed, counted as the
    /// scheduler counts a timed wait, or until the second skip press cuts it short.
    /// </summary>
    private IEnumerable<object?> PlayOpening(float length)
    {
        var played = 0.0;
        while (!_openingCut && played + GameClock.Epsilon < length)
        {
            yield return null;
            played += Time.deltaTime;
        }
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

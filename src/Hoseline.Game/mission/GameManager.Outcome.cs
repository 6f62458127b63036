using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Ads;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// How a mission ends: all fires out, failed, or out of time. The first two store the outcome
/// and start the results screen; the time-out only offers extra time, and writes nothing.
/// </summary>
public sealed partial class GameManager
{
    private const float ExtraTime = 21f;

    public void LevelComplete() => ShowResults(SavedTexts.LevelComplete);

    public void LevelFailed() => ShowResults(SavedTexts.LevelFailed);

    public void LevelFailedWithTime()
    {
        hudCanvas.SetActive(false);
        timerCanvas.SetActive(false);
        pause_GameOver_Canvas.SetActive(true);
        timeOverPanel.SetActive(true);
    }

    /// <summary>The continue after a time-out: 21 s more, with the controls the time-out hid.</summary>
    public void IncreaseTime()
    {
        Time.timeScale = 1f;
        hudCanvas.SetActive(true);
        timerCanvas.SetActive(true);
        pause_GameOver_Canvas.SetActive(false);
        timeOverPanel.SetActive(false);
        timeON = true;
        TotalTime = ExtraTime;
        if (playerCanvasStatus)
        {
            playerCanvas.SetActive(true);
            ClearCanvasStatus();
        }
        else if (carCanvasStatus)
        {
            carCanvas.SetActive(true);
            ClearCanvasStatus();
        }

        AdManager.Instance!.ShowIntertitialAd();
    }

    /// <summary>The results screen reads the stored outcome when it starts.</summary>
    private void ShowResults(string outcome)
    {
        Prefs.SetString(SaveKeys.GameOver, outcome);
        hudCanvas.SetActive(false);
        timerCanvas.SetActive(false);
        pause_GameOver_Canvas.SetActive(true);
        gameOverPanel.SetActive(true);
        gameOverScript.enabled = true;
    }

    private void ClearCanvasStatus()
    {
        playerCanvasStatus = false;
        carCanvasStatus = false;
    }
}

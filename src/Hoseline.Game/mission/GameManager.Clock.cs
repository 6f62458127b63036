using System.Globalization;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Mission;

/// <summary>
/// Every frame: the countdown, then the test that all fires are out, then the turning sky. The
/// time-out comes first, so a mission whose time runs out in the frame its last fire goes out is
/// lost: the on-foot controls are already hidden when the completion test looks.
/// </summary>
public sealed partial class GameManager
{
    private const float OutcomeDelay = 2f;

    protected override void Update()
    {
        if (timeON)
        {
            RunClock();
        }

        TestCompletion();
        TurnSky();
    }

    private void RunClock()
    {
        if (!IsTime)
        {
            TotalTime -= Time.deltaTime;
            var seconds = (int)TotalTime;
            Minutes = (seconds / 60).ToString("00", CultureInfo.InvariantCulture);
            Seconds = (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
            TimeText.text = Minutes + ":" + Seconds;
        }
        else
        {
            TimeText.text = TotalTime.ToString(CultureInfo.InvariantCulture);
        }

        if (TotalTime <= 0f)
        {
            timeON = false;
            TimeText.text = "00:00";
            if (playerCanvas.activeInHierarchy)
            {
                playerCanvas.SetActive(false);
                playerCanvasStatus = true;
                carCanvasStatus = false;
            }
            else if (carCanvas.activeInHierarchy)
            {
                carCanvas.SetActive(false);
                playerCanvasStatus = false;
                carCanvasStatus = true;
            }

            Invoke(nameof(LevelFailedWithTime), OutcomeDelay);
        }
    }

    /// <summary>
    /// In the ladder level, the last fire of the first phase shows the ladder to the second phase instead of
    /// ending the mission, and nothing completes while that phase's short cutscene plays.
    /// </summary>
    private void TestCompletion()
    {
        var firesOut = truck.GetComponent<TruckCollisionDetect>()!.waterHoseParticlesScript.fireCount;
        if (CurrentMission is { SecondPhase: not null } ladderLevel)
        {
            if (firesOut == ladderLevel.FireCount && playerCanvas.activeInHierarchy)
            {
                if (!ladder.activeSelf)
                {
                    ladder.SetActive(true);
                }

                return;
            }

            if (newMode_lvl1_subCutscene.activeSelf)
            {
                return;
            }
        }

        // Equality: fires put out in one frame past the total never complete the mission.
        if (firesOut == totalFireCount && playerCanvas.activeInHierarchy)
        {
            timeON = false;
            timerCanvas.SetActive(false);
            playerCanvas.SetActive(false);
            if (isWaterOn)
            {
                FireHoseBtn();
            }

            Invoke(nameof(LevelComplete), OutcomeDelay);
        }
    }

    /// <summary>The cloudy sky of the storm level drifts with game time.</summary>
    private void TurnSky()
    {
        if (CurrentMission is { Storm: true })
        {
            Sky.material.SetFloat(SkyMaterial.Rotation, Time.time);
        }
    }
}

using Hoseline.Engine.Core;

namespace Hoseline.Game.Mission;

/// <summary>
/// Which stage a mission is in, read from what the mission shows: the results or time-over
/// panel, the clock, the ladder's climb, the firefighter and the water button. The names are those of the run report.
/// </summary>
public static class MissionPhase
{
    public const string Cutscene = "cutscene";
    public const string Driving = "driving";
    public const string OnFoot = "on_foot";
    public const string HoseInHand = "hose_in_hand";
    public const string Complete = "complete";
    public const string TimeOut = "time_out";
    public const string Results = "results";

    public static string Of(GameManager game)
    {
        if (game.gameOverPanel.activeInHierarchy)
        {
            return Results;
        }

        if (game.timeOverPanel.activeInHierarchy || (!game.timeON && game.TotalTime <= 0f))
        {
            return TimeOut;
        }

        var fires = FiresOut(game);
        if (!game.timeON && fires > 0 && fires == game.totalFireCount)
        {
            return Complete;
        }

        // The short climb up the ladder of the first terrorist level is a cutscene of its own.
        if (game.newMode_lvl1_subCutscene.Exists() && game.newMode_lvl1_subCutscene.activeInHierarchy)
        {
            return Cutscene;
        }

        if (game.player.activeInHierarchy)
        {
            return WaterButton(game) is { activeSelf: true } ? HoseInHand : OnFoot;
        }

        return game.timeON ? Driving : Cutscene;
    }

    /// <summary>The water jet's count of fires put out, 0 before a truck is chosen.</summary>
    public static int FiresOut(GameManager game) =>
        game.truck.Exists() && game.truck.GetComponent<TruckCollisionDetect>() is { } contacts && contacts.waterHoseParticlesScript.Exists()
            ? contacts.waterHoseParticlesScript.fireCount
            : 0;

    /// <summary>The on-foot water button, which taking the hose shows; null while the canvas lacks it.</summary>
    private static GameObject? WaterButton(GameManager game)
    {
        var canvas = game.playerCanvas.transform;
        if (canvas.childCount <= PlayerCanvasChildren.Controls || canvas.GetChild(PlayerCanvasChildren.Controls).childCount <= PlayerCanvasChildren.ButtonPanel)
        {
            return null;
        }

        var panel = PlayerCanvasChildren.ButtonPanelOf(canvas);
        return panel.childCount > PlayerCanvasChildren.WaterButton ? panel.GetChild(PlayerCanvasChildren.WaterButton).gameObject : null;
    }
}

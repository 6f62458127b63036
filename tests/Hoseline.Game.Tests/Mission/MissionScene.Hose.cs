using Hoseline.Engine.Core;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The on-foot button panel as the mission reaches it, and two hidden fire markers for every level.</summary>
internal sealed partial class MissionScene
{
    public Transform OnFootPanel => PlayerCanvasChildren.ButtonPanelOf(Game.playerCanvas.transform);

    public GameObject WaterButton => OnFootPanel.GetChild(PlayerCanvasChildren.WaterButton).gameObject;

    public GameObject TakeHoseButton => OnFootPanel.GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject;

    public TruckCollisionDetect Hose => Game.truck.GetComponent<TruckCollisionDetect>()!;

    /// <summary>The water button with its running indicator and the take-hose button at their places on the panel; both hidden.</summary>
    private static void OnFootButtons(GameObject panel)
    {
        var water = ChildAt(panel, PlayerCanvasChildren.WaterButton, "Water Button", active: false);
        ChildAt(water, PlayerCanvasChildren.WaterRunning, "Running", active: false);
        ChildAt(panel, PlayerCanvasChildren.TakeHoseButton, "Take Hose Button", active: false);
    }

    private static void FireMarkers(GameManager game)
    {
        List<GameObject>[] career = [game.lvl1_fireHUD, game.lvl2_FireHUD, game.lvl3_FireHUD, game.lvl4_FireHUD, game.lvl5_FireHUD, game.lvl6_FireHUD, game.lvl7_FireHUD, game.lvl8_FireHUD];
        List<GameObject>[] terrorist = [game.newMode_lvl1_FireHUD, game.newMode_lvl2_FireHUD, game.newMode_lvl3_FireHUD, game.newMode_lvl4_FireHUD, game.newMode_lvl5_FireHUD];
        var hud = Child(game.gameObject, "Fire Markers");
        for (var i = 0; i < career.Length; i++)
        {
            career[i].AddRange(Many(hud, $"Career {i + 1} Marker", 2));
        }

        for (var i = 0; i < terrorist.Length; i++)
        {
            terrorist[i].AddRange(Many(hud, $"Terrorist {i} Marker", 2));
        }
    }
}

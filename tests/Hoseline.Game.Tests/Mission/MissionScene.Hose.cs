using Hoseline.Engine.Core;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The on-foot button panel as the mission reaches it, and two hidden fire markers for every level.</summary>
internal sealed partial class MissionScene
{
    public const int TakeHoseButtonIndex = 13;

    public Transform OnFootPanel => Game.playerCanvas.transform.GetChild(0).GetChild(0);

    public GameObject WaterButton => OnFootPanel.GetChild(0).gameObject;

    public GameObject TakeHoseButton => OnFootPanel.GetChild(TakeHoseButtonIndex).gameObject;

    public TruckCollisionDetect Hose => Game.truck.GetComponent<TruckCollisionDetect>()!;

    /// <summary>Child 0 the water button with its running indicator, child 13 the take-hose button; both hidden.</summary>
    private static void OnFootButtons(GameObject panel)
    {
        var water = Child(panel, "Water Button", active: false);
        Child(water, "Running", active: false);
        for (var i = 1; i < TakeHoseButtonIndex; i++)
        {
            Child(panel, $"Slot {i}", active: false);
        }

        Child(panel, "Take Hose Button", active: false);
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

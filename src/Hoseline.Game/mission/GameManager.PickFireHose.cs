using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// The take-hose button: the nozzle comes off the truck into the firefighter's hand, the line
/// pays out, the water button replaces the take-hose button, and the current level's fire
/// markers come up. Pressing it again repeats every step; nothing guards against it.
/// </summary>
public sealed partial class GameManager
{
    public void PickFireHoseBtn()
    {
        pickUp.Play();
        var panel = PlayerCanvasChildren.ButtonPanelOf(playerCanvas.transform);
        panel.GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject.SetActive(false);
        panel.GetChild(PlayerCanvasChildren.WaterButton).gameObject.SetActive(true);
        player.GetComponent<ThirdPersonController>()!.locomotionType = LocomotionType.FreeWithStrafe;
        player.GetComponent<RigBuilder>()!.enabled = true;

        var hose = TruckHoseParts();
        hose.rope.transform.SetParent(null, worldPositionStays: true);
        hose.rope.SetActive(true);
        hose.fireHose.SetActive(true);
        hose.fireHoseOnTruckSide.SetActive(false);
        hose.fireHose.transform.SetParent(playerHand.transform, worldPositionStays: true);
        hose.fireHose.transform.position = fireHosePoint.transform.position;
        hose.fireHose.transform.rotation = fireHosePoint.transform.rotation;
        hose.pickFireHoseParticle.SetActive(false);
        objectiveImage.SetActive(false);

        foreach (var marker in CurrentFireMarkers())
        {
            marker.SetActive(true);
        }
    }

    /// <summary>The fire markers of the level being played; none for a level outside the tables.</summary>
    private List<GameObject> CurrentFireMarkers()
    {
        if (SavedState.IsTerroristMode)
        {
            return Prefs.GetInt(SaveKeys.TerroristModeLevel) switch
            {
                0 => newMode_lvl1_FireHUD,
                1 => newMode_lvl2_FireHUD,
                2 => newMode_lvl3_FireHUD,
                3 => newMode_lvl4_FireHUD,
                4 => newMode_lvl5_FireHUD,
                _ => [],
            };
        }

        return Prefs.GetInt(SaveKeys.Level) switch
        {
            1 => lvl1_fireHUD,
            2 => lvl2_FireHUD,
            3 => lvl3_FireHUD,
            4 => lvl4_FireHUD,
            5 => lvl5_FireHUD,
            6 => lvl6_FireHUD,
            7 => lvl7_FireHUD,
            8 => lvl8_FireHUD,
            _ => [],
        };
    }
}

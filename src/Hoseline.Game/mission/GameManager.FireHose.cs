using Hoseline.Engine.Animation;

namespace Hoseline.Game.Mission;

/// <summary>
/// The water button: it turns the jet on and off. So far it switches the flag, the running
/// indicator, the water sound and the firefighter's shake; the spray, the hose pump and the
/// beam are still to be joined to it.
/// </summary>
public sealed partial class GameManager
{
    public void FireHoseBtn()
    {
        // The on-foot canvas: its button panel is child 0 of child 0, the water button the
        // panel's child 0, and the running indicator the button's child 0.
        var indicator = playerCanvas.transform.GetChild(0).GetChild(0).GetChild(0).GetChild(0).gameObject;
        if (!isWaterOn)
        {
            isWaterOn = true;
            indicator.SetActive(true);
            firseHoseWater.Play();
            player_BodyAim.GetComponent<Animator>()!.Play("FireShake");
        }
        else
        {
            isWaterOn = false;
            indicator.SetActive(false);
            firseHoseWater.Stop();
        }
    }
}

using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;

namespace Hoseline.Game.Mission;

/// <summary>
/// On the firefighter: the take-hose button is shown while they stand in a hose pick-up zone at
/// the truck, also after the hose is taken, since nothing here knows whether it is in hand.
/// </summary>
public sealed class PlayerCollisionDetect : Behaviour
{
    public const string PickTag = "Pick";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(PickTag))
        {
            TakeHoseButtonOf(GameManager.Instance!).SetActive(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(PickTag))
        {
            TakeHoseButtonOf(GameManager.Instance!).SetActive(false);
        }
    }

    /// <summary>The take-hose button of the on-foot canvas's button panel.</summary>
    private static GameObject TakeHoseButtonOf(GameManager game) =>
        PlayerCanvasChildren.ButtonPanelOf(game.playerCanvas.transform).GetChild(PlayerCanvasChildren.TakeHoseButton).gameObject;
}

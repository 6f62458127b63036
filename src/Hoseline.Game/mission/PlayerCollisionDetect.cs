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

    /// <summary>The take-hose button's place among the on-foot buttons.</summary>
    private const int TakeHoseButton = 13;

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

    /// <summary>Child 13 of the button panel, which is child 0 of the on-foot canvas's child 0.</summary>
    private static GameObject TakeHoseButtonOf(GameManager game) =>
        game.playerCanvas.transform.GetChild(0).GetChild(0).GetChild(TakeHoseButton).gameObject;
}

using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Character;

namespace Hoseline.Game.Scenes.Firefighter;

/// <summary>
/// Where the firefighter carries the nozzle: its carry point keeps to one of three holders of a
/// multi-parent constraint — set down by the feet, in the right hand, slung on the back — and
/// the nozzle, once taken from the truck, rides in the carry point. The firefighter's
/// <see cref="mParent"/> moves it: to the hand by the take-hose button, to the back and the
/// hand again by <see cref="NozzleSling"/>.
/// </summary>
internal static class NozzleCarry
{
    /// <summary>
    /// Builds the holders and the carry point on the firefighter, after its rig, so that the
    /// carry point follows the hand where the rig has put it. Returns the carry point.
    /// </summary>
    public static GameObject Build(GameObject player, GameObject upperBody, GameObject hand)
    {
        var setDown = Holder("Nozzle Set Down", player.transform, new Vector3(0.35f, 0.05f, 0.3f), new Vector3(0f, 90f, 0f));
        var grip = Holder("Nozzle Grip", hand.transform, Vector3.Zero, Vector3.Zero);

        // Muzzle up over the right shoulder, beside the breathing-apparatus cylinder.
        var sling = Holder("Nozzle Sling", upperBody.transform, new Vector3(0.2f, 0.22f, -0.24f), new Vector3(-75f, 0f, 0f));

        // A child of the hand, so that it moves with the hand's recoil between the constraint and the drawing.
        var carry = new GameObject("Nozzle Carry", hand.transform);
        carry.AddComponent<MultiParentConstraint>().sources = [new(setDown, 1f), new(grip, 0f), new(sling, 0f)];

        var carrier = player.AddComponent<mParent>();
        carrier.mParentCon = carry;
        player.AddComponent<NozzleSling>().carrier = carrier;
        return carry;
    }

    private static Transform Holder(string name, Transform parent, Vector3 position, Vector3 eulerAngles)
    {
        var holder = new GameObject(name, parent).transform;
        holder.localPosition = position;
        holder.localEulerAngles = eulerAngles;
        return holder;
    }
}

using System.Numerics;
using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Character;

/// <summary>
/// Keeps its object with its holders, each counting by its weight, so that a carried item can
/// move between holders (the ground, a hand, the back) by changing the weights. Each frame, after
/// the holders have moved, the object takes the rotation of the heaviest holder (the first of
/// equal weights) and the weighted mean of the holders' positions — with weights of 0 and 1,
/// exactly the holder's place. Holders of weight 0 or less, and missing ones, do not count; with
/// none left the object stays where it is.
/// </summary>
public sealed class MultiParentConstraint : Behaviour
{
    /// <summary>The holders in order; read, change and write back the whole list.</summary>
    public List<ConstraintSource> sources = [];

    protected override void LateUpdate()
    {
        var total = 0f;
        var position = Vector3.Zero;
        Transform? heaviest = null;
        var heaviestWeight = 0f;
        foreach (var (holder, weight) in sources)
        {
            if (!(weight > 0f) || !holder.Exists())
            {
                continue;
            }

            total += weight;
            position += holder.position * weight;
            if (weight > heaviestWeight)
            {
                heaviest = holder;
                heaviestWeight = weight;
            }
        }

        if (heaviest is null)
        {
            return;
        }

        transform.position = position / total;
        transform.rotation = heaviest.rotation;
    }
}

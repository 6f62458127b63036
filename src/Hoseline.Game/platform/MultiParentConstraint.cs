using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform;

/// <summary>
/// Keeps its object with its holders, each counting by its weight, so that a carried item can
/// move between holders (the ground, a hand, the back) by changing the weights.
/// </summary>
public sealed class MultiParentConstraint : Behaviour
{
    /// <summary>The holders in order; read, change and write back the whole list.</summary>
    public List<ConstraintSource> sources = [];
}

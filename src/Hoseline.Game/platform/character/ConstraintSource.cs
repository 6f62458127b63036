using Hoseline.Engine.Core;

namespace Hoseline.Game.Platform.Character;

/// <summary>One holder of a <see cref="MultiParentConstraint"/> and how much it counts, 0 to 1.</summary>
public record struct ConstraintSource(Transform? Holder, float Weight);

using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Effects;

/// <summary>A propeller: turns its object about its own forward axis at <see cref="speed"/> degrees a second of game time.</summary>
public sealed class PlaneFan : Behaviour
{
    public float speed;

    protected override void Update() => transform.Rotate(new Vector3(0f, 0f, speed * Time.deltaTime));
}

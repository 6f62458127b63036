using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Effects;

/// <summary>
/// Scrolling water: every frame its own material's texture starts at game time × <see cref="speed"/>
/// along the texture's width, so the surface seems to flow, slower in slow motion.
/// </summary>
public sealed class Water : Behaviour
{
    public float speed;

    protected override void Update() =>
        GetComponent<MeshRenderer>()!.material.mainTextureOffset = new Vector2(Time.time * speed, 0f);
}

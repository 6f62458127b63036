using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Effects;

/// <summary>
/// Scrolls a shared material's texture by <see cref="speed"/> a second of game time. The material
/// is shared, so every object that uses it scrolls with it.
/// </summary>
public sealed class Textures_Offset : Behaviour
{
    public Material mat = null!;

    private float offset;

    public float speed;

    protected override void Update()
    {
        offset += speed * Time.deltaTime;
        mat.SetTextureOffset("_MainTex", new Vector2(offset, 0f));
    }
}

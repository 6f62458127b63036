using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;

namespace Hoseline.Desktop.Scenes;

/// <summary>Slides a material's texture by a steady speed in texture widths per second: flowing water, rising flames.</summary>
public sealed class TextureScroller : Behaviour
{
    public Material? target { get; set; }

    public Vector2 speed { get; set; }

    public void Configure(Material material, Vector2 unitsPerSecond)
    {
        target = material;
        speed = unitsPerSecond;
    }

    protected override void Update()
    {
        if (target is null)
        {
            return;
        }

        var offset = target.mainTextureOffset + (speed * Time.deltaTime);
        target.mainTextureOffset = new Vector2(offset.X % 1f, offset.Y % 1f);
    }
}

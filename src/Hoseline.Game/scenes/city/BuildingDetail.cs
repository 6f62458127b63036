using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// One building's fine detail, a mesh per material: frames and sills, panes, doors, steps,
/// canopies, shop frames and awnings. Each becomes one static renderer that is drawn only up
/// close; from afar the building is its plain block.
/// </summary>
internal sealed class BuildingDetail(Material trim, Material glass, Material door, Material step, Material canopy, Material shopFrame, Material awning)
{
    public ShapeBuilder Trim { get; } = new();

    public ShapeBuilder Glass { get; } = new();

    public ShapeBuilder Door { get; } = new();

    public ShapeBuilder Step { get; } = new();

    public ShapeBuilder Canopy { get; } = new();

    public ShapeBuilder ShopFrame { get; } = new();

    public ShapeBuilder Awning { get; } = new();

    /// <summary>The renderers, under <paramref name="parent"/>, for every material that has something to draw.</summary>
    public void Emit(Transform parent)
    {
        (string Name, ShapeBuilder Shape, Material Material)[] parts =
        [
            ("Window Frames", Trim, trim), ("Panes", Glass, glass), ("Doors", Door, door), ("Steps", Step, step),
            ("Canopies", Canopy, canopy), ("Shop Frames", ShopFrame, shopFrame), ("Awnings", Awning, awning),
        ];
        foreach (var (name, shape, material) in parts)
        {
            if (shape.IsEmpty)
            {
                continue;
            }

            // The faces are built in world space, so the piece sits at the origin.
            var renderer = CityKit.Piece(name, shape.Build(name), material, System.Numerics.Vector3.Zero, parent);
            renderer.transform.rotation = System.Numerics.Quaternion.Identity;
            renderer.nearOnly = true;
        }
    }
}

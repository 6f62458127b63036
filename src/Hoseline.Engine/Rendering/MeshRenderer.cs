using Hoseline.Engine.Core;

namespace Hoseline.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, while enabled on an active object.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? mesh { get; set; }

    /// <summary>The material itself, which other renderers may share; null draws in plain white.</summary>
    public Material? sharedMaterial { get; set; }

    /// <summary>The same material as <see cref="sharedMaterial"/>; reading it with none set gives the renderer a new one of its own.</summary>
    public Material material
    {
        get => sharedMaterial ??= new Material(gameObject.name);
        set => sharedMaterial = value;
    }

    /// <summary>A promise that the object never moves, so the backend may merge it into a batch.</summary>
    public bool isStatic { get; set; }

    /// <summary>Fine detail of a static thing (window frames, sills), drawn only up close: the merged meshes seen from afar leave it out, as they do things too small to see.</summary>
    public bool nearOnly { get; set; }

    /// <summary>A promise that a static thing is solid and fills its mesh's bounding box (a building's body, a wall), so the backend may skip what stands wholly behind it.</summary>
    public bool occluder { get; set; }

    /// <summary>Puts a soft dark spot on the ground beneath (vehicles, people).</summary>
    public bool castBlobShadow { get; set; }

    /// <summary>The world-space box around the mesh as placed now; a point at the object's position without a mesh.</summary>
    public Bounds bounds => mesh is null
        ? new Bounds(transform.position, default)
        : mesh.bounds.Transformed(transform.localToWorldMatrix);

    protected override void OnEnable() => RenderWorld.For(Host).Renderers.Add(this);

    protected override void OnDisable() => RenderWorld.For(Host).Renderers.Remove(this);
}

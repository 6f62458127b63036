namespace Hoseline.Desktop.Rendering;

/// <summary>What the 3D drawing keeps on the GPU: the lit shader, uploaded meshes, textures, static batches, and the immediate-mode drawers.</summary>
public sealed class SceneResources : IDisposable
{
    /// <summary>The side of a static batch's square ground cell, in metres.</summary>
    public const float CellSize = 90f;

    public SceneResources(RenderCounters counters)
    {
        var triangles = new ImmediateTriangles(counters);
        Sky = new SkyDome(triangles);
        Shadows = new BlobShadows(triangles);
        Lines = new LineRibbons(triangles);
        Particles = new ParticleDrawer(triangles);
    }

    /// <summary>The lit shader's variants, by <see cref="LitShaderSource.Variants"/>.</summary>
    public LitShader[] Shaders { get; } = [.. LitShaderSource.Variants.Select(slots => new LitShader(slots))];

    /// <summary>The same variants reading the shadow map, by <see cref="LitShaderSource.Variants"/>.</summary>
    public LitShader[] ShadowedShaders { get; } = [.. LitShaderSource.Variants.Select(slots => new LitShader(slots, shadowed: true))];

    public ShadowMap Shadow { get; } = new();

    public GpuMeshes Meshes { get; } = new();

    public DetailLevels Details { get; } = new();

    public FlushPacer Flushes { get; } = new(GlFlush.Now);

    public TextureBank Textures { get; } = new();

    public StaticBatches Static { get; } = new(CellSize);

    public SkyDome Sky { get; }

    public BlobShadows Shadows { get; }

    public LineRibbons Lines { get; }

    public ParticleDrawer Particles { get; }

    public void Dispose()
    {
        Particles.Dispose();
        Sky.Dispose();
        Static.Dispose();
        Meshes.Dispose();
        Textures.Dispose();
        Shadow.Dispose();
        foreach (var shader in Shaders.Concat(ShadowedShaders))
        {
            shader.Dispose();
        }
    }
}

using System.Numerics;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Draws the world through one camera into its rectangle: clear, opaque static cells and
/// renderers near to far (what no point light reaches and no shadow can fall on first, with the
/// plainest shader, then the rest with the shader each needs), the sky behind them, blob shadows, lines, then see-through
/// surfaces far to near and particles, without writing depth. Anything wholly outside the view or beyond
/// sight (far plane, fog end) or wholly behind the solid boxes nearest the main view (see
/// <see cref="OcclusionBuffer"/>) is skipped, square by square inside a static cell; far squares
/// come from the cells' distant meshes and small or far renderers at a coarser level of
/// detail. The work is flushed to the driver as it goes (see <see cref="FlushPacer"/>).
/// </summary>
public sealed class ViewDrawer(SceneResources resources, RenderCounters counters)
{
    private readonly SceneLighting _lighting = new();
    private readonly OcclusionBuffer _occlusion = new();
    private readonly List<(float Distance, Occluder Occluder)> _occluders = [];
    private readonly List<(float Distance, int Index)> _cells = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _opaque = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparent = [];
    private readonly List<MeshRenderer> _casters = [];
    private readonly List<IndexRange> _nearRuns = [];
    private readonly List<IndexRange> _distantRuns = [];
    private readonly List<IndexRange>[] _laterNearRuns = [[], [], [], []];
    private readonly List<IndexRange>[] _laterDistantRuns = [[], [], [], []];
    private readonly List<(int Batch, bool Distant, IndexRange Run)>[] _laterRuns = [[], [], [], []];
    private readonly List<(float Distance, MeshRenderer Renderer)>[] _laterOpaque = [[], [], [], []];
    private readonly LitShader[] _passShaders = new LitShader[Passes];
    private readonly LitShader _plainShader = resources.Shaders[0];
    private float _pixelsPerRadian;
    private bool _shadowed;
    private bool _occluding;
    private LitShader _shader = resources.Shaders[0];

    /// <summary>
    /// How many ways a surface is shaded: without point lights or with them, each in the
    /// shadows' square or out of it. The first is the cheapest and most of a view; it is drawn
    /// as it comes, the others after it.
    /// </summary>
    private const int Passes = 4;

    /// <summary>How far off, in metres, solid boxes are drawn into the occlusion picture, and how many at most, nearest first: far ones hide little.</summary>
    private const float OccluderReach = 250f;

    private const int MostOccluders = 96;

    public void Draw(RenderWorld world, IReadOnlyList<ParticleSystem> particles, Camera camera, PixelRect area, int windowWidth, int windowHeight)
    {
        var inset = !area.Covers(windowWidth, windowHeight);
        Rlgl.DrawRenderBatchActive();
        if (inset)
        {
            Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
            Rlgl.Viewport(area.X, windowHeight - area.Y - area.Height, area.Width, area.Height);
        }

        var sky = world.Settings.skybox;
        if (camera.clearFlags == CameraClearFlags.Sky)
        {
            Raylib.ClearBackground(LitShader.ToBytes(SkyDome.Look(sky).Horizon));
        }
        else if (camera.clearFlags == CameraClearFlags.SolidColor)
        {
            Raylib.ClearBackground(LitShader.ToBytes(camera.backgroundColor with { a = 1f }));
        }

        var (view, projection) = ViewMath.For(camera, area.Width / (float)area.Height);
        var eye = camera.transform.position;
        var frustum = new Frustum(view * projection);
        _lighting.Gather(world, camera, frustum);
        var variant = LitShaderSource.VariantFor(_lighting.PointCount);
        _shader = resources.Shaders[variant];
        _shadowed = camera == world.MainCamera && resources.Shadow.Active;
        _passShaders[0] = _plainShader;
        _passShaders[1] = _shader;
        _passShaders[2] = resources.ShadowedShaders[0];
        _passShaders[3] = resources.ShadowedShaders[variant];
        for (var pass = 0; pass < (_shadowed ? Passes : 2); pass++)
        {
            _passShaders[pass].SetView(_lighting, eye);
            if (pass >= 2)
            {
                _passShaders[pass].SetShadowMap(resources.Shadow);
            }
        }
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(view));
        Rlgl.EnableDepthTest();

        // Only the main view's perspective is worth the picture: the insets see little of the city.
        _occluding = !camera.orthographic && camera == world.MainCamera;
        if (_occluding)
        {
            DrawOccluders(frustum, view * projection, eye);
        }

        // Orthographic views show everything at one size: no level of detail there.
        _pixelsPerRadian = camera.orthographic ? float.PositiveInfinity : area.Height / (2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
        DrawStatic(frustum, eye);
        resources.Flushes.Boundary();
        SortRenderers(world, frustum, eye);
        DrawOpaqueRenderers();
        resources.Flushes.Boundary();

        if (camera.clearFlags == CameraClearFlags.Sky && !camera.orthographic)
        {
            Rlgl.DisableDepthMask();
            Rlgl.SetMatrixProjection(ViewMath.ToRaylib(ViewMath.AtFarPlane(projection)));
            resources.Sky.Draw(sky, eye, resources.Textures);
            Rlgl.SetMatrixProjection(ViewMath.ToRaylib(projection));
            Rlgl.EnableDepthMask();
        }

        Rlgl.DisableDepthMask();
        if (_shadowed)
        {
            _casters.RemoveAll(caster => resources.Shadow.Receives(caster.bounds));
        }

        resources.Shadows.Draw(_casters, resources.Textures);
        Rlgl.EnableDepthMask();
        resources.Lines.Draw(world.Lines, eye, _lighting, resources.Textures);
        Rlgl.DisableDepthMask();
        _shader.BeginMeshes();
        for (var i = _transparent.Count - 1; i >= 0; i--)
        {
            DrawRenderer(_shader, _transparent[i].Renderer, distance: 0f);
        }

        _shader.EndMeshes();

        resources.Particles.Draw(particles, eye, camera.transform.right, camera.transform.up, _lighting.SightDistance);

        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        if (inset)
        {
            Rlgl.Viewport(0, 0, windowWidth, windowHeight);
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Draws the nearest solid boxes in view into the occlusion picture.</summary>
    private void DrawOccluders(Frustum frustum, Matrix4x4 viewProjection, Vector3 eye)
    {
        _occlusion.Begin(viewProjection, eye);
        _occluders.Clear();
        foreach (var occluder in resources.Static.Occluders)
        {
            var distance = DistanceTo(occluder.World, eye);
            if (distance <= OccluderReach && frustum.Intersects(occluder.World))
            {
                _occluders.Add((distance, occluder));
            }
        }

        _occluders.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        for (var i = 0; i < Math.Min(_occluders.Count, MostOccluders); i++)
        {
            _occlusion.AddBox(_occluders[i].Occluder.Local, _occluders[i].Occluder.LocalToWorld);
        }
    }

    /// <summary>Whether the box stands wholly behind the solid boxes of the main view.</summary>
    private bool Hidden(Bounds box) => _occluding && _occlusion.Hides(box);

    /// <summary>How far the nearest point of a box is from the eye; 0 inside it.</summary>
    public static float DistanceTo(Bounds box, Vector3 eye) =>
        Vector3.Distance(Vector3.Clamp(eye, box.min, box.max), eye);

    private void DrawStatic(Frustum frustum, Vector3 eye)
    {
        var batches = resources.Static.Batches;
        _cells.Clear();
        for (var i = 0; i < batches.Count; i++)
        {
            var bounds = batches[i].Batch.Bounds;
            var distance = DistanceTo(bounds, eye);
            if (distance <= batches[i].Batch.Reach(_lighting.SightDistance) && frustum.Intersects(bounds) && !Hidden(bounds))
            {
                _cells.Add((distance, i));
            }
        }

        // Near cells first, so the depth test spares the pixels behind them. What no point
        // light reaches, out of the shadows' square, is drawn as it comes, without them; the
        // rest after it with the shader it needs: the lights are most of what a pixel costs,
        // and most of a view is out of their reach.
        _cells.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var runs in _laterRuns)
        {
            runs.Clear();
        }

        _plainShader.BeginMeshes();
        foreach (var (_, index) in _cells)
        {
            var (batch, gpu, distantGpu) = batches[index];
            _nearRuns.Clear();
            _distantRuns.Clear();
            for (var pass = 1; pass < Passes; pass++)
            {
                _laterNearRuns[pass].Clear();
                _laterDistantRuns[pass].Clear();
            }

            var reach = batch.Reach(_lighting.SightDistance);
            foreach (var section in batch.Sections)
            {
                var distance = DistanceTo(section.Bounds, eye);
                if (distance > reach || !frustum.Intersects(section.Bounds) || Hidden(section.Bounds))
                {
                    continue;
                }

                var pass = PassFor(section.Bounds);
                if (distance >= StaticBatchPlan.DistantFrom)
                {
                    IndexRange.Append(pass == 0 ? _distantRuns : _laterDistantRuns[pass], section.Distant);
                }
                else
                {
                    IndexRange.Append(pass == 0 ? _nearRuns : _laterNearRuns[pass], section.Near);
                }
            }

            if (_nearRuns.Count + _distantRuns.Count > 0)
            {
                _plainShader.SetSurface(batch.Material, resources.Textures);
                DrawRuns(_plainShader, gpu, _nearRuns);
                if (distantGpu is { } distant)
                {
                    DrawRuns(_plainShader, distant, _distantRuns);
                }
            }

            for (var pass = 1; pass < Passes; pass++)
            {
                foreach (var run in _laterNearRuns[pass])
                {
                    _laterRuns[pass].Add((index, false, run));
                }

                foreach (var run in _laterDistantRuns[pass])
                {
                    _laterRuns[pass].Add((index, true, run));
                }
            }
        }

        _plainShader.EndMeshes();
        for (var pass = 1; pass < Passes; pass++)
        {
            DrawLaterRuns(_passShaders[pass], _laterRuns[pass]);
        }
    }

    private void DrawLaterRuns(LitShader shader, List<(int Batch, bool Distant, IndexRange Run)> runs)
    {
        if (runs.Count == 0)
        {
            return;
        }

        var batches = resources.Static.Batches;
        shader.BeginMeshes();
        var surface = -1;
        foreach (var (index, distant, run) in runs)
        {
            var (batch, gpu, distantGpu) = batches[index];
            if (surface != index)
            {
                shader.SetSurface(batch.Material, resources.Textures);
                surface = index;
            }

            DrawRun(shader, distant ? distantGpu!.Value : gpu, run);
        }

        shader.EndMeshes();
    }

    /// <summary>Which shader a box's surfaces need: see <see cref="Passes"/>.</summary>
    private int PassFor(Bounds box) =>
        (_lighting.Reaches(box) ? 1 : 0) + (_shadowed && resources.Shadow.Receives(box) ? 2 : 0);

    private void DrawRuns(LitShader shader, Raylib_cs.Mesh mesh, List<IndexRange> runs)
    {
        foreach (var run in runs)
        {
            DrawRun(shader, mesh, run);
        }
    }

    private void DrawRun(LitShader shader, Raylib_cs.Mesh mesh, IndexRange run)
    {
        shader.Draw(mesh, Matrix4x4.Identity, run);
        counters.AddDraw(run.Count / 3);
        resources.Flushes.Drawn();
    }

    /// <summary>The opaque renderers near to far, the cheapest pass first (see <see cref="Passes"/>).</summary>
    private void DrawOpaqueRenderers()
    {
        foreach (var later in _laterOpaque)
        {
            later.Clear();
        }

        _plainShader.BeginMeshes();
        foreach (var (distance, renderer) in _opaque)
        {
            var pass = PassFor(renderer.bounds);
            if (pass == 0)
            {
                DrawRenderer(_plainShader, renderer, distance);
            }
            else
            {
                _laterOpaque[pass].Add((distance, renderer));
            }
        }

        _plainShader.EndMeshes();
        for (var pass = 1; pass < Passes; pass++)
        {
            if (_laterOpaque[pass].Count == 0)
            {
                continue;
            }

            _passShaders[pass].BeginMeshes();
            foreach (var (distance, renderer) in _laterOpaque[pass])
            {
                DrawRenderer(_passShaders[pass], renderer, distance);
            }

            _passShaders[pass].EndMeshes();
        }
    }

    private void SortRenderers(RenderWorld world, Frustum frustum, Vector3 eye)
    {
        _opaque.Clear();
        _transparent.Clear();
        _casters.Clear();
        foreach (var renderer in world.Renderers)
        {
            // Batched renderers are drawn with their cell; only a shadow would still need them one by one.
            var batched = StaticBatchPlan.IsBatched(renderer);
            if (renderer.mesh is null || (batched && !renderer.castBlobShadow))
            {
                continue;
            }

            var bounds = renderer.bounds;
            var distance = DistanceTo(bounds, eye);
            if (distance > _lighting.SightDistance || !frustum.Intersects(bounds) || Hidden(bounds))
            {
                continue;
            }

            if (renderer.castBlobShadow)
            {
                _casters.Add(renderer);
            }

            if (renderer.sharedMaterial is { transparent: true })
            {
                _transparent.Add((Vector3.Distance(bounds.center, eye), renderer));
            }
            else if (!batched)
            {
                _opaque.Add((distance, renderer));
            }
        }

        _opaque.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        _transparent.Sort((a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <param name="distance">How far the renderer's nearest point is; 0 draws it at full detail.</param>
    private void DrawRenderer(LitShader shader, MeshRenderer renderer, float distance)
    {
        var extents = renderer.bounds.extents;
        var pixels = distance <= 0f ? float.PositiveInfinity : 2f * MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z)) / distance * _pixelsPerRadian;
        if (resources.Details.For(renderer.mesh!, pixels) is not { } shape)
        {
            return;
        }

        var mesh = resources.Meshes[shape];
        shader.SetSurface(renderer.sharedMaterial, resources.Textures);
        shader.Draw(mesh, renderer.transform.localToWorldMatrix);
        counters.AddDraw(mesh.TriangleCount);
        resources.Flushes.Drawn();
    }
}

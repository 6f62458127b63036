using System.Numerics;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The sun's shadows of the moving things near the camera (trucks, people, props that are not
/// part of the static scenery): their depth seen from the sun over a square of ground ahead of
/// the camera, drawn once a frame before the views. Only surfaces inside that square read it
/// (see <see cref="Receives"/>), with the shadowed variants of the lit shader: a software
/// renderer pays for the lookup on every pixel that makes it. The square's centre moves in
/// whole texels of the map, so the shadows' edges do not crawl as the camera moves.
/// </summary>
public sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>The map's side in texels.</summary>
    public const int Size = 1024;

    /// <summary>Half the side of the square of ground the map covers, in metres.</summary>
    public const float HalfWidth = 24f;

    /// <summary>How far ahead of the camera the square's centre lies, so that most of it is in view.</summary>
    public const float Ahead = 14f;

    /// <summary>The depth of the box seen from the sun, in metres, centred on the square.</summary>
    public const float Depth = 160f;

    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    // GL's texture parameters: linear filtering gives the comparison its 2×2 filter.
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;

    private uint _framebuffer;
    private uint _depth;
    private Shader _shader;

    /// <summary>Whether the last <see cref="Render"/> made a map the views may read.</summary>
    public bool Active { get; private set; }

    /// <summary>The depth texture, for the shadowed shader's second texture unit.</summary>
    public uint Texture => _depth;

    /// <summary>World to the map's clip space (row-vector convention), as of the last render.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>The square of ground the map covers, as of the last render.</summary>
    public (Vector2 Min, Vector2 Max) Square { get; private set; }

    /// <summary>Whether the GL library offers what the map needs.</summary>
    public static bool Supported => DepthCompare.Available;

    /// <summary>Where the square's centre goes: on the ground ahead of the eye, moved in whole texels along the sun's axes.</summary>
    public static Vector3 CentreFor(Vector3 eye, Vector3 forward, Vector3 sunDirection)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var ahead = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) * Ahead : Vector3.Zero;
        var centre = new Vector3(eye.X, 0f, eye.Z) + ahead;
        var (right, up, _) = Axes(sunDirection);
        var texel = 2f * HalfWidth / Size;
        var x = MathF.Round(Vector3.Dot(centre, right) / texel) * texel;
        var y = MathF.Round(Vector3.Dot(centre, up) / texel) * texel;
        var along = Vector3.Dot(centre, Vector3.Normalize(sunDirection));
        return (right * x) + (up * y) + (Vector3.Normalize(sunDirection) * along);
    }

    /// <summary>World to the map's clip space: an orthographic box looking along the sun, <see cref="HalfWidth"/> to each side of the centre.</summary>
    public static Matrix4x4 LightMatrix(Vector3 centre, Vector3 sunDirection)
    {
        var (right, up, forward) = Axes(sunDirection);
        var eye = centre - (forward * (Depth / 2f));
        var view = Matrix4x4.CreateTranslation(-eye) * new Matrix4x4(
            right.X, up.X, forward.X, 0f,
            right.Y, up.Y, forward.Y, 0f,
            right.Z, up.Z, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return view * ViewMath.Orthographic(HalfWidth, 1f, 0f, Depth);
    }

    /// <summary>Whether a box lies (partly) over the square, so its surfaces may be in the shadows.</summary>
    public bool Receives(Bounds box) =>
        Active && box.max.X >= Square.Min.X && box.min.X <= Square.Max.X && box.max.Z >= Square.Min.Y && box.min.Z <= Square.Max.Y;

    /// <summary>
    /// Draws the depth of the casters near the camera as the sun sees them; leaves the window's
    /// framebuffer bound with a viewport of the given size. Not wanted, no sun, or no GL support: no map.
    /// </summary>
    public void Render(RenderWorld world, Camera camera, SceneLighting lighting, GpuMeshes meshes, int windowWidth, int windowHeight, bool wanted)
    {
        Active = false;
        if (!wanted || !Supported || lighting.SunColor == Vector3.Zero || lighting.SunDirection.Y > -0.05f || camera.orthographic)
        {
            return;
        }

        var sun = lighting.SunDirection;
        var centre = CentreFor(camera.transform.position, camera.transform.forward, sun);

        // The square on the ground is where the map reaches; shadows fall a little beyond what casts them.
        var reach = HalfWidth * 0.7f;
        Square = (new Vector2(centre.X - reach, centre.Z - reach), new Vector2(centre.X + reach, centre.Z + reach));
        LightViewProjection = LightMatrix(centre, sun);
        EnsureLoaded();

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();

        // Back faces into the map: a lit face then never shadows itself.
        Rlgl.SetCullFace(0);
        Rlgl.EnableShader(_shader.Id);
        var mvp = _shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        foreach (var renderer in world.Renderers)
        {
            if (!CastsShadow(renderer))
            {
                continue;
            }

            var mesh = meshes[renderer.mesh!];
            Rlgl.SetUniformMatrix(mvp, ViewMath.ToRaylib(renderer.transform.localToWorldMatrix * LightViewProjection));
            Rlgl.EnableVertexArray(mesh.VaoId);
            if (mesh.Indices is not null)
            {
                Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
            }
            else
            {
                Rlgl.DrawVertexArray(0, mesh.VertexCount);
            }

            Active = true;
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(1);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        if (_framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(_framebuffer);
            Rlgl.UnloadTexture(_depth);
            Raylib.UnloadShader(_shader);
            (_framebuffer, _depth, _shader) = (0, 0, default);
        }
    }

    /// <summary>The sun's frame: right and up across the map, forward along the light.</summary>
    private static (Vector3 Right, Vector3 Up, Vector3 Forward) Axes(Vector3 sunDirection)
    {
        var forward = Vector3.Normalize(sunDirection);
        var worldUp = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(worldUp, forward));
        return (right, Vector3.Cross(forward, right), forward);
    }

    /// <summary>A moving opaque renderer over the square: static scenery is left out, it is what the shadows fall on.</summary>
    private bool CastsShadow(MeshRenderer renderer) =>
        renderer.mesh is not null
        && !StaticBatchPlan.IsBatched(renderer)
        && renderer.sharedMaterial is not { transparent: true }
        && renderer.bounds.max.X >= Square.Min.X - HalfWidth * 0.3f && renderer.bounds.min.X <= Square.Max.X + HalfWidth * 0.3f
        && renderer.bounds.max.Z >= Square.Min.Y - HalfWidth * 0.3f && renderer.bounds.min.Z <= Square.Max.Y + HalfWidth * 0.3f;

    private void EnsureLoaded()
    {
        if (_framebuffer != 0)
        {
            return;
        }

        _framebuffer = Rlgl.LoadFramebuffer();
        _depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.TextureParameters(_depth, MinFilter, Linear);
        Rlgl.TextureParameters(_depth, MagFilter, Linear);
        Rlgl.TextureParameters(_depth, WrapS, ClampToEdge);
        Rlgl.TextureParameters(_depth, WrapT, ClampToEdge);
        Rlgl.EnableTexture(_depth);
        DepthCompare.SetOnBoundTexture();
        Rlgl.DisableTexture();
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer))
        {
            throw new InvalidOperationException("The shadow map's framebuffer is not complete.");
        }

        _shader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
    }
}

using System.Numerics;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The lit surface shader on the GPU with its uniform locations, and its own draw path for
/// meshes: between <see cref="BeginMeshes"/> and <see cref="EndMeshes"/> the program stays
/// bound and a draw only sends the uniforms and texture that differ from the draw before,
/// where a raylib mesh draw would send them all, bind every material map and unbind it all
/// again each time, which a software renderer pays for on every call.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int _uvTransform;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _emission;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _lightPositions;
    private readonly int _lightColors;
    private readonly Shader _shader;
    private Matrix4x4 _viewProjection;
    private Matrix4x4? _model;
    private Vector4? _colour;
    private Vector4? _uv;
    private Vector3? _emissionSent;
    private uint? _texture;

    private readonly int _lightSlots;
    private readonly int _lightViewProjection;
    private readonly int _shadowMap;
    private uint _shadowTexture;

    /// <param name="lightSlots">How many point lights this variant adds up; see <see cref="LitShaderSource.Variants"/>.</param>
    /// <param name="shadowed">Whether it reads the sun's shadow map.</param>
    public LitShader(int lightSlots, bool shadowed = false)
    {
        _lightSlots = lightSlots;
        Shadowed = shadowed;
        var shader = _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(shadowed), LitShaderSource.Fragment(lightSlots, shadowed));
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException("The lit surface shader did not compile.");
        }

        shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(shader, "viewPos");
        _uvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambient");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _lightPositions = Raylib.GetShaderLocation(shader, "lightPositions");
        _lightColors = Raylib.GetShaderLocation(shader, "lightColors");
        _lightViewProjection = Raylib.GetShaderLocation(shader, "lightViewProjection");
        _shadowMap = Raylib.GetShaderLocation(shader, "shadowMap");
    }

    public bool Shadowed { get; }

    public Shader Shader => _shader;

    public void SetView(SceneLighting lighting, Vector3 eye)
    {
        var shader = Shader;
        Raylib.SetShaderValue(shader, shader.Locs[(int)ShaderLocationIndex.VectorView], eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        if (_lightSlots > 0)
        {
            // Every slot is sent: the ones past the lights in use are black, so they add nothing.
            Raylib.SetShaderValueV(shader, _lightPositions, lighting.PointPositions, ShaderUniformDataType.Vec4, _lightSlots);
            Raylib.SetShaderValueV(shader, _lightColors, lighting.PointColors, ShaderUniformDataType.Vec3, _lightSlots);
        }
    }

    /// <summary>For a shadowed variant: the map the next mesh draws read, and where it lies.</summary>
    public void SetShadowMap(ShadowMap map)
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_lightViewProjection, ViewMath.ToRaylib(map.LightViewProjection));
        Rlgl.DisableShader();
        _shadowTexture = map.Texture;
    }

    /// <summary>Binds the program for mesh draws under raylib's current view and projection, forgetting what earlier passes left set.</summary>
    public void BeginMeshes()
    {
        Rlgl.DrawRenderBatchActive();
        _viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        (_model, _colour, _uv, _emissionSent, _texture) = (null, null, null, null, null);
        Rlgl.EnableShader(_shader.Id);
        var unit = 0;
        Rlgl.SetUniform(_shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        if (Shadowed)
        {
            var shadowUnit = 1;
            Rlgl.SetUniform(_shadowMap, &shadowUnit, (int)ShaderUniformDataType.Int, 1);
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(_shadowTexture);
        }

        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Takes up a material's look for the next draws: colour and alpha, texture, tiling and offset, emission.</summary>
    public void SetSurface(Engine.Rendering.Material? material, TextureBank textures)
    {
        var colour = material?.color ?? Engine.Core.Color.White;
        var bytes = ToBytes(colour);
        Send(ref _colour, new Vector4(bytes.R, bytes.G, bytes.B, bytes.A) / 255f, _shader.Locs[(int)ShaderLocationIndex.ColorDiffuse]);
        var scale = material?.mainTextureScale ?? Vector2.One;
        var offset = material?.mainTextureOffset ?? Vector2.Zero;
        Send(ref _uv, new Vector4(scale, offset.X, offset.Y), _uvTransform);
        var emission = material is null ? Vector3.Zero : SceneLighting.ToVector(material.emission);
        if (_emissionSent != emission)
        {
            Rlgl.SetUniform(_emission, &emission, (int)ShaderUniformDataType.Vec3, 1);
            _emissionSent = emission;
        }

        var texture = textures[material?.texture ?? TextureKind.None].Id;
        if (_texture != texture)
        {
            Rlgl.EnableTexture(texture);
            _texture = texture;
        }
    }

    /// <summary>Draws a mesh placed by a model matrix (row-vector convention) in the surface last set.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Matrix4x4 model)
    {
        if (mesh.Indices is not null)
        {
            Draw(mesh, model, new IndexRange(0, mesh.TriangleCount * 3));
            return;
        }

        Place(model);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Draws a run of an indexed mesh's triangles, placed by a model matrix, in the surface last set.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Matrix4x4 model, IndexRange run)
    {
        Place(model);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(run.First, run.Count, null);
    }

    private void Place(Matrix4x4 model)
    {
        var placed = ViewMath.ToRaylib(model);
        if (_model != placed)
        {
            Rlgl.SetUniformMatrix(_shader.Locs[(int)ShaderLocationIndex.MatrixModel], placed);
            Rlgl.SetUniformMatrix(_shader.Locs[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(placed)));
            Rlgl.SetUniformMatrix(_shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(placed, _viewProjection));
            _model = placed;
        }
    }

    /// <summary>Unbinds what the mesh draws left bound, so raylib's own drawing finds its state.</summary>
    public void EndMeshes()
    {
        Rlgl.DisableVertexArray();
        if (Shadowed)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }

        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    public static Raylib_cs.Color ToBytes(Engine.Core.Color color) => new(
        (byte)(Math.Clamp(color.r, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.g, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.b, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.a, 0f, 1f) * 255f + 0.5f));

    private void Send(ref Vector4? sent, Vector4 value, int location)
    {
        if (sent != value)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
            sent = value;
        }
    }
}

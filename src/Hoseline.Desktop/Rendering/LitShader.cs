using System.Numerics;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>The lit surface shader on the GPU with its uniform locations, and the raylib material that carries it.</summary>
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
    private Raylib_cs.Material _material;

    private readonly int _lightSlots;

    /// <param name="lightSlots">How many point lights this variant adds up; see <see cref="LitShaderSource.Variants"/>.</param>
    public LitShader(int lightSlots)
    {
        _lightSlots = lightSlots;
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment(lightSlots));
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
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public Shader Shader => _material.Shader;

    public Raylib_cs.Material Material => _material;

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

    /// <summary>Takes up a material's look for the next draws: colour and alpha, texture, tiling and offset, emission.</summary>
    public void SetSurface(Engine.Rendering.Material? material, TextureBank textures)
    {
        var color = material?.color ?? Engine.Core.Color.White;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToBytes(color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures[material?.texture ?? TextureKind.None];
        var scale = material?.mainTextureScale ?? Vector2.One;
        var offset = material?.mainTextureOffset ?? Vector2.Zero;
        Raylib.SetShaderValue(Shader, _uvTransform, new Vector4(scale, offset.X, offset.Y), ShaderUniformDataType.Vec4);
        var emission = material is null ? Vector3.Zero : SceneLighting.ToVector(material.emission);
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        // The material's texture slot holds bank textures, which the bank frees; only the shader and map array are ours.
        Raylib.UnloadShader(_material.Shader);
        Raylib.MemFree(_material.Maps);
    }

    public static Raylib_cs.Color ToBytes(Engine.Core.Color color) => new(
        (byte)(Math.Clamp(color.r, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.g, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.b, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.a, 0f, 1f) * 255f + 0.5f));
}

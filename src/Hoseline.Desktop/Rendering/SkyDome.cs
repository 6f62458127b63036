using System.Numerics;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The sky: a dome round the camera shaded from the horizon colour to the top colour, and for
/// a cloudy sky soft clouds over it. The dome turns about the vertical by the sky material's
/// rotation. It is drawn after the opaque surfaces at the far plane, so it only shades the
/// pixels nothing else covers; it relies on the view being cleared to the horizon colour.
/// Gradient and clouds are one opaque pass: each vertex carries the gradient colour and, in
/// its alpha, how strongly the clouds show there, which a software renderer shades far faster
/// than a second, blended pass over the same pixels.
/// </summary>
public sealed class SkyDome(ImmediateTriangles triangles) : IDisposable
{
    private const float Radius = 10f;
    private const int Segments = 24;

    private const string CloudFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 cloud = texture(texture0, fragTexCoord);
            finalColor = vec4(mix(fragColor.rgb, cloud.rgb, cloud.a * fragColor.a), 1.0);
        }
        """;

    /// <summary>
    /// Elevations of the dome's rings in degrees. It starts at the horizon: below it the sky is the
    /// horizon colour the view is cleared to, so no triangles are rasterised there.
    /// </summary>
    private static readonly float[] Rings = [0f, 6f, 15f, 30f, 50f, 70f, 90f];

    private readonly Shader _shader = Raylib.LoadShaderFromMemory(null, CloudFragment);

    public static (Engine.Core.Color Top, Engine.Core.Color Horizon, bool Cloudy) Look(Engine.Rendering.Material sky) =>
        sky is SkyMaterial dome ? (dome.skyTop, dome.skyHorizon, dome.skyStyle == SkyStyle.Cloudy) : (sky.color, sky.color, false);

    /// <summary>How far from the horizon colour to the top colour at an elevation, 0..1: quick near the horizon, slow overhead.</summary>
    public static float Blend(float elevationDegrees) =>
        MathF.Sqrt(Math.Clamp(MathF.Sin(elevationDegrees * MathF.PI / 180f), 0f, 1f));

    /// <summary>How strongly clouds show at an elevation, 0..1: none up to 6°, full from 30°, so they do not crowd into streaks at the horizon.</summary>
    public static float Cloudiness(float elevationDegrees) => Math.Clamp((elevationDegrees - 6f) / 24f, 0f, 1f);

    public void Draw(Engine.Rendering.Material sky, Vector3 eye, TextureBank textures)
    {
        var (top, horizon, cloudy) = Look(sky);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sky.GetFloat(SkyMaterial.Rotation) * MathF.PI / 180f);
        Raylib.BeginShaderMode(_shader);
        Rlgl.DisableColorBlend();
        triangles.Begin(textures[cloudy ? TextureKind.Sky : TextureKind.None]);
        for (var ring = 0; ring + 1 < Rings.Length; ring++)
        {
            var low = Shade(horizon, top, Rings[ring], cloudy);
            var high = Shade(horizon, top, Rings[ring + 1], cloudy);
            for (var s = 0; s < Segments; s++)
            {
                triangles.Quad(
                    Vertex(eye, turn, Point(Rings[ring], s), low),
                    Vertex(eye, turn, Point(Rings[ring], s + 1), low),
                    Vertex(eye, turn, Point(Rings[ring + 1], s + 1), high),
                    Vertex(eye, turn, Point(Rings[ring + 1], s), high));
            }
        }

        triangles.End();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static Color Shade(Engine.Core.Color horizon, Engine.Core.Color top, float elevationDegrees, bool cloudy)
    {
        var gradient = Mix(horizon, top, Blend(elevationDegrees));
        return LitShader.ToBytes(gradient with { a = cloudy ? Cloudiness(elevationDegrees) : 0f });
    }

    private static Corner Vertex(Vector3 eye, Quaternion turn, Vector3 direction, Color color)
    {
        // Clouds lie on a flat layer overhead: the texture follows the direction's ground-plane part over its height.
        var uv = new Vector2(direction.X, direction.Z) / (direction.Y + 0.2f) * 0.35f;
        return new Corner(eye + (Vector3.Transform(direction, turn) * Radius), color, uv);
    }

    private static Vector3 Point(float elevationDegrees, int segment)
    {
        var (sinE, cosE) = MathF.SinCos(elevationDegrees * MathF.PI / 180f);
        var (sinA, cosA) = MathF.SinCos(MathF.Tau * segment / Segments);
        return new Vector3(cosE * cosA, sinE, cosE * sinA);
    }

    private static Engine.Core.Color Mix(Engine.Core.Color a, Engine.Core.Color b, float t) =>
        new(a.r + ((b.r - a.r) * t), a.g + ((b.g - a.g) * t), a.b + ((b.b - a.b) * t));
}

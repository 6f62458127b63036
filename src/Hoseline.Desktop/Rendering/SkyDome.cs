using System.Numerics;
using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The sky: a dome round the camera shaded from the horizon colour to the top colour, and for
/// a cloudy sky a layer of soft clouds over it. The dome turns about the vertical by the sky
/// material's rotation. It is drawn after the opaque surfaces at the far plane, so it only
/// shades the pixels nothing else covers; it relies on the view being cleared to the horizon colour.
/// </summary>
public sealed class SkyDome(ImmediateTriangles triangles)
{
    private const float Radius = 10f;
    private const int Segments = 24;

    /// <summary>
    /// Elevations of the dome's rings in degrees. It starts at the horizon: below it the sky is the
    /// horizon colour the view is cleared to, so no triangles are rasterised there.
    /// </summary>
    private static readonly float[] Rings = [0f, 6f, 15f, 30f, 50f, 70f, 90f];

    public static (Engine.Core.Color Top, Engine.Core.Color Horizon, bool Cloudy) Look(Engine.Rendering.Material sky) =>
        sky is SkyMaterial dome ? (dome.skyTop, dome.skyHorizon, dome.skyStyle == SkyStyle.Cloudy) : (sky.color, sky.color, false);

    /// <summary>How far from the horizon colour to the top colour at an elevation, 0..1: quick near the horizon, slow overhead.</summary>
    public static float Blend(float elevationDegrees) =>
        MathF.Sqrt(Math.Clamp(MathF.Sin(elevationDegrees * MathF.PI / 180f), 0f, 1f));

    public void Draw(Engine.Rendering.Material sky, Vector3 eye, TextureBank textures)
    {
        var (top, horizon, cloudy) = Look(sky);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sky.GetFloat(SkyMaterial.Rotation) * MathF.PI / 180f);
        triangles.Begin(textures[TextureKind.None]);
        for (var ring = 0; ring + 1 < Rings.Length; ring++)
        {
            var low = LitShader.ToBytes(Mix(horizon, top, Blend(Rings[ring])));
            var high = LitShader.ToBytes(Mix(horizon, top, Blend(Rings[ring + 1])));
            Band(eye, turn, ring, low, high, 255, 255, false);
        }

        triangles.End();
        if (!cloudy)
        {
            return;
        }

        triangles.Begin(textures[TextureKind.Sky]);
        for (var ring = 1; ring + 1 < Rings.Length; ring++)
        {
            // Clouds thin out towards the horizon, where they would crowd into streaks.
            var lowAlpha = (byte)(255f * Math.Clamp((Rings[ring] - 6f) / 24f, 0f, 1f));
            var highAlpha = (byte)(255f * Math.Clamp((Rings[ring + 1] - 6f) / 24f, 0f, 1f));
            Band(eye, turn, ring, Color.White, Color.White, lowAlpha, highAlpha, true);
        }

        triangles.End();
    }

    private void Band(Vector3 eye, Quaternion turn, int ring, Color low, Color high, byte lowAlpha, byte highAlpha, bool cloudUv)
    {
        for (var s = 0; s < Segments; s++)
        {
            var a = Point(Rings[ring], s);
            var b = Point(Rings[ring], s + 1);
            var c = Point(Rings[ring + 1], s + 1);
            var d = Point(Rings[ring + 1], s);
            triangles.Quad(
                Vertex(eye, turn, a, low, lowAlpha, cloudUv),
                Vertex(eye, turn, b, low, lowAlpha, cloudUv),
                Vertex(eye, turn, c, high, highAlpha, cloudUv),
                Vertex(eye, turn, d, high, highAlpha, cloudUv));
        }
    }

    private static Corner Vertex(Vector3 eye, Quaternion turn, Vector3 direction, Color color, byte alpha, bool cloudUv)
    {
        // Clouds lie on a flat layer overhead: the texture follows the direction's ground-plane part over its height.
        var uv = cloudUv ? new Vector2(direction.X, direction.Z) / (direction.Y + 0.2f) * 0.35f : Vector2.Zero;
        return new Corner(eye + (Vector3.Transform(direction, turn) * Radius), color with { A = alpha }, uv);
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

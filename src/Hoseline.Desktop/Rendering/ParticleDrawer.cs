using System.Numerics;
using Hoseline.Engine.Particles;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Particles as soft camera-facing quads: additive systems (fire, water) glow over what is
/// behind them, alpha systems (smoke) lie over it, farthest system first. Depth is tested, so
/// walls hide them, but not written, so they never hide one another.
/// </summary>
public sealed class ParticleDrawer : IDisposable
{
    private const int SpriteSize = 64;

    // A streak nearer the eye than this would smear across the screen like a drop on the lens: it is left out.
    private const float NearestStreak = 2.5f;

    private readonly ImmediateTriangles _triangles;
    private readonly List<(float Distance, ParticleSystem System)> _order = [];
    private readonly Texture2D _sprite;

    public ParticleDrawer(ImmediateTriangles triangles)
    {
        _triangles = triangles;
        var image = Raylib.GenImageGradientRadial(SpriteSize, SpriteSize, 0f, Color.White, Color.Blank);
        _sprite = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_sprite, TextureFilter.Bilinear);
    }

    /// <summary>The four corners of a particle's quad, facing a camera with those right and up axes.</summary>
    public static (Vector3 A, Vector3 B, Vector3 C, Vector3 D) Quad(Vector3 centre, float size, Vector3 right, Vector3 up)
    {
        var r = right * (size * 0.5f);
        var u = up * (size * 0.5f);
        return (centre - r - u, centre + r - u, centre + r + u, centre - r + u);
    }

    /// <summary>
    /// The corners of a streak from <paramref name="head"/> back along <paramref name="trail"/>,
    /// <paramref name="width"/> across, turned about its length to face the eye.
    /// </summary>
    public static (Vector3 A, Vector3 B, Vector3 C, Vector3 D) Streak(Vector3 head, Vector3 trail, float width, Vector3 eye)
    {
        var side = Vector3.Cross(trail, eye - head);
        if (side.LengthSquared() < 1e-8f)
        {
            side = Vector3.UnitX;
        }

        var half = Vector3.Normalize(side) * (width * 0.5f);
        var tail = head - trail;
        return (tail - half, tail + half, head + half, head - half);
    }

    public void Draw(IReadOnlyList<ParticleSystem> systems, Vector3 eye, Vector3 right, Vector3 up, float sight)
    {
        _order.Clear();
        foreach (var system in systems)
        {
            var distance = Vector3.Distance(system.transform.position, eye);
            if (system.particleCount > 0 && distance <= sight)
            {
                _order.Add((distance, system));
            }
        }

        _order.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, system) in _order)
        {
            Raylib.BeginBlendMode(system.blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            _triangles.Begin(_sprite);
            foreach (ref readonly var particle in system.particles)
            {
                if (particle.size <= 0f || (system.streakSeconds > 0f && Vector3.DistanceSquared(particle.position, eye) < NearestStreak * NearestStreak))
                {
                    continue;
                }

                var colour = LitShader.ToBytes(particle.color);
                var (a, b, c, d) = system.streakSeconds > 0f
                    ? Streak(particle.position, particle.velocity * system.streakSeconds, particle.size, eye)
                    : Quad(particle.position, particle.size, right, up);
                _triangles.Quad(
                    new Corner(a, colour, new Vector2(0f, 1f)),
                    new Corner(b, colour, new Vector2(1f, 1f)),
                    new Corner(c, colour, new Vector2(1f, 0f)),
                    new Corner(d, colour, new Vector2(0f, 0f)));
            }

            _triangles.End();
            Raylib.EndBlendMode();
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_sprite);
}

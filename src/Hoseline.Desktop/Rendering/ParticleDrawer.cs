using System.Numerics;
using Hoseline.Engine.Particles;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Particles as camera-facing quads cut from one atlas of pictures painted in code, all in one
/// draw with one blend: premultiplied alpha, farthest particle first across all systems. In that
/// blend a particle both covers what is behind it (by its alpha) and adds its own light (its
/// colour), so smoke lies over the picture, and glowing particles (flames, sparks, water) add
/// their light while covering only a share of the background: flames stay orange against a
/// bright sky instead of washing out to white, as purely added light would. One blend means the
/// batch is never flushed between systems. Depth is tested, so walls hide particles, but not
/// written, so they never hide one another. Puffs turn by their seed, flames stay upright, and
/// systems with a stretch are drawn as streaks along their flight across the view; a system may leave out what is too near the eye.
/// A particle closer to the eye than its own size fades out (see <see cref="NearFade"/>): a camera
/// flying through smoke sees it thin instead of a puff's edge sweeping across, and a software
/// renderer is spared blending several screen-filling quads.
/// </summary>
public sealed class ParticleDrawer : IDisposable
{
    /// <summary>Below this speed across the view, in m/s, a streak is drawn as a round quad: it has no direction to point in.</summary>
    private const float StreakMinimumSpeed = 0.05f;

    /// <summary>The share of their alpha by which glowing particles cover what is behind them.</summary>
    public const float GlowCover = 0.4f;

    /// <summary>From this many of its sizes away a particle shows whole; at <see cref="NearFadeEnd"/> of them it is gone.</summary>
    public const float NearFadeStart = 1f;

    public const float NearFadeEnd = 0.5f;

    private readonly ImmediateTriangles _triangles;
    private readonly List<ParticleSystem> _drawn = [];
    private readonly List<(float DistanceSquared, int System, int Particle)> _far = [];
    private readonly Texture2D _atlas;

    public ParticleDrawer(ImmediateTriangles triangles)
    {
        _triangles = triangles;
        var pixels = ParticleAtlas.Paint();
        var image = Raylib.GenImageColor(ParticleAtlas.Size, ParticleAtlas.Size, Color.Blank);
        unsafe
        {
            pixels.AsSpan().CopyTo(new Span<Color>(image.Data, pixels.Length));
        }

        _atlas = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_atlas, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_atlas, TextureWrap.Clamp);
    }

    /// <summary>The four corners of a particle's quad, facing a camera with those right and up axes.</summary>
    public static (Vector3 A, Vector3 B, Vector3 C, Vector3 D) Quad(Vector3 centre, float size, Vector3 right, Vector3 up)
    {
        var r = right * (size * 0.5f);
        var u = up * (size * 0.5f);
        return (centre - r - u, centre + r - u, centre + r + u, centre - r + u);
    }

    /// <summary>
    /// A streak's corners: as wide as the particle, reaching from it back along its velocity across
    /// the view for <paramref name="stretch"/> seconds of flight; a round quad when it hardly moves across the view.
    /// </summary>
    public static (Vector3 A, Vector3 B, Vector3 C, Vector3 D) Streak(Vector3 centre, float size, Vector3 velocity, float stretch, Vector3 right, Vector3 up)
    {
        var facing = Vector3.Normalize(Vector3.Cross(right, up));
        var across = velocity - (Vector3.Dot(velocity, facing) * facing);
        var speed = across.Length();
        if (speed < StreakMinimumSpeed || !(stretch > 0f))
        {
            return Quad(centre, size, right, up);
        }

        var along = across / speed;
        var side = Vector3.Cross(along, facing) * (size * 0.5f);
        var head = centre + (along * (size * 0.5f));
        var tail = centre - (along * ((size * 0.5f) + (speed * stretch)));
        return (tail - side, tail + side, head + side, head - side);
    }

    public void Draw(IReadOnlyList<ParticleSystem> systems, Vector3 eye, Vector3 right, Vector3 up, float sight)
    {
        _drawn.Clear();
        _far.Clear();
        foreach (var system in systems)
        {
            if (system.particleCount > 0 && Vector3.Distance(system.transform.position, eye) <= sight)
            {
                var particles = system.particles;
                var nearest = system.nearestDrawn * system.nearestDrawn;
                for (var p = 0; p < particles.Length; p++)
                {
                    var distance = Vector3.DistanceSquared(particles[p].position, eye);
                    var gone = particles[p].size * NearFadeEnd;
                    if (distance >= nearest && distance > gone * gone)
                    {
                        _far.Add((distance, _drawn.Count, p));
                    }
                }

                _drawn.Add(system);
            }
        }

        if (_far.Count == 0)
        {
            return;
        }

        _far.Sort(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _triangles.Begin(_atlas);
        foreach (var (distanceSquared, s, p) in _far)
        {
            var particle = _drawn[s].particles[p];
            Send(_drawn[s], particle, NearFade(MathF.Sqrt(distanceSquared), particle.size), right, up);
        }

        _triangles.End();
        Raylib.EndBlendMode();
    }

    public void Dispose() => Raylib.UnloadTexture(_atlas);

    /// <summary>How much of a particle of this size shows this far from the eye: all of it from <see cref="NearFadeStart"/> sizes off, none at <see cref="NearFadeEnd"/>.</summary>
    public static float NearFade(float distance, float size) =>
        size <= 0f ? 1f : Math.Clamp((distance - (size * NearFadeEnd)) / (size * (NearFadeStart - NearFadeEnd)), 0f, 1f);

    /// <summary>A particle's colour for the premultiplied blend: its light times its alpha, and how much it covers.</summary>
    public static Color Premultiplied(Engine.Core.Color colour, ParticleBlend blend)
    {
        var alpha = Math.Clamp(colour.a, 0f, 1f);
        var cover = blend == ParticleBlend.Additive ? alpha * GlowCover : alpha;
        return LitShader.ToBytes(new Engine.Core.Color(colour.r * alpha, colour.g * alpha, colour.b * alpha, cover));
    }

    private void Send(ParticleSystem system, in Particle particle, float shown, Vector3 right, Vector3 up)
    {
        if (particle.size <= 0f || particle.color.a <= 0f)
        {
            return;
        }

        var colour = Premultiplied(particle.color with { a = particle.color.a * shown }, system.blend);
        var cell = ParticleAtlas.CellOf(system.sprite, particle.seed, particle.age);
        var (left, top, rightEdge, bottom) = (cell.X, cell.Y, cell.Z, cell.W);

        // Half the flames are mirrored, so that the eight frames make sixteen shapes.
        if (system.sprite == ParticleSprite.Flame && particle.seed >= 0.5f)
        {
            (left, rightEdge) = (rightEdge, left);
        }

        Vector3 a, b, c, d;
        if (system.velocityStretch > 0f)
        {
            (a, b, c, d) = Streak(particle.position, particle.size, particle.velocity, system.velocityStretch, right, up);
        }
        else if (system.sprite == ParticleSprite.Puff)
        {
            // Each puff turned its own way and slowly rolling, so that a column of them does not repeat.
            var angle = (particle.seed * MathF.Tau) + (particle.age * (particle.seed - 0.5f) * 2f);
            var (sin, cos) = MathF.SinCos(angle);
            (a, b, c, d) = Quad(particle.position, particle.size, (right * cos) + (up * sin), (up * cos) - (right * sin));
        }
        else
        {
            (a, b, c, d) = Quad(particle.position, particle.size, right, up);
        }

        _triangles.Quad(
            new Corner(a, colour, new Vector2(left, bottom)),
            new Corner(b, colour, new Vector2(rightEdge, bottom)),
            new Corner(c, colour, new Vector2(rightEdge, top)),
            new Corner(d, colour, new Vector2(left, top)));
    }
}

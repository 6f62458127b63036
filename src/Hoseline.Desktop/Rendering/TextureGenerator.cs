using Hoseline.Engine.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Paints the procedural textures, texel by texel. Every picture is periodic in both
/// directions (its noise and its pattern repeat every <c>size</c> texels), so it tiles
/// without seams; texel row y is the texture's v, upward on a surface.
/// </summary>
public static class TextureGenerator
{
    public const int Size = 128;

    /// <summary>The whole picture, row by row from v = 0.</summary>
    public static Color[] Generate(TextureKind kind, int size = Size)
    {
        if (size < 16 || size % 16 != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "Textures are a multiple of 16 texels across.");
        }

        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                pixels[(y * size) + x] = Texel(kind, x, y, size);
            }
        }

        return pixels;
    }

    /// <summary>One texel; any x and y, as the picture repeats.</summary>
    public static Color Texel(TextureKind kind, int x, int y, int size)
    {
        x = TiledNoise.Wrap(x, size);
        y = TiledNoise.Wrap(y, size);
        return kind switch
        {
            TextureKind.Asphalt => Asphalt(x, y, size),
            TextureKind.WetAsphalt => WetAsphalt(x, y, size),
            TextureKind.Kerb => Kerb(x, y, size),
            TextureKind.Brick => Brick(x, y, size),
            TextureKind.Windows => Windows(x, y, size),
            TextureKind.Grass => Grass(x, y, size),
            TextureKind.Metal => Metal(x, y, size),
            TextureKind.Water => Water(x, y, size),
            TextureKind.Smoke => Smoke(x, y, size),
            TextureKind.Fire => Fire(x, y, size),
            TextureKind.Sky => Clouds(x, y, size),
            TextureKind.Ripples => Ripples(x, y, size),
            TextureKind.Advert => Advert(x, y, size),
            TextureKind.WarningSign => WarningSign(x, y, size),
            _ => new Color(255, 255, 255, 255),
        };
    }

    /// <summary>Road across u (one road width), with solid edge lines and a dashed centre line along v.</summary>
    private static Color Asphalt(int x, int y, int size)
    {
        var u = x / (float)size;
        var v = y / (float)size;
        var edge = (u >= 0.04f && u < 0.07f) || (u >= 0.93f && u < 0.96f);
        var dash = u >= 0.485f && u < 0.515f && v < 0.5f;
        var grit = TiledNoise.Layered(x, y, size, 8, 11);
        if (edge || dash)
        {
            return Grey(205 + (grit * 30f));
        }

        return Grey(52 + (grit * 28f));
    }

    /// <summary>
    /// The road of <see cref="Asphalt"/> soaked: darker grit, lane marks dulled, and a sheen of
    /// standing water, long along the road the way wet tarmac smears the sky, pooling in puddles.
    /// </summary>
    private static Color WetAsphalt(int x, int y, int size)
    {
        var dry = Asphalt(x, y, size);
        var puddle = TiledNoise.Layered(x, y, size, 32, 71);
        var streak = TiledNoise.At(x * 4, y, size, 32, 73);
        var sheen = Math.Clamp(((puddle - 0.52f) * 2.2f) + ((streak - 0.55f) * 1.6f), 0f, 1f);
        return Rgb(
            (dry.R * 0.62f) + (sheen * 44f),
            (dry.G * 0.62f) + (sheen * 50f),
            (dry.B * 0.66f) + (sheen * 62f));
    }

    /// <summary>Concrete kerb stones with a dark joint every half tile, one of them astride the tile's edge.</summary>
    private static Color Kerb(int x, int y, int size)
    {
        if ((x + 1) % (size / 2) < 2)
        {
            return Grey(95);
        }

        return Grey(160 + (TiledNoise.Layered(x, y, size, 16, 23) * 40f));
    }

    /// <summary>Eight courses of bricks, each course shifted half a brick, in light mortar; the mortar lines straddle the tile's edges.</summary>
    private static Color Brick(int x, int y, int size)
    {
        var courseHeight = size / 8;
        var brickWidth = size / 4;
        var course = y / courseHeight;
        var shifted = TiledNoise.Wrap(x + (course % 2 * brickWidth / 2), size);
        var grit = TiledNoise.At(x, y, size, 4, 31);
        if ((y + 1) % courseHeight < 2 || (shifted + 1) % brickWidth < 2)
        {
            return Grey(165 + (grit * 25f));
        }

        var tone = (TiledNoise.Lattice(shifted / brickWidth, course, 37) - 0.5f) * 40f;
        return Rgb(150 + tone + (grit * 20f), 62 + (tone * 0.4f) + (grit * 10f), 46 + (grit * 8f));
    }

    /// <summary>A facade of four by four windows on a concrete wall; some panes lit, the rest dark glass.</summary>
    private static Color Windows(int x, int y, int size)
    {
        var cell = size / 4;
        var (cx, cy) = (x / cell, y / cell);
        var (px, py) = (x % cell / (float)cell, y % cell / (float)cell);
        var wall = TiledNoise.Layered(x, y, size, 16, 41);
        if (px < 0.18f || px >= 0.82f || py < 0.22f || py >= 0.86f)
        {
            return Rgb(176 + (wall * 24f), 164 + (wall * 22f), 146 + (wall * 20f));
        }

        if (px < 0.22f || px >= 0.78f || py < 0.26f || py >= 0.82f)
        {
            return Grey(70);
        }

        if (TiledNoise.Lattice(cx, cy, 43) > 0.6f)
        {
            return Rgb(250, 214 - (py * 40f), 128);
        }

        // Dark glass, lighter towards the top where it reflects the sky.
        return Rgb(38 + (py * 40f), 52 + (py * 50f), 72 + (py * 60f));
    }

    private static Color Grass(int x, int y, int size)
    {
        var n = TiledNoise.Layered(x, y, size, 16, 53);
        var blade = TiledNoise.At(x, y, size, 2, 59);
        return Rgb(58 + (n * 34f), 112 + (n * 44f) + (blade * 16f), 38 + (n * 18f));
    }

    /// <summary>Brushed steel: streaks along u, a panel seam along the tile's bottom and top edges.</summary>
    private static Color Metal(int x, int y, int size)
    {
        if (y == 0 || y == size - 1)
        {
            return Grey(96);
        }

        var streak = TiledNoise.At(x, y * 8, size, 16, 61);
        return Rgb(150 + (streak * 30f), 155 + (streak * 30f), 162 + (streak * 30f));
    }

    private static Color Water(int x, int y, int size)
    {
        var n = TiledNoise.Layered(x, y, size, 32, 71);
        var glint = n > 0.68f ? (n - 0.68f) * 300f : 0f;
        return Rgb(28 + glint, 88 + (n * 30f) + glint, 140 + (n * 40f) + glint);
    }

    /// <summary>Water whose ripples are four times longer along u than across, with light crests on them, so a scroll along u reads as a current.</summary>
    private static Color Ripples(int x, int y, int size)
    {
        var n = TiledNoise.Layered(x, y * 4, size, 32, 73);
        var fine = TiledNoise.At(x * 2, y * 8, size, 16, 79);
        var crest = n > 0.62f ? (n - 0.62f) * 420f : 0f;
        return Rgb(34 + (fine * 14f) + crest, 92 + (n * 34f) + (fine * 12f) + crest, 128 + (n * 44f) + crest);
    }

    /// <summary>
    /// Four square posters side by side along u, parted by dark frames: each a bright ground with
    /// a white disc above two white lines of "print". A board shows two of them at a time.
    /// </summary>
    private static Color Advert(int x, int y, int size)
    {
        var panel = size / 4;
        if (x % panel < 2 || y < 3 || y >= size - 3)
        {
            return Grey(30);
        }

        Color[] grounds = [Rgb(214, 40, 40), Rgb(30, 110, 200), Rgb(250, 190, 20), Rgb(40, 160, 80)];
        var index = x / panel;
        var (px, py) = ((x % panel) / (float)panel, y / (float)size);
        var disc = new System.Numerics.Vector2(px - 0.5f, py - 0.64f).Length() < 0.2f;
        var line = (py > 0.3f && py < 0.38f && px > 0.16f && px < 0.84f) || (py > 0.16f && py < 0.23f && px > 0.26f && px < 0.74f);
        return disc || line ? Grey(245) : grounds[index];
    }

    /// <summary>A white board with a red rim; on it a yellow triangle, point up, edged in black, with a black flame inside.</summary>
    private static Color WarningSign(int x, int y, int size)
    {
        var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
        if (u < 0.04f || u > 0.96f || v < 0.04f || v > 0.96f)
        {
            return Rgb(200, 30, 26);
        }

        // The triangle from (0.12, 0.14) and (0.88, 0.14) up to (0.5, 0.86): its half-width shrinks with height.
        var height = (v - 0.14f) / 0.72f;
        var halfWidth = 0.38f * (1f - height);
        var across = MathF.Abs(u - 0.5f);
        if (height < 0f || height > 1f || across > halfWidth)
        {
            return Grey(244);
        }

        var rim = height < 0.08f || across > halfWidth - 0.06f;
        return rim || Flame(u - 0.5f, (v - 0.22f) / 0.4f) ? Grey(20) : Rgb(250, 200, 30);
    }

    /// <summary>A flame of height 1 from a round foot to a pointed tip bent a little to one side, <paramref name="h"/> from its foot up.</summary>
    private static bool Flame(float x, float h)
    {
        if (h is < 0f or > 1f)
        {
            return false;
        }

        var lean = 0.05f * h * h;
        var halfWidth = 0.13f * MathF.Sin(MathF.PI * MathF.Pow(h, 0.6f));
        return MathF.Abs(x - lean) < halfWidth;
    }

    /// <summary>Grey billows whose alpha thins where the noise is low.</summary>
    private static Color Smoke(int x, int y, int size)
    {
        var n = TiledNoise.Layered(x, y, size, 32, 83);
        return new Color((byte)Clamp(118 + (n * 60f)), (byte)Clamp(118 + (n * 60f)), (byte)Clamp(122 + (n * 60f)), (byte)Clamp(90 + (n * 165f)));
    }

    private static Color Fire(int x, int y, int size)
    {
        var t = TiledNoise.Layered(x, y, size, 32, 97);
        return Rgb(255, 70 + (t * 180f), 18 + (t * t * 90f));
    }

    /// <summary>The sky's cloud layer: white, its alpha rising from nothing where the noise is low to soft puffs.</summary>
    private static Color Clouds(int x, int y, int size)
    {
        var n = TiledNoise.Layered(x, y, size, 64, 101);
        var cover = Math.Clamp((n - 0.45f) * 3.5f, 0f, 1f);
        return new Color((byte)255, (byte)255, (byte)255, (byte)Clamp(cover * 230f));
    }

    private static Color Grey(float value) => Rgb(value, value, value);

    private static Color Rgb(float r, float g, float b) => new((byte)Clamp(r), (byte)Clamp(g), (byte)Clamp(b), (byte)255);

    private static float Clamp(float value) => Math.Clamp(value, 0f, 255f);
}

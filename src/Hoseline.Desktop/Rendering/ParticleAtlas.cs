using System.Numerics;
using Hoseline.Engine.Particles;
using Raylib_cs;

namespace Hoseline.Desktop.Rendering;

/// <summary>
/// Every particle picture in one texture, painted texel by texel, so that all particles of one
/// blend go out in a single draw. Cells of 128 texels: two rows of flame frames (the flame's noise
/// scrolled upward a step each frame, so playing them in turn makes the tongues lick upward and
/// the last frame leads back into the first), a row of smoke puffs, then the spot, the drop and
/// the spark. Colours are premultiplied by alpha. Row 0 of the picture is the top of every cell.
/// </summary>
public static class ParticleAtlas
{
    public const int Cell = 128;
    public const int Columns = 4;
    public const int Size = Cell * Columns;
    public const int FlameFrames = 8;
    public const int PuffVariants = 4;

    /// <summary>A cell's texture rectangle, in 0..1 units: left, top, right, bottom.</summary>
    public static Vector4 Rect(int column, int row)
    {
        // Half a texel in from each edge keeps bilinear filtering from reaching the next cell.
        const float inset = 0.5f / Size;
        var u = column / (float)Columns;
        var v = row / (float)Columns;
        return new Vector4(u + inset, v + inset, u + (1f / Columns) - inset, v + (1f / Columns) - inset);
    }

    /// <summary>The cell a particle is drawn from: flames step through their frames over life, puffs keep their own variant.</summary>
    public static Vector4 CellOf(ParticleSprite sprite, float seed, float age) => sprite switch
    {
        ParticleSprite.Flame => FlameFrame((int)(((seed * FlameFrames) + (age * FlameFrames * 2f)) % FlameFrames)),
        ParticleSprite.Puff => Rect((int)(seed * PuffVariants) % PuffVariants, 2),
        ParticleSprite.Droplet => Rect(1, 3),
        ParticleSprite.Spark => Rect(2, 3),
        _ => Rect(0, 3),
    };

    public static Vector4 FlameFrame(int frame) => Rect(frame % Columns, frame / Columns);

    /// <summary>The whole picture, row by row from the top.</summary>
    public static Color[] Paint()
    {
        var pixels = new Color[Size * Size];
        for (var frame = 0; frame < FlameFrames; frame++)
        {
            PaintCell(pixels, frame % Columns, frame / Columns, (x, y) => Flame(x, y, frame));
        }

        for (var variant = 0; variant < PuffVariants; variant++)
        {
            PaintCell(pixels, variant, 2, (x, y) => Puff(x, y, variant));
        }

        PaintCell(pixels, 0, 3, Spot);
        PaintCell(pixels, 1, 3, Drop);
        PaintCell(pixels, 2, 3, Spark);
        return pixels;
    }

    /// <summary>
    /// A flame in a cell: a rounded root at the bottom narrowing to a tip, its edges pushed about by
    /// noise that grows stronger with height, so the top breaks into tongues. Heat comes from how
    /// deep inside the shape a texel is and how low: white-yellow in the core, orange, red at the rim.
    /// </summary>
    private static Color Flame(int x, int y, int frame)
    {
        var across = ((x + 0.5f) / Cell * 2f) - 1f;
        var height = 1f - ((y + 0.5f) / Cell);
        var scroll = frame * (Cell / FlameFrames);
        var sway = TiledNoise.Layered(x / 3, y + scroll, Cell, 32, 7) - 0.5f;
        var lick = TiledNoise.Layered(x, y + scroll, Cell, 16, 19) - 0.5f;
        var root = MathF.Sqrt(Math.Clamp(height / 0.22f, 0f, 1f));
        var width = 0.62f * root * MathF.Pow(Math.Max(0f, 1f - height), 0.9f);
        var inside = width - MathF.Abs(across + (sway * 0.7f * height)) + (lick * 0.45f * height);
        var alpha = Math.Clamp(inside / 0.14f, 0f, 1f) * Math.Clamp(height / 0.06f, 0f, 1f) * Math.Clamp((0.99f - height) / 0.12f, 0f, 1f);
        var heat = Math.Clamp((inside * 2.2f) + ((1f - height) * 0.3f) - 0.25f, 0f, 1f);
        return Texel(HeatColour(heat), alpha);
    }

    /// <summary>Red at 0 through orange and yellow to a white-yellow at 1.</summary>
    public static Vector3 HeatColour(float heat)
    {
        ReadOnlySpan<Vector3> ramp = [new(0.75f, 0.12f, 0.03f), new(1f, 0.42f, 0.06f), new(1f, 0.75f, 0.2f), new(1f, 0.96f, 0.78f)];
        var at = Math.Clamp(heat, 0f, 1f) * (ramp.Length - 1);
        var low = Math.Min((int)at, ramp.Length - 2);
        return Vector3.Lerp(ramp[low], ramp[low + 1], at - low);
    }

    /// <summary>A lumpy puff, lit from above: white, so the particle's colour makes it smoke or steam.</summary>
    private static Color Puff(int x, int y, int variant)
    {
        var (_, up, distance) = Polar(x, y);
        var lumps = TiledNoise.Layered(x, y, Cell, 32, 41 + (variant * 5)) - 0.5f;
        var inside = 1f - (distance * distance) + (lumps * 0.9f);
        var alpha = Math.Clamp(inside / 0.55f, 0f, 1f) * Math.Clamp((0.97f - distance) / 0.15f, 0f, 1f);
        var shade = 0.78f + (0.22f * Math.Clamp((up * 0.5f) + 0.5f + (lumps * 0.5f), 0f, 1f));
        return Texel(new Vector3(shade), alpha * alpha);
    }

    private static Color Spot(int x, int y)
    {
        var distance = Polar(x, y).Distance;
        var fall = Math.Max(0f, 1f - distance);
        return Texel(Vector3.One, fall * fall);
    }

    /// <summary>A drop: bright through, soft only at its edge, so that a streak of it reads as a thread of water.</summary>
    private static Color Drop(int x, int y)
    {
        var distance = Polar(x, y).Distance;
        var body = Math.Clamp((0.97f - distance) / 0.45f, 0f, 1f);
        return Texel(Vector3.One, body * (0.7f + (0.3f * (1f - distance))));
    }

    private static Color Spark(int x, int y)
    {
        var distance = Polar(x, y).Distance;
        var core = MathF.Exp(-distance * distance * 30f);
        var halo = 0.35f * MathF.Exp(-distance * distance * 5f) * Math.Max(0f, 1f - distance);
        return Texel(Vector3.Lerp(new Vector3(1f, 0.6f, 0.2f), Vector3.One, core), Math.Clamp(core + halo, 0f, 1f));
    }

    /// <summary>A texel's place from the cell's middle: across and up in -1..1, and its distance from the middle.</summary>
    private static (float Across, float Up, float Distance) Polar(int x, int y)
    {
        var across = ((x + 0.5f) / Cell * 2f) - 1f;
        var up = 1f - ((y + 0.5f) / Cell * 2f);
        return (across, up, MathF.Sqrt((across * across) + (up * up)));
    }

    private static void PaintCell(Color[] pixels, int column, int row, Func<int, int, Color> texel)
    {
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                pixels[(((row * Cell) + y) * Size) + (column * Cell) + x] = texel(x, y);
            }
        }
    }

    /// <summary>A texel with its colour already multiplied by its alpha, as the premultiplied blend takes it.</summary>
    private static Color Texel(Vector3 colour, float alpha)
    {
        var a = Math.Clamp(alpha, 0f, 1f);
        return new Color(
            (byte)(Math.Clamp(colour.X, 0f, 1f) * a * 255f),
            (byte)(Math.Clamp(colour.Y, 0f, 1f) * a * 255f),
            (byte)(Math.Clamp(colour.Z, 0f, 1f) * a * 255f),
            (byte)(a * 255f));
    }
}

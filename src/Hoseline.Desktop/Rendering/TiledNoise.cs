namespace Hoseline.Desktop.Rendering;

/// <summary>Smooth value noise that repeats every <c>size</c> texels, so textures made from it tile without seams.</summary>
public static class TiledNoise
{
    /// <summary>A value in 0..1 at texel (x, y) from a lattice of <paramref name="cell"/>-texel squares; <paramref name="size"/> must be a multiple of the cell.</summary>
    public static float At(int x, int y, int size, int cell, int seed)
    {
        var period = size / cell;
        var fx = Wrap(x, size) / (float)cell;
        var fy = Wrap(y, size) / (float)cell;
        var x0 = (int)fx;
        var y0 = (int)fy;
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        var a = Lattice(x0 % period, y0 % period, seed);
        var b = Lattice((x0 + 1) % period, y0 % period, seed);
        var c = Lattice(x0 % period, (y0 + 1) % period, seed);
        var d = Lattice((x0 + 1) % period, (y0 + 1) % period, seed);
        return Lerp(Lerp(a, b, tx), Lerp(c, d, tx), ty);
    }

    /// <summary>Several octaves summed, finer ones weaker; still 0..1.</summary>
    public static float Layered(int x, int y, int size, int cell, int seed)
    {
        float sum = 0f, weight = 0f, amplitude = 1f;
        for (; cell >= 2; cell /= 2, amplitude *= 0.5f, seed++)
        {
            sum += At(x, y, size, cell, seed) * amplitude;
            weight += amplitude;
        }

        return weight > 0f ? sum / weight : 0.5f;
    }

    /// <summary>A fixed pseudo-random value in 0..1 for a lattice point.</summary>
    public static float Lattice(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 144665));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFF) / 65535f;
        }
    }

    public static int Wrap(int value, int size) => ((value % size) + size) % size;

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}

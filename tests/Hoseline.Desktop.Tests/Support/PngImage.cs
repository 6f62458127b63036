/*
 * Decodes a screenshot into memory so that tests can read the colour of a chosen pixel. Load
 * checks the header with the help of Png.Size, joins the data of the IDAT chunks, inflates it and
 * has Unfilter rebuild the rows. The rows go from top to bottom because a filter may refer to the
 * finished row above. The indexer then reads the rebuilt bytes and leaves out alpha.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Hoseline.Desktop.Tests.Support;

/// <summary>A decoded 8-bit RGB or RGBA PNG, non-interlaced, as the game's screenshots are: every filter type (0–4) undone.</summary>
public sealed class PngImage
{
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows follow one another without filter bytes: in an RGBA image 100 wide, pixel (2,
            // 1) starts at (100 + 2) * 4 = 408.
            var at = ((y * Width) + x) * _channels;
            return (_pixels[at], _pixels[at + 1], _pixels[at + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var (width, height) = Png.Size(path);
        Assert.Equal(8, bytes[24]);
        var channels = bytes[25] switch
        {
            2 => 3,
            6 => 4,
            var other => throw new InvalidDataException($"PNG colour type {other} is not RGB or RGBA."),
        };
        Assert.Equal(0, bytes[28]);

        using var compressed = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            if (Encoding.ASCII.GetString(bytes, at + 4, 4) == "IDAT")
            {
                compressed.Write(bytes, at + 8, length);
            }

            // Besides its data a chunk has 4 bytes each of length, type and checksum, hence 12.
            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        var pixels = new byte[stride * height];
        // One byte longer than the stride, since each inflated row begins with its filter type.
        var row = new byte[stride + 1];
        for (var y = 0; y < height; y++)
        {
            inflate.ReadExactly(row);
            Unfilter(row[0], row.AsSpan(1), pixels.AsSpan(y * stride, stride), y == 0 ? default : pixels.AsSpan((y - 1) * stride, stride), channels);
        }

        return new PngImage(width, height, channels, pixels);
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> line, Span<byte> output, ReadOnlySpan<byte> above, int bpp)
    {
        for (var i = 0; i < line.Length; i++)
        {
            // Predictors work on decoded bytes, so this reads the output, one whole pixel back to
            // stay in the same channel.
            int left = i >= bpp ? output[i - bpp] : 0;
            int up = above.IsEmpty ? 0 : above[i];
            int corner = i >= bpp && !above.IsEmpty ? above[i - bpp] : 0;
            var predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, corner),
                _ => throw new InvalidDataException($"PNG filter type {filter} does not exist."),
            };
            // The cast keeps the low 8 bits, as the format's sums wrap: 200 + 100 gives 44.
            output[i] = (byte)(line[i] + predicted);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        // Ties must go to left, then up, then corner, or the decoded bytes differ from the
        // encoder's.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

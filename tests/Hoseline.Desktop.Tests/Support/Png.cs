using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Hoseline.Desktop.Tests.Support;

/// <summary>Just enough PNG reading for the screenshot tests: the size, and the top-left pixel of an 8-bit RGBA image.</summary>
public static class Png
{
    public static (int Width, int Height) Size(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 33, "The file is too short to be a PNG.");
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        Assert.Equal("IHDR", Encoding.ASCII.GetString(bytes, 12, 4));
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>
    /// The first pixel as R, G, B, A. Whatever filter the first row uses, its first pixel is
    /// stored as is: every predictor is zero there.
    /// </summary>
    public static (byte R, byte G, byte B, byte A) TopLeftPixel(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(8, bytes[24]);
        Assert.Equal(6, bytes[25]);
        using var compressed = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            if (Encoding.ASCII.GetString(bytes, at + 4, 4) == "IDAT")
            {
                compressed.Write(bytes, at + 8, length);
            }

            at += 12 + length;
        }

        compressed.Position = 0;
        using var pixels = new ZLibStream(compressed, CompressionMode.Decompress);
        var start = new byte[5];
        pixels.ReadExactly(start);
        return (start[1], start[2], start[3], start[4]);
    }
}

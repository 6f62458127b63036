/*
 * Checks how an AudioClip is made, how it is written out as a WAV file, and how a host's library
 * hands clips out by name. The WAV tests read the bytes back at fixed offsets: a 44-byte header,
 * then two little-endian bytes for each sample. Only the library test needs a host.
 */
using System.Buffers.Binary;
using System.Text;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;

namespace Hoseline.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Create_KeepsItsOwnCopyOfTheSamples()
    {
        var samples = new[] { 0.1f, 0.2f, 0.3f, 0.4f };
        var clip = AudioClip.Create("click", 8000, samples);
        // The array is altered only after Create, so reading 0.1 back shows that the clip does not
        // share it.
        samples[0] = 1f;

        Assert.Equal(0.1f, clip.Samples[0]);
        Assert.Equal(4, clip.sampleCount);
        Assert.Equal(1, clip.channels);
        // Four samples at 8000 a second last 4 / 8000 = 0.0005 seconds.
        Assert.Equal(0.0005f, clip.length, 6);
    }

    [Theory]
    [InlineData("", 8000)]
    [InlineData("click", 0)]
    [InlineData("click", -44100)]
    public void Create_RefusesANamelessClipOrARateBelowOne(string name, int sampleRate)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create(name, sampleRate, [0f]));
    }

    [Fact]
    public void ToWav_WritesAMono16BitPcmFile()
    {
        var wav = AudioClip.Create("siren", 22050, new float[3]).ToWav();

        // Three samples of two bytes follow the 44 bytes of header; the size field at offset 4
        // leaves out the first 8 bytes, so it holds 42.
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.25f, 8192)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.5f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    public void ToWav_ScalesSamplesTo16Bits_ClippingWhatIsOutOfRange(float sample, short expected)
    {
        // The scale is 32767 with rounding: 0.25 gives 8191.75, stored as 8192, and -1 gives
        // -32767, not -32768. The leading 0.5 puts the tested sample at byte 46.
        var wav = AudioClip.Create("s", 8000, [0.5f, sample]).ToWav();

        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
    }

    [Fact]
    public void Library_GivesClipsByName_AndWarnsOfAMissingOne()
    {
        using var host = new HeadlessHost();
        var siren = AudioClip.Create("Siren", 8000, [0f]);
        host.AudioClips.Register(siren);
        host.AudioClips.Register(AudioClip.Create("Water", 8000, [0f]));

        Assert.Same(siren, host.AudioClips.Get("Siren"));
        // Names match by case, so this lookup misses, gives null and logs the warning checked
        // next.
        Assert.Null(host.AudioClips.Get("siren"));
        var warning = Assert.Single(host.Logs, l => l.Level == LogLevel.Warning);
        Assert.Contains("'siren'", warning.Message, StringComparison.Ordinal);

        var louder = AudioClip.Create("Siren", 8000, [1f]);
        // Registering under a name already taken replaces the clip, so the count stays at two.
        host.AudioClips.Register(louder);
        Assert.Same(louder, host.AudioClips.Get("Siren"));
        Assert.Equal(2, host.AudioClips.Count);
    }
}

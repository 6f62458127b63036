using System.Buffers.Binary;

namespace Hoseline.Engine.Audio;

/// <summary>
/// A sound made of mono float samples from -1 to 1 at a sample rate. The game synthesises its
/// clips in code; the window backend loads them from <see cref="ToWav"/>. A clip never changes
/// once made, so one clip can serve any number of sources and hosts.
/// </summary>
public sealed class AudioClip
{
    private const int WavHeaderBytes = 44;

    private readonly float[] _samples;

    private AudioClip(string name, int sampleRate, float[] samples)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        _samples = samples;
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int sampleRate { get; }

    /// <summary>Always 1: every clip is mono.</summary>
    public int channels => 1;

    /// <summary>How many samples the clip holds.</summary>
    public int sampleCount => _samples.Length;

    /// <summary>The duration in seconds.</summary>
    public float length => _samples.Length / (float)sampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>A clip from a copy of <paramref name="samples"/>.</summary>
    public static AudioClip Create(string name, int sampleRate, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        return new AudioClip(name, sampleRate, (float[])samples.Clone());
    }

    /// <summary>The clip as a 16-bit PCM WAV file; samples beyond -1..1 are clipped, and not-a-number is silence.</summary>
    public byte[] ToWav()
    {
        var dataBytes = _samples.Length * 2;
        var wav = new byte[WavHeaderBytes + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], WavHeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        for (var i = 0; i < _samples.Length; i++)
        {
            var sample = float.IsNaN(_samples[i]) ? 0f : Math.Clamp(_samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(WavHeaderBytes + (2 * i))..], (short)MathF.Round(sample * short.MaxValue));
        }

        return wav;
    }
}

namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// Plays the background tune into a clip: a soft chord pad, a round bass, a lead of triangle
/// with a little pulse and a late vibrato, and a light kit (kick on 1 and 3, snare on 2 and 4,
/// hats between). Every sound that comes more than once — a bar of pad or bass on a chord, a
/// lead note of a pitch and length, each drum — is made once, all of them side by side on the
/// machine's cores, and then laid into a ring the length of the tune, so the tails of the last
/// bar ring on into the first and the loop has no seam.
/// </summary>
internal static class MusicSound
{
    private const float PadGain = 0.07f;
    private const float PadRelease = 0.6f;
    private const float BassGain = 0.22f;
    private const float BassRelease = 0.08f;
    private const float LeadGain = 0.2f;
    private const float LeadRelease = 0.1f;

    public static float[] Render(int sampleRate)
    {
        var beat = sampleRate * 60 / MusicScore.BeatsPerMinute;
        var bar = beat * MusicScore.BeatsPerBar;
        var parts = new List<MusicPart>();
        var chords = new Dictionary<int, MusicPart[]>();
        for (var b = 0; b < MusicScore.Bars; b++)
        {
            var root = MusicScore.ChordRoots[b];
            if (!chords.TryGetValue(root, out var chord))
            {
                chord = [new(() => PadBar(root, sampleRate, bar)), new(() => BassBar(root, sampleRate, beat))];
                chords.Add(root, chord);
                parts.AddRange(chord);
            }

            chord[0].Starts.Add(b * bar);
            chord[1].Starts.Add(b * bar);
        }

        // Lead notes of one pitch and length sound the same: one part each.
        var leads = new Dictionary<string, MusicPart>(StringComparer.Ordinal);
        foreach (var note in MusicScore.Melody)
        {
            var key = $"{note.Key}/{note.Beats}";
            if (!leads.TryGetValue(key, out var lead))
            {
                lead = new(() => Lead(note, sampleRate, beat));
                leads.Add(key, lead);
                parts.Add(lead);
            }

            lead.Starts.Add((int)(note.Beat * beat));
        }

        MusicPart kick = new(() => Kick(sampleRate)), snare = new(() => Snare(sampleRate)), hat = new(() => Hat(sampleRate));
        parts.AddRange([kick, snare, hat]);
        for (var b = 0; b < MusicScore.Beats; b++)
        {
            (b % 2 == 0 ? kick : snare).Starts.Add(b * beat);
            hat.Starts.Add((b * beat) + (beat / 2));
        }

        var sounds = new float[parts.Count][];
        Parallel.For(0, parts.Count, i => sounds[i] = parts[i].Make());

        // Laid one after another in a fixed order, so every run adds up to the same samples.
        var ring = new float[beat * MusicScore.Beats];
        for (var i = 0; i < parts.Count; i++)
        {
            foreach (var start in parts[i].Starts)
            {
                Lay(ring, sounds[i], start);
            }
        }

        return ClipShaping.Normalize(ring, 0.8f);
    }

    /// <summary>Adds a sound into the ring from a sample on, wrapping past the end to the start.</summary>
    private static void Lay(float[] ring, float[] sound, int start)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            var at = start + i;
            ring[at < ring.Length ? at : at - ring.Length] += sound[i];
        }
    }

    /// <summary>The chord held for a bar: per note two sines a shade apart for a slow chorus, swelling in and fading past the bar.</summary>
    private static float[] PadBar(int root, int sampleRate, int bar)
    {
        var (held, sound) = Span(bar, PadRelease, sampleRate);
        var notes = MusicScore.Triad(root).Select(key => new Note(0, 0, key).Hz).ToArray();
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / (double)sampleRate;
            var chord = 0f;
            foreach (var hz in notes)
            {
                chord += Wave.Sine(hz * t) + Wave.Sine(hz * 1.004 * t) + (0.3f * Wave.Triangle(hz * 2.0 * t));
            }

            sound[i] = PadGain * Gate(i, held, PadRelease, sampleRate) * Wave.Rise((float)t, 0.25f) * (1f - (0.1f * (float)t)) * chord;
        }

        return sound;
    }

    private static float[] BassBar(int root, int sampleRate, int beat)
    {
        var sound = new float[(MusicScore.BeatsPerBar * beat) + (int)(BassRelease * sampleRate)];
        foreach (var note in MusicScore.Bass(root))
        {
            var hz = note.Hz;
            var tone = new LowPass(700f, sampleRate);
            var (held, voice) = Span((int)(note.Beats * beat), BassRelease, sampleRate);
            for (var i = 0; i < voice.Length; i++)
            {
                var t = i / (float)sampleRate;
                var envelope = Gate(i, held, BassRelease, sampleRate) * Wave.Rise(t, 0.005f) * (0.6f + (0.4f * Wave.Decay(t, 0.12f)));
                voice[i] = BassGain * envelope * tone.Process((0.6f * Wave.Pulse(hz * t)) + Wave.Triangle(hz * t));
            }

            var start = (int)(note.Beat * beat);
            for (var i = 0; i < voice.Length && start + i < sound.Length; i++)
            {
                sound[start + i] += voice[i];
            }
        }

        return sound;
    }

    private static float[] Lead(Note note, int sampleRate, int beat)
    {
        var (held, sound) = Span((int)(note.Beats * beat), LeadRelease, sampleRate);
        var tone = new LowPass(3000f, sampleRate);
        var step = note.Hz / sampleRate;
        var phase = 0.0;
        var accent = 0.25f;
        var accentFade = Wave.Decay(1f / sampleRate, 0.1f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / (float)sampleRate;
            phase += step * (1.0 + (0.004 * Wave.Rise(t - 0.25f, 0.2f) * Wave.Sine(5.5 * t)));
            var envelope = Gate(i, held, LeadRelease, sampleRate) * Wave.Rise(t, 0.01f) * (0.75f + accent);
            accent *= accentFade;
            sound[i] = LeadGain * envelope * tone.Process(Wave.Triangle(phase) + (0.25f * Wave.Pulse(phase, 0.25f)));
        }

        return sound;
    }

    /// <summary>A sine dropping from 120 Hz to 45 Hz.</summary>
    private static float[] Kick(int sampleRate)
    {
        var sound = new float[(int)(0.25f * sampleRate)];
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / (float)sampleRate;
            phase += (45f + (75f * Wave.Decay(t, 0.03f))) / sampleRate;
            sound[i] = 0.55f * Drum(t, i, sound.Length) * Wave.Decay(t, 0.1f) * Wave.Sine(phase);
        }

        return sound;
    }

    /// <summary>A short tone under a burst of bright noise.</summary>
    private static float[] Snare(int sampleRate)
    {
        var noise = new Noise(0x5A6E);
        var sound = new float[(int)(0.25f * sampleRate)];
        var snap = new LowPass(5000f, sampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / (float)sampleRate;
            var body = (Wave.Decay(t, 0.05f) * Wave.Sine(185.0 * t)) + (Wave.Decay(t, 0.07f) * snap.HighPass(noise.Next()));
            sound[i] = 0.22f * Drum(t, i, sound.Length) * body;
        }

        return sound;
    }

    private static float[] Hat(int sampleRate)
    {
        var noise = new Noise(0x4A7);
        var sound = new float[(int)(0.06f * sampleRate)];
        var shimmer = new LowPass(7000f, sampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / (float)sampleRate;
            sound[i] = 0.06f * Drum(t, i, sound.Length) * Wave.Decay(t, 0.015f) * shimmer.HighPass(noise.Next());
        }

        return sound;
    }

    /// <summary>A drum's outline: a quick rise, and a taper to silence at its last sample.</summary>
    private static float Drum(float t, int i, int length) => Wave.Rise(t, 0.002f) * (1f - (i / (float)length));

    /// <summary>A note held for <paramref name="held"/> samples, and the room for its release after.</summary>
    private static (int Held, float[] Sound) Span(int length, float release, int sampleRate) =>
        ((int)(length * 0.95f), new float[length + (int)(release * sampleRate)]);

    /// <summary>1 while the note is held, then down to 0 over the release.</summary>
    private static float Gate(int i, int held, float release, int sampleRate) =>
        i < held ? 1f : MathF.Max(0f, 1f - ((i - held) / (release * sampleRate)));
}

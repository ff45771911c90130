namespace Zidir.Engine.Audio;

/// <summary>
/// Writes a few bars of music that loop seamlessly: a bass line, chords and drums in 4/4, picked
/// from small tables of scales, progressions and patterns by a seed. The same seed, tempo and bar
/// count always give the same samples.
/// </summary>
public static class MusicLoop
{
    public const int DefaultSampleRate = 22050;
    const int StepsPerBar = 16;

    static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Chord roots as scale degrees, one per bar, repeating.</summary>
    static readonly int[][] MinorProgressions = [[0, 5, 2, 6], [0, 3, 4, 0], [0, 6, 5, 4], [0, 5, 3, 4]];
    static readonly int[][] MajorProgressions = [[0, 4, 5, 3], [0, 3, 4, 4], [0, 5, 3, 4], [0, 3, 0, 4]];

    /// <summary>Bass notes per 16th step: semitones above the chord root, or -1 for a rest.</summary>
    static readonly int[][] BassPatterns =
    [
        [0, -1, -1, -1, 0, -1, -1, -1, 0, -1, -1, -1, 0, -1, -1, -1],
        [0, -1, 0, -1, -1, -1, 12, -1, 0, -1, 0, -1, -1, -1, 7, -1],
        [0, -1, -1, 0, -1, -1, 7, -1, 0, -1, -1, 0, -1, -1, 12, -1],
        [0, 0, -1, 0, -1, 0, 12, -1, 0, 0, -1, 0, 7, -1, 5, -1],
    ];

    /// <summary>Drum patterns: kick, snare and hat hits as bits of the 16 steps (bit 0 = step 0).</summary>
    static readonly (int kick, int snare, int hat)[] DrumPatterns =
    [
        (0b0000_0001_0000_0001, 0b0001_0000_0001_0000, 0b0101_0101_0101_0101),
        (0b0100_0001_0100_0001, 0b0001_0000_0001_0000, 0b1111_1111_1111_1111),
        (0b0000_1001_0000_1001, 0b0001_0000_0001_0000, 0b0100_0100_0100_0100),
        (0b0010_0001_0000_0101, 0b1001_0000_0001_0000, 0b0101_0101_0101_0101),
    ];

    /// <summary>Chord hits per bar: start step and length in steps.</summary>
    static readonly (int step, int steps)[][] ChordRhythms =
    [
        [(0, 16)],
        [(0, 3), (3, 3), (6, 4), (10, 2), (12, 4)],
        [(0, 8), (8, 8)],
    ];

    /// <summary>
    /// A loop of <paramref name="bars"/> bars at <paramref name="tempo"/> beats per minute
    /// (four beats a bar); its length is exactly bars x 4 x 60 / tempo seconds, to the sample.
    /// </summary>
    public static AudioClip Generate(string name, int seed, float tempo = 120f, int bars = 4, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(tempo >= 30f && tempo <= 300f)) throw new ArgumentOutOfRangeException(nameof(tempo), tempo, $"Music loop '{name}': tempo must be 30 to 300 beats per minute.");
        if (bars is < 1 or > 64) throw new ArgumentOutOfRangeException(nameof(bars), bars, $"Music loop '{name}': 1 to 64 bars.");

        var rng = new SynthRandom(seed);
        bool minor = rng.Next(3) != 0;
        int[] scale = minor ? Minor : Major;
        int[] progression = rng.Pick(minor ? MinorProgressions : MajorProgressions);
        int[] bass = rng.Pick(BassPatterns);
        var drums = rng.Pick(DrumPatterns);
        var rhythm = rng.Pick(ChordRhythms);
        int key = 33 + rng.Next(8); // A1 to E2
        Waveform chordWave = rng.Next(2) == 0 ? Waveform.Triangle : Waveform.Square;

        double seconds = bars * 4 * 60.0 / tempo;
        int frames = (int)Math.Round(seconds * sampleRate);
        int totalSteps = bars * StepsPerBar;
        double stepFrames = (double)frames / totalSteps;
        float stepSeconds = (float)(stepFrames / sampleRate);
        long At(int step) => (long)Math.Round(step * stepFrames);

        using var bassLayer = new SynthBuffer(frames, sampleRate, seed + 1) { Wrap = true };
        using var chordLayer = new SynthBuffer(frames, sampleRate, seed + 2) { Wrap = true };
        using var kickLayer = new SynthBuffer(frames, sampleRate, seed + 3) { Wrap = true };
        using var snareLayer = new SynthBuffer(frames, sampleRate, seed + 4) { Wrap = true };
        using var hatLayer = new SynthBuffer(frames, sampleRate, seed + 5) { Wrap = true };

        for (int bar = 0; bar < bars; bar++)
        {
            int degree = progression[bar % progression.Length];
            int root = key + Degree(scale, degree);
            int barStep = bar * StepsPerBar;

            for (int s = 0; s < StepsPerBar; s++)
            {
                if (bass[s] < 0) continue;
                int len = 1;
                while (s + len < StepsPerBar && bass[s + len] < 0) len++;
                float gate = stepSeconds * len * 0.85f;
                var note = new Tone(Waveform.Saw, Hz(root + bass[s]), gate, new Envelope(0.004f, 0.12f, 0.7f, 0.03f), 0.8f);
                bassLayer.AddAtFrame(note, At(barStep + s));
            }

            foreach (var (step, steps) in rhythm)
            {
                // Held to the next chord and released over it; the last bar's release rings on into the first.
                float gate = stepSeconds * steps;
                var env = new Envelope(0.02f, 0.2f, 0.6f, 0.15f);
                for (int k = 0; k < 3; k++)
                {
                    int pitch = key + 24 + Degree(scale, degree + 2 * k);
                    chordLayer.AddAtFrame(new Tone(chordWave, Hz(pitch), gate, env, 0.3f) { Duty = 0.3f }, At(barStep + step));
                }
            }

            for (int s = 0; s < StepsPerBar; s++)
            {
                long at = At(barStep + s);
                if ((drums.kick >> s & 1) != 0)
                    kickLayer.AddAtFrame(Tone.Hit(Waveform.Sine, 150f, 0.22f, 1f) with { EndFrequency = 42f, SweepTime = 0.09f }, at);
                if ((drums.snare >> s & 1) != 0)
                {
                    snareLayer.AddAtFrame(Tone.Hit(Waveform.Noise, 0f, 0.16f, 0.9f), at);
                    kickLayer.AddAtFrame(Tone.Hit(Waveform.Triangle, 190f, 0.07f, 0.5f) with { EndFrequency = 150f }, at);
                }
                if ((drums.hat >> s & 1) != 0)
                    hatLayer.AddAtFrame(Tone.Hit(Waveform.Noise, 0f, s % 4 == 0 ? 0.06f : 0.035f, s % 2 == 0 ? 0.6f : 0.4f), at);
            }
        }

        bassLayer.LowPass(700f).LowPass(1400f);
        chordLayer.LowPass(2400f);
        snareLayer.HighPass(1200f);
        hatLayer.HighPass(7000f);

        var mix = new SynthBuffer(frames, sampleRate, seed) { Wrap = true };
        mix.Add(bassLayer, 0.55f).Add(chordLayer, 0.35f).Add(kickLayer, 0.8f).Add(snareLayer, 0.35f).Add(hatLayer, 0.2f);
        return mix.Normalize(0.85f).ToClip(name);
    }

    /// <summary>Semitones above the key of a scale degree (degrees past the seventh climb octaves).</summary>
    static int Degree(int[] scale, int degree) => scale[degree % scale.Length] + 12 * (degree / scale.Length);

    static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}

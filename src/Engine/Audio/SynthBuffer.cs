using System.Buffers;

namespace Zidir.Engine.Audio;

/// <summary>
/// A mono sample buffer to build a sound in: add tones and other buffers, filter, distort, crush,
/// normalise, then turn it into an <see cref="AudioClip"/>. Calls chain. With <see cref="Wrap"/>
/// the buffer is a loop: sound that runs past the end carries on from the start and the filters
/// treat the end as joined to the start, so the clip loops without a click. The working memory is
/// pooled; only the finished clip's samples are allocated.
/// </summary>
public sealed class SynthBuffer : IDisposable
{
    public const int DefaultSampleRate = 44100;

    float[]? data;
    SynthRandom random;

    /// <summary>A silent buffer of <paramref name="seconds"/> (at least one sample).</summary>
    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate, int seed = 1)
        : this(FramesFor(seconds, sampleRate), sampleRate, seed) { }

    /// <summary>A silent buffer of <paramref name="frames"/> samples.</summary>
    public SynthBuffer(int frames, int sampleRate, int seed)
    {
        if (sampleRate is < AudioClip.MinFrequency or > AudioClip.MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Sample rate must be {AudioClip.MinFrequency} to {AudioClip.MaxFrequency} Hz.");
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), frames, "A sound needs at least one sample.");
        SampleRate = sampleRate;
        Length = frames;
        data = ArrayPool<float>.Shared.Rent(frames);
        Array.Clear(data, 0, frames);
        random = new SynthRandom(seed);
    }

    public int SampleRate { get; }

    /// <summary>Samples in the buffer.</summary>
    public int Length { get; }

    public float Seconds => (float)Length / SampleRate;

    /// <summary>Treat the buffer as a loop (see the class summary).</summary>
    public bool Wrap { get; set; }

    public Span<float> Samples => Data.AsSpan(0, Length);

    float[] Data => data ?? throw new ObjectDisposedException(nameof(SynthBuffer), "This sound buffer was already turned into a clip or disposed.");

    /// <summary>Adds <paramref name="tone"/> starting <paramref name="at"/> seconds in.</summary>
    public SynthBuffer Add(in Tone tone, float at = 0f) => AddAtFrame(tone, (long)Math.Round(Math.Max(0f, at) * (double)SampleRate));

    /// <summary>Adds <paramref name="tone"/> starting at sample <paramref name="frame"/>.</summary>
    public SynthBuffer AddAtFrame(in Tone tone, long frame)
    {
        float[] d = Data;
        int count = (int)Math.Ceiling(Math.Max(0f, tone.Length) * (double)SampleRate);
        if (count == 0 || tone.Gain == 0f) return this;
        if (!Wrap && frame >= Length) return this;

        double sr = SampleRate;
        float gate = tone.Gate, gain = tone.Gain;
        Envelope env = tone.Envelope;
        var osc = new Oscillator(tone.Wave, tone.Duty, random.NextUInt());

        double f0 = Math.Max(0f, tone.Frequency);
        double f1 = tone.EndFrequency > 0f ? tone.EndFrequency : f0;
        double sweepFrames = (tone.SweepTime > 0f ? tone.SweepTime : tone.Length) * sr;
        int sweepCount = (int)Math.Min(count, Math.Max(1.0, sweepFrames));
        bool sweeps = f0 > 0 && f1 > 0 && f1 != f0;
        double step = sweeps ? Math.Pow(f1 / f0, 1.0 / sweepCount) : 1.0;

        double f = f0;
        long index = frame % Length;
        float invSr = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            if (index >= Length)
            {
                if (!Wrap) break;
                index = 0;
            }
            float level = env.Level(i * invSr, gate);
            d[index] += osc.Next(f, sr) * level * gain;
            if (sweeps && i < sweepCount) f *= step;
            index++;
        }
        return this;
    }

    /// <summary>Mixes <paramref name="other"/> (same sample rate) in at <paramref name="gain"/>, starting <paramref name="at"/> seconds in.</summary>
    public SynthBuffer Add(SynthBuffer other, float gain = 1f, float at = 0f)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.SampleRate != SampleRate)
            throw new ArgumentException($"Cannot mix a {other.SampleRate} Hz buffer into a {SampleRate} Hz one.", nameof(other));
        float[] d = Data;
        ReadOnlySpan<float> src = other.Samples;
        long index = (long)Math.Round(Math.Max(0f, at) * (double)SampleRate);
        if (!Wrap && index >= Length) return this;
        index %= Length;
        for (int i = 0; i < src.Length; i++)
        {
            if (index >= Length)
            {
                if (!Wrap) break;
                index = 0;
            }
            d[index++] += src[i] * gain;
        }
        return this;
    }

    /// <summary>One-pole low-pass at <paramref name="hz"/>, gliding to <paramref name="endHz"/> over the buffer when given.</summary>
    public SynthBuffer LowPass(float hz, float endHz = 0f)
    {
        SynthDsp.LowPass(Samples, SampleRate, hz, endHz, Wrap);
        return this;
    }

    /// <summary>One-pole high-pass at <paramref name="hz"/>, gliding to <paramref name="endHz"/> over the buffer when given.</summary>
    public SynthBuffer HighPass(float hz, float endHz = 0f)
    {
        SynthDsp.HighPass(Samples, SampleRate, hz, endHz, Wrap);
        return this;
    }

    /// <summary>Soft-clip distortion; a larger <paramref name="drive"/> is dirtier (1 is mild, 8 is harsh).</summary>
    public SynthBuffer Distort(float drive)
    {
        SynthDsp.Distort(Samples, drive);
        return this;
    }

    /// <summary>Keeps <paramref name="bits"/> bits per sample and holds each sample for <paramref name="hold"/> samples.</summary>
    public SynthBuffer BitCrush(int bits, int hold = 1)
    {
        SynthDsp.BitCrush(Samples, bits, hold);
        return this;
    }

    public SynthBuffer Gain(float gain)
    {
        SynthDsp.Gain(Samples, gain);
        return this;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/> (0..1).</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        SynthDsp.Normalize(Samples, Math.Clamp(peak, 0f, 1f));
        return this;
    }

    public float Peak() => SynthDsp.Peak(Samples);

    /// <summary>
    /// The finished mono clip. Samples beyond [-1, 1] are clamped (normalise first to avoid it).
    /// The buffer is released: it cannot be used afterwards.
    /// </summary>
    public AudioClip ToClip(string name, AudioSampleFormat format = AudioSampleFormat.Float32)
    {
        ArgumentNullException.ThrowIfNull(name);
        ReadOnlySpan<float> s = Samples;
        AudioClip clip;
        if (format == AudioSampleFormat.Pcm16)
        {
            var pcm = new short[s.Length];
            for (int i = 0; i < s.Length; i++) pcm[i] = AudioClip.ToPcm16(s[i]);
            clip = new AudioClip(name, pcm, 1, SampleRate);
        }
        else
        {
            var pcm = new float[s.Length];
            for (int i = 0; i < s.Length; i++)
            {
                float v = s[i];
                pcm[i] = v > 1f ? 1f : v < -1f ? -1f : float.IsNaN(v) ? 0f : v;
            }
            clip = new AudioClip(name, pcm, 1, SampleRate);
        }
        Dispose();
        return clip;
    }

    public void Dispose()
    {
        float[]? d = data;
        data = null;
        if (d != null) ArrayPool<float>.Shared.Return(d);
    }

    static int FramesFor(float seconds, int sampleRate)
    {
        if (!(seconds > 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound needs a positive, finite length.");
        return Math.Max(1, (int)Math.Round(seconds * (double)sampleRate));
    }
}

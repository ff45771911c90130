namespace Zidir.Engine.Audio;

/// <summary>How a clip keeps its samples.</summary>
public enum AudioSampleFormat { Float32, Pcm16 }

/// <summary>
/// A sound held in memory: interleaved PCM samples (32-bit float in [-1, 1] or signed 16-bit),
/// one or two channels, at a sample rate. Clips are made in code (see <see cref="SynthBuffer"/>)
/// and never change once made, so one clip can play on many sources at once.
/// </summary>
public sealed class AudioClip
{
    public const int MinFrequency = 1000, MaxFrequency = 192000;

    readonly float[]? floats;
    readonly short[]? shorts;

    /// <summary>A clip over float samples. The clip keeps the array: do not change it afterwards.</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, samples?.Length ?? 0, channels, frequency)
    {
        floats = samples;
        format = AudioSampleFormat.Float32;
    }

    /// <summary>A clip over 16-bit samples. The clip keeps the array: do not change it afterwards.</summary>
    public AudioClip(string name, short[] samples, int channels, int frequency)
        : this(name, samples?.Length ?? 0, channels, frequency)
    {
        shorts = samples;
        format = AudioSampleFormat.Pcm16;
    }

    AudioClip(string name, int sampleCount, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Audio clip '{name}' needs 1 or 2 channels.");
        if (frequency is < MinFrequency or > MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Audio clip '{name}' needs a sample rate from {MinFrequency} to {MaxFrequency} Hz.");
        if (sampleCount == 0 || sampleCount % channels != 0)
            throw new ArgumentException($"Audio clip '{name}' needs at least one whole frame of {channels} samples; it has {sampleCount} samples.", "samples");
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        samples = sampleCount / channels;
        exactLength = (double)samples / frequency;
    }

    public string name { get; }

    /// <summary>Length in seconds.</summary>
    public float length => (float)exactLength;

    /// <summary>Frames (samples per channel).</summary>
    public int samples { get; }

    public int channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    public AudioSampleFormat format { get; }

    internal double exactLength { get; }

    /// <summary>
    /// Copies interleaved samples as floats into <paramref name="destination"/>, starting at frame
    /// <paramref name="offsetFrames"/>; returns the number of samples copied (fewer at the end of the clip).
    /// </summary>
    public int GetData(Span<float> destination, int offsetFrames)
    {
        if ((uint)offsetFrames >= (uint)samples) return 0;
        int start = offsetFrames * channels;
        int count = Math.Min(destination.Length, samples * channels - start);
        if (floats != null) floats.AsSpan(start, count).CopyTo(destination);
        else
        {
            ReadOnlySpan<short> src = shorts.AsSpan(start, count);
            for (int i = 0; i < count; i++) destination[i] = src[i] / 32768f;
        }
        return count;
    }

    /// <summary>
    /// Copies interleaved 16-bit samples from frame <paramref name="offsetFrames"/>; returns the
    /// number of samples copied. Float samples are clamped into range.
    /// </summary>
    internal int ReadPcm16(Span<short> destination, long offsetFrames)
    {
        if (offsetFrames < 0 || offsetFrames >= samples) return 0;
        int start = (int)offsetFrames * channels;
        int count = Math.Min(destination.Length, samples * channels - start);
        if (shorts != null) shorts.AsSpan(start, count).CopyTo(destination);
        else
        {
            ReadOnlySpan<float> src = floats.AsSpan(start, count);
            for (int i = 0; i < count; i++) destination[i] = ToPcm16(src[i]);
        }
        return count;
    }

    internal static short ToPcm16(float v)
    {
        if (v >= 1f) return 32767;
        if (v <= -1f) return -32767;
        if (float.IsNaN(v)) return 0;
        return (short)MathF.Round(v * 32767f);
    }

    public override string ToString() => $"AudioClip '{name}' {length:0.###} s, {frequency} Hz, {channels} ch";
}

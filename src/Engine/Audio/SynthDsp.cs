namespace Zidir.Engine.Audio;

/// <summary>
/// Sample processing in place: one-pole low and high-pass filters (with a cutoff that may sweep),
/// soft-clip distortion, bit crushing, gain and peak normalising. With <c>circular</c> a filter
/// treats the buffer as a loop, so the end flows into the start without a click.
/// </summary>
internal static class SynthDsp
{
    const int CoefficientStride = 16;

    public static void LowPass(Span<float> s, int sampleRate, float fromHz, float toHz, bool circular)
    {
        float state = 0f;
        if (circular) state = RunLowPass(s, sampleRate, fromHz, toHz, 0f, write: false);
        RunLowPass(s, sampleRate, fromHz, toHz, state, write: true);
    }

    public static void HighPass(Span<float> s, int sampleRate, float fromHz, float toHz, bool circular)
    {
        float state = 0f;
        if (circular) state = RunHighPass(s, sampleRate, fromHz, toHz, 0f, write: false);
        RunHighPass(s, sampleRate, fromHz, toHz, state, write: true);
    }

    static float RunLowPass(Span<float> s, int sampleRate, float fromHz, float toHz, float y, bool write)
    {
        float a = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            if (i % CoefficientStride == 0) a = Coefficient(Cutoff(i, s.Length, fromHz, toHz), sampleRate);
            y += a * (s[i] - y);
            if (write) s[i] = y;
        }
        return y;
    }

    static float RunHighPass(Span<float> s, int sampleRate, float fromHz, float toHz, float low, bool write)
    {
        float a = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            if (i % CoefficientStride == 0) a = Coefficient(Cutoff(i, s.Length, fromHz, toHz), sampleRate);
            float x = s[i];
            low += a * (x - low);
            if (write) s[i] = x - low;
        }
        return low;
    }

    /// <summary>The cutoff at sample <paramref name="i"/>: an exponential glide from one frequency to the other over the buffer.</summary>
    static float Cutoff(int i, int length, float fromHz, float toHz)
    {
        if (toHz <= 0f || toHz == fromHz || length <= 1) return fromHz;
        return fromHz * MathF.Pow(toHz / fromHz, (float)i / (length - 1));
    }

    static float Coefficient(float hz, int sampleRate)
    {
        float nyquist = sampleRate * 0.5f;
        hz = Math.Clamp(hz, 1f, nyquist);
        return 1f - MathF.Exp(-2f * MathF.PI * hz / sampleRate);
    }

    /// <summary>Soft clipping: tanh(drive x), scaled so a full-scale input stays full scale.</summary>
    public static void Distort(Span<float> s, float drive)
    {
        if (!(drive > 0f)) return;
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * drive) * norm;
    }

    /// <summary>Rounds samples to <paramref name="bits"/> bits and holds each for <paramref name="hold"/> samples.</summary>
    public static void BitCrush(Span<float> s, int bits, int hold)
    {
        bits = Math.Clamp(bits, 1, 16);
        hold = Math.Max(1, hold);
        float steps = Math.Max(1, (1 << (bits - 1)) - 1); // levels -steps..steps, all within full scale
        float held = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            if (i % hold == 0) held = Math.Clamp(MathF.Round(s[i] * steps), -steps, steps) / steps;
            s[i] = held;
        }
    }

    public static void Gain(Span<float> s, float gain)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float a = MathF.Abs(s[i]);
            if (a > peak) peak = a;
        }
        return peak;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> s, float peak)
    {
        float current = Peak(s);
        if (current < 1e-9f || !float.IsFinite(current)) return;
        Gain(s, peak / current);
    }
}

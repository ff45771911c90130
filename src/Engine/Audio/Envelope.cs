namespace Zidir.Engine.Audio;

/// <summary>
/// An ADSR envelope, times in seconds: rise to full over <paramref name="Attack"/>, fall to
/// <paramref name="Sustain"/> (0..1) over <paramref name="Decay"/>, hold while the note is held,
/// then fade to silence over <paramref name="Release"/>. Decay and release fall fast at first,
/// as struck and plucked sounds do.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: a short rise, then a fall to silence over <paramref name="decay"/>; hold the note for <see cref="HitLength"/>.</summary>
    public static Envelope Hit(float decay, float attack = 0.001f) => new(attack, decay, 0f, 0f);

    /// <summary>How long a <see cref="Hit"/> envelope sounds.</summary>
    public float HitLength => Attack + Decay;

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        if (!(Release > 0f)) return 0f;
        float r = (t - gate) / Release;
        if (r >= 1f) return 0f;
        float k = 1f - r;
        return Held(gate) * k * k;
    }

    float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        float s = Math.Clamp(Sustain, 0f, 1f);
        if (t < Decay)
        {
            float k = 1f - t / Decay;
            return s + (1f - s) * k * k;
        }
        return s;
    }
}

/// <summary>
/// One synthesised sound: a waveform at a frequency (optionally sweeping to
/// <see cref="EndFrequency"/> over <see cref="SweepTime"/>), held for <paramref name="Gate"/>
/// seconds under an envelope, at a gain.
/// </summary>
public readonly record struct Tone(Waveform Wave, float Frequency, float Gate, Envelope Envelope, float Gain = 1f)
{
    /// <summary>Where the pitch sweep ends (Hz); 0 keeps <see cref="Frequency"/>. Sweeps are exponential (even in pitch).</summary>
    public float EndFrequency { get; init; }

    /// <summary>How long the sweep takes; 0 sweeps over the whole sound.</summary>
    public float SweepTime { get; init; }

    /// <summary>The high part of a square wave's period, 0.05..0.95.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Seconds the tone sounds: the gate and the release.</summary>
    public float Length => Gate + Envelope.Release;

    /// <summary>A struck tone that lasts as long as its envelope.</summary>
    public static Tone Hit(Waveform wave, float frequency, float decay, float gain = 1f, float attack = 0.001f)
    {
        var e = Envelope.Hit(decay, attack);
        return new Tone(wave, frequency, e.HitLength, e, gain);
    }
}

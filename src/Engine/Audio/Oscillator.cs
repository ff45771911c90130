namespace Zidir.Engine.Audio;

/// <summary>The shape of an oscillator. Noise is white noise held for one period of the frequency (every sample when the frequency is 0).</summary>
public enum Waveform { Sine, Square, Saw, Triangle, Noise }

/// <summary>
/// A running oscillator: one sample per call at the frequency asked for, so sweeps stay smooth.
/// Square and saw are band-limited at their edges (PolyBLEP), which keeps high notes from aliasing.
/// </summary>
internal struct Oscillator
{
    readonly Waveform wave;
    readonly float duty;
    double phase;
    SynthRandom noise;
    float held;

    public Oscillator(Waveform wave, float duty, uint seed)
    {
        this.wave = wave;
        this.duty = Math.Clamp(float.IsNaN(duty) ? 0.5f : duty, 0.05f, 0.95f);
        noise = new SynthRandom(seed);
        held = noise.NextSigned();
        phase = 0;
    }

    /// <summary>The next sample, in [-1, 1], at <paramref name="frequency"/> Hz.</summary>
    public float Next(double frequency, double sampleRate)
    {
        double dt = frequency > 0 ? frequency / sampleRate : 1.0;
        if (dt > 1.0) dt = 1.0;
        double p = phase;
        float v;
        switch (wave)
        {
            case Waveform.Sine:
                v = MathF.Sin((float)(p * (2 * Math.PI)));
                break;
            case Waveform.Square:
                v = p < duty ? 1f : -1f;
                v += Blep(p, dt);
                double q = p - duty;
                if (q < 0) q += 1.0;
                v -= Blep(q, dt);
                break;
            case Waveform.Saw:
                v = (float)(2.0 * p - 1.0) - Blep(p, dt);
                break;
            case Waveform.Triangle:
                v = 1f - 4f * MathF.Abs((float)p - 0.5f);
                break;
            default:
                v = held;
                break;
        }
        p += dt;
        if (p >= 1.0)
        {
            p -= Math.Floor(p);
            if (wave == Waveform.Noise) held = noise.NextSigned();
        }
        phase = p;
        return v;
    }

    /// <summary>The polynomial correction for a step at phase 0, spread over one sample either side.</summary>
    static float Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return (float)(t + t - t * t - 1.0);
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return (float)(t * t + t + t + 1.0);
        }
        return 0f;
    }
}

/// <summary>A small, fast, seeded generator (xorshift32): the same seed gives the same sound on every machine.</summary>
internal struct SynthRandom
{
    uint state;

    public SynthRandom(uint seed) => state = Mix(seed);

    public SynthRandom(int seed) : this(unchecked((uint)seed)) { }

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return state = x;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => (NextUInt() >> 8) * (2f / (1 << 24)) - 1f;

    /// <summary>Uniform in [0, count).</summary>
    public int Next(int count) => (int)((NextUInt() >> 1) % (uint)count);

    public T Pick<T>(T[] items) => items[Next(items.Length)];

    static uint Mix(uint seed)
    {
        // splitmix-style scramble so nearby seeds start far apart; never zero (xorshift would stay at 0).
        uint z = seed + 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        return z == 0 ? 0x6D2B79F5u : z;
    }
}

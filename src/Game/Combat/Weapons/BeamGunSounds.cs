using Zidir.Engine.Audio;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The beam guns' looped sounds, synthesised on first use: the Tesla's electric crackle (snaps of
/// noise over a rough mains buzz) and the laser's steady hum (a low saw with a slow beat). Both are
/// exactly one second long and wrap, so they loop without a seam.
/// </summary>
public static class BeamGunSounds
{
    public const string TeslaCrackle = "sfx_gun_tesla_crackle";
    public const string LaserHum = "sfx_gun_laser_hum";

    const int Rate = SynthBuffer.DefaultSampleRate;
    const float LoopSeconds = 1f;

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        AudioClips.Register(TeslaCrackle, Crackle);
        AudioClips.Register(LaserHum, Hum);
        return true;
    }

    /// <summary>A hundred and fifty irregular snaps of bright noise over a distorted 100 Hz square buzz.</summary>
    static AudioClip Crackle(string name)
    {
        var buffer = new SynthBuffer(LoopSeconds, Rate, 31) { Wrap = true };
        var random = new Random(31);
        buffer.Add(new Tone(Waveform.Square, 100f, LoopSeconds, new Envelope(0f, 0f, 1f, 0f), 0.15f) { Duty = 0.2f });
        for (int i = 0; i < 150; i++)
        {
            float at = (float)random.NextDouble() * LoopSeconds;
            float decay = 0.005f + (float)random.NextDouble() * 0.03f;
            buffer.Add(Tone.Hit(Waveform.Noise, 14000f, decay, 0.5f + (float)random.NextDouble() * 0.5f), at);
        }
        return buffer.HighPass(180f).Distort(2.5f).Normalize(0.7f).ToClip(name);
    }

    /// <summary>A low saw at 110 Hz under two sines 1 Hz apart (a slow beat), softened.</summary>
    static AudioClip Hum(string name)
    {
        var buffer = new SynthBuffer(LoopSeconds, Rate, 37) { Wrap = true };
        var held = new Envelope(0f, 0f, 1f, 0f);
        buffer.Add(new Tone(Waveform.Saw, 110f, LoopSeconds, held, 0.5f));
        buffer.Add(new Tone(Waveform.Sine, 220f, LoopSeconds, held, 0.35f));
        buffer.Add(new Tone(Waveform.Sine, 221f, LoopSeconds, held, 0.35f));
        return buffer.LowPass(1400f).Normalize(0.6f).ToClip(name);
    }
}

using Zidir.Engine.Audio;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The synthesised sounds of the charge, flame, fireball, rocket and shotgun guns, each its own:
/// the Kame Power's rising charge hum and its released blast, the flame's looping roar, the fire
/// ball's soft burst, the rocket's whoosh and the shotgun's deep blast. Registered in the engine's
/// clip registry once per process; each clip is made the first time it is asked for.
/// </summary>
public static class BlastGunSounds
{
    public const string KamePowerCharge = "sfx_gun_kame_power_charge";
    public const string KamePowerShot = "sfx_gun_kame_power";
    public const string FlameRoar = "sfx_gun_flame";
    public const string FireBallShot = "sfx_gun_fire_ball";
    public const string RocketWhoosh = "sfx_gun_rocket_chaser";
    public const string ShotgunBlast = "sfx_gun_shotgun";

    const int Rate = SynthBuffer.DefaultSampleRate;

    static readonly Lazy<bool> registration = new(Register);

    /// <summary>Registers the clips' makers, the first time only.</summary>
    public static void EnsureRegistered() => _ = registration.Value;

    public static AudioClip? Clip(string name)
    {
        EnsureRegistered();
        return AudioClips.Get(name);
    }

    static bool Register()
    {
        AudioClips.Register(KamePowerCharge, ChargeHum);
        AudioClips.Register(KamePowerShot, ChargeBlast);
        AudioClips.Register(FlameRoar, Roar);
        AudioClips.Register(FireBallShot, FireBallBurst);
        AudioClips.Register(RocketWhoosh, Whoosh);
        AudioClips.Register(ShotgunBlast, DeepBlast);
        return true;
    }

    /// <summary>A hum rising over an octave and a half, with a shimmer on top, as the charge builds (1.2 s).</summary>
    static AudioClip ChargeHum(string name)
    {
        const float seconds = 1.2f;
        var held = new Envelope(0.05f, 0.1f, 1f, 0.05f);
        var hum = new SynthBuffer(seconds + 0.1f, Rate, 71);
        hum.Add(new Tone(Waveform.Sine, 140f, seconds, held, 0.8f) { EndFrequency = 420f })
            .Add(new Tone(Waveform.Square, 70f, seconds, held, 0.25f) { EndFrequency = 210f, Duty = 0.3f })
            .Add(new Tone(Waveform.Triangle, 1100f, seconds, held, 0.15f) { EndFrequency = 2400f });
        return hum.LowPass(3500f).Normalize(0.7f).ToClip(name);
    }

    /// <summary>A bright zap falling into a round boom (0.6 s).</summary>
    static AudioClip ChargeBlast(string name)
    {
        using var air = new SynthBuffer(0.6f, Rate, 72);
        air.Add(Tone.Hit(Waveform.Noise, 0f, 0.45f, 1f, 0.005f)).LowPass(5000f, 500f);
        var blast = new SynthBuffer(0.6f, Rate, 73);
        blast.Add(air, 0.5f)
            .Add(Tone.Hit(Waveform.Saw, 900f, 0.25f, 0.6f) with { EndFrequency = 180f })
            .Add(Tone.Hit(Waveform.Sine, 160f, 0.5f, 0.9f, 0.004f) with { EndFrequency = 45f });
        return blast.Distort(1.5f).Normalize(0.85f).ToClip(name);
    }

    /// <summary>A steady, rumbling roar of dark noise that loops without a seam (1 s).</summary>
    static AudioClip Roar(string name)
    {
        var steady = new Envelope(0f, 0f, 1f, 0f);
        using var rush = new SynthBuffer(1f, Rate, 74) { Wrap = true };
        rush.Add(new Tone(Waveform.Noise, 0f, 1f, steady)).LowPass(1400f);
        var roar = new SynthBuffer(1f, Rate, 75) { Wrap = true };
        roar.Add(rush, 1f)
            .Add(new Tone(Waveform.Saw, 55f, 1f, steady, 0.35f))
            .Add(new Tone(Waveform.Saw, 82.5f, 1f, steady, 0.2f));
        return roar.LowPass(1800f).Distort(2f).Normalize(0.7f).ToClip(name);
    }

    /// <summary>A soft, deep "fwoomp" of fire (0.5 s).</summary>
    static AudioClip FireBallBurst(string name)
    {
        using var puff = new SynthBuffer(0.5f, Rate, 76);
        puff.Add(Tone.Hit(Waveform.Noise, 0f, 0.4f, 1f, 0.03f)).LowPass(1600f, 250f);
        var burst = new SynthBuffer(0.5f, Rate, 77);
        burst.Add(puff, 1f).Add(Tone.Hit(Waveform.Sine, 150f, 0.35f, 0.7f, 0.02f) with { EndFrequency = 70f });
        return burst.Normalize(0.8f).ToClip(name);
    }

    /// <summary>A rushing whoosh whose hiss opens as the rocket leaves, over a low motor buzz (0.8 s).</summary>
    static AudioClip Whoosh(string name)
    {
        using var hiss = new SynthBuffer(0.8f, Rate, 78);
        hiss.Add(new Tone(Waveform.Noise, 0f, 0.6f, new Envelope(0.08f, 0.2f, 0.6f, 0.2f))).LowPass(500f, 4500f);
        var whoosh = new SynthBuffer(0.8f, Rate, 79);
        whoosh.Add(hiss, 1f).Add(new Tone(Waveform.Saw, 90f, 0.6f, new Envelope(0.05f, 0.3f, 0.3f, 0.15f), 0.3f) { EndFrequency = 130f });
        return whoosh.LowPass(6000f).Normalize(0.8f).ToClip(name);
    }

    /// <summary>A heavy, low blast with a long thump, deeper than any rifle (0.8 s).</summary>
    static AudioClip DeepBlast(string name)
    {
        using var boom = new SynthBuffer(0.8f, Rate, 80);
        boom.Add(Tone.Hit(Waveform.Noise, 0f, 0.55f, 1f, 0.002f)).LowPass(3000f, 180f);
        using var crack = new SynthBuffer(0.8f, Rate, 81);
        crack.Add(Tone.Hit(Waveform.Noise, 0f, 0.06f, 1f, 0.001f)).HighPass(1500f);
        var blast = new SynthBuffer(0.8f, Rate, 82);
        blast.Add(boom, 1f).Add(crack, 0.35f)
            .Add(Tone.Hit(Waveform.Sine, 75f, 0.55f, 1f, 0.002f) with { EndFrequency = 28f })
            .Distort(4f);
        return blast.Normalize(0.9f).ToClip(name);
    }
}

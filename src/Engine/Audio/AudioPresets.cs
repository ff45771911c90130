namespace Zidir.Engine.Audio;

/// <summary>
/// Ready-made synthesised sounds: gun shots, an explosion, interface clicks, a reload, an empty
/// click, a coin, a hit and a music loop. Each maker takes the clip's name, so a game can register
/// one under its own names (<c>AudioClips.Register("shot", AudioPresets.Pistol)</c>); they are also
/// registered from the start under <see cref="Names"/>. Every maker is deterministic.
/// </summary>
public static class AudioPresets
{
    public const string PistolName = "synth/pistol", RifleName = "synth/rifle", ShotgunName = "synth/shotgun",
        ExplosionName = "synth/explosion", ClickName = "synth/click", ReloadName = "synth/reload",
        EmptyClickName = "synth/empty_click", CoinName = "synth/coin", HitName = "synth/hit", MusicName = "synth/music_loop";

    const int Rate = SynthBuffer.DefaultSampleRate;

    internal static readonly (string name, Func<string, AudioClip?> make)[] Factories =
    [
        (PistolName, Pistol), (RifleName, Rifle), (ShotgunName, Shotgun), (ExplosionName, Explosion),
        (ClickName, Click), (ReloadName, Reload), (EmptyClickName, EmptyClick), (CoinName, Coin),
        (HitName, Hit), (MusicName, Music),
    ];

    /// <summary>The names the presets are registered under in <see cref="AudioClips"/>.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Factories, f => f.name);

    /// <summary>A short, snappy pistol shot (0.35 s).</summary>
    public static AudioClip Pistol(string name)
    {
        using var crack = new SynthBuffer(0.35f, Rate, 11);
        crack.Add(Tone.Hit(Waveform.Noise, 0f, 0.12f, 1f, 0.0005f)).LowPass(9000f, 1200f);
        var shot = new SynthBuffer(0.35f, Rate, 12);
        shot.Add(crack, 0.9f)
            .Add(Tone.Hit(Waveform.Square, 190f, 0.08f, 0.6f) with { EndFrequency = 55f })
            .Add(Tone.Hit(Waveform.Sine, 90f, 0.16f, 0.5f) with { EndFrequency = 40f })
            .Distort(3f).BitCrush(10);
        return shot.Normalize(0.9f).ToClip(name);
    }

    /// <summary>A sharper, longer rifle shot with a high crack and a boom (0.5 s).</summary>
    public static AudioClip Rifle(string name)
    {
        using var crack = new SynthBuffer(0.5f, Rate, 21);
        crack.Add(Tone.Hit(Waveform.Noise, 0f, 0.05f, 1f, 0.0003f)).HighPass(1800f);
        using var body = new SynthBuffer(0.5f, Rate, 22);
        body.Add(Tone.Hit(Waveform.Noise, 0f, 0.3f, 1f, 0.002f)).LowPass(3500f, 500f);
        var shot = new SynthBuffer(0.5f, Rate, 23);
        shot.Add(crack, 0.8f).Add(body, 0.8f)
            .Add(Tone.Hit(Waveform.Sine, 120f, 0.2f, 0.7f) with { EndFrequency = 38f })
            .Distort(4f).BitCrush(8, 2);
        return shot.Normalize(0.9f).ToClip(name);
    }

    /// <summary>A wide, heavy shotgun blast (0.7 s).</summary>
    public static AudioClip Shotgun(string name)
    {
        using var blast = new SynthBuffer(0.7f, Rate, 31);
        blast.Add(Tone.Hit(Waveform.Noise, 0f, 0.5f, 1f, 0.002f)).LowPass(6000f, 350f);
        using var grit = new SynthBuffer(0.7f, Rate, 32);
        grit.Add(Tone.Hit(Waveform.Noise, 3000f, 0.15f, 1f, 0.001f) with { EndFrequency = 400f }).HighPass(300f);
        var shot = new SynthBuffer(0.7f, Rate, 33);
        shot.Add(blast, 0.9f).Add(grit, 0.4f)
            .Add(Tone.Hit(Waveform.Sine, 95f, 0.3f, 0.8f) with { EndFrequency = 32f })
            .Distort(5f).BitCrush(8, 2);
        return shot.Normalize(0.9f).ToClip(name);
    }

    /// <summary>A rumbling explosion that darkens as it fades (1.6 s).</summary>
    public static AudioClip Explosion(string name)
    {
        using var boom = new SynthBuffer(1.6f, Rate, 41);
        boom.Add(Tone.Hit(Waveform.Noise, 0f, 1.5f, 1f, 0.004f)).LowPass(2500f, 120f);
        using var crackle = new SynthBuffer(1.6f, Rate, 42);
        crackle.Add(Tone.Hit(Waveform.Noise, 900f, 0.7f, 1f, 0.002f) with { EndFrequency = 60f }).LowPass(1800f);
        var blast = new SynthBuffer(1.6f, Rate, 43);
        blast.Add(boom, 1f).Add(crackle, 0.35f)
            .Add(Tone.Hit(Waveform.Sine, 70f, 1.1f, 0.8f, 0.003f) with { EndFrequency = 28f })
            .Distort(2f);
        return blast.Normalize(0.9f).ToClip(name);
    }

    /// <summary>A short interface click (0.05 s).</summary>
    public static AudioClip Click(string name)
    {
        var b = new SynthBuffer(0.05f, Rate, 51);
        b.Add(Tone.Hit(Waveform.Square, 1800f, 0.02f, 0.8f, 0.0005f) with { EndFrequency = 1200f })
         .Add(Tone.Hit(Waveform.Noise, 0f, 0.008f, 0.4f, 0.0003f))
         .HighPass(400f);
        return b.Normalize(0.8f).ToClip(name);
    }

    /// <summary>A magazine out and in: two metallic clacks (0.5 s).</summary>
    public static AudioClip Reload(string name)
    {
        using var clacks = new SynthBuffer(0.5f, Rate, 61);
        clacks.Add(Tone.Hit(Waveform.Noise, 0f, 0.05f, 1f, 0.0005f), 0f)
              .Add(Tone.Hit(Waveform.Noise, 0f, 0.07f, 1f, 0.0005f), 0.26f)
              .HighPass(2500f);
        var b = new SynthBuffer(0.5f, Rate, 62);
        b.Add(clacks, 0.8f)
         .Add(Tone.Hit(Waveform.Square, 900f, 0.04f, 0.35f) with { EndFrequency = 650f, Duty = 0.3f }, 0f)
         .Add(Tone.Hit(Waveform.Square, 1100f, 0.06f, 0.4f) with { EndFrequency = 700f, Duty = 0.3f }, 0.26f)
         .Add(Tone.Hit(Waveform.Triangle, 240f, 0.05f, 0.3f), 0.27f);
        return b.Normalize(0.85f).ToClip(name);
    }

    /// <summary>The dry click of a trigger with nothing to fire (0.12 s).</summary>
    public static AudioClip EmptyClick(string name)
    {
        var b = new SynthBuffer(0.12f, Rate, 71);
        b.Add(Tone.Hit(Waveform.Triangle, 2600f, 0.015f, 0.7f, 0.0003f) with { EndFrequency = 1700f })
         .Add(Tone.Hit(Waveform.Noise, 0f, 0.01f, 0.5f, 0.0003f))
         .Add(Tone.Hit(Waveform.Triangle, 1400f, 0.02f, 0.4f, 0.0003f), 0.045f)
         .HighPass(1500f);
        return b.Normalize(0.75f).ToClip(name);
    }

    /// <summary>A bright two-note coin pick-up (0.35 s).</summary>
    public static AudioClip Coin(string name)
    {
        var b = new SynthBuffer(0.35f, Rate, 81);
        b.Add(new Tone(Waveform.Square, 988f, 0.07f, new Envelope(0.002f, 0.02f, 0.8f, 0.01f), 0.5f) { Duty = 0.25f })
         .Add(new Tone(Waveform.Square, 1319f, 0.05f, new Envelope(0.002f, 0.2f, 0.4f, 0.2f), 0.5f) { Duty = 0.25f }, 0.075f)
         .LowPass(9000f);
        return b.Normalize(0.8f).ToClip(name);
    }

    /// <summary>A dull hit on a body (0.2 s).</summary>
    public static AudioClip Hit(string name)
    {
        using var thud = new SynthBuffer(0.2f, Rate, 91);
        thud.Add(Tone.Hit(Waveform.Noise, 0f, 0.08f, 1f, 0.001f)).LowPass(2500f, 600f);
        var b = new SynthBuffer(0.2f, Rate, 92);
        b.Add(thud, 0.8f)
         .Add(Tone.Hit(Waveform.Sine, 220f, 0.1f, 0.8f) with { EndFrequency = 80f })
         .Distort(1.5f);
        return b.Normalize(0.85f).ToClip(name);
    }

    /// <summary>Four bars of music at 120 beats per minute (8 s), looping seamlessly.</summary>
    public static AudioClip Music(string name) => MusicLoop.Generate(name, seed: 1, tempo: 120f, bars: 4);
}

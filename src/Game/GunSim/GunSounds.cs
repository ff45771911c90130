/*
 * Builds a table that pairs each short sound name with a function able to make its clip, and hands
 * those pairs to the shared clip registry. EnsureRegistered has to run before a clip is looked up
 * by name, and calling it again costs nothing because a Lazy holds the result. Registration passes
 * only the functions, so no sound is synthesised at that point. The local makers share one path:
 * fill a SynthBuffer with tones, filter or distort the mix where wanted, normalise it, then turn
 * it into a clip under the name they receive.
 */
using System.Collections.Immutable;
using Zidir.Engine.Audio;

namespace Zidir.GunSim;

/// <summary>
/// The gun simulator's synthesised clips, one shot sound per gun family and three reload sounds,
/// registered in <see cref="AudioClips"/> under "GunSim/Sound/..." (the names the catalogue uses).
/// Each clip is built on first use.
/// </summary>
public static class GunSounds
{
    public const string Prefix = "GunSim/Sound/";
    const int Rate = SynthBuffer.DefaultSampleRate;
    // The clip registry is the process's: the names go into it once.
    static readonly Lazy<bool> registration = new(RegisterClips);

    /// <summary>
    /// Names here lack the prefix, which is added on registration and in Names, so a new entry
    /// reaches both from this one place. The Lazy above may precede this field because it reads the
    /// table only when its value is requested, after the static initialisers have run.
    /// </summary>
    static readonly ImmutableArray<(string name, Func<string, AudioClip?> make)> Clips =
    [
        ("pistol_shot", AudioPresets.Pistol),
        ("rifle_shot", AudioPresets.Rifle),
        ("shotgun_shot", AudioPresets.Shotgun),
        ("sniper_shot", Sniper),
        ("machine_gun_shot", MachineGun),
        ("rocket_shot", Rocket),
        ("flame_shot", Flame),
        ("laser_shot", Laser),
        ("grenade_shot", AudioPresets.Explosion),
        ("smoke_shot", Smoke),
        ("light_reload", AudioPresets.Reload),
        ("heavy_reload", HeavyReload),
        ("special_reload", SpecialReload),
    ];

    /// <summary>
    /// Evaluated afresh on each enumeration, giving for example "GunSim/Sound/pistol_shot"; reading
    /// it registers nothing.
    /// </summary>
    public static IEnumerable<string> Names => Clips.Select(c => Prefix + c.name);

    /// <summary>Registers every clip name once per process.</summary>
    public static void EnsureRegistered()
    {
        // The first read runs RegisterClips; if that throws, the Lazy keeps the exception and
        // rethrows it on later calls instead of retrying.
        _ = registration.Value;
    }

    static bool RegisterClips()
    {
        // A name already in the registry keeps its existing clip, and the maker listed here is
        // then ignored.
        foreach (var (name, make) in Clips)
            if (!AudioClips.Exists(Prefix + name)) AudioClips.Register(Prefix + name, make);
        return true;
    }

    static AudioClip Sniper(string name)
    {
        var b = new SynthBuffer(0.9f, Rate, 31);
        b.Add(Tone.Hit(Waveform.Noise, 0f, 0.08f, 1f, 0.0003f))
            .Add(Tone.Hit(Waveform.Saw, 240f, 0.1f, 0.7f) with { EndFrequency = 50f })
            .Add(Tone.Hit(Waveform.Noise, 0f, 0.7f, 0.35f), 0.05f)
            .LowPass(11000f, 700f).Distort(4f);
        // Normalising comes after the filter and distortion, since both change the level it sets.
        return b.Normalize(0.95f).ToClip(name);
    }

    static AudioClip MachineGun(string name)
    {
        var b = new SynthBuffer(0.18f, Rate, 32);
        b.Add(Tone.Hit(Waveform.Noise, 0f, 0.06f, 1f, 0.0003f))
            .Add(Tone.Hit(Waveform.Square, 150f, 0.05f, 0.6f) with { EndFrequency = 60f })
            .LowPass(7000f, 1500f).Distort(3f).BitCrush(9);
        return b.Normalize(0.85f).ToClip(name);
    }

    static AudioClip Rocket(string name)
    {
        var b = new SynthBuffer(1.1f, Rate, 33);
        // The saw climbs from 90 to 300, while the pitched tones of the sniper, machine gun and
        // laser fall.
        b.Add(Tone.Hit(Waveform.Noise, 0f, 0.9f, 0.8f, 0.05f))
            .Add(Tone.Hit(Waveform.Saw, 90f, 0.6f, 0.5f, 0.02f) with { EndFrequency = 300f })
            .LowPass(3000f, 600f);
        return b.Normalize(0.9f).ToClip(name);
    }

    static AudioClip Flame(string name)
    {
        var b = new SynthBuffer(0.3f, Rate, 34);
        b.Add(Tone.Hit(Waveform.Noise, 0f, 0.28f, 1f, 0.03f)).LowPass(2200f, 900f).HighPass(120f);
        return b.Normalize(0.7f).ToClip(name);
    }

    static AudioClip Laser(string name)
    {
        var b = new SynthBuffer(0.25f, Rate, 35);
        b.Add(Tone.Hit(Waveform.Square, 1800f, 0.22f, 0.8f) with { EndFrequency = 300f })
            .Add(Tone.Hit(Waveform.Sine, 900f, 0.2f, 0.5f) with { EndFrequency = 150f });
        return b.Normalize(0.7f).ToClip(name);
    }

    static AudioClip Smoke(string name)
    {
        var b = new SynthBuffer(1.2f, Rate, 36);
        b.Add(Tone.Hit(Waveform.Noise, 0f, 0.05f, 0.8f))
            .Add(Tone.Hit(Waveform.Noise, 0f, 1.1f, 0.6f, 0.2f), 0.05f)
            .LowPass(5000f, 1500f);
        return b.Normalize(0.7f).ToClip(name);
    }

    static AudioClip HeavyReload(string name)
    {
        var b = new SynthBuffer(0.8f, Rate, 37);
        // Two noise and square pairs, placed at 0.05 and 0.5, make two separate clacks.
        b.Add(Tone.Hit(Waveform.Noise, 0f, 0.04f, 0.9f), 0.05f)
            .Add(Tone.Hit(Waveform.Square, 420f, 0.05f, 0.5f) with { EndFrequency = 200f }, 0.05f)
            .Add(Tone.Hit(Waveform.Noise, 0f, 0.06f, 1f), 0.5f)
            .Add(Tone.Hit(Waveform.Square, 300f, 0.06f, 0.6f) with { EndFrequency = 120f }, 0.5f)
            .LowPass(6000f);
        return b.Normalize(0.8f).ToClip(name);
    }

    static AudioClip SpecialReload(string name)
    {
        var b = new SynthBuffer(0.7f, Rate, 38);
        b.Add(Tone.Hit(Waveform.Sine, 200f, 0.6f, 0.7f, 0.05f) with { EndFrequency = 1200f })
            .Add(Tone.Hit(Waveform.Noise, 0f, 0.05f, 0.5f), 0.6f);
        return b.Normalize(0.7f).ToClip(name);
    }
}

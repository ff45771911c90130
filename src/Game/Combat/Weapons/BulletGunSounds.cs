using System.Collections.Frozen;
using Zidir.Engine.Audio;
using Zidir.Foundation;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The shot sounds of the bullet guns, one synthesised clip per gun id, each from its own recipe
/// (a noise crack, a filtered noise body, a falling thump and, for some, a tonal voice), so that
/// no two guns sound alike. Registered once in the engine's clip registry; made on first use.
/// </summary>
public static class BulletGunSounds
{
    const int Rate = SynthBuffer.DefaultSampleRate;

    /// <summary>How one shot is made. Times in seconds, pitches and filters in Hz.</summary>
    /// <param name="Length">The clip's length.</param>
    /// <param name="CrackDecay">The high noise click at the start; 0 for none.</param>
    /// <param name="CrackHighPass">What is left of the click above this pitch.</param>
    /// <param name="BodyDecay">The blast of noise after the click.</param>
    /// <param name="BodyFrom">The body's low-pass at the start, closing to <paramref name="BodyTo"/>.</param>
    /// <param name="ThumpHz">The falling sine under the blast, from this pitch to <paramref name="ThumpTo"/>.</param>
    /// <param name="ThumpDecay">How long the thump sounds.</param>
    /// <param name="Voice">The waveform of the tonal voice (a zap, a pew, a ring); <see cref="Waveform.Noise"/> for none.</param>
    /// <param name="VoiceHz">The voice's pitch, sweeping to <paramref name="VoiceTo"/>.</param>
    /// <param name="VoiceDecay">How long the voice sounds.</param>
    /// <param name="Drive">Distortion.</param>
    /// <param name="Bits">Bit depth of the crush.</param>
    public readonly record struct Recipe(
        float Length, float CrackDecay, float CrackHighPass, float BodyDecay, float BodyFrom, float BodyTo,
        float ThumpHz, float ThumpTo, float ThumpDecay,
        Waveform Voice, float VoiceHz, float VoiceTo, float VoiceDecay, float Drive, int Bits);

    /// <summary>Each bullet gun's recipe, by gun id.</summary>
    public static FrozenDictionary<int, Recipe> Recipes { get; } = new Dictionary<int, Recipe>
    {
        // A light, quick rattle.
        [StaticValue.GUN_ID_UZI] = new(0.22f, 0.02f, 3000f, 0.07f, 6000f, 1800f, 260f, 90f, 0.05f, Waveform.Noise, 0f, 0f, 0f, 3f, 10),
        // A full rifle crack with a short boom.
        [StaticValue.GUN_ID_M4] = new(0.4f, 0.04f, 2000f, 0.18f, 4000f, 600f, 140f, 45f, 0.15f, Waveform.Noise, 0f, 0f, 0f, 4f, 8),
        // Heavier and darker than the M4.
        [StaticValue.GUN_ID_SCAR_H] = new(0.5f, 0.03f, 1500f, 0.26f, 2800f, 350f, 100f, 33f, 0.22f, Waveform.Noise, 0f, 0f, 0f, 5f, 8),
        // A huge crack and a long rolling tail.
        [StaticValue.GUN_ID_AWP] = new(0.95f, 0.07f, 2500f, 0.55f, 5500f, 250f, 75f, 28f, 0.45f, Waveform.Noise, 0f, 0f, 0f, 4f, 9),
        // A snappy square pop.
        [StaticValue.GUN_ID_P100] = new(0.25f, 0.015f, 4000f, 0.05f, 7000f, 2500f, 300f, 120f, 0.06f, Waveform.Square, 520f, 160f, 0.06f, 2f, 10),
        // A gritty mid rifle, crushed hard.
        [StaticValue.GUN_ID_BULLPUP] = new(0.35f, 0.03f, 2200f, 0.14f, 3500f, 900f, 170f, 60f, 0.12f, Waveform.Noise, 0f, 0f, 0f, 6f, 6),
        // A sharp crack with a metallic ring after it.
        [StaticValue.GUN_ID_SNIPER_RIFLE] = new(0.8f, 0.05f, 3200f, 0.35f, 5000f, 400f, 110f, 40f, 0.3f, Waveform.Triangle, 1900f, 1700f, 0.35f, 3f, 10),
        // An electric zap: a falling saw over a fizz.
        [StaticValue.GUN_ID_TESLA_MINI] = new(0.4f, 0f, 3000f, 0.12f, 9000f, 4000f, 0f, 0f, 0f, Waveform.Saw, 2400f, 260f, 0.25f, 2.5f, 7),
        // A wide, spread-out blast with a low boom.
        [StaticValue.GUN_ID_SPREAD] = new(0.6f, 0.03f, 1800f, 0.38f, 6500f, 500f, 90f, 35f, 0.28f, Waveform.Noise, 0f, 0f, 0f, 5f, 8),
        // A bright, tight crack.
        [StaticValue.GUN_ID_FAMAS] = new(0.3f, 0.03f, 3200f, 0.1f, 5200f, 1400f, 180f, 70f, 0.09f, Waveform.Noise, 0f, 0f, 0f, 3.5f, 9),
        // A rising-then-falling "pew" with a soft puff.
        [StaticValue.GUN_ID_SPLIT] = new(0.35f, 0f, 3000f, 0.06f, 3000f, 1200f, 0f, 0f, 0f, Waveform.Square, 1500f, 220f, 0.2f, 1.5f, 8),
    }.ToFrozenDictionary();

    static readonly Lazy<bool> registration = new(Register);

    /// <summary>The clip name of a gun's shot.</summary>
    public static string ClipName(int gunId) => "sfx_gun_shot_" + gunId;

    /// <summary>Registers every recipe's clip, once per process.</summary>
    public static void EnsureRegistered() => _ = registration.Value;

    /// <summary>The shot clips of a gun (one), for its template's attack sounds; empty when the gun has no recipe.</summary>
    public static AudioClip?[] For(int gunId)
    {
        EnsureRegistered();
        return Recipes.ContainsKey(gunId) ? [AudioClips.Get(ClipName(gunId))] : [];
    }

    static bool Register()
    {
        foreach ((int id, Recipe recipe) in Recipes)
        {
            Recipe r = recipe;
            AudioClips.Register(ClipName(id), name => Make(name, r));
        }
        return true;
    }

    /// <summary>One shot by <paramref name="r"/>.</summary>
    public static AudioClip Make(string name, Recipe r)
    {
        var shot = new SynthBuffer(r.Length, Rate, name.Length);
        if (r.CrackDecay > 0f)
        {
            using var crack = new SynthBuffer(r.Length, Rate, name.Length + 1);
            crack.Add(Tone.Hit(Waveform.Noise, 0f, r.CrackDecay, 1f, 0.0003f)).HighPass(r.CrackHighPass);
            shot.Add(crack, 0.8f);
        }
        using (var body = new SynthBuffer(r.Length, Rate, name.Length + 2))
        {
            body.Add(Tone.Hit(Waveform.Noise, 0f, r.BodyDecay, 1f, 0.002f)).LowPass(r.BodyFrom, r.BodyTo);
            shot.Add(body, 0.8f);
        }
        if (r.ThumpDecay > 0f) shot.Add(Tone.Hit(Waveform.Sine, r.ThumpHz, r.ThumpDecay, 0.7f) with { EndFrequency = r.ThumpTo });
        if (r.Voice != Waveform.Noise && r.VoiceDecay > 0f)
            shot.Add(Tone.Hit(r.Voice, r.VoiceHz, r.VoiceDecay, 0.5f, 0.002f) with { EndFrequency = r.VoiceTo });
        return shot.Distort(r.Drive).BitCrush(r.Bits).Normalize(0.9f).ToClip(name);
    }
}

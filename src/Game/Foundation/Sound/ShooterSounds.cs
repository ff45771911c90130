/*
 * Supplies the game's music loops and effects by registering, under each name, a function that
 * makes the clip. The static constructor runs before the first use of a static member from outside
 * and fills the engine's AudioClips registry from the two tables; the properties and list methods
 * then read clips back by name. SoundManager.Create takes the click and both clip arrays from
 * here. Effects without an engine preset go through Notes, Sweep or Siren, which add tones to a
 * SynthBuffer, filter it and set its level last.
 */
using System.Collections.Immutable;
using Zidir.Engine.Audio;

namespace Zidir.Foundation.Sound;

/// <summary>
/// The shooter's clips, synthesised on first use: the eight music loops and the named effects. Each
/// row names a clip and how it is made; the clips are cached in the engine's clip registry.
/// </summary>
public static class ShooterSounds
{
    const int Rate = SynthBuffer.DefaultSampleRate;

    // Music: a seed and a tempo per track, so each loop has its own tune and pace.
    static readonly ImmutableArray<(string name, int seed, float tempo, int bars)> Music =
    [
        (StaticValue.SOUND_MUSIC_MENU, 3, 104f, 4),
        (StaticValue.SOUND_MUSIC_MAP_1, 11, 128f, 4),
        (StaticValue.SOUND_MUSIC_MAP_2, 23, 136f, 4),
        (StaticValue.SOUND_MUSIC_MAP_3, 37, 144f, 4),
        (StaticValue.SOUND_MUSIC_SURVIVAL, 41, 150f, 4),
        (StaticValue.SOUND_MUSIC_BOSS, 53, 160f, 4),
        (StaticValue.SOUND_MUSIC_WIN, 61, 118f, 2),
        (StaticValue.SOUND_MUSIC_LOSE, 71, 84f, 2),
    ];

    // Effects: a maker per name. Jingles are rising or falling note runs; the rest are shaped noise and tones.
    static readonly ImmutableArray<(string name, Func<string, AudioClip> make)> Effects =
    [
        (StaticValue.SOUND_SFX_CARTOUCHE, name => Notes(name, Waveform.Triangle, 0.05f, 2200f, 1800f)),
        (StaticValue.SOUND_SFX_EXPLOSIVE, AudioPresets.Explosion),
        (StaticValue.SOUND_SFX_THROW_GRENADE, name => Sweep(name, Waveform.Noise, 0.3f, 900f, 2600f, lowPass: 3000f)),
        (StaticValue.SOUND_SFX_MILITARY_ALARM, name => Siren(name, 1.6f)),
        (StaticValue.SOUND_SFX_WARNING, name => Notes(name, Waveform.Square, 0.18f, 880f, 660f, 880f, 660f)),
        (StaticValue.SOUND_SFX_DOOR_OPEN, name => Sweep(name, Waveform.Saw, 0.6f, 70f, 140f, lowPass: 900f)),
        (StaticValue.SOUND_SFX_DOOR_CLOSE, name => Sweep(name, Waveform.Saw, 0.4f, 140f, 50f, lowPass: 700f)),
        (StaticValue.SOUND_SFX_TRIGGER_WATER, name => Sweep(name, Waveform.Noise, 0.7f, 4000f, 600f, lowPass: 2500f)),
        (StaticValue.SOUND_SFX_PLANE_MOVE, name => Sweep(name, Waveform.Saw, 2.0f, 90f, 120f, lowPass: 1200f)),
        (StaticValue.SOUND_SFX_VOICE_VICTORY, name => Notes(name, Waveform.Square, 0.14f, 523f, 659f, 784f, 1047f)),
        (StaticValue.SOUND_SFX_VOICE_GAME_OVER, name => Notes(name, Waveform.Square, 0.22f, 392f, 330f, 262f, 196f)),
        (StaticValue.SOUND_SFX_TEXT_TYPING, name => Notes(name, Waveform.Square, 0.03f, 1400f)),
        (StaticValue.SOUND_SFX_GET_REWARD, name => Notes(name, Waveform.Triangle, 0.09f, 784f, 988f, 1175f, 1568f)),
        (StaticValue.SOUND_SFX_PURCHASE_SUCCESS, AudioPresets.Coin),
        (StaticValue.SOUND_SFX_SHOW_DIALOG, name => Notes(name, Waveform.Sine, 0.08f, 660f, 990f)),
        (StaticValue.SOUND_SFX_UPGRADE_SUCCESS, name => Notes(name, Waveform.Triangle, 0.08f, 523f, 784f, 1047f, 1319f)),
        (StaticValue.SOUND_SFX_SHOW_DAILY_GIFT, name => Notes(name, Waveform.Sine, 0.1f, 1047f, 1319f, 1568f)),
        (StaticValue.SOUND_SFX_EQUIP_WEAPON, AudioPresets.Reload),
        (StaticValue.SOUND_SFX_START_MISSION, name => Notes(name, Waveform.Saw, 0.12f, 392f, 523f, 784f)),
        (StaticValue.SOUND_SFX_ONE_STAR, name => Notes(name, Waveform.Triangle, 0.12f, 880f)),
        (StaticValue.SOUND_SFX_TWO_STAR, name => Notes(name, Waveform.Triangle, 0.12f, 988f)),
        (StaticValue.SOUND_SFX_THREE_STAR, name => Notes(name, Waveform.Triangle, 0.12f, 1175f)),
        (StaticValue.SOUND_SFX_CRITICAL_HIT, AudioPresets.Hit),
    ];

    /// <summary>
    /// Registered beside the tables but listed in neither, so EffectNames and EffectClips leave it
    /// out; callers reach it through Click.
    /// </summary>
    const string ClickName = "sfx_button_click";

    /// <summary>
    /// Field and property initialisers run before this body, in the order they are written, so both
    /// tables are filled when the loops read them.
    /// </summary>
    static ShooterSounds()
    {
        // Each pass has its own seed, tempo and bars, so every lambda keeps its row's values
        // although it runs only when the clip is made.
        foreach (var (name, seed, tempo, bars) in Music)
            AudioClips.Register(name, n => MusicLoop.Generate(n, seed, tempo, bars));
        foreach (var (name, make) in Effects) AudioClips.Register(name, make);
        AudioClips.Register(ClickName, AudioPresets.Click);
    }

    /// <summary>
    /// Must stay below the Music table: static initialisers run from top to bottom, and an
    /// ImmutableArray that is not yet set throws when it is queried.
    /// </summary>
    public static IReadOnlyList<string> MusicNames { get; } = Music.Select(m => m.name).ToImmutableArray();
    public static IReadOnlyList<string> EffectNames { get; } = Effects.Select(e => e.name).ToImmutableArray();

    public static AudioClip? Click => AudioClips.Get(ClickName);

    /// <summary>
    /// Asks the registry for each loop in table order, so a call makes whichever loops have not
    /// been made yet.
    /// </summary>
    public static AudioClip?[] MusicClips() => Music.Select(m => AudioClips.Get(m.name)).ToArray();

    public static AudioClip?[] EffectClips() => Effects.Select(e => AudioClips.Get(e.name)).ToArray();

    /// <summary>A run of short notes, each struck and decaying.</summary>
    public static AudioClip Notes(string name, Waveform wave, float step, params float[] hz)
    {
        // One step per note plus a quarter second for the last note to ring: four notes at 0.14
        // give 0.81 seconds.
        var buffer = new SynthBuffer(step * hz.Length + 0.25f, Rate, name.Length);
        // A note lasts 2.2 steps but the next starts after one, so neighbours overlap. At a step
        // of 0.14 the fourth note starts at 0.42 and ends at 0.728.
        for (int i = 0; i < hz.Length; i++) buffer.Add(Tone.Hit(wave, hz[i], step * 2.2f, 0.7f), i * step);
        // The level is set after the filter, because filtering changes it and overlapping notes
        // add up.
        return buffer.LowPass(7000f).Normalize(0.8f).ToClip(name);
    }

    /// <summary>One tone sweeping from one pitch to another.</summary>
    public static AudioClip Sweep(string name, Waveform wave, float seconds, float fromHz, float toHz, float lowPass)
    {
        var buffer = new SynthBuffer(seconds + 0.1f, Rate, name.Length);
        // The tone is built at its starting pitch and copied with an end pitch; it starts at zero,
        // leaving the buffer's extra 0.1 seconds after it.
        buffer.Add(Tone.Hit(wave, fromHz, seconds, 0.8f, 0.02f) with { EndFrequency = toHz });
        return buffer.LowPass(lowPass).Normalize(0.8f).ToClip(name);
    }

    /// <summary>A two-tone siren that rises and falls twice.</summary>
    static AudioClip Siren(string name, float seconds)
    {
        var buffer = new SynthBuffer(seconds, Rate, 7);
        // Four equal legs fill the buffer exactly: 1.6 seconds give legs of 0.4, starting at 0,
        // 0.4, 0.8 and 1.2.
        float half = seconds / 4f;
        for (int i = 0; i < 4; i++)
        {
            // Even legs climb from 600 to 950 and odd legs fall back, so each leg starts at the
            // pitch where the one before ended.
            bool up = i % 2 == 0;
            buffer.Add(Tone.Hit(Waveform.Saw, up ? 600f : 950f, half, 0.6f, 0.01f) with { EndFrequency = up ? 950f : 600f }, i * half);
        }
        return buffer.LowPass(2400f).Normalize(0.8f).ToClip(name);
    }
}

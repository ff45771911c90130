using System.Collections.Immutable;
using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The clips of the grenadier, the knife fighter, the ape and the flamer, synthesised on first use:
/// the knife's slash, the ape's two blows and the flame's roar (made to loop). The grenadier's shot
/// is its rifle's own clip.
/// </summary>
public static class FightersSounds
{
    public const string KnifeSlash = "sfx_enemy_knife_slash";
    public const string ApePunch = "sfx_enemy_ape_punch";
    public const string ApeSmash = "sfx_enemy_ape_smash";
    public const string FlameLoop = "sfx_enemy_flame_loop";

    static readonly ImmutableArray<(string name, Func<string, AudioClip> make)> Clips =
    [
        // A short hiss rising as the blade cuts the air.
        (KnifeSlash, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.16f, 1800f, 6500f, lowPass: 7000f)),
        // A dull thump: a low sine falling fast.
        (ApePunch, name => ShooterSounds.Sweep(name, Waveform.Sine, 0.14f, 180f, 60f, lowPass: 600f)),
        // Both fists on the ground: a longer, deeper thud with grit.
        (ApeSmash, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.3f, 400f, 70f, lowPass: 500f)),
        // The flame's roar: low filtered noise that swells and fades once a second as it loops, like a burner breathing.
        (FlameLoop, name => ShooterSounds.Sweep(name, Waveform.Noise, 1f, 900f, 700f, lowPass: 1200f)),
    ];

    static readonly Lazy<bool> registration = new(static () =>
    {
        foreach (var (name, make) in Clips) AudioClips.Register(name, make);
        return true;
    });

    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name)
    {
        _ = registration.Value;
        return AudioClips.Get(name);
    }

    public static IReadOnlyList<string> Names { get; } = Clips.Select(c => c.name).ToImmutableArray();
}

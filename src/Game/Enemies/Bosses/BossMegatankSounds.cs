using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The megatank's clips, synthesised on first use: the engine's rising whine before a charge, the
/// roar of the charge, the plasma gun's bright zap, the cannon's deep boom and the ram's crunch.
/// </summary>
public static class BossMegatankSounds
{
    public const string PreGore = "sfx_boss_megatank_pregore";
    public const string Gore = "sfx_boss_megatank_gore";
    public const string Plasma = "sfx_boss_megatank_plasma";
    public const string Cannon = "sfx_boss_megatank_cannon";
    public const string WheelHit = "sfx_boss_megatank_wheel_hit";

    static readonly ClipTable Clips = new(
    [
        (PreGore, name => ShooterSounds.Sweep(name, Waveform.Saw, 1.1f, 70f, 260f, lowPass: 1200f)),
        (Gore, name => ShooterSounds.Sweep(name, Waveform.Noise, 1f, 500f, 160f, lowPass: 900f)),
        (Plasma, name => ShooterSounds.Sweep(name, Waveform.Square, 0.12f, 1800f, 600f, lowPass: 5000f)),
        (Cannon, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.5f, 900f, 60f, lowPass: 1100f)),
        (WheelHit, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.25f, 2400f, 200f, lowPass: 3000f)),
    ]);


    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

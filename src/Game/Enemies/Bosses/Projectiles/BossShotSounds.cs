using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>
/// The boss shots' own synthesised clips: the megatank rocket's heavy falling boom, the submarine
/// rocket's sharper burst and its rising launch hiss, and the stones' low rolling rumble (looped in
/// flight). Registered in the engine's clip registry once per process; each made on first use.
/// </summary>
public static class BossShotSounds
{
    public const string RocketMegatankExplode = "sfx_boss_rocket_megatank_explode";
    public const string RocketSubmarineExplode = "sfx_boss_rocket_submarine_explode";
    public const string RocketSubmarineMoving = "sfx_boss_rocket_submarine_moving";
    public const string StoneMoving = "sfx_boss_stone_moving";
    public const string StoneBreak = "sfx_boss_stone_break";

    static readonly ClipTable Clips = new(
    [
        (RocketMegatankExplode, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.8f, 700f, 40f, lowPass: 1000f)),
        (RocketSubmarineExplode, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.55f, 1400f, 80f, lowPass: 1800f)),
        (RocketSubmarineMoving, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.5f, 600f, 3200f, lowPass: 3500f)),
        (StoneMoving, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.6f, 180f, 120f, lowPass: 400f)),
        (StoneBreak, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.35f, 2200f, 300f, lowPass: 2800f)),
    ]);


    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The walking robot boss's clips, synthesised on first use: a rising fanfare as the fight opens,
/// the clank of a footstep, the cannon's report, the hum of the fist charging, the smash, the
/// jets of the jump and the boom of a landing.
/// </summary>
public static class BossMegatronSounds
{
    public const string Appear = "sfx_boss_megatron_appear";
    public const string Move = "sfx_boss_megatron_move";
    public const string Shoot = "sfx_boss_megatron_shoot";
    public const string PreSmash = "sfx_boss_megatron_pre_smash";
    public const string Smash = "sfx_boss_megatron_smash";
    public const string Jump = "sfx_boss_megatron_jump";
    public const string Grounded = "sfx_boss_megatron_grounded";

    static readonly ClipTable Clips = new(
    [
        (Appear, name => ShooterSounds.Notes(name, Waveform.Square, 0.12f, 196f, 262f, 330f, 392f)),
        (Move, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.18f, 900f, 120f, lowPass: 1100f)),
        (Shoot, name => ShooterSounds.Sweep(name, Waveform.Square, 0.3f, 520f, 90f, lowPass: 2400f)),
        (PreSmash, name => ShooterSounds.Sweep(name, Waveform.Saw, 0.6f, 120f, 480f, lowPass: 1800f)),
        (Smash, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.45f, 1400f, 60f, lowPass: 1500f)),
        (Jump, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.8f, 300f, 2600f, lowPass: 3200f)),
        (Grounded, name => ShooterSounds.Sweep(name, Waveform.Square, 0.6f, 160f, 35f, lowPass: 700f)),
    ]);


    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

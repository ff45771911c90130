using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The ape boss's clips, synthesised on first use: its entrance bellow, the low breathing it loops
/// while it waits, the roar of its slam and its call, the whoosh of a hurled stone, and its
/// minions' chatter as they appear and the flick of their throws.
/// </summary>
public static class BossMonkeySounds
{
    public const string Appear = "sfx_boss_monkey_appear";
    public const string Idle = "sfx_boss_monkey_idle";
    public const string Spawn = "sfx_boss_monkey_spawn";
    public const string ThrowStone = "sfx_boss_monkey_throw_stone";
    public const string MinionAppear = "sfx_boss_monkey_minion_appear";
    public const string MinionThrow = "sfx_boss_monkey_minion_throw";
    public const string MinionDie = "sfx_boss_monkey_minion_die";

    static readonly ClipTable Clips = new(
    [
        (Appear, name => ShooterSounds.Sweep(name, Waveform.Saw, 0.9f, 220f, 70f, lowPass: 900f)),
        (Idle, name => ShooterSounds.Sweep(name, Waveform.Noise, 1.6f, 180f, 120f, lowPass: 300f)),
        (Spawn, name => ShooterSounds.Sweep(name, Waveform.Saw, 0.7f, 160f, 90f, lowPass: 1200f)),
        (ThrowStone, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.3f, 800f, 2600f, lowPass: 3000f)),
        (MinionAppear, name => ShooterSounds.Notes(name, Waveform.Square, 0.06f, 880f, 1175f, 880f, 1319f)),
        (MinionThrow, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.15f, 1500f, 4000f, lowPass: 5000f)),
        (MinionDie, name => ShooterSounds.Notes(name, Waveform.Square, 0.08f, 1047f, 784f, 523f)),
    ]);


    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The venom boss's clips, synthesised on first use: the hiss as it readies the laser, the gurgle
/// as it readies a volley, the wet spit of a volley and the laser's long buzzing whine.
/// </summary>
public static class BossVenomSounds
{
    public const string ChangeState1 = "sfx_boss_venom_change_state_1";
    public const string ChangeState2 = "sfx_boss_venom_change_state_2";
    public const string ShootPoison = "sfx_boss_venom_shoot_poison";
    public const string Laser = "sfx_boss_venom_laser";

    static readonly ClipTable Clips = new(
    [
        (ChangeState1, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.3f, 5200f, 2600f, lowPass: 6000f)),
        (ChangeState2, name => ShooterSounds.Notes(name, Waveform.Square, 0.07f, 140f, 110f, 150f, 95f)),
        (ShootPoison, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.16f, 900f, 300f, lowPass: 1800f)),
        (Laser, name => ShooterSounds.Sweep(name, Waveform.Saw, 1.6f, 420f, 640f, lowPass: 2400f)),
    ]);


    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

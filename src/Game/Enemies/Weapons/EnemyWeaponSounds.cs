using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Weapons;

/// <summary>
/// The enemy weapons' own synthesised clips, each unlike the hero's guns: the rifle's dry crack,
/// the pistol's higher snap, the sniper rifle's long ringing shot, the bazooka's rising whoosh and
/// the cannon shell's deep burst. Registered in the engine's clip registry once per process; each
/// clip is made the first time it is asked for.
/// </summary>
public static class EnemyWeaponSounds
{
    public const string Rifle = "sfx_enemy_rifle";
    public const string Pistol = "sfx_enemy_pistol";
    public const string Sniper = "sfx_enemy_sniper";
    public const string Bazooka = "sfx_enemy_bazooka";
    public const string TankCannonExplode = "sfx_enemy_tank_cannon_explode";

    static readonly ClipTable Clips = new(
    [
        (Rifle, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.12f, 3000f, 900f, lowPass: 4500f)),
        (Pistol, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.08f, 4200f, 1800f, lowPass: 6500f)),
        (Sniper, name => ShooterSounds.Sweep(name, Waveform.Square, 0.4f, 1400f, 160f, lowPass: 3000f)),
        (Bazooka, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.45f, 500f, 2400f, lowPass: 2600f)),
        (TankCannonExplode, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.7f, 900f, 50f, lowPass: 1200f)),
    ]);

    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

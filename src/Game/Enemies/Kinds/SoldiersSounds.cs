using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The clips of the gun soldiers and the walking mine, synthesised on first use: a soldier's death
/// cry, the mine's burst as it dies, and the sniper's knife slash. Their shots are their guns' own
/// (see <c>EnemyWeaponSounds</c>).
/// </summary>
public static class SoldiersSounds
{
    public const string SoldierDie = "sfx_enemy_soldier_die";
    public const string SpiderDie = "sfx_enemy_spider_die";
    public const string KnifeSlash = "sfx_enemy_knife_slash";

    static readonly ClipTable Clips = new(
    [
        // A short falling grunt.
        (SoldierDie, name => ShooterSounds.Sweep(name, Waveform.Saw, 0.28f, 260f, 110f, lowPass: 1400f)),
        // A crackling pop and fizz.
        (SpiderDie, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.3f, 3000f, 400f, lowPass: 4000f)),
        // A quick rising swish.
        (KnifeSlash, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.14f, 2200f, 6500f, lowPass: 7000f)),
    ]);

    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

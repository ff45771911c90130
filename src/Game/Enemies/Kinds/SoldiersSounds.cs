using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The clips of the gun soldiers and the walking mine, synthesised on first use: a soldier's death
/// cry and the mine's burst as it dies. Their shots are their guns' own (see <c>EnemyWeaponSounds</c>);
/// the sniper's knife slashes as the knife fighter's does (<c>FightersSounds.KnifeSlash</c>).
/// </summary>
public static class SoldiersSounds
{
    public const string SoldierDie = "sfx_enemy_soldier_die";
    public const string SpiderDie = "sfx_enemy_spider_die";

    static readonly ClipTable Clips = new(
    [
        // A short falling grunt.
        (SoldierDie, name => ShooterSounds.Sweep(name, Waveform.Saw, 0.28f, 260f, 110f, lowPass: 1400f)),
        // A crackling pop and fizz.
        (SpiderDie, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.3f, 3000f, 400f, lowPass: 4000f)),
    ]);

    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

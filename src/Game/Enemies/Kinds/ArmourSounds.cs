using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The clips of the tanks and the marine, synthesised on first use: the tank's flat gun report,
/// the cannon tank's deeper mortar thump, the marine's knife swish and its cry as it falls.
/// </summary>
public static class ArmourSounds
{
    public const string TankShoot = "sfx_enemy_tank_shoot";
    public const string TankCannonShoot = "sfx_enemy_tank_cannon_shoot";
    public const string MarineStrike = "sfx_enemy_marine_strike";
    public const string MarineDie = "sfx_enemy_marine_die";

    static readonly ClipTable Clips = new(
    [
        (TankShoot, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.35f, 1600f, 120f, lowPass: 2000f)),
        (TankCannonShoot, name => ShooterSounds.Sweep(name, Waveform.Square, 0.3f, 180f, 45f, lowPass: 900f)),
        (MarineStrike, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.14f, 2200f, 6500f, lowPass: 7000f)),
        (MarineDie, name => ShooterSounds.Notes(name, Waveform.Saw, 0.09f, 330f, 262f, 196f)),
    ]);

    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

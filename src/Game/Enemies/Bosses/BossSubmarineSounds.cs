using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The submarine boss's clips, synthesised on first use: the hatch's heavy clank, the rocket's
/// rushing launch, the torpedo's low whoosh and two splashes of a marine breaking the surface.
/// </summary>
public static class BossSubmarineSounds
{
    public const string OpenDoor = "sfx_boss_submarine_open_door";
    public const string ShootRocket = "sfx_boss_submarine_shoot_rocket";
    public const string ShootTorpedo = "sfx_boss_submarine_shoot_torpedo";
    public const string MarineAppear1 = "sfx_boss_submarine_marine_appear_1";
    public const string MarineAppear2 = "sfx_boss_submarine_marine_appear_2";

    static readonly ClipTable Clips = new(
    [
        (OpenDoor, name => ShooterSounds.Notes(name, Waveform.Square, 0.08f, 110f, 82f, 98f)),
        (ShootRocket, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.45f, 900f, 3800f, lowPass: 4500f)),
        (ShootTorpedo, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.6f, 420f, 120f, lowPass: 800f)),
        (MarineAppear1, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.3f, 2600f, 700f, lowPass: 3000f)),
        (MarineAppear2, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.35f, 1900f, 500f, lowPass: 2400f)),
    ]);


    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

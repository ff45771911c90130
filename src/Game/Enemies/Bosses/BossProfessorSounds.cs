using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The professor boss's clips, synthesised on first use: the satellites' zapping volley, the
/// energy pulse's hum (looped while a sweep runs), the rising whine of its arrival, its cackle and
/// the pop of a satellite breaking up.
/// </summary>
public static class BossProfessorSounds
{
    public const string Shoot = "sfx_boss_professor_shoot";
    public const string Pulse = "sfx_boss_professor_pulse";
    public const string Appear = "sfx_boss_professor_appear";
    public const string Laugh = "sfx_boss_professor_laugh";
    public const string SatelliteDie = "sfx_boss_professor_satellite_die";

    static readonly ClipTable Clips = new(
    [
        (Shoot, name => ShooterSounds.Sweep(name, Waveform.Square, 0.16f, 1800f, 600f, lowPass: 5000f)),
        (Pulse, name => ShooterSounds.Sweep(name, Waveform.Saw, 0.6f, 110f, 118f, lowPass: 1400f)),
        (Appear, name => ShooterSounds.Sweep(name, Waveform.Sine, 2.8f, 90f, 520f, lowPass: 3000f)),
        (Laugh, name => ShooterSounds.Notes(name, Waveform.Saw, 0.12f, 392f, 330f, 392f, 330f, 392f, 294f, 262f)),
        (SatelliteDie, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.3f, 2400f, 300f, lowPass: 3500f)),
    ]);


    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

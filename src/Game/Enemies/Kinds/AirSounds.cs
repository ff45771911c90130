using Zidir.Engine.Audio;
using Zidir.Foundation;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Sound;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The clips of the kinds that come from the air, synthesised on first use: the bomb leaving the
/// bay and the missile salvo's launch; the engines share the battle's "sfx_plane_move".
/// </summary>
public static class AirSounds
{
    public const string BombDrop = "sfx_bomb_drop";
    public const string MissileLaunch = "sfx_missile_launch";

    static readonly ClipTable Clips = new(
    [
        // A falling whistle: the bomb dropping away from the plane.
        (BombDrop, name => ShooterSounds.Sweep(name, Waveform.Sine, 0.45f, 1800f, 700f, lowPass: 2500f)),
        // The pod's rockets leaving: a rising rush of noise.
        (MissileLaunch, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.35f, 500f, 2400f, lowPass: 2800f)),
    ]);

    public static IReadOnlyList<string> Names => Clips.Names;

    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    /// <summary>The engines' loop: the sound manager's "sfx_plane_move", or the shared synthesised clip without a sound manager.</summary>
    public static AudioClip? PlaneMove()
    {
        if (SoundSeam.Current.GetAudioClip(StaticValue.SOUND_SFX_PLANE_MOVE) is { } clip) return clip;
        _ = ShooterSounds.EffectNames;
        return AudioClips.Get(StaticValue.SOUND_SFX_PLANE_MOVE);
    }
}

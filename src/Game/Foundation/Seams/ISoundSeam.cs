using Zidir.Engine.Audio;
using Zidir.Engine.Core;

namespace Zidir.Foundation.Seams;

/// <summary>
/// The sound effects the shooter's records and battles ask of the sound manager. The operations
/// keep the sound manager's names, so the sound manager implements this directly and installs
/// itself in <see cref="SoundSeam.Current"/>. It is the seam a test replaces to hear what a fight
/// or a purchase plays; the music, the click and the volumes stay on the sound manager itself.
/// </summary>
public interface ISoundSeam
{
    /// <summary>Plays the named effect once on the effect source; an unknown name plays nothing.</summary>
    void PlaySfx(string sfxName, float decibel);

    /// <summary>Plays <paramref name="clip"/> once on the effect source; null plays nothing.</summary>
    void PlaySfx(AudioClip? clip, float decibel);

    /// <summary>The effect clip of that name, or null when there is none.</summary>
    AudioClip? GetAudioClip(string soundName);
}

/// <summary>The sound manager as the foundation reaches it.</summary>
public static class SoundSeam
{
    /// <summary>
    /// The stand-in used while no sound manager exists: nothing plays and no clip is found; a named
    /// effect asked for is logged (a clip is not: the guns hand theirs over at every shot).
    /// </summary>
    public static ISoundSeam StandIn { get; } = new LoggedSound();

    static readonly HostSlot<ISoundSeam> current = new(static () => StandIn);

    /// <summary>The sound manager of the current host; the stand-in until one installs itself.</summary>
    public static ISoundSeam Current { get => current.Value; set => current.Value = value ?? StandIn; }

    sealed class LoggedSound : ISoundSeam
    {
        public void PlaySfx(string sfxName, float decibel) => Log.Info($"Sound effect '{sfxName}' asked for; no sound manager is running.");
        public void PlaySfx(AudioClip? clip, float decibel) { }
        public AudioClip? GetAudioClip(string soundName) => null;
    }
}

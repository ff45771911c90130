using Zidir.Engine.Core;

namespace Zidir.Foundation.Seams;

/// <summary>
/// What the foundation asks of the shooter's sound manager. The operations keep the sound
/// manager's names, so the sound manager can implement this directly and be installed in
/// <see cref="SoundSeam.Current"/>.
/// </summary>
public interface ISoundSeam
{
    /// <summary>Plays the named effect once on the effect source; an unknown name plays nothing.</summary>
    void PlaySfx(string sfxName, float decibel);
}

/// <summary>The sound manager as the foundation reaches it.</summary>
public static class SoundSeam
{
    /// <summary>Until the sound manager installs itself, requests are logged and nothing plays.</summary>
    public static ISoundSeam Current { get; set; } = new LoggedSound();

    /// <summary>The stand-in used before a sound manager exists.</summary>
    public static ISoundSeam StandIn { get; } = Current;

    sealed class LoggedSound : ISoundSeam
    {
        public void PlaySfx(string sfxName, float decibel) => Log.Info($"Sound effect '{sfxName}' asked for; no sound manager is running.");
    }
}

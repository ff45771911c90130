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
    /// <summary>The stand-in used while no sound manager exists: requests are logged and nothing plays.</summary>
    public static ISoundSeam StandIn { get; } = new LoggedSound();

    static readonly HostSlot<ISoundSeam> current = new(static () => StandIn);

    /// <summary>The sound manager of the current host; the stand-in until one installs itself.</summary>
    public static ISoundSeam Current { get => current.Value; set => current.Value = value ?? StandIn; }

    sealed class LoggedSound : ISoundSeam
    {
        public void PlaySfx(string sfxName, float decibel) => Log.Info($"Sound effect '{sfxName}' asked for; no sound manager is running.");
    }
}

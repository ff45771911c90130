namespace Zidir.Engine.Audio;

/// <summary>
/// One sound being played, as the audio system hands it to the device each frame. A voice keeps
/// its <see cref="Id"/> while it plays; a new id means a new start (or a seek) from <see cref="Time"/>.
/// </summary>
/// <param name="Id">Unique within the audio system; never reused.</param>
/// <param name="Clip">What plays.</param>
/// <param name="Source">The name of the object whose source plays it.</param>
/// <param name="Volume">The source's volume times the one-shot's volume scale, 0..1.</param>
/// <param name="EffectiveVolume">What is heard: volume x listener volume, 0 when muted or no listener is on.</param>
/// <param name="Pitch">Playback rate (1 = as recorded).</param>
/// <param name="Loop">Wraps to the start at the end (never for one-shots).</param>
/// <param name="OneShot">Started by PlayOneShot.</param>
/// <param name="Muted">The source is muted; the voice goes on silently.</param>
/// <param name="Paused">Held where it is until resumed.</param>
/// <param name="Time">Position in the clip, in seconds.</param>
public readonly record struct AudioVoice(
    int Id, AudioClip Clip, string Source, float Volume, float EffectiveVolume, float Pitch,
    bool Loop, bool OneShot, bool Muted, bool Paused, double Time);

/// <summary>The whole mix's settings for one frame.</summary>
/// <param name="ListenerOn">At least one enabled listener exists; without one nothing is heard.</param>
/// <param name="ListenerVolume">The global volume (AudioListener.volume), 0..1.</param>
public readonly record struct AudioMix(bool ListenerOn, float ListenerVolume);

/// <summary>
/// Where sound goes. The audio system keeps the truth (what plays, where, how loud) and calls
/// <see cref="Mix"/> once a frame with every voice it holds: a voice with a new id starts, a voice
/// missing from the list has ended and stops, the others follow their new volume, pitch and pause.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>"null" for the silent device, else the backend's name.</summary>
    string Name { get; }

    void Mix(ReadOnlySpan<AudioVoice> voices, in AudioMix mix);
}

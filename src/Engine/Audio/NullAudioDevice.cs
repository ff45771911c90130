namespace Zidir.Engine.Audio;

/// <summary>
/// The silent device: used without a sound card (headless runs, tests, a device that failed to
/// open). It keeps what the last frame mixed (every voice with its volumes, loop, mute and pause
/// state, and whether a listener was on) so tests and tools can read it.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    readonly List<AudioVoice> voices = new();

    public string Name => "null";

    /// <summary>Frames mixed so far.</summary>
    public int MixCount { get; private set; }

    /// <summary>Whether an enabled listener existed at the last mix.</summary>
    public bool ListenerOn { get; private set; }

    /// <summary>The global listener volume at the last mix.</summary>
    public float ListenerVolume { get; private set; } = 1f;

    public bool IsDisposed { get; private set; }

    /// <summary>A copy of every voice held at the last mix, paused ones included, in the order they started.</summary>
    public AudioVoice[] Voices => voices.ToArray();

    /// <summary>A copy of the voices that were running (not paused) at the last mix, audible or not.</summary>
    public AudioVoice[] Playing => voices.Where(v => !v.Paused).ToArray();

    /// <summary>A copy of the running voices that could be heard at the last mix.</summary>
    public AudioVoice[] Audible => voices.Where(v => !v.Paused && v.EffectiveVolume > 0f).ToArray();

    /// <summary>True when a running voice of the clip with that name was mixed last frame.</summary>
    public bool IsPlaying(string clipName)
    {
        foreach (var v in voices)
            if (!v.Paused && v.Clip.name == clipName) return true;
        return false;
    }

    public void Mix(ReadOnlySpan<AudioVoice> frame, in AudioMix mix)
    {
        voices.Clear();
        foreach (var v in frame) voices.Add(v);
        ListenerOn = mix.ListenerOn;
        ListenerVolume = mix.ListenerVolume;
        MixCount++;
    }

    public void Dispose()
    {
        voices.Clear();
        IsDisposed = true;
    }
}

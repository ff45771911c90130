using Zidir.Engine.Core;

namespace Zidir.Engine.Audio;

/// <summary>A sound the audio system is playing: a source's clip or one of its one-shots.</summary>
internal sealed class Voice
{
    public int id;
    public AudioSource source = null!;
    public AudioClip clip = null!;
    public bool oneShot;
    public float scale;
    public double position;
    public bool paused;
}

/// <summary>
/// The audio of one host: every voice its sources play, the listeners that are on and the global
/// volume. Each frame it moves the voices on by the real time that passed (time scale does not
/// slow sound), ends one-shots and non-looping clips at their length, and hands the mix to its
/// <see cref="IAudioDevice"/> before drawing. Game code reaches it through the components
/// (<see cref="AudioSource"/>, <see cref="AudioListener"/>); a host without one gets the
/// <see cref="NullAudioDevice"/> on first use.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>Voices held at most; a new voice beyond it ends the oldest one-shot.</summary>
    public const int MaxVoices = 64;

    readonly TimeState clock;
    readonly List<Voice> voices = new();
    readonly Stack<Voice> spare = new();
    AudioVoice[] frame = new AudioVoice[16];
    double lastRealtime;
    int listeners, nextId;
    float listenerVolume_ = 1f;
    bool warnedFull, shutDown;

    public AudioSystem(EngineHost host, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(device);
        clock = host.Time;
        Device = device;
        lastRealtime = clock.ExactRealtime;
        AudioClips.EnsureResourceLoader();
    }

    /// <summary>The host's audio system, made with the silent device when the host has none yet.</summary>
    public static AudioSystem Of(EngineHost host) => host.GetSystem<AudioSystem>() ?? AddSilent(host);

    static AudioSystem AddSilent(EngineHost host) => host.GetOrAddSystem(() => new AudioSystem(host, new NullAudioDevice()));

    public static AudioSystem Current => Of(EngineHost.Current);

    public IAudioDevice Device { get; }

    /// <summary>Enabled listeners in the loaded scenes.</summary>
    public int ListenerCount => listeners;

    /// <summary>Sound is heard only while at least one listener is on.</summary>
    public bool ListenerOn => listeners > 0;

    /// <summary>The global volume over every source, 0..1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume_;
        set => listenerVolume_ = Clamp01(value);
    }

    /// <summary>Voices playing or paused.</summary>
    public int VoiceCount => voices.Count;

    // ---- frame hooks ----

    void IEngineSystem.OnFrameStart()
    {
        double now = clock.ExactRealtime;
        double dt = now - lastRealtime;
        lastRealtime = now;
        Advance(dt);
    }

    void IEngineSystem.OnBeforeDraw() => Mix();

    void IEngineSystem.OnShutdown()
    {
        if (shutDown) return;
        shutDown = true;
        for (int i = voices.Count - 1; i >= 0; i--) Release(i);
        Device.Mix(ReadOnlySpan<AudioVoice>.Empty, new AudioMix(false, listenerVolume_));
        Device.Dispose();
    }

    /// <summary>Moves every running voice on by <paramref name="seconds"/>; ends those that reach the end of a non-looping clip.</summary>
    internal void Advance(double seconds)
    {
        if (!(seconds > 0)) return;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            Voice v = voices[i];
            if (v.paused) continue;
            double length = v.clip.exactLength;
            v.position += seconds * v.source.pitch;
            if (!v.oneShot && v.source.loop)
            {
                if (v.position >= length) v.position %= length;
            }
            else if (v.position >= length - 1e-9)
            {
                Release(i);
            }
        }
    }

    /// <summary>Hands this frame's voices to the device.</summary>
    internal void Mix()
    {
        int n = voices.Count;
        if (frame.Length < n) Array.Resize(ref frame, Math.Max(n, frame.Length * 2));
        bool on = listeners > 0;
        for (int i = 0; i < n; i++)
        {
            Voice v = voices[i];
            AudioSource s = v.source;
            float volume = s.volume * v.scale;
            float heard = on && !s.mute ? volume * listenerVolume_ : 0f;
            frame[i] = new AudioVoice(v.id, v.clip, s.gameObject.name, volume, heard, s.pitch,
                !v.oneShot && s.loop, v.oneShot, s.mute, v.paused, v.position);
        }
        Device.Mix(frame.AsSpan(0, n), new AudioMix(on, listenerVolume_));
    }

    // ---- listeners ----

    internal void AddListener() => listeners++;

    internal void RemoveListener()
    {
        if (listeners > 0) listeners--;
    }

    // ---- voices, for AudioSource ----

    internal Voice? Start(AudioSource source, AudioClip clip, bool oneShot, float scale, double position)
    {
        if (shutDown) return null;
        if (voices.Count >= MaxVoices && !StealOneShot())
        {
            if (!warnedFull)
            {
                warnedFull = true;
                Log.Warning($"Audio: {MaxVoices} sounds already play; '{clip.name}' on '{source.gameObject.name}' is not started.");
            }
            return null;
        }
        Voice v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.id = ++nextId;
        v.source = source;
        v.clip = clip;
        v.oneShot = oneShot;
        v.scale = scale;
        v.position = position;
        v.paused = false;
        voices.Add(v);
        return v;
    }

    internal void End(Voice v)
    {
        int i = voices.IndexOf(v);
        if (i >= 0) Release(i);
    }

    /// <summary>Ends every voice of <paramref name="source"/>, its clip and its one-shots.</summary>
    internal void EndAll(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].source == source) Release(i);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var v in voices)
            if (v.source == source) v.paused = paused;
    }

    bool StealOneShot()
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (!voices[i].oneShot) continue;
            Release(i);
            return true;
        }
        return false;
    }

    void Release(int index)
    {
        Voice v = voices[index];
        voices.RemoveAt(index);
        if (!v.oneShot) v.source.OnClipEnded(v);
        v.id = 0;
        v.source = null!;
        v.clip = null!;
        spare.Push(v);
    }

    internal static float Clamp01(float v) => v >= 0f ? (v <= 1f ? v : 1f) : 0f; // NaN reads as 0
}

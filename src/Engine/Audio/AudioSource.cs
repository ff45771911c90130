using Zidir.Engine.Core;

namespace Zidir.Engine.Audio;

/// <summary>
/// Plays sound from its object: one clip at a time (<see cref="Play"/>, looping or not) plus any
/// number of overlapping <see cref="PlayOneShot"/> sounds. Volume, pitch and mute apply to both,
/// live. A source plays only while it is active and enabled; disabling or destroying it stops
/// everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.01f, MaxPitch = 3f;

    AudioClip? clip_;
    float volume_ = 1f, pitch_ = 1f;
    Voice? main;
    int mainId;
    bool warnedInactive;

    /// <summary>The clip <see cref="Play"/> plays. Setting another clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => clip_;
        set
        {
            if (ReferenceEquals(clip_, value)) return;
            clip_ = value;
            if (Main is { } v) Mixer.End(v);
        }
    }

    /// <summary>The clip wraps to its start instead of ending; read every frame, so it can change while playing.</summary>
    public bool loop { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float volume
    {
        get => volume_;
        set => volume_ = AudioSystem.Clamp01(value);
    }

    /// <summary>Playback rate, <see cref="MinPitch"/>..<see cref="MaxPitch"/> (1 = as recorded); also speeds up time.</summary>
    public float pitch
    {
        get => pitch_;
        set => pitch_ = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Silences the source; what it plays goes on, unheard.</summary>
    public bool mute { get; set; }

    /// <summary>The clip is playing (not paused, not stopped). One-shots do not count.</summary>
    public bool isPlaying => Main is { paused: false };

    /// <summary>
    /// Position of the clip in seconds; 0 when stopped. Setting it while the clip plays or is
    /// paused moves there (clamped into the clip); while stopped it is ignored.
    /// </summary>
    public float time
    {
        get => Main is { } v ? (float)v.position : 0f;
        set
        {
            if (Main is not { } v) return;
            double at = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, Math.Max(0, v.clip.exactLength - 1e-6));
            AudioClip playing = v.clip;
            bool paused = v.paused;
            Mixer.End(v);
            Begin(playing, at, paused);
        }
    }

    /// <summary>Plays <see cref="clip"/> from the start, restarting it when it already plays. One-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay(clip_)) return;
        if (Main is { } v) Mixer.End(v);
        Begin(clip_!, 0, false);
    }

    /// <summary>Stops the clip and every one-shot; <see cref="time"/> goes back to 0.</summary>
    public void Stop()
    {
        if (IsAlive) Mixer.EndAll(this);
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (IsAlive) Mixer.SetPaused(this, true);
    }

    /// <summary>Resumes what <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (IsAlive) Mixer.SetPaused(this, false);
    }

    /// <summary>
    /// Plays <paramref name="oneShotClip"/> once over whatever the source already plays, at the
    /// source's volume times <paramref name="volumeScale"/> (0..1). No clip: nothing.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (!CanPlay(oneShotClip)) return;
        Mixer.Start(this, oneShotClip!, true, AudioSystem.Clamp01(volumeScale), 0);
    }

    protected internal override void OnDisable()
    {
        host.GetSystem<AudioSystem>()?.EndAll(this);
    }

    // ---- with the audio system ----

    AudioSystem Mixer => AudioSystem.Of(host);

    /// <summary>The clip's voice, when this source owns one (a copied source shares none).</summary>
    Voice? Main => main != null && main.id == mainId && ReferenceEquals(main.source, this) ? main : null;

    void Begin(AudioClip what, double at, bool paused)
    {
        main = Mixer.Start(this, what, false, 1f, at);
        mainId = main?.id ?? 0;
        if (main != null) main.paused = paused;
    }

    bool CanPlay(AudioClip? what)
    {
        if (what == null) return false;
        if (isActiveAndEnabled) return true;
        if (IsAlive && !warnedInactive)
        {
            warnedInactive = true;
            Log.Warning($"AudioSource on '{gameObject.name}' is inactive or disabled; it cannot play '{what.name}'.");
        }
        return false;
    }

    internal void OnClipEnded(Voice v)
    {
        if (ReferenceEquals(main, v))
        {
            main = null;
            mainId = 0;
        }
    }
}

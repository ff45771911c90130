using Raylib_cs;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;

namespace Zidir.Engine.Hosting;

/// <summary>
/// The only place that calls Raylib's audio. Opens the sound card for a windowed host; when there
/// is none, or it fails to open, one warning is logged and the host plays through the silent
/// <see cref="NullAudioDevice"/>: the game never stops for want of sound.
/// </summary>
public static class RaylibAudio
{
    /// <summary>Gives <paramref name="host"/> its audio system over the sound card (or the silent device).</summary>
    public static AudioSystem Attach(EngineHost host)
    {
        if (host.GetSystem<AudioSystem>() is { } existing) return existing;
        var system = new AudioSystem(host, Open());
        host.AddSystem(system);
        return system;
    }

    /// <summary>The sound card as an <see cref="IAudioDevice"/>, or the silent device (with one warning) when it cannot be had.</summary>
    public static IAudioDevice Open()
    {
        if (MissingDevice() is string why)
        {
            Log.Warning($"Audio: {why}; the game runs without sound.");
            return new NullAudioDevice();
        }
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
            Log.Warning("Audio: the sound device could not be opened; the game runs without sound.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            Log.Warning($"Audio: the audio library could not be loaded ({e.GetType().Name}: {e.Message}); the game runs without sound.");
        }
        return new NullAudioDevice();
    }

    /// <summary>
    /// Why there is certainly no sound output here, or null when there may be one. On Linux a machine
    /// without a sound card and without a sound server (containers, CI under Xvfb) would otherwise
    /// fill the log with the sound library's failed probes.
    /// </summary>
    static string? MissingDevice()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (Directory.Exists("/dev/snd")) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return null;
        string?[] sockets =
        [
            Under(Environment.GetEnvironmentVariable("PULSE_RUNTIME_PATH"), "native"),
            Under(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), "pulse/native"),
            Under(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), "pipewire-0"),
            "/run/pulse/native",
        ];
        foreach (string? s in sockets)
            if (s != null && Path.Exists(s)) return null;
        return "no sound card (/dev/snd) and no PulseAudio or PipeWire server found";
    }

    static string? Under(string? folder, string name) => string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, name);
}

/// <summary>
/// Plays the audio system's voices on the sound card: each voice streams its clip through a Raylib
/// audio stream, fed a few thousand frames at a time from the clip in memory (wrapping for loops,
/// silence after the end). Streams are pooled by sample rate and channel count.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Frames per stream sub-buffer (two per stream): about 0.19 s at 44.1 kHz, ample between frames.</summary>
    const int BufferFrames = 8192;
    const int MaxSpareStreams = 32;

    readonly Dictionary<int, Channel> live = new();
    readonly List<Channel> spare = new();
    readonly short[] scratch = new short[BufferFrames * 2];
    int frame;
    bool disposed, warnedStream;

    public RaylibAudioDevice()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
    }

    public string Name => "raylib";

    public void Mix(ReadOnlySpan<AudioVoice> voices, in AudioMix mix)
    {
        if (disposed) return;
        frame++;
        foreach (ref readonly AudioVoice v in voices)
        {
            if (!live.TryGetValue(v.Id, out Channel? ch))
            {
                ch = Rent(v.Clip);
                live.Add(v.Id, ch);
                ch.Start(v, scratch);
            }
            else ch.Apply(v, scratch);
            ch.seen = frame;
        }
        foreach (var (id, ch) in live)
        {
            if (ch.seen == frame) continue;
            live.Remove(id);
            ch.Stop();
            if (ch.valid && spare.Count < MaxSpareStreams) spare.Add(ch);
            else ch.Unload();
        }
    }

    Channel Rent(AudioClip clip)
    {
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            Channel c = spare[i];
            if (c.rate != clip.frequency || c.channels != clip.channels) continue;
            spare.RemoveAt(i);
            return c;
        }
        AudioStream stream = Raylib.LoadAudioStream((uint)clip.frequency, 16, (uint)clip.channels);
        bool valid = Raylib.IsAudioStreamValid(stream);
        if (!valid && !warnedStream)
        {
            warnedStream = true;
            Log.Warning($"Audio: no stream could be made for '{clip.name}' ({clip.frequency} Hz, {clip.channels} ch); such sounds stay silent.");
        }
        return new Channel(stream, valid, clip.frequency, clip.channels);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var ch in live.Values) ch.Unload();
        foreach (var ch in spare) ch.Unload();
        live.Clear();
        spare.Clear();
        Raylib.CloseAudioDevice();
    }

    sealed class Channel(AudioStream stream, bool valid, int rate, int channels)
    {
        public readonly bool valid = valid;
        public readonly int rate = rate, channels = channels;
        public int seen;
        AudioClip? clip;
        long cursor;
        bool loop, paused;
        float volume = -1f, pitch = -1f;

        public void Start(in AudioVoice v, short[] scratch)
        {
            if (!valid) return;
            clip = v.Clip;
            loop = v.Loop;
            paused = v.Paused;
            cursor = Math.Clamp((long)(v.Time * clip.frequency), 0, clip.samples);
            volume = pitch = -1f;
            Levels(v);
            Feed(scratch);
            Raylib.PlayAudioStream(stream);
            if (paused) Raylib.PauseAudioStream(stream);
        }

        public void Apply(in AudioVoice v, short[] scratch)
        {
            if (!valid) return;
            loop = v.Loop;
            Levels(v);
            if (v.Paused != paused)
            {
                paused = v.Paused;
                if (paused) Raylib.PauseAudioStream(stream);
                else Raylib.ResumeAudioStream(stream);
            }
            if (!paused) Feed(scratch);
        }

        void Levels(in AudioVoice v)
        {
            if (v.EffectiveVolume != volume) Raylib.SetAudioStreamVolume(stream, volume = v.EffectiveVolume);
            if (v.Pitch != pitch) Raylib.SetAudioStreamPitch(stream, pitch = v.Pitch);
        }

        /// <summary>Refills whichever sub-buffers the card has finished with.</summary>
        void Feed(short[] scratch)
        {
            AudioClip c = clip!;
            Span<short> dst = scratch.AsSpan(0, BufferFrames * c.channels);
            for (int k = 0; k < 2 && Raylib.IsAudioStreamProcessed(stream); k++)
            {
                int filled = 0;
                while (filled < dst.Length)
                {
                    int got = c.ReadPcm16(dst[filled..], cursor);
                    if (got > 0)
                    {
                        filled += got;
                        cursor += got / c.channels;
                    }
                    else if (loop) cursor = 0;
                    else
                    {
                        dst[filled..].Clear();
                        break;
                    }
                }
                fixed (short* p = scratch) Raylib.UpdateAudioStream(stream, p, BufferFrames);
            }
        }

        public void Stop()
        {
            if (!valid) return;
            // Raylib stops (and rewinds) only a stream that is running, so resume a paused one first.
            if (paused) Raylib.ResumeAudioStream(stream);
            Raylib.StopAudioStream(stream);
            paused = false;
            clip = null;
        }

        public void Unload()
        {
            if (valid) Raylib.UnloadAudioStream(stream);
        }
    }
}

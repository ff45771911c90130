using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Engine.Audio;

/// <summary>
/// Clips by name, made in code: a factory is registered under a name and runs the first time the
/// clip is asked for; the clip is then kept. Also serves <c>Resources.Load&lt;AudioClip&gt;(name)</c>.
/// The engine's ready-made sounds (<see cref="AudioPresets"/>) are registered from the start under
/// <see cref="AudioPresets.Names"/>. Shared by every host; safe to use from several threads.
/// </summary>
public static class AudioClips
{
    sealed class Entry(Func<string, AudioClip?> factory)
    {
        public readonly Func<string, AudioClip?> Factory = factory;
        public AudioClip? Clip;
        public bool Built;
    }

    static readonly object Gate = new();
    static readonly Dictionary<string, Entry> ByName = new(StringComparer.Ordinal);
    static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    static ResourceStore? loaderStore;

    static AudioClips()
    {
        foreach (var (name, factory) in AudioPresets.Factories) ByName[name] = new Entry(factory);
    }

    /// <summary>
    /// Registers <paramref name="factory"/> under <paramref name="name"/>, replacing an earlier one
    /// (and the clip it made). The factory receives the name, which it should give the clip.
    /// </summary>
    public static void Register(string name, Func<string, AudioClip?> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(factory);
        EnsureResourceLoader();
        lock (Gate)
        {
            ByName[name] = new Entry(factory);
            Reported.Remove(name);
        }
    }

    public static bool Exists(string name)
    {
        lock (Gate) return name != null && ByName.ContainsKey(name);
    }

    /// <summary>The clip of that name, made on first use; null with one log line when the name is not registered or its factory fails.</summary>
    public static AudioClip? Get(string name)
    {
        EnsureResourceLoader();
        AudioClip? clip = Make(name, out string? problem);
        if (problem != null) ReportOnce(name ?? "", problem);
        return clip;
    }

    /// <summary>As <see cref="Get"/> but without the log line for an unknown name (the resource loader logs its own).</summary>
    public static AudioClip? Find(string name)
    {
        AudioClip? clip = Make(name, out string? problem);
        if (problem != null && Exists(name)) ReportOnce(name, problem);
        return clip;
    }

    /// <summary>Makes sure <see cref="Resources"/> serves clips from here (its current store).</summary>
    public static void EnsureResourceLoader()
    {
        ResourceStore store = Resources.Default;
        if (ReferenceEquals(Volatile.Read(ref loaderStore), store)) return;
        lock (Gate)
        {
            if (ReferenceEquals(loaderStore, store)) return;
            store.RegisterLoader<AudioClip>(Find);
            loaderStore = store;
        }
    }

    static AudioClip? Make(string name, out string? problem)
    {
        problem = null;
        Entry? e;
        lock (Gate)
        {
            if (name == null || !ByName.TryGetValue(name, out e))
            {
                problem = $"Missing audio clip '{name}': no clip is registered under that name.";
                return null;
            }
        }
        // Built outside the lock: a long factory does not hold up other clips.
        lock (e)
        {
            if (e.Built) return e.Clip;
            try
            {
                e.Clip = e.Factory(name);
                if (e.Clip == null) problem = $"Audio clip '{name}': its factory made nothing.";
            }
            catch (Exception ex)
            {
                problem = $"Audio clip '{name}' could not be made: {ex.GetType().Name}: {ex.Message}";
            }
            e.Built = true;
            return e.Clip;
        }
    }

    static void ReportOnce(string name, string problem)
    {
        lock (Gate)
            if (!Reported.Add(name)) return;
        Log.Error(problem);
    }
}

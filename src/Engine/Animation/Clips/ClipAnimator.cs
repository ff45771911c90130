using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object, one at a time, in the component's Update
/// by the game's (scaled) time or by real time with <see cref="unscaledTime"/>, times
/// <see cref="speed"/>. A clip that does not loop stops at its end, keeps its last values and raises
/// <see cref="Ended"/>; a queued clip then starts.
/// <para>
/// Bound properties, event handlers and <see cref="Ended"/> listeners belong to this instance: a copy
/// of the object starts without them (bind them in the owning component's Awake).
/// </para>
/// </summary>
public sealed class ClipAnimator : Component
{
    /// <summary>The clips this animator knows, by name.</summary>
    public List<AnimationClip> clips = new();

    /// <summary>A clip to play from its start each time the animator is enabled (its object shown), or null.</summary>
    public string? playOnEnable;

    /// <summary>Playback speed: 2 is twice as fast, 0 holds the clip still.</summary>
    public float speed = 1f;

    /// <summary>Runs on real time: goes on while the game is paused or slowed.</summary>
    public bool unscaledTime;

    Runtime? runtime;

    /// <summary>Per-instance playback state; a copied component finds its original's here and makes its own.</summary>
    sealed class Runtime(ClipAnimator owner)
    {
        public readonly ClipAnimator Owner = owner;
        public readonly Dictionary<string, object> Properties = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Action> Handlers = new(StringComparer.Ordinal);
        public readonly Dictionary<AnimationClip, ClipBinding?[]> Bindings = new();
        public readonly HashSet<string> Reported = new(StringComparer.Ordinal);
        public Action<string>? Ended;
        public AnimationClip? Current, Queued;
        public double Time, LastTime = -1;
        public bool Playing;
        public float Fade, FadeElapsed;
        public int Generation;
    }

    Runtime Rt => runtime != null && runtime.Owner == this ? runtime : runtime = new Runtime(this);

    /// <summary>A clip that does not loop reached its end (the clip's name).</summary>
    public event Action<string>? Ended
    {
        add => Rt.Ended += value;
        remove => Rt.Ended -= value;
    }

    /// <summary>The clip playing or last played, or null.</summary>
    public string? currentClip => Rt.Current?.Name;

    public bool isPlaying => Rt.Playing;

    public bool IsPlaying(string name) => Rt.Playing && Rt.Current?.Name == name;

    /// <summary>Seconds into the current clip (wrapped when it loops).</summary>
    public float time => Rt.Current is AnimationClip c ? SampleTime(c, Rt.Time) : 0f;

    // ---- clips ----

    /// <summary>Adds a clip (replacing one of the same name).</summary>
    public ClipAnimator AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.RemoveAll(c => c.Name == clip.Name);
        clips.Add(clip);
        return this;
    }

    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name == name) return clips[i];
        return null;
    }

    AnimationClip? Find(string name)
    {
        AnimationClip? clip = GetClip(name);
        if (clip == null) ReportOnce($"clip:{name}", $"{this} has no clip '{name}' (clips: {string.Join(", ", clips.Select(c => c.Name))}).");
        return clip;
    }

    // ---- playing ----

    /// <summary>
    /// Plays the named clip from its start, stopping any other. When it is already playing it goes on,
    /// unless <paramref name="restart"/> rewinds it.
    /// </summary>
    public void Play(string name, bool restart = false)
    {
        AnimationClip? clip = Find(name);
        if (clip == null) return;
        Runtime rt = Rt;
        rt.Queued = null;
        if (!restart && rt.Playing && rt.Current == clip) return;
        Begin(clip, 0f);
    }

    /// <summary>
    /// Plays the named clip from its start, blending the values it keys from where they are now over
    /// <paramref name="seconds"/>. The clip being left stops (its events with it). Nothing happens when
    /// the clip is already playing.
    /// </summary>
    public void CrossFade(string name, float seconds)
    {
        AnimationClip? clip = Find(name);
        if (clip == null) return;
        Runtime rt = Rt;
        rt.Queued = null;
        if (rt.Playing && rt.Current == clip) return;
        Begin(clip, float.IsFinite(seconds) && seconds > 0f ? seconds : 0f);
    }

    /// <summary>Plays the named clip once the current one ends (at once when nothing plays).</summary>
    public void PlayQueued(string name)
    {
        AnimationClip? clip = Find(name);
        if (clip == null) return;
        Runtime rt = Rt;
        if (!rt.Playing) Begin(clip, 0f);
        else rt.Queued = clip;
    }

    /// <summary>Stops playing; the values stay where they are.</summary>
    public void Stop()
    {
        Runtime rt = Rt;
        rt.Playing = false;
        rt.Queued = null;
        rt.Generation++;
    }

    /// <summary>Stops the named clip when it plays, or drops it from the queue.</summary>
    public void Stop(string name)
    {
        Runtime rt = Rt;
        if (rt.Queued?.Name == name) rt.Queued = null;
        if (rt.Playing && rt.Current?.Name == name) Stop();
    }

    void Begin(AnimationClip clip, float fade)
    {
        Runtime rt = Rt;
        rt.Generation++;
        rt.Current = clip;
        rt.Time = 0;
        rt.LastTime = -1;
        rt.Playing = true;
        rt.Fade = fade;
        rt.FadeElapsed = 0f;
        ClipBinding?[] bindings = BindingsOf(clip);
        if (fade > 0f)
        {
            foreach (var b in bindings) b?.Capture();
        }
        else Pose(clip, bindings, 0f, 1f); // show the first frame now
    }

    protected internal override void OnEnable()
    {
        if (!string.IsNullOrEmpty(playOnEnable)) Play(playOnEnable, restart: true);
    }

    protected internal override void Update()
    {
        Runtime rt = Rt;
        if (!rt.Playing || rt.Current is not AnimationClip clip) return;
        TimeState clock = host.Time;
        float dt = (unscaledTime ? clock.unscaledDeltaTime : clock.deltaTime) * speed;
        if (!float.IsFinite(dt) || dt < 0f) dt = 0f;

        rt.Time += dt;
        float weight = 1f;
        if (rt.Fade > 0f)
        {
            rt.FadeElapsed += dt;
            weight = Math.Min(1f, rt.FadeElapsed / rt.Fade);
            if (weight >= 1f) rt.Fade = 0f;
        }
        Pose(clip, BindingsOf(clip), SampleTime(clip, rt.Time), weight);

        int generation = rt.Generation;
        double from = rt.LastTime;
        rt.LastTime = rt.Time;
        var firer = new EventFirer(this, clip, generation);
        Playhead.Walk(clip.EventTimes, clip.Duration, clip.Loop, from, rt.Time, ref firer);
        if (rt.Generation != generation || clip.Loop || rt.Time + Playhead.Slack < clip.Duration) return;

        // The end of a clip that does not loop.
        rt.Playing = false;
        rt.Generation++;
        generation = rt.Generation;
        AnimationClip? next = rt.Queued;
        rt.Queued = null;
        try { rt.Ended?.Invoke(clip.Name); }
        catch (Exception e) { host.ReportException(e, this); }
        if (next != null && rt.Generation == generation && IsAlive) Begin(next, 0f);
    }

    static float SampleTime(AnimationClip clip, double t)
    {
        float d = clip.Duration;
        if (d <= 0f) return 0f;
        return clip.Loop ? (float)(t % d) : (float)Math.Min(t, d);
    }

    void Pose(AnimationClip clip, ClipBinding?[] bindings, float at, float weight)
    {
        for (int i = 0; i < bindings.Length; i++)
        {
            ClipBinding? b = bindings[i];
            if (b == null) continue;
            try { b.Apply(at, weight); }
            catch (Exception e) { host.ReportException(e, this); }
        }
    }

    ClipBinding?[] BindingsOf(AnimationClip clip)
    {
        Runtime rt = Rt;
        if (rt.Bindings.TryGetValue(clip, out var found)) return found;
        var made = new ClipBinding?[clip.Tracks.Count];
        for (int i = 0; i < made.Length; i++) made[i] = clip.Tracks[i].Bind(this);
        rt.Bindings[clip] = made;
        return made;
    }

    struct EventFirer(ClipAnimator animator, AnimationClip clip, int generation) : IPlayheadVisitor
    {
        public readonly bool OnEvent(int index)
        {
            if (animator.Rt.Generation != generation || !animator.IsAlive) return false;
            animator.Fire(clip.Events[index]);
            return animator.Rt.Generation == generation;
        }

        public readonly bool OnComplete() => true;
    }

    void Fire(ClipEvent e)
    {
        try
        {
            if (e.Callback != null)
            {
                e.Callback(gameObject);
                return;
            }
            string function = e.Function!;
            if (Rt.Handlers.TryGetValue(function, out Action? handler))
            {
                handler();
                return;
            }
            bool called = false;
            foreach (Component c in gameObject.GetComponents<Component>())
            {
                if (!c.IsAlive || MethodBinder.Bind(c, function) is not Action call) continue;
                called = true;
                try { call(); }
                catch (Exception ex) { host.ReportException(ex, c); }
            }
            if (!called)
                ReportOnce($"event:{function}", $"{this}: clip '{Rt.Current?.Name}' calls '{function}', but no component of '{name}' has a parameterless method of that name and no handler is registered.");
        }
        catch (Exception ex) { host.ReportException(ex, this); }
    }

    // ---- bindings and handlers (this instance only) ----

    /// <summary>Lets clips key a float named <paramref name="property"/>; with a getter, cross-fades blend from its value.</summary>
    public void BindFloat(string property, Action<float> set, Func<float>? get = null) => Bind(property, set, get);

    public void BindVector3(string property, Action<Vector3> set, Func<Vector3>? get = null) => Bind(property, set, get);

    public void BindColor(string property, Action<Color> set, Func<Color>? get = null) => Bind(property, set, get);

    /// <summary>Lets clips key frames (names) of <paramref name="property"/>, such as a sprite's.</summary>
    public void BindString(string property, Action<string> set, Func<string>? get = null) => Bind(property, set, get);

    void Bind<T>(string property, Action<T> set, Func<T>? get)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        ArgumentNullException.ThrowIfNull(set);
        Runtime rt = Rt;
        rt.Properties[property] = new Property<T>(set, get);
        rt.Bindings.Clear(); // tracks bind again, now finding this one
    }

    sealed record Property<T>(Action<T> Set, Func<T>? Get);

    internal bool TryGetProperty<T>(string property, out Func<T>? get, out Action<T>? set)
    {
        get = null;
        set = null;
        if (!Rt.Properties.TryGetValue(property, out object? p))
        {
            ReportOnce($"property:{property}", $"{this}: a clip keys '{property}', which is not bound (Bind{TypeLabel<T>()} it first).");
            return false;
        }
        if (p is not Property<T> typed)
        {
            ReportOnce($"property:{property}", $"{this}: a clip keys '{property}' as a {typeof(T).Name}, but it is bound as another type.");
            return false;
        }
        get = typed.Get;
        set = typed.Set;
        return true;
    }

    static string TypeLabel<T>() =>
        typeof(T) == typeof(float) ? "Float" : typeof(T) == typeof(Vector3) ? "Vector3" : typeof(T) == typeof(Color) ? "Color" : "String";

    /// <summary>Calls <paramref name="handler"/> for clip events naming <paramref name="function"/>, in place of the components' methods.</summary>
    public void SetEventHandler(string function, Action? handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(function);
        if (handler == null) Rt.Handlers.Remove(function);
        else Rt.Handlers[function] = handler;
    }

    internal void ReportOnce(string key, string message)
    {
        if (Rt.Reported.Add(key)) Log.Error(message);
    }
}

using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// Runs the tweens of one host: makes them from pools, moves them on once a frame (scaled or real
/// time), and takes them back when they end. Callbacks may make and kill tweens at any point; a
/// tween made during the update starts moving in the next frame. Nothing is allocated per frame
/// once the pools are warm.
/// </summary>
public sealed class TweenManager
{
    Tween?[] active = new Tween?[128];
    int count, holes;
    readonly List<Tween> graveyard = new(64);
    readonly Dictionary<Type, Stack<Tween>> pools = new();

    /// <summary>Above 0 while a list walk is under way: the list must not be squeezed.</summary>
    int walking;

    /// <summary>Above 0 while tween code runs: ended tweens wait before going back to the pools.</summary>
    internal int depth;

    public TweenManager() : this(new Random(0x2D1D).NextSingle) { }

    /// <param name="random">Numbers in [0, 1) for shakes.</param>
    public TweenManager(Func<float> random) => Random = random;

    /// <summary>The source of numbers in [0, 1) that shakes draw their swings from.</summary>
    public Func<float> Random
    {
        get;
        set => field = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Running top-level tweens; a sequence counts once, with all it holds.</summary>
    public int Count => count - holes;

    // ---- making tweens ----

    /// <summary>Tweens a value read by <paramref name="getter"/> to <paramref name="to"/> through <paramref name="setter"/>.</summary>
    public Tween To<T>(Func<T> getter, Action<T> setter, T to, float duration, TweenMath<T>? math = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        CheckDuration(duration);
        var t = Rent<Tweener<T>>();
        t.Bind(getter, setter, to, math ?? DefaultMath<T>());
        t.duration = duration;
        return t;
    }

    /// <summary>
    /// Tweens a value of <paramref name="target"/>; the accessors get the target as their argument, so
    /// static lambdas make shortcuts that allocate nothing. The tween stops when the target dies.
    /// </summary>
    public Tween To<T>(object target, Func<object, T> getter, Action<object, T> setter, T to, float duration, TweenMath<T>? math = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        CheckDuration(duration);
        var t = Rent<Tweener<T>>();
        t.Bind(target, getter, setter, to, math ?? DefaultMath<T>());
        t.duration = duration;
        return t;
    }

    /// <summary>Runs a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        CheckDuration(duration);
        var t = Rent<Tweener<float>>();
        t.BindValue(from, to, setter, TweenMaths.Float);
        t.duration = duration;
        return t;
    }

    /// <summary>A decaying spring about the start value; the value is back at the start at the end.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">0..1: how far the swings go past the start, as a share of the punch.</param>
    public Tween Punch(object target, Func<object, Vector3> getter, Action<object, Vector3> setter,
        Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        CheckDuration(duration);
        var t = Rent<VibrationTween>();
        t.BindPunch(target, getter, setter, strength, vibrato, elasticity);
        t.duration = duration;
        return t;
    }

    /// <summary>Random swings about the start value; the value is back at the start at the end.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="randomness">0..180 degrees: how far each swing turns away from straight back.</param>
    /// <param name="fadeOut">Swings shrink towards the end.</param>
    public Tween Shake(object target, Func<object, Vector3> getter, Action<object, Vector3> setter,
        Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        CheckDuration(duration);
        var t = Rent<VibrationTween>();
        t.BindShake(target, getter, setter, strength, vibrato, randomness, fadeOut);
        t.duration = duration;
        return t;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (game time, or real time when <paramref name="unscaled"/>).</summary>
    public Tween DelayedCall(float seconds, Action action, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        CheckDuration(seconds);
        var t = Rent<IntervalTween>();
        t.duration = seconds;
        t.unscaled = unscaled;
        t.onComplete = action;
        return t;
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public Sequence NewSequence() => Rent<Sequence>();

    static void CheckDuration(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween's duration (or speed) must be a finite number, 0 or more.");
    }

    static TweenMath<T> DefaultMath<T>() => TweenMaths.DefaultFor<T>()
        ?? throw new NotSupportedException($"No tween arithmetic for {typeof(T).Name}: pass a TweenMath<{typeof(T).Name}>.");

    // ---- finding and killing ----

    /// <summary>
    /// Kills every tween whose target or id is <paramref name="target"/>, inside sequences too.
    /// With <paramref name="complete"/> each first jumps to its end and calls OnComplete.
    /// Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        if (target == null) return 0;
        int killed = 0;
        walking++;
        try
        {
            for (int i = 0, n = count; i < n; i++)
            {
                Tween? t = active[i];
                if (t == null || !t.IsActive) continue;
                if (t.Matches(target)) { t.Kill(complete); killed++; }
                else if (t is Sequence s) killed += s.KillNested(target, complete);
            }
        }
        finally { walking--; }
        Tidy();
        return killed;
    }

    /// <summary>Kills every running tween without completing it.</summary>
    public void KillAll()
    {
        walking++;
        try
        {
            for (int i = 0, n = count; i < n; i++) active[i]?.Kill();
        }
        finally { walking--; }
        Tidy();
    }

    /// <summary>Whether a running tween (paused ones included) has <paramref name="target"/> as target or id.</summary>
    public bool IsTweening(object target)
    {
        if (target == null) return false;
        for (int i = 0; i < count; i++)
        {
            Tween? t = active[i];
            if (t == null || !t.IsActive) continue;
            if (t.Matches(target) || (t is Sequence s && s.HasNested(target))) return true;
        }
        return false;
    }

    // ---- the frame ----

    /// <summary>Moves every playing tween on by the frame's scaled or real time.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        walking++;
        depth++;
        try
        {
            // Tweens made during this pass sit past n and start next frame.
            for (int i = 0, n = count; i < n; i++)
            {
                Tween? t = active[i];
                if (t == null) continue;
                try
                {
                    if (!t.prepared) t.Prepare();
                    if (t.paused || t.status != TweenStatus.Active) continue;
                    float dt = t.unscaled ? unscaledDelta : scaledDelta;
                    if (dt > 0f) t.Advance(dt);
                }
                catch (Exception e)
                {
                    Report(e, t);
                    t.End();
                }
            }
        }
        finally
        {
            walking--;
            depth--;
        }
        Tidy();
    }

    internal void RunCallback(Action callback, Tween owner)
    {
        depth++;
        try { callback(); }
        catch (Exception e) { Report(e, owner); }
        finally { depth--; }
    }

    internal static void Report(Exception e, Tween tween)
    {
        EngineHost? host = EngineHost.CurrentOrNull;
        if (host != null) host.ReportException(e, null);
        else Log.Error($"[Exception]{e.Message} in {tween}\n{e}");
    }

    // ---- storage ----

    T Rent<T>() where T : Tween, new()
    {
        if (depth == 0 && graveyard.Count > 0) Flush();
        T t = pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        t.Activate(this);
        if (count == active.Length)
        {
            if (holes > 0 && walking == 0) Compact();
            else Array.Resize(ref active, active.Length * 2);
        }
        t.slot = count;
        active[count++] = t;
        return t;
    }

    /// <summary>Takes a tween off the list (it ended, or a sequence took it).</summary>
    internal void Detach(Tween t)
    {
        if (t.slot < 0) return;
        active[t.slot] = null;
        t.slot = -1;
        holes++;
    }

    /// <summary>A top-level tween ended: off the list, and back to its pool once no tween code runs.</summary>
    internal void Retire(Tween t)
    {
        Detach(t);
        Bury(t);
    }

    internal void Bury(Tween t) => graveyard.Add(t);

    void Tidy()
    {
        if (walking > 0) return;
        Compact();
        if (depth == 0) Flush();
    }

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            Tween? t = active[i];
            if (t == null) continue;
            t.slot = w;
            active[w++] = t;
        }
        Array.Clear(active, w, count - w);
        count = w;
        holes = 0;
    }

    void Flush()
    {
        for (int i = 0; i < graveyard.Count; i++)
        {
            Tween t = graveyard[i];
            t.Recycle();
            Type type = t.GetType();
            if (!pools.TryGetValue(type, out var pool)) pools[type] = pool = new Stack<Tween>();
            pool.Push(t);
        }
        graveyard.Clear();
    }
}

using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// Lets any object tell tweens whether it still exists. A tween whose target reports
/// <see cref="IsAlive"/> false stops at once, without calling its setter again.
/// Transforms, game objects and components are checked without it.
/// </summary>
public interface ITweenTarget
{
    bool IsAlive { get; }
}

internal enum TweenStatus : byte { Pooled, Active, Dead }

/// <summary>
/// One running animation: a value tween, a punch or shake, a delayed call or a <see cref="Sequence"/>.
/// Tweens are made by <see cref="TweenManager"/> (or the <see cref="Tweens"/> shortcuts), configured
/// with the fluent options in <see cref="TweenOptions"/>, and recycled when they end.
/// <para>
/// A <see cref="Tween"/> reference is good until the tween ends (completes or is killed); after that
/// the object may be reused for another tween. To refer to a tween later, keep its
/// <see cref="Handle"/>, which goes inert when its tween ends.
/// </para>
/// <para>
/// Time: a tween waits its delay, then captures its start value, then plays its loops. The delay is
/// waited once, not per loop. Options are read when the tween starts, so set them in the statement
/// that makes it.
/// </para>
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of a value tween that sets none. Punches, shakes and sequences use Linear.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Times within this of a tween's end count as its end (frame times do not add up exactly).</summary>
    internal const double EndSlack = 1e-5;

    internal TweenManager? manager;
    internal TweenStatus status;
    internal int generation;
    internal int slot = -1;
    internal Sequence? parent;

    internal object? target, id;
    internal float delay, duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal bool unscaled, relative, isFrom, speedBased, paused;
    internal Action? onStart, onUpdate, onComplete, onKill;

    /// <summary>Seconds since the tween was made, its delay included (the parent's clock when nested).</summary>
    internal double position;
    internal bool prepared, started;

    private protected Tween() { }

    // ---- state ----

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => status == TweenStatus.Active;

    /// <summary>Active and not paused (a tween in a sequence plays when its sequence does).</summary>
    public bool IsPlaying => IsActive && (parent?.IsPlaying ?? !paused);

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed
    {
        get
        {
            double e = position - delay;
            if (e <= 0) return 0f;
            if (started && loops > 0) e = Math.Min(e, (double)duration * loops);
            return (float)e;
        }
    }

    /// <summary>Seconds per loop. For a speed-based tween this is the speed until it starts.</summary>
    public float Duration
    {
        get
        {
            EnsureDuration();
            return duration;
        }
    }

    public float Delay => delay;

    /// <summary>The number of loops; -1 loops forever.</summary>
    public int Loops => loops;

    public object? Target => target;
    public object? Id => id;

    /// <summary>A reference to this tween that goes inert when it ends, safe to keep.</summary>
    public TweenHandle Handle => new(this);

    // ---- control ----

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end value and calls
    /// OnComplete (a tween that loops forever jumps to the end of its current loop). OnKill is
    /// called either way. Does nothing to a tween that has already ended.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (status != TweenStatus.Active) return;
        if (complete) JumpToEnd();
        End();
    }

    /// <summary>Jumps to the end, calls OnComplete and ends the tween.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Stops the clock of this tween until <see cref="Play"/>.</summary>
    public void Pause() => SetPaused(true);

    public void Play() => SetPaused(false);

    void SetPaused(bool value)
    {
        if (status != TweenStatus.Active) return;
        if (parent != null)
        {
            Log.Warning("A tween inside a sequence plays with its sequence; pause or play the sequence instead.");
            return;
        }
        paused = value;
    }

    public override string ToString() => target == null ? $"{Kind} ({duration}s)" : $"{Kind} on '{target}' ({duration}s)";

    /// <summary>What kind of tween this is, for messages.</summary>
    private protected abstract string Kind { get; }

    // ---- the parts each kind of tween fills in ----

    /// <summary>The ease a fresh tween of this kind starts with.</summary>
    private protected virtual Ease InitialEase => DefaultEase;

    /// <summary>Runs once, at the tween's first update (before its delay): From tweens jump here.</summary>
    private protected virtual void OnPrepare() { }

    /// <summary>Runs once, when the delay is over: capture the start value, work out a speed-based duration.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the tween in loop <paramref name="loop"/> at eased progress <paramref name="eased"/>.</summary>
    private protected abstract void Render(int loop, float eased);

    /// <summary>Makes <see cref="duration"/> right before it is read from outside (sequences lay out here).</summary>
    internal virtual void EnsureDuration() { }

    /// <summary>Runs when the tween ends, after its status has turned dead.</summary>
    private protected virtual void OnEnded() { }

    /// <summary>Clears references and values so the pooled object holds nothing.</summary>
    private protected abstract void ClearState();

    // ---- the clock ----

    /// <summary>Seconds from the start of the delay to the end of the last loop (one loop when forever).</summary>
    internal double TotalLength
    {
        get
        {
            EnsureDuration();
            return delay + (double)duration * Math.Max(loops, 1);
        }
    }

    internal void Prepare()
    {
        if (prepared) return;
        prepared = true;
        if (TargetAlive()) OnPrepare();
    }

    /// <summary>Moves a top-level tween on by <paramref name="dt"/> seconds; ends it at its end.</summary>
    internal void Advance(float dt)
    {
        if (GoTo(position + dt) && status == TweenStatus.Active) End();
    }

    /// <summary>
    /// Shows the tween as it stands <paramref name="t"/> seconds after it was made, firing OnStart,
    /// OnUpdate and OnComplete as it passes them. Returns true when it stands at its end.
    /// Sequences drive their tweens through this, forwards and backwards.
    /// </summary>
    internal bool GoTo(double t)
    {
        if (status != TweenStatus.Active) return false;
        double previous = position;
        position = t;
        if (!TargetAlive())
        {
            End();
            return false;
        }
        if (t < delay)
        {
            // Only a sequence moves a tween back before its delay: show its start again.
            if (started && previous >= delay) Render(0, EaseAt(0, 0f));
            return false;
        }
        if (!started)
        {
            started = true;
            Startup();
            if (loops < 0 && duration <= 0f) loops = 1; // a zero-length loop cannot repeat forever
            Call(onStart);
            if (status != TweenStatus.Active) return false;
        }

        double local = t - delay;
        double total = loops < 0 ? double.PositiveInfinity : (double)duration * loops;
        if (local >= total - EndSlack)
        {
            RenderEnd();
            if (status != TweenStatus.Active) return false;
            Call(onUpdate);
            if (status == TweenStatus.Active && previous - delay < total - EndSlack) Call(onComplete);
            return status == TweenStatus.Active;
        }

        double q = local / duration;
        int loop = (int)Math.Min(Math.Floor(q), int.MaxValue - 1);
        float p = (float)(q - loop);
        Render(loop, EaseAt(loop, p));
        if (status == TweenStatus.Active) Call(onUpdate);
        return false;
    }

    /// <summary>Jumps to the end of the last loop (or of the current one, when looping forever).</summary>
    void JumpToEnd()
    {
        var m = manager!;
        m.depth++;
        try
        {
            Prepare();
            if (!started) GoTo(Math.Max(position, delay));
            if (status != TweenStatus.Active || !started) return;
            if (loops > 0)
            {
                GoTo(delay + (double)duration * loops);
                return;
            }
            if (!TargetAlive()) { End(); return; }
            RenderEnd();
            if (status != TweenStatus.Active) return;
            Call(onUpdate);
            if (status == TweenStatus.Active) Call(onComplete);
        }
        catch (Exception e)
        {
            TweenManager.Report(e, this);
        }
        finally { m.depth--; }
    }

    void RenderEnd()
    {
        int last = loops > 0 ? loops - 1 : CurrentLoop();
        Render(last, EaseAt(last, 1f));
    }

    int CurrentLoop()
    {
        if (duration <= 0f) return 0;
        double q = (position - delay) / duration;
        return q <= 0 ? 0 : (int)Math.Min(Math.Floor(q), int.MaxValue - 1);
    }

    float EaseAt(int loop, float p)
    {
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        return Easing.Evaluate(ease, p);
    }

    private protected void Call(Action? callback)
    {
        if (callback != null) manager!.RunCallback(callback, this);
    }

    // ---- targets ----

    internal bool TargetAlive() => target switch
    {
        null => true,
        Transform t => t.IsAlive,
        GameObject g => g.IsAlive,
        Component c => c.IsAlive,
        ITweenTarget a => a.IsAlive,
        _ => true,
    };

    /// <summary>Whether <paramref name="key"/> is this tween's target or id.</summary>
    internal bool Matches(object key) => ReferenceEquals(target, key) || (id != null && id.Equals(key));

    // ---- life cycle ----

    /// <summary>Ends the tween now without completing it: status dead, OnKill, then back to the manager.</summary>
    internal void End()
    {
        if (status != TweenStatus.Active) return;
        status = TweenStatus.Dead;
        generation++;
        OnEnded();
        Call(onKill);
        if (parent == null) manager!.Retire(this);
    }

    internal void Activate(TweenManager owner)
    {
        manager = owner;
        status = TweenStatus.Active;
        ease = InitialEase;
    }

    /// <summary>Back to a blank pooled tween. The generation survives, so old handles stay inert.</summary>
    internal void Recycle()
    {
        ClearState();
        status = TweenStatus.Pooled;
        slot = -1;
        parent = null;
        target = id = null;
        delay = duration = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        unscaled = relative = isFrom = speedBased = paused = false;
        onStart = onUpdate = onComplete = onKill = null;
        position = 0;
        prepared = started = false;
    }
}

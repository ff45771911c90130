/*
 * Runs routines written as IEnumerator<Wait> bodies on behalf of components.
 * RoutineScheduler.Start runs a body at once up to its first real wait, and Park then files the
 * routine in the list of the phase that will wake it. Each phase call walks its list, asks Ready,
 * and lets Advance run the body to its next wait. Finish disposes the bodies and sends the Routine
 * back to a pool, so outside callers hold a RoutineHandle, whose generation tells a reused object
 * from the one they started. Delayed calls use the same path, with InvokeRoutine as their body.
 */
namespace Zidir.Engine.Core;

/// <summary>
/// NextFrame must stay first: Wait.NextFrame is default(Wait), which has kind 0.
/// </summary>
internal enum WaitKind : byte { NextFrame, Seconds, RealSeconds, Until, While, EndOfFrame, FixedStep, Nested, Handle }

/// <summary>What a routine waits for before it goes on. Yield one from an <c>IEnumerator&lt;Wait&gt;</c>.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Value;
    internal readonly Func<bool>? Condition;
    internal readonly IEnumerator<Wait>? Inner;
    internal readonly RoutineHandle Other;

    Wait(WaitKind kind, float value = 0f, Func<bool>? condition = null, IEnumerator<Wait>? inner = null, RoutineHandle other = default)
    {
        Kind = kind;
        Value = value;
        Condition = condition;
        Inner = inner;
        Other = other;
    }

    /// <summary>Goes on in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Goes on after this many seconds of game time (never while the time scale is 0); 0 means the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Goes on after this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Goes on in the first frame the condition holds (checked once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Goes on in the first frame the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Goes on at the end of this frame, after LateUpdate.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Goes on right after the next fixed step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Runs another routine to its end, then goes on.</summary>
    public static Wait Routine(IEnumerator<Wait> inner) => new(WaitKind.Nested, inner: inner);

    /// <summary>Waits for a routine already running to end.</summary>
    public static Wait For(RoutineHandle other) => new(WaitKind.Handle, other: other);
}

/// <summary>A handle to a running routine or delayed call.</summary>
public readonly struct RoutineHandle
{
    internal readonly Routine? R;
    /// <summary>
    /// Copied when the handle is made. If it holds 3 and the pooled routine is started again with
    /// 4, IsRunning is false although R is alive.
    /// </summary>
    internal readonly int Generation;

    internal RoutineHandle(Routine r)
    {
        R = r;
        Generation = r.Generation;
    }

    public bool IsRunning => R != null && R.Alive && R.Generation == Generation;
    public static RoutineHandle None => default;
}

/// <summary>One running routine; pooled and reused.</summary>
internal sealed class Routine
{
    public Component? Owner;
    public int Generation;
    public bool Alive;
    /// <summary>
    /// Nested bodies, innermost last; only the last one is advanced.
    /// </summary>
    public readonly List<IEnumerator<Wait>> Stack = new(4);
    public WaitKind Kind;
    /// <summary>
    /// A point on the game clock or the real clock, depending on Kind.
    /// </summary>
    public double ResumeAt;
    public int ResumeFrame;
    public Func<bool>? Condition;
    public RoutineHandle Other;
    /// <summary>
    /// Null for plain routines; delayed calls have a string here, empty when unnamed.
    /// </summary>
    public string? InvokeName;
    /// <summary>
    /// While parked, lists[List][Slot] is this routine; both are -1 when it is in no list.
    /// </summary>
    public int List = -1, Slot = -1;
}

/// <summary>
/// Runs the routines of one host. Each routine sits in the list of the phase that wakes it: the
/// frame list (after Update), the fixed-step list or the end-of-frame list.
/// </summary>
public sealed class RoutineScheduler
{
    const int FrameList = 0, FixedList = 1, EndList = 2;

    readonly TimeState time;
    readonly Action<Exception, Component?> onError;
    readonly List<Routine?>[] lists = { new(256), new(16), new(16) };
    /// <summary>
    /// Counts the null slots in each list, so that Count and Compact need not search for them.
    /// </summary>
    readonly int[] holes = new int[3];
    readonly Stack<Routine> pool = new();
    readonly Stack<InvokeRoutine> invokePool = new();
    /// <summary>
    /// The list being run, or -1 between phases. Park reads it to tell whether an end-of-frame or
    /// fixed-step wait was asked for during that same phase.
    /// </summary>
    int phase = -1;

    internal RoutineScheduler(TimeState time, Action<Exception, Component?> onError)
    {
        this.time = time;
        this.onError = onError;
    }

    public int Count => lists[0].Count + lists[1].Count + lists[2].Count - holes[0] - holes[1] - holes[2];

    /// <summary>
    /// The body may run to its end in here, in which case the returned handle is already not
    /// running. A refused body is disposed, which also returns an InvokeRoutine to its pool.
    /// </summary>
    internal RoutineHandle Start(Component owner, IEnumerator<Wait> body, string? invokeName)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.IsAlive || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.gameObject.name}' is inactive or destroyed.");
            body.Dispose();
            return default;
        }
        Routine r = pool.Count > 0 ? pool.Pop() : new Routine();
        // Makes handles from the object's earlier use stale.
        r.Generation++;
        r.Alive = true;
        r.Owner = owner;
        r.InvokeName = invokeName;
        r.Stack.Add(body);
        (owner.routines ??= new List<Routine>(2)).Add(r);
        // Taken before Advance, because the routine may finish and go back to the pool during that
        // call.
        var handle = new RoutineHandle(r);
        Advance(r);
        return handle;
    }

    /// <summary>
    /// A negative repeat means call once. The name is never passed as null, since a non-null
    /// InvokeName is what CancelInvoke and IsInvoking look for.
    /// </summary>
    internal RoutineHandle StartInvoke(Component owner, Action call, float delay, float repeat, string? name)
    {
        InvokeRoutine body = invokePool.Count > 0 ? invokePool.Pop() : new InvokeRoutine(invokePool);
        body.Set(call, delay, repeat);
        return Start(owner, body, name ?? "");
    }

    public void Stop(RoutineHandle h)
    {
        // Default and outdated handles are ignored.
        if (h.IsRunning) Finish(h.R!);
    }

    internal void StopAll(Component owner)
    {
        var rs = owner.routines;
        if (rs == null) return;
        while (rs.Count > 0) Finish(rs[^1]);
    }

    internal void CancelInvoke(Component owner, string? name)
    {
        var rs = owner.routines;
        if (rs == null) return;
        // Goes backwards so that a removal does not shift entries still to be visited. The index
        // is checked again because Finish may have shortened the list by more than one. A null
        // name matches each delayed call.
        for (int i = rs.Count - 1; i >= 0; i--)
            if (i < rs.Count && rs[i].InvokeName != null && (name == null || rs[i].InvokeName == name)) Finish(rs[i]);
    }

    internal bool IsInvoking(Component owner, string? name)
    {
        var rs = owner.routines;
        if (rs == null) return false;
        foreach (var r in rs)
            if (r.InvokeName != null && (name == null || r.InvokeName == name)) return true;
        return false;
    }

    // ---- phases, called by the host ----

    internal void RunFrame() => RunList(FrameList);
    internal void RunFixed() => RunList(FixedList);
    internal void RunEndOfFrame() => RunList(EndList);

    void RunList(int id)
    {
        var list = lists[id];
        // Routines added to this list during the pass lie beyond n and wait for a later pass.
        // Slots emptied meanwhile become null and are skipped, so indices stay valid.
        int n = list.Count;
        phase = id;
        for (int i = 0; i < n; i++)
        {
            Routine? r = list[i];
            if (r == null || !Ready(r)) continue;
            Advance(r);
        }
        // Must be reset before Compact, which refuses to touch the list of the current phase.
        phase = -1;
        Compact(id);
    }

    bool Ready(Routine r)
    {
        switch (r.Kind)
        {
            case WaitKind.NextFrame:
            case WaitKind.EndOfFrame:
            case WaitKind.FixedStep:
                return time.frameCount >= r.ResumeFrame;
            case WaitKind.Seconds:
                // The small tolerance keeps rounding in the clock from costing an extra frame:
                // with ResumeAt 1.0, a time of 0.9999999 is enough.
                return time.frameCount >= r.ResumeFrame && time.ExactTime + 1e-6 >= r.ResumeAt;
            case WaitKind.RealSeconds:
                return time.frameCount >= r.ResumeFrame && time.ExactRealtime + 1e-6 >= r.ResumeAt;
            case WaitKind.Until:
                // The frame test comes first, so the condition is not called in the frame the wait
                // began.
                return time.frameCount >= r.ResumeFrame && Check(r, r.Condition!, true);
            case WaitKind.While:
                return time.frameCount >= r.ResumeFrame && Check(r, r.Condition!, false);
            case WaitKind.Handle:
                // No frame test here: if the awaited routine ended earlier in this pass, the
                // waiting one goes on in the same pass.
                return !r.Other.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>
    /// A condition that throws is reported and ends its routine; false then keeps RunList from
    /// advancing it.
    /// </summary>
    bool Check(Routine r, Func<bool> cond, bool want)
    {
        try { return cond() == want; }
        catch (Exception e)
        {
            onError(e, r.Owner);
            Finish(r);
            return false;
        }
    }

    /// <summary>Runs the routine's top body until it waits again or ends.</summary>
    void Advance(Routine r)
    {
        while (r.Alive)
        {
            var top = r.Stack[^1];
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                onError(e, r.Owner);
                Finish(r);
                return;
            }
            if (!r.Alive) return; // stopped from inside its own body
            if (!more)
            {
                // An inner body has ended. The loop goes straight on with the body below it, so
                // returning from a nested routine costs no frame.
                r.Stack.RemoveAt(r.Stack.Count - 1);
                top.Dispose();
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue;
            }
            Wait w = top.Current;
            if (w.Kind == WaitKind.Nested)
            {
                // The inner body starts in this same call. A null one is skipped and the outer
                // body continues.
                if (w.Inner != null) r.Stack.Add(w.Inner);
                continue;
            }
            // A routine that has already ended needs no waiting.
            if (w.Kind == WaitKind.Handle && !w.Other.IsRunning) continue;
            Park(r, w);
            return;
        }
    }

    void Park(Routine r, Wait w)
    {
        int frame = time.frameCount;
        r.Kind = w.Kind;
        r.Condition = w.Condition;
        r.Other = w.Other;
        int target = FrameList;
        switch (w.Kind)
        {
            case WaitKind.Seconds:
                // Negative waits count as 0. In frame 10 at time 2.0, Seconds(0.5) sets ResumeAt
                // to 2.5 and ResumeFrame to 11; Seconds(0) is ready by time at once but still
                // waits for frame 11.
                r.ResumeAt = time.ExactTime + Math.Max(0f, w.Value);
                r.ResumeFrame = frame + 1;
                break;
            case WaitKind.RealSeconds:
                r.ResumeAt = time.ExactRealtime + Math.Max(0f, w.Value);
                r.ResumeFrame = frame + 1;
                break;
            case WaitKind.EndOfFrame:
                target = EndList;
                // Asked during the end-of-frame phase itself: the next frame's end.
                r.ResumeFrame = phase == EndList ? frame + 1 : frame;
                break;
            case WaitKind.FixedStep:
                target = FixedList;
                r.ResumeFrame = phase == FixedList ? frame + 1 : frame;
                break;
            default:
                r.ResumeFrame = frame + 1;
                break;
        }
        // A routine that waits in the same list again keeps its slot, and with it its place in the
        // running order.
        if (r.List != target)
        {
            Unlink(r);
            r.List = target;
            r.Slot = lists[target].Count;
            lists[target].Add(r);
        }
    }

    void Finish(Routine r)
    {
        if (!r.Alive) return;
        // Cleared before the bodies are disposed, so a Stop called from a finally block finds the
        // routine no longer running.
        r.Alive = false;
        // Inner bodies are disposed before the ones that started them, as nested finally blocks
        // unwind. One that throws does not keep the rest from being disposed.
        for (int i = r.Stack.Count - 1; i >= 0; i--)
        {
            try { r.Stack[i].Dispose(); }
            catch (Exception e) { onError(e, r.Owner); }
        }
        r.Stack.Clear();
        r.Owner?.routines?.Remove(r);
        r.Owner = null;
        r.Condition = null;
        r.InvokeName = null;
        r.Other = default;
        // Unlink pools a parked routine itself; one that never parked is pooled here, so it enters
        // the pool once.
        if (r.List >= 0) Unlink(r);
        else pool.Push(r);
    }

    void Unlink(Routine r)
    {
        if (r.List < 0) return;
        // Leaves a hole instead of removing the entry, which would shift the slots of later
        // routines and upset a pass in progress.
        lists[r.List][r.Slot] = null;
        holes[r.List]++;
        r.List = -1;
        r.Slot = -1;
        // Park also calls this for a live routine that changes lists; that one must not be pooled.
        if (!r.Alive) pool.Push(r);
    }

    /// <summary>
    /// Closes the holes in place and keeps the order. [A, null, B] becomes [A, B], with B's Slot
    /// going from 2 to 1.
    /// </summary>
    void Compact(int id)
    {
        if (holes[id] == 0 || phase == id) return;
        var list = lists[id];
        int w = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Routine? r = list[i];
            if (r == null) continue;
            r.Slot = w;
            list[w++] = r;
        }
        list.RemoveRange(w, list.Count - w);
        holes[id] = 0;
    }

    /// <summary>The body of a delayed call: wait, call, and repeat when asked. Pooled.</summary>
    sealed class InvokeRoutine : IEnumerator<Wait>
    {
        readonly Stack<InvokeRoutine> home;
        Action? call;
        float delay, repeat;
        /// <summary>
        /// 0 until the initial delay has been handed out, then 1.
        /// </summary>
        int state;

        public InvokeRoutine(Stack<InvokeRoutine> home) => this.home = home;

        public void Set(Action a, float d, float r)
        {
            call = a;
            delay = d;
            repeat = r;
            state = 0;
        }

        public Wait Current { get; private set; }
        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            switch (state)
            {
                case 0:
                    state = 1;
                    Current = Wait.Seconds(delay);
                    return true;
                default:
                    call?.Invoke();
                    // The call is null here when the action cancelled itself, because Finish has
                    // then disposed this body.
                    if (repeat < 0f || call == null) return false;
                    // The interval counts from the frame the call ran in, not from when it was
                    // due: due at 1.0 but run at 1.02 with repeat 0.5, the next is due at 1.52.
                    Current = Wait.Seconds(repeat);
                    return true;
            }
        }

        public void Reset() => state = 0;

        public void Dispose()
        {
            // A null call marks a body already handed back, so a second Dispose does not push it
            // twice.
            if (call == null) return;
            call = null;
            home.Push(this);
        }
    }
}

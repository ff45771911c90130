using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. <see cref="Append"/> places at the current
/// end, <see cref="Join"/> alongside the item added last, <see cref="Insert"/> at a set time. Tweens
/// handed to a sequence leave the manager's list and are driven by the sequence's clock; they end
/// with it. Each tween still takes its start value when the sequence reaches it, so chained moves
/// carry on from each other. Items are added before the sequence starts (in the frame it is made).
/// <para>
/// Loops: Restart rewinds every tween to its start value; Yoyo plays the timeline backwards on odd
/// loops (callbacks fire in both directions); Incremental is treated as Restart.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    enum Placement : byte { Append, Join, Insert, Interval, Callback }

    struct Item
    {
        public Placement Kind;
        public double At;       // Insert: the given time; Interval: its length
        public Tween? Tween;
        public Action? Callback;
        public double Start, Length;
        public double Last;     // the item's local time when last shown; below 0 when never reached
    }

    Item[] items = new Item[8];
    int[] order = new int[8];
    int itemCount;
    bool laidOut;
    double length;
    double lastP;
    int lastLoop;

    private protected override Ease InitialEase => Ease.Linear;
    private protected override string Kind => "sequence";

    // ---- building ----

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Add(Placement.Append, 0, tween, null);

    /// <summary>Plays <paramref name="tween"/> at the same time as the item added last.</summary>
    public Sequence Join(Tween tween) => Add(Placement.Join, 0, tween, null);

    /// <summary>Plays <paramref name="tween"/> from <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "A sequence insert time must be a finite number of seconds, 0 or more.");
        return Add(Placement.Insert, time, tween, null);
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sequence interval must be a finite number of seconds, 0 or more.");
        return Add(Placement.Interval, seconds, null, null);
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Add(Placement.Callback, 0, null, callback);
    }

    Sequence Add(Placement kind, double at, Tween? tween, Action? callback)
    {
        if (!IsActive)
        {
            Log.Warning($"{tween?.ToString() ?? "Item"} not added: the sequence has already ended.");
            if (tween?.parent == null) tween?.Kill(); // it was made for the sequence: do not leave it running alone
            return this;
        }
        if (started) throw new InvalidOperationException("Cannot add to a sequence that has already started; build it in the frame it is made.");
        if (kind is Placement.Append or Placement.Join or Placement.Insert)
        {
            ArgumentNullException.ThrowIfNull(tween);
            Adopt(tween);
        }
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, itemCount * 2);
            Array.Resize(ref order, itemCount * 2);
        }
        items[itemCount++] = new Item { Kind = kind, At = at, Tween = tween, Callback = callback, Last = -1 };
        laidOut = false;
        return this;
    }

    void Adopt(Tween tween)
    {
        string? fault =
            !tween.IsActive ? "it has already ended"
            : tween.parent != null ? "it is already in a sequence"
            : tween == this || IsInside(tween) ? "a sequence cannot contain itself"
            : tween.started || tween.position > 0 ? "it is already running"
            : tween.manager != manager ? "it belongs to another host"
            : tween.speedBased ? "a speed-based tween's duration is only known when it starts"
            : tween.loops < 0 ? "it loops forever"
            : null;
        if (fault != null) throw new ArgumentException($"Cannot add {tween} to a sequence: {fault}.", nameof(tween));
        manager!.Detach(tween);
        tween.parent = this;
    }

    bool IsInside(Tween tween)
    {
        for (Sequence? s = parent; s != null; s = s.parent)
            if (s == tween) return true;
        return false;
    }

    // ---- layout ----

    internal override void EnsureDuration()
    {
        if (laidOut) return;
        double end = 0, lastStart = 0;
        for (int i = 0; i < itemCount; i++)
        {
            ref Item it = ref items[i];
            it.Length = it.Tween?.TotalLength ?? (it.Kind == Placement.Interval ? it.At : 0);
            it.Start = it.Kind switch
            {
                Placement.Join => lastStart,
                Placement.Insert => it.At,
                _ => end,
            };
            lastStart = it.Start;
            end = Math.Max(end, it.Start + it.Length);
            order[i] = i;
        }
        // Stable insertion sort by start time: the order in which a forward pass shows the items.
        for (int i = 1; i < itemCount; i++)
        {
            int v = order[i], j = i - 1;
            while (j >= 0 && items[order[j]].Start > items[v].Start) { order[j + 1] = order[j]; j--; }
            order[j + 1] = v;
        }
        length = end;
        duration = (float)end;
        laidOut = true;
    }

    // ---- playing ----

    private protected override void OnPrepare()
    {
        for (int i = 0; i < itemCount; i++) items[i].Tween?.Prepare();
    }

    private protected override void Startup()
    {
        EnsureDuration();
        if (loopType == LoopType.Incremental) loopType = LoopType.Restart;
        for (int i = 0; i < itemCount; i++)
        {
            Tween? t = items[i].Tween;
            if (t != null && t.loops < 0)
            {
                Log.Warning($"{t} loops forever inside a sequence; it plays one loop.");
                t.loops = 1;
            }
        }
        lastP = -1;
        lastLoop = 0;
    }

    private protected override void Render(int loop, float eased)
    {
        double p = eased >= 1f ? length : eased <= 0f ? 0 : Math.Min(eased * length, length);
        if (loop != lastLoop)
        {
            // Finish the loop that was playing, then turn round (yoyo) or rewind (restart).
            bool wasBackwards = loopType == LoopType.Yoyo && (lastLoop & 1) == 1;
            MoveTo(wasBackwards ? 0 : length);
            if (status != TweenStatus.Active) return;
            if (loopType != LoopType.Yoyo) Rewind();
            lastLoop = loop;
        }
        MoveTo(p);
    }

    /// <summary>Moves the timeline to <paramref name="p"/>, showing each item whose local time changes.</summary>
    void MoveTo(double p)
    {
        double from = lastP;
        bool forward = p >= from;
        for (int k = 0; k < itemCount; k++)
        {
            ref Item it = ref items[order[forward ? k : itemCount - 1 - k]];
            if (it.Kind == Placement.Callback)
            {
                bool crossed = forward ? from < it.Start && it.Start <= p : p <= it.Start && it.Start < from;
                if (crossed) Call(it.Callback);
            }
            else if (it.Tween != null)
            {
                if (it.Last < 0 && p < it.Start) continue; // not reached yet: it has not taken its start value
                double local = Math.Clamp(p - it.Start, 0, it.Length);
                if (local >= it.Length - EndSlack) local = it.Length;
                if (local == it.Last) continue;
                it.Last = local;
                it.Tween.GoTo(local);
            }
            if (status != TweenStatus.Active) return;
        }
        lastP = p;
    }

    /// <summary>Puts every reached tween back to its start, latest first, without firing callbacks.</summary>
    void Rewind()
    {
        for (int k = itemCount - 1; k >= 0; k--)
        {
            ref Item it = ref items[order[k]];
            if (it.Tween == null || it.Last < 0 || it.Last == 0) continue;
            it.Last = 0;
            it.Tween.GoTo(0);
            if (status != TweenStatus.Active) return;
        }
        lastP = -1;
    }

    // ---- nested targets ----

    internal int KillNested(object key, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < itemCount && IsActive; i++)
        {
            Tween? t = items[i].Tween;
            if (t == null || !t.IsActive) continue;
            if (t.Matches(key)) { t.Kill(complete); killed++; }
            else if (t is Sequence s) killed += s.KillNested(key, complete);
        }
        return killed;
    }

    internal bool HasNested(object key)
    {
        for (int i = 0; i < itemCount; i++)
        {
            Tween? t = items[i].Tween;
            if (t == null || !t.IsActive) continue;
            if (t.Matches(key) || (t is Sequence s && s.HasNested(key))) return true;
        }
        return false;
    }

    // ---- ending ----

    private protected override void OnEnded()
    {
        for (int i = 0; i < itemCount; i++)
        {
            Tween? t = items[i].Tween;
            if (t == null) continue;
            t.End();
            manager!.Bury(t);
        }
    }

    private protected override void ClearState()
    {
        Array.Clear(items, 0, itemCount);
        itemCount = 0;
        laidOut = false;
        length = 0;
        lastP = -1;
        lastLoop = 0;
    }
}

using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// Plays a rig's animations on a <see cref="Skeleton"/>, on tracks 0 to 3. Each track holds a current
/// entry, the entries it is blending out of, and a queue of entries to follow. Tracks apply in order,
/// each one over the pose left by those below it, for the bones and slots it keys; an entry set over
/// another blends from it over its <see cref="TrackEntry.MixDuration"/>.
/// <para>
/// Callbacks (Start, Complete, End, Event, the entry's own first) run after the pose is updated, in
/// the order they happened; a callback may set, add and clear animations freely. For tests, the
/// events and completions of the current entries can be raised by hand with <see cref="RaiseEvent"/>
/// and <see cref="RaiseComplete(int)"/>, without stepping time.
/// </para>
/// </summary>
public sealed class SkeletonState
{
    public const int TrackCount = 4;

    /// <summary>The most entries a track blends between at once; older ones are dropped.</summary>
    const int MaxMixChain = 3;

    enum Kind : byte { Start, Complete, End, Event }

    readonly record struct Pending(Kind Kind, TrackEntry Entry, AnimationEvent? Event);

    readonly TrackEntry?[] tracks = new TrackEntry?[TrackCount];
    readonly List<Pending> queue = new(16);
    int draining;

    // Ended entries, kept for the animations set next: each waits in `ending` until the callbacks
    // of the pass that ended it have run, then goes to `spare`.
    readonly List<TrackEntry> ending = new(8);
    readonly Stack<TrackEntry> spare = new(8);

    public SkeletonState(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        Skeleton = skeleton;
    }

    public Skeleton Skeleton { get; }
    public SkeletonData Data => Skeleton.Data;

    /// <summary>Speed of every track: 0 holds the figure still, 0.5 plays at half speed.</summary>
    public float TimeScale
    {
        get;
        set => field = float.IsFinite(value) && value > 0f ? value : 0f;
    } = 1f;

    /// <summary>The mix duration new entries start with (0: a new animation replaces the old at once).</summary>
    public float DefaultMix
    {
        get;
        set => field = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>What track <paramref name="track"/> plays now (the empty animation while it empties), or null.</summary>
    public TrackEntry? GetCurrent(int track)
    {
        Check(track);
        return tracks[track];
    }

    // ---- setting and queuing ----

    /// <summary>
    /// Plays <paramref name="name"/> on the track now, dropping what was queued there. A name the rig
    /// lacks plays a logged stand-in (see <see cref="SkeletonData.StandInDuration"/>).
    /// </summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Data.AnimationOrStandIn(name), loop);

    public TrackEntry SetAnimation(int track, RigAnimation animation, bool loop)
    {
        Check(track);
        ArgumentNullException.ThrowIfNull(animation);
        if (tracks[track] is TrackEntry current) DropQueue(current);
        TrackEntry entry = NewEntry(track, animation, loop);
        SetCurrent(track, entry, 0);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="name"/> after the last entry of the track. A positive delay is seconds
    /// after that entry starts; 0 or less is relative to its end (minus the mix duration), so 0 plays
    /// it right after. On an idle track it plays after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => AddAnimation(track, Data.AnimationOrStandIn(name), loop, delay);

    public TrackEntry AddAnimation(int track, RigAnimation animation, bool loop, float delay)
    {
        Check(track);
        ArgumentNullException.ThrowIfNull(animation);
        if (!float.IsFinite(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay must be a finite number of seconds.");
        TrackEntry entry = NewEntry(track, animation, loop);
        TrackEntry? last = tracks[track];
        if (last == null)
        {
            entry.Delay = delay;
            SetCurrent(track, entry, 0);
            Drain();
            return entry;
        }
        while (last.next != null) last = last.next;
        last.next = entry;
        if (delay <= 0f)
        {
            float d = last.Animation.Duration;
            if (d > 0f)
            {
                delay += last.Loop ? d * (1 + (int)(last.trackTime / d)) : Math.Max(d, (float)last.trackTime);
                delay -= entry.MixDuration;
            }
            else delay = (float)last.trackTime;
        }
        entry.Delay = delay;
        return entry;
    }

    /// <summary>Blends the track back to the pose below it (the setup pose on track 0) over <paramref name="mixDuration"/>, then empties it.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        TrackEntry entry = SetAnimation(track, RigAnimation.Empty, false);
        entry.MixDuration = Math.Max(0f, mixDuration);
        entry.TrackEnd = entry.MixDuration;
        return entry;
    }

    /// <summary>Queues a blend back to the pose below (see <see cref="SetEmptyAnimation"/>); the delay reads as in <see cref="AddAnimation(int, string, bool, float)"/>.</summary>
    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay)
    {
        mixDuration = Math.Max(0f, mixDuration);
        if (delay <= 0f) delay -= mixDuration;
        TrackEntry entry = AddAnimation(track, RigAnimation.Empty, false, delay);
        entry.MixDuration = mixDuration;
        entry.TrackEnd = mixDuration;
        return entry;
    }

    TrackEntry NewEntry(int track, RigAnimation animation, bool loop)
    {
        if (!spare.TryPop(out TrackEntry? entry)) return new TrackEntry(this, track, animation, loop, DefaultMix);
        entry.Reset(track, animation, loop, DefaultMix);
        return entry;
    }

    /// <summary>Stops the track at once: its entries end and nothing queued there plays.</summary>
    public void ClearTrack(int track)
    {
        Check(track);
        TrackEntry? current = tracks[track];
        if (current == null) return;
        DropQueue(current);
        tracks[track] = null;
        EndChain(current);
        Drain();
    }

    public void ClearTracks()
    {
        draining++;
        try
        {
            for (int t = 0; t < TrackCount; t++) ClearTrack(t);
        }
        finally { draining--; }
        Drain();
    }

    void SetCurrent(int track, TrackEntry entry, double mixStart)
    {
        TrackEntry? current = tracks[track];
        tracks[track] = entry;
        if (current != null)
        {
            if (current.delay > 0f) EndChain(current); // it never played: nothing to blend from
            else if (current.lastTime < 0)
            {
                // Replaced before it was ever shown: blend from what it was blending from instead.
                entry.mixingFrom = current.mixingFrom;
                entry.mixTime = current.mixTime;
                current.mixingFrom = null;
                EndOne(current);
            }
            else
            {
                entry.mixingFrom = current;
                entry.mixTime = mixStart;
            }
            TrimChain(entry);
        }
        queue.Add(new Pending(Kind.Start, entry, null));
    }

    void TrimChain(TrackEntry entry)
    {
        int depth = 0;
        for (TrackEntry? e = entry; e != null; e = e.mixingFrom)
        {
            if (++depth == MaxMixChain && e.mixingFrom != null)
            {
                EndChain(e.mixingFrom);
                e.mixingFrom = null;
                return;
            }
        }
    }

    void DropQueue(TrackEntry entry)
    {
        for (TrackEntry? n = entry.next; n != null;)
        {
            TrackEntry? after = n.next;
            n.ended = true; // never started, so no End
            n.next = null;
            ending.Add(n);
            n = after;
        }
        entry.next = null;
    }

    void EndOne(TrackEntry entry)
    {
        if (entry.ended) return;
        entry.ended = true;
        queue.Add(new Pending(Kind.End, entry, null));
        ending.Add(entry);
    }

    void EndChain(TrackEntry entry)
    {
        for (TrackEntry? e = entry; e != null;)
        {
            TrackEntry? older = e.mixingFrom;
            e.mixingFrom = null;
            EndOne(e);
            e = older;
        }
    }

    // ---- time ----

    /// <summary>Moves every track on by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>), poses the skeleton and runs the callbacks.</summary>
    public void Update(float delta)
    {
        if (!float.IsFinite(delta) || delta < 0f) delta = 0f;
        delta *= TimeScale;
        draining++;
        try
        {
            for (int t = 0; t < TrackCount; t++) UpdateTrack(t, delta);
            Apply();
        }
        finally { draining--; }
        Drain();
    }

    void UpdateTrack(int track, float delta)
    {
        TrackEntry? e = tracks[track];
        if (e == null) return;
        double step = (double)delta * e.TimeScale;
        if (e.delay > 0f)
        {
            e.delay -= (float)step;
            if (e.delay > 0f) return;
            step = -e.delay;
            e.delay = 0f;
        }
        UpdateMixing(e, delta);
        e.trackTime += step;
        for (int guard = 0; ; guard++)
        {
            QueuePassed(e, events: true);
            TrackEntry? n = e.next;
            if (n == null || e.trackTime + Playhead.Slack < n.delay || guard > 64) break;
            double over = Math.Max(0, e.trackTime - n.delay);
            double overSeconds = e.TimeScale > 0f ? over / e.TimeScale : 0;
            e.next = null;
            n.delay = 0f;
            n.trackTime = overSeconds * n.TimeScale;
            SetCurrent(track, n, overSeconds);
            if (n.MixDuration <= 0f && n.mixingFrom != null)
            {
                // Nothing to blend: the entry before ends as the queued one starts.
                EndChain(n.mixingFrom);
                n.mixingFrom = null;
            }
            e = n;
        }
        if (e.mixingFrom == null && e.next == null && e.trackTime + Playhead.Slack >= e.TrackEnd)
        {
            tracks[track] = null;
            EndOne(e);
        }
    }

    /// <summary>Moves on the entries <paramref name="to"/> blends out of; ends them once the blend is done.</summary>
    void UpdateMixing(TrackEntry to, float delta)
    {
        TrackEntry? from = to.mixingFrom;
        if (from == null) return;
        UpdateMixing(from, delta);
        if (to.mixTime + Playhead.Slack >= to.MixDuration)
        {
            to.mixingFrom = null;
            EndChain(from);
            return;
        }
        from.trackTime += (double)delta * from.TimeScale;
        QueuePassed(from, events: false); // an entry blending out still completes, but fires no events
        to.mixTime += delta;
    }

    void QueuePassed(TrackEntry e, bool events)
    {
        var visitor = new Queuer(this, e, events);
        Playhead.Walk(e.Animation.eventTimes, e.Animation.Duration, e.Loop, e.lastTime, e.trackTime, ref visitor);
        e.lastTime = e.trackTime;
    }

    struct Queuer(SkeletonState state, TrackEntry entry, bool events) : IPlayheadVisitor
    {
        public readonly bool OnEvent(int index)
        {
            if (events) state.queue.Add(new Pending(Kind.Event, entry, entry.Animation.events[index]));
            return true;
        }

        public readonly bool OnComplete()
        {
            state.queue.Add(new Pending(Kind.Complete, entry, null));
            return true;
        }
    }

    // ---- pose ----

    /// <summary>Poses the skeleton from the tracks as they stand (no time passes).</summary>
    public void Apply()
    {
        Skeleton sk = Skeleton;
        sk.SetToSetupPose();
        for (int t = 0; t < TrackCount; t++)
        {
            TrackEntry? e = tracks[t];
            if (e != null && e.delay <= 0f) ApplyTrack(sk, e);
        }
        sk.MarkPoseChanged();
    }

    static void ApplyTrack(Skeleton sk, TrackEntry e)
    {
        for (TrackEntry? x = e; x != null; x = x.mixingFrom) x.applyTime = x.AnimationTime;
        var bones = sk.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            Bone b = bones[i];
            BoneData setup = b.Data;
            b.Rotation = Rotation(e, i, setup, b.Rotation, out _);
            Vector2 p = Translation(e, i, setup, new Vector2(b.X, b.Y), out _);
            b.X = p.X;
            b.Y = p.Y;
            Vector2 s = Scale(e, i, setup, new Vector2(b.ScaleX, b.ScaleY), out _);
            b.ScaleX = s.X;
            b.ScaleY = s.Y;
        }
        var slots = sk.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            Slot s = slots[i];
            s.AttachmentKey = Attachment(e, i, s.AttachmentKey, out _);
            s.Color = SlotColor(e, i, s.Color, out _);
        }
    }

    // Each value of a track: the current entry's, blended from the entries it is mixing out of. An
    // entry that does not key the value contributes the pose below the track ("lower").

    static float Rotation(TrackEntry e, int bone, BoneData setup, float lower, out bool keyed)
    {
        bool mine = e.Animation.TryRotation(bone, setup, e.applyTime, out float value);
        if (e.mixingFrom == null)
        {
            keyed = mine;
            return mine ? value : lower;
        }
        float before = Rotation(e.mixingFrom, bone, setup, lower, out bool theirs);
        keyed = mine || theirs;
        if (!keyed) return lower;
        float from = theirs ? before : lower, to = mine ? value : lower;
        return from + Mathf.DeltaAngle(from, to) * e.MixAlpha;
    }

    static Vector2 Translation(TrackEntry e, int bone, BoneData setup, Vector2 lower, out bool keyed)
    {
        bool mine = e.Animation.TryTranslation(bone, setup, e.applyTime, out Vector2 value);
        if (e.mixingFrom == null)
        {
            keyed = mine;
            return mine ? value : lower;
        }
        Vector2 before = Translation(e.mixingFrom, bone, setup, lower, out bool theirs);
        keyed = mine || theirs;
        if (!keyed) return lower;
        return Vector2.Lerp(theirs ? before : lower, mine ? value : lower, e.MixAlpha);
    }

    static Vector2 Scale(TrackEntry e, int bone, BoneData setup, Vector2 lower, out bool keyed)
    {
        bool mine = e.Animation.TryScale(bone, setup, e.applyTime, out Vector2 value);
        if (e.mixingFrom == null)
        {
            keyed = mine;
            return mine ? value : lower;
        }
        Vector2 before = Scale(e.mixingFrom, bone, setup, lower, out bool theirs);
        keyed = mine || theirs;
        if (!keyed) return lower;
        return Vector2.Lerp(theirs ? before : lower, mine ? value : lower, e.MixAlpha);
    }

    static string? Attachment(TrackEntry e, int slot, string? lower, out bool keyed)
    {
        bool mine = e.Animation.TryAttachment(slot, e.applyTime, out string? value);
        if (e.mixingFrom == null)
        {
            keyed = mine;
            return mine ? value : lower;
        }
        string? before = Attachment(e.mixingFrom, slot, lower, out bool theirs);
        keyed = mine || theirs;
        if (mine) return value;
        // The entry blending out keeps its attachments until the blend passes its threshold.
        return theirs && e.MixAlpha < e.mixingFrom.AttachmentThreshold ? before : lower;
    }

    static Color SlotColor(TrackEntry e, int slot, Color lower, out bool keyed)
    {
        bool mine = e.Animation.TryColor(slot, e.applyTime, out Color value);
        if (e.mixingFrom == null)
        {
            keyed = mine;
            return mine ? value : lower;
        }
        Color before = SlotColor(e.mixingFrom, slot, lower, out bool theirs);
        keyed = mine || theirs;
        if (!keyed) return lower;
        return ColorKeyMath.Lerp(theirs ? before : lower, mine ? value : lower, e.MixAlpha);
    }

    // ---- driving by hand (tests) ----

    /// <summary>
    /// Fires the event <paramref name="name"/> on the current entry of <paramref name="track"/> now,
    /// as if its animation had reached it; values left out come from the rig's event definition.
    /// </summary>
    public void RaiseEvent(int track, string name, int? intValue = null, float? floatValue = null, string? stringValue = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        TrackEntry e = CurrentOrThrow(track, $"raise '{name}'");
        AnimationEvent? def = Data.FindEvent(name);
        var ev = new AnimationEvent(name, e.AnimationTime, intValue ?? def?.Int ?? 0, floatValue ?? def?.Float ?? 0f, stringValue ?? def?.String);
        queue.Add(new Pending(Kind.Event, e, ev));
        Drain();
    }

    /// <summary>
    /// Ends the current pass of the current entry of <paramref name="track"/> now: its time jumps to the
    /// end of the pass (events on the way are not fired), Complete fires, and an entry queued to start
    /// by then starts.
    /// </summary>
    public void RaiseComplete(int track)
    {
        TrackEntry e = CurrentOrThrow(track, "complete it");
        double d = e.Animation.Duration;
        e.delay = 0f;
        if (d > 0)
        {
            double end = e.Loop ? (Math.Floor((e.trackTime + Playhead.Slack) / d) + 1) * d : Math.Max(e.trackTime, d);
            e.trackTime = e.lastTime = end;
        }
        else e.lastTime = e.trackTime;
        queue.Add(new Pending(Kind.Complete, e, null));
        draining++;
        try { UpdateTrack(track, 0f); }
        finally { draining--; }
        Drain();
    }

    TrackEntry CurrentOrThrow(int track, string what)
    {
        Check(track);
        return tracks[track] ?? throw new InvalidOperationException($"Track {track} of rig '{Data.Name}' plays nothing: set an animation there before trying to {what}.");
    }

    // ---- callbacks ----

    void Drain()
    {
        if (draining > 0) return;
        draining++;
        try
        {
            // Callbacks may queue more; they run in this same pass, in order.
            for (int i = 0; i < queue.Count; i++) Dispatch(queue[i]);
        }
        finally
        {
            queue.Clear();
            draining--;
        }
        // Every End of this pass has been told: the ended entries may serve again.
        for (int i = 0; i < ending.Count; i++) spare.Push(ending[i]);
        ending.Clear();
    }

    void Dispatch(Pending p)
    {
        TrackEntry e = p.Entry;
        // The entry's own listeners first, then the state's; a listener that throws stops neither.
        try
        {
            switch (p.Kind)
            {
                case Kind.Start: e.RaiseStart(); break;
                case Kind.Complete: e.RaiseComplete(); break;
                case Kind.End: e.RaiseEnd(); break;
                default: e.RaiseEvent(p.Event!); break;
            }
        }
        catch (Exception ex) { Report(ex); }
        try
        {
            switch (p.Kind)
            {
                case Kind.Start: Start?.Invoke(e); break;
                case Kind.Complete: Complete?.Invoke(e); break;
                case Kind.End: End?.Invoke(e); break;
                default: Event?.Invoke(e, p.Event!); break;
            }
        }
        catch (Exception ex) { Report(ex); }
    }

    static void Report(Exception ex)
    {
        if (EngineHost.CurrentOrNull is EngineHost host) host.ReportException(ex, null);
        else Log.Error($"[Exception]{ex.Message} in an animation callback\n{ex}");
    }

    static void Check(int track)
    {
        if ((uint)track >= TrackCount)
            throw new ArgumentOutOfRangeException(nameof(track), track, $"Animation tracks run from 0 to {TrackCount - 1}.");
    }
}

namespace Zidir.Engine.Animation;

/// <summary>
/// One animation set or queued on a track of a <see cref="SkeletonState"/>. Its callbacks fire
/// before the state's own. Once it has ended (<see cref="IsEnded"/>) it is never played again: the
/// state keeps it for a later animation once its End callbacks have run (or, for an entry dropped
/// from the queue before it started, once the call that dropped it returns), so keep no entry
/// past its end.
/// </summary>
public sealed class TrackEntry
{
    internal double trackTime, lastTime = -1, mixTime;
    internal float delay;
    internal TrackEntry? next, mixingFrom;
    internal bool ended;
    internal float applyTime;

    internal TrackEntry(SkeletonState state, int trackIndex, RigAnimation animation, bool loop, float mixDuration)
    {
        State = state;
        Animation = animation;
        Reset(trackIndex, animation, loop, mixDuration);
    }

    /// <summary>Makes a kept entry new again for <paramref name="animation"/>: every setting and listener of its last use is gone.</summary>
    internal void Reset(int trackIndex, RigAnimation animation, bool loop, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
        trackTime = mixTime = 0;
        lastTime = -1;
        delay = applyTime = 0f;
        next = mixingFrom = null;
        ended = false;
        TrackEnd = float.MaxValue;
        TimeScale = 1f;
        AttachmentThreshold = 0f;
        Start = Complete = End = null;
        Event = null;
    }

    public SkeletonState State { get; }
    public int TrackIndex { get; private set; }
    public RigAnimation Animation { get; private set; }

    /// <summary>Plays again from the start at each end (firing Complete each time) instead of holding the last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// For a queued entry, the time into the entry before it at which it starts; for a current entry,
    /// the seconds it still waits before playing.
    /// </summary>
    public float Delay
    {
        get => delay;
        set => delay = Math.Max(0f, value);
    }

    /// <summary>Seconds played (times this entry's time scale), all passes counted. Setting it skips the events in between.</summary>
    public float TrackTime
    {
        get => (float)trackTime;
        set
        {
            trackTime = value;
            lastTime = value;
        }
    }

    /// <summary>The track time at which the track empties itself (set for empty animations; otherwise never).</summary>
    public float TrackEnd { get; set; } = float.MaxValue;

    /// <summary>Speed of this entry: 2 plays it twice as fast, 0 holds it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which this entry blends in over the one it replaced (0: at once).</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of the blend done so far.</summary>
    public float MixTime => (float)mixTime;

    /// <summary>
    /// While this entry is being blended out, its attachment keys still apply until the blend is this
    /// far through (0: not at all, 1: to the end).
    /// </summary>
    public float AttachmentThreshold { get; set; }

    /// <summary>Where in the animation the entry stands: wrapped when looping, held at the end when not.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0f) return 0f;
            if (!Loop) return (float)Math.Min(Math.Max(trackTime, 0), d);
            double t = trackTime % d;
            return (float)(t < 0 ? t + d : t);
        }
    }

    /// <summary>True once the entry has played one whole pass.</summary>
    public bool IsComplete => trackTime + Playhead.Slack >= Animation.Duration;

    /// <summary>True once the entry will never play again (it was replaced and blended out, or its track cleared).</summary>
    public bool IsEnded => ended;

    /// <summary>The entry queued to play after this one, or null.</summary>
    public TrackEntry? Next => next;

    /// <summary>The entry this one is blending in over, or null.</summary>
    public TrackEntry? MixingFrom => mixingFrom;

    internal float MixAlpha => MixDuration > 0f ? (float)Math.Min(1.0, mixTime / MixDuration) : 1f;

    /// <summary>The entry became the current one of its track.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>A pass ended: each loop of a looping entry, or the end of one that does not loop.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>The entry will not play again.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>The animation reached one of its events.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(AnimationEvent e) => Event?.Invoke(this, e);

    public override string ToString() => $"{Animation.Name} on track {TrackIndex}";
}

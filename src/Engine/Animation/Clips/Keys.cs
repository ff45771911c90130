using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>The arithmetic a keyed value needs between two keys (not clamped: eases may overshoot).</summary>
internal interface IKeyMath<T>
{
    static abstract T Lerp(T a, T b, float t);
}

internal struct FloatKeyMath : IKeyMath<float>
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

internal struct Vector2KeyMath : IKeyMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}

internal struct Vector3KeyMath : IKeyMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}

internal struct ColorKeyMath : IKeyMath<Color>
{
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}

/// <summary>Values that cannot be blended (attachment names, frame names): the first holds until the second.</summary>
internal struct StepKeyMath<T> : IKeyMath<T>
{
    public static T Lerp(T a, T b, float t) => a;
}

/// <summary>
/// Keys of one value: times strictly rising, a value and the curve to the next key for each. Before
/// the first key the first value holds, after the last the last.
/// </summary>
internal sealed class Keys<T>
{
    public readonly float[] Times;
    public readonly T[] Values;
    public readonly Curve[] Curves;

    public Keys(float[] times, T[] values, Curve[] curves)
    {
        if (times.Length == 0 || times.Length != values.Length || times.Length != curves.Length)
            throw new ArgumentException("Keys need one time, value and curve each, and at least one key.");
        Times = times;
        Values = values;
        Curves = curves;
    }

    public T Sample<TMath>(float time) where TMath : struct, IKeyMath<T>
    {
        int i = Find(time, out float p);
        return p == 0f ? Values[i] : TMath.Lerp(Values[i], Values[i + 1], p);
    }

    /// <summary>The key at or before <paramref name="time"/> and the curved progress toward the next one.</summary>
    int Find(float time, out float progress)
    {
        progress = 0f;
        float[] t = Times;
        int last = t.Length - 1;
        if (last == 0 || time <= t[0]) return 0;
        if (time >= t[last]) return last;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (t[mid] <= time) lo = mid;
            else hi = mid;
        }
        progress = Curves[lo].Apply((time - t[lo]) / (t[lo + 1] - t[lo]));
        return lo;
    }
}

/// <summary>Called by <see cref="Playhead.Walk"/> for each event passed and each end of a pass; return false to stop.</summary>
internal interface IPlayheadVisitor
{
    bool OnEvent(int index);
    bool OnComplete();
}

/// <summary>
/// Which events and ends a play head passes when it moves from one time to a later one. Times are
/// seconds since the start of play (looping clips wrap); a start time below 0 means "not played
/// yet", so events at time 0 count. Frame times do not add up exactly, so a time within
/// <see cref="Slack"/> of a key counts as having reached it.
/// </summary>
internal static class Playhead
{
    public const double Slack = 1e-5;

    /// <param name="eventTimes">Rising event times within [0, duration].</param>
    public static void Walk<TVisitor>(float[] eventTimes, float duration, bool loop, double from, double to, ref TVisitor visitor)
        where TVisitor : struct, IPlayheadVisitor
    {
        if (to < from) return;
        if (!loop || duration <= 0f)
        {
            if (!Events(eventTimes, from, to, ref visitor)) return;
            if (from + Slack < duration && duration <= to + Slack) visitor.OnComplete();
            return;
        }

        long loopA = from < 0 ? 0 : (long)Math.Floor((from + Slack) / duration);
        double localA = from < 0 ? from : from - loopA * duration;
        long loopB = (long)Math.Floor((to + Slack) / duration);
        double localB = to - loopB * duration;
        if (loopB <= loopA)
        {
            Events(eventTimes, localA, localB, ref visitor);
            return;
        }
        // A frame longer than a whole pass still ends the pass once, as the rest of the engine does.
        if (!Events(eventTimes, localA, duration, ref visitor)) return;
        if (!visitor.OnComplete()) return;
        Events(eventTimes, -1, localB, ref visitor);
    }

    static bool Events<TVisitor>(float[] times, double after, double upTo, ref TVisitor visitor) where TVisitor : struct, IPlayheadVisitor
    {
        for (int i = 0; i < times.Length; i++)
        {
            double t = times[i];
            if (t > upTo + Slack) break;
            if (t > after + Slack && !visitor.OnEvent(i)) return false;
        }
        return true;
    }
}

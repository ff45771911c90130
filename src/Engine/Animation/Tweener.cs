using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// Tweens one value of type <typeparamref name="T"/> from a start to an end through a getter and a
/// setter. The accessors either close over what they touch or take the target as an argument
/// (static lambdas: nothing is allocated per tween).
/// </summary>
internal sealed class Tweener<T> : Tween
{
    TweenMath<T> math = null!;

    private protected override string Kind => $"{typeof(T).Name} tween";
    Func<T>? getter;
    Action<T>? setter;
    Func<object, T>? targetGetter;
    Action<object, T>? targetSetter;
    T start = default!, end = default!, given = default!, fixedStart = default!;
    T landing = default!; // written at the very end: the value asked for, not an equal angle
    bool hasFixedStart, endsResolved;

    internal void Bind(Func<T> get, Action<T> set, T to, TweenMath<T> m)
    {
        getter = get;
        setter = set;
        given = to;
        math = m;
    }

    internal void Bind(object on, Func<object, T> get, Action<object, T> set, T to, TweenMath<T> m)
    {
        target = on;
        targetGetter = get;
        targetSetter = set;
        given = to;
        math = m;
    }

    /// <summary>A tween that starts at a fixed value instead of reading one.</summary>
    internal void BindValue(T from, T to, Action<T> set, TweenMath<T> m)
    {
        setter = set;
        fixedStart = from;
        hasFixedStart = true;
        given = to;
        math = m;
    }

    private protected override void OnPrepare()
    {
        if (!isFrom) return;
        if (hasFixedStart)
        {
            (fixedStart, given) = (given, fixedStart);
            return;
        }
        T now = Read();
        end = landing = now;
        start = relative ? math.Add(now, given) : given;
        endsResolved = true;
        Write(start);
    }

    private protected override void Startup()
    {
        if (!endsResolved)
        {
            start = hasFixedStart ? fixedStart : Read();
            end = relative ? math.Add(start, given) : math.ResolveEnd(start, given);
            landing = relative ? end : given;
            endsResolved = true;
        }
        if (speedBased)
        {
            float speed = duration;
            if (speed > 0f && float.IsFinite(speed)) duration = math.Distance(start, end) / speed;
            else
            {
                Log.Warning($"Speed-based tween on {target?.ToString() ?? "a value"} has speed {speed}; it ends at once.");
                duration = 0f;
            }
        }
    }

    private protected override void Render(int loop, float eased)
    {
        // Incremental loops carry on along the same line: loop k runs from k to k + 1 changes.
        float k = loopType == LoopType.Incremental ? loop + eased : eased;
        Write(k == 1f ? landing : k == 0f ? start : math.Lerp(start, end, k));
    }

    T Read() => targetGetter != null ? targetGetter(target!) : getter != null ? getter() : fixedStart;

    void Write(T value)
    {
        if (targetSetter != null) targetSetter(target!, value);
        else setter!(value);
    }

    private protected override void ClearState()
    {
        math = null!;
        getter = null;
        setter = null;
        targetGetter = null;
        targetSetter = null;
        start = end = given = fixedStart = landing = default!;
        hasFixedStart = endsResolved = false;
    }
}

/// <summary>A tween with no value: it waits its duration, for delayed calls.</summary>
internal sealed class IntervalTween : Tween
{
    private protected override Ease InitialEase => Ease.Linear;
    private protected override string Kind => "delayed call";
    private protected override void Startup() { }
    private protected override void Render(int loop, float eased) { }
    private protected override void ClearState() { }
}

using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// The fluent options of every tween. Each returns the tween it was given, with its own type, so a
/// sequence stays a sequence: <c>Tweens.NewSequence().SetLoops(2).Append(...)</c>. Options on a tween
/// that has ended do nothing.
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (tween.IsActive) tween.ease = ease;
        return tween;
    }

    /// <summary>Waits this many seconds before starting (once, not per loop).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween's delay must be a finite number of seconds, 0 or more.");
        if (tween.IsActive) tween.delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all; -1 (or any negative number) loops forever, 0 reads as 1.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (!tween.IsActive) return tween;
        tween.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.loopType = type;
        return tween;
    }

    /// <summary>With true the tween runs on real time: it ignores the time scale (and goes on at 0).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        if (tween.IsActive) tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>The object the tween animates: it is killed by <see cref="TweenManager.Kill"/> on it and stops when it dies.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        if (tween.IsActive) tween.target = target;
        return tween;
    }

    /// <summary>An id that <see cref="TweenManager.Kill"/> and <see cref="TweenManager.IsTweening"/> also match.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        if (tween.IsActive) tween.id = id;
        return tween;
    }

    /// <summary>The end value is an offset from the start value instead of a place.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (tween.IsActive) tween.relative = relative;
        return tween;
    }

    /// <summary>
    /// Plays backwards: the target jumps to the given end value at the tween's first update and runs
    /// back to the value it had then. With SetRelative the jump is by the given offset.
    /// </summary>
    public static T From<T>(this T tween) where T : Tween
    {
        if (tween.IsActive && !tween.prepared) tween.isFrom = true;
        return tween;
    }

    /// <summary>
    /// Reads the duration as a speed in units per second: the duration becomes distance / speed when
    /// the tween starts. Not for tweens inside a sequence, whose place must be known in advance.
    /// </summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        if (!tween.IsActive) return tween;
        if (tween.parent != null || tween is Sequence)
        {
            Log.Error("SetSpeedBased ignored: a sequence or a tween inside one needs its duration in advance.");
            return tween;
        }
        tween.speedBased = speedBased;
        return tween;
    }

    /// <summary>Called once, when the delay is over and the start value has been taken.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        if (tween.IsActive) tween.onStart = callback;
        return tween;
    }

    /// <summary>Called every time the tween sets its value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        if (tween.IsActive) tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called once when the last loop ends (or on <see cref="Tween.Complete"/>); never for a killed tween.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        if (tween.IsActive) tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called once when the tween ends for any reason: completed, killed, or its target died.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        if (tween.IsActive) tween.onKill = callback;
        return tween;
    }
}

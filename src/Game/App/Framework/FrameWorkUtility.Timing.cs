using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>
/// Timed calls: each runs as a routine on <c>host</c> and returns its handle; it ends with the
/// host's object (destroyed or deactivated), and its callback then never runs.
/// </summary>
public static partial class FrameWorkUtility
{
    /// <summary>Runs <paramref name="callback"/> at the end of the current frame.</summary>
    public static RoutineHandle OnEndOfFrame(Component host, Action callback) =>
        Start(host, callback, static cb => AtEndOfFrame(cb));

    /// <summary>Runs <paramref name="callback"/> after <paramref name="updates"/> frames; at once for 0 or less.</summary>
    public static RoutineHandle InUpdates(Component host, int updates, Action callback) =>
        Start(host, callback, cb => AfterFrames(updates, cb));

    /// <summary>Runs <paramref name="callback"/> in the next frame.</summary>
    public static RoutineHandle OnUpdate(Component host, Action callback) => InUpdates(host, 1, callback);

    /// <summary>Runs <paramref name="callback"/> after <paramref name="ticks"/> physics steps; at once for 0 or less.</summary>
    public static RoutineHandle InFixedUpdates(Component host, int ticks, Action callback) =>
        Start(host, callback, cb => AfterFixedSteps(ticks, cb));

    /// <summary>Runs <paramref name="callback"/> after the next physics step.</summary>
    public static RoutineHandle OnFixedUpdate(Component host, Action callback) => InFixedUpdates(host, 1, callback);

    /// <summary>Runs <paramref name="callback"/> after <paramref name="seconds"/> of game time.</summary>
    public static RoutineHandle InSeconds(Component host, float seconds, Action callback) =>
        Start(host, callback, cb => AfterSeconds(seconds, cb));

    /// <summary>
    /// After <paramref name="seconds"/>, runs <paramref name="callback"/> every
    /// <paramref name="interval"/> seconds of game time, the first time at
    /// <paramref name="seconds"/> + <paramref name="interval"/>, until the host's object is no
    /// longer active. Stop it early with the handle.
    /// </summary>
    public static RoutineHandle InSecondsInterval(Component host, float seconds, float interval, Action callback) =>
        Start(host, callback, cb => Every(host, seconds, interval, cb));

    static RoutineHandle Start(Component host, Action callback, Func<Action, IEnumerator<Wait>> routine)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(callback);
        return host.StartRoutine(routine(callback));
    }

    static IEnumerator<Wait> AtEndOfFrame(Action callback)
    {
        yield return Wait.EndOfFrame;
        callback();
    }

    static IEnumerator<Wait> AfterFrames(int frames, Action callback)
    {
        for (int i = 0; i < frames; i++) yield return Wait.NextFrame;
        callback();
    }

    static IEnumerator<Wait> AfterFixedSteps(int ticks, Action callback)
    {
        for (int i = 0; i < ticks; i++) yield return Wait.FixedStep;
        callback();
    }

    static IEnumerator<Wait> AfterSeconds(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }

    static IEnumerator<Wait> Every(Component host, float seconds, float interval, Action callback)
    {
        yield return Wait.Seconds(seconds);
        while (host.IsAlive && host.gameObject.activeInHierarchy)
        {
            yield return Wait.Seconds(interval);
            callback();
        }
    }
}

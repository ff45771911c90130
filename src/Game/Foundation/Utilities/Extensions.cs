using Zidir.Engine.Core;

namespace Zidir.Foundation.Utilities;

/// <summary>Delayed calls on a component, in game time. They die with the component's object (destroyed or deactivated) and never run then.</summary>
public static class Extensions
{
    /// <summary>Runs <paramref name="callback"/> once after <paramref name="time"/> s of game time; at 0, in the next frame.</summary>
    public static RoutineHandle StartDelayAction(this Component component, Action callback, float time)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return component.StartRoutine(Delay(callback, time));
    }

    /// <summary>Runs <paramref name="callback"/> once at the end of the current frame.</summary>
    public static RoutineHandle StartActionEndOfFrame(this Component component, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return component.StartRoutine(DelayEndOfFrame(callback));
    }

    /// <summary>The routine behind <see cref="StartDelayAction"/>, for callers that start it themselves.</summary>
    public static IEnumerator<Wait> Delay(Action callback, float time)
    {
        yield return Wait.Seconds(time);
        callback();
    }

    /// <summary>The routine behind <see cref="StartActionEndOfFrame"/>.</summary>
    public static IEnumerator<Wait> DelayEndOfFrame(Action callback)
    {
        yield return Wait.EndOfFrame;
        callback();
    }
}

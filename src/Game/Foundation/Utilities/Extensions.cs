using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Foundation.Utilities;

/// <summary>
/// Delayed calls on a component, in game time (they die with the component's object, destroyed or
/// deactivated, and never run then), and a turn toward a target.
/// </summary>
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

    /// <summary>
    /// Turns <paramref name="transform"/> about the screen's depth axis toward <paramref name="target"/>:
    /// the goal is the angle of the line from it to the target; the rotation moves from where it is
    /// toward the goal by a spherical blend of this frame's game time times <paramref name="speed"/>
    /// (a blend of 1 or more lands on the goal). Called once a frame, it eases into the target's direction.
    /// </summary>
    public static void FaceTo(this Transform transform, Transform target, float speed)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(target);
        Vector3 from = transform.position, to = target.position;
        float angle = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        Quaternion goal = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        transform.rotation = Quaternion.Slerp(transform.rotation, goal, Mathf.Clamp01(Time.deltaTime * speed));
    }
}

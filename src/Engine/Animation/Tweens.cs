using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// Shortcuts that make tweens on the current host's <see cref="TweenManager"/>. The transform ones
/// read as extension methods (<c>transform.Move(to, 0.5f)</c>) or as plain calls
/// (<c>Tweens.Move(transform, to, 0.5f)</c>); they target the transform, so they stop when its object
/// is destroyed and <see cref="Kill"/> on the transform ends them.
/// <para>
/// A new shortcut is one call to <see cref="To{T}(object, Func{object, T}, Action{object, T}, T, float, TweenMath{T})"/>
/// with static lambdas, e.g. <c>Tweens.To(cam, static c =&gt; ((Camera2D)c).orthographicSize, static (c, v) =&gt; ((Camera2D)c).orthographicSize = v, to, d)</c>.
/// </para>
/// </summary>
public static class Tweens
{
    static TweenManager M => EngineHost.Current.Tweens;

    // ---- generic ----

    /// <summary>
    /// Tweens any value through a getter and a setter (float, Vector2, Vector3, Color, Quaternion, or any
    /// type given a <see cref="TweenMath{T}"/>). It has no target: give it one with SetTarget so that it
    /// stops when that object is destroyed.
    /// </summary>
    public static Tween To<T>(Func<T> getter, Action<T> setter, T to, float duration, TweenMath<T>? math = null) =>
        M.To(getter, setter, to, duration, math);

    /// <summary>Tweens a value of <paramref name="target"/>, with accessors that take the target (no closures).</summary>
    public static Tween To<T>(object target, Func<object, T> getter, Action<object, T> setter, T to, float duration, TweenMath<T>? math = null) =>
        M.To(target, getter, setter, to, duration, math);

    public static Tween Value(float from, float to, float duration, Action<float> setter) => M.Value(from, to, duration, setter);

    public static Tween DelayedCall(float seconds, Action action, bool unscaled = false) => M.DelayedCall(seconds, action, unscaled);

    public static Sequence NewSequence() => M.NewSequence();

    public static Tween Punch(object target, Func<object, Vector3> getter, Action<object, Vector3> setter,
        Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        M.Punch(target, getter, setter, strength, duration, vibrato, elasticity);

    public static Tween Shake(object target, Func<object, Vector3> getter, Action<object, Vector3> setter,
        Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        M.Shake(target, getter, setter, strength, duration, vibrato, randomness, fadeOut);

    /// <summary>Kills every tween whose target or id is <paramref name="target"/>; see <see cref="TweenManager.Kill"/>.</summary>
    public static int Kill(object target, bool complete = false) => M.Kill(target, complete);

    public static void KillAll() => M.KillAll();

    public static bool IsTweening(object target) => M.IsTweening(target);

    // ---- moves ----

    /// <summary>Moves the world position.</summary>
    public static Tween Move(this Transform transform, Vector3 to, float duration) =>
        M.To(transform, static t => ((Transform)t).position, static (t, v) => ((Transform)t).position = v, to, duration);

    public static Tween MoveX(this Transform transform, float to, float duration) =>
        M.To(transform, static t => ((Transform)t).position.X, static (t, x) =>
        {
            var tr = (Transform)t;
            Vector3 p = tr.position;
            p.X = x;
            tr.position = p;
        }, to, duration);

    public static Tween MoveY(this Transform transform, float to, float duration) =>
        M.To(transform, static t => ((Transform)t).position.Y, static (t, y) =>
        {
            var tr = (Transform)t;
            Vector3 p = tr.position;
            p.Y = y;
            tr.position = p;
        }, to, duration);

    /// <summary>Moves the position relative to the parent.</summary>
    public static Tween LocalMove(this Transform transform, Vector3 to, float duration) =>
        M.To(transform, static t => ((Transform)t).localPosition, static (t, v) => ((Transform)t).localPosition = v, to, duration);

    public static Tween LocalMoveX(this Transform transform, float to, float duration) =>
        M.To(transform, static t => ((Transform)t).localPosition.X, static (t, x) =>
        {
            var tr = (Transform)t;
            tr.localPosition = tr.localPosition with { X = x };
        }, to, duration);

    public static Tween LocalMoveY(this Transform transform, float to, float duration) =>
        M.To(transform, static t => ((Transform)t).localPosition.Y, static (t, y) =>
        {
            var tr = (Transform)t;
            tr.localPosition = tr.localPosition with { Y = y };
        }, to, duration);

    // ---- scales (local) ----

    public static Tween Scale(this Transform transform, Vector3 to, float duration) =>
        M.To(transform, static t => ((Transform)t).localScale, static (t, v) => ((Transform)t).localScale = v, to, duration);

    /// <summary>Scales all three axes to <paramref name="to"/>.</summary>
    public static Tween Scale(this Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    public static Tween ScaleX(this Transform transform, float to, float duration) =>
        M.To(transform, static t => ((Transform)t).localScale.X, static (t, x) =>
        {
            var tr = (Transform)t;
            tr.localScale = tr.localScale with { X = x };
        }, to, duration);

    public static Tween ScaleY(this Transform transform, float to, float duration) =>
        M.To(transform, static t => ((Transform)t).localScale.Y, static (t, y) =>
        {
            var tr = (Transform)t;
            tr.localScale = tr.localScale with { Y = y };
        }, to, duration);

    // ---- rotations (Euler degrees) ----

    /// <summary>
    /// Turns the world rotation to <paramref name="euler"/> degrees, the short way round on each axis.
    /// With SetRelative the angles are added instead, so (0, 0, 360) makes a full turn.
    /// </summary>
    public static Tween Rotate(this Transform transform, Vector3 euler, float duration) =>
        M.To(transform, static t => ((Transform)t).eulerAngles, static (t, v) => ((Transform)t).eulerAngles = v, euler, duration, TweenMaths.EulerAngles);

    /// <summary>As <see cref="Rotate"/>, for the rotation relative to the parent.</summary>
    public static Tween LocalRotate(this Transform transform, Vector3 euler, float duration) =>
        M.To(transform, static t => ((Transform)t).localEulerAngles, static (t, v) => ((Transform)t).localEulerAngles = v, euler, duration, TweenMaths.EulerAngles);

    // ---- punches and shakes (local values) ----

    public static Tween PunchPosition(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        M.Punch(transform, LocalPosition, SetLocalPosition, strength, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        M.Punch(transform, LocalScale, SetLocalScale, strength, duration, vibrato, elasticity);

    /// <summary>Punches the local Euler angles by <paramref name="strength"/> degrees.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        M.Punch(transform, LocalEuler, SetLocalEuler, strength, duration, vibrato, elasticity);

    public static Tween ShakePosition(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        M.Shake(transform, LocalPosition, SetLocalPosition, strength, duration, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles by up to <paramref name="strength"/> degrees.</summary>
    public static Tween ShakeRotation(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        M.Shake(transform, LocalEuler, SetLocalEuler, strength, duration, vibrato, randomness, fadeOut);

    public static Tween ShakeScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        M.Shake(transform, LocalScale, SetLocalScale, strength, duration, vibrato, randomness, fadeOut);

    static readonly Func<object, Vector3> LocalPosition = static t => ((Transform)t).localPosition;
    static readonly Action<object, Vector3> SetLocalPosition = static (t, v) => ((Transform)t).localPosition = v;
    static readonly Func<object, Vector3> LocalScale = static t => ((Transform)t).localScale;
    static readonly Action<object, Vector3> SetLocalScale = static (t, v) => ((Transform)t).localScale = v;
    static readonly Func<object, Vector3> LocalEuler = static t => ((Transform)t).localEulerAngles;
    static readonly Action<object, Vector3> SetLocalEuler = static (t, v) => ((Transform)t).localEulerAngles = v;
}

using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>Moving and turning transforms, and layers down a hierarchy.</summary>
public static partial class FrameWorkUtility
{
    /// <summary>
    /// Tweens the world position and rotation of <paramref name="transform"/> to those of
    /// <paramref name="target"/> over <paramref name="duration"/> s after <paramref name="delay"/> s;
    /// <paramref name="onCompleted"/> (if any) runs when the turn completes.
    /// </summary>
    public static void DoTransform(Transform transform, Transform target, float duration, float delay, Action? onCompleted = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(target);
        transform.Move(target.position, duration).SetDelay(delay);
        transform.Rotate(target.eulerAngles, duration).SetDelay(delay).OnComplete(onCompleted);
    }

    /// <summary>As <see cref="DoTransform"/>, with the positions and rotations relative to the parents.</summary>
    public static void DoLocalTransform(Transform transform, Transform target, float duration, float delay, Action? onCompleted = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(target);
        transform.LocalMove(target.localPosition, duration).SetDelay(delay);
        transform.LocalRotate(target.localEulerAngles, duration).SetDelay(delay).OnComplete(onCompleted);
    }

    /// <summary>
    /// One step of turning <paramref name="transform"/> to look at <paramref name="target"/> (its
    /// depth axis pointing there, its up axis kept up): a spherical blend from the current rotation
    /// by this frame's game time times <paramref name="damping"/>. Call it once a frame.
    /// </summary>
    public static void SmoothLookAt(Transform transform, Transform target, float damping)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(target);
        if (LookRotation(target.position - transform.position) is { } look)
            transform.rotation = Quaternion.Slerp(transform.rotation, look, Mathf.Clamp01(Time.deltaTime * damping));
    }

    /// <summary>
    /// Turns <paramref name="transform"/> to look at <paramref name="target"/> over
    /// <paramref name="duration"/> s on <paramref name="host"/>: each frame the blend t grows by the
    /// frame time over the duration and the rotation moves by t toward the target's direction; once t
    /// reaches 1, <paramref name="onCompleted"/> (if any). <paramref name="damping"/> is not used.
    /// Ends without the callback when either transform goes.
    /// </summary>
    public static RoutineHandle SmoothLookAtInSeconds(Component host, Transform transform, Transform target, float damping, float duration, Action? onCompleted = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(target);
        return host.StartRoutine(LookOver(transform, target, duration, onCompleted));
    }

    static IEnumerator<Wait> LookOver(Transform transform, Transform target, float duration, Action? onCompleted)
    {
        float t = 0f;
        while (t < 1f)
        {
            if (!transform.IsAlive || !target.IsAlive) yield break;
            t += duration > 0f ? Time.deltaTime / duration : 1f;
            if (LookRotation(target.position - transform.position) is { } look)
                transform.rotation = Quaternion.Slerp(transform.rotation, look, Mathf.Clamp01(t));
            if (t < 1f) yield return Wait.NextFrame;
        }
        onCompleted?.Invoke();
    }

    /// <summary>
    /// The rotation that points the depth axis (+z) along <paramref name="forward"/> with the up
    /// axis as near world up as it can be; null for no direction.
    /// </summary>
    static Quaternion? LookRotation(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-12f) return null;
        Vector3 z = Vector3.Normalize(forward);
        Vector3 up = MathF.Abs(Vector3.Dot(z, Vector3.UnitY)) > 0.9999f ? -Vector3.UnitZ * MathF.Sign(z.Y) : Vector3.UnitY;
        Vector3 x = Vector3.Normalize(Vector3.Cross(up, z));
        Vector3 y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Puts <paramref name="obj"/> and every object below it on <paramref name="layer"/>.</summary>
    public static void SetLayerRecursively(GameObject obj, int layer)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.layer = layer;
        Transform t = obj.transform;
        for (int i = 0; i < t.childCount; i++) SetLayerRecursively(t.GetChild(i).gameObject, layer);
    }
}

using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>
/// The steering the boss rockets and stones share each frame: the object's right axis turns toward
/// its destination by at most <c>turnSpeed × dt</c> (a move between vectors, not an angle), then
/// the object moves along that axis by <c>moveSpeed × dt</c> in world space.
/// </summary>
public static class BossShotSteering
{
    /// <summary>Closer to the destination than this, the object turns no more.</summary>
    public const float ArrivedDistance = 1e-5f;

    public static void Step(Transform transform, Vector3 destination, float turnSpeed, float moveSpeed, float dt)
    {
        Vector3 p = transform.position;
        var toDestination = new Vector2(destination.X - p.X, destination.Y - p.Y);
        float length = toDestination.Length();
        Vector2 u = length < ArrivedDistance ? Vector2.Zero : toDestination / length;
        Vector3 r = transform.right;
        Vector2 axis = Mathf.MoveTowards(new Vector2(r.X, r.Y), u, turnSpeed * dt);
        if (axis.LengthSquared() > 1e-12f)
            transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(axis.Y, axis.X));
        Vector3 right = transform.right;
        transform.position = p + right * (moveSpeed * dt);
    }
}

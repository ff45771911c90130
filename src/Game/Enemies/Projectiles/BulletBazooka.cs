using System.Numerics;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Projectiles;

/// <summary>
/// The enemy bazooka's rocket: it flies straight for <see cref="delayBeforeChase"/>, then homes on
/// its <see cref="BaseBullet.target"/> for <see cref="timeOutChase"/> seconds (turning every
/// <see cref="delaySeek"/>), then flies straight again; with no target it never turns. It ends in a
/// medium explosion with a shake and "sfx_explosive". Stores itself in
/// <see cref="EnemyPools.poolBulletBazooka"/> when it ends.
/// </summary>
public sealed class BulletBazooka : HomingBullet
{
    public BulletBazooka() : base(delaySeek: 0.03f) { }

    /// <summary>Steps the right axis toward the unit direction to <paramref name="point"/> by at most <paramref name="maxStep"/>, snapping to it when closer.</summary>
    protected override void Steer(Vector3 point, float maxStep)
    {
        Vector3 p = transform.position;
        var toTarget = new Vector2(point.X - p.X, point.Y - p.Y);
        if (toTarget.LengthSquared() < 1e-8f) return;
        Vector3 r = transform.right;
        Vector2 axis = Mathf.MoveTowards(new Vector2(r.X, r.Y), Vector2.Normalize(toTarget), maxStep);
        if (axis.LengthSquared() < 1e-8f) return;
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(axis.Y, axis.X));
    }

    /// <summary>The base's put-away, then the pool.</summary>
    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolBulletBazooka.Store(this);
    }
}

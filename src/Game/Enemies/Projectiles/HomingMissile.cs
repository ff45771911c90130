using System.Numerics;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Projectiles;

/// <summary>
/// The helicopter's missile: it flies straight for <see cref="delayBeforeChase"/>, then for
/// <see cref="timeOutChase"/> seconds steers its right axis toward its <see cref="BaseBullet.target"/>
/// every <see cref="delaySeek"/> (a straight-line step of the axis vector, not an angular turn), then
/// flies straight on. It ends in a medium explosion with a shake and "sfx_explosive", and stores
/// itself in <see cref="EnemyPools.poolHomingMissile"/>.
/// </summary>
public sealed class HomingMissile : BaseBullet
{
    /// <summary>Degrees a fan slot turns the missile about z.</summary>
    public const float FanStepDegrees = 45f;

    const float NearSqr = 1e-10f;

    public float turnSpeed;
    public float delayBeforeChase;
    public float delaySeek = 0.01f;
    public float timeOutChase = 2.5f;
    public float timer;
    public float timerSeek;
    public float countTimeOutChase;

    /// <summary>Turns the missile about its z axis by <paramref name="index"/> × 45 degrees.</summary>
    public void Rotate(int index) =>
        transform.rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, index * FanStepDegrees * (MathF.PI / 180f));

    public override void Move()
    {
        float dt = Time.deltaTime;
        if (timer < delayBeforeChase) timer += dt;
        else if (target != null && countTimeOutChase < timeOutChase)
        {
            countTimeOutChase += dt;
            timerSeek += dt;
            if (timerSeek > delaySeek)
            {
                timerSeek = 0f;
                Steer(target.position, turnSpeed * dt);
            }
        }
        transform.Translate(transform.right * (moveSpeed * dt));
    }

    // The right axis moves toward the unit direction to the point; the result is the new right axis.
    void Steer(Vector3 point, float maxStep)
    {
        Vector3 p = transform.position;
        var toTarget = new Vector2(point.X - p.X, point.Y - p.Y);
        Vector2 direction = toTarget.LengthSquared() < NearSqr ? Vector2.Zero : Vector2.Normalize(toTarget);
        Vector3 r = transform.right;
        Vector2 axis = Mathf.MoveTowards(new Vector2(r.X, r.Y), direction, maxStep);
        if (axis.LengthSquared() < NearSqr) return;
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(axis.Y, axis.X));
    }

    public override void SpawnHitEffect() => EnemyImpact.Explosion(transform.position, EnemyImpact.ShakeAmount, EnemyImpact.ShakeDuration);

    /// <summary>The base step, the flight timers back to 0 (the seek timer runs on), then the pool.</summary>
    public override void Deactive()
    {
        base.Deactive();
        timer = 0f;
        countTimeOutChase = 0f;
        EnemyPools.Instance.poolHomingMissile.Store(this);
    }
}

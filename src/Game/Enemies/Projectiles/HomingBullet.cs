using System.Numerics;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Projectiles;

/// <summary>
/// What the rocket and the missile share in flight: straight for <see cref="delayBeforeChase"/>,
/// then for <see cref="timeOutChase"/> seconds a turn toward the <see cref="BaseBullet.target"/>
/// every <see cref="delaySeek"/> (at most <see cref="turnSpeed"/> a second, the kinds' own way),
/// then straight again; with no target it never turns. It ends in a medium explosion with a shake
/// and "sfx_explosive"; put away, its flight timers start again (the seek timer runs on).
/// </summary>
public abstract class HomingBullet : BaseBullet
{
    public float turnSpeed;
    public float delayBeforeChase;
    public float delaySeek;
    public float timeOutChase = 2.5f;
    public float timer;
    public float timerSeek;
    public float countTimeOutChase;

    protected HomingBullet(float delaySeek) => this.delaySeek = delaySeek;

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

    /// <summary>One turn of the right axis toward <paramref name="point"/>, by at most <paramref name="maxStep"/>.</summary>
    protected abstract void Steer(Vector3 point, float maxStep);

    public override void SpawnHitEffect() => EnemyImpact.Explosion.Play(transform.position);

    /// <summary>The base step and the flight timers back to 0 (the seek timer runs on); the kinds then store it in their pool.</summary>
    public override void Deactive()
    {
        base.Deactive();
        timer = 0f;
        countTimeOutChase = 0f;
    }
}

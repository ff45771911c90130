using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// The shotgun's blast: a short-range shot that hurts every unit it passes through with the full
/// packet (once per collider it touches), is stopped by nothing and ends at its reach. It shows no
/// impact. Stores itself in <see cref="PoolingController.poolBulletShotgun"/> when it ends.
/// </summary>
public class BulletShotgun : BaseBullet
{
    /// <summary>The reach of a blast when its template sets none.</summary>
    public const float DefaultDistance = 3.5f;

    /// <summary>How far the blast flies from where it was released.</summary>
    public float distance = DefaultDistance;
    public Vector2 startPoint;
    /// <summary>The packet's damage at release, dealt whole to each victim in turn.</summary>
    float releaseDamage;

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(attackData, releasePoint, moveSpeed, parent);
        releaseDamage = attackData.damage;
        Vector3 p = transform.position;
        startPoint = new Vector2(p.X, p.Y);
    }

    /// <summary>Ends the blast at its reach; it has no screen test and no lifetime.</summary>
    public override void TrackingDeactive()
    {
        Vector3 p = transform.position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), startPoint) >= distance) Deactive();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!gameObject.activeSelf || attackData == null || FindVictim(other) is not { } victim) return;
        attackData.damage = releaseDamage;
        victim.TakeDamage(attackData);
    }

    public override void SpawnHitEffect() { }

    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletShotgun.Store(this);
    }
}

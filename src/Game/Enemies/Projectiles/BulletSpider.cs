using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Enemies.Projectiles;

/// <summary>
/// The spider's shot: it weaves on a sine about a line along its right axis (its phase follows the
/// time since the scene was loaded, not the shot's age), passes through the ground, walls and
/// everything else, and ends only on the hero (who takes the packet, with no
/// <c>EnemyShootHitPlayer</c>) or at the screen test. Stores itself in
/// <see cref="EnemyPools.poolBulletSpider"/> when it ends.
/// </summary>
public sealed class BulletSpider : BaseBullet
{
    public float amplitude = 0.5f;
    public float rate = 0.5f;
    /// <summary>The point on the weave's centre line the shot has reached.</summary>
    public Vector3 startPos;

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(attackData, releasePoint, moveSpeed, parent);
        startPos = releasePoint.position;
    }

    public override void Move()
    {
        float s = MathF.Sin(Time.timeSinceLevelLoad / rate);
        startPos += transform.right * (moveSpeed * Time.deltaTime);
        transform.position = startPos + transform.up * (amplitude * s);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        GameObject root = other.transform.root.gameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER)) return;
        if (attackData != null) GameController.Instance.GetUnit(root)?.TakeDamage(attackData);
        SpawnHitEffect();
        Deactive();
    }

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolBulletSpider.Store(this);
    }
}

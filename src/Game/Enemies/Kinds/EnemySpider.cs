using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The walking mine: patrols, scuttles at the hero and, with its line of fire free, squats with its
/// lamp glowing red (its shoot animation, the tell) and spits a weaving shot each attack interval.
/// </summary>
public class EnemySpider : BaseEnemy
{
    /// <summary>The shot a release takes when its pool is empty.</summary>
    public Template? bulletPrefab;
    /// <summary>Not read.</summary>
    public bool flagShoot;

    public override void Attack()
    {
        if (!IsAttackingLiveTarget()) return;
        GetCloseToTarget();
        CheckAllowAttackTarget();
        if (isAllowAttackTarget) EnemyGunSoldier.StartShot(this);
    }

    /// <summary>A shot from the aim point with this spider's packet at the record's bullet speed, without a sound.</summary>
    public override void ReleaseAttack()
    {
        if (aimPoint == null) return;
        BulletSpider? bullet = EnemyPools.Instance.poolBulletSpider.Take(bulletPrefab);
        bullet?.Active(GetCurentAttackData(), aimPoint, baseStats?.BulletSpeed ?? 0f, PoolingController.Instance.groupBullet);
    }

    /// <summary>The close range is the near sensor's radius.</summary>
    public override void SetCloseRange()
    {
        if (nearSensor?.col is { } col) closeUpRange = col.radius;
    }
}

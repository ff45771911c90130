using Zidir.Combat.Units;
using Zidir.Enemies.Projectiles;

namespace Zidir.Enemies.Weapons;

/// <summary>
/// The enemy sniper rifle: fires a <see cref="BulletSniper"/> from <see cref="EnemyPools.poolBulletSniper"/>,
/// and carries the sight line the sniper shows while it has a target (<see cref="ActiveLaserAim"/>).
/// </summary>
public sealed class GunEnemyAWP : BaseGunEnemy
{
    public SniperLaser? laserAim;

    public override void Attack(BaseEnemy attacker)
    {
        base.Attack(attacker);
        Launch(EnemyPools.Instance.poolBulletSniper, attacker);
    }

    /// <summary>Shows or hides the sight line.</summary>
    public void ActiveLaserAim(bool isActive) => laserAim?.gameObject.SetActive(isActive);
}

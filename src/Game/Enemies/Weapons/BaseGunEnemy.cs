using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Weapons;

/// <summary>
/// The gun part a regular enemy holds: it follows the enemy's gun bone, shows its muzzle flash and
/// launches the kind's projectile with the enemy's own packet and bullet speed (the part carries no
/// stats). The enemy kind calls <see cref="Active"/> when it sets up its weapon and
/// <see cref="Attack"/> on its shoot animation event.
/// </summary>
public abstract class BaseGunEnemy : Component
{
    public SpriteRenderer? spr;
    public Transform? firePoint;
    public Transform? muzzlePoint;
    /// <summary>The projectile a shot takes when its pool is empty.</summary>
    public Template? bulletPrefab;
    public Template? muzzlePrefab;
    /// <summary>The flash, made on the first shot.</summary>
    public BaseMuzzle? muzzle;
    public BoneFollower? bone;
    /// <summary>The gun's shot sound (<see cref="EnemyWeaponSounds"/>); the holder plays it as its attack sound.</summary>
    public AudioClip? soundShoot;

    protected override void Awake() => bone ??= WeaponBone.Follower(gameObject);

    /// <summary>
    /// Binds the part to <paramref name="shooter"/>'s gun bone (bone rotation, skeleton flip and z
    /// followed, scale not) and shows it. A shooter without a skeleton leaves the part where it is.
    /// </summary>
    public void Active(BaseEnemy shooter)
    {
        bone ??= WeaponBone.Follower(gameObject);
        WeaponBone.Bind(gameObject, bone, shooter, shooter.gunBone);
    }

    /// <summary>One shot by <paramref name="attacker"/>: the flash (made on first use at the muzzle point, under its parent); each kind then launches its projectile.</summary>
    public virtual void Attack(BaseEnemy attacker)
    {
        if (muzzlePrefab != null && muzzle == null)
        {
            Transform at = muzzlePoint ?? transform;
            muzzle = Instantiate(muzzlePrefab, at.position, at.rotation, at.parent).GetComponent<BaseMuzzle>();
        }
        muzzle?.Active();
    }

    /// <summary>
    /// A projectile from <paramref name="pool"/> (or a copy of <see cref="bulletPrefab"/>) launched from
    /// the fire point with <paramref name="attacker"/>'s packet and its stat asset's bullet speed,
    /// under the bullet group; null when there is none to launch.
    /// </summary>
    protected T? Launch<T>(ObjectPooling<T> pool, BaseEnemy attacker) where T : BaseBullet
    {
        if (firePoint == null) return null;
        T? bullet = pool.Take(bulletPrefab);
        if (bullet == null) return null;
        bullet.Active(attacker.GetCurentAttackData(), firePoint, attacker.baseStats?.BulletSpeed ?? 0f, PoolingController.Instance.groupBullet);
        return bullet;
    }
}

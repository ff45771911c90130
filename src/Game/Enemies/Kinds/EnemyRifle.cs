using Zidir.Combat.Units;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The rifleman: closes in on the hero, raises his gun (the aim is his tell) and, half a second
/// after the aim settles, fires whenever his line of fire is free and the attack interval has passed.
/// </summary>
public class EnemyRifle : BaseEnemy
{
    /// <summary>Not read.</summary>
    public bool isHideOnBush;
    /// <summary>The gun templates, one per map.</summary>
    public Template?[] gunPrefabs = [];
    /// <summary>The skeleton's renderers drawn in front of and behind the gun.</summary>
    public Renderer?[] frontWeaponParts = [], behindWeaponParts = [];
    /// <summary>The gun made at creation.</summary>
    public BaseGunEnemy? gun;

    readonly Action readyToAttack;

    public EnemyRifle() => readyToAttack = ReadyToAttack;

    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, level);

    protected override void Update()
    {
        if (isDead)
        {
            SoldiersShot.Aim(this, false);
            return;
        }
        UpdateDirection();
        TrackAimPoint();
        Idle();
        Patrol();
        Attack();
    }

    public override void Attack()
    {
        if (state != EnemyState.Attack) return;
        if (target == null || target.isDead)
        {
            CancelCombat();
            return;
        }
        GetCloseToTarget();
        CheckAllowAttackTarget();
        if (isAllowAttackTarget && isReadyAttack) SoldiersShot.Shoot(this);
    }

    /// <summary>The base's aim, with the gun arm turned toward the target while it is held.</summary>
    public override void TrackAimPoint()
    {
        base.TrackAimPoint();
        SoldiersShot.Aim(this, target != null);
    }

    public override void InitWeapon()
    {
        if (gunPrefabs.Length == 0) return;
        gun = SoldiersWeaponChoice.Create<BaseGunEnemy>(gunPrefabs, SoldiersWeaponChoice.Index(gunPrefabs.Length, Random), this);
        if (gun == null) return;
        gun.Active(this);
        soundAttack = gun.soundShoot;
    }

    public override void InitSortingLayerSkeleton()
    {
        int r = SoldiersWeaponChoice.DrawOrder(Random);
        if (gun?.spr != null) gun.spr.sortingOrder = r;
        SoldiersWeaponChoice.SetOrder(frontWeaponParts, r + 1);
        SoldiersWeaponChoice.SetOrder(behindWeaponParts, r - 1);
    }

    /// <summary>The shot sound, then the gun fires.</summary>
    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        gun?.Attack(this);
    }

    /// <summary>After a death's end, a settled aim readies the shot half a second later.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead) return;
        if (trackEntry.Animation.Name == aim) DelayAction(readyToAttack, StaticValue.waitHalfSec);
    }

    public override void Die()
    {
        base.Die();
        this.Post(EventID.KillEnemyRifle);
    }

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolEnemyRifle.Store(this);
    }

    public override BaseEnemy? GetFromPool() =>
        EnemyPools.Take(EnemyPools.Instance.poolEnemyRifle, Templates.Find(EnemyKinds.Get(EnemyKinds.Rifle).TemplatePath));
}

using Zidir.Combat.Units;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The rocket soldier: stands where he sighted the hero, shoulders his launcher (the aim is his
/// tell) and fires a homing rocket each attack interval once the aim has settled, walls or not.
/// </summary>
public class EnemyBazooka : BaseEnemy
{
    /// <summary>The launcher templates, one per map.</summary>
    public Template?[] gunPrefabs = [];
    /// <summary>The skeleton's renderers drawn in front of and behind the launcher.</summary>
    public Renderer?[] frontWeaponParts = [], behindWeaponParts = [];
    /// <summary>The launcher made at creation.</summary>
    public BaseGunEnemy? gun;

    readonly Action readyToAttack;

    public EnemyBazooka() => readyToAttack = ReadyToAttack;

    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA, level);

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

    /// <summary>Never closes in and tests no line of fire: it shoots once ready.</summary>
    public override void Attack()
    {
        if (state != EnemyState.Attack) return;
        if (target == null || target.isDead)
        {
            CancelCombat();
            return;
        }
        if (isReadyAttack) SoldiersShot.Shoot(this);
    }

    /// <summary>Targets the unit and stands where it is.</summary>
    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        PlayAnimationIdle();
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

    /// <summary>The parts behind the launcher share its order.</summary>
    public override void InitSortingLayerSkeleton()
    {
        int r = SoldiersWeaponChoice.DrawOrder(Random);
        if (gun?.spr != null) gun.spr.sortingOrder = r;
        SoldiersWeaponChoice.SetOrder(frontWeaponParts, r + 1);
        SoldiersWeaponChoice.SetOrder(behindWeaponParts, r);
    }

    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        gun?.Attack(this);
    }

    /// <summary>A settled aim readies the shot half a second later; a finished shot goes back to idle.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead) return;
        string name = trackEntry.Animation.Name;
        if (name == aim) DelayAction(readyToAttack, StaticValue.waitHalfSec);
        else if (name == shoot) PlayAnimationIdle();
    }

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolEnemyBazooka.Store(this);
    }

    public override BaseEnemy? GetFromPool() =>
        EnemyPools.Take(EnemyPools.Instance.poolEnemyBazooka, Templates.Find(EnemyKinds.Get(EnemyKinds.Bazooka).TemplatePath));
}

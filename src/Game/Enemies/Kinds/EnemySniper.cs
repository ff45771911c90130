using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The sniper: never walks at the hero; from where it stands it shows its laser sight while it has a
/// target and fires its scoped rifle each attack interval. A hero who steps in close meets its
/// knife: the blade raised behind the head is its tell, and the slash hurts each unit near it.
/// </summary>
public class EnemySniper : BaseEnemy
{
    /// <summary>Below this x distance to the target the sniper does not aim.</summary>
    public const float MinAimDistanceX = 0.7f;

    /// <summary>The bounds of the close range a renewal draws.</summary>
    public const float MinCloseRangeSniper = 0.9f, MaxCloseRangeSniper = 1.25f;

    /// <summary>The skeleton's renderers drawn in front of and behind the gun.</summary>
    public Renderer?[] frontWeaponParts = [], behindWeaponParts = [];
    /// <summary>The gun templates, one per map; only a sniper rifle is kept.</summary>
    public Template?[] gunPrefabs = [];
    /// <summary>The knife templates, one per map.</summary>
    public Template?[] knifePrefabs = [];
    /// <summary>The slash the knife strike shows.</summary>
    public WindBlade? windEffect;
    public GunEnemyAWP? gun;
    public BaseMeleeWeaponEnemy? knife;
    public bool isUsingGun;
    /// <summary>A knife strike is under way.</summary>
    public bool flagKnife;
    public float lastTimeKnife;
    /// <summary>Played as the knife strikes.</summary>
    public AudioClip? soundKnife;
    /// <summary>The sight line's width, range and stopping layers from the template file, applied to the rifle made at creation.</summary>
    public SniperTemplateData? laserTuning;

    readonly Action readyToAttack;
    RigRenderer? rigRenderer;

    public EnemySniper() => readyToAttack = ReadyToAttack;

    SO_EnemySniperStats? Record => baseStats as SO_EnemySniperStats;

    /// <summary>Turns, aims, idles (it never patrols) and attacks; the sight shows exactly while it has a target.</summary>
    protected override void Update()
    {
        if (isDead)
        {
            gun?.ActiveLaserAim(false);
            EnemyGunSoldier.AimGunArm(this, false);
            return;
        }
        UpdateDirection();
        TrackAimPoint();
        Idle();
        Attack();
        gun?.ActiveLaserAim(target != null);
    }

    public override void Attack()
    {
        if (!IsAttackingLiveTarget()) return;
        if (isUsingGun)
        {
            if (!flagKnife) EnemyGunSoldier.StartShot(this);
            return;
        }
        float wait = Record is { KnifeAttackTimePerSecond: > 0f } r ? 1f / r.KnifeAttackTimePerSecond : float.PositiveInfinity;
        if (flagKnife || flagGetCloseToTarget || Time.time - lastTimeKnife <= wait) return;
        lastTimeKnife = Time.time;
        flagKnife = true;
        PlayAnimation(TrackUpper, meleeAttack, false);
        windEffect?.Active(true);
    }

    /// <summary>Aims while the target is at least <see cref="MinAimDistanceX"/> away on x and no strike is under way; the aim bone rests on the target's body centre.</summary>
    public override void TrackAimPoint()
    {
        if (target == null)
        {
            ActiveAim(false);
            EnemyGunSoldier.AimGunArm(this, false);
            return;
        }
        bool isAiming = MathF.Abs(target.transform.position.X - transform.position.X) >= MinAimDistanceX && !flagKnife;
        ActiveAim(isAiming);
        if (aimBone != null) aimBone.transform.position = target.BodyCenterPoint.position;
        EnemyGunSoldier.AimGunArm(this, isAiming);
    }

    /// <summary>Holds the gun or the knife: the one in use shows, the other hides, and the aim is reset.</summary>
    public void SwitchWeapon(bool isUsingGun)
    {
        this.isUsingGun = isUsingGun;
        gun?.gameObject.SetActive(isUsingGun);
        knife?.gameObject.SetActive(!isUsingGun);
        // The rig draws what the hand holds.
        rigRenderer?.SetLayerSprite(EnemyRigs.Soldier.GunLayer, isUsingGun ? null : ArtNames.MeleeWeapon(MeleeKind.Knife));
        ResetAim();
    }

    public override void Renew()
    {
        base.Renew();
        flagKnife = false;
        SwitchWeapon(true);
        gun?.ActiveLaserAim(false);
    }

    /// <summary>A close range between 0.9 and 1.25, which the near sensor's radius becomes.</summary>
    public override void SetCloseRange()
    {
        closeUpRange = Random.Range(MinCloseRangeSniper, MaxCloseRangeSniper);
        if (nearSensor?.col is { } col) col.radius = closeUpRange;
    }

    /// <summary>Targets the unit; the sniper never closes in.</summary>
    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        flagGetCloseToTarget = false;
    }

    public override void OnUnitGetOutFarSensor(BaseUnit unit) => CancelCombat();

    /// <summary>Stands, counts the unit among its near victims and takes up the knife.</summary>
    public override void OnUnitGetInNearSensor(BaseUnit unit)
    {
        flagGetCloseToTarget = false;
        PlayAnimationIdle();
        StopMoving();
        if (!nearbyVictims.Contains(unit)) nearbyVictims.Add(unit);
        SwitchWeapon(false);
    }

    /// <summary>Takes up the gun again, ready a second later; the unit stays among the near victims.</summary>
    public override void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        isReadyAttack = false;
        SwitchWeapon(true);
        DelayAction(readyToAttack, StaticValue.waitOneSec);
    }

    /// <summary>After the shot's event, the strike's event cuts every near victim with the knife's damage.</summary>
    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        if (isDead || string.IsNullOrEmpty(eventMeleeAttack) || e.Name != eventMeleeAttack) return;
        PlaySound(soundKnife);
        float damage = Record?.KnifeDamage ?? 0f;
        for (int i = 0; i < nearbyVictims.Count; i++)
        {
            AttackData packet = GetCurentAttackData();
            packet.damage = damage;
            nearbyVictims[i].TakeDamage(packet);
        }
    }

    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead || trackEntry.Animation.Name != meleeAttack) return;
        flagKnife = false;
        skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
    }

    /// <summary>The base's; a hit that kills with the sniper rifle of the gun table also counts as an AWP kill.</summary>
    public override void TakeDamage(AttackData attackData)
    {
        bool wasAlive = !isDead;
        base.TakeDamage(attackData);
        if (!wasAlive || !isDead || attackData.weaponId == -1) return;
        if (GameData.staticGunData?.GetData(attackData.weaponId) is { id: StaticValue.GUN_ID_AWP })
            this.Post(EventID.KillEnemySniperByGunAWP);
    }

    public override void InitWeapon()
    {
        rigRenderer = skeletonAnimation?.GetComponent<RigRenderer>();
        int index = SoldiersWeaponChoice.Index(Math.Max(gunPrefabs.Length, knifePrefabs.Length), Random);
        if (gunPrefabs.Length > 0)
        {
            gun = SoldiersWeaponChoice.Create<GunEnemyAWP>(gunPrefabs, index < gunPrefabs.Length ? index : 0, this);
            if (gun != null)
            {
                gun.Active(this);
                soundAttack = gun.soundShoot;
                TuneLaser(gun.laserAim);
            }
        }
        if (knifePrefabs.Length > 0)
        {
            knife = SoldiersWeaponChoice.Create<BaseMeleeWeaponEnemy>(knifePrefabs, index < knifePrefabs.Length ? index : 0, this);
            knife?.Active(this);
        }
    }

    void TuneLaser(SniperLaser? laser)
    {
        if (laser == null || laserTuning == null) return;
        laser.laserWidth = laserTuning.laserWidth;
        laser.laserRange = laserTuning.laserRange;
        laser.collisionMask = LayerMask.GetMask([.. laserTuning.collisionMask]);
    }

    /// <summary>As the rifleman's; the knife shares the gun's order.</summary>
    public override void InitSortingLayerSkeleton()
    {
        int r = SoldiersWeaponChoice.DrawOrder(Random);
        if (gun?.spr != null) gun.spr.sortingOrder = r;
        SoldiersWeaponChoice.SetOrder(frontWeaponParts, r + 1);
        SoldiersWeaponChoice.SetOrder(behindWeaponParts, r - 1);
        if (knife?.GetComponent<SpriteRenderer>() is { } blade) blade.sortingOrder = r;
    }

    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        gun?.Attack(this);
    }
}

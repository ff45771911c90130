using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Combat.Effects;
using Zidir.Foundation.Seams;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// What both tanks share: they sit on the vehicle layer, cannot be stunned, patrol in longer legs,
/// never close in or aim, fire the moment an attack starts (their shoot animation is the tell and
/// carries no shot event), blow up when they die and post a grenade kill when a grenade took them
/// from alive to dead (the tank kill is their rows'). The kinds say how a shot leaves and whether the line of
/// fire must be free.
/// </summary>
public abstract class BaseTankEnemy : BaseEnemy
{
    /// <summary>Where the first patrol point lies ahead.</summary>
    public const float TankInitialPatrolDistance = 2f;

    /// <summary>The bounds of a tank's patrol leg.</summary>
    public const float TankMinPatrolDistance = 2f, TankMaxPatrolDistance = 4.5f;

    /// <summary>Muzzle flash and dust cloud templates.</summary>
    public Template? muzzlePrefab, dustMuzzlePrefab;
    /// <summary>Where the shell leaves, and where the muzzle effects are made.</summary>
    public Transform? firePoint, muzzlePoint;
    /// <summary>The muzzle effects, made at the first shot.</summary>
    public BaseMuzzle? muzzle, dustMuzzle;

    // The shells' packets, filled again once no shell holds them.
    readonly AttackDataPool packets = new();

    /// <summary>The base's renewal; a tank is never stunned.</summary>
    public override void Renew()
    {
        base.Renew();
        isEffectMeleeWeapon = false;
    }

    /// <summary>Body and feet both on the vehicle layer when active, on the default layer otherwise.</summary>
    public override void SetColliderLayers(bool isActive)
    {
        int layer = isActive ? StaticValue.LAYER_VEHICLE_ENEMY : StaticValue.LAYER_DEFAULT;
        if (bodyCollider != null) bodyCollider.gameObject.layer = layer;
        if (footCollider != null) footCollider.gameObject.layer = layer;
    }

    /// <summary>The first patrol point: two units ahead on the facing side.</summary>
    public override void InitPatrolPoint()
    {
        Vector3 p = transform.position;
        destinationMove = new Vector3(p.X + (IsFacingRight ? TankInitialPatrolDistance : -TankInitialPatrolDistance), p.Y, 0f);
    }

    /// <summary>A leg of 2 to 4.5 units on the facing side, or on the other side.</summary>
    public override void SetDestinationPatrol(bool isMoveForward)
    {
        float distance = Random.Range(TankMinPatrolDistance, TankMaxPatrolDistance);
        bool right = IsFacingRight == isMoveForward;
        Vector3 p = transform.position;
        destinationMove = new Vector3(p.X + (right ? distance : -distance), p.Y, 0f);
    }

    /// <summary>
    /// In the attack state: leaves combat without a living target; otherwise, when the kind may fire
    /// and the attack interval has passed, the shoot animation, the attack sound and the shot at once.
    /// </summary>
    public override void Attack()
    {
        if (!IsAttackingLiveTarget()) return;
        if (!MayFire()) return;
        if (Time.time - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = Time.time;
        PlayAnimationShoot();
        PlaySound(soundAttack);
        ReleaseAttack();
    }

    /// <summary>Whether this frame's shot may leave (the tank tests its line of fire; the cannon tank lobs over walls).</summary>
    protected abstract bool MayFire();

    /// <summary>The shot (the attack step has played the sound) and both muzzle effects.</summary>
    public override void ReleaseAttack()
    {
        Fire();
        ActiveMuzzles();
    }

    /// <summary>Launches the kind's shell from <see cref="firePoint"/>.</summary>
    protected abstract void Fire();

    /// <summary>The parent the muzzle effects are made under.</summary>
    protected abstract Transform? MuzzleParent();

    /// <summary>The battle's group of flying shots.</summary>
    protected static Transform? BulletGroup() => PoolingController.Instance.groupBullet;

    /// <summary>A packet of the stat record's damage with <paramref name="radius"/>: not critical, a normal gun, no weapon id, no debuffs.</summary>
    protected AttackData ShellPacket(float radius) =>
        packets.Take(this, baseStats?.Damage ?? stats.damage, radius, false, WeaponType.NormalGun, -1, null);

    void ActiveMuzzles()
    {
        if (muzzlePoint != null)
        {
            muzzle ??= MakeMuzzle(muzzlePrefab);
            dustMuzzle ??= MakeMuzzle(dustMuzzlePrefab);
        }
        muzzle?.Active();
        dustMuzzle?.Active();
    }

    BaseMuzzle? MakeMuzzle(Template? prefab) =>
        prefab == null ? null
            : Instantiate(prefab, muzzlePoint!.position, muzzlePoint.rotation, MuzzleParent()).GetComponent<BaseMuzzle>();

    /// <summary>
    /// The base's hit; then, when this hit took the tank from alive to dead and came from a grenade,
    /// the grenade kill.
    /// </summary>
    public override void TakeDamage(AttackData attackData)
    {
        bool wasAlive = !isDead;
        base.TakeDamage(attackData);
        if (wasAlive && isDead && attackData.weapon == WeaponType.Grenade) this.Post(EventID.KillTankByGrenade);
    }

    /// <summary>The base's death step, then the tank blows up.</summary>
    public override void StartDie()
    {
        base.StartDie();
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.ExplosionBomb, transform.position);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_EXPLOSIVE, 0f);
    }
}

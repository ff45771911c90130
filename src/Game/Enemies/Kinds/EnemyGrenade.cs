using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Sound;
using Zidir.Foundation.Stats;
using Zidir.Foundation.Seams;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The grenadier: fights in turns of two grenades and three rifle shots. Each turn starts with its
/// weapon shown and readiness a second later; grenades leave at least <see cref="TimeBetweenThrows"/>
/// apart, shots at the attack interval, and the weapon changes half a second after the turn's last
/// throw or shot animation ends. Every life starts with grenades.
/// </summary>
public sealed class EnemyGrenade : BaseEnemy
{
    /// <summary>Throws, then shots, in one turn.</summary>
    public const int ThrowsPerTurn = 2, ShotsPerTurn = 3;

    /// <summary>The least wait between two grenades, in seconds.</summary>
    public const float TimeBetweenThrows = 3f;

    /// <summary>The tracks of the aim pose and of the shot and the throw.</summary>
    public const int TrackGrenadierAim = 1, TrackGrenadierAttack = 2;

    public Renderer?[] frontWeaponParts = [];
    public Renderer?[] behindWeaponParts = [];
    public Template?[] gunPrefabs = [];
    public Template? grenadePrefab;
    public Transform? throwStartPoint;
    /// <summary>The throw's direction when facing right.</summary>
    public Vector2 throwDirection = new(1f, 1f);
    /// <summary>The grenade shown in the hand; none where the rig's throw draws it.</summary>
    public GameObject? grenade;
    public string idleNade = "", idleGun = "";
    public BaseGunEnemy? gun;
    public bool isUsingGun;
    public bool flagThrow;
    public int bulletShot;
    public int grenadeThrew;
    public float lastTimeThrowGrenade;
    public Vector2 destinationThrow;

    readonly Action switchToGun, switchToGrenade, readyToAttack;

    public EnemyGrenade()
    {
        switchToGun = () => SwitchWeapon(true);
        switchToGrenade = () => SwitchWeapon(false);
        readyToAttack = ReadyToAttack;
    }

    /// <summary>The rifle part chosen by map and bound to the gun bone; it fires the shots.</summary>
    public override void InitWeapon()
    {
        gun = SoldiersWeaponChoice.Create<BaseGunEnemy>(gunPrefabs, SoldiersWeaponChoice.Index(gunPrefabs.Length, Random), this);
        // A drawn figure holds its gun in the rig's own gun layer.
        if (gun?.spr != null && skeletonAnimation != null) gun.spr.enabled = false;
        gun?.Active(this);
    }

    public override void InitSortingLayerSkeleton()
    {
        int r = SoldiersWeaponChoice.DrawOrder(Random);
        if (gun?.spr != null) gun.spr.sortingOrder = r;
        if (grenade?.GetComponent<SpriteRenderer>() is { } hand) hand.sortingOrder = r + 1;
        SoldiersWeaponChoice.SetOrder(frontWeaponParts, r + 1);
        SoldiersWeaponChoice.SetOrder(behindWeaponParts, r - 1);
    }

    /// <summary>The base's renewal, then the grenades: every life starts with them.</summary>
    public override void Renew()
    {
        base.Renew();
        SwitchWeapon(false);
    }

    /// <summary>
    /// Takes up the gun or the grenades: only that one shown, the turn's counts cleared, no throw
    /// under way, the aim pose on with the gun, and ready a second later.
    /// </summary>
    public void SwitchWeapon(bool isUsingGun)
    {
        this.isUsingGun = isUsingGun;
        gun?.gameObject.SetActive(isUsingGun);
        grenade?.SetActive(!isUsingGun);
        bulletShot = 0;
        grenadeThrew = 0;
        flagThrow = false;
        ActiveAim(isUsingGun);
        DelayAction(readyToAttack, StaticValue.waitOneSec);
    }

    /// <summary>Closes in, then, once ready and with no throw under way, shoots at the attack interval or throws every few seconds.</summary>
    public override void Attack()
    {
        if (!IsAttackingLiveTarget()) return;
        GetCloseToTarget();
        if (!isReadyAttack || flagThrow) return;
        float now = Time.time;
        if (isUsingGun)
        {
            if (now - lastTimeAttack <= stats.AttackRate) return;
            lastTimeAttack = now;
            PlayAnimationShoot();
            return;
        }
        if (now - lastTimeThrowGrenade <= TimeBetweenThrows) return;
        lastTimeThrowGrenade = now;
        flagThrow = true;
        Vector3 at = target.transform.position;
        destinationThrow = new Vector2(at.X, at.Y);
        PlayAnimationThrow();
    }

    /// <summary>The shot event fires the rifle (the base's); the throw event, while alive, throws.</summary>
    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        if (!isDead && !string.IsNullOrEmpty(eventThrowGrenade) && e.Name == eventThrowGrenade) ThrowGrenade();
    }

    /// <summary>The rifle's shot sound, and its shot.</summary>
    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        gun?.Attack(this);
    }

    /// <summary>A grenade from the hand to <see cref="destinationThrow"/> with the record's projectile damage and blast radius.</summary>
    public void ThrowGrenade()
    {
        if (throwStartPoint == null) return;
        BaseGrenadeEnemy? thrown = EnemyPools.Instance.poolBaseGrenadeEnemy.Take(grenadePrefab);
        if (thrown == null) return;
        var record = baseStats as SO_EnemyHasProjectileStats;
        var attackData = new AttackData(this, record?.ProjectileDamage ?? 0f, record?.ProjectileDamageRadius ?? 0f, false, WeaponType.NormalGun, -1, null);
        Vector2 direction = IsFacingRight ? throwDirection : new Vector2(-throwDirection.X, throwDirection.Y);
        Transform? parent = PoolingController.Exists ? PoolingController.Instance.groupGrenade : null;
        thrown.Active(attackData, throwStartPoint.position, new Vector3(destinationThrow, 0f), direction, parent);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_THROW_GRENADE, 0f);
    }

    /// <summary>
    /// After the base's handling, while alive: the third shot's end and the second throw's end
    /// each leave the enemy unready and change its weapon half a second later; the aim's end makes
    /// it ready half a second later.
    /// </summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead) return;
        string name = trackEntry.Animation.Name;
        if (name == shoot)
        {
            bulletShot++;
            if (bulletShot < ShotsPerTurn) return;
            isReadyAttack = false;
            DelayAction(switchToGrenade, StaticValue.waitHalfSec);
        }
        else if (name == throwGrenade)
        {
            flagThrow = false;
            grenadeThrew++;
            if (grenadeThrew >= ThrowsPerTurn)
            {
                isReadyAttack = false;
                DelayAction(switchToGun, StaticValue.waitHalfSec);
            }
            skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackGrenadierAttack, 0f);
        }
        else if (name == aim) DelayAction(readyToAttack, StaticValue.waitHalfSec);
    }

    /// <summary>The shot once on the attack track.</summary>
    public override void PlayAnimationShoot(int trackIndex = 0) => PlayAnimation(TrackGrenadierAttack, shoot, false);

    /// <summary>The throw once on the attack track.</summary>
    public override void PlayAnimationThrow() => PlayAnimation(TrackGrenadierAttack, throwGrenade, false);

    /// <summary>The idle of the weapon in hand, looped, unless it plays.</summary>
    public override void PlayAnimationIdle()
    {
        idle = isUsingGun ? idleGun : idleNade;
        if (!IsPlaying(TrackBody, idle)) PlayAnimation(TrackBody, idle, true);
    }

    /// <summary>Aims while using the gun at a target at least 0.7 away on x; the frame step does not call it.</summary>
    public override void TrackAimPoint() =>
        ActiveAim(isUsingGun && target != null && MathF.Abs(target.transform.position.X - transform.position.X) >= 0.7f);

    /// <summary>On: the aim pose once on its track unless it plays. Off: that track emptied. Readiness is left alone.</summary>
    public override void ActiveAim(bool isActive)
    {
        if (isActive)
        {
            if (!IsPlaying(TrackGrenadierAim, aim)) PlayAnimation(TrackGrenadierAim, aim, false);
            return;
        }
        skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackGrenadierAim, 0f);
    }
}

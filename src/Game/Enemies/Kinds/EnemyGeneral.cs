using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The officer: closes in firing his pistol, and when none of his shots has hit the hero for
/// <see cref="timeSwitchGrenade"/> seconds he winds up and throws a grenade at where the hero stands.
/// </summary>
public class EnemyGeneral : EnemyGunSoldier
{
    /// <summary>Below this x distance to the target the officer does not aim.</summary>
    public const float MinAimDistanceX = 0.7f;

    public Template? grenadePrefab;
    /// <summary>Where the grenade leaves.</summary>
    public Transform? throwStartPoint;
    /// <summary>The throw's direction for facing right.</summary>
    public Vector2 throwDirection;
    /// <summary>Seconds between grenades.</summary>
    public float timeSwitchGrenade = 3f;
    /// <summary>A throw is under way.</summary>
    public bool flagThrow;
    /// <summary>Game time the grenade wait started.</summary>
    public float timeCheckThrowGrenade;
    /// <summary>Where the grenade is aimed.</summary>
    public Vector2 destinationThrow;

    readonly Action<Component, AttackData> onShootHitPlayer;

    public EnemyGeneral() => onShootHitPlayer = OnShootHitPlayer;

    /// <summary>The enemy's creation, then the officer hears which shots hit the hero.</summary>
    protected override void Awake()
    {
        base.Awake();
        this.Listen(EventID.EnemyShootHitPlayer, onShootHitPlayer);
    }

    public override void Attack()
    {
        if (!IsAttackingLiveTarget()) return;
        if (flagThrow) return;
        GetCloseToTarget();
        if (Time.time - timeCheckThrowGrenade > timeSwitchGrenade)
        {
            timeCheckThrowGrenade = Time.time;
            flagThrow = true;
            Vector3 at = target.transform.position;
            destinationThrow = new Vector2(at.X, at.Y);
            PlayAnimationThrow();
        }
        else StartShot(this);
    }

    /// <summary>Aims while the target is at least <see cref="MinAimDistanceX"/> away on x and no throw is under way; the aim bone rests on the target's body centre.</summary>
    public override void TrackAimPoint()
    {
        if (target == null)
        {
            ActiveAim(false);
            AimGunArm(this, false);
            return;
        }
        bool isAiming = MathF.Abs(target.transform.position.X - transform.position.X) >= MinAimDistanceX && !flagThrow;
        ActiveAim(isAiming);
        if (aimBone != null) aimBone.transform.position = target.BodyCenterPoint.position;
        AimGunArm(this, isAiming);
    }

    /// <summary>The base's, then the grenade wait starts again (on every call).</summary>
    public override void SetTarget(BaseUnit unit)
    {
        base.SetTarget(unit);
        timeCheckThrowGrenade = Time.time;
    }

    /// <summary>One of this officer's shots hit the hero: the grenade waits again.</summary>
    void OnShootHitPlayer(Component sender, AttackData attackData)
    {
        if (attackData?.attacker == this) timeCheckThrowGrenade = Time.time;
    }

    /// <summary>After the shot's event, the throw's event releases the grenade.</summary>
    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        if (isDead) return;
        if (!string.IsNullOrEmpty(eventThrowGrenade) && e.Name == eventThrowGrenade && throwStartPoint != null)
            ThrowGrenade(throwStartPoint.position, destinationThrow);
    }

    /// <summary>A grenade with the record's projectile damage and radius, from <paramref name="from"/> to land at <paramref name="to"/>.</summary>
    public void ThrowGrenade(Vector3 from, Vector2 to)
    {
        BaseGrenadeEnemy? grenade = EnemyPools.Instance.poolBaseGrenadeEnemy.Take(grenadePrefab);
        if (grenade == null) return;
        var record = baseStats as SO_EnemyHasProjectileStats;
        var packet = new AttackData(this, record?.ProjectileDamage ?? 0f, record?.ProjectileDamageRadius ?? 0f, false, WeaponType.NormalGun, -1, null);
        Vector2 direction = IsFacingRight ? throwDirection : throwDirection with { X = -throwDirection.X };
        grenade.Active(packet, from, new Vector3(to, 0f), direction, PoolingController.Instance.groupGrenade);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_THROW_GRENADE, 0f);
    }

    /// <summary>A finished throw frees the officer to shoot again.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead) return;
        if (trackEntry.Animation.Name == throwGrenade)
        {
            flagThrow = false;
            skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
        }
    }

    public override void Renew()
    {
        base.Renew();
        flagThrow = false;
    }
}

using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Physics;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// One satellite of the professor's ring: a target of its own (registered under its own object,
/// tagged as an enemy body part) with its own hit points, no bar and no damage text. On the boss's
/// volley it glows (its tell), then fires one bullet outward along its own x axis. It is part of
/// the boss's object tree and never pooled; when destroyed it breaks apart where it is and tells
/// the boss.
/// </summary>
public sealed class BossProfessorSatellite : BaseEnemy
{
    public float hp;
    /// <summary>Animation names.</summary>
    public string die = "", preShoot = "";
    public BossProfessor? boss;
    public bool isShooting;

    /// <summary>The creation step, in place of the enemy's: the circle collider is the body (off), the boss is found on the root, and the satellite is registered.</summary>
    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
        bodyCollider = GetComponent<CircleCollider2D>();
        if (bodyCollider != null) bodyCollider.enabled = false;
        boss = transform.root.gameObject.GetComponent<BossProfessor>();
        if (GameController.Exists) GameController.Instance.AddUnit(gameObject, this);
    }

    /// <summary>It only moves with the ring.</summary>
    protected override void Update() { }

    /// <summary>Can be hit, at the record's satellite hit points.</summary>
    public void Init()
    {
        if (bodyCollider != null) bodyCollider.enabled = true;
        hp = boss?.Record?.SatelliteHp ?? 0f;
        PlayAnimation(TrackBody, idle, true);
    }

    /// <summary>While alive and not already shooting: the glow that announces a shot.</summary>
    public void Shoot()
    {
        if (isDead || isShooting) return;
        isShooting = true;
        PlayAnimation(TrackUpper, preShoot, false);
    }

    /// <summary>One bullet from the pool at the satellite, outward, with the boss's damage and bullet speed, under the bullet group.</summary>
    public override void ReleaseAttack()
    {
        if (boss == null) return;
        BulletBossProfessor? bullet = EnemyPools.Instance.poolBulletBossProfessor.Take(boss.bulletSatellitePrefab);
        if (bullet == null) return;
        Engine.Core.Transform? group = PoolingController.Exists ? PoolingController.Instance.groupBullet : null;
        bullet.Active(boss.BossHit(boss.stats.damage), transform, boss.baseStats?.BulletSpeed ?? 0f, group);
    }

    /// <summary>Ignored when the satellite or the attacker is dead; a blink, then the damage; at no hit points it is destroyed.</summary>
    public override void TakeDamage(AttackData attackData)
    {
        if (isDead || attackData.attacker is { isDead: true }) return;
        LoseHp(attackData.damage);
    }

    /// <summary>Flat damage, as a packet's without the attacker test.</summary>
    public override void TakeDamage(float damage)
    {
        if (isDead) return;
        LoseHp(damage);
    }

    void LoseHp(float damage)
    {
        EffectTakeDamage();
        hp -= damage;
        if (hp > 0f) return;
        hp = 0f;
        Die();
    }

    /// <summary>Dead, broken apart, and the boss is told.</summary>
    public override void Die()
    {
        isDead = true;
        Deactive();
        this.Post(EventID.BossProfessorSatelliteDie);
    }

    /// <summary>The death sound, no collider, the death animation alone, out of the registry, a medium explosion where it was. It stays in the ring, shrunk away.</summary>
    public override void Deactive()
    {
        PlaySoundDie();
        if (bodyCollider != null) bodyCollider.enabled = false;
        skeletonAnimation?.AnimationState.ClearTracks();
        PlayAnimation(TrackBody, die, false);
        if (GameController.Exists) GameController.Instance.RemoveUnit(gameObject);
        EnemyImpact.SpawnEffect(EffectObjectName.BulletImpactExplodeMedium, transform.position);
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (!isDead) base.HandleAnimationEvent(trackEntry, e);
    }

    /// <summary>The glow's end fires; the shot's end frees the satellite for the next volley. Nothing once dead.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        if (isDead) return;
        string name = trackEntry.Animation.Name;
        if (name == preShoot) PlayAnimation(TrackUpper, shoot, false);
        else if (name == shoot)
        {
            isShooting = false;
            skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
        }
    }
}

using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Enemies.Projectiles;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The venom boss (id 1002): a stationary poison spider that alternates two attacks. The laser
/// sweeps the ground toward the hero (and, below half hit points, back across) and leaves a poison
/// puddle where it first touches the ground and where it ends; then volleys of poison bullets
/// leave its three muzzles. At or below half hit points the bullets hit harder, fly faster and
/// come in more volleys. It fades in when created (its trigger sets the fade) and falls when it
/// dies. The head is the rig's aim bone, turned toward <see cref="BaseUnit.aimPoint"/> every frame;
/// the laser and the muzzles ride on the eye at its tip.
/// </summary>
public sealed class BossVenom : BaseBoss
{
    /// <summary>The hit-point fraction at or below which the rage values hold (the second leg needs strictly less).</summary>
    public const float RageThreshold = 0.5f;

    /// <summary>Seconds of one sweep leg; the second leg ends at twice this.</summary>
    public const float LegSeconds = 1.5f;

    /// <summary>How fast the aim point runs along a sweep, in units per second.</summary>
    public const float ScanSpeed = 10f;

    /// <summary>How far the aim may lie past the target and still count as on it (the round-off of placing the aim point).</summary>
    public const float AimTolerance = 1e-4f;

    /// <summary>Seconds between arming an action and its start.</summary>
    public const float ChangeActionSeconds = 0.3f;

    public Template? bulletPrefab;
    public Template? poisonTrapPrefab;
    /// <summary>The hit box; off until the fight starts.</summary>
    public Collider2D? head;
    /// <summary>The laser on the eye (hidden unless firing).</summary>
    public LaserBossVenom? laser;
    public string idleToLaser = "", idleToShoot = "", shootToIdle = "", shootLaser = "", shootPoison = "";
    public string eventShootLaser = "", eventShootPoison1 = "", eventShootPoison2 = "", eventShootPoison3 = "";
    public AudioClip? soundChangeState1, soundChangeState2, soundShootPoison, soundLaser;
    /// <summary>The three poison muzzles.</summary>
    /// <summary>How many poison muzzles the eye carries (its template file gives each one's turn).</summary>
    public const int PoisonMuzzles = 3;
    public Transform?[] poisonFirePoints = new Transform?[PoisonMuzzles];
    public bool flagLaser, flagPoison;
    /// <summary>A laser sweep runs.</summary>
    public bool isScanningLaser;
    /// <summary>This sweep returns (a second leg).</summary>
    public bool isPingPongLaser;
    /// <summary>
    /// Where the aim point rests, taken when the boss is created. Kept relative to the aim point's
    /// parent: the template is made at the origin and placed by <c>Active</c>.
    /// </summary>
    public Vector2 defaultAimPointPosition;
    /// <summary>Seconds of the current sweep.</summary>
    public float timerScanLaser;
    public Wait delayChangeAction;
    public Wait delayShoot;
    public Transform? pingPointLaser, pongPointLaser;

    /// <summary>The laser's far limit on the ground (the smaller x); set by the boss trigger.</summary>
    public Transform? FurthestLaserPoint { get; set; }

    /// <summary>The laser's near limit on the ground; set by the boss trigger.</summary>
    public Transform? NearestLaserPoint { get; set; }

    readonly Action appearDone, activeLaser, startScan, deactive;
    readonly Action readyLaser, readyPoison;
    bool hasLanded;

    public BossVenom()
    {
        appearDone = AppearDone;
        activeLaser = ActiveLaser;
        startScan = StartScan;
        deactive = Deactive;
        readyLaser = ReadyStep(() =>
        {
            flagLaser = true;
            PlaySound(soundChangeState1);
        });
        readyPoison = ReadyStep(() =>
        {
            flagPoison = true;
            PlaySound(soundChangeState2);
        });
    }

    SO_BossVenomStats? Record => baseStats as SO_BossVenomStats;

    /// <summary>At or below half hit points, read now: the rage damages, speed and volley count hold.</summary>
    public bool IsRage => HpAtOrBelow(RageThreshold);

    public float CurrentLaserDamage => Record is { } r ? (IsRage ? r.RageLaserDamage : r.LaserDamage) : 0f;
    public float CurrentBulletDamage => Record is { } r ? (IsRage ? r.RageDamage : r.Damage) : 0f;
    public float CurrentBulletSpeed => Record is { } r ? (IsRage ? r.RageBulletSpeed : r.BulletSpeed) : 0f;
    public int CurrentShootTimes => Record is { } r ? (IsRage ? r.RageShootTimes : r.ShootTimes) : 0;

    // ---- creation, renewal, first frame ----

    protected override void Awake()
    {
        base.Awake();
        if (aimPoint != null) defaultAimPointPosition = new Vector2(aimPoint.localPosition.X, aimPoint.localPosition.Y);
    }

    /// <summary>What its trigger sets: the fade-in and the two laser points.</summary>
    public override void SetUpFight(BossArena arena)
    {
        isInvisibleWhenActive = true;
        FurthestLaserPoint = arena.furthestLaserPoint;
        NearestLaserPoint = arena.nearestLaserPoint;
    }

    protected override void ClearActionFlags()
    {
        flagLaser = false;
        flagPoison = false;
    }

    /// <summary>The frame's renewal, then: hit box off, body kinematic, laser hidden, the cycle's state cleared, idling.</summary>
    public override void Renew()
    {
        base.Renew();
        if (head != null) head.enabled = false;
        if (rigid != null)
        {
            rigid.bodyType = RigidbodyType2D.Kinematic;
            rigid.velocity = Vector2.Zero;
        }
        laser?.gameObject.SetActive(false);
        ClearActionFlags();
        isScanningLaser = false;
        isPingPongLaser = false;
        timerScanLaser = 0f;
        hasLanded = false;
        ResetAim();
        PlayAnimation(TrackBody, idle, true);
    }

    /// <summary>The first frame: the skeleton's callbacks, the fight's start 1 s later, the waits, the ground-hit listener.</summary>
    protected override void Start()
    {
        base.Start();
        DelayAction(appearDone, StaticValue.waitOneSec);
        delayChangeAction = Wait.Seconds(ChangeActionSeconds);
        delayShoot = Wait.Seconds(Record?.DelayShootTime ?? 0f);
        this.Listen<Vector2>(EventID.LaserPoisonHitGround, OnLaserPoisonHitGround);
    }

    void OnLaserPoisonHitGround(Component sender, Vector2 point)
    {
        if (isDead) return;
        SpawnPoisonTrap(point);
    }

    /// <summary>The fight starts: ready, hit box on, the first laser armed, <c>FinalBossStart</c> posted.</summary>
    public void AppearDone()
    {
        if (isDead) return;
        ReadyToAttack();
        if (head != null) head.enabled = true;
        ActiveLaser();
        this.Post(EventID.FinalBossStart);
    }

    /// <summary>The head turns toward the aim point.</summary>
    protected override void UpdateBoss() => FollowAim();

    /// <summary>
    /// Dead, a sweep under way still runs to its end on schedule (its end may leave a puddle); the
    /// head keeps following the aim. Its end arms nothing: the volley needs a living boss.
    /// </summary>
    protected override void UpdateDead()
    {
        FollowAim();
        ScanLaser();
    }

    void FollowAim()
    {
        if (skeletonAnimation != null && aimPoint != null)
        {
            Vector3 p = aimPoint.position;
            skeletonAnimation.Skeleton.SetAimTarget(new Vector2(p.X, p.Y));
        }
    }

    /// <summary>The sweep's step; then the armed action starts: the laser's wind-up, or the volley's.</summary>
    public override void Attack()
    {
        ScanLaser();
        if (flagLaser)
        {
            flagLaser = false;
            PlayAnimation(TrackBody, idleToLaser, false);
            PlaySound(soundLaser);
        }
        else if (flagPoison)
        {
            flagPoison = false;
            PlayAnimation(TrackBody, idleToShoot, false);
        }
    }

    /// <summary>The aim point's parent unturned, the aim point back where it rests.</summary>
    public override void ResetAim()
    {
        if (aimPoint == null) return;
        if (aimPoint.parent != null) aimPoint.parent.localRotation = Quaternion.Identity;
        aimPoint.localPosition = new Vector3(defaultAimPointPosition, 0f);
    }

    // ---- the laser ----

    /// <summary>Arms a sweep: the aim on the target within the two laser points, one leg or (below half hit points) two.</summary>
    public void ActiveLaser()
    {
        if (isDead) return;
        isReadyAttack = false;
        ResetAim();
        if (target != null && aimPoint != null)
        {
            Vector3 t = target.transform.position;
            float x = t.X;
            if (FurthestLaserPoint != null && NearestLaserPoint != null)
                x = Math.Clamp(x, FurthestLaserPoint.position.X, MathF.Max(FurthestLaserPoint.position.X, NearestLaserPoint.position.X));
            SetAim(x, t.Y);
        }
        timerScanLaser = 0f;
        isPingPongLaser = HpBelow(RageThreshold);
        ArmAction(readyLaser, delayChangeAction);
    }

    // The beam is on: the sweep heads first for the side away from where the aim started.
    void StartScan()
    {
        if (isDead) return;
        isScanningLaser = true;
        float aimX = aimPoint?.position.X ?? 0f;
        float targetX = target?.transform.position.X ?? aimX;
        if (aimX <= targetX + AimTolerance)
        {
            pingPointLaser = NearestLaserPoint;
            pongPointLaser = FurthestLaserPoint;
        }
        else
        {
            pingPointLaser = FurthestLaserPoint;
            pongPointLaser = NearestLaserPoint;
        }
    }

    /// <summary>One step of the sweep: the first leg for 1.5 s, the second (when it returns) until 3 s; then it stops.</summary>
    public void ScanLaser()
    {
        if (!isScanningLaser) return;
        float t = timerScanLaser;
        Transform? point;
        if (t < LegSeconds) point = pingPointLaser;
        else if (isPingPongLaser && t < 2f * LegSeconds) point = pongPointLaser;
        else
        {
            StopLaser();
            return;
        }
        float dt = Time.deltaTime;
        timerScanLaser += dt;
        if (point == null || aimPoint == null) return;
        Vector3 at = aimPoint.position;
        Vector3 to = point.position;
        Vector2 next = Mathf.MoveTowards(new Vector2(at.X, at.Y), new Vector2(to.X, to.Y), ScanSpeed * dt);
        SetAim(next.X, next.Y);
    }

    /// <summary>Ends the sweep: a puddle where the beam rests when that is the ground, the laser hidden, the volley armed.</summary>
    public void StopLaser()
    {
        timerScanLaser = 0f;
        isScanningLaser = false;
        if (laser != null && laser.hit.collider is { } c && c.gameObject.layer == StaticValue.LAYER_GROUND)
            SpawnPoisonTrap(laser.hit.point);
        laser?.gameObject.SetActive(false);
        ResetAim();
        ActiveShootPoison();
    }

    // ---- the volley ----

    /// <summary>Arms a volley: the aim on the target.</summary>
    public void ActiveShootPoison()
    {
        if (isDead) return;
        isReadyAttack = false;
        ResetAim();
        AimAtTarget();
        ArmAction(readyPoison, delayChangeAction);
    }

    /// <summary>The volleys: their count fixed now, each a sound, the aim on the target, the spit, the wait; then back to idle.</summary>
    public IEnumerator<Wait> CoroutineReleasePoisonBullet()
    {
        int n = CurrentShootTimes;
        for (int i = 0; i < n; i++)
        {
            PlaySound(soundShootPoison);
            AimAtTarget();
            PlayAnimation(TrackBody, shootPoison, false);
            yield return delayShoot;
        }
        PlayAnimation(TrackBody, shootToIdle, false);
    }

    /// <summary>One poison bullet from <paramref name="point"/>, with the damage and speed of the phase read now.</summary>
    public void ReleasePoisonBullet(Transform? point)
    {
        if (point == null) return;
        BulletPoisonBossVenom? bullet = EnemyPools.Instance.poolBulletPoisonBossVenom.Take(bulletPrefab);
        bullet?.Active(BossHit(CurrentBulletDamage), point, CurrentBulletSpeed, PoolingController.Exists ? PoolingController.Instance.groupBullet : null);
    }

    /// <summary>A puddle at <paramref name="position"/>.</summary>
    public void SpawnPoisonTrap(Vector2 position)
    {
        PoisonTrap? trap = EnemyPools.Instance.poolPoisonTrap.Take(poisonTrapPrefab);
        trap?.Active(position);
    }

    // ---- animations ----

    protected override void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        string name = e.Name;
        if (name == eventShootLaser)
        {
            laser?.gameObject.SetActive(true);
            DelayAction(startScan, StaticValue.waitHalfSec);
        }
        else if (name == eventShootPoison1) ReleasePoisonBullet(poisonFirePoints[0]);
        else if (name == eventShootPoison2) ReleasePoisonBullet(poisonFirePoints[1]);
        else if (name == eventShootPoison3) ReleasePoisonBullet(poisonFirePoints[2]);
    }

    protected override void OnAnimationCompleted(TrackEntry trackEntry)
    {
        string name = trackEntry.Animation.Name;
        if (name == idleToLaser) PlayAnimation(TrackBody, shootLaser, false);
        else if (name == idleToShoot) StartRoutine(CoroutineReleasePoisonBullet());
        else if (name == shootToIdle)
        {
            PlayAnimation(TrackBody, idle, true);
            ResetAim();
            DelayAction(activeLaser, delayChangeAction);
        }
    }

    // ---- death ----

    /// <summary>The boss death; the laser is hidden unless a sweep runs (that sweep hides it when it ends).</summary>
    public override void StartDie()
    {
        base.StartDie();
        if (!isScanningLaser) laser?.gameObject.SetActive(false);
    }

    /// <summary>The body turns dynamic and the boss falls; it leaves the scene 1 s after it lands.</summary>
    protected override void OnDeathAnimationCompleted()
    {
        if (rigid != null) rigid.bodyType = RigidbodyType2D.Dynamic;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isDead || hasLanded || collision.collider.gameObject.layer != StaticValue.LAYER_GROUND) return;
        hasLanded = true;
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.ExplosionBomb, transform.position);
        DelayAction(deactive, StaticValue.waitOneSec);
    }

    // ---- aim ----

    void AimAtTarget()
    {
        if (target == null) return;
        Vector3 t = target.transform.position;
        SetAim(t.X, t.Y);
    }

    void SetAim(float x, float y)
    {
        if (aimPoint != null) aimPoint.position = new Vector3(x, y, 0f);
    }
}

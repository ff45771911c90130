using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The tank boss (id 1001). It drives in to its base point, then lobs a cannon rocket at the hero;
/// the rocket's outcome picks the next attack: a hit, or a miss within <see cref="PlasmaRange"/> on
/// x, gives a timed burst of plasma bullets at the hero; a miss farther away gives a charge that
/// rams across to where the hero stood. After the burst the cycle starts again with the cannon.
/// At or below half hit points its damage, bullet speed and fire rate rise; below half a charge
/// repeats, up to three in a row.
/// </summary>
public sealed class BossMegatank : BaseBoss
{
    /// <summary>Seconds of the drive to the base point, and of one charge.</summary>
    public const float EntranceSeconds = 3f, GoreSeconds = 1f;

    /// <summary>A rocket that misses with the hero at most this far away on x leads to the plasma burst.</summary>
    public const float PlasmaRange = 2f;

    /// <summary>The hit-point fraction of rage: damages, speeds and the fire rate at or below it; repeated charges below it.</summary>
    public const float RageThreshold = 0.5f;

    /// <summary>Charges repeated in a row at most, after the first (so three in all).</summary>
    public const int MaxRepeatedGores = 2;

    /// <summary>The camera shakes of the entrance and the charge.</summary>
    public const float EntranceShakeAmount = 0.3f, GoreShakeAmount = 0.15f;

    /// <summary>How long the wheel hit knocks the hero down.</summary>
    public const float GoreFallSeconds = 1.5f;

    const float PlasmaReturnMix = 0.5f, PlasmaReturnDelay = 0.1f;

    public Template? bulletPlasmaPrefab;
    public Template? rocketPrefab;
    public BossMegatankColliderWheel? colWheel;
    public Template? muzzlePlasmaPrefab, dustMuzzlePrefab;
    public Transform? aimPlasma;
    public Transform? firePointPlasma, muzzlePointPlasma;
    /// <summary>Not read.</summary>
    public Transform? defaultAimGunPosition, aimCannon;
    public Transform? firePointCannon, muzzlePointCannon;
    /// <summary>The rocket's throw direction for a tank facing right (mirrored on x facing left).</summary>
    public Vector2 cannonFireDirection;
    public string cannonShoot = "", gunShoot = "", preGore = "", gore1 = "", gore2 = "";
    /// <summary>Not read.</summary>
    public string goreToIdle = "";
    public AudioClip? soundPregore, soundGore, soundPlasma, soundCannon;
    public BaseMuzzle? muzzlePlasma, dustMuzzle;
    public bool isMovingToBase = true;
    public bool flagCannon = true;
    public bool flagPlasma;
    public Vector2 destinationGore;
    public float countGunPlasma;
    public int countGoreTime;

    readonly Action readyCannon, readyPlasma, readyGore;
    readonly Action entranceStarted, entranceDone, goreDone;

    public BossMegatank()
    {
        readyCannon = ReadyStep(() => flagCannon = true);
        readyPlasma = ReadyStep(() => flagPlasma = true);
        readyGore = ReadyStep(static () => { });
        entranceStarted = () => EnemyImpact.Shake(EntranceShakeAmount, EntranceSeconds);
        entranceDone = EntranceDone;
        goreDone = GoreDone;
    }

    bool IsRage => HpAtOrBelow(RageThreshold);

    SO_BossMegatankStats? Record => baseStats as SO_BossMegatankStats;

    // ---- creation and renewal ----

    /// <summary>The enemy's creation; then the tank hears its rockets' outcomes (for as long as it exists).</summary>
    protected override void Awake()
    {
        base.Awake();
        this.RegisterListener(EventID.RocketMegatankHitPlayer, (_, _) => OnCannonHitPlayer());
        this.RegisterListener(EventID.RocketMegatankMissPlayer, (_, _) => OnCannonMissPlayer());
    }

    /// <summary>The bosses' renewal; the tank may move and holds no target. Its hit box stays as it was: it can be hit while it drives in.</summary>
    public override void Renew()
    {
        base.Renew();
        canMove = true;
        target = null;
    }

    /// <summary>The tank's body and feet sit on the vehicle layer while it lives, as the other tanks'.</summary>
    public override void SetColliderLayers(bool isActive)
    {
        int layer = isActive ? StaticValue.LAYER_VEHICLE_ENEMY : StaticValue.LAYER_DEFAULT;
        if (bodyCollider != null) bodyCollider.gameObject.layer = layer;
        if (footCollider != null) footCollider.gameObject.layer = layer;
    }

    /// <summary>Takes the unit as its target (the boss trigger's hero); the tank attacks on its own schedule.</summary>
    public override void SetTarget(BaseUnit unit)
    {
        if (target == null) target = unit;
    }

    // ---- the frame ----

    protected override void UpdateBoss() => MoveToBase();

    /// <summary>Faces the base point before the entrance starts, then the target (flipped when the target lies to the left).</summary>
    public override void UpdateDirection()
    {
        Vector3 p = transform.position;
        if (isMovingToBase) Face(basePosition.X >= p.X);
        else if (target != null) Face(target.transform.position.X >= p.X);
        UpdateTransformPoints();
    }

    void Face(bool right)
    {
        if (skeletonAnimation != null) skeletonAnimation.Skeleton.FlipX = !right;
    }

    /// <summary>Once: drives to the base point over 3 s with the camera shaking; there the fight starts with the cannon.</summary>
    public void MoveToBase()
    {
        if (!isMovingToBase) return;
        UpdateDirection();
        isMovingToBase = false;
        PlayAnimationMove();
        transform.Move(new Vector3(basePosition.X, basePosition.Y, 0f), EntranceSeconds).OnStart(entranceStarted).OnComplete(entranceDone);
    }

    void EntranceDone()
    {
        if (isDead) return;
        this.Post(EventID.FinalBossStart);
        PlayAnimationIdle();
        StopMoving();
        ActiveCannon();
    }

    // ---- arming ----

    public void ActiveCannon()
    {
        ResetAim();
        flagCannon = true;
        flagPlasma = false;
        countGunPlasma = 0f;
        ArmAction(readyCannon, StaticValue.waitOneSec);
    }

    public void ActivePlasma()
    {
        flagCannon = false;
        flagPlasma = true;
        countGunPlasma = 0f;
        ArmAction(readyPlasma, StaticValue.waitOneSec);
    }

    /// <summary>The charge's wind-up: no shot flag, the tank rocks back with its ram glowing, and the charge starts when it ends.</summary>
    public void ActiveGore()
    {
        ResetAim();
        ClearActionFlags();
        ArmAction(readyGore, StaticValue.waitOneSec);
        PlayPreGore();
        PlaySound(soundPregore);
    }

    void PlayPreGore()
    {
        if (skeletonAnimation == null) return;
        SkeletonState s = skeletonAnimation.AnimationState;
        s.SetAnimation(TrackBody, preGore, false);
        s.SetAnimation(TrackUpper, gore2, true);
        UpdateDirection();
    }

    protected override void ClearActionFlags()
    {
        flagCannon = false;
        flagPlasma = false;
    }

    /// <summary>The plasma gun back to the animations' pose.</summary>
    public override void ResetAim()
    {
        base.ResetAim();
        skeletonAnimation?.Skeleton.ClearAimTarget();
    }

    // ---- attacks ----

    public override void Attack()
    {
        if (flagCannon)
        {
            UpdateDirection();
            flagCannon = false;
            PlayAnimation(TrackUpper, cannonShoot, false);
            return;
        }
        if (!flagPlasma) return;
        UpdateDirection();
        UpdateAimPlasma();
        if (countGunPlasma >= (Record?.PlasmaDuration ?? 0f))
        {
            ActiveCannon();
            return;
        }
        countGunPlasma += Time.deltaTime;
        if (Time.time - lastTimeAttack <= PlasmaInterval()) return;
        lastTimeAttack = Time.time;
        PlayAnimationGunPlasma();
        ShootPlasma();
    }

    /// <summary>Seconds between plasma shots: from the rage fire rate in rage, else the unit's attack rate.</summary>
    public float PlasmaInterval() =>
        IsRage && Record is { RageAttackTimeSecond: > 0f } r ? 1f / r.RageAttackTimeSecond : stats.AttackRate;

    /// <summary>Puts the plasma aim on the target's body centre and turns the gun toward it.</summary>
    public void UpdateAimPlasma()
    {
        if (target == null || aimPlasma == null) return;
        Vector3 at = target.BodyCenterPoint.position;
        aimPlasma.position = at;
        skeletonAnimation?.Skeleton.SetAimTarget(new Vector2(at.X, at.Y));
    }

    public void PlayAnimationGunPlasma()
    {
        if (skeletonAnimation == null || string.IsNullOrEmpty(gunShoot)) return;
        SkeletonState s = skeletonAnimation.AnimationState;
        TrackEntry entry = s.SetAnimation(TrackUpper, gunShoot, false);
        entry.AttachmentThreshold = 1f;
        entry.MixDuration = 0f;
        s.AddEmptyAnimation(TrackUpper, PlasmaReturnMix, PlasmaReturnDelay).AttachmentThreshold = 1f;
    }

    /// <summary>The plasma damage of the current phase.</summary>
    public float PlasmaDamage => IsRage ? Record?.RageGunDamage ?? 0f : Record?.Damage ?? 0f;

    /// <summary>The plasma bullet speed of the current phase.</summary>
    public float PlasmaSpeed => IsRage ? Record?.RageBulletSpeed ?? 0f : Record?.BulletSpeed ?? 0f;

    /// <summary>The rocket damage of the current phase.</summary>
    public float RocketDamage => IsRage ? Record?.RageRocketDamage ?? 0f : Record?.RocketDamage ?? 0f;

    /// <summary>The charge damage of the current phase.</summary>
    public float GoreDamage => IsRage ? Record?.RageGoreDamage ?? 0f : Record?.GoreDamage ?? 0f;

    public void ShootPlasma()
    {
        if (firePointPlasma != null)
        {
            BulletPlasma? bullet = EnemyPools.Instance.poolBulletPlasma.Take(bulletPlasmaPrefab);
            bullet?.Active(BossHit(PlasmaDamage), firePointPlasma, PlasmaSpeed, PoolingController.Instance.groupBullet);
        }
        if (muzzlePointPlasma != null) muzzlePlasma ??= MakeMuzzle(muzzlePlasmaPrefab, muzzlePointPlasma);
        muzzlePlasma?.Active();
        PlaySound(soundPlasma);
    }

    /// <summary>The rocket toward <paramref name="endPoint"/>'s position, thrown along <see cref="cannonFireDirection"/> mirrored by the facing; the dust and the boom.</summary>
    public void ShootCannon(Transform? startPoint, Transform? endPoint)
    {
        if (startPoint != null && endPoint != null)
        {
            RocketBossMegatank? rocket = EnemyPools.Instance.poolRocketBossMegatank.Take(rocketPrefab);
            Vector2 direction = IsFacingRight ? cannonFireDirection : cannonFireDirection with { X = -cannonFireDirection.X };
            rocket?.Active(BossHit(RocketDamage, Record?.RocketRadius ?? 0f), startPoint, endPoint, direction);
        }
        if (muzzlePointCannon != null) dustMuzzle ??= MakeMuzzle(dustMuzzlePrefab, muzzlePointCannon);
        dustMuzzle?.Active();
        PlaySound(soundCannon);
    }

    BaseMuzzle? MakeMuzzle(Template? prefab, Transform point) =>
        prefab == null ? null : Instantiate(prefab, point.position, point.rotation, point.parent).GetComponent<BaseMuzzle>();

    // ---- outcomes and animation ends ----

    /// <summary>A rocket hit the hero: the plasma burst follows, wherever he stands.</summary>
    public void OnCannonHitPlayer()
    {
        if (!isDead) ActivePlasma();
    }

    /// <summary>A rocket missed: the plasma burst when the hero is within <see cref="PlasmaRange"/> on x, else a charge.</summary>
    public void OnCannonMissPlayer()
    {
        if (isDead) return;
        float dx = target == null ? 0f : MathF.Abs(target.transform.position.X - transform.position.X);
        if (dx <= PlasmaRange) ActivePlasma();
        else ActiveGore();
    }

    protected override void OnAnimationCompleted(TrackEntry trackEntry)
    {
        string name = trackEntry.Animation.Name;
        if (name == cannonShoot)
        {
            ShootCannon(firePointCannon, target?.transform);
            skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
        }
        else if (name == preGore) StartGore();
    }

    /// <summary>The charge: the tracks at full speed, the wheel hit box out, and 1 s to the hero's x.</summary>
    void StartGore()
    {
        PlaySound(soundGore);
        if (skeletonAnimation != null)
        {
            SkeletonState s = skeletonAnimation.AnimationState;
            s.SetEmptyAnimation(TrackUpper, 0f);
            s.SetAnimation(TrackUpper, gore1, true);
            s.SetAnimation(TrackAim, gore2, true);
        }
        colWheel?.gameObject.SetActive(true);
        float x = target?.transform.position.X ?? transform.position.X;
        destinationGore = new Vector2(x, transform.position.Y);
        EnemyImpact.Shake(GoreShakeAmount, GoreSeconds);
        transform.MoveX(destinationGore.X, GoreSeconds).OnComplete(goreDone);
    }

    void GoreDone()
    {
        if (isDead) return;
        StopMoving();
        UpdateDirection();
        transform.position = new Vector3(destinationGore.X, destinationGore.Y, 0f);
        if (skeletonAnimation != null)
        {
            SkeletonState s = skeletonAnimation.AnimationState;
            s.SetEmptyAnimation(TrackUpper, 0f);
            s.SetEmptyAnimation(TrackAim, 0f);
        }
        colWheel?.gameObject.SetActive(false);
        PlayAnimation(TrackBody, idle, true);
        if (HpBelow(RageThreshold) && countGoreTime < MaxRepeatedGores)
        {
            countGoreTime++;
            ActiveGore();
        }
        else
        {
            countGoreTime = 0;
            ActivePlasma();
        }
    }

    /// <summary>Idle, stopped, and the cannon armed (nothing calls it).</summary>
    public void PrepareAttack()
    {
        PlayAnimationIdle();
        StopMoving();
        ActiveCannon();
    }

    /// <summary>The charge's wind-up unless it already plays (nothing calls it).</summary>
    public void TriggerAnimationPreGore()
    {
        if (!IsPlaying(TrackBody, preGore)) PlayPreGore();
    }
}

using Zidir.Foundation;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Projectiles;
using Zidir.Combat.Camera;

namespace Zidir.Enemies.Bosses;

/// <summary>The walking robot boss's animations and what they release: the shot, the strike, the jump and the landing, and its damage skins.</summary>
public sealed partial class BossMegatron
{
    // ---- what plays ----

    /// <summary>The jump's crouch and take-off, once on the upper track.</summary>
    public void PlayAnimationJump() => PlayAnimation(TrackUpper, jumpAttack, false);

    /// <summary>The cannon raised and charging, once on the body track.</summary>
    public void PlayAnimationPrepareShoot() => PlayAnimation(TrackBody, idleToShoot, false);

    /// <summary>The shot, once on the body track.</summary>
    public override void PlayAnimationShoot(int trackIndex = 0) => PlayAnimation(TrackBody, shoot, false);

    /// <summary>The base strike animation; the fist hurts until it ends.</summary>
    public override void PlayAnimationMeleeAttack()
    {
        base.PlayAnimationMeleeAttack();
        IsSmashing = true;
        ActiveWeapon(true);
    }

    /// <summary>Shows the strike's hit box on the facing side, or hides it.</summary>
    void ActiveWeapon(bool isActive)
    {
        if (weapon == null) return;
        if (isActive && weapon.GetComponent<BoxCollider2D>() is { } box)
            box.offset = box.offset with { X = IsFacingRight ? MathF.Abs(box.offset.X) : -MathF.Abs(box.offset.X) };
        weapon.gameObject.SetActive(isActive);
    }

    /// <summary>
    /// The death: the strike ends with it, and a boss killed during its jump leaves no marker,
    /// jets or landing box behind and falls where it is.
    /// </summary>
    public override void StartDie()
    {
        IsSmashing = false;
        ActiveWeapon(false);
        ActiveGroundCollider(false);
        effectWarningPoint?.SetActive(false);
        effectTrailFire?.SetActive(false);
        SetBody(RigidbodyType2D.Dynamic);
        base.StartDie();
    }

    /// <summary>Shows or hides the landing hit box.</summary>
    public void ActiveGroundCollider(bool isActive) => colliderCheckGround?.gameObject.SetActive(isActive);

    // ---- callbacks (only while alive) ----

    protected override void OnAnimationStart(TrackEntry trackEntry)
    {
        if (trackEntry.Animation.Name != shoot || muzzlePoint == null) return;
        muzzle ??= muzzlePrefab == null ? null
            : Instantiate(muzzlePrefab, muzzlePoint.position, muzzlePoint.rotation, muzzlePoint.parent).GetComponent<BaseMuzzle>();
        muzzle?.Active();
    }

    protected override void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        string n = e.Name;
        if (n == eventFootStep)
        {
            EnemyImpact.Shake(StepShake, StepShakeSeconds);
            dustMove?.Play();
            PlaySound(soundMove);
        }
        if (n == eventMeleeAttack) EnemyImpact.Shake(StepShake, StepShakeSeconds);
        if (n == eventActiveTrail) effectTrailFire?.SetActive(true);
        if (n == eventShoot) ReleaseBullet();
        if (n == eventFly) Fly();
    }

    protected override void OnAnimationCompleted(TrackEntry trackEntry)
    {
        string n = trackEntry.Animation.Name;
        if (n == idleToShoot) PlayAnimationShoot();
        else if (n == shoot)
        {
            countShoot++;
            if (countShoot < totalBulletShoot) flagShoot = true;
            else if (FirstOfTwo()) ActiveSmash();
            else ActiveJump();
        }
        else if (n == meleeAttack)
        {
            IsSmashing = false;
            ActiveWeapon(false);
            skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
            PlaySound(soundSmash);
            countSmash++;
            if (countSmash < totalSmash) flagSmash = true;
            else if (FirstOfTwo()) ActiveShoot();
            else ActiveJump();
        }
        else if (n == jumpAttack) PlayAnimation(TrackUpper, jumpToIdle, false);
        else if (n == jumpToIdle) skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
    }

    // ---- the shot ----

    /// <summary>
    /// A boss shot from the aim point at the stat bullet speed, turned toward the hero's body within
    /// <see cref="MaxAimDegrees"/> of level on the facing side, so the shot can be jumped.
    /// </summary>
    public void ReleaseBullet()
    {
        if (aimPoint == null) return;
        AimAtTarget();
        BulletBossMegatron? bullet = EnemyPools.Instance.poolBulletBossMegatron.Take(bulletPrefab);
        bullet?.Active(GetCurentAttackData(), aimPoint, baseStats?.BulletSpeed ?? 0f, PoolingController.Instance.groupBullet);
        PlaySound(soundShoot);
    }

    void AimAtTarget()
    {
        float degrees = 0f;
        if (target != null)
        {
            Vector3 from = aimPoint!.position, to = target.BodyCenterPoint.position;
            float dx = MathF.Abs(to.X - from.X);
            degrees = Math.Clamp(MathF.Atan2(to.Y - from.Y, MathF.Max(dx, 0.01f)) * 180f / MathF.PI, -MaxAimDegrees, MaxAimDegrees);
        }
        float turn = IsFacingRight ? degrees : 180f - degrees;
        aimPoint!.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
    }

    // ---- the jump ----

    // Off the top of the screen; the landing follows when the climb ends.
    void Fly()
    {
        SetBody(RigidbodyType2D.Kinematic);
        EnemyImpact.Shake(FlyShake, FlyShakeSeconds);
        transform.MoveY(basePosition.Y + FlyHeight, FlySeconds).OnComplete(flyDone);
        PlaySound(soundJump);
    }

    void FlyDone()
    {
        ActiveGroundCollider(true);
        effectTrailFire?.SetActive(false);
        Landing();
    }

    /// <summary>
    /// Over the hero's x (give or take <see cref="LandingSpread"/>, kept <see cref="LandingEdgeMargin"/>
    /// inside the screen's edges) with the warning marker on the ground below, then the drop onto it.
    /// Nothing without a target.
    /// </summary>
    public void Landing()
    {
        if (target == null) return;
        IBattleCamera camera = BattleCameraSeam.Current;
        float x = target.transform.position.X + Random.Range(-LandingSpread, LandingSpread);
        x = MathF.Min(MathF.Max(x, camera.LeftEdgeX + LandingEdgeMargin), camera.RightEdgeX - LandingEdgeMargin);
        transform.position = new Vector3(x, transform.position.Y, 0f);
        if (effectWarningPoint != null)
        {
            effectWarningPoint.transform.position = new Vector3(x, basePosition.Y, 0f);
            effectWarningPoint.SetActive(true);
        }
        transform.Move(new Vector3(x, basePosition.Y, 0f), LandingSeconds)
            .SetDelay(LandingDelay).SetEase(Ease.Linear)
            .OnStart(landingStarted).OnComplete(landingDone);
    }

    void LandingStarted() => PlayAnimation(TrackUpper, landing, false);

    void LandingDone()
    {
        ActiveGroundCollider(false);
        SetBody(RigidbodyType2D.Dynamic);
        dustMove?.Play();
        effectWarningPoint?.SetActive(false);
        PlayAnimation(TrackUpper, jumpToIdle, false);
        EnemyImpact.Shake(LandShake, LandShakeSeconds);
        PlaySound(soundGrounded);
        if (FirstOfTwo()) ActiveShoot();
        else ActiveSmash();
    }

    // ---- hits ----

    /// <summary>The enemy's hit, then the damage skin: <see cref="skin50"/> strictly between a quarter and a half, <see cref="skin25"/> below a quarter.</summary>
    public override void TakeDamage(AttackData attackData)
    {
        base.TakeDamage(attackData);
        string skin = SkinFor(HpPercent);
        if (skin != defaultSkin && skeletonAnimation != null && skeletonAnimation.Skeleton.Skin?.Name != skin)
            skeletonAnimation.Skeleton.SetSkin(skin);
    }

    /// <summary>The skin a hit-point fraction calls for (exactly a half or a quarter keeps the default).</summary>
    public string SkinFor(float hpPercent) =>
        hpPercent < 0.5f && hpPercent > 0.25f ? skin50
        : hpPercent < 0.25f ? skin25
        : defaultSkin;
}

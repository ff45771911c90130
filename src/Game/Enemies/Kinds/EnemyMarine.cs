using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The submarine boss's marine on the boat stage: it fades in, leaps out of the water, settles at
/// <see cref="underWaterY"/> and then walks up to the boat's rider and stabs him in melee. It cannot
/// be hurt until it has settled, and every marine goes when the boss dies.
/// </summary>
public sealed class EnemyMarine : BaseEnemy
{
    /// <summary>Seconds of the marine's own fade-in.</summary>
    public const float MarineFadeInSeconds = 0.5f;
    /// <summary>Seconds of the glide down to its settling height.</summary>
    public const float SettleSeconds = 1f;
    /// <summary>Its reach: the target within this on y of its body centre...</summary>
    public const float CloseRangeY = 1.2f;
    /// <summary>...and within this squared distance of it.</summary>
    public const float CloseRangeSqr = 1.3f;

    /// <summary>The leap out of the water.</summary>
    public string jumpForward = "";
    /// <summary>The height it settles at, given at activation.</summary>
    public float underWaterY;
    public bool isAppearDone;
    /// <summary>A blow is under way.</summary>
    public bool flagAttack;

    // The blows' packets, filled again in a later frame.
    readonly AttackDataPool packets = new();
    readonly Action<float> marineAlphaSetter;
    readonly Action settled;
    SkeletonComponent[] fadeSkeletons = [];
    SpriteRenderer[] fadeSprites = [];

    public EnemyMarine()
    {
        marineAlphaSetter = MarineAlphaSetter;
        settled = Settled;
    }

    /// <summary>
    /// The enemy activation; it settles at the height it is put at unless told another. Set to
    /// fade in, it leaps once the fade is done; otherwise (a marine put down by hand) it leaps at once.
    /// </summary>
    public override void Active(int id, int level, Vector2 position)
    {
        underWaterY = position.Y;
        base.Active(id, level, position);
        if (!isInvisibleWhenActive) FadeInDone();
    }

    /// <summary>The activation with its own id, then the height it settles at.</summary>
    public void Active(int level, Vector2 position, float underWaterY)
    {
        Active(id, level, position);
        this.underWaterY = underWaterY;
    }

    /// <summary>The base's first frame; then the boss's death removes every marine left on the stage.</summary>
    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.BossSubmarineDie, (_, _) =>
        {
            if (gameObject.activeSelf) Deactive();
        });
    }

    /// <summary>The base's renewal, sensorless and immortal until it has appeared.</summary>
    public override void Renew()
    {
        base.Renew();
        ActiveSensor(false);
        isAppearDone = false;
        flagAttack = false;
        isImmortal = true;
    }

    /// <summary>Only a living marine ready to attack takes its attack step.</summary>
    protected override void Update()
    {
        if (isDead || !isReadyAttack) return;
        Attack();
    }

    /// <summary>
    /// In the attack state, once it has appeared and between blows: faces the target and, within
    /// reach, starts a blow when the attack interval has passed; out of reach it walks to it.
    /// </summary>
    public override void Attack()
    {
        if (!isAppearDone || !IsAttackingLiveTarget()) return;
        if (flagAttack) return;
        UpdateDirection();
        if (IsTargetInCloseRange())
        {
            if (Time.time - lastTimeAttack <= stats.AttackRate) return;
            lastTimeAttack = Time.time;
            PlayAnimationIdle();
            StopMoving();
            flagAttack = true;
            PlayAnimation(TrackUpper, meleeAttack, false);
        }
        else
        {
            PlayAnimationMove();
            Move();
        }
    }

    /// <summary>Nothing: the marine walks wherever its target is.</summary>
    public override void CheckAllowMoveForwardToTarget() { }

    /// <summary>The target within 1.2 on y of the body centre and within a squared distance of 1.3 of it.</summary>
    public override bool IsTargetInCloseRange()
    {
        if (target == null) return false;
        Vector3 at = target.transform.position, body = BodyCenterPoint.position;
        return MathF.Abs(at.Y - body.Y) < CloseRangeY && Vector3.DistanceSquared(at, body) < CloseRangeSqr;
    }

    /// <summary>The blow's event: a target still in reach under a "Player" root has its registered unit (the boat while he rides it) take the hit.</summary>
    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (string.IsNullOrEmpty(eventMeleeAttack) || e.Name != eventMeleeAttack) return;
        if (!IsTargetInCloseRange() || !GameController.Exists) return;
        GameObject root = target!.transform.root.gameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER)) return;
        if (GameController.Instance.GetUnit(root) is not { } victim) return;
        PlaySound(soundAttack);
        victim.TakeDamage(GetCurentAttackData());
    }

    /// <summary>A plain blow of the marine's damage (radius 0, not critical, normal gun, no weapon id, no debuffs), from its packet pool.</summary>
    public override AttackData GetCurentAttackData() =>
        packets.Take(this, stats.damage, 0f, false, WeaponType.NormalGun, -1, null);

    /// <summary>
    /// After the base's death handling, for a living marine: the leap's end glides it down to its
    /// height; a blow's end frees it for the next.
    /// </summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead) return;
        string name = trackEntry.Animation.Name;
        if (name == jumpForward) StartSettling();
        else if (name == meleeAttack)
        {
            flagAttack = false;
            skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
        }
    }

    void StartSettling()
    {
        PlayAnimationIdle();
        if (rigid != null)
        {
            // Held still for the glide, so it does not carry the speed of its leap on when it lets go.
            rigid.bodyType = RigidbodyType2D.Kinematic;
            rigid.velocity = Vector2.Zero;
        }
        ActiveColliders(false);
        transform.MoveY(underWaterY, SettleSeconds).OnComplete(settled);
    }

    void Settled()
    {
        if (rigid != null) rigid.bodyType = RigidbodyType2D.Dynamic;
        ActiveColliders(true);
        isAppearDone = true;
        isReadyAttack = true;
        isImmortal = false;
    }

    void ActiveColliders(bool isActive)
    {
        bodyCollider?.gameObject.SetActive(isActive);
        footCollider?.gameObject.SetActive(isActive);
    }

    /// <summary>From transparent to opaque over half a second, then <see cref="FadeInDone"/>.</summary>
    public override void FadeIn()
    {
        fadeSkeletons = GetComponentsInChildren<SkeletonComponent>(true);
        fadeSprites = GetComponentsInChildren<SpriteRenderer>(true);
        MarineAlphaSetter(0f);
        Tweens.Value(0f, 1f, MarineFadeInSeconds, marineAlphaSetter).OnComplete(FadeInDone);
    }

    /// <summary>The leap, once on the body track.</summary>
    public override void FadeInDone() => PlayAnimation(TrackBody, jumpForward, false);

    /// <summary>The value as the alpha of every skeleton and sprite under the marine, colours kept.</summary>
    void MarineAlphaSetter(float value)
    {
        foreach (SkeletonComponent s in fadeSkeletons)
            if (s.IsAlive) s.Skeleton.A = value;
        foreach (SpriteRenderer r in fadeSprites)
            if (r.IsAlive) r.color = r.color with { a = value };
    }
}

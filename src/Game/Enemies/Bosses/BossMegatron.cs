using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The walking robot boss (id 1000). It drops in onto its base, shows its intro panel in a campaign
/// and then loops through three attacks: a series of one or two cannon shots, a series of one or
/// two smashes (it walks up to the hero and brings its fist down), and a jump off the top of the
/// screen that brings it down on the hero behind a warning marker. Its skin shows the damage below
/// half and below a quarter of its hit points; shots on its foot deal 80 %.
/// This file holds the fields, the renewal, the entrance, the arming and the attack step; the
/// animations, the shot and the jump are in BossMegatron.Animation.cs.
/// </summary>
public sealed partial class BossMegatron : BaseBoss
{
    /// <summary>Beyond this x distance to the hero a smash series walks before it strikes.</summary>
    public const float SmashRange = 3.5f;

    /// <summary>The entrance: a wait, then the drop onto the base.</summary>
    public const float EntranceDelay = 0.5f, EntranceSeconds = 0.4f;

    /// <summary>How high above its base the jump takes it, and how long the climb lasts.</summary>
    public const float FlyHeight = 8f, FlySeconds = 2f;

    /// <summary>The fall onto the landing point: the wait with the marker shown, then the drop.</summary>
    public const float LandingDelay = 0.85f, LandingSeconds = 0.4f;

    /// <summary>The landing point's spread about the hero, and how far inside the screen's edges it stays.</summary>
    public const float LandingSpread = 2f, LandingEdgeMargin = 2f;

    /// <summary>Seconds from the entrance landing to the intro panel (campaign).</summary>
    public const float IntroDelay = 1f;

    /// <summary>Share of a hit on the foot that reaches the boss.</summary>
    public const float FootDamageFactor = 0.8f;

    /// <summary>The camera shakes (amount, seconds) of a footstep or strike, the take-off and a landing.</summary>
    public const float StepShake = 0.3f, StepShakeSeconds = 0.5f;
    public const float FlyShake = 0.5f, FlyShakeSeconds = 0.5f;
    public const float LandShake = 1.2f, LandShakeSeconds = 1f;

    /// <summary>How long a landing on the hero knocks him down.</summary>
    public const float LandingFallBackSeconds = 1.5f;

    /// <summary>The shots go toward the hero within this many degrees of level.</summary>
    public const float MaxAimDegrees = 35f;

    // ---- template ----

    /// <summary>The hit boxes: the upper body and the foot (a unit of its own); off until the fight starts.</summary>
    public Collider2D? head, foot;
    public BossMegatronColliderGround? colliderCheckGround;
    /// <summary>The strike's hit box in front of the feet, shown while a strike plays (so a hero already there is reached too).</summary>
    public BossMegatronWeapon? weapon;
    public Template? bulletPrefab;
    public Template? muzzlePrefab;
    public Transform? muzzlePoint;
    public ParticleSystem? dustMove;
    public GameObject? effectWarningPoint;
    public GameObject? effectTrailFire;
    public string idleToShoot = "", jumpToIdle = "", jumpAttack = "", landing = "";
    /// <summary>The skins below a quarter and between a quarter and a half of its hit points.</summary>
    public string skin25 = "", skin50 = "";
    /// <summary>Not read.</summary>
    public string skin100 = "";
    public string eventFootStep = "", eventActiveTrail = "", eventFly = "";
    public AudioClip? soundAppear, soundMove, soundShoot, soundPreSmash, soundSmash, soundJump, soundGrounded;

    // ---- state ----

    /// <summary>The muzzle flash, made on the first shot.</summary>
    public BaseMuzzle? muzzle;
    /// <summary>The entrance has not started yet.</summary>
    public bool flagMovingEntrance = true;
    public bool flagSmash, flagShoot, flagJump;
    public int countShoot, totalBulletShoot;
    public int countSmash, totalSmash;

    /// <summary>A strike animation is playing: the fist's hit box hurts.</summary>
    public bool IsSmashing { get; private set; }

    // The intro panel was asked for and its close is awaited.
    bool isWaitingIntro;

    readonly Action readyShoot, readySmash, readyJump;
    readonly Action entranceStarted, entranceLanded, showIntro, flyDone, landingStarted, landingDone;

    public BossMegatron()
    {
        readyShoot = ReadyStep(() => flagShoot = true);
        readySmash = ReadyStep(() => flagSmash = true);
        readyJump = ReadyStep(() => flagJump = true);
        entranceStarted = EntranceStarted;
        entranceLanded = EntranceLanded;
        showIntro = ShowIntro;
        flyDone = FlyDone;
        landingStarted = LandingStarted;
        landingDone = LandingDone;
    }

    /// <summary>The record with the strike's and the landing's damage.</summary>
    public SO_BossMegatronStats? Record => baseStats as SO_BossMegatronStats;

    // ---- creation and renewal ----

    /// <summary>The enemy creation, then the intro panel's close starts the fight.</summary>
    protected override void Awake()
    {
        base.Awake();
        this.RegisterListener(EventID.ShowInfoBossDone, (_, _) =>
        {
            if (isDead || !isWaitingIntro) return;
            ViewInfoBossDone();
        });
    }

    /// <summary>The bosses' renewal; both hit boxes off, free to walk, no target, the warning marker left in the world.</summary>
    public override void Renew()
    {
        base.Renew();
        if (head != null) head.enabled = false;
        if (foot != null) foot.enabled = false;
        canMove = true;
        target = null;
        effectWarningPoint?.transform.SetParent(null);
    }

    /// <summary>The warning marker lives in the world, outside the boss: it goes with the boss.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (effectWarningPoint != null) Destroy(effectWarningPoint);
    }

    /// <summary>A plain boss hit of the stat damage, from the boss's own packets.</summary>
    public override AttackData GetCurentAttackData() => BossHit(stats.damage);

    // ---- the frame ----

    protected override void UpdateBoss()
    {
        UpdateDirection();
        Entrance();
    }

    /// <summary>Faces the target while no action is pending (so a walk toward him keeps its side), then turns the check points.</summary>
    public override void UpdateDirection()
    {
        if (target != null && !flagShoot && !flagSmash && !flagJump && skeletonAnimation != null)
            skeletonAnimation.Skeleton.FlipX = target.transform.position.X < transform.position.X;
        UpdateTransformPoints();
    }

    /// <summary>Once: after a wait, the drop from the spawn point onto the base.</summary>
    public void Entrance()
    {
        if (!flagMovingEntrance) return;
        flagMovingEntrance = false;
        transform.Move(new Vector3(basePosition.X, basePosition.Y, 0f), EntranceSeconds)
            .SetDelay(EntranceDelay).SetEase(Ease.Linear)
            .OnStart(entranceStarted).OnComplete(entranceLanded);
    }

    void EntranceStarted()
    {
        SetBody(RigidbodyType2D.Kinematic);
        PlayAnimation(TrackUpper, landing, false);
    }

    // Campaign: the intro panel a second later, the fight when it closes. Survival: the fight at once.
    void EntranceLanded()
    {
        SetBody(RigidbodyType2D.Dynamic);
        PlayAnimation(TrackUpper, jumpToIdle, false);
        EnemyImpact.Shake(LandShake, LandShakeSeconds);
        PlaySound(soundGrounded);
        if (GameData.mode == GameMode.Survival) ViewInfoBossDone();
        else DelayAction(showIntro, StaticValue.waitOneSec);
    }

    void ShowIntro()
    {
        isWaitingIntro = true;
        this.Post(EventID.ShowInfoBossMegatron);
    }

    /// <summary>The fight starts: both hit boxes on, the first shooting series armed, <c>FinalBossStart</c> posted.</summary>
    public void ViewInfoBossDone()
    {
        isWaitingIntro = false;
        if (head != null) head.enabled = true;
        if (foot != null) foot.enabled = true;
        ActiveShoot();
        this.Post(EventID.FinalBossStart);
        PlaySound(soundAppear);
    }

    // ---- arming ----

    /// <summary>A shooting series of one or two shots, a second from now.</summary>
    public void ActiveShoot()
    {
        Halt();
        countShoot = 0;
        totalBulletShoot = Random.Range(1, 3);
        ArmAction(readyShoot, StaticValue.waitOneSec);
    }

    /// <summary>A smash series of one or two strikes, a second from now.</summary>
    public void ActiveSmash()
    {
        Halt();
        countSmash = 0;
        totalSmash = Random.Range(1, 3);
        ArmAction(readySmash, StaticValue.waitOneSec);
    }

    /// <summary>The jump, a second from now.</summary>
    public void ActiveJump()
    {
        Halt();
        ArmAction(readyJump, StaticValue.waitOneSec);
    }

    void Halt()
    {
        StopMoving();
        PlayAnimationIdle();
    }

    protected override void ClearActionFlags()
    {
        flagShoot = false;
        flagSmash = false;
        flagJump = false;
    }

    /// <summary>Starts the armed action: the jump, the shot, or the smash (walking up to the hero first).</summary>
    public override void Attack()
    {
        if (flagJump)
        {
            flagJump = false;
            PlayAnimationJump();
        }
        else if (flagShoot)
        {
            flagShoot = false;
            PlayAnimationPrepareShoot();
        }
        else if (flagSmash)
        {
            if (target != null && MathF.Abs(target.transform.position.X - transform.position.X) > SmashRange)
            {
                PlayAnimationMove();
                Move();
                return;
            }
            flagSmash = false;
            StopMoving();
            PlayAnimationMeleeAttack();
            PlaySound(soundPreSmash);
        }
    }

    /// <summary>Even odds: true picks the first option named.</summary>
    bool FirstOfTwo() => Random.Range(0, 2) == 1;

    void SetBody(RigidbodyType2D type)
    {
        if (rigid == null) return;
        rigid.bodyType = type;
        if (type == RigidbodyType2D.Kinematic) rigid.velocity = Vector2.Zero;
    }
}

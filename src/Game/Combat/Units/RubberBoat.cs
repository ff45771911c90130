using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;
using Rider = global::Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;

namespace Zidir.Combat.Units;

/// <summary>
/// The rubber boat of the boat stages. Seated (<see cref="GetIn"/>), it is the unit hits on the
/// hero find: it hands them to its rider and has no hit points of its own. It drives itself to
/// the right (<see cref="autoMove"/>) or by the stick, jumps by its body's animation on the jump
/// button, recoils from enemies, smashes obstacles, and brakes to <see cref="playerStopPoint"/> at
/// a "Get out Vehicle" trigger, where the rider gets out. While the rider is dead it stops and is
/// immortal; a revive ends the stop after 1 s and the immortality 2 s later. The battle root never
/// disables it when it freezes the other units.
/// </summary>
public class RubberBoat : Vehicle
{
    public const float DefaultMoveForce = 280f;
    public const float AutoMoveSpeed = 180f;
    public const float SteerDeadZone = 0.2f;
    public const float EmergencyBrakeRate = 5f;
    public const float StopSnapDistance = 0.1f;
    public const float IdleFadeSeconds = 0.06f;
    public const float EnemyPushForce = 2.5f;
    public const float ObstacleShakeAmount = 0.1f, ObstacleShakeSeconds = 1f;
    public const float RenewStopSeconds = 1f, RenewImmortalSeconds = 2f;

    /// <summary>The animation event of the jump's landing that <see cref="BoatTriggerWater"/> answers.</summary>
    public const string EventTriggerWater = nameof(BoatTriggerWater);

    public ClipAnimator? anim;
    public ParticleSystem? moveSplash, dropSplash, jumpSplash;
    public string moveAnimName = "boat_move", jumpAnimName = "boat_jump", idleAnimName = "boat_idle", knockBackAnimName = "boat_knock_back";
    public bool autoMove;
    public bool canAttack;
    public Transform? spawnHeroPosition;
    public Transform? playerStopPoint;
    /// <summary>Where the water begins: a steered boat goes no further left.</summary>
    public float waterStartX = float.NegativeInfinity;
    public AudioClip? soundMove, soundJump;
    public float moveForce = DefaultMoveForce;
    public bool breakMove;
    public bool isJumping;
    public bool isKnocking;
    public float timerKnocking = 1f;
    public float obstacleCrashDamage = 30f;
    public float bossCrashDamage = 50f;
    public Rider? player;
    public bool isEmergencyStop;

    public override float HpPercent => player?.HpPercent ?? 0f;

    public override bool IsFacingRight => player?.IsFacingRight ?? true;

    public override BaseUnit? Player => player;

    protected override void Awake()
    {
        base.Awake();
        anim?.SetEventHandler(EventTriggerWater, BoatTriggerWater);
    }

    /// <summary>The first frame: the crash damages of the stage's difficulty, the bus listeners, and the boat under way or idle.</summary>
    protected override void Start()
    {
        (obstacleCrashDamage, bossCrashDamage) = CrashDamages(GameData.currentStage?.difficulty ?? Difficulty.Normal);
        this.RegisterListener(EventID.ClickButtonJump, (_, _) => Jump());
        this.RegisterListener(EventID.PlayerDie, (_, _) => EmergencyStop());
        this.RegisterListener(EventID.ReviveByAds, (_, _) => Renew());
        this.RegisterListener(EventID.ReviveByGem, (_, _) => Renew());
        if (autoMove)
        {
            moveSplash?.Play();
            anim?.Play(moveAnimName);
        }
        else Idle();
        isOnVehicle = true;
    }

    /// <summary>The damages of hitting an obstacle and an enemy on a stage of <paramref name="difficulty"/>.</summary>
    public static (float obstacle, float enemy) CrashDamages(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Hard => (50f, 80f),
        Difficulty.Crazy => (70f, 100f),
        _ => (30f, 50f),
    };

    protected override void Update()
    {
        if (breakMove) Brake(Time.deltaTime);
    }

    protected override void FixedUpdate()
    {
        if (!breakMove) Move();
    }

    public override void Move() => Drive(Input.GetAxis("Horizontal"), Time.fixedDeltaTime);

    /// <summary>One physics step of driving with the stick at <paramref name="h"/>.</summary>
    public void Drive(float h, float dt)
    {
        // An empty boat waits at its jetty: the stick steers the hero, not the boat.
        if (rigid == null || player == null) return;
        if (isKnocking)
        {
            timerKnocking = MoveTowards(timerKnocking, 0f, dt);
            rigid.velocity = Vector2.Lerp(rigid.velocity, new Vector2(moveForce * dt, 0f), Math.Clamp(dt, 0f, 1f));
            isKnocking = timerKnocking != 0f;
        }
        else if (autoMove)
        {
            if (!isEmergencyStop) rigid.velocity = new Vector2(AutoMoveSpeed * dt, 0f);
            else
            {
                rigid.velocity = Vector2.Lerp(rigid.velocity, Vector2.Zero, Math.Clamp(dt * EmergencyBrakeRate, 0f, 1f));
                KeepRevivePointOnSeat();
            }
        }
        else if (!isEmergencyStop)
        {
            if (h > SteerDeadZone || h < -SteerDeadZone) rigid.velocity = new Vector2(h * moveForce * dt, 0f);
            KeepOnWater(dt);
        }
        else KeepRevivePointOnSeat();
    }

    /// <summary>
    /// A steered boat goes no further right than its stop point, nor further left than
    /// <see cref="waterStartX"/>: a step that would pass either stops it there.
    /// </summary>
    void KeepOnWater(float dt)
    {
        if (rigid == null) return;
        float x = transform.position.X, next = x + rigid.velocity.X * dt;
        float end = playerStopPoint?.position.X ?? float.PositiveInfinity;
        float limit = next >= end ? end : next <= waterStartX ? waterStartX : float.NaN;
        if (float.IsNaN(limit)) return;
        rigid.velocity = Vector2.Zero;
        transform.position = transform.position with { X = limit };
    }

    void KeepRevivePointOnSeat()
    {
        if (player == null) return;
        Vector3 seat = (spawnHeroPosition ?? transform).position;
        player.lastDiePosition = new Vector2(seat.X, seat.Y);
    }

    /// <summary>One frame of braking towards the stop point; there the boat stops and lets the rider off.</summary>
    public void Brake(float dt)
    {
        if (playerStopPoint == null) return;
        Vector3 at = transform.position, stop = playerStopPoint.position;
        at = Vector3.Lerp(at, stop, Math.Clamp(dt, 0f, 1f));
        if (Vector3.Distance(at, stop) >= StopSnapDistance)
        {
            transform.position = at;
            return;
        }
        transform.position = stop;
        if (rigid != null) rigid.bodyType = RigidbodyType2D.Static;
        Idle();
        GetOut();
    }

    public override void Idle()
    {
        anim?.CrossFade(idleAnimName, IdleFadeSeconds);
        moveSplash?.Stop();
        dropSplash?.Stop();
        jumpSplash?.Stop();
    }

    /// <summary>The transport boat sets off once the hero is aboard.</summary>
    public void StartMove()
    {
        autoMove = true;
        moveSplash?.Play();
        anim?.Play(moveAnimName);
    }

    /// <summary>The jump button: the body leaps by its animation; the rigid body gets no force.</summary>
    public override void Jump()
    {
        if (breakMove) return;
        moveSplash?.Stop(clear: true);
        dropSplash?.Stop(clear: true);
        if (!isJumping) jumpSplash?.Play();
        anim?.Play(jumpAnimName, restart: true);
        anim?.PlayQueued(moveAnimName);
        isJumping = true;
        PlaySound(soundJump);
    }

    /// <summary>The jump lands on the water (its animation's event): splashes, and the landing is posted for those it crushes.</summary>
    public void BoatTriggerWater()
    {
        dropSplash?.Play();
        moveSplash?.Play();
        isJumping = false;
        this.Post(EventID.BoatTriggerWater, transform.position);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_TRIGGER_WATER, 0f);
    }

    /// <summary>The rider died: the boat stops driving and cannot be hurt.</summary>
    public void EmergencyStop()
    {
        isImmortal = true;
        isEmergencyStop = true;
    }

    /// <summary>The rider is revived: the stop ends after 1 s, the immortality 2 s later.</summary>
    public override void Renew() => StartRoutine(RenewRoutine());

    IEnumerator<Wait> RenewRoutine()
    {
        yield return Wait.Seconds(RenewStopSeconds);
        isEmergencyStop = false;
        yield return Wait.Seconds(RenewImmortalSeconds);
        isImmortal = false;
    }

    /// <summary>Starts (or, off, stops and clears) the engine loop on the boat's source; a clip already there is left playing.</summary>
    public void ActiveSoundMove(bool isActive)
    {
        if (audioSource == null) return;
        if (isActive)
        {
            if (audioSource.clip != null) return;
            audioSource.clip = soundMove;
            audioSource.loop = true;
            audioSource.Play();
        }
        else
        {
            audioSource.Stop();
            audioSource.clip = null;
        }
    }

    public override void GetIn(Rider rider)
    {
        gameObject.tag = StaticValue.TAG_PLAYER;
        rider.SetLookDir(true);
        if (rider.Rigid is Rigidbody2D body)
        {
            body.bodyType = RigidbodyType2D.Kinematic;
            body.simulated = false;
        }
        Transform seat = spawnHeroPosition ?? transform;
        rider.transform.SetParent(seat);
        rider.transform.localPosition = Vector3.Zero;
        rider.transform.localRotation = Quaternion.Identity;
        rider.enableMoving = rider.enableJumping = rider.enableFlipX = false;
        rider.isOnVehicle = true;
        player = rider;
        ActiveSoundMove(true);
        enabled = true;
    }

    public override void GetOut()
    {
        enabled = false;
        gameObject.tag = StaticValue.TAG_NONE;
        if (player != null)
        {
            if (player.Rigid is Rigidbody2D body)
            {
                body.bodyType = RigidbodyType2D.Dynamic;
                body.simulated = true;
            }
            player.transform.SetParent(null);
            player.enableMoving = player.enableJumping = player.enableFlipX = true;
            player.isOnVehicle = false;
            player.enabled = true;
            player.transform.rotation = Quaternion.Identity;
            player = null;
        }
        ActiveSoundMove(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        GameObject obj = other.gameObject;
        if (obj.CompareTag(StaticValue.TAG_GETOUT_VEHICLE)) OnReachGetOut();
        else if (obj.CompareTag(StaticValue.TAG_DESTRUCTIBLE_OBSTACLE)) OnHitObstacle(obj);
        else if (obj.CompareTag(StaticValue.TAG_ENEMY) || other.transform.root.gameObject.CompareTag(StaticValue.TAG_ENEMY)) OnHitEnemy();
    }

    /// <summary>The first "Get out Vehicle" contact: braking towards the stop point begins.</summary>
    void OnReachGetOut()
    {
        if (breakMove) return;
        breakMove = true;
        if (rigid != null)
        {
            rigid.velocity = Vector2.Zero;
            rigid.angularVelocity = 0f;
            rigid.isKinematic = true;
        }
        this.Post(EventID.BoatStop);
    }

    void OnHitEnemy()
    {
        Vector3 right = transform.right;
        AddForce(new Vector2(right.X, right.Y), EnemyPushForce, ForceMode2D.Impulse);
        TakeDamage(bossCrashDamage);
    }

    void OnHitObstacle(GameObject obstacle)
    {
        TakeDamage(obstacleCrashDamage);
        obstacle.SetActive(false);
        if (isEmergencyStop) return;
        BattleCameraSeam.Current.AddShake(ObstacleShakeAmount, ObstacleShakeSeconds);
        this.Post(EventID.BoatTriggerObstacle);
    }

    /// <summary>A crash pushes the boat and starts the recoil.</summary>
    public override void AddForce(Vector2 direction, float force, ForceMode2D mode)
    {
        if (isEmergencyStop) return;
        base.AddForce(direction, force, mode);
        isKnocking = true;
        timerKnocking = 1f;
        anim?.Play(knockBackAnimName, restart: true);
        anim?.PlayQueued(moveAnimName);
        dropSplash?.Play();
        moveSplash?.Play();
    }

    /// <summary>The rider takes the hit, unless the boat is immortal.</summary>
    public override void TakeDamage(AttackData attackData)
    {
        if (!isImmortal && player != null) player.TakeDamage(attackData);
    }

    public override void TakeDamage(float damage)
    {
        if (!isImmortal && player != null) player.TakeDamage(damage);
    }

    static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}

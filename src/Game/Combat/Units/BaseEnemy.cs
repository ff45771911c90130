using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Combat.Camera;
using Zidir.Combat.Drops;

namespace Zidir.Combat.Units;

/// <summary>
/// What every opponent of the shooter shares, the regular kinds and the bosses alike: a state
/// machine (idle, patrol, attack, die) fed by two sensors that report the hero, walking by
/// impulses with a patrol, a chase and jumps over low obstacles, the reception of hits with
/// criticals and debuffs, a world-space health bar, the loot roll, the death with the boss ending,
/// and the return to the pool. A regular kind's identity (its stat records, its pool, its kill
/// event) is its <see cref="kindDescription"/>, which its template sets; the kinds override the
/// virtual operations by name for what is their own.
/// This file holds the fields, the creation, the renewal, the activation and the states; the
/// others hold the movement and sensing, the hits and death, and the animations.
/// </summary>
public partial class BaseEnemy : BaseUnit
{
    /// <summary>Font size of the "REFLECT" word.</summary>
    public const float ReflectTextFontSize = 3.5f;

    /// <summary>The enemy's share of hit points at or above which the high-HP bonus applies.</summary>
    public const float HighHpThreshold = 0.5f;

    /// <summary>The smallest close range a renewal draws.</summary>
    public const float MinCloseRange = 1.5f;

    static readonly Color ReflectTextColor = new(0f, 1f, 1f, 1f);

    /// <summary>May walk: patrol, close in, chase.</summary>
    public bool canMove = true;
    /// <summary>May jump over low obstacles while closing in.</summary>
    public bool canJump;
    /// <summary>Counts toward clearing its zone.</summary>
    public bool isMainUnit;
    /// <summary>May run past the end of its ground (read by <see cref="CheckAllowMoveForwardToTarget"/> only).</summary>
    public bool isRunPassArea = true;
    /// <summary>Its death ends the stage.</summary>
    public bool isMiniBoss;
    /// <summary>The stage's final boss: immune to stun and to reflected damage.</summary>
    public bool isFinalBoss;
    /// <summary>Melee weapons reach it and it can be stunned; true at construction and after each renewal.</summary>
    public bool isEffectMeleeWeapon = true;
    /// <summary>Set before activation: the enemy fades in from transparent.</summary>
    public bool isInvisibleWhenActive;
    /// <summary>Coins dropped on death on top of the loot list.</summary>
    public int bounty;
    public EnemyState state;
    /// <summary>Impulse added each frame while walking, toward the facing side.</summary>
    public Vector2 moveForce;
    /// <summary>Impulse of one obstacle jump (not mirrored).</summary>
    public Vector2 jumpForce;
    /// <summary>Parent of the check points; turned with the facing.</summary>
    public Transform? groupTransformPoints;
    /// <summary>Probe in front of the feet; forward casts start here and run 0.15 along its right axis.</summary>
    public Transform? frontCheckPoint;
    /// <summary>Probe below and ahead of the front probe: the cast to it finds ground ahead.</summary>
    public Transform? groundCheckPoint;
    /// <summary>A home point; only bosses read it.</summary>
    public Vector2 basePosition;
    public FarSensor? farSensor;
    public NearSensor? nearSensor;
    public Collider2D? bodyCollider;
    public Collider2D? footCollider;
    /// <summary>Played on each attack release.</summary>
    public AudioClip? soundAttack;
    /// <summary>What counts as a low obstacle to jump over.</summary>
    public LayerMask layerMaskCheckJump;
    /// <summary>Walls and ground for the patrol checks and the line of fire.</summary>
    public LayerMask layerMaskCheckObstacle;
    /// <summary>The map zone the enemy belongs to; -1 for enemies of the spawning houses.</summary>
    public int zoneId;
    /// <summary>The zone whose entry spawned it.</summary>
    public int packId;
    public SkeletonComponent? skeletonAnimation;
    /// <summary>The bone that aiming moves.</summary>
    public BoneFollower? aimBone;
    /// <summary>Bone names that an enemy gun part and an enemy melee part follow.</summary>
    public string gunBone = "", knifeBone = "";
    public string firePointBone = "";
    public string idle = "", move = "", moveFast = "", shoot = "", throwGrenade = "", meleeAttack = "", aim = "";
    /// <summary>The death animations; one is picked at random.</summary>
    public List<string> dieAnimationNames = [];
    /// <summary>Names of the animation events that release a strike, a throw or a shot.</summary>
    public string eventMeleeAttack = "", eventThrowGrenade = "", eventShoot = "";
    /// <summary>Skeleton skins; the map skins may be empty.</summary>
    public string defaultSkin = "", skinMap1 = "", skinMap2 = "", skinMap3 = "";
    /// <summary>Shown while stunned, when set.</summary>
    public GameObject? effectStun;
    /// <summary>The unit being attacked.</summary>
    public BaseUnit? target;
    /// <summary>The way ahead is blocked (written by the patrol check).</summary>
    public bool isNotAllowMoveForward;
    /// <summary>Walking at the running limit (chasing).</summary>
    public bool isRunning;
    /// <summary>Aimed kinds may fire; set 0.5 s after their aim animation ends.</summary>
    public bool isReadyAttack;
    /// <summary>Result of the line-of-fire test.</summary>
    public bool isAllowAttackTarget;
    /// <summary>Closing in on the target.</summary>
    public bool flagGetCloseToTarget;
    /// <summary>The run animation plays while closing in.</summary>
    public bool flagMove = true;
    /// <summary>An obstacle jump is under way.</summary>
    public bool flagJumpPassObstacle;
    /// <summary>Seconds of idling before the next patrol leg.</summary>
    public float timeChangePatrolPoint = 3f;
    /// <summary>Reach of a close attack, kept equal to the near sensor's radius.</summary>
    public float closeUpRange = 2f;
    /// <summary>Game time of the last attack start.</summary>
    public float lastTimeAttack;
    /// <summary>Seconds idled so far.</summary>
    public float timeCountPatrol;
    /// <summary>Where patrol or chase walks to (z 0).</summary>
    public Vector3 destinationMove;
    /// <summary>Units inside the near sensor; melee kinds strike each of them.</summary>
    public List<BaseUnit> nearbyVictims = [];
    public bool isBlinkingEffect;
    /// <summary>Bounds of the idle time between patrol legs.</summary>
    public float minTimeMove = 1f, maxTimeMove = 2f;
    /// <summary>The running hide-the-bar routine, or none.</summary>
    public RoutineHandle coroutineHideHealthBar;
    /// <summary>The regular kind it is (stat records, pool, kill event), set by its template; none for a boss.</summary>
    public EnemyKindDescription? kindDescription;

    // Facing kept here too, for an enemy without a skeleton.
    bool flipped = true;

    /// <summary>True while the skeleton is not flipped on x.</summary>
    public override bool IsFacingRight => skeletonAnimation != null ? !skeletonAnimation.Skeleton.FlipX : !flipped;

    public BaseEnemy()
    {
        alphaSetter = AlphaSetter;
        colorSetter = ColorSetter;
        changeColorToDefault = ChangeColorToDefault;
        fadeInDone = FadeInDone;
        endStun = EndStun;
        endJump = () => flagJumpPassObstacle = false;
        rearmFarSensor = RearmFarSensor;
        rearmNearSensor = RearmNearSensor;
        targetPlayer = TargetPlayer;
        finishBossSlowMotion = FinishBossSlowMotion;
    }

    // ---- creation and the first frame ----

    /// <summary>The creation step: the unit's, then the skin, the weapon parts and the draw orders.</summary>
    protected override void Awake()
    {
        base.Awake();
        SetFlip(true);
        InitSkin();
        InitWeapon();
        InitSortingLayerSkeleton();
    }

    /// <summary>The first frame: the skeleton's start, complete and event callbacks.</summary>
    protected override void Start()
    {
        if (skeletonAnimation == null) return;
        SkeletonState s = skeletonAnimation.AnimationState;
        s.Start += HandleAnimationStart;
        s.Complete += HandleAnimationCompleted;
        s.Event += HandleAnimationEvent;
    }

    /// <summary>The base frame: a living enemy turns, then idles, patrols or attacks as its state says.</summary>
    protected override void Update()
    {
        if (isDead) return;
        UpdateDirection();
        Idle();
        Patrol();
        Attack();
    }

    /// <summary>
    /// The skin chosen once per instance: in a campaign the current map's skin (map 1, 2 or 3 of
    /// the stage id), in survival one of the three at random, else (or when that one is empty) the default.
    /// </summary>
    public virtual void InitSkin()
    {
        string skin = defaultSkin;
        int map = GameData.mode switch
        {
            GameMode.Campaign => MapNumber(CurrentStageId()),
            GameMode.Survival => Random.Range(0, 3) + 1,
            _ => 0,
        };
        string mapSkin = map switch { 1 => skinMap1, 2 => skinMap2, 3 => skinMap3, _ => "" };
        if (!string.IsNullOrEmpty(mapSkin)) skin = mapSkin;
        if (skeletonAnimation != null && !string.IsNullOrEmpty(skin)) skeletonAnimation.Skeleton.SetSkin(skin);
    }

    /// <summary>The integer before the first "." of a stage id ("2.7" gives 2); 0 when there is none.</summary>
    public static int MapNumber(string? stageId)
    {
        if (string.IsNullOrEmpty(stageId)) return 0;
        int dot = stageId.IndexOf('.');
        ReadOnlySpan<char> head = dot < 0 ? stageId : stageId.AsSpan(0, dot);
        return int.TryParse(head, out int map) ? map : 0;
    }

    /// <summary>The campaign map's stage id, or the stage the battle was asked to play when no map is up.</summary>
    protected static string? CurrentStageId() =>
        (GameController.Exists ? GameController.Instance.CampaignMap?.stageNameId : null) is { Length: > 0 } id
            ? id
            : GameData.currentStage?.id;

    public virtual void InitWeapon() { }

    public virtual void InitSortingLayerSkeleton() { }

    // ---- activation, renewal and the pool ----

    /// <summary>The unit's activation, then the fade-in when <see cref="isInvisibleWhenActive"/> is set.</summary>
    public override void Active(int id, int level, Vector2 position)
    {
        base.Active(id, level, position);
        if (isInvisibleWhenActive) FadeIn();
    }

    /// <summary>
    /// The campaign form: at the stage's enemy level for its difficulty (the record's own level is
    /// not used), then the record's zone, flags and coins, and a copy of its loot entries. Does
    /// nothing outside a campaign.
    /// </summary>
    public virtual void Active(EnemySpawnData data)
    {
        if (GameData.mode != GameMode.Campaign) return;
        Active(data.id, StageEnemyLevel(), data.position);
        zoneId = data.zoneId;
        packId = data.packId;
        isMainUnit = data.isMainUnit;
        isRunPassArea = data.isRunPassArea;
        canMove = data.isCanMove;
        canJump = data.isCanJump;
        bounty = data.bounty;
        itemDropList = new List<ItemDropData>(data.items.Count);
        foreach (ItemDropData item in data.items) itemDropList.Add(new ItemDropData(item.type, item.value, item.dropRate));
    }

    /// <summary>The current stage's enemy level at its difficulty; 1 without a stage or a stage table.</summary>
    static int StageEnemyLevel() =>
        GameData.currentStage is { } stage && GameData.staticCampaignStageData is { } stages
            ? stages.GetLevelEnemy(stage.id, stage.difficulty)
            : 1;

    /// <summary>Everything an activation starts from: the unit's renewal, the enemy's flags, ranges, sensors, bar and the idle state.</summary>
    public override void Renew()
    {
        base.Renew();
        zoneId = 0;
        packId = 0;
        isImmortal = false;
        flagJumpPassObstacle = false;
        canJump = false;
        isMainUnit = false;
        isRunPassArea = false;
        flagGetCloseToTarget = false;
        canMove = true;
        flagMove = true;
        isEffectMeleeWeapon = true;
        effectStun?.SetActive(false);
        // A stun cut short by a death never ended: the body gets its angular drag back.
        if (rigid != null) rigid.angularDrag = AngularDragNormal;
        bounty = 0;
        target = null;
        transform.SetParent(null);
        timeChangePatrolPoint = Random.Range(minTimeMove, maxTimeMove);
        SetCloseRange();
        InitPatrolPoint();
        SetFlip(true); // a reused enemy faces the way a new one does
        UpdateTransformPoints();
        SetColliderLayers(true);
        ActiveSensor(true);
        UpdateHealthBar(false);
        ActiveHealthBar(false);
        skeletonAnimation?.AnimationState.ClearTracks();
        nearbyVictims.Clear();
        itemDropList.Clear();
        SwitchState(EnemyState.Idle);
    }

    /// <summary>A regular kind's stat record at its level, by its description's path format; nothing without one.</summary>
    public override void LoadStatAsset()
    {
        if (kindDescription != null) baseStats = kindDescription.LoadStats(level);
    }

    /// <summary>Stops the timed work, leaves the registry and hides; a regular kind then goes back into its pool.</summary>
    public override void Deactive()
    {
        base.Deactive();
        coroutineHideHealthBar = default;
        if (GameController.Exists) GameController.Instance.RemoveUnit(gameObject);
        isInvisibleWhenActive = false;
        gameObject.SetActive(false);
        kindDescription?.Store(this);
    }

    /// <summary>A regular kind's stored instance from its pool, or a new copy of its template; null without a description.</summary>
    public virtual BaseEnemy? GetFromPool() => kindDescription?.Take();

    // ---- states ----

    /// <summary>Stores a new state and runs its start operation; nothing when it is the current one.</summary>
    public void SwitchState(EnemyState newState)
    {
        if (newState == state) return;
        state = newState;
        switch (newState)
        {
            case EnemyState.Idle: StartIdle(); break;
            case EnemyState.Patrol: StartPatrol(); break;
            case EnemyState.Attack: StartAttack(); break;
            case EnemyState.Die: StartDie(); break;
        }
    }

    public virtual void StartIdle()
    {
        PlayAnimationIdle();
        StopMoving();
        isRunning = false;
    }

    /// <summary>A new leg forward or back at even odds, walked or run.</summary>
    public virtual void StartPatrol()
    {
        GetRandomPatrolPoint();
        if (isRunning) PlayAnimationMoveFast();
        else PlayAnimationMove();
    }

    public virtual void StartAttack()
    {
        timeCountPatrol = 0f;
        StopMoving();
    }

    /// <summary>Counts idle time and sets out on a patrol leg once it reaches <see cref="timeChangePatrolPoint"/> (movable enemies only).</summary>
    public override void Idle()
    {
        if (state != EnemyState.Idle || !canMove) return;
        timeCountPatrol += Time.deltaTime;
        if (timeCountPatrol < timeChangePatrolPoint) return;
        timeCountPatrol = 0f;
        SwitchState(EnemyState.Patrol);
    }

    /// <summary>The kinds' attack step; nothing in the base.</summary>
    public override void Attack() { }

    /// <summary>Leaves combat: no target, idle.</summary>
    public virtual void CancelCombat()
    {
        target = null;
        SwitchState(EnemyState.Idle);
    }

    /// <summary>
    /// Where the kinds' attack steps begin: true in the attack state with a living target; a target
    /// lost or dead ends combat (<see cref="CancelCombat"/>), and it is false.
    /// </summary>
    [MemberNotNullWhen(true, nameof(target))]
    protected bool IsAttackingLiveTarget()
    {
        if (state != EnemyState.Attack) return false;
        if (target == null || target.isDead)
        {
            CancelCombat();
            return false;
        }
        return true;
    }

    /// <summary>Takes the unit as its target and attacks, only when it has none.</summary>
    public override void SetTarget(BaseUnit unit)
    {
        if (target != null) return;
        target = unit;
        SwitchState(EnemyState.Attack);
    }

    /// <summary>The hero was made again: aimed at the one who left, the enemy aims at <paramref name="hero"/>, and its strikes reach the old one no more.</summary>
    public void OnPlayerReplaced(BaseUnit previous, BaseUnit hero)
    {
        nearbyVictims.Remove(previous);
        if (target == previous) target = hero;
    }

    /// <summary>Half a second later: targets the hero and runs at him (enemies that enter from the screen side).</summary>
    public void DelayTargetPlayer() => DelayAction(targetPlayer, StaticValue.waitHalfSec);

    void TargetPlayer()
    {
        if (GameController.Exists && GameController.Instance.Player is { } player) SetTarget(player);
        flagGetCloseToTarget = true;
        PlayAnimationMoveFast();
    }

    /// <summary>Aimed kinds may fire.</summary>
    public virtual void ReadyToAttack() => isReadyAttack = true;

    /// <summary>Plays the attack sound; the kinds add the shot.</summary>
    public virtual void ReleaseAttack() => PlaySound(soundAttack);

    /// <summary>Unlike the unit base, only the sides count: more than half a unit beyond the camera's left or right edge.</summary>
    public override bool IsOutOfScreen()
    {
        IBattleCamera camera = BattleCameraSeam.Current;
        float x = transform.position.X;
        return x < camera.LeftEdgeX - OutOfScreenMargin || x > camera.RightEdgeX + OutOfScreenMargin;
    }

    /// <summary>Body collider on the enemy-body layer, foot collider on the enemy-foot layer when active; both on the default layer otherwise.</summary>
    public virtual void SetColliderLayers(bool isActive)
    {
        if (bodyCollider != null) bodyCollider.gameObject.layer = isActive ? StaticValue.LAYER_BODY_ENEMY : StaticValue.LAYER_DEFAULT;
        if (footCollider != null) footCollider.gameObject.layer = isActive ? StaticValue.LAYER_FOOT_ENEMY : StaticValue.LAYER_DEFAULT;
    }

    /// <summary>Shows or hides both sensor objects (each when set).</summary>
    public virtual void ActiveSensor(bool isActive)
    {
        farSensor?.gameObject.SetActive(isActive);
        nearSensor?.gameObject.SetActive(isActive);
    }

    /// <summary>
    /// A close range drawn between <see cref="MinCloseRange"/> and the near sensor's current radius,
    /// which it becomes; so a pooled enemy's range only shrinks toward the minimum over its reuses.
    /// </summary>
    public virtual void SetCloseRange()
    {
        if (nearSensor?.col is not { } col) return;
        closeUpRange = Random.Range(MinCloseRange, col.radius);
        col.radius = closeUpRange;
    }

    void SetFlip(bool isFlipped)
    {
        flipped = isFlipped;
        if (skeletonAnimation != null) skeletonAnimation.Skeleton.FlipX = isFlipped;
    }
}

using System.Numerics;
using global::Zidir.Art;
using global::Zidir.Combat.Units;
using global::Zidir.Combat.Weapons;
using global::Zidir.Engine.Animation;
using global::Zidir.Engine.Audio;
using global::Zidir.Engine.Core;
using global::Zidir.Foundation;
using global::Zidir.Foundation.Profile;
using global::Zidir.Engine.Physics;
using global::Zidir.Engine.Rendering;
using global::Zidir.Foundation.Events;
using global::Zidir.Foundation.Tables;
using Zidir.Combat.Camera;
using Zidir.Combat.Drops;

namespace Zidir.Combat.Hero;

/// <summary>
/// The hero the player steers: its fields, its creation and first frame, and the per-frame order
/// of its work. Movement and control, stats, damage and revive live in the other partial files;
/// weapons and attacking fill the <see cref="Attack"/> hook.
/// </summary>
public partial class Zidir : BaseUnit, IWeaponHolder
{
    /// <summary>Stick deflection beyond which an axis counts as used.</summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>|v / h| above this makes the stick steep enough to aim up or down.</summary>
    public const float SteepRatio = 0.5f;

    public const float AngularDragNormal = 0.05f;

    public Transform? spawnCrossBulletPoint, throwGrenadePoint, groundCheck, groupWeapon, groupTransformFlip;
    public BoxCollider2D? colliderBody;
    public Vector2 moveForce, jumpForce, throwGrenadeDirection;
    public float throwForceValue, fallForceValue;
    public Vector2 lastDiePosition;
    public Transform? straightAimPoint, crossAimPoint, upAimPoint, downAimPoint, crouchAimPoint;
    public BaseWeapon? currentWeapon;
    public WeaponType currentWeaponType = WeaponType.None;
    public BaseGun? normalGun, specialGun, dropGun;
    public BaseMeleeWeapon? meleeWeapon;
    public int numberOfGrenade, grenadeLevel = 1;
    public float meleeAttackRate;
    public SkeletonComponent? skeletonAnimation;
    public string crouch = HeroRig.Crouch, move = HeroRig.Move, jump = HeroRig.Jump, lookDown = HeroRig.LookDown, throwGrenade = HeroRig.ThrowGrenade,
        victory = HeroRig.Victory, parachute = HeroRig.Parachute, fallBackward = HeroRig.FallBackward, idle = HeroRig.IdleRifle, idleRifle = HeroRig.IdleRifle,
        idlePistol = HeroRig.IdlePistol, idleInJet = HeroRig.IdleInJet, shoot = HeroRig.ShootRifle, shootRifle = HeroRig.ShootRifle, shootPistol = HeroRig.ShootPistol,
        aim = HeroRig.AimRifle, aimRifle = HeroRig.AimRifle, aimPistol = HeroRig.AimPistol, meleeAttack = HeroRig.Knife, knife = HeroRig.Knife, pan = HeroRig.Pan, guitar = HeroRig.Guitar;
    public List<string> dieAnimationNames = [];
    public string equipGunBoneName = HeroRig.EquipGunBone, equipMeleeWeaponBoneName = HeroRig.EquipMeleeWeaponBone, effectWindBoneName = HeroRig.EffectWindBone;
    public string eventFootstep = HeroRig.EventFootstep, eventMeleeAttack = HeroRig.EventMeleeAttack, eventThrowGrenade = HeroRig.EventThrowGrenade;
    public bool enableAttack = true, enableMoving = true, enableJumping = true, enableAiming = true, enableCrouching = true, enableFlipX = true;
    public PlayerState state;
    public bool isGrounded;
    public GameObject? effectStun, effectImmortal;
    public ParticleSystem? effectRestoreHP;
    /// <summary>The dust at his feet when he lands from the transport jet (an ordinary jump raises none).</summary>
    public ParticleSystem? effectDustGround;
    public LayerMask layerMaskCheckObstacle;
    public AudioClip? soundGetItemDrop, soundMoveUnderWater, soundRevive, soundChangeWeapon, soundLowHp, soundKnifeKill, soundGrenadeKill;
    public float inputHorizontalValue, inputVerticalValue;
    public float lastTimeShoot, lastTimeMeleeAttack;
    public float defaultReviveImmortalTime = 3f;
    public bool isUsingHorizontal, isUsingVerticalUp, isUsingVerticalDown, isUsingVerticalCross;
    public bool flagJump, flagLookDown, flagLookUp, flagLookCross, flagSpawnCrossBullet, flagMeleeAttack, flagThrowGrenade, flagAnimVictory;
    public bool isFiring, isAutoFire, isCooldownGrenade, isUsingNormalGun = true, isBlinkingEffect;
    public bool isDamageBuffed, isCriticalBuffed, isSpeedBuffed, isRenew;
    public int countRevive, countComboKill, countComboKillBySpecialGun;
    public List<BaseUnit> nearbyEnemies = [];
    public List<BaseUnit> meleeWeaponVictims = [];
    public List<ModifierData> listModifier = [];

    static readonly ComponentSlot<Zidir> instanceSlot = new();

    /// <summary>The scene's single hero.</summary>
    public static Zidir? instance { get => instanceSlot.Live; set => instanceSlot.Set(value); }

    public BaseUnit Unit => this;

    public Transform AimPoint => aimPoint ?? transform;

    /// <summary>The skeleton's component under its renderer's name (the one <see cref="skeletonAnimation"/> names).</summary>
    public SkeletonComponent? skeletonRenderer => skeletonAnimation;

    /// <summary>The rig's aim bone, which the aim points turn.</summary>
    public Bone? aimBone => skeletonAnimation?.Skeleton.AimBone;

    /// <summary>Where the standing and the crouched straight aims point, in the flip group's space.</summary>
    public Vector3 idleAimPointPosition => straightAimPoint?.localPosition ?? Vector3.Zero;

    public Vector3 crouchAimPointPosition => crouchAimPoint?.localPosition ?? Vector3.Zero;

    bool IWeaponHolder.IsFiring => isFiring;

    bool IWeaponHolder.IsUsingVerticalUp => isUsingVerticalUp;

    bool IWeaponHolder.IsUsingVerticalDown => isUsingVerticalDown;

    bool IWeaponHolder.IsGrounded => isGrounded;

    protected override void Awake()
    {
        // The level of the hero and of the grenades the player holds in his records.
        if (ProfileManager.IsOpen)
        {
            level = GameData.playerZidirs?.GetZidirLevel(ProfileManager.UserProfile.zidirId) ?? level;
            grenadeLevel = GameData.playerGrenades?.GetGrenadeLevel(ProfileManager.UserProfile.grenadeId) ?? 1;
        }
        InitSkills();
        base.Awake();
        if (instance == null) instance = this;
        else if (instance != this) Destroy(gameObject);
    }

    /// <summary>The first frame: the bus listeners and the skeleton's callbacks.</summary>
    protected override void Start()
    {
        GameData.isUseRevive = false;
        RegisterListeners();
        InitWeapons();
        if (skeletonAnimation != null)
        {
            SkeletonState s = skeletonAnimation.AnimationState;
            s.Start += HandleAnimationStart;
            s.Complete += HandleAnimationCompleted;
            s.Event += HandleAnimationEvent;
        }
    }

    protected override void OnDestroy()
    {
        OnOutGamePlay();
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (isDead || IsDisableAction) return;
        isGrounded = CheckGrounded();
        AvoidSlideOnInclinedPlane();
        ProcessInput();
        Attack();
        ActiveAim(!flagMeleeAttack && !flagThrowGrenade);
        UpdateDirection();
        TrackAimPoint();
    }

    protected override void FixedUpdate()
    {
        if (isDead || IsDisableAction) return;
        Move();
        Jump();
    }

    protected override void OnDisable()
    {
        if (rigid == null) return;
        rigid.angularDrag = 0f;
        rigid.velocity = Vector2.Zero;
    }

    void RegisterListeners()
    {
        this.RegisterListener(EventID.ClickButtonJump, (_, _) => TryJump());
        this.Listen<bool>(EventID.ClickButtonShoot, (_, pressed) => TryAttack(pressed));
        this.RegisterListener(EventID.ClickButtonThrowGrenade, (_, _) => TryThrowGrenade());
        this.RegisterListener(EventID.ToggleSwitchGun, (_, _) => TrySwitchGun());
        this.RegisterListener(EventID.ToggleAutoFire, (_, _) => OnToggleAutoFire());
        this.RegisterListener(EventID.OutOfAmmo, (_, _) => OnSpecialGunOutOfAmmo());
        this.Listen<UnitDieData>(EventID.UnitDie, (_, data) => OnKillUnit(data));
        this.Listen<ItemDropData>(EventID.GetItemDrop, (_, data) => OnGetItemDrop(data));
        this.Listen<int>(EventID.GetGunDrop, (_, id) => GetGunDrop(id));
        this.Listen<int>(EventID.UseSupportItemGrenade, (_, quantity) => OnUseSupportGrenade(quantity));
        this.RegisterListener(EventID.UseSupportItemBomb, (_, _) => OnUseSupportBomb());
        this.RegisterListener(EventID.TimeOutComboKill, (_, _) => OnTimeOutComboKill());
        this.RegisterListener(EventID.ReviveByGem, (_, _) => OnReviveByGem());
        this.RegisterListener(EventID.ReviveByAds, (_, _) => OnReviveByAds());
        this.Listen<float>(EventID.FinishStage, (_, delay) => OnFinishStage(delay));
        this.RegisterListener(EventID.ZidirActiveSkill, (_, _) => OnActiveSkill());
        this.RegisterListener(EventID.UseSupportItemHP, (_, _) => OnUseSupportHP());
        this.Listen<BoosterType>(EventID.UseSupportItemBooster, (_, type) => OnUseSupportBooster((int)type));
        this.RegisterListener(EventID.CompleteWave, (_, _) => OnCompleteSurvivalWave());
        this.RegisterListener(EventID.UseBoosterHP, (_, _) => RestoreHP(stats.maxHp * 0.4f, false));
    }

    bool CheckGrounded()
    {
        if (groundCheck == null) return false;
        // From the body's centre: the feet rest a little inside the ground, and a line does not hit the collider it starts in.
        Vector3 from = BodyCenterPoint.position, to = groundCheck.position;
        return Physics2D.Linecast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), layerMaskCheckObstacle.value).collider != null;
    }

    /// <summary>The shoot button's action: held or released.</summary>
    public void TryAttack(bool isAttack)
    {
        isFiring = isAttack;
        if (!isAttack && state == PlayerState.Idle) PlayAnimationIdle();
    }
}

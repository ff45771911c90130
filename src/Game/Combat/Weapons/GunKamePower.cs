using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The Kame Power (id 107): it charges while the shoot button is held and releases a blast whose
/// size, speed and damage follow the charge: at least half on release, full after
/// <see cref="ChargeTime"/> (and again every <see cref="ChargeTime"/> while held). Each release
/// needs a new <see cref="Attack"/> from the holder since the last, so the holder's attack rate
/// gates the blasts. A charge time of 0 counts as a full charge at once.
/// </summary>
public class GunKamePower : BaseGun
{
    /// <summary>The least charge a released blast carries.</summary>
    public const float MinCharge = 0.5f;

    /// <summary>Shown while charging.</summary>
    public GameObject? chargeEffect;
    /// <summary>Plays the charge hum while charging.</summary>
    public AudioSource? audioSourceCharge;
    public float timerCharge;
    public bool isCharging;
    public bool isReadyShoot;
    public BaseUnit? shooter;

    /// <summary>The loaded asset's charge time; 0 before one is loaded.</summary>
    public float ChargeTime => (baseStats as SO_GunKamePowerStats)?.ChargeTime ?? 0f;

    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_GunKamePowerStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_KAME_POWER, level);

    protected override void Awake()
    {
        base.Awake();
        shooter = transform.root.gameObject.GetComponent<BaseUnit>();
        chargeEffect?.SetActive(false);
        this.Listen<bool>(EventID.ClickButtonShoot, (_, isPressed) => Shoot(isPressed));
    }

    /// <summary>The holder's attack gate has passed: the next release may fire.</summary>
    public override void Attack(AttackData attackData) => isReadyShoot = true;

    protected override void Update()
    {
        if (!isCharging) return;
        timerCharge += Time.deltaTime;
        if (timerCharge >= ChargeTime)
        {
            timerCharge = 0f;
            if (GetCurrentAttackData() is { } packet) ReleaseBullet(packet, 1f);
        }
    }

    /// <summary>The button went down (charge) or up (release what is charged); ignored while the gun is hidden.</summary>
    public void Shoot(bool isFire)
    {
        if (!IsAlive || !gameObject.activeInHierarchy) return;
        if (isFire)
        {
            isCharging = true;
            timerCharge = 0f;
            chargeEffect?.SetActive(true);
            audioSourceCharge?.Play();
            return;
        }
        isCharging = false;
        chargeEffect?.SetActive(false);
        audioSourceCharge?.Stop();
        if (GetCurrentAttackData() is { } packet) ReleaseBullet(packet, ReleaseCharge(timerCharge, ChargeTime));
    }

    /// <summary>The charge a release carries after <paramref name="charged"/> seconds: the share of the charge time, 0.5 to 1; full when the charge time is 0 or less.</summary>
    public static float ReleaseCharge(float charged, float chargeTime) =>
        chargeTime > 0f ? Math.Clamp(charged / chargeTime, MinCharge, 1f) : 1f;

    /// <summary>A full blast, as the holder's plain release asks.</summary>
    public override void ReleaseBullet(AttackData attackData) => ReleaseBullet(attackData, 1f);

    /// <summary>
    /// A blast of charge <paramref name="percentCharge"/>, when the holder's gate allows one and a
    /// round is granted: the packet's damage and the speed scaled by the charge, then the flash and
    /// the sound.
    /// </summary>
    public void ReleaseBullet(AttackData attackData, float percentCharge)
    {
        if (!isReadyShoot) return;
        isReadyShoot = false;
        if (ConsumeAmmo(1) == 0 || firePoint == null) return;
        BulletKamePower? bullet = TakeBullet(PoolingController.Instance.poolBulletKamePower, bulletPrefab);
        if (bullet == null) return;
        attackData.damage *= percentCharge;
        bullet.Active(attackData, firePoint, bulletSpeed * percentCharge, percentCharge, null);
        ActiveMuzzle();
        PlaySoundAttack();
    }

    /// <summary>The holder's current attack (its damage, no critical roll); none without a holder.</summary>
    public AttackData? GetCurrentAttackData()
    {
        shooter ??= transform.root.gameObject.GetComponent<BaseUnit>();
        return shooter?.GetCurentAttackData();
    }
}

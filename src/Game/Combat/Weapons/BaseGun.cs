using Zidir.Combat.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Foundation.Seams;

namespace Zidir.Combat.Weapons;

/// <summary>
/// A gun: its stat asset, ammunition, muzzle flash, casing sound and the two release operations
/// every kind overrides. Ammunition is tested before it is spent (<see cref="ConsumeAmmo"/> grants
/// only the rounds that are left), so the round that empties the gun still flies, a volley bigger
/// than what is left fires its first slots, the count never goes below 0, and the next attempt at 0
/// posts <c>OutOfAmmo</c>.
/// </summary>
public class BaseGun : BaseWeapon
{
    /// <summary>The sound manager's casing clip.</summary>
    public const string SoundCartoucheName = "sfx_cartouche";

    public AudioSource? audioSource;
    /// <summary>The stat asset of the level the gun was first set up with.</summary>
    public SO_GunStats? baseStats;
    public GunType gunType;
    /// <summary>The projectile a shot takes when its kind's pool is empty.</summary>
    public Template? bulletPrefab;
    /// <summary>The muzzle flash; none shows no flash.</summary>
    public Template? muzzlePrefab;
    public Transform? firePoint;
    public Transform? muzzlePoint;
    public ParticleSystem? bulletTrash;
    public float bulletSpeed;
    public int bulletPerShoot;
    public bool isInfinityAmmo = true;
    public bool hasCartouche = true;
    public int numberCrossBullet = 3;
    public BaseMuzzle? muzzle;
    public AudioClip? soundCartouche;
    public bool isInitialized;
    public int ammo;

    /// <summary>Takes the casing clip and listens for the shoot button's release.</summary>
    protected override void Awake()
    {
        soundCartouche = SoundSeam.Current.GetAudioClip(SoundCartoucheName) ?? soundCartouche;
        this.Listen<bool>(EventID.ClickButtonShoot, OnClickButtonShoot);
    }

    void OnClickButtonShoot(Component sender, bool isPressed)
    {
        if (!isPressed && IsAlive && gameObject.activeInHierarchy) PlaySoundCartouche();
    }

    public override void Init(int level)
    {
        base.Init(level);
        if (!isInitialized)
        {
            isInitialized = true;
            ammo = GameData.playerGuns?.GetGunAmmo(id) ?? 0;
        }
        if (baseStats != null)
        {
            damage = baseStats.Damage;
            attackTimePerSecond = baseStats.AttackTimePerSecond;
            criticalRate = baseStats.CriticalRate;
            criticalDamageBonus = baseStats.CriticalDamageBonus;
            hasCartouche = baseStats.HasCartouche;
            bulletSpeed = baseStats.BulletSpeed;
            bulletPerShoot = baseStats.BulletPerShoot;
        }
        isInfinityAmmo = GameData.staticGunData?.GetData(id) is not { isSpecialGun: true };
    }

    /// <summary>Casings, the shot, then the shot's sound.</summary>
    public override void Attack(AttackData attackData)
    {
        bulletTrash?.Play();
        ReleaseBullet(attackData);
        PlaySoundAttack();
    }

    /// <summary>A random attack clip, one-shot on the gun's own source.</summary>
    public override void PlaySoundAttack()
    {
        if (RandomAttackSound() is { } clip) audioSource?.PlayOneShot(clip);
    }

    public virtual void PlaySoundCartouche()
    {
        if (hasCartouche) SoundSeam.Current.PlaySfx(soundCartouche, 0f);
    }

    /// <summary>The flash at the muzzle point, made on first use; nothing without a template.</summary>
    public virtual void ActiveMuzzle()
    {
        if (muzzlePrefab == null) return;
        if (muzzle == null)
        {
            Transform at = muzzlePoint ?? transform;
            muzzle = Instantiate(muzzlePrefab, at.position, at.rotation, at.parent).GetComponent<BaseMuzzle>();
        }
        muzzle?.Active();
    }

    /// <summary>
    /// Spends up to <paramref name="amount"/> rounds and returns how many may fire. An infinite gun
    /// grants them all and spends nothing. At 0 (or below) nothing is granted, the count is set to 0
    /// and <c>OutOfAmmo</c> posted. Otherwise the rounds left, at most <paramref name="amount"/>, are
    /// spent and the HUD shows the new count.
    /// </summary>
    public virtual int ConsumeAmmo(int amount)
    {
        if (isInfinityAmmo) return amount;
        if (ammo <= 0)
        {
            ammo = 0;
            this.Post(EventID.OutOfAmmo);
            return 0;
        }
        int granted = Math.Clamp(amount, 0, ammo);
        ammo -= granted;
        HudSeam.Hero.UpdateGunTypeText(false, ammo);
        return granted;
    }

    /// <summary>Spends one round; each kind fires its projectile when the round is granted.</summary>
    public virtual void ReleaseBullet(AttackData attackData) => ConsumeAmmo(1);

    /// <summary>Spends the upward volley's rounds; a kind without a volley only spends.</summary>
    public virtual void ReleaseCrossBullets(AttackData attackData, Transform crossAimPoint, bool isFacingRight) =>
        ConsumeAmmo(numberCrossBullet);

    /// <summary>The largest sideways shift of a jittered shot, either way along the fire point's up axis.</summary>
    public const float Jitter = 0.15f;

    /// <summary>The turn of slot <paramref name="i"/> of an upward volley of <paramref name="slots"/>: i × 90 / (slots + 1) degrees.</summary>
    public static float CrossAngle(int i, int slots) => i * 90f / (slots + 1);

    /// <summary>
    /// One granted round of a plain kind: a projectile from <paramref name="pool"/> at the fire
    /// point with the gun's speed and no parent, shifted sideways when <paramref name="jitter"/>,
    /// then the flash.
    /// </summary>
    protected void FireSingle<T>(ObjectPooling<T> pool, AttackData attackData, bool jitter) where T : BaseBullet
    {
        if (ConsumeAmmo(1) == 0 || firePoint == null) return;
        T? bullet = TakeBullet(pool, bulletPrefab);
        if (bullet == null) return;
        bullet.Active(attackData, firePoint, bulletSpeed, null);
        if (jitter) bullet.transform.Translate(firePoint.up * Rng.Shared.Range(-Jitter, Jitter));
        ActiveMuzzle();
    }

    /// <summary>
    /// The upward volley of a plain kind: the granted slots (the first ones, their angles as in a
    /// full volley) leave the aim point under the bullet group; the aim point's rotation carries
    /// the direction.
    /// </summary>
    protected void FireCross<T>(ObjectPooling<T> pool, AttackData attackData, Transform crossAimPoint) where T : BaseBullet
    {
        int slots = numberCrossBullet;
        int granted = ConsumeAmmo(slots);
        for (int i = 0; i < granted; i++)
        {
            T? bullet = TakeBullet(pool, bulletPrefab);
            if (bullet == null) return;
            bullet.Active(attackData, crossAimPoint, bulletSpeed, PoolingController.Instance.groupBullet);
            bullet.transform.Rotate(0f, 0f, CrossAngle(i, slots));
            ActiveMuzzle();
        }
    }

    /// <summary>
    /// A projectile of the kind, from its pool or, when the pool is empty, made from
    /// <see cref="bulletPrefab"/>; null when neither gives one.
    /// </summary>
    protected static T? TakeBullet<T>(ObjectPooling<T> pool, Template? prefab) where T : BaseBullet => pool.Take(prefab);
}

using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// The flame gun's flame, a child of the gun: while it burns, every unit inside it takes a fresh
/// packet of the shooter's current attack each <see cref="timeApplyDamage"/>, and the gun spends
/// one round per tick that hurts anyone. Its fire sound loops while it burns; its two outer
/// tongues light in turn after it is lit and stay lit.
/// </summary>
public class Flame : Component
{
    /// <summary>The tick until the gun's asset is read, at the first lighting.</summary>
    public const float DefaultTimeApplyDamage = 0.3f;
    /// <summary>When the outer tongues light after the flame does (the flame's own animation beats).</summary>
    public const float SubFlame1Time = 0.08f;
    public const float SubFlame2Time = 0.16f;

    public GunFlame? gun;
    public AudioClip? soundFire;
    public AudioSource? aud;
    public Collider2D? col;
    public GameObject? subFlame1;
    public GameObject? subFlame2;
    public bool isActive;
    public List<BaseUnit> victims = new(PoolingController.PoolBufferSize);
    public float timeApplyDamage = DefaultTimeApplyDamage;
    public float timerDealDamage;

    bool isTimeApplyDamageRead;
    float timerSubFlame;
    /// <summary>The victims of the running tick (a victim may leave the list while it is hurt).</summary>
    readonly List<BaseUnit> burning = new(PoolingController.PoolBufferSize);

    protected override void Awake()
    {
        aud ??= GetComponent<AudioSource>();
        col ??= GetComponent<Collider2D>();
        if (aud != null)
        {
            aud.loop = true;
            aud.clip = soundFire;
        }
    }

    public void Active()
    {
        if (!isTimeApplyDamageRead && gun?.baseStats is SO_GunFlameStats stats)
        {
            isTimeApplyDamageRead = true;
            timeApplyDamage = stats.TimeApplyDamage;
        }
        gameObject.SetActive(true);
        isActive = true;
        if (aud != null)
        {
            aud.clip ??= soundFire;
            aud.Play();
        }
        timerDealDamage = 0f;
        timerSubFlame = 0f;
    }

    public void Deactive()
    {
        victims.Clear();
        isActive = false;
        aud?.Stop();
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (BaseBullet.FindVictim(other) is { } victim && !victims.Contains(victim)) victims.Add(victim);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (BaseBullet.FindVictim(other) is { } victim) victims.Remove(victim);
    }

    protected override void Update()
    {
        if (!isActive) return;
        float dt = Time.deltaTime;
        UpdateSubFlames(dt);
        timerDealDamage += dt;
        if (timerDealDamage < timeApplyDamage) return;
        timerDealDamage = 0f;
        if (victims.Count == 0 || gun == null) return;
        burning.Clear();
        burning.AddRange(victims);
        foreach (BaseUnit victim in burning)
            if (gun.GetCurrentAttackData() is { } packet) victim.TakeDamage(packet);
        burning.Clear();
        gun.ConsumeAmmo(1);
    }

    /// <summary>The beats of the flame's growth: the first tongue, then the second.</summary>
    void UpdateSubFlames(float dt)
    {
        if (timerSubFlame > SubFlame2Time) return;
        timerSubFlame += dt;
        if (timerSubFlame >= SubFlame1Time) ActiveSubFlame1();
        if (timerSubFlame >= SubFlame2Time) ActiveSubFlame2();
    }

    public void ActiveSubFlame1()
    {
        if (subFlame1 != null && !subFlame1.activeSelf) subFlame1.SetActive(true);
    }

    public void ActiveSubFlame2()
    {
        if (subFlame2 != null && !subFlame2.activeSelf) subFlame2.SetActive(true);
    }
}

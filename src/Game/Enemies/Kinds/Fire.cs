using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The flamer's flame zone: a trigger box in front of it that, while on, burns each hero unit
/// inside once every <see cref="timeApplyDamage"/> seconds and slows him by <see cref="slowPercent"/>
/// of his move speed, once however many of his colliders are inside. Leaving the zone or the zone
/// going off gives the speed back. The burn interval and the slow are read from the owner's stat
/// record each time the zone goes on, so a pooled flamer uses its current level's.
/// </summary>
public sealed class Fire : Component
{
    public bool isActive;
    public AudioClip? soundFire;
    /// <summary>The flame's picture; its owner mirrors it with its facing.</summary>
    public Transform? fireEffect;
    public AudioSource? aud;
    public EnemyFire? owner;
    /// <summary>The burning area.</summary>
    public BoxCollider2D? col;
    public List<BaseUnit> victims = new(4);
    /// <summary>Seconds between burns.</summary>
    public float timeApplyDamage = 0.3f;
    /// <summary>The share of move speed taken while inside, 0..1.</summary>
    public float slowPercent = 0.1f;
    public float timeOut;
    public float lastTimeDealDamage;

    // The slow as applied to the victims now, so that lifting it removes exactly that modifier.
    ModifierData? slow;
    readonly AttackDataPool packets = new();

    protected override void Awake()
    {
        aud ??= GetComponent<AudioSource>();
        if (aud != null)
        {
            aud.loop = true;
            aud.clip = soundFire;
        }
        owner ??= transform.root.gameObject.GetComponent<EnemyFire>() ?? GetComponentInParent<EnemyFire>();
        col ??= GetComponent<BoxCollider2D>();
        ReadValues();
    }

    /// <summary>The burn interval and the slow of the owner's stat record (the slow given in percent).</summary>
    public void ReadValues()
    {
        if (owner?.baseStats is SO_EnemyFireStats record)
        {
            timeApplyDamage = record.TimeApplyDamage;
            slowPercent = Math.Clamp(record.SlowPercent / 100f, 0f, 1f);
        }
        slow = null;
    }

    /// <summary>Switches the zone on: shown, its values read again when it was off, its roar looped.</summary>
    public void Active()
    {
        if (!isActive) ReadValues();
        gameObject.SetActive(true);
        fireEffect?.gameObject.SetActive(true);
        timeOut = 0f;
        isActive = true;
        aud?.Play();
    }

    /// <summary>Switches the zone off: every victim's slow lifted, no victims, the roar stopped, hidden.</summary>
    public void Deactive()
    {
        for (int i = victims.Count - 1; i >= 0; i--) LiftSlow(victims[i]);
        victims.Clear();
        isActive = false;
        aud?.Stop();
        fireEffect?.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!isActive) return;
        float now = Time.time;
        if (now - lastTimeDealDamage <= timeApplyDamage) return;
        lastTimeDealDamage = now;
        Burn();
    }

    /// <summary>A packet of its own, plain, of the owner's record damage, for every victim.</summary>
    void Burn()
    {
        float damage = owner?.baseStats?.Damage ?? 0f;
        // A burn may kill the hero, whose death switches the zone off and empties the list.
        for (int i = victims.Count - 1; i >= 0; i--)
        {
            if (i >= victims.Count) continue;
            victims[i].TakeDamage(packets.Take(owner, damage, 0f, false, WeaponType.NormalGun, -1, null));
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (HeroOf(other) is not { } unit || victims.Contains(unit)) return;
        victims.Add(unit);
        unit.AddModifier(Slow());
        unit.ReloadStats();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (HeroOf(other) is not { } unit || !victims.Remove(unit)) return;
        LiftSlow(unit);
    }

    void LiftSlow(BaseUnit unit)
    {
        unit.RemoveModifier(Slow());
        unit.ReloadStats();
    }

    ModifierData Slow() => slow ??= new ModifierData(StatsType.MoveSpeed, ModifierType.AddPercentBase, -slowPercent);

    /// <summary>The unit registered for the collider's root, when there is one tagged "Player".</summary>
    static BaseUnit? HeroOf(Collider2D other)
    {
        if (!GameController.Exists) return null;
        BaseUnit? unit = GameController.Instance.GetUnit(other.transform.root.gameObject);
        return unit != null && unit.CompareTag(StaticValue.TAG_PLAYER) ? unit : null;
    }
}

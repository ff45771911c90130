using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The poison puddle the venom boss's laser leaves. For <see cref="lifeTime"/> seconds it hurts the
/// hero standing in it by <see cref="damage"/> at most once per <see cref="timeApplyDamage"/> s and
/// slows him by <see cref="slowPercent"/>. Each victim's slow is added once, when he steps in, and
/// removed exactly once, when he steps out or the puddle dries up. Stored in
/// <see cref="EnemyPools.poolPoisonTrap"/> when it ends.
/// </summary>
public sealed class PoisonTrap : Component
{
    public bool isActive;
    public BoxCollider2D? col;
    public List<BaseUnit> victims = new(2);
    public float lifeTime = 5f;
    public float damage = 5f;
    public float timeApplyDamage = 1f;
    public float slowPercent = 0.5f;
    public float timeOut;
    public float lastTimeDealDamage;

    protected override void Awake() => col = GetComponent<BoxCollider2D>();

    /// <summary>Placed at <paramref name="position"/> (z 0) and shown, its time starting.</summary>
    public void Active(Vector2 position)
    {
        transform.position = new Vector3(position, 0f);
        timeOut = 0f;
        isActive = true;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!isActive) return;
        timeOut += Time.deltaTime;
        if (timeOut >= lifeTime)
        {
            Deactive();
            return;
        }
        if (Time.time - lastTimeDealDamage > timeApplyDamage)
        {
            lastTimeDealDamage = Time.time;
            DealDamage();
        }
    }

    /// <summary>Every victim takes <see cref="damage"/> as a bare number.</summary>
    public void DealDamage()
    {
        for (int i = 0; i < victims.Count; i++) victims[i].TakeDamage(damage);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isActive || BaseBoss.HeroOf(null, other) is not { } unit || victims.Contains(unit)) return;
        victims.Add(unit);
        AdjustSlow(unit, true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (BaseBoss.HeroOf(null, other) is not { } unit || !victims.Remove(unit)) return;
        AdjustSlow(unit, false);
    }

    /// <summary>The slow on (or off) every victim.</summary>
    public void AdjustSlow(bool isSlow)
    {
        for (int i = 0; i < victims.Count; i++) AdjustSlow(victims[i], isSlow);
    }

    void AdjustSlow(BaseUnit victim, bool isSlow)
    {
        var modifier = new ModifierData(StatsType.MoveSpeed, ModifierType.AddPercentBase, -slowPercent);
        if (isSlow) victim.AddModifier(modifier);
        else victim.RemoveModifier(modifier);
        victim.ReloadStats();
    }

    /// <summary>The victims' slow taken off, the puddle emptied, hidden and stored.</summary>
    public void Deactive()
    {
        AdjustSlow(false);
        victims.Clear();
        isActive = false;
        gameObject.SetActive(false);
        EnemyPools.Instance.poolPoisonTrap.Store(this);
    }
}

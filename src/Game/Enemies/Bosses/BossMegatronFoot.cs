using Zidir.Combat;
using Zidir.Combat.Units;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The walking robot boss's foot: a unit of its own in the registry (under its own object, tagged
/// "Enemy Body Part", while enabled), so the hero's shots that strike it find it; each hit reaches
/// the boss at 80 % of its damage. Damage without a packet does nothing.
/// </summary>
public sealed class BossMegatronFoot : BaseUnit
{
    public BossMegatron? boss;

    protected override void Awake()
    {
        base.Awake();
        boss = transform.root.gameObject.GetComponent<BossMegatron>();
    }

    protected override void OnEnable()
    {
        if (GameController.Exists) GameController.Instance.AddUnit(gameObject, this);
    }

    protected override void OnDisable()
    {
        if (GameController.Exists) GameController.Instance.RemoveUnit(gameObject);
    }

    /// <summary>The packet's damage cut to 80 % in place, then the boss's hit.</summary>
    public override void TakeDamage(AttackData attackData)
    {
        attackData.damage *= BossMegatron.FootDamageFactor;
        boss?.TakeDamage(attackData);
    }

    public override void TakeDamage(float damage) { }
}

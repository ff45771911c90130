using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Combat.Units;

/// <summary>
/// An enemy's sight: a circular trigger on a child object whose radius is the sight range. It
/// reports the hero's unit (the one registered for the root of a collider tagged "Player")
/// entering and leaving to its enemy while the enemy lives.
/// </summary>
public sealed class FarSensor : Component
{
    /// <summary>The trigger; its radius is the sight range.</summary>
    public CircleCollider2D? col;
    /// <summary>The enemy of the sensor's root object.</summary>
    public BaseEnemy? owner;

    protected override void Awake()
    {
        col ??= GetComponent<CircleCollider2D>();
        owner ??= EnemySensing.OwnerOf(this);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (EnemySensing.Hero(owner, other) is { } unit) owner!.OnUnitGetInFarSensor(unit);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (EnemySensing.Hero(owner, other) is { } unit) owner!.OnUnitGetOutFarSensor(unit);
    }
}

/// <summary>What both sensors test before they report a collider.</summary>
static class EnemySensing
{
    public static BaseEnemy? OwnerOf(Component sensor) =>
        sensor.transform.root.gameObject.GetComponent<BaseEnemy>() ?? sensor.GetComponentInParent<BaseEnemy>();

    /// <summary>The unit registered for the collider's root when that root is tagged "Player" and the owner lives; else null.</summary>
    public static BaseUnit? Hero(BaseEnemy? owner, Collider2D other)
    {
        if (owner == null || owner.isDead || !GameController.Exists) return null;
        GameObject root = other.transform.root.gameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER)) return null;
        return GameController.Instance.GetUnit(root);
    }
}

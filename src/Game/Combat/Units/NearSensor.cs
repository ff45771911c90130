using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Combat.Units;

/// <summary>
/// An enemy's close range: a circular trigger on a child object whose radius the enemy sets at
/// every renewal (it keeps its close-up range equal to it). Reports the hero as <see cref="FarSensor"/> does.
/// </summary>
public sealed class NearSensor : Component
{
    /// <summary>The trigger; its radius is the close range.</summary>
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
        if (EnemySensing.Hero(owner, other) is { } unit) owner!.OnUnitGetInNearSensor(unit);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (EnemySensing.Hero(owner, other) is { } unit) owner!.OnUnitGetOutNearSensor(unit);
    }
}

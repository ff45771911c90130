using global::Zidir.Combat.Units;
using global::Zidir.Engine.Core;
using global::Zidir.Engine.Physics;
using global::Zidir.Foundation;

namespace Zidir.Combat.Hero;

/// <summary>
/// The hero's melee sensor, a trigger in front of him: enemies whose bodies enter it (and that a
/// melee weapon can hit) are near enough for a strike; they leave the list when they leave it.
/// </summary>
public sealed class ColliderDetectNearbyEnemies : Component
{
    public Zidir? zidir;

    protected override void Awake() => zidir ??= GetComponentInParent<Zidir>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (zidir != null && Nearby(other) is { } enemy) zidir.OnEnemyEnterNearby(enemy);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (zidir != null && Nearby(other) is { } enemy) zidir.OnEnemyExitNearby(enemy);
    }

    /// <summary>The registered enemy whose solid collider this is, when a melee weapon can hit it.</summary>
    static BaseEnemy? Nearby(Collider2D other)
    {
        if (other.isTrigger || !GameController.Exists) return null;
        GameObject root = other.transform.root.gameObject;
        if (!root.CompareTag(StaticValue.TAG_ENEMY)) return null;
        return GameController.Instance.GetUnit(root) as BaseEnemy is { isEffectMeleeWeapon: true } enemy ? enemy : null;
    }
}

using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The ape's arm hit box: a trigger that, while its ape's blow runs, hits the hero's unit once for
/// each of his colliders that enters it.
/// </summary>
public sealed class EnemyMonkeyColliderArm : Component
{
    /// <summary>The ape of the root object.</summary>
    public EnemyMonkey? monkey;

    protected override void Awake() =>
        monkey ??= transform.root.gameObject.GetComponent<EnemyMonkey>() ?? GetComponentInParent<EnemyMonkey>();

    // A dead ape's arm hits nothing, also when it died in the middle of a blow.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (monkey == null || !monkey.flagAttack || monkey.isDead || !GameController.Exists) return;
        GameObject root = other.transform.root.gameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER)) return;
        GameController.Instance.GetUnit(root)?.TakeDamage(monkey.GetCurentAttackData());
    }
}

using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The energy beam's trigger: a collider whose root is tagged "Player" adds that root's registered
/// unit to the beam's victims (once), and takes it out again when it leaves (the root's tag is
/// tested both ways, so the hero's child colliders count as him).
/// </summary>
public sealed class BossProfessorColliderPulse : Component
{
    public BossProfessorEnergyPulse? pulse;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (pulse == null || HeroOf(other) is not { } unit) return;
        if (!pulse.pulseVictims.Contains(unit)) pulse.pulseVictims.Add(unit);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (pulse == null || HeroOf(other) is not { } unit) return;
        pulse.pulseVictims.Remove(unit);
    }

    static BaseUnit? HeroOf(Collider2D other)
    {
        GameObject root = other.transform.root.gameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER) || !GameController.Exists) return null;
        return GameController.Instance.GetUnit(root);
    }
}

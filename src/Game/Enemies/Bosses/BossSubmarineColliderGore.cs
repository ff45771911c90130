using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Combat.Camera;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The submarine's ram hit box. Shown when a ram sets out, it strikes the first "Player" root with
/// a unit that it touches: the ram's damage (the rage value at or below half hit points), a shove
/// along that unit's own right axis and a camera shake; then it switches itself off.
/// </summary>
public sealed class BossSubmarineColliderGore : Component
{
    /// <summary>The impulse the struck unit takes along its own right axis.</summary>
    public const float PushForce = 6f;

    /// <summary>The camera shake of a strike.</summary>
    public const float ShakeAmount = 0.3f, ShakeDuration = 0.5f;

    /// <summary>The boss on this box's root.</summary>
    public BossSubmarine? boss;

    protected override void Awake()
    {
        base.Awake();
        boss ??= transform.root.gameObject.GetComponent<BossSubmarine>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (boss == null || boss.isDead) return;
        GameObject root = other.transform.root.gameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER) || root.GetComponent<BaseUnit>() is not { } unit) return;
        unit.TakeDamage(boss.BossHit(boss.GoreDamage));
        Vector3 right = unit.transform.right;
        unit.AddForce(new Vector2(right.X, right.Y), PushForce, ForceMode2D.Impulse);
        BattleCameraSeam.Current.AddShake(ShakeAmount, ShakeDuration);
        gameObject.SetActive(false);
    }
}

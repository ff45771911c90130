using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// One chain beam of the Tesla: a bolt from the struck enemy to one more enemy, redrawn while
/// that enemy lives, hurting it with the Tesla's packet on each of the Tesla's ticks.
/// </summary>
public sealed class TeslaSub : BaseLightning
{
    public BaseUnit? victim;
    public Transform? hitEffect;

    /// <summary>
    /// Chains from <paramref name="startPoint"/> (the struck enemy's centre) to
    /// <paramref name="victim"/>: the sub-beam moves to the start, so its bolts leave from there.
    /// </summary>
    public void Active(Vector3 startPoint, BaseUnit victim)
    {
        this.victim = victim;
        transform.position = startPoint;
        this.startPoint?.SetPositionAndRotation(startPoint, Quaternion.Identity);
        endPoint?.SetPositionAndRotation(victim.BodyCenterPoint.position, Quaternion.Identity);
        gameObject.SetActive(true);
    }

    public void Deactive()
    {
        victim = null;
        gameObject.SetActive(false);
    }

    /// <summary>Hurts the chained enemy with <paramref name="atkData"/> when it is there, alive and not immortal.</summary>
    public void ApplyDamage(AttackData atkData)
    {
        if (victim != null && victim.IsAlive && !victim.isDead && !victim.isImmortal) victim.TakeDamage(atkData);
    }

    /// <summary>A bolt from here to the chained enemy's centre; the sub-beam goes out when that enemy is gone or dead.</summary>
    public override void Trigger()
    {
        if (victim == null || !victim.IsAlive || victim.isDead)
        {
            Deactive();
            return;
        }
        Vector3 to = victim.BodyCenterPoint.position;
        hitEffect?.SetPositionAndRotation(to, Quaternion.Identity);
        DrawBolt(transform.position, to);
    }
}

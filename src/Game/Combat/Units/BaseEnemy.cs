using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Combat.Units;

/// <summary>
/// An enemy or boss as the battle root and the hero's weapons see it: the boss flags, whether a
/// melee weapon can reach and stun it, and how it applies a hit's debuffs before it takes the damage.
/// </summary>
public class BaseEnemy : BaseUnit
{
    /// <summary>Font size of the "REFLECT" word.</summary>
    public const float ReflectTextFontSize = 3.5f;

    /// <summary>The enemy's share of hit points at or above which the high-HP bonus applies.</summary>
    public const float HighHpThreshold = 0.5f;

    static readonly Color ReflectTextColor = new(0f, 1f, 1f, 1f);

    /// <summary>Its death ends the stage.</summary>
    public bool isMiniBoss;
    /// <summary>The stage's final boss: immune to stun and to reflected damage.</summary>
    public bool isFinalBoss;
    /// <summary>Melee weapons reach it and it can be stunned; true at construction and after each renewal.</summary>
    public bool isEffectMeleeWeapon = true;

    public override void Renew()
    {
        base.Renew();
        isEffectMeleeWeapon = true;
    }

    /// <summary>Walks the packet's debuffs in order; some change the packet's damage itself.</summary>
    public override void ApplyDebuffs(AttackData attackData)
    {
        if (attackData.debuffs == null) return;
        foreach (DebuffData debuff in attackData.debuffs)
        {
            switch (debuff.type)
            {
                case DebuffType.Stun:
                    GetStun(debuff.duration);
                    break;
                case DebuffType.TakeMoreDamageWhenHighHP:
                    if (HpPercent >= HighHpThreshold) attackData.damage *= 1f + debuff.damage / 100f;
                    break;
                case DebuffType.Reflect:
                    if (isFinalBoss) attackData.damage = 0f;
                    else ShowReflectText();
                    break;
            }
        }
    }

    void ShowReflectText()
    {
        Vector3 at = BodyCenterPoint.position;
        DamageTextSeam.Current.SpawnTextTMP(at.X, at.Y, ReflectTextColor, "REFLECT", ReflectTextFontSize, TextGroup());
    }
}

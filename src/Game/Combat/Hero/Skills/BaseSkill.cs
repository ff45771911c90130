using global::Zidir.Engine.Core;
using global::Zidir.Foundation.Tables;

namespace Zidir.Combat.Hero.Skills;

/// <summary>
/// One skill of a hero's skill tree: its row in the skill table, the level the player learned
/// (0 when not learned) and the table's value for that level (-1 when not learned).
/// </summary>
public class BaseSkill : Component
{
    public SkillType type;
    public int id;
    public int level;
    public float value = NotLearnedValue;

    public const float NotLearnedValue = -1f;

    /// <summary>The player has learned at least one level of it.</summary>
    public bool IsLearned => level > 0;

    /// <summary>Fires an active skill; a passive skill does nothing.</summary>
    public virtual void Excute() { }
}

using global::Zidir.Engine.Core;

namespace Zidir.Combat.Hero;

/// <summary>The hero's skill tree: made from its template when the hero is created; the HUD's skill button fires its active skill.</summary>
public partial class Zidir
{
    /// <summary>The template of the hero's skill tree (none for a hero without skills).</summary>
    public Template? skillTreePrefab;

    /// <summary>The hero's own skill tree, made under him from <see cref="skillTreePrefab"/>.</summary>
    public BaseSkillTree? skillTree;

    void InitSkills()
    {
        if (skillTreePrefab == null) return;
        skillTree = Instantiate(skillTreePrefab, transform).GetComponent<BaseSkillTree>();
        skillTree?.Init(id);
    }

    /// <summary>The HUD's skill button: fires the learned active skill, when there is one.</summary>
    public virtual void OnActiveSkill() => skillTree?.activeSkill?.Excute();
}

using global::Zidir.Combat.Hero.Skills;
using global::Zidir.Engine.Core;
using global::Zidir.Foundation;
using global::Zidir.Foundation.Records;
using global::Zidir.Foundation.Tables;

namespace Zidir.Combat.Hero;

/// <summary>
/// A hero's skills as learned in the menus, read once when the hero is created: each skill's level
/// from the skill records and its value from the skill table, and the first learned active skill,
/// which the HUD's skill button fires.
/// </summary>
public class BaseSkillTree : Component
{
    /// <summary>The learned active skill, or none.</summary>
    public BaseSkill? activeSkill;
    public BaseSkill[] skills = [];

    public void Init(int zidirId)
    {
        activeSkill = null;
        SetSkillInfo(zidirId);
    }

    void SetSkillInfo(int zidirId)
    {
        PlayerZidirSkillData? progress = GameData.playerZidirSkills?.GetZidirSkillProgress(zidirId);
        if (progress == null)
        {
            HudSeam.Hero.ActiveSkillBackground(false);
            return;
        }
        for (int i = 0; i < skills.Length; i++)
        {
            BaseSkill skill = skills[i];
            skill.level = progress.GetSkillLevel(skill.id);
            skill.value = ValueAt(GameData.staticZidirSkillData?.GetData(skill.id), skill.level);
            if (activeSkill == null && skill.level > 0 && skill.type == SkillType.Active) activeSkill = skill;
        }
        if (activeSkill != null)
        {
            HudSeam.Hero.SetSkillIcon(activeSkill.id);
            HudSeam.Hero.ActiveSkillBackground(true);
            HudSeam.Hero.EnableSkill(true);
        }
        else HudSeam.Hero.ActiveSkillBackground(false);
    }

    /// <summary>The table's value for a learned level; -1 for level 0 or a level the row has no value for.</summary>
    public static float ValueAt(StaticZidirSkillData? row, int level) =>
        row != null && level >= 1 && level <= row.values.Length ? row.values[level - 1] : BaseSkill.NotLearnedValue;
}

/// <summary>The skill tree of the first hero: one field per skill, in the skill table's id order.</summary>
public sealed class SkillTreeZidir_0 : BaseSkillTree
{
    public S_IncreaseMeleeWeaponDamage? increaseMeleeWeaponDamage;
    public S_IncreaseNormalGunDamage? increaseNormalGunDamage;
    public S_IncreaseSpecialGunDamage? increaseSpecialGunDamage;
    public S_GrenadeStun? grenadeStun;
    public S_IncreaseDamageToUnitMuchHP? increaseDamageUnitMuchHP;
    public S_ActiveBomb? activeBomb;
    public S_IncreaseImmortalDuration? increaseImmortalDuration;
    public S_IncreaseHP? increaseHP;
    public S_Evade? evade;
    public S_ReduceTakenDamage? reduceDamageTaken;
    public S_RecoverAtLowHP? recoverAtLowHP;
    public S_CreateReflectShield? createReflectShield;
    public S_BonusCoinCollect? bonusCoin;
    public S_BonusExp? bonusExp;
    public S_IncreaseSpeed? increaseSpeed;
    public S_BonusItemHealthValue? bonusItemHealthValue;
    public S_DecreaseCooldownGrenade? decreaseCooldownGrenade;
    public S_Rage? rage;
}

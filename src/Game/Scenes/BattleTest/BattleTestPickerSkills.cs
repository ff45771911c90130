using System.Collections.Immutable;
using System.Globalization;
using Zidir.Foundation;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;

namespace Zidir.Scenes;

/// <summary>
/// The picker's skill section (every skill of the skill table, in its order, by name and picture,
/// each showing its learned level, and a reset) and what a pick does: the skill records made as a
/// player who learned the skill would have them, then the hero made again, whose tree reads them.
/// </summary>
public static class BattleTestPickerSkills
{
    public const string Title = "SKILLS", ResetName = "RESET";

    /// <summary>The skill section; its picks re-make the hero through <paramref name="runner"/>'s routines.</summary>
    public static PickerSection Section(BattleTestPicker runner)
    {
        if (GameData.staticZidirSkillData is not { } table) return new PickerSection(Title, []);
        var entries = ImmutableArray.CreateBuilder<PickerEntry>(table.Count + 1);
        foreach (StaticZidirSkillData row in table)
        {
            int id = row.id, zidirId = row.zidirId;
            entries.Add(new PickerEntry(row.skillName, BattleTestPicker.Painted(StaticValue.PATH_IMAGE_SKILL_UNLOCK + id.ToString(CultureInfo.InvariantCulture)), () => LevelOf(zidirId, id) > 0,
                () => Pick(runner, id), count: () => LevelOf(zidirId, id)));
        }
        int hero = table.Count > 0 ? table[0].zidirId : StaticValue.ZIDIR_ID_JOHN;
        entries.Add(new PickerEntry(ResetName, null, () => (GameData.playerZidirSkills?.GetUsedSkillPoints(hero) ?? 0) == 0,
            () => BattleTestRearm.Remake(runner, () => Reset(hero))));
        return new PickerSection(Title, entries.ToImmutable());
    }

    /// <summary>Learns skill <paramref name="skillId"/> a level further (<see cref="Learn"/>) and re-makes the hero; a pick while one is under way is ignored.</summary>
    public static void Pick(BattleTestPicker runner, int skillId) => BattleTestRearm.Remake(runner, () => Learn(skillId));

    /// <summary>The learned level of skill <paramref name="skillId"/> of hero <paramref name="zidirId"/> in the records; 0 when not learned.</summary>
    public static int LevelOf(int zidirId, int skillId) =>
        GameData.playerZidirSkills?.GetZidirSkillProgress(zidirId)?.GetSkillLevel(skillId) ?? 0;

    /// <summary>
    /// Writes skill <paramref name="skillId"/> one level further into the records, as a player
    /// who learns it has them: not yet learned, it is trained at level 1 with the skills it needs
    /// trained before it (each at level 1, down its chain); learned, it rises a level up to the
    /// skill's top level. The hero's level is raised, when it must be, to one above his trained
    /// skills, so that each has its skill point. Every record it touches is saved, together as one change. Ids not in the skill table are ignored.
    /// </summary>
    public static void Learn(int skillId)
    {
        if (GameData.staticZidirSkillData is not { } table || table.GetData(skillId) is not { } row || GameData.playerZidirSkills is not { } all) return;
        ProfileManager.Change(() =>
        {
            if (all.GetZidirSkillProgress(row.zidirId) is not { } skills) all[row.zidirId] = skills = [];
            int level = skills.GetSkillLevel(skillId);
            if (level == 0) Train(table, skills, row, table.Count);
            else if (level < row.maxLevel) skills[skillId] = level + 1;
            all.Save();
            GiveSkillPoints(row.zidirId, all.GetUsedSkillPoints(row.zidirId));
        });
    }

    /// <summary>Trains <paramref name="row"/>'s skill at level 1 after the one it needs (at most <paramref name="depth"/> links down, against a loop in the table).</summary>
    static void Train(_StaticZidirSkillData table, PlayerZidirSkillData skills, StaticZidirSkillData row, int depth)
    {
        if (skills.GetSkillLevel(row.id) > 0) return;
        if (row.isRequirePreviousSkill && depth > 0 && table.GetData(row.requireSkillId) is { } needed) Train(table, skills, needed, depth - 1);
        skills[row.id] = 1;
    }

    /// <summary>The hero's level at least one above <paramref name="trained"/> (one point per level above 1), saved when it changes.</summary>
    static void GiveSkillPoints(int zidirId, int trained)
    {
        if (GameData.playerZidirs is not { } heroes) return;
        if (!heroes.TryGetValue(zidirId, out PlayerZidirData? hero)) heroes[zidirId] = hero = new PlayerZidirData(zidirId, 1);
        if (hero.level >= trained + 1) return;
        hero.level = trained + 1;
        heroes.Save();
    }

    /// <summary>Every skill of hero <paramref name="zidirId"/> back to not learned (his points back), saved.</summary>
    public static void Reset(int zidirId) => GameData.playerZidirSkills?.GetZidirSkillProgress(zidirId)?.Reset();
}

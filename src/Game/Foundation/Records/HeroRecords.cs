using Zidir.Engine.Core;

namespace Zidir.Foundation.Records;

/// <summary>The player's heroes: hero id to its record.</summary>
public sealed class _PlayerZidirData : Dictionary<int, PlayerZidirData>
{
    /// <summary>The hero's level; 1 for a hero the player does not have.</summary>
    public int GetZidirLevel(int id) => TryGetValue(id, out var hero) ? hero.level : 1;

    /// <summary>Raises a hero the player has by one level and saves; nothing for another id.</summary>
    public void IncreaseZidirLevel(int id)
    {
        if (!TryGetValue(id, out var hero)) return;
        hero.level++;
        Save();
    }

    public void Save() => RecordSaving.Save(this, p => p.playerZidirData);
}

/// <summary>One hero's skills: skill id to its level (0: not learnt).</summary>
public sealed class PlayerZidirSkillData : Dictionary<int, int>
{
    public int GetSkillLevel(int skillId) => this.GetValueOrDefault(skillId);

    /// <summary>Raises a listed skill by one level and saves every hero's skills; an unlisted skill cannot be raised.</summary>
    public void IncreaseLevel(int skillId)
    {
        if (!TryGetValue(skillId, out int level)) return;
        this[skillId] = level + 1;
        SaveAll();
    }

    /// <summary>Every listed skill back to level 0 (the skills stay listed); saves every hero's skills.</summary>
    public void Reset()
    {
        foreach (int id in Keys.ToList()) this[id] = 0;
        SaveAll();
    }

    static void SaveAll()
    {
        if (GameData.playerZidirSkills is { } all) all.Save();
        else Log.Error("The skill records are not loaded; a skill change cannot be saved.");
    }
}

/// <summary>The skills of every hero: hero id to its skills. Learning a skill takes one point, whatever its level.</summary>
public sealed class _PlayerZidirSkillData : Dictionary<int, PlayerZidirSkillData>
{
    /// <summary>The hero's skills, or null for a hero without an entry.</summary>
    public PlayerZidirSkillData? GetZidirSkillProgress(int zidirId) => this.GetValueOrDefault(zidirId);

    /// <summary>The number of the hero's learnt skills; 0 for a hero without an entry.</summary>
    public int GetUsedSkillPoints(int zidirId) =>
        TryGetValue(zidirId, out var skills) ? skills.Values.Count(level => level > 0) : 0;

    /// <summary>One point per hero level above 1, less the learnt skills, within 0 and that number.</summary>
    public int GetUnusedSkillPoints(int zidirId)
    {
        int earned = (GameData.playerZidirs?.GetZidirLevel(zidirId) ?? 1) - 1;
        return Math.Clamp(earned - GetUsedSkillPoints(zidirId), 0, Math.Max(0, earned));
    }

    public void Save() => RecordSaving.Save(this, p => p.playerZidirSkillData);
}

using Zidir.Engine.Core;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;

namespace Zidir.Foundation.Loading;

/// <summary>
/// Holds each loaded player record to what the tables that loaded allow: ids the table knows,
/// levels within the table, counts of at least 0, lists no longer than their table. What is out is
/// dropped or clamped in memory (the record's next save writes it) and each record that changed
/// gets one log line naming every change. A check whose table did not load is skipped, so nothing
/// is taken from the player because of a damaged shipped file. The equipped items are profile
/// values: one that names an unknown item, or an item of the wrong kind, is set to the base item.
/// A change that takes away something the player has (an entry dropped, a value lowered, an
/// equipped id replaced) first keeps the entry as stored beside it, the way an unreadable record
/// is kept (under its key with <see cref="BaseProfileDataType{T}.BeforeRepairSuffix"/>).
/// </summary>
static class RecordChecks
{
    /// <summary>Runs every check; <paramref name="loaded"/> tells whether the table at a path loaded.</summary>
    public static void Run(UserProfile profile, Func<string, bool> loaded)
    {
        var c = new Changes();

        if (GameData.playerResources is { } resources)
        {
            resources.coin = c.AtLeast0(resources.coin, "coin");
            resources.gem = c.AtLeast0(resources.gem, "gem");
            resources.stamina = c.AtLeast0(resources.stamina, "stamina");
            resources.medal = c.AtLeast0(resources.medal, "medal");
            resources.tournamentTicket = c.AtLeast0(resources.tournamentTicket, "tournamentTicket");
            c.Report(profile.playerResourcesData);
        }

        if (GameData.playerProfile is { } rank)
        {
            int top = loaded(StaticValue.PATH_JSON_STATIC_RANK_DATA) ? GameData.staticRankData!.Max(r => r.level) : int.MaxValue;
            rank.level = c.Within(rank.level, 1, Math.Max(1, top), "level");
            rank.exp = c.AtLeast0(rank.exp, "exp");
            c.Report(profile.playerProfile);
        }

        if (GameData.playerGuns is { } guns && loaded(StaticValue.PATH_JSON_STATIC_GUN_DATA))
        {
            var table = GameData.staticGunData!;
            foreach (int id in c.DropUnknown(guns, id => table.GetData(id) is not null, "gun", "gun table"))
            {
                PlayerGunData gun = guns[id];
                gun.id = c.Same(gun.id, id, $"gun {id} id");
                gun.level = c.Level(gun.level, table.GetData(id)!.upgradeInfo.Length, $"gun {id} level");
                gun.ammo = c.AtLeast0(gun.ammo, $"gun {id} ammo");
            }
            c.Report(profile.playerGunData);
        }

        if (GameData.playerGrenades is { } grenades && loaded(StaticValue.PATH_JSON_STATIC_GRENADE_DATA))
        {
            var table = GameData.staticGrenadeData!;
            foreach (int id in c.DropUnknown(grenades, id => table.GetData(id) is not null, "grenade", "grenade table"))
            {
                PlayerGrenadeData grenade = grenades[id];
                grenade.id = c.Same(grenade.id, id, $"grenade {id} id");
                grenade.level = c.Level(grenade.level, table.GetData(id)!.upgradeInfo.Length, $"grenade {id} level");
                grenade.quantity = c.AtLeast0(grenade.quantity, $"grenade {id} quantity");
            }
            c.Report(profile.playerGrenadeData);
        }

        if (GameData.playerMeleeWeapons is { } melee && loaded(StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA))
        {
            var table = GameData.staticMeleeWeaponData!;
            foreach (int id in c.DropUnknown(melee, id => table.GetData(id) is not null, "melee weapon", "melee-weapon table"))
            {
                PlayerMeleeWeaponData weapon = melee[id];
                weapon.id = c.Same(weapon.id, id, $"melee weapon {id} id");
                weapon.level = c.Level(weapon.level, table.GetData(id)!.upgradeInfo.Length, $"melee weapon {id} level");
            }
            c.Report(profile.playerMeleeWeaponData);
        }

        if (GameData.playerZidirs is { } heroes && loaded(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA))
        {
            var table = GameData.staticZidirData!;
            foreach (int id in c.DropUnknown(heroes, id => table.GetData(id) is not null, "hero", "hero table"))
            {
                PlayerZidirData hero = heroes[id];
                hero.id = c.Same(hero.id, id, $"hero {id} id");
                hero.level = c.Level(hero.level, table.GetData(id)!.upgradeInfo.Length, $"hero {id} level");
            }
            c.Report(profile.playerZidirData);
        }

        if (GameData.playerZidirSkills is { } skills)
        {
            bool heroesLoaded = loaded(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA);
            bool skillsLoaded = loaded(StaticValue.PATH_JSON_STATIC_ZIDIR_SKILL_DATA);
            if (heroesLoaded) c.DropUnknown(skills, id => GameData.staticZidirData!.GetData(id) is not null, "hero", "hero table");
            if (skillsLoaded)
                foreach (var (hero, levels) in skills)
                    foreach (int id in c.DropUnknown(levels, id => GameData.staticZidirSkillData!.GetData(id) is not null, $"hero {hero} skill", "skill table"))
                        levels[id] = c.Within(levels[id], 0, Math.Max(0, GameData.staticZidirSkillData!.GetData(id)!.maxLevel), $"hero {hero} skill {id} level");
            c.Report(profile.playerZidirSkillData);
        }

        if (GameData.playerCampaignStageProgress is { } stages && loaded(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA))
        {
            var table = GameData.staticCampaignStageData!;
            c.DropUnknown(stages, id => table.Exists(r => string.Equals(r.stageNameId, id, StringComparison.Ordinal)), "stage", "campaign stage table");
            foreach (var (id, flags) in stages) c.CutFlags(flags, $"stage {id}");
            c.Report(profile.playerCampaignStageProgessData);
        }

        if (GameData.playerCampaignRewardProgress is { } boxes)
        {
            c.DropUnknown(boxes, m => Enum.IsDefined(m), "map", "list of maps");
            foreach (var (map, flags) in boxes) c.CutFlags(flags, $"map {map}");
            c.Report(profile.playerCampaignRewardProgessData);
        }

        if (GameData.playerBoosters is { } boosters && loaded(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA))
        {
            var table = GameData.staticBoosterData!;
            foreach (BoosterType type in c.DropUnknown(boosters, t => table.GetData(t) is not null, "booster", "booster table"))
                boosters[type] = c.AtLeast0(boosters[type], $"booster {type}");
            c.Report(profile.playerBoosterData);
        }

        if (GameData.selectingBoosters is { } chosen && loaded(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA))
        {
            var table = GameData.staticBoosterData!;
            c.KeepKnown(chosen, t => table.GetData(t) is not null, "booster", "booster table");
            c.DropRepeats(chosen, t => t, "booster");
            c.Cap(chosen, table.Count, "chosen boosters", "booster table");
            c.Report(profile.playerSelectingBooster);
        }

        if (GameData.playerDailyQuests is { } quests && loaded(StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA))
        {
            var table = GameData.staticDailyQuestData!;
            c.KeepKnown(quests, q => table.GetData(q.type) is not null, q => $"quest {q.type}", "daily-quest table");
            c.DropRepeats(quests, q => q.type, "quest");
            c.Cap(quests, table.Count, "quests", "daily-quest table");
            foreach (var quest in quests) quest.progress = c.AtLeast0(quest.progress, $"quest {quest.type} progress");
            c.Report(profile.playerDailyQuestData);
        }

        if (GameData.playerAchievements is { } achievements && loaded(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA))
        {
            var table = GameData.staticAchievementData!;
            foreach (AchievementType type in c.DropUnknown(achievements, t => table.GetData(t) is not null, "achievement", "achievement table"))
            {
                PlayerAchievementData a = achievements[type];
                a.type = c.Same(a.type, type, $"achievement {type} type");
                a.claimTimes = c.Within(a.claimTimes, 0, table.GetData(type)!.milestones.Count, $"achievement {type} claimTimes");
                a.progress = c.AtLeast0(a.progress, $"achievement {type} progress");
            }
            c.Report(profile.playerAchievementData);
        }

        if (GameData.playerTutorials is { } tutorials)
        {
            c.DropUnknown(tutorials, t => Enum.IsDefined(t), "tutorial step", "list of steps");
            c.Report(profile.playerTutorialData);
        }

        CheckEquipped(profile, loaded);
    }

    // The equipped hero, guns and melee weapon: a known item of the slot's kind, or the base item.
    static void CheckEquipped(UserProfile profile, Func<string, bool> loaded)
    {
        if (loaded(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA))
            Equip(profile.zidirId, GameData.staticZidirData!.GetData(profile.zidirId) is not null, StaticValue.ZIDIR_ID_JOHN, "not in the hero table");
        if (loaded(StaticValue.PATH_JSON_STATIC_GUN_DATA))
        {
            var guns = GameData.staticGunData!;
            Equip(profile.gunNormalId, guns.GetData(profile.gunNormalId) is { isSpecialGun: false }, StaticValue.GUN_ID_UZI, "not a normal gun of the gun table");
            int special = profile.gunSpecialId;
            Equip(profile.gunSpecialId, special == -1 || guns.GetData(special) is { isSpecialGun: true }, -1, "not a special gun of the gun table");
        }
        if (loaded(StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA))
            Equip(profile.meleeWeaponId, GameData.staticMeleeWeaponData!.GetData(profile.meleeWeaponId) is not null, StaticValue.MELEE_WEAPON_ID_KNIFE, "not in the melee-weapon table");
    }

    static void Equip(IntProfileData value, bool known, int fallback, string why)
    {
        if (known) return;
        string? kept = value.KeepAside(BaseProfileDataType<int>.BeforeRepairSuffix);
        Log.Warning($"Profile value '{value.tag}': {value.data} is {why}; {fallback} is equipped instead{Kept(kept)}.");
        value.Set(fallback);
    }

    // What the log line says of the entry kept before a repair.
    static string Kept(string? key) => key is null ? "" : $" (the entry as stored is kept under '{key}')";

    /// <summary>The changes made to one record, reported in one line.</summary>
    sealed class Changes
    {
        readonly List<string> made = [];
        // A change made took away something the player had.
        bool tookAway;

        public int AtLeast0(int value, string what) => Within(value, 0, int.MaxValue, what);

        // A level from 1 to the table's top level (the length of its price list; no top without one).
        public int Level(int value, int top, string what) => Within(value, 1, top > 0 ? top : int.MaxValue, what);

        public int Within(int value, int min, int max, string what)
        {
            int kept = Math.Clamp(value, min, max);
            if (kept == value) return kept;
            made.Add($"{what} {value} set to {kept}");
            tookAway |= kept < value;
            return kept;
        }

        // An entry's own id follows the key it is filed under.
        public T Same<T>(T value, T key, string what) where T : notnull
        {
            if (EqualityComparer<T>.Default.Equals(value, key)) return value;
            made.Add($"{what} {value} set to {key}");
            return key;
        }

        /// <summary>Drops the entries whose key is unknown; returns the keys kept.</summary>
        public List<TKey> DropUnknown<TKey, TValue>(Dictionary<TKey, TValue> map, Func<TKey, bool> known, string what, string table) where TKey : notnull
        {
            var kept = new List<TKey>(map.Count);
            foreach (TKey key in map.Keys.ToList())
            {
                if (known(key))
                {
                    kept.Add(key);
                    continue;
                }
                map.Remove(key);
                Dropped($"{what} {key} dropped (not in the {table})");
            }
            return kept;
        }

        public void KeepKnown<T>(List<T> list, Func<T, bool> known, string what, string table) =>
            KeepKnown(list, known, item => $"{what} {item}", table);

        public void KeepKnown<T>(List<T> list, Func<T, bool> known, Func<T, string> name, string table)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (known(list[i])) continue;
                Dropped($"{name(list[i])} dropped (not in the {table})");
                list.RemoveAt(i);
            }
        }

        public void DropRepeats<T, TKey>(List<T> list, Func<T, TKey> key, string what)
        {
            var seen = new HashSet<TKey>();
            int before = list.Count;
            list.RemoveAll(item => !seen.Add(key(item)));
            if (list.Count != before) Dropped($"{before - list.Count} repeated {what} entr{(before - list.Count == 1 ? "y" : "ies")} dropped");
        }

        public void Cap<T>(List<T> list, int cap, string what, string table)
        {
            if (list.Count <= cap) return;
            Dropped($"{what} cut from {list.Count} to the {table}'s {cap}");
            list.RemoveRange(cap, list.Count - cap);
        }

        // Three flags, one per difficulty or box: more are cut (fewer are padded when read).
        public void CutFlags(List<bool> flags, string what)
        {
            if (flags.Count <= 3) return;
            made.Add($"{what} flags cut from {flags.Count} to 3");
            flags.RemoveRange(3, flags.Count - 3);
        }

        void Dropped(string change)
        {
            made.Add(change);
            tookAway = true;
        }

        // One line for the record; when something was taken away, the stored entry is kept first.
        public void Report(StringProfileData value)
        {
            if (made.Count == 0) return;
            string kept = tookAway ? Kept(value.KeepAside(BaseProfileDataType<string?>.BeforeRepairSuffix)) : "";
            Log.Warning($"Stored record '{value.tag}': {string.Join("; ", made)}{kept}.");
            made.Clear();
            tookAway = false;
        }
    }
}

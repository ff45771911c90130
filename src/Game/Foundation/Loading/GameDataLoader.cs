using System.Collections.Immutable;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;

namespace Zidir.Foundation.Loading;

/// <summary>
/// Fills <see cref="GameData"/> the way the data-loading scene does: the static tables from the
/// shipped resources (each only while its field is still empty, so a second visit keeps them),
/// then the player records from the profile, seeding a new player from the new-player resources,
/// repairing and migrating what earlier versions wrote, and flushing the store once at the end.
/// A missing, malformed or empty table loads as an empty table and counts as not loaded: no repair
/// or check that reads it runs, so a damaged shipped file never changes the player's records. A
/// stored record that cannot be read is copied aside (see <see cref="BaseProfileDataType{T}.KeepAside"/>)
/// and replaced by its seed; a missing seed gives an empty record. Each is logged with its path.
/// </summary>
public static class GameDataLoader
{
    const string NewPlayerFolder = "JSON/New Player Data/";

    // The paths of the tables that did not load on this host; each load of a table updates its path.
    static readonly HostSlot<HashSet<string>> notLoaded = new(static () => new HashSet<string>(StringComparer.Ordinal));

    // Owning one of these guns means the matching pack was bought.
    static readonly ImmutableArray<(Func<UserProfile, BoolProfileData> flag, int gunId)> PackGuns =
    [
        (p => p.isPurchasedStarterPack, StaticValue.GUN_ID_M4),
        (p => p.isPurchasedPackLetThereBeFire, StaticValue.GUN_ID_FLAME),
        (p => p.isPurchasedPackEverybodyFavorite, StaticValue.GUN_ID_BULLPUP),
        (p => p.isPurchasedPackDragonBreath, StaticValue.GUN_ID_SCAR_H),
        (p => p.isPurchasedPackSnippingForDummies, StaticValue.GUN_ID_SNIPER_RIFLE),
        (p => p.isPurchasedPackTaserLaser, StaticValue.GUN_ID_LASER),
    ];

    /// <summary>
    /// Whether the table at <paramref name="path"/> (a <c>StaticValue.PATH_JSON_*</c>) loaded with
    /// at least one row on this host; a table set by other means than the loader counts as loaded.
    /// </summary>
    public static bool IsLoaded(string path) => !notLoaded.Value.Contains(path);

    /// <summary>The static data, then the player data.</summary>
    public static void Load()
    {
        LoadStaticData();
        LoadPlayerData();
    }

    /// <summary>Every static table and lookup map that is not loaded yet.</summary>
    public static void LoadStaticData()
    {
        GameData.staticGunData ??= LoadGunTable();
        GameData.staticGrenadeData ??= Table<_StaticGrenadeData>(StaticValue.PATH_JSON_STATIC_GRENADE_DATA);
        GameData.staticMeleeWeaponData ??= Table<_StaticMeleeWeaponData>(StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA);
        GameData.staticCampaignStageData ??= Table<_StaticCampaignStageData>(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA);
        GameData.staticCampaignBoxRewardData ??= Table<_StaticCampaignBoxRewardData>(StaticValue.PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA);
        GameData.staticRecommendGunData ??= Table<_StaticRecommendGunData>(StaticValue.PATH_JSON_STATIC_RECOMMEND_GUN_DATA);
        GameData.staticZidirData ??= Table<_StaticZidirData>(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA);
        GameData.staticZidirSkillData ??= Table<_StaticZidirSkillData>(StaticValue.PATH_JSON_STATIC_ZIDIR_SKILL_DATA);
        GameData.staticBoosterData ??= Table<_StaticBoosterData>(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA);
        GameData.staticDailyQuestData ??= Table<_StaticDailyQuestData>(StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA);
        GameData.staticAchievementData ??= Table<_StaticAchievementData>(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA);
        GameData.staticRankData ??= Table<_StaticRankData>(StaticValue.PATH_JSON_STATIC_RANK_DATA);
        GameData.staticFreeGiftData ??= Table<_StaticFreeGiftData>(StaticValue.PATH_JSON_STATIC_FREE_GIFT_DATA);
        GameData.staticTournamentRankData ??= Table<_StaticTournamentRankData>(StaticValue.PATH_JSON_STATIC_TOURNAMENT_RANK_DATA);
        GameData.tournamentTopRankRewards ??= Table<Dictionary<int, List<RewardData>>>(StaticValue.PATH_JSON_TOURNAMENT_TOP_RANK_REWARD);
        GameData.questDescriptions ??= Table<Dictionary<string, string>>(StaticValue.PATH_JSON_STAGE_QUEST_DESCRIPTION);
        GameData.rankNames ??= Table<Dictionary<int, string>>(StaticValue.PATH_JSON_RANK_NAME);
        GameData.gunValueGem ??= Table<Dictionary<int, int>>(StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM);
        GameData.campaignStageLevelData ??= Table<Dictionary<string, int>>(StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA);
    }

    /// <summary>
    /// Every player record from the profile (or its seed), the repairs and migration, then one
    /// flush. The repairs read the tables, so any table not loaded yet is loaded first.
    /// </summary>
    public static void LoadPlayerData()
    {
        LoadStaticData();
        UserProfile profile = ProfileManager.UserProfile;

        GameData.playerProfile = Record<_PlayerProfile>(profile.playerProfile, "new_player_profile", out _);
        GameData.playerResources = Record<_PlayerResourcesData>(profile.playerResourcesData, "new_player_resources_data", out _);

        GameData.playerZidirs = Record<_PlayerZidirData>(profile.playerZidirData, "new_player_zidir_data", out bool seeded);
        if (seeded) profile.zidirId.Set(StaticValue.ZIDIR_ID_JOHN);
        GameData.playerZidirSkills = Record<_PlayerZidirSkillData>(profile.playerZidirSkillData, "new_player_zidir_skill_data", out _);

        GameData.playerGuns = Record<_PlayerGunData>(profile.playerGunData, "new_player_gun_data", out seeded);
        if (seeded)
        {
            profile.gunNormalId.Set(StaticValue.GUN_ID_UZI);
            profile.gunSpecialId.Set(-1);
        }

        GameData.playerGrenades = Record<_PlayerGrenadeData>(profile.playerGrenadeData, "new_player_grenades_data", out seeded);
        if (seeded) profile.grenadeId.Set(StaticValue.GRENADE_ID_F1);
        RepairEquippedGrenade(profile);

        GameData.playerMeleeWeapons = Record<_PlayerMeleeWeaponData>(profile.playerMeleeWeaponData, "new_player_melee_weapon_data", out seeded);
        if (seeded) profile.meleeWeaponId.Set(StaticValue.MELEE_WEAPON_ID_KNIFE);

        GameData.playerCampaignStageProgress = MigrateOrLoadStageProgress(profile);
        GameData.playerCampaignRewardProgress = Record<_PlayerCampaignRewardProgressData>(profile.playerCampaignRewardProgessData, "new_player_campaign_reward_progress_data", out _);
        GameData.playerBoosters = Record<_PlayerBoosterData>(profile.playerBoosterData, "new_player_booster_data", out _);
        GameData.selectingBoosters = Record<_PlayerSelectingBooster>(profile.playerSelectingBooster, "new_player_selecting_booster", out _);
        GameData.playerDailyQuests = Record<_PlayerDailyQuestData>(profile.playerDailyQuestData, "new_player_daily_quest_data", out _);

        GameData.playerAchievements = Record<_PlayerAchievementData>(profile.playerAchievementData, "new_player_achievement_data", out _);
        GameData.playerTutorials = Record<_PlayerTutorialData>(profile.playerTutorialData, "new_player_tutorial_data", out _);

        RecordChecks.Run(profile, IsLoaded);
        RepairTutorials(profile, GameData.playerTutorials);
        RepairPacks(profile, GameData.playerGuns);

        ProfileManager.SaveAll();
    }

    // ---- tables ----

    static _StaticGunData LoadGunTable()
    {
        var rows = Table<_StaticGunData>(StaticValue.PATH_JSON_STATIC_GUN_DATA);
        return _StaticGunData.Ordered(rows);
    }

    // The table at the path with its empty rows dropped; an empty table (logged) when the
    // resource is missing or malformed. Whether it loaded is noted for the repairs and checks.
    static T Table<T>(string path) where T : class, new()
    {
        notLoaded.Value.Add(path);
        if (Resources.Load<T>(path) is not T table)
        {
            Log.Error($"Table {path} is missing or malformed; it loads as an empty table and the player's records are not checked against it.");
            return new T();
        }
        int dropped = table switch
        {
            System.Collections.IList list => DropNulls(list),
            System.Collections.IDictionary map => DropNulls(map),
            _ => 0,
        };
        if (dropped > 0) Log.Error($"Table {path}: {dropped} empty row(s) dropped.");
        if (table is System.Collections.ICollection { Count: 0 })
            Log.Error($"Table {path} has no rows; the player's records are not checked against it.");
        else
            notLoaded.Value.Remove(path);
        return table;
    }

    // ---- records ----

    // The record in the profile value; its seed (written to the value) when the value is empty or
    // cannot be read, the unreadable entry first copied aside as stored; an empty record (logged,
    // nothing written) when the seed is missing too.
    static T Record<T>(StringProfileData value, string seedName, out bool seeded) where T : class, new()
    {
        seeded = false;
        string? text = value.data;
        bool unreadable = value.IsUnreadable;
        if (!string.IsNullOrEmpty(text))
        {
            if (Json.TryDeserialize(text, $"the stored record '{value.tag}'", out T? stored)) return Cleaned(stored!, value.tag);
            unreadable = true;
        }
        if (unreadable)
        {
            string kept = value.KeepAside() ? $"its stored entry is kept as it was under '{value.asideTag}'" : "there is no stored entry to keep";
            Log.Warning($"The stored record '{value.tag}' cannot be read; {kept}, and the new player's record replaces it.");
        }
        seeded = true;
        string path = NewPlayerFolder + seedName;
        if (Resources.Load<string>(path) is string seed && Json.TryDeserialize(seed, $"'{path}'", out T? fromSeed))
        {
            value.Set(seed);
            return Cleaned(fromSeed!, path);
        }
        Log.Error($"The new-player record {path} is missing or malformed; '{value.tag}' starts empty.");
        return new T();
    }

    // Entries read as null would fail every operation: they are dropped. Flag lists are kept at
    // three flags, one per difficulty or box.
    static T Cleaned<T>(T record, string source) where T : class
    {
        int dropped = record switch
        {
            System.Collections.IList list => DropNulls(list),
            System.Collections.IDictionary map => DropNulls(map),
            _ => 0,
        };
        if (dropped > 0) Log.Warning($"Record {source}: {dropped} empty entr{(dropped == 1 ? "y" : "ies")} dropped.");
        switch (record)
        {
            case _PlayerCampaignStageProgressData stages: foreach (var flags in stages.Values) PadFlags(flags); break;
            case _PlayerCampaignRewardProgressData boxes: foreach (var flags in boxes.Values) PadFlags(flags); break;
        }
        return record;
    }

    static void PadFlags(List<bool> flags)
    {
        while (flags.Count < 3) flags.Add(false);
    }

    static int DropNulls(System.Collections.IList list)
    {
        int dropped = 0;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not null) continue;
            list.RemoveAt(i);
            dropped++;
        }
        return dropped;
    }

    static int DropNulls(System.Collections.IDictionary map)
    {
        var empty = new List<object>();
        foreach (System.Collections.DictionaryEntry entry in map)
            if (entry.Value is null) empty.Add(entry.Key);
        foreach (object key in empty) map.Remove(key);
        return empty.Count;
    }

    // ---- repairs and migration ----

    // An equipped grenade the loaded table does not know is taken away and the base grenade
    // equipped, when the table has the base grenade.
    static void RepairEquippedGrenade(UserProfile profile)
    {
        if (!IsLoaded(StaticValue.PATH_JSON_STATIC_GRENADE_DATA)) return;
        var table = GameData.staticGrenadeData!;
        int id = profile.grenadeId;
        if (table.GetData(id) is not null) return;
        const int fallback = StaticValue.GRENADE_ID_F1;
        if (table.GetData(fallback) is null)
        {
            Log.Warning($"Equipped grenade {id} is not in the grenade table, nor is the base grenade {fallback}; the grenades are left as they are.");
            return;
        }
        // Both entries change: each is kept first as stored, as every repair that takes something away keeps it.
        string? keptGrenades = profile.playerGrenadeData.KeepAside(BaseProfileDataType<string?>.BeforeRepairSuffix);
        string? keptId = profile.grenadeId.KeepAside(BaseProfileDataType<int>.BeforeRepairSuffix);
        string kept = keptGrenades is null && keptId is null ? ""
            : $" (the entries as stored are kept under '{keptGrenades ?? "-"}' and '{keptId ?? "-"}')";
        Log.Warning($"Equipped grenade {id} is not in the grenade table; it is taken away and grenade {fallback} is equipped instead{kept}.");
        GameData.playerGrenades!.RemoveGrenade(id);
        profile.grenadeId.Set(fallback);
    }

    // The earlier format, when present, becomes a new stage-progress record (any stored stage
    // progress is not read) and is emptied; otherwise the stage progress loads or is seeded.
    static _PlayerCampaignStageProgressData MigrateOrLoadStageProgress(UserProfile profile)
    {
        string? earlier = profile.playerCampaignProgessData.data;
        if (string.IsNullOrEmpty(earlier))
            return Record<_PlayerCampaignStageProgressData>(profile.playerCampaignStageProgessData, "new_player_campaign_stage_progress_data", out _);

        if (!Json.TryDeserialize(earlier, "the stored record 'player_campaign_progress_data'", out _PlayerCampaignProgressData? old))
        {
            string kept = profile.playerCampaignProgessData.KeepAside() ? $"it is kept as it was under '{profile.playerCampaignProgessData.asideTag}'" : "it is dropped";
            Log.Warning($"The earlier campaign progress cannot be read; {kept}, and the stage progress loads as stored.");
            profile.playerCampaignProgessData.Set("");
            return Record<_PlayerCampaignStageProgressData>(profile.playerCampaignStageProgessData, "new_player_campaign_stage_progress_data", out _);
        }

        GameData.playerCampaignProgress = old;
        var migrated = new _PlayerCampaignStageProgressData();
        foreach (var (difficulty, entry) in old!)
        {
            int d = (int)difficulty;
            if (entry?.stageProgress is null) continue;
            if (d is < 0 or > 2)
            {
                Log.Warning($"The earlier campaign progress lists difficulty {d}, which does not exist; its stages are skipped.");
                continue;
            }
            foreach (string stage in entry.stageProgress.Keys)
            {
                if (!migrated.TryGetValue(stage, out var flags)) migrated[stage] = flags = [false, false, false];
                flags[d] = true;
            }
        }
        profile.playerCampaignProgessData.Set("");
        profile.playerCampaignStageProgessData.Set(Json.Serialize(migrated));
        return migrated;
    }

    // Steps a returning player has plainly passed are marked done.
    static void RepairTutorials(UserProfile profile, _PlayerTutorialData tutorials)
    {
        void Done(TutorialType step)
        {
            if (!tutorials.TryGetValue(step, out bool done) || !done) tutorials.SetComplete(step);
        }

        if (GameData.playerCampaignStageProgress!.Count > 0)
        {
            Done(TutorialType.WorldMap);
            Done(TutorialType.Booster);
            Done(TutorialType.ActionInGame);
        }
        if (GameData.playerZidirs!.GetZidirLevel(profile.zidirId) > 1) Done(TutorialType.Character);
        var guns = GameData.playerGuns!;
        if (guns.GetGunLevel(StaticValue.GUN_ID_UZI) != 1 || guns.ContainsKey(StaticValue.GUN_ID_KAME_POWER)) Done(TutorialType.Weapon);
    }

    // Owning a pack's gun means the pack was bought; flags are never cleared here.
    static void RepairPacks(UserProfile profile, _PlayerGunData guns)
    {
        foreach (var (flag, gunId) in PackGuns)
        {
            BoolProfileData value = flag(profile);
            if (!value.data && guns.ContainsKey(gunId)) value.Set(true);
        }
    }
}

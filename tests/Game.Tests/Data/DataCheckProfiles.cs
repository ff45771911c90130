/*
 * Walks the map's stages in table order and tests the player profile stored under each stage's
 * name against the static tables. The campaign, skill, hero and rank tables are loaded here, while
 * the gun, grenade and melee lookups use tables the class already holds, so those must be filled
 * first. A stage's position in the list decides which stages its profile must have passed, and
 * from these follow the experience and rank it must show. A broken rule goes to Fault with the
 * profile's path and a row name, and checking goes on, so one run lists many problems.
 */
using Zidir.Engine.Content;
using Zidir.Foundation;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Data;

sealed partial class DataCheck
{
    /// <summary>The map whose stages each have a test player.</summary>
    const int ProfileMap = 1;

    // ---------------------------------------------------------------- test players

    /// <summary>
    /// One test player per stage of map 1, each sound as a returning player's records: what it
    /// equips it owns, every level exists, every tutorial step is done, exactly the stages before
    /// its own are passed at Normal, and its rank is the one its experience reaches.
    /// </summary>
    void TestProfiles()
    {
        // A table that loads as null becomes an empty one, so the trouble surfaces as faults
        // further down instead of a null reference.
        var table = Resources.Load<_StaticCampaignStageData>(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA) ?? new();
        var skills = Resources.Load<_StaticZidirSkillData>(StaticValue.PATH_JSON_STATIC_ZIDIR_SKILL_DATA) ?? new();
        var heroes = Resources.Load<_StaticZidirData>(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA) ?? new();
        var ranks = Resources.Load<_StaticRankData>(StaticValue.PATH_JSON_STATIC_RANK_DATA) ?? new();
        // A rank table whose thresholds do not rise is reported by itself and names no rank here.
        bool ranksRise = ranks.OrderBy(r => r.level).Zip(ranks.OrderBy(r => r.level).Skip(1)).All(pair => pair.First.exp < pair.Second.exp);
        // No sort is applied: row order in the table is taken as the order of play, so moving a
        // row changes what the profiles must contain.
        var mapStages = table.Where(s => s.map == (MapType)ProfileMap).Select(s => s.stageNameId).ToList();
        // Without this fault an empty list would skip the loop and the check would pass having
        // tested nothing.
        if (mapStages.Count == 0) Fault(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA, $"map {ProfileMap}", "no stages, so no test players to check");

        for (int i = 0; i < mapStages.Count; i++)
        {
            string path = TestProfile.Folder + "stage-" + mapStages[i];
            if (Load<TestProfile>(path) is not { } p) continue;
            void Bad(string row, string problem) => Fault(path, row, problem);

            // An unknown id gives null, which fails the pattern too, so this covers unknown,
            // special and unowned guns.
            if (guns.GetData(p.gunNormalId) is not { isSpecialGun: false } || !p.guns.ContainsKey(p.gunNormalId)) Bad("gunNormalId", $"gun {p.gunNormalId} is not a normal gun it owns");
            if (p.gunSpecialId != -1 && (guns.GetData(p.gunSpecialId) is not { isSpecialGun: true } || !p.guns.ContainsKey(p.gunSpecialId)))
                Bad("gunSpecialId", $"gun {p.gunSpecialId} is neither -1 nor a special gun it owns");
            // Levels count from 1: a gun with 5 upgradeInfo entries may be at level 1 to 5.
            foreach (var (id, gun) in p.guns)
                if (gun is null || gun.id != id || guns.GetData(id) is not { } row || gun.level < 1 || gun.level > row.upgradeInfo.Length)
                    Bad($"guns {id}", "not a gun of the table at one of its levels");
            if (!p.grenades.TryGetValue(p.grenadeId, out var grenade) || grenades.GetData(p.grenadeId) is null || grenade.quantity < 1) Bad("grenadeId", $"grenade {p.grenadeId} is not one it holds");
            if (!p.meleeWeapons.ContainsKey(p.meleeWeaponId) || melee.GetData(p.meleeWeaponId) is null) Bad("meleeWeaponId", $"melee weapon {p.meleeWeaponId} is not one it owns");
            if (!p.zidirs.TryGetValue(p.zidirId, out var hero) || heroes.GetData(p.zidirId) is not { } heroRow || hero.level < 1 || hero.level > heroRow.upgradeInfo.Length)
                Bad("zidirs", $"hero {p.zidirId} is not owned at one of its levels");
            // Level 0 is accepted for a skill, unlike for guns and heroes.
            if (!p.skills.TryGetValue(p.zidirId, out var learnt)) Bad("skills", $"no skills of hero {p.zidirId}");
            else
                foreach (var (id, level) in learnt)
                    if (skills.GetData(id) is not { } skill || level < 0 || level > skill.maxLevel) Bad($"skills {id}", $"level {level} of a skill the table lacks or caps lower");

            foreach (TutorialType step in Enum.GetValues<TutorialType>())
                if (!p.tutorials.GetValueOrDefault(step)) Bad("tutorials", $"step {step} is not done");

            // Empty for the first stage, whose profile must therefore show no progress and 0
            // experience.
            var before = mapStages.Take(i).ToHashSet(StringComparer.Ordinal);
            // This loop rejects extra stages and wrong flags; the next finds absent ones. Together
            // they demand an exact match.
            foreach (var (id, flags) in p.stageProgress)
                if (!before.Contains(id) || flags is not [true, false, false]) Bad($"stageProgress {id}", "only the stages before its own, passed at Normal only, belong here");
            foreach (string id in before.Where(id => !p.stageProgress.ContainsKey(id))) Bad("stageProgress", $"stage {id} before its own is not passed");
            foreach (MapType map in Enum.GetValues<MapType>())
                if (!p.rewardProgress.TryGetValue(map, out var boxes) || boxes.Count != 3) Bad("rewardProgress", $"map {map} needs its three box flags");

            // With 100 and 150 experience for the first two stages, the third stage's profile must
            // hold 250. A stage without Normal rewards adds 0.
            int exp = table.Where(s => before.Contains(s.stageNameId))
                .Sum(s => s.firstTimeRewards.GetValueOrDefault(Difficulty.Normal)?.Where(r => r.type == RewardType.Exp).Sum(r => r.value) ?? 0);
            // Thresholds 0, 100 and 300 for levels 1 to 3 make 250 experience rank 2. The default
            // of 1 keeps Max from throwing when no threshold is reached.
            int rank = ranks.Where(r => r.exp <= exp).Select(r => r.level).DefaultIfEmpty(1).Max();
            if (p.player.exp != exp || (ranksRise && p.player.level != rank))
                Bad("player", $"rank {p.player.level} with {p.player.exp} experience; the stages before give {exp}, which is rank {rank}");
        }
    }
}

using System.Globalization;
using Zidir.Foundation;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;
using Zidir.Scenes;

namespace Zidir.DataGen;

/// <summary>
/// The named test players of data/Profiles, one per stage of map 1 ("stage-1.1" to "stage-1.8"):
/// a player about to play that stage at Normal for the first time. Every earlier stage of the map
/// is passed at Normal and its first-time experience earned, every tutorial step is done, and the
/// gear follows the campaign's expectations: each stage's recommended gun so far at its
/// recommended level (<see cref="Recommendations"/>), the hero, the Uzi and the Marksman skill rising
/// from the new player's loadout at the first boss (1.4) to the one entering map 2 at the last
/// (<see cref="BossFights.Loadouts"/>), from the first boss on <see cref="UpgradesFromFirstBoss"/>
/// levels higher; the gun of the highest damage a second is equipped.
/// Coins, gems, grenades, the knife and the boosters are the new player's.
/// </summary>
public static class TestProfiles
{
    const int Map = 1;

    /// <summary>The stage of the first boss, where the new player's loadout still holds.</summary>
    const int FirstBossStage = 4;

    /// <summary>The Marksman skill: normal guns deal more damage.</summary>
    const int MarksmanSkillId = 1;

    /// <summary>
    /// Levels a player has above the straight rise from the first boss on, hero and every gun
    /// alike: one who reached Megatron and the gunships after it had spent his coins on the way.
    /// </summary>
    const int UpgradesFromFirstBoss = 4;

    public static string NameOf(int stage) => string.Create(CultureInfo.InvariantCulture, $"stage-{Map}.{stage}");

    /// <summary>Each profile's path under data/ (without ".json") with the profile.</summary>
    public static IEnumerable<(string path, TestProfile profile)> All(IReadOnlyList<StaticCampaignStageData> stages)
    {
        for (int stage = 1; stage <= Balance.StagesPerMap; stage++)
            yield return (TestProfile.Folder + NameOf(stage), For(stage, stages));
    }

    static TestProfile For(int stage, IReadOnlyList<StaticCampaignStageData> table)
    {
        Loadout start = BossFights.Loadouts[0], end = BossFights.Loadouts[1];
        int Rise(double from, double to) =>
            stage <= FirstBossStage ? (int)from
            : (int)Math.Round(from + (to - from) * (stage - FirstBossStage) / (Balance.StagesPerMap - FirstBossStage), MidpointRounding.AwayFromZero);
        int extra = stage >= FirstBossStage ? UpgradesFromFirstBoss : 0;
        int heroLevel = Rise(start.HeroLevel, end.HeroLevel) + extra;
        float[] marksmanPercents = Catalog.Skills.Single(s => s.Id == MarksmanSkillId).Values;
        int endMarksman = Array.FindIndex(marksmanPercents, p => p == (float)end.GunSkillPercent) + 1;
        if (endMarksman == 0) throw new InvalidOperationException($"Test profiles: no Marksman level gives {end.GunSkillPercent} %.");
        int marksman = Rise(0, endMarksman);
        double skillPercent = marksman == 0 ? 0 : marksmanPercents[marksman - 1];

        // Every recommended gun up to this stage at the highest level recommended for it; the Uzi at least its rising level.
        var gunLevels = new SortedDictionary<int, int> { [StaticValue.GUN_ID_UZI] = Rise(start.GunLevel, end.GunLevel) };
        for (int s = 1; s <= stage; s++)
        {
            var (gun, level) = Recommendations.For(Map, s, Difficulty.Normal);
            gunLevels[gun] = Math.Max(level, gunLevels.GetValueOrDefault(gun));
        }
        foreach (int gun in gunLevels.Keys.ToList()) gunLevels[gun] += extra;
        int equipped = gunLevels.MaxBy(g => new Loadout("", g.Key, g.Value, heroLevel, skillPercent).Dps).Key;

        var guns = new _PlayerGunData();
        foreach (var (gun, level) in gunLevels) guns[gun] = new PlayerGunData(gun, level, 0, false);
        var skills = new PlayerZidirSkillData();
        foreach (var s in Catalog.Skills) skills[s.Id] = s.Id == MarksmanSkillId ? marksman : 0;

        var progress = new _PlayerCampaignStageProgressData();
        int exp = 0;
        for (int s = 1; s < stage; s++)
        {
            string id = StageId(s);
            progress[id] = [true, false, false];
            exp += table.Single(r => r.stageNameId == id).firstTimeRewards[Difficulty.Normal].Where(r => r.type == RewardType.Exp).Sum(r => r.value);
        }
        int rank = Enumerable.Range(1, Balance.RankLevels).Last(level => Balance.RankExp(level) <= exp);

        var boxes = new _PlayerCampaignRewardProgressData();
        foreach (MapType map in Enum.GetValues<MapType>()) boxes[map] = [false, false, false];
        var tutorials = new _PlayerTutorialData();
        foreach (TutorialType step in Enum.GetValues<TutorialType>()) tutorials[step] = true;

        return new TestProfile
        {
            description = $"About to play {StageId(stage)} at Normal: {string.Join(", ", gunLevels.Select(g => $"{Balance.Guns.Single(x => x.Id == g.Key).Name} {g.Value}"))}, hero {heroLevel}, Marksman {marksman}, rank {rank}.",
            zidirId = StaticValue.ZIDIR_ID_JOHN,
            gunNormalId = equipped,
            gunSpecialId = -1,
            grenadeId = StaticValue.GRENADE_ID_F1,
            meleeWeaponId = StaticValue.MELEE_WEAPON_ID_KNIFE,
            player = new _PlayerProfile { level = rank, exp = exp },
            resources = new _PlayerResourcesData
            {
                coin = Balance.NewPlayerCoins, gem = Balance.NewPlayerGems, stamina = Balance.NewPlayerStamina, medal = 0, tournamentTicket = Balance.NewPlayerTickets,
            },
            zidirs = new _PlayerZidirData { [StaticValue.ZIDIR_ID_JOHN] = new PlayerZidirData(StaticValue.ZIDIR_ID_JOHN, heroLevel) },
            skills = new _PlayerZidirSkillData { [StaticValue.ZIDIR_ID_JOHN] = skills },
            guns = guns,
            grenades = new _PlayerGrenadeData { [StaticValue.GRENADE_ID_F1] = new PlayerGrenadeData(StaticValue.GRENADE_ID_F1, 1, Balance.NewPlayerGrenades) },
            meleeWeapons = new _PlayerMeleeWeaponData { [StaticValue.MELEE_WEAPON_ID_KNIFE] = new PlayerMeleeWeaponData(StaticValue.MELEE_WEAPON_ID_KNIFE, 1, false) },
            stageProgress = progress,
            rewardProgress = boxes,
            boosters = new _PlayerBoosterData
            {
                [BoosterType.Hp] = 1, [BoosterType.Damage] = 1, [BoosterType.CoinMagnet] = 0, [BoosterType.Speed] = 0, [BoosterType.Critical] = 0,
            },
            tutorials = tutorials,
        };
    }

    static string StageId(int stage) => string.Create(CultureInfo.InvariantCulture, $"{Map}.{stage}");
}

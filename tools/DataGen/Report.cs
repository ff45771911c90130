using System.Globalization;
using System.Text;
using Zidir.Enemies;
using Zidir.Foundation;

namespace Zidir.DataGen;

/// <summary>
/// A plain-text look at what the curves mean in play: how long a reference player takes to kill a
/// rifleman of each stage and how many hits of a group of three they survive, and what the
/// campaign pays against what the upgrades cost, and how the enemy kinds move and see. Printed with --report; data/README.txt quotes it.
/// </summary>
public static class Report
{
    // The gear a player is expected to have at each point of the campaign.
    sealed record Loadout(string Name, int Gun, int GunLevel, int HeroLevel, double GunSkillPercent);

    static readonly Loadout[] Loadouts =
    [
        new("new player (Uzi 1, hero 1)", 0, 1, 1, 0),
        new("entering map 2 (Uzi 5, hero 4, Marksman 1)", 0, 5, 4, 5),
        new("entering map 3 (M4 6, hero 8, Marksman 3)", 1, 6, 8, 11),
        new("late game (Bullpup 10, hero 15, Marksman 5)", 6, 10, 15, 18),
    ];

    public static string Build()
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        var rifle = Balance.Enemies[0].Fields;
        text.AppendLine("Seconds to kill one rifleman / rifleman hits the hero survives, by stage (N Normal, H Hard, C Crazy; L the enemy level):");
        foreach (var loadout in Loadouts)
        {
            text.AppendLine($"  {loadout.Name}");
            var gun = Balance.Guns.Single(g => g.Id == loadout.Gun).Stats;
            double hit = (gun["damage"](loadout.GunLevel) + Balance.Hero["damage"](loadout.HeroLevel)) * (1 + loadout.GunSkillPercent / 100);
            double crit = (gun["criticalRate"](loadout.GunLevel) + Balance.Hero["criticalRate"](loadout.HeroLevel)) / 100;
            double bonus = (gun["criticalDamageBonus"](loadout.GunLevel) + Balance.Hero["criticalDamageBonus"](loadout.HeroLevel)) / 100;
            double dps = hit * (1 + crit * bonus) * gun["attackTimePerSecond"](loadout.GunLevel);
            double heroHp = Balance.Hero["hp"](loadout.HeroLevel);
            foreach (int map in new[] { 1, 2, 3 })
            {
                text.Append(inv, $"    map {map}:");
                foreach (int stage in new[] { 1, 8 })
                    foreach (var d in Enum.GetValues<Difficulty>())
                    {
                        int level = Math.Clamp(Balance.StageEnemyLevel[map - 1][stage - 1] + d switch { Difficulty.Hard => 2, Difficulty.Crazy => 7, _ => 0 }, 1, 20);
                        double ttk = rifle["hp"](level) / dps;
                        double hits = heroHp / rifle["damage"](level);
                        text.Append(inv, $"  {map}.{stage} {d.ToString()[0]} L{level,-2} {ttk,4:0.0}s/{hits,3:0}");
                    }
                text.AppendLine();
            }
        }

        text.AppendLine();
        text.AppendLine("Coins of a first clear of each map (completion + drops + first-win coins, per difficulty):");
        foreach (int map in new[] { 1, 2, 3 })
        {
            text.Append(inv, $"  map {map}:");
            foreach (var d in Enum.GetValues<Difficulty>())
            {
                int i = (int)d;
                double mf = Balance.MapFactor[map - 1], sum = 0;
                for (int stage = 1; stage <= Balance.StagesPerMap; stage++)
                    sum += (Balance.CompletionCoins(stage) + Balance.CoinDrop(stage)) * mf * Balance.DifficultyFactor[i]
                           + Balance.FirstTimeCoins(stage) * mf * Balance.FirstTimeFactor[i];
                text.Append(inv, $"  {d} {sum,8:n0}");
            }
            text.AppendLine();
        }
        int[] uzi = Balance.UpgradePrices(Balance.GunLevels, Balance.Guns[0].UpgradeBase, Balance.WeaponPriceGrowth);
        int[] hero = Balance.UpgradePrices(Balance.HeroLevels, Balance.HeroFirstUpgrade, Balance.HeroPriceGrowth);
        text.AppendLine(string.Create(inv, $"Uzi to level 5: {uzi[1..5].Sum():n0} coins; to level 10: {uzi[1..].Sum():n0}. Hero to level 4: {hero[1..4].Sum():n0}; to level 8: {hero[1..8].Sum():n0}; to level 20: {hero[1..].Sum():n0}."));
        text.AppendLine();
        text.AppendLine("Enemy kinds at level 1 (speed, frames of walking impulses to reach it, jump height, sight / near range):");
        foreach (EnemyTemplateData t in EnemyTemplates.All())
        {
            EnemyKind kind = EnemyKinds.Get(t.id);
            double speed = Balance.Enemies.Single(s => s.PathFormat == kind.StatPathFormat).Fields["moveSpeed"](1);
            double step = t.moveForce.X / t.mass, lift = t.jumpForce.Y / t.mass;
            string jump = lift > 0 ? string.Create(inv, $"jump {lift * lift / (2 * 9.81):0.00} m") : "no jump";
            string walk = step > 0 ? string.Create(inv, $"{Math.Ceiling(speed / step),2:0} frames, {jump}") : "flies";
            string sight = t.farSensorRadius > 0 ? string.Create(inv, $"{t.farSensorRadius:0.#} / {t.nearSensorRadius:0.##} m") : "no sensors";
            text.AppendLine(string.Create(inv, $"  {t.id,3} {kind.Name,-12} {speed,4:0.0} m/s  {walk,-22}  {sight}"));
        }
        return text.ToString();
    }
}

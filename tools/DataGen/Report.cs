/*
 * Turns the balance formulas into one text, computed afresh from the tables, with no files read or
 * written. Build appends four sections in order: rifleman fights, boss fights (through
 * BossSection), campaign coins against upgrade costs, and enemy movement. The stat sheets hold
 * functions of level, so each figure comes from calling a field with the level in question. The
 * rifleman and boss sections share the loadouts of BossFights, and the boss columns refer to them
 * by their position in the first section.
 */
using System.Globalization;
using System.Text;
using Zidir.Enemies;
using Zidir.Foundation;

namespace Zidir.DataGen;

/// <summary>
/// A plain-text look at what the curves mean in play: how long a reference player takes to kill a
/// rifleman of each stage and how many hits of a group of three they survive, how long each boss
/// fight lasts on its stage (<see cref="BossFights"/>), what the campaign pays against what the
/// upgrades cost, and how the enemy kinds move and see. Printed with --report; data/README.txt quotes it.
/// </summary>
public static class Report
{
    public static string Build()
    {
        var text = new StringBuilder();
        // Numbers are formatted with the invariant culture, so the text has the same separators on
        // every machine.
        var inv = CultureInfo.InvariantCulture;
        var rifle = Balance.Enemies[0].Fields;
        text.AppendLine("Seconds to kill one rifleman / rifleman hits the hero survives, by stage (N Normal, H Hard, C Crazy; L the enemy level):");
        foreach (var loadout in BossFights.Loadouts)
        {
            text.AppendLine($"  {loadout.Name}");
            double dps = loadout.Dps;
            // The hero's hit points follow the loadout's own hero level, not the stage, so within
            // one loadout only the enemy's level changes the figures.
            double heroHp = Balance.Hero["hp"](loadout.HeroLevel);
            foreach (int map in new[] { 1, 2, 3 })
            {
                text.Append(inv, $"    map {map}:");
                foreach (int stage in new[] { 1, 8 })
                    foreach (var d in Enum.GetValues<Difficulty>())
                    {
                        // Hard adds 2 levels and Crazy 7 to the stage's base, held within 1 to 20:
                        // a base of 15 gives 15, 17 and, from 22, 20.
                        int level = Math.Clamp(Balance.StageEnemyLevel[map - 1][stage - 1] + d switch { Difficulty.Hard => 2, Difficulty.Crazy => 7, _ => 0 }, 1, 20);
                        double ttk = rifle["hp"](level) / dps;
                        // A plain ratio, rounded when printed; the boss section instead counts the
                        // hits that leave the hero alive.
                        double hits = heroHp / rifle["damage"](level);
                        text.Append(inv, $"  {map}.{stage} {d.ToString()[0]} L{level,-2} {ttk,4:0.0}s/{hits,3:0}");
                    }
                text.AppendLine();
            }
        }

        text.AppendLine();
        BossSection(text);

        text.AppendLine();
        text.AppendLine("Coins of a first clear of each map (completion + drops + first-win coins, per difficulty):");
        foreach (int map in new[] { 1, 2, 3 })
        {
            text.Append(inv, $"  map {map}:");
            foreach (var d in Enum.GetValues<Difficulty>())
            {
                int i = (int)d;
                // The sum starts again for each difficulty, so the columns are separate totals and
                // not running ones. Completion and drop coins scale with the difficulty factor,
                // first-win coins with a factor of their own.
                double mf = Balance.MapFactor[map - 1], sum = 0;
                for (int stage = 1; stage <= Balance.StagesPerMap; stage++)
                    sum += (Balance.CompletionCoins(stage) + Balance.CoinDrop(stage)) * mf * Balance.DifficultyFactor[i]
                           + Balance.FirstTimeCoins(stage) * mf * Balance.FirstTimeFactor[i];
                text.Append(inv, $"  {d} {sum,8:n0}");
            }
            text.AppendLine();
        }
        // Entry i is read as the price of going from level i to i + 1, so entry 0 is left out of
        // the sums. The range end is exclusive: [1..5] adds entries 1 to 4, the four steps from
        // level 1 to level 5.
        int[] uzi = Balance.UpgradePrices(Balance.GunLevels, Balance.Guns[0].UpgradeBase, Balance.WeaponPriceGrowth);
        int[] hero = Balance.UpgradePrices(Balance.HeroLevels, Balance.HeroFirstUpgrade, Balance.HeroPriceGrowth);
        text.AppendLine(string.Create(inv, $"Uzi to level 5: {uzi[1..5].Sum():n0} coins; to level 10: {uzi[1..].Sum():n0}. Hero to level 4: {hero[1..4].Sum():n0}; to level 8: {hero[1..8].Sum():n0}; to level 20: {hero[1..].Sum():n0}."));
        text.AppendLine();
        text.AppendLine("Enemy kinds at level 1 (speed, frames of walking impulses to reach it, jump height, sight / near range):");
        foreach (EnemyTemplateData t in EnemyTemplates.All())
        {
            EnemyKind kind = EnemyKinds.Get(t.id);
            // The kind's stat path links a template to its balance sheet; Single throws if no
            // sheet or more than one has that path.
            double speed = Balance.Enemies.Single(s => s.PathFormat == kind.StatPathFormat).Fields["moveSpeed"](1);
            // Impulse divided by mass is the speed gained. A walking speed of 3 with a step of 0.4
            // needs 7.5 impulses, shown as 8 frames; a lift of 5 rises 25 / 19.62, about 1.27 m. A
            // kind without a horizontal impulse is listed as flying.
            double step = t.moveForce.X / t.mass, lift = t.jumpForce.Y / t.mass;
            string jump = lift > 0 ? string.Create(inv, $"jump {lift * lift / (2 * 9.81):0.00} m") : "no jump";
            string walk = step > 0 ? string.Create(inv, $"{Math.Ceiling(speed / step),2:0} frames, {jump}") : "flies";
            string sight = t.farSensorRadius > 0 ? string.Create(inv, $"{t.farSensorRadius:0.#} / {t.nearSensorRadius:0.##} m") : "no sensors";
            text.AppendLine(string.Create(inv, $"  {t.id,3} {kind.Name,-12} {speed,4:0.0} m/s  {walk,-22}  {sight}"));
        }
        return text.ToString();
    }

    /// <summary>Each boss's fight at Normal on its stage: its effective hit points and the seconds it lasts with each loadout.</summary>
    static void BossSection(StringBuilder text)
    {
        var inv = CultureInfo.InvariantCulture;
        text.AppendLine("Boss fights at Normal on their stages (L the boss's level): effective hit points (the boss, its parts and the");
        text.AppendLine(string.Create(inv, $"minions shot) and seconds with the loadouts 1-4 above, {BossFight.HitShare:0%} of shots landing; * the gear a player has there:"));
        foreach (var fight in BossFights.All)
        {
            int level = fight.Level;
            text.Append(inv, $"  {fight.Name,-10} {fight.Map}.{fight.Stage} L{level,-2} hp {fight.Hp(level),7:n0}");
            for (int i = 0; i < BossFights.Loadouts.Length; i++)
            {
                // The damage rate goes into the effective hit points as well as the seconds, so
                // both are worked out again for each loadout.
                double dps = BossFights.Loadouts[i].Dps;
                string mark = i == fight.LoadoutIndex ? "*" : " ";
                text.Append(inv, $"  {i + 1}{mark} {fight.EffectiveHp(level, dps),7:n0} {fight.Seconds(level, dps),5:0}s");
            }
            text.AppendLine();
            // The ending "amage" catches both "damage" and names ending in "Damage". Values are
            // rounded before the comparison, the first of equals wins, and a sheet with no such
            // field makes MaxBy throw.
            var (field, damage) = fight.Sheet.Fields.Where(f => f.Key.EndsWith("amage", StringComparison.Ordinal))
                .Select(f => (f.Key, Math.Round(f.Value(level)))).MaxBy(f => f.Item2);
            int heroLevel = BossFights.Loadouts[fight.LoadoutIndex].HeroLevel;
            double heroHp = Balance.Hero["hp"](heroLevel);
            // Rounding up and taking one off leaves out the killing hit: 1000 hp against 250
            // damage gives 4 - 1 = 3, and against 300 it gives 4 - 1 = 3 as well.
            text.AppendLine(string.Create(inv, $"{"",21}heaviest hit {field} {damage:0}, the hero of that loadout (level {heroLevel}, {heroHp:n0} hp) survives {Math.Ceiling(heroHp / damage) - 1:0} of them"));
        }
    }
}

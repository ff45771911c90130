/*
 * Holds the shipped boss stat files to the game's balance rules by reading the JSON straight from
 * the shipped data folder, past the game's own loader. Record turns a path format and a level into
 * a parsed object, Value reads one number from it, and DamageFields picks out the damage numbers
 * by name. The growth test walks its own list of bosses, while the other tests get their boss,
 * fields and limits from the theory data beside them. Most levels are checked from 1 to 20; the
 * survival test looks up one level per boss in the campaign table. Nothing is written and no state
 * is shared between tests.
 */
using System.Text.Json.Nodes;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// The shipped boss stat assets against the boss rules of data/README.txt: growth by level (rule 2),
/// the units a boss calls at or below its level, harder hits in rage and lower phases, and each
/// boss's heaviest hit leaving the hero of its stage's gear at least five of them (rule 14).
/// </summary>
public sealed class BossStatsTests
{
    /// <summary>
    /// Path formats that the growth test fills with a level. The other tests name their bosses in
    /// their own rows, so a new boss needs an entry here as well as rows there.
    /// </summary>
    static readonly string[] BossFormats =
    [
        StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATRON, StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK,
        StaticValue.FORMAT_PATH_BASE_STATS_BOSS_VENOM, StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE,
        StaticValue.FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY,
    ];

    /// <summary>
    /// Reads and parses the file afresh on each call. A level with no file throws here, so a gap in
    /// levels 1 to 20 fails the test instead of being skipped.
    /// </summary>
    static JsonObject Record(string format, int level)
    {
        string path = Path.Combine(DataCheck.ShippedRoot, StatAssets.PathOf(format, level) + ".json");
        return JsonNode.Parse(File.ReadAllText(path))!.AsObject();
    }

    /// <summary>
    /// A field the record lacks gives null and throws on the read, so a misspelt or dropped field
    /// fails the test rather than counting as zero.
    /// </summary>
    static double Value(JsonObject record, string field) => record[field]!.GetValue<double>();

    /// <summary>
    /// The ending "amage" without its first letter matches both "damage" and "rageGunDamage" under
    /// an ordinal, case-sensitive comparison.
    /// </summary>
    static IEnumerable<string> DamageFields(JsonObject record) =>
        record.Select(f => f.Key).Where(k => k.EndsWith("amage", StringComparison.Ordinal));

    [Fact]
    public void Hit_points_grow_by_a_ninth_and_every_damage_by_eight_percent_a_level()
    {
        // Faults are gathered over all bosses and levels and asserted once at the end, so one run
        // shows each value that is off.
        var faults = new List<string>();
        // Levels start at 2 because each one is compared with the level below it.
        foreach (string format in BossFormats)
            for (int level = 2; level <= 20; level++)
            {
                JsonObject low = Record(format, level - 1), high = Record(format, level);
                void Grows(string field, double factor)
                {
                    // The lower value may be off by 0.5 from rounding, and the factor scales that
                    // error, hence the factor * 0.5 below. For example, 1000 hp gives 1110
                    // expected and a tolerance of 1.555, so 1109 to 1111 pass and 1112 fails.
                    double expected = Value(low, field) * factor;
                    // Both values are rounded when written: allow one unit of rounding either side.
                    if (Math.Abs(Value(high, field) - expected) > 1 + factor * 0.5)
                        faults.Add($"{StatAssets.PathOf(format, level)} {field}: {Value(high, field)}, expected about {expected:0.#}");
                }
                Grows("hp", 1.11);
                // The field names come from the higher level's record, and Value throws if the
                // lower level lacks one of them.
                foreach (string field in DamageFields(high)) Grows(field, 1.08);
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Each row is a record format, the calmer field and the field that must exceed it. The monkey
    /// has two rows per value, base to hp65 and hp65 to hp35, which together prove the whole order
    /// of its three phases.
    /// </summary>
    public static TheoryData<string, string, string> Harder => new()
    {
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, "damage", "rageGunDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, "rocketDamage", "rageRocketDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, "goreDamage", "rageGoreDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_VENOM, "damage", "rageDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_VENOM, "laserDamage", "rageLaserDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, "rocketDamage", "rageRocketDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, "goreDamage", "rageGoreDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, "numberOfMarine", "rageNumberOfMarine" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, "stoneDamage", "hp65_stoneDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, "hp65_stoneDamage", "hp35_stoneDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, "spikeDamage", "hp65_spikeDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, "hp65_spikeDamage", "hp35_spikeDamage" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, "numberMinions", "hp65_numberMinions" },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, "hp65_numberMinions", "hp35_numberMinions" },
    };

    [Theory]
    [MemberData(nameof(Harder))]
    public void Rage_and_the_lower_phases_never_ease_off(string format, string calmer, string harder)
    {
        // The comparison is strict at each level, so two small numbers that round to the same
        // value fail, as do equal counts of called units.
        for (int level = 1; level <= 20; level++)
        {
            JsonObject record = Record(format, level);
            Assert.True(Value(record, harder) > Value(record, calmer),
                $"{StatAssets.PathOf(format, level)}: {harder} {Value(record, harder)} is not above {calmer} {Value(record, calmer)}");
        }
    }

    public static TheoryData<string, string, int, int> CalledUnits => new()
    {
        // The boss's record, the level field of the units it calls, their offset below the boss, and the lowest level.
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, "marineLevel", -2, 1 },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, "rageMarineLevel", 0, 1 },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, "enemyMinLevel", -4, 1 },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, "enemyMaxLevel", -2, 1 },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, "levelMinions", -2, 1 },
    };

    [Theory]
    [MemberData(nameof(CalledUnits))]
    public void Called_units_come_at_their_offset_below_the_boss_level(string format, string field, int offset, int lowest)
    {
        // With offset -4 and lowest 1, a level 3 boss gives max(1, -1) = 1, level 5 still gives 1,
        // and level 6 gives 2. The match is exact, so a fractional level in the file fails too.
        for (int level = 1; level <= 20; level++)
            Assert.Equal(Math.Max(lowest, level + offset), Value(Record(format, level), field));
    }

    public static TheoryData<string, string, int> Stages => new()
    {
        // Each boss, the stage it ends and the hero level of the gear a player has there (rule 14).
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATRON, "1.4", 1 },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, "1.8", 4 },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_VENOM, "2.4", 4 },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, "2.8", 4 },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, "3.4", 8 },
        { StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, "3.8", 8 },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_hero_of_the_stage_gear_survives_five_of_the_boss_heaviest_hit(string format, string stage, int heroLevel)
    {
        // The boss is tested at the level the campaign table gives its stage, so a change to that
        // table can break this test with no stat file touched.
        var levels = JsonNode.Parse(File.ReadAllText(Path.Combine(DataCheck.ShippedRoot, StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA + ".json")))!;
        int level = levels[stage]!.GetValue<int>();
        JsonObject boss = Record(format, level);
        string heroPath = Path.Combine(DataCheck.ShippedRoot, StatAssets.PathOf(StaticValue.FORMAT_PATH_BASE_STATS_ZIDIR, 0, heroLevel) + ".json");
        double heroHp = Value(JsonNode.Parse(File.ReadAllText(heroPath))!.AsObject(), "hp");

        // The heaviest hit is sought among all damage fields, rage and lower-phase ones included,
        // so the hero is measured against the boss at its worst.
        string heaviest = DamageFields(boss).MaxBy(f => Value(boss, f))!;
        // The hero must have hp left after five hits: against a hit of 100, 500 hp fails and 501
        // passes.
        Assert.True(heroHp > 5 * Value(boss, heaviest),
            $"{StatAssets.PathOf(format, level)}: {heaviest} {Value(boss, heaviest)} leaves the level-{heroLevel} hero ({heroHp} hp) fewer than five");
    }
}

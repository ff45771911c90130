/*
 * Checks the shipped data folder as a whole: DataCheck.Run covers the tables, progress records and
 * stat assets, and MapLevelCheck.Run covers the campaign levels with their enemy placements. Each
 * checker is run twice, once on the shipped folder, where it must find nothing, and once on a
 * temporary copy with known damage, where it must report that damage and nothing unexpected. The
 * copies are spoilt through Edit or by direct file writes, so the shipped files are only read.
 */
using System.Text.Json.Nodes;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// MapLevelCheck.Run swaps the static Resources.Default while it works, so these tests must not run
/// beside others that depend on it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ShippedDataTests
{
    static readonly string Shipped = DataCheck.ShippedRoot;

    [Fact]
    public void Every_table_seed_full_progress_record_and_stat_asset_the_code_can_ask_for_is_present_and_sound()
    {
        var faults = DataCheck.Run(Shipped);
        // The count is complete even though the listing stops at 80 lines.
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(80)));
    }

    [Fact]
    public void A_spoilt_copy_is_reported_file_by_file_and_row_by_row()
    {
        using var copy = new TempFolder();
        // Relative paths are kept because the checkers find files by their place under the root
        // and name them that way in each fault.
        foreach (string file in Directory.EnumerateFiles(Shipped, "*.json", SearchOption.AllDirectories))
            copy.With(Path.GetRelativePath(Shipped, file), File.ReadAllText(file));
        File.Delete(Path.Combine(copy.Path, "Scriptable Object/Gun/Laser/gun_laser_lv7.json"));
        string boss = Path.Combine(copy.Path, "Scriptable Object/Boss/Boss Venom/boss_venom_lv12.json");
        // The quotes are part of the search text, so only the whole key is replaced. One misspelt
        // key gives two faults, the real field missing and the wrong one unknown.
        File.WriteAllText(boss, File.ReadAllText(boss).Replace("\"laserDamage\"", "\"laserDamge\"", StringComparison.Ordinal));
        copy.With("JSON/Mix/rank_name.json", "{ \"1\": \"Recruit\" ");
        // Index 1 is the row reported as rank 2; an experience of 0 there breaks the rising order.
        Edit(copy, "JSON/Static Data/static_rank_data.json", ranks => ranks[1]!["exp"] = 0);
        Edit(copy, "JSON/Mix/weapon_exchange_to_gem.json", gems => gems.AsObject().Remove("107"));

        var faults = DataCheck.Run(copy.Path);

        Assert.Contains(faults, f => f.StartsWith("Scriptable Object/Gun/Laser/gun_laser_lv7.json [file]: missing", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Scriptable Object/Boss/Boss Venom/boss_venom_lv12.json [fields]: laserDamage missing", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Scriptable Object/Boss/Boss Venom/boss_venom_lv12.json [fields]: laserDamge not a field", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("JSON/Mix/rank_name.json [file]: missing or malformed", StringComparison.Ordinal) && f.Contains("line", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("JSON/Static Data/static_rank_data.json [rank 2]: experience thresholds must rise", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("JSON/Mix/weapon_exchange_to_gem.json [107]", StringComparison.Ordinal));
        // Six is one for the laser, two for the boss, and one each for the rank names, the rank
        // data and the gem table. Further lines about the unreadable rank_name.json are left out
        // of the count unless they are its [file] line.
        Assert.Equal(6, faults.Count(f => !f.Contains("rank_name.json", StringComparison.Ordinal) || f.Contains("[file]", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_campaign_level_and_its_placements_are_present_and_sound()
    {
        var faults = MapLevelCheck.Run(Shipped);
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(80)));
    }

    [Fact]
    public void A_spoilt_level_is_reported_file_by_file_and_field_by_field()
    {
        using var copy = new TempFolder();
        foreach (string file in Directory.EnumerateFiles(Shipped, "*.json", SearchOption.AllDirectories))
            copy.With(Path.GetRelativePath(Shipped, file), File.ReadAllText(file));
        // With no level to read, the checker skips the rest of this stage, so its placements add
        // no second fault.
        File.Delete(Path.Combine(copy.Path, "Map/1.3.json"));
        Edit(copy, "Map/1.1.json", level =>
        {
            level["zones"]![1]!["wallEnd"]!["layer"] = "Wals";
            level["zones"]![0]!["objectAppearWhenClear"] = new JsonArray("nothing here");
            // Appended after the three shipped entries, so the fault names index 3; no enemy kind
            // has the id 77.
            level["enemyTemplates"]!.AsArray().Add(77);
        });
        Edit(copy, "Map/1.2.json", level => level.AsObject().Remove("packTriggers"));
        Edit(copy, "Map/1.4.json", level => level["bossTriggers"]![0]!["levelInNormal"] = 9);
        Edit(copy, "Map/1.6.json", level =>
        {
            JsonNode crate = level["solids"]!.AsArray().First(s => (string?)s!["art"] == "crate")!;
            // The position is the centre of the box, so height and centre must change together.
            // With the floor at -2.7, a centre of -1.1 and a half height of 1.6 put the bottom on
            // the floor and the top at 0.5, a rise of 3.2. Growing the box alone would sink its
            // bottom below the floor, and the reach check skips such solids.
            crate["box"]!["size"]!["y"] = 3.2;
            crate["box"]!["position"]!["y"] = -2.7 + 1.6;
        });
        Edit(copy, "JSON/Map Enemy Data/1.5.json", data =>
        {
            // Three different rows are spoilt, so each fault can be told apart by its index.
            data["enemyData"]![2]!["index"] = 7;
            data["enemyData"]![3]!["zoneId"] = 40;
            data["enemyData"]![4]!["isMainUnt"] = true;
        });
        // Stage 9.9 is not in the stage table, so the file is never read as a level; the sweep
        // over the folder's file names finds it.
        copy.With("Map/9.9.json", "{}");

        var faults = MapLevelCheck.Run(copy.Path);

        Assert.Contains(faults, f => f.StartsWith("Map/1.3.json: missing", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Map/1.1.json: field 'zones[1].wallEnd.layer' is \"Wals\"", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Map/1.1.json: field 'zones[0].objectAppearWhenClear[0]' names \"nothing here\"", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Map/1.1.json: field 'enemyTemplates[3]' is 77", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Map/1.2.json: field", StringComparison.Ordinal) && f.Contains("packTriggers", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Map/1.4.json: field 'bossTriggers[0].levelInNormal' is 9, not the stage's base enemy level 2", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Map/1.6.json: field 'solids[", StringComparison.Ordinal) && f.Contains("rises 3.2 m above the floor", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("JSON/Map Enemy Data/1.5.json: field 'enemyData[2].index' is 7", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("JSON/Map Enemy Data/1.5.json: field 'enemyData[3].zoneId' is 40", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("JSON/Map Enemy Data/1.5.json: field 'enemyData[4].isMainUnt' is not a field", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Map/9.9.json: the file of no stage", StringComparison.Ordinal));
        // Each edit gives exactly one fault, and the eleven assertions above name them all, so any
        // knock-on fault breaks this count.
        Assert.Equal(11, faults.Count);
    }

    /// <summary>
    /// The change must alter the parsed tree in place, since the same root node is written back. A
    /// wrong file name or a missing step in the path throws, so an edit cannot silently do nothing
    /// there.
    /// </summary>
    internal static void Edit(TempFolder folder, string file, Action<JsonNode> change)
    {
        string full = Path.Combine(folder.Path, file);
        JsonNode node = JsonNode.Parse(File.ReadAllText(full))!;
        change(node);
        File.WriteAllText(full, node.ToJsonString());
    }
}

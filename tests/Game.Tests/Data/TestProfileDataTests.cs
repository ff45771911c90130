/*
 * Copies every shipped JSON data file into a temporary folder, spoils three player profiles there
 * and runs the data check over the copy. The spoiling happens before the single run, so all the
 * faults come back in one list, which is cut down to the profile entries and matched by file,
 * field and opening words.
 */
using System.Text.Json.Nodes;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Data;

[Collection(GameStateCollection.Name)]
public sealed class TestProfileDataTests
{
    [Fact]
    public void A_spoilt_test_player_is_reported_by_file_and_field()
    {
        using var copy = new TempFolder();
        string shipped = DataCheck.ShippedRoot;
        // Relative paths keep the folder layout, so the check sees a complete data root while the
        // shipped files stay untouched.
        foreach (string file in Directory.EnumerateFiles(shipped, "*.json", SearchOption.AllDirectories))
            copy.With(Path.GetRelativePath(shipped, file), File.ReadAllText(file));
        File.Delete(Path.Combine(copy.Path, "Profiles/stage-1.6.json"));
        ShippedDataTests.Edit(copy, "Profiles/stage-1.3.json", p =>
        {
            p["gunNormalId"] = 1;
            p["tutorials"]!["Booster"] = false;
            // One stage entry is added and another removed, because each is reported under its own
            // field: stageProgress 1.5 and plain stageProgress.
            p["stageProgress"]!.AsObject()["1.5"] = new JsonArray(true, false, false);
            p["stageProgress"]!.AsObject().Remove("1.1");
        });
        ShippedDataTests.Edit(copy, "Profiles/stage-1.8.json", p => p["player"]!["exp"] = 10);

        var faults = DataCheck.Run(copy.Path).Where(f => f.StartsWith("Profiles/", StringComparison.Ordinal)).ToList();

        Assert.Contains(faults, f => f.StartsWith("Profiles/stage-1.6.json [file]: missing", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Profiles/stage-1.3.json [gunNormalId]: gun 1", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Profiles/stage-1.3.json [tutorials]: step Booster", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Profiles/stage-1.3.json [stageProgress 1.5]", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Profiles/stage-1.3.json [stageProgress]: stage 1.1", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("Profiles/stage-1.8.json [player]: rank 3 with 10 experience", StringComparison.Ordinal));
        // One deletion, four edits in stage-1.3 and one in stage-1.8 make six. As the six expected
        // openings differ, this count also rules out a second report of the same damage.
        Assert.Equal(6, faults.Count);
    }
}

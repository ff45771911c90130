/*
 * Runs the boss template check on the shipped files and on copies with known damage, and compares
 * the fault lines it returns. The first three tests go through BossTemplateCheck.Run, which takes
 * one folder for templates and one for rigs and swaps the default resource store itself. The last
 * two call the loader directly, so they must swap the store and put it back in a finally block.
 * That store is global state, which is why the class belongs to the game state collection: xUnit
 * does not run tests of one collection in parallel.
 */
using Zidir.Enemies.Bosses;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// The bosses' generated template files: the shipped ones are sound against the loader, the ranges
/// and the rigs, and a spoilt copy is reported by file and field, so no file can make a boss play a
/// stand-in, wait for an event that never comes, or take a box of no size.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class BossTemplateDataTests
{
    /// <summary>
    /// Source of the template copies and, in most tests, the folder of the rigs. The edits below go
    /// to a copy, never to this folder.
    /// </summary>
    static readonly string Shipped = DataCheck.ShippedRoot;

    [Fact]
    public void The_shipped_boss_templates_are_sound_and_name_only_what_their_rigs_hold()
    {
        // The shipped folder holds both templates and rigs, so it is passed for both roots.
        var faults = BossTemplateCheck.Run(Shipped, Shipped);
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void A_spoilt_copy_is_reported_by_file_and_field()
    {
        // Each boss gets one kind of damage, so each expected line below can be traced to a single
        // edit.
        using var copy = new EnemyTemplateCopy(Shipped, BossTemplateFiles.Folder);
        copy.Edit("boss_megatron", t => t["bossData"]!["eventShoot"] = "footStep");          // an event of the rig, fired by the walk only
        copy.Edit("boss_megatank", t => t["bossData"]!["cannonMuzzleBone"] = "barrel");
        // Only y is zeroed and x stays 1.8, which shows that one flat side is enough to refuse a
        // box.
        copy.Edit("boss_venom", t => t["bossData"]!["puddleSize"]!["y"] = 0);
        // Unlike "footStep" above, this event is nowhere in the rig, so it is reported as lacking
        // and not as never fired.
        copy.Edit("boss_submarine", t => t["bossData"]!["eventShootTorpedo"] = "dive");
        copy.Edit("boss_professor", t => t["id"] = 1000);
        copy.Edit("boss_monkey", t => t["bossData"]!["minionSkin"] = "baby");
        // The check compares file names with the known bosses and does not open a file that
        // matches none, so the content here does not matter.
        File.WriteAllText(Path.Combine(copy.Root, BossTemplateFiles.Folder, "boss_kraken.json"), "{}");

        // Rigs come from the shipped folder because the copy has templates only.
        var faults = BossTemplateCheck.Run(copy.Root, Shipped);

        // The text "<1.8, 0>" depends on the invariant culture that Run sets, as a vector prints
        // with the separators of the current culture.
        string[] expected =
        [
            "Boss Template/boss_megatron.json: field 'bossData.eventShoot' is \"footStep\", which 'bossData.shoot' (\"shoot\") never fires",
            "Boss Template/boss_megatank.json: field 'bossData.cannonMuzzleBone' names the bone \"barrel\", which anim/boss_megatank.json lacks",
            "Boss Template/boss_venom.json: field 'bossData.puddleSize' is <1.8, 0>; a box needs both sides above 0",
            "Boss Template/boss_submarine.json: field 'bossData.eventShootTorpedo' names the event \"dive\", which anim/boss_submarine.json lacks",
            "Boss Template/boss_professor.json: field 'id' is 1000; the professor's id is 1004",
            "Boss Template/boss_monkey.json: field 'bossData.minionSkin' names the skin \"baby\", which anim/boss_monkey.json lacks",
            "Boss Template/boss_kraken.json: the file of no boss",
        ];
        // Both sides are sorted, so the order of reporting is free, but one extra, missing or
        // repeated line still fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), faults.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Without_the_rigs_every_boss_is_reported_rather_than_passed()
    {
        using var copy = new EnemyTemplateCopy(Shipped, BossTemplateFiles.Folder);
        using var log = new LogCapture();

        // The copy serves as the rig folder too and has no rigs. The templates are sound, so the
        // missing rig is the one fault of each boss.
        var faults = BossTemplateCheck.Run(copy.Root, copy.Root);

        Assert.Equal(BossTypes.Kinds.Length, faults.Count);
        Assert.All(faults, f => Assert.Contains(".json did not load", f, StringComparison.Ordinal));
    }

    /// <summary>
    /// The counts lie on either side of the 3 the loader demands: one too many and one too few.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void A_venom_file_with_another_count_of_muzzle_turns_is_refused_by_name_instead_of_breaking_its_build(int turns)
    {
        using var copy = new EnemyTemplateCopy(Shipped, BossTemplateFiles.Folder);
        // The turns are multiples of 5, so 4 entries give 0, 5, 10 and 15; only their number is
        // wrong.
        copy.Edit("boss_venom", t => t["bossData"]!["muzzleSpread"] = new System.Text.Json.Nodes.JsonArray(
            Enumerable.Range(0, turns).Select(i => (System.Text.Json.Nodes.JsonNode?)(i * 5f)).ToArray()));
        var previous = Zidir.Engine.Content.Resources.Default;
        Zidir.Engine.Content.Resources.Default = new Zidir.Engine.Content.ResourceStore(copy.Root);
        try
        {
            var problems = new List<string>();
            Assert.Null(BossTemplateFiles.Read(BossTypes.Get(BossType.Venom), problems));
            // Comparing the whole list proves that the wrong count is the only problem reported.
            Assert.Equal([$"Boss Template/boss_venom.json: field 'bossData.muzzleSpread' has {turns} entries; the venom spider has 3 poison muzzles"], problems);
        }
        finally
        {
            Zidir.Engine.Content.Resources.Default = previous;
        }
    }

    [Fact]
    public void A_boss_whose_file_is_missing_is_not_built_and_the_builder_names_the_file()
    {
        using var copy = new EnemyTemplateCopy(Shipped, BossTemplateFiles.Folder);
        // The file is deleted before the store over the copy is created, so the store never sees
        // it.
        File.Delete(copy.File("boss_venom"));
        using var log = new LogCapture();
        var previous = Zidir.Engine.Content.Resources.Default;
        Zidir.Engine.Content.Resources.Default = new Zidir.Engine.Content.ResourceStore(copy.Root);
        try
        {
            BossKind venom = BossTypes.Get(BossType.Venom);
            var e = Assert.Throws<InvalidOperationException>(() => BossTemplateFiles.Require<BossVenomTemplateData>(venom));
            Assert.Contains("Boss Template/boss_venom", e.Message, StringComparison.Ordinal);
            // Another boss still loads from the same store, which shows that the exception above
            // came from the missing file and not from an unusable folder.
            Assert.NotNull(BossTemplateFiles.Load(BossTypes.Get(BossType.Megatank)));
        }
        finally
        {
            Zidir.Engine.Content.Resources.Default = previous;
        }
    }
}

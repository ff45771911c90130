/*
 * Guards the enemy kind table and its JSON template files from two sides. The shipped data must
 * pass EnemyTemplateCheck.Run with no faults, and the table itself is pinned by ids, names and
 * stat paths. Temporary copies made through EnemyTemplateCopy are then spoilt one field at a time,
 * and the fault lines that come back are compared with expected text. The loading test goes
 * through EnemyTemplateFiles.Load instead, so it has to swap the static Resources.Default and
 * listen to Log.Written. Both are shared by the whole process, which is why it restores them in a
 * finally block and why the class belongs to the game state collection.
 */
using System.Text.Json.Nodes;
using Zidir.Enemies;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// The enemy kinds' table and their template files: every kind has its id, its stat assets and a
/// sound file; a spoilt file is refused with one line per fault naming the file and the field.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EnemyTemplateDataTests
{
    static readonly string Shipped = DataCheck.ShippedRoot;

    [Fact]
    public void Every_kind_has_its_template_file_and_every_field_is_in_range()
    {
        var faults = EnemyTemplateCheck.Run(Shipped);
        // The faults are joined into the message, so one failing run shows each bad file and
        // field.
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The ids are written as literals, not as EnemyKinds constants, so renumbering a constant
    /// fails here instead of passing unnoticed.
    /// </summary>
    [Theory]
    [InlineData("rifleman", 0)]
    [InlineData("general", 1)]
    [InlineData("grenadier", 2)]
    [InlineData("knife", 3)]
    [InlineData("sniper", 4)]
    [InlineData("flamer", 5)]
    [InlineData("paratrooper", 7)]
    [InlineData("ape", 8)]
    [InlineData("bazooka", 11)]
    [InlineData("helicopter", 100)]
    [InlineData("bomber", 101)]
    [InlineData("tank", 102)]
    [InlineData("cannon tank", 103)]
    public void The_kinds_the_survival_waves_name_keep_their_ids(string name, int id)
    {
        Assert.Equal(name, EnemyKinds.Get(id).Name);
    }

    [Fact]
    public void The_table_holds_fifteen_kinds_with_unique_ids_files_and_templates_and_the_spider_and_marine_take_free_ids()
    {
        var kinds = EnemyKinds.All;

        // The fifteen are the thirteen ids pinned by the theory above plus the spider and the
        // marine.
        Assert.Equal(15, kinds.Length);
        Assert.Equal(kinds.Length, kinds.Select(k => k.Id).Distinct().Count());
        Assert.Equal(kinds.Length, kinds.Select(k => k.Key).Distinct().Count());
        Assert.Equal(kinds.Length, kinds.Select(k => k.TemplatePath).Distinct().Count());
        Assert.Equal(kinds.Length, kinds.Select(k => k.TemplateDataPath).Distinct().Count());
        // Single throws when a name is absent or held by two rows, so this also proves both names
        // unique.
        int spider = kinds.Single(k => k.Name == "spider").Id, marine = kinds.Single(k => k.Name == "marine").Id;
        Assert.Contains(spider, new[] { 6, 9, 10 });
        Assert.Contains(marine, new[] { 6, 9, 10 });
        Assert.NotEqual(spider, marine);
        // Id 10 must stay free, which leaves 6 and 9 for the spider and the marine, in either
        // order. Find answers an unknown id with null, while Get throws and lists the known ids in
        // its message.
        Assert.Null(EnemyKinds.Find(10));
        Assert.Contains("0, 1, 2", Assert.Throws<ArgumentOutOfRangeException>(() => EnemyKinds.Get(10)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_kind_names_a_stat_asset_family_the_data_ships_with_its_record_type()
    {
        foreach (EnemyKind kind in EnemyKinds.All)
        {
            Assert.StartsWith("Scriptable Object/Enemy/", kind.StatPathFormat, StringComparison.Ordinal);
            // The pair is compared as a whole, so a correct path tied to the wrong record type
            // fails too.
            Assert.Contains((kind.StatPathFormat, kind.StatRecord), DataCheck.UnitAssets);
            // The {0} is literal text here, the slot in the path format that a level number fills.
            Assert.EndsWith("/" + kind.Key + "_lv{0}", kind.StatPathFormat, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_spoilt_copy_is_reported_file_by_file_and_field_by_field()
    {
        // Thirteen files are spoilt below and fourteen lines expected, because the renamed field
        // counts twice: once as missing and once as unknown.
        using var copy = CopyOfTemplates();
        File.Delete(copy.File("enemy_spider"));
        copy.Edit("enemy_rifle", t => Rename(t.AsObject(), "moveForce", "moveFroce"));
        // JSON has no number literal for NaN, so it is written as a string. The reader accepts
        // that as a float and the finite check refuses it, whereas "near" on the marine cannot be
        // read as a number at all.
        copy.Edit("enemy_sniper", t => t["farSensorRadius"] = "NaN");
        copy.Edit("enemy_knife", t => t["layerMaskCheckJump"] = new JsonArray("Obstacle", "Crates"));
        copy.Edit("enemy_tank", t => t["kindData"]!["part"] = "boat");
        copy.Edit("enemy_marine", t => t["nearSensorRadius"] = "near");
        // Only x changes; y keeps its shipped 5, hence the <1, 5> in the expected line.
        copy.Edit("enemy_general", t => t["jumpForce"]!["x"] = 1);
        copy.Edit("enemy_fire", t => t["kindData"]!["fireZoneSize"]!["x"] = 1);
        copy.Edit("enemy_helicopter", t => t["kindData"] = null);
        copy.Edit("enemy_bazooka", t => t["id"] = 12);
        // "Zidir" is a real layer, so it passes the name check that "Crates" fails and is refused
        // for being a unit layer.
        copy.Edit("enemy_parachutist", t => t["layerMaskCheckObstacle"] = new JsonArray("Ground", "Obstacle", "Zidir"));
        File.WriteAllText(copy.File("enemy_bomber"), "{ \"id\": 101, ");
        // The extra file is reported only for belonging to no kind; its empty content adds no
        // missing-field lines.
        File.WriteAllText(copy.File("enemy_boat"), "{}");

        var faults = EnemyTemplateCheck.Run(copy.Root);

        string[] expected =
        [
            "Enemy Template/enemy_spider.json: missing",
            "Enemy Template/enemy_rifle.json: field 'moveForce' missing",
            "Enemy Template/enemy_rifle.json: field 'moveFroce' is not a field of EnemyTemplateData",
            "Enemy Template/enemy_sniper.json: field 'farSensorRadius' is NaN, not a finite number",
            "Enemy Template/enemy_knife.json: field 'layerMaskCheckJump' names \"Crates\", which is not a layer",
            "Enemy Template/enemy_tank.json: field 'kindData.part' is \"boat\"",
            "Enemy Template/enemy_marine.json: field 'nearSensorRadius' is malformed",
            "Enemy Template/enemy_general.json: field 'jumpForce' is <1, 5>; a jump is not mirrored",
            "Enemy Template/enemy_fire.json: field 'kindData.fireZoneSize' reaches 2.25 m, short of the close range 3",
            "Enemy Template/enemy_helicopter.json: field 'kindData' is null; the helicopter takes a HelicopterTemplateData",
            "Enemy Template/enemy_bazooka.json: field 'id' is 12; the bazooka's id is 11",
            "Enemy Template/enemy_parachutist.json: field 'layerMaskCheckObstacle' holds the unit layer \"Zidir\"",
            "Enemy Template/enemy_bomber.json: malformed JSON at line 1",
            "Enemy Template/enemy_boat.json: the file of no enemy kind",
        ];
        foreach (string line in expected) Assert.Contains(faults, f => f.StartsWith(line, StringComparison.Ordinal));
        // The lines above match by prefix, leaving the tail of a message free. The exact count is
        // what catches an unexpected extra fault.
        Assert.True(faults.Count == expected.Length, string.Join("\n", faults));
    }

    [Fact]
    public void Loading_logs_each_fault_naming_the_file_and_field_and_gives_nothing_while_a_sound_file_of_the_kind_loads()
    {
        using var copy = CopyOfTemplates();
        // Two fields are spoilt but one error is expected: a missing field ends the load before
        // values are checked, so the infinite mass goes unreported. The sniper below has only the
        // bad mass and shows that check alone.
        copy.Edit("enemy_rifle", t =>
        {
            t.AsObject().Remove("idle");
            t["mass"] = "Infinity";
        });
        var errors = new List<string>();
        void Listen(LogLevel level, string message)
        {
            // Only errors that mention the template folder are kept, so unrelated logging cannot
            // upset the exact comparisons. The lock covers messages written from another thread.
            if (level == LogLevel.Error && message.Contains("Enemy Template/", StringComparison.Ordinal)) lock (errors) errors.Add(message);
        }
        ResourceStore previous = Resources.Default;
        Resources.Default = new ResourceStore(copy.Root);
        Log.Written += Listen;
        try
        {
            Assert.Null(EnemyTemplateFiles.Load(EnemyKinds.Get(EnemyKinds.Rifle).TemplateDataPath));
            Assert.Equal(["Enemy Template/enemy_rifle.json: field 'idle' missing"], errors);

            errors.Clear();
            copy.Edit("enemy_sniper", t => t["mass"] = "Infinity");
            // A new store for each round keeps the result independent of what the previous store
            // has read.
            Resources.Default = new ResourceStore(copy.Root);
            Assert.Null(EnemyTemplateFiles.Load(EnemyKinds.Get(EnemyKinds.Sniper).TemplateDataPath));
            Assert.Equal(["Enemy Template/enemy_sniper.json: field 'mass' is Infinity, not a finite number"], errors);

            // A kind's file copied over another's is sound on its own but not the other kind's.
            errors.Clear();
            File.Copy(copy.File("enemy_general"), copy.File("enemy_grenade"), overwrite: true);
            Resources.Default = new ResourceStore(copy.Root);
            Assert.NotNull(EnemyTemplateFiles.Load(EnemyKinds.Get(EnemyKinds.Grenade).TemplateDataPath));
            Assert.Empty(errors);
            // Loading by path can judge the file only on its own, but loading by kind also
            // compares it with the table row. The general's file therefore passes above and fails
            // here on id, name and record type, in that order.
            Assert.Null(EnemyTemplateFiles.Load(EnemyKinds.Get(EnemyKinds.Grenade)));
            Assert.Equal(
            [
                "Enemy Template/enemy_grenade.json: field 'id' is 1; the grenadier's id is 2",
                "Enemy Template/enemy_grenade.json: field 'kind' is \"enemy_general\", not \"enemy_grenade\"",
                "Enemy Template/enemy_grenade.json: field 'kindData' is a GeneralTemplateData; the grenadier takes a GrenadierTemplateData",
            ], errors);

            errors.Clear();
            // The general's own file was only copied from, never edited, so it must still load
            // after the refusals.
            EnemyTemplateData? general = EnemyTemplateFiles.Load(EnemyKinds.Get(EnemyKinds.General));
            Assert.Empty(errors);
            Assert.NotNull(general);
            Assert.Equal(EnemyKinds.General, general.id);
            Assert.IsType<GeneralTemplateData>(general.kindData);
            Assert.Equal(["Ground", "Obstacle"], general.layerMaskCheckObstacle);
        }
        finally
        {
            // This runs before the copy is disposed at the end of the method, so later tests get
            // their own store back and no handler stays subscribed.
            Log.Written -= Listen;
            Resources.Default = previous;
        }
    }

    static void Rename(JsonObject obj, string from, string to)
    {
        // A JsonNode can have only one parent, so the value must be removed from its old name
        // before it is assigned to the new one; assigning first would throw.
        JsonNode? value = obj[from];
        obj.Remove(from);
        obj[to] = value;
    }

    static EnemyTemplateCopy CopyOfTemplates() => new(Shipped);
}

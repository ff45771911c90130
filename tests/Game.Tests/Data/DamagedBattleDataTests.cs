/*
 * Plays the test battle and loads the profile's records against a full copy of the shipped data in
 * which a few files have been spoilt. The constructor makes the copy, a test damages files with
 * Spoil and only then opens a resource store or shooter state over the folder. Since the manifest
 * is copied unchanged, a spoilt file no longer agrees with it. Dispose restores the global
 * resource store and removes the copy; xUnit creates one instance per test, so damage never
 * carries over to another test.
 */
using System.Text.Json.Nodes;
using Zidir.Enemies;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Game.Tests.Foundation;
using Zidir.Game.Tests.Scenes;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// What the battle and the records do with damaged shipped files (the manifest left as shipped):
/// the test battle's picker greys a kind, boss or gun whose data did not load and spawns or equips
/// none of them, nothing throws, and no record is repaired from a damaged table.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DamagedBattleDataTests : IDisposable
{
    static readonly string Shipped = DataCheck.ShippedRoot;

    /// <summary>
    /// Taken while the instance is being built, before a test can replace the default store, so
    /// Dispose has the right one to put back.
    /// </summary>
    readonly ResourceStore previous = Resources.Default;
    readonly TempFolder data = new();

    public DamagedBattleDataTests()
    {
        // The whole tree is copied, manifest included, because the battle scene and the table
        // loader read far more than the files a test spoils.
        foreach (string file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(Shipped, file);
            string target = Path.Combine(data.Path, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose()
    {
        // The store is put back before the folder goes, so the default never points at a deleted
        // folder.
        Resources.Default = previous;
        data.Dispose();
    }

    /// <summary>
    /// Rewrites one file of the copy in place. Call it before the store or state over the folder is
    /// created, as both tests do.
    /// </summary>
    void Spoil(string file, Func<string, string> change)
    {
        string full = Path.Combine(data.Path, file);
        File.WriteAllText(full, change(File.ReadAllText(full)));
    }

    /// <summary>
    /// Builds a change for Spoil that sets one top-level field, adding it if absent. Use each
    /// returned function once: a JSON node can have only one parent, so setting the same value into
    /// a second document throws.
    /// </summary>
    static Func<string, string> Field(string name, JsonNode value) => text =>
    {
        var root = JsonNode.Parse(text)!.AsObject();
        root[name] = value;
        return root.ToJsonString();
    };

    [Fact]
    public void The_picker_greys_and_refuses_a_kind_a_boss_and_a_gun_whose_files_are_damaged_and_nothing_throws()
    {
        // Half a JSON text cannot be parsed, whereas the three field edits below leave valid JSON
        // with an unusable value. The test thus covers both broken syntax and bad content.
        Spoil("Enemy Template/enemy_rifle.json", t => t[..(t.Length / 2)]);
        Spoil("Scriptable Object/Boss/Boss Venom/boss_venom_lv3.json", Field("moveSpeed", JsonValue.Create("NaN")));
        Spoil("Scriptable Object/Enemy/Enemy Helicopter/enemy_helicopter_lv1.json", Field("numberOfProjectilePerShot", JsonValue.Create(int.MaxValue)));
        Spoil("Scriptable Object/Gun/Famas/gun_famas_lv1.json", Field("ammo", JsonValue.Create(int.MaxValue)));
        Spoil("Boss Template/boss_monkey.json", t => t[..(t.Length / 2)]);
        Resources.Default = new ResourceStore(data.Path, requireManifest: true);
        using var log = new LogCapture();
        using var rig = new FrontDoorRig();
        rig.Load(BattleTestScene.Name);
        // Lets the scene run for a second so that the picker is up before it is looked for.
        rig.Seconds(1f, FrontDoorRig.Dt);
        var picker = GameObject.FindActive<BattleTestPicker>()!;

        // Works the picker as a player would: opens it with G if closed, clicks the middle of the
        // page's tab, then reads whether the cell can be pressed. Press and release each get a
        // frame of their own so that the click is seen. Single throws if the cell is absent, so a
        // refused entry must be greyed and not left out.
        bool Offered(string page, string cell)
        {
            if (!picker.isOpen) rig.Press(Key.G);
            rig.App.Keys.PressPointer(picker.Tabs.Single(t => t.name == page).GetComponent<RectTransform>()!.screenRect.center);
            rig.Frame();
            rig.App.Keys.ReleasePointer();
            rig.Frame();
            return picker.Cells.Single(c => c.name == cell).interactable;
        }

        Assert.False(Offered(BattleTestScene.EnemiesPage, "RIFLEMAN"));
        Assert.False(Offered(BattleTestScene.EnemiesPage, "HELICOPTER"));
        // A sound neighbour on the same page must stay on offer, otherwise a page greyed as a
        // whole would pass the checks above. The bosses and guns get the same counterpart.
        Assert.True(Offered(BattleTestScene.EnemiesPage, "SPIDER"));
        Assert.False(Offered(BattleTestPickerBosses.PageTitle, "VENOM"));
        Assert.True(Offered(BattleTestPickerBosses.PageTitle, "PROFESSOR"));
        Assert.False(Offered(BattleTestPickerBosses.PageTitle, "MONKEY"));
        Assert.False(Offered(BattleTestScene.GunsPage, "FAMAS"));
        Assert.True(Offered(BattleTestScene.GunsPage, GameData.staticGunData!.GetData(StaticValue.GUN_ID_UZI)!.gunName));

        // From here the spawners are called directly, past the greyed cells, to show that they
        // refuse damaged entries by themselves.
        var spawner = picker.GetComponent<BattleTestPickerEnemies>()!;
        Assert.Null(spawner.Spawn(EnemyKinds.Get(EnemyKinds.Rifle)));
        var fights = picker.GetComponent<BattleTestPickerBosses>()!;
        Assert.Null(fights.PlaceTrigger(Zidir.Enemies.Bosses.BossType.Venom, picker));
        Assert.Null(fights.PlaceTrigger(Zidir.Enemies.Bosses.BossType.Monkey, picker));
        // The professor's minions are riflemen among others: his fight starts without them.
        var professor = Assert.IsAssignableFrom<Zidir.Enemies.Bosses.BossProfessor>(rig.StartBoss(Zidir.Enemies.Bosses.BossType.Professor, FrontDoorRig.Dt));
        Assert.DoesNotContain(professor.minionPrefabs, m => m.id == EnemyKinds.Rifle);
        Assert.NotEmpty(professor.minionPrefabs);
        // Read before the attempt to equip, so the comparison below shows that the refusal left
        // the ammo as it was.
        int ammo = GameData.playerGuns!.GetGunAmmo(StaticValue.GUN_ID_FAMAS);
        BattleTestPickerGuns.Equip(StaticValue.GUN_ID_FAMAS);
        Assert.Equal(ammo, GameData.playerGuns.GetGunAmmo(StaticValue.GUN_ID_FAMAS));
        Assert.NotEqual(StaticValue.GUN_ID_FAMAS, (int)ProfileManager.UserProfile.gunSpecialId);
        // Gives errors that only arise in later frames time to reach the log before it is
        // examined.
        rig.Seconds(0.5f, FrontDoorRig.Dt);

        // The rifle template is needed by the picker, the spawner and the professor's fight, yet
        // its error may be logged only once.
        Assert.Single(log.Lines(LogLevel.Error, "Data file Enemy Template/enemy_rifle.json is not the shipped file"));
        Assert.Single(log.Lines(LogLevel.Error, "Data file Scriptable Object/Boss/Boss Venom/boss_venom_lv3.json is not the shipped file"));
        Assert.Equal(2, log.Lines(LogLevel.Warning, "The rifleman (enemy 0) is not spawned").Count); // the pick and the professor's minions
        Assert.Single(log.Lines(LogLevel.Warning, "The VENOM fight is not started"));
        Assert.Single(log.Lines(LogLevel.Error, "Data file Boss Template/boss_monkey.json is not the shipped file"));
        Assert.Empty(log.All("Exception"));
    }

    [Fact]
    public void A_table_damaged_after_shipping_counts_as_not_loaded_and_repairs_no_record_from_it()
    {
        // Moves each row up by one in both key and id, so row 500 becomes 501. Key and id still
        // agree within each row, so the table looks sound on its own and only differs from what
        // was shipped.
        Spoil("JSON/Static Data/static_grenade_data.json", text =>
        {
            var rows = JsonNode.Parse(text)!.AsObject();
            var shifted = new JsonObject();
            foreach (var (key, row) in rows)
            {
                string id = (int.Parse(key, System.Globalization.CultureInfo.InvariantCulture) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                row!["id"] = int.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
                // The row still belongs to the parsed table, and a node cannot have two parents,
                // so a clone goes into the new object.
                shifted[id] = row.DeepClone();
            }
            return shifted.ToJsonString();
        });
        using var state = new ShooterState(data.Path);
        // Two held grenades with distinct levels and quantities, so a row changed or moved by a
        // repair would show up in the checks below.
        const string Held = """{"500":{"id":500,"level":4,"quantity":7,"isNew":false},"501":{"id":501,"level":7,"quantity":2,"isNew":false}}""";
        state.Profile.playerGrenadeData.Set(Held);
        state.Profile.grenadeId.Set(StaticValue.GRENADE_ID_TET_HOLIDAY);
        using var log = new LogCapture();

        GameDataLoader.Load();

        Assert.False(GameDataLoader.IsLoaded(StaticValue.PATH_JSON_STATIC_GRENADE_DATA));
        // The held grenades must come through with their own level and quantity, not reset or
        // limited by the shifted table.
        Assert.Equal((4, 7), (GameData.playerGrenades!.GetGrenadeLevel(500), GameData.playerGrenades.GetQuantityHave(500)));
        Assert.Equal(7, GameData.playerGrenades.GetGrenadeLevel(501));
        // The saved text is parsed again to show that no record was added to or dropped from the
        // profile itself, not just from the loaded object.
        Assert.Equal(Json.Deserialize<_PlayerGrenadeData>(Held)!.Count, Json.Deserialize<_PlayerGrenadeData>(state.Profile.playerGrenadeData.data!)!.Count);
        Assert.Equal(StaticValue.GRENADE_ID_TET_HOLIDAY, (int)state.Profile.grenadeId);
        Assert.Single(log.Lines(LogLevel.Error, "Data file JSON/Static Data/static_grenade_data.json is not the shipped file"));
        // The damage stays with its own table: the gun table from the same folder still loads.
        Assert.True(GameDataLoader.IsLoaded(StaticValue.PATH_JSON_STATIC_GUN_DATA));
    }
}

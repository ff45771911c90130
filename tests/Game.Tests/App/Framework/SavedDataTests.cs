/*
 * Checks how currency and level records are loaded, changed, written and reset, and how levels are
 * picked by id and spawned. The saved-data tests go through LoadScene, which builds a scene
 * holding a DataManager and its components, and then compare memory with the JSON text in the
 * rig's store. Loading a second scene within one test acts as a restart: the rig and its store
 * live on while the components are new. Both test classes join the game-state collection, whose
 * tests xUnit runs one after another, which matters because static state such as
 * DataManager.Registered is shared.
 */
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Framework;

/// <summary>A record that always reports a pending migration.</summary>
public sealed class MigratingData : GameData
{
    /// <summary>
    /// Journal of the calls received, so that a test can check their order as well as their number.
    /// </summary>
    public List<string> steps = new();
    public override void LoadData() => steps.Add("load");
    public override bool HasData() => true;
    public override bool HasUpdateData() => true;
    public override void UpdateData() => steps.Add("update");
    public override void Initiate() => steps.Add("initiate");
}

public sealed class SomeAsset : GameAsset;
public sealed class OtherAsset : GameAsset;

[Collection(GameStateCollection.Name)]
public sealed class SavedDataTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>The test scene: a data manager listing a currency and a level component.</summary>
    sealed class DataScene(Action<DataManager, DataCurrency, DataLevel>? made = null) : Scene
    {
        protected override void Build()
        {
            var go = new GameObject("Data");
            var manager = go.AddComponent<DataManager>();
            var currency = go.AddComponent<DataCurrency>();
            var level = go.AddComponent<DataLevel>();
            // The list is filled after the manager was added, so the manager can only see these
            // entries if it reads the list later than that.
            manager.gameDatasList = [currency, level];
            made?.Invoke(manager, currency, level);
        }
    }

    (DataManager manager, DataCurrency currency, DataLevel level) LoadScene()
    {
        (DataManager, DataCurrency, DataLevel) found = default;
        // A fresh name per call lets one test register and load two scenes without the names
        // colliding.
        string name = "Data" + Guid.NewGuid().ToString("N");
        // The callback fills the captured tuple while the scene is being built. The return below
        // therefore relies on Load building the scene before it comes back; otherwise the caller
        // would get three nulls.
        rig.Host.Scenes.Register(-1, name, () => new DataScene((m, c, l) => found = (m, c, l)));
        rig.Host.Scenes.Load(name);
        return found;
    }

    [Fact]
    public void A_first_start_writes_a_currency_of_zero_and_level_one_with_highest_zero()
    {
        var (_, currency, level) = LoadScene();

        // Read with no frame or pause in between, so the default record must have been written
        // during the load itself. The single slot is Gold, which sits at index 0.
        Assert.Equal("""{"dataList":[0]}""", rig.Saves.LoadText("DataCurrency"));
        Assert.Equal("""{"currentLevel":1,"highestLevel":0,"dataList":[]}""", rig.Saves.LoadText("DataLevel"));
        Assert.Equal(0, currency.GetCurrency(CurrencyType.Gold));
        Assert.Equal(1, level.GetCurrentLevel());
        Assert.Equal("DataCurrency", currency.GetName());
        Assert.Equal("DataLevel", level.GetName());
    }

    [Fact]
    public void Stored_records_are_loaded_again_when_the_scene_starts_again()
    {
        var (_, currency, level) = LoadScene();
        currency.Credit(CurrencyType.Gold, 70, false, "test");
        level.PassLevel();
        // Credit changes memory only, so without this pause the 70 would not reach the store.
        // PassLevel needs no such help, as it saves by itself.
        rig.Host.RaiseApplicationPause(true);

        var (_, currency2, level2) = LoadScene();
        Assert.NotSame(currency, currency2);
        Assert.Equal(70, currency2.GetCurrency(CurrencyType.Gold));
        // The level began at 1 with highest 0; one pass raised highest to 1 and moved current to
        // 2.
        Assert.Equal(2, level2.CurrentLevelId);
        Assert.Equal(1, level2.HighestLevelId);
    }

    /// <summary>
    /// The highest becomes the larger of itself and the level just passed, before current moves on:
    /// 1 with highest 0 gives 1, while 5 with highest 9 leaves 9.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 1)]
    [InlineData(5, 9, 6, 9)]
    [InlineData(3, 3, 4, 3)]
    public void Passing_a_level_raises_the_highest_to_the_current_moves_on_and_saves(int current, int highest, int newCurrent, int newHighest)
    {
        var (_, _, level) = LoadScene();
        level.CurrentLevelId = current;
        level.HighestLevelId = highest;
        level.PassLevel();

        Assert.Equal(newCurrent, level.CurrentLevelId);
        Assert.Equal(newHighest, level.HighestLevelId);
        // With two dollar signs, double braces insert a value and single braces are plain JSON. No
        // pause is raised first, so the text proves that PassLevel saved.
        Assert.Equal($$"""{"currentLevel":{{newCurrent}},"highestLevel":{{newHighest}},"dataList":[]}""", rig.Saves.LoadText("DataLevel"));
    }

    [Fact]
    public void Credits_change_memory_and_raise_the_event_and_a_credit_of_zero_does_nothing()
    {
        var (_, currency, _) = LoadScene();
        var events = new List<(CurrencyType, int, bool)>();
        currency.OnValueChange += (t, v, e) => events.Add((t, v, e));

        currency.Credit(CurrencyType.Gold, 0, true, "none");
        Assert.Empty(events);

        currency.Credit(CurrencyType.Gold, 25, true, "chest");
        currency.Credit(CurrencyType.Gold, -5, false, "fine");
        // The event carries the new total, not the change: 25, then 25 - 5 = 20. The flag is the
        // one given to Credit.
        Assert.Equal([(CurrencyType.Gold, 25, true), (CurrencyType.Gold, 20, false)], events);
        Assert.Equal("""{"dataList":[0]}""", rig.Saves.LoadText("DataCurrency")); // not saved yet
    }

    [Fact]
    public void A_credit_to_a_currency_beyond_the_list_pads_it_with_zeros()
    {
        var (_, currency, _) = LoadScene();
        // The value serves as the list index. The list holds one entry, so crediting index 3 must
        // grow it to four, with zeros at 1 and 2.
        currency.Credit((CurrencyType)3, 50, false, "test");
        Assert.Equal([0, 0, 0, 50], currency.DataSave!.dataList!);
        Assert.Equal(50, currency.GetCurrency((CurrencyType)3));
        // 256 + 3 is 259, whose low byte is 3, so this reads the same slot as the line above.
        Assert.Equal(50, currency.GetCurrency((CurrencyType)(256 + 3))); // indexed by the low byte
        // Reading past the end of the list gives zero instead of throwing.
        Assert.Equal(0, currency.GetCurrency((CurrencyType)9));
    }

    [Theory]
    [InlineData(9, 10, false, 9)]
    [InlineData(10, 10, true, 0)]
    [InlineData(11, 10, true, 1)]
    public void A_debit_beyond_the_amount_is_refused_without_an_event(int amount, int debit, bool accepted, int left)
    {
        var (_, currency, _) = LoadScene();
        currency.Credit(CurrencyType.Gold, amount, false, "test");
        var events = new List<int>();
        // Subscribed after the opening credit, so that only an event from the debit can land in
        // the list.
        currency.OnValueChange += (_, v, _) => events.Add(v);

        Assert.Equal(accepted, currency.Debit(CurrencyType.Gold, debit, false, "buy"));
        Assert.Equal(left, currency.GetCurrency(CurrencyType.Gold));
        Assert.Equal(accepted ? [left] : [], events);
        // Asked after the debit, so it compares what is left: 9, 0 and 1 against 10, which makes
        // the expected answer false in each case.
        Assert.Equal(left >= debit, currency.Enough((int)CurrencyType.Gold, debit));
    }

    /// <summary>
    /// Three shapes of a record without amounts: an empty list, a null list and no list property at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("""{"dataList":[]}""")]
    [InlineData("""{"dataList":null}""")]
    [InlineData("""{}""")]
    public void A_stored_currency_without_amounts_counts_as_none_and_is_replaced(string stored)
    {
        // Must be stored before the scene loads, because loading is what reads and replaces it.
        rig.Saves.SaveText("DataCurrency", stored);
        LoadScene();
        Assert.Equal("""{"dataList":[0]}""", rig.Saves.LoadText("DataCurrency"));
    }

    [Fact]
    public void An_unreadable_level_record_is_kept_aside_and_a_fresh_one_is_started()
    {
        rig.Saves.SaveText("DataLevel", "{not json");
        var (_, _, level) = LoadScene();

        Assert.Equal(1, level.GetCurrentLevel());
        // The broken text moves on under a second key, so starting afresh does not lose it.
        Assert.Equal("{not json", rig.Saves.LoadText("DataLevel.unreadable"));
        Assert.Single(log.Lines(LogLevel.Warning, "kept as 'DataLevel.unreadable'"));
    }

    [Fact]
    public void Pausing_writes_every_record_and_resuming_writes_nothing()
    {
        var (_, currency, _) = LoadScene();
        rig.Frame();
        currency.Credit(CurrencyType.Gold, 40, false, "test");

        // Resuming with 40 in memory must leave the stored 0 alone; only the pause that follows
        // writes it.
        rig.Host.RaiseApplicationPause(false);
        Assert.Equal("""{"dataList":[0]}""", rig.Saves.LoadText("DataCurrency"));
        rig.Host.RaiseApplicationPause(true);
        Assert.Equal("""{"dataList":[40]}""", rig.Saves.LoadText("DataCurrency"));
    }

    [Fact]
    public void Quitting_writes_every_record_and_keeps_the_data_manager_registered()
    {
        var (manager, currency, _) = LoadScene();
        rig.Frame();
        currency.Credit(CurrencyType.Gold, 12, false, "test");
        rig.Host.Shutdown();

        Assert.Equal("""{"dataList":[12]}""", rig.Saves.LoadText("DataCurrency"));
        // The registration outlives the shutdown, so a later test could still meet this manager.
        Assert.Same(manager, DataManager.Registered);
    }

    [Fact]
    public void Components_and_assets_are_found_by_type_and_a_hole_in_the_list_is_reported_only_when_nothing_matches()
    {
        var (manager, currency, level) = LoadScene();
        var asset = new SomeAsset();
        manager.assetsList = [null, asset];
        // The null comes first, so a lookup has to step over it before reaching a match.
        manager.gameDatasList = [null, currency, level];

        Assert.Same(level, manager.GetData<DataLevel>());
        Assert.Same(asset, manager.GetAsset<SomeAsset>());
        Assert.Empty(log.All("Missing Game"));

        // Now the search runs to the end without a match and has met a null, which is what turns a
        // plain miss into a logged error.
        Assert.Null(manager.GetData<MigratingData>());
        Assert.Null(manager.GetAsset<OtherAsset>());
        Assert.Single(log.Lines(LogLevel.Error, "Missing GameData: " + typeof(MigratingData).FullName));
        Assert.Single(log.Lines(LogLevel.Error, "Missing GameAsset: " + typeof(OtherAsset).FullName));

        manager.gameDatasList = [currency];
        Assert.Null(manager.GetData<DataLevel>()); // simply not listed: no message
        Assert.Empty(log.All("Missing GameData: " + typeof(DataLevel).FullName));
    }

    [Fact]
    public void A_component_with_an_update_migrates_and_logs_it_and_every_component_is_initiated()
    {
        MigratingData migrating = null!;
        rig.Build(() =>
        {
            var go = new GameObject("Data");
            var manager = go.AddComponent<DataManager>();
            migrating = go.AddComponent<MigratingData>();
            manager.gameDatasList = [migrating];
        });
        // The update runs between loading and initiating, so a component is initiated on data that
        // has already been migrated.
        Assert.Equal(["load", "update", "initiate"], migrating.steps);
        Assert.Single(log.Lines(LogLevel.Error, "MigratingData has Update!!"));
    }

    [Fact]
    public void Starting_afresh_gives_every_component_a_new_saved_record()
    {
        var (manager, currency, level) = LoadScene();
        currency.Credit(CurrencyType.Gold, 9, false, "test");
        level.PassLevel();
        manager.DeleteAllData();
        Assert.Equal("""{"dataList":[0]}""", rig.Saves.LoadText("DataCurrency"));
        // PassLevel had moved the level to 2, so a 1 here can only come from the reset.
        Assert.Equal(1, level.GetCurrentLevel());
    }
}

[Collection(GameStateCollection.Name)]
public sealed class LevelTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();
    readonly Template[] levels;

    public LevelTests()
    {
        // xUnit creates this class anew for each test case, so fixed template paths would be
        // registered again and again.
        string id = Guid.NewGuid().ToString("N");
        levels = Enumerable.Range(1, 3).Select(i => Templates.Register($"test/{id}/level{i}", () =>
        {
            var go = new GameObject("Level " + i);
            go.AddComponent<Level>();
            return go;
        })).ToArray();
    }

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// The index is (id - 1) modulo the count. With three levels, 4 gives 3 % 3 = 0 and 8 gives 7 %
    /// 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    [InlineData(8, 1)]
    public void Level_ids_start_at_one_and_the_list_repeats(int id, int index)
    {
        var asset = new LevelAsset { levelsList = [.. levels] };
        Assert.Same(levels[index], asset.GetLevel(id));
    }

    /// <summary>
    /// Ids below one would give a negative index, and an empty list would mean dividing by zero;
    /// both must end in null and one logged line that names the id.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, -2)]
    [InlineData(0, 1)]
    public void No_level_for_an_empty_list_or_an_id_below_one(int count, int id)
    {
        var asset = new LevelAsset { levelsList = [.. levels.Take(count)] };
        Assert.Null(asset.GetLevel(id));
        Assert.Single(log.All($"{id}"), l => l.Contains("level", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_controller_spawns_the_level_under_itself_through_the_pools_and_replaces_it_on_the_next_load()
    {
        PoolManager pools = null!;
        rig.Build(() =>
        {
            pools = new GameObject("Pools").AddComponent<PoolManager>();
            var pool = new GameObject("Destroy");
            pool.transform.SetParent(pools.transform);
            pools.poolDestroy = pool.AddComponent<SpawnPool>();
        });
        var controller = new GameObject("Levels").AddComponent<LevelController>();
        // Moved off the origin so that the position check below can tell a level placed at zero
        // from one placed at its parent.
        controller.transform.position = new Vector3(3, 3, 0);
        controller.currentMapAsset = new LevelAsset { levelsList = [.. levels] };

        controller.OnLevelLoad(2);
        Level first = controller.level!;
        Assert.Equal("Level 2", first.name);
        Assert.Same(controller.transform, first.transform.parent);
        Assert.Equal(Vector3.Zero, first.transform.position);

        // Id 4 wraps round to the first of the three levels. The old level is checked only after a
        // frame has passed.
        controller.OnLevelLoad(4);
        rig.Frame();
        Assert.False(first.IsAlive);
        Assert.Equal("Level 1", controller.level!.name);

        controller.DestroyCurrentLevel();
        Assert.Null(controller.level);
    }
}

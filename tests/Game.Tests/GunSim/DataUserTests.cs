/*
 * Starts DataUser on small catalogues and judges it mostly by the JSON it leaves in the save
 * store. A test that needs an old, damaged or incomplete record writes it before StartData,
 * because the record is loaded there. The catalogue matters as much as the record: it supplies the
 * lock entries, and without it nothing may be written. A second class checks the shipped catalogue
 * itself, loaded from the data folder beside the test binaries.
 */
using Microsoft.Data.Sqlite;
using Zidir.App.Framework;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Storage;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

[Collection(GameStateCollection.Name)]
public sealed class DataUserTests : IDisposable
{
    readonly GunSimRig rig = new();
    readonly LogCapture log = new();

    /// <summary>
    /// Released in the reverse order of creation.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Reads the store anew on each use, so the assertions see what was written and not what is in
    /// memory.
    /// </summary>
    string Stored => rig.App.Saves.LoadText("DataUser")!;

    [Fact]
    public void A_new_record_unlocks_free_guns_and_counts_videos_until_the_gun_opens()
    {
        DataUser user = rig.StartData(GunSimRig.Gun(1, numberAds: 0), GunSimRig.Gun(2, numberAds: 2));

        // The free gun goes straight to the unlocked list. Gun 2 gets a lock entry that counts
        // videos watched, so it starts at 0 although the catalogue asks for 2.
        Assert.Equal("""{"isNoAd":false,"gunFavoriteTypeList":[],"gunUnlockList":[1],"gunLockDataList":[{"type":2,"numberAds":0}]}""", Stored);
        Assert.True(user.IsUnlock(1));
        Assert.False(user.IsUnlock(2));

        // The first call only raises the count from 0 to 1 and returns false. The second reaches
        // 2, opens the gun and removes its entry, which is why the count then reads 0.
        Assert.False(user.UnlockGun(2));
        Assert.Equal(1, user.GetNumberAds(2));
        Assert.Contains("\"numberAds\":1", Stored);

        Assert.True(user.UnlockGun(2));
        Assert.True(user.IsUnlock(2));
        Assert.Equal(0, user.GetNumberAds(2));
        Assert.Equal("""{"isNoAd":false,"gunFavoriteTypeList":[],"gunUnlockList":[1,2],"gunLockDataList":[]}""", Stored);
    }

    [Theory]
    [InlineData(1, false, "[1,1]")]   // no lock entry: true, and a repeat is written
    [InlineData(3, true, "[1,3]")]   // special deal covers up to 100 videos
    public void Unlocking_a_gun_without_an_entry_or_by_special_deal_opens_it_at_once(int type, bool special, string unlockList)
    {
        DataUser user = rig.StartData(GunSimRig.Gun(1), GunSimRig.Gun(3, numberAds: 100));

        // Gun 1 is already in the new record's list, so unlocking it again gives [1,1]. Gun 3 asks
        // for 100 videos, and the special deal opens it without counting one.
        if (special) user.UnlockSpecialDeal(type);
        else Assert.True(user.UnlockGun(type));

        Assert.True(user.IsUnlock(type));
        Assert.Contains($"\"gunUnlockList\":{unlockList}", Stored);
    }

    [Fact]
    public void A_stored_record_is_loaded_and_lock_entries_of_guns_gone_from_the_catalogue_are_dropped()
    {
        rig.App.Saves.SaveText("DataUser", """{"isNoAd":false,"gunFavoriteTypeList":[7],"gunUnlockList":[1],"gunLockDataList":[{"type":2,"numberAds":1},{"type":99,"numberAds":4}]}""");

        DataUser user = rig.StartData(GunSimRig.Gun(1), GunSimRig.Gun(2, numberAds: 3));

        Assert.Equal(1, user.GetNumberAds(2));
        // Gun 99 reads as unlocked although the unlocked list does not name it: once its lock
        // entry is gone, nothing holds it shut.
        Assert.True(user.IsUnlock(99));
        Assert.True(user.IsFavorite(7));
        Assert.DoesNotContain("99", Stored);
        Assert.Single(log.Lines(Engine.Core.LogLevel.Warning, "no longer in the catalogue"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("""{"gunLockDataList":"oops"}""")]
    public void An_unreadable_record_is_kept_aside_and_replaced_by_a_new_one(string broken)
    {
        rig.App.Saves.SaveText("DataUser", broken);

        DataUser user = rig.StartData(GunSimRig.Gun(1), GunSimRig.Gun(2, numberAds: 1));

        // A gun without a lock entry reads as unlocked, so a locked gun 2 shows that the new
        // record was built from the catalogue and not left empty.
        Assert.False(user.IsUnlock(2));
        Assert.Equal(broken, rig.App.Saves.LoadText("DataUser.unreadable"));
        Assert.Contains("\"gunLockDataList\":[{\"type\":2,\"numberAds\":0}]", Stored);
    }

    // The data manager as the scene builds it when data/GunSim/GunAsset.json cannot be read.
    DataUser StartWithoutCatalogue()
    {
        DataUser user = null!;
        rig.App.Build(() =>
        {
            var go = new GameObject("Data");
            user = go.AddComponent<DataUser>();
            DataManager data = go.AddComponent<DataManager>();
            data.assetsList = [null];
            data.gameDatasList = [user];
        });
        return user;
    }

    [Fact]
    public void Without_the_catalogue_no_new_record_is_written_so_the_guns_stay_locked_once_it_is_back()
    {
        DataUser user = StartWithoutCatalogue();
        // A favourite and a pause would each save the record otherwise. Here neither may write,
        // since a stored record without lock entries would leave the guns open when the catalogue
        // returns.
        user.AddFavorite(4);
        rig.App.Host.RaiseApplicationPause(true);

        Assert.False(rig.App.Saves.Exists("DataUser"));
        Assert.Single(log.Lines(LogLevel.Error, "DataUser: no gun catalogue; a new record lists no guns"));
    }

    [Fact]
    public void Without_the_catalogue_a_record_without_its_lock_list_is_left_as_stored()
    {
        // The lock list cannot be rebuilt without a catalogue, so the text must stay exactly as it
        // was, the other fields included.
        const string stored = """{"isNoAd":true,"gunFavoriteTypeList":[2],"gunUnlockList":[1],"gunLockDataList":null}""";
        rig.App.Saves.SaveText("DataUser", stored);

        StartWithoutCatalogue();
        rig.App.Host.RaiseApplicationPause(true);

        Assert.Equal(stored, Stored);
        Assert.Single(log.Lines(LogLevel.Error, "DataUser: no gun catalogue; its lock list is missing"));
    }

    [Theory]
    [InlineData("""{"isNoAd":false,"gunFavoriteTypeList":null,"gunUnlockList":[1,3],"gunLockDataList":null}""",
        """{"isNoAd":false,"gunFavoriteTypeList":[],"gunUnlockList":[1,3],"gunLockDataList":[{"type":2,"numberAds":0},{"type":4,"numberAds":0}]}""")]
    [InlineData("""{"isNoAd":false,"gunFavoriteTypeList":[3],"gunUnlockList":null,"gunLockDataList":null}""",
        """{"isNoAd":false,"gunFavoriteTypeList":[3],"gunUnlockList":[],"gunLockDataList":[{"type":2,"numberAds":0},{"type":3,"numberAds":0},{"type":4,"numberAds":0}]}""")]
    public void A_missing_lock_list_is_rebuilt_from_the_catalogue_keeping_the_unlocked_guns_open(string stored, string mended)
    {
        rig.App.Saves.SaveText("DataUser", stored);

        // Guns 2, 3 and 4 ask for videos. In the first case 3 is already unlocked, so entries are
        // made for 2 and 4. In the second the unlocked list is null, so 3 is locked too, while gun
        // 1 stays open because it is free, without being added to the list.
        DataUser user = rig.StartData(GunSimRig.Gun(1), GunSimRig.Gun(2, numberAds: 2), GunSimRig.Gun(3, numberAds: 5), GunSimRig.Gun(4, numberAds: 1));

        Assert.Equal(mended, Stored);
        Assert.True(user.IsUnlock(1));
        Assert.False(user.IsUnlock(2));
        Assert.False(user.IsUnlock(4));
        Assert.Single(log.Lines(LogLevel.Warning, "DataUser: its missing lock list rebuilt"));
    }

    [Fact]
    public void A_million_favourites_are_cut_to_the_catalogue_once_and_not_written_again()
    {
        // The favourites repeat 3, 2, 1, and keeping the first of each gives [3,2,1], so their
        // order survives. The unlocked list shrinks from [1,1,2,3,3] to [1,2,3] in the same way.
        var record = new DataSaveUser { gunFavoriteTypeList = Enumerable.Range(0, 1_000_000).Select(i => 3 - i % 3).ToList(), gunUnlockList = [1, 1, 2, 3, 3] };
        rig.App.Saves.SaveText("DataUser", Json.Serialize(record));

        DataUser user = rig.StartData(GunSimRig.Gun(1), GunSimRig.Gun(2), GunSimRig.Gun(3));

        Assert.Equal("""{"isNoAd":false,"gunFavoriteTypeList":[3,2,1],"gunUnlockList":[1,2,3],"gunLockDataList":[]}""", Stored);
        Assert.True(user.IsFavorite(1));
        // Assert.Single returns the one matching line, so both cuts must be reported in a single
        // warning.
        string line = Assert.Single(log.Lines(LogLevel.Warning, "DataUser: favourites cut from 1000000 to 3"));
        Assert.Contains("unlocked guns cut from 5 to 3", line);
    }

    [Fact]
    public void A_record_stored_as_a_blob_is_kept_aside_as_stored_before_a_new_one_replaces_it()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "zidir.db");
        // Opened and closed once so that the database and its saves table exist before the raw
        // insert.
        UserStorage.Open(folder.Path).Dispose();
        // The x'...' literal stores a blob, a type that SaveText, which is given a string, is not
        // used to write here.
        Execute(file, "INSERT INTO saves (name, json) VALUES ('DataUser', x'7B226973')");
        using var storage = UserStorage.Open(folder.Path);
        // Current is shared by the whole process, so it has to point at this database before
        // StartData, and the finally block puts the rig's storage back for whatever runs next.
        UserStorage.Current = storage;
        try
        {
            DataUser user = rig.StartData(GunSimRig.Gun(1), GunSimRig.Gun(2, numberAds: 1));

            Assert.False(user.IsUnlock(2));
            Assert.Contains("\"gunLockDataList\":[{\"type\":2,\"numberAds\":0}]", storage.Saves.LoadText("DataUser"));
            Assert.Single(log.Lines(LogLevel.Warning, "'DataUser' cannot be read as DataSaveUser; it is kept as 'DataUser.unreadable'"));
        }
        finally
        {
            UserStorage.Current = rig.App.Storage;
        }
        // Closes the storage before a separate connection reads the file. The using declaration
        // disposes it again at the end, so Dispose has to bear a second call.
        storage.Dispose();
        // typeof and hex show that the bytes were set aside as a blob and not turned into text on
        // the way.
        Assert.Equal("blob 7B226973", Execute(file, "SELECT typeof(json) || ' ' || hex(json) FROM saves WHERE name = 'DataUser.unreadable'"));
    }

    /// <summary>
    /// Runs one statement on its own connection. Pooling is off so that the file is released on
    /// return and the temporary folder can be deleted. The result is null for a statement without
    /// rows, such as the insert, and for a value that is not text.
    /// </summary>
    static string? Execute(string file, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }

    [Fact]
    public void Favourites_keep_their_order_and_every_change_is_saved()
    {
        DataUser user = rig.StartData(GunSimRig.Gun(1), GunSimRig.Gun(2), GunSimRig.Gun(3));

        user.AddFavorite(3);
        user.AddFavorite(1);
        Assert.Contains("\"gunFavoriteTypeList\":[3,1]", Stored);
        // Gun 2 was never a favourite, so removing it must leave the list as it is.
        user.RemoveFavorite(2);
        Assert.Contains("\"gunFavoriteTypeList\":[3,1]", Stored);
        user.RemoveFavorite(3);
        Assert.Contains("\"gunFavoriteTypeList\":[1]", Stored);
        Assert.False(user.IsFavorite(3));
    }

    [Fact]
    public void A_pause_saves_the_record()
    {
        DataUser user = rig.StartData(GunSimRig.Gun(1));
        // Set directly on the record, past the methods that save, so that only the pause can write
        // it.
        user.DataSave!.isNoAd = true;

        rig.App.Host.RaiseApplicationPause(true);

        Assert.StartsWith("""{"isNoAd":true""", Stored);
    }
}

/// <summary>The shipped catalogue: its two fixed rows by position, and every row playable.</summary>
public sealed class GunCatalogueTests
{
    /// <summary>
    /// Written out here apart from the catalogue and from DataSetup's rows, so a change to the
    /// shipped values shows up as a mismatch. The index is the gun's position in dataList, so a gun
    /// inserted in the middle shifts those after it; -1 is an unlimited magazine.
    /// </summary>
    static readonly int[] MaxBullet =
    [
        15, 35, 1, 30, 3, 100, 30, 1, 10, 20, 30, 1, 100, 3, 6, 3, 7, 6, 6, 500, 10, 12, 40, 3, 7, 35, 3, 50, 4, -1, 10, 10, 25, 20, 7, 50, 20, 12,
        45, 25, 50, 32, 15, 30, 20, 30, 12, 32, 32, 10, 7, 5, 20, 30, 15, 3, 50, 20, 30, 20, 30, 7, 3, 30, 12, 20, 1, 15, 8, 3, 30, 50, 32, 5, 20,
        32, 6, 50, 6, 6, 1, 1, 6, 35, 10, 20, 32, 35, 42, 20, 6, 32, 20, 5, 32, 6, 50,
    ];

    static GunAsset Shipped()
    {
        var store = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "data"));
        GunAsset? asset = store.Load<GunAsset>(GunAsset.DefaultPath);
        Assert.NotNull(asset);
        // Validate returns null for a sound catalogue and a text naming the fault otherwise.
        Assert.Null(asset.Validate());
        return asset;
    }

    [Fact]
    public void Magazines_and_bursts_follow_the_fixed_rows_by_position()
    {
        GunAsset asset = Shipped();
        Assert.Equal(MaxBullet, asset.dataList.Select(g => g.gunConfig.maxBullet));
        Assert.Equal(MaxBullet.Select(m => m == -1 ? 5 : Math.Min(5, m)), asset.dataList.Select(g => g.gunConfig.burstBullet));
    }

    /// <summary>
    /// Positions count from 0 and can be read off MaxBullet: 29 has the -1 magazine, 19 the 500,
    /// and 2 and 7 hold a single round.
    /// </summary>
    [Theory]
    [InlineData(29, "GunSim/Weapon/laser")]
    [InlineData(19, "GunSim/Weapon/machine_gun")]
    [InlineData(2, "GunSim/Weapon/rocket_launcher")]
    [InlineData(7, "GunSim/Weapon/frag")]
    public void Kinds_fit_the_magazines(int position, string template) => Assert.Equal(template, Shipped().dataList[position].gunPf);

    [Fact]
    public void Every_row_names_a_known_template_a_painted_picture_and_registered_sounds()
    {
        GunAsset asset = Shipped();
        var templates = WeaponTemplates.Paths.ToHashSet();
        var sounds = GunSounds.Names.ToHashSet();
        // A picture may be one of the art names or the icon of an ammunition kind, so both sets
        // are joined before the rows are checked.
        var pictures = Zidir.Art.ArtNames.All().Concat(Enum.GetValues<GunAmmo>().Select(GunSimIcons.AmmoName)).ToHashSet();
        Assert.All(asset.dataList, g =>
        {
            Assert.Contains(g.gunPf!, templates);
            Assert.Contains(g.sprite!, pictures);
            Assert.Contains(g.BulletSprite!, pictures);
            Assert.Contains(g.gunSound.shootClip!, sounds);
            Assert.Contains(g.gunSound.reloadClip!, sounds);
        });
        // The catalogue needs at least one free gun and one that asks for videos.
        Assert.Contains(asset.dataList, g => g.numberAds <= 0);
        Assert.Contains(asset.dataList, g => g.numberAds > 0);
    }

    [Theory]
    [InlineData("""{"dataList":[]}""", "lists no guns")]
    [InlineData("""{"dataList":[{"gunType":1,"gunName":"A"},{"gunType":1,"gunName":"B"}]}""", "row 1 repeats the id 1")]
    [InlineData("""{"dataList":[{"gunType":1,"gunName":"A","gunConfig":{"maxBullet":-2}}]}""", "maxBullet -2")]
    [InlineData("""{"dataList":[{"gunType":1,"gunName":""}]}""", "row 0 (id 1) has no name")]
    public void A_faulty_catalogue_is_refused_with_the_row_named(string json, string fault)
    {
        // Each of these texts deserialises without complaint; it is Validate that refuses them.
        // Rows count from 0, so "row 1" is the second gun, the one that repeats the id.
        GunAsset asset = Json.Deserialize<GunAsset>(json)!;
        Assert.Contains(fault, asset.Validate());
    }
}

using Zidir.Engine.Content;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

[Collection(GameStateCollection.Name)]
public sealed class DataUserTests : IDisposable
{
    readonly GunSimRig rig = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    string Stored => rig.App.Saves.LoadText("DataUser")!;

    [Fact]
    public void A_new_record_unlocks_free_guns_and_counts_videos_until_the_gun_opens()
    {
        DataUser user = rig.StartData(GunSimRig.Gun(1, numberAds: 0), GunSimRig.Gun(2, numberAds: 2));

        Assert.Equal("""{"isNoAd":false,"gunFavoriteTypeList":[],"gunUnlockList":[1],"gunLockDataList":[{"type":2,"numberAds":0}]}""", Stored);
        Assert.True(user.IsUnlock(1));
        Assert.False(user.IsUnlock(2));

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

        Assert.False(user.IsUnlock(2));
        Assert.Equal(broken, rig.App.Saves.LoadText("DataUser.unreadable"));
        Assert.Contains("\"gunLockDataList\":[{\"type\":2,\"numberAds\":0}]", Stored);
    }

    [Fact]
    public void Favourites_keep_their_order_and_every_change_is_saved()
    {
        DataUser user = rig.StartData(GunSimRig.Gun(1), GunSimRig.Gun(2), GunSimRig.Gun(3));

        user.AddFavorite(3);
        user.AddFavorite(1);
        Assert.Contains("\"gunFavoriteTypeList\":[3,1]", Stored);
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
        user.DataSave!.isNoAd = true;

        rig.App.Host.RaiseApplicationPause(true);

        Assert.StartsWith("""{"isNoAd":true""", Stored);
    }
}

/// <summary>The shipped catalogue: its two fixed rows by position, and every row playable.</summary>
public sealed class GunCatalogueTests
{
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
        var pictures = Zidir.Art.ArtNames.All().Concat(Enum.GetValues<GunAmmo>().Select(GunSimIcons.AmmoName)).ToHashSet();
        Assert.All(asset.dataList, g =>
        {
            Assert.Contains(g.gunPf!, templates);
            Assert.Contains(g.sprite!, pictures);
            Assert.Contains(g.BulletSprite!, pictures);
            Assert.Contains(g.gunSound.shootClip!, sounds);
            Assert.Contains(g.gunSound.reloadClip!, sounds);
        });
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
        GunAsset asset = Json.Deserialize<GunAsset>(json)!;
        Assert.Contains(fault, asset.Validate());
    }
}

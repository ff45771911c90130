using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

/// <summary>
/// The recyclable form of the gun list, on a scroll view of its own (the gallery does not use it):
/// which gun each row shows, whole catalogue or favourites, its cells taken from and given back to
/// the pool, and the hidden native-ad places.
/// </summary>
public sealed class RecycleGunListTests : IDisposable
{
    readonly GunSimRig rig = new();
    readonly DataUser user;
    readonly GunAsset catalogue;
    readonly Template cellTemplate;
    ScrollView view = null!;
    RecycleGunScroller list = null!;

    public RecycleGunListTests()
    {
        user = rig.StartData(GunSimRig.Gun(10), GunSimRig.Gun(11, numberAds: 2), GunSimRig.Gun(12), GunSimRig.Gun(13));
        catalogue = rig.Data.GetAsset<GunAsset>()!;
        cellTemplate = Templates.Register($"test/{Guid.NewGuid():N}/GunItem", () =>
        {
            RectTransform cell = RectTransform.Create("GunItem").Place(new Vector2(0.5f, 0.5f), new Vector2(600f, ScreenHome.CellHeight));
            GunItem item = cell.gameObject.AddComponent<GunItem>();
            item.tmpName = cell.gameObject.AddComponent<Text>();
            item.objLock = RectTransform.Create("Lock", cell.transform).gameObject;
            return cell.gameObject;
        });
        rig.App.Build(() =>
        {
            var canvas = Engine.UI.Canvas.Create("Canvas");
            view = RectTransform.Create("Scroll", canvas.transform).Stretch().gameObject.AddComponent<ScrollView>();
            list = new GameObject("Recycle").AddComponent<RecycleGunScroller>();
            list.scroller = view;
            list.gunItemTemplate = cellTemplate;
        });
        rig.Frame();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>The rows on screen, top first: the gun each shows, or -1 for an empty row.</summary>
    List<int> Rows()
    {
        rig.Frame();
        return view.visibleCells
            .OrderBy(c => view.GetBoundIndex(c))
            .Select(c => c.gameObject.GetComponent<ListGun>()!.gunItems is [var item] ? item.data!.gunType : -1)
            .ToList();
    }

    [Fact]
    public void Connected_it_shows_one_row_per_gun_of_the_catalogue_each_a_pooled_cell_under_its_row()
    {
        list.OnInit(catalogue, user);

        Assert.Same(list, view.dataSource);
        Assert.Equal(4, view.cellCount);
        Assert.Equal([10, 11, 12, 13], Rows());
        Assert.All(view.visibleCells, row =>
        {
            GunItem item = Assert.Single(row.gameObject.GetComponent<ListGun>()!.gunItems);
            Assert.Same(row.transform, item.transform.parent);
            Assert.Equal(Vector3.One, item.transform.localScale);
            Assert.True(rig.Pools.poolDestroy!.IsSpawned(item.transform));
            Assert.Equal(item.data!.gunType == 11, item.objLock!.activeSelf);
        });
    }

    [Fact]
    public void The_favourites_show_in_the_order_they_were_marked_and_a_refill_gives_the_old_cells_back()
    {
        list.OnInit(catalogue, user);
        Rows();
        user.AddFavorite(12);
        user.AddFavorite(10);

        list.ShowFavorite();
        Assert.Equal(2, view.cellCount);
        Assert.Equal([12, 10], Rows());
        // Four rows were made; each refilled one gave its old cell back first (the two rows
        // out of use keep theirs until they are filled again), so no cell is left behind.
        Assert.Equal(4, rig.Spawned);

        list.ShowAll();
        Assert.Equal([10, 11, 12, 13], Rows());
        Assert.Equal(4, rig.Spawned);
    }

    [Fact]
    public void A_row_past_the_last_favourite_or_the_catalogue_is_left_empty()
    {
        list.OnInit(catalogue, user);
        user.AddFavorite(13);
        list.ShowFavorite();
        ListGun row = view.visibleCells[0].gameObject.GetComponent<ListGun>()!;

        row.SetIndex(1);
        Assert.Empty(row.gunItems);
        row.SetIndex(0);
        Assert.Equal(13, Assert.Single(row.gunItems).data!.gunType);

        list.ShowAll();
        row = view.visibleCells[0].gameObject.GetComponent<ListGun>()!;
        row.SetIndex(4);
        Assert.Empty(row.gunItems);
        Assert.Equal(3, rig.Spawned); // the three other rows still show theirs
    }

    [Fact]
    public void A_native_ad_place_is_made_hidden_and_only_the_places_own_switch_shows_it()
    {
        list.OnInit(catalogue, user);
        ListGun row = view.visibleCells[0].gameObject.GetComponent<ListGun>()!;

        GunItemNativeAds place = row.AddNativeAds();
        Assert.Same(row.transform, place.transform.parent);
        Assert.False(place.gameObject.activeSelf);

        place.gameObject.GetComponent<GunItemNativeAd>()!.SetActive(true);
        Assert.False(place.gameObject.activeSelf);
        place.SetActive(true);
        Assert.True(place.gameObject.activeSelf);
        place.SetActive(false);
        Assert.False(place.gameObject.activeSelf);
    }
}

/// <summary>A row with no scroller of its own follows the gun list's favourites button.</summary>
public sealed class LoneListGunTests : IDisposable
{
    readonly PopupRig rig = new(3, false, true, GunSimRig.Gun(2), GunSimRig.Gun(3));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_lone_row_shows_the_catalogue_or_the_favourites_as_the_gun_list_does()
    {
        Template template = Templates.Register($"test/{Guid.NewGuid():N}/GunItem", () => new GameObject("GunItem").AddComponent<GunItem>().gameObject);
        ListGun row = null!;
        rig.Sim.App.Build(() =>
        {
            row = new GameObject("Row").AddComponent<ListGun>();
            row.gunItemTemplate = template;
        });
        rig.Sim.Frame();
        rig.Sim.User.AddFavorite(3);

        row.SetIndex(0);
        Assert.Equal(1, Assert.Single(row.gunItems).data!.gunType);

        rig.Home.isFavorite = true;
        row.SetIndex(0);
        Assert.Equal(3, Assert.Single(row.gunItems).data!.gunType);
    }
}

using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// One row of the recyclable gun list: shows the gun of its index as a pooled <see cref="GunItem"/>
/// under itself, and can hold hidden native-ad places. While the list shows the favourites, index
/// i is the i-th favourite (in the order they were marked; past the last one the row is empty),
/// else the i-th gun of the catalogue. The favourites flag is the row's scroller's, so the rows
/// always agree with the number of rows it reports; a row on its own reads the gun list's.
/// </summary>
public class ListGun : Component
{
    /// <summary>The list that fills this row, or none.</summary>
    public RecycleGunScroller? scroller;

    /// <summary>The pooled cell template of one gun (a <see cref="GunItem"/>).</summary>
    public Template? gunItemTemplate;

    /// <summary>The gun cells shown now.</summary>
    public readonly List<GunItem> gunItems = new();

    /// <summary>The native-ad places made (hidden: nothing fills them).</summary>
    public readonly List<GunItemNativeAds> nativeItems = new();

    GunAsset? Catalogue => scroller?.gunAsset ?? DataManager.Registered?.GetAsset<GunAsset>();
    DataUser? User => scroller?.dataUser ?? DataManager.Registered?.GetData<DataUser>();
    bool ShowsFavorites => scroller != null ? scroller.isFavorite : UIManager.Registered?.GetScreen<App.Framework.ScreenHome>() is ScreenHome { isFavorite: true };

    /// <summary>Gives the row's cells back to the pool, then shows the gun of <paramref name="index"/> (none past the end).</summary>
    public void SetIndex(int index)
    {
        ReturnCells();
        if (GunAt(index) is not { } gun) return;
        PoolManager? pools = PoolManager.Registered;
        if (pools == null)
        {
            Log.Error($"ListGun '{name}': no pool manager to take the cell of {gun} from.");
            return;
        }
        Transform? cell = pools.SpawnObject(gunItemTemplate, Vector3.Zero, Quaternion.Identity, transform);
        if (cell == null) return;
        cell.localScale = Vector3.One;
        if (cell.gameObject.GetComponent<GunItem>() is not { } item)
        {
            Log.Error($"ListGun '{name}': the cell template {gunItemTemplate} carries no GunItem.");
            pools.DespawnObject(cell);
            return;
        }
        item.SetData(gun, Catalogue);
        gunItems.Add(item);
    }

    /// <summary>Makes a native-ad place under the row, hidden.</summary>
    public GunItemNativeAds AddNativeAds()
    {
        RectTransform place = RectTransform.Create("GunItemNativeAds", transform);
        GunItemNativeAds ads = place.gameObject.AddComponent<GunItemNativeAds>();
        place.gameObject.AddComponent<GunItemNativeAd>();
        ads.SetActive(false);
        nativeItems.Add(ads);
        return ads;
    }

    GunData? GunAt(int index)
    {
        if (index < 0 || Catalogue is not { } catalogue) return null;
        if (!ShowsFavorites) return index < catalogue.dataList.Count ? catalogue.dataList[index] : null;
        List<int>? favorites = User?.DataSave?.gunFavoriteTypeList;
        return favorites != null && index < favorites.Count ? catalogue.GetData(favorites[index]) : null;
    }

    void ReturnCells()
    {
        PoolManager? pools = PoolManager.Registered;
        foreach (GunItem item in gunItems)
        {
            if (!item.IsAlive) continue;
            if (pools != null) pools.DespawnObject(item.transform);
            else item.gameObject.SetActive(false);
        }
        gunItems.Clear();
    }
}

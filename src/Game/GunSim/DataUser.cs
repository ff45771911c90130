using System.Text.Json.Serialization;
using Zidir.App.Framework;
using Zidir.Engine.Core;

namespace Zidir.GunSim;

/// <summary>Rewarded videos watched toward one locked gun.</summary>
public sealed class GunLockData
{
    public int type;
    public int numberAds;
}

/// <summary>The stored user record of the gun simulator.</summary>
public sealed class DataSaveUser
{
    public bool isNoAd;

    /// <summary>Favourite gun ids in the order they were added.</summary>
    public List<int> gunFavoriteTypeList = new();

    /// <summary>Unlocked gun ids, free ones first; written, never consulted.</summary>
    public List<int> gunUnlockList = new();

    /// <summary>One entry per gun still locked.</summary>
    public List<GunLockData> gunLockDataList = new();

    /// <summary>The id of a lock entry picked at random; -1 with none.</summary>
    public int GetRadomGun() => gunLockDataList.Count == 0 ? -1 : gunLockDataList[Rng.Shared.Range(0, gunLockDataList.Count)].type;

    public int CountLockList() => gunLockDataList.Count;
}

/// <summary>
/// The gun simulator's user record, stored as "DataUser" in the save-game store: unlocked guns,
/// videos watched toward the locked ones, and the favourites. Every change saves at once.
/// A gun is unlocked exactly when it has no lock entry. A record that can only be made or mended
/// from the gun catalogue is kept in memory and never written while the catalogue is missing, so
/// the stored one comes back whole once the catalogue is there again.
/// </summary>
public class DataUser : GameData
{
    public DataSaveUser? dataSave;

    // The record in memory was made or mended without the catalogue: it is not written.
    bool withoutCatalogue;

    [JsonIgnore]
    public DataSaveUser? DataSave => dataSave;

    static GunAsset? Catalogue => DataManager.Instance.GetAsset<GunAsset>();

    public override void LoadData()
    {
        withoutCatalogue = false;
        dataSave = DataManager.Instance.LoadData<DataSaveUser>(GetName());
    }

    public override bool HasData() => dataSave != null;

    /// <summary>A fresh record: free guns unlocked, every other gun locked with no videos watched.</summary>
    public override void NewData()
    {
        dataSave = new DataSaveUser();
        GunAsset? catalogue = Catalogue;
        if (catalogue == null)
        {
            HoldWithoutCatalogue("a new record lists no guns");
            return;
        }
        withoutCatalogue = false;
        foreach (GunData gun in catalogue.dataList)
        {
            if (gun.numberAds <= 0) dataSave.gunUnlockList.Add(gun.gunType);
            else dataSave.gunLockDataList.Add(new GunLockData { type = gun.gunType, numberAds = 0 });
        }
        SaveData();
    }

    /// <summary>
    /// Mends a loaded record: missing favourites and unlock lists read as empty; a missing lock list
    /// (never written by the game) is rebuilt from the catalogue, every gun that needs videos and is
    /// not unlocked locked with none watched; lock entries of guns gone from the catalogue are
    /// dropped; repeated ids leave the two lists, which are cut to the catalogue's size. Saves when
    /// anything changed, with one log line naming it.
    /// </summary>
    public override void Initiate()
    {
        if (dataSave == null) return;
        GunAsset? catalogue = Catalogue;
        var changes = new List<string>();
        dataSave.gunFavoriteTypeList ??= new List<int>();
        dataSave.gunUnlockList ??= new List<int>();
        if (dataSave.gunLockDataList == null)
        {
            dataSave.gunLockDataList = new List<GunLockData>();
            if (catalogue == null)
            {
                HoldWithoutCatalogue("its lock list is missing and cannot be rebuilt");
                return;
            }
            foreach (GunData gun in catalogue.dataList)
                if (gun.numberAds > 0 && !dataSave.gunUnlockList.Contains(gun.gunType))
                    dataSave.gunLockDataList.Add(new GunLockData { type = gun.gunType, numberAds = 0 });
            changes.Add($"its missing lock list rebuilt with {dataSave.gunLockDataList.Count} locked guns");
        }
        int before = dataSave.gunLockDataList.Count;
        dataSave.gunLockDataList.RemoveAll(e => e == null || (catalogue != null && catalogue.GetData(e.type) == null));
        if (dataSave.gunLockDataList.Count != before)
            changes.Add($"dropped {before - dataSave.gunLockDataList.Count} lock entries of guns no longer in the catalogue");
        if (catalogue != null)
        {
            Trim(dataSave.gunFavoriteTypeList, catalogue.dataList.Count, "favourites", changes);
            Trim(dataSave.gunUnlockList, catalogue.dataList.Count, "unlocked guns", changes);
        }
        if (changes.Count == 0) return;
        Log.Warning($"{GetName()}: {string.Join("; ", changes)}.");
        SaveData();
    }

    // Repeated ids are dropped (the first kept), then the list is cut to the catalogue's size.
    static void Trim(List<int> ids, int cap, string what, List<string> changes)
    {
        int before = ids.Count;
        var seen = new HashSet<int>();
        ids.RemoveAll(id => !seen.Add(id));
        if (ids.Count > cap) ids.RemoveRange(cap, ids.Count - cap);
        if (ids.Count != before) changes.Add($"{what} cut from {before} to {ids.Count} (repeats and more than the catalogue's {cap} guns)");
    }

    void HoldWithoutCatalogue(string what)
    {
        withoutCatalogue = true;
        Log.Error($"{GetName()}: no gun catalogue; {what}, so the record is kept in memory and not written.");
    }

    public override void SaveData()
    {
        if (dataSave != null && !withoutCatalogue) DataManager.Instance.SaveData(GetName(), dataSave);
    }

    DataSaveUser Record => dataSave ??= new DataSaveUser();

    GunLockData? LockOf(int type)
    {
        foreach (GunLockData entry in Record.gunLockDataList)
            if (entry.type == type) return entry;
        return null;
    }

    public bool IsUnlock(int type) => LockOf(type) == null;

    /// <summary>Counts one more rewarded video toward <paramref name="type"/>; true when the gun is unlocked now.</summary>
    public bool UnlockGun(int type) => AddAds(type, 1);

    /// <summary>Counts a hundred videos' worth toward <paramref name="type"/>.</summary>
    public void UnlockSpecialDeal(int type) => AddAds(type, 100);

    bool AddAds(int type, int count)
    {
        GunLockData? entry = LockOf(type);
        if (entry != null)
        {
            entry.numberAds += count;
            GunData? gun = Catalogue?.GetData(type);
            // A gun gone from the catalogue has no count to reach: it opens.
            if (gun != null && entry.numberAds < gun.numberAds)
            {
                SaveData();
                return false;
            }
            Record.gunLockDataList.Remove(entry);
        }
        Record.gunUnlockList.Add(type);
        SaveData();
        return true;
    }

    public int GetNumberAds(int type) => LockOf(type)?.numberAds ?? 0;

    public bool IsFavorite(int type) => Record.gunFavoriteTypeList.Contains(type);

    public void AddFavorite(int type)
    {
        Record.gunFavoriteTypeList.Add(type);
        SaveData();
    }

    public void RemoveFavorite(int type)
    {
        Record.gunFavoriteTypeList.Remove(type);
        SaveData();
    }

    public bool HasNoAd() => Record.isNoAd;

    public void SetNoAd(bool isNoAd)
    {
        Record.isNoAd = isNoAd;
        SaveData();
    }
}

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
/// A gun is unlocked exactly when it has no lock entry.
/// </summary>
public class DataUser : GameData
{
    public DataSaveUser? dataSave;

    [JsonIgnore]
    public DataSaveUser? DataSave => dataSave;

    static GunAsset? Catalogue => DataManager.Instance.GetAsset<GunAsset>();

    public override void LoadData() => dataSave = DataManager.Instance.LoadData<DataSaveUser>(GetName());

    public override bool HasData() => dataSave != null;

    /// <summary>A fresh record: free guns unlocked, every other gun locked with no videos watched.</summary>
    public override void NewData()
    {
        dataSave = new DataSaveUser();
        GunAsset? catalogue = Catalogue;
        if (catalogue == null) Log.Error($"{GetName()}: no gun catalogue; the new record lists no guns.");
        else
            foreach (GunData gun in catalogue.dataList)
            {
                if (gun.numberAds <= 0) dataSave.gunUnlockList.Add(gun.gunType);
                else dataSave.gunLockDataList.Add(new GunLockData { type = gun.gunType, numberAds = 0 });
            }
        SaveData();
    }

    /// <summary>Mends a loaded record: missing lists become empty, lock entries of guns gone from the catalogue are dropped.</summary>
    public override void Initiate()
    {
        if (dataSave == null) return;
        dataSave.gunFavoriteTypeList ??= new List<int>();
        dataSave.gunUnlockList ??= new List<int>();
        dataSave.gunLockDataList ??= new List<GunLockData>();
        int before = dataSave.gunLockDataList.Count;
        GunAsset? catalogue = Catalogue;
        dataSave.gunLockDataList.RemoveAll(e => e == null || (catalogue != null && catalogue.GetData(e.type) == null));
        if (dataSave.gunLockDataList.Count != before)
        {
            Log.Warning($"{GetName()}: dropped {before - dataSave.gunLockDataList.Count} lock entries of guns no longer in the catalogue.");
            SaveData();
        }
    }

    public override void SaveData()
    {
        if (dataSave != null) DataManager.Instance.SaveData(GetName(), dataSave);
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

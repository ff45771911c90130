using Zidir.Engine.Core;
using Zidir.Engine.Storage;

namespace Zidir.App.Framework;

/// <summary>
/// The scene's owner of saved data. When it registers it loads every component of
/// <see cref="gameDatasList"/> in order (a component with no data creates a fresh record, one that
/// reports an update migrates); it finds components and assets by type and saves every component
/// when the application is paused or quits. Records live in the save-game store of the user's storage.
/// </summary>
public class DataManager : MonoSingleton<DataManager>
{
    public List<GameAsset?> assetsList = new();
    public List<GameData?> gameDatasList = new();

    public override void Initiate()
    {
        base.Initiate();
        foreach (GameData? data in gameDatasList)
        {
            if (data == null || !data.IsAlive)
            {
                Log.Error($"DataManager '{name}': an entry of its saved-data list is missing.");
                continue;
            }
            try
            {
                data.LoadData();
                if (!data.HasData()) data.NewData();
                else if (data.HasUpdateData())
                {
                    data.UpdateData();
                    Log.Error($"{data.GetName()} has Update!!");
                }
                data.Initiate();
            }
            catch (Exception e)
            {
                // One broken record must not keep the others from loading.
                FrameWorkUtility.Log(e);
            }
        }
    }

    /// <summary>The first listed component whose type's full name is T's; none when it is not listed.</summary>
    public T? GetData<T>() where T : GameData
    {
        bool hole = false;
        foreach (GameData? data in gameDatasList)
        {
            if (data == null || !data.IsAlive) { hole = true; continue; }
            if (data.GetType().FullName == typeof(T).FullName) return data as T;
        }
        if (hole) Log.Error($"Missing GameData: {typeof(T).FullName}");
        return null;
    }

    /// <summary>The first listed asset whose type's full name is T's; none when it is not listed.</summary>
    public T? GetAsset<T>() where T : GameAsset
    {
        bool hole = false;
        foreach (GameAsset? asset in assetsList)
        {
            if (asset == null) { hole = true; continue; }
            if (asset.GetType().FullName == typeof(T).FullName) return asset as T;
        }
        if (hole) Log.Error($"Missing GameAsset: {typeof(T).FullName}");
        return null;
    }

    public bool HasData(string key) => FrameworkStorage.Saves?.Exists(key) ?? false;

    /// <summary>
    /// The record under <paramref name="key"/>; none when there is no entry. An entry that cannot be
    /// read (not JSON of the type, or not stored as text at all) is copied aside as it is stored,
    /// under "<paramref name="key"/>.unreadable", before anything replaces it.
    /// </summary>
    public T? LoadData<T>(string key)
    {
        SaveStore? saves = FrameworkStorage.Saves;
        if (saves == null) return default;
        T? record = saves.Load<T>(key);
        if (record == null && saves.Exists(key) && saves.LoadText(key)?.Trim() != "null")
        {
            string aside = key + ".unreadable";
            if (saves.Copy(key, aside))
                Log.Warning($"Saved data '{key}' cannot be read as {typeof(T).Name}; it is kept as '{aside}'.");
        }
        return record;
    }

    public void SaveData<T>(string key, T record) => FrameworkStorage.Saves?.Save(key, record);

    public void LoadAllData()
    {
        foreach (GameData? data in gameDatasList)
            if (data != null && data.IsAlive) data.LoadData();
    }

    public void SaveAllData()
    {
        foreach (GameData? data in gameDatasList)
        {
            if (data == null || !data.IsAlive) continue;
            try
            {
                data.SaveData();
            }
            catch (Exception e)
            {
                FrameWorkUtility.Log(e);
            }
        }
    }

    /// <summary>Starts every component afresh (each saves its new record).</summary>
    public void DeleteAllData()
    {
        foreach (GameData? data in gameDatasList)
            if (data != null && data.IsAlive) data.NewData();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveAllData();
    }

    // Saves instead of clearing the registration.
    protected override void OnApplicationQuit() => SaveAllData();
}

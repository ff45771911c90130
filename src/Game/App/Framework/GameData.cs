using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>A saved-data component: one record kept as one entry of the save-game store.</summary>
public interface IGameData
{
    void Initiate();
    void NewData();
    void UpdateData();
    void Delete();
    void SaveData();
    void LoadData();
    bool HasData();
    bool HasUpdateData();
    IEnumerator<Wait> ProcessData();
    string GetName();
}

/// <summary>
/// The base of the framework's saved-data components. <see cref="DataManager"/> runs each one
/// through load, create-or-migrate and <see cref="Initiate"/>, and saves them all when the
/// application pauses or quits. The store key is <see cref="GetName"/>.
/// </summary>
public class GameData : Component, IGameData
{
    /// <summary>Set-up once the record is in place.</summary>
    public virtual void Initiate() { }

    /// <summary>Creates a fresh record and saves it.</summary>
    public virtual void NewData() { }

    /// <summary>Migrates a loaded record.</summary>
    public virtual void UpdateData() { }

    public virtual void Delete() { }

    public virtual void SaveData() { }

    public virtual void LoadData() { }

    /// <summary>Whether the store holds an entry under <see cref="GetName"/>.</summary>
    public virtual bool HasData() => DataManager.Instance.HasData(GetName());

    public virtual bool HasUpdateData() => false;

    public virtual IEnumerator<Wait> ProcessData()
    {
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// The store key: the name of the component's own type without its namespace ("DataCurrency",
    /// "DataLevel", "DataUser"), the names the stored entries are known by.
    /// </summary>
    public virtual string GetName() => GetType().Name;
}

/// <summary>The base of a game's read-only data assets, listed by <see cref="DataManager"/>.</summary>
public abstract class GameAsset
{
}

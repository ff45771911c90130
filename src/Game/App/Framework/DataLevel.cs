using System.Text.Json.Serialization;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>What is kept of one level.</summary>
public sealed class LevelSaveData
{
    public int id;
    public int enemyLeft;

    [JsonIgnore]
    public int Id { get => id; set => id = value; }

    [JsonIgnore]
    public int EnemyLeft { get => enemyLeft; set => enemyLeft = value; }
}

/// <summary>The stored level progress.</summary>
public sealed class LevelSave
{
    public int currentLevel;
    public int highestLevel;
    public List<LevelSaveData> dataList = new();

    public LevelSave() { }

    public LevelSave(int currentLevel, int highestLevel)
    {
        this.currentLevel = currentLevel;
        this.highestLevel = highestLevel;
    }
}

/// <summary>The framework's level progress, stored as "DataLevel"; passing a level saves at once.</summary>
public class DataLevel : GameData
{
    public LevelSave? levelSave;

    [JsonIgnore]
    public LevelSave? LevelSave => levelSave;

    [JsonIgnore]
    public int CurrentLevelId
    {
        get => levelSave?.currentLevel ?? 0;
        set { if (Record() is { } r) r.currentLevel = value; }
    }

    [JsonIgnore]
    public int HighestLevelId
    {
        get => levelSave?.highestLevel ?? 0;
        set { if (Record() is { } r) r.highestLevel = value; }
    }

    public override void LoadData() => levelSave = DataManager.Instance.LoadData<LevelSave>(GetName());

    /// <summary>The store has the entry and it could be read (an unreadable one is started afresh, kept aside).</summary>
    public override bool HasData() => base.HasData() && levelSave != null;

    public override void NewData()
    {
        levelSave = new LevelSave(1, 0);
        SaveData();
    }

    public override void SaveData()
    {
        if (levelSave != null) DataManager.Instance.SaveData(GetName(), levelSave);
    }

    public int GetCurrentLevel() => CurrentLevelId;

    /// <summary>Raises the highest level to the current one when below it, moves to the next level and saves.</summary>
    public void PassLevel()
    {
        LevelSave? r = Record();
        if (r == null) return;
        if (r.highestLevel < r.currentLevel) r.highestLevel = r.currentLevel;
        r.currentLevel++;
        SaveData();
    }

    LevelSave? Record()
    {
        if (levelSave == null) Log.Error($"{GetName()} has no record yet; the change is ignored.");
        return levelSave;
    }
}

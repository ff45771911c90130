namespace Zidir.Foundation;

/// <summary>
/// The campaign difficulties. The numbers index the per-difficulty arrays of the stage table and
/// the stage-progress flags; the member names are keys of stored records.
/// </summary>
public enum Difficulty
{
    Normal = 0,
    Hard = 1,
    Crazy = 2,
}

/// <summary>What the battle scene plays.</summary>
public enum GameMode
{
    Campaign = 0,
    Survival = 1,
}

/// <summary>The campaign stage and difficulty the battle scene is asked to play.</summary>
public sealed class StageData
{
    /// <summary>The stage id: the map number, a point and the stage number ("1.8").</summary>
    public string id = "";
    public Difficulty difficulty;

    public StageData() { }

    public StageData(string stageNameId, Difficulty difficulty)
    {
        id = stageNameId;
        this.difficulty = difficulty;
    }
}

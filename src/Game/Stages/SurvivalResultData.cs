namespace Zidir.Stages;

/// <summary>The result of one survival run, filled by the survival mode and shown by its result screen.</summary>
public sealed class SurvivalResultData
{
    public int numberWave;
    public int soldierKill;
    public int soldierScore;
    public int vehicleKill;
    public int vehicleScore;
    public int bossKill;
    public int bossScore;
    public int timeScore;
    public int highestComboKill;
    public int totalScore;
}

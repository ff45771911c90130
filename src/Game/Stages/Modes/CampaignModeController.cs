using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Stages.Map.Triggers;

namespace Zidir.Stages.Modes;

/// <summary>
/// Runs one campaign stage from the booster popup's close to the result: builds the stage's level
/// object, places its enemies, brings the hero in, runs the clock, counts the run's coins, and at
/// the end pays the rewards, saves the progress and opens the result screen.
/// </summary>
public class CampaignModeController : BaseModeController
{
    public TransportJet? transportJetPrefab;
    public int coinCollected;
    public int coinBonusComboKill;
    public int coinTotal;
    public TransportJet? jet;

    /// <summary>The level object of this run.</summary>
    public Map.Map? Map { get; private set; }

    public override BattleMap? CampaignMap => Map;

    public bool IsAllowSpawnSideEnemy { get; set; }

    public override void InitMode() { }

    public override void StartGame() { }

    public override void QuitGame() => throw new NotImplementedException();

    public override void EndGame(bool isWin) { }

    public override void ReplayGame() => throw new NotImplementedException();

    public override void OnPlayerRevive() => throw new NotImplementedException();

    public override void OnPlayerDie() => throw new NotImplementedException();

    public override BaseEnemy? GetEnemyPrefab(int id) => null;

    public void CreateEnemyInZone(int zoneId) { }

    public BaseEnemy? SpawnEnemy(EnemySpawnData spawnData) => null;
}

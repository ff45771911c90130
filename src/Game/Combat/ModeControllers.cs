using Zidir.Combat.Units;

namespace Zidir.Combat;

/// <summary>
/// The two mode controllers placed in the battle scene; the battle root keeps one. The campaign's
/// is the stages' (or the test battle's); survival's is <see cref="SurvivalModeController"/> for now.
/// </summary>
public sealed class ModeControllerWrapper
{
    public BaseModeController? campaignModeController;
    public BaseModeController? survivalModeController;
}

/// <summary>
/// Survival's mode as the battle sees it: its map. Its waves come with the stages; until then it
/// starts nothing and knows no enemy.
/// </summary>
public class SurvivalModeController : BaseModeController
{
    /// <summary>The map of the running run.</summary>
    public MapSurvival? Map;

    public override void InitMode() { }

    public override void StartGame() { }

    public override void QuitGame() { }

    public override void EndGame(bool isWin) { }

    public override void ReplayGame() { }

    public override void OnPlayerRevive() { }

    public override void OnPlayerDie() { }

    public override BaseEnemy? GetEnemyPrefab(int id) => null;
}

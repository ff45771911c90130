using Zidir.Combat.Units;

namespace Zidir.Combat;

/// <summary>The two mode controllers placed in the battle scene; the battle root keeps one.</summary>
public sealed class ModeControllerWrapper
{
    public CampaignModeController? campaignModeController;
    public SurvivalModeController? survivalModeController;
}

/// <summary>
/// The campaign's mode as the battle sees it: its map. Its rules (booster choice, transport jet,
/// zones, rewards) come with the stages; until then it starts nothing, knows no enemy and, like the
/// campaign, does not quit, replay or react to the hero's death and revive.
/// </summary>
public class CampaignModeController : BaseModeController
{
    /// <summary>The map of the running stage.</summary>
    public Map? Map;

    public override void InitMode() { }

    public override void StartGame() { }

    public override void QuitGame() => throw new NotImplementedException();

    public override void EndGame(bool isWin) { }

    public override void ReplayGame() => throw new NotImplementedException();

    public override void OnPlayerRevive() => throw new NotImplementedException();

    public override void OnPlayerDie() => throw new NotImplementedException();

    public override BaseEnemy? GetEnemyPrefab(int id) => null;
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

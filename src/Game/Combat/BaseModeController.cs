using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Combat.Camera;

namespace Zidir.Combat;

/// <summary>
/// The rules of one game mode (campaign or survival), kept by the battle root: it starts and ends
/// the run, creates the hero through the root, knows its enemy templates, and pauses the run.
/// </summary>
public abstract class BaseModeController : Component
{
    /// <summary>Called once by the battle root when its scene starts: listeners and the map.</summary>
    public abstract void InitMode();

    public abstract void StartGame();

    public abstract void QuitGame();

    public abstract void EndGame(bool isWin);

    public abstract void ReplayGame();

    public abstract void OnPlayerRevive();

    public abstract void OnPlayerDie();

    /// <summary>The running campaign stage's map; null outside a campaign stage.</summary>
    public virtual BattleMap? CampaignMap => null;

    /// <summary>The enemy template of an id; null when the mode has none.</summary>
    public abstract BaseEnemy? GetEnemyPrefab(int id);

    /// <summary>Halts game time; a slow motion showing meanwhile does not move it.</summary>
    public virtual void PauseGame() => BattlePause.PauseGame();

    /// <summary>Game time runs again, slowed while a slow motion still shows.</summary>
    public virtual void ResumeGame() => BattlePause.ResumeGame(BattleCameraSeam.Current.IsSlowMotionShowing);
}

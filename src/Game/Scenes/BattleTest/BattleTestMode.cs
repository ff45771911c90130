using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Menus.Hud;
using StageMap = Zidir.Stages.Map.Map;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Scenes;

/// <summary>
/// The campaign mode of the test battle: when the battle root starts it, the camera takes the map's
/// margins, the hero appears at the map's spawn point and the practice targets take their posts;
/// the run starts on the next frame, without the booster choice a stage begins with: the HUD's
/// booster popup (which its start opens in a campaign) closes and the game starts as a stage's
/// entrance on foot starts it (<c>GameStart</c>: the HUD shows its controls).
/// </summary>
public sealed class BattleTestMode : BaseModeController
{
    /// <summary>The test battle's level object.</summary>
    public StageMap? Map;

    public override BattleMap? CampaignMap => Map;

    /// <summary>The practice targets' level (their stat record's).</summary>
    public const int TargetLevel = 1;

    public readonly List<PracticeTarget> targets = [];

    public override void InitMode()
    {
        GameController root = GameController.Instance;
        Map?.SetDefaultMapMargin();
        Vector3 spawn = Map?.playerSpawnPoint?.position ?? Vector3.Zero;
        root.CreatePlayer(spawn.X, spawn.Y, null);
        foreach (PracticeTarget target in targets)
        {
            Vector3 at = target.transform.position;
            target.Active(0, TargetLevel, new Vector2(at.X, at.Y));
        }
        this.Listen<bool>(EventID.GameEnd, (_, isWin) => EndGame(isWin));
        StartRoutine(StartNextFrame());
    }

    // The root's first frame marks the run as not started; the run starts after it.
    IEnumerator<Wait> StartNextFrame()
    {
        yield return Wait.NextFrame;
        StartGame();
    }

    /// <summary>The stage's end: here a won fight (a boss's finish has run) hands the hero back to play, the HUD with him.</summary>
    public override void EndGame(bool isWin)
    {
        if (!isWin || ZidirUnit.instance is not { isDead: false } hero) return;
        hero.EndVictory();
        HudSeam.Flow.ActiveIngameUI(true);
    }

    /// <summary>The run goes on after a pause; the test battle plays without the power-up offer, so the timer the HUD's resume starts is stopped.</summary>
    public override void ResumeGame()
    {
        base.ResumeGame();
        if (UIController.Exists) UIController.Instance.StopCountCoroutine();
    }

    public override void QuitGame() => throw new NotImplementedException();

    public override void ReplayGame() => throw new NotImplementedException();

    public override void OnPlayerRevive() => throw new NotImplementedException();

    public override void OnPlayerDie() => throw new NotImplementedException();

    public override BaseEnemy? GetEnemyPrefab(int id) => null;

    public override void StartGame()
    {
        GameController root = GameController.Instance;
        root.IsGameStarted = true;
        root.IsPaused = false;
        if (UIController.Exists) UIController.Instance.hudSelectBooster?.Close();
        this.Post(EventID.GameStart);
    }
}

using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Foundation.Rewards;
using Zidir.Foundation;
using Zidir.Stages;
using Zidir.Stages.Progression;

namespace Zidir.Menus.Hud;

/// <summary>
/// The in-game HUD of the battle scene: it turns the on-screen controls (and their keys) into bus
/// events, shows what the hero, the bosses and the modes tell it, holds the HUD's panels and
/// popups, and runs the power-up timer.
/// </summary>
public sealed class UIController : Singleton<UIController>, IHeroHud, IBossBar, IBattleFlowHud, IStageHud
{
    public HudComboKill? hudComboKill;
    public HudBoss? hudBoss;
    public HudPause? hudPause;
    public HudWin? hudWin;
    public HudLose? hudLose;
    public HudSelectBooster? hudSelectBooster;
    public HudSaveMe? hudSaveMe;
    public HudGunDrop? hudGunDrop;
    public HudSurvivalResult? hudSurvivalResult;
    public HudSurvivalGuide? hudSurvivalGuide;
    public LabelMissionStart? missionStart;
    public TutorialGamePlayController tutorialGamePlay = new();

    // ---- controls ----
    public void Jump() { }
    public void Shoot(bool isHold) { }
    public void ThrowGrenade() { }
    public void ToggleAutoFire() { }
    public void ToggleSwitchGun() { }
    public void UseBoosterHP() { }
    public void ActiveSkill() { }
    public void InstantEndGame(bool isWin) { }

    // ---- the hero's HUD ----
    public void UpdatePlayerHpBar(float percent) { }
    public void UpdateGunTypeText(bool isUsingNormalGun, int specialAmmo) { }
    public void UpdateGrenadeText(int remainingGrenade) { }
    public void ActiveButtonGrenade(bool isActive) { }
    public void SetCooldownButtonGrenade(bool isDone) { }
    public void ShowCooldownGrenade(float fill, float remainingSeconds) { }
    public void ActiveBoosters() { }
    public void SetSkillIcon(int id) { }
    public void EnableSkill(bool isActive) { }
    public void SetCooldownSkill(float percent) { }
    public void SetTextCooldownSkill(float remaining) { }
    public void ActiveSkillBackground(bool isActive) { }
    public void StopCountCoroutine() { }
    public void PlayTakeDamageScreen() { }
    public void ActiveAlarmRedScreen(bool isActive) { }
    public void EnableButtonSwitchGun(bool isEnabled) { }

    // ---- the boss bar ----
    public void UpdateBossHP(float percent) => hudBoss?.UpdateHP(percent);
    public void SetIconBoss(int bossId) => hudBoss?.SetIconBoss(bossId);

    // ---- the battle flow ----
    public void OpenHudPause() => hudPause?.Open();
    public void OpenHudSaveMe(float curProgress) => hudSaveMe?.Open(curProgress);
    public void ActiveIngameUI(bool isActive) { }

    // ---- the stage ----
    public void ShowMissionStart() => missionStart?.Show();
    public void UpdateCoinCollectedText(int value) { }
    public void UpdateGameTime(int min, int second) { }
    public void UpdateMapProgress(float percent) { }
    public void ShowArrowGo(bool isRight) { }
    public void WarningBoss() => hudBoss?.WarningBoss();
    public void OpenHudWin(List<RewardData> rewards) => hudWin?.Open(rewards);
    public void OpenHudLose() => hudLose?.Open();
    public TutorialGamePlayController TutorialGamePlay => tutorialGamePlay;

    // ---- leaving, the power-up timer ----
    public void BackToMainMenu() { }
    public void Retry() { }
    public void StartCount() { }
}

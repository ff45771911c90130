using System.Globalization;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;

namespace Zidir.Menus.Hud;

/// <summary>
/// The pause popup: opened by the HUD's pause button and when the application is paused during a
/// run, it stops the power-up timer and pauses the run through the mode controller. Its campaign
/// variant resumes, retries or leaves; its survival variant resumes or leaves. It keeps no state
/// of its own.
/// </summary>
public sealed class HudPause : Component
{
    /// <summary>The popup (its backdrop and panel).</summary>
    public GameObject? popupPause;

    /// <summary>The two variants' contents; exactly the one of the game's mode shows.</summary>
    public GameObject? popupPauseCampaign, popupPauseSurvival;

    /// <summary>The campaign variant's title: the stage and its difficulty.</summary>
    public Text? stageNameId;

    /// <summary>Builds the popup (hidden) under <paramref name="parent"/>, the HUD's canvas.</summary>
    public static HudPause Create(Transform parent) => HudPauseView.Build(parent);

    /// <summary>"STAGE 1.1 - NORMAL": the stage id and its difficulty's name in upper case.</summary>
    public static string StageTitle(StageData stage) =>
        string.Format(CultureInfo.InvariantCulture, "STAGE {0} - {1}", stage.id, stage.difficulty.ToString().ToUpperInvariant());

    /// <summary>Shows the variant of the game's mode and pauses the run; the power-up timer stops.</summary>
    public void Open()
    {
        UIController.Instance.StopCountCoroutine();
        popupPause?.SetActive(true);
        bool campaign = GameData.mode == GameMode.Campaign;
        popupPauseCampaign?.SetActive(campaign);
        popupPauseSurvival?.SetActive(GameData.mode == GameMode.Survival);
        if (campaign && stageNameId != null && GameData.currentStage is { } stage) stageNameId.text = StageTitle(stage);
        Pause();
    }

    /// <summary>Halts the run (the mode controller's pause).</summary>
    public void Pause() => ModeController?.PauseGame();

    /// <summary>The resume button: the power-up timer starts a full interval, the run goes on and the popup hides.</summary>
    public void Resume()
    {
        UIController.Instance.StartCount();
        ModeController?.ResumeGame();
        popupPause?.SetActive(false);
    }

    /// <summary>The retry button: in a campaign, time at full speed and the stage again; in survival nothing.</summary>
    public void Retry()
    {
        if (GameData.mode != GameMode.Campaign) return;
        Time.timeScale = 1f;
        UIController.Instance.Retry();
    }

    /// <summary>The leave button: back to the menu (in a campaign with time at full speed first), with no interstitial and no survival result.</summary>
    public void Leave()
    {
        if (GameData.mode == GameMode.Campaign) Time.timeScale = 1f;
        UIController.Instance.BackToMainMenu();
    }

    static BaseModeController? ModeController => GameController.Exists ? GameController.Instance.modeController : null;
}

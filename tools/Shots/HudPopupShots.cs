/*
 * Takes three pictures in one load of the test battle: the save-me offer, then the pause popup in
 * campaign and in survival mode. Failed checks go to the shared fault list, which makes the exit
 * code 1, but the picture is still saved. Each popup is closed before the next opens, and the mode
 * is set before each pause opens.
 */
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Menus.Hud;
using Zidir.Scenes;

namespace Zidir.Shots;

/// <summary>The battle's save-me offer (hero part-way through the stage, short of gems) and then its pause popup, campaign then survival, each over the test battle.</summary>
sealed partial class Shooter
{
    /// <summary>
    /// Shot runs 39 of the 40 settle frames, checks, then saves the 40th, so checks see the frame
    /// before the picture.
    /// </summary>
    const int PopupCanvasOrder = 30, PopupSettleFrames = 40;
    const float SaveMeShotProgress = 0.45f;

    void HudPopups()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(LandFrames);
        // The battle's own HUD holds them when it has one; else they go on a canvas of their own.
        UIController? hud = UIController.Exists ? UIController.Instance : null;
        // A null canvas means the HUD holds both popups, which is what makes the null-forgiving
        // reads below hold; if either is missing, both are created here.
        Canvas? canvas = hud?.hudSaveMe != null && hud.hudPause != null ? null : UiBuild.Canvas("HUD Popups", PopupCanvasOrder);
        HudSaveMe saveMe = canvas == null ? hud!.hudSaveMe! : HudSaveMe.Create(canvas.transform);
        HudPause pause = canvas == null ? hud!.hudPause! : HudPause.Create(canvas.transform);
        // Spends the whole gem balance before the offer opens, so the shortage colour and disabled
        // gem button can be checked.
        GameData.playerResources?.ConsumeGem(GameData.playerResources.gem);

        saveMe.Open(SaveMeShotProgress);
        Time.timeScale = 1f;
        Shot("saveme", PopupSettleFrames, () =>
        {
            Check(saveMe.gameObject.activeInHierarchy && saveMe.state == HudSaveMe.Offer.Counting, "saveme: the offer is not counting down");
            Check(saveMe.btnReviveByGem is { enabled: false } && saveMe.textPrice?.color == HudSaveMe.ShortageColor, "saveme: the gem button is not shown short of gems");
            Check(ClearOfSides(saveMe.btnReviveByGem!) && ClearOfSides(saveMe.btnWatchAds!), "saveme: a revive button touches the window's side");
            Check(ClearOfBanner(saveMe.btnClose!), $"saveme: the decline button ({RectOf(saveMe.btnClose!)}) is under the banner");
        });
        saveMe.gameObject.SetActive(false);

        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        pause.Open();
        Shot("pause", PopupSettleFrames, () =>
        {
            Check(pause.popupPauseCampaign is { activeInHierarchy: true } && pause.stageNameId?.text == "STAGE 1.1 - NORMAL", "pause: the campaign pause is not titled with its stage");
            Check(Time.timeScale == 0f, "pause: the battle is not paused");
            // With no active BtnLeave, First throws, and Main's catch ends the run with 1 instead
            // of recording a fault.
            Button leave = pause.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "BtnLeave" && b.gameObject.activeInHierarchy);
            Check(ClearOfBanner(leave), $"pause: the leave button ({RectOf(leave)}) is under the banner");
        });
        pause.Resume();
        Frames(2);

        GameData.mode = GameMode.Survival;
        pause.Open();
        Shot("pause_survival", PopupSettleFrames, () =>
            Check(pause.popupPauseSurvival is { activeInHierarchy: true } && pause.popupPauseCampaign is { activeSelf: false }, "pause_survival: the survival variant is not the one shown"));
        pause.Resume();
        // StartStage sets the stage but not the mode, so the later stage shots rely on Campaign
        // being put back.
        GameData.mode = GameMode.Campaign;
        Frames(2);
    }
}

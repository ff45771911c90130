using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Menus.Hud;
using Zidir.Scenes;

namespace Zidir.Shots;

/// <summary>
/// The boss bar, the combo counter and the banners over the test battle, on a HUD canvas of their
/// own: the megatank's bar at 62 % with the warning banner and a streak of 7; the mission-start
/// label; the walking robot's intro panel; the wave-complete label.
/// </summary>
sealed partial class Shooter
{
    const int HudCanvasOrder = 20;

    /// <summary>Frames into the warning (its words lit between flashes) and into the labels (settled).</summary>
    const int WarningFrames = 60, LabelFrames = 50, ComboLead = 6;

    void HudBossShots()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(LandFrames);
        // The test battle's own HUD (its panels set up at its start), and the survival label on a canvas of its own.
        if (!UIController.Exists || UIController.Instance is not { hudBoss: { } bar, hudComboKill: { } combo, missionStart: { } missionStart })
        {
            faults.Add("hud_boss_warning: the test battle has no HUD with its boss bar, combo counter and mission label");
            return;
        }
        Canvas canvas = UiBuild.Canvas("Hud Boss Shots", HudCanvasOrder);
        EventAnimSurvivalWaveCompleteLabel waveComplete = EventAnimSurvivalWaveCompleteLabel.Create(canvas.transform);

        bar.SetIconBoss(StaticValue.ID_BOSS_MEGATANK);
        bar.UpdateHP(0.62f);
        bar.WarningBoss();
        Frames(WarningFrames - ComboLead);
        combo.UpdateComboKills(7);
        Shot("hud_boss_warning", ComboLead, () =>
        {
            Check(bar.hpBoss!.transform.parent!.gameObject.activeInHierarchy, "the boss bar is not showing");
            Check(bar.iconBoss is { gameObject.activeInHierarchy: true, sprite: not null }, "the boss bar shows no icon");
            Check(bar.warning is { gameObject.activeInHierarchy: true }, "the warning banner is not showing");
            Check(combo.imageCombo is { gameObject.activeInHierarchy: true } && combo.textComboKill!.text == "7", "the combo counter does not show 7");
            Check(ClearOfSides(bar.hpBoss.rectTransform.parentRect!), "the boss bar touches the window's side");
            Check(ClearOfAds(bar.hpBoss.rectTransform.parentRect!) && ClearOfAds(combo.imageCombo!), "the boss bar or the combo counter is under an ad");
        });
        Frames(240);

        missionStart.Show();
        Shot("hud_mission_start", LabelFrames, () => Check(missionStart.gameObject.activeInHierarchy, "the mission-start label is not showing"));
        Frames(200);

        bar.Post(EventID.ShowInfoBossMegatron);
        Shot("hud_boss_intro", 10, () => Check(bar.infoBossMegatron is { activeInHierarchy: true }, "the walking robot's intro is not showing"));
        bar.StartFightingBoss();

        waveComplete.gameObject.SetActive(true);
        Shot("hud_wave_complete", LabelFrames, () => Check(waveComplete.gameObject.activeInHierarchy, "the wave-complete label is not showing"));
        Frames(200);
    }
}

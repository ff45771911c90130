using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;
using Zidir.Menus.Hud;
using Zidir.Scenes;
using Zidir.Stages;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Shots;

/// <summary>The in-game HUD over the test battle: the stick, every action button, the bars, the campaign strip and the booster marks, mid-run.</summary>
sealed partial class Shooter
{
    const int HudSettleFrames = 60;

    /// <summary>The skill whose icon the shot's skill button shows.</summary>
    const int HudShotSkill = 17;

    void Hud()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(LandFrames);
        // The run's boosters for this shot only: the later battles play without them.
        _PlayerSelectingBooster? chosen = GameData.selectingBoosters;
        if (!UIController.Exists)
        {
            faults.Add("hud: the test battle has no HUD");
            return;
        }
        // The test battle's HUD; its run begins again as the booster selection's play does, with three boosters chosen.
        UIController hud = UIController.Instance;
        GameData.selectingBoosters = [BoosterType.Hp, BoosterType.Damage, BoosterType.CoinMagnet];
        hud.Post(EventID.GameStart);
        hud.Post(EventID.SelectBoosterDone);
        hud.SetSkillIcon(HudShotSkill);
        hud.EnableSkill(true);
        hud.ActiveSkillBackground(true);
        hud.UpdateGameTime(1, 23);
        hud.UpdateCoinCollectedText(1250);
        hud.UpdateMapProgress(0.42f);
        hud.UpdatePlayerHpBar(0.72f);
        hud.UpdateGrenadeText(5);
        hud.UpdateGunTypeText(true, 0);
        // The skill and the grenade cooling down.
        hud.EnableSkill(false);
        hud.SetCooldownSkill(0.6f);
        hud.SetTextCooldownSkill(4f);
        hud.SetCooldownButtonGrenade(false);
        hud.ShowCooldownGrenade(0.45f, 1.2f);
        ZidirUnit? hero = ZidirUnit.instance;
        hud.Shoot(true);
        Shot("hud", HudSettleFrames, () =>
        {
            Check(ReferenceEquals(HudSeam.Hero, hud) && ReferenceEquals(StageHudSeam.Current, hud), "the HUD has not installed itself");
            Check(hud.panelIngameUI is { activeInHierarchy: true }, "the HUD's control panel is hidden");
            Check(hud.imageActiveSkill?.sprite is { } icon && SpriteAtlas.Contains(icon.name), "the skill button shows no painted icon");
            Check(hud.iconZidirMapProgress is { } progress && MathF.Abs(progress.anchoredPosition.X - 0.42f * UIController.MapProgressLength) < 0.5f, "the progress icon has not reached its place");
            Check(hero is { isFiring: true }, "the shoot button does not reach the hero");
            // The banner may stay up in a battle (the MREC does not): no control lies under it.
            ScreenRect banner = HouseAdNetwork.BannerRect(host.Screen.ReferenceSize);
            foreach (PointerControl control in hud.panelIngameUI!.GetComponentsInChildren<PointerControl>(true))
                Check(!Overlaps(RectOf(control), banner), $"the HUD's '{control.gameObject.name}' lies under the banner");
            Check(hud.textCooldownSkill is { isActiveAndEnabled: true } && hud.imageCooldownGrenade is { isActiveAndEnabled: true }, "the cooldowns do not show");
        });
        hud.Shoot(false);

        // The power-up offer over the paused run.
        hud.StartCount();
        hud.StopCountCoroutine();
        hud.popupRewards?.SetActive(true);
        Shot("hud_powerup", 20, () => Check(hud.popupRewards is { activeInHierarchy: true }, "the power-up offer is not showing"));
        hud.popupRewards?.SetActive(false);
        GameData.selectingBoosters = chosen;
    }
}

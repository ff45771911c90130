using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Rewards;
using Zidir.Menus.Hud;
using Zidir.Scenes;
using Zidir.Scenes.Autoplay;
using Zidir.Stages.Map.Triggers;
using Zidir.Stages.Progression;
using StageMap = Zidir.Stages.Map.Map;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Shots;

/// <summary>
/// Map 1's stages in the GamePlay scene, played by the autoplay bot through the keys: stage 1.2
/// mid-fight with the whole HUD; then, the hero set down ahead of its final zone (the level's
/// camera bounds opened, as a cleared zone opens them), the bot clears that zone and the stage
/// ends with its win screen and rewards; and stage 1.4's walking robot fought in its arena, the
/// hero set down before the arena's trigger, with the boss bar up. Every step waits for what it
/// shows, within a limit of frames, and the bot's rolls are seeded, so the frames repeat.
/// </summary>
sealed partial class Shooter
{
    const string FightStage = "1.2", BossStage = "1.4";

    /// <summary>Most frames for the stage to start (the booster popup closed, the hero in), for the fight to show, for the final zone to clear, for the boss to come.</summary>
    const int StageStartLimit = 600, FightLimit = 1200, FinalZoneLimit = 5400, BossLimit = 1500;

    /// <summary>Frames of the stage before the fight is looked for (the mission-start label gone), of the boss fight after it shows (the bar worn down), and of the win screen for its stars to land.</summary>
    const int FightLeadFrames = 360, BossFightFrames = 240, StageWinFrames = 150;

    /// <summary>How far before the final zone's first trigger, and before the boss arena's trigger, the hero is set down.</summary>
    const float FinalZoneLead = 2.5f, ArenaLead = 2.5f;

    void StageShots()
    {
        StageFightAndWin();
        StageBoss();
        StopBot();
    }

    void StageFightAndWin()
    {
        if (!StartStage(FightStage, out ZidirUnit? hero, out StageMap? map)) return;
        UIController hud = UIController.Instance;
        // Past the mission-start label, the clock running, some way into the first zone.
        Frames(FightLeadFrames);
        bool fighting = false;
        for (int i = 0; i < FightLimit && !(fighting = Fighting(hero)); i++) Frames(1);
        Shot("stage_fight", 1, () =>
        {
            Check(fighting, "stage_fight: the hero is not firing at an enemy in view");
            Check(hud.panelIngameUI is { activeInHierarchy: true } && hud.modeCampaignUI is { activeInHierarchy: true }, "stage_fight: the HUD's control panel or campaign strip is hidden");
            Check(hud.textGameTime?.text is { } clock && clock != "00:00", "stage_fight: the stage clock has not run");
            Check(hud.textCoinCollected is { isActiveAndEnabled: true } && hud.iconZidirMapProgress?.anchoredPosition.X > 0f, "stage_fight: the coins or the progress icon do not show");
            HudControls? controls = hud.GetComponent<HudControls>();
            Check(controls is { shoot.isActiveAndEnabled: true, jump.isActiveAndEnabled: true, grenade.isActiveAndEnabled: true, pause.isActiveAndEnabled: true }, "stage_fight: a control of the HUD is missing");
            Check(ClearOfBanner(controls!.jump!) && ClearOfBanner(controls.shoot!), "stage_fight: jump or shoot lies under the banner");
        });

        // The final zone: the hero set down before its first trigger, the level's bounds open.
        Zidir.Stages.Map.Zone? final = map.mainZones.FirstOrDefault(z => z.isFinalZone);
        Check(final != null, $"stage_win: stage {FightStage} has no final zone");
        if (final == null) return;
        float entry = FirstTriggerX(final);
        Place(hero, new Vector2(entry - FinalZoneLead, hero.transform.position.Y));
        map.SetDefaultMapMargin();
        HudWin win = hud.hudWin!;
        for (int i = 0; i < FinalZoneLimit && !win.gameObject.activeInHierarchy; i++) Frames(1);
        Check(win.gameObject.activeInHierarchy, $"stage_win: stage {FightStage} did not end in a win within {FinalZoneLimit} frames");
        // The gems for the ads seen come over the win screen: the player answers OK, as an ad is closed.
        Frames(2);
        if (Popup.Instance.IsShowing) Popup.Instance.Yes();
        CloseFullScreenAd();
        Shot("stage_win", StageWinFrames, () =>
        {
            Check(win.gameObject.activeInHierarchy, "stage_win: the win screen is not showing");
            Check(win.stars[0].activeSelf && win.stars.Where(s => s.activeSelf).All(s => MathF.Abs(s.transform.localScale.X - 1f) < 0.01f), "stage_win: the stars have not landed");
            Check(win.winRewards.Any(r => r.type == RewardType.Coin), "stage_win: the rewards hold no coins");
            Check(win.rewardCells.Where(c => c.gameObject.activeSelf).Count() == Math.Min(win.winRewards.Count, win.rewardCells.Length), "stage_win: the rewards are not all shown");
            Check(win.rewardCells.Where(c => c.gameObject.activeSelf).All(c => c.icon is { enabled: true, sprite: not null }), "stage_win: a reward cell has no picture");
            Check(MapUtils.IsStagePassed(FightStage, Difficulty.Normal), $"stage_win: stage {FightStage} is not recorded as passed");
            Check(!Popup.Instance.IsShowing, "stage_win: a popup covers the win screen");
            foreach (Button b in new[] { win.btnHome!, win.btnSelectStage!, win.btnRetry!, win.btnNextStage! })
                Check(ClearOfSides(b) && ClearOfBanner(b), $"stage_win: {b.gameObject.name} touches the window's side or lies under the banner ({RectOf(b)})");
        });
    }

    void StageBoss()
    {
        if (!StartStage(BossStage, out ZidirUnit? hero, out StageMap? map)) return;
        TriggerPointBoss? arena = GameObject.FindAllActive<TriggerPointBoss>().FirstOrDefault();
        Check(arena != null, $"stage_boss: stage {BossStage} has no boss trigger");
        if (arena == null) return;
        Place(hero, new Vector2(arena.transform.position.X - ArenaLead, hero.transform.position.Y));
        map.SetDefaultMapMargin();
        UIController hud = UIController.Instance;
        for (int i = 0; i < BossLimit && !BossFighting(arena, hud); i++) Frames(1);
        Check(BossFighting(arena, hud), $"stage_boss: the boss of stage {BossStage} did not come within {BossLimit} frames");
        Shot("stage_boss", BossFightFrames, () =>
        {
            Check(arena.isTouched && arena.boss is { isDead: false, IsAlive: true }, "stage_boss: the boss came not through its trigger, or is gone");
            Check(arena.boss != null && InView(BattleCameraSeam.Current, arena.boss.transform.position), "stage_boss: the boss is outside the view");
            Check(hud.hudBoss?.hpBoss is { } bar && bar.transform.parent!.gameObject.activeInHierarchy && bar.fillAmount is > 0f and < 1f, "stage_boss: the boss bar is not up, worn by the fight");
            Check(hud.hudBoss?.iconBoss is { gameObject.activeInHierarchy: true, sprite: not null }, "stage_boss: the boss bar shows no icon");
            Check(hud.panelIngameUI is { activeInHierarchy: true }, "stage_boss: the HUD's control panel is hidden");
            Check(ClearOfAds(hud.hudBoss!.hpBoss!.rectTransform.parentRect!), "stage_boss: the boss bar lies under an ad");
        });
    }

    /// <summary>Loads the stage at Normal with the bot playing, and waits for the hero to be in and the run started.</summary>
    bool StartStage(string stage, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ZidirUnit? hero, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out StageMap? map)
    {
        GameData.currentStage = new StageData(stage, Difficulty.Normal);
        host.Scenes.Load(GamePlayScene.Name);
        AutoplayBot.Begin();
        for (int i = 0; i < StageStartLimit && !Started(); i++) Frames(1);
        hero = ZidirUnit.instance;
        map = GameController.Exists ? GameController.Instance.CampaignMap as StageMap : null;
        Check(Started() && map != null, $"stage {stage} did not start within {StageStartLimit} frames");
        return Started() && hero != null && map != null;
    }

    static bool Started() =>
        GameController.Exists && GameController.Instance.IsGameStarted && ZidirUnit.instance is { isDead: false, isGrounded: true } && UIController.Exists && UIController.Instance.panelIngameUI is { activeInHierarchy: true };

    /// <summary>The bot's keys let go and the host's own input back, for the shots after these.</summary>
    static void StopBot()
    {
        InputSystem input = InputSystem.Current;
        if (input.Source is AutoplayInput bot) input.Source = bot.Inner;
    }

    static bool Fighting(ZidirUnit hero)
    {
        if (!hero.isFiring || !GameController.Exists) return false;
        IBattleCamera view = BattleCameraSeam.Current;
        foreach (BaseUnit unit in GameController.Instance.activeUnits.Values)
            if (unit is BaseEnemy { isDead: false } enemy && enemy.gameObject.activeInHierarchy && InView(view, enemy.transform.position)) return HeroBulletsInFlight() > 0;
        return false;
    }

    static bool BossFighting(TriggerPointBoss arena, UIController hud) =>
        arena.boss is { isDead: false } && hud.hudBoss?.hpBoss?.transform.parent?.gameObject.activeInHierarchy == true
        && hud.hudBoss.infoBossMegatron is not { activeInHierarchy: true };

    /// <summary>The hero set down at <paramref name="at"/> (the body follows the transform at the next step).</summary>
    static void Place(ZidirUnit hero, Vector2 at) => hero.transform.position = new Vector3(at.X, at.Y, hero.transform.position.Z);

    /// <summary>The x of a zone's leftmost trigger (its entry), else its start wall's.</summary>
    static float FirstTriggerX(Zidir.Stages.Map.Zone zone)
    {
        float x = float.PositiveInfinity;
        foreach (Zidir.Stages.Map.MapTriggerPoint point in zone.GetComponentsInChildren<Zidir.Stages.Map.MapTriggerPoint>(true))
            x = MathF.Min(x, point.transform.position.X);
        return float.IsFinite(x) ? x : zone.wallStart?.transform.position.X ?? zone.transform.position.X;
    }
}

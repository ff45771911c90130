using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Menus.Hud;
using Zidir.Scenes;
using Zidir.Stages.Map.Triggers;
using Zidir.Tests.Shared;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using static Zidir.Game.Tests.Scenes.BattleTestFights;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The test battle's boss page, headless: it offers the six bosses, greyed without their
/// templates, and places a stage's boss trigger ahead of the hero, from which the stage's own flow
/// runs with the real HUD: the contact locks the arena and plays the warning, its end brings the
/// boss with its bar, and the walking robot's intro is the HUD's panel.
/// </summary>
public sealed class BattleTestBossTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly FrontDoorRig rig = new();

    public BattleTestBossTests()
    {
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1f, Dt);
        Zidir.Enemies.EnemyTemplates.RegisterAll();
    }

    public void Dispose() => rig.Dispose();

    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    static HudBoss HudBoss => UIController.Instance.hudBoss!;

    [Fact]
    public void The_boss_page_offers_the_six_bosses_greyed_exactly_when_their_template_is_missing()
    {
        if (!Picker.isOpen)
        {
            rig.Press(Key.G, Dt);
        }
        int page = Picker.Tabs.ToList().FindIndex(t => t.name == BattleTestPickerBosses.PageTitle);
        Assert.True(page >= 0, "the picker has a boss page");
        List<Button> cells = [.. Picker.PageCells(page)];

        Assert.Equal(["MEGATRON", "MEGATANK", "VENOM", "SUBMARINE", "PROFESSOR", "MONKEY"], cells.Select(c => c.name));
        Assert.All(BossTypes.All.Zip(cells), p => Assert.Equal((p.First, Templates.Exists(BossTypes.TemplatePath(p.First))), (p.First, p.Second.interactable)));
    }

    public static TheoryData<BossType> Bosses => new(BossTypes.All);

    static Type TriggerKind(BossType type) => type switch
    {
        BossType.Monkey => typeof(TriggerPointBossMonkey),
        BossType.Professor => typeof(TriggerPointBossProfessor),
        BossType.Venom => typeof(TriggerPointBossVenom),
        _ => typeof(TriggerPointBoss),
    };

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_pick_places_the_stage_trigger_ahead_whose_contact_locks_warns_and_brings_the_boss_at_the_enemy_level(BossType type)
    {
        BattleTestPickerEnemies enemies = Picker.GetComponent<BattleTestPickerEnemies>() ?? Picker.gameObject.AddComponent<BattleTestPickerEnemies>();
        enemies.level = 4;

        TriggerPointBoss trigger = Fights.PlaceTrigger(type, Picker) ?? throw new InvalidOperationException($"the {type} trigger was not placed");
        Assert.IsType(TriggerKind(type), trigger);
        BaseUnit player = GameController.Instance.Player!;
        float heroX = player.transform.position.X;
        if (type == BossType.Submarine) Assert.IsType<RubberBoat>(player);
        BattleTestArena span = Fights.span;

        // Placed: ahead of the hero, its walls down, nothing warned yet.
        Assert.Equal(4, trigger.levelInNormal);
        Assert.True(trigger.transform.position.X > heroX, $"the sensor at {trigger.transform.position.X} is ahead of the hero at {heroX}");
        Assert.InRange(heroX, BattleTestScene.MapLeft, span.left);
        Assert.False(trigger.lockWallLeft!.gameObject.activeSelf || trigger.lockWallRight!.gameObject.activeSelf);
        Assert.Equal((int)type, trigger.bossPrefab!.id);
        Assert.False(trigger.bossPrefab.gameObject.activeInHierarchy);
        rig.Seconds(0.5f, Dt);
        Assert.Null(trigger.boss);
        Assert.False(HudBoss.warning!.gameObject.activeSelf);
        Assert.Null(Fights.PlaceTrigger(BossType.Megatank, Picker)); // one fight at a time

        // Touched: the arena locks and the HUD's warning plays; the boss comes at its end.
        Touch(trigger);
        rig.Frames(2, Dt);
        Assert.True(trigger.isTouched);
        Assert.True(trigger.lockWallLeft.gameObject.activeSelf && trigger.lockWallRight.gameObject.activeSelf);
        CameraFollow camera = CameraFollow.Instance;
        Assert.Equal((trigger.lockWallLeft.transform.position.X, trigger.lockWallRight.transform.position.X), (camera.marginLeft, camera.marginRight));
        Assert.True(HudBoss.warning.gameObject.activeSelf, "the HUD's warning banner plays");
        BaseBoss boss = rig.AwaitBoss(trigger, Dt);

        Assert.Equal(((int)type, 4), (boss.id, boss.level));
        Vector2 home = new(trigger.basePosition!.position.X, trigger.basePosition.position.Y);
        Assert.Equal(span.right - BattleTestArena.BossInset, home.X, 3);
        Vector2 spawn = BattleTestPickerBosses.SpawnPoint(type, home);
        Assert.Equal(spawn.X, trigger.spawnPosition!.position.X, 3);
        Assert.Equal(spawn.Y, trigger.spawnPosition.position.Y, 3);
        if (type != BossType.Venom) Assert.Equal(home, boss.basePosition);
        Assert.Same(GameController.Instance.Player, boss.target);
        Assert.Same(boss, GameController.Instance.GetUnit(boss.gameObject));
        Assert.Equal(1f, HudBoss.hpBoss!.fillAmount);
        Assert.True(HudBoss.hpBoss.transform.parent!.gameObject.activeSelf, "the HUD's boss bar shows");
        Assert.True(Fights.isFighting);

        switch (type)
        {
            case BossType.Venom:
                var venom = Assert.IsType<BossVenom>(boss);
                Assert.True(venom.isInvisibleWhenActive);
                Assert.True(venom.FurthestLaserPoint!.position.X < venom.NearestLaserPoint!.position.X);
                Assert.InRange(venom.FurthestLaserPoint.position.X, span.left, trigger.playerStandPosition!.position.X);
                break;
            case BossType.Submarine:
                Assert.True(home.Y < BattleTestPickerBoat.SurfaceY);
                break;
            case BossType.Monkey:
                var monkey = Assert.IsType<BossMonkey>(boss);
                Assert.InRange(monkey.minionMostLeftPoint.X, trigger.playerStandPosition!.position.X, monkey.minionMostRightPoint.X);
                Assert.True(monkey.minionMostRightPoint.X < home.X);
                break;
            case BossType.Professor:
                Assert.True(home.Y > BattleTestScene.GroundY);
                var professor = Assert.IsType<BossProfessor>(boss);
                (float spawnLeft, float spawnRight) = (professor.pointSpawnLeft.X, professor.pointSpawnRight.X);
                Assert.True(spawnLeft < trigger.transform.position.X && spawnRight > trigger.transform.position.X);
                Assert.InRange(spawnRight, home.X, span.right);
                Assert.NotEmpty(professor.minionPrefabs); // the trigger's set-up gives him his minions
                break;
        }
        if (type != BossType.Submarine) Assert.Same(Hero, boss.target);
    }

    [Fact]
    public void With_no_room_ahead_the_arena_ends_at_the_map_and_its_sensor_stands_on_the_hero()
    {
        Hero.transform.position = new Vector3(BattleTestScene.MapRight - 3f, BattleTestScene.GroundY + 0.1f, 0f);
        rig.Seconds(1f, Dt);
        TriggerPointBoss trigger = Fights.PlaceTrigger(BossType.Megatank, Picker)!;
        BattleTestArena span = Fights.span;
        Assert.Equal(BattleTestScene.MapRight, span.right, 3);
        Assert.InRange(Hero.transform.position.X, span.left, span.right);
        Assert.Equal(Hero.transform.position.X, trigger.transform.position.X, 1);
        rig.Frames(2, Dt);
        Assert.True(trigger.isTouched, "the hero standing on the sensor sets it off");
        Assert.NotNull(rig.AwaitBoss(trigger, Dt));
    }

    [Fact]
    public void A_dead_boss_ends_the_fight_its_walls_and_trigger_go_the_camera_takes_the_map_again_so_the_next_can_start()
    {
        CameraFollow camera = CameraFollow.Instance;
        (float left, float right) = (camera.marginLeft, camera.marginRight);
        BaseBoss first = rig.StartBoss(BossType.Megatank, Dt);
        TriggerPointBoss trigger = Fights.trigger!;
        first.TakeDamage(first.stats.hp);
        first.Deactive();
        Assert.False(Fights.isFighting);
        rig.Frame(Dt);
        Assert.False(trigger.IsAlive, "the trigger goes with its walls");
        Assert.Equal((left, right), (camera.marginLeft, camera.marginRight));
        Assert.False(HudBoss.hpBoss!.transform.parent!.gameObject.activeSelf, "the boss bar hides");
        Assert.NotNull(rig.StartBoss(BossType.Monkey, Dt));
    }

    [Fact]
    public void After_a_boss_dies_and_the_finish_has_run_the_hero_plays_again_and_the_next_boss_hurts_him()
    {
        BaseBoss first = rig.StartBoss(BossType.Megatank, Dt);
        first.TakeDamage(first.stats.hp * 2f);
        rig.Host.StepUntil(() => Hero.skeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name == Hero.victory, "the victory pose", Dt, 600);
        rig.Seconds(3f, Dt);

        ZidirUnit hero = Hero;
        Assert.True(hero.enabled, "the hero stays in his victory pose");
        Assert.False(hero.isImmortal);
        Assert.True(UIController.Instance.panelIngameUI!.activeSelf, "the HUD's controls are back");
        float x = hero.transform.position.X;
        rig.App.Keys.Press(Key.D);
        rig.Seconds(0.5f, Dt);
        rig.App.Keys.Release(Key.D);
        Assert.True(hero.transform.position.X > x + 0.5f, $"the hero did not run: {x} to {hero.transform.position.X}");
        rig.App.Keys.Press(Key.J);
        rig.Seconds(0.3f, Dt);
        Assert.True(hero.isFiring);
        rig.App.Keys.Release(Key.J);

        first.Deactive();
        rig.Frame(Dt);
        BaseBoss next = rig.StartBoss(BossType.Monkey, Dt);
        float hp = hero.stats.hp;
        hero.TakeDamage(next.GetCurentAttackData());
        Assert.True(hero.stats.hp < hp, "the next boss's hit is blocked");
    }

    [Fact]
    public void The_walking_robots_intro_is_the_huds_panel_whose_fight_button_answers_it_once()
    {
        int answers = 0;
        new GameObject("Intro Listener").AddComponent<Probe>().RegisterListener(EventID.ShowInfoBossDone, (_, _) => answers++);

        Picker.PostEvent(EventID.ShowInfoBossMegatron);
        rig.Frame(Dt);
        Assert.True(IntroPanel.activeInHierarchy, "the HUD shows the intro panel");
        Assert.Equal(0, answers);

        rig.PressFight(Dt);
        rig.Frames(2, Dt);
        Assert.Equal(1, answers);
    }
}

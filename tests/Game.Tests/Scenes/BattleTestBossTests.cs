using System.Globalization;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Physics;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;
using Zidir.Tests.Shared;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The test battle's boss page, headless: it offers the six bosses, greyed without their
/// templates, and starts a fight as a boss trigger does, here with a probe boss of the test's own
/// template (the real boss paths are left to the bosses' own registrations).
/// </summary>
public sealed class BattleTestBossTests : IDisposable
{
    const float Dt = 1f / 60f;
    const string ProbePath = "Tests/Boss Probe";

    readonly FrontDoorRig rig = new();
    readonly ProbeHud hud = new();

    public BattleTestBossTests()
    {
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1f, Dt);
        HudSeam.Install(hud);
        if (!Templates.Exists(ProbePath))
            Templates.Register(ProbePath, () =>
            {
                var go = new GameObject("Boss Probe") { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
                go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 2f);
                go.AddComponent<Rigidbody2D>().gravityScale = 0f;
                go.AddComponent<BossProbe>();
                return go;
            });
    }

    public void Dispose() => rig.Dispose();

    static BattleTestPicker Picker => GameObject.FindActive<BattleTestPicker>() ?? throw new InvalidOperationException("no picker in the scene");

    static BattleTestPickerBosses Fights => Picker.GetComponent<BattleTestPickerBosses>()!;

    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    static Template Probe => Templates.Get(ProbePath)!;

    /// <summary>A boss of the test's own: notes what it was given when it was activated.</summary>
    sealed class BossProbe : BaseBoss
    {
        public readonly List<(int id, int level, Vector2 position, Vector2 basePosition, bool invisible, BossArena? arena)> activations = [];
        BossArena? arena;

        public override void LoadStatAsset() =>
            baseStats = Resources.Load<SO_BaseUnitStats>(string.Format(CultureInfo.InvariantCulture, PracticeTarget.StatPath, level));

        protected override void ClearActionFlags() { }

        public override void SetUpFight(BossArena arena)
        {
            this.arena = arena;
            if (arena.furthestLaserPoint != null) isInvisibleWhenActive = true;
        }

        public override void Active(int id, int level, Vector2 position)
        {
            activations.Add((id, level, position, basePosition, isInvisibleWhenActive, arena));
            base.Active(id, level, position);
        }
    }

    sealed class ProbeHud : HudSeam.NoHud
    {
        public List<float> BossHp { get; } = [];

        public override void UpdateBossHP(float percent) => BossHp.Add(percent);
    }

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

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_fight_starts_as_its_trigger_would_at_the_enemy_level_inside_its_arena(BossType type)
    {
        BattleTestPickerEnemies enemies = Picker.GetComponent<BattleTestPickerEnemies>() ?? Picker.gameObject.AddComponent<BattleTestPickerEnemies>();
        enemies.level = 4;
        float heroX = Hero.transform.position.X;

        var boss = Assert.IsType<BossProbe>(Fights.StartFight(type, Probe, Picker));

        if (type == BossType.Submarine) heroX = GameController.Instance.Player!.transform.position.X; // the boat's place
        var (id, level, position, basePosition, invisible, arena) = Assert.Single(boss.activations);
        Assert.Equal(((int)type, 4), (id, level));
        Assert.NotNull(arena);
        Vector2 home = arena.basePosition;
        BattleTestArena span = Fights.span;
        Assert.Equal(span.right - BattleTestArena.BossInset, home.X, 3);
        Assert.InRange(heroX, span.left, home.X);
        Assert.Equal(BattleTestPickerBosses.SpawnPoint(type, home), position);
        Assert.Equal(type == BossType.Venom ? Vector2.Zero : home, basePosition);
        Assert.Equal(type == BossType.Venom, invisible);
        Assert.Same(GameController.Instance.Player, boss.target);
        Assert.Same(boss, GameController.Instance.GetUnit(boss.gameObject));
        Assert.Equal(1f, hud.BossHp[^1]);
        Assert.True(Fights.isFighting);
        Assert.Null(Fights.StartFight(type, Probe, Picker)); // one fight at a time

        switch (type)
        {
            case BossType.Venom:
                Assert.True(arena.furthestLaserPoint!.position.X < arena.nearestLaserPoint!.position.X);
                Assert.InRange(arena.furthestLaserPoint.position.X, span.left, heroX);
                break;
            case BossType.Submarine:
                RubberBoat boat = Assert.IsType<RubberBoat>(GameController.Instance.Player);
                Assert.Same(boat, boss.target);
                Assert.True(home.Y < BattleTestPickerBoat.SurfaceY);
                break;
            case BossType.Monkey:
                Assert.InRange(arena.minionMostLeftPoint.X, heroX, arena.minionMostRightPoint.X);
                Assert.True(arena.minionMostRightPoint.X < home.X);
                break;
            case BossType.Professor:
                Assert.True(home.Y > BattleTestScene.GroundY);
                Assert.True(arena.minionSpawnLeftPoint.X < heroX && arena.minionSpawnRightPoint.X > heroX);
                Assert.InRange(arena.minionSpawnRightPoint.X, home.X, span.right);
                break;
        }
        if (type != BossType.Submarine) Assert.Same(Hero, boss.target);
    }

    [Fact]
    public void A_dead_boss_ends_the_fight_so_the_next_can_start()
    {
        BaseBoss first = Fights.StartFight(BossType.Megatank, Probe, Picker)!;
        first.TakeDamage(first.stats.hp);
        first.Deactive();
        Assert.False(Fights.isFighting);
        Assert.NotNull(Fights.StartFight(BossType.Monkey, Probe, Picker));
    }

    [Fact]
    public void After_a_boss_dies_and_the_finish_has_run_the_hero_plays_again_and_the_next_boss_hurts_him()
    {
        BaseBoss first = Fights.StartFight(BossType.Megatank, Probe, Picker)!;
        first.TakeDamage(first.stats.hp * 2f);
        rig.Host.StepUntil(() => Hero.skeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name == Hero.victory, "the victory pose", Dt, 600);
        rig.Seconds(3f, Dt);

        ZidirUnit hero = Hero;
        Assert.True(hero.enabled, "the hero stays in his victory pose");
        Assert.False(hero.isImmortal);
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
        BaseBoss next = Fights.StartFight(BossType.Monkey, Probe, Picker)!;
        float hp = hero.stats.hp;
        hero.TakeDamage(next.GetCurentAttackData());
        Assert.True(hero.stats.hp < hp, "the next boss's hit is blocked");
    }

    [Fact]
    public void The_walking_robots_intro_is_answered_at_once()
    {
        int answers = 0;
        GameObject listener = new("Intro Listener");
        listener.AddComponent<Probe>().RegisterListener(EventID.ShowInfoBossDone, (_, _) => answers++);
        _ = Fights ?? throw new InvalidOperationException("no boss page");

        Picker.PostEvent(EventID.ShowInfoBossMegatron);

        Assert.Equal(1, answers);
        Assert.Equal(1, Fights.introsAnswered);
    }
}

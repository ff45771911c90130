/*
 * Drives the professor past the loss of its satellites into its minion phase, and checks the fill
 * of its minion set-up from an arena. UntilLaugh brings the fight to the laugh, from which the
 * tests step time to the waves, kill minions and watch the immortality. The boss's minions map is
 * the shared state: its count shows how far the waves have come, and the deaths of its members end
 * the immortality.
 */
using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>Without satellites: the laugh, immortality, two minion waves, and the sweep once they are dead.</summary>
public sealed class ProfessorMinionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no fight is shared between tests.
    /// </summary>
    readonly ProfessorFight fight = new();

    public void Dispose() => fight.Dispose();

    BossProfessor Boss => fight.Boss;

    /// <summary>Every satellite destroyed, then the lab home from its sweep: it laughs.</summary>
    void UntilLaugh()
    {
        fight.Arrive();
        // The satellites go only after the arrival, and the sweep's tell must then be completed by
        // hand, as the laugh comes after that sweep.
        for (int i = 0; i < Boss.satellites.Length; i++) fight.Destroy(i);
        fight.Until(() => ProfessorFight.Playing(Boss, 1) == ProfessorRig.Pulse, "the sweep's tell", limit: 4000);
        ProfessorFight.Anim(Boss).RaiseComplete(1);
        fight.Until(() => ProfessorFight.Playing(Boss, 1) == ProfessorRig.Laugh, "the laugh", limit: 4000);
    }

    /// <summary>
    /// Copied into a list, so that indexes and loops hold still while deaths change the map.
    /// </summary>
    List<BaseEnemy> Minions() => [.. Boss.minions.Values.Cast<BaseEnemy>()];

    [Fact]
    public void With_no_satellite_left_it_laughs_turns_immortal_after_three_seconds_and_calls_two_waves_of_two()
    {
        UntilLaugh();
        Assert.True(Boss.isAtBase);
        Assert.False(Boss.isImmortal);
        // Stops 0.1 s short of the delay; the next 0.15 s ends 0.05 s past it, which pins the
        // moment from both sides.
        fight.Seconds(BossProfessor.DelayImmortalSpawnSeconds - 0.1f);
        Assert.False(Boss.isImmortal);
        Assert.Empty(Boss.minions);
        fight.Seconds(0.15f);
        Assert.True(Boss.isImmortal);
        Assert.False(Boss.bodyCollider!.enabled);
        Assert.Equal(2, Boss.minions.Count);
        fight.Seconds(BossProfessor.MinionWaveSeconds);
        Assert.Equal(4, Boss.minions.Count);
        // Time enough for a further wave, so an unchanged count shows that the waves stop at two.
        fight.Seconds(3f);
        Assert.Equal(4, Boss.minions.Count);

        List<BaseEnemy> minions = Minions();
        Assert.Equal(2, minions.Count(m => m.transform.position.X == ProfessorFight.SpawnLeft.X));
        Assert.Equal(2, minions.Count(m => m.transform.position.X == ProfessorFight.SpawnRight.X));
        Assert.All(minions, m =>
        {
            Assert.Equal(-1, m.zoneId);
            Assert.True(m.isRunPassArea);
            Assert.Same(fight.Hero, m.target);
            Assert.Same(m, fight.Battle.GetUnit(m.gameObject));
            Assert.InRange(m.level, fight.Record.EnemyMinLevel, fight.Record.EnemyMaxLevel);
        });
    }

    [Fact]
    public void When_the_last_minion_dies_it_turns_mortal_and_flies_over_the_hero_to_sweep()
    {
        UntilLaugh();
        fight.Until(() => Boss.minions.Count == 4, "both waves");
        List<BaseEnemy> minions = Minions();
        // The hero starts at x = 1; moving him to -3 makes the last check prove that the sweep
        // goes to where he is now.
        fight.Hero.transform.position = new Vector3(-3f, 0f, 0f);
        // A minion has 10 hit points, so 100 kills it; with three of four dead the boss must still
        // be immortal.
        for (int i = 0; i < 3; i++) minions[i].TakeDamage(100f);
        Assert.True(Boss.isImmortal);
        minions[3].TakeDamage(100f);
        Assert.False(Boss.isImmortal);
        Assert.True(Boss.bodyCollider!.enabled);

        fight.Until(() => ProfessorFight.Playing(Boss, 1) == ProfessorRig.Pulse, "the sweep's tell");
        Assert.Equal(-3f, Boss.transform.position.X, 3);
    }

    [Fact]
    public void Minions_killed_before_the_second_wave_end_the_immortality_while_the_second_wave_still_comes()
    {
        UntilLaugh();
        fight.Until(() => Boss.minions.Count == 2, "the first wave");
        foreach (BaseEnemy m in Minions()) m.TakeDamage(100f);
        Assert.False(Boss.isImmortal);
        fight.Seconds(BossProfessor.MinionWaveSeconds + 0.05f);
        // These two belong to the second wave; had the first two stayed in the map after death,
        // the count would be 4.
        Assert.Equal(2, Boss.minions.Count);
    }
}

/// <summary>The set-up a creator without a trigger of its own gives the professor.</summary>
public sealed class ProfessorSetUpTests
{
    [Fact]
    public void The_arena_gives_the_minion_entries_and_the_registered_soldier_kinds_become_its_minion_templates()
    {
        // Must run before the set-up, which takes its templates from the registered kinds.
        Zidir.Enemies.Kinds.SoldiersTemplates.EnsureRegistered();
        var arena = new BossArena
        {
            basePosition = ProfessorFight.Base,
            minionSpawnLeftPoint = new System.Numerics.Vector2(-9f, 0.5f),
            minionSpawnRightPoint = new System.Numerics.Vector2(9f, 0.5f),
        };
        using var fight = new ProfessorFight(setUp: b =>
        {
            b.minionPrefabs = [];
            b.SetUpFight(arena);
        });
        BossProfessor boss = fight.Boss;
        Assert.Equal(ProfessorTemplates.Path, BossTypes.TemplatePath(BossType.Professor));
        Assert.Equal((arena.minionSpawnLeftPoint, arena.minionSpawnRightPoint), (boss.pointSpawnLeft, boss.pointSpawnRight));
        Assert.Equal(ProfessorTemplates.MinionKinds.Order(), boss.minionPrefabs.Select(m => m.id).Order());
        Assert.All(boss.minionPrefabs, m => Assert.False(m.gameObject.activeSelf));

        // The templates are inactive, so the spawned minion has to be switched on, which is
        // checked next.
        boss.SpawnMinionsFromSide(boss.pointSpawnLeft);
        BaseEnemy minion = Assert.Single(boss.minions.Values.Cast<BaseEnemy>());
        Assert.True(minion.gameObject.activeSelf);
        Assert.Contains(minion.id, ProfessorTemplates.MinionKinds);
        Assert.Equal(arena.minionSpawnLeftPoint.X, minion.transform.position.X, 3);
    }
}

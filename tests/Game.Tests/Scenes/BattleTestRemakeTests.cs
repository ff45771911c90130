/*
 * Runs a headless battle in which two riflemen fight the hero, then replaces or revives him and
 * checks that they go on fighting. The tests start with RiflemenFighting, which proves that both
 * aim at the current hero before anything changes. Remade swaps him through a gun pick, and
 * AssertFightingTheNewHero then checks targets and damage. Hero is looked up afresh at each read,
 * so the old one must be kept in a variable or argument before the swap.
 */
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Scenes;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The hero made again by a pick while enemies are out (alive, or after he died): no enemy stays
/// aimed at the hero who left; they take the new one and keep fighting him.
/// </summary>
public sealed class BattleTestRemakeTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly FrontDoorRig rig = new();

    public BattleTestRemakeTests()
    {
        rig.EnterBattleWithoutTargets(Dt);
    }

    public void Dispose() => rig.Dispose();

    static BattleTestPicker Picker => GameObject.FindActive<BattleTestPicker>() ?? throw new InvalidOperationException("no picker in the scene");

    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    /// <summary>Two riflemen out ahead, each fighting the hero.</summary>
    List<BaseEnemy> RiflemenFighting()
    {
        BattleTestPickerEnemies enemies = Picker.GetComponent<BattleTestPickerEnemies>()!;
        List<BaseEnemy> out_ = [enemies.Spawn(EnemyKinds.Get(EnemyKinds.Rifle))!, enemies.Spawn(EnemyKinds.Get(EnemyKinds.Rifle))!];
        // About 180 frames, run before the target check because the riflemen need time to take
        // aim.
        rig.Seconds(3f, Dt);
        foreach (BaseEnemy enemy in out_) Assert.Same(Hero, enemy.target);
        return out_;
    }

    /// <summary>The hero made again by a gun pick; the old one is gone.</summary>
    ZidirUnit Remade(ZidirUnit before)
    {
        BattleTestPickerGuns.Pick(Picker, StaticValue.GUN_ID_M4);
        rig.Seconds(0.5f, Dt);
        Assert.False(before.IsAlive);
        Assert.NotSame(before, Hero);
        return Hero;
    }

    void AssertFightingTheNewHero(List<BaseEnemy> riflemen, ZidirUnit hero)
    {
        // Goes through the whole registry, not just the two riflemen; an enemy without a target
        // passes this check.
        foreach (BaseUnit unit in GameController.Instance.activeUnits.Values)
            if (unit is BaseEnemy { target: { } aimed }) Assert.True(aimed.IsAlive, $"{unit} is aimed at a destroyed hero");
        // Read before the six seconds run, so a drop can only come from the fight that follows.
        float hp = hero.stats.hp;
        rig.Seconds(6f, Dt);
        foreach (BaseEnemy enemy in riflemen)
        {
            Assert.True(enemy.enabled, $"{enemy} stands disabled");
            Assert.Same(hero, enemy.target);
        }
        Assert.True(hero.stats.hp < hp, "no enemy fired at the new hero");
    }

    [Fact]
    public void A_gun_pick_while_enemies_fight_leaves_them_fighting_the_new_hero()
    {
        List<BaseEnemy> riflemen = RiflemenFighting();
        ZidirUnit hero = Remade(Hero);
        AssertFightingTheNewHero(riflemen, hero);
    }

    [Fact]
    public void A_hero_made_again_after_his_death_is_fought_as_after_a_revive()
    {
        List<BaseEnemy> riflemen = RiflemenFighting();
        ZidirUnit dead = Hero;
        // Ten times his full health, so one hit kills him whatever he has left: with 100 at most,
        // it deals 1000.
        dead.TakeDamage(dead.stats.maxHp * 10f);
        Assert.True(dead.isDead);
        rig.Seconds(4f, Dt);
        ZidirUnit hero = Remade(dead);
        Assert.False(GameController.Instance.IsPaused);
        AssertFightingTheNewHero(riflemen, hero);
    }

    [Fact]
    public void A_revive_wakes_the_hero_and_the_enemies_his_death_put_to_sleep()
    {
        List<BaseEnemy> riflemen = RiflemenFighting();
        ZidirUnit hero = Hero;
        hero.TakeDamage(hero.stats.maxHp * 10f);
        rig.Seconds(4f, Dt);
        // Proves that he was asleep, without which the enabled check after the revive would show
        // nothing.
        Assert.False(hero.enabled);

        hero.OnReviveByGem();

        // No frame runs after the revive, so the waking must be complete when the call returns.
        Assert.True(hero.enabled && !hero.isDead && !GameController.Instance.IsPaused);
        Assert.All(riflemen, enemy => Assert.True(enemy.enabled));
    }
}

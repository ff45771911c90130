/*
 * Plays the submarine boss through a scripted fight to check how it dies, that its rig holds the
 * animations it names, and that its warm frames allocate nothing. xUnit builds the class anew for
 * each test, so the fight starts fresh and is disposed afterwards. Each test begins with Surfaced,
 * which leaves the rack rising, then alternates two steps: RaiseComplete(0) ends the animation on
 * track 0, and Seconds runs the timers that follow. The order matters, because a completion
 * applies to whatever is playing at that moment.
 */
using Zidir.Art.Bosses;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Kinds;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The submarine's death, its animations against its rig, and its frames once warm.</summary>
public sealed class SubmarineDeathTests : IDisposable
{
    readonly SubmarineFight fight = new();

    public void Dispose() => fight.Dispose();

    static AttackData Hit(float damage) => new(null, damage, 0f, false, WeaponType.NormalGun, -1, null);

    [Fact]
    public void A_hit_for_exactly_the_remaining_hp_empties_the_bar_ends_the_fight_once_and_sends_the_marines_away()
    {
        BossSubmarine boss = fight.Surfaced();
        SubmarineFight.Anim(boss).RaiseComplete(0);
        // Three rockets 0.6 s apart, then 0.6 s for the hatch animation to begin: 2.4 s in all,
        // after which the next completion lets a marine out.
        fight.Seconds(3 * 0.6f + 0.6f);
        SubmarineFight.Anim(boss).RaiseComplete(0);   // the hatch: the first marine is out
        EnemyMarine marine = boss.activeMarines.Values.Single();
        fight.Frames(1);   // its first frame: it hears the boss from now on

        boss.TakeDamage(Hit(boss.stats.hp - 100f));
        // Clearing here leaves only the killing hit's posts, so the list can be compared whole and
        // in order, and its parameters read by index.
        fight.Posts.Clear();
        boss.TakeDamage(Hit(100f));

        Assert.True(boss.isDead);
        Assert.Equal(0f, fight.Hud.BossHp[^1]);
        Assert.Equal(StaticValue.ID_BOSS_SUBMARINE, fight.Hud.Icons[^1]);
        Assert.Equal([3.5f], fight.Camera.SlowMotions);
        Assert.Equal(
            [EventID.FinishStage, EventID.FinalBossDie, EventID.BossSubmarineDie, EventID.UnitDie],
            fight.Posts.Select(p => p.id));
        Assert.Equal(BaseEnemy.BossFinishStageDelay, fight.Posts[0].param);
        Assert.Equal(StaticValue.ID_BOSS_SUBMARINE, fight.Posts[1].param);
        Assert.False(marine.gameObject.activeSelf);
        Assert.Equal(SubmarineRig.Die, SubmarineFight.Playing(boss));

        // Dead, it neither spawns nor fires nor listens; its death animation takes it away.
        boss.TakeDamage(Hit(100f));
        fight.Arms.Root.Post(EventID.BoatTriggerWater, boss.transform.position);
        // Two seconds outlast the 1.5 s between marines, so a wave still running after death would
        // show up as a new marine.
        fight.Seconds(2f);
        Assert.True(boss.gameObject.activeSelf);
        Assert.Equal(1, fight.Count(EventID.FinalBossDie));
        Assert.Equal(1, fight.Count(EventID.UnitDie));
        Assert.Empty(GameObjectsOf<EnemyMarine>());
        SubmarineFight.Anim(boss).RaiseComplete(0);
        Assert.False(boss.gameObject.activeSelf);
        Assert.Null(fight.Arms.Root.GetUnit(boss.gameObject));
    }

    static List<T> GameObjectsOf<T>() where T : class => Zidir.Engine.Core.GameObject.FindAllActive<T>();

    [Fact]
    public void Every_animation_the_template_names_is_in_the_rig_and_a_whole_rage_cycle_logs_no_missing_one()
    {
        using var log = new LogCapture();
        BossSubmarine boss = fight.Surfaced();
        var data = boss.skeletonAnimation!.SkeletonData;
        foreach (string name in new[] { boss.idle, boss.idleToRocket, boss.shootRocket, boss.shootTorpedo, boss.spawn, boss.goreTell }.Concat(boss.dieAnimationNames))
            Assert.True(data.FindAnimation(name) != null, $"the rig has no '{name}'");

        SubmarineFight.SetHp(boss, 0.5f);
        SubmarineFight.Anim(boss).RaiseComplete(0);
        // At half hit points the rage cycle runs: five rockets and 0.6 s, then five torpedoes and
        // 0.6 s, 7.2 s before the hatch animation is completed by hand.
        fight.Seconds(5 * 0.6f + 0.6f + 5 * 0.6f + 0.6f);
        SubmarineFight.Anim(boss).RaiseComplete(0);
        fight.Seconds(3 * 1.5f);
        boss.CheckEnableGore();
        boss.TakeDamage(Hit(boss.stats.hp));
        fight.Seconds(3f);

        Assert.Empty(log.All("has no animation"));
    }

    [Fact]
    public void Once_warm_its_frames_allocate_nothing_while_a_salvo_flies_or_it_waits()
    {
        BossSubmarine boss = fight.Surfaced();
        SubmarineFight.Anim(boss).RaiseComplete(0);
        fight.Seconds(3 * 0.6f + 0.05f);   // a salvo out: the rockets steer in flight
        Assert.Equal(0, AllocationCheck.Quietest(() => fight.Frames(10)));
    }
}

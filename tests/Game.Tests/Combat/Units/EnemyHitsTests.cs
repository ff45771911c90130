/*
 * Follows a hit on an enemy from TakeDamage to all that comes of it: lost hit points, death posts
 * and drops, the health bar, the blink, stuns, the return to the pool and the end of a boss stage.
 * Each test builds its enemies on an EnemyRig, which records the posted events, drops and HUD
 * calls in order. Whatever takes time, such as a stun or the slow motion, moves on only when the
 * test advances rig.Units, so the waits are chosen to fall shortly before and after a limit.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Combat.Units;

public sealed class EnemyHitsTests : IDisposable
{
    readonly EnemyRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_hit_of_the_remaining_hp_kills_and_posts_one_death_with_its_packet_and_a_second_packet_does_nothing()
    {
        RigEnemy enemy = rig.Enemy(hp: 3f);
        // The second packet is critical because a critical hit has a post of its own; one post in
        // total then shows that a dead enemy skips that as well.
        AttackData killing = EnemyRig.Hit(3f), second = EnemyRig.Hit(5f, critical: true);

        enemy.TakeDamage(killing);
        Assert.True(enemy.isDead);
        Assert.Equal(EnemyState.Die, enemy.state);
        var (id, param) = Assert.Single(rig.Posts);
        var death = Assert.IsType<UnitDieData>(param);
        Assert.Equal(EventID.UnitDie, id);
        Assert.Same(enemy, death.unit);
        // The death carries the very packet that killed, so listeners can read the attacker and
        // weapon from it.
        Assert.Same(killing, death.attackData);

        enemy.TakeDamage(second);
        enemy.TakeDamage(1f);
        Assert.Single(rig.Posts);
        Assert.Equal(0f, enemy.stats.hp);
        // The drop is bound to the death, so the later hits must not bring another.
        Assert.Single(rig.Drops.Spawns);
    }

    [Fact]
    public void Flat_damage_kills_once_and_posts_the_death_without_a_packet()
    {
        RigEnemy enemy = rig.Enemy(hp: 3f);
        enemy.TakeDamage(1f);
        Assert.Empty(rig.Posts);
        enemy.TakeDamage(1_000_000f);
        enemy.TakeDamage(1_000_000f);
        // A packet after a death by flat damage must not post a second death either.
        enemy.TakeDamage(EnemyRig.Hit(1f));

        var (_, param) = Assert.Single(rig.Posts);
        var death = Assert.IsType<UnitDieData>(param);
        Assert.Same(enemy, death.unit);
        Assert.Null(death.attackData);
    }

    [Fact]
    public void Immortal_enemies_and_hits_of_a_dead_attacker_change_nothing_and_post_nothing()
    {
        RigEnemy enemy = rig.Enemy(hp: 3f);
        RigEnemy deadAttacker = rig.Enemy();
        // Set directly instead of through a killing hit, so the attacker posts no death of its own
        // and the list stays empty.
        deadAttacker.isDead = true;

        // Critical on purpose: the hit must be dropped before the critical post, not only before
        // the damage.
        enemy.TakeDamage(EnemyRig.Hit(10f, deadAttacker, critical: true));
        enemy.isImmortal = true;
        enemy.TakeDamage(EnemyRig.Hit(10f));
        enemy.TakeDamage(10f);

        Assert.Equal(3f, enemy.stats.hp);
        Assert.False(enemy.isDead);
        Assert.Empty(rig.Posts);
    }

    [Theory]
    [InlineData(50f, 12f)]   // exactly half: the bonus applies
    [InlineData(49f, 10f)]
    public void The_high_hp_debuff_raises_a_hit_from_half_health_up(float hp, float dealt)
    {
        RigEnemy enemy = rig.Enemy(hp: 100f);
        // Set after the enemy is made, so the maximum stays 100 and the value is also the
        // percentage of health.
        enemy.stats.SetStats(hp, StatsType.Hp);
        AttackData hit = EnemyRig.Hit(10f, debuffs: new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 20f));

        enemy.TakeDamage(hit);

        // With the bonus of 20 percent, 10 becomes 12 and 50 falls to 38; at 49 the plain 10
        // leaves 39.
        Assert.Equal(hp - dealt, enemy.stats.hp, 3);
        Assert.Equal(dealt, hit.damage, 3);   // changed in place, for later victims of the packet
    }

    [Fact]
    public void A_critical_hit_is_posted_even_when_a_reflect_leaves_no_damage_and_the_bar_still_shows()
    {
        RigEnemy boss = rig.Enemy(hp: 100f);
        boss.isFinalBoss = true;

        // The reflect sets the damage to 0 for a final boss, so the critical post and the bar
        // cannot depend on damage being dealt, while the blink does.
        boss.TakeDamage(EnemyRig.Hit(10f, critical: true, debuffs: new DebuffData(DebuffType.Reflect, 0f, 15f)));

        Assert.Equal([EventID.GetCriticalHit], rig.PostedIds);
        Assert.Equal(100f, boss.stats.hp);
        Assert.False(boss.isBlinkingEffect);
        Assert.True(BarShown(boss));
    }

    /// <summary>
    /// The bar is shown and hidden through its parent object, so the bar's own active flag would
    /// not tell.
    /// </summary>
    static bool BarShown(BaseEnemy enemy) => enemy.healthBar!.transform.parent!.gameObject.activeSelf;

    [Fact]
    public void The_bar_follows_the_hit_points_and_hides_two_seconds_after_the_last_hit()
    {
        RigEnemy enemy = rig.Enemy(hp: 100f);
        Assert.False(BarShown(enemy));
        Assert.Equal(2f, enemy.healthBar!.size.X, 3);

        enemy.TakeDamage(25f);
        // The width follows the share of hit points: 2 at full health, 1.5 at 75 of 100, 1 at 50.
        Assert.Equal(1.5f, enemy.healthBar.size.X, 3);
        Assert.True(BarShown(enemy));
        rig.Units.Seconds(1.5f);
        enemy.TakeDamage(25f);
        // Three seconds after the first hit but only 1.5 after the second, so the bar is still up
        // only if the second hit restarted the wait.
        rig.Units.Seconds(1.5f);
        Assert.True(BarShown(enemy));
        // Now 2.1 s after the second hit, just past the two seconds.
        rig.Units.Seconds(0.6f);
        Assert.False(BarShown(enemy));
        Assert.Equal(1f, enemy.healthBar.size.X, 3);
    }

    [Fact]
    public void A_hit_blinks_the_skeleton_red_for_a_tenth_of_a_second()
    {
        RigEnemy enemy = rig.Enemy<RigEnemy>(rig: true);
        enemy.TakeDamage(1f);
        // Two frames are about 0.03 s, inside the blink. Red stays at 1 while green and blue drop,
        // which tints the skeleton red.
        rig.Units.Frames(2);
        Color mid = enemy.skeletonAnimation!.Skeleton.Color;
        Assert.True(enemy.isBlinkingEffect);
        Assert.Equal(1f, mid.r);
        Assert.True(mid.g < 1f && mid.b < 1f);

        rig.Units.Seconds(0.2f);
        Assert.False(enemy.isBlinkingEffect);
        Assert.Equal(Color.white, enemy.skeletonAnimation.Skeleton.Color);
    }

    [Fact]
    public void An_enemy_activated_invisible_fades_in_over_two_and_a_half_seconds()
    {
        RigEnemy enemy = rig.Enemy<RigEnemy>(rig: true);
        // The rig hands out an enemy that is already active, so it is put away and activated
        // again; the flag is read on activation and has to be set before it.
        enemy.Deactive();
        enemy.isInvisibleWhenActive = true;
        enemy.Active(1, 1, Vector2.Zero);
        Assert.Equal(0f, enemy.skeletonAnimation!.Skeleton.A);

        rig.Units.Seconds(1.25f);
        // Halfway through the fade. The range is wide because only a partial value matters here,
        // not the shape of the curve.
        Assert.InRange(enemy.skeletonAnimation.Skeleton.A, 0.1f, 0.9f);
        // 2.6 s in total, just past the fade's end.
        rig.Units.Seconds(1.35f);
        Assert.Equal(1f, enemy.skeletonAnimation.Skeleton.A);
    }

    public static TheoryData<string> StunImmune() => ["final boss", "mini boss", "vehicle"];

    [Fact]
    public void A_stun_stops_a_soldier_for_its_duration_and_a_second_stun_meanwhile_is_ignored()
    {
        RigEnemy soldier = rig.Enemy();
        soldier.Rigid!.velocity = new Vector2(3f, 1f);

        soldier.GetStun(2f);
        Assert.True(soldier.isStun);
        // The component is switched off while stunned, so the end of the stun cannot rest on the
        // enemy's own update.
        Assert.False(soldier.enabled);
        Assert.Equal(Vector2.Zero, soldier.Rigid.velocity);
        rig.Units.Seconds(1f);
        // If this stun counted, the enemy would be held until 6 s; it is free at 2.1 s, so only
        // the first one ran.
        soldier.GetStun(5f);
        rig.Units.Seconds(1.1f);

        Assert.False(soldier.isStun);
        Assert.True(soldier.enabled);
        Assert.Equal(BaseEnemy.AngularDragNormal, soldier.Rigid.angularDrag);
    }

    [Theory]
    [MemberData(nameof(StunImmune))]
    public void Bosses_and_vehicles_are_never_stunned(string kind)
    {
        // A vehicle is a kind of its own, while the two bosses are ordinary enemies with a flag
        // set.
        RigEnemy enemy = kind == "vehicle" ? rig.Enemy<VehicleEnemy>() : rig.Enemy();
        enemy.isFinalBoss = kind == "final boss";
        enemy.isMiniBoss = kind == "mini boss";

        enemy.TakeDamage(EnemyRig.Hit(1f, debuffs: new DebuffData(DebuffType.Stun, 2f, 0f)));

        Assert.False(enemy.isStun);
        Assert.True(enemy.enabled);
    }

    [Fact]
    public void A_death_leaves_combat_and_its_layers_and_the_end_of_its_animation_returns_it_to_the_pool()
    {
        RigEnemy enemy = rig.Enemy<RigEnemy>(rig: true, setUp: e =>
        {
            // The collider sits on a child object, so the layer checked below is the child's and
            // not the enemy's own.
            var body = new GameObject("Body");
            body.transform.SetParent(e.transform, false);
            e.bodyCollider = body.AddComponent<BoxCollider2D>();
        });
        rig.Units.Frame();
        TestUnit hero = rig.Hero(new Vector2(5f, 0f));
        enemy.SetTarget(hero);
        Assert.Equal(StaticValue.LAYER_BODY_ENEMY, enemy.bodyCollider!.gameObject.layer);

        enemy.TakeDamage(1000f);
        Assert.Null(enemy.target);
        Assert.Equal(StaticValue.LAYER_DEFAULT, enemy.bodyCollider.gameObject.layer);
        Assert.Equal("die", enemy.skeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name);
        // Stays active after the death so that the animation can be seen; only its end puts the
        // enemy away.
        Assert.True(enemy.gameObject.activeSelf);

        // Reports the end of the animation at once instead of waiting for it to play out.
        enemy.skeletonAnimation.AnimationState.RaiseComplete(0);
        Assert.False(enemy.gameObject.activeSelf);
        // The enemy is also taken off the battle's list, so a lookup by its object finds nothing.
        Assert.Null(rig.Battle.GetUnit(enemy.gameObject));
    }

    /// <summary>
    /// Each row holds the mode, whether the boss is a final one, the posts in order and whether the
    /// HUD is hidden. The last post of a row is the delayed one; the others come at the moment of
    /// death.
    /// </summary>
    public static TheoryData<GameMode, bool, EventID[], bool> BossEndings() => new()
    {
        // The boss's own death posts come before the hit's death post.
        { GameMode.Campaign, true, [EventID.FinalBossDie, EventID.UnitDie, EventID.FinishStage], true },
        { GameMode.Campaign, false, [EventID.UnitDie, EventID.FinishStage], true },
        { GameMode.Survival, true, [EventID.FinalBossDie, EventID.UnitDie, EventID.BossSurvivalDie], false },
    };

    [Theory]
    [MemberData(nameof(BossEndings))]
    public void A_dying_boss_ends_the_stage_after_three_and_a_half_seconds_of_slow_motion(GameMode mode, bool final, EventID[] posts, bool hidesHud)
    {
        // Has to be set before the death, since the mode decides which closing post follows.
        GameData.mode = mode;
        rig.Units.Build(() => new GameObject("Camera").AddComponent<CameraFollow>());
        RigEnemy boss = rig.Enemy();
        // A recognisable id, looked for again in the FinalBossDie post below.
        boss.id = 7;
        if (final) boss.isFinalBoss = true;
        else boss.isMiniBoss = true;

        boss.TakeDamage(1000f);
        // Leaves out the last post, which must wait for the slow motion to end.
        Assert.Equal(posts[..^1], rig.PostedIds);
        Assert.Equal(SlowMotionTime, Time.timeScale);
        rig.Units.Seconds(3.3f);
        // At 3.3 s the closing post is still missing; the 0.4 s that follow bring the total to 3.7
        // and past the limit of 3.5.
        Assert.Equal(posts.Length - 1, rig.Posts.Count);
        rig.Units.Seconds(0.4f);

        Assert.Equal(posts, rig.PostedIds);
        // In campaign mode the HUD gets one call with false; in survival it gets none.
        Assert.Equal(hidesHud ? [false] : [], rig.Hud.IngameUi);
        if (final) Assert.Equal(7, rig.Posts.Single(p => p.id == EventID.FinalBossDie).param);
        if (mode == GameMode.Campaign) Assert.Equal(0.5f, rig.Posts[^1].param);
    }

    const float SlowMotionTime = SlowMotion.SlowTimeScale;

    [Fact]
    public void A_regular_enemys_death_ends_nothing()
    {
        rig.Enemy().TakeDamage(1000f);
        // Longer than a boss's 3.5 s, so a delayed closing post would have shown up by now.
        rig.Units.Seconds(4f);
        Assert.Equal([EventID.UnitDie], rig.PostedIds);
        Assert.Empty(rig.Hud.IngameUi);
    }
}

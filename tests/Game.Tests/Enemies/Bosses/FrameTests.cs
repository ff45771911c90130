/*
 * Checks the behaviour BaseBoss gives its bosses, using the small FrameBoss that FrameRig spawns
 * into a bare battle. Most tests call rig.Boss, which registers a hero, spawns the boss and runs
 * one frame, then hit it or arm an action. Time moves only when a test steps the rig, and results
 * are read from the boss's fields, the recorded HUD reports and the watched posts. xUnit builds a
 * new instance for each test case, so no rig carries over.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Enemies.Bosses;

public sealed class FrameTests : IDisposable
{
    readonly FrameRig rig = new();

    public void Dispose() => rig.Dispose();

    static AttackData Hit(float damage) => new(null, damage, 0f, false, WeaponType.NormalGun, 1, null);

    [Fact]
    public void A_spawned_boss_is_a_stun_proof_final_boss_at_its_base_targeting_the_registered_hero_with_a_full_bar()
    {
        // The base (8, 1) differs from the spawn point (1, 2), so a spawn that mixed the two up
        // would fail here.
        FrameBoss boss = rig.Boss(basePosition: new Vector2(8f, 1f));

        Assert.Equal(BossType.Megatank, boss.BossType);
        Assert.Equal(3, boss.level);
        Assert.Equal(new Vector2(8f, 1f), boss.basePosition);
        Assert.Equal(new Vector3(1f, 2f, 0f), boss.transform.position);
        Assert.Same(rig.Battle.Player, boss.target);
        Assert.Same(boss, rig.Battle.GetUnit(boss.gameObject));
        Assert.True(boss.isFinalBoss);
        Assert.False(boss.isEffectMeleeWeapon);
        Assert.False(boss.isReadyAttack);
        Assert.Equal(100f, boss.stats.hp);
        Assert.Equal([StaticValue.ID_BOSS_MEGATANK], rig.Hud.Icons);
        Assert.Equal([1f, 1f], rig.Hud.BossHp); // the renewal's report, then the trigger's fill
        Assert.Equal(1, boss.renewals);

        boss.GetStun(2f);
        Assert.False(boss.isStun);
    }

    [Theory]
    [InlineData(GameMode.Campaign)]
    [InlineData(GameMode.Survival)]
    public void A_hit_for_exactly_the_remaining_hp_empties_the_bar_and_ends_the_fight_once(GameMode mode)
    {
        // The mode picks the closing post: FinishStage with its delay in Campaign, BossSurvivalDie
        // in Survival.
        GameData.mode = mode;
        FrameBoss boss = rig.Boss(hp: 40f);
        boss.TakeDamage(Hit(15f));
        Assert.Equal(25f / 40f, rig.Hud.BossHp[^1], 5);

        // 40 - 15 leaves 25, so this hit lands on exactly zero; the two after it meet a dead boss
        // and must add no report or post.
        boss.TakeDamage(Hit(25f));
        boss.TakeDamage(Hit(25f));
        boss.TakeDamage(10f);

        Assert.True(boss.isDead);
        Assert.Equal(0f, rig.Hud.BossHp[^1]);
        Assert.Equal(2, rig.Hud.BossHp.Count - 2); // one report per hit that landed
        Assert.Equal([EventID.FinalBossDie, EventID.UnitDie], rig.PostedIds);
        Assert.Equal(StaticValue.ID_BOSS_MEGATANK, rig.Posts[0].param);
        Assert.Equal(SlowMotion.SlowTimeScale, Time.timeScale);

        // The deaths post at once, but the closing post must fall between 3.3 and 3.7 stepped
        // seconds after the kill.
        rig.Units.Seconds(3.3f);
        Assert.Equal(2, rig.Posts.Count);
        rig.Units.Seconds(0.4f);
        if (mode == GameMode.Campaign)
        {
            Assert.Equal([EventID.FinalBossDie, EventID.UnitDie, EventID.FinishStage], rig.PostedIds);
            Assert.Equal(BaseEnemy.BossFinishStageDelay, rig.Posts[^1].param);
        }
        else Assert.Equal([EventID.FinalBossDie, EventID.UnitDie, EventID.BossSurvivalDie], rig.PostedIds);
        Assert.Equal(1, rig.Count(EventID.FinalBossDie));
        Assert.Equal(1, rig.Count(EventID.UnitDie));
    }

    [Fact]
    public void Every_hit_sets_the_icon_again_and_reports_the_fraction()
    {
        // 10 off 50 leaves 40, a fraction of 0.8. The zero-damage hit still reports that fraction
        // and sets the icon, which makes three icons with the one from the spawn.
        FrameBoss boss = rig.Boss(hp: 50f);
        boss.TakeDamage(Hit(10f));
        boss.TakeDamage(Hit(0f));
        Assert.Equal(Enumerable.Repeat(StaticValue.ID_BOSS_MEGATANK, 3), rig.Hud.Icons);
        Assert.Equal([0.8f, 0.8f], rig.Hud.BossHp[^2..]);
    }

    [Fact]
    public void An_armed_action_waits_its_delay_then_runs_alone_and_its_animations_end_arms_the_next()
    {
        FrameBoss boss = rig.Boss();
        boss.ActiveA();
        rig.Units.Seconds(0.9f);
        Assert.False(boss.isReadyAttack);
        Assert.Equal(0, boss.startsA);

        // At 1.1 s the one-second delay is over: the ready step raises flagA and the next Attack
        // consumes it, so the flag is already down while isReadyAttack stays up.
        rig.Units.Seconds(0.2f);
        Assert.True(boss.isReadyAttack);
        Assert.Equal(1, boss.startsA);
        Assert.False(boss.flagA);
        Assert.Equal("attack", boss.skeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name);

        // With startsA at 1 and startsB at 0, the completed attack arms B, which lowers
        // isReadyAttack again until the half second is up.
        boss.skeletonAnimation.AnimationState.RaiseComplete(0);
        Assert.False(boss.isReadyAttack);
        rig.Units.Seconds(0.55f);
        Assert.Equal((1, 1), (boss.startsA, boss.startsB));
    }

    [Fact]
    public void A_ready_step_clears_every_other_flag()
    {
        FrameBoss boss = rig.Boss();
        boss.flagB = true;
        boss.enabled = false; // no frame runs the attack, so the flags stay as the step left them
        // ClearActionFlags drops both flags, so flagA can only end up true if the step clears
        // first and sets its own flag afterwards.
        boss.readyA();
        Assert.Equal((true, false, true), (boss.flagA, boss.flagB, boss.isReadyAttack));
    }

    [Fact]
    public void A_dead_boss_ignores_its_arming_steps_and_animations_and_leaves_when_its_death_animation_ends()
    {
        FrameBoss boss = rig.Boss(hp: 10f);
        boss.ActiveA();
        boss.TakeDamage(Hit(10f));
        // Taken after the kill with A still pending. The two seconds below outlast A's delay, so
        // an unchanged count and no starts show that neither the update nor the pending step
        // reaches a dead boss.
        int frames = boss.frames;
        rig.Units.Seconds(2f);
        boss.readyB();

        Assert.Equal(frames, boss.frames);
        Assert.Equal((0, 0, false), (boss.startsA, boss.startsB, boss.isReadyAttack));
        Assert.Equal("die", boss.skeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name);
        Assert.True(boss.gameObject.activeSelf);

        // The end of the death animation is what deactivates the boss and removes it from the
        // battle's units; until then it stays on the field.
        boss.skeletonAnimation.AnimationState.RaiseComplete(0);
        Assert.False(boss.gameObject.activeSelf);
        Assert.Null(rig.Battle.GetUnit(boss.gameObject));
    }

    [Fact]
    public void A_template_without_a_boss_spawns_nothing()
    {
        // The factory builds an object with no BaseBoss on it, so Spawn has to return null and
        // leave the boss bar untouched.
        Template plain = Templates.Register("Tests/Not A Boss", () => new GameObject("Plain"));
        BaseBoss? boss = null;
        rig.Units.Build(() => boss = BaseBoss.Spawn(plain, StaticValue.ID_BOSS_VENOM, 1, Vector2.Zero, null, null, null));
        Assert.Null(boss);
        Assert.Empty(rig.Hud.BossHp);
    }
}

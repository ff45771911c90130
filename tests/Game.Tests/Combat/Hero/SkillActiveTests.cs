/*
 * Presses the skill button of a hero who has learned one active skill and follows the effect over
 * game time, for the bombing run, the reflect shield and rage. Each test teaches the skill through
 * SkilledHero.Learn with a value of its own, posts the button's event, advances the battle in
 * small steps and checks the hero, his HUD and the bombs on the stage. Learn has to come before
 * the press, because the tree picks the button's skill when it reads the records. Time limits are
 * tested from both sides, just before and just after the expected end.
 */
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat.Weapons;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Hero;

/// <summary>The three active skills fired through the HUD's skill button, and their cool-down.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SkillActiveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own battle.
    /// </summary>
    readonly SkilledHero rig = new();

    public void Dispose() => rig.Dispose();

    static void PressSkillButton() => EventDispatcher.Instance.PostEvent(EventID.ZidirActiveSkill);

    /// <summary>The game times at which new bombs appeared, over <paramref name="seconds"/>.</summary>
    List<float> BombTimes(float seconds)
    {
        var seen = new HashSet<BombSupportSkill>();
        var times = new List<float>();
        int active = 0;
        for (float t = 0f; t < seconds; t += 0.01f)
        {
            List<BombSupportSkill> now = GameObject.FindAllActive<BombSupportSkill>();
            // Add returns true only the first time a bomb is seen, so this counts the new objects
            // and fills the set in one pass.
            int fresh = now.Count(b => seen.Add(b));
            // A bomb taken again from the pool counts too: more bombs are active than before without a fresh one.
            int appeared = Math.Max(fresh, now.Count - active);
            for (int i = 0; i < appeared; i++) times.Add(Time.time);
            active = now.Count;
            // Time moves after the look, so bombs present right at the press are counted as well.
            rig.Run(0.01f);
        }
        return times;
    }

    /// <summary>
    /// 1.5 and 0.9 give value / 0.3, so 5 and 3, while 3.0 gives 11 and not 10. A plain division
    /// would not reproduce the last row.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 5)]
    [InlineData(0.9f, 3)]
    [InlineData(3.0f, 11)]
    public void The_bombing_run_drops_one_bomb_per_0_3_of_its_value_0_05_s_apart(float value, int bombs)
    {
        rig.Armed.Camera.TopEdgeY = 40f;
        rig.Learn(t => t.activeBomb, value);

        PressSkillButton();
        List<float> times = BombTimes(1f);

        Assert.Equal(bombs, times.Count);
        // The bombs are only looked for every 0.01 s, so a spacing of 0.05 s can be seen one step
        // early or late.
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 0.04f, 0.061f);
        foreach (BombSupportSkill bomb in GameObject.FindAllActive<BombSupportSkill>())
        {
            Assert.InRange(bomb.transform.position.X, -10f, 10f);
            Assert.InRange(bomb.damage, 50f, 80f);
            Assert.Null(bomb.transform.parent);
        }
    }

    /// <summary>
    /// A value of 0.3 drops a single bomb, so the bomb count tells directly how many presses were
    /// accepted.
    /// </summary>
    [Fact]
    public void The_cool_down_counts_60_minus_t_each_second_then_enables_the_button_and_a_press_while_cooling_does_nothing()
    {
        rig.Armed.Camera.TopEdgeY = 40f;
        rig.Learn(t => t.activeBomb, 0.3f);
        float start = Time.time;

        PressSkillButton();
        // Coarser steps of 0.05 s keep the long wait cheap, and the tolerances of 0.06 s below
        // allow for one such step.
        rig.Run(30f, 0.05f);
        PressSkillButton();
        rig.Run(31f, 0.05f);

        // Sixty texts, from 60 down to 1, the first at the press; the press at 30 s must neither
        // restart nor add to them.
        Assert.Equal(Enumerable.Range(1, 60).Reverse().Select(r => (float)r), rig.Hud.CooldownTexts.Select(c => c.remaining));
        for (int t = 0; t < 60; t++) Assert.InRange(rig.Hud.CooldownTexts[t].time - start, t - 0.06f, t + 0.06f);
        // The first entry comes from learning the skill, which enables the button; the press then
        // disables it and the end of the cool-down enables it again.
        Assert.Equal([false, true], rig.Hud.Enables.Skip(1).Select(e => e.enabled));
        Assert.InRange(rig.Hud.Enables[^1].time - start, 59.94f, 60.06f);
        // One bomb in all: the second press fell in the cool-down.
        Assert.Single(GameObject.FindAllActive<BombSupportSkill>());
        Assert.True(rig.Hero.isReadyBomb);

        PressSkillButton();
        rig.Run(0.1f);
        Assert.Equal(2, GameObject.FindAllActive<BombSupportSkill>().Count);
    }

    /// <summary>
    /// The duration is cut to whole seconds, so 4.7 gives 4: still on at 3.9 s, gone at 4.1 s.
    /// Returned damage is 15 percent of each hit, 30 for 200 and 15 for 100.
    /// </summary>
    [Fact]
    public void A_reflect_shield_of_4_7_lasts_4_s_and_each_blocked_hit_sends_15_percent_of_itself_back()
    {
        rig.Learn(t => t.createReflectShield, 4.7f);
        TargetEnemy enemy = rig.Armed.Enemy(5f);
        float hp = rig.Hero.stats.hp;

        PressSkillButton();
        rig.Run(0.1f);
        Assert.True(rig.Hero.isReflect && rig.Hero.isImmortal);
        Assert.True(rig.Hero.effectImmortal!.activeSelf && rig.Hero.effectReflect!.activeSelf);
        rig.Hero.TakeDamage(SkilledHero.Hit(enemy, 200f));
        rig.Hero.TakeDamage(SkilledHero.Hit(enemy, 100f));

        Assert.Equal(hp, rig.Hero.stats.hp);
        Assert.Equal(2, rig.FreeTexts.Count(t => t == "BLOCK"));
        Assert.Equal(2, enemy.hits.Count);
        Assert.Equal(30f, enemy.hits[0].damage, 4);
        Assert.Equal(15f, enemy.hits[1].damage, 4);
        Assert.All(enemy.hits, h =>
        {
            Assert.Same(rig.Hero, h.attacker);
            // The returned hit passes as a plain normal gun hit without a weapon id; only its
            // Reflect debuff, carrying the same damage, tells it apart.
            Assert.Equal((0f, false, WeaponType.NormalGun, -1), (h.radiusDealDamage, h.isCritical, h.weapon, h.weaponId));
            DebuffData reflect = Assert.Single(h.debuffs!);
            Assert.Equal((DebuffType.Reflect, h.damage), (reflect.type, reflect.damage));
        });

        rig.Run(3.8f);
        Assert.True(rig.Hero.isReflect);
        rig.Run(0.2f);
        Assert.False(rig.Hero.isReflect || rig.Hero.isImmortal);
        Assert.False(rig.Hero.effectImmortal!.activeSelf || rig.Hero.effectReflect!.activeSelf);
    }

    /// <summary>
    /// Shield and stage finish both rely on isImmortal, so the shield's end at 2 s must not clear
    /// it once the stage is finished.
    /// </summary>
    [Fact]
    public void The_shield_ending_leaves_the_stage_finish_immortality()
    {
        rig.Learn(t => t.createReflectShield, 2f);
        PressSkillButton();
        rig.Hero.OnFinishStage(10f);

        rig.Run(2.5f);

        Assert.False(rig.Hero.isReflect);
        Assert.True(rig.Hero.isImmortal);
    }

    /// <summary>
    /// A value of 20 means 20 percent on three stats at once. Rage is still on after 14.6 s and
    /// over by 15.6 s.
    /// </summary>
    [Fact]
    public void Rage_raises_damage_attack_speed_and_critical_rate_for_15_s_in_its_skin_and_removes_exactly_its_modifiers()
    {
        rig.Learn(t => t.rage, 20f);
        rig.Hero.stats.SetStats(0f, StatsType.CriticalRate);
        // Brings back the critical rate from its zeroed state, so the comparison with 1.2 times
        // the rate has a real figure behind it.
        rig.Hero.ReloadStats();
        var before = (rig.Hero.stats.damage, rig.Hero.stats.attackTimePerSecond, rig.Hero.stats.criticalRate);
        // A modifier from elsewhere, on a stat that the test does not compare; it must be the only
        // one left when rage ends.
        var booster = new ModifierData(StatsType.MoveSpeed, ModifierType.AddPercentBase, 0.2f);
        rig.Hero.AddModifier(booster);

        PressSkillButton();
        rig.Run(0.1f);

        Assert.True(rig.Hero.isRage && rig.Hero.effectRage!.activeSelf);
        Assert.Equal(ArtNames.HeroRageSkin, rig.Hero.skeletonAnimation!.Skeleton.Skin!.Name);
        Assert.Equal(before.damage * 1.2f, rig.Hero.stats.damage, 3);
        Assert.Equal(before.attackTimePerSecond * 1.2f, rig.Hero.stats.attackTimePerSecond, 3);
        Assert.Equal(before.criticalRate * 1.2f, rig.Hero.stats.criticalRate, 3);

        rig.Run(14.5f, 0.05f);
        Assert.True(rig.Hero.isRage);
        rig.Run(1f, 0.05f);

        Assert.False(rig.Hero.isRage || rig.Hero.effectRage!.activeSelf);
        Assert.Equal("default", rig.Hero.skeletonAnimation.Skeleton.Skin!.Name);
        Assert.Equal([booster], rig.Hero.listModifier);
        Assert.Equal(before.damage, rig.Hero.stats.damage, 3);
    }

    /// <summary>
    /// At 3 s there are 12 s of rage left, so an end within the next 1.05 s can only be due to the
    /// death.
    /// </summary>
    [Fact]
    public void A_hero_dying_in_rage_ends_it_within_a_second()
    {
        rig.Learn(t => t.rage, 10f);
        PressSkillButton();
        rig.Run(3f);

        rig.Hero.Die();
        rig.Run(1.05f);

        Assert.False(rig.Hero.isRage);
        Assert.Empty(rig.Hero.listModifier);
    }

    [Fact]
    public void A_revive_drops_the_shield_and_the_rage_look_but_keeps_the_cool_down()
    {
        rig.Learn(t => t.createReflectShield, 6f);
        PressSkillButton();
        rig.Run(0.5f);
        // The learned skill is the shield, so the rage look is put on by hand to see Renew remove
        // it.
        rig.Hero.effectRage!.SetActive(true);
        rig.Hero.ActiveSkinRage(true);

        rig.Hero.Renew();

        Assert.False(rig.Hero.isReflect || rig.Hero.effectRage.activeSelf);
        Assert.Equal("default", rig.Hero.skeletonAnimation!.Skeleton.Skin!.Name);
        // The skill is still not ready: a revive must not hand out a free second use.
        Assert.False(rig.Hero.isReadyReflect);
    }
}

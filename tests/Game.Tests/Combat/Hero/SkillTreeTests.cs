/*
 * Checks the hero's skill tree: how it is built and reads learned levels, and what each passive
 * skill does to hits, stats, heals, grenades and stage rewards. Most tests teach skills by id and
 * level, so the expected figures come from the skill table; those that give a value of their own
 * bypass it. Learn writes the records, lets the tree read them and reloads the stats, so figures a
 * test sets by hand, such as hit points or critical rate, must be set after it. The damage numbers
 * on screen are ten times the real ones, which explains the large texts.
 */
using Zidir.Combat;
using Zidir.Combat.Hero;
using Zidir.Combat.Hero.Skills;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Hero;

/// <summary>
/// Shares the collection of the other hero tests, because these battles use the same static game
/// state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SkillTreeTests : IDisposable
{
    readonly SkilledHero rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Ids run from 0 to 17 without a gap and match the positions in the array. A new or moved
    /// skill has to keep the table, the array and the named fields in step.
    /// </summary>
    [Fact]
    public void The_hero_template_makes_the_hero_kind_with_a_tree_of_the_eighteen_skills_in_the_tables_id_order()
    {
        SkillTreeZidir_0 tree = rig.Tree;
        Assert.Same(rig.Hero.transform, tree.transform.parent);
        Assert.Equal(Enumerable.Range(0, 18), tree.skills.Select(s => s.id));
        // Each skill's kind is the table's.
        foreach (BaseSkill skill in tree.skills) Assert.Equal(GameData.staticZidirSkillData!.GetData(skill.id)!.type, skill.type);
        // The named fields are the array's entries, in the same order.
        BaseSkill?[] fields =
        [
            tree.increaseMeleeWeaponDamage, tree.increaseNormalGunDamage, tree.increaseSpecialGunDamage, tree.grenadeStun,
            tree.increaseDamageUnitMuchHP, tree.activeBomb, tree.increaseImmortalDuration, tree.increaseHP, tree.evade,
            tree.reduceDamageTaken, tree.recoverAtLowHP, tree.createReflectShield, tree.bonusCoin, tree.bonusExp,
            tree.increaseSpeed, tree.bonusItemHealthValue, tree.decreaseCooldownGrenade, tree.rage,
        ];
        Assert.Equal(fields, tree.skills);
    }

    /// <summary>
    /// Level 6 is beyond what the table knows and gives -1, just as an unlearned skill at level 0
    /// does, so -1 is the mark for "no effect".
    /// </summary>
    [Fact]
    public void Learned_levels_take_the_tables_value_unlearned_and_unknown_levels_take_minus_one()
    {
        rig.Learn((0, 2), (8, 5), (9, 6));

        Assert.Equal((2, 15f), (rig.Tree.increaseMeleeWeaponDamage!.level, rig.Tree.increaseMeleeWeaponDamage.value));
        Assert.Equal(12f, rig.Tree.evade!.value);
        Assert.Equal((6, -1f), (rig.Tree.reduceDamageTaken!.level, rig.Tree.reduceDamageTaken.value));
        Assert.Equal((0, -1f), (rig.Tree.rage!.level, rig.Tree.rage.value));
        Assert.Null(rig.Tree.activeSkill);
        // The skill HUD is installed after the hero was created, so only the calls made by Learn
        // are in the list.
        Assert.Equal(["background False"], rig.Hud.Calls);
    }

    /// <summary>
    /// Rage (17) is listed first and the shield (11) second, yet the shield wins: the order in the
    /// tree decides, not the order of learning.
    /// </summary>
    [Fact]
    public void The_first_learned_active_skill_in_the_tree_is_the_buttons_and_the_hud_shows_it()
    {
        rig.Learn((17, 1), (11, 1));

        Assert.Same(rig.Tree.createReflectShield, rig.Tree.activeSkill);
        Assert.Equal(["icon 11", "background True", "enable True"], rig.Hud.Calls);
    }

    [Fact]
    public void A_hero_without_skill_records_hides_the_skill_background()
    {
        GameData.playerZidirSkills!.Remove(rig.Hero.id);
        rig.Hero.skillTree!.Init(rig.Hero.id);

        Assert.Null(rig.Tree.activeSkill);
        Assert.Equal(["background False"], rig.Hud.Calls);
    }

    /// <summary>
    /// 1000 * 0.7 = 700 is taken, leaving 1300 of 2000, and the text shows the reduced hit times
    /// ten.
    /// </summary>
    [Fact]
    public void A_1000_hit_against_a_30_percent_reduction_takes_700_and_shows_7000()
    {
        rig.Learn(t => t.reduceDamageTaken, 30f);
        rig.Health(2000f, 2000f);

        rig.Hero.TakeDamage(SkilledHero.Hit(rig.Armed.Enemy(5f), 1000f));

        Assert.Equal(1300f, rig.Hero.stats.hp, 3);
        var text = rig.Armed.Effects.Free.Single();
        Assert.Equal(("7000", new Color(1f, 0f, 0f, 1f), 3.5f), (text.content, text.color, text.fontSize));
    }

    /// <summary>
    /// The value is a percentage, and its two ends leave nothing to chance. Forty hits of 10 take
    /// 400 when none is evaded, far too little to kill, so every hit is processed.
    /// </summary>
    [Theory]
    [InlineData(100f, 40)]
    [InlineData(0f, 0)]
    public void Evade_100_always_evades_and_0_never(float value, int evaded)
    {
        rig.Learn(t => t.evade, value);
        rig.Health(1_000_000f, 1_000_000f);

        for (int i = 0; i < 40; i++) rig.Hero.TakeDamage(SkilledHero.Hit(null, 10f));

        Assert.Equal(evaded, rig.FreeTexts.Count(t => t == "EVADE"));
        Assert.Equal(1_000_000f - 10f * (40 - evaded), rig.Hero.stats.hp);
        Assert.All(rig.Armed.Effects.Free.Where(t => t.content == "EVADE"), t => Assert.Equal((new Color(0.5f, 0.5f, 0.5f, 1f), 3.5f), (t.color, t.fontSize)));
    }

    /// <summary>
    /// Learn without arguments stores an empty record: the tree is there, but every skill has the
    /// value -1, which must not leak into any sum.
    /// </summary>
    [Fact]
    public void An_unlearned_skill_changes_no_hit_packet_or_stat()
    {
        rig.Learn();
        rig.Hero.stats.SetStats(0f, StatsType.CriticalRate);
        float damage = rig.Hero.stats.damage, maxHp = rig.Hero.stats.maxHp, speed = rig.Hero.stats.moveSpeed;
        rig.Health(2000f, 2000f);

        rig.Hero.TakeDamage(SkilledHero.Hit(null, 100f));
        AttackData gun = rig.Hero.GetGunAttackData();

        Assert.Equal(1900f, rig.Hero.stats.hp);
        // The debuff list is null, not empty, when no skill adds one.
        Assert.Equal((damage, (List<DebuffData>?)null), (gun.damage, gun.debuffs));
        Assert.Equal(3f, rig.Hero.GetReviveImmortalDuration());
        rig.Hero.ReloadStats();
        // The reload also undoes the 2000 hit points set above, so both figures are back at those
        // read before.
        Assert.Equal((maxHp, speed), (rig.Hero.stats.maxHp, rig.Hero.stats.moveSpeed));
    }

    /// <summary>
    /// Expected factors are 1.1 for melee, 1.18 for the normal gun and 1.05 for the special gun,
    /// each for its own weapon only. The fourth skill adds a debuff to gun hits and leaves the
    /// knife's packet without one.
    /// </summary>
    [Fact]
    public void The_damage_skills_raise_their_own_weapons_packets_after_the_critical_roll()
    {
        rig.Learn((0, 1), (1, 5), (2, 1), (4, 2));
        rig.Hero.stats.SetStats(0f, StatsType.CriticalRate);
        float damage = rig.Hero.stats.damage;

        AttackData normal = rig.Hero.GetGunAttackData();
        Assert.Equal(damage * 1.18f, normal.damage, 3);
        DebuffData debuff = Assert.Single(normal.debuffs!);
        Assert.Equal((DebuffType.TakeMoreDamageWhenHighHP, 0f, 15f), (debuff.type, debuff.duration, debuff.damage));

        AttackData melee = rig.Hero.GetMeleeWeaponAttackData();
        Assert.Equal((WeaponType.MeleeWeapon, damage * 1.1f), (melee.weapon, melee.damage));
        Assert.Null(melee.debuffs);

        rig.Hero.SwitchWeapon(WeaponType.SpecialGun);
        // Changing weapon reloads the stats, so the critical rate has to be zeroed again or a
        // chance critical could spoil the figure.
        rig.Hero.stats.SetStats(0f, StatsType.CriticalRate);
        AttackData special = rig.Hero.GetGunAttackData();
        Assert.Equal((WeaponType.SpecialGun, rig.Hero.stats.damage * 1.05f), (special.weapon, special.damage));
        Assert.Single(special.debuffs!);
    }

    [Fact]
    public void Grenades_stun_for_the_skills_seconds_and_cool_down_shorter()
    {
        rig.Learn((3, 4), (16, 5));
        float cooldown = rig.Hero.grenadePrefab!.baseStats!.Cooldown;
        // The shorter time must differ clearly from the full one: with 4 s, the checks fall at
        // 2.95 and 3.05 s, well before the unshortened end.
        Assert.True(cooldown > 0.5f);

        AttackData packet = rig.Hero.GetGrenadeAttackData(rig.Hero.grenadePrefab!);
        DebuffData stun = Assert.Single(packet.debuffs!);
        Assert.Equal((DebuffType.Stun, 2f), (stun.type, stun.duration));

        rig.Hero.ReleaseGrenade();
        rig.Run(cooldown * 0.75f - 0.05f);
        Assert.True(rig.Hero.isCooldownGrenade);
        rig.Run(0.1f);
        Assert.False(rig.Hero.isCooldownGrenade);
    }

    /// <summary>
    /// Both shares are taken from the hero's base record, 15 percent of health and 5 percent of
    /// speed.
    /// </summary>
    [Fact]
    public void Health_and_speed_skills_add_shares_of_the_records_figures()
    {
        rig.Learn((7, 3), (14, 2));
        var record = rig.Hero.baseStats!;

        Assert.Equal(record.HP * 1.15f, rig.Hero.stats.maxHp, 2);
        Assert.Equal(record.MoveSpeed * 1.05f, rig.Hero.stats.moveSpeed, 4);
    }

    /// <summary>
    /// The text shows a heal of 650 times ten, though only 100 points were missing: the hit points
    /// stop at the maximum, the text does not.
    /// </summary>
    [Fact]
    public void A_drop_heal_grows_by_the_medic_share()
    {
        rig.Learn((15, 3));
        rig.Health(2000f, 1900f);

        rig.Hero.RestoreHP(0f, true);

        Assert.Equal(2000f, rig.Hero.stats.hp);
        Assert.Contains("+6500 HP", rig.FreeTexts);
    }

    /// <summary>
    /// Two seconds more than the 3 s that a hero without the skill gets.
    /// </summary>
    [Fact]
    public void Immortality_after_a_revive_lasts_the_skills_seconds()
    {
        rig.Learn((6, 2));
        Assert.Equal(5f, rig.Hero.GetReviveImmortalDuration());
    }

    [Fact]
    public void At_the_stage_finish_the_bonus_skills_are_posted_after_the_delay()
    {
        rig.Learn((12, 1), (13, 2));
        // Must be set up before the stage finishes, as these two events are not among those
        // ArmedHero listens for.
        rig.Armed.State.Listen(EventID.BonusCoinCollected, EventID.BonusExpWin);

        rig.Hero.OnFinishStage(1f);
        rig.Run(0.9f);
        Assert.DoesNotContain(rig.Armed.State.Events, e => e.id is EventID.BonusCoinCollected or EventID.BonusExpWin);
        rig.Run(0.2f);

        var bonuses = rig.Armed.State.Events.Where(e => e.id is EventID.BonusCoinCollected or EventID.BonusExpWin).Select(e => (e.id, e.param)).ToList();
        // The parameters are boxed floats, so posting an int 5 would fail; the coin bonus comes
        // first.
        Assert.Equal([(EventID.BonusCoinCollected, (object?)5f), (EventID.BonusExpWin, 10f)], bonuses);
        Assert.True(rig.Hero.isImmortal);
    }

    /// <summary>
    /// The hit takes 300 down to 150, and five heals of 30, shown as 300, bring it back to 300. 4.5
    /// s is enough for all five but ends long before the cool-down.
    /// </summary>
    [Fact]
    public void Low_health_regenerates_five_times_over_four_seconds_then_cools_down_and_skips_heals_while_dead()
    {
        rig.Learn((10, 1));
        rig.Health(1000f, 300f);

        rig.Hero.TakeDamage(SkilledHero.Hit(null, 150f));
        rig.Run(4.5f);

        Assert.Equal(300f, rig.Hero.stats.hp, 3);
        Assert.Equal(5, rig.FreeTexts.Count(t => t == "+300 HP"));
        Assert.False(rig.Hero.isReadyRegen);

        // Cooling down: another low hit heals nothing.
        rig.Hero.TakeDamage(SkilledHero.Hit(null, 150f));
        rig.Run(2f);
        Assert.Equal(150f, rig.Hero.stats.hp, 3);

        rig.Run(60f, 0.05f);
        Assert.True(rig.Hero.isReadyRegen);

        // A fresh run, the hero dying after its first heal: no more heals while he is dead.
        rig.Hero.TakeDamage(SkilledHero.Hit(null, 10f));
        rig.Run(0.5f);
        rig.Hero.Die();
        // Read after the death, so the first heal is already included and any later change must
        // come from a heal given to a dead hero.
        float hp = rig.Hero.stats.hp;
        rig.Run(5f);
        Assert.Equal(hp, rig.Hero.stats.hp);
    }
}

/*
 * Checks how an enemy applies the debuffs carried by a hit, and what a renewal resets.
 * ApplyDebuffs is called directly instead of through TakeDamage, so the result is read from the
 * packet's damage, the recorded stuns and the recorded texts, not from lost hit points. The
 * enemies of one test share a rig and therefore its effect records.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Game.Tests.Combat.Units;

public sealed class BaseEnemyTests : IDisposable
{
    readonly UnitRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Active fills the stats from the record, so the reduced hit points are set after it; the
    /// maximum stays 1000, and 0.499 means 499 of 1000.
    /// </summary>
    TestEnemy Enemy(float hpPercent = 1f, bool finalBoss = false)
    {
        TestEnemy enemy = rig.Unit<TestEnemy>("Enemy", UnitRig.Record(damage: 5f, hp: 1000f), "Enemy");
        enemy.Active(1, 1, Vector2.Zero);
        enemy.stats.SetStats(1000f * hpPercent, StatsType.Hp);
        enemy.isFinalBoss = finalBoss;
        return enemy;
    }

    /// <summary>
    /// Without debuffs the list is null, not empty; the empty list is a case of its own and is
    /// built by hand where needed.
    /// </summary>
    static AttackData Hit(float damage, params DebuffData[] debuffs) =>
        new(null, damage, 0f, false, WeaponType.NormalGun, 0, debuffs.Length == 0 ? null : [.. debuffs]);

    [Fact]
    public void A_packet_without_debuffs_or_with_an_empty_list_changes_nothing()
    {
        TestEnemy enemy = Enemy();
        AttackData none = Hit(100f), empty = new(null, 100f, 0f, false, WeaponType.NormalGun, 0, []);
        enemy.ApplyDebuffs(none);
        enemy.ApplyDebuffs(empty);
        Assert.Equal((100f, 100f), (none.damage, empty.damage));
        Assert.Empty(enemy.stuns);
        Assert.Empty(rig.Effects.Free);
    }

    [Theory]
    [InlineData(1f, 130f)]
    [InlineData(0.5f, 130f)]     // exactly half health still counts as high
    [InlineData(0.499f, 100f)]
    public void The_high_hp_bonus_raises_the_packets_damage_from_half_health_up(float hpPercent, float damage)
    {
        // A bonus of 30 percent: 100 becomes 130.
        AttackData hit = Hit(100f, new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 30f));
        Enemy(hpPercent).ApplyDebuffs(hit);
        Assert.Equal(damage, hit.damage, 3);
    }

    [Fact]
    public void A_stun_debuff_stuns_for_its_duration_and_the_unused_kinds_do_nothing()
    {
        TestEnemy enemy = Enemy();
        AttackData hit = Hit(100f, new DebuffData(DebuffType.Stun, 1.5f, 0f), new DebuffData(DebuffType.Freeze, 2f, 50f),
            new DebuffData(DebuffType.Knockback, 2f, 50f), new DebuffData(DebuffType.Burn, 2f, 50f), new DebuffData(DebuffType.Electric, 2f, 50f));
        enemy.ApplyDebuffs(hit);
        // TestEnemy overrides GetStun to note the duration, so this shows the request and not a
        // stunned state.
        Assert.Equal([1.5f], enemy.stuns);
        Assert.Equal(100f, hit.damage);
    }

    [Fact]
    public void A_reflected_hit_shows_the_word_on_an_enemy_and_deals_nothing_to_a_final_boss()
    {
        TestEnemy enemy = Enemy();
        enemy.transform.position = new Vector3(3f, 1f, 0f);
        AttackData onEnemy = Hit(15f, new DebuffData(DebuffType.Reflect, 0f, 15f));
        enemy.ApplyDebuffs(onEnemy);
        Assert.Equal(15f, onEnemy.damage);
        var word = Assert.Single(rig.Effects.Free);
        Assert.Equal(("REFLECT", new Color(0f, 1f, 1f, 1f), 3.5f, 3f, 1f), (word.content, word.color, word.fontSize, word.x, word.y));

        AttackData onBoss = Hit(15f, new DebuffData(DebuffType.Reflect, 0f, 15f));
        Enemy(finalBoss: true).ApplyDebuffs(onBoss);
        Assert.Equal(0f, onBoss.damage);
        // Still the one word from the first enemy, so the boss's hit showed none.
        Assert.Single(rig.Effects.Free);
    }

    [Fact]
    public void Debuffs_act_in_list_order_on_the_packet_they_came_with()
    {
        // The bonus before the reflect on a final boss is wiped; after it, nothing is left to raise.
        AttackData bonusFirst = Hit(100f, new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 50f), new DebuffData(DebuffType.Reflect, 0f, 15f));
        // 100 is raised to 150 by the bonus, then set to 0 by the reflect.
        Enemy(finalBoss: true).ApplyDebuffs(bonusFirst);
        Assert.Equal(0f, bonusFirst.damage);

        AttackData twice = Hit(100f, new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 50f), new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 50f));
        // The bonuses compound, as the second works on the raised figure: 100, then 150, then 225.
        // Adding them up would give 200.
        Enemy().ApplyDebuffs(twice);
        Assert.Equal(225f, twice.damage, 3);
    }

    [Fact]
    public void Melee_reach_is_back_after_each_renewal_and_the_boss_flags_stay()
    {
        TestEnemy enemy = Enemy();
        enemy.isEffectMeleeWeapon = false;
        enemy.isMiniBoss = true;
        // Activated a second time with no Deactive between, so the renewal alone must restore the
        // melee flag and leave the boss flag as it was set.
        enemy.Active(2, 1, Vector2.Zero);
        Assert.True(enemy.isEffectMeleeWeapon);
        Assert.True(enemy.isMiniBoss);
    }
}

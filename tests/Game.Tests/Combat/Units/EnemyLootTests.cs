/*
 * Runs an enemy's loot roll with scripted or seeded random sources and checks which entries come
 * out. GetItemDrop is called directly for the list and bounty cases, and DropChance alone for the
 * rounding of one entry's chance. The last test goes through a whole death, where the rolled list
 * reaches the rig's recording spawner.
 */
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Combat.Drops;

namespace Zidir.Game.Tests.Combat.Units;

public sealed class EnemyLootTests : IDisposable
{
    readonly EnemyRig rig = new();

    public void Dispose() => rig.Dispose();

    static readonly ItemDropData A = new(ItemDropType.Health, 20f, 20f), B = new(ItemDropType.Ammo, 30f, 30f);

    RigEnemy Enemy(Rng random, int bounty, params ItemDropData[] items)
    {
        RigEnemy enemy = rig.Enemy();
        enemy.random = random;
        enemy.bounty = bounty;
        enemy.itemDropList = [.. items];
        return enemy;
    }

    public static TheoryData<int[], string> Rolls() => new()
    {
        // B is tried first at 30 %, then A at round(20 / 70 * 100) = 29 %.
        { [30, 99], "Ammo" },
        { [31, 29], "Health" },
        { [31, 30], "" },
        { [1, 1], "Ammo" },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void The_list_is_tried_from_its_last_entry_each_at_its_rate_over_what_is_left(int[] rolls, string dropped)
    {
        // The scripted integers are the rolls in order, and a roll equal to the chance still
        // drops: 30 takes B, while 31 passes on to A. With [1, 1] only Ammo falls, so the first
        // hit ends the roll.
        List<ItemDropData> drop = Enemy(new Rng(new ScriptedRandom(rolls)), 0, A, B).GetItemDrop();
        Assert.Equal(dropped, string.Join(",", drop.Select(d => d.type)));
    }

    [Fact]
    public void Two_halves_always_drop_exactly_one_and_a_zero_rate_never_drops()
    {
        var halves = new[] { new ItemDropData(ItemDropType.Health, 1f, 50f), new ItemDropData(ItemDropType.Ammo, 1f, 50f) };
        for (int seed = 0; seed < 200; seed++)
        {
            // The last half is tried at 50 / 100 = 50 %, the other at 50 / 50 = 100 %, so a miss
            // is followed by a certain hit under each seed.
            Assert.Single(Enemy(new Rng(seed), 0, halves).GetItemDrop());
            Assert.Empty(Enemy(new Rng(seed), 0, new ItemDropData(ItemDropType.Health, 1f, 0f)).GetItemDrop());
        }
    }

    [Fact]
    public void The_bounty_adds_one_coin_entry_even_to_an_empty_list()
    {
        ItemDropData coin = Assert.Single(Enemy(new Rng(1), 5).GetItemDrop());
        Assert.Equal((ItemDropType.Coin, 5f, 100f), (coin.type, coin.value, coin.dropRate));

        // The roll of 1 is within B's 30 %, and the coin entry follows the rolled loot.
        List<ItemDropData> both = Enemy(new Rng(new ScriptedRandom(1)), 3, B).GetItemDrop();
        Assert.Equal([ItemDropType.Ammo, ItemDropType.Coin], both.Select(d => d.type));
    }

    [Theory]
    [InlineData(20f, 70f, 29)]
    [InlineData(50f, 50f, 100)]
    [InlineData(0f, 0f, 0)]      // 0 / 0 is no number: never drops
    [InlineData(10f, 0f, 100)]   // a rate over nothing left is certain
    [InlineData(0.5f, 100f, 0)]  // 0.5 % rounds to even: 0
    [InlineData(1.5f, 100f, 2)]
    public void The_chance_is_a_whole_percent_clamped_and_rounded_to_even(float rate, float remaining, int chance) =>
        Assert.Equal(chance, BaseEnemy.DropChance(rate, remaining));

    [Fact]
    public void A_death_spawns_the_roll_at_the_body_centre_through_the_battle_roots_spawner()
    {
        RigEnemy enemy = Enemy(new Rng(new ScriptedRandom(1)), 4, B);
        enemy.transform.position = new System.Numerics.Vector3(3f, 2f, 0f);
        // The damage exceeds the rig's default 100 hp, so this one hit kills.
        enemy.TakeDamage(1000f);

        var spawn = Assert.Single(rig.Drops.Spawns);
        // The body centre is 1 above the root, so y is 2 + 1 = 3.
        Assert.Equal((3f, 3f), (spawn.x, spawn.y));
        Assert.Same(enemy, spawn.unit);
        Assert.Equal([ItemDropType.Ammo, ItemDropType.Coin], spawn.items.Select(d => d.type));
    }
}

/*
 * Checks how the fighter kinds are reused and how they start from a map record. The pool tests ask
 * a live enemy for another of its kind, then deactivate it and ask again, so the order of calls
 * decides whether a new copy or the old one comes back. The record tests activate a kind with
 * movement and jumping both switched off and see which kinds obey.
 */
using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;

namespace Zidir.Game.Tests.Enemies.Kinds;

public sealed class FightersPoolTests
{
    public static TheoryData<int, Type> Kinds => new()
    {
        { EnemyKinds.Grenade, typeof(EnemyGrenade) },
        { EnemyKinds.Knife, typeof(EnemyKnife) },
        { EnemyKinds.Monkey, typeof(EnemyMonkey) },
        { EnemyKinds.Fire, typeof(EnemyFire) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Its_pool_gives_a_new_copy_of_its_template_when_empty_and_the_one_put_away_after(int id, Type kind)
    {
        using var rig = new FightersRig();
        BaseEnemy first = rig.Spawn<BaseEnemy>(id);
        Assert.IsType(kind, first);
        float levelOneHp = first.stats.maxHp;

        BaseEnemy? fresh = null;
        // The first enemy is still active, so the pool holds nothing and has to build a copy.
        rig.Units.Build(() => fresh = first.GetFromPool());
        Assert.IsType(kind, fresh);
        Assert.NotSame(first, fresh);

        first.Deactive();
        Assert.False(first.gameObject.activeSelf);
        Assert.Same(first, first.GetFromPool());
        // Reactivating at another level must undo the deactivation and refill hp from that level's
        // stats, not keep the level 1 values.
        first.Active(id, 3, new Vector2(1f, 0f));
        Assert.True(first.gameObject.activeSelf);
        Assert.Equal((3, false, first.stats.maxHp), (first.level, first.isDead, first.stats.hp));
        Assert.Equal(first.baseStats!.HP, first.stats.maxHp);
        Assert.True(first.stats.maxHp > levelOneHp, "the level's own stat asset is loaded");
    }
}

public sealed class FightersSpawnRecordTests
{
    public static TheoryData<int, bool> Kinds => new()
    {
        // kind, walks and jumps whatever the record says
        { EnemyKinds.Knife, true },
        { EnemyKinds.Monkey, true },
        { EnemyKinds.Grenade, false },
        { EnemyKinds.Fire, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_melee_kinds_walk_and_jump_whatever_their_map_record_says(int id, bool always)
    {
        using var rig = new FightersRig();
        BaseEnemy enemy = rig.Spawn<BaseEnemy>(id);
        // The record denies both abilities, so a true result can only come from the kind
        // overriding it.
        enemy.Active(new EnemySpawnData { id = id, level = 1, position = new Vector2(2f, 0f), isCanMove = false, isCanJump = false });
        Assert.Equal((always, always), (enemy.canMove, enemy.canJump));
    }
}

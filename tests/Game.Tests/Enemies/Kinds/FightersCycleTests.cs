using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>Each kind left to its own animations (their events and ends as the rig plays them) against a hero stand-in.</summary>
public sealed class FightersCycleTests
{
    public static TheoryData<int, float, string> Kinds => new()
    {
        // kind, where the hero stands, the stage (map 2 gives the shielded knife fighter)
        { EnemyKinds.Grenade, -5f, "1.1" },
        { EnemyKinds.Knife, -3f, "1.1" },
        { EnemyKinds.Knife, -3f, "2.1" },
        { EnemyKinds.Monkey, -3f, "3.1" },
        { EnemyKinds.Fire, -4f, "1.1" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Its_cycle_reaches_the_hero_and_plays_only_animations_its_rig_has(int kind, float heroX, string stage)
    {
        using var log = new LogCapture();
        using var rig = new FightersRig(stage);
        BaseEnemy enemy = rig.Spawn<BaseEnemy>(kind, frozen: false);
        HeroTarget hero = rig.Hero(heroX);

        rig.Until(() => hero.hits.Count >= 2, "two hits on the hero", 15f);
        Assert.All(hero.hits, h => Assert.Same(enemy, h.attacker));

        // Its death plays out and puts it away.
        enemy.TakeDamage(Combat.Units.EnemyRig.Hit(enemy.stats.hp));
        rig.Until(() => !enemy.gameObject.activeSelf, "the death's end", 5f);

        string rigPath = enemy.skeletonAnimation!.Skeleton.Data.Name;
        Assert.DoesNotContain(log.All("has no animation"), l => l.Contains($"'{rigPath}'", StringComparison.Ordinal));
        Assert.DoesNotContain(log.All("has no skin"), l => l.Contains($"'{rigPath}'", StringComparison.Ordinal));
    }

    // Measured standing: a body sliding on the ground allocates inside the physics engine itself.
    [Fact]
    public void A_grenadier_aiming_and_shooting_allocates_nothing_between_its_shots_once_warm()
    {
        using var rig = new FightersRig();
        EnemyGrenade g = rig.Spawn<EnemyGrenade>(EnemyKinds.Grenade, frozen: false);
        HeroTarget hero = rig.Hero(-5f, 1.2f);
        rig.Frames(5);
        g.canMove = false;
        g.SwitchWeapon(true);
        rig.Until(() => g.bulletShot >= 2, "two shots", 10f);

        long bytes = AllocationCheck.Quietest(() => rig.Frames(10), rounds: 8);
        Assert.Equal(0, bytes);
        Assert.NotEmpty(hero.hits);
    }
}

/*
 * Runs the two tank kinds, one with a straight shell and one that lobs, through patrol, attack,
 * damage and death. Most tests are theories over both ids and work through BaseTankEnemy; where
 * the kinds differ, such as in shell class, muzzle parent or burst radius, the id picks the
 * expected value. The usual path is to spawn with Tank, put the hero six units away, let the first
 * attack interval pass with PastFirstInterval, and then inspect the shells, effects or posted
 * events. The wait comes from the tank's own stats, so a changed attack rate carries over to the
 * tests that use it.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>
/// The marine tests carry the same collection, so xUnit runs the two classes one after the other
/// and their use of the static pools does not overlap.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ArmourTankTests : IDisposable
{
    /// <summary>Just past a tank's first attack interval (its record's 1 / attacks per second).</summary>
    static float PastFirstInterval(BaseTankEnemy tank) => tank.stats.AttackRate + 0.05f;

    readonly ArmourRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A tank of kind <paramref name="id"/> at (x, 0), past its first frame.</summary>
    BaseTankEnemy Tank(int id, float x = 0f)
    {
        // Spawned through the base type, so one helper serves both kinds and the id alone decides
        // which template is built.
        BaseTankEnemy tank = rig.Spawn<BaseTankEnemy>(id, x);
        rig.Frames(1);
        return tank;
    }

    /// <summary>
    /// The kinds fire different bullet classes. Shells that have hit and been switched off are not
    /// counted, so the number covers those still in flight.
    /// </summary>
    static int ActiveShells(int id) => id == EnemyKinds.Tank
        ? GameObject.FindAllActive<BulletTank>().Count
        : GameObject.FindAllActive<BulletTankCannon>().Count;

    public static TheoryData<int> Kinds => [EnemyKinds.Tank, EnemyKinds.TankCannon];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tank_sits_on_the_vehicle_layer_and_nothing_stuns_it(int id)
    {
        BaseTankEnemy tank = Tank(id);

        Assert.Equal(StaticValue.LAYER_VEHICLE_ENEMY, tank.bodyCollider!.gameObject.layer);
        Assert.Equal(StaticValue.LAYER_VEHICLE_ENEMY, tank.footCollider!.gameObject.layer);
        // Stun is tried both directly and as a debuff carried by a grenade hit, since either path
        // could disable the component.
        tank.GetStun(2f);
        tank.TakeDamage(new AttackData(null, 1f, 0f, false, WeaponType.Grenade, 1, [new DebuffData(DebuffType.Stun, 2f, 0f)]));
        Assert.False(tank.isStun);
        Assert.True(tank.enabled);

        tank.TakeDamage(100000f);
        // A wreck leaves the vehicle layer for the default one, on both the body and the foot
        // collider.
        Assert.Equal(StaticValue.LAYER_DEFAULT, tank.bodyCollider.gameObject.layer);
        Assert.Equal(StaticValue.LAYER_DEFAULT, tank.footCollider.gameObject.layer);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tanks_first_patrol_point_is_2_ahead_and_its_legs_run_2_to_4_and_a_half(int id)
    {
        BaseTankEnemy tank = Tank(id, x: 5f);
        Assert.False(tank.IsFacingRight);
        // The tank stands at 5 and faces left, so a point 2 ahead of it lies at 3.
        Assert.Equal(3f, tank.destinationMove.X, 4);

        // A fixed seed makes the 300 legs the same on every run, so the narrow bounds below cannot
        // fail by chance.
        tank.random = new Rng(11);
        var legs = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            // True sends the tank left and false sends it right, so the sign of the leg has to
            // alternate with i.
            tank.SetDestinationPatrol(i % 2 == 0);
            float leg = tank.destinationMove.X - 5f;
            Assert.True(i % 2 == 0 ? leg < 0f : leg > 0f, $"leg {i} went the wrong way: {leg}");
            legs.Add(MathF.Abs(leg));
        }
        // Checking that the shortest and longest legs fall close to 2 and 4.5 shows that the full
        // range is used; a fixed leg of 3 would lie within the limits and still fail here.
        Assert.InRange(legs.Min(), 2f, 2.2f);
        Assert.InRange(legs.Max(), 4.3f, 4.5f);
    }

    /// <summary>
    /// The columns are the kind, whether a wall stands in the way, and the number of shells
    /// expected in flight.
    /// </summary>
    public static TheoryData<int, bool, int> LineOfFire => new()
    {
        { EnemyKinds.Tank, false, 1 },
        { EnemyKinds.Tank, true, 0 },         // a wall in the line of fire: no shot
        { EnemyKinds.TankCannon, false, 1 },
        { EnemyKinds.TankCannon, true, 1 },   // the cannon tank lobs over it
    };

    [Theory]
    [MemberData(nameof(LineOfFire))]
    public void With_the_hero_in_sight_a_tank_fires_once_the_interval_has_passed_unless_a_wall_blocks_its_straight_shot(int id, bool wall, int shells)
    {
        BaseTankEnemy tank = Tank(id);
        rig.Hero(-6f);
        // The wall stands halfway to the hero and spans y 0 to 2, so it covers height 1, where the
        // hero's box is centred.
        if (wall) rig.Arms.Box(-3f, 1f, new Vector2(0.4f, 2f), LayerMask.NameToLayer("Obstacle"));

        // The tank has already switched to attacking but has not fired, which shows that the first
        // shot waits for the interval too.
        rig.Seconds(2.5f);
        Assert.Equal(EnemyState.Attack, tank.state);
        Assert.Equal(0, ActiveShells(id));

        // Runs the rest of the first interval. The attack interval has to be longer than 2.45
        // seconds for this remainder to be positive.
        rig.Seconds(PastFirstInterval(tank) - 2.5f);
        Assert.Equal(shells, ActiveShells(id));
        if (shells > 0) Assert.Contains(EnemyRigs.Tank.Shoot, new[] { ArmourRig.Playing(tank, 0), ArmourRig.Playing(tank, 1) });
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_shot_is_one_shell_with_the_records_damage_however_many_shoot_events_its_animation_raises(int id)
    {
        BaseTankEnemy tank = Tank(id);
        rig.Hero(-6f);
        rig.Seconds(PastFirstInterval(tank));
        // The shoot animation may play on either track, so the one holding it is looked up and the
        // events are raised there.
        int track = ArmourRig.Playing(tank, 1) == tank.shoot ? 1 : 0;

        ArmourRig.Anim(tank).RaiseEvent(track, "shoot");
        // A second event within the same attack must not release another shell.
        ArmourRig.Anim(tank).RaiseEvent(track, "shoot");

        Assert.Equal(1, ActiveShells(id));
        BaseBullet shell = id == EnemyKinds.Tank ? GameObject.FindAllActive<BulletTank>()[0] : GameObject.FindAllActive<BulletTankCannon>()[0];
        AttackData packet = shell.attackData!;
        Assert.Same(tank, packet.attacker);
        // The packet carries the damage of the tank's record. The burst radius is 0 for the
        // straight shell, which hurts what it strikes, and 1 for the lobbed one.
        Assert.Equal((tank.baseStats!.Damage, id == EnemyKinds.Tank ? 0f : 1f, false, WeaponType.NormalGun, -1),
            (packet.damage, packet.radiusDealDamage, packet.isCritical, packet.weapon, packet.weaponId));
        Assert.Null(packet.debuffs);
    }

    [Fact]
    public void The_tanks_straight_shell_flies_at_5_to_the_hero_whatever_its_records_bullet_speed()
    {
        BaseTankEnemy tank = Tank(EnemyKinds.Tank);
        HeroTarget hero = rig.Hero(-6f);
        rig.Seconds(PastFirstInterval(tank));
        BulletTank shell = GameObject.FindAllActive<BulletTank>()[0];
        Assert.Equal(EnemyTank.ShellSpeed, shell.moveSpeed);

        // At 5 units a second the shell covers 7.5 units in this time, more than the 6 to the
        // hero, who is reached after about 1.2 seconds.
        rig.Seconds(1.5f);

        Assert.Single(hero.hits);
        Assert.Equal(tank.baseStats!.Damage, hero.damages[0]);
        Assert.False(shell.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(-6f)]
    [InlineData(6f)]
    public void The_cannon_tank_lobs_its_shell_toward_the_hero_on_either_side_and_it_bursts_over_him(float heroX)
    {
        BaseTankEnemy tank = Tank(EnemyKinds.TankCannon);
        // A new tank faces left, so the case with the hero at 6 has him behind it and the tank
        // must turn before it fires.
        HeroTarget hero = rig.Hero(heroX);
        rig.Seconds(PastFirstInterval(tank));
        BulletTankCannon shell = GameObject.FindAllActive<BulletTankCannon>()[0];
        // An upward part in the launch velocity is what makes the shot a lob; its horizontal sign
        // has to match the hero's side.
        Vector2 v = shell.rigid!.velocity;
        Assert.True(MathF.Sign(v.X) == MathF.Sign(heroX) && v.Y > 0f, $"launched along {v}");

        rig.Seconds(2.5f);

        Assert.Single(hero.hits);
        // The burst may deal less than the full damage, so the test asks for some damage and no
        // more than the record's.
        Assert.True(hero.damages[0] > 0f && hero.damages[0] <= tank.baseStats!.Damage);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Both_muzzle_effects_are_made_at_the_first_shot_and_lit_at_every_shot(int id)
    {
        BaseTankEnemy tank = Tank(id);
        rig.Hero(-6f);
        rig.Seconds(PastFirstInterval(tank));
        BaseMuzzle muzzle = tank.muzzle!, dust = tank.dustMuzzle!;
        // The straight tank hangs its effects beside the muzzle point, under the same parent,
        // while the cannon tank hangs them on the muzzle point itself.
        Transform expectedParent = id == EnemyKinds.Tank ? tank.muzzlePoint!.parent! : tank.muzzlePoint!;
        Assert.Same(expectedParent, muzzle.transform.parent);
        Assert.Same(expectedParent, dust.transform.parent);
        Assert.True(muzzle.isActive && dust.isActive);

        rig.Seconds(0.5f);
        Assert.False(muzzle.isActive || dust.isActive);   // out by time

        // Releases a second shot directly instead of waiting for the interval. The same two effect
        // objects must light up again, not new ones.
        tank.ReleaseAttack();

        Assert.Same(muzzle, tank.muzzle);
        Assert.Same(dust, tank.dustMuzzle);
        Assert.True(muzzle.isActive && dust.isActive);
    }

    /// <summary>
    /// Events are listed in the order they must be posted. KillTankByGrenade comes last and just
    /// for a grenade; the other two are the same for both weapons.
    /// </summary>
    public static TheoryData<int, WeaponType, EventID[]> Kills => new()
    {
        { EnemyKinds.Tank, WeaponType.Grenade, [EventID.KillEnemyTank, EventID.UnitDie, EventID.KillTankByGrenade] },
        { EnemyKinds.Tank, WeaponType.NormalGun, [EventID.KillEnemyTank, EventID.UnitDie] },
        { EnemyKinds.TankCannon, WeaponType.Grenade, [EventID.KillEnemyTank, EventID.UnitDie, EventID.KillTankByGrenade] },
        { EnemyKinds.TankCannon, WeaponType.NormalGun, [EventID.KillEnemyTank, EventID.UnitDie] },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_killing_hit_posts_the_tank_kill_and_a_grenade_kill_only_from_a_grenade_and_a_hit_on_the_wreck_posts_nothing(int id, WeaponType weapon, EventID[] posts)
    {
        BaseTankEnemy tank = Tank(id);
        // A hit the tank survives comes first, to show that damage alone posts no kill event.
        tank.TakeDamage(new AttackData(null, 10f, 0f, false, weapon, 1, null));
        Assert.Empty(rig.Posts);

        tank.TakeDamage(new AttackData(null, 100000f, 0f, false, weapon, 1, null));
        // This hit strikes the wreck. Since the lists are compared whole and in order, a single
        // repeated event would fail the test.
        tank.TakeDamage(new AttackData(null, 100000f, 0f, false, weapon, 1, null));

        Assert.Equal(posts, rig.Posts);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_dying_tank_blows_up_and_its_death_animations_end_puts_it_back_in_its_pool(int id)
    {
        // Placed at 2 and not at the origin, so the position of the explosion proves that it was
        // taken from the tank.
        BaseTankEnemy tank = Tank(id, x: 2f);
        tank.TakeDamage(100000f);

        Assert.Contains((EffectObjectName.ExplosionBomb, new Vector3(2f, tank.transform.position.Y, 0f)), rig.Arms.Effects.Particles);
        Assert.Equal(EnemyRigs.Tank.DieAnimationNames[0], ArmourRig.Playing(tank, 0));
        // The end of the death animation, not the killing hit, is what returns the tank to its
        // pool.
        ArmourRig.Anim(tank).RaiseComplete(0);

        Assert.False(tank.gameObject.activeSelf);
        Assert.Same(tank, tank.GetFromPool());
        Assert.NotSame(tank, tank.GetFromPool());   // the pool is empty again: a new copy of the template
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tank_runs_its_cycle_without_a_missing_animation(int id)
    {
        using var log = new LogCapture();
        BaseTankEnemy tank = Tank(id);
        string rigName = tank.skeletonAnimation!.SkeletonData.Name;
        rig.Seconds(3.5f);                      // idles, then patrols
        Assert.Equal(EnemyState.Patrol, tank.state);
        // Patrolling has moved the tank, so the hero is placed six units to the left of where it
        // stands now.
        rig.Hero(tank.transform.position.X - 6f);
        rig.Seconds(PastFirstInterval(tank));         // shoots
        tank.TakeDamage(100000f);               // dies
        ArmourRig.Anim(tank).RaiseComplete(0);

        Assert.Empty(log.Lines(LogLevel.Error, $"Rig '{rigName}' has no animation"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_warm_tank_walking_and_shooting_allocates_nothing_per_frame(int id)
    {
        // Held a little over the ground (no gravity): its probes still find the ground, while the
        // physics library's own sliding contact, which allocates, stays out of the measure.
        BaseTankEnemy tank = rig.Spawn<BaseTankEnemy>(id, 0f, 0.25f, before: t => t.Rigid!.gravityScale = 0f);
        rig.Seconds(3.5f);
        Assert.Equal(EnemyState.Patrol, tank.state);
        // The position is compared after the measurement to show that the tank really walked
        // during the frames that had to be free of allocations.
        float from = tank.transform.position.X;
        Assert.Equal(0, AllocationCheck.Quietest(() => rig.Frames(20)));
        Assert.NotEqual(from, tank.transform.position.X);

        HeroTarget hero = rig.Hero(tank.transform.position.X - 6f);
        rig.Seconds(2f * tank.stats.AttackRate);   // two shots: the shells, packets and muzzles are made
        int hits = hero.hits.Count;
        if (id == EnemyKinds.Tank)
            Assert.Equal(0, AllocationCheck.Quietest(() => rig.Seconds(tank.stats.AttackRate)));   // each round holds a shot
        else
        {
            // The lobbed shell (a falling body) costs the physics library a few hundred bytes a
            // flight, its own and not the tank's: measured here are the cannon tank's frames while
            // no shell is in the air.
            rig.Arms.Units.Host.StepUntil(() => GameObject.FindAllActive<BulletTankCannon>().Count == 0, "the shell to land");
            Assert.Equal(0, AllocationCheck.Quietest(() => rig.Frames(20)));
            // The measured frames were picked with no shell in the air and may hold no shot, so
            // one more interval passes to let the tank fire and hit again before the last check.
            rig.Seconds(tank.stats.AttackRate);
        }
        // Guards against an empty result: had the tank stopped shooting, zero bytes would say
        // nothing about its attack.
        Assert.True(hero.hits.Count > hits, "the measured rounds fired at the hero");
    }
}

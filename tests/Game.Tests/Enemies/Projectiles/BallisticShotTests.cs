/*
 * Covers the launch speed of a lobbed shot and the tank shell that uses it. The first tests call
 * the velocity formula alone and compare it with values worked out by hand. The later ones
 * activate a shell in the rig's battle and step frames until it bursts, then read the damage the
 * hero recorded, the impact effect and the pool.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Enemies;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Enemies.Projectiles;

public sealed class BallisticShotTests : IDisposable
{
    readonly ArmsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Unit length matters, because the launch speed grows with the length of the direction.
    /// </summary>
    static readonly Vector2 UpLeft = Vector2.Normalize(new Vector2(-1f, 1f));

    /// <summary>
    /// Only the horizontal gap counts. With 4 units at 45 degrees the speed is sqrt(4 * 9.81 / sin
    /// 90°), about 6.26, and each component is 6.26 * 0.707, about 4.43.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]   // the landing point's height does not matter
    [InlineData(-2f)]
    public void A_throw_up_and_left_at_a_point_4_to_the_left_leaves_at_the_level_ground_speed(float height)
    {
        Vector2 v = BallisticLaunch.Velocity(new Vector3(1f, 1f, 0f), new Vector3(-3f, 1f + height, 0f), UpLeft, 9.81f);

        Assert.Equal(-4.43f, v.X, 2);
        Assert.Equal(4.43f, v.Y, 2);
    }

    [Theory]
    [InlineData(-1f, 1f, 5f)]        // straight below the hand: no finite speed
    [InlineData(0f, 1f, 5f)]         // straight up (clamped to 85 degrees), no distance
    [InlineData(0f, 0f, 5f)]         // no direction: straight up
    public void A_throw_with_no_finite_speed_leaves_at_5_along_its_direction(float dx, float dy, float speed)
    {
        var hand = new Vector3(2f, 1f, 0f);
        // The target is straight below the hand, so the horizontal distance is 0 and the fallback
        // speed of 5 applies.
        Vector2 v = BallisticLaunch.Velocity(hand, hand + new Vector3(0f, -3f, 0f), new Vector2(dx, dy), 9.81f);

        Assert.Equal(speed, v.Length(), 4);
        Vector2 expected = dx == 0f && dy == 0f ? Vector2.UnitY : Vector2.Normalize(new Vector2(dx, dy));
        // The fallback keeps the direction as given, without the angle limits: straight up must
        // have X 0, whereas 85 degrees would give about 0.087.
        Assert.Equal(expected.X, v.X / speed, 4);
    }

    [Fact]
    public void A_flat_or_steep_direction_is_held_within_5_and_85_degrees_and_a_longer_direction_leaves_faster()
    {
        var from = Vector3.Zero;
        var to = new Vector3(4f, 0f, 0f);
        float flat = BallisticLaunch.Velocity(from, to, Vector2.UnitX, 9.81f).Length();
        float steep = BallisticLaunch.Velocity(from, to, new Vector2(0.0001f, 1f), 9.81f).Length();
        // At 5 degrees this is sqrt(39.24 / sin 10°), about 15.03. Since sin 170° equals sin 10°,
        // the 85 degree throw needs the same speed.
        float atFive = MathF.Sqrt(4f * 9.81f / MathF.Sin(2f * BallisticLaunch.MinAngle));

        Assert.Equal(atFive, flat, 3);
        Assert.Equal(atFive, steep, 2);   // 85 degrees carries as far as 5
        Assert.True(float.IsFinite(flat));
        Vector2 once = BallisticLaunch.Velocity(from, to, Vector2.Normalize(Vector2.One), 9.81f);
        Vector2 twice = BallisticLaunch.Velocity(from, to, 2f * Vector2.Normalize(Vector2.One), 9.81f);
        Assert.Equal(2f * once.Length(), twice.Length(), 4);
    }

    /// <summary>
    /// A cannon shell of damage 10 and radius 1, held still at the origin over a strip of ground, with
    /// the hero's box at <paramref name="heroX"/> (his body centre there too), and an enemy's box inside the circle.
    /// </summary>
    (BulletTankCannon shell, HeroTarget hero, HeroTarget bystander) Shell(float heroX, float heroBox)
    {
        HeroTarget hero = rig.Hero(heroX, 0f, heroBox);
        HeroTarget bystander = rig.Hero(-0.3f, 0f, 0.4f);
        // The bystander is built just like the hero, on the same layer and with his box well
        // inside the circle, so his tag is the one thing that can spare him.
        bystander.tag = StaticValue.TAG_ENEMY;
        // The top of the strip lies at y 0, so the shell at the origin touches it and bursts
        // there.
        rig.Box(0f, -0.1f, new Vector2(6f, 0.2f), StaticValue.LAYER_GROUND);
        RigEnemy tank = rig.Shooter();
        var blast = new AttackData(tank, 10f, 1f, false, WeaponType.NormalGun, -1, null);
        BulletTankCannon shell = rig.Make<BulletTankCannon>(EnemyWeaponTemplates.PATH_BULLET_TANK_CANNON);
        shell.Active(blast, ArmsRig.Point(0f, 0f), ArmsRig.Point(-4f, 0f), UpLeft);
        // Must follow Active, which gives the shell its launch velocity. Stopping it and its
        // gravity keeps the burst centred on the origin, so heroX is the distance from the burst
        // to the body centre.
        shell.rigid!.velocity = Vector2.Zero;
        shell.rigid.gravityScale = 0f;
        return (shell, hero, bystander);
    }

    /// <summary>
    /// Damage falls with the distance of the body centre, but whether the hero is hit at all
    /// depends on his box. At 1.2 the centre is outside the radius of 1, yet the box starts at 0.7
    /// and he still takes 6.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f, 10f)]
    [InlineData(0.75f, 1f, 8f)]
    [InlineData(1f, 1f, 6f)]     // the box reaches into the circle, the centre is on its edge
    [InlineData(1.2f, 1f, 6f)]   // or beyond it
    public void A_cannon_shell_bursts_over_the_hero_by_the_splash_rule_and_spares_enemies(float heroX, float box, float expected)
    {
        var (shell, hero, bystander) = Shell(heroX, box);

        rig.Units.Frame();
        rig.Units.Frame();

        // The damage is noted at the moment of arrival, while the packet is kept by reference. At
        // 0.75 the two therefore differ: 8 on arrival, 10 in the packet afterwards.
        Assert.Equal(expected, Assert.Single(hero.damages), 3);
        Assert.Empty(bystander.hits);
        Assert.Equal(10f, hero.hits[0].damage);   // the packet ends with the damage it began with
        Assert.False(shell.gameObject.activeSelf);
        Assert.Equal(EffectObjectName.BulletImpactExplodeMedium, Assert.Single(rig.Effects.Particles).effect);
        Assert.Same(shell, rig.Pools.poolBulletTankCannon.New());
        Assert.Equal(Vector2.Zero, shell.rigid!.velocity);
    }

    [Fact]
    public void A_cannon_shell_whose_circle_misses_the_hero_hurts_no_one()
    {
        // The hero's box starts at x 2, a full unit outside the circle. The shell still bursts on
        // the ground, so its effect is expected.
        var (_, hero, _) = Shell(2.5f, 1f);

        rig.Units.Frames(2);

        Assert.Empty(hero.hits);
        Assert.Single(rig.Effects.Particles);
    }

    [Fact]
    public void A_launched_shell_keeps_its_destination_turns_its_nose_toward_it_and_lands_near_it()
    {
        RigEnemy tank = rig.Shooter(0f, 0f);
        rig.Box(-4f, -0.6f, new Vector2(3f, 1f), StaticValue.LAYER_GROUND);
        Transform target = ArmsRig.Point(-4f, 0f);
        BulletTankCannon shell = rig.Make<BulletTankCannon>(EnemyWeaponTemplates.PATH_BULLET_TANK_CANNON);

        shell.Active(new AttackData(tank, 10f, 1f, false, WeaponType.NormalGun, -1, null), ArmsRig.Point(0f, 0f, 135f), target, UpLeft);
        target.position = new Vector3(5f, 0f, 0f);   // the shell keeps the point it was aimed at
        Assert.Equal(StaticValue.TAG_BULLET_ENEMY, shell.tag);
        Assert.Equal(new Vector3(-4f, 0f, 0f), shell.destinationRocket);
        Assert.Equal(-4.43f, shell.rigid!.velocity.X, 2);

        // At 4.43 sideways the 4 units take about 0.9 seconds, so this looks at the shell in
        // mid-flight. The nose starts at Y 0.707 and must have dropped below 0.3.
        rig.Units.Seconds(0.3f);
        Vector3 nose = shell.transform.right;
        Assert.True(nose.X < 0f && nose.Y < 0.3f, $"the nose has turned from up-left toward the destination: {nose}");
        rig.Units.Seconds(1.5f);

        Assert.False(shell.gameObject.activeSelf);
        // The ground's top is at -0.1, slightly under the launch height, so the landing point is
        // only near -4 and gets a margin of 0.6.
        Assert.InRange(rig.Effects.Particles.Single().position.X, -4.6f, -3.4f);
    }
}

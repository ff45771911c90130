/*
 * Throws enemy grenades through ArmsRig and checks their launch speed, their burst and their
 * return to the pool. A test takes a grenade from the rig's pool, throws it with Active, then
 * steps the rig's units by frames or seconds so that physics can move it. What happened is read
 * from the rig's recorded effects and sound, the targets' damage lists and the pool. xUnit makes a
 * new instance, and so a new rig, for each test, and Dispose ends it.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Tests.Shared;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Enemies.Weapons;

public sealed class EnemyGrenadeTests : IDisposable
{
    readonly ArmsRig rig = new();

    public void Dispose() => rig.Dispose();

    static readonly Vector2 UpLeft = Vector2.Normalize(new Vector2(-1f, 1f));

    AttackData Blast(float damage = 10f, float radius = 2f) =>
        new(rig.Shooter(), damage, radius, false, WeaponType.Grenade, -1, null);

    /// <summary>
    /// Takes from the pool rather than building directly, so the pool checks below see the same
    /// grenade come back once it is put away.
    /// </summary>
    BaseGrenadeEnemy Grenade()
    {
        BaseGrenadeEnemy grenade = rig.Pools.poolBaseGrenadeEnemy.Take(Templates.Get(EnemyWeaponTemplates.PATH_GRENADE))!;
        return grenade;
    }

    [Fact]
    public void A_grenade_thrown_up_and_left_at_a_point_4_to_its_left_leaves_at_about_4_43_each_way()
    {
        BaseGrenadeEnemy grenade = Grenade();

        grenade.Active(Blast(), new Vector3(2f, 1f, 0f), new Vector3(-2f, 1f, 0f), UpLeft, PoolingController.Instance.groupGrenade);

        Assert.True(grenade.gameObject.activeSelf);
        Assert.False(grenade.isExploding);
        Assert.Equal(new Vector3(2f, 1f, 0f), grenade.transform.position);
        Assert.Same(PoolingController.Instance.groupGrenade, grenade.transform.parent);
        // For a 45 degree throw that lands level, the range is 2 * vx * vy / g. With a gravity of
        // 9.81 and a range of 4, each part is sqrt(4 * 9.81 / 2), about 4.43; X is negative
        // because the point is to the left.
        Assert.Equal(-4.43f, grenade.rigid!.velocity.X, 2);
        Assert.Equal(4.43f, grenade.rigid.velocity.Y, 2);
    }

    [Fact]
    public void A_grenade_thrown_at_the_point_where_the_hand_is_leaves_at_5_along_its_direction()
    {
        BaseGrenadeEnemy grenade = Grenade();
        var hand = new Vector3(2f, 1f, 0f);

        grenade.Active(Blast(), hand, hand, UpLeft, null);

        // With no distance to cover, the range formula would give a speed of zero, so a fixed 5 is
        // expected. Along UpLeft that is about -3.54 on X.
        Assert.Equal(5f, grenade.rigid!.velocity.Length(), 4);
        Assert.Equal(UpLeft.X * 5f, grenade.rigid.velocity.X, 4);
    }

    [Fact]
    public void A_grenade_lands_near_its_point_and_bursts_at_once_over_the_hero_by_the_splash_rule()
    {
        rig.Box(0f, -0.5f, new Vector2(20f, 1f), StaticValue.LAYER_GROUND);
        HeroTarget hero = rig.Hero(-4f, 2f, 0.2f);   // his centre 2 above the landing point: at the radius
        HeroTarget other = rig.Hero(-4.5f, 0.3f, 0.4f);
        // He stands well inside the radius of 2 around the landing point, so only his tag can keep
        // his hit list empty.
        other.tag = StaticValue.TAG_ENEMY;
        BaseGrenadeEnemy grenade = Grenade();

        grenade.Active(Blast(10f, 2f), new Vector3(0f, 0.2f, 0f), new Vector3(-4f, 0.2f, 0f), UpLeft, null);
        // The flight takes about 2 * 4.43 / 9.81 = 0.9 s, so 1.5 s leaves room for the landing and
        // the burst.
        rig.Units.Seconds(1.5f);

        Assert.False(grenade.gameObject.activeSelf);
        var (effect, at) = Assert.Single(rig.Effects.Particles);
        Assert.Equal(EffectObjectName.BulletImpactExplodeLarge, effect);
        Assert.InRange(at.X, -4.5f, -3.5f);
        Assert.Equal("sfx_explosive", rig.Sound.last);
        Assert.Single(hero.damages);
        Assert.InRange(hero.damages[0], 6f, 6.6f);   // about 60 % at the radius
        Assert.Empty(other.hits);
        Assert.Same(grenade, rig.Pools.poolBaseGrenadeEnemy.New());
    }

    [Fact]
    public void A_grenade_touching_an_enemy_does_not_burst_on_it()
    {
        // The box is on the ground layer but has the enemy tag, so the tag must win over the
        // layer. Its right face is at x = -0.7, which the grenade reaches after about 0.16 s of
        // the 0.4 s run.
        rig.Box(-1f, 1.5f, new Vector2(0.6f, 3f), StaticValue.LAYER_GROUND, StaticValue.TAG_ENEMY);
        BaseGrenadeEnemy grenade = Grenade();

        grenade.Active(Blast(), new Vector3(0f, 1f, 0f), new Vector3(-4f, 1f, 0f), UpLeft, null);
        rig.Units.Seconds(0.4f);

        Assert.False(grenade.isExploding);
        Assert.Empty(rig.Effects.Particles);
    }

    [Theory]
    [InlineData(-10.01f, 0f)]
    [InlineData(10.01f, 0f)]
    [InlineData(0f, -5.01f)]
    [InlineData(0f, 5.01f)]
    public void A_grenade_past_any_edge_of_the_view_is_put_away_without_a_burst(float x, float y)
    {
        BaseGrenadeEnemy grenade = Grenade();
        grenade.Active(Blast(), new Vector3(x, y, 0f), new Vector3(x, y, 0f), Vector2.UnitY, null);
        // Active has just thrown it upward at 5. Without stopping it, the grenade at y = -5.01
        // could move back into view within the frame.
        grenade.rigid!.gravityScale = 0f;
        grenade.rigid.velocity = Vector2.Zero;

        rig.Units.Frame();

        Assert.False(grenade.gameObject.activeSelf);
        Assert.Empty(rig.Effects.Particles);
        Assert.Equal(1, rig.Pools.poolBaseGrenadeEnemy.Count);
    }

    [Fact]
    public void A_warm_grenade_thrown_and_put_away_again_allocates_nothing()
    {
        // The packet and the parent are fetched outside Round so that their own cost is not
        // counted against the grenade.
        AttackData blast = Blast();
        Transform parent = PoolingController.Instance.groupGrenade!;
        void Round()
        {
            BaseGrenadeEnemy grenade = Grenade();
            grenade.Active(blast, Vector3.Zero, new Vector3(-3f, 0f, 0f), UpLeft, parent);
            rig.Units.Frame();
            grenade.Deactive();
        }
        // The first round fills the pool. Measured without it, the making of the grenade would
        // count as an allocation.
        Round();

        Assert.Equal(0, AllocationCheck.Quietest(() => { for (int i = 0; i < 5; i++) Round(); }));
        // A count of one after six rounds shows that they all shared the same grenade.
        Assert.Equal(1, rig.Pools.poolBaseGrenadeEnemy.Count);
    }
}

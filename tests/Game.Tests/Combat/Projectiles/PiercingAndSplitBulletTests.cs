/*
 * Checks how piercing, split and P100 bullets fly, hit and return to their pools, by running them
 * in a simulated battle. A test places targets and walls, fires a gun taken from its template,
 * advances the rig by frames or seconds, and then reads the bullets in flight, the pools, the
 * recorded effects and the damage lists. xUnit builds a new instance for each test, so no rig is
 * shared between tests. The targets are DamageLog units, which write down the figure of a hit
 * instead of losing hit points, so they stay in place however often they are struck.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Game.Tests.Combat.Weapons;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Combat.Projectiles;

public sealed class PiercingAndSplitBulletTests : IDisposable
{
    readonly WeaponRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A registered enemy at (x, y) that logs the damage each hit carries; an armoured one halves the packet's figure, as damage reduction does.</summary>
    DamageLog Target(float x, float y = 0f, bool armoured = false)
    {
        // Filled inside the Build callback, which has to run before AddUnit below uses the target.
        DamageLog target = null!;
        rig.Units.Build(() =>
        {
            var obj = new GameObject("Target") { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
            obj.transform.position = new Vector3(x, y, 0f);
            obj.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 1.5f);
            target = obj.AddComponent<DamageLog>();
            target.armoured = armoured;
        });
        // Enters the unit in the battle under its game object, which ties the object that carries
        // the collider to the DamageLog.
        rig.Root.AddUnit(target.gameObject, target);
        return target;
    }

    /// <summary>
    /// With the default height a wall spans y from -2 to 2, so a level shot from a gun at the
    /// origin cannot pass over or under it.
    /// </summary>
    void Wall(float x, float y = 0f, float width = 0.4f, float height = 4f) => rig.Units.Build(() =>
    {
        var wall = new GameObject("Wall") { layer = StaticValue.LAYER_GROUND };
        wall.transform.position = new Vector3(x, y, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(width, height);
    });

    /// <summary>A gun from its template at the origin, facing right.</summary>
    T Fire<T>(int id, float damage, float speed = 15f) where T : BaseGun
    {
        T gun = rig.Gun<T>(id);
        // Set before the release so that the shot flies at the test's speed. The distances and
        // waits in the tests are worked out from it: at 15 units a second, one second carries a
        // bullet well past a target at 6.5.
        gun.bulletSpeed = speed;
        gun.ReleaseBullet(rig.Shot(damage));
        return gun;
    }

    [Theory]
    [InlineData(StaticValue.GUN_ID_AWP)]
    [InlineData(StaticValue.GUN_ID_SNIPER_RIFLE)]
    public void A_piercing_bullet_through_four_in_a_row_deals_100_85_and_70_percent_and_is_gone_at_the_third(int id)
    {
        Wall(1f);
        // The first target halves the packet to 50 when hit. If the bullet took its 85 percent
        // from that, the second target would log 42.5.
        DamageLog first = Target(2f, armoured: true), second = Target(3.5f), third = Target(5f), fourth = Target(6.5f);

        Fire<BaseGun>(id, damage: 100f);
        PiercingBullet bullet = Assert.Single(WeaponRig.Flying<PiercingBullet>());
        rig.Units.Seconds(1f);

        Assert.Equal([100f], first.taken);
        Assert.Equal([85f], second.taken.Select(d => MathF.Round(d, 3)));  // not 85 % of what the armour left
        Assert.Equal([70f], third.taken.Select(d => MathF.Round(d, 3)));
        Assert.Empty(fourth.taken);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Equal(3, bullet.hitEnemies);
        // The packet was halved by the first target and carried 70 at the third, yet ends at 100,
        // so the bullet must put the fired figure back.
        Assert.Equal(100f, bullet.attackData!.damage);
        // The wall and each of the three units show the small burst.
        Assert.Equal(4, rig.Effects.Particles.Count);
        Assert.All(rig.Effects.Particles, e => Assert.Equal(EffectObjectName.BulletImpactExplodeSmall, e.effect));
    }

    [Fact]
    public void A_piercing_bullet_flies_through_walls_to_the_screen_edge_and_counts_afresh_when_fired_again()
    {
        Wall(2f);
        Wall(4f);
        GunAWP awp = Fire<GunAWP>(StaticValue.GUN_ID_AWP, damage: 50f, speed: 30f);
        BulletAWP bullet = Assert.Single(WeaponRig.Flying<BulletAWP>());

        // 0.3 s at 30 units a second is about 9 units: beyond both walls, but still short of the
        // right edge.
        rig.Units.Seconds(0.3f);
        Assert.True(bullet.gameObject.activeSelf, "walls do not stop it");
        Assert.Equal(2, rig.Effects.Particles.Count);

        rig.Units.Seconds(0.2f); // past the right edge (10) by more than 0.7
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Equal(1, rig.Pools.poolBulletAWP.Count);

        // Stands for a flight that had already hit two units. The release below must clear the
        // count, or the next shot would end after one more hit.
        bullet.hitEnemies = 2;
        awp.ReleaseBullet(rig.Shot(50f));
        // The same object has to come back; a newly made bullet would start at 0 and prove nothing
        // about the reset.
        Assert.Same(bullet, Assert.Single(WeaponRig.Flying<BulletAWP>()));
        Assert.Equal(0, bullet.hitEnemies);
    }

    [Fact]
    public void A_split_bullet_bursts_at_its_first_unit_into_five_pieces_that_pass_that_unit_and_hit_the_next()
    {
        DamageLog first = Target(3f), behind = Target(6f);
        GunSplit split = rig.Gun<GunSplit>(StaticValue.GUN_ID_SPLIT);
        // Gives the pieces 4 damage against the main bullet's 10, so a log entry tells which of
        // them hit.
        split.baseStats = Zidir.Engine.Content.Json.Deserialize<Zidir.Foundation.Stats.SO_GunSplitStats>("""{ "damageSplit": 4 }""");
        split.bulletSpeed = 12f;
        AttackData shot = rig.Shot(10f);
        split.ReleaseBullet(shot);
        BulletSplitGun main = Assert.Single(WeaponRig.Flying<BulletSplitGun>());

        // Stops in the frame the main bullet goes out, so the pieces are seen right after the
        // burst. The cap of 30 frames is 0.5 s, or 6 units at this speed, enough to reach the
        // target at 3.
        for (int i = 0; i < 30 && main.gameObject.activeSelf; i++) rig.Units.Frame();

        Assert.False(main.gameObject.activeSelf);
        Assert.Equal([10f], first.taken);
        List<BulletSplitGun> pieces = WeaponRig.Flying<BulletSplitGun>();
        Assert.Equal(5, pieces.Count);
        // Sorted because the order in which the pieces are listed is not part of the rule. Signed
        // turns 315 into -45 and 270 into -90.
        Assert.Equal([-90f, -45f, 0f, 45f, 90f], pieces.Select(p => MathF.Round(Signed(p.transform.eulerAngles.Z), 2)).Order());
        Assert.All(pieces, p =>
        {
            Assert.False(p.isSplit);
            Assert.Same(first, p.firstHitUnit);
            // The five pieces share the main bullet's packet object, so a change to its damage
            // reaches them together.
            Assert.Same(shot, p.attackData);
            Assert.Equal(0f, p.splitDamage);
            Assert.Same(rig.Pools.groupBullet, p.transform.parent);
            Assert.Equal(1f, p.sprRenderer!.transform.localScale.X);
            Assert.Equal(ArtNames.Spark, p.sprRenderer.sprite?.name);
        });
        // The packet now carries the pieces' damage. The first target still shows 10 because it
        // logged the number, not the packet.
        Assert.Equal(4f, shot.damage);

        rig.Units.Seconds(1f);

        Assert.Equal([10f], first.taken);   // the pieces fly through the unit the main bullet hit
        // The pieces at 45 degrees are about 3 units off the line by x = 6, while the target
        // reaches only 0.75 above and below its centre, so a single entry is expected.
        Assert.Equal([4f], behind.taken);   // the straight piece ends in the next one
        Assert.Contains(rig.Effects.Particles, e => e.effect == EffectObjectName.BulletImpactSplitGun);
        Assert.DoesNotContain(WeaponRig.Flying<BulletSplitGun>(), p => MathF.Abs(Signed(p.transform.eulerAngles.Z)) < 1f);
    }

    [Fact]
    public void A_split_bullet_that_hits_a_wall_ends_without_splitting_and_a_stored_piece_comes_back_as_a_main_bullet()
    {
        Wall(3f);
        GunSplit split = Fire<GunSplit>(StaticValue.GUN_ID_SPLIT, damage: 10f);
        BulletSplitGun main = Assert.Single(WeaponRig.Flying<BulletSplitGun>());
        Sprite? mainLook = main.sprRenderer!.sprite;

        rig.Units.Seconds(0.5f);

        Assert.Empty(WeaponRig.Flying<BulletSplitGun>());
        Assert.Equal([EffectObjectName.BulletImpactSplitGun], rig.Effects.Particles.Select(e => e.effect));

        // Arm the stored bullet as a piece, store it, and fire it as a main bullet again.
        BulletSplitGun piece = rig.Pools.poolBulletSplitGun.New()!;
        piece.Active(rig.Shot(), split.firePoint!, 0f, false, 0f, null, null);
        Assert.Equal(ArtNames.Spark, piece.sprRenderer!.sprite?.name);
        // Has to go back to the pool before the next release, or the gun could not pick this
        // bullet up again.
        piece.Deactive();
        split.ReleaseBullet(rig.Shot());
        BulletSplitGun again = Assert.Single(WeaponRig.Flying<BulletSplitGun>());
        Assert.Same(main, again);
        // Being a piece changed the sprite to the spark, so the main look and scale must be set
        // anew on each launch as a main bullet.
        Assert.Same(mainLook, again.sprRenderer!.sprite);
        Assert.Equal(BulletSplitGun.MainScale, again.sprRenderer.transform.localScale.X);
    }

    [Fact]
    public void A_p100_bullet_spins_its_picture_while_it_flies_straight()
    {
        Fire<GunP100>(StaticValue.GUN_ID_P100, damage: 5f, speed: 6f);
        BulletP100 bullet = Assert.Single(WeaponRig.Flying<BulletP100>());
        float startY = bullet.transform.position.Y;

        rig.Units.Frames(6); // 0.1 s: 100 degrees

        // The bullet's own transform keeps its angle and only the child that holds the picture
        // turns; turning the root would also turn its heading.
        Assert.Equal(0f, Signed(bullet.transform.eulerAngles.Z), 3);
        Assert.Equal(startY, bullet.transform.position.Y, 4);
        // The flight itself covers 0.6 units (6 a second for 0.1 s); the rest is the muzzle's
        // distance from the origin.
        Assert.InRange(bullet.transform.position.X, 0.9f, 1.2f);
        Assert.InRange(Signed(bullet.sprRenderer!.transform.eulerAngles.Z), 95f, 105f);
    }

    /// <summary>
    /// Maps an angle from 0 to 360 onto -180 to 180, so 270 becomes -90 while 180 stays 180.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}

/// <summary>A target that logs the damage each hit carries; an armoured one halves the packet's figure after.</summary>
sealed class DamageLog : BaseEnemy
{
    public List<float> taken = [];
    public bool armoured;

    /// <summary>
    /// Does not call the base method, so no hit points are lost and no death follows.
    /// </summary>
    public override void TakeDamage(AttackData attackData)
    {
        taken.Add(attackData.damage);
        // Runs after the figure is logged and changes the packet itself, so whoever reads it next
        // sees the halved value.
        if (armoured) attackData.damage *= 0.5f;
    }
}

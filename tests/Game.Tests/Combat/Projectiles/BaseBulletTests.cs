/*
 * Covers the shared bullet behaviour through the Uzi bullet: finding a victim, dealing the packet,
 * choosing tag and layer, ending off screen or by lifetime, and returning to the pool. Launch
 * takes a bullet from the pool or clones the template, then arms it; the rig steps frames and the
 * tests read hit lists, recorded effects and the active flag. Targets have to be registered with
 * the rig's root or come from its Enemy helper for a collider to lead to a unit. The two small
 * unit classes at the end replace damage handling with recording, so a hit costs its target
 * nothing.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat.Weapons;
using Zidir.Tests.Shared;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Combat.Projectiles;

public sealed class BaseBulletTests : IDisposable
{
    readonly WeaponRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A warm Uzi bullet out of its pool, armed by the hero at (x, y) facing right.</summary>
    BulletUzi Launch(float x, float y = 0f, float speed = 20f, AttackData? shot = null)
    {
        // A fresh transform serves as the muzzle, unrotated, so the bullet faces right.
        var at = new GameObject("Release").transform;
        at.position = new Vector3(x, y, 0f);
        // New gives null when the pool holds nothing, and only then is the template cloned. A test
        // that launches again after a bullet was stored therefore gets the same object back, along
        // with whatever state arming does not reset.
        BulletUzi bullet = rig.Pools.poolBulletUzi.New() ?? Component.Instantiate(Templates.Get(WeaponTemplates.PATH_BULLET_UZI)!).GetComponent<BulletUzi>()!;
        bullet.Active(shot ?? rig.Shot(), at, speed, null);
        return bullet;
    }

    [Fact]
    public void A_hero_bullet_hitting_a_registered_enemy_deals_its_packet_once_and_goes_back_to_its_pool()
    {
        TargetEnemy enemy = rig.Enemy(3f);
        AttackData shot = rig.Shot(25f);
        BulletUzi bullet = Launch(0f, shot: shot);

        rig.Units.Seconds(0.5f);

        // The expected list holds one packet, so a second contact with the same enemy would fail
        // here as surely as a miss.
        Assert.Equal([shot], enemy.hits);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Equal(1, rig.Pools.poolBulletUzi.Count);
        // Taking from the pool must give back the very bullet that flew, which shows it was stored
        // and not replaced by a new one.
        Assert.Same(bullet, rig.Pools.poolBulletUzi.New());
        Assert.Single(rig.Effects.Particles);
        Assert.Equal(EffectObjectName.BulletImpactNormal, rig.Effects.Particles[0].effect);
        // The impact belongs on the near side of the enemy, whose centre is at 3, and not at the
        // muzzle at 0.
        Assert.InRange(rig.Effects.Particles[0].position.X, 2f, 3f);
    }

    [Fact]
    public void A_hero_bullet_hitting_an_untagged_wall_shows_its_impact_and_ends_without_damage()
    {
        TargetEnemy behind = rig.Enemy(6f);
        rig.Units.Build(() =>
        {
            // The wall spans x from 2.75 to 3.25, between the muzzle and the enemy at 6. At 20
            // units a second the bullet could cover 12 units in the 0.6 seconds run, so an enemy
            // left unhurt means the wall stopped it.
            var wall = new GameObject("Wall") { layer = StaticValue.LAYER_GROUND };
            wall.transform.position = new Vector3(3f, 0f, 0f);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 4f);
        });
        BulletUzi bullet = Launch(0f);

        rig.Units.Seconds(0.6f);

        Assert.Empty(behind.hits);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Single(rig.Effects.Particles);
    }

    [Fact]
    public void A_body_part_is_found_under_its_own_object_and_a_child_collider_under_its_enemy_root()
    {
        TargetEnemy enemy = rig.Enemy(20f);
        TargetEnemy part = rig.Enemy(21f);
        Collider2D child = null!, bodyPart = null!, stray = null!;
        rig.Units.Build(() =>
        {
            var leg = new GameObject("Leg");
            leg.transform.SetParent(enemy.transform, false);
            child = leg.AddComponent<BoxCollider2D>();
            var armour = new GameObject("Armour") { tag = StaticValue.TAG_ENEMY_BODY_PART };
            armour.transform.SetParent(enemy.transform, false);
            bodyPart = armour.AddComponent<BoxCollider2D>();
            stray = new GameObject("Stray").AddComponent<BoxCollider2D>();
        });
        // The armour hangs under one enemy but is registered to another unit. The two possible
        // answers thus differ: a lookup by the root would give enemy, a lookup by the object
        // itself gives part.
        rig.Root.AddUnit(bodyPart.gameObject, part);

        Assert.Same(enemy, BaseBullet.FindVictim(child));
        Assert.Same(part, BaseBullet.FindVictim(bodyPart));
        // The stray collider has neither a registered object nor an enemy above it, and the lookup
        // answers null instead of throwing.
        Assert.Null(BaseBullet.FindVictim(stray));
    }

    [Fact]
    public void An_enemy_bullet_hitting_the_hero_deals_its_packet_and_reports_the_hit()
    {
        HitHero hero = null!;
        rig.Units.Build(() =>
        {
            var obj = new GameObject("Zidir") { tag = StaticValue.TAG_PLAYER, layer = Layers.Default.NameToLayer("Zidir") };
            obj.transform.position = new Vector3(3f, 0f, 0f);
            obj.AddComponent<BoxCollider2D>().size = Vector2.One;
            hero = obj.AddComponent<HitHero>();
        });
        // The hero is built by hand, so it must be registered before the bullet arrives; the
        // collider alone does not lead to the unit.
        rig.Root.AddUnit(hero.gameObject, hero);
        TargetEnemy shooter = rig.Enemy(-20f);
        // The attacker in the packet is what makes this an enemy bullet: the same Uzi bullet gets
        // the enemy tag once armed with it. The shooter stands at -20, behind the muzzle and out
        // of the line of fire.
        var shot = new AttackData(shooter, 5f, 0f, false, WeaponType.None, -1, null);

        BulletUzi bullet = Launch(0f, shot: shot);
        Assert.Equal(StaticValue.TAG_BULLET_ENEMY, bullet.tag);
        rig.Units.Seconds(0.5f);

        Assert.Equal([shot], hero.hits);
        Assert.Equal([EventID.EnemyShootHitPlayer], rig.Events);
        Assert.False(bullet.gameObject.activeSelf);
    }

    [Fact]
    public void The_shooters_side_gives_the_tag_and_layer_and_a_bullet_without_a_packet_keeps_its_own()
    {
        BulletUzi bullet = Launch(0f, speed: 0f);
        Assert.Equal((StaticValue.TAG_BULLET_ZIDIR, StaticValue.LAYER_BULLET_ZIDIR), (bullet.tag, bullet.gameObject.layer));

        // The packet is swapped directly and the side worked out again by hand, without re-arming,
        // so one bullet can be taken through each case in turn.
        bullet.attackData = new AttackData(rig.Enemy(30f), 1f, 0f, false, WeaponType.None, -1, null);
        bullet.SetTagAndLayer();
        Assert.Equal((StaticValue.TAG_BULLET_ENEMY, StaticValue.LAYER_BULLET_ENEMY), (bullet.tag, bullet.gameObject.layer));

        // A packet with no attacker belongs to neither side and falls back to the neutral tag and
        // default layer.
        bullet.attackData = new AttackData(null, 1f, 0f, false, WeaponType.None, -1, null);
        bullet.SetTagAndLayer();
        Assert.Equal((StaticValue.TAG_NONE, StaticValue.LAYER_DEFAULT), (bullet.tag, bullet.gameObject.layer));

        // The previous step left the neutral tag, so a different one is set first. Without it,
        // keeping the tag and resetting it to neutral would look the same.
        bullet.tag = StaticValue.TAG_BULLET_ZIDIR;
        bullet.attackData = null;
        bullet.SetTagAndLayer();
        Assert.Equal(StaticValue.TAG_BULLET_ZIDIR, bullet.tag);
    }

    [Theory]
    [InlineData(-10.7f, 0f, true)]     // exactly the margin past the left edge
    [InlineData(-10.71f, 0f, false)]
    [InlineData(10.71f, 0f, false)]
    [InlineData(0f, 5.71f, false)]
    [InlineData(0f, -50f, true)]       // there is no bottom test
    public void The_screen_test_keeps_a_bullet_within_the_margin_of_the_left_right_and_top_edges(float x, float y, bool alive)
    {
        // With speed 0 the bullet stays where it is armed, so the position alone decides the
        // result of the single frame. The left limit is inclusive: -10.7 survives and -10.71 does
        // not.
        BulletUzi bullet = Launch(x, y, speed: 0f);

        rig.Units.Frame();

        Assert.Equal(alive, bullet.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(GameMode.Survival, true, false)]
    [InlineData(GameMode.Campaign, true, true)]
    [InlineData(GameMode.Survival, false, true)]
    public void Only_a_survival_bullet_that_tracks_its_lifetime_ends_by_it(GameMode mode, bool tracking, bool aliveAfter)
    {
        GameData.mode = mode;
        BulletUzi bullet = Launch(0f, speed: 0f);
        // These are set after Launch, so arming cannot overwrite them.
        bullet.isTrackingLifeTime = tracking;
        bullet.lifeTime = 1f;

        // The two waits straddle the lifetime of 1 second: 0.9 is still inside it, 1.1 is past it.
        rig.Units.Seconds(0.9f);
        Assert.True(bullet.gameObject.activeSelf);
        rig.Units.Seconds(0.2f);

        Assert.Equal(aliveAfter, bullet.gameObject.activeSelf);
        // The ended bullet has its timer back at zero, so its next flight does not begin with time
        // already used up.
        if (!aliveAfter) Assert.Equal(0f, bullet.timerLifeTime);
    }

    [Fact]
    public void A_warm_uzi_bullet_taken_launched_and_stored_again_allocates_nothing()
    {
        // The recording effects keep a list that grows with each impact, which would count as an
        // allocation of the bullet.
        EffectsSeam.Current = EffectsSeam.StandIn;
        CountingEnemy target = null!;
        rig.Units.Build(() =>
        {
            var obj = new GameObject("Target") { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
            obj.transform.position = new Vector3(2f, 0f, 0f);
            obj.AddComponent<BoxCollider2D>().size = Vector2.One;
            target = obj.AddComponent<CountingEnemy>();
        });
        rig.Root.AddUnit(target.gameObject, target);
        // The release point and the packet are made once out here, so the measured rounds contain
        // only taking, arming, flying and storing.
        var release = new GameObject("Release").transform;
        AttackData shot = rig.Shot();
        ObjectPooling<BulletUzi> pool = rig.Pools.poolBulletUzi;
        // One full cycle. The target's near face is at 1.5, which a bullet at 30 units a second
        // reaches in about 0.05 seconds; the loop stops as soon as the bullet is inactive, and the
        // limit of 12 frames keeps a miss from running on.
        void Round()
        {
            BulletUzi bullet = pool.New() ?? Component.Instantiate(Templates.Get(WeaponTemplates.PATH_BULLET_UZI)!).GetComponent<BulletUzi>()!;
            bullet.Active(shot, release, 30f, null);
            for (int i = 0; i < 12 && bullet.gameObject.activeSelf; i++) rig.Units.Frame();
        }
        Round(); // warm: the bullet is made and the pool and contact lists grow

        int before = target.hits;
        long bytes = AllocationCheck.Quietest(() => { for (int i = 0; i < 5; i++) Round(); });

        Assert.Equal(0, bytes);
        // Guards against an empty measurement: zero bytes would mean little if the bullets hit
        // nothing. The test is "at least" five because the measured action itself runs five
        // rounds.
        Assert.True(target.hits - before >= 5, "each round ends in the target");
        // One stored bullet after all the rounds shows that each round reused it; a second clone
        // would have raised the count.
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void A_bullet_reactivated_inside_a_targets_trigger_reports_a_fresh_enter()
    {
        CountingEnemy target = null!;
        rig.Units.Build(() =>
        {
            var obj = new GameObject("Target") { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
            BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
            // The trigger reaches from -2 to 2 on both axes, so a bullet armed at the origin
            // overlaps it from the start and never crosses its edge.
            box.size = new Vector2(4f, 4f);
            box.isTrigger = true;
            target = obj.AddComponent<CountingEnemy>();
        });
        rig.Root.AddUnit(target.gameObject, target);

        // From the second round on, the bullet comes back from the pool at the same spot. If the
        // overlap of the previous round were still remembered, no new enter would be reported and
        // the hits would stay at round - 1.
        for (int round = 1; round <= 3; round++)
        {
            BulletUzi bullet = Launch(0f, speed: 0f); // armed in the middle of the target
            rig.Units.Frames(2);
            Assert.False(bullet.gameObject.activeSelf);
            Assert.Equal(round, target.hits);
        }
    }
}

/// <summary>A hero stand-in that records the packets that reach it.</summary>
sealed class HitHero : BaseUnit
{
    public List<AttackData> hits = [];

    /// <summary>
    /// Keeps the packet itself and does not call the base, so tests can compare by the object sent
    /// and the unit's own damage handling does not run.
    /// </summary>
    public override void TakeDamage(AttackData attackData) => hits.Add(attackData);
}

/// <summary>A target that only counts its hits, so that counting allocates nothing.</summary>
sealed class CountingEnemy : BaseEnemy
{
    public int hits;

    /// <summary>
    /// The base is not called, so the target is not worn down however many rounds hit it.
    /// </summary>
    public override void TakeDamage(AttackData attackData) => hits++;
}

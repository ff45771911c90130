/*
 * Puts the enemies' bullets through launch, flight, impact and return to their pools. Shared
 * tables run the same checks over the plain kinds, and separate tests cover the weaving spider
 * shot and the homing rocket. Bullets are made from their templates, activated with a shooter's
 * packet and stepped by the rig, which records hits, posts, effects, sounds and camera shakes.
 * PoolOf ties a bullet to the pool of its kind, so a bullet stored in the wrong pool is noticed.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Tests.Shared;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Enemies.Projectiles;

public sealed class EnemyBulletTests : IDisposable
{
    readonly ArmsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The plain-flight kinds: the template, what its impact shows, whether it sounds "sfx_explosive",
    /// and the camera shake it asks for (amount, seconds; 0 and 0 for a kind that does not shake).
    /// </summary>
    public static TheoryData<string, EffectObjectName, bool, float, float> Kinds => new()
    {
        { EnemyWeaponTemplates.PATH_BULLET_PISTOL, EffectObjectName.BulletImpactNormal, false, 0f, 0f },
        { EnemyWeaponTemplates.PATH_BULLET_RIFLE, EffectObjectName.BulletImpactNormal, false, 0f, 0f },
        { EnemyWeaponTemplates.PATH_BULLET_SNIPER, EffectObjectName.BulletImpactExplodeSmall, false, 0f, 0f },
        { EnemyWeaponTemplates.PATH_BULLET_BAZOOKA, EffectObjectName.BulletImpactExplodeMedium, true, 0.15f, 0.35f },
        { EnemyWeaponTemplates.PATH_BULLET_TANK, EffectObjectName.BulletImpactExplodeMedium, true, 0.15f, 0.35f },
        { EnemyWeaponTemplates.PATH_BULLET_PLASMA, EffectObjectName.BulletImpactExplodeMedium, true, 0.3f, 0.5f },
        { EnemyWeaponTemplates.PATH_BULLET_BOSS_MEGATRON, EffectObjectName.BulletImpactExplodeMedium, true, 0.3f, 0.5f },
        { EnemyWeaponTemplates.PATH_BULLET_BOSS_PROFESSOR, EffectObjectName.BulletImpactNormal, false, 0f, 0f },
        { EnemyWeaponTemplates.PATH_BULLET_POISON_BOSS_VENOM, EffectObjectName.BulletImpactNormal, false, 0f, 0f },
    };

    /// <summary>Every kind launched like a plain bullet: the nine above and the spider's shot.</summary>
    static readonly string[] PathList =
    [
        EnemyWeaponTemplates.PATH_BULLET_PISTOL, EnemyWeaponTemplates.PATH_BULLET_RIFLE, EnemyWeaponTemplates.PATH_BULLET_SNIPER,
        EnemyWeaponTemplates.PATH_BULLET_BAZOOKA, EnemyWeaponTemplates.PATH_BULLET_TANK, EnemyWeaponTemplates.PATH_BULLET_PLASMA,
        EnemyWeaponTemplates.PATH_BULLET_BOSS_MEGATRON, EnemyWeaponTemplates.PATH_BULLET_BOSS_PROFESSOR,
        EnemyWeaponTemplates.PATH_BULLET_POISON_BOSS_VENOM, EnemyWeaponTemplates.PATH_BULLET_SPIDER,
    ];

    /// <summary>
    /// The same paths in the form that MemberData needs; the allocation test uses the plain array
    /// directly.
    /// </summary>
    public static TheoryData<string> Paths => new(PathList);

    /// <summary>How many the pool of <paramref name="bullet"/>'s kind holds, and with <paramref name="take"/> one taken out of it.</summary>
    (int count, BaseBullet? taken) PoolOf(BaseBullet bullet, bool take = false)
    {
        // The count is read before anything is taken, so with one bullet stored and take set the
        // result is 1 and that bullet. Arms are tried from the top and the first match wins, so a
        // kind derived from another listed one must stand above it. A kind without an arm throws,
        // so a new one can't slip through unchecked.
        EnemyPools p = rig.Pools;
        return bullet switch
        {
            BulletPistol => (p.poolBulletPistol.Count, take ? p.poolBulletPistol.New() : null),
            BulletRifle => (p.poolBulletRifle.Count, take ? p.poolBulletRifle.New() : null),
            BulletSniper => (p.poolBulletSniper.Count, take ? p.poolBulletSniper.New() : null),
            BulletBazooka => (p.poolBulletBazooka.Count, take ? p.poolBulletBazooka.New() : null),
            BulletSpider => (p.poolBulletSpider.Count, take ? p.poolBulletSpider.New() : null),
            BulletTank => (p.poolBulletTank.Count, take ? p.poolBulletTank.New() : null),
            BulletTankCannon => (p.poolBulletTankCannon.Count, take ? p.poolBulletTankCannon.New() : null),
            BulletPlasma => (p.poolBulletPlasma.Count, take ? p.poolBulletPlasma.New() : null),
            BulletBossMegatron => (p.poolBulletBossMegatron.Count, take ? p.poolBulletBossMegatron.New() : null),
            BulletBossProfessor => (p.poolBulletBossProfessor.Count, take ? p.poolBulletBossProfessor.New() : null),
            BulletPoisonBossVenom => (p.poolBulletPoisonBossVenom.Count, take ? p.poolBulletPoisonBossVenom.New() : null),
            _ => throw new ArgumentException(bullet.GetType().Name),
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_hits_the_hero_with_its_shooters_packet_shows_its_impact_shakes_by_its_row_and_goes_back_to_its_own_pool(
        string path, EffectObjectName impact, bool explosive, float shakeAmount, float shakeDuration)
    {
        // The hero's box starts at x 2.5, which a bullet at speed 20 reaches in about 0.125
        // seconds, well within the 0.4 stepped below.
        HeroTarget hero = rig.Hero(3f);
        AttackData shot = rig.Shooter().GetCurentAttackData();
        BaseBullet bullet = rig.Make<BaseBullet>(path);

        bullet.Active(shot, ArmsRig.Point(0f, 0f), 20f, null);
        Assert.Equal(StaticValue.TAG_BULLET_ENEMY, bullet.tag);
        rig.Units.Seconds(0.4f);

        // One hit and one post, both carrying the shooter's packet; a bullet that struck twice
        // would leave a second entry.
        Assert.Equal([shot], hero.hits);
        Assert.Equal([shot], rig.HitPosts);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Equal(impact, Assert.Single(rig.Effects.Particles).effect);
        Assert.Equal(explosive ? "sfx_explosive" : null, rig.Sound.last);
        Assert.Equal(shakeAmount > 0f ? [(shakeAmount, shakeDuration)] : [], rig.Units.Camera.Shakes);
        // The count comes first because the next call takes the bullet out. Getting the same
        // object back proves that it was this bullet that was stored.
        Assert.Equal(1, PoolOf(bullet).count);
        Assert.Same(bullet, PoolOf(bullet, take: true).taken);
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_kind_ends_by_its_survival_lifetime_or_past_the_screen_and_is_stored(string path)
    {
        // Replaces the campaign mode that the rig sets, and does so before the bullets are
        // activated, as the lifetime ending is tested under survival.
        GameData.mode = GameMode.Survival;
        BaseBullet timed = rig.Make<BaseBullet>(path);
        timed.isTrackingLifeTime = true;
        timed.lifeTime = 1f;
        // Speed 0 keeps this bullet on screen, so nothing but its lifetime can end it. The other
        // one starts at x 9 with speed 30 and has no lifetime set here, so it ends by leaving the
        // screen.
        timed.Active(rig.Shooter().GetCurentAttackData(), ArmsRig.Point(0f, 0f), 0f, null);
        BaseBullet leaving = rig.Make<BaseBullet>(path);
        leaving.Active(rig.Shooter().GetCurentAttackData(), ArmsRig.Point(9f, 0f), 30f, null);

        // The two steps straddle the lifetime of 1 second: still active at 0.9, gone by 1.1.
        rig.Units.Seconds(0.9f);
        Assert.True(timed.gameObject.activeSelf);
        Assert.False(leaving.gameObject.activeSelf);
        rig.Units.Seconds(0.2f);

        Assert.False(timed.gameObject.activeSelf);
        Assert.Equal(2, PoolOf(timed).count);
        // Neither ending is an impact, so no effect may be shown.
        Assert.Empty(rig.Effects.Particles);
    }

    [Fact]
    public void Every_kind_reactivated_warm_from_its_pool_allocates_nothing()
    {
        string[] paths = PathList;
        AttackData shot = rig.Shooter().GetCurentAttackData();
        Transform at = ArmsRig.Point(0f, 0f);
        // Everything is created before the measurement, so building objects is not counted as part
        // of reuse.
        var bullets = paths.Select(p => rig.Make<BaseBullet>(p)).ToList();
        BulletTankCannon shell = rig.Make<BulletTankCannon>(EnemyWeaponTemplates.PATH_BULLET_TANK_CANNON);
        Transform end = ArmsRig.Point(-4f, 0f);
        void Round()
        {
            foreach (BaseBullet b in bullets)
            {
                b.Active(shot, at, 5f, null);
                rig.Units.Frame();
                b.Deactive();
                // Takes the bullet straight back out, so the pool is as empty at the start of the
                // next round as it was before this one.
                PoolOf(b, take: true);
            }
            shell.Active(shot, at, end, new Vector2(-1f, 1f));
            rig.Units.Frame();
            shell.Deactive();
            rig.Pools.poolBulletTankCannon.New();
        }
        // An unmeasured first round gets the first-use work, such as compiling methods and growing
        // collections, out of the way.
        Round();

        Assert.Equal(0, AllocationCheck.Quietest(() => { for (int i = 0; i < 3; i++) Round(); }));
    }

    [Fact]
    public void A_spider_shot_weaves_on_the_scene_clock_passes_ground_and_walls_and_ends_only_on_the_hero_without_a_hit_post()
    {
        // A wall from x 1.75 to 2.25 and a ground strip whose top is at y 0.1 both lie across the
        // shot's path, so an ordinary bullet would end here.
        rig.Box(2f, 0f, new Vector2(0.5f, 4f), StaticValue.LAYER_GROUND);
        rig.Box(3f, -0.2f, new Vector2(8f, 0.6f), StaticValue.LAYER_GROUND);
        HeroTarget hero = rig.Hero(6f);
        AttackData shot = rig.Shooter().GetCurentAttackData();
        BulletSpider spit = rig.Make<BulletSpider>(EnemyWeaponTemplates.PATH_BULLET_SPIDER);

        spit.Active(shot, ArmsRig.Point(0f, 0f), 4f, null);
        Assert.Equal(Vector3.Zero, spit.startPos);
        rig.Units.Frames(30);

        Assert.True(spit.gameObject.activeSelf, "ground and walls do not stop it");
        // startPos is the moving base point of the flight, not the place of launch: it advances
        // along the straight line and the sine sway is added to its height. Half a second at speed
        // 4 brings it to x 2, which the next check confirms.
        Assert.Equal(spit.startPos.Y + spit.amplitude * MathF.Sin(Time.timeSinceLevelLoad / spit.rate), spit.transform.position.Y, 1);
        Assert.InRange(spit.startPos.X, 1.9f, 2.1f);

        // In 2 seconds overall the shot could cover 8 units, enough to reach the hero's box at x
        // 5.5.
        rig.Units.Seconds(1.5f);

        Assert.Equal([shot], hero.hits);
        // Unlike the plain kinds, this shot damages the hero without posting EnemyShootHitPlayer.
        Assert.Empty(rig.HitPosts);
        Assert.False(spit.gameObject.activeSelf);
        Assert.Same(spit, rig.Pools.poolBulletSpider.New());
    }

    /// <summary>A rocket at the origin flying right at 2, homing on <paramref name="target"/> after 0.25 s for 0.5 s.</summary>
    BulletBazooka Rocket(Transform? target)
    {
        BulletBazooka rocket = rig.Make<BulletBazooka>(EnemyWeaponTemplates.PATH_BULLET_BAZOOKA);
        rocket.delayBeforeChase = 0.25f;
        rocket.timeOutChase = 0.5f;
        rocket.turnSpeed = 6f;
        // Lets the rocket fly on wherever it turns, so that leaving the screen can't end it before
        // the last check.
        rocket.isDeactiveWhenOutScreen = false;
        rocket.Active(rig.Shooter().GetCurentAttackData(), ArmsRig.Point(0f, 0f), 2f, null);
        // Set after Active, so nothing done during activation can replace it.
        rocket.target = target;
        return rocket;
    }

    [Fact]
    public void A_rocket_flies_straight_first_then_homes_for_its_chase_time_then_straight_again()
    {
        Transform target = ArmsRig.Point(0f, 6f);
        BulletBazooka rocket = Rocket(target);

        // The checks fall at 0.2, 0.5, 1.0 and 1.5 seconds, while homing runs from 0.25 to 0.75.
        // So they see the rocket before the chase, in the middle of it and twice after it, when
        // the heading must no longer change.
        rig.Units.Seconds(0.2f);
        Assert.Equal(1f, rocket.transform.right.X, 4);

        rig.Units.Seconds(0.3f);
        Vector3 homing = rocket.transform.right;
        Assert.True(homing.Y > 0.3f, "it has turned toward the target");

        rig.Units.Seconds(0.5f);
        Vector3 after = rocket.transform.right;
        rig.Units.Seconds(0.5f);
        Assert.Equal(after.X, rocket.transform.right.X, 4);
        Assert.Equal(after.Y, rocket.transform.right.Y, 4);
        Assert.True(rocket.countTimeOutChase >= rocket.timeOutChase);

        float seek = rocket.timerSeek;
        rocket.Deactive();
        // Putting the rocket away clears the flight timer and the chase time, so a reused rocket
        // gets its full delay and chase again, while timerSeek keeps its value.
        Assert.Equal((0f, 0f, seek), (rocket.timer, rocket.countTimeOutChase, rocket.timerSeek));
    }

    [Fact]
    public void A_rocket_without_a_target_never_turns()
    {
        BulletBazooka rocket = Rocket(null);

        rig.Units.Seconds(1.5f);

        Assert.Equal(1f, rocket.transform.right.X, 4);
        // With no turn at all it covers 2 * 1.5 = 3 units along x.
        Assert.Equal(3f, rocket.transform.position.X, 1);
    }
}

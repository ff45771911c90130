/*
 * Builds each listed enemy weapon template and checks that the result has the parts its users rely
 * on: the expected component, a sprite, and the extra references that bullets and guns need.
 * Separate tests check the layer that area bursts search and that the generated sounds differ. The
 * templates are built through ArmsRig, which is made anew for each test and disposed after it.
 */
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Enemies;
using Zidir.Enemies.Projectiles;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Game.Tests.Enemies.Projectiles;

namespace Zidir.Game.Tests.Enemies.Weapons;

public sealed class EnemyWeaponTemplateTests : IDisposable
{
    readonly ArmsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Pairs a template path with the component its object must carry. A template is covered by the
    /// theory below only once it has a row here.
    /// </summary>
    public static TheoryData<string, Type> Parts => new()
    {
        { EnemyWeaponTemplates.PATH_BULLET_PISTOL, typeof(BulletPistol) },
        { EnemyWeaponTemplates.PATH_BULLET_RIFLE, typeof(BulletRifle) },
        { EnemyWeaponTemplates.PATH_BULLET_SNIPER, typeof(BulletSniper) },
        { EnemyWeaponTemplates.PATH_BULLET_BAZOOKA, typeof(BulletBazooka) },
        { EnemyWeaponTemplates.PATH_BULLET_SPIDER, typeof(BulletSpider) },
        { EnemyWeaponTemplates.PATH_BULLET_TANK, typeof(BulletTank) },
        { EnemyWeaponTemplates.PATH_BULLET_TANK_CANNON, typeof(BulletTankCannon) },
        { EnemyWeaponTemplates.PATH_BULLET_PLASMA, typeof(BulletPlasma) },
        { EnemyWeaponTemplates.PATH_BULLET_BOSS_MEGATRON, typeof(BulletBossMegatron) },
        { EnemyWeaponTemplates.PATH_BULLET_BOSS_PROFESSOR, typeof(BulletBossProfessor) },
        { EnemyWeaponTemplates.PATH_BULLET_POISON_BOSS_VENOM, typeof(BulletPoisonBossVenom) },
        { EnemyWeaponTemplates.PATH_GUN_RIFLE, typeof(GunEnemyRifle) },
        { EnemyWeaponTemplates.PATH_GUN_PISTOL, typeof(GunEnemyPistol) },
        { EnemyWeaponTemplates.PATH_GUN_AWP, typeof(GunEnemyAWP) },
        { EnemyWeaponTemplates.PATH_GUN_BAZOOKA, typeof(GunEnemyBazooka) },
        { EnemyWeaponTemplates.PATH_KNIFE, typeof(BaseMeleeWeaponEnemy) },
        { EnemyWeaponTemplates.PATH_GRENADE, typeof(BaseGrenadeEnemy) },
        { EnemyWeaponTemplates.PATH_MUZZLE, typeof(BaseMuzzle) },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void Each_template_builds_its_kind_with_a_painted_picture(string path, Type kind)
    {
        GameObject obj = null!;
        // The object is made inside the rig's Build callback and handed out through the captured
        // variable, which is why obj starts as null.
        rig.Units.Build(() => obj = Component.Instantiate(Templates.Get(path)!));

        Assert.NotNull(obj.GetComponent(kind));
        Assert.NotNull(obj.GetComponent<SpriteRenderer>()!.sprite);
        // The bullet and gun checks apply only where such a component is found, so the knife,
        // grenade and muzzle rows stop at the component and sprite checks.
        if (obj.GetComponent<BaseBullet>() is { } bullet)
        {
            Collider2D? trigger = obj.GetComponent<Collider2D>();
            // The pattern fails for a missing collider as well as for a solid one.
            Assert.True(trigger is { isTrigger: true }, "a shot touches by trigger");
            Assert.NotNull(bullet.rigid);
        }
        // A gun places its shot at firePoint and makes its shot and flash from the two prefabs, so
        // one missing reference would only show up when it fires.
        if (obj.GetComponent<BaseGunEnemy>() is { } gun)
            Assert.True(gun.firePoint != null && gun.muzzlePoint != null && gun.bulletPrefab != null && gun.muzzlePrefab != null);
    }

    [Fact]
    public void The_shots_that_burst_over_an_area_look_for_the_hero_on_his_layer()
    {
        int hero = LayerMask.GetMask("Zidir");
        // GetMask gives a bit mask, not a layer index, so it is compared with the mask's raw
        // value.
        Assert.Equal(hero, rig.Make<BulletTankCannon>(EnemyWeaponTemplates.PATH_BULLET_TANK_CANNON).layerVictim.value);
        Assert.Equal(hero, rig.Make<BaseGrenadeEnemy>(EnemyWeaponTemplates.PATH_GRENADE).layerVictim.value);
        Assert.NotNull(rig.Make<BulletTankCannon>(EnemyWeaponTemplates.PATH_BULLET_TANK_CANNON).soundExplode);
    }

    [Fact]
    public void The_enemy_weapons_sounds_are_each_made_and_each_different()
    {
        var clips = EnemyWeaponSounds.Names.Select(EnemyWeaponSounds.Get).ToList();

        // Rules out missing and empty clips first, which the null-forgiving reads below depend on.
        Assert.All(clips, c => Assert.True(c is { samples: > 0 }));
        // Reduces a clip to its length and the sum of its squared samples, rounded to two
        // decimals. The buffer holds samples times channels because GetData fills in all channels.
        var shapes = clips.Select(c =>
        {
            var data = new float[c!.samples * c.channels];
            c.GetData(data, 0);
            return (c.samples, Energy: Math.Round(data.Sum(x => x * x), 2));
        }).ToList();
        // The tuples compare by value, so one clip returned under two names would make the
        // distinct count smaller.
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }
}

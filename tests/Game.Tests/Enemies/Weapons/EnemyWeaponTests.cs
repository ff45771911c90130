/*
 * Checks how enemy guns and knives work once they are given to a soldier. Active ties a part to
 * its owner's skeleton and shows it; Attack then takes a bullet from the pool or makes one, and
 * fills it from the owner's record and target. Fired shots are found by searching the active
 * objects, so a test that needs exactly one must put earlier shots away first. The sniper's sight
 * line is tested without an owner.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies;
using Zidir.Enemies.Projectiles;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Weapons;

public sealed class EnemyWeaponTests : IDisposable
{
    readonly ArmsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>An enemy with the soldier rig, its gun and knife bones named, and the shooter's record.</summary>
    RigEnemy Soldier() => rig.Enemies.Enemy<RigEnemy>(rig: true, setUp: e =>
    {
        e.record = ArmsRig.ShooterRecord();
        e.gunBone = "gun";
        e.knifeBone = "handFront";
    });

    /// <summary>
    /// Pairs a gun's template with the exact bullet class it must fire.
    /// </summary>
    public static TheoryData<string, Type> Guns => new()
    {
        { EnemyWeaponTemplates.PATH_GUN_RIFLE, typeof(BulletRifle) },
        { EnemyWeaponTemplates.PATH_GUN_PISTOL, typeof(BulletPistol) },
        { EnemyWeaponTemplates.PATH_GUN_AWP, typeof(BulletSniper) },
        { EnemyWeaponTemplates.PATH_GUN_BAZOOKA, typeof(BulletBazooka) },
    };

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_gun_part_fires_its_kind_with_the_attackers_packet_and_bullet_speed_under_the_bullet_group(string path, Type bulletType)
    {
        RigEnemy soldier = Soldier();
        BaseGunEnemy gun = rig.Make<BaseGunEnemy>(path);
        gun.Active(soldier);

        gun.Attack(soldier);
        // The second shot shows what is made per shot and what is shared: two bullets and two
        // packets, but one muzzle flash.
        gun.Attack(soldier);

        // Compares the exact type, so a bullet of a derived class would not be counted.
        BaseBullet[] shots = GameObject.FindAllActive<BaseBullet>().Where(b => b.GetType() == bulletType).ToArray();
        Assert.Equal(2, shots.Length);
        foreach (BaseBullet shot in shots)
        {
            Assert.Same(soldier, shot.attackData!.attacker);
            // The same packet is expected from all four guns, the bazooka included: no splash
            // radius, NormalGun and weapon id -1. Only the damage comes from the shooter's record.
            Assert.Equal((ArmsRig.ShooterDamage, 0f, WeaponType.NormalGun, -1), (shot.attackData.damage, shot.attackData.radiusDealDamage, shot.attackData.weapon, shot.attackData.weaponId));
            Assert.Equal(ArmsRig.ShooterBulletSpeed, shot.moveSpeed);
            Assert.Same(PoolingController.Instance.groupBullet, shot.transform.parent);
            Assert.Equal(gun.firePoint!.position.X, shot.transform.position.X, 3);
            Assert.Equal(StaticValue.TAG_BULLET_ENEMY, shot.tag);
        }
        // Bullets in flight must not share a packet, or a change made for one would reach the
        // other.
        Assert.NotSame(shots[0].attackData, shots[1].attackData);
        Assert.Single(GameObject.FindAllActive<BaseMuzzle>());   // one flash, made on the first shot
        Assert.NotNull(gun.soundShoot);
    }

    [Fact]
    public void A_gun_part_takes_a_stored_bullet_before_making_one()
    {
        RigEnemy soldier = Soldier();
        var gun = rig.Make<GunEnemyRifle>(EnemyWeaponTemplates.PATH_GUN_RIFLE);
        gun.Active(soldier);
        BulletRifle stored = rig.Make<BulletRifle>(EnemyWeaponTemplates.PATH_BULLET_RIFLE);
        // Putting the bullet away stores it in the pool, which is the state the next shot must
        // find.
        stored.Deactive();

        gun.Attack(soldier);

        Assert.True(stored.gameObject.activeSelf);
        // An empty pool together with the reactivated bullet shows that the stored one was used. A
        // newly made bullet would have left the count at one.
        Assert.Equal(0, rig.Pools.poolBulletRifle.Count);
    }

    [Fact]
    public void The_bazooka_gives_its_rocket_the_body_centre_of_the_attackers_target_and_none_without_one()
    {
        RigEnemy soldier = Soldier();
        var gun = rig.Make<GunEnemyBazooka>(EnemyWeaponTemplates.PATH_GUN_BAZOOKA);
        gun.Active(soldier);
        HeroTarget hero = rig.Hero(6f);
        // A child separate from the hero's own transform, so the last assertion can tell the body
        // centre from the hero himself.
        Transform centre = new GameObject("Centre").transform;
        centre.SetParent(hero.transform, false);
        hero.bodyCenterPoint = centre;

        soldier.target = hero;
        gun.Attack(soldier);
        BulletBazooka aimed = GameObject.FindAllActive<BulletBazooka>().Single();
        // Stores the rocket so that the next shot reuses it, and so that Single finds just one
        // active rocket.
        aimed.Deactive();
        soldier.target = null;
        gun.Attack(soldier);
        BulletBazooka blind = GameObject.FindAllActive<BulletBazooka>().Single();

        Assert.Same(aimed, blind);   // the stored rocket is taken again
        // This rocket was aimed at the hero a moment ago, so a null target shows that each shot
        // overwrites the old one, even when there is nothing to aim at.
        Assert.Null(blind.target);
        aimed.Deactive();
        soldier.target = hero;
        gun.Attack(soldier);
        Assert.Same(centre, GameObject.FindAllActive<BulletBazooka>().Single().target);
    }

    [Fact]
    public void Gun_and_knife_parts_follow_their_bones_of_the_enemys_skeleton_and_show()
    {
        RigEnemy soldier = Soldier();
        var gun = rig.Make<GunEnemyRifle>(EnemyWeaponTemplates.PATH_GUN_RIFLE);
        var knife = rig.Make<BaseMeleeWeaponEnemy>(EnemyWeaponTemplates.PATH_KNIFE);
        // Parts come out of the template hidden; the active check further down would mean nothing
        // if they started visible.
        Assert.False(gun.gameObject.activeSelf);

        gun.Active(soldier);
        knife.Active(soldier);

        foreach (var (part, bone) in new (Component, string)[] { (gun, "gun"), (knife, "handFront") })
        {
            BoneFollower follower = part.GetComponent<BoneFollower>()!;
            Assert.True(part.gameObject.activeSelf);
            Assert.Same(soldier.skeletonAnimation, follower.skeletonRenderer);
            Assert.Equal(bone, follower.boneName);
            Assert.True(follower.followBoneRotation && follower.followSkeletonFlip && follower.followZPosition);
            // The name alone could be wrong. A bone that is not null shows that it was found in
            // the soldier's skeleton.
            Assert.NotNull(follower.Bone);
        }
    }

    [Fact]
    public void The_sniper_rifle_shows_and_hides_its_sight_line_which_stops_at_the_first_wall()
    {
        var awp = rig.Make<GunEnemyAWP>(EnemyWeaponTemplates.PATH_GUN_AWP);
        awp.gameObject.SetActive(true);
        awp.transform.position = Vector3.Zero;
        // With no rotation the sight line runs along +X, straight at the wall.
        awp.transform.rotation = Quaternion.Identity;
        rig.Box(4f, 0f, new Vector2(0.5f, 3f), StaticValue.LAYER_GROUND);
        SniperLaser laser = awp.laserAim!;
        Assert.False(laser.gameObject.activeSelf);

        awp.ActiveLaserAim(true);
        // The line is measured after a frame has run, so that it has been cast and drawn from the
        // rifle's present position.
        rig.Units.Frame();

        Assert.True(laser.gameObject.activeSelf);
        Assert.Equal(laser.laserWidth, laser.laserRender!.startWidth);
        Assert.NotNull(laser.hit.collider);
        // Point 1 is the far end of the line. The wall is centred on x = 4 and is 0.5 wide, so its
        // near face is at 4 - 0.25 = 3.75.
        Assert.Equal(3.75f, laser.laserRender.GetPosition(1).X, 1);

        awp.ActiveLaserAim(false);
        Assert.False(laser.gameObject.activeSelf);
    }
}

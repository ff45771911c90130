using System.Numerics;
using Zidir.Art;
using Zidir.Enemies;

namespace Zidir.DataGen;

/// <summary>
/// The template values of the fifteen regular enemy kinds (data/Enemy Template/, one file per
/// kind): bodies, impulses, probes, sensor radii, masks and the rig's names. Every animation, event,
/// bone and skin name is taken from the kind's table in <see cref="EnemyRigs"/>, so the files name
/// only what the rigs hold. Points are local to the
/// enemy's root (between the feet, facing right, y up), in metres; a soldier is 1.6 m tall. The
/// impulses act on the body's mass: a walking impulse adds moveForce / mass m/s a frame until the
/// stat record's speed is reached, a jump leaves at jumpForce / mass m/s.
/// </summary>
public static class EnemyTemplates
{
    static readonly List<string> Walls = ["Ground", "Obstacle"];
    static readonly List<string> LowObstacles = ["Obstacle"];

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A unit vector at <paramref name="degrees"/> above the facing side.</summary>
    static Vector2 Angle(double degrees) => V((float)Math.Round(Math.Cos(degrees * Math.PI / 180), 4), (float)Math.Round(Math.Sin(degrees * Math.PI / 180), 4));

    // A soldier on foot: 1.6 m tall, 1 kg for the impulses; the rifleman's names (the soldier rig's
    // gun, aim and deaths, the map skins over the rig's own parts).
    static EnemyTemplateData Soldier(int id, float far, float near) => new()
    {
        id = id,
        kind = EnemyKinds.Get(id).Key,
        mass = 1f,
        bodyOffset = V(0f, 0.85f), bodySize = V(0.5f, 1.5f),
        footOffset = V(0f, 0.12f), footSize = V(0.4f, 0.24f),
        aimPoint = V(0.3f, 1.2f), healthBarPoint = V(0f, 1.95f),
        moveForce = V(0.4f, 0f), jumpForce = V(0f, 4.6f),
        frontCheckPoint = V(0.35f, 0.15f), groundCheckPoint = V(0.5f, -0.25f),
        minTimeMove = 1f, maxTimeMove = 2.5f,
        layerMaskCheckJump = [.. LowObstacles], layerMaskCheckObstacle = [.. Walls],
        farSensorRadius = far, nearSensorRadius = near,
        aimBone = EnemyRigs.Rifleman.AimBone, gunBone = EnemyRigs.Rifleman.GunBone, knifeBone = "",
        idle = EnemyRigs.Rifleman.Idle, move = EnemyRigs.Rifleman.Move, moveFast = EnemyRigs.Rifleman.MoveFast, shoot = EnemyRigs.Rifleman.Shoot,
        throwGrenade = "", meleeAttack = "", aim = EnemyRigs.Rifleman.Aim,
        dieAnimationNames = [.. EnemyRigs.Rifleman.DieAnimationNames],
        eventShoot = EnemyRigs.Rifleman.EventShoot, eventThrowGrenade = "", eventMeleeAttack = "",
        defaultSkin = EnemyRigs.Rifleman.DefaultSkin,
        skinMap1 = EnemyRigs.Rifleman.SkinMap1, skinMap2 = EnemyRigs.Rifleman.SkinMap2, skinMap3 = EnemyRigs.Rifleman.SkinMap3,
    };

    // An aircraft: a kinematic body that never walks, jumps or senses (its spawner gives it its target);
    // one look on every map. Its animations are its own rig's (set by each aircraft).
    static EnemyTemplateData Aircraft(int id, Vector2 bodySize) => new()
    {
        id = id,
        kind = EnemyKinds.Get(id).Key,
        mass = 4f,
        bodyOffset = V(0f, 0f), bodySize = bodySize,
        footOffset = V(0f, 0f), footSize = V(0f, 0f),
        aimPoint = V(0.5f, -0.3f), healthBarPoint = V(0f, bodySize.Y / 2 + 0.35f),
        moveForce = V(0f, 0f), jumpForce = V(0f, 0f),
        frontCheckPoint = V(0f, 0f), groundCheckPoint = V(0f, 0f),
        minTimeMove = 1f, maxTimeMove = 2f,
        layerMaskCheckJump = [], layerMaskCheckObstacle = [],
        farSensorRadius = 0f, nearSensorRadius = 0f,
        aimBone = "", gunBone = "", knifeBone = "",
        moveFast = "", shoot = "", throwGrenade = "", meleeAttack = "", aim = "",
        eventShoot = "", eventThrowGrenade = "", eventMeleeAttack = "",
        defaultSkin = "", skinMap1 = "", skinMap2 = "", skinMap3 = "",
    };

    // A tank: 8-10 kg against its impulses, patrols slowly, never jumps, aims or fires on an
    // animation event (each shot fires its one shell in code).
    static EnemyTemplateData Tank(int id, float mass, float far) => new()
    {
        id = id,
        kind = EnemyKinds.Get(id).Key,
        mass = mass,
        bodyOffset = V(0f, 0.6f), bodySize = V(2.6f, 1.0f),
        footOffset = V(0f, 0.15f), footSize = V(2.4f, 0.3f),
        aimPoint = V(1.2f, 1.0f), healthBarPoint = V(0f, 1.7f),
        moveForce = V(0.25f * mass, 0f), jumpForce = V(0f, 0f),
        frontCheckPoint = V(1.45f, 0.2f), groundCheckPoint = V(1.65f, -0.3f),
        minTimeMove = 1.5f, maxTimeMove = 3f,
        layerMaskCheckJump = [.. LowObstacles], layerMaskCheckObstacle = [.. Walls],
        farSensorRadius = far, nearSensorRadius = 3f,
        aimBone = "", gunBone = "", knifeBone = "",
        throwGrenade = "", meleeAttack = "", aim = "",
        eventThrowGrenade = "", eventMeleeAttack = "",
    };

    /// <summary>The fifteen files' records, in the id order of <see cref="EnemyKinds.All"/>.</summary>
    public static IEnumerable<EnemyTemplateData> All()
    {
        yield return Soldier(EnemyKinds.Rifle, far: 7f, near: 3f);

        yield return Soldier(EnemyKinds.General, far: 7.5f, near: 3f) with
        {
            mass = 1.1f, moveForce = V(0.44f, 0f), jumpForce = V(0f, 5f),
            aimBone = EnemyRigs.General.AimBone, gunBone = EnemyRigs.General.GunBone,
            idle = EnemyRigs.General.Idle, move = EnemyRigs.General.Move, moveFast = EnemyRigs.General.MoveFast,
            shoot = EnemyRigs.General.Shoot, aim = EnemyRigs.General.Aim, throwGrenade = EnemyRigs.General.ThrowGrenade,
            dieAnimationNames = [.. EnemyRigs.General.DieAnimationNames],
            eventShoot = EnemyRigs.General.EventShoot, eventThrowGrenade = EnemyRigs.General.EventThrowGrenade,
            defaultSkin = EnemyRigs.General.DefaultSkin,
            skinMap1 = EnemyRigs.General.SkinMap1, skinMap2 = EnemyRigs.General.SkinMap2, skinMap3 = EnemyRigs.General.SkinMap3,
            kindData = new GeneralTemplateData { throwStartPoint = V(0.25f, 1.4f), throwDirection = Angle(45), timeSwitchGrenade = 4f },
        };

        // Its idle is the rifle's; the kind switches to idleNade while it holds grenades.
        yield return Soldier(EnemyKinds.Grenade, far: 7f, near: 3f) with
        {
            aimBone = EnemyRigs.Grenadier.AimBone, gunBone = EnemyRigs.Grenadier.GunBone,
            idle = EnemyRigs.Grenadier.Idle, move = EnemyRigs.Grenadier.Move, moveFast = EnemyRigs.Grenadier.MoveFast,
            shoot = EnemyRigs.Grenadier.Shoot, aim = EnemyRigs.Grenadier.Aim, throwGrenade = EnemyRigs.Grenadier.ThrowGrenade,
            dieAnimationNames = [.. EnemyRigs.Grenadier.DieAnimationNames],
            eventShoot = EnemyRigs.Grenadier.EventShoot, eventThrowGrenade = EnemyRigs.Grenadier.EventThrowGrenade,
            defaultSkin = EnemyRigs.Grenadier.DefaultSkin,
            skinMap1 = EnemyRigs.Grenadier.SkinMap1, skinMap2 = EnemyRigs.Grenadier.SkinMap2, skinMap3 = EnemyRigs.Grenadier.SkinMap3,
            kindData = new GrenadierTemplateData
            {
                throwStartPoint = V(0.25f, 1.4f), throwDirection = Angle(50),
                idleNade = EnemyRigs.Grenadier.IdleNade, idleGun = EnemyRigs.Grenadier.IdleGun,
            },
        };

        // Close range drawn in [1, 1.6]; runs in at 1.8 m/s, the knife in hand in every pose.
        yield return Soldier(EnemyKinds.Knife, far: 6f, near: 1.6f) with
        {
            moveForce = V(0.5f, 0f), aimBone = "", gunBone = "", knifeBone = EnemyRigs.Knife.KnifeBone,
            idle = EnemyRigs.Knife.Idle, move = EnemyRigs.Knife.Move, moveFast = EnemyRigs.Knife.MoveFast,
            shoot = "", aim = "", meleeAttack = EnemyRigs.Knife.MeleeAttack,
            dieAnimationNames = [.. EnemyRigs.Knife.DieAnimationNames],
            eventShoot = "", eventMeleeAttack = EnemyRigs.Knife.EventMeleeAttack,
            defaultSkin = EnemyRigs.Knife.DefaultSkin,
            skinMap1 = EnemyRigs.Knife.SkinMap1, skinMap2 = EnemyRigs.Knife.SkinMap2, skinMap3 = EnemyRigs.Knife.SkinMap3,
            kindData = new KnifeTemplateData
            {
                idleShield = EnemyRigs.Knife.IdleShield, meleeAttackShield = EnemyRigs.Knife.MeleeAttackShield,
                walkShield = EnemyRigs.Knife.WalkShield, runShield = EnemyRigs.Knife.RunShield,
                dieShieldAnimationNames = [.. EnemyRigs.Knife.DieShieldAnimationNames],
            },
        };

        // Sees across most of the screen; its sight line reaches as far. Close range drawn in [0.9, 1.25].
        yield return Soldier(EnemyKinds.Sniper, far: 10f, near: 1.25f) with
        {
            aimBone = EnemyRigs.Sniper.AimBone, gunBone = EnemyRigs.Sniper.GunBone, knifeBone = EnemyRigs.Sniper.KnifeBone,
            idle = EnemyRigs.Sniper.Idle, move = EnemyRigs.Sniper.Move, moveFast = EnemyRigs.Sniper.MoveFast,
            shoot = EnemyRigs.Sniper.Shoot, aim = EnemyRigs.Sniper.Aim, meleeAttack = EnemyRigs.Sniper.MeleeAttack,
            dieAnimationNames = [.. EnemyRigs.Sniper.DieAnimationNames],
            eventShoot = EnemyRigs.Sniper.EventShoot, eventMeleeAttack = EnemyRigs.Sniper.EventMeleeAttack,
            defaultSkin = EnemyRigs.Sniper.DefaultSkin,
            skinMap1 = EnemyRigs.Sniper.SkinMap1, skinMap2 = EnemyRigs.Sniper.SkinMap2, skinMap3 = EnemyRigs.Sniper.SkinMap3,
            minTimeMove = 2f, maxTimeMove = 4f,
            kindData = new SniperTemplateData { laserPoint = V(0.75f, 1.22f), laserWidth = 0.04f, laserRange = 10f, collisionMask = ["Ground", "Obstacle", "Zidir"] },
        };

        // Close range drawn in [2, 3]: the flame reaches past its far end. Its flame zone burns, so
        // the looped shot waits for no event.
        yield return Soldier(EnemyKinds.Fire, far: 6f, near: 3f) with
        {
            aimBone = "", gunBone = EnemyRigs.Flamer.GunBone,
            idle = EnemyRigs.Flamer.Idle, move = EnemyRigs.Flamer.Move, moveFast = EnemyRigs.Flamer.MoveFast,
            shoot = EnemyRigs.Flamer.Shoot, aim = "",
            dieAnimationNames = [.. EnemyRigs.Flamer.DieAnimationNames],
            eventShoot = EnemyRigs.Flamer.EventShoot,
            defaultSkin = EnemyRigs.Flamer.DefaultSkin,
            skinMap1 = EnemyRigs.Flamer.SkinMap1, skinMap2 = EnemyRigs.Flamer.SkinMap2, skinMap3 = EnemyRigs.Flamer.SkinMap3,
            kindData = new FireTemplateData { fireZoneOffset = V(1.75f, 1.0f), fireZoneSize = V(2.7f, 0.9f), fireEffectPoint = V(0.45f, 1.05f) },
        };

        // The walking mine (its own rig, one look): low and wide, stops 2.5 m short and shoots from its aim point.
        // Its hit box stands up to its lamp and a little over the hero's crouched line of fire, so
        // crouching is how to shoot it.
        yield return Soldier(EnemyKinds.Spider, far: 6f, near: 2.5f) with
        {
            mass = 0.8f,
            bodyOffset = V(0f, 0.55f), bodySize = V(0.9f, 1f),
            footOffset = V(0f, 0.08f), footSize = V(0.8f, 0.16f),
            aimPoint = V(0.4f, 0.4f), healthBarPoint = V(0f, 1.15f),
            moveForce = V(0.3f, 0f), jumpForce = V(0f, 3.4f),
            frontCheckPoint = V(0.5f, 0.1f), groundCheckPoint = V(0.65f, -0.25f),
            aimBone = "", gunBone = "",
            idle = EnemyRigs.Spider.Idle, move = EnemyRigs.Spider.Move, moveFast = EnemyRigs.Spider.MoveFast,
            shoot = EnemyRigs.Spider.Shoot, aim = "",
            dieAnimationNames = [.. EnemyRigs.Spider.DieAnimationNames],
            eventShoot = EnemyRigs.Spider.EventShoot,
            defaultSkin = EnemyRigs.Spider.DefaultSkin, skinMap1 = "", skinMap2 = "", skinMap3 = "",
        };

        yield return Soldier(EnemyKinds.Parachutist, far: 8f, near: 3f) with
        {
            aimBone = EnemyRigs.Paratrooper.AimBone, gunBone = EnemyRigs.Paratrooper.GunBone,
            idle = EnemyRigs.Paratrooper.Idle, move = EnemyRigs.Paratrooper.Move, moveFast = EnemyRigs.Paratrooper.MoveFast,
            shoot = EnemyRigs.Paratrooper.Shoot, aim = EnemyRigs.Paratrooper.Aim,
            dieAnimationNames = [.. EnemyRigs.Paratrooper.DieAnimationNames],
            eventShoot = EnemyRigs.Paratrooper.EventShoot,
            defaultSkin = EnemyRigs.Paratrooper.DefaultSkin,
            skinMap1 = EnemyRigs.Paratrooper.SkinMap1, skinMap2 = EnemyRigs.Paratrooper.SkinMap2, skinMap3 = EnemyRigs.Paratrooper.SkinMap3,
            kindData = new ParachutistTemplateData { groundUnderCheckPoint = V(0f, -0.1f), parachute = EnemyRigs.Paratrooper.Parachute },
        };

        // The ape (its own rig, one look): heavier and quicker, jumps higher; its blows land through the arm box.
        yield return Soldier(EnemyKinds.Monkey, far: 6f, near: 1.2f) with
        {
            mass = 1.5f,
            bodyOffset = V(0f, 0.75f), bodySize = V(0.9f, 1.4f),
            footOffset = V(0f, 0.15f), footSize = V(0.6f, 0.3f),
            aimPoint = V(0.3f, 1.0f), healthBarPoint = V(0.15f, 1.8f),
            moveForce = V(0.6f, 0f), jumpForce = V(0f, 7.5f),
            frontCheckPoint = V(0.5f, 0.15f), groundCheckPoint = V(0.65f, -0.25f),
            aimBone = "", gunBone = "",
            idle = EnemyRigs.Ape.Idle, move = EnemyRigs.Ape.Move, moveFast = EnemyRigs.Ape.MoveFast, shoot = "", aim = "",
            dieAnimationNames = [.. EnemyRigs.Ape.DieAnimationNames],
            eventShoot = "",
            defaultSkin = EnemyRigs.Ape.DefaultSkin, skinMap1 = "", skinMap2 = "", skinMap3 = "",
            kindData = new MonkeyTemplateData
            {
                // The blow reaches past the longest close range the ape draws (1.2), where it stops.
                armOffset = V(0.8f, 1.0f), armSize = V(1.1f, 0.45f),
                healthBarLeft = V(-0.15f, 1.8f), healthBarRight = V(0.15f, 1.8f),
                punch = EnemyRigs.Ape.Punch, smash = EnemyRigs.Ape.Smash, idleNormal = EnemyRigs.Ape.IdleNormal, idleRoar = EnemyRigs.Ape.IdleRoar,
                eventPunch = EnemyRigs.Ape.EventPunch, eventSmash = EnemyRigs.Ape.EventSmash,
            },
        };

        // The submarine's marine: leaps from the water and strikes the boat's rider with the knife in
        // its hand (the soldier rig's melee weapon bone).
        yield return Soldier(EnemyKinds.Marine, far: 6f, near: 1.2f) with
        {
            aimBone = "", gunBone = "", knifeBone = EnemyRigs.Soldier.KnifeBone,
            idle = EnemyRigs.Marine.Idle, move = EnemyRigs.Marine.Move, moveFast = EnemyRigs.Marine.MoveFast,
            shoot = "", aim = "", meleeAttack = EnemyRigs.Marine.MeleeAttack,
            dieAnimationNames = [.. EnemyRigs.Marine.DieAnimationNames],
            eventShoot = "", eventMeleeAttack = EnemyRigs.Marine.EventMeleeAttack,
            defaultSkin = EnemyRigs.Marine.DefaultSkin,
            skinMap1 = EnemyRigs.Marine.SkinMap1, skinMap2 = EnemyRigs.Marine.SkinMap2, skinMap3 = EnemyRigs.Marine.SkinMap3,
            kindData = new MarineTemplateData { jumpForward = EnemyRigs.Marine.JumpForward },
        };

        // Stands where it sights the hero and fires rockets from the shoulder.
        yield return Soldier(EnemyKinds.Bazooka, far: 8f, near: 3f) with
        {
            mass = 1.1f, moveForce = V(0.4f, 0f), jumpForce = V(0f, 5f), aimPoint = V(0.3f, 1.35f),
            aimBone = EnemyRigs.Bazooka.AimBone, gunBone = EnemyRigs.Bazooka.GunBone,
            idle = EnemyRigs.Bazooka.Idle, move = EnemyRigs.Bazooka.Move, moveFast = EnemyRigs.Bazooka.MoveFast,
            shoot = EnemyRigs.Bazooka.Shoot, aim = EnemyRigs.Bazooka.Aim,
            dieAnimationNames = [.. EnemyRigs.Bazooka.DieAnimationNames],
            eventShoot = EnemyRigs.Bazooka.EventShoot,
            defaultSkin = EnemyRigs.Bazooka.DefaultSkin,
            skinMap1 = EnemyRigs.Bazooka.SkinMap1, skinMap2 = EnemyRigs.Bazooka.SkinMap2, skinMap3 = EnemyRigs.Bazooka.SkinMap3,
        };

        // Its missiles leave in code, so no event.
        yield return Aircraft(EnemyKinds.Helicopter, V(3.0f, 1.2f)) with
        {
            idle = EnemyRigs.Helicopter.Idle, move = EnemyRigs.Helicopter.Move, shoot = EnemyRigs.Helicopter.Shoot,
            dieAnimationNames = [.. EnemyRigs.Helicopter.DieAnimationNames],
            defaultSkin = EnemyRigs.Helicopter.DefaultSkin,
            kindData = new HelicopterTemplateData { missileReleasePoint = V(0.6f, -0.5f), turnSpeed = 2.5f, delayBeforeChase = 0.3f, delaySeek = 0.01f, timeOutChase = 2.5f },
        };

        // Always under way: its idle is its flight.
        yield return Aircraft(EnemyKinds.Bomber, V(3.2f, 0.9f)) with
        {
            idle = EnemyRigs.Bomber.Idle, move = EnemyRigs.Bomber.Move, throwGrenade = EnemyRigs.Bomber.ThrowGrenade,
            dieAnimationNames = [.. EnemyRigs.Bomber.DieAnimationNames],
            defaultSkin = EnemyRigs.Bomber.DefaultSkin,
            kindData = new BomberTemplateData { bombReleasePoint = V(0.2f, -0.45f) },
        };

        // The shell leaves at the barrel's end (the tank rig's muzzle bone).
        yield return Tank(EnemyKinds.Tank, mass: 8f, far: 9f) with
        {
            idle = EnemyRigs.Tank.Idle, move = EnemyRigs.Tank.Move, moveFast = EnemyRigs.Tank.MoveFast, shoot = EnemyRigs.Tank.Shoot,
            dieAnimationNames = [.. EnemyRigs.Tank.DieAnimationNames],
            eventShoot = EnemyRigs.Tank.EventShoot,
            defaultSkin = EnemyRigs.Tank.DefaultSkin,
            skinMap1 = EnemyRigs.Tank.SkinMap1, skinMap2 = EnemyRigs.Tank.SkinMap2, skinMap3 = EnemyRigs.Tank.SkinMap3,
            kindData = new TankTemplateData { firePoint = V(1.7f, 1.03f), muzzlePoint = V(1.65f, 1.03f) },
        };

        // Lobs its shells, so it opens fire from farther away.
        yield return Tank(EnemyKinds.TankCannon, mass: 10f, far: 10f) with
        {
            idle = EnemyRigs.CannonTank.Idle, move = EnemyRigs.CannonTank.Move, moveFast = EnemyRigs.CannonTank.MoveFast, shoot = EnemyRigs.CannonTank.Shoot,
            dieAnimationNames = [.. EnemyRigs.CannonTank.DieAnimationNames],
            eventShoot = EnemyRigs.CannonTank.EventShoot,
            defaultSkin = EnemyRigs.CannonTank.DefaultSkin,
            skinMap1 = EnemyRigs.CannonTank.SkinMap1, skinMap2 = EnemyRigs.CannonTank.SkinMap2, skinMap3 = EnemyRigs.CannonTank.SkinMap3,
            kindData = new TankCannonTemplateData { firePoint = V(1.45f, 1.35f), muzzlePoint = V(1.4f, 1.32f), fireDirection = Angle(50) },
        };
    }
}

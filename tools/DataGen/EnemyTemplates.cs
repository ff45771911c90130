using System.Numerics;
using Zidir.Enemies;

namespace Zidir.DataGen;

/// <summary>
/// The template values of the fifteen regular enemy kinds (data/Enemy Template/, one file per
/// kind): bodies, impulses, probes, sensor radii, masks and the rig's names. Points are local to the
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

    // A soldier on foot: 1.6 m tall, 1 kg for the impulses, the soldier rig's bones and the map skins.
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
        aimBone = "aim", gunBone = "gun", knifeBone = "",
        idle = "idle", move = "move", moveFast = "moveFast", shoot = "shoot", throwGrenade = "", meleeAttack = "", aim = "aim",
        dieAnimationNames = ["die"],
        eventShoot = "shoot", eventThrowGrenade = "", eventMeleeAttack = "",
        defaultSkin = "desert", skinMap1 = "desert", skinMap2 = "lab", skinMap3 = "jungle",
    };

    // An aircraft: a kinematic body that never walks, jumps or senses (its spawner gives it its target).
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
        idle = "idle", move = "move", moveFast = "", shoot = "", throwGrenade = "", meleeAttack = "", aim = "",
        dieAnimationNames = ["die"],
        defaultSkin = "desert", skinMap1 = "desert", skinMap2 = "lab", skinMap3 = "jungle",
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
        idle = "idle", move = "move", moveFast = "", shoot = "shoot", throwGrenade = "", meleeAttack = "", aim = "",
        dieAnimationNames = ["die"],
        defaultSkin = "desert", skinMap1 = "desert", skinMap2 = "lab", skinMap3 = "jungle",
    };

    /// <summary>The fifteen files' records, in the id order of <see cref="EnemyKinds.All"/>.</summary>
    public static IEnumerable<EnemyTemplateData> All()
    {
        yield return Soldier(EnemyKinds.Rifle, far: 7f, near: 3f);

        yield return Soldier(EnemyKinds.General, far: 7.5f, near: 3f) with
        {
            mass = 1.1f, moveForce = V(0.44f, 0f), jumpForce = V(0f, 5f),
            throwGrenade = "throwGrenade", eventThrowGrenade = "throwGrenade",
            kindData = new GeneralTemplateData { throwStartPoint = V(0.25f, 1.4f), throwDirection = Angle(45), timeSwitchGrenade = 4f },
        };

        // Every life starts with grenades: its first idle is the grenade one.
        yield return Soldier(EnemyKinds.Grenade, far: 7f, near: 3f) with
        {
            idle = "idleNade", throwGrenade = "throwGrenade", eventThrowGrenade = "throwGrenade",
            kindData = new GrenadierTemplateData { throwStartPoint = V(0.25f, 1.4f), throwDirection = Angle(50), idleNade = "idleNade", idleGun = "idleGun" },
        };

        // Close range drawn in [1, 1.6]; runs in at 1.8 m/s.
        yield return Soldier(EnemyKinds.Knife, far: 6f, near: 1.6f) with
        {
            moveForce = V(0.5f, 0f), gunBone = "", knifeBone = "handFront", aimBone = "",
            shoot = "", aim = "", meleeAttack = "meleeAttack", eventShoot = "", eventMeleeAttack = "meleeAttack",
            kindData = new KnifeTemplateData
            {
                idleShield = "idleShield", meleeAttackShield = "meleeAttackShield", walkShield = "walkShield", runShield = "runShield",
                dieShieldAnimationNames = ["dieShield"],
            },
        };

        // Sees across most of the screen; its sight line reaches as far. Close range drawn in [0.9, 1.25].
        yield return Soldier(EnemyKinds.Sniper, far: 10f, near: 1.25f) with
        {
            moveFast = "", knifeBone = "handFront", meleeAttack = "meleeAttack", eventMeleeAttack = "meleeAttack",
            minTimeMove = 2f, maxTimeMove = 4f,
            kindData = new SniperTemplateData { laserPoint = V(0.75f, 1.22f), laserWidth = 0.04f, laserRange = 10f, collisionMask = ["Ground", "Obstacle", "Zidir"] },
        };

        // Close range drawn in [2, 3]: the flame reaches past its far end.
        yield return Soldier(EnemyKinds.Fire, far: 6f, near: 3f) with
        {
            aim = "", aimBone = "", eventShoot = "",
            kindData = new FireTemplateData { fireZoneOffset = V(1.75f, 1.0f), fireZoneSize = V(2.7f, 0.9f), fireEffectPoint = V(0.45f, 1.05f) },
        };

        // The walking mine: low and wide, stops 2.5 m short and shoots from its aim point.
        yield return Soldier(EnemyKinds.Spider, far: 6f, near: 2.5f) with
        {
            mass = 0.8f,
            bodyOffset = V(0f, 0.32f), bodySize = V(0.9f, 0.5f),
            footOffset = V(0f, 0.08f), footSize = V(0.8f, 0.16f),
            aimPoint = V(0.4f, 0.4f), healthBarPoint = V(0f, 0.95f),
            moveForce = V(0.3f, 0f), jumpForce = V(0f, 3.4f),
            frontCheckPoint = V(0.5f, 0.1f), groundCheckPoint = V(0.65f, -0.25f),
            aimBone = "", gunBone = "", moveFast = "", aim = "",
        };

        yield return Soldier(EnemyKinds.Parachutist, far: 8f, near: 3f) with
        {
            kindData = new ParachutistTemplateData { groundUnderCheckPoint = V(0f, -0.1f), parachute = "parachute" },
        };

        // The ape: heavier and quicker, jumps higher; its blows land through the arm box.
        yield return Soldier(EnemyKinds.Monkey, far: 6f, near: 1.2f) with
        {
            mass = 1.5f,
            bodyOffset = V(0f, 0.75f), bodySize = V(0.9f, 1.4f),
            footOffset = V(0f, 0.15f), footSize = V(0.6f, 0.3f),
            aimPoint = V(0.3f, 1.0f), healthBarPoint = V(0.15f, 1.8f),
            moveForce = V(0.6f, 0f), jumpForce = V(0f, 7.5f),
            frontCheckPoint = V(0.5f, 0.15f), groundCheckPoint = V(0.65f, -0.25f),
            aimBone = "", gunBone = "", idle = "idleNormal", shoot = "", aim = "", eventShoot = "",
            kindData = new MonkeyTemplateData
            {
                armOffset = V(0.6f, 1.0f), armSize = V(0.7f, 0.45f),
                healthBarLeft = V(-0.15f, 1.8f), healthBarRight = V(0.15f, 1.8f),
                punch = "punch", smash = "smash", idleNormal = "idleNormal", idleRoar = "idleRoar",
                eventPunch = "punch", eventSmash = "smash",
            },
        };

        // The submarine's marine: leaps from the water and strikes the boat's rider.
        yield return Soldier(EnemyKinds.Marine, far: 6f, near: 1.2f) with
        {
            aimBone = "", gunBone = "", knifeBone = "handFront", moveFast = "", shoot = "", aim = "",
            meleeAttack = "meleeAttack", eventShoot = "", eventMeleeAttack = "meleeAttack",
            kindData = new MarineTemplateData { jumpForward = "jumpForward" },
        };

        // Stands where it sights the hero and fires rockets from the shoulder.
        yield return Soldier(EnemyKinds.Bazooka, far: 8f, near: 3f) with
        {
            mass = 1.1f, moveForce = V(0.4f, 0f), jumpForce = V(0f, 5f), aimPoint = V(0.3f, 1.35f),
        };

        yield return Aircraft(EnemyKinds.Helicopter, V(3.0f, 1.2f)) with
        {
            shoot = "shoot",
            kindData = new HelicopterTemplateData { missileReleasePoint = V(0.6f, -0.5f), turnSpeed = 2.5f, delayBeforeChase = 0.3f, delaySeek = 0.01f, timeOutChase = 2.5f },
        };

        yield return Aircraft(EnemyKinds.Bomber, V(3.2f, 0.9f)) with
        {
            throwGrenade = "throwGrenade",
            kindData = new BomberTemplateData { bombReleasePoint = V(0.2f, -0.45f) },
        };

        // The shell leaves at the barrel's end (the tank rig's muzzle bone).
        yield return Tank(EnemyKinds.Tank, mass: 8f, far: 9f) with
        {
            kindData = new TankTemplateData { firePoint = V(1.7f, 1.03f), muzzlePoint = V(1.65f, 1.03f) },
        };

        // Lobs its shells, so it opens fire from farther away.
        yield return Tank(EnemyKinds.TankCannon, mass: 10f, far: 10f) with
        {
            kindData = new TankCannonTemplateData { firePoint = V(1.45f, 1.35f), muzzlePoint = V(1.4f, 1.32f), fireDirection = Angle(50) },
        };
    }
}

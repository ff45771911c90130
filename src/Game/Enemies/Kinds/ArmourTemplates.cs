using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The object templates of the tank, the cannon tank and the marine, registered once per process
/// at their <see cref="EnemyKinds"/> template paths; call <see cref="EnsureRegistered"/> before
/// asking <c>Templates</c>. Each copy is built from the kind's template file (body, probes, forces,
/// sensors, masks, names, skins and its own part), so a retune needs no code change, and drawn with
/// the kind's rig of <see cref="EnemyRigs"/>.
/// <para>
/// Layout: the root (tag "Enemy") holds the rigid body and the kind; its children are the drawn
/// rig, the body and feet boxes (on objects of their own, since their layers change and the marine
/// hides them), the body centre, the aim point, the health bar, the two sensors (trigger circles on
/// "Ignore Raycast") and the check points' group, which turns with the facing and so also carries
/// the tanks' fire and muzzle points.
/// </para>
/// </summary>
public static class ArmourTemplates
{
    /// <summary>The tanks' dust cloud at the muzzle.</summary>
    public const string PATH_DUST_MUZZLE = "Enemy Weapon/dust_muzzle_tank";

    /// <summary>Draw order of the rigs, and of the health bar over them.</summary>
    public const int RigOrder = 5, HealthBarOrder = 20;

    /// <summary>Height of the health bar.</summary>
    public const float HealthBarHeight = 0.12f;

    /// <summary>Seconds the dust cloud hangs after a shot.</summary>
    public const float DustSeconds = 0.35f;

    static readonly Color HealthBarColour = new(0.9f, 0.15f, 0.15f, 1f);
    static readonly Color DustColour = new(0.85f, 0.75f, 0.55f, 0.8f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    /// <summary>The kinds' templates (registered on first use).</summary>
    public static Template? Tank => Get(EnemyKinds.Tank);
    public static Template? TankCannon => Get(EnemyKinds.TankCannon);
    public static Template? Marine => Get(EnemyKinds.Marine);

    static Template? Get(int id)
    {
        EnsureRegistered();
        return Templates.Get(EnemyKinds.Get(id).TemplatePath);
    }

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        Add(PATH_DUST_MUZZLE, BuildDust);
        Add(EnemyKinds.Get(EnemyKinds.Tank).TemplatePath, BuildTank);
        Add(EnemyKinds.Get(EnemyKinds.TankCannon).TemplatePath, BuildTankCannon);
        Add(EnemyKinds.Get(EnemyKinds.Marine).TemplatePath, BuildMarine);
        return true;
    }

    static void Add(string path, Func<GameObject> build)
    {
        if (!Templates.Exists(path)) Templates.Register(path, build);
    }

    // ---- the kinds ----

    static GameObject BuildTank()
    {
        (GameObject obj, EnemyTank tank, EnemyTemplateData? data) = Build<EnemyTank>(EnemyKinds.Tank, "Enemy Tank", EnemyRigs.Tank.Path, EnemyRigs.Tank.Look, solidBody: true);
        tank.bulletPrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_TANK);
        tank.soundAttack = ArmourSounds.Get(ArmourSounds.TankShoot);
        TankTemplateData part = data?.kindData as TankTemplateData ?? new TankTemplateData();
        Guns(tank, part.firePoint, part.muzzlePoint);
        return obj;
    }

    static GameObject BuildTankCannon()
    {
        (GameObject obj, EnemyTankCannon tank, EnemyTemplateData? data) = Build<EnemyTankCannon>(EnemyKinds.TankCannon, "Enemy Tank Cannon", EnemyRigs.CannonTank.Path, EnemyRigs.CannonTank.Look, solidBody: true);
        tank.bulletPrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_TANK_CANNON);
        tank.soundAttack = ArmourSounds.Get(ArmourSounds.TankCannonShoot);
        TankCannonTemplateData part = data?.kindData as TankCannonTemplateData ?? new TankCannonTemplateData();
        Guns(tank, part.firePoint, part.muzzlePoint);
        tank.fireDirection = part.fireDirection;
        return obj;
    }

    static GameObject BuildMarine()
    {
        (GameObject obj, EnemyMarine marine, EnemyTemplateData? data) = Build<EnemyMarine>(EnemyKinds.Marine, "Enemy Marine", EnemyRigs.Marine.Path, EnemyRigs.Marine.Look, solidBody: false);
        marine.jumpForward = (data?.kindData as MarineTemplateData)?.jumpForward ?? "";
        marine.soundAttack = ArmourSounds.Get(ArmourSounds.MarineStrike);
        marine.soundDie = [ArmourSounds.Get(ArmourSounds.MarineDie)];
        return obj;
    }

    /// <summary>The fire and muzzle points under the turning group, and both muzzle templates.</summary>
    static void Guns(BaseTankEnemy tank, Vector2 firePoint, Vector2 muzzlePoint)
    {
        tank.firePoint = Child("Fire Point", tank.groupTransformPoints!, firePoint);
        tank.muzzlePoint = Child("Muzzle Point", tank.groupTransformPoints!, muzzlePoint);
        tank.muzzlePrefab = Templates.Get(EnemyWeaponTemplates.PATH_MUZZLE);
        tank.dustMuzzlePrefab = Templates.Get(PATH_DUST_MUZZLE);
    }

    static GameObject BuildDust()
    {
        var obj = new GameObject("Dust Muzzle Tank");
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(ArtNames.Smoke);
        renderer.color = DustColour;
        renderer.sortingOrder = RigOrder + 1;
        obj.AddComponent<BaseMuzzle>().timeDeactive = DustSeconds;
        obj.SetActive(false);
        return obj;
    }

    // ---- what every kind's object shares ----

    /// <summary>
    /// The object of kind <typeparamref name="T"/> from its template file (the kind's defaults, with
    /// the faults logged, when the file cannot be read).
    /// </summary>
    static (GameObject obj, T enemy, EnemyTemplateData? data) Build<T>(int id, string name, string rigPath, RigLook look, bool solidBody)
        where T : BaseEnemy, new()
    {
        EnemyTemplateData? data = EnemyTemplateFiles.Load(EnemyKinds.Get(id));
        EnemyTemplateData d = data ?? new EnemyTemplateData { id = id };

        var obj = new GameObject(name) { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.mass = d.mass;
        body.freezeRotation = true;

        var rig = new GameObject("Rig");
        rig.transform.SetParent(obj.transform, false);
        SkeletonAnimator skeleton = RigRenderer.AddRig(rig, rigPath, look, RigOrder);

        BoxCollider2D bodyBox = Box("Body", obj.transform, d.bodyOffset, d.bodySize, StaticValue.LAYER_BODY_ENEMY);
        bodyBox.isTrigger = !solidBody;
        BoxCollider2D footBox = Box("Foot", obj.transform, d.footOffset, d.footSize, StaticValue.LAYER_FOOT_ENEMY);

        var group = new GameObject("Check Points");
        group.transform.SetParent(obj.transform, false);

        T enemy = obj.AddComponent<T>();
        enemy.id = d.id;
        enemy.skeletonAnimation = skeleton;
        enemy.bodyCollider = bodyBox;
        enemy.footCollider = footBox;
        enemy.bodyCenterPoint = Child("Body Centre", obj.transform, d.bodyOffset);
        enemy.aimPoint = Child("Aim Point", obj.transform, d.aimPoint);
        enemy.healthBar = HealthBar(obj.transform, d);
        enemy.groupTransformPoints = group.transform;
        enemy.frontCheckPoint = Child("Front Check Point", group.transform, d.frontCheckPoint);
        enemy.groundCheckPoint = Child("Ground Check Point", group.transform, d.groundCheckPoint);
        enemy.farSensor = Sensor<FarSensor>("Far Sensor", obj.transform, d.farSensorRadius, (s, c) => s.col = c);
        enemy.nearSensor = Sensor<NearSensor>("Near Sensor", obj.transform, d.nearSensorRadius, (s, c) => s.col = c);
        enemy.moveForce = d.moveForce;
        enemy.jumpForce = d.jumpForce;
        enemy.minTimeMove = d.minTimeMove;
        enemy.maxTimeMove = d.maxTimeMove;
        enemy.layerMaskCheckJump = Mask(d.layerMaskCheckJump);
        enemy.layerMaskCheckObstacle = Mask(d.layerMaskCheckObstacle);
        enemy.gunBone = d.gunBone;
        enemy.knifeBone = d.knifeBone;
        enemy.idle = d.idle;
        enemy.move = d.move;
        enemy.moveFast = d.moveFast;
        enemy.shoot = d.shoot;
        enemy.throwGrenade = d.throwGrenade;
        enemy.meleeAttack = d.meleeAttack;
        enemy.aim = d.aim;
        enemy.dieAnimationNames = [.. d.dieAnimationNames];
        enemy.eventMeleeAttack = d.eventMeleeAttack;
        enemy.eventThrowGrenade = d.eventThrowGrenade;
        enemy.eventShoot = d.eventShoot;
        enemy.defaultSkin = d.defaultSkin;
        enemy.skinMap1 = d.skinMap1;
        enemy.skinMap2 = d.skinMap2;
        enemy.skinMap3 = d.skinMap3;
        return (obj, enemy, data);
    }

    static Transform Child(string name, Transform parent, Vector2 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = new Vector3(at.X, at.Y, 0f);
        return child.transform;
    }

    static BoxCollider2D Box(string name, Transform parent, Vector2 offset, Vector2 size, int layer)
    {
        Transform t = Child(name, parent, Vector2.Zero);
        t.gameObject.layer = layer;
        BoxCollider2D box = t.gameObject.AddComponent<BoxCollider2D>();
        box.offset = offset;
        box.size = size;
        return box;
    }

    /// <summary>A trigger circle of <paramref name="radius"/> on "Ignore Raycast"; none for a radius of 0.</summary>
    static TSensor? Sensor<TSensor>(string name, Transform parent, float radius, Action<TSensor, CircleCollider2D> bind)
        where TSensor : Component, new()
    {
        if (radius <= 0f) return null;
        Transform t = Child(name, parent, Vector2.Zero);
        t.gameObject.layer = LayerMask.NameToLayer("Ignore Raycast");
        CircleCollider2D circle = t.gameObject.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = true;
        TSensor sensor = t.gameObject.AddComponent<TSensor>();
        bind(sensor, circle);
        return sensor;
    }

    /// <summary>The bar under a group of its own (which the base shows and hides), as wide as half the body, at least 0.8.</summary>
    static SpriteRenderer HealthBar(Transform parent, EnemyTemplateData d)
    {
        Transform group = Child("Health Bar", parent, d.healthBarPoint);
        Transform bar = Child("Bar", group, Vector2.Zero);
        SpriteRenderer renderer = bar.gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(ArtNames.Tracer);
        renderer.color = HealthBarColour;
        renderer.sortingOrder = HealthBarOrder;
        renderer.size = new Vector2(MathF.Max(0.8f, d.bodySize.X * 0.5f), HealthBarHeight);
        return renderer;
    }

    static int Mask(List<string> layers) => layers.Count == 0 ? 0 : LayerMask.GetMask([.. layers]);
}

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

    /// <summary>The marine's template (registered on first use), which the submarine boss sends out.</summary>
    public static Template? Marine => EnemyKinds.Get(EnemyKinds.Marine).FindTemplate();

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        Add(PATH_DUST_MUZZLE, BuildDust);
        EnemyKinds.Get(EnemyKinds.Tank).RegisterTemplate(BuildTank);
        EnemyKinds.Get(EnemyKinds.TankCannon).RegisterTemplate(BuildTankCannon);
        EnemyKinds.Get(EnemyKinds.Marine).RegisterTemplate(BuildMarine);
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

        GameObject obj = EnemyBody.Root(name, d.mass, freezeRotation: true, withAudio: false);
        SkeletonAnimator skeleton = EnemyBody.Rig(obj.transform, "Rig", rigPath, look, RigOrder);

        BoxCollider2D bodyBox = EnemyBody.Box(obj.transform, "Body", d.bodyOffset, d.bodySize, StaticValue.LAYER_BODY_ENEMY);
        bodyBox.isTrigger = !solidBody;
        BoxCollider2D footBox = EnemyBody.Box(obj.transform, "Foot", d.footOffset, d.footSize, StaticValue.LAYER_FOOT_ENEMY);

        Transform group = Child("Check Points", obj.transform, Vector2.Zero);

        T enemy = obj.AddComponent<T>();
        enemy.id = d.id;
        enemy.skeletonAnimation = skeleton;
        enemy.bodyCollider = bodyBox;
        enemy.footCollider = footBox;
        enemy.bodyCenterPoint = Child("Body Centre", obj.transform, d.bodyOffset);
        enemy.aimPoint = Child("Aim Point", obj.transform, d.aimPoint);
        enemy.healthBar = HealthBar(obj.transform, d);
        enemy.groupTransformPoints = group;
        enemy.frontCheckPoint = Child("Front Check Point", group, d.frontCheckPoint);
        enemy.groundCheckPoint = Child("Ground Check Point", group, d.groundCheckPoint);
        enemy.farSensor = EnemyBody.Sensor<FarSensor>(obj.transform, "Far Sensor", Vector2.Zero, d.farSensorRadius);
        enemy.nearSensor = EnemyBody.Sensor<NearSensor>(obj.transform, "Near Sensor", Vector2.Zero, d.nearSensorRadius);
        EnemyBody.ApplyTemplate(enemy, d);
        return (obj, enemy, data);
    }

    static Transform Child(string name, Transform parent, Vector2 at) => EnemyBody.Child(parent, name, at);

    /// <summary>The bar under a group of its own (which the base shows and hides), as wide as half the body, at least 0.8.</summary>
    static SpriteRenderer HealthBar(Transform parent, EnemyTemplateData d)
    {
        SpriteRenderer renderer = EnemyBody.HealthBar(parent, d.healthBarPoint, ArtNames.Tracer, HealthBarColour,
            new Vector2(MathF.Max(0.8f, d.bodySize.X * 0.5f), HealthBarHeight));
        renderer.sortingOrder = HealthBarOrder;
        return renderer;
    }
}

using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Grenades;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The object templates of the kinds that come from the air, at their <see cref="EnemyKind.TemplatePath"/>:
/// the paratrooper, the bomber and the helicopter, each built from its template file (body, probes,
/// forces, sensors, masks, animation and skin names, its own part) on its rig from
/// <see cref="EnemyRigs"/>; and what they drop and fire: the bomb, the homing missile (its steering
/// from the helicopter's file) and the dust at the missile pod. Registered once per process; the
/// battle scene calls <see cref="EnsureRegistered"/> before spawning them.
/// <para>
/// Every kind is a root tagged "Enemy" with its body (dynamic, or kinematic while it flies or
/// sinks), the body and foot boxes, the drawn rig on a "Skeleton" child, the body centre, aim point,
/// health bar and damage-text point, the turning group of check, aim and release points (mirrored
/// with the facing), the two sensors where its file gives them a radius, and its audio source.
/// </para>
/// </summary>
public static class AirTemplates
{
    public const string PATH_BOMB = "Enemy Projectile/bomb";
    public const string PATH_HOMING_MISSILE = "Enemy Projectile/homing_missile";
    public const string PATH_DUST_MUZZLE = "Enemy Weapon/dust_muzzle_helicopter";

    /// <summary>Size of the health bar at full hit points.</summary>
    public static readonly Vector2 HealthBarSize = new(1.2f, 0.12f);

    static readonly Vector2 MissileBox = new(0.45f, 0.14f);
    const float BombRadius = 0.18f;
    static readonly Color HealthBarColour = new(0.9f, 0.15f, 0.1f, 1f);
    static readonly Color DustColour = new(0.85f, 0.8f, 0.7f, 0.8f);
    static readonly Color BombTint = new(0.55f, 0.6f, 0.5f, 1f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        Add(PATH_BOMB, BuildBomb);
        Add(PATH_HOMING_MISSILE, BuildMissile);
        Add(PATH_DUST_MUZZLE, BuildDust);
        EnemyKinds.Get(EnemyKinds.Parachutist).RegisterTemplate(BuildParachutist);
        EnemyKinds.Get(EnemyKinds.Bomber).RegisterTemplate(BuildBomber);
        EnemyKinds.Get(EnemyKinds.Helicopter).RegisterTemplate(BuildHelicopter);
        return true;
    }

    static void Add(string path, Func<GameObject> build)
    {
        if (!Templates.Exists(path)) Templates.Register(path, build);
    }

    // ---- the kinds ----

    static GameObject BuildParachutist()
    {
        EnemyKind kind = EnemyKinds.Get(EnemyKinds.Parachutist);
        (GameObject obj, EnemyParachutist enemy, EnemyTemplateData data) =
            Enemy<EnemyParachutist>(kind, EnemyRigs.Paratrooper.Path, EnemyRigs.Paratrooper.Look, freezeRotation: true);
        if (data.kindData is ParachutistTemplateData part)
        {
            enemy.groundUnderCheckPoint = Child(obj.transform, "Ground Under Check Point", part.groundUnderCheckPoint);
            enemy.parachute = part.parachute;
        }
        enemy.gunPrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_GUN_RIFLE)];
        // The rig draws the gun in its hands, so the whole figure takes the place of the parts in front of the gun.
        if (enemy.skeletonAnimation!.GetComponent<RigRenderer>() is { } figure) enemy.frontWeaponParts = [figure];
        return obj;
    }

    static GameObject BuildBomber()
    {
        EnemyKind kind = EnemyKinds.Get(EnemyKinds.Bomber);
        (GameObject obj, EnemyBomber enemy, EnemyTemplateData data) =
            Enemy<EnemyBomber>(kind, EnemyRigs.Bomber.Path, EnemyRigs.Bomber.Look, freezeRotation: false);
        Vector2 release = data.kindData is BomberTemplateData part ? part.bombReleasePoint : Vector2.Zero;
        enemy.bombReleasePoint = Child(enemy.groupTransformPoints!, "Bomb Release Point", release);
        enemy.bombPrefab = Templates.Find(PATH_BOMB);
        enemy.soundAttack = AirSounds.Get(AirSounds.BombDrop);
        return obj;
    }

    static GameObject BuildHelicopter()
    {
        EnemyKind kind = EnemyKinds.Get(EnemyKinds.Helicopter);
        (GameObject obj, EnemyHelicopter enemy, EnemyTemplateData data) =
            Enemy<EnemyHelicopter>(kind, EnemyRigs.Helicopter.Path, EnemyRigs.Helicopter.Look, freezeRotation: false);
        Vector2 release = data.kindData is HelicopterTemplateData part ? part.missileReleasePoint : Vector2.Zero;
        enemy.missileReleasePoint = Child(enemy.groupTransformPoints!, "Missile Release Point", release);
        enemy.bombPrefab = Templates.Find(PATH_HOMING_MISSILE);
        enemy.dustMuzzlePrefab = Templates.Find(PATH_DUST_MUZZLE);
        enemy.soundAttack = AirSounds.Get(AirSounds.MissileLaunch);
        return obj;
    }

    /// <summary>The parts every air kind shares, from its template file.</summary>
    static (GameObject obj, T enemy, EnemyTemplateData data) Enemy<T>(EnemyKind kind, string rigPath, RigLook look, bool freezeRotation)
        where T : BaseEnemy, new()
    {
        EnemyTemplateData data = EnemyTemplateFiles.Load(kind) ?? new EnemyTemplateData { id = kind.Id, kind = kind.Key };
        GameObject obj = EnemyBody.Root(kind.Name, data.mass, freezeRotation, withAudio: true);
        SkeletonAnimator skeleton = EnemyBody.Rig(obj.transform, "Skeleton", rigPath, look);

        T enemy = obj.AddComponent<T>();
        enemy.skeletonAnimation = skeleton;
        enemy.bodyCollider = EnemyBody.Box(obj.transform, "Body", data.bodyOffset, data.bodySize);
        if (data.footSize != Vector2.Zero) enemy.footCollider = EnemyBody.Box(obj.transform, "Foot", data.footOffset, data.footSize);
        enemy.bodyCenterPoint = Child(obj.transform, "Body Center", data.bodyOffset);
        enemy.showDamagePoint = Child(obj.transform, "Damage Text Point", data.healthBarPoint);
        enemy.healthBar = EnemyBody.HealthBar(obj.transform, data.healthBarPoint, ArtNames.Tracer, HealthBarColour, HealthBarSize);
        enemy.healthBar.sortingLayerName = SortingLayers.Effect;

        Transform points = Child(obj.transform, "Transform Points", Vector2.Zero);
        enemy.groupTransformPoints = points;
        enemy.frontCheckPoint = Child(points, "Front Check Point", data.frontCheckPoint);
        enemy.groundCheckPoint = Child(points, "Ground Check Point", data.groundCheckPoint);
        // The aim point mirrors with the facing; aiming turns its own pivot, which a reset levels.
        enemy.aimPoint = Child(Child(points, "Aim Pivot", Vector2.Zero), "Aim Point", data.aimPoint);
        enemy.farSensor = EnemyBody.Sensor<FarSensor>(obj.transform, "Far Sensor", data.bodyOffset, data.farSensorRadius);
        enemy.nearSensor = EnemyBody.Sensor<NearSensor>(obj.transform, "Near Sensor", data.bodyOffset, data.nearSensorRadius);
        EnemyBody.ApplyTemplate(enemy, data);
        return (obj, enemy, data);
    }

    // ---- what they drop and fire ----

    /// <summary>The bomb: a falling body with a trigger circle; its tag and layer come from the bomber.</summary>
    static GameObject BuildBomb()
    {
        var obj = new GameObject("Bomb");
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.sprite = SpriteAtlas.Get(ArtNames.SupportBomb);
        r.color = BombTint;
        obj.AddComponent<Rigidbody2D>().gravityScale = 1f;
        CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
        circle.radius = BombRadius;
        circle.isTrigger = true;
        obj.AddComponent<Bomb>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The missile: the rocket picture on a kinematic body with a trigger box, steering as the helicopter's file says.</summary>
    static GameObject BuildMissile()
    {
        var obj = new GameObject("Homing Missile");
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.Rocket);
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.size = MissileBox;
        box.isTrigger = true;
        HomingMissile missile = obj.AddComponent<HomingMissile>();
        if (EnemyTemplateFiles.Load(EnemyKinds.Get(EnemyKinds.Helicopter))?.kindData is HelicopterTemplateData part)
        {
            missile.turnSpeed = part.turnSpeed;
            missile.delayBeforeChase = part.delayBeforeChase;
            missile.delaySeek = part.delaySeek;
            missile.timeOutChase = part.timeOutChase;
        }
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The puff of smoke at the pod as a salvo leaves.</summary>
    static GameObject BuildDust()
    {
        var obj = new GameObject("Dust Muzzle");
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.sprite = SpriteAtlas.Get(ArtNames.Smoke);
        r.color = DustColour;
        r.sortingLayerName = SortingLayers.Effect;
        BaseMuzzle muzzle = obj.AddComponent<BaseMuzzle>();
        muzzle.timeDeactive = 0.2f;
        obj.SetActive(false);
        return obj;
    }

    static Transform Child(Transform parent, string name, Vector2 localPosition) => EnemyBody.Child(parent, name, localPosition);
}

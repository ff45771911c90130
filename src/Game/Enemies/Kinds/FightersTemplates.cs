using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The object templates of the grenadier, the knife fighter, the ape and the flamer, at their
/// <see cref="EnemyKind.TemplatePath"/>s. Each is built from its template file (body and feet,
/// probes, forces, sensor radii, masks, animation, event, bone and skin names and its own part,
/// read once per process), with the rig and look of <see cref="EnemyRigs"/>. Call
/// <see cref="EnsureRegistered"/> before asking <c>Templates</c>.
/// <para>
/// Every template: a root tagged "Enemy" with a dynamic body (rotation frozen) and a sound source;
/// "Body" and "Foot" boxes (their layers set on activation); the drawn rig; the body centre, aim
/// point and health bar; the turning "Check Points" group with the two probes; and the far and near
/// sensors on layer "Ignore Raycast". What turns with the facing (probes, throw point, arm box,
/// flame zone, slash) sits under the group.
/// </para>
/// </summary>
public static class FightersTemplates
{
    /// <summary>The ids of the kinds built here.</summary>
    public static IReadOnlyList<int> Ids { get; } = [EnemyKinds.Grenade, EnemyKinds.Knife, EnemyKinds.Monkey, EnemyKinds.Fire];

    public const string SensorLayer = "Ignore Raycast";

    /// <summary>The health bar's full size and colour.</summary>
    public static readonly Vector2 HealthBarSize = new(0.8f, 0.08f);
    static readonly Color HealthBarColour = new(0.9f, 0.15f, 0.15f, 1f);

    /// <summary>Where the knife's slash is drawn, ahead of the chest.</summary>
    static readonly Vector3 SlashPoint = new(0.45f, 1.05f, 0f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    /// <summary>The template of kind <paramref name="id"/> (one of <see cref="Ids"/>), registering them first.</summary>
    public static Template? Template(int id)
    {
        EnsureRegistered();
        return Templates.Find(EnemyKinds.Get(id).TemplatePath);
    }

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        Add(EnemyKinds.Grenade, BuildGrenadier);
        Add(EnemyKinds.Knife, BuildKnife);
        Add(EnemyKinds.Monkey, BuildApe);
        Add(EnemyKinds.Fire, BuildFlamer);
        return true;
    }

    static void Add(int id, Func<EnemyTemplateData, GameObject> build)
    {
        EnemyKind kind = EnemyKinds.Get(id);
        if (Templates.Exists(kind.TemplatePath)) return;
        var data = new Lazy<EnemyTemplateData?>(() => EnemyTemplateFiles.Load(kind));
        Templates.Register(kind.TemplatePath, () => build(data.Value
            ?? throw new InvalidOperationException($"The {kind.Name}'s template file {kind.TemplateDataPath}.json did not load (its faults are logged).")));
    }

    // ---- the kinds ----

    static GameObject BuildGrenadier(EnemyTemplateData data)
    {
        var part = (GrenadierTemplateData)data.kindData!;
        EnemyGrenade enemy = Frame<EnemyGrenade>("Enemy Grenade", data, EnemyRigs.Grenadier.Path, EnemyRigs.Grenadier.Look, out Transform points);
        enemy.frontWeaponParts = [enemy.skeletonAnimation!.GetComponent<Renderer>()];
        enemy.gunPrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_GUN_RIFLE)];
        enemy.grenadePrefab = Templates.Find(EnemyWeaponTemplates.PATH_GRENADE);
        enemy.throwStartPoint = Child(points, "Throw Start", part.throwStartPoint);
        enemy.throwDirection = part.throwDirection;
        enemy.idleNade = part.idleNade;
        enemy.idleGun = part.idleGun;
        enemy.soundAttack = EnemyWeaponSounds.Get(EnemyWeaponSounds.Rifle);
        return enemy.gameObject;
    }

    static GameObject BuildKnife(EnemyTemplateData data)
    {
        var part = (KnifeTemplateData)data.kindData!;
        EnemyKnife enemy = Frame<EnemyKnife>("Enemy Knife", data, EnemyRigs.Knife.Path, EnemyRigs.Knife.Look, out Transform points);
        enemy.frontWeaponParts = [enemy.skeletonAnimation!.GetComponent<Renderer>()];
        enemy.knifePrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_KNIFE)];
        enemy.idleShield = part.idleShield;
        enemy.meleeAttackShield = part.meleeAttackShield;
        enemy.walkShield = part.walkShield;
        enemy.runShield = part.runShield;
        enemy.dieShieldAnimationNames = [.. part.dieShieldAnimationNames];
        enemy.windEffect = WindBlade(points);
        enemy.soundAttack = FightersSounds.Get(FightersSounds.KnifeSlash);
        return enemy.gameObject;
    }

    static GameObject BuildApe(EnemyTemplateData data)
    {
        var part = (MonkeyTemplateData)data.kindData!;
        EnemyMonkey enemy = Frame<EnemyMonkey>("Enemy Monkey", data, EnemyRigs.Ape.Path, EnemyRigs.Ape.Look, out Transform points);
        Transform arm = Child(points, "Arm", Vector2.Zero);
        arm.gameObject.layer = LayerMask.NameToLayer(SensorLayer);
        BoxCollider2D box = arm.gameObject.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.offset = part.armOffset;
        box.size = part.armSize;
        box.enabled = false;
        arm.gameObject.AddComponent<EnemyMonkeyColliderArm>().monkey = enemy;
        enemy.colliderArm = box;
        enemy.healthBarLeft = Child(enemy.transform, "Health Bar Left", part.healthBarLeft);
        enemy.healthBarRight = Child(enemy.transform, "Health Bar Right", part.healthBarRight);
        enemy.punch = part.punch;
        enemy.smash = part.smash;
        enemy.idleNormal = part.idleNormal;
        enemy.idleRoar = part.idleRoar;
        enemy.eventPunch = part.eventPunch;
        enemy.eventSmash = part.eventSmash;
        enemy.soundAttack = FightersSounds.Get(FightersSounds.ApePunch);
        return enemy.gameObject;
    }

    static GameObject BuildFlamer(EnemyTemplateData data)
    {
        var part = (FireTemplateData)data.kindData!;
        EnemyFire enemy = Frame<EnemyFire>("Enemy Fire", data, EnemyRigs.Flamer.Path, EnemyRigs.Flamer.Look, out Transform points);

        // The zone turns with the check points; the flame's picture is mirrored by the flamer itself.
        Transform zone = Child(points, "Fire", Vector2.Zero);
        zone.gameObject.layer = LayerMask.NameToLayer(SensorLayer);
        BoxCollider2D box = zone.gameObject.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.offset = part.fireZoneOffset;
        box.size = part.fireZoneSize;
        zone.gameObject.AddComponent<AudioSource>();
        Transform effect = Child(enemy.transform, "Fire Effect", Vector2.Zero);
        var flame = new GameObject("Flame");
        flame.transform.SetParent(effect, false);
        float length = part.fireZoneOffset.X + part.fireZoneSize.X * 0.5f - part.fireEffectPoint.X;
        flame.transform.localPosition = new Vector3(part.fireEffectPoint.X + length * 0.5f, part.fireEffectPoint.Y, 0f);
        SpriteRenderer flameSprite = flame.AddComponent<SpriteRenderer>();
        flameSprite.sprite = SpriteAtlas.Get(ArtNames.Flame);
        flameSprite.size = new Vector2(length, part.fireZoneSize.Y);
        flameSprite.sortingLayerName = SortingLayers.Effect;
        effect.gameObject.SetActive(false);

        Fire fire = zone.gameObject.AddComponent<Fire>();
        fire.owner = enemy;
        fire.col = box;
        fire.fireEffect = effect;
        fire.soundFire = FightersSounds.Get(FightersSounds.FlameLoop);
        // Hidden until the first sighting, after the flamer has loaded its stat record.
        zone.gameObject.SetActive(false);
        enemy.fire = fire;
        return enemy.gameObject;
    }

    // ---- the frame every kind shares ----

    static T Frame<T>(string name, EnemyTemplateData data, string rigPath, RigLook look, out Transform points) where T : BaseEnemy, new()
    {
        var obj = new GameObject(name) { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.mass = data.mass;
        body.freezeRotation = true;
        obj.AddComponent<AudioSource>();

        Transform bodyBox = Child(obj.transform, "Body", Vector2.Zero);
        BoxCollider2D bodyCollider = bodyBox.gameObject.AddComponent<BoxCollider2D>();
        bodyCollider.offset = data.bodyOffset;
        bodyCollider.size = data.bodySize;
        Transform footBox = Child(obj.transform, "Foot", Vector2.Zero);
        BoxCollider2D footCollider = footBox.gameObject.AddComponent<BoxCollider2D>();
        footCollider.offset = data.footOffset;
        footCollider.size = data.footSize;

        Transform figure = Child(obj.transform, "Skeleton", Vector2.Zero);
        SkeletonAnimator skeleton = RigRenderer.AddRig(figure.gameObject, rigPath, look);

        Transform barGroup = Child(obj.transform, "Health Bar", data.healthBarPoint);
        Transform bar = Child(barGroup, "Bar", Vector2.Zero);
        SpriteRenderer barSprite = bar.gameObject.AddComponent<SpriteRenderer>();
        barSprite.sprite = SpriteAtlas.Get(ArtNames.LaserBeam);
        barSprite.color = HealthBarColour;
        barSprite.size = HealthBarSize;
        barSprite.sortingLayerName = SortingLayers.Effect;

        points = Child(obj.transform, "Check Points", Vector2.Zero);
        T enemy = obj.AddComponent<T>();
        enemy.groupTransformPoints = points;
        enemy.frontCheckPoint = Child(points, "Front Check", data.frontCheckPoint);
        enemy.groundCheckPoint = Child(points, "Ground Check", data.groundCheckPoint);
        enemy.farSensor = Sensor<FarSensor>(obj.transform, "Far Sensor", data.farSensorRadius, data.bodyOffset);
        enemy.nearSensor = Sensor<NearSensor>(obj.transform, "Near Sensor", data.nearSensorRadius, data.bodyOffset);
        enemy.bodyCollider = bodyCollider;
        enemy.footCollider = footCollider;
        enemy.skeletonAnimation = skeleton;
        enemy.bodyCenterPoint = Child(obj.transform, "Body Center", data.bodyOffset);
        enemy.aimPoint = Child(obj.transform, "Aim Point", data.aimPoint);
        enemy.showDamagePoint = barGroup;
        enemy.healthBar = barSprite;
        enemy.moveForce = data.moveForce;
        enemy.jumpForce = data.jumpForce;
        enemy.minTimeMove = data.minTimeMove;
        enemy.maxTimeMove = data.maxTimeMove;
        enemy.layerMaskCheckJump = LayerMask.GetMask([.. data.layerMaskCheckJump]);
        enemy.layerMaskCheckObstacle = LayerMask.GetMask([.. data.layerMaskCheckObstacle]);
        enemy.gunBone = data.gunBone;
        enemy.knifeBone = data.knifeBone;
        enemy.idle = data.idle;
        enemy.move = data.move;
        enemy.moveFast = data.moveFast;
        enemy.shoot = data.shoot;
        enemy.throwGrenade = data.throwGrenade;
        enemy.meleeAttack = data.meleeAttack;
        enemy.aim = data.aim;
        enemy.dieAnimationNames = [.. data.dieAnimationNames];
        enemy.eventMeleeAttack = data.eventMeleeAttack;
        enemy.eventThrowGrenade = data.eventThrowGrenade;
        enemy.eventShoot = data.eventShoot;
        enemy.defaultSkin = data.defaultSkin;
        enemy.skinMap1 = data.skinMap1;
        enemy.skinMap2 = data.skinMap2;
        enemy.skinMap3 = data.skinMap3;
        return enemy;
    }

    /// <summary>A trigger circle about the body centre on the sensors' layer; none (null) for a radius of 0.</summary>
    static T? Sensor<T>(Transform parent, string name, float radius, Vector2 centre) where T : Component, new()
    {
        if (radius <= 0f) return null;
        Transform at = Child(parent, name, centre);
        at.gameObject.layer = LayerMask.NameToLayer(SensorLayer);
        CircleCollider2D circle = at.gameObject.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = radius;
        return at.gameObject.AddComponent<T>();
    }

    /// <summary>The strike's slash, hidden until a strike shows it.</summary>
    static WindBlade WindBlade(Transform parent)
    {
        Transform at = Child(parent, "Wind Blade", new Vector2(SlashPoint.X, SlashPoint.Y));
        WindBlade blade = at.gameObject.AddComponent<WindBlade>();
        blade.skeletonAnimation = RigRenderer.AddRig(at.gameObject, WindBladeRig.Path, RigLooks.WindBlade);
        at.gameObject.SetActive(false);
        return blade;
    }

    static Transform Child(Transform parent, string name, Vector2 localPosition)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = new Vector3(localPosition, 0f);
        return child.transform;
    }
}

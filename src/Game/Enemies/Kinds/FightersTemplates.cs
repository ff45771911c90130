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

    /// <summary>The health bar's full size and colour.</summary>
    public static readonly Vector2 HealthBarSize = new(0.8f, 0.08f);
    static readonly Color HealthBarColour = new(0.9f, 0.15f, 0.15f, 1f);

    /// <summary>Where the knife's slash is drawn, ahead of the chest.</summary>
    static readonly Vector3 SlashPoint = new(0.45f, 1.05f, 0f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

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
        kind.RegisterTemplate(() => build(data.Value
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
        BoxCollider2D box = EnemyBody.TriggerBox(points, "Arm", part.armOffset, part.armSize);
        box.enabled = false;
        box.gameObject.AddComponent<EnemyMonkeyColliderArm>().monkey = enemy;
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
        BoxCollider2D box = EnemyBody.TriggerBox(points, "Fire", part.fireZoneOffset, part.fireZoneSize);
        Transform zone = box.transform;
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
        GameObject obj = EnemyBody.Root(name, data.mass, freezeRotation: true, withAudio: true);

        BoxCollider2D bodyCollider = EnemyBody.Box(obj.transform, "Body", data.bodyOffset, data.bodySize);
        BoxCollider2D footCollider = EnemyBody.Box(obj.transform, "Foot", data.footOffset, data.footSize);
        SkeletonAnimator skeleton = EnemyBody.Rig(obj.transform, "Skeleton", rigPath, look);
        SpriteRenderer barSprite = EnemyBody.HealthBar(obj.transform, data.healthBarPoint, ArtNames.LaserBeam, HealthBarColour, HealthBarSize);
        barSprite.sortingLayerName = SortingLayers.Effect;

        points = Child(obj.transform, "Check Points", Vector2.Zero);
        T enemy = obj.AddComponent<T>();
        enemy.groupTransformPoints = points;
        enemy.frontCheckPoint = Child(points, "Front Check", data.frontCheckPoint);
        enemy.groundCheckPoint = Child(points, "Ground Check", data.groundCheckPoint);
        enemy.farSensor = EnemyBody.Sensor<FarSensor>(obj.transform, "Far Sensor", data.bodyOffset, data.farSensorRadius);
        enemy.nearSensor = EnemyBody.Sensor<NearSensor>(obj.transform, "Near Sensor", data.bodyOffset, data.nearSensorRadius);
        enemy.bodyCollider = bodyCollider;
        enemy.footCollider = footCollider;
        enemy.skeletonAnimation = skeleton;
        enemy.bodyCenterPoint = Child(obj.transform, "Body Center", data.bodyOffset);
        enemy.aimPoint = Child(obj.transform, "Aim Point", data.aimPoint);
        enemy.showDamagePoint = barSprite.transform.parent;
        enemy.healthBar = barSprite;
        EnemyBody.ApplyTemplate(enemy, data);
        return enemy;
    }

    static WindBlade WindBlade(Transform parent) => EnemyBody.Slash(parent, new Vector2(SlashPoint.X, SlashPoint.Y));

    static Transform Child(Transform parent, string name, Vector2 localPosition) => EnemyBody.Child(parent, name, localPosition);
}

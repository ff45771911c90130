using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The object templates of the gun soldiers and the walking mine, each at its kind's template path
/// (<see cref="EnemyKind.TemplatePath"/>), registered once per process; call
/// <see cref="EnsureRegistered"/> before asking <c>Templates</c>. Each is built from its kind's
/// template file (body, probes, forces, sensors, masks, bone, animation, event and skin names), so a
/// retune of the file needs no code change.
/// <para>
/// An enemy: a root tagged "Enemy" with a dynamic, upright body and an audio source; its drawn rig
/// on the "Skeleton" child (the soldier look draws the gun in its hand, so the gun parts' own
/// pictures stay off); a body box (hit by the hero's shots) and a foot box (standing on the ground);
/// the body centre and the health bar; the turning group of the front and ground probes with the
/// aim point; and the far and near sensors on "Ignore Raycast".
/// </para>
/// </summary>
public static class SoldiersTemplates
{
    /// <summary>The health bar's size.</summary>
    public static readonly Vector2 HealthBarSize = new(1f, 0.1f);

    static readonly Color HealthBarColour = new(0.9f, 0.15f, 0.15f, 1f);

    /// <summary>Where the sniper's slash shows, ahead of its chest (facing right).</summary>
    static readonly Vector3 SlashPoint = new(0.55f, 1.1f, 0f);

    /// <summary>The kinds whose templates this registers.</summary>
    public static IReadOnlyList<int> Kinds { get; } = [EnemyKinds.Rifle, EnemyKinds.Bazooka, EnemyKinds.General, EnemyKinds.Sniper, EnemyKinds.Spider];

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        Add(EnemyKinds.Rifle, BuildRifle);
        Add(EnemyKinds.Bazooka, BuildBazooka);
        Add(EnemyKinds.General, BuildGeneral);
        Add(EnemyKinds.Sniper, BuildSniper);
        Add(EnemyKinds.Spider, BuildSpider);
        return true;
    }

    static void Add(int id, Func<GameObject> build) => EnemyKinds.Get(id).RegisterTemplate(build);

    static GameObject BuildRifle()
    {
        EnemyRifle rifle = Soldier<EnemyRifle>(EnemyKinds.Rifle, EnemyRigs.Rifleman.Path, EnemyRigs.Rifleman.Look, out _);
        rifle.gunPrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_GUN_RIFLE)];
        rifle.frontWeaponParts = [RigOf(rifle)];
        return rifle.gameObject;
    }

    static GameObject BuildBazooka()
    {
        EnemyBazooka bazooka = Soldier<EnemyBazooka>(EnemyKinds.Bazooka, EnemyRigs.Bazooka.Path, EnemyRigs.Bazooka.Look, out _);
        bazooka.gunPrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_GUN_BAZOOKA)];
        bazooka.frontWeaponParts = [RigOf(bazooka)];
        return bazooka.gameObject;
    }

    static GameObject BuildGeneral()
    {
        EnemyGeneral general = Soldier<EnemyGeneral>(EnemyKinds.General, EnemyRigs.General.Path, EnemyRigs.General.Look, out EnemyTemplateData data);
        general.gunPrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_GUN_PISTOL)];
        general.grenadePrefab = Templates.Find(EnemyWeaponTemplates.PATH_GRENADE);
        general.frontWeaponParts = [RigOf(general)];
        if (data.kindData is GeneralTemplateData part)
        {
            general.throwStartPoint = Child(general.groupTransformPoints!, "Throw Start", part.throwStartPoint);
            general.throwDirection = part.throwDirection;
            general.timeSwitchGrenade = part.timeSwitchGrenade;
        }
        return general.gameObject;
    }

    /// <summary>The sniper with its rifle (whose sight line the file tunes) and its knife with the slash.</summary>
    static GameObject BuildSniper()
    {
        EnemySniper sniper = Soldier<EnemySniper>(EnemyKinds.Sniper, EnemyRigs.Sniper.Path, EnemyRigs.Sniper.Look, out EnemyTemplateData data);
        sniper.gunPrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_GUN_AWP)];
        sniper.knifePrefabs = [Templates.Find(EnemyWeaponTemplates.PATH_KNIFE)];
        sniper.frontWeaponParts = [RigOf(sniper)];
        if (data.kindData is SniperTemplateData part) sniper.laserTuning = part;
        sniper.windEffect = EnemyBody.Slash(sniper.groupTransformPoints!, new Vector2(SlashPoint.X, SlashPoint.Y));
        sniper.soundKnife = FightersSounds.Get(FightersSounds.KnifeSlash);
        return sniper.gameObject;
    }

    static GameObject BuildSpider()
    {
        EnemySpider spider = Soldier<EnemySpider>(EnemyKinds.Spider, EnemyRigs.Spider.Path, EnemyRigs.Spider.Look, out _);
        spider.bulletPrefab = Templates.Find(EnemyWeaponTemplates.PATH_BULLET_SPIDER);
        spider.soundDie = [SoldiersSounds.Get(SoldiersSounds.SpiderDie)];
        return spider.gameObject;
    }

    static Renderer? RigOf(BaseEnemy enemy) => enemy.skeletonAnimation?.GetComponent<RigRenderer>();

    /// <summary>An enemy of <typeparamref name="T"/> built from kind <paramref name="id"/>'s template file, drawn with <paramref name="rigPath"/> in <paramref name="look"/>.</summary>
    static T Soldier<T>(int id, string rigPath, RigLook look, out EnemyTemplateData data) where T : BaseEnemy, new()
    {
        EnemyKind kind = EnemyKinds.Get(id);
        data = EnemyTemplateFiles.Load(kind)
            ?? throw new InvalidOperationException($"The {kind.Name}'s template file {kind.TemplateDataPath} is missing or faulty (see the log).");

        GameObject obj = EnemyBody.Root(kind.Name, data.mass, freezeRotation: true, withAudio: true);
        SkeletonAnimator skeleton = EnemyBody.Rig(obj.transform, "Skeleton", rigPath, look);

        T enemy = obj.AddComponent<T>();
        enemy.skeletonAnimation = skeleton;
        enemy.bodyCollider = EnemyBody.Box(obj.transform, "Body", data.bodyOffset, data.bodySize, StaticValue.LAYER_BODY_ENEMY);
        enemy.footCollider = EnemyBody.Box(obj.transform, "Foot", data.footOffset, data.footSize, StaticValue.LAYER_FOOT_ENEMY);
        enemy.bodyCenterPoint = Child(obj.transform, "Body Center", data.bodyOffset);
        enemy.showDamagePoint = Child(obj.transform, "Damage Text", data.healthBarPoint);
        enemy.healthBar = HealthBar(obj.transform, data.healthBarPoint);

        Transform points = Child(obj.transform, "Check Points", Vector2.Zero);
        enemy.groupTransformPoints = points;
        enemy.frontCheckPoint = Child(points, "Front Check", data.frontCheckPoint);
        enemy.groundCheckPoint = Child(points, "Ground Check", data.groundCheckPoint);
        enemy.aimPoint = Child(points, "Aim Point", data.aimPoint);
        if (data.aimBone.Length > 0)
        {
            BoneFollower aimBone = Child(obj.transform, "Aim Bone", data.aimPoint).gameObject.AddComponent<BoneFollower>();
            aimBone.skeletonRenderer = skeleton;
            aimBone.boneName = data.aimBone;
            enemy.aimBone = aimBone;
        }

        enemy.farSensor = EnemyBody.Sensor<FarSensor>(obj.transform, "Far Sensor", Vector2.Zero, data.farSensorRadius);
        enemy.nearSensor = EnemyBody.Sensor<NearSensor>(obj.transform, "Near Sensor", Vector2.Zero, data.nearSensorRadius);

        EnemyBody.ApplyTemplate(enemy, data);
        enemy.soundDie = [SoldiersSounds.Get(SoldiersSounds.SoldierDie)];
        return enemy;
    }

    /// <summary>A red bar of <see cref="HealthBarSize"/>, drawn above the figures, hidden until a hit shows it.</summary>
    static SpriteRenderer HealthBar(Transform parent, Vector2 at)
    {
        SpriteRenderer sprite = EnemyBody.HealthBar(parent, at, ArtNames.Bullet, HealthBarColour, HealthBarSize);
        sprite.sortingOrder = SoldiersWeaponChoice.MaxSortingOrder + 10;
        sprite.transform.parent!.gameObject.SetActive(false);
        return sprite;
    }

    static Transform Child(Transform parent, string name, Vector2 localPosition) => EnemyBody.Child(parent, name, localPosition);
}

using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Kinds;
using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The megatank's object template, registered once per process at <see cref="PATH_BOSS_MEGATANK"/> (the BattleTest boss page and the boss triggers find it there);
/// call <see cref="EnsureRegistered"/> before asking <c>Templates</c>.
/// <para>
/// Layout: the root (tag "Enemy", a kinematic body: the tank's moves are tweens, its height is its
/// base point's) holds the boss; its children are the drawn rig, the body box (on the vehicle
/// layer like the other tanks, a trigger: the hero passes under and through the tank, and its charge
/// runs through him rather than shoving him along), the body centre, the aim point, the plasma aim target, the
/// charge's wheel box (a trigger on the enemy-bullet layer, so it meets the hero as the enemies'
/// shots do; hidden until a charge), the check points' group, and two bone followers: one on the
/// cannon's end (rocket release and dust point) and one on the plasma gun's end, turned with the
/// gun (bullet release and flash point), so the plasma bullets leave along the aimed gun.
/// </para>
/// </summary>
public static class MegatankTemplates
{
    /// <summary>The boss template's path, the frame's for the megatank ("Boss/boss_megatank").</summary>
    public static readonly string PATH_BOSS_MEGATANK = BossTypes.TemplatePath(BossType.Megatank);

    /// <summary>Draw order of the rig.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 5;

    /// <summary>The body box (offset, size), the body centre and the wheel box (offset, size), in metres from the root on the ground.</summary>
    public static readonly Vector2 BodyOffset = new(0f, 1.05f), BodySize = new(4.8f, 2.1f);
    public static readonly Vector2 BodyCentre = new(0.3f, 1.1f);
    public static readonly Vector2 WheelOffset = new(0.4f, 0.55f), WheelSize = new(5.2f, 1.1f);

    /// <summary>
    /// The rocket's throw for a tank facing right: 10 degrees up, of unit length (the launch does not
    /// normalise it). The launch speed is worked out for a landing at the muzzle's own height, so
    /// from the low cannon the rocket flies a flat arc through a hero who stands ahead, and under
    /// one who jumps it.
    /// </summary>
    public static readonly Vector2 CannonFireDirection = new(0.985f, 0.174f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    public static Template? Megatank
    {
        get
        {
            EnsureRegistered();
            return Templates.Get(PATH_BOSS_MEGATANK);
        }
    }

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        ArmourTemplates.EnsureRegistered();
        BossFrameTemplates.EnsureRegistered();
        if (!Templates.Exists(PATH_BOSS_MEGATANK)) Templates.Register(PATH_BOSS_MEGATANK, Build);
        return true;
    }

    static GameObject Build()
    {
        var obj = new GameObject("Boss Megatank") { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.freezeRotation = true;
        obj.AddComponent<AudioSource>();

        var rig = new GameObject("Rig");
        rig.transform.SetParent(obj.transform, false);
        SkeletonAnimator skeleton = RigRenderer.AddRig(rig, MegatankRig.Path, MegatankRig.Look, RigOrder);

        BoxCollider2D bodyBox = Box("Body", obj.transform, BodyOffset, BodySize, StaticValue.LAYER_VEHICLE_ENEMY);
        bodyBox.isTrigger = true;

        var group = new GameObject("Check Points");
        group.transform.SetParent(obj.transform, false);

        BoxCollider2D wheelBox = Box("Wheel", obj.transform, WheelOffset, WheelSize, StaticValue.LAYER_BULLET_ENEMY);
        wheelBox.isTrigger = true;
        BossMegatankColliderWheel wheel = wheelBox.gameObject.AddComponent<BossMegatankColliderWheel>();
        wheel.soundHit = MegatankSounds.Get(MegatankSounds.WheelHit);
        wheelBox.gameObject.SetActive(false);

        BossMegatank boss = obj.AddComponent<BossMegatank>();
        wheel.boss = boss;
        boss.id = StaticValue.ID_BOSS_MEGATANK;
        boss.skeletonAnimation = skeleton;
        boss.bodyCollider = bodyBox;
        boss.bodyCenterPoint = Child("Body Centre", obj.transform, BodyCentre);
        boss.aimPoint = Child("Aim Point", obj.transform, BodyCentre);
        boss.showDamagePoint = Child("Damage Point", obj.transform, BodyCentre + new Vector2(0f, 1f));
        boss.groupTransformPoints = group.transform;
        boss.colWheel = wheel;
        boss.aimPlasma = Child("Aim Plasma", obj.transform, BodyCentre);

        Transform cannonEnd = Follower("Cannon End", obj.transform, skeleton, MegatankRig.CannonMuzzleBone);
        boss.firePointCannon = Child("Fire Point Cannon", cannonEnd, Vector2.Zero);
        boss.muzzlePointCannon = Child("Muzzle Point Cannon", cannonEnd, Vector2.Zero);
        Transform plasmaEnd = Follower("Plasma End", obj.transform, skeleton, MegatankRig.PlasmaMuzzleBone);
        boss.firePointPlasma = Child("Fire Point Plasma", plasmaEnd, Vector2.Zero);
        boss.muzzlePointPlasma = Child("Muzzle Point Plasma", plasmaEnd, Vector2.Zero);

        boss.bulletPlasmaPrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_PLASMA);
        boss.rocketPrefab = Templates.Get(BossFrameTemplates.PATH_ROCKET_BOSS_MEGATANK);
        boss.muzzlePlasmaPrefab = Templates.Get(EnemyWeaponTemplates.PATH_MUZZLE);
        boss.dustMuzzlePrefab = Templates.Get(ArmourTemplates.PATH_DUST_MUZZLE);
        boss.cannonFireDirection = CannonFireDirection;

        boss.idle = MegatankRig.Idle;
        boss.move = MegatankRig.Move;
        boss.dieAnimationNames = [MegatankRig.Die];
        boss.cannonShoot = MegatankRig.CannonShoot;
        boss.gunShoot = MegatankRig.GunShoot;
        boss.preGore = MegatankRig.PreGore;
        boss.gore1 = MegatankRig.Gore1;
        boss.gore2 = MegatankRig.Gore2;
        boss.goreToIdle = MegatankRig.GoreToIdle;

        boss.soundPregore = MegatankSounds.Get(MegatankSounds.PreGore);
        boss.soundGore = MegatankSounds.Get(MegatankSounds.Gore);
        boss.soundPlasma = MegatankSounds.Get(MegatankSounds.Plasma);
        boss.soundCannon = MegatankSounds.Get(MegatankSounds.Cannon);
        return obj;
    }

    static Transform Child(string name, Transform parent, Vector2 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = new Vector3(at.X, at.Y, 0f);
        return child.transform;
    }

    static Transform Follower(string name, Transform parent, SkeletonAnimator skeleton, string bone)
    {
        Transform t = Child(name, parent, Vector2.Zero);
        BoneFollower follower = t.gameObject.AddComponent<BoneFollower>();
        follower.skeletonRenderer = skeleton;
        follower.boneName = bone;
        return t;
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
}

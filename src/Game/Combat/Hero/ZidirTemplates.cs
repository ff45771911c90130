using System.Numerics;
using global::Zidir.Art;
using global::Zidir.Engine.Animation;
using global::Zidir.Engine.Audio;
using global::Zidir.Engine.Core;
using global::Zidir.Engine.Physics;
using global::Zidir.Foundation;

namespace Zidir.Combat.Hero;

/// <summary>
/// The hero's template "Zidir/zidir_0": the rig drawn in the hero's look, the body, the standing
/// collider, the ground probe, the flip group and the aim points, on layer "Zidir". Registered once per process.
/// </summary>
public static class ZidirTemplates
{
    public const int ZidirId = 0;
    public const string LayerName = "Zidir";

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    public static string ZidirPath(int id) => StaticValue.PATH_ZIDIR_PREFAB + "zidir_" + id;

    static bool Register()
    {
        string path = ZidirPath(ZidirId);
        if (!Templates.Exists(path)) Templates.Register(path, Build);
        return true;
    }

    static GameObject Build()
    {
        var obj = new GameObject("Zidir") { tag = "Player" };
        obj.layer = Layers.Default.NameToLayer(LayerName);
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.constraints = RigidbodyConstraints2D.FreezeRotation;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.offset = new Vector2(0f, Zidir.StandColliderOffsetSize.X);
        box.size = new Vector2(0.5f, Zidir.StandColliderOffsetSize.Y);
        obj.AddComponent<AudioSource>();

        Transform flip = Child(obj.transform, "Flip", Vector3.Zero);
        var rig = new GameObject("Rig");
        rig.transform.SetParent(flip, false);
        var animator = rig.AddComponent<SkeletonAnimator>();
        animator.skeletonDataPath = HeroRig.Path;
        var renderer = rig.AddComponent<RigRenderer>();
        renderer.skeleton = animator;
        renderer.look = RigLooks.Hero;

        Zidir hero = obj.AddComponent<Zidir>();
        hero.skeletonAnimation = animator;
        hero.colliderBody = box;
        hero.groupTransformFlip = flip;
        hero.groundCheck = Child(obj.transform, "Ground Check", new Vector3(0f, -0.1f, 0f));
        hero.groupWeapon = Child(flip, "Weapons", new Vector3(0.2f, 0.7f, 0f));
        hero.bodyCenterPoint = Child(obj.transform, "Body Center", new Vector3(0f, 0.6f, 0f));
        hero.showDamagePoint = Child(obj.transform, "Damage Text", new Vector3(0f, 1.3f, 0f));
        hero.aimPoint = hero.bodyCenterPoint;
        hero.straightAimPoint = Child(flip, "Aim Straight", new Vector3(2f, 0.8f, 0f));
        hero.upAimPoint = Child(flip, "Aim Up", new Vector3(0f, 3f, 0f));
        hero.downAimPoint = Child(flip, "Aim Down", new Vector3(0f, -3f, 0f));
        hero.crossAimPoint = Child(flip, "Aim Cross", new Vector3(2f, 2.8f, 0f));
        hero.crouchAimPoint = Child(flip, "Aim Crouch", new Vector3(2f, 0.5f, 0f));
        hero.spawnCrossBulletPoint = Child(flip, "Cross Bullet", new Vector3(0.4f, 1f, 0f));
        hero.throwGrenadePoint = Child(flip, "Throw Grenade", new Vector3(0.3f, 1f, 0f));
        hero.layerMaskCheckObstacle = (1 << StaticValue.LAYER_GROUND) | (1 << StaticValue.LAYER_OBSTACLE);
        hero.dieAnimationNames = [.. HeroRig.DieAnimationNames];
        return obj;
    }

    static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = localPosition;
        return child.transform;
    }
}

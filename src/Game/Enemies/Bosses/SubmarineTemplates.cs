using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Kinds;
using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The submarine boss's template, registered once per process at <see cref="PATH_BOSS_SUBMARINE"/>;
/// call <see cref="EnsureRegistered"/> before asking <c>Templates</c>.
/// <para>
/// Layout: the root (tag "Enemy", id 1003) holds a kinematic body (the boss moves by tweens only)
/// and the boss; its children are the drawn rig (painted facing right and flipped to face left),
/// the body box (a trigger on the enemy-body layer, hidden until the boss has surfaced), the body
/// centre and aim point, and the check points' group, which turns with the facing and carries the
/// rocket rack's mouth, the torpedo tube, the hatch the marines leave by and the ram's hit box at
/// the bow. Positions in the group are given as for the rig facing right.
/// </para>
/// </summary>
public static class SubmarineTemplates
{
    public static string PATH_BOSS_SUBMARINE => BossTypes.TemplatePath(BossType.Submarine);

    /// <summary>Draw order of the rig.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 4;

    /// <summary>The hull's box around the root (the conning tower above it).</summary>
    public static readonly Vector2 BodyOffset = new(0f, 1.05f), BodySize = new(6.6f, 2.1f);

    /// <summary>Where the shots leave and the marines appear, in the group facing right, and the launch angles.</summary>
    public static readonly Vector2 RocketFirePoint = new(-1.65f, 2.3f), TorpedoFirePoint = new(3.2f, 0.55f), MarineSpawnPoint = new(1.2f, 1.25f);
    public const float RocketLaunchDegrees = 55f;

    /// <summary>The ram's hit box at the bow.</summary>
    public static readonly Vector2 GoreOffset = new(3.7f, 0.65f), GoreSize = new(1.4f, 1.3f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    public static Template? Submarine
    {
        get
        {
            EnsureRegistered();
            return Templates.Get(PATH_BOSS_SUBMARINE);
        }
    }

    static bool Register()
    {
        ArmourTemplates.EnsureRegistered();
        BossFrameTemplates.EnsureRegistered();
        if (!Templates.Exists(PATH_BOSS_SUBMARINE)) Templates.Register(PATH_BOSS_SUBMARINE, Build);
        return true;
    }

    static GameObject Build()
    {
        var obj = new GameObject("Boss Submarine") { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.freezeRotation = true;

        var rig = new GameObject("Rig");
        rig.transform.SetParent(obj.transform, false);
        var skeleton = RigRenderer.AddRig(rig, SubmarineRig.Path, SubmarineRig.Look, RigOrder);

        Transform bodyBox = Child("Body", obj.transform, Vector2.Zero);
        bodyBox.gameObject.layer = StaticValue.LAYER_BODY_ENEMY;
        BoxCollider2D box = bodyBox.gameObject.AddComponent<BoxCollider2D>();
        box.offset = BodyOffset;
        box.size = BodySize;
        box.isTrigger = true;

        Transform group = Child("Check Points", obj.transform, Vector2.Zero);

        Transform gore = Child("Collider Gore", group, GoreOffset);
        gore.gameObject.layer = LayerMask.NameToLayer("Ignore Raycast");
        BoxCollider2D goreBox = gore.gameObject.AddComponent<BoxCollider2D>();
        goreBox.size = GoreSize;
        goreBox.isTrigger = true;
        gore.gameObject.SetActive(false);

        BossSubmarine boss = obj.AddComponent<BossSubmarine>();
        boss.id = StaticValue.ID_BOSS_SUBMARINE;
        boss.skeletonAnimation = skeleton;
        boss.bodyCollider = box;
        boss.bodyCenterPoint = Child("Body Centre", obj.transform, BodyOffset);
        boss.aimPoint = Child("Aim Point", obj.transform, BodyOffset);
        boss.groupTransformPoints = group;
        boss.canMove = false;

        boss.rocketFirePoint = Child("Rocket Fire Point", group, RocketFirePoint);
        boss.rocketFirePoint.localEulerAngles = new Vector3(0f, 0f, RocketLaunchDegrees);
        boss.torpedoFirePoint = Child("Torpedo Fire Point", group, TorpedoFirePoint);
        boss.marineSpawnPoint = Child("Marine Spawn Point", group, MarineSpawnPoint);
        BossSubmarineColliderGore ram = gore.gameObject.AddComponent<BossSubmarineColliderGore>();
        ram.boss = boss;
        boss.colliderGore = ram;

        boss.rocketPrefab = Templates.Get(BossFrameTemplates.PATH_ROCKET_BOSS_SUBMARINE);
        boss.torpedoPrefab = Templates.Get(BossFrameTemplates.PATH_TORPEDO);
        boss.dustMuzzlePrefab = Templates.Get(ArmourTemplates.PATH_DUST_MUZZLE);
        boss.marinePrefab = ArmourTemplates.Marine;

        boss.idle = SubmarineRig.Idle;
        boss.idleToRocket = SubmarineRig.IdleToRocket;
        boss.shootRocket = SubmarineRig.ShootRocket;
        boss.shootTorpedo = SubmarineRig.ShootTorpedo;
        boss.spawn = SubmarineRig.Spawn;
        boss.goreTell = SubmarineRig.GoreTell;
        boss.dieAnimationNames = [.. SubmarineRig.DieAnimationNames];
        boss.eventShootRocket = SubmarineRig.EventShootRocket;
        boss.eventShootTorpedo = SubmarineRig.EventShootTorpedo;
        boss.eventSink = SubmarineRig.EventSink;

        boss.soundOpenDoor = SubmarineSounds.Get(SubmarineSounds.OpenDoor);
        boss.soundShootRocket = SubmarineSounds.Get(SubmarineSounds.ShootRocket);
        boss.soundShootTorpedo = SubmarineSounds.Get(SubmarineSounds.ShootTorpedo);
        boss.soundMarineAppear = [SubmarineSounds.Get(SubmarineSounds.MarineAppear1), SubmarineSounds.Get(SubmarineSounds.MarineAppear2)];
        return obj;
    }

    static Transform Child(string name, Transform parent, Vector2 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = new Vector3(at.X, at.Y, 0f);
        return child.transform;
    }
}

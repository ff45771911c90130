using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Kinds;
using Zidir.Foundation;
using static Zidir.Combat.Units.TemplateBuilder;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The submarine boss's template, registered once per process at <see cref="Path"/>;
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
    static BossKind Kind => BossTypes.Get(BossType.Submarine);

    /// <summary>The boss template's path ("Boss/boss_submarine").</summary>
    public static string Path => Kind.TemplatePath;

    /// <summary>Draw order of the rig.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 4;

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        ArmourTemplates.EnsureRegistered();
        BossFrameTemplates.EnsureRegistered();
        if (!Templates.Exists(Path)) Templates.Register(Path, Build);
        return true;
    }

    static GameObject Build()
    {
        (BossTemplateData data, BossSubmarineTemplateData part) = BossTemplateFiles.Require<BossSubmarineTemplateData>(Kind);
        GameObject obj = BossBody.Root("Boss Submarine", data, withAudio: false);
        var skeleton = BossBody.Rig(obj, Kind, RigOrder);

        BoxCollider2D box = Box(obj.transform, "Body", data.bodyOffset, data.bodySize, StaticValue.LAYER_BODY_ENEMY, trigger: true);

        Transform group = Child(obj.transform, "Check Points", Vector2.Zero);

        Transform gore = Child(group, "Collider Gore", part.goreOffset);
        gore.gameObject.layer = LayerMask.NameToLayer("Ignore Raycast");
        BoxCollider2D goreBox = gore.gameObject.AddComponent<BoxCollider2D>();
        goreBox.size = part.goreSize;
        goreBox.isTrigger = true;
        gore.gameObject.SetActive(false);

        BossSubmarine boss = obj.AddComponent<BossSubmarine>();
        boss.id = Kind.Id;
        boss.skeletonAnimation = skeleton;
        boss.bodyCollider = box;
        boss.bodyCenterPoint = Child(obj.transform, "Body Centre", data.bodyCentre);
        boss.aimPoint = Child(obj.transform, "Aim Point", data.bodyCentre);
        boss.groupTransformPoints = group;
        boss.canMove = false;

        boss.rocketFirePoint = Child(group, "Rocket Fire Point", part.rocketFirePoint);
        boss.rocketFirePoint.localEulerAngles = new Vector3(0f, 0f, part.rocketLaunchDegrees);
        boss.torpedoFirePoint = Child(group, "Torpedo Fire Point", part.torpedoFirePoint);
        boss.marineSpawnPoint = Child(group, "Marine Spawn Point", part.marineSpawnPoint);
        BossSubmarineColliderGore ram = gore.gameObject.AddComponent<BossSubmarineColliderGore>();
        ram.boss = boss;
        boss.colliderGore = ram;

        boss.rocketPrefab = Templates.Get(BossFrameTemplates.PATH_ROCKET_BOSS_SUBMARINE);
        boss.torpedoPrefab = Templates.Get(BossFrameTemplates.PATH_TORPEDO);
        boss.dustMuzzlePrefab = Templates.Get(ArmourTemplates.PATH_DUST_MUZZLE);
        boss.marinePrefab = ArmourTemplates.Marine;

        boss.idle = data.idle;
        boss.idleToRocket = part.idleToRocket;
        boss.shootRocket = part.shootRocket;
        boss.shootTorpedo = part.shootTorpedo;
        boss.spawn = part.spawn;
        boss.goreTell = part.goreTell;
        boss.dieAnimationNames = [.. data.dieAnimationNames];
        boss.eventShootRocket = part.eventShootRocket;
        boss.eventShootTorpedo = part.eventShootTorpedo;
        boss.eventSink = part.eventSink;

        boss.soundOpenDoor = BossSubmarineSounds.Get(BossSubmarineSounds.OpenDoor);
        boss.soundShootRocket = BossSubmarineSounds.Get(BossSubmarineSounds.ShootRocket);
        boss.soundShootTorpedo = BossSubmarineSounds.Get(BossSubmarineSounds.ShootTorpedo);
        boss.soundMarineAppear = [BossSubmarineSounds.Get(BossSubmarineSounds.MarineAppear1), BossSubmarineSounds.Get(BossSubmarineSounds.MarineAppear2)];
        return obj;
    }
}

using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Kinds;
using static Zidir.Combat.Units.TemplateBuilder;
using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The megatank's object template, registered once per process at <see cref="Path"/> (the BattleTest boss page and the boss triggers find it there);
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
    static BossKind Kind => BossTypes.Get(BossType.Megatank);

    /// <summary>The boss template's path ("Boss/boss_megatank").</summary>
    public static string Path => Kind.TemplatePath;

    /// <summary>Draw order of the rig.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 5;

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        ArmourTemplates.EnsureRegistered();
        BossFrameTemplates.EnsureRegistered();
        if (!Templates.Exists(Path)) Templates.Register(Path, Build);
        return true;
    }

    static GameObject Build()
    {
        (BossTemplateData data, BossMegatankTemplateData part) = BossTemplateFiles.Require<BossMegatankTemplateData>(Kind);
        GameObject obj = BossBody.Root("Boss Megatank", data);
        SkeletonAnimator skeleton = BossBody.Rig(obj, Kind, RigOrder);

        BoxCollider2D bodyBox = Box(obj.transform, "Body", data.bodyOffset, data.bodySize, StaticValue.LAYER_VEHICLE_ENEMY, trigger: true);

        var group = new GameObject("Check Points");
        group.transform.SetParent(obj.transform, false);

        BoxCollider2D wheelBox = Box(obj.transform, "Wheel", part.wheelOffset, part.wheelSize, StaticValue.LAYER_BULLET_ENEMY, trigger: true);
        BossMegatankColliderWheel wheel = wheelBox.gameObject.AddComponent<BossMegatankColliderWheel>();
        wheel.soundHit = BossMegatankSounds.Get(BossMegatankSounds.WheelHit);
        wheelBox.gameObject.SetActive(false);

        BossMegatank boss = obj.AddComponent<BossMegatank>();
        wheel.boss = boss;
        boss.id = Kind.Id;
        boss.skeletonAnimation = skeleton;
        boss.bodyCollider = bodyBox;
        boss.bodyCenterPoint = Child(obj.transform, "Body Centre", data.bodyCentre);
        boss.aimPoint = Child(obj.transform, "Aim Point", data.bodyCentre);
        boss.showDamagePoint = Child(obj.transform, "Damage Point", part.damagePoint);
        boss.groupTransformPoints = group.transform;
        boss.colWheel = wheel;
        boss.aimPlasma = Child(obj.transform, "Aim Plasma", data.bodyCentre);

        Transform cannonEnd = Follower(obj.transform, "Cannon End", skeleton, part.cannonMuzzleBone).transform;
        boss.firePointCannon = Child(cannonEnd, "Fire Point Cannon", Vector2.Zero);
        boss.muzzlePointCannon = Child(cannonEnd, "Muzzle Point Cannon", Vector2.Zero);
        Transform plasmaEnd = Follower(obj.transform, "Plasma End", skeleton, part.plasmaMuzzleBone).transform;
        boss.firePointPlasma = Child(plasmaEnd, "Fire Point Plasma", Vector2.Zero);
        boss.muzzlePointPlasma = Child(plasmaEnd, "Muzzle Point Plasma", Vector2.Zero);

        boss.bulletPlasmaPrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_PLASMA);
        boss.rocketPrefab = Templates.Get(BossFrameTemplates.PATH_ROCKET_BOSS_MEGATANK);
        boss.muzzlePlasmaPrefab = Templates.Get(EnemyWeaponTemplates.PATH_MUZZLE);
        boss.dustMuzzlePrefab = Templates.Get(ArmourTemplates.PATH_DUST_MUZZLE);
        boss.cannonFireDirection = part.cannonFireDirection;

        boss.idle = data.idle;
        boss.move = part.move;
        boss.dieAnimationNames = [.. data.dieAnimationNames];
        boss.cannonShoot = part.cannonShoot;
        boss.gunShoot = part.gunShoot;
        boss.preGore = part.preGore;
        boss.gore1 = part.gore1;
        boss.gore2 = part.gore2;
        boss.goreToIdle = part.goreToIdle;

        boss.soundPregore = BossMegatankSounds.Get(BossMegatankSounds.PreGore);
        boss.soundGore = BossMegatankSounds.Get(BossMegatankSounds.Gore);
        boss.soundPlasma = BossMegatankSounds.Get(BossMegatankSounds.Plasma);
        boss.soundCannon = BossMegatankSounds.Get(BossMegatankSounds.Cannon);
        return obj;
    }
}

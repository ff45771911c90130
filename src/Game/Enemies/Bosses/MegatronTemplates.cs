using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using static Zidir.Combat.Units.TemplateBuilder;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The walking robot boss's object template, registered once per process at <see cref="Path"/>;
/// call <see cref="EnsureRegistered"/> before asking <c>Templates</c>. Drawn with
/// <see cref="MegatronRig"/>.
/// <para>
/// Layout: the root (tag "Enemy") holds the rigid body, the audio source and the boss; its
/// children are the drawn rig, the solid box it stands on (enemy-foot layer), the upper body's hit
/// box (<c>head</c>), the foot (a body part with a unit of its own and its hit box, <c>foot</c>),
/// the body centre and damage-text points, the check points' group, the muzzle (following the
/// cannon's tip), the strike box (shown while the fist comes down), the landing box (hidden), the dust of its steps, the jets'
/// fire (hidden) and the landing marker (hidden; left in the world at the renewal).
/// </para>
/// </summary>
public static class MegatronTemplates
{
    static BossKind Kind => BossTypes.Get(BossType.Megatron);

    /// <summary>The boss template's path ("Boss/boss_megatron").</summary>
    public static string Path => Kind.TemplatePath;

    /// <summary>Draw order of the rig; the jets draw behind it, the dust and marker over the ground.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 5;

    static readonly Color DustColour = new(0.8f, 0.72f, 0.58f, 0.75f);
    static readonly Color JetColour = new(1f, 0.75f, 0.35f, 1f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        if (!Templates.Exists(Path)) Templates.Register(Path, Build);
        return true;
    }

    static GameObject Build()
    {
        (BossTemplateData data, BossMegatronTemplateData part) = BossTemplateFiles.Require<BossMegatronTemplateData>(Kind);
        GameObject obj = BossBody.Root("Boss Megatron", data);
        SkeletonAnimator skeleton = BossBody.Rig(obj, Kind, RigOrder);

        BoxCollider2D stand = Box(obj.transform, "Stand", part.standOffset, part.standSize, StaticValue.LAYER_FOOT_ENEMY);
        BoxCollider2D upper = Box(obj.transform, "Upper Body", data.bodyOffset, data.bodySize, StaticValue.LAYER_BODY_ENEMY, trigger: true);
        BoxCollider2D footBox = Box(obj.transform, "Foot", part.footOffset, part.footSize, StaticValue.LAYER_BODY_ENEMY, trigger: true);
        footBox.gameObject.tag = StaticValue.TAG_ENEMY_BODY_PART;
        footBox.gameObject.AddComponent<BossMegatronFoot>();

        var group = new GameObject("Check Points");
        group.transform.SetParent(obj.transform, false);

        Transform muzzleBone = Follower(obj.transform, "Muzzle", skeleton, part.muzzleBone, followRotation: false).transform;
        BoxCollider2D strike = Box(obj.transform, "Strike", part.strikeOffset, part.strikeSize, LayerMask.NameToLayer("Ignore Raycast"), trigger: true);
        BossMegatronWeapon weapon = strike.gameObject.AddComponent<BossMegatronWeapon>();
        strike.gameObject.SetActive(false);
        BoxCollider2D landingBox = Box(obj.transform, "Landing", part.landingOffset, part.landingSize, LayerMask.NameToLayer("Ignore Raycast"), trigger: true);
        BossMegatronColliderGround ground = landingBox.gameObject.AddComponent<BossMegatronColliderGround>();
        landingBox.gameObject.SetActive(false);

        BossMegatron boss = obj.AddComponent<BossMegatron>();
        boss.id = Kind.Id;
        boss.skeletonAnimation = skeleton;
        boss.bodyCollider = upper;
        boss.footCollider = stand;
        boss.head = upper;
        boss.foot = footBox;
        boss.colliderCheckGround = ground;
        boss.weapon = weapon;
        boss.bodyCenterPoint = Child(obj.transform, "Body Centre", data.bodyCentre);
        boss.showDamagePoint = Child(obj.transform, "Damage Text", part.damageTextPoint);
        boss.groupTransformPoints = group.transform;
        boss.aimPoint = muzzleBone;
        boss.muzzlePoint = Child(muzzleBone, "Muzzle Point", Vector2.Zero);
        boss.bulletPrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_BOSS_MEGATRON);
        boss.muzzlePrefab = Templates.Get(EnemyWeaponTemplates.PATH_MUZZLE);
        boss.dustMove = Dust(obj.transform);
        boss.effectTrailFire = Jets(obj.transform);
        boss.effectWarningPoint = Marker(obj.transform);
        boss.moveForce = part.moveForce;

        boss.idle = data.idle;
        boss.move = part.move;
        boss.shoot = part.shoot;
        boss.meleeAttack = part.meleeAttack;
        boss.idleToShoot = part.idleToShoot;
        boss.jumpAttack = part.jumpAttack;
        boss.jumpToIdle = part.jumpToIdle;
        boss.landing = part.landing;
        boss.dieAnimationNames = [.. data.dieAnimationNames];
        boss.eventShoot = part.eventShoot;
        boss.eventMeleeAttack = part.eventMeleeAttack;
        boss.eventFootStep = part.eventFootStep;
        boss.eventActiveTrail = part.eventActiveTrail;
        boss.eventFly = part.eventFly;
        boss.defaultSkin = part.defaultSkin;
        boss.skin50 = part.skin50;
        boss.skin25 = part.skin25;

        boss.soundAppear = BossMegatronSounds.Get(BossMegatronSounds.Appear);
        boss.soundMove = BossMegatronSounds.Get(BossMegatronSounds.Move);
        boss.soundShoot = BossMegatronSounds.Get(BossMegatronSounds.Shoot);
        boss.soundPreSmash = BossMegatronSounds.Get(BossMegatronSounds.PreSmash);
        boss.soundSmash = BossMegatronSounds.Get(BossMegatronSounds.Smash);
        boss.soundJump = BossMegatronSounds.Get(BossMegatronSounds.Jump);
        boss.soundGrounded = BossMegatronSounds.Get(BossMegatronSounds.Grounded);
        return obj;
    }

    static ParticleSystem Dust(Transform parent)
    {
        Transform t = Child(parent, "Dust", new Vector2(0f, 0.1f));
        ParticleSystem dust = t.gameObject.AddComponent<ParticleSystem>();
        dust.sprite = SpriteAtlas.Get(ArtNames.Smoke);
        dust.playOnAwake = false;
        dust.looping = false;
        dust.duration = 0.1f;
        dust.emissionRate = 0f;
        dust.burstCount = 14;
        dust.maxParticles = 64;
        dust.startLifetime = 0.7f;
        dust.startSpeed = 2.5f;
        dust.startSize = 0.7f;
        dust.startColor = DustColour;
        dust.shapeAngle = 80f;
        dust.simulationSpace = ParticleSpace.World;
        dust.sortingOrder = RigOrder + 1;
        return dust;
    }

    /// <summary>Two flames under the hips, pointing down.</summary>
    static GameObject Jets(Transform parent)
    {
        Transform group = Child(parent, "Trail Fire", new Vector2(0f, 0.2f));
        foreach (float x in (ReadOnlySpan<float>)[-0.2f, 0.2f])
        {
            Transform flame = Child(group, "Flame", new Vector2(x, 0f));
            flame.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
            flame.localScale = new Vector3(1.4f, 1f, 1f);
            SpriteRenderer r = flame.gameObject.AddComponent<SpriteRenderer>();
            r.sprite = SpriteAtlas.Get(ArtNames.Flame);
            r.color = JetColour;
            r.sortingOrder = RigOrder - 1;
        }
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    static GameObject Marker(Transform parent)
    {
        Transform t = Child(parent, "Warning", Vector2.Zero);
        SpriteRenderer r = t.gameObject.AddComponent<SpriteRenderer>();
        r.sprite = SpriteAtlas.Get(MegatronRig.WarningMarker);
        r.sortingOrder = RigOrder + 2;
        t.gameObject.SetActive(false);
        return t.gameObject;
    }
}

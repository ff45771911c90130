using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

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
    public static string Path => BossTypes.TemplatePath(BossType.Megatron);

    /// <summary>Draw order of the rig; the jets draw behind it, the dust and marker over the ground.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 5;

    public const float Mass = 20f;

    /// <summary>The impulse of each walking frame (capped at the record's move speed).</summary>
    public static readonly Vector2 MoveForce = new(6f, 0f);

    // Boxes: (offset, size).
    static readonly (Vector2 offset, Vector2 size) StandBox = (new(0f, 0.75f), new(1.1f, 1.5f));
    static readonly (Vector2 offset, Vector2 size) UpperBox = (new(0f, 2.45f), new(1.4f, 1.9f));
    static readonly (Vector2 offset, Vector2 size) FootBox = (new(0f, 0.75f), new(1.2f, 1.5f));
    /// <summary>
    /// Where the fist's blow lands: from just in front of the feet to a little past the distance the
    /// walk stops at (<see cref="BossMegatron.SmashRange"/>), up to the hips; mirrored to the facing side at each strike.
    /// </summary>
    static readonly (Vector2 offset, Vector2 size) StrikeBox = (new(2.25f, 0.8f), new(3.3f, 1.6f));
    static readonly (Vector2 offset, Vector2 size) LandingBox = (new(0f, 0.8f), new(2.6f, 1.6f));

    static readonly Color DustColour = new(0.8f, 0.72f, 0.58f, 0.75f);
    static readonly Color JetColour = new(1f, 0.75f, 0.35f, 1f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    /// <summary>The boss's template (registered on first use).</summary>
    public static Template? Template
    {
        get
        {
            EnsureRegistered();
            return Templates.Get(Path);
        }
    }

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        if (!Templates.Exists(Path)) Templates.Register(Path, Build);
        return true;
    }

    static GameObject Build()
    {
        var obj = new GameObject("Boss Megatron") { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.mass = Mass;
        body.freezeRotation = true;
        obj.AddComponent<AudioSource>();

        var rig = new GameObject("Rig");
        rig.transform.SetParent(obj.transform, false);
        SkeletonAnimator skeleton = RigRenderer.AddRig(rig, MegatronRig.Path, MegatronRig.Look, RigOrder);

        BoxCollider2D stand = Box("Stand", obj.transform, StandBox, StaticValue.LAYER_FOOT_ENEMY, trigger: false);
        BoxCollider2D upper = Box("Upper Body", obj.transform, UpperBox, StaticValue.LAYER_BODY_ENEMY, trigger: true);
        BoxCollider2D footBox = Box("Foot", obj.transform, FootBox, StaticValue.LAYER_BODY_ENEMY, trigger: true);
        footBox.gameObject.tag = StaticValue.TAG_ENEMY_BODY_PART;
        footBox.gameObject.AddComponent<BossMegatronFoot>();

        var group = new GameObject("Check Points");
        group.transform.SetParent(obj.transform, false);

        Transform muzzleBone = Follower("Muzzle", obj.transform, skeleton, MegatronRig.MuzzleBone, followRotation: false);
        BoxCollider2D strike = Box("Strike", obj.transform, StrikeBox, LayerMask.NameToLayer("Ignore Raycast"), trigger: true);
        BossMegatronWeapon weapon = strike.gameObject.AddComponent<BossMegatronWeapon>();
        strike.gameObject.SetActive(false);
        BoxCollider2D landingBox = Box("Landing", obj.transform, LandingBox, LayerMask.NameToLayer("Ignore Raycast"), trigger: true);
        BossMegatronColliderGround ground = landingBox.gameObject.AddComponent<BossMegatronColliderGround>();
        landingBox.gameObject.SetActive(false);

        BossMegatron boss = obj.AddComponent<BossMegatron>();
        boss.id = StaticValue.ID_BOSS_MEGATRON;
        boss.skeletonAnimation = skeleton;
        boss.bodyCollider = upper;
        boss.footCollider = stand;
        boss.head = upper;
        boss.foot = footBox;
        boss.colliderCheckGround = ground;
        boss.weapon = weapon;
        boss.bodyCenterPoint = Child("Body Centre", obj.transform, new Vector2(0f, 2.1f));
        boss.showDamagePoint = Child("Damage Text", obj.transform, new Vector2(0f, 3.7f));
        boss.groupTransformPoints = group.transform;
        boss.aimPoint = muzzleBone;
        boss.muzzlePoint = Child("Muzzle Point", muzzleBone, Vector2.Zero);
        boss.bulletPrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_BOSS_MEGATRON);
        boss.muzzlePrefab = Templates.Get(EnemyWeaponTemplates.PATH_MUZZLE);
        boss.dustMove = Dust(obj.transform);
        boss.effectTrailFire = Jets(obj.transform);
        boss.effectWarningPoint = Marker(obj.transform);
        boss.moveForce = MoveForce;

        boss.idle = MegatronRig.Idle;
        boss.move = MegatronRig.Move;
        boss.shoot = MegatronRig.Shoot;
        boss.meleeAttack = MegatronRig.MeleeAttack;
        boss.idleToShoot = MegatronRig.IdleToShoot;
        boss.jumpAttack = MegatronRig.JumpAttack;
        boss.jumpToIdle = MegatronRig.JumpToIdle;
        boss.landing = MegatronRig.Landing;
        boss.dieAnimationNames = [.. MegatronRig.DieAnimationNames];
        boss.eventShoot = MegatronRig.EventShoot;
        boss.eventMeleeAttack = MegatronRig.EventMeleeAttack;
        boss.eventFootStep = MegatronRig.EventFootStep;
        boss.eventActiveTrail = MegatronRig.EventActiveTrail;
        boss.eventFly = MegatronRig.EventFly;
        boss.defaultSkin = MegatronRig.DefaultSkin;
        boss.skin50 = MegatronRig.Skin50;
        boss.skin25 = MegatronRig.Skin25;

        boss.soundAppear = BossMegatronSounds.Get(BossMegatronSounds.Appear);
        boss.soundMove = BossMegatronSounds.Get(BossMegatronSounds.Move);
        boss.soundShoot = BossMegatronSounds.Get(BossMegatronSounds.Shoot);
        boss.soundPreSmash = BossMegatronSounds.Get(BossMegatronSounds.PreSmash);
        boss.soundSmash = BossMegatronSounds.Get(BossMegatronSounds.Smash);
        boss.soundJump = BossMegatronSounds.Get(BossMegatronSounds.Jump);
        boss.soundGrounded = BossMegatronSounds.Get(BossMegatronSounds.Grounded);
        return obj;
    }

    static Transform Child(string name, Transform parent, Vector2 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = new Vector3(at.X, at.Y, 0f);
        return child.transform;
    }

    static BoxCollider2D Box(string name, Transform parent, (Vector2 offset, Vector2 size) shape, int layer, bool trigger)
    {
        Transform t = Child(name, parent, Vector2.Zero);
        t.gameObject.layer = layer;
        BoxCollider2D box = t.gameObject.AddComponent<BoxCollider2D>();
        box.offset = shape.offset;
        box.size = shape.size;
        box.isTrigger = trigger;
        return box;
    }

    static Transform Follower(string name, Transform parent, SkeletonAnimator skeleton, string bone, bool followRotation)
    {
        Transform t = Child(name, parent, Vector2.Zero);
        BoneFollower follower = t.gameObject.AddComponent<BoneFollower>();
        follower.followBoneRotation = followRotation;
        follower.SetBone(skeleton, bone);
        return t;
    }

    static ParticleSystem Dust(Transform parent)
    {
        Transform t = Child("Dust", parent, new Vector2(0f, 0.1f));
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
        Transform group = Child("Trail Fire", parent, new Vector2(0f, 0.2f));
        foreach (float x in (ReadOnlySpan<float>)[-0.2f, 0.2f])
        {
            Transform flame = Child("Flame", group, new Vector2(x, 0f));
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
        Transform t = Child("Warning", parent, Vector2.Zero);
        SpriteRenderer r = t.gameObject.AddComponent<SpriteRenderer>();
        r.sprite = SpriteAtlas.Get(MegatronRig.WarningMarker);
        r.sortingOrder = RigOrder + 2;
        t.gameObject.SetActive(false);
        return t.gameObject;
    }
}

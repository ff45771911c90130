using System.Collections.Immutable;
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

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The venom boss's templates, registered once per process: the boss at <see cref="PATH_BOSS_VENOM"/>
/// and its puddle at <see cref="PATH_POISON_TRAP"/>; call <see cref="EnsureRegistered"/> before
/// asking <c>Templates</c>.
/// <para>
/// Layout of the boss: the root (tag "Enemy", kinematic body, audio source; its origin is on the
/// ground under the spider, which clings <see cref="PerchHeight"/> above) holds the drawn rig,
/// the head box (the hit box, on "Body Enemy"), the feet box it lands on when it falls, the body
/// centre, the aim group with the aim point, and the eye: an object that follows the rig's eye bone
/// and carries the laser (two lines and a hit glow) and the three poison muzzles, fanned a little.
/// </para>
/// </summary>
public static class VenomTemplates
{
    public static string PATH_BOSS_VENOM => BossTypes.TemplatePath(BossType.Venom);
    public const string PATH_POISON_TRAP = "Boss/poison_trap_boss_venom";

    /// <summary>Draw order of the rig; the laser and the puddle sit around it.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 6, LaserOrder = RigOrder + 1, PuddleOrder = RigOrder - 2;

    /// <summary>
    /// How high above its object's origin the spider clings: a trigger places the boss on the
    /// ground, and it hangs this far above, so that it has somewhere to fall when it dies.
    /// </summary>
    public const float PerchHeight = 4.5f;

    /// <summary>The boss's boxes, in its own space (it faces left: the head is on the -x side).</summary>
    public static readonly Vector2 HeadOffset = new(-0.9f, PerchHeight - 0.1f), HeadSize = new(2.6f, 1.6f);
    public static readonly Vector2 FeetOffset = new(-0.2f, PerchHeight - 1.1f), FeetSize = new(2.4f, 0.4f);

    /// <summary>Where the aim point rests: ahead of and below the head.</summary>
    public static readonly Vector2 AimPointRest = new(-4f, PerchHeight - 3f);

    /// <summary>The muzzles' turns from the eye's axis, degrees.</summary>
    public static ImmutableArray<float> MuzzleSpread { get; } = [-8f, 0f, 8f];

    public const float LaserWidth = 0.16f;

    /// <summary>The puddle's trigger box.</summary>
    public static readonly Vector2 PuddleSize = new(1.8f, 0.5f);

    static readonly Color LaserColour = new(0.6f, 1f, 0.2f, 0.85f);
    static readonly Color NoiseColour = new(0.95f, 1f, 0.7f, 1f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    public static Template? Boss
    {
        get
        {
            EnsureRegistered();
            return Templates.Get(PATH_BOSS_VENOM);
        }
    }

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        Add(PATH_POISON_TRAP, BuildPuddle);
        Add(PATH_BOSS_VENOM, BuildBoss);
        return true;
    }

    static void Add(string path, Func<GameObject> build)
    {
        if (!Templates.Exists(path)) Templates.Register(path, build);
    }

    static GameObject BuildBoss()
    {
        var obj = new GameObject("Boss Venom") { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.freezeRotation = true;
        body.mass = 20f;
        obj.AddComponent<AudioSource>();

        var rig = new GameObject("Rig");
        rig.transform.SetParent(obj.transform, false);
        rig.transform.localPosition = new Vector3(0f, PerchHeight, 0f);
        SkeletonAnimator skeleton = RigRenderer.AddRig(rig, VenomRig.Path, VenomRig.Look, RigOrder);

        BoxCollider2D head = Box("Head", obj.transform, HeadOffset, HeadSize, StaticValue.LAYER_BODY_ENEMY);
        head.isTrigger = true;
        BoxCollider2D feet = Box("Feet", obj.transform, FeetOffset, FeetSize, StaticValue.LAYER_FOOT_ENEMY);

        Transform aimGroup = Child("Aim Group", obj.transform, Vector2.Zero);
        Transform aimPoint = Child("Aim Point", aimGroup, AimPointRest);

        Transform eye = Child("Eye", obj.transform, Vector2.Zero);
        BoneFollower follower = eye.gameObject.AddComponent<BoneFollower>();
        follower.skeletonRenderer = skeleton;
        follower.boneName = VenomRig.EyeBone;

        BossVenom boss = obj.AddComponent<BossVenom>();
        boss.id = StaticValue.ID_BOSS_VENOM;
        boss.skeletonAnimation = skeleton;
        boss.head = head;
        boss.bodyCollider = head;
        boss.footCollider = feet;
        boss.bodyCenterPoint = Child("Body Centre", obj.transform, HeadOffset);
        boss.showDamagePoint = Child("Damage Point", obj.transform, HeadOffset + new Vector2(0f, 0.8f));
        boss.aimPoint = aimPoint;
        boss.bulletPrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_POISON_BOSS_VENOM);
        boss.poisonTrapPrefab = Templates.Get(PATH_POISON_TRAP);
        boss.laser = BuildLaser(eye, follower);
        for (int i = 0; i < MuzzleSpread.Length; i++)
        {
            Transform muzzle = Child($"Poison Fire Point {i + 1}", eye, Vector2.Zero);
            muzzle.localEulerAngles = new Vector3(0f, 0f, MuzzleSpread[i]);
            boss.poisonFirePoints[i] = muzzle;
        }
        boss.idle = VenomRig.Idle;
        boss.idleToLaser = VenomRig.IdleToLaser;
        boss.idleToShoot = VenomRig.IdleToShoot;
        boss.shootToIdle = VenomRig.ShootToIdle;
        boss.shootLaser = VenomRig.ShootLaser;
        boss.shootPoison = VenomRig.ShootPoison;
        boss.dieAnimationNames = [VenomRig.Die];
        boss.eventShootLaser = VenomRig.EventShootLaser;
        boss.eventShootPoison1 = VenomRig.EventShootPoison1;
        boss.eventShootPoison2 = VenomRig.EventShootPoison2;
        boss.eventShootPoison3 = VenomRig.EventShootPoison3;
        boss.soundChangeState1 = BossVenomSounds.Get(BossVenomSounds.ChangeState1);
        boss.soundChangeState2 = BossVenomSounds.Get(BossVenomSounds.ChangeState2);
        boss.soundShootPoison = BossVenomSounds.Get(BossVenomSounds.ShootPoison);
        boss.soundLaser = BossVenomSounds.Get(BossVenomSounds.Laser);
        obj.SetActive(false);
        return obj;
    }

    static LaserBossVenom BuildLaser(Transform eye, BoneFollower mount)
    {
        Transform t = Child("Laser", eye, Vector2.Zero);
        LineRenderer beam = t.gameObject.AddComponent<LineRenderer>();
        beam.positionCount = 2;
        beam.startWidth = LaserWidth;
        beam.endWidth = LaserWidth * 0.7f;
        beam.startColor = LaserColour;
        beam.endColor = LaserColour;
        beam.sortingOrder = LaserOrder;

        var noiseObj = new GameObject("Laser Noise");
        noiseObj.transform.SetParent(t, false);
        LineRenderer noise = noiseObj.AddComponent<LineRenderer>();
        noise.startColor = NoiseColour;
        noise.endColor = NoiseColour;
        noise.sortingOrder = LaserOrder + 1;

        Transform hitEffect = Child("Hit Effect", t, Vector2.Zero);
        SpriteRenderer glow = hitEffect.gameObject.AddComponent<SpriteRenderer>();
        glow.sprite = SpriteAtlas.Get(ArtNames.Part(VenomRig.LookName, VenomRig.GlowPoison));
        glow.sortingOrder = LaserOrder + 2;

        LaserBossVenom laser = t.gameObject.AddComponent<LaserBossVenom>();
        laser.laserRender = beam;
        laser.laserNoise = noise;
        laser.hitEffect = hitEffect;
        laser.collisionMask = LayerMask.GetMask("Ground", "Obstacle", "Zidir");
        laser.mount = mount;
        t.gameObject.SetActive(false);
        return laser;
    }

    /// <summary>The puddle: its picture and a trigger box on "Ignore Raycast" (it meets the hero, not the casts).</summary>
    static GameObject BuildPuddle()
    {
        var obj = new GameObject("Poison Trap") { layer = LayerMask.NameToLayer("Ignore Raycast") };
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(VenomRig.Puddle);
        renderer.sortingOrder = PuddleOrder;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.size = PuddleSize;
        box.offset = new Vector2(0f, PuddleSize.Y * 0.5f);
        box.isTrigger = true;
        obj.AddComponent<PoisonTrap>();
        obj.SetActive(false);
        return obj;
    }

    static Transform Child(string name, Transform parent, Vector2 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = new Vector3(at.X, at.Y, 0f);
        return child.transform;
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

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
using static Zidir.Combat.Units.TemplateBuilder;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The venom boss's templates, registered once per process: the boss at <see cref="Path"/>
/// and its puddle at <see cref="PoisonTrapPath"/>; call <see cref="EnsureRegistered"/> before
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
    static BossKind Kind => BossTypes.Get(BossType.Venom);

    /// <summary>The boss template's path ("Boss/boss_venom").</summary>
    public static string Path => Kind.TemplatePath;
    public const string PoisonTrapPath = BossTypes.TemplateFolder + "poison_trap_boss_venom";

    /// <summary>Draw order of the rig; the laser and the puddle sit around it.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 6, LaserOrder = RigOrder + 1, PuddleOrder = RigOrder - 2;

    static readonly Color LaserColour = new(0.6f, 1f, 0.2f, 0.85f);
    static readonly Color NoiseColour = new(0.95f, 1f, 0.7f, 1f);

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        Add(PoisonTrapPath, BuildPuddle);
        Add(Path, BuildBoss);
        return true;
    }

    static void Add(string path, Func<GameObject> build)
    {
        if (!Templates.Exists(path)) Templates.Register(path, build);
    }

    static GameObject BuildBoss()
    {
        (BossTemplateData data, BossVenomTemplateData part) = BossTemplateFiles.Require<BossVenomTemplateData>(Kind);
        GameObject obj = BossBody.Root("Boss Venom", data);
        SkeletonAnimator skeleton = BossBody.Rig(obj, Kind, RigOrder);
        skeleton.transform.localPosition = new Vector3(0f, part.perchHeight, 0f);

        BoxCollider2D head = Box(obj.transform, "Head", data.bodyOffset, data.bodySize, StaticValue.LAYER_BODY_ENEMY, trigger: true);
        BoxCollider2D feet = Box(obj.transform, "Feet", part.feetOffset, part.feetSize, StaticValue.LAYER_FOOT_ENEMY);

        Transform aimGroup = Child(obj.transform, "Aim Group", Vector2.Zero);
        Transform aimPoint = Child(aimGroup, "Aim Point", part.aimPointRest);

        BoneFollower follower = Follower(obj.transform, "Eye", skeleton, part.eyeBone);
        Transform eye = follower.transform;

        BossVenom boss = obj.AddComponent<BossVenom>();
        boss.id = Kind.Id;
        boss.skeletonAnimation = skeleton;
        boss.head = head;
        boss.bodyCollider = head;
        boss.footCollider = feet;
        boss.bodyCenterPoint = Child(obj.transform, "Body Centre", data.bodyCentre);
        boss.showDamagePoint = Child(obj.transform, "Damage Point", part.damagePoint);
        boss.aimPoint = aimPoint;
        boss.bulletPrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_POISON_BOSS_VENOM);
        boss.poisonTrapPrefab = Templates.Get(PoisonTrapPath);
        boss.laser = BuildLaser(eye, follower, part.laserWidth);
        for (int i = 0; i < part.muzzleSpread.Count; i++)
        {
            Transform muzzle = Child(eye, $"Poison Fire Point {i + 1}", Vector2.Zero);
            muzzle.localEulerAngles = new Vector3(0f, 0f, part.muzzleSpread[i]);
            boss.poisonFirePoints[i] = muzzle;
        }
        boss.idle = data.idle;
        boss.idleToLaser = part.idleToLaser;
        boss.idleToShoot = part.idleToShoot;
        boss.shootToIdle = part.shootToIdle;
        boss.shootLaser = part.shootLaser;
        boss.shootPoison = part.shootPoison;
        boss.dieAnimationNames = [.. data.dieAnimationNames];
        boss.eventShootLaser = part.eventShootLaser;
        boss.eventShootPoison1 = part.eventShootPoison1;
        boss.eventShootPoison2 = part.eventShootPoison2;
        boss.eventShootPoison3 = part.eventShootPoison3;
        boss.soundChangeState1 = BossVenomSounds.Get(BossVenomSounds.ChangeState1);
        boss.soundChangeState2 = BossVenomSounds.Get(BossVenomSounds.ChangeState2);
        boss.soundShootPoison = BossVenomSounds.Get(BossVenomSounds.ShootPoison);
        boss.soundLaser = BossVenomSounds.Get(BossVenomSounds.Laser);
        obj.SetActive(false);
        return obj;
    }

    static LaserBossVenom BuildLaser(Transform eye, BoneFollower mount, float width)
    {
        Transform t = Child(eye, "Laser", Vector2.Zero);
        LineRenderer beam = t.gameObject.AddComponent<LineRenderer>();
        beam.positionCount = 2;
        beam.startWidth = width;
        beam.endWidth = width * 0.7f;
        beam.startColor = LaserColour;
        beam.endColor = LaserColour;
        beam.sortingOrder = LaserOrder;

        var noiseObj = new GameObject("Laser Noise");
        noiseObj.transform.SetParent(t, false);
        LineRenderer noise = noiseObj.AddComponent<LineRenderer>();
        noise.startColor = NoiseColour;
        noise.endColor = NoiseColour;
        noise.sortingOrder = LaserOrder + 1;

        Transform hitEffect = Child(t, "Hit Effect", Vector2.Zero);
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
        Vector2 size = BossTemplateFiles.Require<BossVenomTemplateData>(Kind).part.puddleSize;
        var obj = new GameObject("Poison Trap") { layer = LayerMask.NameToLayer("Ignore Raycast") };
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(VenomRig.Puddle);
        renderer.sortingOrder = PuddleOrder;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = new Vector2(0f, size.Y * 0.5f);
        box.isTrigger = true;
        obj.AddComponent<PoisonTrap>();
        obj.SetActive(false);
        return obj;
    }
}

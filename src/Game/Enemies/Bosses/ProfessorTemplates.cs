using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The professor boss's object template, registered once per process at
/// <see cref="PATH_BOSS_PROFESSOR"/>; call <see cref="EnsureRegistered"/> before asking
/// <c>Templates</c>.
/// <para>
/// Layout: the root (tag "Enemy", a kinematic body without gravity, its own audio source, the
/// boss) holds the drawn lab, the body box (a trigger on the enemy-body layer), the body centre,
/// the immortal aura, the satellite ring (six satellites evenly round the lab, each turned so its
/// x axis, and so its shot, points outward) and the energy pulse (hidden): its cast point under
/// the belly, its end point far below, the drawn beam, the spark and the beam's trigger.
/// </para>
/// </summary>
public static class ProfessorTemplates
{
    public const string PATH_BOSS_PROFESSOR = BossTypes.TemplateFolder + "boss_professor";

    /// <summary>Satellites in the ring, and the ring's radius round the body centre.</summary>
    public const int SatelliteCount = 6;
    public const float RingRadius = 2.2f;

    /// <summary>Draw orders: the lab, the satellites and beam in front of it, the aura over all.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 6, SatelliteOrder = RigOrder + 1, BeamOrder = RigOrder - 1, AuraOrder = RigOrder + 2;

    /// <summary>The lab's body box, the satellites' circles.</summary>
    public static readonly Vector2 BodySize = new(3.4f, 1.3f);
    public const float SatelliteRadius = 0.32f;

    /// <summary>Where the beam leaves the belly, how far down it reaches and how wide it hurts.</summary>
    public const float BeamTopY = -0.75f, BeamLength = 12f, BeamWidth = 0.7f;

    /// <summary>The lab's guards: the soldiers that run at the hero from the sides.</summary>
    public static ImmutableArray<int> MinionKinds { get; } = [EnemyKinds.Rifle, EnemyKinds.Bazooka, EnemyKinds.General];

    static readonly Lazy<bool> registration = new(Register);

    public static void EnsureRegistered() => _ = registration.Value;

    public static Template? Professor
    {
        get
        {
            EnsureRegistered();
            return Templates.Get(PATH_BOSS_PROFESSOR);
        }
    }

    static bool Register()
    {
        EnemyWeaponTemplates.EnsureRegistered();
        if (!Templates.Exists(PATH_BOSS_PROFESSOR)) Templates.Register(PATH_BOSS_PROFESSOR, Build);
        return true;
    }

    static GameObject Build()
    {
        var obj = new GameObject("Boss Professor") { tag = StaticValue.TAG_ENEMY };
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        body.freezeRotation = true;
        obj.AddComponent<AudioSource>();

        var rig = new GameObject("Rig");
        rig.transform.SetParent(obj.transform, false);
        SkeletonAnimator skeleton = RigRenderer.AddRig(rig, ProfessorRig.Path, ProfessorRig.Look, RigOrder);

        Transform bodyBox = Child("Body", obj.transform, Vector2.Zero);
        bodyBox.gameObject.layer = StaticValue.LAYER_BODY_ENEMY;
        BoxCollider2D box = bodyBox.gameObject.AddComponent<BoxCollider2D>();
        box.size = BodySize;
        box.isTrigger = true;

        BossProfessor boss = obj.AddComponent<BossProfessor>();
        boss.id = StaticValue.ID_BOSS_PROFESSOR;
        boss.skeletonAnimation = skeleton;
        boss.bodyCollider = box;
        boss.bodyCenterPoint = Child("Body Centre", obj.transform, Vector2.Zero);
        boss.aimPoint = Child("Aim Point", obj.transform, Vector2.Zero);
        boss.canMove = false;
        boss.idle = ProfessorRig.Idle;
        boss.dieAnimationNames = [ProfessorRig.Die];
        boss.pulse = ProfessorRig.Pulse;
        boss.extendSub = ProfessorRig.ExtendSub;
        boss.narrowSub = ProfessorRig.NarrowSub;
        boss.idleToImmortal = ProfessorRig.IdleToImmortal;
        boss.immortal = ProfessorRig.Immortal;
        boss.laugh = ProfessorRig.Laugh;
        boss.bulletSatellitePrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_BOSS_PROFESSOR);
        boss.soundShoot = BossProfessorSounds.Get(BossProfessorSounds.Shoot);
        boss.soundPulse = BossProfessorSounds.Get(BossProfessorSounds.Pulse);
        boss.soundAppear = BossProfessorSounds.Get(BossProfessorSounds.Appear);
        boss.soundLaugh = BossProfessorSounds.Get(BossProfessorSounds.Laugh);
        boss.effectImmortal = Aura(obj.transform);
        boss.groupSatellite = Child("Satellites", obj.transform, Vector2.Zero);
        boss.satellites = new BossProfessorSatellite[SatelliteCount];
        for (int i = 0; i < SatelliteCount; i++) boss.satellites[i] = Satellite(boss.groupSatellite, i * 360f / SatelliteCount);
        boss.energyPulse = EnergyPulse(obj.transform);
        boss.minionKinds = [.. MinionKinds];
        return obj;
    }

    static GameObject Aura(Transform parent)
    {
        Transform t = Child("Immortal Effect", parent, Vector2.Zero);
        SpriteRenderer renderer = t.gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(ProfessorRig.Aura);
        renderer.sortingOrder = AuraOrder;
        t.gameObject.SetActive(false);
        return t.gameObject;
    }

    // A satellite on the ring at the angle, turned to face outward.
    static BossProfessorSatellite Satellite(Transform ring, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        Transform t = Child("Satellite", ring, new Vector2(MathF.Cos(a), MathF.Sin(a)) * RingRadius);
        t.localEulerAngles = new Vector3(0f, 0f, degrees);
        GameObject obj = t.gameObject;
        obj.tag = StaticValue.TAG_ENEMY_BODY_PART;
        obj.layer = StaticValue.LAYER_BODY_ENEMY;
        CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
        circle.radius = SatelliteRadius;
        circle.isTrigger = true;
        SkeletonAnimator skeleton = RigRenderer.AddRig(obj, ProfessorRig.SatellitePath, ProfessorRig.SatelliteLook, SatelliteOrder);
        BossProfessorSatellite satellite = obj.AddComponent<BossProfessorSatellite>();
        satellite.skeletonAnimation = skeleton;
        satellite.idle = ProfessorRig.SatelliteIdle;
        satellite.preShoot = ProfessorRig.SatellitePreShoot;
        satellite.shoot = ProfessorRig.SatelliteShoot;
        satellite.eventShoot = ProfessorRig.SatelliteEventShoot;
        satellite.die = ProfessorRig.SatelliteDie;
        satellite.soundDie = [BossProfessorSounds.Get(BossProfessorSounds.SatelliteDie)];
        return satellite;
    }

    static BossProfessorEnergyPulse EnergyPulse(Transform parent)
    {
        Transform t = Child("Energy Pulse", parent, new Vector2(0f, BeamTopY));
        BossProfessorEnergyPulse pulse = t.gameObject.AddComponent<BossProfessorEnergyPulse>();
        pulse.castPoint = Child("Cast Point", t, Vector2.Zero);
        pulse.destinationPoint = Child("Destination Point", t, new Vector2(0f, -BeamLength));
        pulse.collisionMask = (1 << StaticValue.LAYER_GROUND) | (1 << StaticValue.LAYER_OBSTACLE);

        Transform beam = Child("Beam", t, Vector2.Zero);
        SpriteRenderer beamRenderer = beam.gameObject.AddComponent<SpriteRenderer>();
        beamRenderer.sprite = SpriteAtlas.Get(ProfessorRig.Beam);
        beamRenderer.drawMode = SpriteDrawMode.Stretched;
        beamRenderer.size = new Vector2(BeamWidth + 0.1f, BeamLength);
        beamRenderer.sortingOrder = BeamOrder;
        pulse.beam = beamRenderer;

        Transform spark = Child("Hit Effect", t, new Vector2(0f, -BeamLength));
        SpriteRenderer sparkRenderer = spark.gameObject.AddComponent<SpriteRenderer>();
        sparkRenderer.sprite = SpriteAtlas.Get(ProfessorRig.BeamSpark);
        sparkRenderer.sortingOrder = BeamOrder + 1;
        pulse.hitEffect = spark;

        Transform trigger = Child("Pulse Trigger", t, Vector2.Zero);
        trigger.gameObject.layer = StaticValue.LAYER_BULLET_ENEMY;
        BoxCollider2D box = trigger.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BeamWidth, BeamLength);
        box.offset = new Vector2(0f, -BeamLength * 0.5f);
        box.isTrigger = true;
        trigger.gameObject.AddComponent<BossProfessorColliderPulse>().pulse = pulse;

        t.gameObject.SetActive(false);
        return pulse;
    }

    static Transform Child(string name, Transform parent, Vector2 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = new Vector3(at.X, at.Y, 0f);
        return child.transform;
    }
}

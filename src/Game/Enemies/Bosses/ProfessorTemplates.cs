using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using static Zidir.Combat.Units.TemplateBuilder;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The professor boss's object template, registered once per process at
/// <see cref="Path"/>; call <see cref="EnsureRegistered"/> before asking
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
    static BossKind Kind => BossTypes.Get(BossType.Professor);

    /// <summary>The boss template's path ("Boss/boss_professor").</summary>
    public static string Path => Kind.TemplatePath;

    /// <summary>Draw orders: the lab, the satellites and beam in front of it, the aura over all.</summary>
    public const int RigOrder = BaseBoss.DrawOrder + 6, SatelliteOrder = RigOrder + 1, BeamOrder = RigOrder - 1, AuraOrder = RigOrder + 2;

    /// <summary>The lab's guards: the soldiers that run at the hero from the sides.</summary>
    public static ImmutableArray<int> MinionKinds { get; } = [EnemyKinds.Rifle, EnemyKinds.Bazooka, EnemyKinds.General];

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
        (BossTemplateData data, BossProfessorTemplateData part) = BossTemplateFiles.Require<BossProfessorTemplateData>(Kind);
        GameObject obj = BossBody.Root("Boss Professor", data);
        SkeletonAnimator skeleton = BossBody.Rig(obj, Kind, RigOrder);

        BoxCollider2D box = Box(obj.transform, "Body", data.bodyOffset, data.bodySize, StaticValue.LAYER_BODY_ENEMY, trigger: true);

        BossProfessor boss = obj.AddComponent<BossProfessor>();
        boss.id = Kind.Id;
        boss.skeletonAnimation = skeleton;
        boss.bodyCollider = box;
        boss.bodyCenterPoint = Child(obj.transform, "Body Centre", data.bodyCentre);
        boss.aimPoint = Child(obj.transform, "Aim Point", data.bodyCentre);
        boss.canMove = false;
        boss.idle = data.idle;
        boss.dieAnimationNames = [.. data.dieAnimationNames];
        boss.pulse = part.pulse;
        boss.extendSub = part.extendSub;
        boss.narrowSub = part.narrowSub;
        boss.idleToImmortal = part.idleToImmortal;
        boss.immortal = part.immortal;
        boss.laugh = part.laugh;
        boss.bulletSatellitePrefab = Templates.Get(EnemyWeaponTemplates.PATH_BULLET_BOSS_PROFESSOR);
        boss.soundShoot = BossProfessorSounds.Get(BossProfessorSounds.Shoot);
        boss.soundPulse = BossProfessorSounds.Get(BossProfessorSounds.Pulse);
        boss.soundAppear = BossProfessorSounds.Get(BossProfessorSounds.Appear);
        boss.soundLaugh = BossProfessorSounds.Get(BossProfessorSounds.Laugh);
        boss.effectImmortal = Aura(obj.transform);
        boss.groupSatellite = Child(obj.transform, "Satellites", Vector2.Zero);
        boss.satellites = new BossProfessorSatellite[part.satelliteCount];
        for (int i = 0; i < part.satelliteCount; i++) boss.satellites[i] = Satellite(boss.groupSatellite, i * 360f / part.satelliteCount, part);
        boss.energyPulse = EnergyPulse(obj.transform, part);
        boss.minionKinds = [.. MinionKinds];
        return obj;
    }

    static GameObject Aura(Transform parent)
    {
        Transform t = Child(parent, "Immortal Effect", Vector2.Zero);
        SpriteRenderer renderer = t.gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(ProfessorRig.Aura);
        renderer.sortingOrder = AuraOrder;
        t.gameObject.SetActive(false);
        return t.gameObject;
    }

    // A satellite on the ring at the angle, turned to face outward.
    static BossProfessorSatellite Satellite(Transform ring, float degrees, BossProfessorTemplateData part)
    {
        float a = degrees * MathF.PI / 180f;
        Transform t = Child(ring, "Satellite", new Vector2(MathF.Cos(a), MathF.Sin(a)) * part.ringRadius);
        t.localEulerAngles = new Vector3(0f, 0f, degrees);
        GameObject obj = t.gameObject;
        obj.tag = StaticValue.TAG_ENEMY_BODY_PART;
        obj.layer = StaticValue.LAYER_BODY_ENEMY;
        CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
        circle.radius = part.satelliteRadius;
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

    static BossProfessorEnergyPulse EnergyPulse(Transform parent, BossProfessorTemplateData part)
    {
        float length = part.beamLength, width = part.beamWidth;
        Transform t = Child(parent, "Energy Pulse", new Vector2(0f, part.beamTopY));
        BossProfessorEnergyPulse pulse = t.gameObject.AddComponent<BossProfessorEnergyPulse>();
        pulse.castPoint = Child(t, "Cast Point", Vector2.Zero);
        pulse.destinationPoint = Child(t, "Destination Point", new Vector2(0f, -length));
        pulse.collisionMask = (1 << StaticValue.LAYER_GROUND) | (1 << StaticValue.LAYER_OBSTACLE);

        Transform beam = Child(t, "Beam", Vector2.Zero);
        SpriteRenderer beamRenderer = beam.gameObject.AddComponent<SpriteRenderer>();
        beamRenderer.sprite = SpriteAtlas.Get(ProfessorRig.Beam);
        beamRenderer.drawMode = SpriteDrawMode.Stretched;
        beamRenderer.size = new Vector2(width + 0.1f, length);
        beamRenderer.sortingOrder = BeamOrder;
        pulse.beam = beamRenderer;

        Transform spark = Child(t, "Hit Effect", new Vector2(0f, -length));
        SpriteRenderer sparkRenderer = spark.gameObject.AddComponent<SpriteRenderer>();
        sparkRenderer.sprite = SpriteAtlas.Get(ProfessorRig.BeamSpark);
        sparkRenderer.sortingOrder = BeamOrder + 1;
        pulse.hitEffect = spark;

        Transform trigger = Child(t, "Pulse Trigger", Vector2.Zero);
        trigger.gameObject.layer = StaticValue.LAYER_BULLET_ENEMY;
        BoxCollider2D box = trigger.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, length);
        box.offset = new Vector2(0f, -length * 0.5f);
        box.isTrigger = true;
        trigger.gameObject.AddComponent<BossProfessorColliderPulse>().pulse = pulse;

        t.gameObject.SetActive(false);
        return pulse;
    }

}

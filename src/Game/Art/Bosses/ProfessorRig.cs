using System.Collections.Immutable;

namespace Zidir.Art.Bosses;

/// <summary>
/// The names in the professor boss's two rigs: the flying lab (data/anim/boss_professor.json: a
/// saucer hull with the professor under a glass dome, two extending sub-emitters, a belly emitter
/// and a shield) and one satellite of its ring (data/anim/boss_professor_satellite.json). Their
/// looks, part tables and every picture painted for them.
/// </summary>
public static class ProfessorRig
{
    public const string Path = "anim/boss_professor";
    public const string SatellitePath = "anim/boss_professor_satellite";

    public const string LookName = "boss_professor";

    // ---- the lab's animations ----

    /// <summary>The hover: the hull bobs, the thrusters flicker.</summary>
    public const string Idle = "idle";

    /// <summary>The tell before a sweep: the belly emitter charges, a glow swells under the hull.</summary>
    public const string Pulse = "pulse";

    /// <summary>The sub-emitters slide out (upper track, held): the ring is about to fire.</summary>
    public const string ExtendSub = "extendSub";

    /// <summary>The sub-emitters fold back in (upper track, held).</summary>
    public const string NarrowSub = "narrowSub";

    /// <summary>The shield bubble blooms around the hull.</summary>
    public const string IdleToImmortal = "idleToImmortal";

    /// <summary>The shield held, shimmering.</summary>
    public const string Immortal = "immortal";

    /// <summary>The professor throws his head back cackling (looped): minions are coming.</summary>
    public const string Laugh = "laugh";

    public const string Die = "die";

    // ---- the satellite's animations and event ----

    public const string SatelliteIdle = "idle";

    /// <summary>The lens glows red and swells: the shot follows.</summary>
    public const string SatellitePreShoot = "preShoot";

    /// <summary>The recoil; <see cref="SatelliteEventShoot"/> releases the bullet.</summary>
    public const string SatelliteShoot = "shoot";

    public const string SatelliteEventShoot = "shoot";

    /// <summary>A flash, then the satellite shrinks away and is gone.</summary>
    public const string SatelliteDie = "die";

    // ---- pictures ----

    /// <summary>The parts of the lab, painted in its look's folder.</summary>
    public static ImmutableArray<string> Parts { get; } =
        ["prof_hull", "prof_head", "prof_head_laugh", "prof_dome", "prof_sub", "prof_emitter", "prof_charge", "prof_flame", "prof_shield"];

    /// <summary>The parts of a satellite, painted in the same folder.</summary>
    public static ImmutableArray<string> SatelliteParts { get; } = ["sat_orb", "sat_lens", "sat_glow"];

    /// <summary>The beam of the energy pulse (a tall strip, pivot at its top) and the spark where it lands.</summary>
    public static string Beam => ArtNames.Part(LookName, "beam");
    public static string BeamSpark => ArtNames.Part(LookName, "beam_spark");

    /// <summary>The aura shown round the lab while it is immortal.</summary>
    public static string Aura => ArtNames.Part(LookName, "aura");

    /// <summary>Every picture the professor's painter makes.</summary>
    public static IReadOnlyList<string> PaintedNames { get; } =
        [.. Parts.Select(p => ArtNames.Part(LookName, p)), .. SatelliteParts.Select(p => ArtNames.Part(LookName, p)), Beam, BeamSpark, Aura];

    /// <summary>The lab's attachments: every part is painted centred on its bone, along it.</summary>
    public static RigPartTable LabParts { get; } = new(Parts.ToDictionary(p => p, p => new[] { PartLayer.Along(p) }));

    public static RigPartTable SatellitePartTable { get; } = new(SatelliteParts.ToDictionary(p => p, p => new[] { PartLayer.Along(p) }));

    public static RigLook Look { get; } = new(LookName, LabParts, 3.2f);

    public static RigLook SatelliteLook { get; } = new(LookName, SatellitePartTable, 0.6f);
}

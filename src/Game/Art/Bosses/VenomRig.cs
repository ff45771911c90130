using System.Collections.Immutable;

namespace Zidir.Art.Bosses;

/// <summary>
/// The names in the venom boss's rig, data/anim/boss_venom.json, and its look: a huge poison spider
/// that clings to the scenery. Its head is the rig's aim bone; the laser and the three poison
/// muzzles ride on the eye bone at the head's tip. The eye's glow swells before the laser, the
/// sacs and the mouth glow before a volley.
/// </summary>
public static class VenomRig
{
    public const string Path = "anim/boss_venom";

    /// <summary>The look's folder name.</summary>
    public const string LookName = "boss_venom";

    public const string Idle = "idle";

    /// <summary>The wind-up before the laser: the body rears, the eye's glow swells.</summary>
    public const string IdleToLaser = "idleToLaser";

    /// <summary>The beam held (the glow pulses); its event shows the laser.</summary>
    public const string ShootLaser = "shootLaser";

    /// <summary>The wind-up before a volley: the abdomen swells and its sacs glow, the mouth glows.</summary>
    public const string IdleToShoot = "idleToShoot";

    /// <summary>One volley: three spits, one event per muzzle.</summary>
    public const string ShootPoison = "shootPoison";
    public const string ShootToIdle = "shootToIdle";
    public const string Die = "die";

    public const string EventShootLaser = "shootLaser";
    public const string EventShootPoison1 = "shootPoison1";
    public const string EventShootPoison2 = "shootPoison2";
    public const string EventShootPoison3 = "shootPoison3";

    /// <summary>The bone the laser and the muzzles follow.</summary>
    public const string EyeBone = "eye";

    public const string Abdomen = "venom_abdomen";
    public const string Thorax = "venom_thorax";
    public const string Head = "venom_head";
    public const string LegUpper = "venom_leg_upper";
    public const string LegLower = "venom_leg_lower";
    public const string GlowLaser = "venom_glow_laser";
    public const string GlowPoison = "venom_glow_poison";
    public const string GlowSacs = "venom_glow_sacs";

    /// <summary>The puddle a sweep leaves, drawn on the ground (outside the rig).</summary>
    public static string Puddle => ArtNames.Part(LookName, "venom_puddle");

    public static ImmutableArray<string> Parts { get; } = [Abdomen, Thorax, Head, LegUpper, LegLower, GlowLaser, GlowPoison, GlowSacs];

    public static ImmutableArray<string> AnimationNames { get; } = [Idle, IdleToLaser, ShootLaser, IdleToShoot, ShootPoison, ShootToIdle, Die];

    /// <summary>Every sprite name the venom painter registers.</summary>
    public static IEnumerable<string> AllNames()
    {
        foreach (string part in Parts) yield return ArtNames.Part(LookName, part);
        yield return Puddle;
    }

    /// <summary>The rig's part table: the body parts lie along their bones, the glows sit centred on theirs.</summary>
    public static RigPartTable PartTable { get; } = new(new Dictionary<string, PartLayer[]>
    {
        [Abdomen] = [PartLayer.Along(Abdomen)],
        [Thorax] = [PartLayer.Along(Thorax)],
        [Head] = [PartLayer.Along(Head)],
        [LegUpper] = [PartLayer.Along(LegUpper)],
        [LegLower] = [PartLayer.Along(LegLower)],
        [GlowLaser] = [PartLayer.Along(GlowLaser)],
        [GlowPoison] = [PartLayer.Along(GlowPoison)],
        [GlowSacs] = [PartLayer.Along(GlowSacs)],
    });

    public static RigLook Look { get; } = new(LookName, PartTable, 4.5f);
}

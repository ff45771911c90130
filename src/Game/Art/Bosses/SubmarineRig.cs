using System.Collections.Immutable;

namespace Zidir.Art.Bosses;

/// <summary>
/// The names in the submarine boss's rig, data/anim/boss_submarine.json, and the look its parts are
/// painted in (src/Game/Art/Painters/BossSubmarinePainter.cs): the animations, the events that
/// release a rocket and a torpedo, and the sprites the painter promises.
/// </summary>
public static class SubmarineRig
{
    public const string Path = "anim/boss_submarine";

    /// <summary>The look's folder name.</summary>
    public const string LookName = "boss_submarine";

    public const string Idle = "idle";

    /// <summary>The deck rack rises and its mouth glows: the tell before a salvo.</summary>
    public const string IdleToRocket = "idleToRocket";

    /// <summary>One rocket (event <see cref="EventShootRocket"/>); the rack stays raised.</summary>
    public const string ShootRocket = "shootRocket";

    /// <summary>The bow tube glows for half a second, then one torpedo (event <see cref="EventShootTorpedo"/>).</summary>
    public const string ShootTorpedo = "shootTorpedo";

    /// <summary>The fore-deck hatch swings open for the marines.</summary>
    public const string Spawn = "spawn";

    /// <summary>The wind-up of a ram: the hull rocks back, the screw races, the nose light blinks.</summary>
    public const string GoreTell = "goreTell";

    public const string Die = "die";

    public static ImmutableArray<string> DieAnimationNames { get; } = [Die];

    public const string EventShootRocket = "shootRocket", EventShootTorpedo = "shootTorpedo", EventSink = "sink";

    /// <summary>The painted parts, in the look's folder.</summary>
    public static ImmutableArray<string> Parts { get; } =
        ["sub_hull", "sub_tower", "sub_periscope", "sub_launcher", "sub_hatch", "sub_nose", "sub_propeller"];

    /// <summary>Every sprite name the painter registers.</summary>
    public static IEnumerable<string> SpriteNames => Parts.Select(p => ArtNames.Part(LookName, p));

    static RigPartTable PartTable { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["sub_hull"] = [PartLayer.Along("sub_hull")],
        ["sub_tower"] = [PartLayer.Along("sub_tower")],
        ["sub_periscope"] = [PartLayer.Along("sub_periscope")],
        ["sub_launcher"] = [PartLayer.Along("sub_launcher")],
        ["sub_hatch"] = [PartLayer.Along("sub_hatch")],
        ["sub_nose"] = [PartLayer.Along("sub_nose")],
        ["sub_propeller"] = [PartLayer.Along("sub_propeller")],
        ["warn"] = [PartLayer.Shared(ArtNames.WarnGlow, 1.6f)],
        ["muzzle_flash"] = [PartLayer.Shared(ArtNames.MuzzleFlash(0), 1.8f)],
        ["smoke"] = [PartLayer.Shared(ArtNames.Smoke, 2.2f)],
    });

    public static RigLook Look { get; } = new(LookName, PartTable, 4.5f);
}

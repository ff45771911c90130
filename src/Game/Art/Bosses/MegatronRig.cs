using System.Collections.Immutable;

namespace Zidir.Art.Bosses;

/// <summary>
/// The names in the walking robot boss's rig (data/anim/boss_megatron.json) as its template sets
/// them: its look, animations, events, skins and bones, and the pictures painted for it
/// (Art/Painters/BossMegatronPainter.cs).
/// </summary>
public static class MegatronRig
{
    public const string Path = "anim/boss_megatron";

    /// <summary>The folder its parts are painted in.</summary>
    public const string LookName = "megatron";

    public const string Idle = "idle", Move = "move";

    /// <summary>The cannon comes up and its muzzle charges in a red glow: the tell before each shot.</summary>
    public const string IdleToShoot = "idleToShoot";
    public const string Shoot = "shoot";

    /// <summary>The hammer fist raised high and glowing, then brought down (event as it lands) with a shockwave along the ground as far as the blow reaches.</summary>
    public const string MeleeAttack = "meleeAttack";

    /// <summary>A deep crouch (the tell), the jets lit, then the kick off the ground.</summary>
    public const string JumpAttack = "jumpAttack";
    public const string Landing = "landing", JumpToIdle = "jumpToIdle";
    public static ImmutableArray<string> DieAnimationNames { get; } = ["die"];

    public const string EventShoot = "shoot", EventMeleeAttack = "meleeAttack", EventFootStep = "footStep";
    public const string EventActiveTrail = "activeTrail", EventFly = "fly";

    /// <summary>Below half its hit points, and below a quarter.</summary>
    public const string Skin50 = "damaged", Skin25 = "wrecked";
    public const string DefaultSkin = "";

    /// <summary>Where the shots leave; the fist the strike's hit box follows; the front foot its own hit box follows.</summary>
    public const string MuzzleBone = "muzzle", FistBone = "fistBack", FootBone = "footFront";

    /// <summary>The rig's parts; <see cref="SkinnedParts"/> also come in both damage skins.</summary>
    public static ImmutableArray<string> Parts { get; } =
        ["mega_torso", "mega_pelvis", "mega_head", "mega_upper_arm", "mega_forearm", "mega_fist", "mega_cannon", "mega_thigh", "mega_shin", "mega_foot"];
    public static ImmutableArray<string> SkinnedParts { get; } = ["mega_torso", "mega_head", "mega_cannon"];
    public static ImmutableArray<string> Skins { get; } = [Skin50, Skin25];

    /// <summary>The landing warning marker painted on the ground, centred on its pivot.</summary>
    public static string WarningMarker => ArtNames.Part(LookName, "warning");

    /// <summary>Every picture the painter registers.</summary>
    public static IEnumerable<string> SpriteNames()
    {
        foreach (string part in Parts) yield return ArtNames.Part(LookName, part);
        foreach (string skin in Skins)
            foreach (string part in SkinnedParts) yield return ArtNames.Part(LookName, ArtNames.Skinned(part, skin));
        yield return WarningMarker;
    }

    /// <summary>How each attachment is drawn.</summary>
    public static RigPartTable PartTable { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["mega_torso"] = [PartLayer.Upright("mega_torso")],
        ["mega_pelvis"] = [PartLayer.Along("mega_pelvis")],
        ["mega_head"] = [PartLayer.Upright("mega_head")],
        ["mega_upper_arm"] = [PartLayer.Hanging("mega_upper_arm")],
        ["mega_forearm"] = [PartLayer.Hanging("mega_forearm")],
        ["mega_fist"] = [PartLayer.Hanging("mega_fist")],
        ["mega_cannon"] = [PartLayer.Along("mega_cannon")],
        ["mega_thigh"] = [PartLayer.Hanging("mega_thigh")],
        ["mega_shin"] = [PartLayer.Hanging("mega_shin")],
        ["mega_foot"] = [PartLayer.Along("mega_foot")],
        ["warn"] = [PartLayer.Shared(ArtNames.WarnGlow, 2.2f)],
        ["muzzle_flash"] = [PartLayer.Shared(ArtNames.MuzzleFlash(0), 2.6f)],
        ["shockwave"] = [PartLayer.Shared(ArtNames.Shockwave, 2.4f)],
    });

    public static RigLook Look { get; } = new(LookName, PartTable, 3.8f);
}

namespace Zidir.Art.Bosses;

/// <summary>
/// The names in the megatank's rig (data/anim/boss_megatank.json), its look and the parts its
/// painter paints. The boss's template sets its animation names and fire points from these.
/// </summary>
public static class MegatankRig
{
    public const string Path = "anim/boss_megatank";

    /// <summary>The look's name: its parts are painted in "Art/Rig/megatank/".</summary>
    public const string LookName = "megatank";

    public const string Idle = "idle";
    public const string Move = "move";

    /// <summary>The cannon raised with its muzzle glowing red; it kicks as the animation ends, when the rocket leaves.</summary>
    public const string CannonShoot = "cannonShoot";

    /// <summary>One plasma shot: the gun's kick and its cyan flash.</summary>
    public const string GunShoot = "gunShoot";

    /// <summary>The charge's wind-up: the tank rocks back on its tracks, the ram glowing.</summary>
    public const string PreGore = "preGore";

    /// <summary>The charge itself: the tracks at full speed.</summary>
    public const string Gore1 = "gore1";

    /// <summary>Over the wind-up and the charge: the ram's glow flickers, the exhaust puffs.</summary>
    public const string Gore2 = "gore2";
    public const string GoreToIdle = "goreToIdle";
    public const string Die = "die";

    /// <summary>The cannon's end: where the rocket leaves and the dust is made.</summary>
    public const string CannonMuzzleBone = "cannonMuzzle";

    /// <summary>The plasma gun's end, turned with the gun toward the aim point.</summary>
    public const string PlasmaMuzzleBone = "plasmaMuzzle";

    /// <summary>The plasma gun: the rig's aim bone.</summary>
    public const string PlasmaGunBone = "plasmaGun";

    public const string RamTipBone = "ramTip";

    /// <summary>The parts painted in the look's folder.</summary>
    public static IReadOnlyList<string> Parts { get; } = ["mt_hull", "mt_turret", "mt_cannon", "mt_plasma_gun", "mt_ram", "mt_wheel"];

    /// <summary>Every picture the megatank's painter promises.</summary>
    public static IEnumerable<string> PaintedNames() => Parts.Select(p => ArtNames.Part(LookName, p));

    /// <summary>The rig's attachments and how each is drawn; the glows, flashes and smoke are the shared pictures.</summary>
    public static RigPartTable PartTable { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["mt_hull"] = [PartLayer.Along("mt_hull")],
        ["mt_turret"] = [PartLayer.Along("mt_turret")],
        ["mt_cannon"] = [PartLayer.Along("mt_cannon")],
        ["mt_plasma_gun"] = [PartLayer.Along("mt_plasma_gun")],
        ["mt_ram"] = [PartLayer.Along("mt_ram")],
        ["mt_wheel"] = [PartLayer.Along("mt_wheel")],
        ["warn"] = [PartLayer.Shared(ArtNames.WarnGlow, 2.2f)],
        ["muzzle_flash"] = [PartLayer.Shared(ArtNames.MuzzleFlash(0), 1.8f)],
        ["muzzle_flash_big"] = [PartLayer.Shared(ArtNames.MuzzleFlash(0), 3f)],
        ["smoke"] = [PartLayer.Shared(ArtNames.Smoke, 1.6f)],
    });

    public static RigLook Look { get; } = new(LookName, PartTable, 5f);
}

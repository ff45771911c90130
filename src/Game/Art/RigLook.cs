using System.Collections.Frozen;
using System.Numerics;

namespace Zidir.Art;

/// <summary>
/// One picture drawn for an attachment, placed on its slot's bone: the sprite's pivot sits at
/// <see cref="offset"/> (bone space, world units) and the picture's x axis is turned
/// <see cref="rotation"/> degrees from the bone's, scaled by <see cref="scale"/>. The sprite is
/// <see cref="sprite"/> in the look's folder, or that exact name when <see cref="shared"/>.
/// </summary>
public readonly record struct PartLayer(string sprite, float rotation = 0f, Vector2 offset = default, float scale = 1f, bool shared = false)
{
    /// <summary>A part painted upright (its bone runs up the picture, forward is to the right).</summary>
    public static PartLayer Upright(string sprite) => new(sprite, -90f);

    /// <summary>A part painted hanging from its joint at the top (a limb).</summary>
    public static PartLayer Hanging(string sprite) => new(sprite, 90f);

    /// <summary>A part painted along its bone, pointing right.</summary>
    public static PartLayer Along(string sprite) => new(sprite);

    /// <summary>A picture from outside the look's folder (an effect, a gun).</summary>
    public static PartLayer Shared(string sprite, float scale = 1f) => new(sprite, 0f, default, scale, shared: true);
}

/// <summary>
/// What a rig's attachments look like: for each attachment name, the pictures drawn on the slot's
/// bone, back to front. A skin that shows "torso_desert" in place of "torso" draws the torso's
/// layers with "_desert" added to their sprite names (the plain sprite where none was painted).
/// </summary>
public sealed class RigPartTable
{
    readonly FrozenDictionary<string, PartLayer[]> parts;

    public RigPartTable(IReadOnlyDictionary<string, PartLayer[]> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        foreach (var (name, layers) in parts)
            if (layers.Length == 0) throw new ArgumentException($"The attachment '{name}' has no layers.", nameof(parts));
        this.parts = parts.ToFrozenDictionary(StringComparer.Ordinal);
    }

    public IEnumerable<string> Attachments => parts.Keys;

    public bool TryGet(string attachment, out PartLayer[] layers) => parts.TryGetValue(attachment, out layers!);

    /// <summary>The attachments and their layers, to build a larger table from this one.</summary>
    public IEnumerable<KeyValuePair<string, PartLayer[]>> Entries() => parts;
}

/// <summary>
/// A rig's part table with the sprites of one figure: the folder its parts are painted in
/// ("Art/Rig/hero/"), and pictures it carries from elsewhere by layer name (the hero's "gun" is
/// the rifle). <see cref="radius"/> bounds the figure around its root, in world units, for culling.
/// </summary>
public sealed class RigLook
{
    readonly FrozenDictionary<string, string> carried;

    public RigLook(string name, RigPartTable parts, float radius, IReadOnlyDictionary<string, string>? carried = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(parts);
        this.name = name;
        this.parts = parts;
        this.radius = radius;
        folder = ArtNames.RigFolder(name);
        this.carried = (carried ?? new Dictionary<string, string>()).ToFrozenDictionary(StringComparer.Ordinal);
    }

    public string name { get; }
    public string folder { get; }
    public RigPartTable parts { get; }
    public float radius { get; }

    /// <summary>The exact sprite the look shows for the layer <paramref name="layer"/>, if it carries one from elsewhere.</summary>
    public bool TryGetCarried(string layer, out string sprite) => carried.TryGetValue(layer, out sprite!);

    public override string ToString() => $"RigLook '{name}'";
}

/// <summary>The looks of the game's rigs: the soldier rig (hero and three enemy kinds), the boss and the tank.</summary>
public static class RigLooks
{
    /// <summary>The soldier rig (data/anim/soldier.json): its attachments and how each is painted.</summary>
    public static RigPartTable SoldierParts { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["head"] = [PartLayer.Upright("head"), PartLayer.Upright("helmet")],
        ["torso"] = [PartLayer.Upright("torso")],
        ["pelvis"] = [PartLayer.Upright("pelvis")],
        ["upper_arm"] = [PartLayer.Hanging("upper_arm")],
        ["forearm"] = [PartLayer.Hanging("forearm")],
        ["hand"] = [PartLayer.Along("hand")],
        ["thigh"] = [PartLayer.Hanging("thigh")],
        ["shin"] = [PartLayer.Hanging("shin")],
        ["boot"] = [PartLayer.Along("boot")],
        ["gun"] = [PartLayer.Along("gun")],
        ["muzzle_flash"] = [PartLayer.Shared(ArtNames.MuzzleFlash(0))],
    });

    /// <summary>
    /// The hero's rig (data/anim/zidir.json): the soldier's attachments and the melee weapon the
    /// strikes show on the meleeWeapon bone ("melee", the knife unless
    /// <see cref="RigRenderer.SetLayerSprite"/> shows another).
    /// </summary>
    public static RigPartTable HeroParts { get; } = new(new Dictionary<string, PartLayer[]>(SoldierParts.Entries())
    {
        [HeroRig.MeleeLayer] = [PartLayer.Along(HeroRig.MeleeLayer)],
    });

    /// <summary>The WindBlade rig (data/anim/windblade.json): the slash.</summary>
    public static RigPartTable WindBladeParts { get; } = new(new Dictionary<string, PartLayer[]>
    {
        [WindBladeRig.SlashAttachment] = [PartLayer.Shared(ArtNames.Slash)],
    });

    /// <summary>The boss rig (data/anim/boss.json).</summary>
    public static RigPartTable BossParts { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["boss_body"] = [PartLayer.Upright("boss_body")],
        ["boss_head"] = [PartLayer.Upright("boss_head")],
        ["boss_upper_arm"] = [PartLayer.Hanging("boss_upper_arm")],
        ["boss_forearm"] = [PartLayer.Hanging("boss_forearm")],
        ["boss_fist"] = [PartLayer.Hanging("boss_fist")],
    });

    /// <summary>The tank rig (data/anim/tank.json).</summary>
    public static RigPartTable TankParts { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["hull"] = [PartLayer.Along("hull")],
        ["turret"] = [PartLayer.Along("turret")],
        ["barrel"] = [PartLayer.Along("barrel")],
        ["wheel"] = [PartLayer.Along("wheel")],
        ["muzzle_flash_big"] = [PartLayer.Shared(ArtNames.MuzzleFlash(0), 2.4f)],
    });

    /// <summary>The gun each soldier carries unless told otherwise.</summary>
    public static GunKind DefaultGun(SoldierLook look) => look switch
    {
        SoldierLook.Grenadier => GunKind.Pistol,
        SoldierLook.Heavy => GunKind.MachineGun,
        _ => GunKind.Rifle,
    };

    // The hero's look serves both the soldier rig and his own: it knows the melee weapon as well.
    static readonly FrozenDictionary<SoldierLook, RigLook> soldiers = Enum.GetValues<SoldierLook>().ToFrozenDictionary(
        l => l, l => l == SoldierLook.Hero
            ? new RigLook(ArtNames.LookName(l), HeroParts, 1.4f, new Dictionary<string, string>
            {
                [HeroRig.GunLayer] = ArtNames.Gun(DefaultGun(l)),
                [HeroRig.MeleeLayer] = ArtNames.MeleeWeapon(MeleeKind.Knife),
            })
            : new RigLook(ArtNames.LookName(l), SoldierParts, 1.4f, new Dictionary<string, string> { ["gun"] = ArtNames.Gun(DefaultGun(l)) }));

    public static RigLook Soldier(SoldierLook look) => soldiers[look];

    /// <summary>
    /// The hero: the soldier's parts in the hero's colours, a rifle in the gun slot and the knife in
    /// the melee slot. The weapon in hand replaces them on one figure with
    /// <see cref="RigRenderer.SetLayerSprite"/> (<see cref="HeroRig.GunLayer"/> with
    /// <see cref="ArtNames.Gun"/>, <see cref="HeroRig.MeleeLayer"/> with <see cref="ArtNames.MeleeWeapon"/>).
    /// </summary>
    public static RigLook Hero => soldiers[SoldierLook.Hero];

    /// <summary>The melee strike's swoosh.</summary>
    public static RigLook WindBlade { get; } = new(ArtNames.WindBladeLook, WindBladeParts, 1f);

    public static RigLook Boss { get; } = new(ArtNames.BossLook, BossParts, 3.5f);

    public static RigLook Tank { get; } = new(ArtNames.TankLook, TankParts, 3.5f);
}

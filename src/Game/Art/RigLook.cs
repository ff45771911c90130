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

/// <summary>The looks of the game's rigs: the soldier rigs (the hero and the enemies on foot), the boss, the tanks, the mine, the ape and the aircraft.</summary>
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

    /// <summary>
    /// The enemy soldier's rig (data/anim/enemy_soldier.json): the soldier's attachments and what its
    /// animations show besides: the knife, the grenade in the hand, the riot shield, the canopy and
    /// the sight's glint before a shot.
    /// </summary>
    public static RigPartTable EnemySoldierParts { get; } = new(new Dictionary<string, PartLayer[]>(SoldierParts.Entries())
    {
        ["melee"] = [PartLayer.Along("melee")],
        ["grenade"] = [PartLayer.Shared(ArtNames.Grenade(GrenadeKind.Frag))],
        ["shield"] = [new PartLayer(ArtNames.RiotShield, -90f, shared: true)],
        ["canopy"] = [new PartLayer(ArtNames.Canopy, -90f, shared: true)],
        ["glint"] = [PartLayer.Shared(ArtNames.WarnGlow, 0.8f)],
    });

    /// <summary>The walking mine's rig (data/anim/spider.json).</summary>
    public static RigPartTable SpiderParts { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["spider_body"] = [PartLayer.Along("spider_body")],
        ["spider_leg"] = [PartLayer.Along("spider_leg")],
        ["spider_foot"] = [PartLayer.Along("spider_foot")],
        ["spider_light"] = [PartLayer.Along("spider_light")],
        ["spider_light_off"] = [PartLayer.Along("spider_light_off")],
        ["warn"] = [PartLayer.Shared(ArtNames.WarnGlow, 1.6f)],
        ["muzzle_flash"] = [PartLayer.Shared(ArtNames.MuzzleFlash(0))],
    });

    /// <summary>The ape's rig (data/anim/ape.json).</summary>
    public static RigPartTable ApeParts { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["ape_body"] = [PartLayer.Upright("ape_body")],
        ["ape_pelvis"] = [PartLayer.Upright("ape_pelvis")],
        ["ape_head"] = [PartLayer.Upright("ape_head")],
        ["ape_head_roar"] = [PartLayer.Upright("ape_head_roar")],
        ["ape_upper_arm"] = [PartLayer.Hanging("ape_upper_arm")],
        ["ape_forearm"] = [PartLayer.Hanging("ape_forearm")],
        ["ape_fist"] = [PartLayer.Along("ape_fist")],
        ["ape_thigh"] = [PartLayer.Hanging("ape_thigh")],
        ["ape_shin"] = [PartLayer.Hanging("ape_shin")],
        ["ape_foot"] = [PartLayer.Along("ape_foot")],
    });

    /// <summary>The bomber's rig (data/anim/bomber.json).</summary>
    public static RigPartTable BomberParts { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["bomber_body"] = [PartLayer.Along("bomber_body")],
        ["bomber_wing"] = [PartLayer.Along("bomber_wing")],
        ["bomber_propeller"] = [PartLayer.Along("bomber_propeller")],
        ["bomber_bay"] = [PartLayer.Along("bomber_bay")],
        ["bomber_bay_open"] = [PartLayer.Along("bomber_bay_open")],
        ["warn"] = [PartLayer.Shared(ArtNames.WarnGlow, 1.8f)],
        ["smoke"] = [PartLayer.Shared(ArtNames.Smoke, 1.5f)],
    });

    /// <summary>The gunship's rig (data/anim/helicopter.json).</summary>
    public static RigPartTable HelicopterParts { get; } = new(new Dictionary<string, PartLayer[]>
    {
        ["heli_body"] = [PartLayer.Along("heli_body")],
        ["heli_rotor"] = [PartLayer.Along("heli_rotor")],
        ["heli_tail_rotor"] = [PartLayer.Along("heli_tail_rotor")],
        ["heli_pod"] = [PartLayer.Along("heli_pod")],
        ["warn"] = [PartLayer.Shared(ArtNames.WarnGlow, 1.8f)],
        ["muzzle_flash"] = [PartLayer.Shared(ArtNames.MuzzleFlash(0), 1.6f)],
        ["smoke"] = [PartLayer.Shared(ArtNames.Smoke, 1.5f)],
    });

    /// <summary>The cannon tank's rig (data/anim/cannontank.json): the tank's hull and wheels, its own casemate and howitzer.</summary>
    public static RigPartTable CannonTankParts { get; } = new(new Dictionary<string, PartLayer[]>(TankParts.Entries())
    {
        ["cannon_turret"] = [PartLayer.Along("cannon_turret")],
        ["cannon_barrel"] = [PartLayer.Along("cannon_barrel")],
    });

    /// <summary>
    /// An enemy soldier of the enemy soldier rig: <paramref name="look"/>'s parts with
    /// <paramref name="gun"/> in the gun slot and the knife in the melee slot; <paramref name="radius"/>
    /// bounds it (the paratrooper's canopy reaches far above his head).
    /// </summary>
    public static RigLook EnemySoldier(SoldierLook look, GunKind gun, float radius = 1.6f) =>
        new(ArtNames.LookName(look), EnemySoldierParts, radius, new Dictionary<string, string>
        {
            ["gun"] = ArtNames.Gun(gun),
            ["melee"] = ArtNames.MeleeWeapon(MeleeKind.Knife),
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

    /// <summary>The cannon tank: its parts are painted in the tank's folder, so the tank's skins fit it.</summary>
    public static RigLook CannonTank { get; } = new(ArtNames.TankLook, CannonTankParts, 4f);

    public static RigLook Spider { get; } = new(ArtNames.SpiderLook, SpiderParts, 1f);

    public static RigLook Ape { get; } = new(ArtNames.ApeLook, ApeParts, 2.2f);

    public static RigLook Bomber { get; } = new(ArtNames.BomberLook, BomberParts, 2.2f);

    public static RigLook Helicopter { get; } = new(ArtNames.HelicopterLook, HelicopterParts, 2.6f);
}

using System.Collections.Immutable;

namespace Zidir.Art;

/// <summary>
/// The names in the hero's rig, data/anim/zidir.json, as the hero's template sets them: its
/// animations by track, its events, the bones that carry the weapons and the slash, and the layers
/// the weapon in hand replaces.
/// </summary>
public static class HeroRig
{
    public const string Path = "anim/zidir";

    // Tracks.
    public const int TrackBody = 0;
    public const int TrackUpperBody = 1;
    public const int TrackAim = 2;
    public const int TrackLookDown = 3;

    // Track 0: the body (a shot while standing plays here too).
    public const string IdleRifle = "idleRifle";
    public const string IdlePistol = "idlePistol";
    public const string Move = "move";
    public const string Crouch = "crouch";
    public const string Jump = "jump";
    public const string FallBackward = "fallBackward";
    public const string Victory = "victory";
    public const string IdleInJet = "idleInJet";
    public const string Parachute = "parachute";

    /// <summary>The deaths, one picked at random.</summary>
    public static ImmutableArray<string> DieAnimationNames { get; } = ["die", "dieForward"];

    // Track 1: the upper body.
    public const string ShootRifle = "shootRifle";
    public const string ShootPistol = "shootPistol";
    public const string Knife = "knife";
    public const string Pan = "pan";
    public const string Guitar = "guitar";
    public const string ThrowGrenade = "throwGrenade";

    // Track 2: the aim pose of each grip.
    public const string AimRifle = "aimRifle";
    public const string AimPistol = "aimPistol";

    // Track 3.
    public const string LookDown = "lookDown";

    // Events.
    public const string EventFootstep = "footstep";
    public const string EventMeleeAttack = "meleeAttack";
    public const string EventThrowGrenade = "throwGrenade";

    // Bones.
    public const string EquipGunBone = "gun";
    public const string EquipMeleeWeaponBone = "meleeWeapon";
    public const string EffectWindBone = "effectWind";

    /// <summary>The layer showing the gun (the rifle unless replaced).</summary>
    public const string GunLayer = "gun";

    /// <summary>The layer showing the melee weapon during a strike (the knife unless replaced).</summary>
    public const string MeleeLayer = "melee";
}

/// <summary>The names in the melee swoosh's rig, data/anim/windblade.json.</summary>
public static class WindBladeRig
{
    public const string Path = "anim/windblade";

    /// <summary>The slash, played once on track 0; the rig shows nothing at rest.</summary>
    public const string AnimAttack = "attack";

    public const string SlashAttachment = "slash";
}

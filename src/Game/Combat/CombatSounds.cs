using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Combat;

/// <summary>
/// The clips the hero and his melee weapons play, synthesised on first use: pickups, the weapon
/// change, the low-hit-point alarm, the revive, the kill stings and the three strikes.
/// </summary>
public static class CombatSounds
{
    public const string GetItemDrop = "sfx_get_item_drop";
    public const string MoveUnderWater = "sfx_move_under_water";
    public const string Revive = "sfx_revive";
    public const string ChangeWeapon = "sfx_change_weapon";
    public const string LowHp = "sfx_low_hp";
    public const string KnifeKill = "sfx_knife_kill";
    public const string GrenadeKill = "sfx_grenade_kill";
    public const string KnifeStrike = "sfx_knife";
    public const string PanStrike = "sfx_pan";
    public const string GuitarStrike = "sfx_guitar";

    static readonly ClipTable Clips = new(
    [
        (GetItemDrop, AudioPresets.Coin),
        (MoveUnderWater, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.5f, 400f, 900f, lowPass: 800f)),
        (Revive, name => ShooterSounds.Notes(name, Waveform.Sine, 0.08f, 523f, 659f, 784f, 1047f, 1319f)),
        (ChangeWeapon, AudioPresets.Reload),
        (LowHp, name => ShooterSounds.Notes(name, Waveform.Sine, 0.25f, 220f, 0f, 220f, 0f)),
        (KnifeKill, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.18f, 5200f, 1800f, lowPass: 6000f)),
        (GrenadeKill, name => ShooterSounds.Notes(name, Waveform.Square, 0.06f, 392f, 523f, 784f)),
        (KnifeStrike, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.15f, 2500f, 7000f, lowPass: 7500f)),
        (PanStrike, name => ShooterSounds.Notes(name, Waveform.Triangle, 0.1f, 1240f, 1860f)),
        (GuitarStrike, name => ShooterSounds.Notes(name, Waveform.Saw, 0.05f, 196f, 247f, 294f, 392f)),
    ]);

    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;
}

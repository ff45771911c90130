using System.Collections.Immutable;

namespace Zidir.GunSim;

/// <summary>One step of a shot's effects, run in the order a kind lists them.</summary>
public enum ShotEffect
{
    /// <summary>The kind's effect (<see cref="Weapon.Fire"/>): the muzzle pulse, a flame, a blast.</summary>
    Fire,

    /// <summary>The kind's projectile (<see cref="Weapon.CreateBullet"/>): a bullet and smoke, or the beam.</summary>
    Bullet,

    /// <summary>The camera torch blinks, when the option is on and a torch is held.</summary>
    Torch,
}

/// <summary>What the ammunition display does after a shot.</summary>
public enum AmmoDisplay
{
    /// <summary>Nothing: the display keeps what it showed.</summary>
    None,

    /// <summary>The display shows the count in its current form (<see cref="IGunView.UpdateBullet"/>).</summary>
    Count,

    /// <summary>The counter's text only, "x" and the count (<see cref="IGunView.UpdateBulletText"/>).</summary>
    CounterText,
}

/// <summary>
/// Which steps of the one shot sequence (<see cref="Weapon.Shoot"/>) a weapon kind takes. The
/// sequence: spend a bullet (nothing at all on an empty magazine), recoil, the shot's clip, a
/// haptic pulse, the effects in the kind's order, the white screen flash, the ammunition display,
/// then the empty magazine's refill or prompt. The clip always plays.
/// </summary>
public sealed record ShotSteps
{
    /// <summary>Spends a bullet, fires nothing on an empty magazine, and handles the magazine running dry.</summary>
    public bool SpendsBullet { get; init; } = true;

    public bool Recoil { get; init; } = true;

    public bool Haptics { get; init; } = true;

    /// <summary>The effect steps, in order.</summary>
    public ImmutableArray<ShotEffect> Effects { get; init; } = [ShotEffect.Fire];

    /// <summary>The effect steps run only while the player's visual effects are on.</summary>
    public bool EffectsNeedOption { get; init; }

    public bool ScreenFlash { get; init; } = true;

    public AmmoDisplay Display { get; init; } = AmmoDisplay.Count;

    /// <summary>An emptying shot without infinite ammunition shows the reload hint.</summary>
    public bool ReloadHint { get; init; } = true;

    /// <summary>The base shot (a plain weapon and the explosives): the kind's effect between the pulse and the flash.</summary>
    public static readonly ShotSteps Plain = new();

    /// <summary>The firearms: bullet and smoke, then the torch, then the muzzle pulse; never the reload hint.</summary>
    public static readonly ShotSteps Gun = new()
    {
        Effects = [ShotEffect.Bullet, ShotEffect.Torch, ShotEffect.Fire],
        ReloadHint = false,
    };

    /// <summary>The beam: fires without end (no bullet spent), no torch, flash or display.</summary>
    public static readonly ShotSteps Beam = new()
    {
        SpendsBullet = false,
        Effects = [ShotEffect.Bullet],
        ScreenFlash = false,
        Display = AmmoDisplay.None,
    };

    /// <summary>The flame thrower: with effects on the flame, then bullet and smoke; no recoil, pulse, torch or flash; the counter.</summary>
    public static readonly ShotSteps Flame = new()
    {
        Recoil = false,
        Haptics = false,
        Effects = [ShotEffect.Fire, ShotEffect.Bullet],
        EffectsNeedOption = true,
        ScreenFlash = false,
        Display = AmmoDisplay.CounterText,
        ReloadHint = false,
    };
}

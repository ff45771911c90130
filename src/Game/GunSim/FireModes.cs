using System.Collections.Immutable;
using Zidir.App.Framework;

namespace Zidir.GunSim;

/// <summary>What the player passes to the weapon: a click of the fire button, the button held, a shake.</summary>
public enum FireInput
{
    Click = 0,
    Press = 1,
    Shake = 2,
}

/// <summary>What the weapon is asked to do.</summary>
public enum FireAction
{
    None = 0,
    /// <summary>One shot, no rate limit.</summary>
    Shoot = 1,
    /// <summary>A burst of <see cref="GunConfig.burstBullet"/> shots.</summary>
    Brust = 2,
    /// <summary>A shot when the fire rate allows.</summary>
    FastShoot = 3,
}

/// <summary>The fire-mode table: which input fires in which mode, and how.</summary>
public static class FireModes
{
    // Rows by ShootType, columns by FireInput.
    static readonly ImmutableArray<ImmutableArray<FireAction>> Table =
    [
        /* Single */ [FireAction.Shoot, FireAction.None, FireAction.None],
        /* Burst  */ [FireAction.Brust, FireAction.None, FireAction.None],
        /* Auto   */ [FireAction.None, FireAction.FastShoot, FireAction.None],
        /* Shake  */ [FireAction.None, FireAction.None, FireAction.FastShoot],
    ];

    public static FireAction For(ShootType mode, FireInput input)
    {
        int m = (int)mode, i = (int)input;
        return m >= 0 && m < Table.Length && i >= 0 && i < Table[m].Length ? Table[m][i] : FireAction.None;
    }

    /// <summary>
    /// The rate limit of automatic and shake shots: true (and the stamp moves to <paramref name="now"/>)
    /// when at least <paramref name="fireRate"/> seconds passed since <paramref name="cachedShootTime"/>.
    /// </summary>
    public static bool RateAllows(float fireRate, ref float cachedShootTime, float now)
    {
        if (fireRate > now - cachedShootTime) return false;
        cachedShootTime = now;
        return true;
    }
}

using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The Tesla gun (id 106), a special gun of limited ammunition: while the shoot button is held it
/// throws a lightning bolt (<see cref="Tesla"/>) that chains from a struck enemy to more. It
/// follows the shoot button itself; the holder's attack calls do nothing.
/// </summary>
public sealed class GunTesla : BaseBeamGun
{
    public Transform? teslaPoint;
    public Template? teslaPrefab;
    public Tesla? tesla;

    public SO_GunTeslaStats? TeslaStats => baseStats as SO_GunTeslaStats;

    /// <summary>Seconds between damage ticks.</summary>
    public float TimeApplyDamage => TeslaStats?.TimeApplyDamage ?? 0f;

    /// <summary>How many more enemies a bolt may chain to (at most the three chain beams).</summary>
    public int NumberEnemyChain => TeslaStats?.NumberEnemyChain ?? 0;

    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunTeslaStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_TESLA, level);

    protected override void MakeBeam()
    {
        tesla = MakeHidden<Tesla>(teslaPrefab, teslaPoint, beam => beam.gun = this);
    }

    protected override void SetBeam(bool isActive) => ActiveTesla(isActive);

    protected override void PutOutBeam()
    {
        if (tesla != null && tesla.IsAlive) tesla.Active(false);
    }

    /// <summary>
    /// Switches the beam while the gun is in play. Switching it on with no ammunition left keeps
    /// it as it is, sets the count to 0 and posts <c>OutOfAmmo</c>.
    /// </summary>
    public void ActiveTesla(bool isActive)
    {
        if (!IsAlive || !gameObject.activeInHierarchy) return;
        if (isActive && RefusedForNoAmmo()) return;
        tesla?.Active(isActive);
    }
}

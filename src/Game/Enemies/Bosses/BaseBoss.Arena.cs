using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The points a boss trigger hands its boss before <c>Active</c>, for a creator that has no
/// trigger of its own (the BattleTest scene): each boss takes the ones its fight needs in
/// <see cref="BaseBoss.SetUpFight"/>.
/// </summary>
public sealed class BossArena
{
    /// <summary>The boss's home point (not used by the venom boss).</summary>
    public Vector2 basePosition;
    /// <summary>Where the monkey's minions appear and the span of their stand points.</summary>
    public Vector2 minionSpawnPoint, minionMostLeftPoint, minionMostRightPoint;
    /// <summary>Where the professor's minion waves enter.</summary>
    public Vector2 minionSpawnLeftPoint, minionSpawnRightPoint;
    /// <summary>The venom laser's far (smaller x) and near limits on the ground.</summary>
    public Transform? furthestLaserPoint, nearestLaserPoint;
}

public abstract partial class BaseBoss
{
    /// <summary>
    /// The boss's own set-up from a boss trigger's points, before <c>Active</c>: the monkey's
    /// <c>SetPoints</c>, the professor's <c>SetPointSpawnMinion</c>, the venom boss's fade-in and
    /// laser points. Nothing for a boss that needs only its base position.
    /// </summary>
    public virtual void SetUpFight(BossArena arena) { }
}

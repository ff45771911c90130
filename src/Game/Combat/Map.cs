using Zidir.Engine.Core;

namespace Zidir.Combat;

/// <summary>
/// A campaign stage's map as the battle sees it: the stage's id, the hero's start and the stage's
/// end. The stages' level object derives from it; the battle reads nothing more of a map.
/// </summary>
public class BattleMap : Component
{
    /// <summary>The id of the stage being played, such as "2.7".</summary>
    public string stageNameId = "";
    public Transform? playerSpawnPoint;
    public Transform? mapEndPoint;

    /// <summary>
    /// How far along the stage <paramref name="x"/> lies, clamped to 0..1: 0 at the spawn point, 1
    /// at the end point (1 past a map without length, else 0; 0 without both points).
    /// </summary>
    public float GetProgress(float x)
    {
        if (playerSpawnPoint == null || mapEndPoint == null) return 0f;
        float spawnX = playerSpawnPoint.position.X, endX = mapEndPoint.position.X;
        if (endX == spawnX) return x >= endX ? 1f : 0f;
        return Math.Clamp((x - spawnX) / (endX - spawnX), 0f, 1f);
    }
}

/// <summary>A survival run's map as the battle sees it.</summary>
public class MapSurvival : Component
{
}

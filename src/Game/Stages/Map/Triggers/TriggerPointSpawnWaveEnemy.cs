using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>A burst of enemies around a point when the hero passes.</summary>
public class TriggerPointSpawnWaveEnemy : Component
{
    public int totalEnemies = 10;
    public int minLevel = 1;
    public int maxLevel = 3;
    public Transform? spawnPointCenter;
    public BaseEnemy[] enemyPrefabs = [];
    public BoxCollider2D? col;
}

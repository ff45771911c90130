using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>A helicopter fight inside walls that stay up until its helicopters are dead.</summary>
public class TriggerPointHelicopter : Component
{
    public EnemyHelicopter? helicopterPrefabs;
    public Collider2D? wallStart;
    public Collider2D? wallEnd;
    public int levelInNormal = 1;
    public bool isFinalBoss;
    public BoxCollider2D? sensor;
    public readonly Dictionary<GameObject, EnemyHelicopter> activeUnits = [];
}

using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>An air raid: one bomber from the screen's left or right when the hero passes.</summary>
public class TriggerPointBomber : Component
{
    public EnemyBomber? bomberPrefab;
    public int levelInNormal = 1;
    public bool isFromLeft;
    public BoxCollider2D? sensor;
}

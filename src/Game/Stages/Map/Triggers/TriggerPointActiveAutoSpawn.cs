using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>Switches the campaign's side spawning on or off when the hero passes.</summary>
public class TriggerPointActiveAutoSpawn : Component
{
    public bool isActiveAutoSpawn = true;
    public BoxCollider2D? sensor;
}

using Zidir.Engine.Core;

namespace Zidir.Stages.Map.Triggers;

public enum WaypointAction
{
    Move = 0,
    Camp = 1,
    Jump = 2,
    Crouch = 3,
    CrouchMoveForward = 4,
    JumpForward = 5,
}

/// <summary>A path marker; it carries data only.</summary>
public class Waypoint : Component
{
    public WaypointAction action;
}

using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>A one-way camera lock: shows and hides scenery and stops the camera scrolling back left of a point.</summary>
public class TriggerLockType2 : Component
{
    public Collider2D? col;
    public GameObject[] objShow = [];
    public GameObject[] objHide = [];
    public Transform? cameraMarginPoint;
}

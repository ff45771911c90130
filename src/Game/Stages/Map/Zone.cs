using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map;

/// <summary>One zone of a level: two walls that hold the hero and the camera while it is locked, and what shows when it clears.</summary>
public class Zone : Component
{
    public int id;
    public bool isFinalZone;
    public bool isLockWallEndWhenClear;
    public Collider2D? wallStart;
    public CameraLockDirection wallStartLockDir;
    public Collider2D? wallEnd;
    public CameraLockDirection wallEndLockDir = CameraLockDirection.Right;
    public GameObject[] objectAppearWhenClear = [];

    public void Lock() { }

    public void SetCameraMargin() { }

    public void ShowObjects(bool isShow) { }
}

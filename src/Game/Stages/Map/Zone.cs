using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation.Events;

namespace Zidir.Stages.Map;

/// <summary>
/// One zone of a level: two walls that hold the hero and the camera while it is locked, and what
/// shows when it clears. Made with both walls down and its clear objects hidden; the map locks it
/// and clears it, and the camera's <c>ClearZone</c> after the pan takes its end wall down.
/// </summary>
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

    protected override void Awake()
    {
        SetWall(wallStart, false);
        SetWall(wallEnd, false);
        ShowObjects(false);
    }

    protected override void Start() => this.Listen<int>(EventID.ClearZone, (_, zoneId) => OnClearZone(zoneId));

    /// <summary>Both walls up and the camera held between them.</summary>
    public void Lock()
    {
        SetWall(wallStart, true);
        SetWall(wallEnd, true);
        SetCameraMargin();
    }

    /// <summary>
    /// Holds the camera between the walls when they face each other (start wall on the left and
    /// end wall on the right, or the other way round); any other pair leaves the bounds alone.
    /// </summary>
    public void SetCameraMargin()
    {
        if (wallStart == null || wallEnd == null) return;
        float start = wallStart.transform.position.X, end = wallEnd.transform.position.X;
        CameraFollow camera = CameraFollow.Instance;
        if (wallStartLockDir == CameraLockDirection.Left && wallEndLockDir == CameraLockDirection.Right)
        {
            camera.SetMarginLeft(start);
            camera.SetMarginRight(end);
        }
        else if (wallStartLockDir == CameraLockDirection.Right && wallEndLockDir == CameraLockDirection.Left)
        {
            camera.SetMarginRight(start);
            camera.SetMarginLeft(end);
        }
    }

    public void ShowObjects(bool isShow)
    {
        foreach (GameObject obj in objectAppearWhenClear)
            if (obj != null) obj.SetActive(isShow);
    }

    /// <summary>Puts the end wall up or takes it down.</summary>
    public void SetWallEnd(bool isOn) => SetWall(wallEnd, isOn);

    void OnClearZone(int zoneId)
    {
        if (zoneId == id && !isFinalZone) SetWallEnd(false);
    }

    static void SetWall(Collider2D? wall, bool isOn)
    {
        if (wall != null) wall.gameObject.SetActive(isOn);
    }
}

namespace Zidir.Combat.Camera;

/// <summary>A mark a map places where the view locks; it carries nothing (the map writes the camera's margins itself).</summary>
public sealed record CameraLockPoint;

/// <summary>The side a zone locks the view on; the zone's own setting, which the camera does not read.</summary>
public enum CameraLockDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}

using Zidir.Engine.Core;

namespace Zidir.Combat.Camera;

/// <summary>
/// A helicopter as the camera's patrol cycle moves it: its place in the cycle, which
/// <see cref="CameraFollow.GetNextDestination"/> advances. The enemy helicopter implements it.
/// </summary>
public interface IEnemyHelicopter
{
    /// <summary>The index of the patrol point the helicopter flies to; 0 when it is renewed.</summary>
    int indexMove { get; set; }
}

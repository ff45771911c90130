using Zidir.Engine.Core;

namespace Zidir.Combat.Camera;

/// <summary>
/// The hero as the gameplay camera sees him, answered by the battle root: the camera reads his
/// transform when it resets to the player and when a zone pan starts. The battle root hands itself
/// to <see cref="CameraFollow.player"/>; until it does, <see cref="CameraPlayer.None"/> answers and
/// the camera uses its own target.
/// </summary>
public interface ICameraPlayer
{
    /// <summary>The hero's transform, or null while there is no live hero.</summary>
    Transform? PlayerTransform { get; }
}

/// <summary>The stand-ins for <see cref="ICameraPlayer"/>.</summary>
public static class CameraPlayer
{
    /// <summary>No battle root: there is no hero to report, so the camera falls back on its target.</summary>
    public static ICameraPlayer None { get; } = new NoPlayer();

    sealed class NoPlayer : ICameraPlayer
    {
        public Transform? PlayerTransform => null;
    }
}

/// <summary>
/// A helicopter as the camera's patrol cycle moves it: its place in the cycle, which
/// <see cref="CameraFollow.GetNextDestination"/> advances. The enemy helicopter implements it.
/// </summary>
public interface IEnemyHelicopter
{
    /// <summary>The index of the patrol point the helicopter flies to; 0 when it is renewed.</summary>
    int indexMove { get; set; }
}

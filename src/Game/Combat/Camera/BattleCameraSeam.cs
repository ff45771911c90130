using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Combat.Camera;

/// <summary>
/// What the battle root and the units ask of the gameplay camera and its slow motion: whom to
/// follow, where the screen's edges lie, its shake, the helicopters' patrol, and whether a slow
/// motion is showing. The gameplay camera implements this and installs itself in
/// <see cref="BattleCameraSeam.Current"/>; the battle reaches the camera only through it (a test
/// puts its recording camera there), never by casting it to the class behind it.
/// </summary>
public interface IBattleCamera
{
    /// <summary>Makes <paramref name="target"/> the transform the camera follows.</summary>
    void SetTarget(Transform target);

    /// <summary>The x of the left edge marker.</summary>
    float LeftEdgeX { get; }

    /// <summary>The x of the right edge marker.</summary>
    float RightEdgeX { get; }

    /// <summary>The y of the top edge marker.</summary>
    float TopEdgeY { get; }

    /// <summary>The y of the bottom edge marker.</summary>
    float BottomEdgeY { get; }

    /// <summary>
    /// Starts a shake of <paramref name="amount"/> that falls evenly to 0 over
    /// <paramref name="duration"/> seconds of game time, in place of a running one.
    /// </summary>
    void AddShake(float amount, float duration);

    /// <summary>
    /// Advances <paramref name="helicopter"/> to its next patrol point and gives that point; false
    /// (and the helicopter left as it is) where there is no patrol to follow.
    /// </summary>
    bool TryGetNextDestination(IEnemyHelicopter helicopter, out Vector2 destination);

    /// <summary>True while the camera's slow motion shows.</summary>
    bool IsSlowMotionShowing { get; }

    /// <summary>
    /// Shows the camera's slow motion for <paramref name="duration"/> seconds of real time, then runs
    /// <paramref name="endCallback"/> (when given).
    /// </summary>
    void ShowSlowMotion(float duration, Action? endCallback);

    /// <summary>The grey-scale look asked for on the hero's death and taken off at his renewal.</summary>
    void SetGrayScaleEffect(bool isActive);

    /// <summary>Follows the hero again at the campaign size (after a revive).</summary>
    void ResetCameraToPlayer();
}

/// <summary>The gameplay camera as the battle root and the units reach it.</summary>
public static class BattleCameraSeam
{
    /// <summary>
    /// The stand-in used while no gameplay camera exists: it follows nothing, its edges lie at
    /// infinity (nothing is out of screen), it neither shakes nor leads a patrol, and no slow
    /// motion shows.
    /// </summary>
    public static IBattleCamera StandIn { get; } = new NoCamera();

    static readonly HostSlot<IBattleCamera> current = new(static () => StandIn);

    /// <summary>The gameplay camera of the current host; the stand-in until one installs itself.</summary>
    public static IBattleCamera Current { get => current.Value; set => current.Value = value ?? StandIn; }

    sealed class NoCamera : IBattleCamera
    {
        public void SetTarget(Transform target) { }
        public float LeftEdgeX => float.NegativeInfinity;
        public float RightEdgeX => float.PositiveInfinity;
        public float TopEdgeY => float.PositiveInfinity;
        public float BottomEdgeY => float.NegativeInfinity;
        public void AddShake(float amount, float duration) { }
        public bool TryGetNextDestination(IEnemyHelicopter helicopter, out Vector2 destination)
        {
            destination = default;
            return false;
        }
        public bool IsSlowMotionShowing => false;
        // No camera, no slow motion: what follows it happens at once.
        public void ShowSlowMotion(float duration, Action? endCallback) => endCallback?.Invoke();
        public void SetGrayScaleEffect(bool isActive) { }
        public void ResetCameraToPlayer() { }
    }
}

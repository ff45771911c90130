using Zidir.Engine.Core;

namespace Zidir.Combat.Camera;

/// <summary>
/// Plays the game at a fifth of its speed for a while and then calls back once (deaths of the
/// hero, of bosses and of a map's last enemy). It sits on the gameplay camera's object; others
/// reach it through <see cref="CameraFollow.slowMotion"/>. While it shows, the physics step
/// follows the time scale so physics keeps 50 steps per second of real time, and the timer counts
/// game time five times over, which is real time at the slow scale. A pause (time scale 0)
/// stops the timer; the slow motion goes on after it.
/// </summary>
public sealed class SlowMotion : Component
{
    /// <summary>The time scale while slow motion shows.</summary>
    public const float SlowTimeScale = 0.2f;

    /// <summary>The physics step at time scale 1.</summary>
    public const float NormalFixedStep = 0.02f;

    /// <summary>Game seconds count this many times over: real seconds at <see cref="SlowTimeScale"/>.</summary>
    const float TimerRate = 5f;

    Action? endSlowMotionCallback;
    float duration;
    float timer;

    /// <summary>True while slow motion runs.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>
    /// Starts (or restarts) slow motion for <paramref name="duration"/> seconds, counted as
    /// described above, with <paramref name="endCallback"/> to run when it ends; a pending callback
    /// is replaced and never runs. Sets the time scale to 0.2 at once.
    /// </summary>
    public void Show(float duration, Action? endCallback)
    {
        endSlowMotionCallback = endCallback;
        IsShowing = true;
        this.duration = duration;
        timer = 0f;
        Time.timeScale = SlowTimeScale;
    }

    /// <summary>Points the camera back at the player.</summary>
    public void Reset()
    {
        CameraFollow? camera = gameObject.GetComponent<CameraFollow>() ?? (CameraFollow.Exists ? CameraFollow.Instance : null);
        camera?.ResetCameraToPlayer();
    }

    protected override void LateUpdate()
    {
        if (!IsShowing) return;
        Time.fixedDeltaTime = Time.timeScale * NormalFixedStep;
        timer += Time.deltaTime * TimerRate;
        if (timer >= duration) End();
    }

    void End()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = NormalFixedStep;
        IsShowing = false;
        // Taken before it runs: a slow motion started inside the callback keeps its own.
        Action? callback = endSlowMotionCallback;
        endSlowMotionCallback = null;
        callback?.Invoke();
    }
}

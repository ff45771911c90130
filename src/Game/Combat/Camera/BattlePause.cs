using Zidir.Engine.Core;

namespace Zidir.Combat.Camera;

/// <summary>
/// The time scale of a battle's pause and resume, which the mode controllers' <c>PauseGame</c> and
/// <c>ResumeGame</c> apply. A pause holds the time scale at 0 even while slow motion shows (nothing
/// puts it back to 0.2 while the pause lasts); the resume brings back the slow scale, with its
/// physics step, while slow motion still shows, else normal speed.
/// </summary>
public static class BattlePause
{
    /// <summary>Stops game time.</summary>
    public static void PauseGame() => Time.timeScale = 0f;

    /// <summary>Restarts game time: 0.2 while <paramref name="slowMotion"/> shows, else 1.</summary>
    public static void ResumeGame(SlowMotion? slowMotion) => ResumeGame(slowMotion is { IsAlive: true, IsShowing: true });

    /// <summary>Restarts game time: 0.2 (with its physics step) while a slow motion shows, else 1.</summary>
    public static void ResumeGame(bool slowMotionShowing)
    {
        if (slowMotionShowing)
        {
            Time.timeScale = SlowMotion.SlowTimeScale;
            Time.fixedDeltaTime = SlowMotion.SlowTimeScale * SlowMotion.NormalFixedStep;
        }
        else
        {
            Time.timeScale = 1f;
        }
    }
}

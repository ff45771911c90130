using Zidir.Engine.Core;
using Zidir.Foundation.Events;

namespace Zidir.Scenes;

/// <summary>
/// Hears the end of the battle scene's run (<see cref="EventID.GameEnd"/>, whose handlers open
/// the result screen) and reports it to <see cref="RunRequest"/>; a scene left before its run
/// ended reports another end. With <see cref="RunRequest.Autoplay"/> it asks the process to quit
/// one frame after the end, once the result screen has shown.
/// </summary>
public sealed class RunOutcomeWatch : Component
{
    protected override void Start() => this.Listen<bool>(EventID.GameEnd, (_, isWin) => End(isWin ? RunOutcome.Won : RunOutcome.OtherEnd));

    /// <summary>Reports <paramref name="outcome"/> and, with a bot playing, quits after the frame.</summary>
    public void End(RunOutcome outcome)
    {
        RunRequest.Report(outcome);
        if (RunRequest.Autoplay && isActiveAndEnabled) StartRoutine(QuitAfterFrame());
    }

    IEnumerator<Wait> QuitAfterFrame()
    {
        yield return Wait.NextFrame;
        EngineHost.Current.Quit();
    }

    protected override void OnDestroy()
    {
        // Left through the scene fader (the pause popup's home button) without a result.
        EngineHost host = EngineHost.Current;
        if (!host.Scenes.IsUnloading) return;
        RunRequest.Report(RunOutcome.OtherEnd);
        if (RunRequest.Autoplay) host.Quit();
    }
}

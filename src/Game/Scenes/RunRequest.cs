using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Scenes;

/// <summary>How a run of the battle scene ended, as the process's exit reads it.</summary>
public enum RunOutcome
{
    /// <summary>No run has ended (yet).</summary>
    None,
    /// <summary>The run ended as a win (its result screen shows).</summary>
    Won,
    /// <summary>The run ended otherwise: a loss, a stage that could not be built, a scene left mid-run.</summary>
    OtherEnd,
}

/// <summary>
/// What the command line asks of the battle scene (the difficulty of the progress stage, a bot
/// playing) and how the run ended; per host. With <see cref="Autoplay"/> the process quits once
/// the run has ended and its result screen has shown for a frame.
/// </summary>
public static class RunRequest
{
    sealed class State
    {
        public bool autoplay;
        public Difficulty? difficulty;
        public RunOutcome outcome;
    }

    static readonly HostSlot<State> state = new(static () => new State());

    /// <summary>A bot plays, and the process ends when the run does.</summary>
    public static bool Autoplay { get => state.Value.autoplay; set => state.Value.autoplay = value; }

    /// <summary>The difficulty of the progress stage played when no stage is chosen (Normal when unset).</summary>
    public static Difficulty? Difficulty { get => state.Value.difficulty; set => state.Value.difficulty = value; }

    public static RunOutcome Outcome => state.Value.outcome;

    /// <summary>Notes how the run ended; the first end counts, a later one is ignored.</summary>
    public static void Report(RunOutcome outcome)
    {
        if (outcome == RunOutcome.None || state.Value.outcome != RunOutcome.None) return;
        state.Value.outcome = outcome;
        Log.Info(FormattableString.Invariant($"The run ended: {outcome}, after {Time.time:0.0} s of game time."));
    }

    /// <summary>
    /// The exit code of a run with <see cref="Autoplay"/>: 1 after an exception, 0 for a win,
    /// 2 for any other end, 3 when the frames ran out before the run ended.
    /// </summary>
    public static int ExitCode(int exceptions, RunOutcome outcome) =>
        exceptions > 0 ? 1 : outcome switch
        {
            RunOutcome.Won => 0,
            RunOutcome.OtherEnd => 2,
            _ => 3,
        };
}

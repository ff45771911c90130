using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Menus.Hud;

/// <summary>
/// The combo counter's clips, synthesised on first use: one bright chime per streak length from 1
/// to <see cref="Steps"/>, each a step higher than the one before, and a fanfare for longer streaks.
/// </summary>
public static class ComboSounds
{
    public const string Max = "sfx_combo_kill_max";

    /// <summary>The streak lengths with a chime of their own.</summary>
    public const int Steps = 5;

    public static string Step(int streak) => $"sfx_combo_kill_{streak}";

    static readonly ClipTable Clips = new(
    [
        (Step(1), name => ShooterSounds.Notes(name, Waveform.Square, 0.06f, 523f, 659f)),
        (Step(2), name => ShooterSounds.Notes(name, Waveform.Square, 0.06f, 587f, 740f)),
        (Step(3), name => ShooterSounds.Notes(name, Waveform.Square, 0.06f, 659f, 831f, 988f)),
        (Step(4), name => ShooterSounds.Notes(name, Waveform.Square, 0.06f, 784f, 988f, 1175f)),
        (Step(5), name => ShooterSounds.Notes(name, Waveform.Square, 0.06f, 880f, 1109f, 1319f, 1760f)),
        (Max, name => ShooterSounds.Notes(name, Waveform.Saw, 0.07f, 1047f, 1319f, 1568f, 2093f, 1568f, 2093f)),
    ]);

    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public static AudioClip? Get(string name) => Clips.Get(name);

    public static IReadOnlyList<string> Names => Clips.Names;

    /// <summary>The chimes for streaks of 1 to <see cref="Steps"/>, in order.</summary>
    public static AudioClip?[] StepClips()
    {
        var clips = new AudioClip?[Steps];
        for (int i = 0; i < Steps; i++) clips[i] = Get(Step(i + 1));
        return clips;
    }
}

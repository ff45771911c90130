using System.Globalization;
using Zidir.Foundation;

namespace Zidir;

/// <summary>The command line of the game: which host, how long, where to start, what to play.</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Scene { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>The campaign stage to play (with the "GamePlay" scene only); checked against the stage table once it is read.</summary>
    public string? Stage { get; private set; }
    public Difficulty? Difficulty { get; private set; }
    /// <summary>A bot plays the run, and the process ends with the run's outcome.</summary>
    public bool Autoplay { get; private set; }
    /// <summary>The test profile of data/ written into the data folder before the records load.</summary>
    public string? Profile { get; private set; }

    /// <summary>The variable that names the data folder; <c>--profile</c> writes only into a folder named by it.</summary>
    public const string DataFolderVariable = "ZIDIR_DATA_DIR";

    /// <summary>The scene the stage flags belong to.</summary>
    public const string StageScene = StaticValue.SCENE_GAME_PLAY;

    public const string Usage =
        "usage: Zidir [--headless] [--frames N] [--scene NAME] [--screenshot FILE.png]\n" +
        "             [--scene GamePlay [--stage ID] [--difficulty Normal|Hard|Crazy] [--autoplay]]\n" +
        "             [--profile NAME]   (only with ZIDIR_DATA_DIR set)";

    /// <summary>
    /// Reads the arguments; on a bad one returns null and says why in <paramref name="error"/>.
    /// <paramref name="environment"/> reads a variable (the process's own when null).
    /// </summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, out string? f) || !int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    {
                        error = "--frames needs a whole number of frames above 0.";
                        return null;
                    }
                    o.Frames = n;
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out string? s))
                    {
                        error = "--scene needs a scene name.";
                        return null;
                    }
                    o.Scene = s;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out string? p))
                    {
                        error = "--screenshot needs a file name.";
                        return null;
                    }
                    o.ScreenshotPath = p;
                    break;
                case "--stage":
                    if (!TryValue(args, ref i, out string? id))
                    {
                        error = "--stage needs a stage id such as 1.1.";
                        return null;
                    }
                    o.Stage = id;
                    break;
                case "--difficulty":
                    if (!TryValue(args, ref i, out string? d) || !TryDifficulty(d!, out Difficulty difficulty))
                    {
                        error = "--difficulty needs Normal, Hard or Crazy.";
                        return null;
                    }
                    o.Difficulty = difficulty;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--profile":
                    if (!TryValue(args, ref i, out string? name) || !IsProfileName(name!))
                    {
                        error = "--profile needs the name of a test profile of data/Profiles (letters, digits, '.', '-' and '_').";
                        return null;
                    }
                    o.Profile = name;
                    break;
                default:
                    error = $"Unknown argument '{a}'.";
                    return null;
            }
        }
        if (o.Profile != null && string.IsNullOrWhiteSpace(environment(DataFolderVariable)))
        {
            error = $"--profile overwrites the saves of the data folder: it is refused unless {DataFolderVariable} names the folder to write.";
            return null;
        }
        if (o.Headless && o.ScreenshotPath != null)
        {
            error = "--screenshot needs the window; it cannot be used with --headless.";
            return null;
        }
        if ((o.Stage != null || o.Difficulty != null || o.Autoplay) && o.Scene != StageScene)
        {
            error = $"--stage, --difficulty and --autoplay play a campaign stage: they need --scene {StageScene}.";
            return null;
        }
        return o;
    }

    /// <summary>Null when <see cref="Stage"/> is unset or one of <paramref name="stageIds"/>, otherwise why not.</summary>
    public string? CheckStage(IEnumerable<string> stageIds) =>
        Stage == null || stageIds.Contains(Stage, StringComparer.Ordinal) ? null
            : $"--stage {Stage}: there is no such stage in the stage table.";

    static bool TryDifficulty(string text, out Difficulty difficulty)
    {
        foreach (Difficulty d in Enum.GetValues<Difficulty>())
        {
            if (!string.Equals(d.ToString(), text, StringComparison.OrdinalIgnoreCase)) continue;
            difficulty = d;
            return true;
        }
        difficulty = default;
        return false;
    }

    // A file name under data/Profiles, never a path.
    static bool IsProfileName(string name) =>
        name.Length is > 0 and <= 64 && name[0] != '.' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    static bool TryValue(IReadOnlyList<string> args, ref int i, out string? value)
    {
        value = null;
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return false;
        value = args[++i];
        return true;
    }
}

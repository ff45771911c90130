using System.Globalization;

namespace Zidir;

/// <summary>The command line of the game: which host, how long, where to start.</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Scene { get; private set; }
    public string? ScreenshotPath { get; private set; }

    public const string Usage =
        "usage: Zidir [--headless] [--frames N] [--scene NAME] [--screenshot FILE.png]";

    /// <summary>Reads the arguments; on a bad one returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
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
                default:
                    error = $"Unknown argument '{a}'.";
                    return null;
            }
        }
        if (o.Headless && o.ScreenshotPath != null)
        {
            error = "--screenshot needs the window; it cannot be used with --headless.";
            return null;
        }
        return o;
    }

    static bool TryValue(IReadOnlyList<string> args, ref int i, out string? value)
    {
        value = null;
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return false;
        value = args[++i];
        return true;
    }
}

using Zidir.Engine.Core;

namespace Zidir.Engine.Hosting;

/// <summary>Where a screenshot goes: its folder made when missing, or the reason it cannot be.</summary>
public static class ScreenshotFile
{
    /// <summary>
    /// Makes the folder of <paramref name="path"/> when it is missing. False (logged, naming the file
    /// and the reason) when the path or its folder cannot be used; the run goes on without the shot.
    /// </summary>
    public static bool PrepareFolder(string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not save the screenshot to '{path}': {e.Message}");
            return false;
        }
    }
}

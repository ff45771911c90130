using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Content;

/// <summary>
/// Records what is logged while it lives. Tests run in parallel and share the one logger, so
/// assertions look only at lines that mention something unique to the test (a temp folder, a
/// source name).
/// </summary>
sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel level, string message)> lines = [];

    public LogCapture() => Log.Written += OnWritten;

    public void Dispose() => Log.Written -= OnWritten;

    void OnWritten(LogLevel level, string message)
    {
        lock (lines) lines.Add((level, message));
    }

    public List<string> Lines(LogLevel level, string containing)
    {
        lock (lines)
            return lines.Where(l => l.level == level && l.message.Contains(containing, StringComparison.Ordinal))
                        .Select(l => l.message).ToList();
    }

    public List<string> Errors(string containing) => Lines(LogLevel.Error, containing);
    public List<string> Warnings(string containing) => Lines(LogLevel.Warning, containing);
}

/// <summary>A data folder in the temp directory, removed afterwards.</summary>
sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Parent = Path.Combine(Path.GetTempPath(), "zidir-tests-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Parent, "data");
        Directory.CreateDirectory(Root);
    }

    /// <summary>Holds <see cref="Root"/>; files written here lie outside the data root.</summary>
    public string Parent { get; }
    public string Root { get; }

    public TempDataFolder With(string relativeFile, string text)
    {
        string full = Path.Combine(Root, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public void Dispose()
    {
        try { Directory.Delete(Parent, recursive: true); } catch (IOException) { }
    }
}

using Microsoft.Data.Sqlite;
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Storage;

/// <summary>A fresh folder under the temp directory, deleted on dispose.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zidir-tests", Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string DbPath => System.IO.Path.Combine(Path, "zidir.db");

    /// <summary>A plain connection to the storage file, beside the store under test.</summary>
    public SqliteConnection Raw()
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }
}

/// <summary>Collects log lines whose text mentions <c>filter</c> (tests run in parallel and share the log).</summary>
sealed class LogCapture : IDisposable
{
    readonly string filter;
    readonly List<(LogLevel Level, string Message)> lines = [];

    public LogCapture(string filter)
    {
        this.filter = filter;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (lines) return [.. lines]; }
    }

    void OnWritten(LogLevel level, string message)
    {
        if (!message.Contains(filter, StringComparison.Ordinal)) return;
        lock (lines) lines.Add((level, message));
    }

    public void Dispose() => Log.Written -= OnWritten;
}

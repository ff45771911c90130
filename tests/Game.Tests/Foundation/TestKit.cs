using System.Globalization;
using Zidir.Engine.Core;

namespace Zidir.Game.Tests.Foundation;

/// <summary>
/// Tests that share state of the whole process run here, one at a time and apart from the rest
/// (the game's own class-level state lives on each test's host and needs no such care):
/// - the engine's log and its captures: a test that reads what was logged, or hooks the logger;
/// - <c>Resources.Default</c>: a test that points the shared resource store at a data folder of its own;
/// - <c>Rng.Shared</c>: a test that seeds the shared random numbers;
/// - the sprite caches of <c>GameResourcesUtils</c>, which a test clears to load from its own folder.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "GameState";
}

/// <summary>A component with no behaviour, to own listeners and routines.</summary>
public sealed class Probe : Component;

/// <summary>
/// Records what is logged while it lives. Other tests log in parallel, so assertions look only at
/// lines that mention something unique to the test.
/// </summary>
sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel level, string message)> lines = [];
    readonly EngineHost? onlyHost;

    /// <summary>Captures every line, or with <paramref name="onlyHost"/> only the lines written while that host runs on the thread.</summary>
    public LogCapture(EngineHost? onlyHost = null)
    {
        this.onlyHost = onlyHost;
        Log.Written += OnWritten;
    }

    public void Dispose() => Log.Written -= OnWritten;

    void OnWritten(LogLevel level, string message)
    {
        if (onlyHost != null && !ReferenceEquals(EngineHost.CurrentOrNull, onlyHost)) return;
        lock (lines) lines.Add((level, message));
    }

    public List<string> Lines(LogLevel level, string containing)
    {
        lock (lines)
            return lines.Where(l => l.level == level && l.message.Contains(containing, StringComparison.Ordinal))
                        .Select(l => l.message).ToList();
    }

    public List<string> All(string containing)
    {
        lock (lines)
            return lines.Where(l => l.message.Contains(containing, StringComparison.Ordinal)).Select(l => l.message).ToList();
    }
}

/// <summary>A folder in the temp directory, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zidir-tests-" + Guid.NewGuid().ToString("N"));

    public TempFolder With(string relativeFile, string text)
    {
        string full = System.IO.Path.Combine(Path, relativeFile);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>A connection of the test's own to the user storage file in this folder, beside the store under test.</summary>
    public Microsoft.Data.Sqlite.SqliteConnection StoreFile(bool readOnly = false)
    {
        var c = new Microsoft.Data.Sqlite.SqliteConnection(new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder
        {
            DataSource = System.IO.Path.Combine(Path, Zidir.Engine.Storage.UserStorage.FileName),
            Mode = readOnly ? Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly : Microsoft.Data.Sqlite.SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        c.Open();
        return c;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Runs code under another current culture of this thread and restores the old one.</summary>
sealed class CultureScope : IDisposable
{
    readonly CultureInfo culture, uiCulture;

    public CultureScope(CultureInfo use)
    {
        culture = CultureInfo.CurrentCulture;
        uiCulture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = use;
        CultureInfo.CurrentUICulture = use;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
    }

    /// <summary>
    /// German number formats: decimal comma, dot between thousands. The process runs with invariant
    /// globalization, where "de-DE" cannot be created; then an invariant copy carries de-DE's
    /// number and date formats.
    /// </summary>
    public static CultureInfo German()
    {
        try
        {
            var real = CultureInfo.GetCultureInfo("de-DE");
            if (real.NumberFormat.NumberDecimalSeparator == ",") return real;
        }
        catch (CultureNotFoundException) { }
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.NumberFormat.NumberDecimalSeparator = ",";
        c.NumberFormat.NumberGroupSeparator = ".";
        c.NumberFormat.CurrencyDecimalSeparator = ",";
        c.NumberFormat.CurrencyGroupSeparator = ".";
        c.DateTimeFormat.DateSeparator = ".";
        c.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        c.DateTimeFormat.LongTimePattern = "HH:mm:ss";
        return c;
    }
}

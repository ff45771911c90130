using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Zidir.Engine.Core;
using Zidir.Engine.Storage;
using Zidir.Tests.Shared;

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

/// <summary>Store files built on the spot for the tests of damaged folders.</summary>
static class StoreFixtures
{
    /// <summary>A cleanly closed store in <paramref name="dir"/> holding the player's data: settings and records.</summary>
    public static void PlayerStore(TempFolder dir)
    {
        using var storage = UserStorage.Open(dir.Path);
        storage.Prefs.SetInt("level", 12);
        storage.Prefs.SetString("name", "Zed");
        for (int i = 0; i < 20; i++) storage.Saves.SaveText("slot" + i, "{\"gold\":" + i + ",\"pad\":\"" + new string('p', 300) + "\"}");
        Assert.True(storage.Flush());
    }

    /// <summary>
    /// The valid journal of another player's store, caught while that store was open (as a kill
    /// leaves it): its frames are whole and their checksums right, but they change pages of another
    /// file, so replayed over the player's store they make a database that fails its check.
    /// </summary>
    public static byte[] ForeignJournal()
    {
        using var other = new TempFolder();
        using (var first = UserStorage.Open(other.Path))
            for (int i = 0; i < 60; i++) first.Saves.SaveText("other" + i, new string('o', 900 + i));
        using var storage = UserStorage.Open(other.Path);
        for (int i = 0; i < 60; i += 12) storage.Saves.SaveText("other" + i, new string('n', 1500));
        storage.Prefs.SetInt("level", 99);
        Assert.True(storage.Flush());
        return ReadWhileOpen(other.DbPath + "-wal");
    }

    /// <summary>
    /// The files of the player's store as a kill leaves them: records in the database, later
    /// changes in its own journal, and the journal's index.
    /// </summary>
    public static void CrashedPlayerStore(TempFolder dir)
    {
        using var live = new TempFolder();
        using (var first = UserStorage.Open(live.Path))
            for (int i = 0; i < 200; i++) first.Saves.SaveText("slot" + i, new string('x', 1000 + i));
        using var storage = UserStorage.Open(live.Path);
        storage.Prefs.SetInt("level", 12);
        storage.Saves.SaveText("slot7", "{\"gold\":7}");
        Assert.True(storage.Flush());
        foreach (string part in new[] { "", "-wal", "-shm" })
            File.WriteAllBytes(dir.DbPath + part, ReadWhileOpen(live.DbPath + part));
    }

    /// <summary>A valid journal of a plain SQLite file whose pages are <paramref name="pageSize"/> bytes.</summary>
    public static byte[] JournalWithPageSize(int pageSize)
    {
        using var other = new TempFolder();
        using var raw = other.Raw();
        using var cmd = raw.CreateCommand();
        cmd.CommandText = $"PRAGMA page_size={pageSize}; PRAGMA journal_mode=WAL; CREATE TABLE t (x); INSERT INTO t VALUES (randomblob(5000));";
        cmd.ExecuteNonQuery();
        return ReadWhileOpen(other.DbPath + "-wal");
    }

    static byte[] ReadWhileOpen(string path)
    {
        using var copy = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[copy.Length];
        copy.ReadExactly(bytes);
        Assert.True(bytes.Length > 32, $"{path} holds too little");
        return bytes;
    }
}

/// <summary>The second process of the storage tests (tools/StorageCrashProbe), built beside this test project with the same configuration.</summary>
static class ProbeProcess
{
    static string ProgramPath()
    {
        string config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<config>/net10.0/
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(System.IO.Path.Combine(dir.FullName, "Zidir.sln"))) continue;
            return System.IO.Path.Combine(dir.FullName, "tools", "StorageCrashProbe", "bin", config, "net10.0", "Zidir.StorageCrashProbe.dll");
        }
        throw new FileNotFoundException("The solution folder was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Starts the probe with <paramref name="args"/>, its output and errors redirected.</summary>
    public static Process Start(params string[] args)
    {
        string probe = ProgramPath();
        Assert.True(File.Exists(probe), $"missing {probe}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        foreach (string a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>Starts the probe holding the store of <paramref name="folder"/> and waits until it says it is ready.</summary>
    public static async Task<Process> HoldingStore(string folder)
    {
        var process = Start(folder);
        try
        {
            string? line = await process.StandardOutput.ReadLineAsync().WaitAsync(Worker.HangGuard);
            Assert.Equal("ready", line);
            return process;
        }
        catch
        {
            await Kill(process);
            throw;
        }
    }

    public static async Task Kill(Process process)
    {
        process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
        process.Dispose();
    }
}

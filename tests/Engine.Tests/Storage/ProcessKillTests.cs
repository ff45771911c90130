using System.Diagnostics;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Tests.Storage;

/// <summary>Kills a real process that holds the store open and checks what the file kept.</summary>
public class ProcessKillTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "zidir-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>The probe program, built beside this test project with the same configuration.</summary>
    static string ProbePath()
    {
        string config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<config>/net10.0/
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Zidir.sln"))) continue;
            return Path.Combine(dir.FullName, "tools", "StorageCrashProbe", "bin", config, "net10.0", "Zidir.StorageCrashProbe.dll");
        }
        throw new FileNotFoundException("The solution folder was not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public async Task Killing_the_process_between_two_saves_keeps_exactly_the_last_completed_save()
    {
        string probe = ProbePath();
        Assert.True(File.Exists(probe), $"missing {probe}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(folder);
        using (var process = Process.Start(start)!)
        {
            try
            {
                string? line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.Equal("ready", line);
            }
            finally
            {
                process.Kill(entireProcessTree: true);
                await process.WaitForExitAsync();
            }
        }

        using var storage = UserStorage.Open(folder);
        Assert.Equal(1, storage.Prefs.GetInt("saved"));
        Assert.Equal("first", storage.Prefs.GetString("name"));
        Assert.False(storage.Prefs.HasKey("unsaved"));
        Assert.Equal("{\"level\":4}", storage.Saves.LoadText("record"));
    }
}

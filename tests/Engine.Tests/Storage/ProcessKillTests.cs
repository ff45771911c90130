/*
 * Starts a probe process on a folder of its own, waits for its ready line, kills it, then opens
 * the same folder here and compares what the file kept.
 */
using Zidir.Engine.Storage;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Storage;

/// <summary>Kills a real process that holds the store open and checks what the file kept.</summary>
public class ProcessKillTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "zidir-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Killing_the_process_between_two_saves_keeps_exactly_the_last_completed_save()
    {
        using (var process = ProbeProcess.Start(folder))
        {
            try
            {
                string? line = await process.StandardOutput.ReadLineAsync().WaitAsync(Worker.HangGuard);
                Assert.Equal("ready", line);
            }
            finally
            {
                // Runs in finally so that a late or wrong ready line leaves no process behind. The
                // wait matters too: until the process has exited it may still hold the store
                // opened below.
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

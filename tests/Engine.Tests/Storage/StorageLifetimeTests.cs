/*
 * Runs a headless host with a store attached through StorageLifetime, shuts it down, and reopens
 * the folder to see which settings were kept.
 */
using Zidir.Engine.Hosting;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Tests.Storage;

public class StorageLifetimeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "zidir-lifetime-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_clean_quit_saves_what_was_set_since_the_last_save()
    {
        using (var host = new HeadlessHost())
        {
            var storage = StorageLifetime.OpenFor(host, folder);
            storage.Prefs.SetInt("saved", 1);
            storage.Prefs.Save();
            // No Save, Flush or Dispose call on the store follows, so this value reaches the file
            // only if the host's run or shutdown writes it.
            storage.Prefs.SetInt("since", 2);
            host.Run(3);
            host.Shutdown();
        }
        using var reopened = UserStorage.Open(folder);
        Assert.Equal(1, reopened.Prefs.GetInt("saved"));
        Assert.Equal(2, reopened.Prefs.GetInt("since"));
    }
}

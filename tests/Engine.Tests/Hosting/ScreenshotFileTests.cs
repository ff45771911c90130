/*
 * Checks that ScreenshotFile.PrepareFolder makes the missing folders above a screenshot's path and
 * returns true, or returns false instead of throwing when it cannot. It works on real folders
 * under a uniquely named temporary root, deleted at the end.
 */
using Zidir.Engine.Hosting;

namespace Zidir.Engine.Tests.Hosting;

public class ScreenshotFileTests
{
    [Fact]
    public void A_folder_that_cannot_be_made_is_refused_without_throwing_and_a_new_one_is_made()
    {
        string root = Path.Combine(Path.GetTempPath(), "zidir-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            string aFile = Path.Combine(root, "taken");
            File.WriteAllText(aFile, "a file, not a folder");

            // The path runs through an ordinary file, which cannot contain anything.
            Assert.False(ScreenshotFile.PrepareFolder(Path.Combine(aFile, "shot.png")));
            // The kernel's own folders refuse new entries, even to root.
            Assert.False(ScreenshotFile.PrepareFolder("/proc/zidir-shots/shot.png"));
            Assert.False(Directory.Exists("/proc/zidir-shots"));

            Assert.True(ScreenshotFile.PrepareFolder(Path.Combine(root, "new", "deeper", "shot.png")));
            // Both missing levels are made, not just the last.
            Assert.True(Directory.Exists(Path.Combine(root, "new", "deeper")));
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}

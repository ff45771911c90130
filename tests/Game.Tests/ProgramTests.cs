/*
 * Checks what Program.Prepare does on a data folder that is already held and on a free one. Both
 * tests set DataFolder and a FakeToast on the host's PlatformServices before Prepare runs, then
 * read which toasts were shown.
 */
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Engine.Storage;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_in_the_window_and_keeps_nothing()
    {
        using var folder = new TempFolder();
        // Plays the first game: it stays open so that Prepare meets a folder already held. Usings
        // are disposed in reverse order, so this closes before the folder does.
        using var first = UserStorage.Open(folder.Path);
        using var host = new HeadlessHost();
        var toast = new FakeToast();
        var services = PlatformServices.Of(host);
        services.DataFolder = folder.Path;
        services.Toast = toast;

        Program.Prepare(host, folder.Path);

        Assert.Equal((Program.HeldElsewhereToast, true), Assert.Single(toast.Shown));
        var second = UserStorage.Current;
        Assert.True(second is { HeldByAnotherInstance: true, KeepsChanges: false });
        host.Shutdown();
    }

    [Fact]
    public void The_only_game_on_its_data_folder_shows_no_such_toast()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost();
        var toast = new FakeToast();
        var services = PlatformServices.Of(host);
        services.DataFolder = folder.Path;
        services.Toast = toast;

        Program.Prepare(host, folder.Path);

        Assert.Empty(toast.Shown);
        host.Shutdown();
    }
}

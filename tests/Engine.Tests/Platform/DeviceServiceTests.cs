/*
 * Tests the desktop versions of the small device services (toasts, vibration, torch, camera
 * permission, opening addresses) and the `PlatformServices` registry that hands them out. Most
 * tests put a service into the registry of a `HeadlessHost`, step the host to let time pass, and
 * then read the service's state or the recorded draw calls. Failures are expected as logged
 * warnings and not as exceptions, so `LogCapture` reads those back. Odd suffixes in the texts keep
 * each test's warnings apart from others.
 */
using System.Numerics;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Engine.Tests.Content;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Platform;

public class ToastTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly DesktopToast toast;

    public ToastTests()
    {
        toast = new DesktopToast(host);
        // The toast is registered because the tests only step the host; that is what draws it and
        // lets its time run.
        PlatformServices.Of(host).Toast = toast;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Toasts_show_one_at_a_time_in_order_for_two_or_three_and_a_half_seconds()
    {
        // Both are asked for before a frame runs, so the second has to wait for the first.
        toast.Show("first");
        toast.Show("second", longDuration: true);
        host.Step(1 / 60f);
        Assert.Equal("first", toast.Current);
        // About 1.92 s have passed, just under the 2 s of a short toast; the next 0.15 s crosses
        // it. The long toast is checked the same way, at roughly 3.47 s and 3.62 s around its 3.5
        // s.
        host.RunFor(1.9f);
        Assert.Equal("first", toast.Current);
        host.RunFor(0.15f);
        Assert.Equal("second", toast.Current);
        host.RunFor(3.4f);
        Assert.Equal("second", toast.Current);
        host.RunFor(0.15f);
        Assert.Null(toast.Current);
    }

    [Fact]
    public void The_toast_is_a_strip_with_its_text_near_the_bottom()
    {
        toast.Show("Ads not ready yet!");
        host.RunFor(0.5f);
        var size = host.Screen.ReferenceSize;
        var text = Assert.Single(host.Graphics.Calls, c => c.Kind == DrawKind.Text && c.Text == "Ads not ready yet!");
        // Screen y grows downwards, so a y above 0.8 of the height is the bottom fifth.
        Assert.True(text.Y > size.Y * 0.8f);
        // Some rectangle must span the full height of the text, which makes it the strip behind
        // it.
        Assert.Contains(host.Graphics.Calls, c => c.Kind == DrawKind.Rect && c.Y <= text.Y && c.Y + c.Height >= text.Y + text.Height);
    }

    [Fact]
    public void At_most_five_wait_and_the_rest_are_dropped_with_a_warning()
    {
        using var log = new LogCapture();
        // No frame runs in between, so nothing leaves the queue: five of the eight wait and the
        // other three each give a warning.
        for (int i = 0; i < 8; i++) toast.Show($"toast-{i}-4417");
        Assert.Equal(DesktopToast.MaxWaiting, toast.Waiting);
        Assert.Equal(3, log.Warnings("-4417").Count);
    }
}

public class DeviceServiceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_vibration_shakes_the_view_briefly_and_not_at_all_when_switched_off()
    {
        var haptics = new DesktopHaptics();
        PlatformServices.Of(host).Haptics = haptics;
        haptics.Vibrate(HapticStrength.Medium);
        host.Step(1 / 60f);
        // The offset is read after a single frame, while the shake still runs; 0.2 s later it must
        // be back at exactly zero.
        Assert.NotEqual(Vector2.Zero, haptics.ScreenOffset);
        host.RunFor(0.2f);
        Assert.Equal(Vector2.Zero, haptics.ScreenOffset);

        // `Vibrate` is still called while disabled, at the strongest setting, so a zero offset
        // shows that the switch is obeyed.
        haptics.Enabled = false;
        haptics.Vibrate(HapticStrength.Heavy);
        host.Step(1 / 60f);
        Assert.Equal(Vector2.Zero, haptics.ScreenOffset);
    }

    [Fact]
    public void A_torch_flash_whitens_the_screen_then_goes_off_and_fades()
    {
        var torch = new DesktopTorch(host);
        PlatformServices.Of(host).Torch = torch;
        torch.Flash(0.05f);
        // The torch counts as on at once, before a frame has drawn it.
        Assert.True(torch.IsOn);
        host.Step(1 / 60f);
        var size = host.Screen.ReferenceSize;
        Assert.Contains(host.Graphics.Calls, c => c.Kind == DrawKind.Rect && c.Width == size.X && c.Height == size.Y && c.Color.r == 1f && c.Color.a > 0.5f);
        // With the first frame this makes about 0.067 s, past the 0.05 s flash, so the torch is
        // off while its glow may still be fading.
        host.RunFor(0.05f);
        Assert.False(torch.IsOn);
        host.RunFor(0.2f);
        Assert.Equal(0f, torch.Brightness);
        // An earlier frame did draw the full-screen rectangle, so this also relies on `Calls` not
        // keeping the draws of old frames.
        Assert.DoesNotContain(host.Graphics.Calls, c => c.Kind == DrawKind.Rect && c.Width == size.X && c.Height == size.Y);
    }

    [Theory]
    [InlineData(true, PermissionState.Granted)]
    [InlineData(false, PermissionState.Denied)]
    public void The_camera_permission_is_answered_on_the_main_thread_in_a_later_frame(bool grant, PermissionState state)
    {
        var permission = new DesktopCameraPermission(host.MainThread, grant);
        bool? answer = null;
        int? thread = null;
        permission.Request(a => { answer = a; thread = Environment.CurrentManagedThreadId; });
        // `Request` must return before the callback runs, and the state stays `NotAsked` until
        // then; a caller can't count on an answer in the same frame.
        Assert.Null(answer);
        Assert.Equal(PermissionState.NotAsked, permission.State);
        host.Step(1 / 60f);
        Assert.Equal(grant, answer);
        // The test thread steps the host, so it plays the main thread here.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(state, permission.State);
    }

    /// <summary>
    /// Covers a local file, a script, a store scheme and text that is no address; each must return
    /// false with one warning that names it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.example")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_opened(string url)
    {
        using var log = new LogCapture();
        Assert.False(new DesktopUrlOpener("opener-that-must-not-run").Open(url));
        Assert.Single(log.Warnings(url));
    }

    [Fact]
    public void A_missing_opener_is_logged_and_nothing_is_thrown()
    {
        using var log = new LogCapture();
        // The https address passes the check, so the failure comes from starting the program; it
        // is caught, and the warning names the opener.
        Assert.False(new DesktopUrlOpener("zidir-no-such-opener-91").Open("https://example.com/store"));
        Assert.Single(log.Warnings("zidir-no-such-opener-91"));
    }

    [Fact]
    public void An_opener_that_fails_is_logged_when_it_exits()
    {
        using var log = new LogCapture();
        // `false` is the standard Unix command that exits with 1, so it must be on the path.
        // `Open` returns true because the process did start; its exit is noticed later, which is
        // why the test waits for the warning.
        Assert.True(new DesktopUrlOpener("false").Open("https://example.com/page-5512"));
        Worker.Until(() => log.Warnings("page-5512").Count > 0, "the opener's exit");
        Assert.Contains("exited with code 1", Assert.Single(log.Warnings("page-5512")));
    }
}

public class PlatformServicesTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly TempDir dir = new();

    public void Dispose()
    {
        // The host goes first, while the folder its services were pointed at still exists.
        host.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void Each_service_defaults_to_its_desktop_implementation_and_a_windowless_host_gets_no_fill()
    {
        var services = PlatformServices.Of(host);
        // Set before a service is read, so that those which keep files use the temporary folder.
        services.DataFolder = dir.Path;
        Assert.Same(services, PlatformServices.Current);
        Assert.IsType<DesktopToast>(services.Toast);
        Assert.IsType<DesktopUrlOpener>(services.Url);
        Assert.IsType<DesktopHaptics>(services.Haptics);
        Assert.IsType<DesktopTorch>(services.Torch);
        Assert.IsType<DesktopCameraPermission>(services.CameraPermission);
        Assert.IsType<DesktopNotifications>(services.Notifications);
        // The host has no window, so the fill rate is 0 and house ads don't turn up in headless
        // runs unless a test raises it.
        Assert.Equal(0.0, Assert.IsType<HouseAdNetwork>(services.Ads).FillRate);
        Assert.Equal(Path.Combine(dir.Path, DesktopAnalytics.FileName), Assert.IsType<DesktopAnalytics>(services.Analytics).FilePath);
        Assert.IsType<DesktopRemoteConfig>(services.RemoteConfig);
        Assert.IsType<DesktopHttpClient>(services.Http);
    }

    [Fact]
    public void A_fake_set_for_a_test_is_what_game_code_reaches()
    {
        var toast = new FakeToast();
        PlatformServices.Of(host).Toast = toast;
        // The full name is needed: inside this namespace a bare `Platform` means the namespace,
        // not the class.
        Zidir.Engine.Platform.Platform.Toast.Show("hello");
        Assert.Equal([("hello", false)], toast.Shown);
    }

    [Fact]
    public void Notifications_made_by_the_registry_toast_through_its_toast()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero));
        // This first instance leaves a notification in the folder that was due at 8:00, an hour
        // before the clock's 9:00. It has a toast of its own, so what the second toast shows can
        // come only from the registry's service.
        new DesktopNotifications(dir.Path, new FakeToast(), clock).Schedule(1, "Zidir", "due", new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc), "c");
        var services = PlatformServices.Of(host);
        var toast = new FakeToast();
        services.DataFolder = dir.Path;
        services.Clock = clock;
        services.Toast = toast;
        // Folder, clock and toast are all set before this first read of `Notifications`, because
        // the service is made from them. It finds the overdue entry in the folder and shows it.
        Assert.Equal(1, services.Notifications.LaunchNotification?.Id);
        Assert.Equal("Zidir: due", Assert.Single(toast.Shown).Text);
    }
}

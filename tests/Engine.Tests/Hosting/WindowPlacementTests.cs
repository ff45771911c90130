/*
 * Checks the arithmetic that places and sizes a window, with no real window or monitor. Reshaped
 * keeps the window's middle and then pushes it onto its monitor; Fitted shrinks a size that is too
 * large for the monitor. Both take plain vectors, and each table row starts with the reason shown
 * on failure.
 */
using System.Numerics;
using Zidir.Engine.Hosting;

namespace Zidir.Engine.Tests.Hosting;

public class WindowPlacementTests
{
    static readonly Vector2 Portrait = new(540, 960), Landscape = new(1280, 720);

    /// <summary>
    /// First row: the old middle is (370 + 270, 32 + 480) = (640, 512); less half the new size,
    /// (640, 360), that gives (0, 152). Near the right edge the same sum gives x = 1530, which is
    /// cut to 1920 - 1280 = 640.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Cases => new()
    {
        // why, old position, old size, new size, monitor position, monitor size, expected
        { "portrait centred on a 1280 screen turns landscape: fills the width", new(370, 32), Portrait, Landscape, Vector2.Zero, new(1280, 1024), new(0, 152) },
        { "room to spare: the middle stays", new(700, 100), Portrait, Landscape, Vector2.Zero, new(2560, 1440), new(330, 220) },
        { "near the right edge: pushed left to stay on", new(1900, 100), Portrait, Landscape, Vector2.Zero, new(1920, 1080), new(640, 220) },
        { "near the bottom: pushed up", new(100, 300), Landscape, Portrait, Vector2.Zero, new(1920, 1080), new(470, 120) },
        { "on a second monitor: kept on that one", new(2000, 50), Portrait, Landscape, new(1920, 0), new(1920, 1080), new(1920, 170) },
        { "larger than the monitor: top-left on it", new(50, 50), Portrait, Landscape, Vector2.Zero, new(1024, 600), new(0, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reshaped_window_keeps_its_middle_where_it_can_and_stays_on_its_monitor(
        string why, Vector2 oldPosition, Vector2 oldSize, Vector2 newSize, Vector2 monitorPosition, Vector2 monitorSize, Vector2 expected)
    {
        Assert.True(expected == WindowPlacement.Reshaped(oldPosition, oldSize, newSize, monitorPosition, monitorSize), why);
    }

    /// <summary>
    /// The rows keep 16 pixels of width and 80 of height free, so 556 x 1040 just holds 540 x 960.
    /// On the 100 x 100 monitor the height kept is limited to 50, the width of 84 decides, and 84 *
    /// 720 / 1280 gives 47.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2> Fits => new()
    {
        // why, wanted, monitor, size
        { "portrait on an 800-pixel screen: scaled to the room, shape kept", Portrait, new(1024, 800), new(405, 720) },
        { "landscape on a narrow screen: the width decides", Landscape, new(1024, 800), new(1008, 567) },
        { "fits: as asked", Portrait, new(1920, 1080), Portrait },
        { "exactly the room: as asked", Portrait, new(556, 1040), Portrait },
        { "one pixel short: scaled", Portrait, new(556, 1039), new(539, 959) },
        { "a tiny monitor: at most half of it is kept for the frame", Landscape, new(100, 100), new(84, 47) },
        { "no monitor answer: as asked", Portrait, Vector2.Zero, Portrait },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_window_that_does_not_fit_its_monitor_is_scaled_down_keeping_its_shape(string why, Vector2 wanted, Vector2 monitor, Vector2 expected)
    {
        Vector2 size = WindowPlacement.Fitted(wanted, monitor);
        Assert.True(expected == size, $"{why}: got {size}");
        // An unchanged size has nothing more to check, and with a zero monitor the limit below
        // could not hold.
        if (size == wanted) return;
        // Whole pixels bend the shape a little: 84 / 47 is 1.787 against 1.778, so one percent is
        // allowed.
        Assert.InRange(size.X / size.Y, wanted.X / wanted.Y * 0.99f, wanted.X / wanted.Y * 1.01f);
        Assert.True(size.X <= monitor.X && size.Y <= monitor.Y, why);
    }
}

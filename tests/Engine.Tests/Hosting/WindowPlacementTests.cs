using System.Numerics;
using Zidir.Engine.Hosting;

namespace Zidir.Engine.Tests.Hosting;

public class WindowPlacementTests
{
    static readonly Vector2 Portrait = new(540, 960), Landscape = new(1280, 720);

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
}

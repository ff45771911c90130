/*
 * Steps a headless host for one frame with a single shape in view, then checks the kind, number
 * and screen bounds of the draw calls recorded for it.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class ShapeRendererTests
{
    readonly HeadlessHost host = new();

    public ShapeRendererTests() => Camera(5f);

    [Theory]
    [InlineData(ShapeKind.Rectangle, 0f, DrawKind.Quad, 1)]
    [InlineData(ShapeKind.Rectangle, 0.1f, DrawKind.Line, 4)]
    [InlineData(ShapeKind.Circle, 0f, DrawKind.Circle, 1)]
    [InlineData(ShapeKind.Circle, 0.1f, DrawKind.CircleOutline, 1)]
    [InlineData(ShapeKind.Triangle, 0f, DrawKind.Triangle, 1)]
    [InlineData(ShapeKind.Polygon, 0f, DrawKind.Polygon, 1)]
    [InlineData(ShapeKind.Polygon, 0.1f, DrawKind.Line, 6)]
    public void Shapes_draw_filled_or_outlined_within_their_size(ShapeKind kind, float outline, DrawKind expected, int calls)
    {
        var s = Add<ShapeRenderer>("Shape", new Vector3(1f, 1f, 0f));
        s.shape = kind;
        s.size = new Vector2(1f, 1f);
        s.outlineWidth = outline;
        host.Step(1 / 60f);
        var drawn = host.From(s);
        Assert.Equal(calls, drawn.Count);
        Assert.All(drawn, c => Assert.Equal(expected, c.Kind));
        // At 128 pixels per unit the shape's centre (1, 1) lands at 360 + 128 = 488 and 640 - 128
        // = 512, and it reaches 64 pixels each way. An outline of 0.1 widens the box by 12.8
        // pixels, and 1e-3 absorbs rounding.
        var box = new Rect(488f - 64f, 512f - 64f, 128f, 128f).Expand(outline * 128f + 1e-3f);
        Assert.All(drawn, c => Assert.True(box.Contains(c.Rect.min) && c.Rect.xMax <= box.xMax && c.Rect.yMax <= box.yMax, $"{c.Rect} outside {box}"));
    }
}

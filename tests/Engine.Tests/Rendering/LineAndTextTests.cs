/*
 * Checks the draw calls that line and text renderers leave behind after a host step. The
 * constructor places one camera at the origin, and the expected rectangles follow from its 128
 * pixels per unit with screen y growing downward. Lines are checked for their segments, taper,
 * point storage and local space; text for its anchor, its size units and the order of outline and
 * fill.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class LineAndTextTests
{
    readonly HeadlessHost host = new();
    readonly Camera2D cam;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// camera is created. The scale is 1280 pixels over 2 * 5 units.
    /// </summary>
    public LineAndTextTests() => cam = Camera(5f); // 128 pixels per unit, world (0, 0) at (360, 640)

    [Fact]
    public void A_line_draws_one_band_per_segment_tapering_from_start_to_end_width()
    {
        var line = Add<LineRenderer>("Line");
        line.positionCount = 3;
        line.SetPosition(0, new Vector3(-2f, 0f, 0f));
        line.SetPosition(1, new Vector3(0f, 0f, 0f));
        line.SetPosition(2, new Vector3(2f, 0f, 0f));
        line.startWidth = 0.5f;
        line.endWidth = 0f;
        line.startColor = Color.red;
        line.endColor = Color.blue;
        host.Step(1 / 60f);

        var bands = host.From(line);
        Assert.Equal(2, bands.Count);
        // A band takes the width and colour at its starting point and keeps them along its length,
        // which is why the first is a full 64 pixels high and pure red. It is centred on the line,
        // so its top is 32 pixels above y 640.
        Near(new Rect(360f - 256f, 640f - 32f, 256f, 64f), bands[0].Rect); // 0.5 units = 64 px at the start
        Near(new Rect(360f, 640f - 16f, 256f, 32f), bands[1].Rect);       // 0.25 units at the middle, 0 at the end
        Assert.Equal(Color.red, bands[0].Color);
        // The second band starts halfway along the line, so it is half the way from red to blue.
        Assert.Equal(Color.Lerp(Color.red, Color.blue, 0.5f), bands[1].Color);
    }

    [Fact]
    public void Point_count_can_grow_and_shrink_and_bad_indices_are_refused()
    {
        var line = Add<LineRenderer>("Line");
        line.SetPositions([new Vector3(1f, 2f, 0f), new Vector3(3f, 4f, 0f)]);
        // Growing from 2 to 65 points keeps the two already set and fills the new ones with zero.
        line.positionCount = 65;
        Assert.Equal(new Vector3(3f, 4f, 0f), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(64));
        line.positionCount = 1;
        // With a count of 1 only index 0 is valid; the second point was dropped by the shrink, so
        // its old index must throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(1, Vector3.One));
        host.Step(1 / 60f);
        Assert.Empty(host.From(line)); // one point draws nothing
    }

    [Fact]
    public void Local_space_points_move_with_the_object()
    {
        var line = Add<LineRenderer>("Line", new Vector3(1f, 1f, 0f));
        line.useWorldSpace = false;
        line.SetPositions([Vector3.Zero, new Vector3(1f, 0f, 0f)]);
        // Zero width still yields a band, with height 0, so the rectangle shows the position
        // alone. The object at (1, 1) moves the local origin to pixel (488, 512).
        line.widthMultiplier = 0f;
        host.Step(1 / 60f);
        Near(new Rect(360f + 128f, 640f - 128f, 128f, 0f), Assert.Single(host.From(line)).Rect);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 0.5f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 0f)]
    public void Text_is_placed_by_its_alignment_around_the_object(TextAnchor anchor, float fx, float fy)
    {
        var t = Add<TextRenderer>("Label", new Vector3(1f, -1f, 0f));
        t.text = "+150";
        t.fontSize = 0.25f; // 32 px
        t.alignment = anchor;
        host.Step(1 / 60f);
        DrawCall c = Assert.Single(host.From(t));
        Assert.Equal("+150", c.Name);
        Assert.Equal(32f, c.Thickness);
        // The object at (1, -1) sits at pixel (488, 768). The anchor's fractions of the text's own
        // measured size are taken off that: LowerRight subtracts the full width and height,
        // UpperLeft nothing.
        Near(new Vector2(488f - c.Width * fx, 768f - c.Height * fy), new Vector2(c.X, c.Y));
    }

    [Fact]
    public void World_sized_text_zooms_with_the_camera_and_pixel_sized_text_does_not()
    {
        var world = Add<TextRenderer>("World");
        world.text = "w";
        world.fontSize = 0.25f;
        var pixels = Add<TextRenderer>("Pixels");
        pixels.text = "p";
        pixels.sizeUnit = TextSizeUnit.Pixels;
        pixels.fontSize = 20f;
        host.Step(1 / 60f);
        Assert.Equal(32f, host.From(world)[0].Thickness);
        Assert.Equal(20f, host.From(pixels)[0].Thickness);

        // Doubling the size halves the scale to 64 pixels per unit, so 0.25 units become 16 pixels
        // while the pixel-sized text stays at 20.
        cam.orthographicSize = 10f;
        host.Step(1 / 60f);
        Assert.Equal(16f, host.From(world)[0].Thickness);
        Assert.Equal(20f, host.From(pixels)[0].Thickness);
    }

    [Fact]
    public void An_outline_is_drawn_under_the_text_in_its_colour()
    {
        var t = Add<TextRenderer>("Outlined");
        t.text = "BOSS";
        t.outlineWidth = 2f;
        t.outlineColor = Color.black;
        t.color = Color.yellow;
        host.Step(1 / 60f);
        var calls = host.From(t);
        // Four outline copies come first and the text itself last, so the fill covers the outline
        // where they overlap.
        Assert.Equal(5, calls.Count);
        Assert.All(calls.Take(4), c => Assert.Equal(Color.black, c.Color));
        DrawCall text = calls[4];
        Assert.Equal(Color.yellow, text.Color);
        // The four copies sit round the text, the outline's width away on both axes.
        Assert.Equal(new[] { (-2f, -2f), (2f, -2f), (-2f, 2f), (2f, 2f) }, calls.Take(4).Select(c => (c.X - text.X, c.Y - text.Y)));
    }
}

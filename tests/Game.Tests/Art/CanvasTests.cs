/*
 * Tests the drawing kit by painting shapes on small canvases and measuring the pixels. Coverage is
 * read from alpha: Painted fills a shape in opaque white, Area adds up the alphas and Partial
 * counts the soft pixels, and the results are compared with geometry. Other tests sample single
 * pixels at known distances from an edge to check outlines, shading, glow, shadow and the finished
 * texture. Pixel rows count downwards from the top.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Game.Tests.Art;

/// <summary>The drawing kit: coverage of the basic shapes, anti-aliased edges, outlines, light, glow, noise.</summary>
public class CanvasTests
{
    /// <summary>
    /// Gives the covered area in pixels: an alpha of 255 counts as 1 and one of 51 as 0.2. This
    /// equals the shape's area as long as the paint is opaque and the canvas was empty.
    /// </summary>
    static float Area(Canvas c)
    {
        float sum = 0f;
        foreach (var p in c.pixels) sum += p.a / 255f;
        return sum;
    }

    static int Partial(Canvas c) => c.pixels.ToArray().Count(p => p.a is > 0 and < 255);

    static Canvas Painted(Shape s, int size = 64)
    {
        var c = new Canvas(size, size, "test");
        c.Fill(s, Color.white);
        return c;
    }

    [Theory]
    // centre x, centre y, radius: on and off the pixel grid
    [InlineData(32f, 32f, 20f)]
    [InlineData(31.3f, 30.7f, 12.5f)]
    [InlineData(20.5f, 40.25f, 4f)]
    public void A_filled_circle_covers_its_area_with_soft_edges(float x, float y, float r)
    {
        Canvas c = Painted(Shapes.Circle(x, y, r));
        float expected = MathF.PI * r * r;
        Assert.InRange(Area(c), expected * 0.99f, expected * 1.01f);
        // Half the circumference is a cautious lower bound: a radius of 20 asks for more than
        // about 63 soft pixels.
        Assert.True(Partial(c) > 2f * MathF.PI * r * 0.5f, "the edge should be anti-aliased all round");
        Assert.Equal(255, c[(int)x, (int)y].a);
        Assert.Equal(0, c[0, 0].a);
    }

    [Fact]
    public void A_rectangle_on_the_pixel_grid_is_exact_and_one_between_pixels_is_half_covered()
    {
        Canvas grid = Painted(Shapes.Rect(10f, 12f, 20f, 8f));
        Assert.Equal(160f, Area(grid), 0.01f);
        Assert.Equal(0, Partial(grid));
        Assert.Equal(255, grid[10, 12].a);
        // The rectangle runs from x = 10 to 30, so column 10 is the first one covered and column
        // 30 the first one clear.
        Assert.Equal(0, grid[30, 12].a);

        // Moved by half a pixel it runs from 10.5 to 30.5: columns 10 and 30 are each half
        // covered, near alpha 128, and the area stays 160.
        Canvas half = Painted(Shapes.Rect(10.5f, 12f, 20f, 8f));
        Assert.Equal(160f, Area(half), 0.5f);
        Assert.InRange(half[10, 15].a, 120, 135);
        Assert.InRange(half[30, 15].a, 120, 135);
    }

    [Theory]
    [MemberData(nameof(AreaCases))]
    public void Polygons_capsules_ellipses_and_cut_shapes_cover_their_geometric_area(string what, Shape shape, float expected)
    {
        // Coverage is sampled at pixel centres, so slanted edges land a little off: within 2 %.
        float area = Area(Painted(shape));
        Assert.True(MathF.Abs(area - expected) <= expected * 0.02f, $"{what}: area {area}, expected {expected}");
    }

    /// <summary>
    /// Expected areas follow from the arguments. The ring of radius 20 and width 6 lies between
    /// radii 17 and 23; rounding the square's corners by 8 removes (4 - pi) * 64; the line of width
    /// 6 has round ends, which add a circle of radius 3.
    /// </summary>
    public static TheoryData<string, Shape, float> AreaCases() => new()
    {
        { "triangle", Shapes.Polygon(8f, 8f, 56f, 8f, 8f, 40f), 48f * 32f / 2f },
        { "concave L", Shapes.Polygon(8f, 8f, 24f, 8f, 24f, 40f, 56f, 40f, 56f, 56f, 8f, 56f), 16f * 32f + 48f * 16f },
        { "capsule", Shapes.Capsule(new Vector2(16f, 32f), new Vector2(48f, 32f), 8f), 32f * 16f + MathF.PI * 64f },
        { "ellipse", Shapes.Ellipse(new Vector2(32f, 32f), 24f, 12f), MathF.PI * 24f * 12f },
        { "ring", Shapes.Ring(new Vector2(32f, 32f), 20f, 6f), MathF.PI * (23f * 23f - 17f * 17f) },
        { "square minus circle", Shapes.Rect(12f, 12f, 40f, 40f) - Shapes.Circle(32f, 32f, 10f), 1600f - MathF.PI * 100f },
        { "rounded square", Shapes.Rect(12f, 12f, 40f, 40f, 8f), 1600f - (4f - MathF.PI) * 64f },
        { "wide line", Shapes.Line(new Vector2(10f, 10f), new Vector2(50f, 50f), 6f), 40f * MathF.Sqrt(2f) * 6f + MathF.PI * 9f },
    };

    [Fact]
    public void An_outline_rings_the_shape_outside_in_the_ink_colour()
    {
        var c = new Canvas(64, 64, "outline");
        c.FillOutlined(Shapes.Circle(32f, 32f, 16f), Color.white, Color.black, 3f);
        // The outline adds its full width outside the shape, so the painted radius is 16 + 3 = 19.
        Assert.InRange(Area(c), MathF.PI * 19f * 19f * 0.99f, MathF.PI * 19f * 19f * 1.01f);
        // The samples lie 0, 17 and 21 pixels from the centre: in the fill, in the ring between 16
        // and 19, and beyond it.
        Rgba32 inside = c[32, 32], ring = c[32 + 17, 32], outside = c[32 + 21, 32];
        Assert.Equal(new Rgba32(255, 255, 255, 255), inside);
        Assert.Equal(255, ring.a);
        Assert.True(ring.r < 20, $"the ring should be ink, got {ring}");
        Assert.Equal(0, outside.a);
    }

    [Fact]
    public void Shading_lights_the_top_and_shades_the_bottom_in_image_terms_whatever_way_the_units_point()
    {
        foreach (bool yUp in new[] { false, true })
        {
            var c = new Canvas(64, 64, "shaded");
            // Moves the origin to the canvas centre and turns y upwards, which is why the circle
            // is then centred on zero. The pixel samples below keep image coordinates, so row 12
            // is near the top in both passes.
            if (yUp) c.UseUnits(new Vector2(32f, 32f), 1f, upIsPositive: true);
            Vector2 center = yUp ? Vector2.Zero : new Vector2(32f, 32f);
            c.FillShaded(Shapes.Circle(center, 24f), new Color(0.5f, 0.5f, 0.5f), Light.TopLeft);
            int top = c[32, 12].r, middle = c[32, 32].r, bottom = c[32, 52].r;
            Assert.True(top > middle && middle > bottom, $"y up {yUp}: top {top}, middle {middle}, bottom {bottom}");
            // The middle stays close to the base grey of 0.5, about 128, so the light neither
            // brightens nor darkens the shape as a whole.
            Assert.InRange(middle, 110, 145);
        }
    }

    [Fact]
    public void A_glow_fades_out_with_distance_and_a_shadow_falls_where_it_is_sent()
    {
        var c = new Canvas(64, 64, "glow");
        c.Glow(Shapes.Circle(32f, 32f, 6f), Color.white, 12f);
        int[] alphas = [c[32 + 6, 32].a, c[32 + 9, 32].a, c[32 + 12, 32].a, c[32 + 15, 32].a, c[32 + 19, 32].a];
        for (int i = 1; i < alphas.Length; i++) Assert.True(alphas[i] < alphas[i - 1], string.Join(", ", alphas));
        // The circle ends 6 from its centre and the glow reaches 12 further, to 18, so the sample
        // at 19 must be empty.
        Assert.Equal(0, alphas[^1]);

        var s = new Canvas(64, 64, "shadow");
        s.Shadow(Shapes.Circle(32f, 32f, 8f), new Vector2(0f, 10f), 2f, Color.black);
        // The offset of 10 puts the shadow's centre on row 42. Row 24, the top of the unmoved
        // circle, is 18 away from it and stays clear.
        Assert.Equal(255, s[32, 42].a);
        Assert.Equal(0, s[32, 24].a);
    }

    [Fact]
    public void Finishing_gives_clear_edge_pixels_the_edge_colour_and_keeps_them_clear()
    {
        var c = new Canvas(16, 16, "bleed");
        c.Fill(Shapes.Rect(4f, 4f, 8f, 8f), new Color(1f, 0f, 0f));
        var t = c.Finish();
        Rgba32 next = t.GetPixel32(3, 8), far = t.GetPixel32(0, 0);
        // Column 3 borders the square, which starts at 4, and takes its red with alpha 0. Filtered
        // sampling at the edge then blends red with red, not with black; the far corner is left as
        // it was.
        Assert.Equal(new Rgba32(255, 0, 0, 0), next);
        Assert.Equal(Rgba32.Transparent, far);
        Assert.Equal(new Rgba32(255, 0, 0, 255), t.GetPixel32(8, 8));
    }

    [Fact]
    public void Noise_is_seeded_stays_in_range_and_repeats_over_its_period()
    {
        Assert.Equal(Noise.Fbm(3.7f, 1.2f, 42), Noise.Fbm(3.7f, 1.2f, 42));
        Assert.NotEqual(Noise.Fbm(3.7f, 1.2f, 42), Noise.Fbm(3.7f, 1.2f, 43));
        for (int i = 0; i < 200; i++)
        {
            // The steps reach x = 73.63, so the samples cross many periods and fall mostly between
            // whole coordinates.
            float x = i * 0.37f, y = i * 0.11f;
            Assert.InRange(Noise.Fbm(x, y, 7), 0f, 1f);
            // Adding the period rounds differently in float, so the repeat is compared with a
            // small tolerance, not exactly.
            Assert.Equal(Noise.Value(x, y, 7, periodX: 5), Noise.Value(x + 5f, y, 7, periodX: 5), 1e-4f);
            Assert.Equal(Noise.Fbm(x, y, 7, 4, periodX: 6), Noise.Fbm(x + 6f, y, 7, 4, periodX: 6), 1e-4f);
        }
    }
}

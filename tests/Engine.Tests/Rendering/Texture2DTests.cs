/*
 * Checks on small in-memory textures that drawing outside the image is clipped, while a bad size
 * or sprite rectangle throws an error that names its owner.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Tests.Rendering;

public class Texture2DTests
{
    [Fact]
    public void Painting_is_clipped_to_the_image_and_counts_as_a_change()
    {
        var t = new Texture2D(4, 3, "canvas");
        int v = t.version;
        t.SetPixel(-1, 0, Color.red);
        t.SetPixel(4, 0, Color.red);
        t.SetPixel(0, 3, Color.red);
        Assert.All(t.pixels.ToArray(), p => Assert.Equal(Rgba32.Transparent, p));

        // Asks for 10 x 10, but only columns 2 to 3 and rows 1 to 2 exist; a read outside, as at
        // (9, 9), gives clear instead of throwing.
        t.FillRect(2, 1, 10, 10, Color.green);
        Assert.Equal(Color.green, t.GetPixel(3, 2));
        Assert.Equal(Color.clear, t.GetPixel(1, 1));
        Assert.Equal(Color.clear, t.GetPixel(9, 9));
        Assert.True(t.version > v);
    }

    [Fact]
    public void Blit_copies_or_blends_the_clipped_source_rectangle()
    {
        var dst = new Texture2D(4, 4, "dst");
        dst.Fill(Color.blue);
        var src = new Texture2D(3, 3, "src");
        src.Fill(new Color(1f, 0f, 0f, 0.5f));

        dst.Blit(src, new PixelRect(1, 1, 2, 2), 3, -1, blend: true); // only one pixel lands: src (1, 2) -> dst (3, 0)
        Rgba32 mixed = dst.GetPixel32(3, 0);
        // Half-transparent red over opaque blue gives about 127.5 in both channels, so the range
        // allows for rounding.
        Assert.InRange(mixed.r, 126, 129);
        Assert.InRange(mixed.b, 126, 129);
        Assert.Equal(255, mixed.a);
        Assert.Equal(Color.blue, dst.GetPixel(2, 0));
        Assert.Equal(Color.blue, dst.GetPixel(3, 1));

        // Without blending, the half-transparent source replaces what is there, alpha included.
        dst.Blit(src, 0, 0, blend: false);
        Assert.Equal(src.GetPixel32(0, 0), dst.GetPixel32(2, 2));
    }

    [Fact]
    public void Blending_onto_transparency_keeps_the_source_colour()
    {
        var t = new Texture2D(1, 1, "t");
        // A plain mix with the transparent pixel would halve the colour to (0.1, 0.2, 0.3); only
        // the alpha may carry the 0.5.
        t.BlendPixel(0, 0, new Color(0.2f, 0.4f, 0.6f, 0.5f));
        Assert.Equal(Rgba32.From(new Color(0.2f, 0.4f, 0.6f, 0.5f)), t.GetPixel32(0, 0));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    [InlineData(Texture2D.MaxSize + 1, 1)]
    public void A_bad_size_is_refused_naming_the_texture(int w, int h)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(w, h, "hero body"));
        Assert.Contains("hero body", e.Message);
    }

    [Fact]
    public void A_sprite_must_lie_inside_its_texture()
    {
        var t = new Texture2D(8, 8, "sheet");
        // Columns 4 to 8 pass the last column, 7, by one, while rows 4 to 7 just fit.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("gun", t, new PixelRect(4, 4, 5, 4)));
        Assert.Contains("gun", e.Message);
    }
}

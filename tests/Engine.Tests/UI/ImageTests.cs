/*
 * Checks what UI images hand to the renderer, by building a small scene, running a frame and
 * reading the recorded draw calls. A test lays out images at known screen rectangles through a
 * UiRig, sets sprite, type and fill, then calls Frame; the calls exist only after that, and a
 * second Frame replaces the first one's record. The expected numbers are in screen units with y
 * running down. The border test is the exception: it needs no rig, since the sprite itself rejects
 * bad borders.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.UI;

public class ImageTests
{
    static Sprite MakeSprite(int w, int h) => new(UniqueName("ui"), Solid(w, h, Color.white));

    /// <summary>An image over (100, 100, 400, 200), with a 100x50 sprite or none.</summary>
    static Image Filled(UiRig ui, bool withSprite, FillMethod method, int origin, float amount, bool clockwise = true)
    {
        Image image = ui.ImageAt("Bar", 100, 100, 400, 200);
        if (withSprite) image.sprite = MakeSprite(100, 50);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        image.fillClockwise = clockwise;
        return image;
    }

    /// <summary>
    /// The amount scales one side of the 400x200 rectangle and the origin picks the edge that stays
    /// put. Right at 0.25 keeps 400 * 0.25 = 100 units, so it starts at 100 + 400 - 100 = 400.
    /// Bottom at 0.5 starts at y = 200, because y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, 0.25f, 100f, 100f, 100f, 200f)]
    [InlineData(FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, 0.25f, 400f, 100f, 100f, 200f)]
    [InlineData(FillMethod.Vertical, (int)Image.OriginVertical.Bottom, 0.5f, 100f, 200f, 400f, 100f)]
    [InlineData(FillMethod.Vertical, (int)Image.OriginVertical.Top, 0.5f, 100f, 100f, 400f, 100f)]
    [InlineData(FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, 1f, 100f, 100f, 400f, 200f)]
    public void Bar_fills_record_the_filled_rectangle(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        // With and without a sprite the geometry must agree, though the calls differ in kind. A
        // new rig for each pass keeps the two records apart.
        foreach (bool withSprite in new[] { true, false })
        {
            using var ui = new UiRig();
            Filled(ui, withSprite, method, origin, amount);
            ui.Frame();
            DrawCall c = ui.Calls(withSprite ? DrawKind.Texture : DrawKind.Rect).Single();
            Near(new Rect(x, y, w, h), c.Rect);
        }
    }

    /// <summary>
    /// The sweep turns about the centre, (300, 200). A clockwise quarter from the top therefore
    /// spans x 300 to 500 and y 100 to 200, which is the expected 200x100 box.
    /// </summary>
    [Theory]
    [InlineData((int)Image.Origin360.Top, 0.25f, true, 300f, 100f, 200f, 100f)]    // top middle round to the right middle
    [InlineData((int)Image.Origin360.Bottom, 0.5f, true, 100f, 100f, 200f, 200f)]  // clockwise from the bottom: the left half
    [InlineData((int)Image.Origin360.Bottom, 0.5f, false, 300f, 100f, 200f, 200f)] // anticlockwise: the right half
    [InlineData((int)Image.Origin360.Left, 0.125f, true, 100f, 100f, 200f, 100f)]  // left middle to the top-left corner
    [InlineData((int)Image.Origin360.Right, 1f, true, 100f, 100f, 400f, 200f)]
    public void Radial_fills_cover_the_right_part_of_the_rectangle(int origin, float amount, bool clockwise, float x, float y, float w, float h)
    {
        foreach (bool withSprite in new[] { true, false })
        {
            using var ui = new UiRig();
            Filled(ui, withSprite, FillMethod.Radial360, origin, amount, clockwise);
            ui.Frame();
            var calls = ui.Host.Graphics.Calls.Where(c => c.Kind is DrawKind.TextureFan or DrawKind.Triangle or DrawKind.Rect).ToList();
            Assert.NotEmpty(calls);
            // A sprite must come out as one fan even when the fill is full; without a sprite the
            // fill may take several calls of other kinds.
            if (withSprite) Assert.Equal(DrawKind.TextureFan, Assert.Single(calls).Kind);
            // Joins the bounds of the recorded calls into one box, so the check does not depend on
            // how many pieces make up the fill.
            float x0 = calls.Min(c => c.X), y0 = calls.Min(c => c.Y), x1 = calls.Max(c => c.X + c.Width), y1 = calls.Max(c => c.Y + c.Height);
            Near(new Rect(x, y, w, h), Rect.MinMaxRect(x0, y0, x1, y1));
        }
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        using var ui = new UiRig();
        Filled(ui, true, FillMethod.Radial360, 0, 0f);
        Filled(ui, false, FillMethod.Horizontal, 0, 0f);
        ui.Frame();
        // Lists the textured and the plain kinds together, since the one frame holds an empty
        // radial fill with a sprite and an empty bar without one.
        Assert.DoesNotContain(ui.Host.Graphics.Calls, c => c.Kind is DrawKind.TextureFan or DrawKind.Triangle or DrawKind.Rect or DrawKind.Texture);
    }

    /// <summary>
    /// Borders of 10 on a 200x100 image give a 3x3 grid: corners stay 10x10, the last one at (100 +
    /// 200 - 10, 100 + 100 - 10) = (290, 190), and the centre takes the remaining 180x80.
    /// </summary>
    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_rest()
    {
        using var ui = new UiRig();
        Sprite panel = MakeSprite(30, 30);
        panel.border = new SpriteBorder(10);
        Image image = ui.ImageAt("Panel", 100, 100, 200, 100);
        image.sprite = panel;
        image.type = ImageType.Sliced;
        ui.Frame();
        var pieces = ui.Calls(DrawKind.Texture).Select(c => c.Rect).ToList();
        Assert.Equal(9, pieces.Count);
        Assert.Contains(new Rect(100, 100, 10, 10), pieces);
        Assert.Contains(new Rect(290, 190, 10, 10), pieces);
        Assert.Contains(new Rect(110, 110, 180, 80), pieces);

        // Too narrow for both borders: they shrink together and still meet.
        image.rectTransform.sizeDelta = new Vector2(15, 100);
        image.fillCenter = false;
        ui.Frame();
        pieces = ui.Calls(DrawKind.Texture).Select(c => c.Rect).ToList();
        // The borders want 20 units and have 15, so both scale by 0.75 to 7.5 and meet at x =
        // 107.5. Two columns of three rows remain. The height still has room, so the corners stay
        // 10 high.
        Assert.Equal(6, pieces.Count); // the empty middle column and no centre
        Assert.Contains(new Rect(100, 100, 7.5f, 10), pieces);
        Assert.Contains(new Rect(107.5f, 190, 7.5f, 10), pieces);
    }

    [Fact]
    public void Sprite_borders_must_fit_the_sprite()
    {
        Sprite s = MakeSprite(20, 20);
        // Opposite borders are added up: 12 + 12 = 24 is more than the 20 pixel width, though
        // either alone would fit.
        Assert.Throws<ArgumentOutOfRangeException>(() => s.border = new SpriteBorder(12, 0, 12, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => s.border = new SpriteBorder(-1));
        // Borders that use up the sprite exactly are allowed: 10 + 10 across and 0 + 20 down, both
        // equal to 20.
        s.border = new SpriteBorder(10, 0, 10, 20);
        Assert.Equal(10, s.border.left);
    }

    [Fact]
    public void Native_size_aspect_alpha_and_groups_shape_what_is_drawn()
    {
        using var ui = new UiRig();
        RectTransform faded = ui.Box("Faded", 0, 0, 720, 1280);
        faded.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Image icon = ui.ImageAt("Icon", 100, 100, 10, 10, faded.transform);
        icon.sprite = MakeSprite(64, 32);
        icon.SetNativeSize();
        icon.color = new Color(1f, 0f, 0f, 0.8f);
        Image fit = ui.ImageAt("Fit", 300, 300, 200, 200);
        fit.sprite = icon.sprite;
        fit.preserveAspect = true;
        ui.Frame();

        // A simple image with a sprite is recorded as a Sprite call, unlike the Texture calls of
        // filled bars and sliced images. The indexes follow drawing order: Icon sits under Faded,
        // which was added before Fit.
        var sprites = ui.Calls(DrawKind.Sprite);
        Near(new Vector2(64, 32), sprites[0].Rect.size);
        // The group's alpha multiplies the image's own, 0.8 * 0.5 = 0.4, although the group sits
        // on the parent.
        Near(0.8f * 0.5f, sprites[0].Color.a);
        Near(new Rect(300, 300, 200, 100), sprites[1].Rect); // 2:1 inside a square, kept at the pivot (its top-left corner)
    }
}

/*
 * Places sprites at known world positions, steps the headless host and compares the recorded draw
 * call with screen values worked out by hand. The constructor fixes the camera first, since the
 * expected pixels depend on its scale. Make builds a renderer with its own sprite, and DrawnOnce
 * advances one frame and returns that renderer's only call, so a test can change something and
 * draw again.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    readonly HeadlessHost host = new();

    public SpriteRendererTests() => Camera(5f); // portrait 720x1280 at (0, 0): 128 pixels per unit, world (0, 0) at (360, 640)

    /// <summary>
    /// At 100 pixels per unit the default 100 x 50 image is 1 x 0.5 units, which the camera turns
    /// into 128 x 64 screen pixels.
    /// </summary>
    SpriteRenderer Make(Vector2 pivot, Vector3 at, int w = 100, int h = 50)
    {
        var sr = Add<SpriteRenderer>("S", at);
        sr.sprite = new Sprite(UniqueName("box"), Solid(w, h, Color.white), 100f, pivot);
        return sr;
    }

    /// <summary>
    /// Steps the host on every call, so the result shows changes made since the last one; a missing
    /// or second draw call fails the test.
    /// </summary>
    DrawCall DrawnOnce(SpriteRenderer sr)
    {
        host.Step(1 / 60f);
        return Assert.Single(host.From(sr));
    }

    [Fact]
    public void Records_its_sprite_by_name_at_the_screen_rectangle_of_a_known_camera()
    {
        var sr = Make(new Vector2(0.5f, 0.5f), new Vector3(1f, 2f, 0f)); // 1 x 0.5 units
        sr.color = new Color(1f, 0.5f, 0.25f, 0.75f);
        DrawCall c = DrawnOnce(sr);
        Assert.Equal(DrawKind.Sprite, c.Kind);
        Assert.Equal(sr.sprite!.name, c.Name);
        Near(new Rect(488f - 64f, 384f - 32f, 128f, 64f), c.Rect);
        Assert.Equal(sr.color, c.Color);
        Assert.Equal(SpriteFlip.None, c.Flip);
        Assert.Equal(0f, c.Rotation);
    }

    [Fact]
    public void Scale_and_a_stretched_size_change_the_rectangle_about_the_pivot()
    {
        var sr = Make(new Vector2(0f, 0f), new Vector3(-1f, 0f, 0f)); // bottom-left pivot at (232, 640)
        // The image is now 2 x 1.5 units, or 256 x 192 pixels, and grows upwards from the pivot,
        // so its top is at 640 - 192.
        sr.transform.localScale = new Vector3(2f, 3f, 1f);
        Near(new Rect(232f, 640f - 192f, 256f, 192f), DrawnOnce(sr).Rect);

        // The size replaces the natural 1 x 0.5 units and the scale still applies: 0.5 x 2 = 1
        // unit or 128 pixels, 0.25 x 3 = 0.75 units or 96 pixels.
        sr.size = new Vector2(0.5f, 0.25f);
        Assert.Equal(SpriteDrawMode.Stretched, sr.drawMode);
        Near(new Rect(232f, 640f - 96f, 128f, 96f), DrawnOnce(sr).Rect);
        Near(Rect.MinMaxRect(-1f, 0f, 0f, 0.75f), sr.bounds, 1e-4f);
    }

    /// <summary>
    /// A mirrored transform counts as a flip, so a negative scale together with flipX cancels out
    /// to None.
    /// </summary>
    [Theory]
    // flipX, flipY, scale x, turn about y: with a bottom-left pivot, which way the image extends
    [InlineData(false, false, 1f, 0f, SpriteFlip.None, false, false)]
    [InlineData(true, false, 1f, 0f, SpriteFlip.X, true, false)]
    [InlineData(false, true, 1f, 0f, SpriteFlip.Y, false, true)]
    [InlineData(true, true, 1f, 0f, SpriteFlip.Both, true, true)]
    [InlineData(false, false, -1f, 0f, SpriteFlip.X, true, false)]
    [InlineData(false, false, 1f, 180f, SpriteFlip.X, true, false)]
    [InlineData(true, false, -1f, 0f, SpriteFlip.None, false, false)]
    public void Flips_mirror_the_image_about_its_pivot(bool flipX, bool flipY, float scaleX, float turnY, SpriteFlip expected, bool extendsLeft, bool extendsDown)
    {
        var sr = Make(new Vector2(0f, 0f), Vector3.Zero); // pivot on screen at (360, 640); 128 x 64 pixels
        sr.flipX = flipX;
        sr.flipY = flipY;
        sr.transform.localScale = new Vector3(scaleX, 1f, 1f);
        sr.transform.localEulerAngles = new Vector3(0f, turnY, 0f);
        DrawCall c = DrawnOnce(sr);
        Assert.Equal(expected, c.Flip);
        Near(extendsLeft ? 360f - 128f : 360f, c.X);
        Near(extendsDown ? 640f : 640f - 64f, c.Y);
        // Brings the angle into 0 to 360 first, so a full turn counts as none.
        Near(0f, ((c.Rotation % 360f) + 360f) % 360f, 1e-3f);
    }

    [Fact]
    public void A_turned_object_draws_turned_the_other_way_on_the_y_down_screen()
    {
        var sr = Make(new Vector2(0.5f, 0.5f), new Vector3(0f, 0f, 0f));
        sr.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
        Near(-30f, DrawnOnce(sr).Rotation);
    }

    [Fact]
    public void Off_screen_hidden_or_empty_sprites_are_not_drawn()
    {
        var off = Make(new Vector2(0.5f, 0.5f), new Vector3(20f, 0f, 0f));
        var clear = Make(new Vector2(0.5f, 0.5f), Vector3.Zero);
        clear.color = Color.white.WithAlpha(0f);
        var none = Add<SpriteRenderer>("None");
        // It spans x 2.7 to 3.7 and the view ends at 2.8125, so a thin strip is still visible.
        var edge = Make(new Vector2(0.5f, 0.5f), new Vector3(3.2f, 0f, 0f)); // half on screen (view is ±2.8125 wide)
        host.Step(1 / 60f);
        Assert.Empty(host.From(off));
        Assert.Empty(host.From(clear));
        Assert.Empty(host.From(none));
        Assert.Single(host.From(edge));
    }

    [Fact]
    public void A_child_follows_its_parent_and_the_camera_moves_the_picture()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(1f, 1f, 0f);
        var sr = Make(new Vector2(0.5f, 0.5f), Vector3.Zero);
        sr.transform.SetParent(parent.transform, worldPositionStays: false);
        sr.transform.localPosition = new Vector3(1f, 0f, 0f);
        // Parent (1, 1) plus local (1, 0) is world (2, 1), the point the camera moves to below,
        // which then lands at the screen centre.
        Near(new Vector2(360f + 256f, 640f - 128f), DrawnOnce(sr).Center);

        Camera2D.main!.transform.position = new Vector3(2f, 1f, -10f);
        Near(new Vector2(360f, 640f), DrawnOnce(sr).Center);
    }
}

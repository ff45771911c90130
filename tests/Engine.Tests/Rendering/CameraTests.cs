/*
 * Checks the camera's conversions between world, screen and viewport, the choice of main camera,
 * the frame's clear colour and the letterbox arithmetic. A headless host supplies the current
 * screen, 720x1280 unless a test turns it to landscape, and cameras come from the shared helper at
 * z -10. Most expected values are worked out by hand from the screen height and the camera's size,
 * while the round-trip cases only demand that a point comes back to where it started.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so cameras and orientation set in one case
    /// start fresh in the next.
    /// </summary>
    readonly HeadlessHost host = new();

    [Theory]
    // size, camera x, y, turn, landscape?, point x, y
    [InlineData(5f, 0f, 0f, 0f, false, 0f, 0f)]
    [InlineData(5f, 0f, 0f, 0f, false, 3.25f, -7.5f)]
    [InlineData(4f, 12.5f, -3f, 0f, true, 20f, 1f)]
    [InlineData(7.5f, -250f, 40f, 0f, true, -255.125f, 33.75f)]
    [InlineData(0.25f, 1f, 1f, 0f, false, 1.1f, 0.95f)]
    [InlineData(100f, 0f, 0f, 0f, true, -480f, 299f)]
    [InlineData(5f, 2f, -1f, 30f, false, -3f, 4f)]
    [InlineData(3f, 0f, 0f, -90f, true, 2f, 1f)]
    public void Screen_to_world_undoes_world_to_screen(float size, float cx, float cy, float turn, bool landscape, float px, float py)
    {
        if (landscape) Screen.orientation = ScreenOrientation.Landscape;
        var cam = Camera(size, cx, cy);
        cam.transform.localEulerAngles = new Vector3(0f, 0f, turn);
        var p = new Vector3(px, py, 0f);

        Vector3 back = cam.ScreenToWorld(cam.WorldToScreen(p));
        Near(new Vector2(p.X, p.Y), new Vector2(back.X, back.Y), 1e-4f);
        // The world z must survive too, so the screen point has to carry its depth into the way
        // back.
        Near(p.Z, back.Z, 1e-4f);
        Vector3 viaViewport = cam.ViewportToWorld(cam.WorldToViewport(p));
        Near(new Vector2(p.X, p.Y), new Vector2(viaViewport.X, viaViewport.Y), 1e-4f);
    }

    [Fact]
    public void Screen_is_reference_pixels_from_the_top_left_and_world_y_points_up()
    {
        var cam = Camera(5f, 2f, 1f); // portrait 720x1280: 128 pixels per unit
        Assert.Equal(128f, cam.pixelsPerUnit);
        // The camera's own position lands at the centre of the screen. Five units up is 5 * 128 =
        // 640 pixels, which reaches y 0; one unit right and five down gives (360 + 128, 640 + 640)
        // = (488, 1280).
        Near(new Vector2(360f, 640f), cam.WorldToScreen(new Vector2(2f, 1f)));
        Near(new Vector2(360f, 0f), cam.WorldToScreen(new Vector2(2f, 6f)));
        Near(new Vector2(488f, 1280f), cam.WorldToScreen(new Vector2(3f, -4f)));
        Assert.Equal(10f, cam.WorldToScreen(new Vector3(2f, 1f, 0f)).Z); // depth in front of the camera at z -10
    }

    [Fact]
    public void Viewport_runs_from_bottom_left_to_top_right_and_bounds_match()
    {
        Screen.orientation = ScreenOrientation.Landscape; // 1280x720
        var cam = Camera(4f, 10f, 0f);
        Near(16f / 9f, cam.aspect, 1e-5f);
        Vector2 topRight = cam.ViewportToWorld(new Vector2(1f, 1f));
        // The size is half the height, so the half width is 4 * 16 / 9, about 7.11 units, and the
        // view spans x from about 2.89 to 17.11.
        Near(new Vector2(10f + 4f * 16f / 9f, 4f), topRight, 1e-4f);
        Near(new Vector2(10f - 4f * 16f / 9f, -4f), cam.ViewportToWorld(Vector2.Zero), 1e-4f);
        Near(new Vector2(0.5f, 0.5f), cam.WorldToViewport(new Vector2(10f, 0f)), 1e-5f);

        Rect view = cam.viewBounds;
        Near(Rect.MinMaxRect(10f - 64f / 9f, -4f, 10f + 64f / 9f, 4f), view, 1e-4f);
    }

    [Fact]
    public void Main_is_the_first_live_camera_and_moves_on_when_it_goes()
    {
        Assert.Null(Camera2D.main);
        var first = Camera();
        var second = Camera();
        Assert.Same(first, Camera2D.main);
        first.enabled = false;
        Assert.Same(second, Camera2D.main);
        first.enabled = true;
        // Enabling the first camera again puts it behind the second, so the main camera does not
        // jump back.
        Assert.Same(second, Camera2D.main);
        GameObject.Destroy(second.gameObject);
        // Destruction takes effect during the frame, so a step must pass before the first camera
        // takes over.
        host.Step(1 / 60f);
        Assert.Same(first, Camera2D.main);
    }

    [Fact]
    public void A_bad_size_is_refused_and_the_old_one_kept()
    {
        var cam = Camera(3f);
        cam.orthographicSize = 0f;
        // NaN needs its own case because it compares false with every number, so a plain test for
        // zero or less would let it through.
        cam.orthographicSize = float.NaN;
        cam.orthographicSize = -2f;
        Assert.Equal(3f, cam.orthographicSize);
    }

    [Fact]
    public void The_frame_is_cleared_to_the_main_cameras_background()
    {
        var cam = Camera();
        cam.backgroundColor = Color.FromBytes(10, 20, 30);
        host.Step(1 / 60f);
        DrawCall clear = Assert.Single(host.Of(DrawKind.Clear));
        Assert.Equal(cam.backgroundColor, clear.Color);
        // The clear has to come first, or it would wipe out what was drawn before it.
        Assert.Equal(DrawKind.Clear, host.Graphics.Calls[0].Kind);
    }

    [Theory]
    // window w, h, reference w, h, expected scale, offset x, y
    [InlineData(540f, 960f, 720f, 1280f, 0.75f, 0f, 0f)]
    [InlineData(1280f, 720f, 720f, 1280f, 0.5625f, 437.5f, 0f)]
    [InlineData(1280f, 1000f, 1280f, 720f, 1f, 0f, 140f)]
    [InlineData(2560f, 1440f, 1280f, 720f, 2f, 0f, 0f)]
    public void Letterbox_fits_the_reference_centred_and_maps_window_pixels_back(float ww, float wh, float rw, float rh, float scale, float ox, float oy)
    {
        // The smaller of the two ratios is the scale, so the whole reference fits. For 1280x720
        // around 720x1280 the ratios are 1.78 and 0.5625; the picture is then 720 * 0.5625 = 405
        // wide, leaving (1280 - 405) / 2 = 437.5 on either side.
        var box = WindowFit.Fit(new Vector2(ww, wh), new Vector2(rw, rh));
        Near(scale, box.Scale, 1e-5f);
        Near(new Vector2(ox, oy), box.Offset, 1e-3f);
        Near(Vector2.Zero, box.WindowToReference(new Vector2(ox, oy)));
        Near(new Vector2(rw, rh), box.WindowToReference(new Vector2(ww - ox, wh - oy)));
        var p = new Vector2(123.5f, 456.25f);
        Near(p, box.WindowToReference(box.ReferenceToWindow(p)));
        // A pixel on a black bar lies outside the reference frame.
        if (ox > 0f) Assert.True(box.WindowToReference(new Vector2(ox - 1f, wh / 2f)).X < 0f);
        // With a 1000 pixel high window and bars of 140, the picture ends at 860; window pixel 861
        // maps to 721, past the reference height of 720.
        if (oy > 0f) Assert.True(box.WindowToReference(new Vector2(ww / 2f, wh - oy + 1f)).Y > rh);
    }

    [Fact]
    public void Without_a_window_window_pixels_are_reference_pixels()
    {
        IReferenceMapping map = host;
        Assert.Equal(new Vector2(12f, 34f), map.WindowToReference(new Vector2(12f, 34f)));
    }
}

/*
 * Checks tweens that drive renderers and the camera through the host's frame loop. Each test
 * starts a tween, lets the host run part or all of its time and reads the property back. Stopping
 * is covered both by an explicit kill and by destroying the target.
 */
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class RenderTweensTests
{
    readonly HeadlessHost host = new();

    [Fact]
    public void A_flash_overlay_fades_in_and_its_draw_follows()
    {
        var flash = Add<ScreenOverlay>("Flash");
        flash.color = Color.white.WithAlpha(0f);
        // Linear easing makes the value at half the time predictable: 0.05 of 0.1 s gives 0.5.
        flash.Fade(1f, 0.1f).SetEase(Ease.Linear);
        host.RunFor(0.05f);
        Near(0.5f, flash.alpha, 0.02f);
        // Tweens run before drawing in a frame, so the recorded alpha is the current one and not
        // the previous frame's.
        Near(flash.alpha, Assert.Single(host.From(flash)).Color.a, 1e-6f);
        host.RunFor(0.1f);
        Assert.Equal(1f, flash.alpha);
        Assert.Equal(Color.white.WithAlpha(1f), flash.color);
    }

    [Fact]
    public void Fades_keep_the_colour_and_tints_change_it_all()
    {
        var sr = Add<SpriteRenderer>("S");
        sr.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        sr.Fade(0f, 0.2f);
        var text = Add<TextRenderer>("T");
        text.Tint(Color.red, 0.2f);
        host.RunFor(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), sr.color);
        Assert.Equal(Color.red, text.color);
    }

    [Fact]
    public void A_zoom_tweens_the_camera_and_a_kill_by_target_stops_it()
    {
        var cam = Camera(4f);
        cam.OrthoSize(8f, 1f);
        host.RunFor(0.5f);
        float mid = cam.orthographicSize;
        // The bounds exclude both 4 and 8, proving the zoom is under way when it is killed.
        Assert.InRange(mid, 4.5f, 7.9f);
        Assert.Equal(1, Tweens.Kill(cam));
        host.RunFor(1f);
        Assert.Equal(mid, cam.orthographicSize);
    }

    [Fact]
    public void A_tween_on_a_destroyed_renderer_stops_without_touching_it()
    {
        var line = Add<LineRenderer>("L");
        Tween t = line.Fade(0f, 1f);
        GameObject.Destroy(line.gameObject); // gone at the end of this frame, after the tweens ran once
        host.Step(1 / 60f);
        float last = line.startColor.a;
        host.RunFor(0.5f);
        Assert.False(t.IsActive);
        Assert.Equal(last, line.startColor.a);
        // One step covers a sixtieth of the one second fade, so alpha has barely moved; a low
        // value would mean the tween kept running.
        Assert.True(last > 0.9f);
    }
}

/*
 * Checks the order in which renderers are drawn and what happens when a camera, a layer or a
 * renderer fails. Labelled marks each draw one text call, so the recorded text names spell out the
 * draw order of a frame. World renderers come first, then screen ones; within each group the layer
 * decides, then the order number, then the time of coming alive. The failure cases check that the
 * rest of the frame is still drawn and that the problem is logged or counted.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Engine.Tests.Content;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class RenderQueueTests
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Relies on marks passing their label as the drawn text; the calls are recorded in the order
    /// they were made, so no sorting is done here.
    /// </summary>
    List<string> Drawn() => host.Of(DrawKind.Text).Select(c => c.Name!).ToList();

    /// <summary>
    /// The component is already alive when its layer and order are set, so those changes must take
    /// effect afterwards, and equal marks rank by the order of these calls.
    /// </summary>
    static T Labelled<T>(string label, string layer, int order) where T : Renderer, new()
    {
        var r = Add<T>(label);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        if (r is Mark m) m.label = label;
        if (r is ScreenMark s) s.label = label;
        return r;
    }

    [Fact]
    public void Drawn_by_layer_then_order_then_the_order_they_came_alive()
    {
        Camera();
        Labelled<Mark>("fg-0", SortingLayers.Foreground, 0);
        Labelled<Mark>("def-5a", SortingLayers.Default, 5);
        Labelled<Mark>("bg-99", SortingLayers.Background, 99);
        // The extreme values catch a comparison done by subtraction: 5 minus int.MinValue
        // overflows and would turn the order round.
        Labelled<Mark>("def-minus", SortingLayers.Default, int.MinValue);
        Labelled<Mark>("def-5b", SortingLayers.Default, 5);
        Labelled<Mark>("def-max", SortingLayers.Default, int.MaxValue);
        Labelled<Mark>("def-5c", SortingLayers.Default, 5);
        host.Step(1 / 60f);
        Assert.Equal(new[] { "bg-99", "def-minus", "def-5a", "def-5b", "def-5c", "def-max", "fg-0" }, Drawn());

        // Re-enabling puts a renderer last among its equals; the others keep their places.
        var a = host.Graphics.Calls.First(c => c.Name == "def-5a").Source!;
        // Switching off and on makes it join again, so it moves behind 5b and 5c but stays between
        // the neighbours with other order numbers.
        a.enabled = false;
        a.enabled = true;
        host.Step(1 / 60f);
        Assert.Equal(new[] { "bg-99", "def-minus", "def-5b", "def-5c", "def-5a", "def-max", "fg-0" }, Drawn());
    }

    [Fact]
    public void Screen_renderers_draw_after_every_world_renderer_whatever_their_layers()
    {
        Camera();
        Labelled<ScreenMark>("screen-bg", SortingLayers.Background, -100);
        Labelled<Mark>("world-overlay", SortingLayers.Overlay, 1000);
        Labelled<ScreenMark>("screen-ui", SortingLayers.UI, 0);
        Labelled<Mark>("world-default", SortingLayers.Default, 0);
        host.Step(1 / 60f);
        // The screen mark on the background layer with order -100 still follows a world mark on
        // the overlay layer with order 1000: layers are only compared within a group.
        Assert.Equal(new[] { "world-default", "world-overlay", "screen-bg", "screen-ui" }, Drawn());
    }

    [Fact]
    public void Overlays_draw_above_world_renderers_and_ui_and_only_when_visible()
    {
        Camera();
        var sprite = Add<SpriteRenderer>("Hero");
        sprite.sprite = new Sprite(UniqueName("hero"), Solid(10, 10, Color.red), 10f);
        sprite.sortingLayerName = SortingLayers.Overlay;
        // The highest order on the top world layer used here, so the overlay cannot win by a
        // larger number.
        sprite.sortingOrder = int.MaxValue;
        var ui = Labelled<ScreenMark>("ui", SortingLayers.UI, int.MaxValue);
        var fade = Add<ScreenOverlay>("Fade");

        host.Step(1 / 60f);
        Assert.Empty(host.From(fade)); // transparent until shown

        fade.alpha = 0.5f;
        host.Step(1 / 60f);
        var calls = host.Graphics.Calls.ToList();
        int overlayAt = calls.FindIndex(c => c.Source == fade);
        Assert.True(overlayAt > calls.FindIndex(c => c.Source == sprite));
        Assert.True(overlayAt > calls.FindIndex(c => c.Source == ui));
        DrawCall cover = calls[overlayAt];
        // The cover spans the whole portrait reference frame, without a camera's position or size
        // entering into it.
        Assert.Equal(new Rect(0f, 0f, 720f, 1280f), cover.Rect);
        Assert.Equal(0.5f, cover.Color.a);
        // Values above 1 are clamped when set, so reading back gives 1.
        fade.alpha = 3f;
        Assert.Equal(1f, fade.alpha);
    }

    [Fact]
    public void Without_a_camera_world_renderers_are_skipped_with_one_warning_and_screen_ones_still_draw()
    {
        using var log = new LogCapture();
        var w = Labelled<Mark>("world", SortingLayers.Default, 0);
        Labelled<ScreenMark>("screen", SortingLayers.UI, 0);
        // Three frames with the same missing camera must yield one warning, not three.
        host.Run(3);
        Assert.Equal(new[] { "screen" }, Drawn());
        // The clear takes its colour from the main camera, so without one no clear is recorded.
        Assert.Empty(host.Of(DrawKind.Clear));
        Assert.Single(log.Warnings(w.ToString()));
    }

    [Fact]
    public void A_renderer_that_throws_is_reported_and_the_rest_of_the_frame_draws()
    {
        Camera();
        Labelled<Mark>("before", SortingLayers.Default, 0);
        Add<Thrower>("Bad");
        Labelled<Mark>("after", SortingLayers.Default, 2);
        host.Step(1 / 60f);
        Assert.Equal(new[] { "before", "after" }, Drawn());
        // The exception is caught per renderer: the mark after it still draws, and the host counts
        // the failure.
        Assert.Equal(1, host.ExceptionCount);
    }

    [Fact]
    public void An_unknown_layer_name_falls_back_to_default_with_a_warning()
    {
        using var log = new LogCapture();
        var m = Add<Mark>("m");
        // A name unique to this run lets the log be searched for exactly this warning.
        string bogus = "NoSuchLayer-" + Guid.NewGuid().ToString("N");
        m.sortingLayerName = bogus;
        Assert.Equal(SortingLayers.Default, m.sortingLayerName);
        Assert.Single(log.Warnings(bogus));
    }

    [Fact]
    public void Calls_are_tagged_with_their_renderers_layer_and_order()
    {
        Camera();
        var m = Labelled<Mark>("tagged", SortingLayers.Foreground, 42);
        host.Step(1 / 60f);
        DrawCall c = Assert.Single(host.From(m));
        Assert.Equal(SortingLayers.IndexOf(SortingLayers.Foreground), c.Layer);
        Assert.Equal(42, c.Order);
        // The clear belongs to no renderer, so it carries -1 in place of a layer index.
        Assert.Equal(-1, host.Of(DrawKind.Clear)[0].Layer);
    }

    sealed class Thrower : Renderer
    {
        protected internal override void Draw(IGraphics g, in RenderView view) => throw new InvalidOperationException("broken renderer");
    }
}

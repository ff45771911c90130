/*
 * Checks how rect transforms turn anchors, pivots, offsets and scales into screen rectangles, and
 * in what order the canvas draws the result. Layout values use y up from the parent's bottom-left
 * corner, while screen rectangles use y down from the top-left, so signs flip between inputs and
 * expected numbers. Screen rectangles can be read straight after setting the values; a Frame is
 * needed only where recorded draw calls are checked. The canvas measures 720x1280 in portrait and
 * 1280x720 in landscape.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>A 400x200 panel in the middle of the portrait canvas: screen rectangle (160, 540, 400, 200).</summary>
    static RectTransform Panel(UiRig ui)
    {
        // Anchors and pivot keep their defaults, which centre the panel: x = (720 - 400) / 2 = 160
        // and y = (1280 - 200) / 2 = 540. The expected numbers of the tests using it rest on this.
        RectTransform panel = RectTransform.Create("Panel", ui.Canvas.transform);
        panel.sizeDelta = new Vector2(400, 200);
        return panel;
    }

    /// <summary>
    /// Size is the anchor span times the parent's size, plus sizeDelta; the pivot then lands on its
    /// point between the anchors, plus anchoredPosition. For the middle half, the width is 0.5 *
    /// 400 + 0 = 200, x is 160 + 0.25 * 400 + 20 = 280, and y is 540 - 10 = 530, as a positive
    /// position moves up.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta => screen rectangle (x, y down, w, h)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 310f, 615f, 100f, 50f)] // centred
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, 170f, 560f, 100f, 50f)]         // top-left corner, moved in
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 170f, 560f, 380f, 160f)]      // stretched with margins
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 450f, 680f, 100f, 50f)]         // bottom-right corner
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -30f, -40f, 80f, 180f, 570f, 360f, 80f)]        // a bar along the top
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 0f, 0f, 100f, 50f, 260f, 640f, 100f, 50f)]    // pivot at its top-right
    [InlineData(0.25f, 0f, 0.75f, 1f, 0.5f, 0.5f, 20f, 10f, 0f, 0f, 280f, 530f, 200f, 200f)]  // the middle half, shifted
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 0f, 0f, 5f, 60f, 40f, 330f, 495f, 60f, 40f)]        // sitting on the top edge
    public void Anchors_and_pivots_place_an_element_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivX, float pivY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var ui = new UiRig();
        RectTransform panel = Panel(ui);
        RectTransform rt = RectTransform.Create("Child", panel.transform);
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(pivX, pivY);
        rt.anchoredPosition = new Vector2(posX, posY);
        rt.sizeDelta = new Vector2(sizeX, sizeY);

        Near(new Rect(x, y, w, h), rt.screenRect);
        // The local rectangle is the same size, with the pivot at the origin.
        Near(new Rect(-pivX * w, -pivY * h, w, h), rt.rect);

        // And the canvas draws it there.
        rt.gameObject.AddComponent<Image>();
        ui.Frame();
        // An image without a sprite is recorded as a Rect call, so its rectangle can be compared
        // directly with the computed one.
        Near(new Rect(x, y, w, h), ui.Calls(Zidir.Engine.Hosting.DrawKind.Rect).Single().Rect);
    }

    /// <summary>
    /// The panel doubles about its centre (360, 640), giving 400x400 from (160, 440). The child's
    /// offset of 10 doubles to 20, which puts it at (180, 460), and its 50x50 becomes 50 * 2 * 1.5
    /// = 150 by 50 * 2 * 1 = 100.
    /// </summary>
    [Fact]
    public void Local_scales_multiply_about_the_pivot_and_carry_the_children()
    {
        using var ui = new UiRig();
        RectTransform panel = RectTransform.Create("Panel", ui.Canvas.transform);
        panel.sizeDelta = new Vector2(200, 200);
        panel.transform.localScale = new Vector3(2f, 2f, 1f);
        RectTransform child = RectTransform.Create("Child", panel.transform);
        child.anchorMin = child.anchorMax = child.pivot = new Vector2(0f, 1f);
        child.anchoredPosition = new Vector2(10, -10);
        child.sizeDelta = new Vector2(50, 50);
        child.transform.localScale = new Vector3(1.5f, 1f, 1f);

        Near(new Rect(160, 440, 400, 400), panel.screenRect);
        Near(new Rect(180, 460, 150, 100), child.screenRect);
        Near(new Vector2(50, 50), child.size); // scales do not change the size itself
    }

    [Fact]
    public void Offsets_sizes_and_screen_points_round_trip()
    {
        using var ui = new UiRig();
        RectTransform panel = Panel(ui);
        RectTransform rt = RectTransform.Create("Bar", panel.transform).Stretch(left: 10, top: 20, right: 30, bottom: 40);
        Near(new Rect(170, 560, 360, 140), rt.screenRect);
        // offsetMin pairs left with bottom and offsetMax pairs right with top. The second is
        // negative because it is measured inwards from the top-right anchor.
        Near(new Vector2(10, 40), rt.offsetMin);
        Near(new Vector2(-30, -20), rt.offsetMax);

        // The bar is still stretched across the 400 wide panel, so a width of 100 cannot simply be
        // written to sizeDelta: that has to become 100 - 400 = -300.
        rt.SetSizeWithCurrentAnchors(horizontal: true, 100f);
        Near(100f, rt.size.X);

        var label = RectTransform.Create("Label", panel.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(80, 20));
        // Takes a screen point, not a position in the parent. The label's pivot is its centre, so
        // that point is also the centre of its screen rectangle and the local origin.
        label.MovePivotTo(new Vector2(200, 700));
        Near(new Vector2(200, 700), label.screenRect.center);
        Near(new Vector2(200, 700), label.LocalToScreenPoint(Vector2.Zero));
        // 40 to the right and 10 up the screen: screen y drops from 700 to 690, local y rises to
        // 10.
        Near(new Vector2(40, 10), label.ScreenToLocalPoint(new Vector2(240, 690)));
    }

    [Fact]
    public void Landscape_canvases_lay_out_in_1280_by_720()
    {
        using var ui = new UiRig();
        ui.Host.Screen.Orientation = ScreenOrientation.Landscape;
        RectTransform rt = RectTransform.Create("Corner", ui.Canvas.transform);
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.One;
        rt.sizeDelta = new Vector2(100, 100);
        // Anchors and pivot at one mean the top-right corner, so x = 1280 - 100 = 1180 and y = 0.
        Near(new Rect(1180, 0, 100, 100), rt.screenRect);
    }

    [Fact]
    public void Drawing_follows_the_hierarchy_depth_first_with_the_popup_layer_last()
    {
        using var ui = new UiRig();
        // Created and shown before the other images, so plain sibling order would draw it first;
        // the expected colours put it last.
        RectTransform popup = ui.Box("Popup", 0, 0, 10, 10);
        popup.gameObject.AddComponent<Image>().color = Color.magenta;
        ui.Canvas.popups.Show(popup, modal: false);
        Image a = ui.ImageAt("A", 0, 0, 10, 10);
        a.color = Color.red;
        ui.ImageAt("A1", 0, 0, 10, 10, a.transform).color = Color.green;
        ui.ImageAt("B", 0, 0, 10, 10).color = Color.blue;
        ui.Frame();

        var colors = ui.Calls(Zidir.Engine.Hosting.DrawKind.Rect).Select(c => c.Color).ToList();
        // A1 comes between A and B because a child is drawn right after its parent and before the
        // parent's next sibling.
        Assert.Equal([Color.red, Color.green, Color.blue, Color.magenta], colors);
        // The popup shares the UI sorting layer with the rest, so its place on top comes from the
        // order of the calls.
        Assert.All(ui.Calls(Zidir.Engine.Hosting.DrawKind.Rect), c => Assert.Equal(SortingLayers.IndexOf(SortingLayers.UI), c.Layer));
    }
}

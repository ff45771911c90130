/*
 * Checks the widgets that UiBuild makes from a placement and a style, by building each one in a
 * UiRig and looking at its components, its screen rectangle and how it answers a click. The
 * placement cases fix the coordinate rules the other tests lean on: anchors and offsets have y
 * pointing up, while screen rectangles have y pointing down. A widget at anchor (0, 1) with no
 * offset therefore starts at the screen's top left, and its click points can be read straight off
 * its size.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.UI;

public class UiBuildTests
{
    static Sprite MakeSprite() => new(UniqueName("plate"), Solid(16, 16, Color.white)) { border = new SpriteBorder(4) };

    static readonly TextStyle LabelStyle = new(30f, Color.white, Bold: true);

    /// <summary>Each placement inside a parent at (100, 200, 400, 300), with the screen rectangle it gives.</summary>
    public static TheoryData<string, Placement, Rect> Placements => new()
    {
        { "at a corner, pivot there", Placement.At(new Vector2(0f, 1f), new Vector2(100f, 50f), new Vector2(10f, -20f)), new Rect(110f, 220f, 100f, 50f) },
        { "centred in the middle", Placement.Centered(Placement.Middle, new Vector2(100f, 50f)), new Rect(250f, 325f, 100f, 50f) },
        { "centred off a corner", Placement.Centered(new Vector2(1f, 0f), new Vector2(40f, 40f), new Vector2(-30f, 30f)), new Rect(450f, 450f, 40f, 40f) },
        { "filling with margins", Placement.Fill(10f, 20f, 30f, 40f), new Rect(110f, 220f, 360f, 240f) },
        { "a band above the middle", Placement.Band(50f, 60f, 24f), new Rect(124f, 270f, 352f, 60f) },
        { "moved", Placement.At(new Vector2(0f, 1f), new Vector2(100f, 50f)).Moved(new Vector2(5f, -5f)), new Rect(105f, 205f, 100f, 50f) },
    };

    /// <summary>
    /// The parent spans x 100 to 500 and y 200 to 500 on screen. Fill takes its margins as left,
    /// top, right, bottom: 400 - 10 - 30 = 360 wide and 300 - 20 - 40 = 240 high. Band takes the
    /// rise of its centre above the parent's middle, its height and a side margin: the middle is at
    /// 350, so the centre is at 300 and the top at 270.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placement_puts_the_element_where_it_says(string what, Placement at, Rect expected)
    {
        using var ui = new UiRig();
        RectTransform parent = ui.Box("Parent", 100f, 200f, 400f, 300f);
        Rect r = UiBuild.Rect(what, parent.transform, at).screenRect;
        Assert.Equal(expected.x, r.x, 3);
        Assert.Equal(expected.y, r.y, 3);
        Assert.Equal(expected.width, r.width, 3);
        Assert.Equal(expected.height, r.height, 3);
    }

    [Fact]
    public void A_button_wears_its_style_and_its_label_spans_the_plate()
    {
        using var ui = new UiRig();
        Sprite plate = MakeSprite();
        var style = new ButtonStyle(new PlateStyle(plate, Color.red), LabelStyle);
        Button b = UiBuild.Button("Btn", ui.Canvas.transform, Placement.At(new Vector2(0f, 1f), new Vector2(200f, 80f), new Vector2(50f, -60f)), style, "GO");
        ui.Frame();

        Image image = b.gameObject.GetComponent<Image>()!;
        Assert.Same(plate, image.sprite);
        Assert.Equal(ImageType.Sliced, image.type);
        Assert.Equal(Color.red, image.color);
        Assert.Same(image, b.targetGraphic);
        Text label = b.transform.Find(UiBuild.LabelName)!.gameObject.GetComponent<Text>()!;
        // The last value matters for input: the label is no raycast target, so a press on the text
        // goes to the button.
        Assert.Equal(("GO", 30f, true, TextAnchor.MiddleCenter, false), (label.text, label.fontSize, label.bold, label.alignment, label.raycastTarget));
        Assert.Equal(b.GetComponent<RectTransform>()!.screenRect, label.rectTransform.screenRect);
        Assert.Contains(ui.Calls(Zidir.Engine.Hosting.DrawKind.Text), c => c.Text == "GO");
    }

    [Theory]
    [InlineData(false, new[] { "handler" })]
    [InlineData(true, new[] { "click", "handler" })]
    public void A_button_plays_the_ui_click_only_when_asked_and_before_its_handler(bool playsClick, string[] expected)
    {
        using var ui = new UiRig();
        // Sound and handler write to this one list, so the order of its entries shows which ran
        // first.
        var heard = new List<string>();
        ui.Ui.clickSound = () => heard.Add("click");
        var style = new ButtonStyle(PlateStyle.Flat(Color.gray), LabelStyle);
        UiBuild.Button("Btn", ui.Canvas.transform, Placement.At(new Vector2(0f, 1f), new Vector2(200f, 80f)), style, "GO", () => heard.Add("handler"), playsClick);
        ui.Frame();

        ui.Click(new Vector2(100f, 40f)); // on the label: texts never take the press from their button

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void An_icon_button_centres_its_icon_at_the_given_part_of_the_plate_and_the_icon_does_not_take_the_press()
    {
        using var ui = new UiRig();
        int pressed = 0;
        Sprite icon = MakeSprite();
        Button b = UiBuild.IconButton("Btn", ui.Canvas.transform, Placement.At(new Vector2(0f, 1f), new Vector2(100f, 100f)), PlateStyle.Flat(Color.gray), icon, 0.6f, () => pressed++);
        ui.Frame();

        Image img = b.transform.Find(UiBuild.IconName)!.gameObject.GetComponent<Image>()!;
        Assert.Same(icon, img.sprite);
        Assert.True(img.preserveAspect);
        Rect r = img.rectTransform.screenRect;
        // 0.6 of a 100 pixel plate is 60, which leaves 40 to share: 20 on each side.
        Assert.Equal((20f, 20f, 60f, 60f), (MathF.Round(r.x, 3), MathF.Round(r.y, 3), r.width, r.height));
        // The middle of the plate lies on the icon, so the count rises only if the icon lets the
        // press through.
        ui.Click(new Vector2(50f, 50f));
        Assert.Equal(1, pressed);
    }

    [Theory]
    [InlineData(14f, true)]
    [InlineData(0f, false)]
    public void A_fitted_text_shrinks_to_its_rectangle_and_no_further_than_its_floor(float fitMin, bool shrinks)
    {
        using var ui = new UiRig();
        var style = new TextStyle(40f, Color.white, FitMin: fitMin);
        Text t = UiBuild.Label("Line", ui.Canvas.transform, Placement.At(new Vector2(0f, 1f), new Vector2(120f, 40f)),
            style, "A LINE FAR TOO LONG FOR SO NARROW A BOX");
        ui.Frame();

        // A FitMin above 0 turns fitting on and is also its floor, while 0 leaves the text at 40
        // although it is too long. The upper limit of 39.9 proves that the size did drop.
        if (shrinks) Assert.InRange(t.fontSizeUsed, fitMin, 39.9f);
        else Assert.Equal(40f, t.fontSizeUsed);
    }

    [Fact]
    public void A_popup_frame_dims_the_whole_screen_takes_the_presses_meant_for_what_is_under_it_and_holds_its_panel()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ui.ButtonAt("Under", 0f, 0f, 200f, 200f, clicks);
        var dim = new Color(0f, 0f, 0f, 0.5f);
        RectTransform panel = UiBuild.PopupFrame("Popup", ui.Canvas.transform, PlateStyle.Flat(dim), "Content",
            Placement.Centered(Placement.Middle, new Vector2(300f, 200f)), new PlateStyle(MakeSprite(), Color.blue), out RectTransform root);
        ui.Frame();

        Assert.Equal(new Rect(0f, 0f, 720f, 1280f), root.screenRect);
        Assert.Equal(dim, root.gameObject.GetComponent<Image>()!.color);
        Assert.Same(root.transform, panel.transform.parent);
        // On a 720 by 1280 screen, (720 - 300) / 2 = 210 and (1280 - 200) / 2 = 540.
        Assert.Equal(new Rect(210f, 540f, 300f, 200f), panel.screenRect);
        // This point is inside the Under button but outside the panel, so it is the dimmed root
        // that must stop the press.
        ui.Click(new Vector2(100f, 100f));
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_switch_is_a_picture_pressed_through_itself()
    {
        using var ui = new UiRig();
        bool on = false;
        Sprite off = MakeSprite(), lit = MakeSprite();
        // Declared ahead of the call because the handler refers to the image that the same call
        // returns. It is still null while Switch runs, so the handler must not be invoked before a
        // press.
        Image img = null!;
        img = UiBuild.Switch("Switch", ui.Canvas.transform, Placement.At(new Vector2(0f, 1f), new Vector2(160f, 80f)), () => img.sprite = (on = !on) ? lit : off, off);
        ui.Frame();

        Assert.True(img.preserveAspect);
        Assert.Same(img, img.gameObject.GetComponent<Button>()!.targetGraphic);
        // The flag starts false to match the off sprite passed in, so the first click shows lit
        // and the second goes back.
        ui.Click(new Vector2(80f, 40f));
        Assert.Same(lit, img.sprite);
        ui.Click(new Vector2(80f, 40f));
        Assert.Same(off, img.sprite);
    }
}

/*
 * Checks how rich text is parsed, laid out and drawn. The markup cases go straight to
 * RichText.Parse, the layout tests read a Text component's runs, preferred sizes or fitted size
 * without running a frame, and the drawing tests run a frame on a UiRig and inspect the recorded
 * DrawCalls. Expected positions are mostly computed from the metrics in Fonts rather than written
 * as pixel numbers. In a text DrawCall, Thickness holds the font size.
 */
using Zidir.Tests.Shared;
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Engine.Tests.Content;
using Zidir.Engine.UI;
using static Zidir.Engine.Tests.Rendering.RenderKit;
using FontStyle = Zidir.Engine.Rendering.FontStyle;

namespace Zidir.Engine.Tests.UI;

public class TextTests
{
    static readonly Color Yellow = new(1f, 1f, 0f), Red = Color.red, Blue = Color.blue, Green = new(0f, 0.5f, 0f);
    const FontStyle N = FontStyle.Normal, B = FontStyle.Bold;

    /// <summary>
    /// A null colour means that no tag set one, so the text's own colour applies; 32 is the size
    /// the test passes to Parse. Tag names ignore case, a value may be quoted, closing an inner tag
    /// brings back the outer one's value, and an unclosed tag runs to the end.
    /// </summary>
    public static TheoryData<string, (string text, Color? color, float size, FontStyle style)[]> Markup => new()
    {
        { "plain", [("plain", null, 32f, N)] },
        { "Get <color=yellow>100</color> coins", [("Get ", null, 32f, N), ("100", Yellow, 32f, N), (" coins", null, 32f, N)] },
        { "<COLOR=#FF000080>half</Color>", [("half", new Color(1f, 0f, 0f, 128 / 255f), 32f, N)] },
        { "<color=\"green\">g</color>", [("g", Green, 32f, N)] },
        { "<b>Bold</b> and <size=20>small</size>", [("Bold", null, 32f, B), (" and ", null, 32f, N), ("small", null, 20f, N)] },
        { "<color=red>a<color=blue>b</color>c</color>", [("a", Red, 32f, N), ("b", Blue, 32f, N), ("c", Red, 32f, N)] },
        { "<b>open", [("open", null, 32f, B)] },
        { "line1\n<b>line2</b>", [("line1\n", null, 32f, N), ("line2", null, 32f, B)] },
        // Not markup: shown as written.
        { "<i>x</i>", [("<i>x</i>", null, 32f, N)] },
        { "<color=notacolor>x</color>", [("<color=notacolor>x</color>", null, 32f, N)] },
        { "a</b>b", [("a</b>b", null, 32f, N)] },
        { "<size=big>x", [("<size=big>x", null, 32f, N)] },
        { "1 < 2 > 0", [("1 < 2 > 0", null, 32f, N)] },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Rich_text_splits_into_styled_spans(string source, (string text, Color? color, float size, FontStyle style)[] expected)
    {
        var spans = new List<RichSpan>();
        RichText.Parse(source, 32f, FontStyle.Normal, spans);
        // Spans hold positions in the source with its tags still in place. In the case that begins
        // with a bold word, the first span starts at 3, just after the opening tag, and has length
        // 4.
        var got = spans.Select(s => (source.Substring(s.start, s.length), s.color, s.size, s.style)).ToArray();
        Assert.Equal(expected, got);
    }

    static Text TextAt(UiRig ui, string content, float w, float h, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        Text t = ui.Box("Text", 100, 100, w, h).gameObject.AddComponent<Text>();
        t.text = content;
        t.fontSize = 30f;
        t.alignment = alignment;
        return t;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.3f, 1f)]   // a popup's pop-in starts narrow and full height
    [InlineData(1.25f, 0.75f)]
    [InlineData(1f, 0.5f)]
    public void A_text_follows_both_scales_of_the_panel_it_sits_in(float sx, float sy)
    {
        using var ui = new UiRig();
        RectTransform panel = ui.Box("Panel", 60, 400, 600, 200);
        Text t = ui.Box("Label", 60, 400, 600, 200, panel.transform).gameObject.AddComponent<Text>();
        t.text = "OUT OF AMMO";
        t.fontSize = 80f;
        t.alignment = TextAnchor.MiddleCenter;
        ui.Frame();
        // This unscaled frame gives the width to compare with. The font size follows sy alone, so
        // the width needs its own scaling by sx: at 0.3 by 1 the size stays 80 while the width
        // falls to 30 percent.
        DrawCall plain = ui.Calls(DrawKind.Text).Single();

        panel.transform.localScale = new Vector3(sx, sy, 1f);
        ui.Frame();
        DrawCall drawn = ui.Calls(DrawKind.Text).Single();
        Rect box = panel.screenRect;

        Assert.Equal(80f * sy, drawn.Thickness, 3);
        Assert.Equal(plain.Width * sx, drawn.Width, 2);
        Assert.InRange(drawn.X, box.x - 0.01f, box.x + box.width - drawn.Width + 0.01f);
    }

    [Fact]
    public void Rich_runs_are_drawn_in_their_own_colours_sizes_and_faces_on_one_baseline()
    {
        using var ui = new UiRig();
        Text t = TextAt(ui, "Win <color=yellow><b>500</b></color> <size=15>gold</size>", 600, 100);
        t.color = Color.white.WithAlpha(0.5f);
        ui.Frame();

        var calls = ui.Calls(DrawKind.Text);
        Assert.Equal(["Win ", "500", "gold"], calls.Select(c => c.Text));
        Assert.Equal(Color.white.WithAlpha(0.5f), calls[0].Color);
        Assert.Equal(Yellow, calls[1].Color); // the tag's colour replaces the text's
        Assert.Equal(FontStyle.Bold, calls[1].Style);
        Assert.Equal(15f, calls[2].Thickness);
        // Each run starts where the one before ends, measured in its own face.
        Near(calls[0].X + Fonts.Regular.Width("Win ", 30f), calls[1].X);
        // The space between the two tagged parts is laid out in the regular face. It gets no draw
        // call, as the three texts above show, but its width still moves the next run.
        Near(calls[1].X + Fonts.Bold.Width("500", 30f) + Fonts.Regular.Width(" ", 30f), calls[2].X);
        // Baselines line up: the smaller run sits lower by the difference of ascents.
        Near(calls[0].Y + Fonts.Regular.ascent * 15f, calls[2].Y);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_splits_a_word_longer_than_a_line()
    {
        using var ui = new UiRig();
        float word = MathF.Max(Fonts.Regular.Width("alpha", 30f), Fonts.Regular.Width("gamma", 30f));
        // Ten spare pixels are enough for one word but not for two, so each space becomes a break,
        // and the space itself is left out of the runs.
        Text t = TextAt(ui, "alpha beta gamma", word + 10f, 400);
        Assert.Equal(["alpha", "beta", "gamma"], t.runs.Select(r => r.text));
        float line = Fonts.Regular.LineHeight(30f);
        Assert.Equal([0f, line, 2f * line], t.runs.Select(r => MathF.Round(r.y - t.runs[0].y, 3)));

        t.text = "abcabcabcabcabcabcabcab";
        // Six letters fit, with one pixel to spare for rounding, so the 23 letters split into 6,
        // 6, 6 and 5 with no space to break at.
        t.rectTransform.sizeDelta = new Vector2(Fonts.Regular.Width("abcabc", 30f) + 1f, 400);
        Assert.Equal(["abcabc", "abcabc", "abcabc", "abcab"], t.runs.Select(r => r.text));

        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Single(t.runs);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 0.5f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, float fx, float fy)
    {
        using var ui = new UiRig();
        TextAt(ui, "Hello", 400, 200, anchor);
        ui.Frame();
        DrawCall c = ui.Calls(DrawKind.Text).Single();
        // The factors share out the space left over: for MiddleCenter the top is 100 + (200 - 30)
        // * 0.5 = 185. A single line counts as 30 high, its font size, not its line height.
        Near(100f + (400f - c.Width) * fx, c.X);
        Near(100f + (200f - 30f) * fy, c.Y);
    }

    [Fact]
    public void A_label_with_no_rectangle_of_its_own_still_draws_centred_on_its_pivot()
    {
        using var ui = new UiRig();
        Text t = ui.Box("Damage", 0, 0, 0, 0).gameObject.AddComponent<Text>();
        t.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero);
        t.text = "-250";
        t.fontSize = 30f;
        t.alignment = TextAnchor.MiddleCenter;
        // Overflow keeps the word whole, where wrapping would measure it against a width of zero.
        // The expected centre is the middle of the 720 by 1280 screen.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        ui.Frame();
        DrawCall c = ui.Calls(DrawKind.Text).Single();
        Near(new Vector2(360, 640), c.Center);
    }

    [Fact]
    public void Preferred_sizes_and_the_recorded_text_box_agree_with_the_font_metrics()
    {
        using var ui = new UiRig();
        Text t = TextAt(ui, "Score 12,500\nBest 99", 1000, 500);
        Assert.Equal(Fonts.Regular.Width("Score 12,500", 30f), t.preferredWidth, 3);
        Assert.Equal(Fonts.Regular.Measure("Score 12,500\nBest 99", 30f).Y, t.preferredHeight, 3);

        t.text = "Score 12,500";
        // Each word fits alone but not both together, so the text takes two lines. Its height is
        // then one font size plus one line height, as only the second line adds a full line step.
        t.rectTransform.sizeDelta = new Vector2(MathF.Max(Fonts.Regular.Width("Score", 30f), Fonts.Regular.Width("12,500", 30f)) + 2f, 500);
        Assert.Equal(30f + Fonts.Regular.LineHeight(30f), t.preferredHeight, 3); // wraps to two lines

        ui.Frame();
        foreach (DrawCall c in ui.Calls(DrawKind.Text))
            Near(Fonts.Regular.Width(c.Text!, 30f), c.Width);
        Assert.True(Fonts.Regular.Width("W", 30f) > Fonts.Regular.Width("i", 30f) * 2f, "the metrics come from the real font");
    }

    [Fact]
    public void Best_fit_picks_the_largest_whole_size_that_fits()
    {
        using var ui = new UiRig();
        Text t = TextAt(ui, "CONGRATULATIONS", 300, 100);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 8;
        t.resizeTextMaxSize = 90;
        float used = t.fontSizeUsed;
        Assert.True(Fonts.Regular.Width("CONGRATULATIONS", used) <= 300f);
        Assert.True(Fonts.Regular.Width("CONGRATULATIONS", used + 1f) > 300f);
        Assert.Equal(MathF.Round(used), used);

        // Two letters fit the width even at 90, so first the maximum and then the box height
        // decide. One line takes its font size in height, hence 40 for a box 40 high.
        t.text = "OK";
        Assert.Equal(90f, t.fontSizeUsed); // capped by the maximum; then the height limits it
        t.rectTransform.sizeDelta = new Vector2(300, 40);
        Assert.Equal(40f, t.fontSizeUsed);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_box_but_keeps_the_first_and_shadows_draw_underneath()
    {
        using var ui = new UiRig();
        Text t = TextAt(ui, "one\ntwo\nthree", 400, 70);
        t.verticalOverflow = VerticalWrapMode.Truncate;
        Assert.Equal(["one", "two"], t.runs.Select(r => r.text));
        t.rectTransform.sizeDelta = new Vector2(400, 5);
        Assert.Equal(["one"], t.runs.Select(r => r.text));

        var outline = t.gameObject.AddComponent<Outline>();
        outline.effectDistance = new Vector2(2, 2);
        ui.Frame();
        var calls = ui.Calls(DrawKind.Text);
        Assert.Equal(5, calls.Count);
        Assert.All(calls.Take(4), c => Assert.Equal(outline.effectColor, c.Color));
        // The outline is four copies drawn before the text itself. effectDistance has y pointing
        // up while the screen has y pointing down, so a distance of (2, 2) appears as (2, -2).
        Assert.Equal(new[] { (2f, -2f), (-2f, -2f), (2f, 2f), (-2f, 2f) }, calls.Take(4).Select(c => (c.X - calls[4].X, c.Y - calls[4].Y)));
    }

    [Fact]
    public void Drawing_an_unchanged_text_allocates_nothing_and_a_colour_change_does_not_lay_it_out_again()
    {
        using var ui = new UiRig();
        Text t = TextAt(ui, "Level <color=green>3</color> of a long line that wraps onto more lines", 300, 300);
        // These frames let the layout be built first, so that the measured loop shows only the
        // cost of drawing. Each of its 30 frames sets a new alpha, and rebuilding the runs for
        // that would show up as allocated bytes.
        ui.Frames(3);
        Assert.Equal(0, AllocationCheck.Quietest(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                t.color = new Color(1f, 1f, 1f, i / 30f);
                ui.Host.DrawFrame();
            }
        }));
    }

    [Fact]
    public void A_missing_font_file_is_reported_by_name_and_measured_with_the_stand_in()
    {
        using var log = new LogCapture();
        // The random name makes sure that no such file exists and lets the log be searched for
        // exactly this error.
        string path = Path.Combine(Path.GetTempPath(), $"no-such-font-{Guid.NewGuid():N}.ttf");
        FontFace face = FontFace.LoadOrFallback(path, "Test");
        Assert.True(face.isFallback);
        Assert.Single(log.Errors(path));
        Assert.Equal(0.55f * 20f * 3f, face.Width("abc", 20f), 3);
        Assert.Equal('?', face.Shown('é')); // the built-in font has ASCII only

        Assert.False(Fonts.Regular.isFallback); // the bundled font is found beside the tests
        Assert.Equal('é', Fonts.Regular.Shown('é'));
        Assert.Equal('?', Fonts.Regular.Shown('\u4E2D'));
        // A missing character is measured as the question mark shown in its place, so the layout
        // matches what is drawn.
        Assert.Equal(Fonts.Regular.Advance('?', 10f), Fonts.Regular.Advance('\u4E2D', 10f));
    }
}

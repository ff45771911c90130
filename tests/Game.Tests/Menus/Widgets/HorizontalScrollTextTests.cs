/*
 * Checks a caption that scrolls when it is wider than its box. The constructor builds the box, its
 * text and the HorizontalScrollText component with a known view size and re-entry point. Each test
 * then calls Active with a caption and lets time pass. Widths are measured from the text itself,
 * so no test depends on the exact size of a letter.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Foundation;
using Zidir.Menus.Widgets;

namespace Zidir.Game.Tests.Menus.Widgets;

/// <summary>A caption in a box 200 pixels wide that re-enters at x 220.</summary>
public sealed class HorizontalScrollTextTests : IDisposable
{
    const float View = 200f;
    static readonly Vector2 Start = new(10f, 4f), Reentry = new(220f, 4f);

    readonly ShooterState state = new();
    readonly HorizontalScrollText scroll;
    readonly RectTransform rt;

    public HorizontalScrollTextTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the component is kept in a local
        // and stored after Build returns.
        HorizontalScrollText made = null!;
        state.Build(() =>
        {
            RectTransform box = UiBuild.Rect("Caption", UiBuild.Canvas("Menu").transform, Placement.At(Vector2.Zero, new Vector2(View, 40f), Start));
            Text text = UiBuild.Text(box, new TextStyle(24f, Color.white));
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
            made = box.gameObject.AddComponent<HorizontalScrollText>();
            made.viewSize = View;
            made.mostRightPoint = Reentry;
        });
        scroll = made;
        rt = scroll.textContent!.rectTransform;
    }

    public void Dispose() => state.Dispose();

    // The shortest caption wider than the given width.
    string CaptionWider(float than)
    {
        string s = "";
        while (true)
        {
            // Writes each try into the real text and reads back its width, so the text is left
            // changed. Active sets it again afterwards.
            scroll.textContent!.text = s + "W";
            if (scroll.textContent.preferredWidth > than) return s + "W";
            s += "W";
        }
    }

    [Fact]
    public void A_caption_exactly_as_wide_as_the_box_does_not_scroll()
    {
        scroll.textContent!.text = "WWWW";
        // Makes the box exactly as wide as the caption, the limit case: equal widths must count as
        // fitting.
        scroll.viewSize = scroll.textContent.preferredWidth;

        scroll.Active("WWWW");
        state.Seconds(3f);

        Assert.False(scroll.isScrollable);
        Assert.Equal(Start, rt.anchoredPosition);
    }

    [Fact]
    public void A_wider_caption_waits_then_runs_left_at_60_pixels_a_second_and_comes_in_again_from_the_right()
    {
        string caption = CaptionWider(View);
        scroll.Active(caption);
        float width = scroll.textContent!.preferredWidth;
        // The turning point is 220 - 200 - width, so a caption 210 wide turns at x -190.
        Assert.Equal(new Vector2(Reentry.X - View - width, Start.Y), scroll.mostLeftPoint);

        // The caption waits 1.5 s. At 1.4 s it has not moved; the next 1.1 s ends the wait and
        // adds one second of travel, 60 pixels give or take 2.
        state.Seconds(1.4f);
        Assert.Equal(Start, rt.anchoredPosition);
        state.Seconds(0.1f + 1f);
        Assert.InRange(rt.anchoredPosition.X, Start.X - 62f, Start.X - 58f);

        float toLeft = (rt.anchoredPosition.X - scroll.mostLeftPoint.X) / HorizontalScrollText.Speed;
        state.Seconds(toLeft);
        // Rounded frame times may put this moment just at the turn or just after it, so both ends
        // are accepted.
        Assert.True(rt.anchoredPosition == scroll.mostLeftPoint || rt.anchoredPosition == Reentry, $"at {rt.anchoredPosition}");
        state.Frames(2);
        Assert.True(rt.anchoredPosition.X > Reentry.X - 5f, $"the caption did not come in again from the right ({rt.anchoredPosition})");

        scroll.Deactive();
        Assert.Equal(("", Start, false), (scroll.textContent.text, rt.anchoredPosition, scroll.isScrollable));
    }
}

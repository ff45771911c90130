/*
 * Checks that a warmed-up screen allocates no memory per frame, and that the tween shortcuts reach
 * their targets and end with their widget. The first test fills a screen with marked-up buttons, a
 * radial bar and a list of 5000 rows fed by Labels, then changes the pointer, bar and list in each
 * frame, in the warm-up as in the measured run. The second starts its tweens together and compares
 * the values once their time has passed.
 */
using Zidir.Tests.Shared;
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Engine.Tests.UI;

public class UiFrameTests
{
    sealed class Labels : IScrollViewDataSource
    {
        /// <summary>
        /// The strings are made once up front, since building one in FillCell would count as an
        /// allocation in the measured frames.
        /// </summary>
        readonly string[] names = Enumerable.Range(0, 5000).Select(i => $"Entry {i}").ToArray();

        public int GetCellCount(ScrollView view) => names.Length;
        public float GetCellSize(ScrollView view, int index) => 50f + index % 3 * 25f;

        public RectTransform CreateCell(ScrollView view)
        {
            RectTransform cell = RectTransform.Create("Cell");
            cell.gameObject.AddComponent<Image>();
            cell.gameObject.AddComponent<Button>();
            RectTransform label = RectTransform.Create("Label", cell.transform).Stretch(left: 10);
            label.gameObject.AddComponent<Text>();
            return cell;
        }

        public void FillCell(ScrollView view, RectTransform cell, int index) =>
            cell.transform.GetChild(0).gameObject.GetComponent<Text>()!.text = names[index];
    }

    [Fact]
    public void A_warm_frame_of_a_busy_screen_and_a_scrolling_list_allocates_nothing()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        // Four columns 170 apart and ten rows 60 apart; the last row ends at 610, above the bar
        // and the list.
        for (int i = 0; i < 40; i++)
        {
            Button b = ui.ButtonAt("B" + i, 20 + i % 4 * 170, 20 + i / 4 * 60, 160, 50, clicks);
            Text t = ui.Box("L", 20 + i % 4 * 170, 20 + i / 4 * 60, 160, 50, b.transform).gameObject.AddComponent<Text>();
            t.text = $"<b>Item</b> <color=#ffcc00>{i}</color>";
            t.alignment = TextAnchor.MiddleCenter;
            t.gameObject.AddComponent<Shadow>();
        }
        Image bar = ui.ImageAt("Bar", 20, 640, 680, 30);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Radial360;
        RectTransform group = ui.Box("Group", 0, 700, 720, 580);
        group.gameObject.AddComponent<CanvasGroup>().alpha = 0.9f;
        ScrollView list = ui.Box("List", 0, 700, 720, 580, group.transform).gameObject.AddComponent<ScrollView>();
        list.dataSource = new Labels();
        list.ReloadData();

        void Frame(int i)
        {
            ui.Source.MovePointer(new Vector2(20 + i * 7 % 680, 20 + i * 13 % 600)); // hovering over the buttons
            bar.fillAmount = i % 100 / 100f;
            // The list moves 23 pixels a frame and its shortest row is 50, so new rows come into
            // view, and cells are refilled, every few frames.
            list.scrollOffset = i * 23f % list.maxScrollOffset;
            ui.Frame();
        }
        for (int i = 0; i < 400; i++) Frame(i); // warm: every list, layout and cell has grown
        int next = 400;
        // next lives outside the lambda, so a further run of it goes on with new frame numbers
        // instead of scrolling over the same rows.
        long allocated = AllocationCheck.Quietest(() => { for (int end = next + 60; next < end; next++) Frame(next); });

        // Guards against a zero that only means little was drawn.
        Assert.True(ui.Host.Graphics.Calls.Count > 150, $"only {ui.Host.Graphics.Calls.Count} calls");
        Assert.True(allocated == 0, $"{allocated} bytes in 60 frames");
    }

    [Fact]
    public void The_tween_shortcuts_drive_their_values_and_stop_with_their_widget()
    {
        using var ui = new UiRig();
        Image image = ui.ImageAt("I", 0, 0, 100, 100);
        image.type = ImageType.Filled;
        image.fillAmount = 0f;
        Text text = ui.Box("T", 0, 0, 100, 100).gameObject.AddComponent<Text>();
        CanvasGroup group = ui.Box("G", 0, 0, 100, 100).gameObject.AddComponent<CanvasGroup>();
        RectTransform a = ui.Box("A", 0, 0, 100, 100), b = ui.Box("B", 0, 0, 100, 100), c = ui.Box("C", 0, 0, 100, 100), d = ui.Box("D", 0, 0, 100, 100);

        a.AnchorPos(new Vector2(50, -70), 0.5f);
        b.AnchorPosX(40, 0.5f);
        c.AnchorPosY(-90, 0.5f);
        d.SizeDeltaX(300, 0.5f);
        image.Fill(0.75f, 0.5f);
        image.Tint(Color.red, 0.5f);
        text.Fade(0.25f, 0.5f);
        group.Fade(0f, 0.5f);
        // Forty frames must outlast the half second, and the exact comparisons need each tween to
        // land on its end value. The one-axis tweens must leave the other axis alone: d keeps its
        // height of 100.
        ui.Frames(40);

        Assert.Equal(new Vector2(50, -70), a.anchoredPosition);
        Assert.Equal(new Vector2(40, 0), b.anchoredPosition);
        Assert.Equal(new Vector2(0, -90), c.anchoredPosition);
        Assert.Equal(new Vector2(300, 100), d.sizeDelta);
        Assert.Equal(0.75f, image.fillAmount);
        Assert.Equal(Color.red, image.color);
        Assert.Equal(Color.white.WithAlpha(0.25f), text.color);
        Assert.Equal(0f, group.alpha);

        // This tween lasts a second, far longer than two frames, so destruction and not completion
        // has to be what ends it.
        text.Fade(1f, 1f);
        GameObject.Destroy(text.gameObject);
        ui.Frames(2);
        Assert.False(Tweens.IsTweening(text));
    }
}

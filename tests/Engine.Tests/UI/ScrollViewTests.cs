/*
 * Tests a ScrollView that shows long lists on a small set of recycled cells, through drags, the
 * wheel, taps, keys and direct offset changes. Each test builds a UiRig, lets List attach a Rows
 * source to a view, feeds input or sets an offset, then reads the cells back. Rows is both data
 * source and recorder: it holds the count and prefix that tests change and the fills and clicks
 * they inspect. A changed count takes effect through ReloadData.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.Input;
using Zidir.Engine.UI;

namespace Zidir.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>Rows of 60 to 140 pixels; each cell is a button with a label naming its row.</summary>
    sealed class Rows(int count) : IScrollViewDataSource
    {
        /// <summary>
        /// The initializer reads the constructor parameter, while the methods below read this
        /// field, so a test can set count later and have the next ReloadData see it.
        /// </summary>
        public int count = count;
        public readonly List<string> clicks = new();
        public int fills;
        public string prefix = "Row ";

        /// <summary>
        /// Since 37 % 5 is 2, the sizes repeat every five rows as 60, 100, 140, 80, 120. That is
        /// 500 pixels per five rows, so 1000 rows come to 100,000 pixels.
        /// </summary>
        public static float Size(int i) => 60f + (i * 37 % 5) * 20f;

        public int GetCellCount(ScrollView view) => count;
        public float GetCellSize(ScrollView view, int index) => Size(index);

        public RectTransform CreateCell(ScrollView view)
        {
            RectTransform cell = RectTransform.Create("Cell");
            cell.gameObject.AddComponent<Image>();
            Button b = cell.gameObject.AddComponent<Button>();
            RectTransform label = RectTransform.Create("Label", cell.transform).Stretch();
            label.gameObject.AddComponent<Text>();
            // The label is read at click time, because a recycled cell stands for different rows
            // over its life; an index captured here would go stale.
            b.onClick.AddListener(() => clicks.Add(Label(cell).text));
            return cell;
        }

        public void FillCell(ScrollView view, RectTransform cell, int index)
        {
            fills++;
            Label(cell).text = prefix + index;
        }

        public static Text Label(RectTransform cell) => cell.transform.GetChild(0).gameObject.GetComponent<Text>()!;
    }

    /// <summary>A list over (0, 100, 720, 1000).</summary>
    static (ScrollView view, Rows rows) List(UiRig ui, int count, ScrollAxis axis = ScrollAxis.Vertical)
    {
        ScrollView view = ui.Box("List", 0, 100, 720, 1000).gameObject.AddComponent<ScrollView>();
        view.axis = axis;
        var rows = new Rows(count);
        view.dataSource = rows;
        view.ReloadData();
        ui.Frame();
        return (view, rows);
    }

    /// <summary>Every cell on screen shows its own row, exactly where that row lies, and together they cover the view.</summary>
    static void AssertCellsShowTheirRows(ScrollView view)
    {
        var cells = view.visibleCells;
        Assert.NotEmpty(cells);
        float top = view.rectTransform.screenRect.y, bottom = view.rectTransform.screenRect.yMax;
        int previous = -1;
        foreach (RectTransform cell in cells)
        {
            int index = view.GetBoundIndex(cell);
            // Indexes must rise by exactly one, so a skipped, repeated or unbound row fails. Only
            // the first cell may have any index from 0 up.
            Assert.True(index >= 0 && (previous < 0 || index == previous + 1), $"row {index} after {previous}");
            previous = index;
            // The prefix is fixed here, so a test that changes rows.prefix must set it back before
            // calling this method.
            Assert.Equal("Row " + index, Rows.Label(cell).text);
            Rect r = cell.screenRect;
            Assert.Equal(top + view.CellOffset(index) - view.scrollOffset, r.y, 2);
            Assert.Equal(Rows.Size(index), r.height, 2);
        }
        Assert.True(cells[0].screenRect.y <= top + 0.01f);
        Assert.True(cells[^1].screenRect.yMax >= bottom - 0.01f || view.GetBoundIndex(cells[^1]) == view.cellCount - 1);
    }

    [Fact]
    public void Ten_thousand_rows_of_varying_heights_scroll_end_to_end_on_a_few_recycled_cells()
    {
        using var ui = new UiRig();
        var (view, _) = List(ui, 10_000);
        // The worst case is a view full of the shortest rows: 1000 / 60 rounds up to 17, and two
        // more allow for rows cut at the edges, giving 19 cells for 10,000 rows.
        int bound = (int)MathF.Ceiling(1000f / 60f) + 2;
        var seen = new HashSet<RectTransform>();
        AssertCellsShowTheirRows(view);

        // Down in uneven steps, with a frame each, to the very end.
        float step = 0f;
        while (view.scrollOffset < view.maxScrollOffset)
        {
            // Steps go 137, 274 and so on up to 959, then 959 % 900 + 137 = 196. They stay below
            // 1037, and some, such as the fourteenth at 1018, jump further than the 1000 pixel
            // view, so that no row stays on screen across the step.
            step = step % 900f + 137f;
            view.scrollOffset += step;
            ui.Frame();
            AssertCellsShowTheirRows(view);
            foreach (RectTransform c in view.visibleCells) seen.Add(c);
        }
        Assert.Equal(9_999, view.GetBoundIndex(view.visibleCells[^1]));
        Assert.Equal(view.rectTransform.screenRect.yMax, view.visibleCells[^1].screenRect.yMax, 2);

        // And a jump back to the start.
        view.ScrollTo(0);
        ui.Frame();
        AssertCellsShowTheirRows(view);
        Assert.Equal(0, view.GetBoundIndex(view.visibleCells[0]));

        Assert.True(view.createdCellCount <= bound, $"{view.createdCellCount} cells made");
        Assert.True(seen.Count <= view.createdCellCount);
        // Only the cells on screen are active (and so drawn).
        int active = view.content.transform.childCount - Enumerable.Range(0, view.content.transform.childCount)
            .Count(i => !view.content.transform.GetChild(i).gameObject.activeSelf);
        Assert.Equal(view.visibleCells.Count, active);
    }

    [Fact]
    public void Reload_scrolls_to_the_start_refresh_refills_in_place_and_scroll_to_clamps()
    {
        using var ui = new UiRig();
        var (view, rows) = List(ui, 500);
        view.ScrollTo(250);
        ui.Frame();
        Assert.Equal(view.CellOffset(250), view.scrollOffset);
        Assert.Equal(250, view.GetBoundIndex(view.visibleCells[0]));

        rows.prefix = "Item ";
        int fills = rows.fills;
        float at = view.scrollOffset;
        // ToList takes a copy of cell, index and rectangle before the refresh. Comparing the cell
        // objects as well shows that each row kept its own cell and was not moved to another.
        var before = view.visibleCells.Select(c => (c, view.GetBoundIndex(c), c.screenRect)).ToList();
        view.RefreshVisible();
        Assert.Equal(fills + before.Count, rows.fills);
        Assert.Equal(at, view.scrollOffset);
        Assert.Equal(before, view.visibleCells.Select(c => (c, view.GetBoundIndex(c), c.screenRect)).ToList());
        Assert.All(view.visibleCells, c => Assert.Equal("Item " + view.GetBoundIndex(c), Rows.Label(c).text));

        rows.prefix = "Row ";
        rows.count = 20;
        view.ReloadData();
        Assert.Equal(0f, view.scrollOffset);
        AssertCellsShowTheirRows(view);

        view.ScrollTo(19); // the last row cannot start the view: the list stops at its end
        // Twenty rows make 2000 pixels and row 19 starts at 1880, but the offset stops at 2000 -
        // 1000 = 1000.
        Assert.Equal(view.maxScrollOffset, view.scrollOffset);
        rows.count = 0;
        view.ReloadData();
        Assert.Empty(view.visibleCells);
    }

    [Fact]
    public void A_drag_scrolls_keeps_going_when_released_and_a_pull_past_the_start_springs_back()
    {
        using var ui = new UiRig();
        var (view, _) = List(ui, 1000);
        ui.Press(new Vector2(360, 900));
        for (int i = 1; i <= 10; i++) ui.MoveTo(new Vector2(360, 900 - 40 * i));
        Assert.Equal(400f, view.scrollOffset, 1); // the list moved with the pointer
        ui.Release();
        float released = view.scrollOffset;
        ui.Frames(10);
        // Ten frames without a pointer must add over 100 pixels, which is the coasting; the 600
        // after them must bring the velocity to exactly 0.
        Assert.True(view.scrollOffset > released + 100f, $"{view.scrollOffset} after {released}");
        ui.Frames(600);
        Assert.Equal(0f, view.scrollVelocity);
        AssertCellsShowTheirRows(view);

        view.scrollOffset = 0f;
        ui.Press(new Vector2(360, 300));
        ui.MoveTo(new Vector2(360, 320));
        ui.MoveTo(new Vector2(360, 620));
        // The pointer went down 320 pixels from the press. A negative offset means the content
        // sits below the view's top, and resistance must keep the pull under 300.
        Assert.InRange(view.scrollOffset, -300f, -50f); // pulled, but less than the pointer moved
        ui.Release();
        ui.Frames(60);
        Assert.Equal(0f, view.scrollOffset, 1);
    }

    [Fact]
    public void The_wheel_scrolls_by_notches_within_the_ends()
    {
        using var ui = new UiRig();
        var (view, _) = List(ui, 1000);
        ui.Source.MovePointer(new Vector2(360, 600));
        // Negative notches move towards the end of the list. The five positive ones below exceed
        // the two already scrolled, so the offset must stop at 0 within that same frame.
        ui.Source.Scroll(-2);
        ui.Frame();
        Assert.Equal(2 * view.scrollSensitivity, view.scrollOffset);
        ui.Source.Scroll(5);
        ui.Frame();
        Assert.Equal(0f, view.scrollOffset);
        ui.Source.MovePointer(new Vector2(360, 1200)); // below the list
        ui.Source.Scroll(-2);
        ui.Frame();
        Assert.Equal(0f, view.scrollOffset);
    }

    [Fact]
    public void A_tap_on_a_cell_clicks_it_and_a_drag_that_starts_on_it_does_not()
    {
        using var ui = new UiRig();
        var (view, rows) = List(ui, 1000);
        ui.Click(new Vector2(360, 130)); // row 0 spans 100..160
        Assert.Equal(["Row 0"], rows.clicks);

        // The pointer moves 30 pixels away and comes back to within one pixel of the press.
        // Comparing only the press and release positions would count this as a tap, so the drag in
        // between is what has to cancel the click.
        ui.Press(new Vector2(360, 130));
        ui.MoveTo(new Vector2(360, 160));
        ui.MoveTo(new Vector2(360, 131));
        ui.Release();
        Assert.Single(rows.clicks);
        Assert.NotEqual(0f, view.scrollOffset);
    }

    [Fact]
    public void A_horizontal_list_lays_its_cells_out_left_to_right()
    {
        using var ui = new UiRig();
        var (view, _) = List(ui, 100, ScrollAxis.Horizontal);
        // Row 2 starts at 60 + 100 = 160, so at an offset of 250 its left edge lies at -90, cut by
        // the view's edge at x = 0.
        view.scrollOffset = 250f;
        ui.Frame();
        foreach (RectTransform cell in view.visibleCells)
        {
            int i = view.GetBoundIndex(cell);
            Assert.Equal(view.CellOffset(i) - 250f, cell.screenRect.x, 2);
            Assert.Equal(Rows.Size(i), cell.screenRect.width, 2);
            Assert.Equal(1000f, cell.screenRect.height, 2);
        }
        Assert.True(view.visibleCells[^1].screenRect.xMax >= 720f);
    }

    [Fact]
    public void The_keys_walk_every_row_of_a_list_scrolling_it_a_row_at_a_time()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ui.ButtonAt("Above", 260, 10, 200, 80, clicks);
        (ScrollView view, Rows rows) = List(ui, 40);
        // Names a focused cell by its label, as one cell object serves several rows and the cells
        // are all called "Cell".
        string Focused() => ui.Ui.selected!.GetComponent<Button>() is { } b && b.name == "Cell" ? Rows.Label(b.rectTransform).text : ui.Ui.selected!.name;

        var seen = new List<string>();
        // 42 presses cover Above, the 40 rows and the step that wraps round to Above again.
        for (int i = 0; i < 42; i++)
        {
            ui.Tap(Key.Tab);
            seen.Add(Focused());
            Rect shown = ui.Ui.selected!.GetComponent<RectTransform>()!.screenRect;
            if (seen[^1].StartsWith("Row", StringComparison.Ordinal))
                Assert.True(shown.yMin >= 99.5f && shown.yMax <= 1100.5f, $"{seen[^1]} at {shown} is not wholly in view.");
        }
        Assert.Equal(["Above", .. Enumerable.Range(0, 40).Select(i => "Row " + i), "Above"], seen);
        Assert.Equal(view.maxScrollOffset, view.scrollOffset, 1);

        // Back up the list: Shift+Tab and Up scroll it the other way.
        ui.Source.Press(Key.LeftShift);
        ui.Tap(Key.Tab);
        ui.Source.Release(Key.LeftShift);
        Assert.Equal("Row 39", Focused());
        ui.Tap(Key.LeftArrow); // across the list: nothing there, and no scrolling
        Assert.Equal("Row 39", Focused());
        Assert.Equal(view.maxScrollOffset, view.scrollOffset, 1);
        for (int i = 0; i < 39; i++) ui.Tap(Key.UpArrow);
        Assert.Equal("Row 0", Focused());
        Assert.Equal(0f, view.scrollOffset, 1);
        Assert.Empty(rows.clicks);
    }
}

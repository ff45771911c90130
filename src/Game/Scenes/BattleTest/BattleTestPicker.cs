using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Scenes;

/// <summary>
/// One choice of the picker: its name, its picture, whether it is the one in use, and what picking
/// it does. A choice that cannot be had is shown greyed and cannot be pressed; one with a
/// <paramref name="count"/> shows that number after its name while it is above 0 (a skill's level).
/// </summary>
public sealed record PickerEntry(string name, Sprite? picture, Func<bool> isPicked, Action pick, bool available = true, Func<int>? count = null);

/// <summary>A titled group of the picker's choices (the normal guns, the special guns, ...); a <paramref name="count"/> follows the title.</summary>
public sealed record PickerSection(string title, ImmutableArray<PickerEntry> entries, Func<int>? count = null);

/// <summary>One page of the picker, reached by its tab: its sections one under another.</summary>
public sealed record PickerPage(string title, ImmutableArray<PickerSection> sections);

/// <summary>
/// The test battle's debug panel: a row of tabs, one per page, over the page shown, whose sections
/// stand one under another, each a grid of cells (picture and name) that the pointer presses and
/// the keyboard's focus walks; the choice in use wears a gold bar, and so does the tab of the page
/// shown. The "Debug" action opens and closes it; opening puts the focus on the first cell of the page shown.
/// </summary>
public sealed class BattleTestPicker : Component
{
    public const string DebugAction = "Debug";

    /// <summary>Drawn over the keys' plate and the HUD.</summary>
    const int CanvasOrder = 20;

    /// <summary>How much of a choice that cannot be had shows.</summary>
    const float DisabledAlpha = 0.35f;

    /// <summary>The painted sprite of that name, or none (no placeholder) while it is not painted yet.</summary>
    public static Sprite? Painted(string name) => SpriteAtlas.TryGet(name, out Sprite sprite) ? sprite : null;

    static class Layout
    {
        // In the middle of the battle, where the HUD leaves room: right of where the pointer takes
        // the stick (within 190 of (175, 165)), left of the skill button (x 890), above the ad
        // banner's strip (100 high) and under the campaign strip (70 from the top). Only a boss
        // fight's bar, across the top middle, shows under it while it is open.
        public static readonly Vector2 Corner = new(0.5f, 0f);
        public static readonly Vector2 Inset = new(-14f, 104f);
        public const int Columns = 5;
        public const float CellWidth = 92f, CellHeight = 70f, Gap = 6f, Padding = 10f;
        public const float TitleHeight = 28f, TabHeight = 30f, HeaderHeight = 26f, NameHeight = 20f, MarkHeight = 5f;
        public const float NameSize = 17f, HeaderSize = 20f;
        public static float Width => Columns * CellWidth + (Columns - 1) * Gap + 2f * Padding;
    }

    static readonly TextStyle TitleStyle = Theme.Caption with { Color = Theme.Gold, Bold = true };
    static readonly TextStyle HeaderStyle = new(Layout.HeaderSize, Theme.Gold, Align: TextAnchor.MiddleLeft);
    static readonly TextStyle NameStyle = new(Layout.NameSize, Theme.Pale, FitMin: 10f);

    sealed class Counted(Text label, string name, Func<int> count)
    {
        public readonly Text label = label;
        public readonly string name = name;
        public readonly Func<int> count = count;
        public int shown = -1;
    }

    readonly List<(PickerEntry entry, Button cell, GameObject mark)> cells = [];
    readonly List<(Button tab, GameObject mark, GameObject page)> tabs = [];
    readonly List<Counted> counted = [];
    Canvas? canvas;

    /// <summary>Set while a pick re-makes the hero; further picks wait for it.</summary>
    public bool isRearming;

    /// <summary>The page shown (its index).</summary>
    public int page { get; private set; }

    /// <summary>Whether the panel shows.</summary>
    public bool isOpen => canvas is { gameObject.activeSelf: true };

    /// <summary>The cells of every page, page by page, each page's in the order the keyboard walks them.</summary>
    public IEnumerable<Button> Cells => cells.Select(c => c.cell);

    /// <summary>The page tabs, in page order.</summary>
    public IEnumerable<Button> Tabs => tabs.Select(t => t.tab);

    /// <summary>The panel of the pages <paramref name="pages"/> makes for it, closed, under its own canvas, the first page shown.</summary>
    public static BattleTestPicker Build(Func<BattleTestPicker, IEnumerable<PickerPage>> pages)
    {
        BattleTestPicker picker = new GameObject("Picker").AddComponent<BattleTestPicker>();
        picker.Lay(pages(picker).ToList());
        picker.ShowPage(0);
        picker.canvas!.gameObject.SetActive(false);
        return picker;
    }

    void Lay(List<PickerPage> pages)
    {
        canvas = UiBuild.Canvas("Picker Canvas", CanvasOrder);
        float top = Layout.TitleHeight + Layout.TabHeight + Layout.Gap + Layout.Padding;
        float height = top + Layout.Padding + pages.Select(PageHeight).DefaultIfEmpty(0f).Max();
        RectTransform panel = UiBuild.Panel("Panel", canvas.transform,
            Placement.At(Layout.Corner, new Vector2(Layout.Width, height), Layout.Inset), Theme.Panel);
        Vector2 topLeft = new(0f, 1f);
        UiBuild.Label("Title", panel.transform, Placement.At(topLeft, new Vector2(Layout.Width, Layout.TitleHeight), new Vector2(0f, -Layout.Padding)),
            TitleStyle, "PICK (G TO CLOSE)");
        float tabWidth = pages.Count == 0 ? 0f : (Layout.Width - 2f * Layout.Padding - (pages.Count - 1) * Layout.Gap) / pages.Count;
        for (int p = 0; p < pages.Count; p++)
        {
            int index = p;
            Vector2 at = new(Layout.Padding + p * (tabWidth + Layout.Gap), -Layout.Padding - Layout.TitleHeight);
            Button tab = UiBuild.Button(pages[p].title, panel.transform, Placement.At(topLeft, new Vector2(tabWidth, Layout.TabHeight), at),
                new ButtonStyle(Theme.Plate(Theme.Cell), NameStyle), pages[p].title, () => ShowPage(index), playsClick: true);
            RectTransform mark = UiBuild.Panel("Picked", tab.transform, Placement.At(new Vector2(0f, 0f), new Vector2(tabWidth, Layout.MarkHeight)), PlateStyle.Flat(Theme.Gold), raycast: false);
            RectTransform content = UiBuild.Rect($"Page {pages[p].title}", panel.transform, Placement.At(topLeft, new Vector2(Layout.Width, PageHeight(pages[p])), new Vector2(0f, -top)));
            LayPage(content, pages[p]);
            tabs.Add((tab, mark.gameObject, content.gameObject));
        }
    }

    static float PageHeight(PickerPage page) => page.sections.Sum(s => Layout.HeaderHeight + Rows(s) * (Layout.CellHeight + Layout.Gap));

    void LayPage(RectTransform content, PickerPage page)
    {
        float y = 0f;
        foreach (PickerSection section in page.sections)
        {
            Text header = UiBuild.Label("Header", content.transform, Placement.At(new Vector2(0f, 1f), new Vector2(Layout.Width, Layout.HeaderHeight), new Vector2(Layout.Padding, y)),
                HeaderStyle, section.title);
            if (section.count is { } sectionCount) counted.Add(new Counted(header, section.title, sectionCount));
            y -= Layout.HeaderHeight;
            for (int i = 0; i < section.entries.Length; i++)
            {
                int row = i / Layout.Columns, column = i % Layout.Columns;
                Vector2 at = new(Layout.Padding + column * (Layout.CellWidth + Layout.Gap), y - row * (Layout.CellHeight + Layout.Gap));
                Cell(content.transform, section.entries[i], at);
            }
            y -= Rows(section) * (Layout.CellHeight + Layout.Gap);
        }
    }

    static int Rows(PickerSection section) => (section.entries.Length + Layout.Columns - 1) / Layout.Columns;

    void Cell(Transform panel, PickerEntry entry, Vector2 at)
    {
        Vector2 topLeft = new(0f, 1f);
        Vector2 size = new(Layout.CellWidth, Layout.CellHeight);
        Button cell = UiBuild.Button(entry.name, panel, Placement.At(topLeft, size, at), new ButtonStyle(Theme.Plate(Theme.Cell), NameStyle), entry.name,
            entry.pick, playsClick: true);
        cell.interactable = entry.available;
        // The name along the bottom, the picture above it, the mark along the top.
        RectTransform name = cell.transform.Find(UiBuild.LabelName)!.gameObject.GetComponent<RectTransform>()!;
        Placement.At(new Vector2(0.5f, 0f), new Vector2(Layout.CellWidth - 6f, Layout.NameHeight), new Vector2(0f, 3f)).Apply(name);
        if (entry.count is { } count) counted.Add(new Counted(name.GetComponent<Text>()!, entry.name, count));
        if (!entry.available) name.GetComponent<Text>()!.color = Theme.Pale.WithAlpha(DisabledAlpha);
        float pictureHeight = Layout.CellHeight - Layout.NameHeight - Layout.MarkHeight - 8f;
        if (entry.picture != null)
        {
            Image picture = UiBuild.Picture("Picture", cell.transform, Placement.At(new Vector2(0.5f, 1f), new Vector2(Layout.CellWidth - 12f, pictureHeight), new Vector2(0f, -Layout.MarkHeight - 3f)), entry.picture);
            if (!entry.available) picture.color = picture.color.WithAlpha(DisabledAlpha);
        }
        RectTransform mark = UiBuild.Panel("Picked", cell.transform, Placement.At(topLeft, new Vector2(Layout.CellWidth, Layout.MarkHeight)), PlateStyle.Flat(Theme.Gold), raycast: false);
        cells.Add((entry, cell, mark.gameObject));
    }

    protected override void Update()
    {
        if (Input.GetButtonDown(DebugAction)) Toggle();
    }

    // A pick lands in the records a frame or two after the press: the marks follow them while the panel shows.
    protected override void LateUpdate()
    {
        if (isOpen) Refresh();
    }

    public void Toggle()
    {
        if (isOpen) Close();
        else Open();
    }

    /// <summary>Shows the panel with the marks brought up to date and the focus on the first cell of the page shown.</summary>
    public void Open()
    {
        if (canvas == null) return;
        canvas.gameObject.SetActive(true);
        Refresh();
        FocusPage();
    }

    public void Close() => canvas?.gameObject.SetActive(false);

    /// <summary>Shows page <paramref name="index"/> (and hides the others); its tab wears the mark.</summary>
    public void ShowPage(int index)
    {
        if (index < 0 || index >= tabs.Count) return;
        page = index;
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].page.SetActive(i == index);
            tabs[i].mark.SetActive(i == index);
        }
    }

    /// <summary>The cells of page <paramref name="index"/>, in the order they were laid.</summary>
    public IEnumerable<Button> PageCells(int index) =>
        index < 0 || index >= tabs.Count ? [] : cells.Where(c => c.cell.transform.parent == tabs[index].page.transform).Select(c => c.cell);

    void FocusPage()
    {
        if (PageCells(page).FirstOrDefault(c => c.interactable) is { } first) UISystem.Current.SetSelected(first, visible: false);
        else if (tabs.Count > 0) UISystem.Current.SetSelected(tabs[page].tab, visible: false);
    }

    void Refresh()
    {
        foreach ((PickerEntry entry, _, GameObject mark) in cells) mark.SetActive(entry.isPicked());
        foreach (Counted c in counted)
        {
            int n = c.count();
            if (n == c.shown) continue;
            c.shown = n;
            c.label.text = n > 0 ? $"{c.name} {n}" : c.name;
        }
    }
}

using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Scenes;

/// <summary>One choice of the picker: its name, its picture, whether it is the one in use, and what picking it does.</summary>
public sealed record PickerEntry(string name, Sprite? picture, Func<bool> isPicked, Action pick);

/// <summary>A titled group of the picker's choices (the normal guns, the special guns, ...).</summary>
public sealed record PickerSection(string title, ImmutableArray<PickerEntry> entries);

/// <summary>
/// The test battle's debug panel: its sections one under another, each a grid of cells (picture
/// and name) that the pointer presses and the keyboard's focus walks; the choice in use wears a
/// gold bar. The "Debug" action opens and closes it; opening puts the focus on the first cell.
/// </summary>
public sealed class BattleTestPicker : Component
{
    public const string DebugAction = "Debug";

    /// <summary>Drawn over the keys' plate.</summary>
    const int CanvasOrder = 10;

    static class Layout
    {
        public static readonly Vector2 Corner = new(1f, 1f);
        public static readonly Vector2 Inset = new(-16f, -16f);
        public const int Columns = 5;
        public const float CellWidth = 108f, CellHeight = 84f, Gap = 8f, Padding = 12f;
        public const float TitleHeight = 34f, HeaderHeight = 28f, NameHeight = 22f, MarkHeight = 5f;
        public const float NameSize = 17f, HeaderSize = 20f;
        public static float Width => Columns * CellWidth + (Columns - 1) * Gap + 2f * Padding;
    }

    static readonly TextStyle TitleStyle = Theme.Caption with { Color = Theme.Gold, Bold = true };
    static readonly TextStyle HeaderStyle = new(Layout.HeaderSize, Theme.Gold, Align: TextAnchor.MiddleLeft);
    static readonly TextStyle NameStyle = new(Layout.NameSize, Theme.Pale, FitMin: 10f);

    readonly List<(PickerEntry entry, Button cell, GameObject mark)> cells = [];
    Canvas? canvas;

    /// <summary>Set while a pick re-makes the hero; further picks wait for it.</summary>
    public bool isRearming;

    /// <summary>Whether the panel shows.</summary>
    public bool isOpen => canvas is { gameObject.activeSelf: true };

    /// <summary>The cells, in the order the keyboard walks them.</summary>
    public IEnumerable<Button> Cells => cells.Select(c => c.cell);

    /// <summary>The panel of the sections <paramref name="sections"/> makes for it, closed, under its own canvas.</summary>
    public static BattleTestPicker Build(Func<BattleTestPicker, IEnumerable<PickerSection>> sections)
    {
        BattleTestPicker picker = new GameObject("Picker").AddComponent<BattleTestPicker>();
        picker.Lay(sections(picker).ToList());
        picker.canvas!.gameObject.SetActive(false);
        return picker;
    }

    void Lay(List<PickerSection> sections)
    {
        canvas = UiBuild.Canvas("Picker Canvas", CanvasOrder);
        float height = Layout.TitleHeight + 2f * Layout.Padding;
        foreach (PickerSection section in sections) height += Layout.HeaderHeight + Rows(section) * (Layout.CellHeight + Layout.Gap);
        RectTransform panel = UiBuild.Panel("Panel", canvas.transform,
            Placement.At(Layout.Corner, new Vector2(Layout.Width, height), Layout.Inset), Theme.Panel);
        float y = -Layout.Padding;
        UiBuild.Label("Title", panel.transform, Placement.At(new Vector2(0f, 1f), new Vector2(Layout.Width, Layout.TitleHeight), new Vector2(0f, y)),
            TitleStyle, "PICK (G TO CLOSE)");
        y -= Layout.TitleHeight;
        foreach (PickerSection section in sections)
        {
            UiBuild.Label("Header", panel.transform, Placement.At(new Vector2(0f, 1f), new Vector2(Layout.Width, Layout.HeaderHeight), new Vector2(Layout.Padding, y)),
                HeaderStyle, section.title);
            y -= Layout.HeaderHeight;
            for (int i = 0; i < section.entries.Length; i++)
            {
                int row = i / Layout.Columns, column = i % Layout.Columns;
                Vector2 at = new(Layout.Padding + column * (Layout.CellWidth + Layout.Gap), y - row * (Layout.CellHeight + Layout.Gap));
                Cell(panel.transform, section.entries[i], at);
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
        // The name along the bottom, the picture above it, the mark along the top.
        Placement.At(new Vector2(0.5f, 0f), new Vector2(Layout.CellWidth - 6f, Layout.NameHeight), new Vector2(0f, 3f))
            .Apply(cell.transform.Find(UiBuild.LabelName)!.gameObject.GetComponent<RectTransform>()!);
        float pictureHeight = Layout.CellHeight - Layout.NameHeight - Layout.MarkHeight - 8f;
        UiBuild.Picture("Picture", cell.transform, Placement.At(new Vector2(0.5f, 1f), new Vector2(Layout.CellWidth - 12f, pictureHeight), new Vector2(0f, -Layout.MarkHeight - 3f)), entry.picture);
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

    /// <summary>Shows the panel with the marks brought up to date and the focus on the first cell.</summary>
    public void Open()
    {
        if (canvas == null) return;
        canvas.gameObject.SetActive(true);
        Refresh();
        if (cells.Count > 0) UISystem.Current.SetSelected(cells[0].cell, visible: false);
    }

    public void Close() => canvas?.gameObject.SetActive(false);

    void Refresh()
    {
        foreach ((PickerEntry entry, _, GameObject mark) in cells) mark.SetActive(entry.isPicked());
    }
}

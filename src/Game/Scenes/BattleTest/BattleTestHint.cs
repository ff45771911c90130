using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Scenes;

/// <summary>
/// The keys of the test battle, listed over a dim plate along the bottom middle, in three columns:
/// between the HUD's stick and its action buttons, above the strip the ad banner takes.
/// </summary>
static class BattleTestHint
{
    /// <summary>What each key does, one line each.</summary>
    public static readonly ImmutableArray<(string what, string keys)> Lines =
    [
        ("MOVE / AIM", "A D W S"),
        ("SHOOT", "J (hold)"),
        ("JUMP", "K / SPACE"),
        ("GRENADE", "L"),
        ("SWITCH GUN", "I"),
        ("AUTO FIRE", "O"),
        ("HP BOOSTER", "H"),
        ("SKILL", "U"),
        ("PICKER", "G"),
    ];

    static class Layout
    {
        public static readonly Vector2 Bottom = new(0.5f, 0f), TopLeft = new(0f, 1f);
        /// <summary>The plate's bottom middle: clear of the stick (right of x 300) and the jump button (left of x 940), above the ad banner (100 high).</summary>
        public static readonly Vector2 Inset = new(-20f, 108f);
        public const int Columns = 3;
        public const float ColumnWidth = 200f, LineHeight = 22f, Padding = 6f, TextSize = 18f, TextFit = 11f;
        public const float KeysX = 118f;
        public static int Rows => (Lines.Length + Columns - 1) / Columns;
        public static Vector2 Size => new(Columns * ColumnWidth + 2f * Padding, Rows * LineHeight + 2f * Padding);
    }

    public static Canvas Build()
    {
        Canvas canvas = UiBuild.Canvas("Canvas");
        RectTransform plate = UiBuild.Panel("Keys", canvas.transform, Placement.At(Layout.Bottom, Layout.Size, Layout.Inset), Theme.Backdrop, raycast: false);
        TextStyle what = Theme.Caption with { Size = Layout.TextSize, FitMin = Layout.TextFit, Align = TextAnchor.MiddleLeft };
        TextStyle keys = what with { Color = Theme.Gold };
        for (int i = 0; i < Lines.Length; i++)
        {
            float x = Layout.Padding + i / Layout.Rows * Layout.ColumnWidth, y = -Layout.Padding - i % Layout.Rows * Layout.LineHeight;
            Vector2 size = new(Layout.KeysX, Layout.LineHeight);
            UiBuild.Label("What", plate.transform, Placement.At(Layout.TopLeft, size, new Vector2(x, y)), what, Lines[i].what);
            UiBuild.Label("Keys", plate.transform, Placement.At(Layout.TopLeft, new Vector2(Layout.ColumnWidth - Layout.KeysX, Layout.LineHeight), new Vector2(x + Layout.KeysX, y)), keys, Lines[i].keys);
        }
        return canvas;
    }
}

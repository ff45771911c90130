using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Scenes;

/// <summary>The keys of the test battle, listed in the top-left corner over a dim plate.</summary>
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
        public static readonly Vector2 Corner = new(0f, 1f);
        public static readonly Vector2 Inset = new(16f, -16f);
        public const float Width = 330f, LineHeight = 26f, Padding = 10f;
        public const float KeysX = 180f;
    }

    public static Canvas Build()
    {
        Canvas canvas = UiBuild.Canvas("Canvas");
        float height = Lines.Length * Layout.LineHeight + 2f * Layout.Padding;
        RectTransform plate = UiBuild.Panel("Keys", canvas.transform,
            Placement.At(Layout.Corner, new Vector2(Layout.Width, height), Layout.Inset), Theme.Backdrop, raycast: false);
        TextStyle what = Theme.Caption with { Align = TextAnchor.MiddleLeft };
        TextStyle keys = Theme.Caption with { Color = Theme.Gold, Align = TextAnchor.MiddleLeft };
        for (int i = 0; i < Lines.Length; i++)
        {
            float y = -Layout.Padding - i * Layout.LineHeight;
            Vector2 size = new(Layout.KeysX, Layout.LineHeight);
            UiBuild.Label("What", plate.transform, Placement.At(Layout.Corner, size, new Vector2(Layout.Padding, y)), what, Lines[i].what);
            UiBuild.Label("Keys", plate.transform, Placement.At(Layout.Corner, size, new Vector2(Layout.KeysX, y)), keys, Lines[i].keys);
        }
        return canvas;
    }
}

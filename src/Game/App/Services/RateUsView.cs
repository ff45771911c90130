using System.Numerics;
using Zidir.App.Framework;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.App.Services;

/// <summary>Builds the rate-us popup in the popup style: a dimmed backdrop and a panel with a title, five star buttons and the rate button. Hidden until shown.</summary>
public static class RateUsView
{
    public const int StarCount = 5;
    const float StarSize = 84f, StarGap = 14f, StarsY = -5f;

    /// <summary>Where everything sits, in reference pixels, from the panel's middle.</summary>
    static class Layout
    {
        /// <summary>Texts run across the panel less this much each side.</summary>
        const float TextInset = 24f;

        /// <summary>
        /// Where the panel is centred: above the ad rectangle at the bottom (the lowest 520 of 1280
        /// pixels while the settings show the MREC), as the gun simulator's popups sit.
        /// </summary>
        static readonly Vector2 PanelAnchor = new(0.5f, 0.66f);

        public static readonly Placement Panel = Placement.Centered(PanelAnchor, new Vector2(620f, 400f));
        public static readonly Placement Title = Placement.Band(140f, 60f, TextInset), Content = Placement.Band(80f, 50f, TextInset);
        public static readonly Placement Rate = Placement.At(Placement.Middle, new Vector2(240f, 66f), new Vector2(0f, -130f));

        public static Placement Star(float x) => Placement.At(Placement.Middle, new Vector2(StarSize, StarSize), new Vector2(x, StarsY));
    }

    static readonly Lazy<Sprite> gold = new(() => PaintStar("rate_star_gold", new Color(1f, 0.8f, 0.2f), new Color(0.75f, 0.5f, 0.05f)));
    static readonly Lazy<Sprite> silver = new(() => PaintStar("rate_star_silver", new Color(0.62f, 0.66f, 0.72f), new Color(0.4f, 0.43f, 0.5f)));

    public static Sprite GoldStar => gold.Value;
    public static Sprite SilverStar => silver.Value;

    /// <summary>Makes the popup under <paramref name="parent"/> (a canvas or a panel on one).</summary>
    public static RateUs Create(Transform parent)
    {
        // Like every popup: a dimmed backdrop over the whole screen takes the presses beside the panel.
        RectTransform panel = UiBuild.PopupFrame("RateUs", parent, Theme.Backdrop, "Content", Layout.Panel, Theme.Dialog, out RectTransform root);
        root.gameObject.SetActive(false);
        RateUs rate = root.gameObject.AddComponent<RateUs>();
        rate.canvasGroup = new UiCanvasGroup(root.gameObject.AddComponent<CanvasGroup>());
        rate.goldStar = GoldStar;
        rate.silverStar = SilverStar;

        Transform t = panel.transform;
        UiBuild.Label("Title", t, Layout.Title, Theme.DialogTitle.Sized(Theme.DialogTitleSize), "RATE US");
        UiBuild.Label("Content", t, Layout.Content, Theme.DialogText.Sized(Theme.SmallSize), "How do you like the game?");

        var buttons = new Button[StarCount];
        var images = new Image[StarCount];
        float left = -(StarCount * StarSize + (StarCount - 1) * StarGap) / 2f + StarSize / 2f;
        for (int i = 0; i < StarCount; i++)
        {
            // The rate-us component gives the stars their handlers.
            images[i] = UiBuild.Switch($"Star{i + 1}", t, Layout.Star(left + i * (StarSize + StarGap)), null, SilverStar);
            buttons[i] = images[i].gameObject.GetComponent<Button>()!;
        }
        rate.btnArray = buttons;
        rate.imgArray = images;
        rate.btnRate = UiBuild.Button("BtnRate", t, Layout.Rate, Theme.DialogButton(Theme.Yes), "RATE");
        return rate;
    }

    // A five-pointed star, filled and outlined, with edges smoothed by 4x4 samples per pixel.
    static Sprite PaintStar(string name, Color fill, Color outline)
    {
        const int size = 64;
        var outer = StarPoints(size / 2f - 1f);
        var inner = StarPoints(size / 2f - 5f);
        var tex = new Texture2D(size, size, name);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int inOuter = 0, inInner = 0;
            for (int sy = 0; sy < 4; sy++)
            for (int sx = 0; sx < 4; sx++)
            {
                var p = new Vector2(x + (sx + 0.5f) / 4f, y + (sy + 0.5f) / 4f);
                if (Inside(outer, p)) inOuter++;
                if (Inside(inner, p)) inInner++;
            }
            if (inOuter == 0) continue;
            Color c = Color.Lerp(outline, fill, inInner / 16f);
            tex.SetPixel(x, y, c with { a = inOuter / 16f });
        }
        tex.MarkChanged();
        return new Sprite(name, tex, 100f);
    }

    static Vector2[] StarPoints(float radius)
    {
        var points = new Vector2[10];
        const float c = 32f;
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(c + r * MathF.Cos(angle), c + r * MathF.Sin(angle));
        }
        return points;
    }

    static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}

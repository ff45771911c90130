using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Foundation.Popups;

/// <summary>
/// The popup service's painted sprites: a rounded, outlined panel and rounded button plates, all
/// white-based so an image's colour tints them, with 9-slice borders so they stretch cleanly.
/// Painted once per process.
/// </summary>
public static class PopupArt
{
    const int Radius = 18;

    static readonly Lazy<Sprite> panel = new(() => Rounded("popup_panel", 96, Radius, new Color(1f, 1f, 1f), new Color(0.55f, 0.6f, 0.7f), 4));
    static readonly Lazy<Sprite> plate = new(() => Rounded("popup_button", 64, 14, new Color(1f, 1f, 1f), new Color(1f, 1f, 1f, 0.35f), 3));
    static readonly Lazy<Sprite> cell = new(() => Rounded("popup_cell", 64, 12, new Color(1f, 1f, 1f), new Color(1f, 1f, 1f, 0.5f), 2));

    /// <summary>The dialog frame.</summary>
    public static Sprite Panel => panel.Value;

    /// <summary>A button plate.</summary>
    public static Sprite Button => plate.Value;

    /// <summary>A reward cell's frame.</summary>
    public static Sprite Cell => cell.Value;

    public static readonly Color PanelTint = new(0.13f, 0.16f, 0.22f);
    public static readonly Color TitleColor = new(1f, 0.82f, 0.25f);
    public static readonly Color TextColor = new(0.92f, 0.94f, 0.97f);
    public static readonly Color YesTint = new(0.22f, 0.66f, 0.32f);
    public static readonly Color NoTint = new(0.78f, 0.26f, 0.24f);
    public static readonly Color OkTint = new(0.2f, 0.5f, 0.85f);
    public static readonly Color CellTint = new(0.22f, 0.26f, 0.34f);
    public static readonly Color ToastTint = new(0.05f, 0.06f, 0.08f, 0.85f);

    /// <summary>
    /// A square of <paramref name="size"/> pixels with corners of <paramref name="radius"/>, filled with
    /// <paramref name="fill"/> and outlined <paramref name="outlineWidth"/> pixels wide; edges are
    /// anti-aliased over one pixel.
    /// </summary>
    static Sprite Rounded(string name, int size, int radius, Color fill, Color outline, int outlineWidth)
    {
        var tex = new Texture2D(size, size, name);
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Signed distance to the rounded square's edge (negative inside).
            float px = MathF.Abs(x + 0.5f - half) - (half - radius);
            float py = MathF.Abs(y + 0.5f - half) - (half - radius);
            float outside = MathF.Sqrt(MathF.Max(px, 0f) * MathF.Max(px, 0f) + MathF.Max(py, 0f) * MathF.Max(py, 0f));
            float d = outside + MathF.Min(MathF.Max(px, py), 0f) - radius;
            float coverage = Mathf.Clamp01(0.5f - d);
            if (coverage <= 0f) continue;
            float inner = Mathf.Clamp01(-d - outlineWidth + 0.5f);
            Color c = Color.Lerp(outline, fill, inner);
            tex.SetPixel(x, y, c with { a = c.a * coverage });
        }
        tex.MarkChanged();
        return new Sprite(name, tex, 100f) { border = new SpriteBorder(radius + 2) };
    }
}

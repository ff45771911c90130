using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Art;

/// <summary>
/// The interface's painted plates: the dialog panel, the button plate and the reward cell of the
/// popups (rounded and outlined), and the gun simulator's plate (rounded, with a soft top light).
/// All are white-based so an image's colour tints them, with 9-slice borders so they stretch
/// cleanly. Painted once per process, on first use.
/// </summary>
public static class ThemeArt
{
    public const int PlateSize = 48, PlateRadius = 14;
    const int PanelRadius = 18;

    static readonly Lazy<Sprite> panel = new(() => Rounded("popup_panel", 96, PanelRadius, new Color(1f, 1f, 1f), new Color(0.55f, 0.6f, 0.7f), 4));
    static readonly Lazy<Sprite> button = new(() => Rounded("popup_button", 64, 14, new Color(1f, 1f, 1f), new Color(1f, 1f, 1f, 0.35f), 3));
    static readonly Lazy<Sprite> cell = new(() => Rounded("popup_cell", 64, 12, new Color(1f, 1f, 1f), new Color(1f, 1f, 1f, 0.5f), 2));
    static readonly Lazy<Sprite> plate = new(PaintPlate);

    /// <summary>The dialog frame.</summary>
    public static Sprite Panel => panel.Value;

    /// <summary>A dialog's button plate.</summary>
    public static Sprite Button => button.Value;

    /// <summary>A reward cell's frame.</summary>
    public static Sprite Cell => cell.Value;

    /// <summary>The gun simulator's plate: a white rounded rectangle with a soft top light.</summary>
    public static Sprite Plate => plate.Value;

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

    static Sprite PaintPlate()
    {
        var tex = new Texture2D(PlateSize, PlateSize, "GunSim/Plate");
        for (int y = 0; y < PlateSize; y++)
            for (int x = 0; x < PlateSize; x++)
            {
                float dx = MathF.Max(0f, MathF.Max(PlateRadius - x - 0.5f, x + 0.5f - (PlateSize - PlateRadius)));
                float dy = MathF.Max(0f, MathF.Max(PlateRadius - y - 0.5f, y + 0.5f - (PlateSize - PlateRadius)));
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(PlateRadius - d, 0f, 1f);
                float light = 1f - 0.25f * y / PlateSize;
                tex.SetPixel(x, y, new Color(light, light, light, a));
            }
        tex.MarkChanged();
        return new Sprite("GunSim/Plate", tex) { border = new SpriteBorder(PlateRadius + 2) };
    }
}

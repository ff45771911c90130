using System.Collections.Immutable;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The gun simulator's interface pictures: a rounded plate (sliced) painted once, tinted per use,
/// and the rarity boards (the catalogue's named sprites when painted, else the plate in the rarity's colour).
/// </summary>
public static class GunSimArt
{
    public const int PlateSize = 48, PlateRadius = 14;

    static readonly ImmutableArray<Color> RarityTints =
    [
        new(0.30f, 0.40f, 0.52f), // Normal
        new(0.55f, 0.30f, 0.78f), // Epic
        new(0.92f, 0.62f, 0.16f), // Legend
    ];

    static readonly Lazy<Sprite> plate = new(PaintPlate);

    /// <summary>A white rounded rectangle with a soft top light, 9-sliced.</summary>
    public static Sprite Plate => plate.Value;

    public static Color RarityTint(GunRarity rarity) =>
        (int)rarity >= 0 && (int)rarity < RarityTints.Length ? RarityTints[(int)rarity] : new Color(0.2f, 0.2f, 0.24f);

    /// <summary>Dresses <paramref name="board"/> for <paramref name="rarity"/>; a rarity outside the three leaves it bare.</summary>
    public static void PaintBoard(Image board, GunRarity rarity, string? spriteName)
    {
        bool known = (int)rarity >= 0 && (int)rarity < RarityTints.Length;
        board.enabled = known;
        if (!known) return;
        if (spriteName != null && SpriteAtlas.TryGet(spriteName, out Sprite s))
        {
            board.sprite = s;
            board.color = Color.white;
            return;
        }
        board.sprite = Plate;
        board.type = ImageType.Sliced;
        board.color = RarityTint(rarity);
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

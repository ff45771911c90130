using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Art;

/// <summary>
/// The painted pieces of a campaign level, by palette: the solids' surfaces (each a top tile and a
/// body tile that repeat, or one picture stretched over the box), the props standing in the
/// scenery and a ruin skyline for the backdrop. Names are "Art/Level/{palette}/{piece}".
/// </summary>
public static class LevelArt
{
    /// <summary>Solid surfaces that repeat along their box: a top row and a body below it.</summary>
    public static readonly IReadOnlyList<string> TiledPieces = ["sand", "stone", "ledge", "brick"];

    /// <summary>Solid surfaces drawn as one picture stretched over their box.</summary>
    public static readonly IReadOnlyList<string> StretchedPieces = ["crate", "sandbags", "door", "gate"];

    /// <summary>Every solid piece.</summary>
    public static IEnumerable<string> Pieces => TiledPieces.Concat(StretchedPieces);

    /// <summary>The props of a level: stood on their foot's middle, not solid.</summary>
    public static readonly IReadOnlyList<string> Props = ["ruin_arch", "ruin_column", "ruin_wall", "wreck", "tent", "sign"];

    public const string RuinSkyline = "ruins";

    public static bool IsPiece(string piece) => TiledPieces.Contains(piece) || StretchedPieces.Contains(piece);

    public static bool IsTiled(string piece) => TiledPieces.Contains(piece);

    /// <summary>The top tile of a tiled piece, or the picture of a stretched one.</summary>
    public static string Top(string palette, string piece) => $"Art/Level/{palette}/{piece}";

    /// <summary>The body tile of a tiled piece.</summary>
    public static string Body(string palette, string piece) => $"Art/Level/{palette}/{piece}_body";

    public static string Prop(string palette, string prop) => $"Art/Level/{palette}/{prop}";

    /// <summary>Every name the level painter registers for <paramref name="palette"/>.</summary>
    public static IEnumerable<string> All(string palette)
    {
        foreach (string piece in TiledPieces)
        {
            yield return Top(palette, piece);
            yield return Body(palette, piece);
        }
        foreach (string piece in StretchedPieces) yield return Top(palette, piece);
        foreach (string prop in Props) yield return Prop(palette, prop);
        yield return Prop(palette, RuinSkyline);
    }

    /// <summary>The one palette the level pieces are painted for so far.</summary>
    public static readonly IReadOnlyList<string> Palettes = ["desert"];
}

/// <summary>
/// Covers a box of the world (centred on the object, <see cref="size"/> metres) with a piece's
/// tiles: the top tile repeated along the top edge, the body tile repeated below it, the last
/// column and row cut to fit; or, with no body, the top picture stretched over the box.
/// </summary>
public sealed class TiledBlock : Renderer
{
    public TiledBlock() : base(RenderSpace.World, SortingLayers.Background) { }

    public Sprite? top;
    public Sprite? body;
    public Vector2 size = Vector2.One;
    public Color color = Color.white;

    protected override void Draw(IGraphics g, in RenderView view)
    {
        if (top == null || color.a <= 0f || size.X <= 0f || size.Y <= 0f) return;
        Vector3 c = transform.position;
        Vector2 min = new(c.X - size.X * 0.5f, c.Y - size.Y * 0.5f);
        float ppu = view.pixelsPerUnit;
        Vector2 screenMin = view.WorldToScreen(new Vector2(min.X, min.Y + size.Y));
        if (!view.MayShow(screenMin + size * ppu * new Vector2(0.5f, 0.5f), (size.X + size.Y) * ppu)) return;
        if (body == null)
        {
            g.DrawSprite(top, screenMin, size * ppu, Vector2.Zero, 0f, color);
            return;
        }
        float topHeight = MathF.Min(top.size.Y, size.Y);
        Row(g, view, top, min.X, min.Y + size.Y, topHeight);
        float bodyTop = min.Y + size.Y - topHeight;
        for (float y = bodyTop; y > min.Y + 1e-3f; y -= body.size.Y)
            Row(g, view, body, min.X, y, MathF.Min(body.size.Y, y - min.Y));
    }

    // One row of tiles whose top edge is at world y <paramref name="yTop"/>, <paramref name="height"/> metres of each tile shown.
    void Row(IGraphics g, in RenderView view, Sprite s, float x0, float yTop, float height)
    {
        if (s.texture is not { } texture) return;
        float ppu = view.pixelsPerUnit;
        Vector2 tile = s.size;
        float right = x0 + size.X;
        for (float x = x0; x < right - 1e-3f; x += tile.X)
        {
            float w = MathF.Min(tile.X, right - x);
            var source = new Rect(s.rect.x, s.rect.y, s.rect.width * (w / tile.X), s.rect.height * (height / tile.Y));
            Vector2 at = view.WorldToScreen(new Vector2(x, yTop));
            g.DrawTexture(texture, source, at, new Vector2(w * ppu + 0.5f, height * ppu + 0.5f), Vector2.Zero, 0f, color);
        }
    }
}

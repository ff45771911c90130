using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;

namespace Zidir.Art.Painters;

/// <summary>The house style every painter shares: line weight, ink, light and scale.</summary>
internal static class Style
{
    /// <summary>Pixels per metre of characters, guns and small effects.</summary>
    public const float CharacterPpu = 128f;

    /// <summary>Pixels per metre of the boss and the tank (big figures, painted a little coarser).</summary>
    public const float VehiclePpu = 96f;

    /// <summary>The outline of figures and props, in pixels.</summary>
    public const float Outline = 2f;

    /// <summary>The thin lines of details inside a figure (seams, pockets, panel lines).</summary>
    public const float Detail = 1.2f;

    /// <summary>The outline colour of figures and props: a warm near-black.</summary>
    public static readonly Color Ink = Tone.Hex("#1C1418");

    public static readonly Light House = Light.TopLeft;

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A solid, outlined, modelled part.</summary>
    public static void Solid(this Canvas c, Shape s, Color color) => c.FillShaded(s, color, House, Ink, Outline);

    /// <summary>A modelled area inside a part, edged with a thin line.</summary>
    public static void Inset(this Canvas c, Shape s, Color color) => c.FillShaded(s, color, House.WithBevel(2f, 0.35f), Ink, Detail);

    /// <summary>A flat area inside a part with no line (patterns, shading marks).</summary>
    public static void Flat(this Canvas c, Shape s, Color color) => c.Fill(s, color);

    /// <summary>A star of <paramref name="points"/> points between the radii <paramref name="outer"/> and <paramref name="inner"/>, the first point at <paramref name="turn"/> degrees.</summary>
    public static Shape Star(Vector2 center, float outer, float inner, int points = 5, float turn = -90f)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (turn + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Shapes.Polygon(pts);
    }

    /// <summary>A thin detail line.</summary>
    public static void Seam(this Canvas c, Vector2 a, Vector2 b, float widthUnits, Color color) => c.Fill(Shapes.Line(a, b, widthUnits), color);
}

using System.Numerics;
using Zidir.Art.Painters;
using Zidir.Engine.Core;

namespace Zidir.Art.Kit;

/// <summary>
/// An ape's jaw dropped open in a roar: the dark mouth, two upper fangs, one lower fang and the
/// tongue. The ape and the ape boss paint theirs with this, each with its own mouth's outline.
/// </summary>
/// <param name="Mouth">The mouth's outline (x, y pairs), grown a little.</param>
/// <param name="Fangs">Each fang's three corners (x, y pairs).</param>
/// <param name="Tongue">The tongue's centre.</param>
/// <param name="TongueRadii">The tongue's half width and half height.</param>
public sealed record RoaringJaw(float[] Mouth, float[][] Fangs, Vector2 Tongue, Vector2 TongueRadii)
{
    static readonly Color MouthColour = Tone.Hex("#5A1A1E");
    static readonly Color TongueColour = Tone.Hex("#C8505A");

    /// <summary>Paints the jaw on <paramref name="c"/> in the house style.</summary>
    public void Paint(Canvas c)
    {
        c.Solid(Shapes.Polygon(Mouth).Grow(0.01f), MouthColour);
        foreach (float[] fang in Fangs) c.Fill(Shapes.Polygon(fang), Color.white);
        c.Fill(Shapes.Ellipse(Tongue, TongueRadii.X, TongueRadii.Y), TongueColour);
    }
}

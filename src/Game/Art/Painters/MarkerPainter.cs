using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the status markers shown over a unit: the stun (three stars circling on a tilted orbit,
/// shown over the head) and the immortality shield (a glowing bubble about the hero's height,
/// clear in the middle so the hero shows through). Both are centred on their pivots.
/// </summary>
internal sealed class MarkerPainter(ArtBook book)
{
    static readonly Color StarYellow = Tone.Hex("#FFE45C");
    static readonly Color Shield = Tone.Hex("#5FE8FF");

    public void PaintAll()
    {
        book.Add(ArtNames.StunMarker, () => Stun(ArtNames.StunMarker));
        book.Add(ArtNames.ImmortalMarker, () => Immortal(ArtNames.ImmortalMarker));
    }

    static PartCanvas Stun(string name)
    {
        var part = new PartCanvas(name, new Box(-0.4f, -0.22f, 0.4f, 0.22f), CharacterPpu);
        Canvas c = part.canvas;
        // The orbit, its far half fainter.
        Shape orbit = Shapes.Ellipse(V(0f, 0f), 0.27f, 0.075f);
        Shape line = orbit - orbit.Grow(-0.012f);
        c.Fill(line & Shapes.Rect(-0.4f, 0f, 0.8f, 0.2f), Color.white.WithAlpha(0.35f));
        c.Fill(line & Shapes.Rect(-0.4f, -0.2f, 0.8f, 0.2f), Color.white.WithAlpha(0.8f));
        // Three stars on it: a big one in front, two smaller ones behind.
        (float x, float y, float r, float turn)[] stars = [(-0.24f, 0.03f, 0.065f, -80f), (0.22f, 0.045f, 0.07f, -100f), (0.02f, -0.07f, 0.09f, -90f)];
        foreach (var (x, y, r, turn) in stars)
        {
            Shape star = Star(V(x, y), r, r * 0.45f, 5, turn);
            c.Glow(star, StarYellow.WithAlpha(0.5f), 5f);
            c.FillShaded(star, StarYellow, House.WithBevel(2f, 0.5f), Ink, Outline);
        }
        return part;
    }

    static PartCanvas Immortal(string name)
    {
        var part = new PartCanvas(name, new Box(-0.66f, -0.96f, 0.66f, 0.96f), CharacterPpu);
        Canvas c = part.canvas;
        Shape bubble = Shapes.Ellipse(V(0f, 0f), 0.58f, 0.88f);
        c.Glow(bubble - bubble.Grow(-0.02f), Shield.WithAlpha(0.5f), 9f);
        c.Fill(bubble, Paint.Radial(V(0f, 0f), 0.58f, new Gradient((0f, Shield.WithAlpha(0f)), (0.6f, Shield.WithAlpha(0.08f)), (0.9f, Shield.WithAlpha(0.35f)), (1f, Tone.Lighten(Shield, 0.5f).WithAlpha(0.7f))), aspect: 0.88f / 0.58f));
        c.Stroke(bubble, Tone.Lighten(Shield, 0.6f).WithAlpha(0.9f), 3f);
        // A glint up on the left, where the house light comes from.
        Shape glint = Shapes.Ellipse(V(-0.26f, 0.5f), 0.09f, 0.2f).Rotate(-25f, V(-0.26f, 0.5f));
        c.Fill(glint, Color.white.WithAlpha(0.55f));
        c.Fill(Shapes.Circle(V(-0.36f, 0.22f), 0.035f), Color.white.WithAlpha(0.6f));
        return part;
    }
}

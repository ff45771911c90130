using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints what the hero's skills show: the rage flames licking up around him, the reflect shield's
/// mirror facets (hexagons on a ring, over the immortal glow) and the air strike's support bomb.
/// All are centred on their pivots.
/// </summary>
internal sealed class SkillPainter(ArtBook book)
{
    static readonly Color FlameOuter = Tone.Hex("#E2321E");
    static readonly Color FlameInner = Tone.Hex("#FFB23A");
    static readonly Color Mirror = Tone.Hex("#E8F6FF");
    static readonly Color MirrorEdge = Tone.Hex("#9AD8FF");
    static readonly Color BombBody = Tone.Hex("#4A5530");
    static readonly Color BombBand = Tone.Hex("#E8C440");

    public void PaintAll()
    {
        book.Add(ArtNames.RageMarker, () => Rage(ArtNames.RageMarker));
        book.Add(ArtNames.ReflectMarker, () => Reflect(ArtNames.ReflectMarker));
        book.Add(ArtNames.SupportBomb, () => Bomb(ArtNames.SupportBomb));
    }

    static PartCanvas Rage(string name)
    {
        var part = new PartCanvas(name, new Box(-0.72f, -1f, 0.72f, 1f), CharacterPpu);
        Canvas c = part.canvas;
        // Tongues of flame rising from the feet on both sides, open in the middle so the hero shows.
        (float x, float h, float w)[] tongues = [(-0.46f, 0.95f, 0.13f), (-0.3f, 1.3f, 0.12f), (0.3f, 1.25f, 0.12f), (0.46f, 0.9f, 0.13f), (-0.14f, 0.55f, 0.1f), (0.14f, 0.6f, 0.1f)];
        foreach (var (x, h, w) in tongues)
        {
            Shape tongue = Shapes.Capsule(V(x, -0.78f), V(x * 0.85f, -0.78f + h), w, 0.015f);
            c.Glow(tongue, FlameOuter.WithAlpha(0.45f), 8f);
            c.Fill(tongue, FlameOuter.WithAlpha(0.7f));
            c.Fill(tongue.Grow(-w * 0.45f), FlameInner.WithAlpha(0.85f));
        }
        // A red haze along the ground.
        c.Fill(Shapes.Ellipse(V(0f, -0.78f), 0.6f, 0.1f), FlameOuter.WithAlpha(0.35f));
        return part;
    }

    static PartCanvas Reflect(string name)
    {
        var part = new PartCanvas(name, new Box(-0.82f, -1.1f, 0.82f, 1.1f), CharacterPpu);
        Canvas c = part.canvas;
        // Eight mirror plates on an oval about the hero, each with a glint.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f + MathF.PI / 8f;
            var at = V(MathF.Cos(a) * 0.6f, MathF.Sin(a) * 0.88f);
            Shape plate = Star(at, 0.12f, 0.105f, 6, 0f);
            c.Glow(plate, MirrorEdge.WithAlpha(0.55f), 6f);
            c.Fill(plate, Mirror.WithAlpha(0.8f));
            c.Stroke(plate, MirrorEdge, 2f);
            c.Fill(Shapes.Line(at + V(-0.05f, 0.03f), at + V(0.02f, 0.07f), 0.018f), Color.white);
        }
        return part;
    }

    static PartCanvas Bomb(string name)
    {
        var part = new PartCanvas(name, new Box(-0.2f, -0.34f, 0.2f, 0.34f), CharacterPpu);
        Canvas c = part.canvas;
        // Nose down: the body, the tail fins up top and a yellow band.
        Shape fins = Shapes.Polygon(-0.14f, 0.28f, 0.14f, 0.28f, 0.06f, 0.12f, -0.06f, 0.12f);
        c.FillShaded(fins, Tone.Darken(BombBody, 0.2f), House.WithBevel(1.5f, 0.4f), Ink, Outline);
        Shape body = Shapes.Capsule(V(0f, -0.2f), V(0f, 0.12f), 0.09f);
        c.FillShaded(body, BombBody, House.WithBevel(2f, 0.5f), Ink, Outline);
        c.Fill(Shapes.Rect(-0.09f, 0.02f, 0.18f, 0.035f) & body, BombBand);
        return part;
    }
}

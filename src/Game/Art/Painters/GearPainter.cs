using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints what enemies carry outside their rigs' folders: the red warning glow of an attack about to
/// come, the paratrooper's canopy hanging from the harness, and the riot shield standing on its foot.
/// </summary>
internal sealed class GearPainter(ArtBook book)
{
    const float Ppu = CharacterPpu;

    public void PaintAll()
    {
        book.Add(ArtNames.WarnGlow, () => Warn(ArtNames.WarnGlow));
        book.Add(ArtNames.Canopy, () => Canopy(ArtNames.Canopy));
        book.Add(ArtNames.RiotShield, () => Shield(ArtNames.RiotShield));
    }

    static PartCanvas Warn(string name)
    {
        var part = new PartCanvas(name, new Box(-0.2f, -0.2f, 0.2f, 0.2f), Ppu);
        Canvas c = part.canvas;
        c.Fill(Shapes.Circle(V(0f, 0f), 0.2f), Paint.Radial(V(0f, 0f), 0.2f,
            new Gradient((0f, Tone.Hex("#FFF0D0")), (0.25f, Tone.Hex("#FF5A3A").WithAlpha(0.95f)), (1f, Tone.Hex("#FF2A1A").WithAlpha(0f)))));
        c.Stroke(Shapes.Ring(V(0f, 0f), 0.15f, 0.01f), Tone.Hex("#FFB0A0").WithAlpha(0.8f), 1.5f);
        return part;
    }

    static PartCanvas Canopy(string name)
    {
        // The pivot is the harness above the shoulders; the bone runs up the picture.
        // A big, soft shape: painted coarser than the figures.
        var part = new PartCanvas(name, new Box(-1.12f, -0.42f, 1.12f, 1.75f), 72f);
        Canvas c = part.canvas;
        Vector2[] ends = [V(-1.0f, 1.08f), V(-0.5f, 1.0f), V(0.5f, 1.0f), V(1.0f, 1.08f)];
        foreach (Vector2 e in ends) c.Fill(Shapes.Line(V(e.X * 0.12f, -0.38f), e, 0.03f), Tone.Hex("#2A2622"));
        Shape dome = Shapes.Ellipse(V(0f, 1.18f), 1.08f, 0.52f) & Shapes.Rect(-1.2f, 1.08f, 2.4f, 1f);
        Shape scallops = Shapes.Circle(V(-0.81f, 1.1f), 0.27f) | Shapes.Circle(V(-0.27f, 1.05f), 0.27f) | Shapes.Circle(V(0.27f, 1.05f), 0.27f) | Shapes.Circle(V(0.81f, 1.1f), 0.27f);
        Shape canopy = dome | (scallops & Shapes.Ellipse(V(0f, 1.18f), 1.08f, 0.6f) & Shapes.Rect(-1.2f, 0.9f, 2.4f, 0.3f));
        c.Solid(canopy, Tone.Hex("#C9B27A"));
        for (int i = 0; i < 4; i += 2)
            c.Fill(Shapes.Rect(-1.08f + i * 0.54f, 0.8f, 0.54f, 1.0f) & canopy, Tone.Hex("#7A8A4A"));
        c.Fill(Shapes.Ellipse(V(-0.3f, 1.45f), 0.5f, 0.16f) & canopy, Color.white.WithAlpha(0.18f));
        c.Seam(V(-0.54f, 0.98f), V(-0.4f, 1.62f), 0.01f, Ink.WithAlpha(0.5f));
        c.Seam(V(0.54f, 0.98f), V(0.4f, 1.62f), 0.01f, Ink.WithAlpha(0.5f));
        c.Seam(V(0f, 0.98f), V(0f, 1.7f), 0.01f, Ink.WithAlpha(0.5f));
        c.Solid(Shapes.Rect(-0.1f, -0.42f, 0.2f, 0.08f, 0.02f), Tone.Hex("#3A3026"));
        return part;
    }

    static PartCanvas Shield(string name)
    {
        // Seen nearly edge-on from the side: a tall, slightly curved plate with a viewing window.
        var part = new PartCanvas(name, new Box(-0.08f, -0.02f, 0.2f, 0.88f), Ppu);
        Canvas c = part.canvas;
        Shape plate = Shapes.Polygon(-0.05f, 0.0f, 0.1f, 0.0f, 0.17f, 0.42f, 0.1f, 0.86f, -0.05f, 0.86f, 0.02f, 0.42f).Grow(0.015f);
        c.Solid(plate, Tone.Hex("#2E3644"));
        c.Inset(Shapes.Polygon(0.03f, 0.58f, 0.13f, 0.58f, 0.1f, 0.8f, 0.0f, 0.8f), Tone.Hex("#6ABCD8"));
        c.Fill(plate & Shapes.Rect(-0.2f, 0.3f, 0.5f, 0.06f), Tone.Hex("#F2C12E"));
        c.Fill(Shapes.Polygon(0.02f, 0.1f, 0.06f, 0.1f, 0.1f, 0.5f, 0.07f, 0.5f), Color.white.WithAlpha(0.18f));
        return part;
    }
}

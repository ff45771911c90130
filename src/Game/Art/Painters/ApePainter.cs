/*
 * Registers ten named pictures of an ape with the art book, and holds the methods that draw them.
 * PaintAll is the entry point: it only hands over delegates, and a part is painted when the book
 * runs its delegate, which creates a PartCanvas, layers shapes on it and returns it. Coordinates
 * are measured from the part's joint with y pointing up. Later calls cover earlier ones, so the
 * order of the drawing calls inside a method matters. The four limb bones share Limb and the two
 * heads share Head.
 */
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the ape's parts (data/anim/ape.json), facing right: the barrel chest and pelvis upright,
/// the head (calm and roaring) upright, the long arms and short legs hanging from their joints, the
/// fists and feet along their bones. Dark fur with a grey saddle, leathery face, chest, hands and feet.
/// </summary>
internal sealed class ApePainter(ArtBook book)
{
    const float Ppu = CharacterPpu;
    static readonly Color Fur = Tone.Hex("#3E3532");
    static readonly Color FurDark = Tone.Hex("#2A2322");
    static readonly Color Saddle = Tone.Hex("#8C8A88");
    static readonly Color Hide = Tone.Hex("#6E5A52");

    public void PaintAll()
    {
        // Each entry below calls this twice, once for the book's key and once for the canvas's
        // name, so a part renamed in one place must be renamed in the other.
        string N(string part) => ArtNames.Part(ArtNames.ApeLook, part);
        book.Add(N("ape_body"), () => Body(N("ape_body")));
        book.Add(N("ape_pelvis"), () => Pelvis(N("ape_pelvis")));
        book.Add(N("ape_head"), () => Head(N("ape_head"), roar: false));
        book.Add(N("ape_head_roar"), () => Head(N("ape_head_roar"), roar: true));
        book.Add(N("ape_upper_arm"), () => Limb(N("ape_upper_arm"), 0.5f, 0.13f, 0.1f));
        book.Add(N("ape_forearm"), () => Limb(N("ape_forearm"), 0.45f, 0.11f, 0.085f));
        book.Add(N("ape_thigh"), () => Limb(N("ape_thigh"), 0.45f, 0.12f, 0.09f));
        book.Add(N("ape_shin"), () => Limb(N("ape_shin"), 0.36f, 0.09f, 0.075f));
        book.Add(N("ape_fist"), () => Fist(N("ape_fist")));
        book.Add(N("ape_foot"), () => Foot(N("ape_foot")));
    }

    PartCanvas Body(string name)
    {
        // The blend of 0.1 can swell the outline by a quarter of that, 0.025. The shoulders top
        // out at 0.6 + 0.17 + 0.025 = 0.795, just under the box's 0.8, so a larger body needs a
        // larger box.
        var part = new PartCanvas(name, new Box(-0.4f, -0.12f, 0.38f, 0.8f), Ppu);
        Canvas c = part.canvas;
        Shape body = Shapes.Ellipse(V(0f, 0.34f), 0.33f, 0.42f).SmoothUnion(Shapes.Ellipse(V(-0.04f, 0.6f), 0.31f, 0.17f), 0.1f);
        c.Solid(body, Fur);
        // Intersecting with the body keeps the saddle inside the silhouette, and the alpha lets
        // some dark fur show through.
        c.Fill(Shapes.Ellipse(V(-0.14f, 0.42f), 0.16f, 0.3f) & body, Saddle.WithAlpha(0.8f));
        c.Inset(Shapes.Ellipse(V(0.16f, 0.38f), 0.12f, 0.22f) & body, Hide);
        c.Seam(V(0.12f, 0.46f), V(0.25f, 0.44f), 0.012f, Tone.Darken(Hide, 0.4f));
        c.Seam(V(0.12f, 0.32f), V(0.24f, 0.3f), 0.01f, Tone.Darken(Hide, 0.4f));
        // Six short fur strokes climb the back, each 0.03 further right and 0.09 higher than the
        // one before.
        for (int i = 0; i < 6; i++) c.Seam(V(-0.26f + i * 0.03f, 0.15f + i * 0.09f), V(-0.3f + i * 0.03f, 0.1f + i * 0.09f), 0.01f, FurDark);
        return part;
    }

    PartCanvas Pelvis(string name)
    {
        var part = new PartCanvas(name, new Box(-0.24f, -0.12f, 0.24f, 0.22f), Ppu);
        part.canvas.Solid(Shapes.Ellipse(V(0f, 0.05f), 0.21f, 0.15f), FurDark);
        return part;
    }

    /// <summary>The roaring jaw under the muzzle.</summary>
    static readonly RoaringJaw Jaw = new(
        Mouth: [0.08f, 0.08f, 0.23f, 0.08f, 0.2f, -0.05f, 0.08f, 0.0f],
        Fangs: [[0.12f, 0.085f, 0.135f, 0.085f, 0.128f, 0.045f], [0.18f, 0.085f, 0.195f, 0.085f, 0.188f, 0.05f], [0.14f, -0.01f, 0.155f, -0.01f, 0.148f, 0.03f]],
        Tongue: V(0.15f, 0.03f), TongueRadii: V(0.04f, 0.015f));

    PartCanvas Head(string name, bool roar)
    {
        // Calm and roaring heads use the same box. Its floor of -0.08 leaves room for the open
        // mouth, whose lowest corner at -0.05 reaches -0.06 once grown by 0.01.
        var part = new PartCanvas(name, new Box(-0.2f, -0.08f, 0.26f, 0.38f), Ppu);
        Canvas c = part.canvas;
        // A crest on the skull, a heavy brow and a jutting muzzle.
        Shape skull = Shapes.Ellipse(V(0f, 0.15f), 0.16f, 0.16f).SmoothUnion(Shapes.Ellipse(V(-0.04f, 0.28f), 0.1f, 0.06f), 0.05f);
        c.Solid(skull, Fur);
        Shape face = Shapes.Ellipse(V(0.1f, 0.12f), 0.12f, 0.11f);
        c.Solid(face, Hide);
        c.Solid(Shapes.Capsule(V(0.02f, 0.2f), V(0.2f, 0.19f), 0.03f), Tone.Darken(Hide, 0.3f));
        c.Fill(Shapes.Ellipse(V(0.13f, 0.165f), 0.022f, 0.016f), Tone.Hex("#F0C040"));
        c.Fill(Shapes.Circle(V(0.138f, 0.165f), 0.01f), Tone.Hex("#1A1010"));
        c.Fill(Shapes.Ellipse(V(0.2f, 0.12f), 0.015f, 0.012f), Tone.Darken(Hide, 0.6f));
        if (roar)
        {
            // Painted last so that the open mouth covers the lower part of the face.
            Jaw.Paint(c);
        }
        else c.Seam(V(0.1f, 0.06f), V(0.2f, 0.065f), 0.01f, Tone.Darken(Hide, 0.6f));
        return part;
    }

    PartCanvas Limb(string name, float length, float top, float bottom)
    {
        // The joint is at the origin and the limb hangs to y = -length, with 0.02 to spare around
        // it. The half width comes from top alone, so top must not be smaller than bottom. For the
        // upper arm the box runs from (-0.15, -0.62) to (0.15, 0.15).
        var part = new PartCanvas(name, new Box(-top - 0.02f, -length - bottom - 0.02f, top + 0.02f, top + 0.02f), Ppu);
        Canvas c = part.canvas;
        Shape limb = Shapes.Capsule(V(0f, 0f), V(0f, -length), top, bottom);
        c.Solid(limb, Fur);
        c.Fill(Shapes.Ellipse(V(-top * 0.4f, -length * 0.4f), top * 0.45f, length * 0.35f) & limb, Tone.Lighten(Fur, 0.1f));
        // The last stroke ends at -0.12 - length / 2, which stays above the far joint for lengths
        // over 0.24; the shortest limb here is 0.36.
        for (int i = 0; i < 3; i++) c.Seam(V(-top * 0.6f, -0.08f - i * length * 0.25f), V(-top * 0.2f, -0.12f - i * length * 0.25f), 0.01f, FurDark);
        return part;
    }

    PartCanvas Fist(string name)
    {
        var part = new PartCanvas(name, new Box(-0.08f, -0.11f, 0.22f, 0.11f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(-0.05f, -0.09f, 0.24f, 0.18f, 0.07f), Hide);
        for (int i = 0; i < 3; i++) c.Seam(V(0.19f, -0.05f + i * 0.05f), V(0.12f, -0.05f + i * 0.05f), 0.008f, Tone.Darken(Hide, 0.45f));
        // The fur cuff goes on after the hide so that it hides the wrist end of the fist.
        c.Fill(Shapes.Rect(-0.06f, -0.1f, 0.07f, 0.2f, 0.04f), Fur);
        return part;
    }

    PartCanvas Foot(string name)
    {
        var part = new PartCanvas(name, new Box(-0.08f, -0.08f, 0.26f, 0.08f), Ppu);
        Canvas c = part.canvas;
        // A wedge that is tallest at the heel and thins toward the toes at +x; growing it rounds
        // the corners.
        c.Solid(Shapes.Polygon(-0.06f, 0.05f, 0.2f, 0.03f, 0.25f, -0.03f, -0.06f, -0.05f).Grow(0.012f), Hide);
        c.Fill(Shapes.Ellipse(V(-0.03f, 0.02f), 0.06f, 0.05f), Fur);
        return part;
    }
}

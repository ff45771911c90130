using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the transport jet's parts (data/anim/transport_jet.json) along the hull, nose to the
/// right: the hull from its tail with the fin, the flat cargo deck the hero stands on, the cockpit
/// glazing and the markings; the swept wing with its engine pod seen from the side; the exhaust
/// flame pointing back from its nozzle (its flicker is the rig's scale).
/// </summary>
internal sealed class TransportJetPainter(ArtBook book)
{
    const float Ppu = VehiclePpu;
    static readonly Color Skin = Tone.Hex("#8C8F7A");
    static readonly Color Belly = Tone.Hex("#C2C4B4");
    static readonly Color Deck = Tone.Hex("#5E604F");
    static readonly Color Dark = Tone.Hex("#26282C");
    static readonly Color Glass = Tone.Hex("#8ED6EE");
    static readonly Color Stripe = Tone.Hex("#E0A82E");
    static readonly Color Red = Tone.Hex("#D63A2E");

    public void PaintAll()
    {
        string N(string part) => ArtNames.Part(JetRig.LookName, part);
        book.Add(N("jet_body"), () => Hull(N("jet_body")));
        book.Add(N("jet_wing"), () => Wing(N("jet_wing")));
        book.Add(N("jet_flame"), () => Flame(N("jet_flame")));
    }

    PartCanvas Hull(string name)
    {
        var part = new PartCanvas(name, new Box(-0.1f, -0.6f, 6.15f, 1.55f), Ppu);
        Canvas c = part.canvas;
        // The tail fin and the tailplane behind the hull.
        c.Solid(Shapes.Polygon(0.05f, 0.3f, 0.35f, 1.45f, 0.85f, 1.45f, 1.35f, 0.3f).Grow(0.02f), Tone.Darken(Skin, 0.12f));
        c.Inset(Shapes.Polygon(0.3f, 1.1f, 0.4f, 1.38f, 0.78f, 1.38f, 0.9f, 1.1f), Red);
        Shape hull = Shapes.Polygon(0.0f, 0.05f, 0.2f, 0.42f, 1.2f, 0.46f, 4.6f, 0.46f, 5.3f, 0.36f, 5.85f, 0.12f, 6.05f, -0.08f,
            5.8f, -0.3f, 5.0f, -0.48f, 1.4f, -0.48f, 0.5f, -0.3f).Grow(0.03f);
        c.Solid(hull, Skin);
        c.Fill(hull & Shapes.Rect(-0.2f, -0.7f, 6.4f, 0.5f), Belly.WithAlpha(0.85f));
        // The cargo deck on the back with its safety rail and tie-down rings.
        c.Inset(Shapes.Rect(1.6f, 0.4f, 2.9f, 0.12f, 0.03f), Deck);
        for (int i = 0; i < 6; i++) c.Solid(Shapes.Circle(1.8f + i * 0.5f, 0.46f, 0.035f), Dark);
        c.Seam(V(1.6f, 0.62f), V(1.6f, 0.46f), 0.03f, Dark);
        c.Seam(V(4.5f, 0.62f), V(4.5f, 0.46f), 0.03f, Dark);
        // Panel lines, the stripe, the door and the roundel.
        c.Seam(V(0.6f, -0.16f), V(5.6f, -0.16f), 0.012f, Ink.WithAlpha(0.5f));
        for (int i = 0; i < 7; i++) c.Seam(V(1.3f + i * 0.55f, 0.42f), V(1.3f + i * 0.55f, -0.44f), 0.01f, Ink.WithAlpha(0.3f));
        c.Fill(hull & Shapes.Rect(0.2f, 0.02f, 5.7f, 0.08f), Stripe);
        c.Inset(Shapes.Rect(4.1f, -0.34f, 0.34f, 0.6f, 0.05f), Tone.Darken(Skin, 0.15f));
        c.Solid(Shapes.Circle(2.2f, -0.12f, 0.18f), Color.white);
        c.Fill(Shapes.Circle(2.2f, -0.12f, 0.12f), Red);
        c.Fill(Shapes.Circle(2.2f, -0.12f, 0.05f), Color.white);
        // The cockpit glazing with its frames and a glint, the nose probe.
        Shape canopy = Shapes.Polygon(4.85f, 0.42f, 5.05f, 0.58f, 5.5f, 0.5f, 5.78f, 0.18f, 5.2f, 0.2f);
        c.Solid(canopy, Glass);
        c.Seam(V(5.2f, 0.56f), V(5.25f, 0.2f), 0.025f, Dark);
        c.Seam(V(5.5f, 0.5f), V(5.5f, 0.19f), 0.02f, Dark);
        c.Fill(Shapes.Polygon(5.02f, 0.48f, 5.14f, 0.53f, 5.1f, 0.3f), Color.white.WithAlpha(0.7f));
        c.Solid(Shapes.Capsule(V(5.95f, -0.06f), V(6.12f, -0.06f), 0.02f, 0.015f), Dark);
        return part;
    }

    PartCanvas Wing(string name)
    {
        var part = new PartCanvas(name, new Box(-1.3f, -0.55f, 1.2f, 0.12f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Polygon(-1.2f, 0.05f, 0.9f, 0.05f, 1.1f, -0.02f, 0.2f, -0.1f, -1.0f, -0.08f).Grow(0.02f), Tone.Darken(Skin, 0.06f));
        // The engine pod slung under the wing: intake ring, body and the dark nozzle at the back.
        Shape pod = Shapes.Capsule(V(-0.7f, -0.3f), V(0.65f, -0.3f), 0.17f, 0.2f);
        c.Solid(Shapes.Rect(-0.15f, -0.16f, 0.4f, 0.16f, 0.03f), Tone.Darken(Skin, 0.1f));
        c.Solid(pod, Skin);
        c.Inset(Shapes.Ellipse(V(0.72f, -0.3f), 0.07f, 0.19f), Dark);
        c.Inset(Shapes.Rect(-0.85f, -0.42f, 0.16f, 0.24f, 0.05f), Dark);
        c.Fill(pod & Shapes.Rect(-0.8f, -0.34f, 1.6f, 0.04f), Stripe);
        return part;
    }

    PartCanvas Flame(string name)
    {
        var part = new PartCanvas(name, new Box(-1.1f, -0.22f, 0.1f, 0.22f), Ppu);
        Canvas c = part.canvas;
        Shape outer = Shapes.Polygon(0.05f, 0.16f, -0.4f, 0.12f, -1.05f, 0f, -0.4f, -0.12f, 0.05f, -0.16f);
        c.Glow(outer, Tone.Hex("#FF8A2A").WithAlpha(0.55f), 6f);
        c.Fill(outer, Tone.Hex("#FF9A3A").WithAlpha(0.85f));
        c.Fill(Shapes.Polygon(0.05f, 0.09f, -0.3f, 0.06f, -0.7f, 0f, -0.3f, -0.06f, 0.05f, -0.09f), Tone.Hex("#FFE9A0"));
        return part;
    }
}

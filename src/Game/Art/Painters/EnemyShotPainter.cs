using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the enemies' shots that no other picture serves: the energy orb (a pale orb with a bright
/// core and a soft halo, centred, painted near-white so each shooter tints it its own colour:
/// plasma, poison, the spider's spit, the professor's bolts) and the cannon shell (a dark, pointed
/// shell with a brass band, its nose along +x, centred).
/// </summary>
internal sealed class EnemyShotPainter(ArtBook book)
{
    static readonly Color White = Color.white;
    static readonly Color Pale = Tone.Hex("#E8F0F4");
    static readonly Color Mist = Tone.Hex("#C8D4DC");
    static readonly Color ShellDark = Tone.Hex("#3A3F36");
    static readonly Color ShellLight = Tone.Hex("#6B7360");
    static readonly Color Brass = Tone.Hex("#C89A3A");

    public void PaintAll()
    {
        book.Add(ArtNames.EnemyOrb, () => Orb(ArtNames.EnemyOrb));
        book.Add(ArtNames.CannonShell, () => Shell(ArtNames.CannonShell));
    }

    PartCanvas Orb(string name)
    {
        var part = new PartCanvas(name, new Box(-0.24f, -0.24f, 0.24f, 0.24f), CharacterPpu);
        Canvas c = part.canvas;
        Shape orb = Shapes.Circle(V(0f, 0f), 0.14f).Roughen(0.01f, 0.06f, book.seed + 53);
        c.Glow(orb, Mist.WithAlpha(0.7f), 10f);
        c.Fill(orb, Paint.Radial(V(0.02f, 0.02f), 0.15f, new Gradient((0f, White), (0.4f, Pale), (1f, Mist.WithAlpha(0.75f)))));
        c.Fill(Shapes.Ring(V(0f, 0f), 0.18f, 0.012f).Roughen(0.01f, 0.05f, book.seed + 59), Pale.WithAlpha(0.55f));
        c.Fill(Shapes.Circle(V(0.04f, 0.05f), 0.035f), White.WithAlpha(0.9f));
        return part;
    }

    PartCanvas Shell(string name)
    {
        var part = new PartCanvas(name, new Box(-0.22f, -0.1f, 0.24f, 0.1f), CharacterPpu);
        Canvas c = part.canvas;
        Shape body = Shapes.Rect(-0.18f, -0.06f, 0.24f, 0.12f, 0.02f)
            .SmoothUnion(Shapes.Polygon(0.05f, -0.06f, 0.2f, -0.02f, 0.22f, 0f, 0.2f, 0.02f, 0.05f, 0.06f), 0.02f);
        c.Solid(body, ShellLight);
        c.Flat(Shapes.Rect(-0.17f, -0.05f, 0.2f, 0.04f), ShellDark.WithAlpha(0.5f));
        c.Flat(Shapes.Rect(-0.03f, -0.062f, 0.035f, 0.124f), Brass);
        c.Flat(Shapes.Rect(-0.19f, -0.05f, 0.02f, 0.1f), ShellDark);
        return part;
    }
}

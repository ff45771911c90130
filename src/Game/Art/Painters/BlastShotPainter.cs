using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the shots of the special guns that have no sprite of their own elsewhere: the fire ball
/// (a rough ball of flame with a flickering tail behind it, flying right, centred on the ball) and
/// the charge shot (a blue-white energy orb in a glowing ring, centred). Both are drawn at full
/// size; the game scales them as the ball grows and as the charge builds.
/// </summary>
internal sealed class BlastShotPainter(ArtBook book)
{
    static readonly Color White = Color.white;
    static readonly Color Yellow = Tone.Hex("#FFE45C");
    static readonly Color Orange = Tone.Hex("#FF8A1E");
    static readonly Color Red = Tone.Hex("#D8321E");
    static readonly Color Ember = Tone.Hex("#7A1E12");
    static readonly Color EnergyBlue = Tone.Hex("#3FA8FF");
    static readonly Color EnergyCyan = Tone.Hex("#9FF4FF");

    public void PaintAll()
    {
        book.Add(ArtNames.FireBall, () => FireBall(ArtNames.FireBall));
        book.Add(ArtNames.ChargeShot, () => ChargeShot(ArtNames.ChargeShot));
    }

    PartCanvas FireBall(string name)
    {
        var part = new PartCanvas(name, new Box(-0.62f, -0.3f, 0.3f, 0.3f), CharacterPpu);
        Canvas c = part.canvas;
        // The tail: three tongues trailing behind, the middle one longest.
        Shape tail = Shapes.Capsule(V(-0.56f, 0.02f), V(-0.05f, 0f), 0.02f, 0.16f)
            .SmoothUnion(Shapes.Capsule(V(-0.4f, 0.15f), V(-0.05f, 0.06f), 0.015f, 0.12f), 0.05f)
            .SmoothUnion(Shapes.Capsule(V(-0.42f, -0.14f), V(-0.05f, -0.06f), 0.015f, 0.12f), 0.05f)
            .Roughen(0.02f, 0.08f, book.seed + 31);
        c.Glow(tail, Orange.WithAlpha(0.45f), 8f);
        c.Fill(tail, Paint.Linear(V(-0.58f, 0f), V(-0.05f, 0f), new Gradient((0f, Red.WithAlpha(0f)), (0.45f, Red.WithAlpha(0.8f)), (0.8f, Orange), (1f, Yellow))));
        // The ball: rough edged, white hot in the middle, dark red at its rim.
        Shape ball = Shapes.Circle(V(0f, 0f), 0.22f).Roughen(0.025f, 0.07f, book.seed + 37);
        c.Glow(ball, Orange.WithAlpha(0.6f), 12f);
        c.Fill(ball, Paint.Radial(V(0.04f, 0.02f), 0.26f, new Gradient((0f, White), (0.3f, Yellow), (0.65f, Orange), (0.9f, Red), (1f, Ember))));
        // Swirls of brighter fire on the ball.
        c.Fill(Shapes.Ring(V(0.02f, 0f), 0.12f, 0.025f) & Shapes.Rect(-0.2f, 0f, 0.4f, 0.2f), Yellow.WithAlpha(0.7f));
        c.Fill(Shapes.Ring(V(-0.02f, -0.02f), 0.16f, 0.02f) & Shapes.Rect(-0.2f, -0.2f, 0.4f, 0.18f), Yellow.WithAlpha(0.45f));
        c.Fill(Shapes.Circle(V(0.07f, 0.05f), 0.05f), White.WithAlpha(0.9f));
        return part;
    }

    PartCanvas ChargeShot(string name)
    {
        var part = new PartCanvas(name, new Box(-0.42f, -0.42f, 0.42f, 0.42f), CharacterPpu);
        Canvas c = part.canvas;
        Shape orb = Shapes.Circle(V(0f, 0f), 0.26f);
        c.Glow(orb, EnergyBlue.WithAlpha(0.7f), 16f);
        c.Fill(orb, Paint.Radial(V(0f, 0f), 0.26f, new Gradient((0f, White), (0.35f, EnergyCyan), (0.8f, EnergyBlue), (1f, EnergyBlue.WithAlpha(0.6f)))));
        // The ring of crackling energy about the orb.
        Shape ring = Shapes.Ring(V(0f, 0f), 0.33f, 0.018f).Roughen(0.015f, 0.05f, book.seed + 41);
        c.Glow(ring, EnergyCyan.WithAlpha(0.6f), 6f);
        c.Fill(ring, EnergyCyan.WithAlpha(0.85f));
        // Four short sparks thrown out from the rim.
        (float x, float y)[] sparks = [(0.3f, 0.18f), (-0.26f, 0.24f), (-0.3f, -0.16f), (0.22f, -0.27f)];
        foreach (var (x, y) in sparks)
            c.Fill(Shapes.Capsule(V(x * 0.85f, y * 0.85f), V(x * 1.18f, y * 1.18f), 0.006f, 0.014f), White.WithAlpha(0.9f));
        c.Fill(Shapes.Circle(V(-0.07f, 0.08f), 0.06f), White.WithAlpha(0.85f));
        return part;
    }
}

using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the rubber boat and its water: the inflatable hull in side view (bow to +x, an outboard
/// motor at the stern, the pivot on the water line under the seat), a water droplet and a foam puff
/// for the splashes (both centred), and a tile of open water (the pivot at the middle of its surface
/// line, tiles laid side by side join seamlessly).
/// </summary>
internal sealed class BoatPainter(ArtBook book)
{
    static readonly Color Tube = Tone.Hex("#E8692A");
    static readonly Color TubeBand = Tone.Hex("#3A3F47");
    static readonly Color Floor = Tone.Hex("#2E3238");
    static readonly Color Motor = Tone.Hex("#2A2D33");
    static readonly Color MotorCap = Tone.Hex("#D9DDE3");
    static readonly Color Rope = Tone.Hex("#F3E6C4");
    static readonly Color WaterTop = Tone.Hex("#5CC8E8");
    static readonly Color WaterDeep = Tone.Hex("#135A86");
    static readonly Color Foam = Tone.Hex("#F4FCFF");

    public void PaintAll()
    {
        book.Add(ArtNames.RubberBoat, () => Boat(ArtNames.RubberBoat));
        book.Add(ArtNames.WaterDrop, () => Drop(ArtNames.WaterDrop));
        book.Add(ArtNames.WaterFoam, () => FoamPuff(ArtNames.WaterFoam));
        book.Add(ArtNames.WaterTile, () => Water(ArtNames.WaterTile));
    }

    static PartCanvas Boat(string name)
    {
        var part = new PartCanvas(name, new Box(-1.45f, -0.3f, 1.35f, 0.62f), CharacterPpu);
        Canvas c = part.canvas;
        // The outboard motor behind the stern: its leg in the water, the head above the tube.
        Shape leg = Shapes.Rect(-1.3f, -0.26f, 0.1f, 0.5f, 0.03f);
        Shape head = Shapes.Rect(-1.42f, 0.18f, 0.3f, 0.3f, 0.08f);
        c.Solid(leg, Motor);
        c.Solid(head, Motor);
        c.Inset(Shapes.Rect(-1.38f, 0.36f, 0.22f, 0.08f, 0.03f), MotorCap);
        c.Seam(V(-1.2f, 0.3f), V(-1.0f, 0.34f), 0.035f, MotorCap);
        // The floor board between the tubes, seen over the near tube.
        c.Solid(Shapes.Rect(-1.05f, 0.12f, 1.9f, 0.14f, 0.05f), Floor);
        // The near tube: a long capsule with its bow cone turned up.
        Shape tube = Shapes.Capsule(V(-0.95f, 0.08f), V(0.75f, 0.08f), 0.2f)
            .SmoothUnion(Shapes.Capsule(V(0.75f, 0.08f), V(1.12f, 0.3f), 0.2f, 0.13f), 0.08f);
        c.Shadow(tube, V(0f, -3f), 4f, Ink.WithAlpha(0.35f));
        c.Solid(tube, Tube);
        // The dark rubbing strake along the bottom of the tube and the seams between its chambers.
        c.Flat(tube & Shapes.Rect(-1.3f, -0.2f, 2.6f, 0.14f), TubeBand);
        foreach (float x in (ReadOnlySpan<float>)[-0.45f, 0.15f, 0.7f])
            c.Seam(V(x, -0.1f), V(x + 0.02f, 0.26f), 0.018f, Tone.Darken(Tube, 0.35f));
        // The grab line, looped along the top of the tube.
        for (int i = 0; i < 6; i++)
        {
            float x0 = -0.85f + i * 0.3f;
            c.Fill(Shapes.Ring(V(x0 + 0.15f, 0.2f), 0.12f, 0.022f) & Shapes.Rect(x0, 0.08f, 0.3f, 0.12f), Rope);
        }
        // A highlight along the tube's top, where the light comes from.
        c.Fill(Shapes.Capsule(V(-0.8f, 0.2f), V(0.6f, 0.2f), 0.035f), Tone.Lighten(Tube, 0.55f).WithAlpha(0.7f));
        return part;
    }

    static PartCanvas Drop(string name)
    {
        var part = new PartCanvas(name, new Box(-0.12f, -0.12f, 0.12f, 0.16f), CharacterPpu);
        Canvas c = part.canvas;
        Shape drop = Shapes.Circle(V(0f, -0.03f), 0.08f).SmoothUnion(Shapes.Polygon(V(-0.05f, 0.02f), V(0.05f, 0.02f), V(0f, 0.14f)), 0.03f);
        c.Fill(drop, Paint.Linear(V(0f, 0.14f), V(0f, -0.11f), Tone.Lighten(WaterTop, 0.5f), WaterTop));
        c.Stroke(drop, Tone.Darken(WaterTop, 0.3f).WithAlpha(0.8f), 1f);
        c.Fill(Shapes.Circle(V(-0.03f, -0.01f), 0.022f), Color.white.WithAlpha(0.85f));
        return part;
    }

    static PartCanvas FoamPuff(string name)
    {
        var part = new PartCanvas(name, new Box(-0.3f, -0.3f, 0.3f, 0.3f), CharacterPpu);
        Canvas c = part.canvas;
        Shape puff = Shapes.Circle(V(0f, 0f), 0.2f)
            .SmoothUnion(Shapes.Circle(V(-0.12f, -0.06f), 0.13f), 0.05f)
            .SmoothUnion(Shapes.Circle(V(0.13f, -0.04f), 0.12f), 0.05f);
        c.Glow(puff, Foam.WithAlpha(0.4f), 5f);
        c.Fill(puff, Paint.Radial(V(-0.04f, 0.06f), 0.3f, new Gradient((0f, Foam), (0.7f, Foam.WithAlpha(0.9f)), (1f, Tone.Mix(Foam, WaterTop, 0.5f).WithAlpha(0.6f)))));
        return part;
    }

    /// <summary>One metre and a half of water: a wavy surface with a foam line, deepening below.</summary>
    static PartCanvas Water(string name)
    {
        // Painted a little wider than the step between tiles, so neighbours overlap and no seam shows.
        const float Width = ArtNames.WaterTileWidth, Depth = 1.6f, Overlap = 0.04f;
        var part = new PartCanvas(name, new Box(-Width * 0.5f - Overlap, -Depth, Width * 0.5f + Overlap, 0.1f), CharacterPpu);
        Canvas c = part.canvas;
        // Two whole waves across the tile, so neighbours meet at the same height.
        static float Surface(float x) => 0.04f * MathF.Sin(x * 2f * MathF.PI * 2f / Width);
        const int Samples = 48;
        var outline = new Vector2[Samples + 3];
        for (int i = 0; i <= Samples; i++)
        {
            float x = -Width * 0.5f - Overlap + (Width + 2f * Overlap) * i / Samples;
            outline[i] = V(x, Surface(x));
        }
        outline[Samples + 1] = V(Width * 0.5f + Overlap, -Depth - 0.02f);
        outline[Samples + 2] = V(-Width * 0.5f - Overlap, -Depth - 0.02f);
        Shape body = Shapes.Polygon(outline);
        c.Fill(body, Paint.Linear(V(0f, 0.05f), V(0f, -Depth), WaterTop, WaterDeep));
        Shape foamLine = body - body.Move(0f, -0.05f);
        c.Fill(foamLine, Foam.WithAlpha(0.85f));
        // Glints on the swell.
        foreach (float x in (ReadOnlySpan<float>)[-0.5f, 0.05f, 0.45f])
            c.Fill(Shapes.Capsule(V(x, -0.22f), V(x + 0.16f, -0.22f), 0.012f), Color.white.WithAlpha(0.35f));
        c.Fill(Shapes.Capsule(V(-0.25f, -0.55f), V(-0.12f, -0.55f), 0.01f), Color.white.WithAlpha(0.2f));
        return part;
    }
}

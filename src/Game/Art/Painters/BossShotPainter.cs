using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>The names of the boss shots' own pictures (the rockets and the torpedo use the shared rocket, tinted).</summary>
public static class BossShotArt
{
    /// <summary>A rough, pale boulder, centred; each thrower tints it.</summary>
    public const string Stone = "Art/Fx/BossStone";
    /// <summary>A long rock spike, its point down, its pivot at its middle.</summary>
    public const string Spike = "Art/Fx/BossSpike";

    public static IReadOnlyList<string> All { get; } = [Stone, Spike];
}

/// <summary>
/// Paints the boss shots no other picture serves: the thrown stone (a lumpy boulder with a lit top,
/// cracks and a dark underside, pale enough to tint) and the falling spike (a tapered, ridged shard
/// of rock pointing down, with a bright edge so it reads against dark ground).
/// </summary>
internal sealed class BossShotPainter(ArtBook book)
{
    static readonly Color Light = Tone.Hex("#E4E0D8");
    static readonly Color Mid = Tone.Hex("#B8B0A4");
    static readonly Color Dark = Tone.Hex("#6E665C");
    static readonly Color Crack = Tone.Hex("#4A443C");

    public void PaintAll()
    {
        book.Add(BossShotArt.Stone, () => Stone(BossShotArt.Stone));
        book.Add(BossShotArt.Spike, () => Spike(BossShotArt.Spike));
    }

    PartCanvas Stone(string name)
    {
        var part = new PartCanvas(name, new Box(-0.3f, -0.3f, 0.3f, 0.3f), CharacterPpu);
        Canvas c = part.canvas;
        Shape rock = Shapes.Circle(V(0f, 0f), 0.24f).Roughen(0.035f, 0.09f, book.seed + 71);
        c.Solid(rock, Mid);
        c.Fill(Shapes.Circle(V(-0.05f, 0.07f), 0.15f).Roughen(0.02f, 0.08f, book.seed + 73), Light.WithAlpha(0.8f));
        c.Fill(Shapes.Circle(V(0.04f, -0.1f), 0.17f).Roughen(0.02f, 0.08f, book.seed + 79), Dark.WithAlpha(0.55f));
        c.Flat(Shapes.Polygon(-0.08f, 0.02f, 0.02f, -0.03f, 0.1f, 0.05f, 0.11f, 0.06f, 0.02f, -0.01f, -0.08f, 0.035f), Crack);
        c.Flat(Shapes.Polygon(-0.14f, -0.09f, -0.05f, -0.14f, -0.04f, -0.13f, -0.13f, -0.08f), Crack);
        return part;
    }

    PartCanvas Spike(string name)
    {
        var part = new PartCanvas(name, new Box(-0.16f, -0.45f, 0.16f, 0.45f), CharacterPpu);
        Canvas c = part.canvas;
        Shape shard = Shapes.Polygon(-0.12f, 0.42f, 0.12f, 0.42f, 0.07f, 0.05f, 0.01f, -0.43f, -0.05f, 0.02f)
            .Roughen(0.01f, 0.05f, book.seed + 83);
        c.Solid(shard, Mid);
        c.Flat(Shapes.Polygon(-0.12f, 0.42f, -0.03f, 0.42f, -0.01f, 0.05f, 0.0f, -0.38f, -0.05f, 0.02f), Light.WithAlpha(0.85f));
        c.Flat(Shapes.Polygon(0.05f, 0.4f, 0.12f, 0.42f, 0.07f, 0.05f, 0.02f, -0.3f, 0.04f, 0.05f), Dark.WithAlpha(0.6f));
        c.Flat(Shapes.Rect(-0.13f, 0.36f, 0.26f, 0.06f), Crack.WithAlpha(0.7f));
        return part;
    }
}

/*
 * Registers the background layers and props of each map with the art book as delegates, and holds
 * the methods those delegates run. PaintAll derives one seed per map and offsets it per layer, so
 * the scenery is laid out from indexed hashes. Layers are drawn in pixels with y pointing down,
 * props in metres with y pointing up from the foot. Repeating layers meet at their side edges in
 * three ways: Wave gives periodic curves, Wrapped repeats shapes that cross an edge, and regular
 * rows use a spacing that divides the tile. Within a method, later calls cover earlier ones.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints each map's background set from its palette: a sky gradient, a sun, a band of clouds, a
/// far and a middle layer of scenery and a ground tile, plus two props. Every layer but the sky
/// and the sun repeats along x without a seam. The pivot of a layer is the point that sits on its
/// line in the world: the bottom edge for the scenery, the walking surface for the ground. The
/// scenery's last row is left clear: a picture of its own texture is sampled with wrapping, and a
/// painted last row would bleed into its top edge.
/// </summary>
internal sealed class BackgroundPainter(ArtBook book)
{
    /// <summary>
    /// The widths double as the periods handed to Wave and Wrapped, and the regular rows in Mid and
    /// Ground rely on steps of 128, 64, 32 and 16 dividing them, so a new width must keep those
    /// divisions whole.
    /// </summary>
    public const int FarWidth = 512, FarHeight = 192, MidWidth = 1024, MidHeight = 256, GroundSize = 256;

    /// <summary>Where the walking surface lies in the ground tile, in pixels from its top (grass and stones stand above it).</summary>
    public const int GroundSurface = 24;

    /// <summary>
    /// Together with the pixel widths these set how often a layer repeats: 512 / 40 and 1024 / 80
    /// both give 12.8 units for the far and middle layers, 256 / 80 gives 3.2 for the ground and
    /// 512 / 64 gives 8 for the clouds.
    /// </summary>
    const float FarPpu = 40f, MidPpu = 80f, GroundPpu = 80f, CloudPpu = 64f;

    public void PaintAll()
    {
        foreach (Palette map in Palette.Maps)
        {
            Palette p = map;
            // The map's part of the seed is its name's length and first letter: "desert" adds 6 *
            // 7717 + 100 = 46402. Two maps alike in both would share a seed and so their layout.
            int seed = book.seed + p.name.Length * 7717 + p.name[0];
            book.Add(ArtNames.Background(p, BackgroundLayer.Sky), () => Sky(p), new Vector2(0.5f, 0.5f), 1f);
            book.Add(ArtNames.Background(p, BackgroundLayer.Sun), () => Sun(p), new Vector2(0.5f, 0.5f), 64f);
            book.Add(ArtNames.Background(p, BackgroundLayer.Clouds), () => Clouds(p, seed), new Vector2(0f, 0f), CloudPpu);
            book.Add(ArtNames.Background(p, BackgroundLayer.Far), () => Far(p, seed + 1), new Vector2(0f, 0f), FarPpu);
            book.Add(ArtNames.Background(p, BackgroundLayer.Mid), () => Mid(p, seed + 2), new Vector2(0f, 0f), MidPpu);
            // The pivot's y is counted from the bottom while GroundSurface is counted from the
            // top, hence the subtraction: 1 - 24 / 256 = 0.90625.
            book.Add(ArtNames.Background(p, BackgroundLayer.Ground), () => Ground(p, seed + 3), new Vector2(0f, 1f - GroundSurface / (float)GroundSize), GroundPpu);
            foreach (string prop in ArtNames.PropsOf(p))
            {
                string name = ArtNames.Prop(p, prop);
                book.Add(name, () => Prop(name, p, prop));
            }
        }
    }

    /// <summary>Paints <paramref name="s"/> and, where it crosses an edge, its copy one tile over, so the tile repeats cleanly.</summary>
    static void Wrapped(Shape s, float period, Action<Shape> paint)
    {
        // With a period of 512, a shape spanning 480 to 540 is painted again at -32 to 28, which
        // fills the left edge with what the right edge cuts off. The shape must be narrower than
        // the period, and the paint must not vary along x or the two halves would differ. Roughen
        // the shape before passing it in: the noise then moves with the copy and both edges match.
        Box b = s.Bounds;
        paint(s);
        if (b.xMin < 0f) paint(s.Move(period, 0f));
        if (b.xMax > period) paint(s.Move(-period, 0f));
    }

    /// <summary>
    /// Looks up property k of item i instead of drawing from a running generator, so changing one
    /// item's use of it leaves the others alone. Callers treat the result as a fraction from 0 to
    /// 1.
    /// </summary>
    static float Hash(int i, int k, int seed) => Noise.Hash(i, k, seed);

    /// <summary>A height that repeats every <paramref name="period"/> pixels: a few whole sine waves and periodic noise.</summary>
    static float Wave(float x, float period, int seed, float amp, int cycles)
    {
        // One turn of u spans one period. Both sine factors, cycles and cycles * 2 + 1, are whole
        // numbers, so the curve ends at the height where it began; the hashes only shift the
        // phase.
        float u = x / period * MathF.Tau;
        float h = MathF.Sin(u * cycles + Hash(1, 0, seed) * 6f) * 0.5f + MathF.Sin(u * (cycles * 2 + 1) + Hash(2, 0, seed) * 6f) * 0.25f;
        // The noise coordinate runs from 0 to 8 over the period, matching the 8 passed last. The
        // sines reach at most 0.75, and noise between 0 and 1 adds up to 0.3 either way, so the
        // result stays within about 1.05 * amp.
        h += (Noise.Fbm(x / period * 8f, 0.5f, seed, 3, 8) - 0.5f) * 0.6f;
        return h * amp;
    }

    // ---- sky ----

    static Canvas Sky(Palette p)
    {
        // The colour changes only from top to bottom, so a narrow strip of 16 pixels is enough.
        var c = new Canvas(16, 256, ArtNames.Background(p, BackgroundLayer.Sky));
        c.VerticalGradient(new Gradient((0f, p.skyTop), (0.55f, Color.Lerp(p.skyTop, p.skyHorizon, 0.55f)), (1f, p.skyHorizon)));
        return c;
    }

    static Canvas Sun(Palette p)
    {
        var c = new Canvas(128, 128, ArtNames.Background(p, BackgroundLayer.Sun));
        var mid = V(64f, 64f);
        // The halo fades to zero alpha at its rim, so it ends without an edge, 2 pixels inside the
        // canvas.
        c.Fill(Shapes.Circle(mid, 62f), Paint.Radial(mid, 62f, new Gradient((0f, p.sun.WithAlpha(0.6f)), (0.4f, p.sun.WithAlpha(0.25f)), (1f, p.sun.WithAlpha(0f)))));
        // The bright centre sits 5 pixels up and left of the disc's middle, which makes the disc
        // look lit from that side.
        c.Fill(Shapes.Circle(mid, 22f), Paint.Radial(mid + V(-5f, -5f), 26f, new Gradient((0f, Color.white), (1f, p.sun))));
        return c;
    }

    static Canvas Clouds(Palette p, int seed)
    {
        const int w = 512, h = 160;
        var c = new Canvas(w, h, ArtNames.Background(p, BackgroundLayer.Clouds));
        for (int i = 0; i < 5; i++)
        {
            // Each cloud keeps to its own fifth of the tile and is shifted by up to 0.6 of that
            // slot, which spreads them out without an even rhythm.
            float cx = (i + Hash(i, 1, seed) * 0.6f) * w / 5f, cy = 40f + Hash(i, 2, seed) * 70f;
            float size = 11f + Hash(i, 3, seed) * 12f;
            Shape cloud = Shapes.Circle(V(cx, cy), size);
            int lobes = 3 + (int)(Hash(i, 4, seed) * 3f);
            for (int k = 0; k < lobes; k++)
            {
                // Centres the row of lobes on cx: three lobes get offsets of -1, 0 and 1, four get
                // -1.5 to 1.5, each times 0.9 of the size.
                float lx = cx + (k - lobes * 0.5f + 0.5f) * size * 0.9f;
                float lr = size * (0.55f + Hash(i, 10 + k, seed) * 0.5f);
                cloud = cloud.SmoothUnion(Shapes.Circle(V(lx, cy + size * 0.25f - lr * 0.3f), lr), 8f);
            }
            // Cuts a flat base. The smallest lobe, 0.55 of the size, still reaches 0.25 + 0.7 *
            // 0.55 = 0.635 of the size below cy, past the cut at 0.55, so no lobe ends above it.
            // The rectangle spans from -w to 2w so that a cloud crossing a side edge is not
            // trimmed there before Wrapped copies it.
            cloud &= Shapes.Rect(-w, 0f, 3f * w, cy + size * 0.55f);
            Color tone = p.cloud.WithAlpha(0.92f);
            Wrapped(cloud, w, s => c.FillShaded(s, tone, Light.Soft with { shade = 0.35f, bevel = 5f, bevelStrength = 0.35f }));
        }
        return c;
    }

    // ---- far scenery ----

    static Canvas Far(Palette p, int seed)
    {
        var c = new Canvas(FarWidth, FarHeight, ArtNames.Background(p, BackgroundLayer.Far));
        Color back = Color.Lerp(p.far, p.farHaze, 0.55f);
        // Fades a colour into the haze toward the ground. The gradient is vertical only, which
        // keeps it seamless and lets Wrapped reuse it for shifted copies.
        Paint Hazy(Color top) => Paint.Linear(V(0f, 20f), V(0f, FarHeight), top, Color.Lerp(top, p.farHaze, 0.6f));
        switch (p.name)
        {
            case "desert":
                // The back row is painted first and made taller, 60 to 120 pixels against 40 to
                // 90, so that it shows above the front row.
                Mesas(c, seed, 5, 60f, 120f, Hazy(back));
                Mesas(c, seed + 1, 4, 40f, 90f, Hazy(p.far));
                break;
            case "lab":
                Skyline(c, seed, back, p, lit: false);
                Skyline(c, seed + 1, p.far, p, lit: true);
                break;
            default:
            {
                // Curves return a y, so subtracting raises the land. The absolute value of five
                // sine turns gives ten sharp-footed humps, still a whole number per tile.
                float Peaks(float x) => FarHeight - 110f - Wave(x, FarWidth, seed, 40f, 3) - MathF.Abs(MathF.Sin(x / FarWidth * MathF.Tau * 5f)) * 20f;
                // The region runs 2 pixels past both sides and the bottom, which keeps its own cut
                // edges out of the picture.
                c.Fill(Shapes.Skyline(Peaks, -2f, FarWidth + 2f, FarHeight + 2f), Hazy(back));
                float Hills(float x) => FarHeight - 60f - Wave(x, FarWidth, seed + 5, 22f, 2) - (Noise.Fbm(x / 9f, 3f, seed, 2, FarWidth / 9 + 1) - 0.5f) * 10f;
                c.Fill(Shapes.Skyline(Hills, -2f, FarWidth + 2f, FarHeight + 2f), Hazy(p.far));
                break;
            }
        }
        // Must stay after the last drawing call, since anything painted later could fill the row
        // again.
        ClearLastRow(c);
        return c;
    }

    /// <summary>
    /// The eraser starts one pixel above the bottom and overhangs both sides, so the row is cleared
    /// over its full width.
    /// </summary>
    static void ClearLastRow(Canvas c) => c.Erase(Shapes.Rect(-4f, c.height - 1f, c.width + 8f, 4f));

    static void Mesas(Canvas c, int seed, int n, float minH, float maxH, Paint paint)
    {
        for (int i = 0; i < n; i++)
        {
            // Slots are about 102 pixels wide for five mesas and 128 for four, while a mesa is 60
            // to 140 wide, so neighbours may overlap and the last may cross the tile's edge.
            float x0 = (i + Hash(i, 1, seed) * 0.5f) * FarWidth / n, width = 60f + Hash(i, 2, seed) * 80f;
            float top = FarHeight - (minH + Hash(i, 3, seed) * (maxH - minH));
            // At most 24, which with the 6-pixel shoulder takes 30 from each side. The narrowest
            // mesa is 60 wide, so its flat top can shrink to nothing but its corners do not cross.
            float slope = 10f + Hash(i, 4, seed) * 14f;
            Shape mesa = Shapes.Polygon(x0, FarHeight + 2f, x0 + slope, top + 6f, x0 + slope + 6f, top, x0 + width - slope - 6f, top, x0 + width - slope, top + 6f, x0 + width, FarHeight + 2f)
                .Roughen(2.5f, 6f, seed + i);
            Wrapped(mesa, FarWidth, s => c.Fill(s, paint));
        }
    }

    /// <summary>A row of buildings whose widths add up to the tile's, so none crosses its edge.</summary>
    static void Skyline(Canvas c, int seed, Color tone, Palette p, bool lit)
    {
        // The first pass only counts buildings and adds up their raw widths until they cover the
        // tile.
        int count = 0;
        float total = 0f;
        while (total < FarWidth) total += 26f + Hash(count++, 1, seed) * 46f;
        // The sum overshoots the tile or just meets it, so the scale is at most 1: a total of 540
        // gives about 0.948, and a raw width of 50 becomes 47.4.
        float fit = FarWidth / total, x = 1.5f; // a 3-pixel gap between buildings, split across the tile edge
        for (int i = 0; i < count; i++)
        {
            // The raw width must be the same expression as in the counting pass, otherwise the
            // scaled widths no longer add up to the tile.
            float width = (26f + Hash(i, 1, seed) * 46f) * fit;
            float height = (lit ? 40f : 70f) + Hash(i, 2, seed) * (lit ? 70f : 80f);
            float top = FarHeight - height;
            var block = Shapes.Rect(x, top, width - 3f, height + 4f);
            Shape building = block;
            float kind = Hash(i, 3, seed);
            // One draw picks the roof: below 0.25 a mast, below 0.45 a dome, below 0.6 a gable,
            // otherwise flat. The mast is 44 tall but rises 40, so it sinks 4 pixels into the
            // block and leaves no gap.
            if (kind < 0.25f) building |= Shapes.Rect(x + width * 0.3f, top - 40f, 7f, 44f);
            else if (kind < 0.45f) building |= Shapes.Ellipse(V(x + width * 0.5f - 1.5f, top), width * 0.45f, 14f);
            else if (kind < 0.6f) building |= Shapes.Polygon(x, top, x + width - 3f, top, x + width * 0.5f, top - 18f);
            c.Fill(building, tone);
            if (lit)
            {
                // Windows lie on a grid of 8 by 11 pixels, and a hash of the window's own position
                // lights roughly a fifth of them. The limit on wx keeps a 4-pixel window inside
                // the block's right wall.
                for (float wy = top + 8f; wy < FarHeight - 8f; wy += 11f)
                    for (float wx = x + 4f; wx < x + width - 8f; wx += 8f)
                        if (Noise.Hash((int)wx, (int)wy, seed) < 0.22f)
                            c.Fill(Shapes.Rect(wx, wy, 4f, 5f), p.sun.WithAlpha(0.75f));
                // The test repeats the mast's, so only buildings with a mast get a lamp; it is
                // centred on the 7-pixel mast, just above its tip.
                if (kind < 0.25f) c.Glow(Shapes.Circle(V(x + width * 0.3f + 3.5f, top - 42f), 2f), p.accent.WithAlpha(0.9f), 5f);
            }
            x += width;
        }
    }

    // ---- middle scenery ----

    static Canvas Mid(Palette p, int seed)
    {
        var c = new Canvas(MidWidth, MidHeight, ArtNames.Background(p, BackgroundLayer.Mid));
        var soft = Light.Overhead;
        switch (p.name)
        {
            case "desert":
            {
                // A local function, because the cacti below ask it for the height of the sand at
                // their own x.
                float Dunes(float x) => MidHeight - 120f - Wave(x, MidWidth, seed, 40f, 2);
                c.FillShaded(Shapes.Skyline(Dunes, -2f, MidWidth + 2f, MidHeight + 2f), p.mid, soft);
                for (int i = 0; i < 4; i++)
                {
                    float x = (i + Hash(i, 1, seed) * 0.5f) * MidWidth / 4f, h = 50f + Hash(i, 2, seed) * 50f;
                    Shape rock = Shapes.Polygon(x, MidHeight + 2f, x + 8f, MidHeight - h, x + 30f, MidHeight - h - 12f, x + 60f, MidHeight - h + 4f, x + 80f, MidHeight + 2f).Roughen(4f, 10f, seed + i);
                    Wrapped(rock, MidWidth, s => c.FillShaded(s, p.midDark, soft, Tone.Darken(p.midDark, 0.5f), 1.5f));
                }
                for (int i = 0; i < 5; i++)
                {
                    float x = (i + 0.5f + Hash(i, 5, seed) * 0.4f) * MidWidth / 5f;
                    // Twenty pixels below the crest, so the foot stands on the face of the dune
                    // and not on its outline.
                    float baseY = Dunes(x) + 20f;
                    Shape cactus = Cactus(x, baseY, 34f + Hash(i, 6, seed) * 20f);
                    Wrapped(cactus, MidWidth, s => c.FillShaded(s, Tone.Darken(p.foliage, 0.35f), soft, Tone.Darken(p.foliage, 0.7f), 1.5f));
                }
                break;
            }
            case "lab":
            {
                for (int i = 0; i < 4; i++)
                {
                    // The tanks need no Wrapped: the last starts at 848 at most and is at most 170
                    // wide, ending at 1018 of 1024. Larger ranges here would get cut at the tile's
                    // edge.
                    float x = i * MidWidth / 4f + 20f + Hash(i, 1, seed) * 60f, w = 110f + Hash(i, 2, seed) * 60f, h = 90f + Hash(i, 3, seed) * 60f;
                    Shape tank = Shapes.Rect(x, MidHeight - h, w, h + 4f, 18f) | Shapes.Ellipse(V(x + w * 0.5f, MidHeight - h + 6f), w * 0.5f, 22f);
                    c.FillShaded(tank, p.mid, soft, p.ink, 1.5f);
                    for (int k = 1; k < 4; k++) c.Fill(Shapes.Rect(x + 4f, MidHeight - h + k * h / 4f, w - 8f, 3f), Tone.Darken(p.mid, 0.3f));
                    c.Stroke(Shapes.Rect(x + w * 0.7f, MidHeight - h - 16f, 0.1f, h + 16f), p.midDark, 3f);
                    c.Glow(Shapes.Circle(V(x + w * 0.5f, MidHeight - h - 14f), 3f), p.accent.WithAlpha(0.9f), 7f);
                }
                for (int k = 0; k < 2; k++)
                {
                    float y = MidHeight - 60f - k * 46f;
                    c.FillShaded(Shapes.Rect(-4f, y, MidWidth + 8f, 14f, 7f), Tone.Lighten(p.midDark, 0.15f), soft, p.ink, 1.5f);
                    // Eight couplings per pipe at a step of 128, so the one after the last would
                    // fall at 1024 plus the start and the spacing holds across the edge. The
                    // second pipe is shifted by half a step.
                    for (float x = 40f + k * 64f; x < MidWidth; x += 128f) c.FillShaded(Shapes.Rect(x, y - 3f, 12f, 20f, 3f), p.metal, soft, p.ink, 1.5f);
                }
                c.Fill(Shapes.Rect(-4f, MidHeight - 26f, MidWidth + 8f, 4f), p.midDark);
                // Posts start at 8 and step by 32, which divides 1024, so the gap across the
                // tile's edge equals the others.
                for (float x = 8f; x < MidWidth; x += 32f) c.Fill(Shapes.Rect(x, MidHeight - 26f, 3f, 30f), p.midDark);
                break;
            }
            default:
            {
                for (int i = 0; i < 9; i++)
                {
                    float x = (i + Hash(i, 1, seed) * 0.6f) * MidWidth / 9f, h = 110f + Hash(i, 2, seed) * 90f;
                    float r = 34f + Hash(i, 3, seed) * 22f;
                    Shape trunk = Shapes.Rect(x - 5f, MidHeight - h, 10f, h + 4f, 3f);
                    Shape crown = Shapes.Circle(V(x, MidHeight - h), r);
                    for (int k = 0; k < 4; k++)
                        crown = crown.SmoothUnion(Shapes.Circle(V(x + (k - 1.5f) * r * 0.6f, MidHeight - h + r * 0.3f - Hash(i, 10 + k, seed) * r * 0.5f), r * 0.6f), 10f);
                    // Only the crown is roughened; the trunk keeps straight sides. Joining them
                    // first gives the tree one outline.
                    Shape tree = trunk | crown.Roughen(3f, 9f, seed + i);
                    Color tone = i % 2 == 0 ? p.mid : Tone.Darken(p.mid, 0.15f);
                    Wrapped(tree, MidWidth, s => c.FillShaded(s, tone, soft, Tone.Darken(p.midDark, 0.5f), 1.5f));
                }
                // Painted after the trees so that it hides the feet of their trunks. Twenty-two
                // whole sine turns make 44 small humps per tile.
                float Bushes(float x) => MidHeight - 40f - Wave(x, MidWidth, seed + 9, 12f, 6) - MathF.Abs(MathF.Sin(x / MidWidth * MathF.Tau * 22f)) * 12f;
                c.FillShaded(Shapes.Skyline(Bushes, -2f, MidWidth + 2f, MidHeight + 2f), p.midDark, soft);
                break;
            }
        }
        ClearLastRow(c);
        return c;
    }

    /// <summary>A saguaro with two arms, its foot at (<paramref name="x"/>, <paramref name="y"/>) in a y-down canvas.</summary>
    static Shape Cactus(float x, float y, float h)
    {
        // All measures scale with h. For h = 50 the trunk's radius is 5.5, and the left arm leaves
        // it 22.5 pixels up, runs 14 sideways and rises to 37.5. The two capsules of an arm share
        // their elbow point, which rounds the bend.
        float r = h * 0.11f;
        Shape trunk = Shapes.Capsule(V(x, y), V(x, y - h), r);
        Shape left = Shapes.Capsule(V(x, y - h * 0.45f), V(x - h * 0.28f, y - h * 0.45f), r * 0.75f) | Shapes.Capsule(V(x - h * 0.28f, y - h * 0.45f), V(x - h * 0.28f, y - h * 0.75f), r * 0.75f);
        Shape right = Shapes.Capsule(V(x, y - h * 0.6f), V(x + h * 0.25f, y - h * 0.6f), r * 0.7f) | Shapes.Capsule(V(x + h * 0.25f, y - h * 0.6f), V(x + h * 0.25f, y - h * 0.85f), r * 0.7f);
        return trunk | left | right;
    }

    // ---- ground ----

    static Canvas Ground(Palette p, int seed)
    {
        const int n = GroundSize, top = GroundSurface;
        var c = new Canvas(n, n, ArtNames.Background(p, BackgroundLayer.Ground));
        // Filling starts at the walking surface; the 24 rows above stay clear except for what the
        // cases below let stand there.
        Shape body = Shapes.Rect(-2f, top, n + 4f, n - top + 2f);
        c.Fill(body, Paint.Linear(V(0f, top), V(0f, n), p.ground, p.groundDark));
        switch (p.name)
        {
            case "desert":
            {
                for (int k = 0; k < 4; k++)
                {
                    float y0 = top + 50f + k * 48f;
                    // Bands start around y = 74, 122, 170 and 218. The upper edge waves while the
                    // lower is level 10 pixels under the mean line, so the thickness varies along
                    // the band.
                    float Strata(float x) => y0 + Wave(x, n, seed + k, 5f, 1);
                    c.Fill(Shapes.Skyline(Strata, -2f, n + 2f, y0 + 10f), Tone.Darken(p.ground, 0.18f + k * 0.04f).WithAlpha(0.6f));
                }
                // Buried stones come before the grain, so the grain goes over them as well as the
                // soil.
                Pebbles(c, p, seed, 26, top + 20f, n - 6f, 2f, 6f);
                c.Grain(body, 0.1f, 6f, seed, n);
                float Crust(float x) => top + Wave(x, n, seed + 7, 2.5f, 3);
                Shape crust = Shapes.Skyline(Crust, -2f, n + 2f, top + 14f + 0f);
                c.Fill(crust, Paint.Linear(V(0f, top), V(0f, top + 14f), Tone.Lighten(p.groundTop, 0.15f), p.groundTop));
                // A thin dark strip over the crust's lower edge, from about 12 to 15 pixels down,
                // which separates it from the soil.
                c.Fill(Shapes.Skyline(x => top + 12f + Wave(x, n, seed + 8, 2f, 4), -2f, n + 2f, top + 15f), Tone.Darken(p.ground, 0.2f));
                // These few stones come after the crust because they lie on the surface, from 2
                // pixels above it to 4 below.
                Pebbles(c, p, seed + 3, 6, top - 2f, top + 4f, 2f, 4f);
                break;
            }
            case "lab":
            {
                for (int k = 0; k < 4; k++)
                {
                    // Four panels of 60 pixels in slots of 64 leave 2 pixels free on each side, so
                    // the joint across the tile's edge is as wide as the others.
                    Shape panel = Shapes.Rect(k * 64f + 2f, top + 18f, 60f, n - top - 20f, 4f);
                    c.FillShaded(panel, p.ground, Light.Overhead with { bevel = 3f, bevelStrength = 0.4f }, p.ink, 1.5f);
                    for (int r = 0; r < 2; r++)
                        for (float y = top + 26f; y < n - 6f; y += 44f)
                            c.FillShaded(Shapes.Circle(V(k * 64f + 9f + r * 46f, y), 2.5f), p.metal, Light.TopLeft, p.ink, 1f);
                }
                Shape plate = Shapes.Rect(-2f, top, n + 4f, 18f);
                c.FillShaded(plate, p.groundTop, Light.Overhead with { bevel = 3f, bevelStrength = 0.5f });
                Shape stripe = Shapes.Rect(-2f, top + 4f, n + 4f, 9f);
                c.Fill(stripe, p.groundDetail);
                // The step of 16 divides 256. Starting at -16 matters because the bars slant: that
                // first bar reaches x = 1 and continues the one that leaves the right edge at 257.
                for (float x = -16f; x < n + 16f; x += 16f) c.Fill(Shapes.Polygon(x, top + 13f, x + 8f, top + 13f, x + 17f, top + 4f, x + 9f, top + 4f), p.ink);
                c.Fill(Shapes.Rect(-2f, top + 16f, n + 4f, 3f), p.ink);
                c.Grain(body, 0.08f, 10f, seed, n);
                break;
            }
            default:
            {
                Pebbles(c, p, seed, 22, top + 26f, n - 6f, 3f, 7f);
                for (int i = 0; i < 5; i++)
                {
                    float x = (i + Hash(i, 8, seed)) * n / 5f;
                    Shape root = Shapes.Line(V(x, top + 14f), V(x + 12f - Hash(i, 9, seed) * 24f, top + 40f + Hash(i, 10, seed) * 30f), 2.5f);
                    Wrapped(root, n, s => c.Fill(s, Tone.Darken(p.ground, 0.35f)));
                }
                c.Grain(body, 0.12f, 6f, seed, n);
                float Turf(float x) => top - 2f + Wave(x, n, seed + 7, 2f, 4);
                // Subtracting the ground under a second curve, about 13 pixels down, gives the
                // turf a wavy lower edge in place of a level cut.
                Shape turf = Shapes.Skyline(Turf, -2f, n + 2f, top + 16f + 0f) - Shapes.Skyline(x => top + 13f + Wave(x, n, seed + 11, 3f, 5), -2f, n + 2f, n + 4f);
                c.Fill(turf, Paint.Linear(V(0f, top - 4f), V(0f, top + 16f), Tone.Lighten(p.groundTop, 0.1f), p.groundDetail));
                for (int i = 0; i < 40; i++)
                {
                    // Blades rise 6 to 18 pixels above the surface, which must stay below
                    // GroundSurface, 24, or their tips are cut off by the top of the tile.
                    float x = i * n / 40f + Hash(i, 1, seed) * 4f, hgt = 6f + Hash(i, 2, seed) * 12f, lean = (Hash(i, 3, seed) - 0.5f) * 8f;
                    Shape blade = Shapes.Polygon(x - 3f, top + 2f, x + 3f, top + 2f, x + lean, top - hgt);
                    Color tone = i % 3 == 0 ? p.groundTop : Tone.Darken(p.groundTop, 0.15f);
                    Wrapped(blade, n, s => c.Fill(s, tone));
                }
                break;
            }
        }
        return c;
    }

    static void Pebbles(Canvas c, Palette p, int seed, int count, float y0, float y1, float minR, float maxR)
    {
        for (int i = 0; i < count; i++)
        {
            // A stone may land anywhere along x, including on the tile's edge, which is why it is
            // painted through Wrapped. The y range bounds its centre, not its outline.
            float x = Hash(i, 1, seed) * GroundSize, y = y0 + Hash(i, 2, seed) * (y1 - y0);
            float r = minR + Hash(i, 3, seed) * (maxR - minR);
            Shape pebble = Shapes.Ellipse(V(x, y), r * 1.3f, r).Roughen(r * 0.15f, r, seed + i);
            Color tone = i % 2 == 0 ? p.rock : Tone.Darken(p.groundDetail, 0.1f);
            Wrapped(pebble, GroundSize, s => c.FillShaded(s, tone, Light.TopLeft.WithBevel(1.5f, 0.4f), Tone.Darken(tone, 0.6f), 1f));
        }
    }

    // ---- props: metres about the middle of their foot ----

    PartCanvas Prop(string name, Palette p, string prop)
    {
        var soft = Light.TopLeft;
        switch (prop)
        {
            case "cactus":
            {
                // The box ends only 0.02 below the foot line, so shapes that dip lower are cut at
                // y = 0.
                var part = new PartCanvas(name, new Box(-0.5f, -0.02f, 0.5f, 1.45f), CharacterPpu);
                Canvas c = part.canvas;
                Shape cactus = Shapes.Capsule(V(0f, 0f), V(0f, 1.3f), 0.13f) | Shapes.Capsule(V(0f, 0.6f), V(-0.32f, 0.6f), 0.09f) | Shapes.Capsule(V(-0.32f, 0.6f), V(-0.32f, 1.0f), 0.09f)
                    | Shapes.Capsule(V(0f, 0.75f), V(0.3f, 0.75f), 0.085f) | Shapes.Capsule(V(0.3f, 0.75f), V(0.3f, 1.08f), 0.085f);
                // The trunk's round end would reach 0.13 below the ground; the intersection cuts
                // it flat at the foot line.
                c.Solid(cactus & Shapes.Rect(-1f, 0f, 2f, 2f), p.foliage);
                for (int i = -1; i <= 1; i++) c.Fill(Shapes.Line(V(i * 0.055f, 0.05f), V(i * 0.055f, 1.3f), 0.012f) & cactus, Tone.Darken(p.foliage, 0.35f));
                return part;
            }
            case "rock":
            {
                var part = new PartCanvas(name, new Box(-0.5f, -0.02f, 0.5f, 0.62f), CharacterPpu);
                Shape rock = Shapes.Polygon(-0.45f, 0f, -0.38f, 0.32f, -0.15f, 0.55f, 0.2f, 0.5f, 0.42f, 0.25f, 0.46f, 0f).Roughen(0.02f, 0.06f, book.seed + 3);
                // The noise uses the book's seed without the map's, so the rock has the same
                // outline on each map and differs only in colour.
                part.canvas.FillShaded(rock & Shapes.Rect(-1f, 0f, 2f, 2f), p.rock, soft, Style.Ink, Outline, 0.12f, 0.05f, book.seed);
                return part;
            }
            case "crate":
            {
                var part = new PartCanvas(name, new Box(-0.42f, -0.02f, 0.42f, 0.82f), CharacterPpu);
                Canvas c = part.canvas;
                Color wood = Tone.Hex("#8A6A44");
                c.FillShaded(Shapes.Rect(-0.4f, 0f, 0.8f, 0.8f, 0.03f), wood, soft, Style.Ink, Outline, 0.15f, 0.04f, book.seed + 8);
                c.Inset(Shapes.Rect(-0.33f, 0.07f, 0.66f, 0.66f, 0.02f), Tone.Darken(wood, 0.15f));
                // The diagonal brace is clipped to the recessed panel, so its round ends do not
                // run over the frame.
                c.Inset(Shapes.Line(V(-0.3f, 0.1f), V(0.3f, 0.7f), 0.08f) & Shapes.Rect(-0.33f, 0.07f, 0.66f, 0.66f), wood);
                c.Inset(Shapes.Rect(-0.12f, 0.5f, 0.24f, 0.12f, 0.01f), p.accent);
                return part;
            }
            case "barrel":
            {
                var part = new PartCanvas(name, new Box(-0.32f, -0.02f, 0.32f, 0.92f), CharacterPpu);
                Canvas c = part.canvas;
                Shape drum = Shapes.Rect(-0.3f, 0f, 0.6f, 0.9f, 0.06f);
                c.FillShaded(drum, p.accent, Light.TopLeft with { highlight = 0.4f }, Style.Ink, Outline);
                // Both bands are as wide as the drum and are intersected with it so that they
                // cannot leave its outline.
                c.Fill(Shapes.Rect(-0.3f, 0.28f, 0.6f, 0.04f) & drum, Tone.Darken(p.accent, 0.4f));
                c.Fill(Shapes.Rect(-0.3f, 0.6f, 0.6f, 0.04f) & drum, Tone.Darken(p.accent, 0.4f));
                c.Fill(Shapes.Polygon(0f, 0.55f, 0.1f, 0.37f, -0.1f, 0.37f), p.ink);
                c.Fill(Shapes.Rect(-0.008f, 0.41f, 0.016f, 0.08f), p.accent);
                return part;
            }
            case "bush":
            {
                var part = new PartCanvas(name, new Box(-0.55f, -0.02f, 0.55f, 0.7f), CharacterPpu);
                // The three circles are blended before roughening, so the noise runs along one
                // joined outline.
                Shape bush = Shapes.Circle(V(0f, 0.3f), 0.3f).SmoothUnion(Shapes.Circle(V(-0.28f, 0.2f), 0.22f), 0.08f).SmoothUnion(Shapes.Circle(V(0.3f, 0.2f), 0.22f), 0.08f).Roughen(0.025f, 0.06f, book.seed + 5);
                part.canvas.FillShaded(bush & Shapes.Rect(-1f, 0f, 2f, 2f), p.foliage, soft, Style.Ink, Outline);
                return part;
            }
            // Catches any prop name not listed above and draws a tree with a curved trunk and
            // seven leaves.
            default:
            {
                var part = new PartCanvas(name, new Box(-1f, -0.02f, 1.1f, 2.65f), CharacterPpu);
                Canvas c = part.canvas;
                for (int i = 0; i < 8; i++)
                {
                    // The trunk leans by 0.004 * i * i, and a segment ends at the lean the next
                    // one starts from. Segments are 0.3 tall but step by 0.28, so they overlap
                    // slightly and show no gaps.
                    float y = i * 0.28f, bend = 0.04f * i * i * 0.1f;
                    Shape segment = Shapes.Capsule(V(bend, y), V(0.04f * (i + 1) * (i + 1) * 0.1f, y + 0.3f), 0.075f - i * 0.004f, 0.07f - i * 0.004f);
                    c.Solid(segment & Shapes.Rect(-1f, 0f, 2f, 3f), Tone.Hex("#8A6A44"));
                }
                // Matches the trunk's top: the eighth segment ends at x = 0.004 * 64 = 0.256 and y
                // = 1.96 + 0.3 = 2.26. Changing the number of segments or the lean means moving
                // this point too.
                var crown = V(0.26f, 2.3f);
                for (int i = 0; i < 7; i++)
                {
                    // The leaves fan from 200 degrees on the left, over the top, to -22 on the
                    // right, in steps of 37.
                    float a = (200f - i * 37f) * MathF.PI / 180f;
                    // Flattening the sine and taking 0.25 off lowers the tips, while the raised
                    // midpoint below makes the leaf arch before it droops.
                    Vector2 tip = crown + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.55f - 0.25f) * 0.7f;
                    Vector2 mid = (crown + tip) * 0.5f + V(0f, 0.12f);
                    Shape leaf = Shapes.Polygon(crown, mid + V(0f, 0.08f), tip, mid - V(0f, 0.05f));
                    c.Solid(leaf, i % 2 == 0 ? p.foliage : Tone.Darken(p.foliage, 0.15f));
                }
                // Drawn last to cover the point where the leaves meet.
                c.Solid(Shapes.Circle(crown, 0.08f), Tone.Hex("#6A4A2A"));
                return part;
            }
        }
    }
}

/*
 * Registers the building pieces of every level palette with the art book and draws them. PaintAll
 * derives all seeds from the book's seed and registers the tiles through Tile, which pairs a top
 * picture with a body, then the stretched pieces, the props and the skyline. Tiles, stretched
 * pieces and the skyline are drawn in pixels with y pointing down; Prop draws in metres with y
 * pointing up from the foot. The random look comes from Hash, so the same seed gives the same
 * picture. Ripple and Wrapped help tile details carry on from one tile to the next.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the pieces a campaign level is built from (<see cref="LevelArt"/>): the solids'
/// tiles (packed sand, sandstone blocks, plank ledges, ruined brick), the stretched pieces (a crate,
/// a sandbag wall, a blast door, a barred gate), the props of the ruined desert town and the ruin
/// skyline of the backdrop. Tiles are one metre wide and repeat along x without a seam; their top
/// tile carries the lit edge the hero walks on. Props are painted in metres about the middle of
/// their foot.
/// </summary>
internal sealed class LevelPainter(ArtBook book)
{
    /// <summary>Pixels of a tile's metre.</summary>
    public const int TilePx = 96;
    const float TilePpu = TilePx;
    /// <summary>
    /// At 96 pixels to the metre, a ledge's top picture is 30 / 96, or about 0.31 metres, high.
    /// </summary>
    const int LedgeTopPx = 30;
    const int SkylineWidth = 1024, SkylineHeight = 220;
    /// <summary>
    /// At 64 pixels to the metre, the 1024 by 220 skyline is 16 metres wide and about 3.4 high.
    /// </summary>
    const float SkylinePpu = 64f;

    public void PaintAll()
    {
        foreach (string name in LevelArt.Palettes)
        {
            // First throws if no map palette has this name, so every entry of LevelArt.Palettes
            // needs a palette named exactly alike.
            Palette p = Palette.Maps.First(m => m.name == name);
            // The seed doesn't depend on the palette, so all palettes share the same pebbles,
            // blocks and cracks and differ only in colour. Each piece adds its own offset to keep
            // its pattern apart from the others'.
            int seed = book.seed + 4099;
            Tile(p, "sand", TilePx, (c, top) => SandTop(c, p, seed), c => SandBody(c, p, seed + 1));
            Tile(p, "stone", TilePx, (c, top) => StoneTop(c, p, seed + 2), c => StoneBody(c, p, seed + 3));
            Tile(p, "ledge", LedgeTopPx, (c, top) => LedgeTop(c, p, seed + 4), c => LedgeBody(c, p));
            Tile(p, "brick", TilePx, (c, top) => BrickTop(c, p, seed + 5), c => Bricks(c, p, seed + 6, 0f));
            // The four stretched pieces are registered under Top names only. They have no body,
            // because one picture covers the whole box.
            book.Add(LevelArt.Top(name, "crate"), () => Crate(p), new Vector2(0f, 1f), TilePpu);
            book.Add(LevelArt.Top(name, "sandbags"), () => Sandbags(p, seed + 7), new Vector2(0f, 1f), TilePpu);
            book.Add(LevelArt.Top(name, "door"), () => Door(p), new Vector2(0f, 1f), TilePpu);
            book.Add(LevelArt.Top(name, "gate"), () => Gate(p), new Vector2(0f, 1f), TilePpu);
            foreach (string prop in LevelArt.Props)
            {
                string propName = LevelArt.Prop(name, prop);
                string which = prop;
                book.Add(propName, () => Prop(propName, p, which, seed + 11));
            }
            book.Add(LevelArt.Prop(name, LevelArt.RuinSkyline), () => Skyline(p, seed + 13), new Vector2(0f, 0f), SkylinePpu);
        }
    }

    /// <summary>
    /// Registers a piece's two pictures: a top of the given height and a body that is always a full
    /// tile high. Both use the same pivot and scale, so they line up when one is set under the
    /// other.
    /// </summary>
    void Tile(Palette p, string piece, int topHeight, Action<Canvas, int> top, Action<Canvas> body)
    {
        book.Add(LevelArt.Top(p.name, piece), () =>
        {
            var c = new Canvas(TilePx, topHeight, LevelArt.Top(p.name, piece));
            top(c, topHeight);
            return c;
        }, new Vector2(0f, 1f), TilePpu);
        book.Add(LevelArt.Body(p.name, piece), () =>
        {
            var c = new Canvas(TilePx, TilePx, LevelArt.Body(p.name, piece));
            body(c);
            return c;
        }, new Vector2(0f, 1f), TilePpu);
    }

    /// <summary>
    /// By habit the first number picks the item (a pebble, a block, a house) and the second the
    /// property drawn for it, so that position, size and tone don't follow one another.
    /// </summary>
    static float Hash(int i, int k, int seed) => Noise.Hash(i, k, seed);

    /// <summary>Paints <paramref name="s"/> and its copy one tile over where it crosses an edge.</summary>
    static void Wrapped(Shape s, Action<Shape> paint)
    {
        // For example, an ellipse from x 90.1 to 97.9 crosses the right edge at 96, so a copy is
        // painted from -5.9 to 1.9 and the missing sliver appears on the left. Only x is wrapped;
        // callers keep their shapes away from the top and bottom.
        Box b = s.Bounds;
        paint(s);
        if (b.xMin < 0f) paint(s.Move(TilePx, 0f));
        if (b.xMax > TilePx) paint(s.Move(-TilePx, 0f));
    }

    /// <summary>
    /// A wavy offset that repeats with the tile: both sines make a whole number of turns over 96
    /// pixels, so x 0 and x 96 give the same value. With cycles 2 they make 2 and 5 turns. The
    /// weights 0.6 and 0.4 add up to 1, so the result stays within plus or minus amp. Keep cycles
    /// an integer, or a step shows at the seam.
    /// </summary>
    static float Ripple(float x, int seed, float amp, int cycles) =>
        (MathF.Sin(x / TilePx * MathF.Tau * cycles + Hash(1, 2, seed) * 6f) * 0.6f
         + MathF.Sin(x / TilePx * MathF.Tau * (cycles * 2 + 1) + Hash(3, 4, seed) * 6f) * 0.4f) * amp;

    // ---- packed sand: the raised ground ----

    static void SandTop(Canvas c, Palette p, int seed)
    {
        // The fill reaches 2 pixels past the tile on both sides, so its own edge never shows at
        // the seam. The other tile painters do the same.
        Shape all = Shapes.Rect(-2f, 0f, TilePx + 4f, TilePx + 2f);
        c.Fill(all, Paint.Linear(V(0f, 0f), V(0f, TilePx), p.ground, Tone.Darken(p.ground, 0.15f)));
        Strata(c, p, seed, 34f);
        c.Grain(all, 0.08f, 5f, seed, TilePx);
        Shape crust = Shapes.Skyline(x => 2f + Ripple(x, seed, 1.5f, 2), -2f, TilePx + 2f, 14f);
        c.Fill(crust, Paint.Linear(V(0f, 0f), V(0f, 14f), Tone.Lighten(p.groundTop, 0.2f), p.groundTop));
        // This dark lip starts between y 10.5 and 13.5 and ends at 16, so it hides the crust's
        // straight lower edge at 14. It has to be painted after the crust.
        c.Fill(Shapes.Skyline(x => 12f + Ripple(x, seed + 3, 1.5f, 3), -2f, TilePx + 2f, 16f), Tone.Darken(p.ground, 0.25f));
        Pebbles(c, p, seed, 5, 20f, TilePx - 6f);
    }

    static void SandBody(Canvas c, Palette p, int seed)
    {
        Shape all = Shapes.Rect(-2f, -2f, TilePx + 4f, TilePx + 4f);
        // The gradient starts from the same darkened ground colour that SandTop's gradient ends
        // on, so the top runs into the body without a step.
        c.Fill(all, Paint.Linear(V(0f, 0f), V(0f, TilePx), Tone.Darken(p.ground, 0.15f), p.groundDark));
        Strata(c, p, seed, 10f);
        c.Grain(all, 0.1f, 5f, seed, TilePx);
        Pebbles(c, p, seed + 1, 6, 4f, TilePx - 4f);
    }

    static void Strata(Canvas c, Palette p, int seed, float y0)
    {
        // Bands follow every 30 pixels: from 34 in the top (34, 64, 94), from 10 in the body (10,
        // 40, 70).
        for (float y = y0; y < TilePx; y += 30f)
        {
            // The lambda needs its own copy, since a for loop's y is one variable shared by all
            // passes and changes after each.
            float at = y;
            // The upper edge moves by up to 3 pixels and the lower is flat 7 below the middle, so
            // a band is 4 to 10 pixels thick. Adding the height to the seed gives each band a
            // different wave.
            c.Fill(Shapes.Skyline(x => at + Ripple(x, seed + (int)at, 3f, 1), -2f, TilePx + 2f, at + 7f), Tone.Darken(p.ground, 0.22f).WithAlpha(0.55f));
        }
    }

    static void Pebbles(Canvas c, Palette p, int seed, int n, float y0, float y1)
    {
        for (int i = 0; i < n; i++)
        {
            // The centre lies between y0 and y1 but anywhere across the tile, which is why the
            // pebble goes through Wrapped.
            float x = Hash(i, 1, seed) * TilePx, y = y0 + Hash(i, 2, seed) * (y1 - y0), r = 1.5f + Hash(i, 3, seed) * 3f;
            Shape pebble = Shapes.Ellipse(V(x, y), r * 1.3f, r);
            Color tone = i % 2 == 0 ? p.rock : Tone.Darken(p.groundDetail, 0.1f);
            Wrapped(pebble, s => c.FillShaded(s, tone, Light.Soft, Tone.Darken(tone, 0.6f), 1f));
        }
    }

    // ---- sandstone blocks: steps, pillars, the town's foundations ----

    static void StoneTop(Canvas c, Palette p, int seed)
    {
        // The whole block wall is painted first, then the lit cap over its upper 16 pixels, then
        // small dark cracks hanging from the cap's lower edge.
        StoneBody(c, p, seed);
        Shape cap = Shapes.Rect(-2f, 0f, TilePx + 4f, 16f);
        c.FillShaded(cap, Tone.Lighten(Stone(p), 0.3f), Light.Overhead with { bevel = 3f, bevelStrength = 0.5f }, p.ink, 1.5f);
        for (int i = 0; i < 3; i++)
        {
            float x = Hash(i, 1, seed) * TilePx;
            c.Fill(Shapes.Polygon(x, 16f, x + 5f, 16f, x + 2f, 22f + Hash(i, 2, seed) * 6f), Tone.Darken(Stone(p), 0.4f));
        }
    }

    static void StoneBody(Canvas c, Palette p, int seed)
    {
        Color stone = Stone(p);
        // This dark ground is what shows as the joints: blocks are 45 pixels wide on a 48 pixel
        // grid, which leaves 3 between them.
        c.Fill(Shapes.Rect(-2f, -2f, TilePx + 4f, TilePx + 4f), Tone.Darken(stone, 0.55f));
        // Two courses of blocks, the upper offset by half a block.
        for (int row = 0; row < 2; row++)
            for (int k = -1; k < 2; k++)
            {
                // Row 0 puts blocks at x 1.5 and 49.5; row 1 is shifted by 24, to -22.5, 25.5 and
                // 73.5. The loop starts at k -1 because the shifted row needs a block that sticks
                // in from the left.
                float x = k * 48f + (row == 1 ? 24f : 0f) + 1.5f, y = row * 48f + 1.5f;
                Shape block = Shapes.Rect(x, y, 45f, 45f, 3f).Roughen(0.8f, 6f, seed + row * 7 + k);
                Color tone = Tone.Shift(stone, (Hash(row, k + 5, seed) - 0.5f) * 0.16f);
                c.FillShaded(block, tone, Light.Soft with { bevel = 3f, bevelStrength = 0.4f }, default, 0f, 0.08f, 6f, seed + row);
            }
        c.Grain(Shapes.Rect(0f, 0f, TilePx, TilePx), 0.06f, 4f, seed, TilePx);
    }

    /// <summary>The sandstone of the blocks: warmer and darker than the hazy ruins behind, so the solid reads in front.</summary>
    static Color Stone(Palette p) => Tone.Mix(p.ground, p.rock, 0.45f);

    // ---- plank ledges: the one-way platforms ----

    static void LedgeTop(Canvas c, Palette p, int seed)
    {
        Color wood = Tone.Hex("#9A7046");
        // The plank's ends lie outside the tile, so its outline is drawn along the top and bottom
        // but not down the seam between two tiles.
        Shape plank = Shapes.Rect(-2f, 3f, TilePx + 4f, LedgeTopPx - 6f);
        c.FillShaded(plank, wood, Light.Overhead with { bevel = 2.5f, bevelStrength = 0.45f }, p.ink, 1.5f, 0.1f, 8f, seed);
        c.Fill(Shapes.Rect(-2f, 3f, TilePx + 4f, 4f), Tone.Lighten(wood, 0.3f));
        c.Fill(Shapes.Rect(TilePx / 2f - 1f, 5f, 2f, LedgeTopPx - 10f), Tone.Darken(wood, 0.45f));
        // The nails stand 10 pixels either side of the joint in the middle and 10 from each tile
        // edge, so nails flank the seam between neighbouring tiles in the same way.
        foreach (float x in new[] { 10f, TilePx / 2f + 10f, TilePx / 2f - 10f, TilePx - 10f })
            c.FillShaded(Shapes.Circle(V(x, LedgeTopPx / 2f), 2.2f), p.metal, Light.Soft, p.ink, 1f);
        c.Fill(Shapes.Rect(-2f, LedgeTopPx - 4f, TilePx + 4f, 4f), Tone.Darken(wood, 0.55f));
    }

    static void LedgeBody(Canvas c, Palette p)
    {
        // Under a ledge: its shadow and a strut every metre.
        c.Fill(Shapes.Rect(-2f, 0f, TilePx + 4f, 10f), Paint.Linear(V(0f, 0f), V(0f, 10f), p.ink.WithAlpha(0.45f), p.ink.WithAlpha(0f)));
        // Narrows from 8 pixels at the top to 6 at the bottom and is painted over the shadow.
        Shape strut = Shapes.Polygon(TilePx / 2f - 4f, 0f, TilePx / 2f + 4f, 0f, TilePx / 2f + 3f, TilePx, TilePx / 2f - 3f, TilePx);
        c.FillShaded(strut, Tone.Hex("#6E4E30"), Light.Soft, p.ink, 1.2f);
    }

    // ---- ruined brick: walls and the town's houses ----

    static void BrickTop(Canvas c, Palette p, int seed)
    {
        Bricks(c, p, seed, 0f);
        // A broken top: the courses end along a ragged line that repeats with the tile.
        Shape kept = Shapes.Skyline(x => 4f + MathF.Abs(Ripple(x, seed, 10f, 1)), -2f, TilePx + 2f, TilePx + 4f);
        // Erases what lies above the ragged line instead of painting over it. The line stays
        // between y 4 and 14, as taking the absolute value of the ripple only lets it dip
        // downwards, and it still repeats with the tile.
        c.Erase(Shapes.Rect(-2f, -2f, TilePx + 4f, TilePx + 4f) - kept);
    }

    static void Bricks(Canvas c, Palette p, int seed, float from)
    {
        // Paints the dark mortar first and sets bricks on it. The tile holds 3 bricks across and 6
        // courses down; with an even number of courses, the half-brick shift carries on correctly
        // into a tile placed above or below.
        Color brick = Tone.Mix(p.rock, p.ground, 0.4f);
        c.Fill(Shapes.Rect(-2f, from - 2f, TilePx + 4f, TilePx - from + 4f), Tone.Darken(brick, 0.5f));
        const float bw = 32f, bh = 16f;
        for (float y = from; y < TilePx; y += bh)
        {
            int row = (int)(y / bh);
            float offset = row % 2 == 0 ? 0f : bw / 2f;
            // Starts one brick to the left of the tile, so odd courses, whose first bricks sit at
            // -16, are filled from the very edge.
            for (float x = -bw + offset; x < TilePx + bw; x += bw)
            {
                // Leaves out a brick now and then, so the mortar shows as a hole. The 64 keeps the
                // hash's first argument positive, as x goes down to -32.
                if (Noise.Hash((int)x + 64, row, seed) < 0.05f) continue;
                Shape b = Shapes.Rect(x + 1.5f, y + 1.5f, bw - 3f, bh - 3f, 1.5f);
                // The 9 moves this draw clear of the one above: courses run from 0 to 5, so 9 to
                // 14 never repeats a number used for the missing bricks.
                Color tone = Tone.Shift(brick, (Noise.Hash((int)x + 64, row + 9, seed) - 0.5f) * 0.22f);
                c.FillShaded(b & Shapes.Rect(-2f, -2f, TilePx + 4f, TilePx + 4f), tone, Light.Soft with { bevel = 2f, bevelStrength = 0.4f });
            }
        }
        c.Grain(Shapes.Rect(0f, from, TilePx, TilePx - from), 0.07f, 4f, seed, TilePx);
    }

    // ---- stretched pieces (one picture over the box) ----

    static Canvas Crate(Palette p)
    {
        var c = new Canvas(TilePx, TilePx, "crate");
        Color wood = Tone.Hex("#8A6A44");
        Shape box = Shapes.Rect(3f, 3f, TilePx - 6f, TilePx - 6f, 3f);
        c.FillShaded(box, wood, Light.Overhead with { bevel = 4f, bevelStrength = 0.45f }, p.ink, 2f, 0.12f, 6f, 3);
        Shape inner = Shapes.Rect(13f, 13f, TilePx - 26f, TilePx - 26f, 2f);
        c.FillShaded(inner, Tone.Darken(wood, 0.15f), Light.Soft, p.ink, 1.2f);
        // The diagonal brace runs corner to corner and is clipped to the inner panel, so its ends
        // stop at the crate's frame.
        c.FillShaded(Shapes.Line(V(16f, TilePx - 16f), V(TilePx - 16f, 16f), 11f) & inner, wood, Light.Soft, p.ink, 1.2f);
        c.Fill(Shapes.Rect(TilePx / 2f - 14f, 6f, 28f, 5f), p.accent);
        return c;
    }

    static Canvas Sandbags(Palette p, int seed)
    {
        var c = new Canvas(TilePx * 2, TilePx, "sandbags");
        Shape inside = Shapes.Rect(6f, 6f, TilePx * 2 - 12f, TilePx - 12f);
        Color cloth = Tone.Mix(p.cloth, p.groundTop, 0.3f);
        for (int row = 0; row < 3; row++)
            for (int k = 0; k < 5; k++)
            {
                // A bag is 192 / 4.6, about 41.7 pixels wide, and bags stand 0.95 of that apart,
                // so neighbours overlap. The middle row moves left by 0.45 of a bag to break the
                // joints. Rows go from the bottom up, 28 apart for bags 30 high, so each row rests
                // on the one painted before it.
                float w = TilePx * 2 / 4.6f, x = k * w * 0.95f - (row % 2 == 1 ? w * 0.45f : 0f) + 4f, y = TilePx - 10f - row * 28f;
                if (x + w < 2f || x > TilePx * 2 - 2f) continue;
                Shape bag = Shapes.Rect(x, y - 26f, w, 30f, 12f).Roughen(1f, 10f, seed + row * 5 + k) & inside;
                c.FillShaded(bag, Tone.Shift(cloth, (Hash(row, k, seed) - 0.5f) * 0.15f), Light.Overhead with { bevel = 4f, bevelStrength = 0.4f }, p.ink, 1.5f, 0.1f, 3f, seed);
                c.Fill(Shapes.Line(V(x + w * 0.2f, y - 12f), V(x + w * 0.8f, y - 12f), 1.5f) & inside, Tone.Darken(cloth, 0.35f));
            }
        return c;
    }

    static Canvas Door(Palette p)
    {
        var c = new Canvas(TilePx, TilePx * 2, "door");
        Shape slab = Shapes.Rect(4f, 4f, TilePx - 8f, TilePx * 2 - 8f, 3f);
        c.FillShaded(slab, p.metal, Light.Overhead with { bevel = 4f, bevelStrength = 0.5f }, p.ink, 2f, 0.06f, 5f, 9);
        // Five recessed panels, from y 20 to 156 in steps of 34. The warning stripes come
        // afterwards and run over their ends.
        for (float y = 20f; y < TilePx * 2 - 10f; y += 34f)
            c.FillShaded(Shapes.Rect(10f, y, TilePx - 20f, 18f, 2f), Tone.Darken(p.metal, 0.2f), Light.Soft, p.ink, 1.2f);
        for (float y = 8f; y < TilePx * 2; y += 40f)
        {
            c.Fill(Shapes.Polygon(4f, y, 16f, y, 28f, y + 12f, 16f, y + 12f) & slab, p.accent);
            c.Fill(Shapes.Polygon(TilePx - 28f, y, TilePx - 16f, y, TilePx - 4f, y + 12f, TilePx - 16f, y + 12f) & slab, p.ink);
        }
        c.Glow(Shapes.Circle(V(TilePx / 2f, 12f), 3f), p.accent, 6f);
        return c;
    }

    static Canvas Gate(Palette p)
    {
        var c = new Canvas(TilePx, TilePx * 2, "gate");
        c.FillShaded(Shapes.Rect(5f, 5f, TilePx - 10f, 12f, 3f), Tone.Darken(p.metal, 0.2f), Light.Overhead, p.ink, 1.5f);
        c.FillShaded(Shapes.Rect(5f, TilePx * 2 - 17f, TilePx - 10f, 12f, 3f), Tone.Darken(p.metal, 0.2f), Light.Overhead, p.ink, 1.5f);
        // Four bars, at x 12, 30, 48 and 66. They reach 5 pixels into the rails at both ends, and
        // nothing is painted between them.
        for (float x = 12f; x < TilePx - 14f; x += 18f)
            c.FillShaded(Shapes.Rect(x, 12f, 8f, TilePx * 2 - 24f, 3f), p.metal, Light.Soft with { bevel = 2f }, p.ink, 1.5f);
        c.FillShaded(Shapes.Rect(TilePx / 2f - 16f, TilePx - 12f, 32f, 24f, 3f), p.accent, Light.Soft, p.ink, 1.5f);
        return c;
    }

    // ---- props ----

    PartCanvas Prop(string name, Palette p, string prop, int seed)
    {
        Light soft = Light.TopLeft;
        Color stone = Tone.Lighten(p.far, 0.12f), dark = Tone.Darken(stone, 0.35f);
        switch (prop)
        {
            case "ruin_arch":
            {
                // In every prop the box starts just below zero, which leaves room for the outline
                // under a foot that stands at y 0.
                var part = new PartCanvas(name, new Box(-1.6f, -0.02f, 1.6f, 3.2f), CharacterPpu * 0.75f);
                Canvas c = part.canvas;
                // The opening is a rectangle up to 1.9 with a circle of radius 0.9 on top, so its
                // crown is at 2.8 and 0.2 metres of stone stay above it.
                Shape arch = Shapes.Rect(-1.5f, 0f, 3f, 3f, 0.05f) - (Shapes.Rect(-0.9f, 0f, 1.8f, 1.9f) | Shapes.Circle(V(0f, 1.9f), 0.9f));
                arch -= Shapes.Polygon(0.6f, 3.1f, 1.6f, 3.1f, 1.6f, 2.2f, 1.1f, 2.6f).Roughen(0.04f, 0.15f, seed);
                c.FillShaded(arch.Roughen(0.02f, 0.08f, seed + 1), stone, soft, Ink, Outline, 0.1f, 0.12f, seed);
                for (float y = 0.35f; y < 3f; y += 0.35f) c.Fill(Shapes.Line(V(-1.5f, y), V(1.5f, y), 0.015f) & arch, dark);
                c.FillShaded(Shapes.Ellipse(V(-1.1f, 0.1f), 0.35f, 0.12f), p.rock, soft, Ink, Outline);
                return part;
            }
            case "ruin_column":
            {
                var part = new PartCanvas(name, new Box(-0.5f, -0.02f, 0.5f, 2.6f), CharacterPpu * 0.75f);
                Canvas c = part.canvas;
                Shape column = Shapes.Rect(-0.28f, 0.25f, 0.56f, 2f) | Shapes.Rect(-0.42f, 0f, 0.84f, 0.28f, 0.03f);
                // Cuts the shaft's flat top at 2.25 into a jagged break.
                column -= Shapes.Polygon(-0.4f, 2.6f, 0.4f, 2.6f, 0.4f, 2.0f, 0.05f, 2.4f, -0.2f, 2.15f).Roughen(0.03f, 0.1f, seed + 2);
                c.FillShaded(column, stone, soft, Ink, Outline, 0.1f, 0.1f, seed);
                for (float x = -0.18f; x < 0.25f; x += 0.12f) c.Fill(Shapes.Line(V(x, 0.3f), V(x, 2.2f), 0.02f) & column, dark);
                return part;
            }
            case "ruin_wall":
            {
                var part = new PartCanvas(name, new Box(-1.8f, -0.02f, 1.8f, 2.2f), CharacterPpu * 0.75f);
                Canvas c = part.canvas;
                // A broken gable: high on the left, stepped down to the right.
                Shape wall = Shapes.Polygon(-1.7f, 0f, -1.7f, 1.55f, -1.2f, 1.95f, -0.8f, 1.7f, -0.45f, 1.85f, -0.1f, 1.35f, 0.3f, 1.45f,
                    0.55f, 1.0f, 0.95f, 1.1f, 1.25f, 0.7f, 1.7f, 0.6f, 1.7f, 0f);
                wall -= Shapes.Rect(-0.5f, 0.7f, 0.5f, 0.55f, 0.04f);
                c.FillShaded(wall.Roughen(0.02f, 0.08f, seed + 3), Tone.Mix(p.rock, p.ground, 0.4f), soft, Ink, Outline, 0.1f, 0.1f, seed);
                // Only the upright joints are drawn. Courses are 0.2 high, and where y * 5 % 2 is
                // 1 or more the joints move by half their 0.4 spacing: y 0.2 gives 1 and moves, y
                // 0.4 gives 0 and stays.
                for (float y = 0.2f; y < 2f; y += 0.2f)
                    for (float x = -1.7f + (y * 5f % 2f < 1f ? 0f : 0.2f); x < 1.7f; x += 0.4f)
                        c.Fill(Shapes.Rect(x, y, 0.02f, 0.2f) & wall, Tone.Darken(p.rock, 0.3f));
                return part;
            }
            case "wreck":
            {
                var part = new PartCanvas(name, new Box(-1.7f, -0.02f, 1.7f, 1.5f), CharacterPpu * 0.75f);
                Canvas c = part.canvas;
                Color body = Tone.Darken(p.camo, 0.25f);
                Shape hull = Shapes.Polygon(-1.6f, 0.3f, -1.5f, 0.8f, -0.5f, 0.85f, -0.3f, 1.35f, 0.6f, 1.35f, 0.9f, 0.85f, 1.6f, 0.75f, 1.6f, 0.3f);
                c.FillShaded(hull.Roughen(0.02f, 0.1f, seed), body, soft, Ink, Outline, 0.15f, 0.1f, seed);
                c.FillShaded(Shapes.Polygon(-0.2f, 0.95f, 0.5f, 0.95f, 0.5f, 1.25f, -0.1f, 1.25f), Tone.Darken(p.ink, 0.1f), soft, Ink, 1.2f);
                foreach (float x in new[] { -1.0f, 1.05f })
                {
                    // The wheels have a radius of 0.3 and their centres at 0.3, so they stand on
                    // the ground. They come after the hull to cover its lower edge.
                    c.FillShaded(Shapes.Circle(V(x, 0.3f), 0.3f), Tone.Hex("#2A2626"), soft, Ink, Outline);
                    c.FillShaded(Shapes.Circle(V(x, 0.3f), 0.12f), p.metal, soft, Ink, 1.2f);
                }
                c.Fill(Shapes.Circle(V(0.2f, 0.7f), 0.18f).Roughen(0.03f, 0.06f, seed), Tone.Darken(p.ink, 0.2f).WithAlpha(0.7f));
                c.Fill(Shapes.Ellipse(V(-0.9f, 0.95f), 0.2f, 0.08f), Tone.Hex("#6A3A20").WithAlpha(0.8f));
                return part;
            }
            case "tent":
            {
                var part = new PartCanvas(name, new Box(-1.5f, -0.02f, 1.5f, 1.9f), CharacterPpu * 0.75f);
                Canvas c = part.canvas;
                Shape tent = Shapes.Polygon(-1.4f, 0f, 0f, 1.8f, 1.4f, 0f);
                c.FillShaded(tent, p.cloth, soft, Ink, Outline, 0.08f, 0.1f, seed);
                c.Fill(Shapes.Polygon(-0.35f, 0f, 0f, 0.8f, 0.35f, 0f), Tone.Darken(p.clothDark, 0.35f));
                c.Fill(Shapes.Line(V(0f, 1.8f), V(-1.3f, 0.02f), 0.03f), p.clothDark);
                c.FillShaded(Shapes.Rect(-0.03f, 1.7f, 0.06f, 0.2f), p.metal, soft, Ink, 1f);
                return part;
            }
            default:
            {
                // Any prop name without a case becomes this signpost, with an arrow pointing
                // right; a misspelt name raises no error.
                var part = new PartCanvas(name, new Box(-0.6f, -0.02f, 0.6f, 1.7f), CharacterPpu * 0.75f);
                Canvas c = part.canvas;
                c.FillShaded(Shapes.Rect(-0.05f, 0f, 0.1f, 1.3f), Tone.Hex("#7A5A3A"), soft, Ink, Outline);
                Shape board = Shapes.Polygon(-0.5f, 1.05f, 0.35f, 1.05f, 0.55f, 1.3f, 0.35f, 1.55f, -0.5f, 1.55f);
                c.FillShaded(board, Tone.Hex("#B08A58"), soft, Ink, Outline, 0.1f, 0.08f, seed);
                c.Fill(Shapes.Polygon(-0.3f, 1.22f, 0.1f, 1.22f, 0.1f, 1.14f, 0.3f, 1.3f, 0.1f, 1.46f, 0.1f, 1.38f, -0.3f, 1.38f), p.accent);
                return part;
            }
        }
    }

    // ---- the ruin skyline of the backdrop ----

    static Canvas Skyline(Palette p, int seed)
    {
        var c = new Canvas(SkylineWidth, SkylineHeight, LevelArt.Prop(p.name, LevelArt.RuinSkyline));
        // Hazy, between the far mesas and the sky, so the town reads far behind the fight.
        Color tone = Tone.Mix(p.far, p.farHaze, 0.45f), lit = Tone.Mix(tone, p.skyHorizon, 0.35f);
        float x = 8f;
        int i = 0;
        // Houses are set from left to right, and the last one may run past the right edge, as it
        // only has to start before x 964.
        while (x < SkylineWidth - 60f)
        {
            float w = 50f + Hash(i, 1, seed) * 90f, h = 50f + Hash(i, 2, seed) * 110f, top = SkylineHeight - h;
            Shape house = Shapes.Rect(x, top, w, h + 4f);
            // One draw decides the roof: below 0.3 a dome, from 0.3 to 0.5 a slim tower with a
            // ball on top, otherwise flat.
            float kind = Hash(i, 3, seed);
            if (kind < 0.3f) house |= Shapes.Ellipse(V(x + w * 0.5f, top), w * 0.42f, w * 0.36f);
            else if (kind < 0.5f) house |= Shapes.Rect(x + w * 0.65f, top - 50f, 14f, 54f) | Shapes.Circle(V(x + w * 0.65f + 7f, top - 52f), 10f);
            // The lambda captures i, which all passes of the loop share, so the house has to be
            // painted before i++ moves on to the next.
            house -= Shapes.Skyline(u => top - 4f + MathF.Abs(MathF.Sin(u * 0.09f + i)) * 26f * Hash(i, 4, seed), x - 2f, x + w + 2f, top - 60f);
            // Windows sit on a grid 24 by 30 pixels and are cut out of the house, so the backdrop
            // shows through them. A house 90 wide has three columns, at 10, 34 and 58 from its
            // left side.
            for (float wy = top + 18f; wy < SkylineHeight - 20f; wy += 30f)
                for (float wx = x + 10f; wx < x + w - 16f; wx += 24f)
                    if (Noise.Hash((int)wx, (int)wy, seed) < 0.6f) house -= Shapes.Rect(wx, wy, 9f, 14f, 4f);
            c.Fill(house.Roughen(1.5f, 5f, seed + i), Paint.Linear(V(0f, top), V(0f, SkylineHeight), lit, tone));
            // The gap is at least 14 pixels, so neighbouring houses stay apart even after their
            // edges are roughened.
            x += w + 14f + Hash(i, 5, seed) * 50f;
            i++;
        }
        c.Erase(Shapes.Rect(-4f, SkylineHeight - 1f, SkylineWidth + 8f, 4f));
        return c;
    }
}

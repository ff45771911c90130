/*
 * Registers with the art book a painter for each muzzle-flash and explosion frame and for the
 * projectiles, beam and particles. PaintAll is the entry point: each lambda it passes to the book
 * builds a canvas, lays shapes on it from back to front and returns it. A PartCanvas brings its
 * own box in world units and its scale, whereas a plain Canvas is drawn in pixels, so its pivot
 * and scale are given in the Add call. Burst makes the spikes of the flash and of the first
 * explosion frame, and Cluster the lumps of fire and smoke. Lumps and rough edges are seeded from
 * the book's seed plus fixed offsets.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the effects: muzzle-flash frames (pivot at the muzzle, firing right), explosion frames
/// (centred), projectiles and particle pictures. Particle pictures are near white so a particle
/// system's colour tints them.
/// </summary>
internal sealed class FxPainter(ArtBook book)
{
    const float Ppu = CharacterPpu;
    /// <summary>
    /// Scale of the explosion frames. Their box is 2.4 by 2.5 units, which at 64 comes to about 154
    /// by 160 pixels a frame, so raising this number enlarges every frame in both directions.
    /// </summary>
    const float ExplosionPpu = 64f;

    static readonly Color White = Color.white;
    static readonly Color Yellow = Tone.Hex("#FFE45C");
    static readonly Color Orange = Tone.Hex("#FF8A1E");
    static readonly Color Red = Tone.Hex("#D8321E");
    static readonly Color Ember = Tone.Hex("#7A1E12");
    static readonly Color SmokeDark = Tone.Hex("#3A3634");
    static readonly Color Cyan = Tone.Hex("#5FE8FF");

    public void PaintAll()
    {
        for (int i = 0; i < ArtNames.MuzzleFlashFrames; i++)
        {
            // The copy matters: a for loop has a single i that all its lambdas would share, so one
            // run after the loop would see the final count instead of its own frame.
            int f = i;
            string name = ArtNames.MuzzleFlash(f);
            book.Add(name, () => MuzzleFlash(name, f));
        }
        for (int i = 0; i < ArtNames.ExplosionFrames; i++)
        {
            int f = i;
            string name = ArtNames.Explosion(f);
            book.Add(name, () => Explosion(name, f));
        }
        book.Add(ArtNames.Bullet, () => Bullet(ArtNames.Bullet));
        book.Add(ArtNames.Tracer, () => Tracer(ArtNames.Tracer));
        book.Add(ArtNames.Rocket, () => Rocket(ArtNames.Rocket));
        // The pivot is the middle of the left edge, so the beam extends to the right of the point
        // where it is placed; the particle pictures below pivot at their centre.
        book.Add(ArtNames.LaserBeam, LaserBeam, new Vector2(0f, 0.5f), Ppu);
        // The last stop has zero alpha, so the disc fades out before its rim shows. The closing 0
        // is the seed, which tells Blob to leave out the grain.
        book.Add(ArtNames.Flame, () => Blob("flame", 48, new Gradient((0f, White), (0.35f, Tone.Hex("#FFF0A0")), (0.7f, Tone.Hex("#FFC060").WithAlpha(0.6f)), (1f, Tone.Hex("#FF9040").WithAlpha(0f))), 0), new Vector2(0.5f, 0.5f), 64f);
        book.Add(ArtNames.Smoke, () => SmokePuff(ArtNames.Smoke), new Vector2(0.5f, 0.5f), 64f);
        book.Add(ArtNames.Spark, () => Spark(ArtNames.Spark), new Vector2(0.5f, 0.5f), Ppu);
        book.Add(ArtNames.Shockwave, () => Shockwave(ArtNames.Shockwave), new Vector2(0.5f, 0.5f), 64f);
    }

    // ---- muzzle flash: a star of flame thrown forward from the muzzle ----

    PartCanvas MuzzleFlash(string name, int frame)
    {
        var part = new PartCanvas(name, new Box(-0.12f, -0.22f, 0.58f, 0.22f), Ppu);
        Canvas c = part.canvas;
        // The reach goes 0.44, 0.34, 0.39 and the turn -4, 0, 4 degrees, so successive frames
        // flicker in both size and angle. The longest tip lies at 0.035 + 0.44 = 0.475, inside the
        // box's right edge at 0.58.
        float reach = frame switch { 0 => 0.44f, 1 => 0.34f, _ => 0.39f };
        float turn = (frame - 1) * 4f;
        var center = V(0.035f, 0f);
        Shape flame = Petals(center, reach, 1f, turn);
        c.Glow(flame, Orange.WithAlpha(0.5f), 10f);
        c.Fill(flame, Paint.Radial(center, reach, new Gradient((0f, White), (0.25f, Yellow), (0.62f, Orange), (1f, Red.WithAlpha(0.75f)))));
        // A second, smaller star at 55% of the reach makes the hot core. It has the same turn as
        // the outer one, so its spikes lie along the outer spikes.
        c.Fill(Petals(center, reach * 0.55f, 0.6f, turn), Paint.Radial(center, reach * 0.55f, new Gradient((0f, White), (0.6f, Tone.Lighten(Yellow, 0.5f)), (1f, Yellow))));
        return part;
    }

    /// <summary>Flame spikes thrown forward from <paramref name="center"/>: a long one ahead, shorter ones fanned out, a round core.</summary>
    static Shape Petals(Vector2 center, float reach, float fat, float turn)
    {
        (float angle, float length, float width)[] spikes =
        [
            (0f, 1f, 0.06f), (24f, 0.62f, 0.045f), (-24f, 0.62f, 0.045f), (58f, 0.36f, 0.032f), (-58f, 0.36f, 0.032f),
        ];
        return Burst(center, reach, fat, turn, spikes).SmoothUnion(Shapes.Circle(center + V(0.02f, 0f), 0.06f * fat), 0.02f);
    }

    /// <summary>Pointed spikes out of <paramref name="center"/>, each (angle, length as a share of <paramref name="reach"/>, base half width).</summary>
    static Shape Burst(Vector2 center, float reach, float fat, float turn, (float angle, float length, float width)[] spikes)
    {
        // Stays null until the first spike, which starts the shape that the others blend into. The
        // list must therefore hold at least one spike, since an empty one would return null.
        Shape? burst = null;
        foreach (var (angle, length, width) in spikes)
        {
            float a = (angle + turn) * MathF.PI / 180f;
            Vector2 tip = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach * length;
            // The capsule narrows from the scaled base width to 0.004 at the tip. Only the base
            // takes fat, so a thinner star keeps equally sharp points.
            Shape spike = Shapes.Capsule(center, tip, width * fat, 0.004f);
            burst = burst == null ? spike : burst.SmoothUnion(spike, 0.015f);
        }
        return burst!;
    }

    // ---- explosion: a flash, a fireball swelling and darkening into smoke ----

    PartCanvas Explosion(string name, int frame)
    {
        var part = new PartCanvas(name, new Box(-1.2f, -1.1f, 1.2f, 1.4f), ExplosionPpu);
        Canvas c = part.canvas;
        // Progress from 0 on the first frame to 1 on the last. The cast prevents integer division,
        // and the frame count must be at least 2 or the divisor is zero.
        float t = frame / (float)(ArtNames.ExplosionFrames - 1);
        // Has no frame number in it, so the lobes keep their places from frame to frame and the
        // ball seems to swell instead of jumping about. The small offsets below give each layer
        // lumps of its own.
        int seed = book.seed + 5003;
        // Cubic ease-out: most of the growth comes early. Halfway through, grow is 1 - 0.125 =
        // 0.875, so r is already 0.825 of its final 0.9.
        float grow = 1f - (1f - t) * (1f - t) * (1f - t);
        float r = 0.3f + 0.6f * grow;
        // Fire is at full strength up to t = 0.35 and gone from 0.95. Smoke fades in from 0.05 to
        // 0.35, holds until 0.7, then thins to a quarter, so the last frame still shows smoke.
        float burn = 1f - SmoothStep(0.35f, 0.95f, t);
        float smokeAlpha = SmoothStep(0.05f, 0.35f, t) * (1f - SmoothStep(0.7f, 1f, t) * 0.75f);

        // Smoke first, rising and spreading behind the fire.
        if (smokeAlpha > 0f)
        {
            Shape smoke = Cluster(V(0f, 0.1f + 0.2f * t), r * 1.02f, 8, seed + 1, 0.12f * r);
            c.FillShaded(smoke, SmokeDark.WithAlpha(smokeAlpha), Light.Soft with { highlight = 0.35f }, default, 0f, grain: 0.12f, grainScale: 0.12f, seed: seed);
        }
        if (burn > 0.02f)
        {
            // The fire shrinks toward 45% of r as it burns out while the smoke keeps spreading. At
            // t = 0.65 burn is 0.5, r about 0.87 and the fire radius about 0.63.
            float fr = r * (0.45f + 0.55f * burn);
            Shape fire = Cluster(V(0f, 0.05f * t), fr, 7, seed, 0.1f * fr);
            Color edge = Color.Lerp(Red, Ember, t);
            var g = new Gradient((0f, Color.Lerp(White, Yellow, t * 1.5f)), (0.35f, Color.Lerp(Yellow, Orange, t)), (0.7f, Color.Lerp(Orange, Red, t)), (1f, edge));
            // The glow's alpha reaches zero exactly at t = 0.5, so it ends without a jump and the
            // guard keeps it from going negative.
            if (t < 0.5f) c.Glow(fire, Orange.WithAlpha(0.45f * (1f - t * 2f)), 16f);
            c.FillOutlined(fire, Paint.Radial(V(-0.05f, 0.08f), fr * 1.15f, g), Ember.WithAlpha(0.85f * MathF.Min(1f, burn * 1.6f)), 2f);
            c.Fill(Cluster(V(-0.05f, 0.1f), fr * 0.5f, 5, seed + 3, 0.08f * fr), Paint.Radial(V(-0.05f, 0.1f), fr * 0.55f, Gradient.Of(White, Yellow)), burn * 0.9f);
            if (t > 0.3f)
                c.Fill(fire & Cluster(V(0.1f, -0.1f), fr * 0.9f, 5, seed + 9, 0.1f * fr).Subtract(Shapes.Circle(V(-0.05f, 0.08f), fr * 0.55f)), SmokeDark.WithAlpha(0.45f * t));
        }
        if (frame == 0)
        {
            // Eight rays 45 degrees apart, alternately full length and 65%, so tips lie at 0.8 and
            // 0.52. Painted last, they cover the small first fireball.
            var rays = Enumerable.Range(0, 8).Select(i => (i * 45f, i % 2 == 0 ? 1f : 0.65f, 0.1f)).ToArray();
            Shape star = Burst(V(0f, 0f), 0.8f, 1f, 20f, rays);
            c.Glow(star, Yellow.WithAlpha(0.5f), 8f);
            c.Fill(star, Paint.Radial(V(0f, 0f), 0.8f, new Gradient((0f, White), (0.5f, Yellow), (1f, Orange.WithAlpha(0.6f)))));
            c.Fill(Shapes.Circle(V(0f, 0f), 0.24f), White);
        }
        return part;
    }

    /// <summary>A lumpy ball: <paramref name="n"/> seeded lobes around a core, blended.</summary>
    static Shape Cluster(Vector2 center, float r, int n, int seed, float rough)
    {
        Shape s = Shapes.Circle(center, r * 0.62f);
        for (int i = 0; i < n; i++)
        {
            // Lobes start evenly spaced, and hash channels 0, 1 and 2 vary angle, distance and
            // size independently. Distances, sizes and blending all scale with r, so one seed
            // keeps its arrangement of lobes at any radius.
            float a = i * MathF.Tau / n + Noise.Hash(i, 0, seed) * 0.6f;
            float d = r * (0.38f + 0.12f * Noise.Hash(i, 1, seed));
            float lr = r * (0.36f + 0.16f * Noise.Hash(i, 2, seed));
            s = s.SmoothUnion(Shapes.Circle(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d, lr), r * 0.12f);
        }
        return s.Roughen(rough, r * 0.35f, seed);
    }

    /// <summary>
    /// Eases from 0 at a to 1 at b, flat at both ends and clamped outside them; a quarter of the
    /// way gives about 0.16. The two bounds must differ, as their difference is the divisor.
    /// </summary>
    static float SmoothStep(float a, float b, float v)
    {
        float t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // ---- projectiles ----

    PartCanvas Bullet(string name)
    {
        var part = new PartCanvas(name, new Box(-0.12f, -0.07f, 0.13f, 0.07f), Ppu);
        Canvas c = part.canvas;
        Shape slug = Shapes.Capsule(V(-0.06f, 0f), V(0.06f, 0f), 0.012f, 0.02f);
        c.Glow(slug, Orange.WithAlpha(0.55f), 5f);
        c.Fill(slug, Paint.Linear(V(-0.07f, 0f), V(0.07f, 0f), Yellow, White));
        return part;
    }

    /// <summary>
    /// The head sits on the origin and the streak runs back along -x, fading to nothing at the
    /// tail, so the picture trails behind the projectile's position.
    /// </summary>
    PartCanvas Tracer(string name)
    {
        var part = new PartCanvas(name, new Box(-0.7f, -0.04f, 0.03f, 0.04f), Ppu);
        Canvas c = part.canvas;
        Shape streak = Shapes.Capsule(V(-0.68f, 0f), V(0f, 0f), 0.004f, 0.022f);
        c.Glow(streak, Orange.WithAlpha(0.35f), 4f);
        c.Fill(streak, Paint.Linear(V(-0.68f, 0f), V(0f, 0f), new Gradient((0f, Orange.WithAlpha(0f)), (0.6f, Yellow.WithAlpha(0.8f)), (1f, White))));
        return part;
    }

    /// <summary>
    /// Painting order hides the joints: the body covers the fin roots, and the nose starts at 0.07,
    /// just inside the body's end at 0.08.
    /// </summary>
    PartCanvas Rocket(string name)
    {
        var part = new PartCanvas(name, new Box(-0.38f, -0.11f, 0.23f, 0.11f), Ppu);
        Canvas c = part.canvas;
        c.Glow(Shapes.Ellipse(V(-0.25f, 0f), 0.04f, 0.025f), Orange.WithAlpha(0.8f), 8f);
        c.Solid(Shapes.Polygon(-0.2f, 0.02f, -0.26f, 0.075f, -0.13f, 0.03f), Tone.Hex("#4A4F56"));
        c.Solid(Shapes.Polygon(-0.2f, -0.02f, -0.26f, -0.075f, -0.13f, -0.03f), Tone.Hex("#4A4F56"));
        c.Solid(Shapes.Rect(-0.22f, -0.032f, 0.3f, 0.064f, 0.02f), Tone.Hex("#6A7458"));
        c.Solid(Shapes.Polygon(0.07f, -0.035f, 0.14f, -0.03f, 0.2f, 0f, 0.14f, 0.03f, 0.07f, 0.035f), Tone.Hex("#D8482E"));
        c.Flat(Shapes.Rect(-0.05f, -0.032f, 0.025f, 0.064f), Tone.Hex("#F2C12E"));
        return part;
    }

    static Canvas LaserBeam()
    {
        var c = new Canvas(64, 24, ArtNames.LaserBeam);
        // The rectangle runs from -2 to 66 on a 64-pixel canvas, which keeps its side edges out of
        // the picture, so the beam is cut square at both ends. The colour varies only across the
        // beam, mirrored about its middle.
        c.Fill(Shapes.Rect(-2f, 0f, 68f, 24f), Paint.Linear(V(0f, 0f), V(0f, 24f), new Gradient(
            (0f, Cyan.WithAlpha(0f)), (0.3f, Cyan.WithAlpha(0.55f)), (0.42f, Tone.Lighten(Cyan, 0.6f)), (0.5f, White),
            (0.58f, Tone.Lighten(Cyan, 0.6f)), (0.7f, Cyan.WithAlpha(0.55f)), (1f, Cyan.WithAlpha(0f)))));
        return c;
    }

    // ---- particle pictures ----

    static Canvas Blob(string name, int size, Gradient g, int seed)
    {
        var c = new Canvas(size, size, name);
        float h = size * 0.5f;
        // The radius stops a pixel short of the canvas edge, and the gradient shares it, so the
        // last colour stop falls on the rim.
        Shape s = Shapes.Circle(V(h, h), h - 1f);
        c.Fill(s, Paint.Radial(V(h, h), h - 1f, g));
        if (seed != 0) c.Grain(s, 0.1f, size * 0.2f, seed);
        return c;
    }

    Canvas SmokePuff(string name)
    {
        var c = new Canvas(64, 64, name);
        Shape puff = Shapes.Circle(V(32f, 34f), 17f).SmoothUnion(Shapes.Circle(V(22f, 38f), 12f), 6f)
            .SmoothUnion(Shapes.Circle(V(42f, 38f), 13f), 6f).SmoothUnion(Shapes.Circle(V(30f, 22f), 12f), 6f).Roughen(2f, 8f, book.seed + 17);
        // A faint halo goes under the puff. The lobes span 10 to 55 across before roughening, so
        // growing by 4 still leaves a margin on the 64-pixel canvas.
        c.Fill(puff.Grow(4f), Paint.Radial(V(32f, 32f), 30f, new Gradient((0f, White.WithAlpha(0.35f)), (1f, White.WithAlpha(0f)))));
        c.FillShaded(puff, Tone.Hex("#F4F2F0").WithAlpha(0.9f), Light.Soft with { shade = 0.45f, bevel = 4f, bevelStrength = 0.25f });
        return c;
    }

    static Canvas Spark(string name)
    {
        var c = new Canvas(40, 20, name);
        // Thin at the left and thicker at the right, so the spark has a direction: its head points
        // along +x.
        Shape s = Shapes.Capsule(V(7f, 10f), V(33f, 10f), 1f, 2.5f);
        c.Glow(s, Yellow.WithAlpha(0.6f), 4f);
        c.Fill(s, White);
        return c;
    }

    static Canvas Shockwave(string name)
    {
        var c = new Canvas(128, 128, name);
        c.Glow(Shapes.Ring(V(64f, 64f), 52f, 3f), White.WithAlpha(0.5f), 9f);
        c.Fill(Shapes.Ring(V(64f, 64f), 52f, 4f), White.WithAlpha(0.9f));
        return c;
    }
}

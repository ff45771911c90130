/*
 * Compares `ShapeOverlap.Test` with the library's `Collision.TestOverlap` for each pairing of
 * circle and box, in both argument orders where they differ. One shape keeps a fixed pose while
 * the other is swept over a grid of offsets and turns. Poses very close to touching are left out
 * by `NearTouching`, since rounding of corners may settle them either way.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Zidir.Engine.Physics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Zidir.Engine.Tests.Physics;

public sealed class ShapeOverlapTests
{
    /// <summary>
    /// Corners are listed counter-clockwise from the lower left; the centre may lie off the shape's
    /// origin, so turning a shape also moves it.
    /// </summary>
    static Shape Box(float w, float h, float cx = 0f, float cy = 0f) => new PolygonShape(new Vertices
    {
        new AVec(cx - w / 2, cy - h / 2), new AVec(cx + w / 2, cy - h / 2), new AVec(cx + w / 2, cy + h / 2), new AVec(cx - w / 2, cy + h / 2),
    }, 1f);

    static Shape Circle(float r, float cx = 0f, float cy = 0f) => new CircleShape(r, 1f) { Position = new AVec(cx, cy) };

    public static TheoryData<string> Pairs => new() { "circle-circle", "box-circle", "circle-box", "box-box" };

    /// <summary>Sweeps one shape past the other at many offsets and turns; the answer must match the library's.</summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Agrees_with_the_library_away_from_the_touching_distance(string pair)
    {
        string[] kinds = pair.Split('-');
        Shape a = kinds[0] == "box" ? Box(1.2f, 0.4f, 0.1f, -0.2f) : Circle(0.5f, 0.2f, 0.1f);
        Shape b = kinds[1] == "box" ? Box(0.8f, 0.6f) : Circle(0.3f, -0.1f, 0f);
        int checkedCases = 0, overlapping = 0;
        // The steps give about 31 by 24 offsets and 7 turns, some 5,200 poses for each pair before
        // the near-touching ones are skipped.
        for (float x = -2f; x <= 2f; x += 0.13f)
            for (float y = -2f; y <= 2f; y += 0.17f)
                for (float turn = 0f; turn < 6.28f; turn += 0.9f)
                {
                    // The fixed shape is shifted and turned too, so a test that ignored the first
                    // transform would disagree.
                    var xa = new AXf(new AVec(0.3f, -0.4f), 0.4f);
                    var xb = new AXf(new AVec(x, y), turn);
                    if (NearTouching(a, xa, b, xb)) continue;
                    bool expected = Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
                    Assert.True(expected == ShapeOverlap.Test(a, xa, b, xb), $"{pair} at ({x}, {y}) turned {turn}: library says {expected}");
                    checkedCases++;
                    if (expected) overlapping++;
                }
        // Guards against an empty pass: if the skip swallowed most poses, or nearly all answers
        // were the same, agreement would prove little.
        Assert.True(checkedCases > 1000 && overlapping > 100 && overlapping < checkedCases - 100);
    }

    /// <summary>Within 3 cm of touching, rounded corners may be judged either way (cores that overlap are distance 0, not near).</summary>
    static bool NearTouching(Shape a, AXf xa, Shape b, AXf xb)
    {
        // Radii are left out, so the result is the distance between the cores, and the sum of the
        // radii is compared by hand below. For circles of 0.5 and 0.3 a distance of 0.78 is
        // skipped and 0.85 is tested.
        var input = new DistanceInput
        {
            ProxyA = new DistanceProxy(a, 0),
            ProxyB = new DistanceProxy(b, 0),
            TransformA = xa,
            TransformB = xb,
            UseRadii = false,
        };
        var cache = new SimplexCache();
        Distance.ComputeDistance(out DistanceOutput output, out cache, input);
        return output.Distance > 0f && MathF.Abs(output.Distance - (a.Radius + b.Radius)) < 0.03f;
    }
}

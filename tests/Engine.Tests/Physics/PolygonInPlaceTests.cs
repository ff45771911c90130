/*
 * Checks `PolygonInPlace.Set`, which rewrites the corners of an existing physics polygon, against
 * the library's own `Vertices` setter. `Corners` makes box outlines the way a collider would, and
 * both routes must give equal vertices, normals and mass data. A second test shows the in-place
 * route allocates nothing once warmed up, while the setter does.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Zidir.Engine.Physics;
using Zidir.Tests.Shared;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using NVec = System.Numerics.Vector2;

namespace Zidir.Engine.Tests.Physics;

public sealed class PolygonInPlaceTests
{
    // Boxes as a collider gives them: half sizes, offset, rotation in degrees, mirrored in x.
    public static TheoryData<float, float, float, float, float, bool> Boxes => new()
    {
        { 0.5f, 0.5f, 0f, 0f, 0f, false },
        { 2f, 0.25f, 1.5f, -0.75f, 0f, false },
        { 2f, 0.25f, 1.5f, -0.75f, 0f, true },
        { 0.3f, 1.2f, 0f, 0.4f, 30f, false },
        { 0.3f, 1.2f, -0.2f, 0.4f, 137f, true },
        { 1f, 1f, 0f, 0f, 90f, false },
        { 1f, 1f, 0f, 0f, 45f, true },
        { 0.001f, 3f, 100f, -50f, 12.5f, false },
    };

    static Vertices Corners(float hx, float hy, float ox, float oy, float degrees, bool mirrored)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a), m = mirrored ? -1f : 1f;
        var corners = new Vertices(4);
        foreach (NVec p in new[] { new NVec(-hx, -hy), new NVec(hx, -hy), new NVec(hx, hy), new NVec(-hx, hy) })
        {
            // The offset is added before mirroring and turning, so it is mirrored and turned too.
            // With hx 2 and ox 1.5, x runs from -0.5 to 3.5, and mirrored from -3.5 to 0.5.
            float x = (p.X + ox) * m, y = p.Y + oy;
            corners.Add(new AVec(x * c - y * s, x * s + y * c));
        }
        // Negating x turns the counter-clockwise order into a clockwise one; reversing the list
        // restores the winding, on which the outward normals depend.
        if (mirrored) corners.Reverse();
        return corners;
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void New_corners_written_in_place_are_what_the_librarys_setter_makes(float hx, float hy, float ox, float oy, float degrees, bool mirrored)
    {
        Vertices target = Corners(hx, hy, ox, oy, degrees, mirrored);
        // The setter gets its own copy of the list, so the two shapes share no corners and
        // equality can't come from aliasing.
        var bySetter = new PolygonShape(Corners(1f, 1f, 0f, 0f, 0f, false), 1f) { Vertices = new Vertices(target) };
        var inPlace = new PolygonShape(Corners(1f, 1f, 0f, 0f, 0f, false), 1f);

        PolygonInPlace.Set(inPlace, target);

        Assert.Equal(bySetter.Vertices, inPlace.Vertices);
        Assert.Equal(bySetter.Normals, inPlace.Normals);
        Assert.Equal(bySetter.MassData, inPlace.MassData);
    }

    [Fact]
    public void Writing_new_corners_allocates_nothing_while_the_setter_does()
    {
        var polygon = new PolygonShape(Corners(1f, 1f, 0f, 0f, 0f, false), 1f);
        Vertices left = Corners(0.5f, 1f, 0.2f, 0f, 0f, true), right = Corners(0.5f, 1f, 0.2f, 0f, 0f, false);
        void Turn()
        {
            PolygonInPlace.Set(polygon, left);
            PolygonInPlace.Set(polygon, right);
        }
        // One turn before measuring keeps first-call costs out of the count.
        Turn();
        Assert.Equal(0, AllocationCheck.Quietest(Turn));
        // The setter serves as a control: it shows that the check does notice allocations, so the
        // zero above means something.
        Assert.True(AllocationCheck.Quietest(() => polygon.Vertices = right) > 0);
    }
}

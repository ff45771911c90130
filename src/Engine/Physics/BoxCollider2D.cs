using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Zidir.Engine.Physics;

/// <summary>A box collider: <see cref="size"/> in the object's local units, centred on <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size_ = Vector2.One;
    readonly Vertices corners = new(4);

    /// <summary>Width and height; negative values count as their size, zero as a sliver.</summary>
    public Vector2 size
    {
        get => size_;
        set
        {
            if (size_ == value) return;
            size_ = value;
            ShapeChanged();
        }
    }

    internal override Shape NewShape() => new PolygonShape(Corners(Affine2.Identity), 1f);

    internal override void Reshape(Shape shape, in Affine2 toBody) => PolygonInPlace.Set((PolygonShape)shape, Corners(toBody));

    Vertices Corners(in Affine2 toBody)
    {
        float hx = MathF.Max(MathF.Abs(size_.X), MinExtent) * 0.5f;
        float hy = MathF.Max(MathF.Abs(size_.Y), MinExtent) * 0.5f;
        Affine2 m = toBody;
        if (MathF.Abs(m.Determinant) * hx * hy < MinExtent * MinExtent)
            m = new Affine2(MinExtent / hx, 0f, 0f, MinExtent / hy, m.tx, m.ty); // scaled to nothing: keep a sliver
        Vector2 o = offset;
        corners.Clear();
        Add(m, o + new Vector2(-hx, -hy));
        Add(m, o + new Vector2(hx, -hy));
        Add(m, o + new Vector2(hx, hy));
        Add(m, o + new Vector2(-hx, hy));
        if (m.Determinant < 0f) corners.Reverse(); // mirrored: keep the winding counter-clockwise
        return corners;
    }

    void Add(in Affine2 m, Vector2 p) => corners.Add(m.Apply(p).ToAether());
}

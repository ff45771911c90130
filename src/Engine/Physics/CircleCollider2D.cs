using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zidir.Engine.Physics;

/// <summary>A circle collider of <see cref="radius"/> around <see cref="Collider2D.offset"/>; it scales by the larger axis of its transform.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius_ = 0.5f;

    public float radius
    {
        get => radius_;
        set
        {
            if (radius_ == value) return;
            radius_ = value;
            ShapeChanged();
        }
    }

    internal override Shape NewShape() => new CircleShape(radius_, 1f);

    internal override void Reshape(Shape shape, in Affine2 toBody)
    {
        var circle = (CircleShape)shape;
        circle.Radius = MathF.Max(MathF.Abs(radius_) * toBody.MaxScale, MinExtent);
        circle.Position = toBody.Apply(offset).ToAether();
    }
}

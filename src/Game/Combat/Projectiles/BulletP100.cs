using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// The P100's bullet: it flies as any bullet while its picture spins about z; stores itself in
/// <see cref="PoolingController.poolBulletP100"/> when it ends. The picture sits on a child, so the
/// spin never turns the flight.
/// </summary>
public sealed class BulletP100 : BaseBullet
{
    /// <summary>How fast the picture spins, degrees per second.</summary>
    public const float SpinSpeed = 1000f;

    public SpriteRenderer? sprRenderer;

    public override void Move()
    {
        base.Move();
        sprRenderer?.transform.Rotate(0f, 0f, SpinSpeed * Time.deltaTime);
    }

    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletP100.Store(this);
    }
}

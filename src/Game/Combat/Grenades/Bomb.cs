using System.Numerics;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation.Seams;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Grenades;

/// <summary>
/// The bomb the enemy bomber drops: a projectile that gravity moves, pushed once in a random
/// direction and spun as it leaves; it hits like any projectile and bursts with a bomb's
/// explosion. Stored in <see cref="PoolingController.poolBulletBomb"/> when it ends.
/// </summary>
public class Bomb : BaseBullet
{
    public const float PushForce = 1000f;
    public const float Torque = 250f;

    public override void Move() { }

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(attackData, releasePoint, moveSpeed, parent);
        Vector3 direction = Rng.Shared.OnUnitSphere;
        rigid?.AddForce(new Vector2(direction.X, direction.Y) * PushForce);
        rigid?.AddTorque(Torque);
    }

    public override void SpawnHitEffect() => BombBlast.Show(transform.position);

    public override void Deactive()
    {
        base.Deactive();
        if (PoolingController.Exists) PoolingController.Instance.poolBulletBomb.Store(this);
    }
}

/// <summary>What every bomb's burst shows: the bomb explosion, the camera shake and the explosive sound.</summary>
public static class BombBlast
{
    public static void Show(Vector3 position)
    {
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.ExplosionBomb, position);
        BattleCameraSeam.Current.AddShake(BaseGrenade.ShakeAmount, BaseGrenade.ShakeDuration);
        SoundSeam.Current.PlaySfx(BaseGrenade.SfxExplosive, 0f);
    }
}

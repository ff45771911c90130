using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation.Seams;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>
/// The submarine's rocket: released at a speed of the boss's choosing, it turns toward a fixed
/// destination at <see cref="turnSpeed"/> while it flies, hurts the hero it touches as any enemy
/// shot does, and ends in a medium explosion with a shake and <see cref="soundExplode"/>. Stores
/// itself in <see cref="EnemyPools.poolRocketBossSubmarine"/>.
/// </summary>
public sealed class RocketBossSubmarine : BaseBullet
{
    public const float DefaultTurnSpeed = 4f;

    public float turnSpeed = DefaultTurnSpeed;
    public AudioClip? soundExplode, soundMoving;
    public Vector3 destination;

    /// <summary>Arms the rocket at <paramref name="releasePoint"/> (position and rotation) under <paramref name="parent"/>, aimed at <paramref name="destination"/>, shows it and plays its flight sound.</summary>
    public void Active(AttackData attackData, Transform releasePoint, Vector3 destination, float moveSpeed, Transform? parent)
    {
        HoldPacket(attackData);
        this.moveSpeed = moveSpeed;
        SetTagAndLayer();
        transform.SetPositionAndRotation(releasePoint.position, releasePoint.rotation);
        transform.SetParent(parent);
        this.destination = destination;
        gameObject.SetActive(true);
        SoundSeam.Current.PlaySfx(soundMoving, 0f);
    }

    public override void Move() => BossShotSteering.Step(transform, destination, turnSpeed, moveSpeed, Time.deltaTime);

    public override void SpawnHitEffect() =>
        EnemyImpact.ExplosionOwnClip.Play(transform.position, soundExplode);

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolRocketBossSubmarine.Store(this);
    }
}

using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Projectiles;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>
/// The boss shots thrown on an arc (the megatank's rocket and the monkeys' stones): launched from a
/// start point toward a fixed destination with the enemies' launch rule (<see cref="BallisticLaunch"/>:
/// the throw direction, not normalised, times the launch speed), then steered toward the
/// destination at <see cref="TurnSpeed"/> and flown at the template's <see cref="BaseBullet.moveSpeed"/>
/// on top of the body's velocity. Any contact ends it in its hit effect.
/// </summary>
public abstract class BallisticBossShot : BaseBullet
{
    /// <summary>How fast the nose turns toward the destination.</summary>
    public const float TurnSpeed = 4f;

    /// <summary>Where the throw lands; fixed for the flight.</summary>
    public Vector3 destination;

    /// <summary>
    /// Arms the shot with <paramref name="attackData"/> at <paramref name="startPoint"/> (position and
    /// rotation), fixes <paramref name="endPoint"/>'s position as its destination, takes its side's tag
    /// and layer, shows itself and gives its body the launch velocity along <paramref name="throwDirection"/>.
    /// </summary>
    public void Active(AttackData attackData, Transform startPoint, Transform endPoint, Vector2 throwDirection)
    {
        HoldPacket(attackData);
        transform.SetPositionAndRotation(startPoint.position, startPoint.rotation);
        destination = endPoint.position;
        OnLaunch();
        SetTagAndLayer();
        gameObject.SetActive(true);
        if (rigid != null) rigid.velocity = BallisticLaunch.Velocity(startPoint.position, destination, throwDirection);
        AfterLaunch();
    }

    /// <summary>Before the shot shows (the rocket clears its hit).</summary>
    protected virtual void OnLaunch() { }

    /// <summary>After the launch (the stones start their flight sound).</summary>
    protected virtual void AfterLaunch() { }

    public override void Move() => BossShotSteering.Step(transform, destination, TurnSpeed, moveSpeed, Time.deltaTime);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!gameObject.activeSelf) return;
        OnContact(other);
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>What the contact does before the hit effect.</summary>
    protected abstract void OnContact(Collider2D other);

    /// <summary>The body stopped and the packet let go; each kind then stores itself.</summary>
    public override void Deactive()
    {
        if (rigid != null)
        {
            rigid.velocity = Vector2.Zero;
            rigid.angularVelocity = 0f;
        }
        base.Deactive();
    }
}

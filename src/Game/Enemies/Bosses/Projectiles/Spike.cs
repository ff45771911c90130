using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>
/// A spike of the monkey's spike rain: placed above the ground, it hangs for
/// <see cref="ReadyDelay"/> s, then falls along its own down axis. It hurts the hero it touches
/// (<c>BossMonkeySpikeHitPlayer</c>) and breaks on any contact in a rain burst; however it ends
/// (contact, off screen, its trap clearing it) it posts <c>BossMonkeySpikeDeactive</c>, so the
/// trap can count its spikes down. Stores itself in <see cref="EnemyPools.poolSpike"/>.
/// </summary>
public sealed class Spike : BaseBullet
{
    /// <summary>Seconds a spike hangs before it falls.</summary>
    public const float ReadyDelay = 1f;

    /// <summary>Falling has begun.</summary>
    public bool isReady;

    readonly Action readyDrop;
    RoutineHandle pendingDrop;

    public Spike() => readyDrop = ReadyDrop;

    /// <summary>Arms the spike at <paramref name="position"/> (z 0) with its fall speed, shows it and starts its wait; <paramref name="parent"/> is not used.</summary>
    public void Active(AttackData attackData, Vector2 position, float moveSpeed, Transform? parent)
    {
        HoldPacket(attackData);
        this.moveSpeed = moveSpeed;
        isReady = false;
        SetTagAndLayer();
        transform.position = new Vector3(position.X, position.Y, 0f);
        gameObject.SetActive(true);
        StopRoutine(pendingDrop);
        pendingDrop = Invoke(readyDrop, ReadyDelay);
    }

    /// <summary>The fall begins.</summary>
    public void ReadyDrop()
    {
        pendingDrop = default;
        isReady = true;
    }

    public override void Move()
    {
        if (!isReady) return;
        Vector3 up = transform.up;
        transform.position -= up * (moveSpeed * Time.deltaTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!gameObject.activeSelf) return;
        if (attackData != null && BaseBoss.HeroOf(null, other) is { } hero)
        {
            hero.TakeDamage(attackData);
            this.Post(EventID.BossMonkeySpikeHitPlayer);
        }
        SpawnHitEffect();
        Deactive();
    }

    public override void SpawnHitEffect() => EnemyImpact.StoneRain.Play(transform.position);

    /// <summary>The pending fall cancelled, put away, and the end posted (once per flight).</summary>
    public override void Deactive()
    {
        bool wasActive = gameObject.activeSelf;
        StopRoutine(pendingDrop);
        pendingDrop = default;
        isReady = false;
        base.Deactive();
        EnemyPools.Instance.poolSpike.Store(this);
        if (wasActive) this.Post(EventID.BossMonkeySpikeDeactive);
    }
}

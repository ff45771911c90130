using System.Numerics;
using Zidir.Combat;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The venom boss's poison beam. After every frame's steps, while shown: a line cast along its
/// right axis over <see cref="laserRange"/>, the beam drawn to what it hit (or to the end of its
/// range), a jittered noise line over it, the hit effect at the end; the first time in a sweep it
/// touches the ground it posts <c>LaserPoisonHitGround</c> with the point; every 0.3 s a beam
/// resting on the hero hurts him with the boss's laser damage of the phase.
/// </summary>
public sealed class LaserBossVenom : Component
{
    /// <summary>Seconds between two laser hits on the hero.</summary>
    public const float DamageInterval = 0.3f;

    public LineRenderer? laserRender;
    public LineRenderer? laserNoise;
    public Transform? hitEffect;
    public LayerMask collisionMask;
    public float laserRange = 10f;
    public int noiseCount = 10;
    public float noiseWidth = 0.02f;
    public float noiseRandomOffset = 0.12f;
    /// <summary>The last line cast's result.</summary>
    public RaycastHit2D hit;
    public bool flagFirstHitGround;
    public BossVenom? boss;
    public float timerApplyDamage;
    /// <summary>The eye the laser rides on, brought up to date before each cast (so the beam leaves from this frame's pose).</summary>
    public BoneFollower? mount;
    /// <summary>The jitter's source; the shared one when unset.</summary>
    public Rng? random;

    protected override void Start()
    {
        if (laserNoise != null)
        {
            laserNoise.positionCount = noiseCount + 1;
            laserNoise.startWidth = noiseWidth;
            laserNoise.endWidth = noiseWidth;
        }
        boss = transform.root.gameObject.GetComponent<BossVenom>();
    }

    /// <summary>Each sweep posts at most one ground hit.</summary>
    protected override void OnDisable() => flagFirstHitGround = false;

    protected override void LateUpdate()
    {
        if (laserRender == null) return;
        mount?.Follow();
        Vector3 from = transform.position;
        Vector3 right = transform.right;
        Vector3 up = transform.up;
        Vector2 from2 = new(from.X, from.Y);
        Vector2 dir = new(right.X, right.Y);
        hit = Physics2D.Linecast(from2, from2 + dir * laserRange, collisionMask.value);

        Vector3 end;
        float segment;
        if (hit.collider != null)
        {
            end = new Vector3(hit.point, 0f);
            segment = hit.distance / noiseCount;
            if (!flagFirstHitGround && hit.collider.gameObject.layer == StaticValue.LAYER_GROUND)
            {
                flagFirstHitGround = true;
                this.Post(EventID.LaserPoisonHitGround, hit.point);
            }
        }
        else
        {
            end = from + right * laserRange;
            segment = laserRange / noiseCount;
        }
        laserRender.SetPosition(0, from);
        laserRender.SetPosition(1, end);
        if (hitEffect != null) hitEffect.position = end;

        if (laserNoise != null && laserNoise.positionCount == noiseCount + 1)
        {
            Rng rng = random ?? Rng.Shared;
            laserNoise.SetPosition(0, from);
            for (int i = 1; i < noiseCount; i++)
                laserNoise.SetPosition(i, from + right * (segment * i) + up * rng.Range(-noiseRandomOffset, noiseRandomOffset));
            laserNoise.SetPosition(noiseCount, end);
        }
        ApplyDamage();
    }

    /// <summary>Every 0.3 s, when the beam rests on a root tagged "Player", the hero takes the boss's laser damage of the phase.</summary>
    public void ApplyDamage()
    {
        timerApplyDamage += Time.deltaTime;
        if (timerApplyDamage < DamageInterval) return;
        timerApplyDamage = 0f;
        if (boss == null || hit.collider == null) return;
        if (!hit.collider.transform.root.gameObject.CompareTag(StaticValue.TAG_PLAYER)) return;
        if (GameController.Exists && GameController.Instance.Player is { } hero) hero.TakeDamage(boss.BossHit(boss.CurrentLaserDamage));
    }
}

using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Seams;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// The Rocket Chaser's rocket: it first glides to its ready position, then homes on the nearest
/// living enemy within <see cref="SeekRange"/> (straight on when there is none) and bursts on its
/// first contact: a body part's unit alone takes the packet, an enemy's body sets off a blast over
/// the enemies in the packet's radius (<see cref="SplashRule"/>), anything else bursts harmlessly.
/// It keeps the tag and layer of its template. Stores itself in
/// <see cref="PoolingController.poolBulletRocketChaser"/> when it ends.
/// </summary>
public class BulletRocketChaser : BaseBullet
{
    /// <summary>Most colliders one burst reaches.</summary>
    public const int MaxVictims = 10;
    /// <summary>How far away an enemy may be to be chased.</summary>
    public const float SeekRange = 15f;
    /// <summary>How long the glide to the ready position lasts.</summary>
    public const float PrepareDuration = 0.2f;
    public const string SfxExplosive = "sfx_explosive";

    public float turnSpeed = 50f;
    public LayerMask layerVictim;
    public Vector2 readyPosition;
    public bool isReady;
    public bool isPreparing;
    /// <summary>Recorded at launch; the flight does not read it.</summary>
    public bool isFacingRight;
    public Collider2D[] victims = new Collider2D[MaxVictims];

    Action? onReady;

    protected override void Awake()
    {
        base.Awake();
        onReady = OnReady;
    }

    public virtual void Active(AttackData attackData, Transform releasePoint, Vector2 readyPosition, float moveSpeed, Transform? parent)
    {
        target = null;
        HoldPacket(attackData);
        this.moveSpeed = moveSpeed;
        this.readyPosition = readyPosition;
        isFacingRight = releasePoint.right.X >= 0f;
        transform.SetPositionAndRotation(releasePoint.position, releasePoint.rotation);
        transform.SetParent(parent);
        isReady = false;
        isPreparing = true;
        gameObject.SetActive(true);
    }

    /// <summary>The glide to the ready position on the first frame; once ready, the turn toward the target and the flight along the rocket's right axis.</summary>
    public override void Move()
    {
        if (isPreparing)
        {
            isPreparing = false;
            transform.Move(new Vector3(readyPosition.X, readyPosition.Y, 0f), PrepareDuration).OnComplete(onReady);
            return;
        }
        if (!isReady) return;
        if (target != null && target.gameObject.activeInHierarchy) TurnToward(target.position);
        transform.Translate(transform.right * (moveSpeed * Time.deltaTime));
    }

    void OnReady()
    {
        isReady = true;
        target = GetNearestEnemy()?.BodyCenterPoint;
    }

    /// <summary>Moves the right axis toward the direction of <paramref name="point"/> by at most <see cref="turnSpeed"/> × frame time.</summary>
    void TurnToward(Vector3 point)
    {
        Vector3 p = transform.position;
        Vector2 toTarget = new(point.X - p.X, point.Y - p.Y);
        if (toTarget.LengthSquared() < 1e-8f) return;
        Vector3 r = transform.right;
        Vector2 axis = Mathf.MoveTowards(new Vector2(r.X, r.Y), Vector2.Normalize(toTarget), turnSpeed * Time.deltaTime);
        if (axis.LengthSquared() < 1e-8f) return;
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(axis.Y, axis.X));
    }

    /// <summary>
    /// The living unit tagged "Enemy" whose body centre is nearest the rocket, within
    /// <see cref="SeekRange"/>; of equal distances the later in the registry wins.
    /// </summary>
    public BaseUnit? GetNearestEnemy()
    {
        Vector3 p = transform.position;
        var from = new Vector2(p.X, p.Y);
        BaseUnit? nearest = null;
        float best = SeekRange;
        foreach (KeyValuePair<GameObject, BaseUnit> entry in GameController.Instance.activeUnits)
        {
            BaseUnit unit = entry.Value;
            if (unit.isDead || !unit.CompareTag(StaticValue.TAG_ENEMY)) continue;
            Vector3 c = unit.BodyCenterPoint.position;
            float d = Vector2.Distance(from, new Vector2(c.X, c.Y));
            if (d <= best)
            {
                best = d;
                nearest = unit;
            }
        }
        return nearest;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!gameObject.activeSelf) return;
        if (attackData != null)
        {
            if (other.CompareTag(StaticValue.TAG_ENEMY_BODY_PART))
                GameController.Instance.GetUnit(other.gameObject)?.TakeDamage(attackData);
            else if (other.transform.root.gameObject.CompareTag(StaticValue.TAG_ENEMY))
                Burst();
        }
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>Every unit under the roots of up to ten colliders in the radius takes its share of the damage the burst began with; body parts are skipped.</summary>
    void Burst()
    {
        AttackData packet = attackData!;
        Vector3 center = transform.position;
        float blastDamage = packet.damage;
        float radius = packet.radiusDealDamage;
        int count = Physics2D.OverlapCircleNonAlloc(new Vector2(center.X, center.Y), radius, victims, layerVictim.value);
        for (int i = 0; i < count; i++)
        {
            Collider2D hit = victims[i];
            if (hit.CompareTag(StaticValue.TAG_ENEMY_BODY_PART)) continue;
            if (GameController.Instance.GetUnit(hit.transform.root.gameObject) is not { } unit) continue;
            Vector3 c = unit.BodyCenterPoint.position;
            packet.damage = blastDamage * SplashRule.Factor(Vector2.Distance(new Vector2(center.X, center.Y), new Vector2(c.X, c.Y)), radius);
            unit.TakeDamage(packet);
        }
        packet.damage = blastDamage;
        Array.Clear(victims);
    }

    public override void SpawnHitEffect()
    {
        Vector3 p = transform.position;
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeMedium, new Vector3(p.X, p.Y, 0f));
        SoundSeam.Current.PlaySfx(SfxExplosive, 0f);
    }

    public override void Deactive()
    {
        Tweens.Kill(transform);
        base.Deactive();
        target = null;
        PoolingController.Instance.poolBulletRocketChaser.Store(this);
    }
}

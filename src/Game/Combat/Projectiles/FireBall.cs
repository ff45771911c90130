using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Combat.Camera;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// The Fire Ball gun's ball: it grows to twice its size as it flies, is stopped by nothing, and
/// burns every unit inside it once each <see cref="timeApplyDamage"/> (the first a full interval
/// after it touched). It ends at its reach or off the view. Stores itself in
/// <see cref="PoolingController.poolBulletFireBall"/> when it ends.
/// </summary>
public class FireBall : BaseBullet
{
    /// <summary>The size the ball grows to.</summary>
    public const float MaxScale = 2f;
    /// <summary>How fast the ball grows, in scale units per second.</summary>
    public const float GrowSpeed = 2f;
    /// <summary>How far past the camera's left, right and top edges the ball still lives.</summary>
    public const float FireBallScreenMargin = 1f;

    public float distance;
    public Vector2 startPoint;
    public float timeApplyDamage;
    public float timerDamage;
    public List<BaseUnit> victims = new(PoolingController.PoolBufferSize);
    /// <summary>The packet's damage at release, dealt whole to each victim on each tick.</summary>
    float releaseDamage;
    /// <summary>The victims of the running tick (a victim may leave the list while it is hurt).</summary>
    readonly List<BaseUnit> burning = new(PoolingController.PoolBufferSize);

    public virtual void Active(AttackData attackData, Transform releasePoint, float moveSpeed, float timeApplyDamage, float distance, Transform? parent)
    {
        HoldPacket(attackData);
        this.moveSpeed = moveSpeed;
        this.timeApplyDamage = timeApplyDamage;
        this.distance = distance;
        releaseDamage = attackData.damage;
        SetTagAndLayer();
        transform.SetPositionAndRotation(releasePoint.position, releasePoint.rotation);
        transform.SetParent(parent);
        Vector3 p = transform.position;
        startPoint = new Vector2(p.X, p.Y);
        transform.localScale = Vector3.One;
        timerDamage = 0f;
        victims.Clear();
        gameObject.SetActive(true);
    }

    /// <summary>The flight, then the growth toward twice the size.</summary>
    protected override void Update()
    {
        base.Update();
        Vector3 scale = transform.localScale;
        if (scale.X <= MaxScale) transform.localScale = Mathf.MoveTowards(scale, new Vector3(MaxScale), GrowSpeed * Time.deltaTime);
    }

    /// <summary>Ends the ball at its reach, or past the view's left, right or top edge by more than 1 (no bottom test, no lifetime).</summary>
    public override void TrackingDeactive()
    {
        Vector3 p = transform.position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), startPoint) >= distance)
        {
            Deactive();
            return;
        }
        if (!isDeactiveWhenOutScreen) return;
        IBattleCamera view = BattleCameraSeam.Current;
        if (p.X < view.LeftEdgeX - FireBallScreenMargin || p.X > view.RightEdgeX + FireBallScreenMargin || p.Y > view.TopEdgeY + FireBallScreenMargin)
            Deactive();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (FindVictim(other) is { } victim && !victims.Contains(victim)) victims.Add(victim);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (FindVictim(other) is { } victim) victims.Remove(victim);
    }

    /// <summary>The burn comes after every other update of the frame.</summary>
    protected override void LateUpdate() => ApplyDamage();

    /// <summary>Each <see cref="timeApplyDamage"/>, every victim inside takes the ball's packet.</summary>
    public void ApplyDamage()
    {
        timerDamage += Time.deltaTime;
        if (timerDamage < timeApplyDamage) return;
        timerDamage = 0f;
        if (attackData == null || victims.Count == 0) return;
        burning.Clear();
        burning.AddRange(victims);
        foreach (BaseUnit victim in burning)
        {
            attackData.damage = releaseDamage;
            victim.TakeDamage(attackData);
        }
        attackData.damage = releaseDamage;
        burning.Clear();
    }

    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletFireBall.Store(this);
    }
}

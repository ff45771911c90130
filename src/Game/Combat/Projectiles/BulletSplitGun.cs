using Zidir.Foundation;
using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// The Split gun's bullet. A main bullet that hits a unit deals its packet and bursts into five
/// pieces fanned from -90 to +90 degrees, each carrying the same packet at the split damage; a piece
/// flies through the unit its main bullet hit and ends on anything else. Main bullets and pieces
/// share <see cref="PoolingController.poolBulletSplitGun"/>.
/// </summary>
public sealed class BulletSplitGun : BaseBullet
{
    /// <summary>How many pieces a main bullet bursts into.</summary>
    public const int Pieces = 5;

    /// <summary>The turn between neighbouring pieces, degrees.</summary>
    public const float PieceAngle = 45f;

    /// <summary>The scale of a main bullet's picture; a piece's is 1.</summary>
    public const float MainScale = 0.75f;

    public Transform? splitPoint;
    public SpriteRenderer? sprRenderer;
    public Sprite? sprBulletSub;
    public ClipAnimator? animator;
    public BaseUnit? firstHitUnit;
    public float splitDamage;
    public bool isSplit;

    // The main bullet's own picture, taken at the first arming (a fresh copy always shows it),
    // shown again when a stored piece comes back as a main bullet.
    Sprite? sprBulletMain;

    public void Active(AttackData attackData, Transform releasePoint, float moveSpeed, bool isSplit, float splitDamage, BaseUnit? firstHitUnit, Transform? parent)
    {
        HoldPacket(attackData);
        this.firstHitUnit = firstHitUnit;
        this.moveSpeed = moveSpeed;
        this.isSplit = isSplit;
        this.splitDamage = splitDamage;
        if (animator != null) animator.enabled = isSplit;
        if (sprRenderer != null)
        {
            sprBulletMain ??= sprRenderer.sprite;
            sprRenderer.sprite = isSplit ? sprBulletMain : sprBulletSub ?? sprBulletMain;
            float scale = isSplit ? MainScale : 1f;
            sprRenderer.transform.localScale = new Vector3(scale, scale, 1f);
        }
        SetTagAndLayer();
        transform.SetPositionAndRotation(releasePoint.position, releasePoint.rotation);
        transform.SetParent(parent);
        gameObject.SetActive(true);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!gameObject.activeSelf) return;
        BaseUnit? victim = FindVictim(other);
        if (isSplit)
        {
            if (victim != null && attackData != null)
            {
                victim.TakeDamage(attackData);
                Split(attackData, victim);
            }
        }
        else if (victim != null)
        {
            if (victim == firstHitUnit) return;
            if (attackData != null) victim.TakeDamage(attackData);
        }
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>The five pieces from the split point, at -90, -45, 0, 45 and 90 degrees to the flight.</summary>
    void Split(AttackData packet, BaseUnit victim)
    {
        Transform from = splitPoint ?? transform;
        Transform? group = PoolingController.Instance.groupBullet;
        for (int i = -(Pieces / 2); i <= Pieces / 2; i++)
        {
            BulletSplitGun? piece = PoolingController.Instance.poolBulletSplitGun.Take(gameObject);
            if (piece == null) return;
            packet.damage = splitDamage;
            piece.Active(packet, from, moveSpeed, false, 0f, victim, group);
            piece.transform.Rotate(0f, 0f, i * PieceAngle);
        }
    }

    public override void SpawnHitEffect()
    {
        Vector3 p = transform.position;
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactSplitGun, new Vector3(p.X, p.Y, 0f));
    }

    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletSplitGun.Store(this);
    }
}

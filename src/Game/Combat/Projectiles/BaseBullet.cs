using System.Numerics;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Combat.Units;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// Every projectile of the battle, whoever fires it: it carries one <see cref="AttackData"/> to its
/// victim, flies along its own right axis, takes its tag and layer from its shooter's side, finds
/// the unit it touched in the battle root's registry, shows an impact and switches itself off.
/// Pooled kinds store themselves again in <see cref="Deactive"/>.
/// </summary>
public class BaseBullet : Component
{
    /// <summary>How far past the camera's left, right and top edges a projectile still lives.</summary>
    public const float OutOfScreenMargin = 0.7f;

    public bool isTrackingLifeTime;
    public bool isDeactiveWhenOutScreen = true;
    public float lifeTime = 2f;
    public float timerLifeTime;
    public float moveSpeed;
    public Transform? target;
    public AttackData? attackData;
    public Rigidbody2D? rigid;
    public AudioSource? audioSource;

    // The packet this projectile holds while it flies (its attacker's pool does not refill it
    // meanwhile); let go when the projectile deactivates.
    AttackData? heldPacket;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        Move();
        TrackingDeactive();
    }

    public virtual void Move() => transform.Translate(transform.right * (moveSpeed * Time.deltaTime));

    /// <summary>Ends the projectile when its survival lifetime is over or it has left the view (there is no bottom test).</summary>
    public virtual void TrackingDeactive()
    {
        if (isTrackingLifeTime && GameData.mode == GameMode.Survival)
        {
            timerLifeTime += Time.deltaTime;
            if (timerLifeTime >= lifeTime)
            {
                timerLifeTime = 0f;
                Deactive();
                return;
            }
        }
        if (!isDeactiveWhenOutScreen) return;
        IBattleCamera view = BattleCameraSeam.Current;
        Vector3 p = transform.position;
        if (p.X < view.LeftEdgeX - OutOfScreenMargin || p.X > view.RightEdgeX + OutOfScreenMargin || p.Y > view.TopEdgeY + OutOfScreenMargin)
            Deactive();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (CompareTag(StaticValue.TAG_BULLET_ZIDIR))
        {
            if (attackData != null && FindVictim(other) is { } victim) victim.TakeDamage(attackData);
        }
        else if (CompareTag(StaticValue.TAG_BULLET_ENEMY))
        {
            GameObject root = other.transform.root.gameObject;
            if (attackData != null && root.CompareTag(StaticValue.TAG_PLAYER) && GameController.Instance.GetUnit(root) is { } player)
            {
                player.TakeDamage(attackData);
                this.Post(EventID.EnemyShootHitPlayer, attackData);
            }
        }
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>
    /// The unit a hero's hit on <paramref name="other"/> reaches: a body part or destructible
    /// obstacle is registered under its own object, anything else under a root tagged "Enemy".
    /// </summary>
    public static BaseUnit? FindVictim(Collider2D other)
    {
        GameObject obj = other.gameObject;
        if (obj.CompareTag(StaticValue.TAG_ENEMY_BODY_PART) || obj.CompareTag(StaticValue.TAG_DESTRUCTIBLE_OBSTACLE))
            return GameController.Instance.GetUnit(obj);
        GameObject root = other.transform.root.gameObject;
        return root.CompareTag(StaticValue.TAG_ENEMY) ? GameController.Instance.GetUnit(root) : null;
    }

    public virtual void SpawnHitEffect()
    {
        Vector3 p = transform.position;
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactNormal, new Vector3(p.X, p.Y, 0f));
    }

    /// <summary>The side of the packet's attacker: the hero's, the enemies' or neither. Without a packet, unchanged.</summary>
    public virtual void SetTagAndLayer()
    {
        if (attackData == null) return;
        BaseUnit? attacker = attackData.attacker;
        if (attacker != null && attacker.IsAlive && attacker.CompareTag(StaticValue.TAG_PLAYER))
        {
            tag = StaticValue.TAG_BULLET_ZIDIR;
            gameObject.layer = StaticValue.LAYER_BULLET_ZIDIR;
        }
        else if (attacker != null && attacker.IsAlive && attacker.CompareTag(StaticValue.TAG_ENEMY))
        {
            tag = StaticValue.TAG_BULLET_ENEMY;
            gameObject.layer = StaticValue.LAYER_BULLET_ENEMY;
        }
        else
        {
            tag = StaticValue.TAG_NONE;
            gameObject.layer = StaticValue.LAYER_DEFAULT;
        }
    }

    /// <summary>Arms the projectile with its packet and speed at the release point, under <paramref name="parent"/> (none: the top of the scene), and shows it.</summary>
    public virtual void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        HoldPacket(attackData);
        this.moveSpeed = moveSpeed;
        SetTagAndLayer();
        transform.SetPositionAndRotation(releasePoint.position, releasePoint.rotation);
        transform.SetParent(parent);
        gameObject.SetActive(true);
    }

    /// <summary>Carries <paramref name="packet"/> from now on, letting go of the one carried before.</summary>
    protected void HoldPacket(AttackData packet)
    {
        attackData = packet;
        if (ReferenceEquals(heldPacket, packet)) return;
        heldPacket?.Release();
        packet.Hold();
        heldPacket = packet;
    }

    public virtual void Deactive()
    {
        heldPacket?.Release();
        heldPacket = null;
        timerLifeTime = 0f;
        gameObject.SetActive(false);
    }

    public void SetTarget(Transform target) => this.target = target;
}

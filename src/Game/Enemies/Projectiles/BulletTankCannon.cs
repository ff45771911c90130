using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Enemies.Projectiles;

/// <summary>
/// The cannon tank's shell: launched on a ballistic arc toward where its target stood
/// (<see cref="BallisticLaunch"/>), its nose turning toward that point, it bursts on any contact
/// over the packet's radius, hurting only the hero by <see cref="SplashRule"/>, and ends in a medium
/// explosion with a shake and its own <see cref="soundExplode"/>. Stores itself in
/// <see cref="EnemyPools.poolBulletTankCannon"/> when it ends.
/// </summary>
public sealed class BulletTankCannon : BaseBullet
{
    /// <summary>Most colliders one burst reaches.</summary>
    public const int MaxVictims = 5;
    /// <summary>How fast the nose turns toward the destination (a step between unit vectors per second).</summary>
    public const float TurnSpeed = 4f;

    public AudioClip? soundExplode;
    public LayerMask layerVictim;
    /// <summary>Where the target stood at launch; fixed for the flight.</summary>
    public Vector3 destinationRocket;
    public Collider2D[] victims = new Collider2D[MaxVictims];

    /// <summary>
    /// Arms the shell with <paramref name="attackData"/> at <paramref name="startPoint"/>, aims it at
    /// <paramref name="endPoint"/>'s position now, shows it and gives its body the launch velocity
    /// along <paramref name="throwDirection"/> (x already mirrored by the shooter's facing). The
    /// shell keeps its template's <see cref="BaseBullet.moveSpeed"/>.
    /// </summary>
    public void Active(AttackData attackData, Transform startPoint, Transform endPoint, Vector2 throwDirection)
    {
        this.attackData = attackData;
        transform.SetPositionAndRotation(startPoint.position, startPoint.rotation);
        destinationRocket = endPoint.position;
        SetTagAndLayer();
        gameObject.SetActive(true);
        if (rigid != null) rigid.velocity = BallisticLaunch.Velocity(startPoint.position, destinationRocket, throwDirection);
    }

    public override void Move()
    {
        float dt = Time.deltaTime;
        Vector3 p = transform.position;
        var toDestination = new Vector2(destinationRocket.X - p.X, destinationRocket.Y - p.Y);
        if (toDestination.LengthSquared() > 1e-8f)
        {
            Vector3 r = transform.right;
            Vector2 axis = Mathf.MoveTowards(new Vector2(r.X, r.Y), Vector2.Normalize(toDestination), TurnSpeed * dt);
            if (axis.LengthSquared() > 1e-8f)
                transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(axis.Y, axis.X));
        }
        transform.Translate(transform.right * (moveSpeed * dt));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!gameObject.activeSelf) return;
        if (attackData != null) Burst(attackData);
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>Every hero unit under the roots of up to five colliders in the radius takes its share of the damage the burst began with.</summary>
    void Burst(AttackData packet)
    {
        Vector3 centre = transform.position;
        var at = new Vector2(centre.X, centre.Y);
        float blastDamage = packet.damage;
        float radius = packet.radiusDealDamage;
        int count = Physics2D.OverlapCircleNonAlloc(at, radius, victims, layerVictim.value);
        for (int i = 0; i < count; i++)
        {
            if (GameController.Instance.GetUnit(victims[i].transform.root.gameObject) is not { } unit) continue;
            if (!unit.CompareTag(StaticValue.TAG_PLAYER)) continue;
            Vector3 c = unit.BodyCenterPoint.position;
            packet.damage = blastDamage * SplashRule.Factor(Vector2.Distance(at, new Vector2(c.X, c.Y)), radius);
            unit.TakeDamage(packet);
        }
        packet.damage = blastDamage;
        Array.Clear(victims);
    }

    public override void SpawnHitEffect() =>
        EnemyImpact.ExplosionOwnClip.Play(transform.position, soundExplode);

    public override void Deactive()
    {
        if (rigid != null)
        {
            rigid.velocity = Vector2.Zero;
            rigid.angularVelocity = 0f;
        }
        base.Deactive();
        EnemyPools.Instance.poolBulletTankCannon.Store(this);
    }
}

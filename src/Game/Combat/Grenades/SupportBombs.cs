using System.Numerics;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Combat.Grenades;

/// <summary>
/// A support bomb: dropped at a point with a flat damage, moved by gravity, it deals that damage
/// to up to ten colliders within <see cref="BlastRadius"/> when it bursts on a trigger contact.
/// The kinds say which contacts set it off and where it is stored.
/// </summary>
public abstract class SupportBomb : BaseBullet
{
    public const float BlastRadius = 2.5f;

    public LayerMask layerVictim;
    /// <summary>The flat damage of this bomb.</summary>
    public float damage;
    public Collider2D[] victims = new Collider2D[BaseGrenade.MaxVictims];

    public override void Move() { }

    /// <summary>Stores the damage, places the bomb at (x, y, 0) under <paramref name="parent"/> and shows it; no packet, tag or layer is set.</summary>
    public void Active(Vector2 position, float damage, Transform? parent)
    {
        this.damage = damage;
        transform.position = new Vector3(position, 0f);
        transform.SetParent(parent, true);
        gameObject.SetActive(true);
    }

    protected abstract bool SetsOff(Collider2D other);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (gameObject.activeSelf && SetsOff(other)) Explode();
    }

    /// <summary>The flat damage to every victim collider in the circle, then the burst and the bomb's end.</summary>
    public void Explode()
    {
        Vector3 p = transform.position;
        int count = Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y), BlastRadius, victims, layerVictim.value);
        for (int i = 0; i < count; i++)
            FindVictim(victims[i])?.TakeDamage(damage);
        Array.Clear(victims);
        SpawnHitEffect();
        Deactive();
    }

    public override void SpawnHitEffect() => BombBlast.Show(transform.position);
}

/// <summary>The hero's bomb skill: passes through platforms tagged "Ground Upstairs" and bursts on anything else.</summary>
public sealed class BombSupportSkill : SupportBomb
{
    public const string TagGroundUpstairs = "Ground Upstairs";

    protected override bool SetsOff(Collider2D other) => !other.CompareTag(TagGroundUpstairs);

    public override void Deactive()
    {
        base.Deactive();
        if (PoolingController.Exists) PoolingController.Instance.poolBombSupportSkill.Store(this);
    }
}

/// <summary>The survival mode's support bomb: bursts on any contact at all.</summary>
public sealed class BombSupportSurvival : SupportBomb
{
    protected override bool SetsOff(Collider2D other) => true;

    public override void Deactive()
    {
        base.Deactive();
        if (PoolingController.Exists) PoolingController.Instance.poolBombSupportSurvival.Store(this);
    }
}

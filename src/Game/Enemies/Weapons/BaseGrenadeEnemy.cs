using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Seams;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Weapons;

/// <summary>
/// The enemy hand grenade: thrown on a ballistic arc to land at a chosen point
/// (<see cref="BallisticLaunch"/>), it bursts at once on touching anything but an enemy, hurting
/// only the hero within the packet's radius by <see cref="SplashRule"/>, and is put away when it
/// leaves the view. Stored in <see cref="EnemyPools.poolBaseGrenadeEnemy"/> when it ends.
/// </summary>
public class BaseGrenadeEnemy : Component
{
    /// <summary>Most colliders one blast reaches.</summary>
    public const int MaxVictims = 10;

    public Transform? groundCheck;
    public LayerMask layerVictim;
    public bool isExploding;
    public AttackData? attackData;
    public Collider2D[] victims = new Collider2D[MaxVictims];
    public Rigidbody2D? rigid;

    protected override void Awake() => rigid = GetComponent<Rigidbody2D>();

    protected override void Update() => TrackOutOfScreen();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.transform.root.gameObject.CompareTag(StaticValue.TAG_ENEMY) || isExploding) return;
        isExploding = true;
        Explode();
    }

    /// <summary>
    /// Throws the grenade with <paramref name="attackData"/> (its radius is the blast's) from
    /// <paramref name="startPoint"/> to land at <paramref name="endPoint"/>'s level-height distance,
    /// along <paramref name="throwDirection"/> (x signed by the thrower's facing), under
    /// <paramref name="parent"/> (the grenade group).
    /// </summary>
    public virtual void Active(AttackData attackData, Vector3 startPoint, Vector3 endPoint, Vector2 throwDirection, Transform? parent)
    {
        this.attackData = attackData;
        isExploding = false;
        transform.position = startPoint;
        transform.SetParent(parent, true);
        gameObject.SetActive(true);
        rigid ??= GetComponent<Rigidbody2D>();
        if (rigid != null) rigid.velocity = BallisticLaunch.Velocity(startPoint, endPoint, throwDirection);
    }

    /// <summary>Cancels pending calls and routines, stops and hides the grenade and stores it.</summary>
    public virtual void Deactive()
    {
        CancelInvoke();
        StopAllRoutines();
        if (rigid != null)
        {
            rigid.velocity = Vector2.Zero;
            rigid.angularVelocity = 0f;
        }
        gameObject.SetActive(false);
        EnemyPools.Instance.poolBaseGrenadeEnemy.Store(this);
    }

    /// <summary>The hero units under the roots of up to ten colliders in the radius take their share of the blast; then the grenade ends in a large explosion, "sfx_explosive" and a shake.</summary>
    public virtual void Explode()
    {
        Vector3 centre = transform.position;
        if (attackData != null)
        {
            var at = new Vector2(centre.X, centre.Y);
            float blastDamage = attackData.damage;
            float radius = attackData.radiusDealDamage;
            int count = Physics2D.OverlapCircleNonAlloc(at, radius, victims, layerVictim.value);
            for (int i = 0; i < count; i++)
            {
                if (GameController.Instance.GetUnit(victims[i].transform.root.gameObject) is not { } unit) continue;
                if (!unit.CompareTag(StaticValue.TAG_PLAYER)) continue;
                Vector3 c = unit.BodyCenterPoint.position;
                attackData.damage = blastDamage * SplashRule.Factor(Vector2.Distance(at, new Vector2(c.X, c.Y)), radius);
                unit.TakeDamage(attackData);
            }
            attackData.damage = blastDamage;
            Array.Clear(victims);
        }
        Deactive();
        EnemyImpact.GrenadeBlast.Play(centre);
    }

    /// <summary>Ends the grenade when it is past any edge of the view, with no margin.</summary>
    public void TrackOutOfScreen()
    {
        IBattleCamera view = BattleCameraSeam.Current;
        Vector3 p = transform.position;
        if (p.X < view.LeftEdgeX || p.X > view.RightEdgeX || p.Y < view.BottomEdgeY || p.Y > view.TopEdgeY)
            Deactive();
    }
}

using System.Collections.Immutable;
using System.Numerics;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Stats;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Grenades;

/// <summary>
/// A thrown grenade (ids 500 and 501): a physics object pushed once, that bursts at once on an
/// enemy or half a second after touching anything else but the hero, and deals the blast's damage
/// to up to ten colliders in its radius by <see cref="SplashRule"/>. Stored in
/// <see cref="PoolingController.poolBaseGrenade"/> when it ends.
/// </summary>
public class BaseGrenade : BaseWeapon
{
    /// <summary>Most colliders one blast reaches.</summary>
    public const int MaxVictims = 10;

    /// <summary>The blast's damage factor while the thrower's damage booster is on.</summary>
    public const float BoostedDamageFactor = 1.15f;
    /// <summary>Height above the grenade at which the "BANG" word shows.</summary>
    public const float EffectTextHeight = 1.5f;
    public const float ShakeAmount = 0.15f;
    public const float ShakeDuration = 0.35f;
    public const string SfxExplosive = "sfx_explosive";

    public SO_GrenadeStats? baseStats;
    /// <summary>The "BANG" word's template; no word without it.</summary>
    public Template? effectTextPrefab;
    public LayerMask layerVictim;
    public bool isExploding;
    public AttackData? attackData;
    public Collider2D[] victims = new Collider2D[MaxVictims];
    public Rigidbody2D? rigid;

    /// <summary>The kill counts a blast can post, boxed once.</summary>
    static readonly ImmutableArray<object> BoxedCounts = Enumerable.Range(0, MaxVictims + 1).Select(static n => (object)n).ToImmutableArray();

    /// <summary>Each collider's unit in the running blast, and whether that unit was alive before it.</summary>
    readonly BaseUnit?[] victimUnits = new BaseUnit?[MaxVictims];
    readonly bool[] aliveBefore = new bool[MaxVictims];

    protected override void Awake() => rigid = GetComponent<Rigidbody2D>();

    /// <summary>Loads the stat asset once and takes its damage and critical figures.</summary>
    public override void Init(int level)
    {
        base.Init(level);
        if (baseStats == null) return;
        damage = baseStats.Damage;
        criticalRate = baseStats.CriticalRate;
        criticalDamageBonus = baseStats.CriticalDamageBonus;
    }

    public override void ApplyOptions(BaseUnit unit) { }

    /// <summary>
    /// The asset the grenade table's row names for this id and level, so the menus and the battle
    /// read the same figures; without the table loaded, the id's own family.
    /// </summary>
    public override void LoadStatAsset()
    {
        baseStats = GameData.staticGrenadeData is { } table
            ? table.GetBaseStats(id, level)
            : StatAssets.Load<SO_GrenadeStats>(id == StaticValue.GRENADE_ID_TET_HOLIDAY
                ? StaticValue.FORMAT_PATH_BASE_STATS_GRENADE_TET
                : StaticValue.FORMAT_PATH_BASE_STATS_GRENADE, level);
        if (baseStats == null) Log.Error($"Grenade {id} has no stat asset at level {level}.");
    }

    public override void Attack(AttackData attackData) { }

    /// <summary>The blast radius of the loaded asset; 0 before one is loaded.</summary>
    public float Radius => baseStats?.Radius ?? 0f;

    /// <summary>Called on the template: a stored grenade, or a new copy of the template when none is stored.</summary>
    public virtual BaseGrenade Create()
    {
        BaseGrenade? stored = PoolingController.Exists ? PoolingController.Instance.poolBaseGrenade.New() : null;
        return stored ?? Instantiate(gameObject).GetComponent<BaseGrenade>()!;
    }

    /// <summary>Arms the grenade with its packet at <paramref name="startPoint"/> under <paramref name="parent"/>, shows it and throws it with one impulse.</summary>
    public virtual void Active(AttackData attackData, Vector3 startPoint, Vector2 throwForce, Transform? parent)
    {
        this.attackData = attackData;
        isExploding = false;
        transform.position = startPoint;
        transform.SetParent(parent, true);
        gameObject.SetActive(true);
        rigid?.AddForce(throwForce, ForceMode2D.Impulse);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        GameObject root = collision.transform.root.gameObject;
        if (root.CompareTag(StaticValue.TAG_ENEMY))
        {
            if (isExploding) return;
            isExploding = true;
            Explode();
        }
        else if (root.CompareTag(StaticValue.TAG_PLAYER))
        {
            // The thrower's own body neither sets it off nor lights the fuse.
        }
        else if (!isExploding)
        {
            isExploding = true;
            StartRoutine(DelayExplode());
        }
    }

    /// <summary>The fuse: half a second of game time, then the blast.</summary>
    IEnumerator<Wait> DelayExplode()
    {
        yield return StaticValue.waitHalfSec;
        Explode();
    }

    /// <summary>
    /// Deals the blast to every victim collider in the radius (each its own share of the damage the
    /// blast began with), posts how many distinct enemies it killed, then ends the grenade and
    /// shows the explosion, the "BANG", the sound and the shake.
    /// </summary>
    public virtual void Explode()
    {
        Vector3 center = transform.position;
        if (attackData != null)
        {
            float blastDamage = attackData.damage;
            float radius = attackData.radiusDealDamage;
            int count = Physics2D.OverlapCircleNonAlloc(new Vector2(center.X, center.Y), radius, victims, layerVictim.value);
            for (int i = 0; i < count; i++)
            {
                BaseUnit? unit = BaseBullet.FindVictim(victims[i]);
                victimUnits[i] = unit;
                aliveBefore[i] = unit != null && !unit.isDead;
            }
            for (int i = 0; i < count; i++)
            {
                if (victimUnits[i] is not { } unit) continue;
                attackData.damage = blastDamage * SplashRule.Factor(Vector3.Distance(center, unit.BodyCenterPoint.position), radius);
                unit.TakeDamage(attackData);
            }
            attackData.damage = blastDamage;
            int kills = CountKills(count);
            Array.Clear(victimUnits);
            Array.Clear(victims);
            // The count goes out as a kept box (an int the typed post would box anew each blast).
            EventDispatcher.Instance.PostEvent(EventID.GrenadeKillEnemyAtOnce, this, BoxedCounts[kills]);
        }
        Deactive();
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeLarge, center);
        SpawnEffectText();
        SoundSeam.Current.PlaySfx(SfxExplosive, 0f);
        BattleCameraSeam.Current.AddShake(ShakeAmount, ShakeDuration);
    }

    /// <summary>Enemies alive before the blast and dead after it, each unit once however many of its colliders were hit.</summary>
    int CountKills(int count)
    {
        int kills = 0;
        for (int i = 0; i < count; i++)
        {
            BaseUnit? unit = victimUnits[i];
            if (unit == null || !aliveBefore[i] || !unit.isDead || !unit.CompareTag(StaticValue.TAG_ENEMY)) continue;
            bool seen = false;
            for (int j = 0; j < i && !seen; j++) seen = ReferenceEquals(victimUnits[j], unit);
            if (!seen) kills++;
        }
        return kills;
    }

    /// <summary>The "BANG" word 1.5 above the grenade, stored or new; none without a template.</summary>
    public void SpawnEffectText()
    {
        if (effectTextPrefab == null) return;
        EffectTextBANG? text = PoolingController.Exists ? PoolingController.Instance.poolTextBANG.New() : null;
        text ??= Instantiate(effectTextPrefab).GetComponent<EffectTextBANG>();
        if (text == null) return;
        Vector3 p = transform.position;
        text.Active(new Vector3(p.X, p.Y + EffectTextHeight, 0f), null);
    }

    /// <summary>
    /// A grenade that has fallen past the view's bottom edge with nothing under it has left the
    /// world: it ends. One thrown high over the top edge comes back down and goes on.
    /// </summary>
    protected override void Update()
    {
        if (transform.position.Y < BattleCameraSeam.Current.BottomEdgeY - FallOutMargin) Deactive();
    }

    /// <summary>How far below the view's bottom edge a falling grenade is let go.</summary>
    public const float FallOutMargin = 0.5f;

    /// <summary>Ends the grenade when it is past any edge of the view, with no margin. Nothing calls it.</summary>
    public void TrackOutOfScreen()
    {
        IBattleCamera view = BattleCameraSeam.Current;
        Vector3 p = transform.position;
        if (p.X < view.LeftEdgeX || p.X > view.RightEdgeX || p.Y < view.BottomEdgeY || p.Y > view.TopEdgeY)
            Deactive();
    }

    /// <summary>Cancels pending calls and routines (a burning fuse dies with them), hides the grenade and stores it.</summary>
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
        if (PoolingController.Exists) PoolingController.Instance.poolBaseGrenade.Store(this);
    }
}

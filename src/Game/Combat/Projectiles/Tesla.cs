using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Combat.Camera;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// The Tesla gun's lightning: a bolt from the gun along its aim to the first thing in the way,
/// up to the camera's edge. An enemy struck is the victim; from it up to three chain beams
/// (<see cref="TeslaSub"/>) leap to the enemies nearest to it ahead on screen. Aim, victim and
/// chain are found again each time the bolt is redrawn. Every <c>timeApplyDamage</c> seconds with
/// a victim the gun spends a round and the victim and the chained enemies take one fresh packet.
/// </summary>
public sealed class Tesla : BaseLightning
{
    /// <summary>How far beyond the camera's edges an enemy may still be chained.</summary>
    public const float ChainMargin = 0.5f;

    /// <summary>The chain beams each Tesla makes.</summary>
    public const int SubCount = 3;

    public Template? teslaSubPrefab;
    public Transform? hitEffect;
    public LayerMask stopLayerMask;
    public GunTesla? gun;
    public AudioClip? soundActive;
    public List<TeslaSub> subs = new(SubCount);
    /// <summary>The reach when the gun has no holder to aim to the camera's edge.</summary>
    public float range = 10f;
    public float timerApplyDamage;
    public BaseUnit? victim;
    public RaycastHit2D hit;
    public AudioSource? audio;

    // The chain's candidates, nearest first, with their distances to the victim; reused.
    readonly List<BaseUnit> chainTargets = new(16);
    readonly List<float> chainDistances = new(16);

    protected override void Awake()
    {
        base.Awake();
        audio = GetComponent<AudioSource>();
        if (audio != null)
        {
            audio.clip = soundActive;
            audio.loop = true;
        }
    }

    /// <summary>Makes the three chain beams, hidden, as children.</summary>
    protected override void Start()
    {
        base.Start();
        if (!enabled || teslaSubPrefab == null) return;
        subs.Clear();
        for (int i = 0; i < SubCount; i++)
            if (Instantiate(teslaSubPrefab, transform).GetComponent<TeslaSub>() is { } sub) subs.Add(sub);
    }

    protected override void Update()
    {
        orthographic = IsOrthographic();
        base.Update();
    }

    protected override void LateUpdate() => ApplyDamage();

    protected override void OnDisable()
    {
        base.OnDisable();
        victim = null;
    }

    /// <summary>Switches the beam on or off: the tick timer restarts, the beam shows (its first bolt at once) or hides, its loop plays or stops.</summary>
    public void Active(bool isActive)
    {
        timerApplyDamage = 0f;
        if (isActive)
        {
            timer = 0f;
            gameObject.SetActive(true);
            audio?.Play();
        }
        else
        {
            audio?.Stop();
            DeactiveSubs();
            gameObject.SetActive(false);
        }
    }

    public override void Trigger()
    {
        Vector3 origin = transform.position, right = transform.right;
        float reach = RangeToEdge(origin);
        Vector3 end = origin + right * reach;
        hit = Physics2D.Linecast(new Vector2(origin.X, origin.Y), new Vector2(end.X, end.Y), stopLayerMask);
        if (hit.collider is { } struck)
        {
            end = new Vector3(hit.point.X, hit.point.Y, 0f);
            GameObject obj = struck.gameObject, root = struck.transform.root.gameObject;
            bool isPart = obj.CompareTag(StaticValue.TAG_ENEMY_BODY_PART);
            victim = isPart || root.CompareTag(StaticValue.TAG_ENEMY) ? GameController.Instance.GetUnit(isPart ? obj : root) : null;
            if (victim != null) ChainFrom(victim);
            else DeactiveSubs();
        }
        else
        {
            victim = null;
            DeactiveSubs();
        }
        end.Z = 0f;
        hitEffect?.SetPositionAndRotation(end, Quaternion.Identity);
        DrawBolt(origin, end);
    }

    /// <summary>
    /// The reach to the camera's edge the beam aims at: the top when aiming up, the bottom when
    /// aiming down in the air, else the edge the holder faces; <see cref="range"/> without a holder
    /// or without a battle camera (whose edges are then unbounded).
    /// </summary>
    float RangeToEdge(Vector3 origin)
    {
        if (gun?.holder is not { } holder) return range;
        IBattleCamera view = BattleCameraSeam.Current;
        float reach = holder.IsUsingVerticalUp ? MathF.Abs(view.TopEdgeY - origin.Y)
            : holder.IsUsingVerticalDown && !holder.IsGrounded ? MathF.Abs(view.BottomEdgeY - origin.Y)
            : MathF.Abs((holder.IsFacingRight ? view.RightEdgeX : view.LeftEdgeX) - origin.X);
        return float.IsFinite(reach) ? reach : range;
    }

    void ChainFrom(BaseUnit struck)
    {
        int count = GetNearestEnemies();
        Vector3 from = struck.BodyCenterPoint.position;
        for (int k = 0; k < subs.Count; k++)
        {
            if (k < count) subs[k].Active(from, chainTargets[k]);
            else subs[k].Deactive();
        }
    }

    /// <summary>
    /// Gathers the enemies the chain may reach (registered, ahead of the beam, alive, not the
    /// victim, on screen within <see cref="ChainMargin"/>), nearest to the victim first (equal
    /// distances in registry order), and returns how many are struck: at most the gun's
    /// <c>numberEnemyChain</c> and the number of chain beams. Each enemy counts once, whether it is
    /// registered under its body or under a body part.
    /// </summary>
    public int GetNearestEnemies()
    {
        chainTargets.Clear();
        chainDistances.Clear();
        if (victim == null) return 0;
        IBattleCamera view = BattleCameraSeam.Current;
        bool facingRight = gun?.holder?.IsFacingRight ?? transform.right.X >= 0f;
        float beamX = transform.position.X;
        Vector3 c = victim.BodyCenterPoint.position;
        var centre = new Vector2(c.X, c.Y);
        foreach (KeyValuePair<GameObject, BaseUnit> entry in GameController.Instance.activeUnits)
        {
            GameObject obj = entry.Key;
            BaseUnit unit = entry.Value;
            if (!obj.CompareTag(StaticValue.TAG_ENEMY) && !obj.CompareTag(StaticValue.TAG_ENEMY_BODY_PART)) continue;
            if (!unit.IsAlive || unit.isDead || unit == victim || obj == victim.gameObject || chainTargets.Contains(unit)) continue;
            Vector3 p = obj.transform.position;
            if (facingRight ? p.X <= beamX : p.X > beamX) continue;
            if (p.X < view.LeftEdgeX - ChainMargin || p.X > view.RightEdgeX + ChainMargin
                || p.Y < view.BottomEdgeY - ChainMargin || p.Y > view.TopEdgeY + ChainMargin) continue;
            Vector3 b = unit.BodyCenterPoint.position;
            float distance = Vector2.Distance(centre, new Vector2(b.X, b.Y));
            int at = chainDistances.Count;
            while (at > 0 && chainDistances[at - 1] > distance) at--;
            chainTargets.Insert(at, unit);
            chainDistances.Insert(at, distance);
        }
        int chain = gun?.NumberEnemyChain ?? 0;
        return Math.Min(Math.Min(chainTargets.Count, Math.Max(chain, 0)), subs.Count);
    }

    /// <summary>
    /// Each <c>timeApplyDamage</c> seconds with a living victim: the gun spends a round (at 0 it
    /// reports <c>OutOfAmmo</c>, and the tick still strikes), and one fresh packet hurts the victim and every chained enemy.
    /// </summary>
    public void ApplyDamage()
    {
        if (victim == null || gun == null) return;
        timerApplyDamage += Time.deltaTime;
        if (timerApplyDamage < gun.TimeApplyDamage) return;
        timerApplyDamage = 0f;
        if (!victim.IsAlive || victim.isDead) return;
        // The tick spends its round; at 0 rounds it still strikes (the gun reports it is out), as the flame does.
        gun.ConsumeAmmo(1);
        if (gun.GetGunAttackData() is not { } packet) return;
        victim.TakeDamage(packet);
        for (int i = 0; i < subs.Count; i++) subs[i].ApplyDamage(packet);
    }

    void DeactiveSubs()
    {
        for (int i = 0; i < subs.Count; i++) subs[i].Deactive();
    }
}

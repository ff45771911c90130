using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The ape's small monkey: it fades in at the wave's spawn point, walks to its stand point (it
/// cannot be hurt on the way), then throws stones at the hero at its attack rate from where it
/// stands. It leaves with the boss. Pooled in <c>poolBossMonkeyMinion</c>.
/// </summary>
public sealed class BossMonkeyMinion : BaseEnemy
{
    /// <summary>The minion's template id (the bosses' ids are 1000-1005).</summary>
    public const int Id = 1105;

    /// <summary>The minion's stone template (<see cref="StoneBossMonkeyMinion"/>).</summary>
    public Template? stonePrefab;
    public Transform? stoneStartPoint;
    /// <summary>The throw direction while facing right; its x is mirrored while the minion faces left.</summary>
    public Vector2 stoneDirection;
    /// <summary>Where the health bar sits while facing left and while facing right.</summary>
    public Transform? healthBarLeft, healthBarRight;
    public string throwStone = "", eventThrowStone = "";
    public AudioClip? soundAppear;
    /// <summary>A throw is under way.</summary>
    public bool flagThrow;
    /// <summary>The walk to the stand point has not started yet.</summary>
    public bool flagEntrance;
    public Vector2 mostLeftPoint, mostRightPoint, standPosition;

    readonly AttackDataPool packets = new();
    readonly Action arrived;

    public BossMonkeyMinion() => arrived = Arrived;

    /// <summary>A stored minion, else a new copy of <paramref name="template"/>.</summary>
    public static BossMonkeyMinion? Take(Template? template) =>
        EnemyPools.Instance.poolBossMonkeyMinion.Take(template);

    public override BaseEnemy? GetFromPool() => Take(MonkeyTemplates.Minion);

    public override void LoadStatAsset() =>
        baseStats = Resources.Load<SO_BaseUnitStats>(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY_MINION, level));

    /// <summary>The enemy's renewal, then no sensors, not ready and unhurt until it stands (its cry comes as it is shown, with its walk).</summary>
    public override void Renew()
    {
        base.Renew();
        ActiveSensor(false);
        isReadyAttack = false;
        isImmortal = true;
        flagThrow = false;
        flagEntrance = true;
    }

    /// <summary>The first frame: the skeleton's callbacks, and it leaves when the boss dies.</summary>
    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.BossMonkeyDie, (_, _) => { if (gameObject.activeSelf) Deactive(); });
    }

    protected override void Update()
    {
        if (isDead) return;
        Entrance();
        if (!isReadyAttack) return;
        UpdateDirection();
        Attack();
    }

    /// <summary>Once, in its first frame shown: its cry, and the walk to its stand point at its move speed, facing it.</summary>
    public void Entrance()
    {
        if (!flagEntrance) return;
        flagEntrance = false;
        PlaySound(soundAppear);
        PlayAnimationMove();
        Vector3 p = transform.position;
        if (MathF.Abs(standPosition.X - p.X) > 1e-4f) Face(standPosition.X < p.X);
        UpdateTransformPoints();
        float speed = stats.MoveSpeed > 0f ? stats.MoveSpeed : 1f;
        float seconds = MathF.Abs(standPosition.X - p.X) / speed;
        transform.Move(new Vector3(standPosition.X, standPosition.Y, 0f), seconds).SetEase(Ease.Linear).OnComplete(arrived);
    }

    void Arrived()
    {
        if (isDead) return;
        isImmortal = false;
        isReadyAttack = true;
        PlayAnimationIdle();
    }

    /// <summary>Faces the target when it has one.</summary>
    public override void UpdateDirection()
    {
        if (target != null) Face(target.transform.position.X < transform.position.X);
        UpdateTransformPoints();
    }

    void Face(bool left)
    {
        if (skeletonAnimation != null) skeletonAnimation.Skeleton.FlipX = left;
    }

    /// <summary>In the attack state: without a live target it leaves combat; else a throw once the attack interval has passed.</summary>
    public override void Attack()
    {
        if (state != EnemyState.Attack) return;
        if (target == null || target.isDead)
        {
            CancelCombat();
            return;
        }
        if (flagThrow) return;
        float now = Time.time;
        if (now - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = now;
        flagThrow = true;
        PlayAnimationThrow();
    }

    public override void PlayAnimationThrow()
    {
        PlaySound(soundAttack);
        PlayAnimation(TrackBody, throwStone, false);
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead || string.IsNullOrEmpty(eventThrowStone) || e.Name != eventThrowStone) return;
        if (target == null || stoneStartPoint == null) return;
        StoneBossMonkeyMinion? stone = EnemyPools.Instance.poolStoneBossMonkeyMinion.Take(stonePrefab);
        Vector2 direction = IsFacingRight ? stoneDirection : new Vector2(-stoneDirection.X, stoneDirection.Y);
        stone?.Active(packets.Take(this, stats.Damage, 0f, false, WeaponType.NormalGun, -1, null), stoneStartPoint, target.BodyCenterPoint, direction);
    }

    /// <summary>The base's (a death deactivates); alive, a throw's end frees it for the next.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead || trackEntry.Animation.Name != throwStone) return;
        flagThrow = false;
        PlayAnimationIdle();
    }

    /// <summary>The base's, then the health bar moves over the head on the side it faces.</summary>
    public override void UpdateTransformPoints()
    {
        base.UpdateTransformPoints();
        Transform? bar = healthBar?.transform.parent;
        Transform? anchor = IsFacingRight ? healthBarRight : healthBarLeft;
        if (bar != null && anchor != null) bar.position = anchor.position;
    }

    /// <summary>Stores the two span points and draws a stand point between them.</summary>
    public void SetPoints(Vector2 left, Vector2 right)
    {
        mostLeftPoint = left;
        mostRightPoint = right;
        standPosition = new(Random.Range(left.X, right.X), left.Y);
    }

    public override void Deactive()
    {
        Tweens.Kill(transform);
        base.Deactive();
        EnemyPools.Instance.poolBossMonkeyMinion.Store(this);
    }
}

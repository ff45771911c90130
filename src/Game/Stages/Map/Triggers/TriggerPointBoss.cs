using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Sound;
using Zidir.Stages.Modes;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// A boss arena: the hero's contact locks it (walls up, the camera held between them) and shows
/// the boss warning; the end of that warning brings the boss, once, and only to a trigger the hero
/// has touched whose object is active.
/// </summary>
public class TriggerPointBoss : Component
{
    public BaseEnemy? bossPrefab;
    public int levelInNormal = 1;
    public Collider2D? lockWallLeft;
    public Collider2D? lockWallRight;
    public Transform? lockPointTop;
    public Transform? playerStandPosition;
    public Transform? spawnPosition;
    public Transform? basePosition;
    public bool isAutoSpawnEnemy;
    public BoxCollider2D? sensor;

    /// <summary>The hero touched this trigger; its warning's end may bring the boss.</summary>
    public bool isTouched;

    /// <summary>The boss of this arena, once it came.</summary>
    public BaseBoss? boss;

    protected override void Awake()
    {
        sensor ??= GetComponent<BoxCollider2D>();
        TriggerRules.SetWall(lockWallLeft, false);
        TriggerRules.SetWall(lockWallRight, false);
        this.RegisterListener(EventID.WarningBossDone, (_, _) => OnWarningBossDone());
    }

    protected override void OnEnable() => ActiveSensor(true);

    public void ActiveSensor(bool isActive)
    {
        if (sensor != null) sensor.enabled = isActive;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isTouched || !TriggerRules.IsHero(other)) return;
        isTouched = true;
        ActiveSensor(false);
        Lock();
        StageHudSeam.Current.WarningBoss();
        if (TriggerRules.IsCampaign && TriggerRules.Campaign is { } campaign) campaign.IsAllowSpawnSideEnemy = isAutoSpawnEnemy;
    }

    /// <summary>Both walls up and the camera held between them (and under the top point, when there is one).</summary>
    public virtual void Lock()
    {
        TriggerRules.SetWall(lockWallLeft, true);
        TriggerRules.SetWall(lockWallRight, true);
        if (TriggerRules.Camera is not { } camera) return;
        if (TriggerRules.X(lockWallLeft) is { } left) camera.marginLeft = left;
        if (TriggerRules.X(lockWallRight) is { } right) camera.marginRight = right;
        if (lockPointTop != null) camera.marginTop = lockPointTop.position.Y;
    }

    void OnWarningBossDone()
    {
        if (!isTouched || boss != null || !gameObject.activeInHierarchy) return;
        SpawnBoss();
    }

    /// <summary>The boss at its base position.</summary>
    public virtual void SpawnBoss() => Spawn(basePosition != null ? Flat(basePosition) : null, null);

    /// <summary>
    /// Brings the boss of <see cref="bossPrefab"/> (a new one: bosses are not pooled) at the
    /// arena's level with <paramref name="setUp"/> run before it is activated, aimed at the hero,
    /// registered and its bar full; in a campaign the music fades into the boss's tune.
    /// </summary>
    protected BaseBoss? Spawn(Vector2? home, Action<BaseBoss>? setUp)
    {
        if (bossPrefab == null || BossTypes.Find((BossType)bossPrefab.id)?.Template is not { } template)
        {
            Log.Warning($"{this}: no boss template for the id {bossPrefab?.id}; no boss comes.");
            return null;
        }
        int level = TriggerRules.IsCampaign ? TriggerRules.DifficultyLevel(levelInNormal) : TriggerRules.ClampLevel(levelInNormal);
        Vector2 at = spawnPosition != null ? Flat(spawnPosition) : Flat(transform);
        boss = BaseBoss.Spawn(template, bossPrefab.id, level, at, home, setUp, TriggerRules.Hero);
        if (boss != null && TriggerRules.IsCampaign)
            StartRoutine(MusicFade.Run(static sound => sound.PlayMusic(StaticValue.SOUND_MUSIC_BOSS, 0f)));
        return boss;
    }

    protected static Vector2 Flat(Transform point) => new(point.position.X, point.position.Y);
}

/// <summary>The ape boss's arena: it hands the boss its minion points (the boss lays its spike trap over them).</summary>
public class TriggerPointBossMonkey : TriggerPointBoss
{
    public Transform? minionSpawnPoint;
    public Transform? minionMostLeftPoint;
    public Transform? minionMostRightPoint;

    public override void SpawnBoss()
    {
        if (basePosition == null || minionSpawnPoint == null || minionMostLeftPoint == null || minionMostRightPoint == null)
        {
            Spawn(basePosition != null ? Flat(basePosition) : null, null);
            return;
        }
        var arena = new BossArena
        {
            basePosition = Flat(basePosition),
            minionSpawnPoint = Flat(minionSpawnPoint),
            minionMostLeftPoint = Flat(minionMostLeftPoint),
            minionMostRightPoint = Flat(minionMostRightPoint),
        };
        Spawn(arena.basePosition, b => b.SetUpFight(arena));
    }
}

/// <summary>The professor's arena: it hands the boss its two minion points (the boss makes its minions' templates with them).</summary>
public class TriggerPointBossProfessor : TriggerPointBoss
{
    public Transform? minionSpawnLeftPoint;
    public Transform? minionSpawnRightPoint;

    public override void SpawnBoss()
    {
        Vector2? home = basePosition != null ? Flat(basePosition) : null;
        if (minionSpawnLeftPoint == null || minionSpawnRightPoint == null)
        {
            Spawn(home, null);
            return;
        }
        var arena = new BossArena { basePosition = home ?? Flat(transform), minionSpawnLeftPoint = Flat(minionSpawnLeftPoint), minionSpawnRightPoint = Flat(minionSpawnRightPoint) };
        Spawn(home, b => b.SetUpFight(arena));
    }
}

/// <summary>Venom's arena: the boss fades in at its spawn point and takes its laser points.</summary>
public class TriggerPointBossVenom : TriggerPointBoss
{
    public Transform? furthestLaserPoint;
    public Transform? nearestLaserPoint;

    public override void SpawnBoss()
    {
        var arena = new BossArena { furthestLaserPoint = furthestLaserPoint, nearestLaserPoint = nearestLaserPoint };
        Spawn(null, b => b.SetUpFight(arena));
    }
}

using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation.Events;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// A helicopter fight inside walls: when the hero passes, a helicopter comes in at the camera's
/// right air spawn point as a main unit of the current zone (the zone cannot clear while it flies),
/// the walls go up and the camera is held between them until its helicopters are dead.
/// </summary>
public class TriggerPointHelicopter : Component
{
    public EnemyHelicopter? helicopterPrefabs;
    public Collider2D? wallStart;
    public Collider2D? wallEnd;
    public int levelInNormal = 1;
    public bool isFinalBoss;
    public BoxCollider2D? sensor;
    public readonly Dictionary<GameObject, EnemyHelicopter> activeUnits = [];

    protected override void Awake()
    {
        sensor ??= GetComponent<BoxCollider2D>();
        this.Listen<UnitDieData>(EventID.UnitDie, (_, data) => OnUnitDie(data.unit));
        if (sensor != null) sensor.enabled = true;
        TriggerRules.SetWall(wallStart, false);
        TriggerRules.SetWall(wallEnd, false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!TriggerRules.IsHero(other)) return;
        if (Spawn() == null) return;
        TriggerRules.SetWall(wallStart, true);
        TriggerRules.SetWall(wallEnd, true);
        if (TriggerRules.Camera is { } camera)
        {
            if (TriggerRules.X(wallStart) is { } left) camera.marginLeft = left;
            if (TriggerRules.X(wallEnd) is { } right) camera.marginRight = right;
        }
        if (sensor != null) sensor.enabled = false;
    }

    /// <summary>The fight's helicopter, held as a main unit of the current zone; null (logged) when none can be had.</summary>
    public EnemyHelicopter? Spawn()
    {
        BaseEnemy? taken = helicopterPrefabs != null ? helicopterPrefabs.GetFromPool() : EnemyKinds.Get(EnemyKinds.Helicopter).Unit.Take();
        if (taken is not EnemyHelicopter helicopter || TriggerRules.Camera is not { } camera)
        {
            Log.Warning($"{this}: no helicopter or no battle camera; the fight is skipped.");
            return null;
        }
        Vector3 at = camera.pointAirSpawnRight.position;
        int level = TriggerRules.IsCampaign ? TriggerRules.DifficultyLevel(levelInNormal) : TriggerRules.ClampLevel(levelInNormal);
        helicopter.Active(helicopterPrefabs?.id ?? EnemyKinds.Helicopter, level, new Vector2(at.X, at.Y));
        helicopter.GetNextDestination();
        helicopter.isMainUnit = true;
        if (TriggerRules.CampaignMap is { } map)
        {
            helicopter.zoneId = map.CurrentZoneId;
            map.AddMainUnitToCurrentZone(helicopter);
        }
        helicopter.isMiniBoss = isFinalBoss;
        if (TriggerRules.Hero is { } hero) helicopter.SetTarget(hero);
        activeUnits[helicopter.gameObject] = helicopter;
        TriggerRules.Register(helicopter);
        return helicopter;
    }

    void OnUnitDie(BaseUnit unit)
    {
        if (!activeUnits.Remove(unit.gameObject) || activeUnits.Count > 0) return;
        TriggerRules.SetWall(wallStart, false);
        TriggerRules.SetWall(wallEnd, false);
        TriggerRules.CampaignMap?.SetDefaultMapMargin();
    }
}

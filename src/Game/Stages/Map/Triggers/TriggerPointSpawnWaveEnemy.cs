using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// A burst of enemies around a point when the hero passes: <see cref="totalEnemies"/> at once, of
/// kinds picked from <see cref="enemyPrefabs"/>, spread up to <see cref="HalfSpread"/> either side
/// of the centre. They belong to no zone and are not main units.
/// </summary>
public class TriggerPointSpawnWaveEnemy : Component
{
    /// <summary>How far either side of the centre an enemy may appear.</summary>
    public const float HalfSpread = 5f;

    public int totalEnemies = 10;
    public int minLevel = 1;
    public int maxLevel = 3;
    public Transform? spawnPointCenter;
    public BaseEnemy[] enemyPrefabs = [];
    public BoxCollider2D? col;

    /// <summary>The rolls of the burst: kinds, levels and places.</summary>
    public Rng random = Rng.Shared;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!TriggerRules.IsHero(other)) return;
        if (col != null) col.enabled = false;
        Spawn();
    }

    /// <summary>The burst; a kind without a pool or template is logged and skipped.</summary>
    public void Spawn()
    {
        if (enemyPrefabs.Length == 0)
        {
            Log.Warning($"{this}: no enemy kinds to spawn.");
            return;
        }
        Vector3 centre = (spawnPointCenter ?? transform).position;
        for (int i = 0; i < totalEnemies; i++)
        {
            BaseEnemy? kind = random.Pick(enemyPrefabs);
            int level = random.Range(minLevel, maxLevel + 1);
            if (TriggerRules.IsCampaign) level = TriggerRules.StageLevel();
            BaseEnemy? enemy = kind != null ? First(kind.id)?.GetFromPool() : null;
            if (enemy == null)
            {
                Log.Warning($"{this}: no enemy of the kind {kind?.id} can be had; skipped.");
                continue;
            }
            enemy.Active(kind!.id, level, new Vector2(centre.X + random.Range(-HalfSpread, HalfSpread), centre.Y));
            if (TriggerRules.Hero is { } hero) enemy.SetTarget(hero);
            TriggerRules.Register(enemy);
        }
    }

    BaseEnemy? First(int id)
    {
        foreach (BaseEnemy prefab in enemyPrefabs)
            if (prefab != null && prefab.id == id) return prefab;
        return null;
    }
}

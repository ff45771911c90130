using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The professor's minion call: two waves a second apart, each one enemy at either side point, of
/// kinds drawn from <see cref="BossProfessor.minionPrefabs"/> at levels drawn from the record. When
/// the last living minion dies the lab shoots again while satellites are left, otherwise it can be
/// hurt again and flies over the hero to sweep.
/// </summary>
public sealed partial class BossProfessor
{
    /// <summary>Waves of one minion call, and seconds between them (and after the last).</summary>
    public const int MinionWaves = 2;
    public const float MinionWaveSeconds = 1f;

    /// <summary>
    /// The trigger's set-up: the minion entries, and the minion templates from
    /// <see cref="BossProfessor.minionKinds"/> when none were given.
    /// </summary>
    public override void SetUpFight(BossArena arena)
    {
        SetPointSpawnMinion(arena.minionSpawnLeftPoint, arena.minionSpawnRightPoint);
        if (minionPrefabs.Count == 0) MakeMinionPrefabs();
    }

    /// <summary>
    /// One idle copy of each kind of <see cref="BossProfessor.minionKinds"/> whose template is
    /// registered and whose data loaded (a kind that did not is skipped, logged), kept hidden under the boss and carrying its kind's id: the minions themselves
    /// come from the kind's pool.
    /// </summary>
    public void MakeMinionPrefabs()
    {
        foreach (int kind in minionKinds)
        {
            if (EnemyKinds.Find(kind) is not { } k || !Templates.Exists(k.TemplatePath) || !EnemyTemplateFiles.CanSpawn(k)) continue;
            GameObject obj = Instantiate(Templates.Get(k.TemplatePath)!, transform);
            obj.SetActive(false);
            if (obj.GetComponent<BaseEnemy>() is not { } prefab) continue;
            prefab.id = kind;
            minionPrefabs.Add(prefab);
        }
    }

    /// <summary>Sets where the minion waves enter (the boss trigger's two points).</summary>
    public void SetPointSpawnMinion(Vector2 left, Vector2 right)
    {
        pointSpawnLeft = left;
        pointSpawnRight = right;
    }

    /// <summary>Two waves, a second apart; the routine ends a second after the second.</summary>
    public IEnumerator<Wait> CoroutineSpawnMinions()
    {
        for (int i = 0; i < MinionWaves; i++)
        {
            SpawnMinionsFromSide(pointSpawnLeft);
            SpawnMinionsFromSide(pointSpawnRight);
            yield return StaticValue.waitOneSec;
        }
    }

    /// <summary>
    /// One minion at <paramref name="position"/>: a kind picked from <see cref="minionPrefabs"/>, at a
    /// level within the record's bounds, from its pool (through the template the battle's mode gives
    /// for its id, or the listed one when the mode has none), entering from the side: no zone, free to
    /// run past its area, at the hero half a second later, registered and counted.
    /// </summary>
    public void SpawnMinionsFromSide(Vector2 position)
    {
        if (minionPrefabs.Count == 0) return;
        BaseEnemy pick = minionPrefabs[Random.Range(0, minionPrefabs.Count)];
        int minLevel = Record?.EnemyMinLevel ?? 1;
        int maxLevel = Math.Max(minLevel, Record?.EnemyMaxLevel ?? 1);
        int minionLevel = Random.Range(minLevel, maxLevel + 1);
        BaseEnemy template = (GameController.Exists ? GameController.Instance.GetEnemyPrefab(pick.id) : null) ?? pick;
        if (template.GetFromPool() is not { } minion) return;
        minion.Active(pick.id, minionLevel, position);
        minion.zoneId = -1;
        minion.isRunPassArea = true;
        minion.DelayTargetPlayer();
        if (GameController.Exists) GameController.Instance.AddUnit(minion.gameObject, minion);
        minions[minion.gameObject] = minion;
    }

    /// <summary>
    /// A death on the bus: a minion leaves the count; when none is left, the lab shoots again while
    /// satellites remain, otherwise it turns mortal and flies over the hero to sweep.
    /// </summary>
    public void OnUnitDie(UnitDieData data)
    {
        if (isDead || data?.unit == null) return;
        if (!minions.Remove(data.unit.gameObject) || minions.Count > 0) return;
        if (numberSatelliteActive > 0)
        {
            ActiveShoot(true);
            return;
        }
        ActiveImmortal(false);
        FlyOverTarget(FlightDelay, activePulse);
    }
}

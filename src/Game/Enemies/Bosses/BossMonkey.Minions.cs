using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Enemies.Bosses;

/// <summary>The ape's minion waves, the end of a spike rain, and its death.</summary>
public sealed partial class BossMonkey
{
    /// <summary>
    /// A spike rain is over. After the first rain of a cycle: a second rain when no spike hit the
    /// hero, else one stone (the hit consumed); the roar follows either. After that: the roar.
    /// </summary>
    public void OnSpikeTrapEnd()
    {
        if (isDead) return;
        if (nextAction != NextAction.SpawnMinions)
        {
            nextAction = NextAction.SpawnMinions;
            if (!isSpikeHitPlayer) ActiveSpike();
            else
            {
                isSpikeHitPlayer = false;
                ActiveStone(1);
            }
        }
        else
        {
            ActiveSpawn();
            nextAction = NextAction.None;
        }
    }

    /// <summary>
    /// The wave: the phase's number of minions (fixed now) at the spawn point, half a second apart,
    /// each fading in and walking to a stand point of its own. When the last wait ends the boss
    /// resumes at once if no minion is left, else at the next minion death.
    /// </summary>
    public IEnumerator<Wait> SpawnMinions()
    {
        int levelMinions = record?.LevelMinions ?? 1;
        int n = NumberMinions;
        for (int i = 0; i < n; i++)
        {
            SpawnMinion(levelMinions);
            yield return StaticValue.waitHalfSec;
        }
        if (activeMinions.Count == 0) Resume();
        else flagChangeStateAfterSpawn = true;
    }

    void SpawnMinion(int levelMinions)
    {
        BossMonkeyMinion? minion = BossMonkeyMinion.Take(minionPrefab);
        if (minion == null) return;
        minion.isInvisibleWhenActive = true;
        minion.mostLeftPoint = minionMostLeftPoint;
        minion.mostRightPoint = minionMostRightPoint;
        minion.standPosition = new(Random.Range(minionMostLeftPoint.X, minionMostRightPoint.X), minionMostLeftPoint.Y);
        minion.Active(minion.id, levelMinions, minionSpawnPoint);
        BaseUnit? hero = GameController.Exists ? GameController.Instance.Player : null;
        if ((hero ?? target) is { } victim) minion.SetTarget(victim);
        if (GameController.Exists) GameController.Instance.AddUnit(minion.gameObject, minion);
        activeMinions[minion.gameObject] = minion;
    }

    /// <summary>A minion's death removes it; the first one after the wave is complete resumes the boss.</summary>
    public void OnUnitDie(Component? sender, UnitDieData? data)
    {
        if (isDead || data?.unit == null) return;
        if (!activeMinions.Remove(data.unit.gameObject)) return;
        if (!flagChangeStateAfterSpawn) return;
        flagChangeStateAfterSpawn = false;
        Resume();
    }

    /// <summary>Hittable again, then at even odds a spike rain, or two stones before one.</summary>
    void Resume()
    {
        if (bodyCollider != null) bodyCollider.enabled = true;
        if (Random.Range(0, 2) == 1) ActiveSpike();
        else
        {
            nextAction = NextAction.DropSpike;
            ActiveStone(2);
        }
    }

    /// <summary>The frame's death, then the idle loop stops and every minion leaves.</summary>
    public override void StartDie()
    {
        base.StartDie();
        ActiveSoundIdle(false);
        this.Post(EventID.BossMonkeyDie);
        activeMinions.Clear();
    }
}

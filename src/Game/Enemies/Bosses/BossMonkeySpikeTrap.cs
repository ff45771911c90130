using System.Numerics;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The arena's spike dropper, independent of the ape: on a rain order it drops the order's number
/// of spikes one by one at random x over its span, each hanging a second before it falls, and when
/// as many spikes as it dropped have gone (on the hero, the ground or off the screen) it reports
/// the rain's end.
/// </summary>
public sealed class BossMonkeySpikeTrap : Component
{
    /// <summary>The span and the height where spikes appear.</summary>
    public Transform? mostLeftPoint, mostRightPoint;
    /// <summary>The spike template.</summary>
    public Template? spikePrefab;
    public BossMonkey? boss;
    public int totalSpikes, activeSpikes;
    public float spikeDamage, spikeDropSpeed;
    public Wait waitDelaySpike;
    public RoutineHandle coroutineDropSpikes;

    public Rng? random;

    Rng Random => random ?? Rng.Shared;

    /// <summary>The first frame: the rain orders and the spikes' ends.</summary>
    protected override void Start()
    {
        this.Listen<DropSpikeData>(EventID.BossMonkeySpikeTrapStart, (_, data) => ActiveSpikeTrap(data));
        this.RegisterListener(EventID.BossMonkeySpikeDeactive, (_, _) => OnSpikeDeactive());
    }

    /// <summary>Takes the order's figures, stops a rain still dropping and starts this one.</summary>
    public void ActiveSpikeTrap(DropSpikeData data)
    {
        boss = data.boss;
        totalSpikes = data.numberSpikes;
        spikeDamage = data.spikeDamage;
        spikeDropSpeed = data.spikeDropSpeed;
        waitDelaySpike = Wait.Seconds(data.spikeDelay);
        if (coroutineDropSpikes.IsRunning) StopRoutine(coroutineDropSpikes);
        coroutineDropSpikes = StartRoutine(CoroutineDropSpikes());
    }

    public IEnumerator<Wait> CoroutineDropSpikes()
    {
        activeSpikes = totalSpikes;
        for (int i = 0; i < totalSpikes; i++)
        {
            SpawnSpike();
            yield return waitDelaySpike;
        }
        coroutineDropSpikes = default;
    }

    /// <summary>A spike at a random x of the span, at its height, carrying the ordering boss's hit (none without a boss).</summary>
    public void SpawnSpike()
    {
        if (mostLeftPoint == null || mostRightPoint == null || boss == null) return;
        Spike? spike = EnemyPools.Instance.poolSpike.Take(spikePrefab);
        if (spike == null) return;
        Vector3 left = mostLeftPoint.position;
        float x = Random.Range(left.X, mostRightPoint.position.X);
        spike.Active(boss.BossHit(spikeDamage), new Vector2(x, left.Y), spikeDropSpeed, null);
    }

    /// <summary>One spike of the rain is gone; the last posts the rain's end.</summary>
    public void OnSpikeDeactive()
    {
        activeSpikes--;
        if (activeSpikes <= 0) this.Post(EventID.BossMonkeySpikeTrapEnd);
    }
}

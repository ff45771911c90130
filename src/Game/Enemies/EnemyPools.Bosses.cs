using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pools of the bosses' shots, the ape boss's minions and the venom boss's puddles (the bosses themselves are not pooled).</summary>
public sealed partial class EnemyPools
{
    public readonly ObjectPooling<BulletPlasma> poolBulletPlasma = new(PoolBufferSize);
    public readonly ObjectPooling<BulletBossMegatron> poolBulletBossMegatron = new(PoolBufferSize);
    public readonly ObjectPooling<BulletBossProfessor> poolBulletBossProfessor = new(PoolBufferSize);
    public readonly ObjectPooling<BulletPoisonBossVenom> poolBulletPoisonBossVenom = new(PoolBufferSize);
    public readonly ObjectPooling<RocketBossMegatank> poolRocketBossMegatank = new(PoolBufferSize);
    public readonly ObjectPooling<RocketBossSubmarine> poolRocketBossSubmarine = new(PoolBufferSize);
    public readonly ObjectPooling<Torpedo> poolTorpedo = new(PoolBufferSize);
    public readonly ObjectPooling<StoneBossMonkey> poolStoneBossMonkey = new(PoolBufferSize);
    public readonly ObjectPooling<StoneBossMonkeyMinion> poolStoneBossMonkeyMinion = new(PoolBufferSize);
    public readonly ObjectPooling<Spike> poolSpike = new(PoolBufferSize);

    /// <summary>The ape boss's minions.</summary>
    public readonly ObjectPooling<BossMonkeyMinion> poolBossMonkeyMinion = new(PoolBufferSize);

    /// <summary>The venom boss's poison puddles.</summary>
    public readonly ObjectPooling<PoisonTrap> poolPoisonTrap = new(PoolBufferSize);
}

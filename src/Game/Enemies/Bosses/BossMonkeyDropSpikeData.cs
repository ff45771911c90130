namespace Zidir.Enemies.Bosses;

/// <summary>One spike rain order, posted with <c>BossMonkeySpikeTrapStart</c>.</summary>
public sealed class DropSpikeData
{
    public BossMonkey? boss;
    public int numberSpikes;
    public float spikeDamage, spikeDropSpeed, spikeDelay;
}

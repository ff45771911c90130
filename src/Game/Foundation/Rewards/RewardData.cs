namespace Zidir.Foundation.Rewards;

/// <summary>One prize: its kind and amount (the amount is not read for melee-weapon rewards).</summary>
public sealed class RewardData
{
    public RewardType type;
    public int value;

    public RewardData() { }

    public RewardData(RewardType type, int value)
    {
        this.type = type;
        this.value = value;
    }

    /// <summary>A separate record with the same kind and amount.</summary>
    public RewardData Copy() => new(type, value);

    public override string ToString() => $"{type} {value}";
}

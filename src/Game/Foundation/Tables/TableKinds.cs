namespace Zidir.Foundation.Tables;

// Kinds used by the static tables. The numbers are stored in the tables and records, and the
// member names key stored dictionaries: neither may change.

/// <summary>The boosters; <see cref="None"/> stands for no booster.</summary>
public enum BoosterType
{
    None = -1,
    Hp = 0,
    Grenade = 1,
    Damage = 2,
    CoinMagnet = 3,
    Speed = 4,
    Critical = 5,
}

/// <summary>Ways other than the unlock prices by which a weapon can be obtained.</summary>
public enum WayToObtain
{
    Coin = 0,
    Gem = 1,
    Medal = 2,
    BigSalePacks = 3,
    DailyQuest = 4,
    StarterPack = 5,
}

/// <summary>What a rank gives besides its rewards.</summary>
public enum RankBenefitType
{
    MaxHpPackIngame = 0,
    BonusCoin = 1,
    BonusExp = 2,
}

public enum SkillType
{
    Passive = 0,
    Active = 1,
}

/// <summary>The skill tree's columns.</summary>
public enum SkillCatergory
{
    Offense = 0,
    Defense = 1,
    Utility = 2,
}

/// <summary>A gun and a level (the recommended gun of a stage).</summary>
public sealed class SimpleGunData
{
    public int id;
    public int level;
}

/// <summary>One benefit of a rank.</summary>
public sealed class RankBenefitData
{
    public RankBenefitType type;
    public int value;
}

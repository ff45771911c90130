namespace Zidir.Combat.Drops;

/// <summary>The kinds of loot. The gun kinds stand for gun ids 100 to 108 in order.</summary>
public enum ItemDropType
{
    Health = 0,
    Ammo = 1,
    Coin = 2,
    GunSpread = 3,
    GunRocketChaser = 4,
    GunFamas = 5,
    GunLaser = 6,
    GunSplit = 7,
    GunFireBall = 8,
    GunTesla = 9,
    GunKamePower = 10,
    GunFlame = 11,
}

/// <summary>One loot entry: its kind, its value (hit points or coins; not read for guns) and its chance in percent.</summary>
public sealed class ItemDropData
{
    public ItemDropType type;
    public float value;
    public float dropRate;

    public ItemDropData(ItemDropType type, float value, float dropRate)
    {
        this.type = type;
        this.value = value;
        this.dropRate = dropRate;
    }
}

/// <summary>A dropped gun with its level and rounds. Nothing creates or reads it yet.</summary>
public sealed class GunDropData
{
    public int gunId;
    public int level;
    public int ammo;

    public GunDropData(int gunId, int level, int ammo)
    {
        this.gunId = gunId;
        this.level = level;
        this.ammo = ammo;
    }
}

namespace Zidir.Combat.Drops;

/// <summary>What the loot kinds mean: which are guns, and the gun id each gun kind stands for.</summary>
public static class ItemDropTypes
{
    /// <summary>The gun id of <see cref="ItemDropType.GunSpread"/>; the later gun kinds follow in order.</summary>
    public const int FirstGunId = 100;

    public static bool IsGun(ItemDropType type) => type >= ItemDropType.GunSpread && type <= ItemDropType.GunFlame;

    /// <summary>The gun id of a gun kind (100 to 108); meaningless for the other kinds.</summary>
    public static int GunId(ItemDropType type) => FirstGunId + (type - ItemDropType.GunSpread);
}

using System.Numerics;
using Zidir.Combat.Drops;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Combat.Drops;

/// <summary>
/// The battle's loot spawner: a dying enemy hands it its loot and body centre, and it lays out the
/// pick-ups from the pools (or from their templates when a pool is empty): health packs, the coins
/// split into pieces, and the special guns where the mode allows them.
/// </summary>
public class ItemDropController : Component
{
    /// <summary>A coin entry bursts into this many pieces at least, and at most <see cref="MaxCoinPieces"/>.</summary>
    public const int MinCoinPieces = 2;
    public const int MaxCoinPieces = 4;
    /// <summary>The chance each coin piece's record carries.</summary>
    public const float CoinPieceRate = 100f;

    public Template? itemHealthPrefab;
    public Template? itemCoinPrefab;
    public Template? itemDropGunPrefab;
    /// <summary>The source of the coin split and the coins' hops; the shared one when unset.</summary>
    public Rng? random;

    /// <summary>Takes the drop templates the scene did not set.</summary>
    protected override void Awake()
    {
        ItemDropTemplates.EnsureRegistered();
        itemHealthPrefab ??= Templates.Get(ItemDropTemplates.PATH_ITEM_HEALTH);
        itemCoinPrefab ??= Templates.Get(ItemDropTemplates.PATH_ITEM_COIN);
        itemDropGunPrefab ??= Templates.Get(ItemDropTemplates.PATH_ITEM_GUN);
    }

    /// <summary>Lays out each entry of <paramref name="items"/> at (x, y), in order. Ammunition drops nothing.</summary>
    public virtual void Spawn(List<ItemDropData> items, float x, float y, BaseEnemy? unitDrop)
    {
        for (int i = 0; i < items.Count; i++)
        {
            ItemDropData data = items[i];
            switch (data.type)
            {
                case ItemDropType.Coin:
                    SpawnCoin(data, x, y);
                    break;
                case ItemDropType.Health:
                    SpawnHealth(data, x, y);
                    break;
                case ItemDropType.Ammo:
                    break;
                default:
                    if (ItemDropTypes.IsGun(data.type) && IsGunDropAllowed()) SpawnGun(data, x, y);
                    break;
            }
        }
    }

    /// <summary>
    /// Guns drop in survival and on a campaign stage played on Normal; a campaign run without a stage
    /// record counts as Normal, the record's default.
    /// </summary>
    public static bool IsGunDropAllowed() => GameData.mode switch
    {
        GameMode.Survival => true,
        GameMode.Campaign => (GameData.currentStage?.difficulty ?? Difficulty.Normal) == Difficulty.Normal,
        _ => false,
    };

    public void SpawnHealth(ItemDropData data, float x, float y) =>
        PoolingController.Instance.poolItemDropHealth.Take(itemHealthPrefab)?.Active(data, new Vector2(x, y));

    public void SpawnGun(ItemDropData data, float x, float y) =>
        PoolingController.Instance.poolItemDropGun.Take(itemDropGunPrefab)?.Active(data, new Vector2(x, y));

    /// <summary>Splits the entry's coins (<see cref="CoinSplit"/>) and lays out one coin per piece, each with a record of its own.</summary>
    public void SpawnCoin(ItemDropData data, float x, float y)
    {
        Rng r = random ?? Rng.Shared;
        int pieces = CoinSplit.PieceCount(data.value, r.Range(MinCoinPieces, MaxCoinPieces + 1));
        if (pieces <= 0) return;
        float pieceValue = CoinSplit.PieceValue(data.value, pieces);
        var at = new Vector2(x, y);
        for (int i = 0; i < pieces; i++)
        {
            ItemDropCoin? coin = PoolingController.Instance.poolItemDropCoin.Take(itemCoinPrefab);
            if (coin == null) return;
            coin.random = random;
            coin.Active(new ItemDropData(ItemDropType.Coin, pieceValue, CoinPieceRate), at);
        }
    }
}

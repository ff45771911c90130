using System.Collections.Immutable;
using Zidir.Engine.Core;

namespace Zidir.GunSim;

/// <summary>
/// The catalogue's set-up tool: writes the fixed magazine and burst rows into the guns of
/// <see cref="gameAsset"/> by position. Nothing runs it while the game plays; the shipped catalogue
/// already holds these rows.
/// </summary>
public class DataSetup : Component
{
    /// <summary>The magazine of each catalogue position; -1 is unlimited.</summary>
    public static readonly ImmutableArray<int> MaxBulletRow =
    [
        15, 35, 1, 30, 3, 100, 30, 1, 10, 20, 30, 1, 100, 3, 6, 3, 7, 6, 6, 500, 10, 12, 40, 3, 7, 35, 3, 50, 4, -1, 10, 10, 25, 20, 7, 50, 20, 12,
        45, 25, 50, 32, 15, 30, 20, 30, 12, 32, 32, 10, 7, 5, 20, 30, 15, 3, 50, 20, 30, 20, 30, 7, 3, 30, 12, 20, 1, 15, 8, 3, 30, 50, 32, 5, 20,
        32, 6, 50, 6, 6, 1, 1, 6, 35, 10, 20, 32, 35, 42, 20, 6, 32, 20, 5, 32, 6, 50,
    ];

    /// <summary>The shots of one burst at each position: the smaller of 5 and the magazine, and 5 for the unlimited one.</summary>
    public static readonly ImmutableArray<int> BurstBulletRow =
    [
        5, 5, 1, 5, 3, 5, 5, 1, 5, 5, 5, 1, 5, 3, 5, 3, 5, 5, 5, 5, 5, 5, 5, 3, 5, 5, 3, 5, 4, 5, 5, 5, 5, 5, 5, 5, 5, 5,
        5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 3, 5, 5, 5, 5, 5, 5, 3, 5, 5, 5, 1, 5, 5, 3, 5, 5, 5, 5, 5,
        5, 5, 5, 5, 5, 1, 1, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5,
    ];

    public GunAsset? gameAsset;
    public int[] arrayMaxBullet = MaxBulletRow.ToArray();
    public int[] arrayMBrustBullet = BurstBulletRow.ToArray();

    /// <summary>
    /// Gives gun i of the catalogue magazine <c>arrayMaxBullet[i]</c> and burst
    /// <c>arrayMBrustBullet[i]</c>. Positions past the end of either row keep their values (logged once).
    /// </summary>
    public void SetUp()
    {
        if (gameAsset == null)
        {
            Log.Warning("DataSetup has no gun catalogue to set up.");
            return;
        }
        List<GunData> guns = gameAsset.dataList;
        int rows = Math.Min(guns.Count, Math.Min(arrayMaxBullet.Length, arrayMBrustBullet.Length));
        for (int i = 0; i < rows; i++)
        {
            GunConfig config = guns[i].gunConfig ??= new GunConfig();
            config.maxBullet = arrayMaxBullet[i];
            config.burstBullet = arrayMBrustBullet[i];
        }
        if (rows < guns.Count)
            Log.Warning($"DataSetup: the rows cover {rows} of the {guns.Count} guns; guns {rows} to {guns.Count - 1} keep their magazines and bursts.");
    }
}

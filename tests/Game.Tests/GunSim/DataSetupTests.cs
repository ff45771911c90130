/*
 * Runs DataSetup.SetUp on a gun asset and compares the magazine and burst values it writes with
 * the tool's static rows. One test blanks the shipped catalogue and has it refilled; the other
 * uses made-up catalogues of 3 and 99 guns.
 */
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

/// <summary>The catalogue's set-up tool against the shipped catalogue, and on catalogues longer or shorter than its rows.</summary>
[Collection(GameStateCollection.Name)]
public sealed class DataSetupTests : IDisposable
{
    readonly GunSimRig rig = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    static GunAsset Shipped() => new ResourceStore(Path.Combine(AppContext.BaseDirectory, "data")).Load<GunAsset>(GunAsset.DefaultPath)!;

    DataSetup Tool(GunAsset asset)
    {
        DataSetup tool = new GameObject("DataSetup").AddComponent<DataSetup>();
        tool.gameAsset = asset;
        return tool;
    }

    /// <summary>
    /// The burst of 9 cannot come from the burst row, whose values stop at 5, so a gun that SetUp
    /// left alone can be told apart.
    /// </summary>
    static GunAsset Guns(int count) => new() { dataList = Enumerable.Range(0, count).Select(i => GunSimRig.Gun(i, maxBullet: 999, burst: 9)).ToList() };

    [Fact]
    public void Its_burst_row_follows_from_the_magazine_row_and_both_are_the_shipped_catalogues()
    {
        // A magazine of 3 gives a burst of 3, one of 100 gives 5, and -1 gives 5 as well.
        Assert.Equal(DataSetup.MaxBulletRow.Select(m => m == -1 ? 5 : Math.Min(5, m)), DataSetup.BurstBulletRow);

        GunAsset shipped = Shipped();
        // ToList copies the values now; a lazy query would read the zeros written by the loop
        // below.
        var expected = shipped.dataList.Select(g => (g.gunConfig.maxBullet, g.gunConfig.burstBullet)).ToList();
        foreach (GunData gun in shipped.dataList) gun.gunConfig = new GunConfig { maxBullet = 0, burstBullet = 0, fireRate = gun.gunConfig.fireRate };

        Tool(shipped).SetUp();

        Assert.Equal(97, shipped.dataList.Count);
        Assert.Equal(expected, shipped.dataList.Select(g => (g.gunConfig.maxBullet, g.gunConfig.burstBullet)));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(99, 97)]
    public void Guns_beyond_the_rows_keep_their_values_and_are_reported(int guns, int setUp)
    {
        GunAsset asset = Guns(guns);

        Tool(asset).SetUp();

        Assert.Equal(DataSetup.MaxBulletRow.Take(setUp), asset.dataList.Take(setUp).Select(g => g.gunConfig.maxBullet));
        Assert.Equal(DataSetup.BurstBulletRow.Take(setUp), asset.dataList.Take(setUp).Select(g => g.gunConfig.burstBullet));
        Assert.All(asset.dataList.Skip(setUp), g => Assert.Equal((999, 9), (g.gunConfig.maxBullet, g.gunConfig.burstBullet)));
        // Only a catalogue longer than the rows is reported: 99 guns give one warning, 3 give
        // none.
        Assert.Equal(guns > setUp ? 1 : 0, log.Lines(LogLevel.Warning, $"cover {setUp} of the {guns} guns").Count);
    }
}

/*
 * Sends ammunition counts to BulletUi and checks which of its two displays is active, the text
 * counter or the row of icons. The constructor wires a small hierarchy by hand, and the display
 * tests call OnInit with a gun before any UpdateBullet. The last test covers the magazine text of
 * a GunItem cell, which uses the rig but not that hierarchy.
 */
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Game.Tests.App;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

/// <summary>The ammunition display: counter while the count is above the row, icons below, nothing when unlimited.</summary>
public sealed class BulletUiTests : IDisposable
{
    /// <summary>
    /// The number of images put in the row, and so the point where the display changes: 31 is still
    /// text, 30 is icons.
    /// </summary>
    const int Icons = 30;
    readonly AppRig rig = new();
    BulletUi ui = null!;

    public BulletUiTests()
    {
        rig.Build(() =>
        {
            var root = RectTransform.Create("BulletUi");
            ui = root.gameObject.AddComponent<BulletUi>();
            var counter = RectTransform.Create("Counter", root.transform);
            ui.objBulletUi = counter.gameObject;
            ui.tmpCout = RectTransform.Create("Count", counter.transform).gameObject.AddComponent<Text>();
            ui.imgBullet = RectTransform.Create("Icon", counter.transform).gameObject.AddComponent<Image>();
            var row = RectTransform.Create("Row", root.transform);
            ui.objBulletList = row.gameObject;
            for (int i = 0; i < Icons; i++) ui.bulletList.Add(RectTransform.Create("B" + i, row.transform).gameObject.AddComponent<Image>());
        });
    }

    public void Dispose() => rig.Dispose();

    static GunData Gun(int magazine) => GunSimRig.Gun(1, maxBullet: magazine);

    [Fact]
    public void A_magazine_of_a_hundred_counts_down_as_text_to_31_then_the_row_loses_one_icon_a_shot()
    {
        ui.OnInit(Gun(100));
        // The index is 100 - count, so count 31 is at seen[69] and count 30 at seen[70].
        var seen = new List<(bool counter, string text, int icons)>();
        for (int count = 100; count >= 0; count--)
        {
            ui.UpdateBullet(count);
            seen.Add((ui.objBulletUi!.activeSelf, ui.tmpCout!.text, ui.VisibleIcons));
        }

        for (int count = 100; count > Icons; count--)
            Assert.Equal((true, "x" + count, 0), seen[100 - count]);
        for (int count = Icons; count >= 0; count--)
            Assert.Equal((false, count), (seen[100 - count].counter, seen[100 - count].icons));
    }

    [Fact]
    public void A_refill_after_zero_redraws_the_whole_row()
    {
        ui.OnInit(Gun(12));
        // Runs to zero first, so the refill jumps from 0 to 12 and has to bring back all twelve
        // icons in one call.
        for (int count = 12; count >= 0; count--) ui.UpdateBullet(count);
        Assert.Equal(0, ui.VisibleIcons);
        ui.UpdateBullet(12);
        Assert.Equal(12, ui.VisibleIcons);
        ui.UpdateBullet(11);
        Assert.Equal(11, ui.VisibleIcons);
    }

    [Fact]
    public void An_unlimited_magazine_shows_no_display()
    {
        ui.OnInit(Gun(-1));
        ui.UpdateBullet(-1);
        Assert.False(ui.objBulletUi!.activeSelf);
        Assert.False(ui.objBulletList!.activeSelf);
    }

    [Theory]
    [InlineData(-1, "∞")]
    [InlineData(0, "0")]
    [InlineData(500, "500")]
    public void A_cell_shows_the_magazine_size_or_infinity(int magazine, string shown)
    {
        GunItem item = null!;
        rig.Build(() =>
        {
            item = new GameObject("Cell").AddComponent<GunItem>();
            item.tmpBullet = new GameObject("Bullet").AddComponent<Text>();
        });
        // Zero is printed as a plain number; of these three sizes only -1 gives the infinity sign.
        item.SetData(Gun(magazine));
        Assert.Equal(shown, item.tmpBullet!.text);
    }
}

/*
 * Checks positions and draw order on the gun list and firing screen by reading screen rectangles
 * and recorded draw calls. xUnit builds a new instance per test, so the constructor loads the
 * scene afresh and runs three frames, which leaves the test at the gun list. Tests of the firing
 * screen go through FirstCell and Open to get there. The static helpers look objects up in the
 * running scene, so they depend on the rig being loaded.
 */
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Scenes;
using Zidir.GunSim;
using Zidir.GunSim.Views;
using Zidir.Scenes;

namespace Zidir.Game.Tests.GunSim;

/// <summary>How scene 2's gallery and firing screen are laid out and drawn, headless, with the shipped catalogue.</summary>
public sealed class FiringScreenLayoutTests : IDisposable
{
    readonly FrontDoorRig rig = new();

    public FiringScreenLayoutTests()
    {
        rig.Load(GunSimScene.Name);
        rig.Frames(3);
    }

    public void Dispose() => rig.Dispose();

    static ScreenInGame Game => UIManager.Instance.GetScreen<ScreenInGame>()!;

    static Rect RectOf(Component c) => c.GetComponent<RectTransform>()!.screenRect;

    /// <summary>
    /// Limited to guns that need no videos, so that a click opens the gun directly. First throws
    /// when no active cell fits, which ties the tests to what the catalogue holds.
    /// </summary>
    static GunItem FirstCell(Func<GunData, bool> which) => GameObject.FindAllActive<GunItem>().First(c => c.data != null && c.data.numberAds == 0 && which(c.data));

    void Open(GunItem cell)
    {
        cell.OnBtnGunClick();
        rig.Frame();
    }

    [Fact]
    public void The_gallery_cards_keep_clear_of_the_window_sides()
    {
        float width = rig.Host.Screen.ReferenceSize.X;
        var cells = GameObject.FindAllActive<GunItem>();
        Assert.NotEmpty(cells);
        foreach (GunItem cell in cells)
        {
            Rect r = RectOf(cell);
            Assert.True(r.xMin >= 10f && r.xMax <= width - 10f, $"a card spans {r.xMin}..{r.xMax} of {width}");
        }
    }

    [Fact]
    public void The_open_effects_drawer_is_drawn_over_the_row_of_bullets()
    {
        // A magazine of 1 up to BulletIcons rounds is shown as a row of sprites; the counter test
        // below takes a larger one to get the number instead.
        GunItem cell = FirstCell(g => g.gunConfig.maxBullet is > 0 and <= InGameView.BulletIcons);
        string bullet = cell.data!.BulletSprite!;
        Open(cell);
        Game.OnBtnCamEffectClick();
        rig.Seconds(1f);
        Assert.True(Game.isCamEffect);

        rig.Frame();
        List<DrawCall> calls = rig.Host.Graphics.Calls.ToList();
        // A higher index means drawn later, so on top. Comparing the last bullet with the first
        // weather label is the strictest pair. A search that finds nothing gives -1, and -1 for
        // the bullets would pass the order check, so both are checked first.
        int lastBullet = calls.FindLastIndex(c => c.Kind == DrawKind.Sprite && c.Name == bullet);
        int rain = calls.FindIndex(c => c.Kind == DrawKind.Text && c.Name == EffectDrawerView.WeatherLabels[0]);
        Assert.True(lastBullet >= 0 && rain >= 0, "the bullets or the drawer were not drawn");
        Assert.True(rain > lastBullet, "the drawer is drawn under the bullets");
        // The open drawer and the row share pixels, so the order matters.
        Assert.True(RectOf(Game.rtfEffectButton!).yMax > RectOf(Game.bulletUi!).yMin);
    }

    [Fact]
    public void The_counters_bullet_icon_ends_before_its_count()
    {
        Open(FirstCell(g => g.gunConfig.maxBullet > InGameView.BulletIcons));
        BulletUi ammo = Game.bulletUi!;
        Assert.True(ammo.objBulletUi!.activeInHierarchy);
        Rect icon = RectOf(ammo.imgBullet!), count = RectOf(ammo.tmpCout!);
        Assert.True(icon.width > 0f);
        Assert.True(icon.xMax < count.xMin, $"the icon ends at {icon.xMax}, the count starts at {count.xMin}");
    }
}

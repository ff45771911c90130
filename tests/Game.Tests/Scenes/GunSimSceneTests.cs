/*
 * Drives the gun simulator scene through its list, its firing screen and its popups. The
 * constructor loads the scene and runs three frames, so every test begins with the gun list on
 * screen. Tests act either by calling a cell's handler directly or by sending pointer, wheel and
 * key input through the rig, and the second way is the one that shows whether a popup blocks
 * input. A frame is run after an action before its effect on the screens is read.
 */
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;
using Zidir.Game.Tests.Scenes;
using Zidir.GunSim;
using Zidir.Scenes;
using Player = Zidir.GunSim.Player;

namespace Zidir.Game.Tests.Scenes;

/// <summary>Scene 2 started on its own, headless: the gun list, opening a gun, firing it and going home.</summary>
public sealed class GunSimSceneTests : IDisposable
{
    readonly FrontDoorRig rig = new();

    public GunSimSceneTests()
    {
        rig.Load(GunSimScene.Name);
        rig.Frames(3);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Searches again on each use, so it reflects the cells active at that moment and not a list
    /// kept from before a screen change.
    /// </summary>
    static List<GunItem> Cells => GameObject.FindAllActive<GunItem>();

    [Fact]
    public void The_list_shows_recycled_cells_with_names_magazines_and_lock_counters()
    {
        List<GunItem> cells = Cells;
        // The upper bound matters as much as the lower: the list reuses a small set of cells as it
        // scrolls.
        Assert.InRange(cells.Count, 4, 12);
        List<string> drawn = rig.DrawnTexts();
        GunItem first = cells.First(c => c.data!.gunType == 1000);
        Assert.Contains(first.data!.gunName, drawn);
        Assert.Equal("15", first.tmpBullet!.text);
        GunItem locked = cells.First(c => !c.isUnlock);
        Assert.Equal($"Unlock(0/{locked.data!.numberAds})", locked.tmpAds!.text);
        Assert.Contains(locked.tmpAds.text, drawn);
    }

    [Fact]
    public void Opening_a_gun_fires_it_from_the_fire_key_and_home_returns_to_the_list_counting_the_return()
    {
        GunItem first = Cells.First(c => c.isUnlock);
        first.OnBtnGunClick();
        rig.Frame();
        ScreenInGame game = GameObject.FindActive<ScreenInGame>()!;
        Assert.NotNull(game);
        Player player = (Player)GameManager.Instance.player!;
        Weapon weapon = player.weapon!;
        // The full count is read before the shot, so the check is for one round less, whatever the
        // magazine size.
        int full = weapon.bulletCout;

        rig.Press(Engine.Input.Key.Space);

        Assert.Equal(full - 1, weapon.bulletCout);
        Assert.Equal(full - 1, game.bulletUi!.VisibleIcons);
        Assert.Equal(GunSimIcons.AmmoName(GunAmmo.Round), game.bulletUi.bulletList[0].sprite!.name); // the pistol's painted round

        game.OnBtnHomeClick();
        rig.Frame();
        Assert.Null(GameObject.FindActive<ScreenInGame>());
        Assert.NotEmpty(Cells);
        Assert.Equal(2, rig.App.Prefs.GetInt("show_rate")); // 1 at the return, 2 once the list has shown it
        Assert.False(weapon.gameObject.activeSelf);
    }

    [Fact]
    public void A_shown_popup_takes_the_clicks_and_drags_meant_for_what_lies_under_it()
    {
        UIManager ui = UIManager.Instance;
        GunItem cell = Cells.First(c => c.isUnlock);
        ui.ShowPopup<Zidir.App.Services.RateUs>();
        rig.Frame();
        rig.Click(cell); // beside the panel, on a gun of the list
        Assert.Null(GameObject.FindActive<ScreenInGame>());
        ui.HidePopup<Zidir.App.Services.RateUs>();

        // Calls the handler directly, which opens the gun without depending on pointer input; the
        // popup was hidden just before.
        cell.OnBtnGunClick();
        rig.Frame();
        Weapon weapon = ((Player)GameManager.Instance.player!).weapon!;
        // With the magazine at 0, a reload set off by the swipe would show either in isReload or
        // as a count above 0.
        weapon.bulletCout = 0;
        ui.ShowPopup<PopupOutOfBullet>();
        rig.Frames(20); // the pop-in has ended

        // A swipe across the screen does not reload the gun behind the popup, and FIRE does not fire.
        rig.App.Keys.PressPointer(new System.Numerics.Vector2(80f, 900f));
        rig.Frame();
        // Seven moves of 80 units, from 160 to 640, with a frame after each, so the drag is seen
        // as a movement and not as one jump.
        for (float x = 160f; x <= 640f; x += 80f)
        {
            rig.App.Keys.MovePointer(new System.Numerics.Vector2(x, 900f));
            rig.Frame();
        }
        rig.App.Keys.ReleasePointer();
        rig.Frames(3);
        Assert.False(weapon.isReload);
        Assert.Equal(0, weapon.bulletCout);
        var shots = new List<int>();
        Engine.UI.Button fire = GameObject.Find("Canvas")!.transform.Find("ScreenInGame/BtnFire")!.gameObject.GetComponent<Engine.UI.Button>()!;
        // An empty magazine cannot show a shot by its count, so the press itself is recorded; an
        // empty list means that FIRE was not reached.
        fire.onPointerDown.AddListener(() => shots.Add(1));
        rig.Click(fire);
        Assert.Empty(shots);
        Assert.True(ui.GetPopup<PopupOutOfBullet>()!.gameObject.activeSelf);
    }

    [Fact]
    public void A_notch_of_the_mouse_wheel_moves_the_list_by_one_cell()
    {
        var home = GameObject.FindActive<Zidir.GunSim.ScreenHome>()!;
        Engine.UI.ScrollView list = home.scroll!;
        // One cell's step is its height plus the gap to the next one.
        float pitch = Zidir.GunSim.ScreenHome.CellHeight + list.spacing;
        rig.App.Keys.MovePointer(list.GetComponent<Engine.UI.RectTransform>()!.screenRect.center);
        rig.Frame();

        for (int notch = 1; notch <= 3; notch++)
        {
            rig.App.Keys.Scroll(-1f); // toward the user: further down the list
            rig.Frame();
            // The offset adds up over the notches: one, two, then three pitches, compared to one
            // decimal place.
            Assert.Equal(notch * pitch, list.scrollOffset, 1);
        }
        // Two notches back from three pitches leave the list one pitch down.
        rig.App.Keys.Scroll(2f);
        rig.Frame();
        Assert.Equal(pitch, list.scrollOffset, 1);
    }

    [Fact]
    public void The_back_key_does_nothing_here()
    {
        rig.App.Keys.Press(Engine.Input.Key.Escape);
        rig.Frames(3);
        Assert.Equal(GunSimScene.Name, rig.Active);
        Assert.NotEmpty(Cells);
    }
}

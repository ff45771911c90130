/*
 * Runs the test battle scene headless and checks the picker's gun page together with the menu
 * around it: opening, tabs, marks and keyboard focus. A gun is picked by pointer, by Tab and
 * Enter, or by calling BattleTestPickerGuns.Pick directly. A pick changes the profile and the gun
 * records and then replaces the hero over the following frames, so tests let 0.3 to 0.5 seconds
 * pass before they read Hero again.
 */
using Zidir.Combat.Weapons;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;
using Zidir.Scenes;
using GameData = Zidir.Foundation.GameData;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The test battle's gun picker, headless: its cells are the gun table's guns, the "Debug" key
/// opens it, the pointer or the keyboard picks a gun, the pick lands in the records as a player
/// would have it, and the hero made again holds it.
/// </summary>
public sealed class BattleTestPickerTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly FrontDoorRig rig = new();

    public BattleTestPickerTests()
    {
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1f, Dt);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Throws when no active picker is found, so a scene without one fails with a clear message.
    /// </summary>
    static BattleTestPicker Picker => GameObject.FindActive<BattleTestPicker>() ?? throw new InvalidOperationException("no picker in the scene");

    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    static UserProfile Profile => ProfileManager.UserProfile;

    static _PlayerGunData Guns => GameData.playerGuns!;

    void Press(Key key) => rig.Press(key, Dt);

    /// <summary>
    /// Takes two frames, pointer down and then up, at the target's centre on screen; the target
    /// must be on the page that is showing.
    /// </summary>
    void Click(Component target)
    {
        rig.App.Keys.PressPointer(target.GetComponent<RectTransform>()!.screenRect.center);
        rig.Frame(Dt);
        rig.App.Keys.ReleasePointer();
        rig.Frame(Dt);
    }

    /// <summary>The gun page's cells.</summary>
    static List<Button> GunCells => [.. Picker.PageCells(0)];

    /// <summary>
    /// Goes from the id to the gun's name in the table, since cells are named by gun; it looks on
    /// the gun page only.
    /// </summary>
    Button Cell(int id) => GunCells.Single(c => c.name == GameData.staticGunData!.GetData(id)!.gunName);

    [Fact]
    public void Its_first_page_s_cells_are_the_table_s_normal_then_special_guns_by_name_with_their_pictures()
    {
        List<StaticGunData> rows = [.. GameData.staticGunData!.Values];
        Assert.Equal(BattleTestScene.GunsPage, Picker.Tabs.First().name);
        Assert.Equal(rows.Select(r => r.gunName), GunCells.Select(c => c.name));
        // The menu has not been opened here, so the pictures sit in inactive objects and the
        // search has to include those.
        Assert.All(GunCells, c => Assert.NotNull(c.GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(i => i.name == "Picture")?.sprite));
        // Normal guns first: the table's list order.
        Assert.Equal(rows.OrderBy(r => r.isSpecialGun).Select(r => r.id), rows.Select(r => r.id));
    }

    [Fact]
    public void The_debug_key_opens_and_closes_it_on_the_page_shown_and_a_tab_shows_its_page_alone()
    {
        Assert.False(Picker.isOpen);
        Press(Key.G);
        Assert.True(Picker.isOpen);
        Assert.All(GunCells, c => Assert.True(c.isActiveAndEnabled));
        Assert.All(Picker.Cells.Except(GunCells), c => Assert.False(c.isActiveAndEnabled));
        // Opening also puts the focus on the first gun, which is where the Tab walk in a later
        // test starts.
        Assert.Same(GunCells[0], UISystem.Of(rig.Host).selected);

        Click(Picker.Tabs.Last());
        int last = Picker.Tabs.Count() - 1;
        Assert.Equal(last, Picker.page);
        // A cell is active exactly when it belongs to the last page, so this checks both the page
        // shown and the hidden ones.
        Assert.All(Picker.Cells, c => Assert.Equal(Picker.PageCells(last).Contains(c), c.isActiveAndEnabled));
        Assert.Equal([Picker.Tabs.Last()], Picker.Tabs.Where(Marked));
        Press(Key.G);
        Assert.False(Picker.isOpen);
        Press(Key.G);
        // Opened again, the picker returns to the page it was closed on, not to the first.
        Assert.Equal(last, Picker.page);
        Press(Key.G);
        Assert.False(Picker.isOpen);
    }

    /// <summary>
    /// Guns for both hands, the M4 for the normal one and the laser for the special one, for
    /// instance. None may be owned at the start, which the test checks first.
    /// </summary>
    public static TheoryData<int> PickedGuns() =>
    [
        StaticValue.GUN_ID_M4, StaticValue.GUN_ID_SHOTGUN, StaticValue.GUN_ID_TESLA_MINI,
        StaticValue.GUN_ID_LASER, StaticValue.GUN_ID_FLAME, StaticValue.GUN_ID_ROCKET_CHASER,
    ];

    [Theory]
    [MemberData(nameof(PickedGuns))]
    public void A_clicked_gun_is_owned_equipped_and_saved_and_the_new_hero_holds_it(int id)
    {
        bool special = GameData.staticGunData!.GetData(id)!.isSpecialGun;
        // Noted before the pick, because the gun in the other hand must come through unchanged:
        // picking the laser sets gunSpecialId and leaves gunNormalId alone.
        int otherHand = special ? Profile.gunNormalId : Profile.gunSpecialId;
        Assert.False(Guns.ContainsKey(id));
        ZidirUnit before = Hero;

        Press(Key.G);
        Click(Cell(id));
        rig.Seconds(0.5f, Dt);

        Assert.Equal(id, special ? (int)Profile.gunSpecialId : Profile.gunNormalId);
        Assert.Equal(otherHand, special ? (int)Profile.gunNormalId : Profile.gunSpecialId);
        Assert.True(Guns.TryGetValue(id, out PlayerGunData? owned));
        int levelRounds = GameData.staticGunData.GetBaseStats(id, owned!.level)!.Ammo;
        // The second condition keeps a gun with 0 of 0 rounds from passing.
        if (special) Assert.True(owned.ammo >= levelRounds && levelRounds > 0, $"{owned.ammo} rounds of the level's {levelRounds}");
        // Saved: the stored record holds the gun as the live one does.
        _PlayerGunData saved = Json.Deserialize<_PlayerGunData>(Profile.playerGunData.data!)!;
        // Compares the saved JSON with the live record, so a pick that skipped the save would show
        // here.
        Assert.Equal((owned.level, owned.ammo), (saved[id].level, saved[id].ammo));

        ZidirUnit after = Hero;
        Assert.NotSame(before, after);
        Assert.False(before.IsAlive);
        Assert.Equal(id, (special ? after.specialGun : after.normalGun)?.id);
        Assert.Equal(otherHand, (special ? after.normalGun : after.specialGun)?.id);
        // The gun picked is the one in hand (a normal gun pick leaves the normal gun there).
        Assert.Equal(id, (after.currentWeapon as Zidir.Combat.Weapons.BaseGun)?.id);
        Assert.Same(after, Zidir.Combat.GameController.Instance.Player);
        // The old hero's object must no longer lead to a unit, or the controller would still count
        // him in the battle.
        Assert.Null(Zidir.Combat.GameController.Instance.GetUnit(before.gameObject));
        Assert.True(after.isGrounded);
        Assert.True(Picker.isOpen);
        // Exactly two cells are marked, the normal gun's first because the table lists normal guns
        // before special ones.
        Assert.Equal([Cell(Profile.gunNormalId), Cell(Profile.gunSpecialId)], GunCells.Where(Marked));
    }

    [Fact]
    public void The_special_gun_s_rounds_spent_before_a_pick_stay_with_it_and_a_new_special_gun_comes_full()
    {
        int famasFull = Guns.GetGunAmmo(StaticValue.GUN_ID_FAMAS);
        Press(Key.I); // the special gun in hand
        // Holds the trigger for a second and then lets go, so the count read below is settled.
        rig.App.Keys.Press(Key.J);
        rig.Seconds(1f, Dt);
        rig.App.Keys.Release(Key.J);
        rig.Frame(Dt);
        int left = Hero.specialGun!.ammo;
        // Some rounds must be gone, or the later checks could not tell a kept count from a
        // refilled one.
        Assert.True(left < famasFull, $"the Famas fired nothing ({left} of {famasFull})");

        // A new normal gun: the new hero's Famas has the rounds that were left.
        BattleTestPickerGuns.Pick(Picker, StaticValue.GUN_ID_M4);
        rig.Seconds(0.3f, Dt);
        Assert.Equal((StaticValue.GUN_ID_FAMAS, left), (Hero.specialGun!.id, Hero.specialGun.ammo));

        BattleTestPickerGuns.Pick(Picker, StaticValue.GUN_ID_LASER);
        rig.Seconds(0.3f, Dt);

        // The Famas is out of his hands now, so its remaining rounds are read from the record,
        // while the laser must start with the full rounds of level 1.
        Assert.Equal(left, Guns.GetGunAmmo(StaticValue.GUN_ID_FAMAS));
        Assert.Equal(GameData.staticGunData!.GetBaseStats(StaticValue.GUN_ID_LASER, 1)!.Ammo, Hero.specialGun!.ammo);
        Assert.IsType<GunLaser>(Hero.specialGun);
    }

    [Fact]
    public void Two_quick_picks_make_one_hero_holding_the_first()
    {
        BattleTestPickerGuns.Pick(Picker, StaticValue.GUN_ID_AWP);
        // No frame has run since the first pick, so the hero is still being replaced and this pick
        // must be dropped.
        BattleTestPickerGuns.Pick(Picker, StaticValue.GUN_ID_P100);
        rig.Seconds(0.3f, Dt);
        Assert.Single(GameObject.FindAllActive<Zidir.Combat.Units.BaseUnit>().OfType<ZidirUnit>());
        Assert.Equal(StaticValue.GUN_ID_AWP, Hero.normalGun!.id);
        // The same pick goes through once the new hero is there: a pick is refused only while
        // another is under way.
        BattleTestPickerGuns.Pick(Picker, StaticValue.GUN_ID_P100);
        rig.Seconds(0.3f, Dt);
        Assert.Equal(StaticValue.GUN_ID_P100, Hero.normalGun!.id);
    }

    [Fact]
    public void Tab_walks_the_page_s_cells_in_order_then_the_tabs_and_enter_picks_the_one_reached()
    {
        Press(Key.G);
        UISystem ui = UISystem.Of(rig.Host);
        List<Button> cells = GunCells;
        List<Button> tabs = [.. Picker.Tabs];
        var walk = new List<Selectable>();
        // One press more than there are cells and tabs, so the last one shows the focus coming
        // round. The first press stays on the first cell, which opening had already selected.
        for (int i = 0; i <= cells.Count + tabs.Count; i++)
        {
            Press(Key.Tab);
            walk.Add(Assert.IsAssignableFrom<Selectable>(ui.selected));
            Assert.True(ui.focusVisible);
        }
        // The focus starts on the first cell; after the last it goes round by the tabs, above them.
        Assert.Equal([.. cells, .. tabs], walk.Take(cells.Count + tabs.Count));
        Assert.Same(cells[0], walk[^1]);

        // On to the rocket chaser, and Enter.
        int rocket = cells.IndexOf(Cell(StaticValue.GUN_ID_ROCKET_CHASER));
        // The walk ended on cell 0, so the index is also the number of presses: a cell at index 3
        // takes three.
        for (int i = 0; i < rocket; i++) Press(Key.Tab);
        Assert.Same(Cell(StaticValue.GUN_ID_ROCKET_CHASER), ui.selected);
        Press(Key.Enter);
        rig.Seconds(0.3f, Dt);
        Assert.Equal(StaticValue.GUN_ID_ROCKET_CHASER, (int)Profile.gunSpecialId);
        Assert.IsType<GunRocketChaser>(Hero.specialGun);
    }

    [Fact]
    public void The_keyboard_alone_reaches_every_cell_that_can_be_had_on_every_page()
    {
        Press(Key.G);
        UISystem ui = UISystem.Of(rig.Host);
        List<Button> tabs = [.. Picker.Tabs];
        var reached = new List<Selectable>();
        for (int page = 0; page < tabs.Count; page++)
        {
            // Round to the page's tab, Enter, then on (past the tabs after it) round to the first tab.
            for (int guard = 0; ui.selected != tabs[page]; guard++)
            {
                // Turns a tab that can't be reached into a failure with its name, where the loop
                // would otherwise run forever.
                Assert.True(guard < 200, $"Tab never reaches the tab {tabs[page].name}");
                Press(Key.Tab);
            }
            Press(Key.Enter);
            Assert.Equal(page, Picker.page);
            for (int guard = 0; guard < 200; guard++)
            {
                // From the page's own tab the focus passes the later tabs, then the page's cells,
                // and comes to the first tab, which ends the round. Tabs met on the way are not
                // collected.
                Press(Key.Tab);
                if (ui.selected == tabs[0]) break;
                if (ui.selected is Button cell && !tabs.Contains(cell)) reached.Add(cell);
            }
        }
        List<Button> open = [.. Picker.Cells.Where(c => c.interactable)];
        // Compares order as well as content: a cell missed or reached twice fails, and greyed
        // cells must be skipped by the focus.
        Assert.Equal(open, reached);
        Assert.Contains(Picker.Cells, c => c.name == BattleTestPickerBoat.RideName);
    }

    static bool Marked(Button cell) => cell.transform.Find("Picked")!.gameObject.activeSelf;
}

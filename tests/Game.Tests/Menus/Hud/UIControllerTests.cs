/*
 * Drives the in-game HUD through its public methods, posted events and keys, and checks what its
 * elements show. A UIControllerRig builds the HUD and runs its first frame before a test body
 * starts, so the tests see a HUD whose start has run. GameData and Time.timeScale are shared
 * state: booster choices must be set before the HUD is told to read them, and a test that stops
 * time sets it running again before it measures movement. Three classes cover the campaign HUD,
 * the survival HUD and the memory allocated by a fighting frame.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Combat;
using Zidir.Menus.Hud;
using Zidir.Stages;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Menus.Hud;

public sealed class UIControllerTests : IDisposable
{
    /// <summary>
    /// A new rig for each test case, since the framework makes a new instance of the class every
    /// time. It uses the default campaign mode.
    /// </summary>
    readonly UIControllerRig rig = new();
    UIController Hud => rig.Hud;

    public void Dispose() => rig.Dispose();

    // ---- installing, the start ----

    [Fact]
    public void It_installs_itself_as_the_battles_and_the_stages_HUD_and_leaves_the_stand_ins_when_destroyed()
    {
        // One HUD object serves four roles, so each seam is checked for the same reference.
        Assert.Same(Hud, HudSeam.Hero);
        Assert.Same(Hud, HudSeam.BossBar);
        Assert.Same(Hud, HudSeam.Flow);
        Assert.Same(Hud, StageHudSeam.Current);

        GameObject.Destroy(Hud.gameObject);
        // The frame lets the destruction take effect before the seams are read.
        rig.State.Frame();

        Assert.Same(HudSeam.StandIn, HudSeam.Hero);
        Assert.Same(HudSeam.StandIn, HudSeam.Flow);
        Assert.IsType<StageHudSeam.NoStageHud>(StageHudSeam.Current);
    }

    [Fact]
    public void A_campaign_opens_the_booster_selection_shows_its_strip_and_not_the_survival_panel_and_the_control_panel_waits_for_the_start()
    {
        Assert.True(Hud.hudSelectBooster!.popup!.activeSelf);
        Assert.True(Hud.modeCampaignUI!.activeSelf);
        Assert.False(Hud.modeSurvivalUI!.gameObject.activeSelf);
        // The panel stays hidden behind the booster selection until GameStart is posted, which
        // also fills in the level and health checked below.
        Assert.False(Hud.panelIngameUI!.activeSelf);

        Hud.Post(EventID.GameStart);

        Assert.True(Hud.panelIngameUI.activeSelf);
        Assert.Equal("Lv: 1", Hud.textLevelZidir!.text);
        Assert.Equal(1f, Hud.hpPlayer!.fillAmount);
    }

    [Theory]
    [InlineData(EventID.ReviveByGem)]
    [InlineData(EventID.ReviveByAds)]
    public void A_revive_shows_the_control_panel_again(EventID revive)
    {
        // Hides the panel first, so that its showing afterwards can come from the revive event
        // alone.
        Hud.ActiveIngameUI(false);
        Hud.Post(revive);
        Assert.True(Hud.panelIngameUI!.activeSelf);
    }

    // ---- the displays ----

    [Theory]
    [InlineData(0, -3, "00:00")]
    [InlineData(12, 5, "12:05")]
    [InlineData(3, 59, "03:59")]
    [InlineData(125, 0, "125:00")]
    public void The_clock_shows_minutes_and_seconds_with_a_negative_second_as_0(int min, int second, string shown)
    {
        // Both parts are padded to two digits, but minutes are not cut at 99 or turned into hours:
        // 125 minutes reads 125:00. A second of -3 reads 00 and leaves the minutes as they are.
        Hud.UpdateGameTime(min, second);
        Assert.Equal(shown, Hud.textGameTime!.text);
    }

    [Theory]
    [InlineData(true, 7, false, "")]
    [InlineData(false, 12500, true, "x12,500")]
    [InlineData(false, -3, true, "x-3")]
    public void The_ammunition_shows_the_infinity_mark_with_the_normal_gun_else_the_special_guns_rounds(bool normal, int ammo, bool textShown, string text)
    {
        // The symbol and the text are exclusive. With the normal gun the 7 rounds passed in are
        // not shown; with the special gun the number is shown as given, grouped by thousands and
        // even when negative.
        Hud.UpdateGunTypeText(normal, ammo);
        Assert.Equal(normal, Hud.infinityAmmoSymbol!.activeSelf);
        Assert.Equal(textShown, Hud.textSpecialGunAmmo!.gameObject.activeSelf);
        if (textShown) Assert.Equal(text, Hud.textSpecialGunAmmo.text);
    }

    [Fact]
    public void Coins_and_grenades_are_counted_with_separators()
    {
        Hud.UpdateCoinCollectedText(1250);
        Hud.UpdateGrenadeText(3);
        Assert.Equal("1,250", Hud.textCoinCollected!.text);
        Assert.Equal("x3", Hud.textNumberOfGrenade!.text);
    }

    [Fact]
    public void The_grenade_cooldown_disables_the_button_and_shows_its_fill_and_seconds_until_done()
    {
        // False means not ready: it blocks the button and brings up the overlay that the next call
        // fills. The two calls are separate, so the fill alone does not decide whether the button
        // can be pressed.
        Hud.SetCooldownButtonGrenade(false);
        Hud.ShowCooldownGrenade(0.25f, 2.04f);
        Assert.True(Hud.buttonThrowGrenade!.isDisabled);
        Assert.False(Hud.buttonThrowGrenade.button!.enabled);
        Assert.True(Hud.imageCooldownGrenade!.gameObject.activeSelf);
        Assert.Equal(0.25f, Hud.imageCooldownGrenade.fillAmount);
        // One decimal is kept, so 2.04 seconds reads 2.0.
        Assert.Equal("2.0", Hud.textCooldownGrenade!.text);

        Hud.SetCooldownButtonGrenade(true);
        Assert.False(Hud.buttonThrowGrenade.isDisabled);
        Assert.True(Hud.buttonThrowGrenade.button.enabled);
        Assert.False(Hud.imageCooldownGrenade.gameObject.activeSelf);
        Assert.False(Hud.textCooldownGrenade.gameObject.activeSelf);
    }

    [Fact]
    public void The_skill_button_takes_no_press_while_cooling_down_and_fills_again_when_enabled()
    {
        // Passing false also shows the countdown text, which true hides again below. Enabling must
        // refill the image by itself, because the last fill set was 0.4.
        Hud.EnableSkill(false);
        Hud.SetCooldownSkill(0.4f);
        Hud.SetTextCooldownSkill(5f);
        Assert.False(Hud.btnActiveSkill!.enabled);
        Assert.True(Hud.textCooldownSkill!.gameObject.activeSelf);
        Assert.Equal("5", Hud.textCooldownSkill.text);
        Assert.Equal(0.4f, Hud.imageActiveSkill!.fillAmount);

        Hud.EnableSkill(true);
        Assert.True(Hud.btnActiveSkill.enabled);
        Assert.False(Hud.textCooldownSkill.gameObject.activeSelf);
        Assert.Equal(1f, Hud.imageActiveSkill.fillAmount);
    }

    [Fact]
    public void The_auto_fire_button_swaps_its_look_each_time_the_toggle_is_posted()
    {
        // The button starts in its off look. Two toggles bring it back there, so the test covers
        // both directions, and the count of 2 shows that each press posted one event.
        Assert.Same(Hud.sprAutoFireOff, Hud.imageAutoFire!.sprite);
        Hud.ToggleAutoFire();
        Assert.Same(Hud.sprAutoFireOn, Hud.imageAutoFire.sprite);
        Hud.ToggleAutoFire();
        Assert.Same(Hud.sprAutoFireOff, Hud.imageAutoFire.sprite);
        Assert.Equal(2, rig.Count(EventID.ToggleAutoFire));
    }

    [Fact]
    public void The_switch_gun_button_is_disabled_at_alpha_04_and_enabled_again_at_its_resting_alpha()
    {
        Hud.EnableButtonSwitchGun(false);
        // Compared with the class constants, so a change of either alpha value needs no change
        // here.
        Assert.Equal(ButtonActionIngame.DisabledAlpha, Hud.buttonSwitchGun!.image!.color.a);
        Assert.False(Hud.buttonSwitchGun.button!.enabled);
        Hud.EnableButtonSwitchGun(true);
        Assert.Equal(ButtonActionIngame.NormalAlpha, Hud.buttonSwitchGun.image!.color.a);
        Assert.True(Hud.buttonSwitchGun.button.enabled);
    }

    // ---- the stage progress icon ----

    [Theory]
    [InlineData(1.5f, 0f, 184f)]
    [InlineData(-1f, 120f, 0f)]
    [InlineData(0.5f, 150f, 92f)]
    public void The_progress_icon_moves_toward_its_target_at_no_more_than_200_a_second_and_stops_there(float percent, float from, float target)
    {
        RectTransform icon = Hud.iconZidirMapProgress!;
        // Sets the starting X by hand and keeps Y, because the last assertion requires the icon to
        // move along X alone.
        icon.anchoredPosition = new Vector2(from, icon.anchoredPosition.Y);
        float y = icon.anchoredPosition.Y;
        // Sets a target without moving the icon. The share is held within 0 to 1 and scaled to a
        // track of 184: 1.5 gives 184, -1 gives 0 and 0.5 gives 92.
        Hud.UpdateMapProgress(percent);

        float last = from;
        const float dt = 1f / 60f;
        // 120 frames are two seconds, enough for 400 units at full speed. The longest way here is
        // 184, so the icon must have arrived and come to rest by the end.
        for (int i = 0; i < 120; i++)
        {
            rig.State.Frame(dt);
            float x = icon.anchoredPosition.X;
            // One frame may cover 200 / 60, about 3.33 units. The extra 0.001 allows for
            // floating-point error.
            Assert.True(MathF.Abs(x - last) <= UIController.MapProgressSpeed * dt + 1e-3f, $"a step of {x - last} in one frame");
            // The range is built with Min and Max because the icon also travels left, as from 120
            // to 0.
            Assert.True(MathF.Min(from, target) - 1e-3f <= x && x <= MathF.Max(from, target) + 1e-3f, $"the icon overshot to {x}");
            last = x;
        }
        Assert.Equal(target, icon.anchoredPosition.X, 3);
        Assert.Equal(y, icon.anchoredPosition.Y);
    }

    [Fact]
    public void The_progress_icon_moves_in_game_time_so_it_waits_while_paused()
    {
        Hud.UpdateMapProgress(1f);
        Time.timeScale = 0f;
        rig.State.Seconds(1f);
        // A whole second of frames at time scale 0 must leave the icon where it began, although
        // its target is the far end.
        Assert.Equal(0f, Hud.iconZidirMapProgress!.anchoredPosition.X);
        Time.timeScale = 1f;
        rig.State.Seconds(0.5f);
        // Half a second at 200 a second gives 100. It is compared in whole units, since the steps
        // of the frames need not add up exactly.
        Assert.Equal(100f, Hud.iconZidirMapProgress.anchoredPosition.X, 0);
    }

    // ---- the onward arrows ----

    [Fact]
    public void An_arrow_shows_alone_and_the_first_calls_hide_comes_3_s_after_it_even_when_called_again()
    {
        Hud.ShowArrowGo(true);
        Assert.True(Hud.arrowGoRight!.activeSelf);
        Assert.False(Hud.arrowGoLeft!.activeSelf);

        // The second call comes at 2 s and swaps the arrows, but must not start a new 3 s wait.
        rig.State.Seconds(2f);
        Hud.ShowArrowGo(false);
        Assert.False(Hud.arrowGoRight.activeSelf);
        Assert.True(Hud.arrowGoLeft.activeSelf);

        // Now 2.9 s after the first call, just before the hide; the next 0.2 s passes the 3 s
        // mark. If the second call restarted the wait, the left arrow would still show until 5 s
        // and the test would fail.
        rig.State.Seconds(0.9f);
        Assert.True(Hud.arrowGoLeft.activeSelf);
        rig.State.Seconds(0.2f);
        Assert.False(Hud.arrowGoLeft.activeSelf);
        Assert.False(Hud.arrowGoRight.activeSelf);
    }

    [Fact]
    public void The_arrows_wait_in_game_time()
    {
        Hud.ShowArrowGo(true);
        Time.timeScale = 0f;
        // Five seconds of frames would be past the 3 s wait if it ran on real time.
        rig.State.Seconds(5f);
        Assert.True(Hud.arrowGoRight!.activeSelf);
        Time.timeScale = 1f;
        rig.State.Seconds(3.1f);
        Assert.False(Hud.arrowGoRight.activeSelf);
    }

    // ---- boosters ----

    GameObject Mark(BoosterType kind) => Hud.activeBoosters.Single(o => o.name == ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void Every_booster_kind_has_one_mark_named_by_its_number()
    {
        // The expected names come from the enum without None, so a new booster kind fails here
        // until the HUD has a mark for it. Both sides are sorted because the order of the marks
        // does not matter, and a doubled mark fails too.
        Assert.Equal(Enum.GetValues<BoosterType>().Where(b => b != BoosterType.None).Select(b => ((int)b).ToString(System.Globalization.CultureInfo.InvariantCulture)).Order(),
                     Hud.activeBoosters.Select(o => o.name).Order());
    }

    [Fact]
    public void With_the_HP_booster_chosen_the_button_shows_no_count_and_one_use_disables_it()
    {
        // The choice has to be in GameData before the event is posted, since the event carries no
        // list and the HUD reads the boosters from there.
        GameData.selectingBoosters = [BoosterType.Hp, BoosterType.Damage];
        Hud.Post(EventID.SelectBoosterDone);

        Assert.True(Mark(BoosterType.Hp).activeSelf);
        Assert.True(Mark(BoosterType.Damage).activeSelf);
        Assert.False(Mark(BoosterType.CoinMagnet).activeSelf);
        Assert.Equal(1, Hud.totalBoosterHP);
        Assert.False(Hud.buttonUseBoosterHP!.isDisabled);
        // The count is 1, yet the text stays empty both before and after the use. The button's
        // disabled state is what tells the player that the booster is gone.
        Assert.Equal("", Hud.textRemainingBoosterHP!.text);

        Hud.UseBoosterHP();

        Assert.Equal(1, rig.Count(EventID.UseBoosterHP));
        Assert.True(Hud.buttonUseBoosterHP.isDisabled);
        Assert.False(Hud.buttonUseBoosterHP.button!.enabled);
        Assert.Equal("", Hud.textRemainingBoosterHP.text);
    }

    [Fact]
    public void Without_the_HP_booster_the_button_shows_but_is_disabled()
    {
        // A choice without Hp still leaves the button visible in a campaign. The survival HUD
        // differs: there the button is hidden.
        GameData.selectingBoosters = [BoosterType.Speed];
        Hud.ActiveBoosters();
        Assert.True(Hud.buttonUseBoosterHP!.gameObject.activeSelf);
        Assert.True(Hud.buttonUseBoosterHP.isDisabled);
        Assert.True(Mark(BoosterType.Speed).activeSelf);
        Assert.False(Mark(BoosterType.Hp).activeSelf);
    }

    [Fact]
    public void The_HP_booster_key_uses_it_once_and_then_does_nothing()
    {
        GameData.selectingBoosters = [BoosterType.Hp];
        Hud.ActiveBoosters();
        // In a campaign the control panel is hidden until the battle starts, so the test shows it
        // by hand before pressing keys.
        Hud.ActiveIngameUI(true);

        rig.Keys.Press(Key.H);
        rig.State.Frame();
        // The release gets a frame of its own, so the second press is a new press and not the
        // first one still held. One event in total then proves that the spent booster blocks the
        // key.
        rig.Keys.Release(Key.H);
        rig.State.Frame();
        rig.Keys.Press(Key.H);
        rig.State.Frame();

        Assert.Equal(1, rig.Count(EventID.UseBoosterHP));
        Assert.Equal(0, Hud.totalBoosterHP);
    }

    // ---- leaving ----

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_battle_sets_game_time_running_and_stops_every_unit(bool retry)
    {
        GameController root = null!;
        TestUnit unit = null!;
        // The controller and the unit are made inside Build, like the HUD itself. They are kept in
        // outer variables for the steps after it.
        rig.State.Build(() =>
        {
            root = new GameObject("GameController").AddComponent<GameController>();
            unit = new GameObject("Unit").AddComponent<TestUnit>();
        });
        root.AddUnit(unit.gameObject, unit);
        // Leaves from a paused battle. Without the reset to 1, the next scene would begin with its
        // game time standing still.
        Time.timeScale = 0f;

        if (retry) Hud.Retry();
        else Hud.BackToMainMenu();

        Assert.Equal(1f, Time.timeScale);
        Assert.False(unit.enabled);
    }
}

/// <summary>The survival HUD: its panel, its booster marks.</summary>
public sealed class UIControllerSurvivalTests : IDisposable
{
    /// <summary>
    /// The mode is passed to the rig because it must be in GameData before the HUD is created,
    /// which is when the HUD chooses between the campaign strip and the survival panel.
    /// </summary>
    readonly UIControllerRig rig = new(GameMode.Survival);
    UIController Hud => rig.Hud;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Survival_shows_its_panel_set_up_empty_and_not_the_campaign_strip()
    {
        UIModeSurvival panel = Hud.modeSurvivalUI!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.False(Hud.modeCampaignUI!.activeSelf);
        Assert.Equal("", panel.textWave!.text);
        Assert.Equal("", panel.textScore!.text);
        Assert.False(panel.textNotice!.gameObject.activeSelf);
        Assert.False(panel.groupSupportItems!.activeSelf);

        // From here the same panel is filled in, which shows that the empty texts above were a
        // starting state and not missing elements.
        panel.SetTextWave(4);
        panel.SetScoreText(12500);
        panel.ShowNotice("NEXT WAVE IN 3");
        panel.ToggleShowGroupSupport();
        Assert.Equal("4", panel.textWave.text);
        Assert.Equal("12,500", panel.textScore.text);
        Assert.True(panel.textNotice.gameObject.activeSelf);
        Assert.Equal("NEXT WAVE IN 3", panel.textNotice.text);
        Assert.True(panel.groupSupportItems.activeSelf);
    }

    [Fact]
    public void The_wave_complete_label_starts_over_each_time_and_the_notice_empties_as_it_hides()
    {
        UIModeSurvival panel = Hud.modeSurvivalUI!;
        var enables = panel.labelWaveComplete!.AddComponent<EnableCounter>();
        // Shows the label before counting. A plain SetActive(true) on a label already shown would
        // enable nothing, so ShowComplete has to switch it off and on to start it over.
        panel.labelWaveComplete.SetActive(true);
        int before = enables.count;
        panel.ShowComplete();
        panel.ShowComplete();
        // Two calls must give two more enables. The count is relative to before, so enables caused
        // by the setup do not matter.
        Assert.Equal(before + 2, enables.count);
        Assert.True(panel.labelWaveComplete.activeSelf);

        panel.ShowNotice("3");
        panel.HideNotice();
        Assert.False(panel.textNotice!.gameObject.activeSelf);
        Assert.Equal("", panel.textNotice.text);
    }

    /// <summary>
    /// Counts how often its object becomes enabled, which makes a restart of the label visible to
    /// the test.
    /// </summary>
    sealed class EnableCounter : Component
    {
        public int count;

        protected override void OnEnable() => count++;
    }

    [Fact]
    public void Only_the_running_support_boosters_mark_shows_none_once_it_is_cleared_and_never_the_HP_button()
    {
        GameData.survivalUsingBooster = BoosterType.Damage;
        Hud.ActiveBoosters();
        // Marks are named by the number of their kind, and Damage is 2. Survival reads the single
        // running booster, not the list of chosen ones that a campaign uses.
        Assert.Equal(["2"], Hud.activeBoosters.Where(o => o.activeSelf).Select(o => o.name));
        Assert.False(Hud.buttonUseBoosterHP!.gameObject.activeSelf);

        // None has no mark, so calling ActiveBoosters again must turn off the mark left from
        // before.
        GameData.survivalUsingBooster = BoosterType.None;
        Hud.ActiveBoosters();
        Assert.DoesNotContain(Hud.activeBoosters, o => o.activeSelf);
        Assert.False(Hud.buttonUseBoosterHP.gameObject.activeSelf);
    }
}

/// <summary>The HUD's frames in a fight allocate nothing: the stick held, shooting, the icon moving, the hit flash fading.</summary>
public sealed class UIControllerFrameTests : IDisposable
{
    readonly UIControllerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fighting_frame_allocates_nothing()
    {
        UIController hud = rig.Hud;
        // Closes the booster selection and starts the game, so the frames measured are those of a
        // running fight with the control panel up.
        hud.hudSelectBooster!.Close();
        hud.Post(EventID.GameStart);
        // Looks the stick up by its object's name, so renaming "Joystick" in the HUD breaks this
        // test.
        var stick = hud.panelIngameUI!.transform.Find("Joystick")!.gameObject.GetComponent<VirtualJoystick>()!;
        Vector2 centre = UIControllerRig.Middle(stick);
        rig.Keys.PressPointer(centre);
        // A frame between the press and the move lets the HUD take the press at the stick's centre
        // first, so the move after it is a drag.
        rig.State.Frame();
        rig.Keys.MovePointer(centre + new Vector2(30f, 10f)).Press(Key.J);
        hud.UpdateMapProgress(1f);
        hud.ActiveAlarmRedScreen(true);
        // Lets the held stick, the shooting key and the alarm run for a few frames before the
        // measurement, so that work done once at their start is not counted.
        rig.State.Frames(5);

        // The flash, the health bar and the cooldown are set again inside the measured body, so
        // their updates must be free of allocation as well as the ten frames.
        long bytes = AllocationCheck.Quietest(() =>
        {
            hud.PlayTakeDamageScreen();
            hud.UpdatePlayerHpBar(0.5f);
            hud.ShowCooldownGrenade(0.5f, 1f);
            for (int i = 0; i < 10; i++) rig.State.Frame();
        });

        Assert.Equal(0, bytes);
        // Shows that the icon did move, so the zero above was not measured on an idle HUD.
        Assert.True(hud.iconZidirMapProgress!.anchoredPosition.X > 0f);
    }
}

/*
 * Presses keys and the pointer on a full HUD and checks which events the controls post, how often
 * and in what order. Most tests share the rig that the constructor brings to a running game: input
 * is queued on rig.Keys, and Frame() makes the HUD read it. The pause and back key tests build a
 * second rig with OverABattle(), because there the HUD has to pause and resume a campaign mode.
 * rig.Posted and rig.Count are the record the checks read.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Foundation.Events;
using Zidir.Foundation.Loading;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Foundation;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>The on-screen controls and their keys: one press, one event, whichever of them makes it.</summary>
public sealed class HudControlsTests : IDisposable
{
    readonly UIControllerRig rig = new(before: Paint);
    UIController Hud => rig.Hud;
    HudControls Controls => Hud.GetComponent<HudControls>()!;

    /// <summary>The run under way: the booster selection closed (its backdrop takes every press while it shows), the control panel shown, the hero's learned skill on its button.</summary>
    public HudControlsTests()
    {
        Hud.hudSelectBooster!.Close();
        Hud.Post(EventID.GameStart);
        Hud.SetSkillIcon(LearnedSkill);
    }

    const int LearnedSkill = 17;

    // The skill button shows the painted icon, not the placeholder of a name not painted yet.
    static void Paint() => ArtLibrary.EnsurePainted();

    public void Dispose() => rig.Dispose();

    void Frame() => rig.State.Frame();

    /// <summary>
    /// One row per key: the button's name for Button(), the key, and the event both must post. Jump
    /// has two rows because two keys trigger it.
    /// </summary>
    public static TheoryData<string, Key, EventID> Presses => new()
    {
        { "jump", Key.K, EventID.ClickButtonJump },
        { "jump", Key.Space, EventID.ClickButtonJump },
        { "grenade", Key.L, EventID.ClickButtonThrowGrenade },
        { "switchGun", Key.I, EventID.ToggleSwitchGun },
        { "autoFire", Key.O, EventID.ToggleAutoFire },
        { "skill", Key.U, EventID.ZidirActiveSkill },
    };

    /// <summary>
    /// Names that match no case fall through to the skill button, so a new row in Presses needs its
    /// own case here.
    /// </summary>
    Component Button(string name) => name switch
    {
        "jump" => Controls.jump!,
        "grenade" => Controls.grenade!,
        "switchGun" => Controls.switchGun!,
        "autoFire" => Controls.autoFire!,
        _ => Controls.skill!,
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_key_and_its_button_pressed_together_post_once_and_each_alone_posts_once(string button, Key key, EventID id)
    {
        Vector2 at = UIControllerRig.Middle(Button(button));
        // Key and pointer go down before the same Frame(), so the control sees two new presses at
        // once and must merge them into one event.
        rig.Keys.Press(key).PressPointer(at);
        Frame();
        Assert.Equal(1, rig.Count(id));

        // Holding either posts nothing more; letting both go and pressing one again posts once more.
        Frame();
        rig.Keys.Release(key).ReleasePointer();
        Frame();
        Assert.Equal(1, rig.Count(id));

        rig.Keys.PressPointer(at);
        Frame();
        rig.Keys.ReleasePointer();
        Frame();
        rig.Keys.Press(key);
        Frame();
        // One for the joint press, one for the pointer alone and one for the key alone make three.
        Assert.Equal(3, rig.Count(id));
    }

    [Fact]
    public void Shoot_posts_held_on_the_first_press_and_released_when_the_last_of_key_and_button_lets_go()
    {
        Vector2 at = UIControllerRig.Middle(Controls.shoot!);
        rig.Keys.Press(Key.J);
        Frame();
        rig.Keys.PressPointer(at);
        Frame();
        rig.Keys.Release(Key.J);
        Frame();
        // The key went up while the pointer still held the button, so only the first press has
        // been posted: shooting ends with the last holder, not the first to let go.
        Assert.Equal([(EventID.ClickButtonShoot, (object?)true)], rig.Posted);
        Assert.Equal(Controls.shoot!.sizePress, Controls.shoot.image!.rectTransform.sizeDelta.X);

        rig.Keys.ReleasePointer();
        Frame();
        Assert.Equal([(EventID.ClickButtonShoot, (object?)true), (EventID.ClickButtonShoot, false)], rig.Posted);
        Assert.Equal(Controls.shoot.sizeNormal, Controls.shoot.image.rectTransform.sizeDelta.X);
    }

    [Fact]
    public void A_tap_on_shoot_shoots_and_lets_go_in_one_frame()
    {
        // Down and up fall between two frames. Both events must still come, in this order, or the
        // tap would fire nothing or leave the gun firing.
        rig.Keys.TapPointer(UIControllerRig.Middle(Controls.shoot!));
        Frame();
        Assert.Equal([(EventID.ClickButtonShoot, (object?)true), (EventID.ClickButtonShoot, false)], rig.Posted);
    }

    [Fact]
    public void Hiding_the_control_panel_while_shooting_lets_go_once()
    {
        rig.Keys.Press(Key.J);
        Frame();
        // J stays down while the panel goes. The two frames after it check that the release is
        // posted once and that the held key does not start shooting again.
        Hud.ActiveIngameUI(false);
        Frame();
        Frame();
        Assert.Equal([(EventID.ClickButtonShoot, (object?)true), (EventID.ClickButtonShoot, false)], rig.Posted);
    }

    [Fact]
    public void While_paused_presses_do_nothing()
    {
        Time.timeScale = 0f;
        rig.Keys.Press(Key.K).Press(Key.J).Press(Key.L);
        Frame();
        Assert.Empty(rig.Posted);
    }

    [Fact]
    public void The_key_that_resumes_the_game_presses_nothing_in_that_frame_whoever_reads_it_first()
    {
        // The pause popup's back key is read before the HUD's controls.
        using var paused = new UIControllerRig(before: () => new GameObject("PausePopup").AddComponent<ResumeOnPause>());
        // This test works on its own rig, not the shared one, because the resuming component has
        // to exist before the HUD does.
        paused.Hud.Post(EventID.GameStart);
        Time.timeScale = 0f;
        paused.State.Frame();

        // Both keys go down in one frame. ResumeOnPause sets the time scale to 1 first, so a
        // control that looked only at the present time scale would take K as a jump.
        paused.Keys.Press(Key.Escape).Press(Key.K);
        paused.State.Frame();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, paused.Count(EventID.ClickButtonJump));

        // Both keys are let go so that K makes a new press; the count of 1 then shows that the
        // block lasted only for the resuming frame.
        paused.Keys.Release(Key.K).Release(Key.Escape);
        paused.State.Frame();
        paused.Keys.Press(Key.K);
        paused.State.Frame();
        Assert.Equal(1, paused.Count(EventID.ClickButtonJump));
    }

    /// <summary>A pause popup's back key: it resumes the game.</summary>
    sealed class ResumeOnPause : Component
    {
        protected override void Update()
        {
            if (Input.GetButtonDown(HudControls.PauseAction) && Time.timeScale <= 0f) Time.timeScale = 1f;
        }
    }

    // ---- the pause and back keys on the HUD's popups ----

    /// <summary>A HUD over a battle root whose campaign mode pauses and resumes game time.</summary>
    static UIControllerRig OverABattle()
    {
        // The battle root is built in this state first and then handed to the rig, so the HUD
        // finds a GameController with a campaign mode to pause.
        var state = new ShooterState();
        GameDataLoader.Load();
        state.Build(() =>
        {
            var mode = new GameObject("Campaign").AddComponent<RecordingCampaign>();
            mode.enabled = false;
            new GameObject("GameController").AddComponent<Zidir.Combat.GameController>().modeControllerWrapper.campaignModeController = mode;
        });
        var rig = new UIControllerRig(before: Paint, state: state);
        // Same start as in the constructor: the booster selection would otherwise take the
        // presses.
        rig.Hud.hudSelectBooster!.Close();
        rig.Hud.Post(EventID.GameStart);
        rig.State.Frame();
        return rig;
    }

    /// <summary>
    /// Takes three frames: key down, key up, and one with no input. Checks after a tap therefore
    /// see the settled state, not the frame of the press.
    /// </summary>
    static void Tap(UIControllerRig rig, Key key)
    {
        rig.Keys.Press(key);
        rig.State.Frame();
        rig.Keys.Release(key);
        rig.State.Frame();
        rig.State.Frame();
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void The_pause_key_pauses_the_run_and_pressed_again_on_the_pause_popup_resumes_it(Key key)
    {
        using UIControllerRig battle = OverABattle();
        GameObject popup = battle.Hud.hudPause!.popupPause!;

        // The HUD and the popup answer to the same key, so one press must not both open the popup
        // and close it again.
        Tap(battle, key);
        Assert.True(popup.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        Tap(battle, key);
        Assert.False(popup.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // Resumed, it stays so until the key is pressed once more.
        battle.State.Frames(3);
        Assert.False(popup.activeSelf);
        Tap(battle, key);
        Assert.True(popup.activeSelf);
    }

    [Fact]
    public void The_back_key_closes_the_power_up_offer_as_its_close_button_does_and_opens_no_pause()
    {
        using UIControllerRig battle = OverABattle();
        // The offer is put up over a paused run, with game time stopped. Escape must close the
        // offer and the pause together: time runs at 1 again and IsCounting is true.
        battle.Hud.hudPause!.Pause();
        battle.Hud.popupRewards!.SetActive(true);
        battle.State.Frame();

        Tap(battle, Key.Escape);

        Assert.False(battle.Hud.popupRewards.activeSelf);
        Assert.False(battle.Hud.hudPause.popupPause!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(battle.Hud.IsCounting);
    }

    [Fact]
    public void A_disabled_button_takes_neither_its_key_nor_the_pointer()
    {
        Hud.ActiveButtonGrenade(false);
        // Key and pointer are tried together; a count of 0 rules out both ways in.
        rig.Keys.Press(Key.L).PressPointer(UIControllerRig.Middle(Controls.grenade!));
        Frame();
        Assert.Equal(0, rig.Count(EventID.ClickButtonThrowGrenade));
        Assert.Equal(ButtonActionIngame.DisabledAlpha, Controls.grenade!.image!.color.a);
    }

    [Fact]
    public void The_on_screen_stick_steers_the_axes_the_hero_reads_and_its_knob_follows()
    {
        Component stick = Hud.panelIngameUI!.transform.Find("Joystick")!.gameObject.GetComponent<VirtualJoystick>()!;
        Vector2 centre = UIControllerRig.Middle(stick);
        // The press lands on the centre and gets a frame of its own, so the move that follows is a
        // drag from the stick's middle.
        rig.Keys.PressPointer(centre);
        Frame();
        rig.Keys.MovePointer(centre + new Vector2(40f, 0f));
        Frame();
        // A drag of 40 to the right reads as half deflection, and the knob moves by the same 40.
        Assert.Equal(0.5f, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, Input.GetAxis("Vertical"), 3);
        Assert.Equal(40f, stick.transform.Find("Knob")!.gameObject.GetComponent<Engine.UI.RectTransform>()!.anchoredPosition.X, 1);

        // The finger lifts and A goes down in the same frame: the axis must go straight to -1,
        // with nothing left over from the stick.
        rig.Keys.ReleasePointer().Press(Key.A);
        Frame();
        Assert.Equal(-1f, Input.GetAxis("Horizontal"), 3);
    }
}

/*
 * Tests sliders, toggles, buttons, keyboard and gamepad focus, and the focus ring by driving a
 * whole UI. Each test builds its scene in a UiRig, feeds it input, and checks control state,
 * listener logs or recorded draw calls. A frame is run after building or changing a scene, before
 * positions or drawing are relied on. Pointer and box positions count y downwards from the top,
 * while anchoredPosition counts it upwards. MakeSlider and Screen build the layouts that several
 * tests share.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Input;
using Zidir.Engine.UI;

namespace Zidir.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>A horizontal slider over (100, 500, 400, 40) with a 40 px handle; the handle's parent (the slider) is the track.</summary>
    static (Slider slider, List<float> values) MakeSlider(UiRig ui, float min, float max, bool whole)
    {
        Image track = ui.ImageAt("Slider", 100, 500, 400, 40);
        Slider slider = track.gameObject.AddComponent<Slider>();
        RectTransform handle = RectTransform.Create("Handle", track.transform);
        handle.sizeDelta = new Vector2(40, 0);
        handle.gameObject.AddComponent<Image>();
        slider.handleRect = handle;
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        var values = new List<float>();
        // Added after the range is set, so the list holds no notices from the setup.
        slider.onValueChanged.AddListener(values.Add);
        return (slider, values);
    }

    [Fact]
    public void Dragging_a_slider_sets_whole_numbers_from_the_pointer_and_clamps_at_the_ends()
    {
        using var ui = new UiRig();
        var (slider, values) = MakeSlider(ui, 0, 10, whole: true);
        ui.Frame();

        // On a range of 0 to 10 the pointer stands at 3.3 and then at 7.6, which round to 3 and 8;
        // the last move is beyond the track's end at x = 500 and gives 10.
        ui.Press(new Vector2(100 + 400 * 0.33f, 520)); // on the track: the value jumps there
        ui.MoveTo(new Vector2(100 + 400 * 0.76f, 520));
        ui.MoveTo(new Vector2(900, 600)); // far past the end
        ui.Release();
        Assert.Equal([3f, 8f, 10f], values);
        Assert.Equal(1f, slider.normalizedValue);
        ui.Frame();
        // The handle's centre, not its edge, reaches the end of the track: 100 + 400 = 500.
        Assert.Equal(500f, slider.handleRect!.screenRect.center.X, 3); // the handle shows the value

        // Pressing the handle keeps the grip: no jump; 40 px later is one step.
        values.Clear();
        // Setting the value from code notifies the listener, which is the 5 in the list. The
        // handle is then centred on x = 300 and covers 280 to 320, so the press at 310 lands on
        // it; 40 px is a tenth of the track, hence one step.
        slider.value = 5;
        ui.Frame();
        ui.Press(new Vector2(310, 520));
        ui.MoveTo(new Vector2(350, 520));
        ui.Release();
        Assert.Equal([5f, 6f], values);
    }

    [Fact]
    public void A_slider_follows_the_pointer_without_a_drag_threshold_and_respects_its_direction()
    {
        using var ui = new UiRig();
        var (slider, values) = MakeSlider(ui, 0, 1, whole: false);
        slider.direction = SliderDirection.RightToLeft;
        ui.Frame();

        // x = 200 is a quarter of the way from the left, which is 0.75 when the values run from
        // the right.
        ui.Press(new Vector2(200, 520));
        Assert.Equal(0.75f, slider.value, 3);
        // (204 - 100) / 400 = 0.26 from the left, so 0.74.
        ui.MoveTo(new Vector2(204, 520)); // 4 px: under any drag threshold
        Assert.Equal(0.74f, slider.value, 3);
        ui.Release();

        slider.interactable = false;
        ui.Click(new Vector2(450, 520));
        Assert.Equal(0.74f, slider.value, 3);
        // The two changes are the press and the move; the click on the disabled slider added none.
        Assert.Equal(2, values.Count);

        // Bottom to top: the track's bottom edge is the minimum.
        slider.interactable = true;
        slider.direction = SliderDirection.BottomToTop;
        // The track's bottom edge is at y = 540, so y = 530 is 10 of 40 px up: 0.25.
        ui.Click(new Vector2(300, 530));
        Assert.Equal(0.25f, slider.value, 3);
        ui.Frame();
        Assert.Equal(530f, slider.handleRect!.screenRect.center.Y, 3);
    }

    [Fact]
    public void Toggles_in_a_group_are_exclusive_and_the_last_one_on_stays_on_unless_allowed_off()
    {
        using var ui = new UiRig();
        ToggleGroup group = ui.Box("Group", 0, 0, 720, 400).gameObject.AddComponent<ToggleGroup>();
        var log = new List<string>();
        var toggles = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            // The boxes start at x = 100, 300 and 500 and their check marks 10 px further in, so
            // the x of a green rectangle tells which toggle is drawn as on.
            Image box = ui.ImageAt($"T{i}", 100 + 200 * i, 100, 100, 100);
            Toggle t = box.gameObject.AddComponent<Toggle>();
            Image check = ui.ImageAt("Check", 110 + 200 * i, 110, 80, 80, box.transform);
            check.color = Color.green;
            t.graphic = check;
            t.group = group;
            string name = box.name;
            t.onValueChanged.AddListener(on => log.Add($"{name}={on}"));
            toggles.Add(t);
        }
        ui.Frame();
        Assert.True(toggles[0].isOn); // a group that must have one on starts with the first
        Assert.Single(ui.Calls(DrawKind.Rect), c => c.Color == Color.green);

        // Drops whatever was logged while the group picked its first toggle, so the entries below
        // begin with the click.
        log.Clear();
        ui.Click(new Vector2(350, 150));
        // The toggle that gives way reports before the one that takes over.
        Assert.Equal(["T0=False", "T1=True"], log);
        Assert.Equal([false, true, false], toggles.Select(t => t.isOn));
        Assert.Same(toggles[1], group.ActiveToggle());
        var checks = ui.Calls(DrawKind.Rect).Where(c => c.Color == Color.green).ToList();
        Assert.Equal(310f, Assert.Single(checks).X);

        ui.Click(new Vector2(350, 150)); // the only one on: it stays on
        Assert.True(toggles[1].isOn);
        toggles[1].isOn = false; // from code too
        Assert.True(toggles[1].isOn);
        // The refused attempts to switch off gave no notice, by click or from code.
        Assert.Equal(2, log.Count);

        group.allowSwitchOff = true;
        ui.Click(new Vector2(350, 150));
        Assert.False(group.AnyTogglesOn());
        toggles[2].SetIsOnWithoutNotify(true);
        toggles[0].isOn = true;
        Assert.Equal([true, false, false], toggles.Select(t => t.isOn));
        // T2 came on silently, and went off with a notice when T0 took over.
        Assert.Equal(["T0=False", "T1=True", "T1=False", "T2=False", "T0=True"], log);
    }

    /// <summary>A screen (direct child of the canvas) with buttons stacked down the middle.</summary>
    static List<Button> Screen(UiRig ui, string name, List<string> clicks, params string[] buttons)
    {
        // The buttons stand at y = 300, 450, 600 and so on, in the order of their names. ToList
        // matters: Select is lazy, and without it the buttons would be built only when the result
        // is read, and again at each reading.
        RectTransform screen = ui.Box(name, 0, 0, 720, 1280);
        return buttons.Select((b, i) => ui.ButtonAt(b, 260, 300 + 150 * i, 200, 100, clicks, screen.transform)).ToList();
    }

    [Fact]
    public void Keys_move_the_focus_between_the_top_screens_controls_and_press_them()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        // Lies in the same place as Menu but is created first, so Menu covers it; the focus must
        // not reach its buttons.
        Screen(ui, "Under", clicks, "Hidden1", "Hidden2");
        List<Button> menu = Screen(ui, "Menu", clicks, "Play", "Options", "Shop", "Quit");
        menu[2].interactable = false;
        ui.Frame();

        ui.Tap(Key.Tab); // the first move only shows the focus
        Assert.Same(menu[0], ui.Ui.selected);
        ui.Tap(Key.DownArrow);
        Assert.Same(menu[1], ui.Ui.selected);
        ui.Tap(Key.DownArrow); // past the one that is not interactable
        Assert.Same(menu[3], ui.Ui.selected);
        ui.Tap(Key.DownArrow); // nothing further down
        Assert.Same(menu[3], ui.Ui.selected);
        ui.Tap(Key.Tab); // Tab wraps round
        Assert.Same(menu[0], ui.Ui.selected);
        // Press and release get a frame apiece, so the button is seen going down and coming up
        // again.
        ui.Source.Press(GamepadButton.DPadDown);
        ui.Frame();
        ui.Source.Release(GamepadButton.DPadDown);
        ui.Frame();
        Assert.Same(menu[1], ui.Ui.selected);

        ui.Tap(Key.Space); // a game key, never a press of the focused control
        Assert.Empty(clicks);
        ui.Tap(Key.Enter);
        ui.Source.Press(GamepadButton.A);
        ui.Frame();
        ui.Source.Release(GamepadButton.A);
        ui.Frame();
        // One click from Enter and one from the gamepad's A, both on the focused Options.
        Assert.Equal(["Options", "Options"], clicks);

        // The highlight is drawn round the focused control, in the focus colour.
        var outline = Assert.Single(ui.Calls(DrawKind.RectOutline));
        Assert.Equal(ui.Ui.focusRing.Color, outline.Color);
        Assert.True(outline.Rect.Contains(menu[1].rectTransform.screenRect.center));

        // A pointer press hides it, and Enter then does nothing.
        ui.Click(new Vector2(5, 5));
        // The click at (5, 5) hits no button, so it adds nothing to the clicks and only takes the
        // highlight away.
        Assert.Empty(ui.Calls(DrawKind.RectOutline));
        ui.Tap(Key.Enter);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Tab_and_shift_tab_go_round_every_reachable_control_in_reading_order()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        // Built out of reading order, on separate children of the canvas, as a launcher's are.
        ui.ButtonAt("Bottom", 260, 1000, 200, 100, clicks);
        ui.ButtonAt("Right", 460, 300, 200, 100, clicks);
        ui.ButtonAt("Left", 40, 310, 200, 80, clicks); // a little lower, on the same row
        ui.ButtonAt("Top", 260, 100, 200, 100, clicks);
        Button covered = ui.ButtonAt("Covered", 260, 600, 200, 100, clicks);
        ui.ImageAt("Panel", 200, 550, 320, 200); // drawn over the button: the pointer cannot reach it, nor can the keys
        RectTransform view = ui.Box("View", 0, 800, 720, 150);
        view.gameObject.AddComponent<RectMask2D>();
        ui.ButtonAt("Clipped", 260, 960, 200, 30, clicks, view.transform); // scrolled out of its view
        ui.Frame();

        var seen = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            ui.Tap(Key.Tab);
            seen.Add(ui.Ui.selected!.name);
        }
        // Left starts 10 px lower than Right but shares its row, so it comes first for being
        // further left; sorting by y alone would swap them. Six taps over four reachable buttons
        // also show the wrap from Bottom to Top.
        Assert.Equal(["Top", "Left", "Right", "Bottom", "Top", "Left"], seen);

        seen.Clear();
        ui.Source.Press(Key.LeftShift);
        for (int i = 0; i < 3; i++)
        {
            ui.Tap(Key.Tab);
            seen.Add(ui.Ui.selected!.name);
        }
        ui.Source.Release(Key.LeftShift);
        // Starts from Left, where the forward round ended: back to Top, round to Bottom, then
        // Right.
        Assert.Equal(["Top", "Bottom", "Right"], seen);

        // The arrows take the nearest control their way.
        ui.Tap(Key.LeftArrow);
        Assert.Equal("Left", ui.Ui.selected!.name);
        // Covered, at y = 600, is nearer to Left than Bottom is, so this also shows that the
        // arrows pass over a control the pointer cannot reach.
        ui.Tap(Key.DownArrow);
        Assert.Equal("Bottom", ui.Ui.selected!.name);
        Assert.NotSame(covered, ui.Ui.selected);
    }

    [Fact]
    public void The_focus_ring_is_drawn_over_everything_and_inside_what_clips_the_control()
    {
        using var ui = new UiRig();
        ui.Ui.focusRing = new FocusRingStyle(Color.red, 5f, 6f);
        var clicks = new List<string>();
        RectTransform list = ui.Box("List", 0, 200, 720, 600);
        list.gameObject.AddComponent<RectMask2D>();
        Button card = ui.ButtonAt("Card", 0, 200, 720, 200, clicks, list.transform); // as wide as its list
        // Starts at y = 400, where the card ends, so it would hide the ring's lower edge if the
        // ring were drawn together with its button.
        ui.ImageAt("Next", 0, 400, 720, 200, list.transform); // the next cell, drawn after it
        ui.Frame();

        ui.Tap(Key.Tab);
        Assert.Same(card, ui.Ui.selected);
        // Clip calls paint nothing, so they are left out when looking for what was painted last.
        DrawCall last = ui.Host.Graphics.Calls.Last(c => c.Kind != DrawKind.ClipPop && c.Kind != DrawKind.ClipPush);
        Assert.Equal(DrawKind.RectOutline, last.Kind);
        Assert.Equal(Color.red, last.Color);
        Assert.Equal(5f, last.Thickness);
        // Six pixels out where there is room, along the list's edges where there is none.
        Assert.Equal(new Zidir.Engine.Rendering.Rect(0f, 200f, 720f, 206f), last.Rect);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_delay()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        // Five buttons leave one below the expected end at index 3, so a repeat too many would
        // show.
        List<Button> menu = Screen(ui, "Menu", clicks, "A", "B", "C", "D", "E");
        ui.Frame();
        ui.Tap(Key.Tab);
        ui.Source.Press(Key.DownArrow);
        ui.Frame();
        Assert.Same(menu[1], ui.Ui.selected);
        ui.Frames((int)(0.3f / UiRig.Dt));
        // Still within the delay: holding the key has moved the focus once, at the press.
        Assert.Same(menu[1], ui.Ui.selected);
        ui.Frames((int)(0.3f / UiRig.Dt)); // 0.6 s: past the delay, one repeat (0.4 s) and another (0.52 s)
        Assert.Same(menu[3], ui.Ui.selected);
    }

    [Fact]
    public void A_modal_popup_keeps_the_focus_and_back_is_reported()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        List<Button> menu = Screen(ui, "Menu", clicks, "Play", "Quit");
        RectTransform popup = ui.Box("Confirm", 100, 400, 520, 400);
        Button yes = ui.ButtonAt("Yes", 120, 600, 200, 100, clicks, popup.transform);
        Button no = ui.ButtonAt("No", 400, 600, 200, 100, clicks, popup.transform);
        popup.gameObject.SetActive(false);
        ui.Frame();
        ui.Tap(Key.Tab);
        Assert.Same(menu[0], ui.Ui.selected);

        ui.Canvas.popups.Show(popup);
        ui.Frame();
        Assert.Empty(ui.Calls(DrawKind.RectOutline)); // the menu's highlight went with the popup's coming
        ui.Tap(Key.Tab);
        Assert.Same(yes, ui.Ui.selected);
        ui.Tap(Key.RightArrow);
        Assert.Same(no, ui.Ui.selected);
        ui.Tap(Key.Tab);
        ui.Tap(Key.Tab);
        Assert.Same(no, ui.Ui.selected); // round the popup's two only
        // The menu's Play is higher on the screen, but the popup keeps the focus from going there.
        ui.Tap(Key.UpArrow);
        Assert.Same(no, ui.Ui.selected);

        int backs = 0;
        ui.Ui.BackPressed += () => backs++;
        ui.Source.Press(Key.Escape);
        ui.Frame();
        Assert.True(ui.Ui.backPressed);
        ui.Frame();
        // Escape is still held here, yet backPressed is true only in the frame of the press.
        Assert.False(ui.Ui.backPressed);
        ui.Source.Release(Key.Escape);
        ui.Frame();
        ui.Source.Press(GamepadButton.B);
        ui.Frame();
        // One from Escape and one from the gamepad's B; holding Escape for a second frame added
        // none.
        Assert.Equal(2, backs);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_focused_slider_takes_the_arrows_along_its_axis()
    {
        using var ui = new UiRig();
        var (slider, _) = MakeSlider(ui, 0, 10, whole: true);
        ui.Frame();
        slider.Select();
        ui.Tap(Key.RightArrow);
        ui.Tap(Key.RightArrow);
        ui.Tap(Key.LeftArrow);
        // Each arrow moves the value by one whole step: 0, 1, 2 and back to 1.
        Assert.Equal(1f, slider.value);
    }

    [Fact]
    public void A_copied_widget_has_its_own_listeners_and_joins_its_originals_group()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        Button original = ui.ButtonAt("Original", 100, 100, 100, 100, clicks);
        ToggleGroup group = ui.Box("Group", 0, 0, 10, 10).gameObject.AddComponent<ToggleGroup>();
        Toggle toggle = ui.ImageAt("T", 300, 100, 100, 100).gameObject.AddComponent<Toggle>();
        toggle.group = group;
        toggle.isOn = true;

        Button copy = GameObject.Instantiate(original.gameObject, ui.Canvas.transform).GetComponent<Button>()!;
        // 400 px down from the top, so the 100 px copy is centred on (150, 450), where the click
        // below lands.
        copy.rectTransform.anchoredPosition = new Vector2(100, -400);
        int copyClicks = 0;
        copy.onClick.AddListener(() => copyClicks++);
        Toggle twin = GameObject.Instantiate(toggle.gameObject, ui.Canvas.transform).GetComponent<Toggle>()!;
        twin.rectTransform.anchoredPosition = new Vector2(300, -400);
        ui.Frame();

        ui.Click(new Vector2(150, 450));
        // The copy did not take over the original's click listener, and the count of 1 below shows
        // that the copy's own listener was not added to the original.
        Assert.Empty(clicks);
        Assert.Equal(1, copyClicks);
        Assert.Equal(1, original.onClick.listenerCount);
        // The group lies outside the copied object, so the copy refers to the same one. That is
        // why switching the twin on turns the original off.
        Assert.Same(group, twin.group);
        ui.Click(new Vector2(350, 450));
        Assert.True(twin.isOn);
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void A_click_handler_that_blocks_input_ends_the_press_once()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        Button b = ui.ButtonAt("Ad", 100, 100, 200, 200, clicks);
        int ups = 0;
        b.onPointerUp.AddListener(() => ups++);
        // Blocks input from inside the click, while the release is still being handled; the press
        // must not get a second pointer-up because of it.
        b.onClick.AddListener(() => ui.Input.Block(this));
        ui.Frame();
        ui.Click(new Vector2(150, 150));
        Assert.Equal(["Ad"], clicks);
        Assert.Equal(1, ups);
    }

    [Fact]
    public void Button_states_tint_the_target_graphic()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        Button b = ui.ButtonAt("B", 100, 100, 200, 200, clicks);
        // With no fade the new tint is complete in the next frame; otherwise the checks could meet
        // a colour in between.
        b.colors = b.colors with { fadeDuration = 0f, pressedColor = Color.red, highlightedColor = Color.yellow, disabledColor = Color.gray };
        ui.MoveTo(new Vector2(150, 150));
        ui.Frame();
        Assert.Equal(Color.yellow, ui.Calls(DrawKind.Rect).Single().Color);
        ui.Press(new Vector2(150, 150));
        ui.Frame();
        Assert.Equal(Color.red, ui.Calls(DrawKind.Rect).Single().Color);
        ui.Release();
        // The pointer is still over the button, so grey shows that the disabled tint goes before
        // the highlighted one.
        b.interactable = false;
        ui.Frame();
        Assert.Equal(Color.gray, ui.Calls(DrawKind.Rect).Single().Color);
    }
}

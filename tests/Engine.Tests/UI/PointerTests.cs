/*
 * Checks who receives a pointer press: UI buttons, popups, on-screen controls of the world, or the
 * drag and swipe recognisers. Most tests build overlapping elements in a UiRig, run a Frame, then
 * play gestures through the rig and compare a shared list to which buttons add their names, so
 * both the receiver and the order are checked. The rig's Press, MoveTo, Release and Click take
 * effect before they return, whereas events put directly on the input source wait for the next
 * frame. A click needs press and release over the same button, and a press taken by the UI does
 * not reach the world's controls.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;

namespace Zidir.Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void A_click_goes_to_the_top_most_button_under_the_pointer_only()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ui.ButtonAt("Back", 100, 100, 300, 300, clicks);
        ui.ButtonAt("Front", 200, 200, 100, 100, clicks); // later sibling: drawn above
        var other = Canvas.Create("Other");
        other.sortingOrder = -1; // a canvas drawn below the first one
        // Covers the whole screen, so it lies under the other two buttons as well and would show
        // up in the list if a click reached more than the top one.
        ui.ButtonAt("Below", 0, 0, 720, 1280, clicks, other.transform);
        ui.Frame();

        ui.Click(new Vector2(250, 250)); // both overlap here
        ui.Click(new Vector2(150, 150)); // only the back one
        ui.Click(new Vector2(600, 900)); // only the other canvas
        Assert.Equal(["Front", "Back", "Below"], clicks);
    }

    /// <summary>
    /// The label is the top-most hit but has nothing to handle a click, so the click climbs to its
    /// parent, the button. The label must be a child of the button for this to work.
    /// </summary>
    [Fact]
    public void A_child_label_over_a_button_passes_the_click_to_the_button()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        Button b = ui.ButtonAt("Play", 100, 100, 200, 80, clicks);
        RectTransform label = ui.Box("Label", 100, 100, 200, 80, b.transform);
        label.gameObject.AddComponent<Image>(); // a raycast target on top, without handlers
        ui.Frame();

        ui.Click(new Vector2(150, 130));
        Assert.Equal(["Play"], clicks);
    }

    /// <summary>
    /// The backdrop has no handlers and no button above it in the hierarchy, so a click landing on
    /// it is lost. With blocksRaycasts off, the group's images are skipped by the hit test and the
    /// button behind is found.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "Behind" })]
    public void A_canvas_group_that_blocks_raycasts_stops_clicks_to_what_lies_behind(bool blocks, string[] expected)
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ui.ButtonAt("Behind", 100, 100, 200, 200, clicks);
        RectTransform panel = ui.Box("Panel", 0, 0, 720, 1280);
        panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = blocks;
        ui.ImageAt("Backdrop", 0, 0, 720, 1280, panel.transform);
        ui.Frame();

        ui.Click(new Vector2(150, 150));
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_full_screen_modal_blocker_stops_clicks_to_the_screen_but_not_to_its_popup()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ui.ButtonAt("Screen", 100, 100, 200, 200, clicks);
        RectTransform popup = ui.Box("Popup", 200, 500, 300, 300);
        ui.ButtonAt("Ok", 250, 700, 200, 80, clicks, popup.transform);
        // Leaving out the modal argument gives the popup its blocker. The popup begins at (200,
        // 500), well away from the Screen button, so only the blocker can stop the click at (150,
        // 150).
        ui.Canvas.popups.Show(popup);
        ui.Frame();

        ui.Click(new Vector2(150, 150));
        ui.Click(new Vector2(300, 720));
        Assert.Equal(["Ok"], clicks);

        // Hiding must take the blocker away too, or the Screen button would stay unreachable.
        ui.Canvas.popups.Hide(popup);
        ui.Frame();
        ui.Click(new Vector2(150, 150));
        Assert.Equal(["Ok", "Screen"], clicks);
    }

    [Fact]
    public void A_tap_inside_one_frame_clicks_a_button()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        Button play = ui.ButtonAt("Play", 100, 100, 200, 80, clicks);
        int downs = 0, ups = 0;
        play.onPointerDown.AddListener(() => downs++);
        play.onPointerUp.AddListener(() => ups++);
        ui.Frame();

        // Puts the press and the release into the same frame. The UI has to handle both, in order,
        // instead of looking only at whether the pointer is down when the frame runs.
        ui.Source.TapPointer(new Vector2(150, 130));
        ui.Frame();
        Assert.Equal(["Play"], clicks);
        // Down and up must fire once each, even though the button is never seen held between
        // frames.
        Assert.Equal((1, 1), (downs, ups));
        Assert.NotEqual(SelectionState.Pressed, play.currentSelectionState);

        // The next press starts afresh.
        ui.Click(new Vector2(150, 130));
        Assert.Equal(["Play", "Play"], clicks);
    }

    /// <summary>
    /// This popup is a plain box with a backdrop image, not one shown through the canvas's popup
    /// layer, so the backdrop alone has to keep presses from the button, the world control and the
    /// gestures.
    /// </summary>
    [Fact]
    public void A_click_and_a_drag_beside_a_shown_popup_reach_nothing_under_it()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ui.ButtonAt("Screen", 100, 100, 200, 200, clicks);
        var fire = new GameObject("Fire").AddComponent<HoldButton>(); // an on-screen control of the world
        fire.HitTest = p => p.Y > 1000f;
        RectTransform popup = ui.Box("Popup", 0, 0, 720, 1280);
        ui.ImageAt("Backdrop", 0, 0, 720, 1280, popup.transform);
        ui.ButtonAt("Ok", 250, 700, 200, 80, clicks, popup.transform);
        ui.Frame();

        ui.Click(new Vector2(150, 150)); // a UI button under the backdrop
        // The same spot again as a tap within one frame, which must be blocked just like the click
        // spread over frames.
        ui.Source.TapPointer(new Vector2(150, 150));
        ui.Frame();
        ui.Press(new Vector2(360, 1100)); // a world control under it
        Assert.False(fire.isHeld);
        ui.Release();

        // A swipe across the screen: no drag and no swipe for the game.
        bool sawDrag = false;
        ui.Press(new Vector2(100, 600));
        for (int x = 150; x <= 600; x += 150)
        {
            ui.MoveTo(new Vector2(x, 600));
            // Sampled after each move, because the phase changes from frame to frame and a look at
            // the end alone could miss a drag.
            sawDrag |= ui.Input.Drag.Phase != DragPhase.None;
        }
        ui.Release();
        // A swipe is only known once the pointer is up, so it is read after the release.
        sawDrag |= ui.Input.Drag.Phase != DragPhase.None || ui.Input.Swipe.Direction != SwipeDirection.None;
        Assert.False(sawDrag);
        Assert.Empty(clicks);

        // Its own button still works, and once it is gone the screen gets its presses again.
        ui.Click(new Vector2(300, 720));
        popup.gameObject.SetActive(false);
        ui.Frame();
        ui.Click(new Vector2(150, 150));
        ui.Press(new Vector2(360, 1100));
        Assert.True(fire.isHeld);
        ui.Release();
        // Repeats the start of the blocked swipe with the popup gone. That a drag now begins shows
        // that the backdrop was what held it back.
        ui.Press(new Vector2(100, 600));
        ui.MoveTo(new Vector2(300, 600));
        Assert.Equal(DragPhase.Began, ui.Input.Drag.Phase);
        ui.Release();
        Assert.Equal(["Ok", "Screen"], clicks);
    }

    /// <summary>
    /// A disabled button is still a hit: Off covers Behind exactly and swallows the click.
    /// Disabling can come from the button itself or from a CanvasGroup above it, as for InGroup.
    /// </summary>
    [Fact]
    public void Buttons_that_are_not_interactable_ignore_clicks_and_do_not_pass_them_on()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ui.ButtonAt("Behind", 100, 100, 200, 200, clicks);
        Button off = ui.ButtonAt("Off", 100, 100, 200, 200, clicks);
        off.interactable = false;
        RectTransform group = ui.Box("Group", 400, 100, 200, 200);
        group.gameObject.AddComponent<CanvasGroup>().interactable = false;
        ui.ButtonAt("InGroup", 400, 100, 200, 200, clicks, group.transform);
        ui.Frame();

        ui.Click(new Vector2(150, 150));
        ui.Click(new Vector2(450, 150));
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, off.currentSelectionState);

        off.interactable = true;
        ui.Click(new Vector2(150, 150));
        // Only Off is clicked once enabled, as it still lies above Behind.
        Assert.Equal(["Off"], clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_is_no_click()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        var ups = 0;
        Button a = ui.ButtonAt("A", 100, 100, 200, 200, clicks);
        a.onPointerUp.AddListener(() => ups++);
        ui.ButtonAt("B", 400, 100, 200, 200, clicks);
        ui.Frame();

        ui.Press(new Vector2(150, 150));
        Assert.Equal(SelectionState.Pressed, a.currentSelectionState);
        // The press stays with A while the pointer moves, so B gets no click from the release over
        // it.
        ui.MoveTo(new Vector2(450, 150)); // released over another button
        ui.Release();
        ui.Press(new Vector2(450, 150)); // pressed elsewhere, released over A
        ui.MoveTo(new Vector2(150, 150));
        ui.Release();
        Assert.Empty(clicks);
        // The one pointer-up is from the first gesture: A is told of the release although the
        // pointer was over B. The second gesture was pressed on B, so its release over A does not
        // count for A.
        Assert.Equal(1, ups);

        // Leaving and coming back before the release is still a click.
        ui.Press(new Vector2(150, 150));
        // This point is over neither button. Only where the pointer is at the release matters, not
        // the path it took.
        ui.MoveTo(new Vector2(650, 650));
        ui.MoveTo(new Vector2(160, 160));
        ui.Release();
        Assert.Equal(["A"], clicks);
    }

    /// <summary>
    /// The button runs from y = 250 to 450 but the mask ends at 300. The press at 350 is inside the
    /// button and clipped away; the one at 280 is in the visible strip.
    /// </summary>
    [Fact]
    public void Hits_respect_masks_the_clipped_part_of_a_button_takes_no_press()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        RectTransform viewport = ui.Box("Viewport", 100, 100, 200, 200);
        viewport.gameObject.AddComponent<RectMask2D>();
        ui.ButtonAt("Long", 100, 250, 200, 200, clicks, viewport.transform); // half outside the mask
        ui.Frame();

        ui.Click(new Vector2(150, 350));
        Assert.Empty(clicks);
        ui.Click(new Vector2(150, 280));
        Assert.Equal(["Long"], clicks);
    }

    [Fact]
    public void A_ui_press_takes_the_pointer_capture_and_a_control_that_captured_first_keeps_its_press()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ui.ButtonAt("Fire", 100, 100, 200, 200, clicks);
        var stick = new GameObject("Stick").AddComponent<HoldButton>();
        // Claims the left half of the screen, so the press at (150, 150) is wanted by both the
        // button and the stick.
        stick.HitTest = p => p.X < 360f; // overlaps the button
        ui.Frame();

        // The UI system registered with the input first (the canvas came first), so it takes the press.
        ui.Press(new Vector2(150, 150));
        Assert.Same(ui.Ui, ui.Input.PointerOwner);
        Assert.False(stick.isHeld);
        ui.Release();
        Assert.Equal(["Fire"], clicks);

        // A control asking the UI first leaves presses over it alone, and takes the others.
        stick.HitTest = p => p.X < 360f && !ui.Ui.IsPointerOverUI(p);
        // Still inside the stick's half but over no UI element, so the stick's test passes and the
        // press is its own.
        ui.Press(new Vector2(50, 600));
        Assert.True(stick.isHeld);
        ui.Release();
        Assert.Equal(["Fire"], clicks);
    }

    /// <summary>
    /// Built on a bare host instead of the rig, so that the stick can be registered before a canvas
    /// exists. The UI must still be offered the press first, whatever the order of creation.
    /// </summary>
    [Fact]
    public void The_ui_is_asked_first_even_when_a_control_came_before_any_canvas()
    {
        using var host = new Zidir.Engine.Hosting.HeadlessHost();
        var source = new FakeInputSource();
        InputSystem.Of(host).Source = source;
        var stick = new GameObject("Stick").AddComponent<HoldButton>(); // registered with the input before any canvas
        // Accepts any point, so the stick would take the first press if it were asked before the
        // UI.
        stick.HitTest = _ => true;
        var canvas = Canvas.Create();
        // Anchored to the top-left corner, the button covers (0, 0) to (200, 200): the first press
        // at (100, 100) hits it and the later one at (500, 900) does not.
        var rt = RectTransform.Create("B", canvas.transform).Place(new Vector2(0f, 1f), new Vector2(200f, 200f));
        rt.gameObject.AddComponent<Image>();
        int clicks = 0;
        rt.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        host.Step(UiRig.Dt);

        source.PressPointer(new Vector2(100, 100));
        host.Step(UiRig.Dt);
        Assert.False(stick.isHeld);
        source.ReleasePointer();
        host.Step(UiRig.Dt);
        Assert.Equal(1, clicks);

        // Beside the button the press is the control's.
        source.PressPointer(new Vector2(500, 900));
        host.Step(UiRig.Dt);
        Assert.True(stick.isHeld);
        source.ReleasePointer();
        host.Step(UiRig.Dt);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Blocked_input_cancels_a_press_without_a_click()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        ui.ButtonAt("A", 100, 100, 200, 200, clicks);
        ui.Frame();
        ui.Press(new Vector2(150, 150));
        var ad = new object();
        // The same object must be given to Unblock, as it identifies who holds the block.
        ui.Input.Block(ad);
        // The pointer is still over A, so this release would be a click if input were not blocked.
        ui.Release();
        ui.Input.Unblock(ad);
        // Runs on after unblocking to show that the cancelled press does not come back as a late
        // click.
        ui.Frames(2);
        Assert.Empty(clicks);
    }
}

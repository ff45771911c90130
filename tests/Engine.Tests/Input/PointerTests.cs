/*
 * Checks what the input system makes of one pointer: down and up edges, touch phases, drags,
 * swipes and positions. The tests script presses, moves and releases on the rig's source and run a
 * frame after each, because phases and deltas describe the change between two frames. Drag and
 * swipe results build on the press point, so a stroke has to be played in order: press, moves,
 * release. The last two tests cover the mapping from window pixels to reference pixels and on to
 * world units.
 */
using System.Numerics;
using Zidir.Engine.Input;

namespace Zidir.Engine.Tests.Input;

public class PointerTests : IDisposable
{
    readonly InputRig rig = new();
    InputSystem input => rig.Input;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// One move and one frame together, so each call yields exactly one per-frame delta.
    /// </summary>
    void MoveTo(float x, float y)
    {
        rig.Source.MovePointer(new Vector2(x, y));
        rig.Frame();
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_reports_frame_deltas_and_ends_on_release()
    {
        rig.Source.PressPointer(new Vector2(100, 100));
        rig.Frame();
        Assert.True(input.PointerDown);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).phase);
        Assert.Equal(DragPhase.None, input.Drag.Phase);

        // Five pixels already make the touch Moved: the threshold belongs to the drag, not to the
        // touch phase.
        MoveTo(105, 100); // under the 10 px threshold
        Assert.Equal(DragPhase.None, input.Drag.Phase);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).phase);

        MoveTo(130, 100);
        // The start is still the press point, but the delta counts from the previous frame: 130 -
        // 105 = 25, not 30.
        Assert.Equal(new DragInfo(DragPhase.Began, new Vector2(100, 100), new Vector2(130, 100), new Vector2(25, 0)), input.Drag);

        MoveTo(150, 110);
        Assert.Equal(DragPhase.Dragging, input.Drag.Phase);
        Assert.Equal(new Vector2(20, 10), input.Drag.Delta);

        rig.Frame(); // held still
        Assert.Equal(DragPhase.Dragging, input.Drag.Phase);
        Assert.Equal(Vector2.Zero, input.Drag.Delta);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).phase);

        // The release frame still reports the touch and the whole drag: (150, 110) - (100, 100) =
        // (50, 10). One frame later both are gone, and index 0 is out of range.
        rig.Source.ReleasePointer();
        rig.Frame();
        Assert.True(input.PointerUp);
        Assert.Equal(DragPhase.Ended, input.Drag.Phase);
        Assert.Equal(new Vector2(50, 10), input.Drag.Total);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).phase);

        rig.Frame();
        Assert.Equal(DragPhase.None, input.Drag.Phase);
        Assert.Equal(0, input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(0));
    }

    [Fact]
    public void A_press_and_release_without_moving_is_no_drag()
    {
        rig.Source.PressPointer(new Vector2(300, 300));
        rig.Frames(3);
        rig.Source.ReleasePointer();
        rig.Frame();
        Assert.True(input.PointerUp);
        Assert.Equal(DragPhase.None, input.Drag.Phase);
        Assert.Equal(SwipeDirection.None, input.Swipe.Direction);
    }

    [Fact]
    public void A_tap_between_two_reads_goes_down_and_up_in_one_frame()
    {
        // Press and release both happen before the next read. Neither edge may be lost, although
        // the pointer never counts as held, and the touch reports Began with no Ended frame after
        // it.
        rig.Source.TapPointer(new Vector2(300, 300));
        rig.Frame();
        Assert.True(input.PointerDown);
        Assert.True(input.PointerUp);
        Assert.False(input.PointerHeld);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).phase);
        Assert.Equal(DragPhase.None, input.Drag.Phase);

        rig.Frame();
        Assert.False(input.PointerDown);
        Assert.False(input.PointerUp);
        Assert.Equal(0, input.TouchCount);
    }

    [Theory]
    [InlineData(150f, 0f, SwipeDirection.Right)]
    [InlineData(-150f, 20f, SwipeDirection.Left)]
    [InlineData(30f, -150f, SwipeDirection.Up)] // y grows downward on screen
    [InlineData(0f, 150f, SwipeDirection.Down)]
    public void A_quick_stroke_is_a_swipe_in_its_main_direction_for_one_frame(float dx, float dy, SwipeDirection expected)
    {
        var start = new Vector2(360, 640);
        rig.Source.PressPointer(start);
        rig.Frame();
        // Three equal steps, for example x 410, 460 and 510 for a stroke of 150. Multiplying
        // before dividing makes the last step land exactly on the full distance, which the vector
        // check needs.
        for (int i = 1; i <= 3; i++) MoveTo(start.X + dx * i / 3, start.Y + dy * i / 3);
        rig.Source.ReleasePointer();
        rig.Frame();

        Assert.Equal(expected, input.Swipe.Direction);
        Assert.Equal(new Vector2(dx, dy), input.Swipe.Vector);
        rig.Frame();
        Assert.Equal(SwipeDirection.None, input.Swipe.Direction);
    }

    /// <summary>
    /// Each row breaks one condition only. The first is as long as an accepted swipe but moves at
    /// 150 px/s; the second moves at 1200 px/s but covers just 40 px.
    /// </summary>
    [Theory]
    [InlineData(150f, 60)] // far enough, but slow: 150 px over a second
    [InlineData(40f, 2)]   // fast, but too short
    public void A_slow_or_short_stroke_is_not_a_swipe(float distance, int frames)
    {
        rig.Source.PressPointer(new Vector2(100, 100));
        rig.Frame();
        for (int i = 1; i <= frames; i++) MoveTo(100 + distance * i / frames, 100);
        rig.Source.ReleasePointer();
        rig.Frame();
        Assert.Equal(SwipeDirection.None, input.Swipe.Direction);
    }

    /// <summary>
    /// The smaller scale wins. For a 1080 x 960 window it is min(1080 / 720, 960 / 1280) = 0.75, so
    /// the picture is 540 wide and each side bar is (1080 - 540) / 2 = 270. Window x 540 then maps
    /// to (540 - 270) / 0.75 = 360.
    /// </summary>
    [Theory]
    [InlineData(1080f, 960f, 270f, 0f, 0f, 0f)]        // bars left and right: the frame starts at x 270
    [InlineData(1080f, 960f, 810f, 960f, 720f, 1280f)] // its far corner
    [InlineData(1080f, 960f, 540f, 480f, 360f, 640f)]  // the middle
    [InlineData(540f, 2000f, 0f, 520f, 0f, 0f)]        // bars top and bottom: the frame starts at y 520
    public void The_letterboxed_window_maps_back_to_reference_pixels(float w, float h, float wx, float wy, float rx, float ry)
    {
        Vector2 r = Letterbox.ToReference(new Vector2(wx, wy), new Vector2(w, h), new Vector2(720, 1280));
        Assert.Equal(rx, r.X, 3);
        Assert.Equal(ry, r.Y, 3);
    }

    [Fact]
    public void Positions_go_through_the_window_mapping_and_the_camera_converter()
    {
        // The two mappings are chained: the converter is given reference pixels. Window x 540
        // becomes 360 and then 3.6; fed straight from the window it would be 5.4. The converter
        // also turns y upward, hence -6.4.
        input.WindowToReference = p => Letterbox.ToReference(p, new Vector2(1080, 960), new Vector2(720, 1280));
        input.ScreenToWorld = p => new Vector2(p.X / 100f, -p.Y / 100f);
        rig.Source.MovePointer(new Vector2(540, 480));
        rig.Frame();
        Assert.Equal(new Vector2(360, 640), input.PointerPosition);
        Assert.Equal(new Vector2(3.6f, -6.4f), input.PointerWorldPosition);
    }
}

/*
 * Samples the scale of a bare panel at chosen moments while a PopupMotion plays on it, and counts
 * how often the closing action runs. The constructor creates the panel after the app rig is up,
 * and the rig then advances time in steps of 1/60 s. The cases cover both curves, a pop-in that
 * interrupts a pop-out, and a panel destroyed midway.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Game.Tests.App;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

public sealed class PopupMotionTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly AppRig rig = new();
    readonly RectTransform panel;
    readonly PopupMotion motion;
    /// <summary>
    /// A count and not a flag, so that a closing action run twice is caught.
    /// </summary>
    int closed;

    public PopupMotionTests()
    {
        panel = RectTransform.Create("Content").Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        motion = new PopupMotion(panel);
    }

    public void Dispose() => rig.Dispose();

    Vector3 Scale => panel.transform.localScale;

    void Close() => closed++;

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Z, actual.Z, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.25f, 1.25f, 1.25f)]
    [InlineData(0.5f, 0.75f, 0.75f)]
    [InlineData(0.75f, 1f, 1f)]
    [InlineData(1.5f, 1f, 1f)]
    public void Pop_in_starts_flat_and_bounces_to_full_size(float seconds, float x, float y)
    {
        // An odd starting size, so PopIn has to set the flat scale itself; the 0 s case checks
        // this before time has passed.
        panel.transform.localScale = new Vector3(3f);
        motion.PopIn();
        rig.Seconds(seconds, Dt);
        // Z follows Y except in the flat start, where X and Y are 0 and Z is 1. At 0.25 s the
        // expected scale is 1.25 on all three axes.
        Near(new Vector3(x, y, x == 0f ? 1f : y), Scale);
    }

    [Theory]
    [InlineData(0.25f, 0.75f, 0.75f, 0)]
    [InlineData(0.5f, 1.25f, 1.25f, 0)]
    [InlineData(0.67f, 0f, 1f, 1)]
    [InlineData(2f, 0f, 1f, 1)]
    public void Pop_out_shrinks_through_its_bounce_to_flat_and_then_runs_the_closing_action_once(float seconds, float x, float y, int closings)
    {
        Action close = Close;
        motion.PopOut(close);
        rig.Seconds(seconds, Dt);
        Assert.Equal(closings, closed);
        Assert.Equal(x, Scale.X, 1);
        Assert.Equal(y, Scale.Y, 1);
        // The panel is exactly flat if and only if the action has run. The motion ends at 0.65 s,
        // so 0.5 s gives neither, while 0.67 s and 2 s give both, with one run.
        Assert.Equal(closings == 1, Scale == PopupMotion.Flat);
    }

    [Fact]
    public void A_pop_in_during_a_pop_out_cancels_the_closing_action()
    {
        motion.PopOut(Close);
        rig.Seconds(0.4f, Dt);
        motion.PopIn();
        // Runs well past the moment when the interrupted pop-out would have ended, so a leftover
        // closing action would have been counted.
        rig.Seconds(1.5f, Dt);
        Assert.Equal(0, closed);
        Near(Vector3.One, Scale);
        Assert.False(motion.IsPlaying);
    }

    [Fact]
    public void A_destroyed_panel_stops_the_motion_without_errors()
    {
        motion.PopIn();
        rig.Frame(Dt);
        GameObject.Destroy(panel.gameObject);
        rig.Seconds(1f, Dt);
        Assert.False(motion.IsPlaying);
        motion.PopOut(Close);            // nothing left to animate: the popup still closes
        // No frame runs after PopOut, so with no panel the action must be called at once, within
        // the call.
        Assert.Equal(1, closed);
    }
}

/*
 * Checks calls delayed by frames, physics steps or seconds, and the progress, punch, colour, look
 * and move effects that run over time. The calls are started on a component of the test scene,
 * then the rig is stepped frame by frame and the shared calls list shows what ran and in which
 * order. Expected values follow from the 0.1 s frame, so changing Dt changes most of the numbers.
 */
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.App.Framework;

/// <summary>The framework's timed calls and what runs over time, on a host stepped in 0.1 s frames.</summary>
public sealed class FrameWorkTimedCallTests : IDisposable
{
    const float Dt = 0.1f;

    readonly HostRig rig = new(Dt);
    /// <summary>
    /// Carries the timed calls; deactivating or destroying its object ends them. It is created
    /// after the rig, whose host is then in place.
    /// </summary>
    readonly Probe host = new GameObject("Host").AddComponent<Probe>();
    readonly List<string> calls = [];

    public void Dispose() => rig.Host.Dispose();

    /// <summary>
    /// Zero and negative counts call back inside InUpdates itself, before any frame. The five extra
    /// frames show that the callback is not repeated.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void InUpdates_calls_back_after_that_many_frames_or_at_once(int updates, int framesUntilCalled)
    {
        FrameWorkUtility.InUpdates(host, updates, () => calls.Add("called"));
        for (int frame = 0; frame < framesUntilCalled; frame++)
        {
            Assert.Empty(calls);
            rig.Frame();
        }
        Assert.Single(calls);
        rig.Frames(5);
        Assert.Single(calls);
    }

    /// <summary>
    /// A count of 0 runs at once. Within a frame the physics step comes before the updates, so
    /// "fixed" precedes "update" although OnUpdate was asked first.
    /// </summary>
    [Fact]
    public void OnUpdate_and_OnFixedUpdate_wait_one_frame_and_one_physics_step()
    {
        rig.Host.Time.fixedDeltaTime = Dt; // one step a frame
        FrameWorkUtility.OnUpdate(host, () => calls.Add("update"));
        FrameWorkUtility.OnFixedUpdate(host, () => calls.Add("fixed"));
        FrameWorkUtility.InFixedUpdates(host, 2, () => calls.Add("fixed 2"));
        FrameWorkUtility.InFixedUpdates(host, 0, () => calls.Add("fixed 0"));
        Assert.Equal(["fixed 0"], calls);
        rig.Frame();
        Assert.Equal(["fixed 0", "fixed", "update"], calls);
        rig.Frame();
        Assert.Equal(["fixed 0", "fixed", "update", "fixed 2"], calls);
    }

    [Fact]
    public void OnEndOfFrame_runs_after_the_frame_s_updates()
    {
        var order = new GameObject("Order").AddComponent<Recorder>();
        // The recorder writes into the test's own list, so its entries and the callback's can be
        // compared for order.
        order.calls = calls;
        rig.Frame();
        FrameWorkUtility.OnEndOfFrame(host, () => calls.Add("end of frame"));
        // Drops the "update" of the frame just stepped, leaving the next frame alone to be judged.
        calls.Clear();
        rig.Frame();
        Assert.Equal(["update", "end of frame"], calls);
    }

    /// <summary>
    /// At half speed 1.9 s of frames are 0.95 s of game time, still short of 1 s; 0.2 s more makes
    /// 1.05 s.
    /// </summary>
    [Fact]
    public void InSeconds_counts_game_time()
    {
        rig.Host.Time.timeScale = 0.5f;
        FrameWorkUtility.InSeconds(host, 1f, () => calls.Add("called"));
        rig.Seconds(1.9f);
        Assert.Empty(calls);
        rig.Seconds(0.2f);
        Assert.Single(calls);
    }

    /// <summary>
    /// Delay 1 plus interval 2 gives the first call at 3 s, then 5 and 7. Activating the host again
    /// does not revive the interval, so the count stays at 3 for another 6 s.
    /// </summary>
    [Fact]
    public void An_interval_first_calls_at_its_delay_plus_interval_and_ends_when_the_host_is_deactivated()
    {
        FrameWorkUtility.InSecondsInterval(host, 1f, 2f, () => calls.Add($"{rig.Host.Time.time:0.0}"));
        rig.Seconds(7.05f);
        Assert.Equal(["3.0", "5.0", "7.0"], calls);

        host.gameObject.SetActive(false);
        host.gameObject.SetActive(true);
        rig.Seconds(6f);
        Assert.Equal(3, calls.Count);
    }

    /// <summary>
    /// The host goes in frame 1, while both other calls are due around frame 3, so neither may
    /// reach the list.
    /// </summary>
    [Fact]
    public void A_timed_call_whose_host_is_destroyed_never_runs()
    {
        FrameWorkUtility.InSeconds(host, 0.3f, () => calls.Add("seconds"));
        FrameWorkUtility.InUpdates(host, 3, () => calls.Add("update"));
        FrameWorkUtility.InUpdates(host, 1, () => Component.Destroy(host.gameObject)); // gone at the end of frame 1
        rig.Frames(5);
        Assert.Empty(calls);
    }

    /// <summary>
    /// The width is the full 200 times the fraction: 0.25 gives 50 and 0.75 gives 150. Covering 100
    /// in 0.4 s takes 25 a frame, hence 75, 100 and, after four frames, 150. The routine itself
    /// finishes one frame later, and the height stays 30 throughout.
    /// </summary>
    [Fact]
    public void DOProgress_sets_the_width_at_once_or_evenly_over_its_time_keeping_the_height()
    {
        var bar = RectTransform.Create("Bar");
        bar.sizeDelta = new Vector2(10f, 30f);

        FrameWorkUtility.DOProgress(bar, 200f, 0.25f, host, 0f);
        Assert.Equal(new Vector2(50f, 30f), bar.sizeDelta);

        RoutineHandle h = FrameWorkUtility.DOProgress(bar, 200f, 0.75f, host, 0.4f);
        Assert.Equal(50f, bar.sizeDelta.X);
        rig.Frame();
        Assert.Equal(75f, bar.sizeDelta.X, 3);
        rig.Frame();
        Assert.Equal(100f, bar.sizeDelta.X, 3);
        rig.Frames(2);
        Assert.Equal(150f, bar.sizeDelta.X, 3);
        Assert.Equal(30f, bar.sizeDelta.Y);
        rig.Frame();
        Assert.False(h.IsRunning);
        Assert.Equal(150f, bar.sizeDelta.X, 3);
    }

    /// <summary>
    /// A 5 s move is started first. If the punch left it running, one frame would already have
    /// shifted the position away from zero.
    /// </summary>
    [Fact]
    public void A_punch_stops_the_target_s_tweens_and_returns_its_scale_when_done()
    {
        Transform t = host.transform;
        t.Move(new Vector3(9f, 0f, 0f), 5f);
        FrameWorkUtility.DOPunchScaleEff(t, 0.3f, Ease.OutQuad);
        rig.Frame();
        Assert.NotEqual(Vector3.One, t.localScale);
        Assert.Equal(Vector3.Zero, t.position); // the move was stopped
        rig.Seconds(FrameWorkUtility.PunchDuration);
        Assert.Equal(1f, t.localScale.X, 4);
        Assert.False(Tweens.IsTweening(t));

        FrameWorkUtility.DOPunchScaleEff(null, 0.3f, Ease.Linear); // nothing to punch
    }

    [Fact]
    public void LerpColor_eases_from_the_first_colour_to_the_second_then_calls_back()
    {
        var sprite = new GameObject("Tinted").AddComponent<SpriteRenderer>();
        var from = new Color(0f, 0f, 0f, 1f);
        var to = new Color(1f, 1f, 1f, 1f);
        // Gives the clock a 0.1 s frame time before the call, because the first colour step is
        // taken inside it.
        rig.Frame();

        FrameWorkUtility.LerpColor(host, sprite, () => calls.Add("done"), from, to, 0.4f);
        // 3/16 - 2/64 = 0.15625; the following frames reach t = 0.5, 0.75 and 1, and the callback
        // comes with the last.
        Assert.Equal(0.15625f, sprite.color.r, 4); // t = 0.25 at once: 3t² - 2t³
        rig.Frame();
        Assert.Equal(0.5f, sprite.color.r, 4);
        rig.Frame();
        Assert.Equal(0.84375f, sprite.color.r, 4);
        Assert.Empty(calls);
        rig.Frame();
        Assert.Equal(to, sprite.color);
        Assert.Equal(["done"], calls);
    }

    /// <summary>
    /// Damping 99 times 0.1 s is far above 1, so the turn is complete in one step and the 0.3 s
    /// duration alone decides when the callback comes, in the third frame.
    /// </summary>
    [Fact]
    public void SmoothLookAtInSeconds_points_the_depth_axis_at_the_target_then_calls_back()
    {
        var target = new GameObject("Target").transform;
        target.position = new Vector3(5f, 0f, 0f);
        rig.Frame();
        FrameWorkUtility.SmoothLookAtInSeconds(host, host.transform, target, damping: 99f, duration: 0.3f, () => calls.Add("done"));
        rig.Frames(2);
        Assert.Empty(calls);
        rig.Frame();
        Assert.Equal(["done"], calls);
        Vector3 forward = host.transform.forward;
        Assert.Equal(1f, forward.X, 4);
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(0f, host.transform.up.X, 4); // up stays up
    }

    /// <summary>
    /// The 0.3 s argument is the delay and 0.5 s the travel time. Nothing has moved at 0.3 s, the
    /// callback is still missing at 0.7 s, and at 0.8 s position and turn match the target.
    /// </summary>
    [Fact]
    public void DoTransform_moves_and_turns_onto_the_target_after_its_delay()
    {
        var target = new GameObject("Target").transform;
        target.position = new Vector3(4f, 2f, 0f);
        target.eulerAngles = new Vector3(0f, 0f, 90f);
        FrameWorkUtility.DoTransform(host.transform, target, 0.5f, 0.3f, () => calls.Add("done"));
        rig.Seconds(0.3f);
        Assert.Equal(Vector3.Zero, host.transform.position);
        rig.Seconds(0.4f);
        Assert.Empty(calls);
        rig.Seconds(0.1f);
        Assert.Equal(["done"], calls);
        Assert.Equal(target.position, host.transform.position);
        Assert.Equal(90f, host.transform.eulerAngles.Z, 3);
    }

    /// <summary>
    /// Notes each of its updates, as a marker for the update phase of a frame.
    /// </summary>
    sealed class Recorder : Component
    {
        public List<string> calls = [];

        protected override void Update() => calls.Add("update");
    }
}

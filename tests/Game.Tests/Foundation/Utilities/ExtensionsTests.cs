/*
 * Checks the delayed callbacks of components and the turning of a transform toward a target. Time
 * moves only when a test steps the host, so each test schedules an action, advances by known
 * amounts and looks at what has run.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Foundation.Utilities;

namespace Zidir.Game.Tests.Foundation.Utilities;

public sealed class ExtensionsTests : IDisposable
{
    /// <summary>
    /// Must stay declared before the probe: field initializers run in order, and the probe's
    /// GameObject is created while this host exists.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Probe probe = new GameObject("Probe").AddComponent<Probe>();
    int runs;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_delay_of_zero_runs_in_the_next_frame_not_at_once()
    {
        probe.StartDelayAction(() => runs++, 0f);
        Assert.Equal(0, runs);
        host.Step(HeadlessHost.DefaultFrame);
        Assert.Equal(1, runs);
        // Ten more frames show that the action fires once and does not repeat.
        host.Run(10);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_delay_counts_game_time()
    {
        host.Time.timeScale = 0.5f;
        probe.StartDelayAction(() => runs++, 1f);
        // At half speed 1.9 seconds are 0.95 of game time, short of the delay; 0.2 more make 1.05
        // and pass it.
        host.RunFor(1.9f);
        Assert.Equal(0, runs);
        host.RunFor(0.2f);
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void The_callback_never_runs_once_its_object_is_gone(string how)
    {
        probe.StartDelayAction(() => runs++, 0.5f);
        if (how == "deactivated") probe.gameObject.SetActive(false);
        else Component.Destroy(probe.gameObject);
        host.RunFor(1f);
        // Switching the object back on must not revive the pending action, so another full second
        // is run after it.
        if (how == "deactivated") probe.gameObject.SetActive(true);
        host.RunFor(1f);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void An_end_of_frame_action_runs_after_LateUpdate_of_the_same_frame()
    {
        var late = new GameObject("Late").AddComponent<LateRecorder>();
        host.Step(HeadlessHost.DefaultFrame);
        // The first step may already have recorded a late update, so the list starts afresh here.
        late.Order.Clear();
        late.StartActionEndOfFrame(() => late.Order.Add("end of frame"));
        Assert.Empty(late.Order);
        host.Step(HeadlessHost.DefaultFrame);
        // A second frame adds only a late update, which shows that the action ran once.
        host.Step(HeadlessHost.DefaultFrame);
        Assert.Equal(["late update", "end of frame", "late update"], late.Order);
    }

    public sealed class LateRecorder : Component
    {
        public List<string> Order = [];
        protected override void LateUpdate() => Order.Add("late update");
    }

    [Theory]
    [InlineData(0f, 1f, 0.1f, 5f, 0f, 45f)]      // half way to straight up
    [InlineData(0f, 1f, 0.1f, 20f, 0f, 90f)]     // a blend past 1 lands on the goal
    [InlineData(-1f, 0f, 0.1f, 20f, 0f, 180f)]   // behind it
    [InlineData(1f, -1f, 0.1f, 20f, 0f, 315f)]   // below right: -45 degrees
    [InlineData(1f, 0f, 0.1f, 5f, 90f, 45f)]     // from straight up back toward the right
    [InlineData(0f, 1f, 0.1f, 0f, 30f, 30f)]     // no speed, no turn
    public void FaceTo_turns_about_the_depth_axis_toward_the_target_by_frame_time_times_speed(
        float tx, float ty, float dt, float speed, float startDegrees, float expectedDegrees)
    {
        var target = new GameObject("Target").transform;
        probe.transform.position = new System.Numerics.Vector3(2f, 3f, 0f);
        // Both objects are shifted by (2, 3), so the angle must come from their difference and not
        // from the target's position alone.
        target.position = new System.Numerics.Vector3(2f + tx, 3f + ty, 0f);
        probe.transform.eulerAngles = new System.Numerics.Vector3(0f, 0f, startDegrees);
        // Sets the frame time that FaceTo reads. With 0.1 and speed 5 the blend is 0.5, half of
        // the 90 degrees; with speed 20 it would be 2 and is held at 1.
        host.Step(dt);

        probe.transform.FaceTo(target, speed);

        System.Numerics.Vector3 euler = probe.transform.eulerAngles;
        Assert.Equal(0f, euler.X, 2);
        Assert.Equal(0f, euler.Y, 2);
        Assert.Equal(expectedDegrees, euler.Z, 2);
    }
}

using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Foundation.Utilities;

namespace Zidir.Game.Tests.Foundation.Utilities;

public sealed class ExtensionsTests : IDisposable
{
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
        host.Run(10);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_delay_counts_game_time()
    {
        host.Time.timeScale = 0.5f;
        probe.StartDelayAction(() => runs++, 1f);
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
        if (how == "deactivated") probe.gameObject.SetActive(true);
        host.RunFor(1f);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void An_end_of_frame_action_runs_after_LateUpdate_of_the_same_frame()
    {
        var late = new GameObject("Late").AddComponent<LateRecorder>();
        host.Step(HeadlessHost.DefaultFrame);
        late.Order.Clear();
        late.StartActionEndOfFrame(() => late.Order.Add("end of frame"));
        Assert.Empty(late.Order);
        host.Step(HeadlessHost.DefaultFrame);
        host.Step(HeadlessHost.DefaultFrame);
        Assert.Equal(["late update", "end of frame", "late update"], late.Order);
    }

    public sealed class LateRecorder : Component
    {
        public List<string> Order = [];
        protected override void LateUpdate() => Order.Add("late update");
    }
}

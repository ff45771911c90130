/*
 * Drives the busy overlay's countdown through Popup, stepping the host in frames of a chosen
 * length so that game time is known exactly. Each test starts from a fresh state whose Popup has
 * already had one frame, shows or hides the overlay, then reads back its label, timeout and
 * visibility. RunUntilHidden collects the label changes with their times, and the countdown tests
 * compare those with whole seconds.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.UI;
using Zidir.Foundation.Popups;

namespace Zidir.Game.Tests.Foundation.Popups;

public sealed class InstantLoadingTests : IDisposable
{
    const float Dt = 0.1f;
    readonly ShooterState state = new();
    readonly Popup popup;

    public InstantLoadingTests()
    {
        popup = new GameObject("Popup").AddComponent<Popup>();
        state.Host.Step(Dt);
    }

    public void Dispose()
    {
        state.Dispose();
    }

    InstantLoading Busy => Assert.IsType<InstantLoading>(popup.instantLoading);

    string Label => Busy.labelTimeout!.text;

    /// <summary>Steps frames, noting the label each time it changes with the game time it changed at, until the overlay hides.</summary>
    List<(string text, float at)> RunUntilHidden(float start, int maxFrames = 400)
    {
        // The label is logged at 0 before any step, so call this straight after the show. 400
        // frames of 0.1 s make 40 s of game time; an overlay that never hides ends the loop there
        // instead of hanging the test.
        var seen = new List<(string, float)> { (Label, 0f) };
        for (int i = 0; i < maxFrames && Busy.isShowing; i++)
        {
            state.Host.Step(Dt);
            if (Label != seen[^1].Item1) seen.Add((Label, state.Host.Time.time - start));
        }
        return seen;
    }

    [Fact]
    public void Show_3_counts_3_2_1_0_a_second_apart_then_hides()
    {
        float start = state.Host.Time.time;
        popup.ShowInstantLoading(3);
        Assert.True(popup.IsInstantLoading);
        var seen = RunUntilHidden(start);

        Assert.Equal(["3", "2", "1", "0"], seen.Select(s => s.text));
        // Entry i appears once i seconds have passed. A change is only noticed at the end of a
        // frame, hence the slack of one and a half frames: "2" must come between 1 and 1.15 s.
        for (int i = 1; i < seen.Count; i++) Assert.InRange(seen[i].at, i, i + Dt * 1.5f);
        Assert.False(popup.IsInstantLoading);
        Assert.Equal(0, Busy.timeout);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Nothing_left_to_count_hides_at_once(int timeout)
    {
        popup.ShowInstantLoading(timeout);
        Assert.False(popup.IsInstantLoading);
    }

    [Fact]
    public void A_new_show_restarts_the_countdown_and_only_one_runs()
    {
        float start = state.Host.Time.time;
        popup.ShowInstantLoading(5);
        state.Frames(25, Dt); // 2.5 s: "3" on screen
        Assert.Equal("3", Label);

        // Times are counted from the second show. If the first countdown still ran, it would add
        // labels or hurry the new ones, and the sequence or the two-second mark would fail.
        start = state.Host.Time.time;
        popup.ShowInstantLoading(2);
        var seen = RunUntilHidden(start);
        Assert.Equal(["2", "1", "0"], seen.Select(s => s.text));
        Assert.True(seen[^1].at >= 2f - 1e-3f && seen[^1].at <= 2f + Dt * 1.5f, string.Join(", ", seen));
    }

    [Fact]
    public void Hide_stops_the_countdown_and_the_next_show_starts_afresh()
    {
        popup.ShowInstantLoading(4);
        state.Frames(15, Dt);
        popup.HideInstantLoading();
        Assert.False(popup.IsInstantLoading);
        state.Frames(30, Dt);
        // The 1.5 s before hiding took one whole second off 4; the 3 s after it must take nothing.
        Assert.Equal(3, Busy.timeout); // frozen where it was hidden

        popup.ShowInstantLoading(1);
        Assert.Equal("1", Label);
        state.Frames(12, Dt);
        Assert.False(popup.IsInstantLoading);
    }

    [Fact]
    public void The_countdown_runs_on_game_time()
    {
        popup.ShowInstantLoading(2);
        state.Host.Time.timeScale = 0f;
        state.Frames(50, Dt);
        Assert.Equal("2", Label);
        Assert.True(popup.IsInstantLoading);
    }

    [Fact]
    public void A_fresh_overlay_holds_fifteen_seconds_and_is_drawn_while_it_counts()
    {
        Assert.Equal(InstantLoading.DefaultTimeout, Busy.timeout);
        popup.ShowInstantLoading(InstantLoading.DefaultTimeout);
        // Draw calls are recorded by a frame, so one step has to follow the show.
        state.Host.Step(Dt);
        var texts = state.Host.Graphics.Calls.Where(c => c.Kind == DrawKind.Text).Select(c => c.Name ?? "").ToList();
        Assert.Contains("PLEASE WAIT", texts);
        Assert.Contains("15", texts);
    }
}

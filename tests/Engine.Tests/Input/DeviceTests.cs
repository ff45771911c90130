/*
 * Checks two device readings of the input system without real hardware: an acceleration imitated
 * by a key, a gamepad button or a shaken mouse, and a network reachability that is probed at
 * intervals. The accelerometer tests script an InputRig, run it frame by frame and compare the
 * readings with two fixed vectors. The reachability tests give the host's InputSystem a
 * Reachability with a probe of their own, then step the host, because stepping is what starts
 * probes and brings in worker answers. xUnit builds a new instance for each test case, so a rig or
 * host is not shared between cases.
 */
using System.Numerics;
using Zidir.Engine.Hosting;
using Zidir.Engine.Input;
using Zidir.Engine.Tests.Content;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Input;

public class AccelerometerTests : IDisposable
{
    readonly InputRig rig = new();
    InputSystem input => rig.Input;

    public void Dispose() => rig.Dispose();

    static readonly Vector3 Rest = new(0, -1, 0);
    /// <summary>
    /// Keeps the y of Rest and changes x alone, so comparing whole vectors also proves that gravity
    /// stays in the reading during a shake.
    /// </summary>
    static readonly Vector3 Spike = new(3, -1, 0);

    /// <summary>
    /// Calls the script before the frame, so input given at index i shows up in the reading at the
    /// same index i.
    /// </summary>
    List<Vector3> Record(int frames, Action<int>? each = null)
    {
        var seen = new List<Vector3>();
        for (int i = 0; i < frames; i++)
        {
            each?.Invoke(i);
            rig.Frame();
            seen.Add(input.Acceleration);
        }
        return seen;
    }

    [Fact]
    public void At_rest_it_reads_one_g_down()
    {
        rig.Frames(3);
        Assert.Equal(Rest, input.Acceleration);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shake_key_or_button_spikes_for_exactly_one_frame_even_when_held(bool gamepad)
    {
        // The press comes at index 1 and is never released. Indices 2 to 5 must therefore read
        // rest while the input is still held.
        var seen = Record(6, i =>
        {
            if (i != 1) return;
            if (gamepad) rig.Source.Press(GamepadButton.RB);
            else rig.Source.Press(Key.S);
        });
        Assert.Equal([Rest, Spike, Rest, Rest, Rest, Rest], seen);
    }

    [Fact]
    public void A_quick_mouse_shake_spikes_once_then_the_mouse_at_rest_reads_rest()
    {
        // A frame at x 300 gives the first stroke a known start. The pointer then goes 360, 300,
        // 360, 300: it turns at indices 1, 2 and 3, so the spike is due at index 3.
        rig.Source.MovePointer(new Vector2(300, 600));
        rig.Frame();
        // Right, left, right, left: 60 px strokes, three turns within a tenth of a second.
        var seen = Record(4, i => rig.Source.MovePointer(new Vector2(i % 2 == 0 ? 360 : 300, 600)));
        // Thirty frames without movement would reveal a late or repeated spike.
        seen.AddRange(Record(30));
        Assert.Equal(1, seen.Count(a => a == Spike));
        Assert.Equal(Spike, seen[3]);
    }

    [Fact]
    public void Shaking_on_and_on_gives_separate_one_frame_spikes()
    {
        var seen = Record(40, i => rig.Source.MovePointer(new Vector2(i % 2 == 0 ? 360 : 300, 600)));
        // Only a lower bound, which leaves the exact pause between spikes open; the loop below
        // rejects spikes in neighbouring frames.
        Assert.True(seen.Count(a => a == Spike) >= 5);
        for (int i = 1; i < seen.Count; i++) Assert.False(seen[i] == Spike && seen[i - 1] == Spike, $"spikes in frames {i - 1} and {i}");
    }

    /// <summary>
    /// The pointer moves 1 px a frame and turns without a jump: index 59 gives x 359, index 60
    /// gives 360, index 61 gives 359.
    /// </summary>
    [Fact]
    public void Slow_sweeps_are_not_a_shake()
    {
        // The same turns, but a second apart: never three within the window.
        var seen = Record(240, i => rig.Source.MovePointer(new Vector2((i / 60) % 2 == 0 ? 300 + (i % 60) : 360 - (i % 60), 600)));
        Assert.DoesNotContain(Spike, seen);
    }

    [Fact]
    public void Dragging_back_and_forth_is_not_a_shake()
    {
        // The pointer stays pressed for the whole test. That is the one thing that sets these
        // strokes apart from a real shake.
        rig.Source.PressPointer(new Vector2(300, 600));
        var seen = Record(12, i => rig.Source.MovePointer(new Vector2(i % 2 == 0 ? 360 : 300, 600)));
        Assert.DoesNotContain(Spike, seen);
    }
}

public class ReachabilityTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_probe_runs_off_the_frame_thread_and_its_answer_is_cached_between_probes()
    {
        int calls = 0;
        int mainThread = Environment.CurrentManagedThreadId;
        var probeThreads = new List<int>();
        // Holds the probe open until the test picks an answer. Asynchronous continuations keep
        // code that awaits the gate from running inside SetResult on the test's own thread.
        var gate = new TaskCompletionSource<NetworkReachability>(TaskCreationOptions.RunContinuationsAsynchronously);
        var r = new Reachability(host.MainThread, _ =>
        {
            Interlocked.Increment(ref calls);
            lock (probeThreads) probeThreads.Add(Environment.CurrentManagedThreadId);
            return gate.Task;
        }, interval: 5f);
        InputSystem.Of(host).SetReachability(r);

        host.Step(1 / 60f);
        // The probe has not answered: frames go on, no second probe starts even past the interval,
        // and the optimistic first value holds.
        host.Run(600, 1 / 60f);
        // 600 frames are 10 s, twice the interval, so elapsed time alone would have started a
        // second probe by now.
        Assert.Equal(1, r.ProbeCount);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, r.Current);
        Assert.False(r.HasAnswer);

        gate.SetResult(NetworkReachability.NotReachable);
        Worker.Finished(r.Pending!, "the probe");
        Assert.False(r.HasAnswer); // the answer waits in the main thread's queue for a frame
        host.Step(1 / 60f);
        Assert.True(r.HasAnswer);
        Assert.Equal(NetworkReachability.NotReachable, InputSystem.Of(host).InternetReachability);

        // Reading costs nothing: within the interval no probe runs.
        for (int i = 0; i < 60; i++) _ = InputSystem.Of(host).InternetReachability;
        host.Step(1 / 60f);
        Assert.Equal(1, Volatile.Read(ref calls));

        // The next probe comes once the interval has passed.
        host.Run(5 * 60 + 2, 1 / 60f);
        // 302 frames are just over 5 s; the two extra absorb rounding in the summed frame times.
        // The gate is already completed, so this second probe has its answer at once.
        Assert.Equal(2, r.ProbeCount);
        Worker.Finished(r.Pending!, "the second probe");
        Assert.Equal(2, Volatile.Read(ref calls));
        lock (probeThreads) Assert.DoesNotContain(mainThread, probeThreads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_probe_that_throws_counts_as_not_reachable_and_is_logged(bool onWorker)
    {
        using var log = new LogCapture();
        // The delegate throws before it returns any task, so the failure has to be caught around
        // the call itself. The odd message text lets the log check pick out this one warning.
        var r = new Reachability(host.MainThread, _ => throw new InvalidOperationException("probe-broke-7731"), probeOnWorker: onWorker);
        InputSystem.Of(host).SetReachability(r);
        host.Step(1 / 60f);
        // A worker's result needs a second frame to arrive; on the frame thread the first step has
        // already delivered it.
        if (onWorker)
        {
            Worker.Finished(r.Pending!, "the probe");
            host.Step(1 / 60f);
        }
        Assert.Equal(NetworkReachability.NotReachable, r.Current);
        Assert.Single(log.Warnings("probe-broke-7731"));
    }

    [Fact]
    public void A_probe_on_the_frame_thread_is_heard_in_the_frame_that_asked_and_asking_again_allocates_nothing()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        // The tasks are made beforehand so that the probe itself allocates nothing during the
        // measurement at the end.
        var answers = new[] { Task.FromResult(NetworkReachability.NotReachable), Task.FromResult(NetworkReachability.ReachableViaCarrierDataNetwork) };
        int asked = 0, elsewhere = 0;
        var r = new Reachability(host.MainThread, _ =>
        {
            if (Environment.CurrentManagedThreadId != mainThread) elsewhere++;
            // Questions one to three get the first answer and later ones the second. The steps
            // below add up as 1 + 2 + 1, so the fourth frame is the first to see the change.
            return answers[asked++ < 3 ? 0 : 1];
        }, interval: 0f, probeOnWorker: false);
        InputSystem.Of(host).SetReachability(r);

        host.Step(1 / 60f);
        Assert.True(r.HasAnswer);
        Assert.Equal(NetworkReachability.NotReachable, InputSystem.Of(host).InternetReachability);
        host.Run(2, 1 / 60f);
        Assert.Equal(NetworkReachability.NotReachable, r.Current);
        host.Step(1 / 60f); // the fourth question has the other answer
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, r.Current);
        Assert.Equal((0, 4), (elsewhere, r.ProbeCount)); // one question a frame, all on this thread

        Assert.Equal(0, AllocationCheck.Quietest(() => host.Run(60, 1 / 60f)));
    }
}

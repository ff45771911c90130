/*
 * Checks game time, routines, delayed calls, fixed steps and work posted to the main thread.
 * Nothing sleeps: HeadlessHost moves its clock by the seconds given to Step or RunFor. Each test
 * gets a new host and a Probe that owns its routines. Most waits go through WaitOnce, and the
 * tests look just before and just after the moment the wait should end.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

namespace Zidir.Engine.Tests.Core;

public class TimeAndRoutineTests
{
    const float Frame = 1 / 60f;
    readonly HeadlessHost host = new();
    readonly Probe owner;

    /// <summary>
    /// Field initialisers run before a constructor's body, so the host exists when this object is
    /// made.
    /// </summary>
    public TimeAndRoutineTests() => owner = new GameObject("Owner").AddComponent<Probe>();

    /// <summary>Starts a routine that waits once and records the real time it resumed at.</summary>
    (RoutineHandle handle, Func<float?> doneAt) WaitOnce(Wait w)
    {
        // Shared by the routine and the returned function: null means still waiting, a value is
        // the time of waking.
        float? at = null;
        var h = owner.StartRoutine(Body());
        return (h, () => at);

        IEnumerator<Wait> Body()
        {
            yield return w;
            at = host.Time.realtimeSinceStartup;
        }
    }

    [Fact]
    public void At_time_scale_zero_game_seconds_never_end_but_real_seconds_do()
    {
        host.Time.timeScale = 0f;
        var (_, scaled) = WaitOnce(Wait.Seconds(1));
        var (_, real) = WaitOnce(Wait.RealSeconds(1));
        // Stops just short of the second; the next 0.1 carries real time to about 1.05.
        host.RunFor(0.95f);
        Assert.Null(real());
        host.RunFor(0.1f);
        Assert.NotNull(real());
        host.RunFor(10f);
        Assert.Null(scaled());
    }

    [Fact]
    public void In_slow_motion_one_game_second_takes_five_real_seconds()
    {
        host.Time.timeScale = 0.2f;
        var (_, done) = WaitOnce(Wait.Seconds(1));
        host.RunFor(4.9f);
        Assert.Null(done());
        host.RunFor(0.2f);
        // One game second at scale 0.2 lasts 1 / 0.2 = 5 real seconds. The upper limit leaves room
        // for one frame of about 0.017, since a routine resumes on a frame.
        Assert.InRange(done()!.Value, 4.99f, 5.02f);
    }

    [Fact]
    public void Zero_second_wait_resumes_next_frame_not_at_once()
    {
        var (_, done) = WaitOnce(Wait.Seconds(0));
        Assert.Null(done());
        host.Step(Frame);
        Assert.NotNull(done());
    }

    [Fact]
    public void Deactivating_the_owner_ends_its_routines_and_delayed_calls()
    {
        var (handle, done) = WaitOnce(Wait.Seconds(0.5f));
        // On the same object as the routine, so one SetActive(false) must end both kinds of
        // waiting.
        var caller = owner.gameObject.AddComponent<Counter>();
        caller.Invoke("Hit", 0.5f);
        Assert.True(caller.IsInvoking());
        owner.gameObject.SetActive(false);
        Assert.False(handle.IsRunning);
        Assert.False(caller.IsInvoking());
        owner.gameObject.SetActive(true);
        // Runs past both 0.5 second delays, to show that switching the object on again revives
        // neither.
        host.RunFor(1f);
        Assert.Null(done());
        Assert.Equal(0, caller.hits);
    }

    [Fact]
    public void Stopping_a_routine_runs_its_finally_and_stale_handles_stay_stopped()
    {
        bool cleaned = false;
        var h = owner.StartRoutine(Body());
        owner.StopRoutine(h);
        // An iterator's finally runs on disposal only if its try was entered, so StartRoutine must
        // have run the body up to its first yield already.
        Assert.True(cleaned);
        Assert.False(h.IsRunning);
        var (other, _) = WaitOnce(Wait.Seconds(5)); // likely reuses the pooled routine
        // The old handle must not report the new routine as its own, even if both used the same
        // pooled object.
        Assert.False(h.IsRunning);
        Assert.True(other.IsRunning);

        IEnumerator<Wait> Body()
        {
            try { yield return Wait.Seconds(10); }
            finally { cleaned = true; }
        }
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_outer_one_goes_on()
    {
        var log = new List<string>();
        owner.StartRoutine(Outer());
        host.RunFor(0.5f);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, log);

        IEnumerator<Wait> Outer()
        {
            log.Add("outer start");
            // The outer routine resumes only when Inner has finished, about 0.2 seconds later, and
            // not when Inner first yields.
            yield return Wait.Routine(Inner());
            log.Add("outer end");
        }

        IEnumerator<Wait> Inner()
        {
            log.Add("inner start");
            yield return Wait.Seconds(0.2f);
            log.Add("inner end");
        }
    }

    [Fact]
    public void Until_while_end_of_frame_and_fixed_step_wake_at_their_points()
    {
        bool flag = false;
        // The lambdas capture the variable, not its value, so setting flag later changes what both
        // conditions see.
        var (_, until) = WaitOnce(Wait.Until(() => flag));
        var (_, whileOn) = WaitOnce(Wait.While(() => !flag));
        host.Run(3);
        Assert.Null(until());
        Assert.Null(whileOn());
        flag = true;
        host.Step(Frame);
        Assert.NotNull(until());
        Assert.NotNull(whileOn());

        var order = new List<string>();
        owner.OnUpdate = _ => order.Add("update");
        owner.StartRoutine(EndOfFrame());
        host.Step(Frame);
        // The routine was started before the frame, yet it must resume after Update.
        Assert.Equal(new[] { "update", "end of frame" }, order);

        host.Time.fixedDeltaTime = 0.02f;
        var (_, fixedDone) = WaitOnce(Wait.FixedStep);
        host.Step(0.01f);
        Assert.Null(fixedDone());
        // Neither step reaches 0.02 alone; the fixed step comes because the 0.01 left from the
        // first is added to this 0.015.
        host.Step(0.015f);
        Assert.NotNull(fixedDone());

        IEnumerator<Wait> EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            order.Add("end of frame");
        }
    }

    [Fact]
    public void Delayed_calls_by_name_fire_once_repeat_and_cancel()
    {
        var caller = new GameObject("Caller").AddComponent<Counter>();
        caller.Invoke("Hit", 0.5f);
        caller.InvokeRepeating("Tick", 0.1f, 0.1f);
        host.RunFor(0.45f);
        Assert.Equal(0, caller.hits);
        host.RunFor(0.1f);
        Assert.Equal(1, caller.hits);
        // By 0.55 seconds the calls at 0.1, 0.2, 0.3, 0.4 and 0.5 are due, so five, give or take
        // one for frame rounding.
        Assert.InRange(caller.ticks, 4, 6);
        caller.CancelInvoke("Tick");
        int ticks = caller.ticks;
        host.RunFor(1f);
        Assert.Equal(ticks, caller.ticks);
        Assert.Equal(1, caller.hits);
    }

    [Theory]
    [InlineData(0.02f, 1f, 0.1f, 5)]  // 0.1 s of game time at 50 steps a second
    [InlineData(0.02f, 0f, 0.1f, 0)]  // paused: no steps at all
    [InlineData(0.02f, 1f, 1.0f, 5)]  // a long frame is capped at 5 steps
    [InlineData(0f, 1f, 0.1f, 0)]     // a step of length 0 never runs
    [InlineData(0.004f, 0.2f, 0.1f, 5)] // slow motion with the step scaled down keeps 50 steps a real second
    public void Fixed_steps_follow_scaled_time(float step, float scale, float frame, int expected)
    {
        host.Time.fixedDeltaTime = step;
        host.Time.timeScale = scale;
        var p = new GameObject("F").AddComponent<FixedProbe>();
        // A frame of length zero gets Start out of the way without adding any game time.
        host.Step(0f); // Start runs
        // The frame adds frame * scale of game time: in the last row 0.1 * 0.2 = 0.02, which holds
        // five steps of 0.004.
        host.Step(frame);
        Assert.Equal(expected, p.Steps);
    }

    [Fact]
    public void Delta_time_is_the_step_inside_fixed_update_and_scaled_outside()
    {
        host.Time.timeScale = 0.5f;
        var seen = new List<float>();
        var go = new GameObject("D");
        go.AddComponent<DeltaProbe>().seen = seen;
        host.Step(0f);
        // The zero-length frame has already recorded an Update, which must not count below.
        seen.Clear();
        host.Step(0.08f);
        // The frame gives 0.08 * 0.5 = 0.04 of game time: two fixed steps of 0.02, then one Update
        // that sees all 0.04.
        Assert.Equal(new[] { 0.02f, 0.02f, 0.04f }, seen.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_in_a_later_frame_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var worker = new Thread(() => host.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining makes sure the work has been posted, so the -1 checked next means queued but not
        // yet run.
        worker.Join();
        Assert.Equal(-1, ranOn);
        host.Step(Frame);
        Assert.Equal(mainThread, ranOn);
    }

    public sealed class Counter : Component
    {
        public int hits, ticks;
        /// <summary>
        /// Invoke finds this private method by the string "Hit", so renaming it breaks the callers
        /// without a compile error; Tick is the same.
        /// </summary>
        void Hit() => hits++;
        void Tick() => ticks++;
    }

    public sealed class DeltaProbe : Component
    {
        public List<float> seen = new();
        protected internal override void FixedUpdate() => seen.Add(Time.deltaTime);
        protected internal override void Update() => seen.Add(Time.deltaTime);
    }
}

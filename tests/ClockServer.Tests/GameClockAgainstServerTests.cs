/*
 * Runs MasterInfo inside a headless game host against small loopback servers and checks what it
 * requests, keeps, answers and logs. A test typically starts a server, builds the component with
 * Create, lets PumpUntil step the host until a callback or flag shows the outcome, then compares
 * the clock's state with what the server saw. The constructor hooks the static log event and
 * replaces the host's platform clock before a component exists; Dispose undoes the hook. TempData
 * supplies a throwaway data folder for the configuration test.
 */
using Zidir.App.Services;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Tests.Shared;

namespace Zidir.ClockServer.Tests;

/// <summary>
/// The game's server clock (<see cref="MasterInfo"/>) talking to the real clock service over
/// loopback HTTP. The game's wall clock stands still unless a test moves it, and while a reply
/// travels the host waits for it and steps frames of zero length, so no game or wall time passes
/// and what ends a request is the reply, never the time-out, however slow the machine.
/// </summary>
public sealed class GameClockAgainstServerTests : IDisposable
{
    static readonly DateTimeOffset Thursday = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    readonly HeadlessHost host = new();
    readonly List<(LogLevel Level, string Text)> log = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so host, log and stopped clock are not
    /// shared. A test that must move the wall clock installs its own before calling Create.
    /// </summary>
    public GameClockAgainstServerTests()
    {
        Log.Written += Record;
        Zidir.Engine.Platform.PlatformServices.Of(host).Clock = new HandWallClock(Thursday);
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep feeding, and keep alive, this finished
        // instance.
        Log.Written -= Record;
        host.Dispose();
    }

    void Record(LogLevel level, string text)
    {
        lock (log) log.Add((level, text));
    }

    List<string> Logged(LogLevel level, string containing)
    {
        lock (log) return log.Where(l => l.Level == level && l.Text.Contains(containing, StringComparison.Ordinal)).Select(l => l.Text).ToList();
    }

    /// <summary>A server clock made as a scene makes it; <paramref name="address"/> stands for the scene's setting.</summary>
    MasterInfo Create(string? address)
    {
        MasterInfo made = null!;
        using (host.Scenes.BeginBuild())
        {
            made = new GameObject("MasterInfo").AddComponent<MasterInfo>();
            // Set while the build scope is still open. With null the component keeps the address
            // it finds for itself, which the configuration test relies on.
            if (address != null) made.webServiceUrl = address;
        }
        return made;
    }

    /// <summary>Steps frames of zero length until <paramref name="done"/>, each once the request in flight (if any) has ended.</summary>
    void PumpUntil(MasterInfo clock, Func<bool> done, string what) =>
        host.StepUntilAnswered(done, what, ready: () => clock.www is not { IsCompleted: false }, dt: 0f);


    [Fact]
    public void The_address_comes_from_config_json_and_the_request_is_the_documented_GET()
    {
        using var server = RunningClock.Start(Thursday);
        using var data = new TempData().With("config.json", $$"""{"clockServerUrl": "{{server.Address}}"}""");
        // The default store is process-wide, so it is put back in the finally block; otherwise
        // later tests would read from a deleted folder. The swap must come before Create, which
        // makes the component that looks for the address.
        ResourceStore shipped = Resources.Default;
        Resources.Default = new ResourceStore(data.Path);
        try
        {
            MasterInfo clock = Create(address: null);
            PumpUntil(clock, () => clock.IsDataFetched, "the first reply");

            Assert.Equal(server.Address, clock.webServiceUrl);
            Assert.False(clock.UsesMachineClock);
            var request = Assert.Single(server.Seen);
            Assert.Equal(new SeenRequest("GET", "/?platform=0&version=1", "application/json"), request);
            Assert.Equal(0, clock.response!.code);
            Assert.Equal(Thursday.UtcDateTime, clock.response.data.dateTime);
            Assert.Equal(DateTimeKind.Utc, clock.GetCurrentDateTime().Kind);
        }
        finally
        {
            Resources.Default = shipped;
        }
    }

    [Fact]
    public void Two_unforced_calls_before_the_reply_share_one_request_and_the_later_is_answered_first()
    {
        using var server = RunningClock.Start(Thursday);
        MasterInfo clock = Create(server.Address);
        var answers = new List<(string Who, MasterInfoResponse? Reply)>();

        // The object's own first request is on its way; neither call starts another.
        clock.StartGetData(false, r => answers.Add(("first", r)));
        clock.StartGetData(false, r => answers.Add(("second", r)));
        Assert.Empty(answers);
        PumpUntil(clock, () => answers.Count == 2, "both answers");

        Assert.Single(server.Seen);
        // Waiting callbacks run in reverse order of the calls, and both receive the very object
        // the clock keeps, not a copy.
        Assert.Equal(["second", "first"], answers.Select(a => a.Who));
        Assert.All(answers, a => Assert.Same(clock.response, a.Reply));

        // With a reply kept, an unforced call is answered inside the call, without a request.
        MasterInfoResponse? cached = null;
        clock.StartGetData(false, r => cached = r);
        Assert.Same(clock.response, cached);
        Assert.Single(server.Seen);

        // A forced call always asks the service; the newer reply replaces the kept one.
        server.Clock.Now = Thursday.AddHours(1);
        MasterInfoResponse? forced = null;
        clock.StartGetData(true, r => forced = r);
        Assert.Null(forced);
        PumpUntil(clock, () => forced != null, "the forced answer");
        Assert.Equal(2, server.Seen.Count);
        Assert.Equal(Thursday.AddHours(1).UtcDateTime, forced!.data.dateTime);
    }

    [Fact]
    public void A_reply_with_code_2_is_kept_and_handed_to_the_callback()
    {
        // The game asks as version 1, below the minimum of 2, so the service answers code 2. The
        // clock still counts that as fetched data.
        using var server = RunningClock.Start(Thursday, minimumVersion: 2);
        MasterInfo clock = Create(server.Address);
        MasterInfoResponse? answer = null;
        clock.StartGetData(true, r => answer = r);
        PumpUntil(clock, () => answer != null, "the answer");

        Assert.Equal(2, answer!.code);
        Assert.Equal(2, clock.response!.code);
        Assert.True(clock.IsDataFetched);
        Assert.Equal(1, clock.Version);
    }

    /// <summary>
    /// A key is the Monday's day and month, then the Sunday's day, month and year, run together: 21
    /// 12 27 12 2026. The first and third rows are the first and last seconds of one week and must
    /// give the same keys. In the last row the week from 28 December ends on 3 January, so its key
    /// carries 2027 alone.
    /// </summary>
    [Theory]
    [InlineData("2026-12-21T00:00:00Z", "211227122026", "141220122026")]
    [InlineData("2026-12-24T12:00:00Z", "211227122026", "141220122026")]
    [InlineData("2026-12-27T23:59:59Z", "211227122026", "141220122026")]
    [InlineData("2026-12-31T08:00:00Z", "281203012027", "211227122026")]
    public void The_week_keys_follow_the_servers_date(string serverTime, string current, string previous)
    {
        using var server = RunningClock.Start(DateTimeOffset.Parse(serverTime, System.Globalization.CultureInfo.InvariantCulture));
        MasterInfo clock = Create(server.Address);
        PumpUntil(clock, () => clock.IsDataFetched, "the first reply");

        Assert.Equal(current, clock.GetCurrentWeekRangeString());
        Assert.Equal(previous, clock.GetPreviousWeekRangeString());
    }

    [Fact]
    public void Sunday_at_23_00_00_on_the_server_leaves_00_59_59_of_the_season_and_real_time_counts_on()
    {
        using var server = RunningClock.Start(new DateTimeOffset(2026, 12, 27, 23, 0, 0, TimeSpan.Zero));
        MasterInfo clock = Create(server.Address);
        PumpUntil(clock, () => clock.IsDataFetched, "the first reply");

        // The season runs to Sunday 23:59:59, so 23:00:00 leaves 59 min 59 s, or 59 × 60 + 59 =
        // 3599 s. Exact equality holds because PumpUntil steps zero-length frames, so no game time
        // passes between reply and reading.
        TimeSpan left = clock.GetTournamentTimeleft();
        MasterInfo.CountDownTimer(left, out int days, out int hours, out int minutes, out int seconds);
        Assert.Equal(new TimeSpan(0, 0, 59, 59), left);
        Assert.Equal((0, 0, 59, 59), (days, hours, minutes, seconds));
        Assert.Equal(3599, clock.GetTournamentTimeleftInSecond());

        host.Time.timeScale = 0f; // the server's time moves on with real time, paused or not
        // Ninety one-second frames move 23:00:00 to 23:01:30 and the remainder from 59:59 to
        // 58:29. The hand-set wall clock has not moved, so the count comes from the host's
        // unscaled frame time.
        host.Run(90, 1f);
        Assert.Equal(new DateTime(2026, 12, 27, 23, 1, 30, DateTimeKind.Utc), clock.GetCurrentDateTime());
        Assert.Equal(new TimeSpan(0, 0, 58, 29), clock.GetTournamentTimeleft());
    }

    [Fact]
    public void A_server_that_went_away_ends_as_no_result_and_the_kept_reply_stays()
    {
        // Not a using declaration, because the server is stopped halfway through the test.
        var server = RunningClock.Start(Thursday);
        string address = server.Address;
        MasterInfo clock = Create(address);
        PumpUntil(clock, () => clock.IsDataFetched, "the first reply");
        MasterInfoResponse kept = clock.response!;
        server.Dispose(); // the port now refuses connections

        bool answered = false;
        // Starting from a non-null value makes the final null prove that the callback was handed
        // null; the flag shows that it ran at all.
        MasterInfoResponse? answer = kept;
        clock.StartGetData(true, r => (answered, answer) = (true, r));
        PumpUntil(clock, () => answered, "the answer");

        Assert.Null(answer);
        Assert.Same(kept, clock.response);
        Assert.True(clock.IsDataFetched);
        Assert.False(clock.isWaitingResponse);
        Assert.NotEmpty(Logged(LogLevel.Warning, address));
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void With_no_server_listening_the_first_request_ends_as_no_result_and_the_machine_clock_serves()
    {
        // Five minutes off the constructor's clock, so the time read back below can be traced to
        // this one.
        var machine = new HandWallClock(Thursday.AddMinutes(5));
        Zidir.Engine.Platform.PlatformServices.Of(host).Clock = machine;
        MasterInfo clock = Create(SilentServer.RefusingAddress());
        bool answered = false;
        MasterInfoResponse? answer = new();
        clock.StartGetData(false, r => (answered, answer) = (true, r));
        PumpUntil(clock, () => answered, "the answer");

        Assert.Null(answer);
        Assert.False(clock.IsDataFetched);
        Assert.Equal(Thursday.AddMinutes(5).UtcDateTime, clock.GetCurrentDateTime());
        Assert.Equal(0, host.ExceptionCount);
    }

    [Theory]
    [InlineData("to another server")]
    [InlineData("to itself")]
    public void A_redirect_is_not_followed_and_the_request_ends_as_no_result(string where)
    {
        // The target's date is a year ahead and its requests are recorded, so following the
        // redirect would leave a trace there. In the "to itself" case it would instead raise the
        // redirecting server's own count above 1.
        using var elsewhere = RunningClock.Start(Thursday.AddYears(1));
        using var redirecting = new RedirectingServer(where == "to itself" ? "/" : elsewhere.Address);
        MasterInfo clock = Create(redirecting.Address);
        bool answered = false;
        MasterInfoResponse? answer = new();
        clock.StartGetData(false, r => (answered, answer) = (true, r));
        PumpUntil(clock, () => answered, "the answer");

        Assert.Null(answer);
        Assert.Null(clock.response);
        Assert.Equal(1, redirecting.Requests);
        Assert.Empty(elsewhere.Seen);
        Assert.Single(Logged(LogLevel.Warning, $"HTTP GET {redirecting.Address}?platform=0&version=1 answered 302"), l => l.Contains("redirects are not followed", StringComparison.Ordinal));
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_after_10_s_of_wall_clock_time_even_while_the_game_is_paused()
    {
        var wall = new HandWallClock(Thursday);
        Zidir.Engine.Platform.PlatformServices.Of(host).Clock = wall;
        using var silent = new SilentServer();
        MasterInfo clock = Create(silent.Address);
        bool answered = false;
        MasterInfoResponse? answer = new();
        clock.StartGetData(false, r => (answered, answer) = (true, r));
        // Waiting for the accepted connection ensures that the request is under way before time is
        // moved. The wall clock has stood still until then, so the ten seconds count from zero.
        PumpUntil(clock, () => silent.Accepted > 0, "the connection");

        // The host's frame clock does not count: a minute of frames is no time on the wall.
        host.Run(3600, 1 / 60f);
        Assert.False(answered);

        host.Time.timeScale = 0f;
        // 9.99 s is just short of the limit and the 0.01 s added later reaches exactly 10 s, so
        // the bound is inclusive. The zero-length step after each move lets the component look at
        // the wall clock without adding frame time.
        wall.Advance(TimeSpan.FromSeconds(9.99));
        host.Step(0f);
        Assert.False(answered);
        Assert.True(clock.isWaitingResponse);

        wall.Advance(TimeSpan.FromSeconds(0.01));
        host.Step(0f);
        Assert.True(answered);
        Assert.Null(answer);
        Assert.False(clock.isWaitingResponse);
        Assert.Single(Logged(LogLevel.Warning, $"The clock server at {silent.Address}?platform=0&version=1 did not answer within 10 s"));
        Assert.Equal(0, host.ExceptionCount);

        // The abandoned request is cancelled: nothing arrives for it later.
        host.Run(50, 0f);
        Assert.Null(clock.response);
        Assert.False(clock.IsDataFetched);
    }

    [Fact]
    public void In_a_headless_host_the_wait_is_timed_on_the_machines_clock_so_frames_that_run_fast_do_not_end_it()
    {
        // Frames are no time on the wall clock: 20 s of them while it stands still leave the request waiting.
        using var silent = new SilentServer();
        MasterInfo clock = Create(silent.Address);
        bool answered = false;
        clock.StartGetData(false, _ => answered = true);
        PumpUntil(clock, () => silent.Accepted > 0, "the connection");

        // 1200 frames of 1/60 s are 20 s of game time, twice the 10 s limit, yet the wall clock
        // has not moved, so no time-out is logged.
        host.Run(1200, 1 / 60f);
        Assert.False(answered);
        Assert.True(clock.isWaitingResponse);
        Assert.Empty(Logged(LogLevel.Warning, "did not answer within"));

        // And a host the test leaves alone times the wait on the machine's clock.
        using var untouched = new HeadlessHost();
        Assert.Same(TimeProvider.System, Zidir.Engine.Platform.PlatformServices.Of(untouched).Clock);
    }
}

/// <summary>A data folder of the test's own, removed afterwards.</summary>
sealed class TempData : IDisposable
{
    /// <summary>
    /// The random suffix keeps the folders of different tests and runs apart. System.IO.Path is
    /// spelled out because the property named Path hides the class inside this type.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zidir-clock-" + Guid.NewGuid().ToString("N"));

    public TempData() => Directory.CreateDirectory(Path);

    public TempData With(string file, string text)
    {
        File.WriteAllText(System.IO.Path.Combine(Path, file), text);
        // Returning the same instance lets creation and filling stand in one using declaration,
        // which then deletes the folder.
        return this;
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException, such as a file still in use,
        // is left behind rather than failing the test; other exception types still surface.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

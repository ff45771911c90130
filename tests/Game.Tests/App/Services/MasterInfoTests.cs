/*
 * Checks how MasterInfo obtains, keeps and hands out the server's time. The constructor puts a
 * fake HTTP client into the platform services; a test scripts a reply for Url, creates the clock,
 * which sends its first request by itself, and runs a frame to have the reply delivered. Calls to
 * StartGetData then either join the running request, start a new one or are answered from the kept
 * reply. The parser, the address loader and the week and countdown helpers are static and are
 * tested directly, without a clock.
 */
using System.Globalization;
using Zidir.App.Services;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.App.Services;

/// <summary>
/// The server clock's rules with a scripted HTTP client: which replies it keeps, how it answers
/// its callers, the stand-in clock, the address check and the week arithmetic. The same client
/// against the real service is tested with the service.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MasterInfoTests : IDisposable
{
    const string Address = "http://clock.test/";
    /// <summary>
    /// The full address the clock asks for, with the query it adds to its base address. Replies are
    /// scripted under it and warnings quote it, so it has to match exactly.
    /// </summary>
    const string Url = Address + "?platform=0&version=1";

    readonly AppRig rig = new();
    readonly LogCapture log = new();
    readonly FakeHttpClient http;

    public MasterInfoTests()
    {
        // Given the host's main thread, so that answers reach the clock there when a frame runs.
        // It has to be in place before Create, because the clock sends a request as it starts.
        http = new FakeHttpClient(rig.Host.MainThread);
        PlatformServices.Of(rig.Host).Http = http;
    }

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields are created.
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// The date goes in unescaped, so it must not hold quotes or backslashes. The code is written
    /// in the invariant culture, so the machine's language settings cannot change the JSON.
    /// </summary>
    static string ReplyAt(string dateTime, int code = 0) => "{\"code\":" + code.ToString(CultureInfo.InvariantCulture) + ",\"data\":{\"dateTime\":\"" + dateTime + "\"}}";

    /// <summary>
    /// The address is set inside the build callback, so the clock already has it when it sends its
    /// first request. That request is still running when this method returns; a frame is needed to
    /// end it.
    /// </summary>
    MasterInfo Create(string address = Address)
    {
        MasterInfo made = null!;
        rig.Build(() =>
        {
            made = new GameObject("MasterInfo").AddComponent<MasterInfo>();
            made.webServiceUrl = address;
        });
        return made;
    }

    /// <summary>A clock that has kept the reply of 24 Dec 2026 12:00 UTC.</summary>
    MasterInfo CreateWithReply()
    {
        // Scripted before Create, because the clock's own first request is the one that fetches
        // it.
        http.Reply(Url, ReplyAt("2026-12-24T12:00:00Z"));
        MasterInfo clock = Create();
        rig.Frame();
        Assert.True(clock.IsDataFetched);
        return clock;
    }

    /// <summary>
    /// Pairs a reply with a part of the warning it must cause. Some rows are less obvious: 1e12 is
    /// whole but too large for an int, a repeated key counts as malformed, and 2000-01-01T00:30 at
    /// +01:00 is 23:30 on 31 December 1999 in UTC, so the year range is checked after the
    /// conversion.
    /// </summary>
    public static TheoryData<string, string> HostileReplies() => new()
    {
        { """{"code":"0","data":{"dateTime":"2026-12-25T00:00:00Z"}}""", "\"code\" is missing or not a whole number" },
        { """{"code":0.5,"data":{"dateTime":"2026-12-25T00:00:00Z"}}""", "\"code\" is missing or not a whole number" },
        { """{"code":1e12,"data":{"dateTime":"2026-12-25T00:00:00Z"}}""", "\"code\" is missing or not a whole number" },
        { """{"code":null,"data":{"dateTime":"2026-12-25T00:00:00Z"}}""", "\"code\" is missing or not a whole number" },
        { """{"data":{"dateTime":"2026-12-25T00:00:00Z"}}""", "\"code\" is missing or not a whole number" },
        { """{"code":0,"data":"2026-12-25T00:00:00Z"}""", "\"data\" is missing or not an object" },
        { """{"code":0}""", "\"data\" is missing or not an object" },
        { """{"code":0,"data":{"dateTime":"Christmas"}}""", "not an ISO 8601 date-time" },
        { """{"code":0,"data":{"dateTime":"12/25/2026 00:00:00"}}""", "not an ISO 8601 date-time" },
        { """{"code":0,"data":{"dateTime":1798156800}}""", "not an ISO 8601 date-time" },
        { """{"code":0,"data":{}}""", "not an ISO 8601 date-time" },
        { """{"code":0,"data":{"dateTime":"1999-12-31T23:59:59Z"}}""", "outside the years 2000-2100" },
        { """{"code":0,"data":{"dateTime":"2101-01-01T00:00:00Z"}}""", "outside the years 2000-2100" },
        { """{"code":0,"data":{"dateTime":"2000-01-01T00:30:00+01:00"}}""", "outside the years 2000-2100" },
        { """{"code":0,"code":2,"data":{"dateTime":"2026-12-25T00:00:00Z"}}""", "not well-formed JSON" },
        { """[{"code":0}]""", "not a JSON object" },
        { """{"code":0,"data":{"dateTime":"2026-12-25T00:00:00Z"}""", "not well-formed JSON" },
        { "<html>502 Bad Gateway</html>", "not well-formed JSON" },
        { "", "not well-formed JSON" },
        { Padded(MasterInfoResponse.MaxBodyBytes + 1), "over 64 KiB" },
        { PaddedWide(MasterInfoResponse.MaxBodyBytes / 2), "over 64 KiB" },
    };

    // A valid reply padded with an ignored key to exactly `bytes` bytes of UTF-8.
    static string Padded(int bytes)
    {
        // A raw string cannot end in a quote directly before its closing quotes, so a space is put
        // there and trimmed off. The 2 taken from the length is the closing quote and brace, and
        // as all the text is ASCII, characters and bytes are the same number.
        string head = """{"code":0,"data":{"dateTime":"2026-12-25T00:00:00Z"},"pad":" """.TrimEnd();
        return head + new string('x', bytes - head.Length - 2) + "\"}";
    }

    // Under 64 Ki characters but over 64 KiB: two bytes a character.
    static string PaddedWide(int chars)
    {
        // With half the limit as the count, 32,768 characters make 65,536 bytes before the JSON
        // around them is added. A check on the string's length would let this through; one on its
        // UTF-8 size does not.
        string head = """{"code":0,"data":{"dateTime":"2026-12-25T00:00:00Z"},"pad":" """.TrimEnd();
        return head + new string('é', chars) + "\"}";
    }

    [Theory]
    [MemberData(nameof(HostileReplies))]
    public void A_hostile_reply_is_no_result_and_the_kept_reply_stays(string body, string reason)
    {
        MasterInfo clock = CreateWithReply();
        MasterInfoResponse kept = clock.response!;
        http.Reply(Url, body);

        bool answered = false;
        // Starts as the kept reply and not as null, so that the null found later must have come
        // from the callback.
        MasterInfoResponse? answer = kept;
        clock.StartGetData(true, r => (answered, answer) = (true, r));
        rig.Frame();

        Assert.True(answered);
        Assert.Null(answer);
        // The same object, not an equal one: a refused reply must leave the clock's state
        // untouched.
        Assert.Same(kept, clock.response);
        Assert.Single(log.Lines(LogLevel.Warning, $"The clock server's reply from {Url} is refused: "), l => l.Contains(reason, StringComparison.Ordinal));
        Assert.Equal(0, rig.Host.ExceptionCount);
    }

    /// <summary>
    /// A code other than 0 is still a sound reply, negative ones included, and unknown keys are
    /// ignored. An offset is converted, so 17:29:32.5 at +02:00 reads as 15:29:32.5, and a date
    /// without a zone is taken as UTC. The first and last seconds of the years 2000 to 2100 are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"dateTime":"2018-04-08T15:29:32Z"}}""", 0, "2018-04-08T15:29:32")]
    [InlineData("""{"code":2,"data":{"dateTime":"2018-04-08T15:29:32Z"}}""", 2, "2018-04-08T15:29:32")]
    [InlineData("""{"code":-7,"data":{"dateTime":"2018-04-08T17:29:32.5+02:00","zone":"x"},"extra":[1,2]}""", -7, "2018-04-08T15:29:32.5")]
    [InlineData("""{"code":0,"data":{"dateTime":"2018-04-08T15:29:32"}}""", 0, "2018-04-08T15:29:32")]
    [InlineData("""{"code":0,"data":{"dateTime":"2000-01-01T00:00:00Z"}}""", 0, "2000-01-01T00:00:00")]
    [InlineData("""{"code":0,"data":{"dateTime":"2100-12-31T23:59:59Z"}}""", 0, "2100-12-31T23:59:59")]
    public void A_sound_reply_reads_as_its_code_and_its_UTC_date(string body, int code, string utc)
    {
        Assert.True(MasterInfoResponse.TryParse(body, out var reply, out string problem), problem);
        Assert.Equal(code, reply!.code);
        Assert.Equal(DateTime.Parse(utc, CultureInfo.InvariantCulture), reply.data.dateTime);
        // Checked on its own because comparing two DateTime values ignores their kind.
        Assert.Equal(DateTimeKind.Utc, reply.data.dateTime.Kind);
    }

    [Fact]
    public void A_reply_of_exactly_64_KiB_is_read()
    {
        string body = Padded(MasterInfoResponse.MaxBodyBytes);
        // Checks the padding itself first: a body one byte short would pass the test without
        // reaching the limit.
        Assert.Equal(MasterInfoResponse.MaxBodyBytes, System.Text.Encoding.UTF8.GetByteCount(body));
        Assert.True(MasterInfoResponse.TryParse(body, out _, out string problem), problem);
    }

    /// <summary>
    /// Replies are ordered by the server's date, not by arrival. The 11:00 reply arrives after the
    /// 12:00 one and is dropped, while the 13:00 one replaces it.
    /// </summary>
    [Fact]
    public void An_older_reply_does_not_replace_the_kept_one_and_a_newer_one_does()
    {
        MasterInfo clock = CreateWithReply();
        MasterInfoResponse first = clock.response!;
        float firstFetched = clock.timeFetchedData;

        http.Reply(Url, ReplyAt("2026-12-24T11:00:00Z", code: 2));
        MasterInfoResponse? answer = null;
        clock.StartGetData(true, r => answer = r);
        rig.Frame();
        Assert.Same(first, answer); // the caller gets the kept reply, not the older one
        Assert.Same(first, clock.response);
        // The fetch time has to stay with its reply. The current time is the reply's date plus the
        // time since it was stored, so a newer stamp beside the old date would turn the clock
        // back.
        Assert.Equal(firstFetched, clock.timeFetchedData);

        http.Reply(Url, ReplyAt("2026-12-24T13:00:00Z"));
        clock.StartGetData(true, r => answer = r);
        rig.Frame();
        Assert.NotSame(first, clock.response);
        Assert.Same(clock.response, answer);
        Assert.Equal(new DateTime(2026, 12, 24, 13, 0, 0, DateTimeKind.Utc), clock.response!.data.dateTime);
        Assert.Equal(rig.Host.Time.realtimeSinceStartup, clock.timeFetchedData);
    }

    /// <summary>
    /// 12:00:00 plus 90 s gives 12:01:30. Time scale is zero, so an elapsed time taken from scaled
    /// time would leave the clock at 12:00:00.
    /// </summary>
    [Fact]
    public void The_current_time_is_the_reply_plus_the_real_time_since_it_was_stored()
    {
        MasterInfo clock = CreateWithReply();
        rig.Host.Time.timeScale = 0f;
        rig.Seconds(90f);

        Assert.Equal(new DateTime(2026, 12, 24, 12, 1, 30, DateTimeKind.Utc), clock.GetCurrentDateTime());
    }

    /// <summary>A server that takes every request and never answers; a request ends only when cancelled, on the thread that cancels it.</summary>
    sealed class SilentHttp : IHttpClient
    {
        public int Cancelled;

        public Task<HttpResult?> GetAsync(string url, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null, CancellationToken cancel = default)
        {
            // Nothing but the cancellation completes this task, so a request that is given up
            // without being cancelled would stay open. The null result is how the client reports
            // that no reply came.
            var reply = new TaskCompletionSource<HttpResult?>();
            cancel.Register(() =>
            {
                Cancelled++;
                reply.SetResult(null);
            });
            return reply.Task;
        }

        /// <summary>
        /// Throws so that a clock which used the callback form would be noticed and not wait in
        /// silence.
        /// </summary>
        public void Get(string url, IReadOnlyDictionary<string, string>? headers, TimeSpan? timeout, Action<HttpResult?> done) => throw new NotSupportedException();
    }

    /// <summary>A wall clock moved by hand whose elapsed-time stamps move with it.</summary>
    sealed class HandWallClock : TimeProvider
    {
        long ticks;

        public void Advance(double seconds) => ticks += TimeSpan.FromSeconds(seconds).Ticks;

        /// <summary>
        /// One stamp unit equals one TimeSpan tick, so elapsed time worked out from two stamps is
        /// exactly what Advance added, without rounding.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override long GetTimestamp() => ticks;
    }

    /// <summary>
    /// 600 frames of 1/60 s and 60 s more of game time leave the request open, because the wall
    /// clock has not moved. Moving that by 9.9 s is still too little; the next 0.1 s makes exactly
    /// 10 s and ends the request, even with the time scale at zero.
    /// </summary>
    [Fact]
    public void A_request_times_out_after_10_s_on_the_wall_clock_however_many_frames_run_and_while_paused()
    {
        var silent = new SilentHttp();
        var wall = new HandWallClock();
        var platform = PlatformServices.Of(rig.Host);
        // Both services are replaced before Create, since the request that is to time out is the
        // one the clock sends at its start.
        platform.Http = silent;
        platform.Clock = wall;
        MasterInfo clock = Create();
        bool answered = false;
        // Starts as an empty reply, so that the null checked at the end must have been passed by
        // the callback.
        MasterInfoResponse? answer = new();
        clock.StartGetData(false, r => (answered, answer) = (true, r));

        rig.Frames(600, 1 / 60f);
        rig.Seconds(60f);
        Assert.False(answered);

        rig.Host.Time.timeScale = 0f;
        wall.Advance(9.9);
        rig.Frame();
        Assert.False(answered);
        wall.Advance(0.1);
        rig.Frame();

        Assert.True(answered);
        Assert.Null(answer);
        Assert.False(clock.isWaitingResponse);
        Assert.Single(log.Lines(LogLevel.Warning, $"The clock server at {Url} did not answer within 10 s; the request is given up."));
        Assert.Equal(1, silent.Cancelled); // given up is cancelled
    }

    /// <summary>
    /// With no reply kept yet, an unforced call has to wait as well, and each call joins the
    /// request already running. Callbacks are answered last come, first served, so the unforced one
    /// runs before the forced one. A null callback is allowed.
    /// </summary>
    [Fact]
    public void A_forced_call_while_a_request_runs_joins_it_and_is_answered_when_it_ends()
    {
        http.Reply(Url, ReplyAt("2026-12-24T12:00:00Z"));
        MasterInfo clock = Create(); // its own forced request is running
        var order = new List<string>();
        clock.StartGetData(true, _ => order.Add("forced"));
        clock.StartGetData(false, _ => order.Add("unforced"));
        clock.StartGetData(true, null);

        Assert.Single(http.Requests);
        Assert.Empty(order);
        rig.Frame();
        Assert.Single(http.Requests);
        Assert.Equal(["unforced", "forced"], order);
    }

    /// <summary>
    /// An unforced call is content with the kept reply and gets 12:00 at once, even while a request
    /// is running. The forced caller asked for a fresh one, so it stays unanswered until the frame
    /// brings 12:30.
    /// </summary>
    [Fact]
    public void A_forced_request_in_flight_is_not_answered_by_an_unforced_call_from_the_kept_reply()
    {
        MasterInfo clock = CreateWithReply();
        http.Reply(Url, ReplyAt("2026-12-24T12:30:00Z"));
        MasterInfoResponse? forced = null, unforced = null;
        clock.StartGetData(true, r => forced = r);
        clock.StartGetData(false, r => unforced = r);

        Assert.Equal(new DateTime(2026, 12, 24, 12, 0, 0), unforced!.data.dateTime);
        Assert.Null(forced);
        rig.Frame();
        Assert.Equal(new DateTime(2026, 12, 24, 12, 30, 0), forced!.data.dateTime);
    }

    [Fact]
    public void A_callback_that_asks_again_after_a_failure_starts_a_new_request_instead_of_looping()
    {
        MasterInfo clock = Create(); // no reply is scripted: every request fails
        int failures = 0;
        // Asks again from inside the answer, up to three failures. The new request must wait for a
        // later frame; if it were answered in the same pass, all three failures would fall into
        // one frame.
        void Retry(MasterInfoResponse? r)
        {
            if (r == null && ++failures < 3) clock.StartGetData(true, Retry);
        }
        clock.StartGetData(true, Retry);

        rig.Frame();
        // The first Retry joined the clock's own request. Its failure in this frame starts request
        // 2, the next frame's failure starts request 3, and the third failure starts nothing,
        // which gives 3 and 3 at the end.
        Assert.Equal((1, 2), (failures, http.Requests.Count));
        Assert.True(clock.isWaitingResponse);
        rig.Frame();
        rig.Frame();
        Assert.Equal((3, 3), (failures, http.Requests.Count));
        Assert.False(clock.isWaitingResponse);
    }

    /// <summary>
    /// The failing callback sits between two sound ones, so whichever end the clock starts from,
    /// one of them runs after the failure. An exception count of 0 shows that the clock catches the
    /// error itself and logs it, before it can reach the host.
    /// </summary>
    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_are_still_answered()
    {
        http.Reply(Url, ReplyAt("2026-12-24T12:00:00Z"));
        MasterInfo clock = Create();
        bool later = false, earlier = false;
        clock.StartGetData(false, _ => earlier = true);
        clock.StartGetData(false, _ => throw new InvalidOperationException("caller fault 5f2c"));
        clock.StartGetData(false, _ => later = true);
        rig.Frame();

        Assert.True(earlier && later);
        Assert.Single(log.Lines(LogLevel.Error, "caller fault 5f2c"));
        Assert.Equal(0, rig.Host.ExceptionCount);
    }

    [Fact]
    public void Without_an_address_the_machines_UTC_clock_answers_a_frame_later_and_it_is_logged_once()
    {
        // 14:00 at +02:00 is 12:00 UTC, so a clock that used local time would be two hours out.
        rig.Clock.Now = new DateTimeOffset(2026, 12, 24, 14, 0, 0, TimeSpan.FromHours(2));
        MasterInfo clock = Create(address: ""); // the shipped data/config.json has no address

        Assert.True(clock.UsesMachineClock);
        Assert.Null(clock.response);
        // The time can be read before the first reply has arrived, as the machine's clock is asked
        // directly.
        Assert.Equal(new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc), clock.GetCurrentDateTime());
        rig.Frame();
        Assert.Equal(0, clock.response!.code);
        Assert.Equal(new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc), clock.response.data.dateTime);

        rig.Clock.Advance(3600);
        MasterInfoResponse? answer = null;
        clock.StartGetData(true, r => answer = r);
        // The answer waits for the next frame here too, so callers meet the same order of events
        // as with a real server.
        Assert.Null(answer);
        rig.Frame();
        Assert.Equal(new DateTime(2026, 12, 24, 13, 0, 0, DateTimeKind.Utc), answer!.data.dateTime);

        Assert.Empty(http.Requests);
        // Two requests were answered by now, the one at start and the forced one, but the notice
        // appears once.
        Assert.Single(log.Lines(LogLevel.Info, "the machine's UTC clock stands in for the server"));
    }

    [Fact]
    public void A_second_server_clock_removes_itself_and_the_first_survives_scene_changes()
    {
        http.Reply(Url, ReplyAt("2026-12-24T12:00:00Z"));
        MasterInfo first = Create();
        MasterInfo second = Create();
        // One frame both removes the duplicate and delivers the first clock's reply. The single
        // request at the end shows that the second clock left before sending its own.
        rig.Frame();

        Assert.False(second.IsAlive);
        Assert.True(first.IsAlive);
        Assert.Equal(rig.Host.Scenes.dontDestroyOnLoadScene, first.gameObject.scene);
        Assert.Same(first, MasterInfo.Instance);
        Assert.Single(http.Requests);
    }

    /// <summary>
    /// Spaces around the address are trimmed. An empty or missing entry gives null, which stands
    /// for no server, and a bad one gives null too but logs an error that names the file. A query
    /// is refused because the clock adds its own to the address.
    /// </summary>
    [Theory]
    [InlineData("""{"clockServerUrl": "http://127.0.0.1:5180/"}""", "http://127.0.0.1:5180/", null)]
    [InlineData("""{"clockServerUrl": "  https://clock.example/api  "}""", "https://clock.example/api", null)]
    [InlineData("""{"clockServerUrl": ""}""", null, null)]
    [InlineData("""{"other": 1}""", null, null)]
    [InlineData("""{"clockServerUrl": "clock.example"}""", null, "data/config.json: clockServerUrl \"clock.example\" is not an absolute address")]
    [InlineData("""{"clockServerUrl": "ftp://clock.example/"}""", null, "data/config.json: clockServerUrl \"ftp://clock.example/\" is not an http or https address")]
    [InlineData("""{"clockServerUrl": "http://clock.example/?a=1"}""", null, "data/config.json: clockServerUrl \"http://clock.example/?a=1\" must not carry a query")]
    [InlineData("""{"clockServerUrl": 5180}""", null, "config.json")]
    public void The_address_in_config_json_is_checked(string file, string? address, string? error)
    {
        using var data = new TempFolder().With("config.json", file);
        Assert.Equal(address, MasterInfoConfig.LoadAddress(new ResourceStore(data.Path)));
        if (error != null) Assert.NotEmpty(log.Lines(LogLevel.Error, error));
    }

    /// <summary>
    /// The key joins Monday's day and month with Sunday's day, month and year: 2112, 2712 and 2026
    /// for the week of 21 December. A Sunday closes its week, so 1 March 2026 belongs to Monday 23
    /// February. Across New Year the year is Sunday's, so 28 December 2026 already gives 2027.
    /// </summary>
    [Theory]
    [InlineData("2026-12-21T00:00:00", "211227122026")]
    [InlineData("2026-12-23T13:45:00", "211227122026")]
    [InlineData("2026-12-27T23:59:59", "211227122026")]
    [InlineData("2026-12-28T00:00:00", "281203012027")]
    [InlineData("2027-01-03T10:00:00", "281203012027")]
    [InlineData("2026-03-01T12:00:00", "230201032026")]
    [InlineData("2028-02-29T12:00:00", "280205032028")]
    public void The_week_key_is_Mondays_and_Sundays_day_and_month_and_Sundays_year(string date, string key)
    {
        Assert.Equal(key, MasterInfo.GetWeekRangeString(DateTime.Parse(date, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Noon on Thursday 24 December leaves 3 days, 11:59:59 until Sunday at 23:59:59. Sunday has to
    /// count as the last day of the week; DayOfWeek numbers it 0, and taking it as the first would
    /// give almost a week too much. The last second itself leaves zero.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27T23:00:00", 0, 0, 59, 59)]
    [InlineData("2026-12-21T00:00:00", 6, 23, 59, 59)]
    [InlineData("2026-12-24T12:00:00", 3, 11, 59, 59)]
    [InlineData("2026-12-27T23:59:59", 0, 0, 0, 0)]
    public void The_season_ends_at_23_59_59_on_the_weeks_Sunday(string now, int days, int hours, int minutes, int seconds)
    {
        TimeSpan left = MasterInfo.TimeLeftInWeek(DateTime.Parse(now, CultureInfo.InvariantCulture));
        Assert.Equal(new TimeSpan(days, hours, minutes, seconds), left);
    }

    /// <summary>
    /// A dropped unit is not carried into the next one: 1 day and 2 hours read as 2 hours, not 26,
    /// and 5 hours and 6 minutes read as 6 minutes, not 306. A caller with longer spans needs the
    /// overload that also returns the larger units.
    /// </summary>
    [Fact]
    public void The_countdown_overloads_split_a_span_and_drop_what_they_do_not_show()
    {
        var span = new TimeSpan(1, 2, 3, 4);
        MasterInfo.CountDownTimer(span, out int d, out int h, out int m, out int s);
        Assert.Equal((1, 2, 3, 4), (d, h, m, s));
        MasterInfo.CountDownTimer(span, out h, out m, out s);
        Assert.Equal((2, 3, 4), (h, m, s)); // the whole day is dropped
        MasterInfo.CountDownTimer(new TimeSpan(0, 5, 6, 7), out m, out s);
        Assert.Equal((6, 7), (m, s));
    }
}

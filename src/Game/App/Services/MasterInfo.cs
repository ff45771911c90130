using System.Collections.Frozen;
using System.Globalization;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Foundation;

namespace Zidir.App.Services;

/// <summary>
/// The trusted date and time and the minimum-version signal, from the clock server. It asks once
/// when it is created (and keeps its object across scene changes), keeps the newest reply, answers
/// the callers waiting for a request when it ends, and lets callers force a new request. A reply
/// only ever moves forward in time and is never dropped.
///
/// Requests are GET "{address}?platform=0&amp;version={version}" with "Content-Type: application/json";
/// the address comes from data/config.json unless the scene sets <see cref="webServiceUrl"/>. With
/// no address the machine's UTC clock stands in for the server (code 0), so the daily systems keep
/// working offline. A request ends after <see cref="requestTimeout"/> seconds of wall-clock time,
/// counted on the platform's clock (<see cref="PlatformServices.Clock"/>) and not on the host's
/// frame clock, so the window and a headless run give up alike and a paused game times out too;
/// a failure, a time-out or a reply that does not read as
/// <see cref="MasterInfoResponse"/> answers the waiting callers with null. All dates are UTC.
/// </summary>
public class MasterInfo : Singleton<MasterInfo>
{
    public const int PlatformId = 0;
    public const string RequestFormat = "{0}?platform={1}&version={2}";
    public const float DefaultRequestTimeout = 10f;

    static readonly FrozenDictionary<string, string> RequestHeaders = new Dictionary<string, string> { ["Content-Type"] = "application/json" }.ToFrozenDictionary();
    static readonly TimeSpan EndOfDay = new(23, 59, 59);
    static readonly Action<MasterInfoResponse?> Ignore = static _ => { };

    static readonly ComponentSlot<MasterInfo> live = new();

    /// <summary>The client version sent with every request.</summary>
    public int version = 1;

    /// <summary>The server's address; when left empty it is read from data/config.json as the object wakes.</summary>
    public string webServiceUrl = "";

    /// <summary>The kept reply, or null before the first one.</summary>
    public MasterInfoResponse? response;

    /// <summary>The request in flight, or the last one.</summary>
    public Task<HttpResult?>? www;

    /// <summary>Real time since start, in seconds, when the kept reply was stored.</summary>
    public float timeFetchedData;

    /// <summary>Real time since start when the last request was sent.</summary>
    public float timeStartFetchData;

    /// <summary>A request is running.</summary>
    public bool isWaitingResponse;

    /// <summary>Callers waiting for the running request, answered last pushed first.</summary>
    public readonly Stack<Action<MasterInfoResponse?>> waitingCallbacks = new();

    /// <summary>The longest wait for the server, in seconds of wall-clock time.</summary>
    public float requestTimeout = DefaultRequestTimeout;

    string? address;
    CancellationTokenSource? inFlight;

    /// <summary>At least one reply has been read; never goes back to false.</summary>
    public bool IsDataFetched { get; private set; }

    public int Version => version;

    /// <summary>No server address is set: the machine's UTC clock answers the requests.</summary>
    public bool UsesMachineClock => address == null;

    protected override void Awake()
    {
        if (live.Live is { } first && !ReferenceEquals(first, this))
        {
            Log.Warning($"A second {nameof(MasterInfo)} on '{gameObject.name}' is removed; the first one stays.");
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        live.Set(this);
        DontDestroyOnLoad(gameObject);
        address = ChooseAddress();
        if (address == null)
            Log.Info("No clock server address is set in data/config.json: the machine's UTC clock stands in for the server.");
        StartGetData(true, Ignore);
    }

    protected override void OnDestroy()
    {
        inFlight?.Cancel();
        live.Release(this);
    }

    string? ChooseAddress()
    {
        string url = webServiceUrl?.Trim() ?? "";
        if (url.Length == 0)
        {
            string? configured = MasterInfoConfig.LoadAddress();
            webServiceUrl = configured ?? "";
            return configured;
        }
        if (MasterInfoConfig.Problem(url) is string problem)
        {
            Log.Error($"{nameof(MasterInfo)} on '{gameObject.name}': webServiceUrl \"{url}\" {problem}; the machine's clock stands in for the server.");
            return null;
        }
        return url;
    }

    /// <summary>
    /// Asks for the server's reply. Not forced and with a reply kept: <paramref name="callback"/> is
    /// answered with it at once, inside this call. Otherwise the callback waits for a request, which
    /// starts unless one is running; a forced call never takes the kept reply.
    /// </summary>
    public void StartGetData(bool forceRenew, Action<MasterInfoResponse?>? callback)
    {
        if (!forceRenew && response != null)
        {
            if (callback != null) Answer(callback, response);
            return;
        }
        if (callback != null) waitingCallbacks.Push(callback);
        if (isWaitingResponse) return;
        StartRoutine(RequestRoutine());
    }

    IEnumerator<Wait> RequestRoutine()
    {
        isWaitingResponse = true;
        timeStartFetchData = Time.realtimeSinceStartup;
        MasterInfoResponse? reply;
        if (address == null)
        {
            // The stand-in answers like a server would: never inside the call that asked.
            yield return Wait.NextFrame;
            reply = MachineClockReply();
        }
        else
        {
            string url = string.Format(CultureInfo.InvariantCulture, RequestFormat, address, PlatformId, version);
            var cancel = new CancellationTokenSource();
            inFlight = cancel;
            TimeProvider wall = PlatformServices.Current.Clock;
            long sent = wall.GetTimestamp();
            Task<HttpResult?> request = www = Send(url, cancel.Token);
            do yield return Wait.NextFrame;
            while (!request.IsCompleted && wall.GetElapsedTime(sent).TotalSeconds < requestTimeout);
            reply = Read(url, request);
            if (!request.IsCompleted) cancel.Cancel();
            if (ReferenceEquals(inFlight, cancel)) inFlight = null;
            cancel.Dispose();
        }
        isWaitingResponse = false;
        if (reply != null) Keep(reply);
        AnswerWaiting(reply == null ? null : response);
    }

    Task<HttpResult?> Send(string url, CancellationToken cancel)
    {
        try
        {
            return Platform.Http.GetAsync(url, RequestHeaders, TimeSpan.FromSeconds(Math.Max(requestTimeout, 0.001f)), cancel);
        }
        catch (Exception e)
        {
            Log.Warning($"The clock server request to {url} could not be sent: {e.Message}");
            return Task.FromResult<HttpResult?>(null);
        }
    }

    MasterInfoResponse? Read(string url, Task<HttpResult?> request)
    {
        if (!request.IsCompleted)
        {
            Log.Warning($"The clock server at {url} did not answer within {requestTimeout.ToString("0.###", CultureInfo.InvariantCulture)} s; the request is given up.");
            return null;
        }
        if (!request.IsCompletedSuccessfully || request.Result is not { } result) return null; // the HTTP client has logged why
        if (MasterInfoResponse.TryParse(result.Body, out MasterInfoResponse? reply, out string problem)) return reply;
        Log.Warning($"The clock server's reply from {url} is refused: {problem}.");
        return null;
    }

    MasterInfoResponse MachineClockReply() =>
        new() { code = 0, data = new MasterInfoData { dateTime = PlatformServices.Current.Clock.GetUtcNow().UtcDateTime } };

    // The newer reply wins; an older one leaves the kept reply and its fetch time as they are.
    void Keep(MasterInfoResponse reply)
    {
        if (response == null || response.data.dateTime < reply.data.dateTime)
        {
            response = reply;
            timeFetchedData = Time.realtimeSinceStartup;
        }
        IsDataFetched = true;
    }

    // The callers waiting now are answered, last pushed first. One that asks again from its
    // callback is served by that call: from the kept reply, or by a new request.
    void AnswerWaiting(MasterInfoResponse? reply)
    {
        if (waitingCallbacks.Count == 0) return;
        Action<MasterInfoResponse?>[] answering = waitingCallbacks.ToArray();
        waitingCallbacks.Clear();
        foreach (var callback in answering) Answer(callback, reply);
    }

    static void Answer(Action<MasterInfoResponse?> callback, MasterInfoResponse? reply)
    {
        try
        {
            callback(reply);
        }
        catch (Exception e)
        {
            Log.Error($"[Exception]A server clock callback failed: {e}");
        }
    }

    /// <summary>The server's current time (the kept reply plus the real time since it was stored), else the machine's; UTC.</summary>
    public DateTime GetCurrentDateTime()
    {
        if (response == null) return PlatformServices.Current.Clock.GetUtcNow().UtcDateTime;
        return response.data.dateTime.AddSeconds(Time.realtimeSinceStartup - timeFetchedData);
    }

    public string GetCurrentWeekRangeString() => GetWeekRangeString(GetCurrentDateTime());

    public string GetPreviousWeekRangeString() => GetWeekRangeString(GetCurrentDateTime().AddDays(-7));

    /// <summary>From the server's current time to 23:59:59 of the Sunday that ends its Monday-to-Sunday week.</summary>
    public TimeSpan GetTournamentTimeleft() => TimeLeftInWeek(GetCurrentDateTime());

    public double GetTournamentTimeleftInSecond() => GetTournamentTimeleft().TotalSeconds;

    /// <summary>The Monday (at midnight) of the Monday-to-Sunday week holding <paramref name="date"/>.</summary>
    public static DateTime WeekMonday(DateTime date) =>
        date.Date.AddDays(date.DayOfWeek == DayOfWeek.Sunday ? -6 : 1 - (int)date.DayOfWeek);

    /// <summary>The week's key: Monday's day and month, then Sunday's day, month and year ("211227122026").</summary>
    public static string GetWeekRangeString(DateTime date)
    {
        DateTime monday = WeekMonday(date);
        DateTime sunday = monday.AddDays(6);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}{1:00}{2:00}{3:00}{4}", monday.Day, monday.Month, sunday.Day, sunday.Month, sunday.Year);
    }

    /// <summary>From <paramref name="now"/> to 23:59:59 of the Sunday ending its week (the same day on a Sunday).</summary>
    public static TimeSpan TimeLeftInWeek(DateTime now) => WeekMonday(now).AddDays(6).Add(EndOfDay) - now;

    /// <summary>The span's whole days and its hour, minute and second parts.</summary>
    public static void CountDownTimer(TimeSpan span, out int days, out int hours, out int minutes, out int seconds)
    {
        days = span.Days;
        CountDownTimer(span, out hours, out minutes, out seconds);
    }

    /// <summary>The span's hour (0-23), minute and second parts; whole days are dropped.</summary>
    public static void CountDownTimer(TimeSpan span, out int hours, out int minutes, out int seconds)
    {
        hours = span.Hours;
        CountDownTimer(span, out minutes, out seconds);
    }

    /// <summary>The span's minute (0-59) and second (0-59) parts.</summary>
    public static void CountDownTimer(TimeSpan span, out int minutes, out int seconds)
    {
        minutes = span.Minutes;
        seconds = span.Seconds;
    }
}

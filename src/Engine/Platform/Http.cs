using Zidir.Engine.Core;

namespace Zidir.Engine.Platform;

/// <summary>A successful reply: its status code (2xx) and body.</summary>
public sealed record HttpResult(int StatusCode, string Body);

/// <summary>
/// HTTP GET for game code. A failure of any kind (bad address, no route, refused, time-out,
/// non-success status) gives no result and is logged: nothing is ever thrown.
/// </summary>
public interface IHttpClient
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The reply, or null on any failure. The task never faults.</summary>
    Task<HttpResult?> GetAsync(string url, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null, CancellationToken cancel = default);

    /// <summary>Like <see cref="GetAsync"/>, with the answer handed to <paramref name="done"/> on the main thread.</summary>
    void Get(string url, IReadOnlyDictionary<string, string>? headers, TimeSpan? timeout, Action<HttpResult?> done);
}

/// <summary>
/// Delivers an HTTP answer on the main thread, in the frame after it is in: an answer in already
/// (a stand-in's) is posted at once, so no worker decides which frame hears it.
/// </summary>
internal static class HttpCallbacks
{
    public static void Deliver(Task<HttpResult?> request, MainThreadQueue mainThread, Action<HttpResult?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (request.IsCompleted) Post(request, mainThread, done);
        else request.ContinueWith(t => Post(t, mainThread, done), TaskScheduler.Default);
    }

    static void Post(Task<HttpResult?> answered, MainThreadQueue mainThread, Action<HttpResult?> done) =>
        mainThread.Post(() => done(answered.IsCompletedSuccessfully ? answered.Result : null));
}

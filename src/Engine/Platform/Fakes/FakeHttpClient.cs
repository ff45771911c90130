/*
 * Serves canned HTTP results from a table keyed by the exact, case-sensitive address. Get goes
 * through GetAsync, so both record the request and choose the result alike; Get then passes the
 * finished task to HttpCallbacks with the main-thread queue.
 */
using Zidir.Engine.Core;

namespace Zidir.Engine.Platform.Fakes;

/// <summary>Answers the addresses given a reply with <see cref="Reply"/>; any other address gets no result. Records every request.</summary>
public sealed class FakeHttpClient(MainThreadQueue mainThread) : IHttpClient
{
    readonly Dictionary<string, HttpResult> replies = new(StringComparer.Ordinal);

    public List<(string Url, IReadOnlyDictionary<string, string> Headers)> Requests { get; } = new();

    public FakeHttpClient Reply(string url, string body, int status = 200)
    {
        // A later reply for the same address replaces the earlier one.
        replies[url] = new HttpResult(status, body);
        return this;
    }

    public Task<HttpResult?> GetAsync(string url, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null, CancellationToken cancel = default)
    {
        lock (Requests) Requests.Add((url, headers ?? new Dictionary<string, string>()));
        // Only 200 to 299 counts as a result: a reply set with status 404 gives null, just like an
        // unknown address.
        HttpResult? r = replies.TryGetValue(url, out var found) && found.StatusCode is >= 200 and < 300 ? found : null;
        return Task.FromResult(r);
    }

    public void Get(string url, IReadOnlyDictionary<string, string>? headers, TimeSpan? timeout, Action<HttpResult?> done) =>
        HttpCallbacks.Deliver(GetAsync(url, headers, timeout), mainThread, done);
}

using Zidir.Engine.Core;

namespace Zidir.Engine.Platform;

/// <summary>
/// GET requests over one shared <see cref="HttpClient"/>. Each request has its own time-out (10 s
/// by default). Headers that belong to a body in HTTP terms ("Content-Type" and the like) are sent
/// on an empty body, so a GET can still carry them. Redirects are never followed: a 3xx reply is a
/// failed request, logged with where it pointed, so a reply always comes from the address asked.
/// </summary>
public sealed class DesktopHttpClient : IHttpClient, IDisposable
{
    /// <summary>Replies larger than this are refused rather than held in memory.</summary>
    public const int MaxReplyBytes = 4 * 1024 * 1024;

    readonly HttpClient client;
    readonly MainThreadQueue mainThread;

    public DesktopHttpClient(MainThreadQueue mainThread)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
        var handler = new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2), AllowAutoRedirect = false };
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };
    }

    public async Task<HttpResult?> GetAsync(string url, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null, CancellationToken cancel = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"HTTP GET refused: '{url}' is not an http or https address.");
            return null;
        }
        TimeSpan limit = timeout is { } t && t > TimeSpan.Zero ? t : IHttpClient.DefaultTimeout;
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timer.CancelAfter(limit);
        try
        {
            using var request = Build(uri, headers);
            using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead, timer.Token).ConfigureAwait(false);
            if ((int)reply.StatusCode is >= 300 and < 400)
            {
                string to = reply.Headers.Location?.ToString() ?? "nowhere";
                Log.Warning($"HTTP GET {uri} answered {(int)reply.StatusCode} {reply.ReasonPhrase}, a redirect to {Shown(to)}; redirects are not followed.");
                return null;
            }
            if (!reply.IsSuccessStatusCode)
            {
                Log.Warning($"HTTP GET {uri} answered {(int)reply.StatusCode} {reply.ReasonPhrase}.");
                return null;
            }
            string body = await reply.Content.ReadAsStringAsync(timer.Token).ConfigureAwait(false);
            return new HttpResult((int)reply.StatusCode, body);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            Log.Warning($"HTTP GET {uri} timed out after {limit.TotalSeconds:0.###} s.");
            return null;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception e)
        {
            Log.Warning($"HTTP GET {uri} failed: {Describe(e)}");
            return null;
        }
    }

    public void Get(string url, IReadOnlyDictionary<string, string>? headers, TimeSpan? timeout, Action<HttpResult?> done) =>
        HttpCallbacks.Deliver(GetAsync(url, headers, timeout), mainThread, done);

    static HttpRequestMessage Build(Uri uri, IReadOnlyDictionary<string, string>? headers)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, uri);
        if (headers == null) return request;
        foreach (var (name, value) in headers)
        {
            if (request.Headers.TryAddWithoutValidation(name, value)) continue;
            request.Content ??= new ByteArrayContent([]);
            if (!request.Content.Headers.TryAddWithoutValidation(name, value))
                Log.Warning($"HTTP header '{name}' not sent to {uri}: not a valid header.");
        }
        return request;
    }

    static string Shown(string text) => text.Length <= 200 ? text : text[..200] + "...";

    static string Describe(Exception e)
    {
        string text = e.Message;
        for (var inner = e.InnerException; inner != null; inner = inner.InnerException) text += " (" + inner.Message + ")";
        return text;
    }

    public void Dispose() => client.Dispose();
}

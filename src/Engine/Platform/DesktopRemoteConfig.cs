using System.Text.Json;
using Zidir.Engine.Core;

namespace Zidir.Engine.Platform;

/// <summary>
/// Remote configuration from a JSON object of keys and values: the file "remote_config.json" in
/// the data folder, or an http(s) address. A missing or malformed source fails the fetch (logged)
/// and leaves the values in force as they were. After a successful fetch, another within
/// <see cref="MinimumFetchInterval"/> is throttled.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote_config.json";

    readonly string source;
    readonly IHttpClient http;
    readonly MainThreadQueue mainThread;
    readonly TimeProvider clock;
    readonly List<Action<RemoteFetchStatus>> waiting = new();
    readonly RemoteValueLayers layers = new();
    DateTimeOffset? lastSuccess;

    /// <param name="source">A file path, or an http(s) address.</param>
    public DesktopRemoteConfig(string source, IHttpClient http, MainThreadQueue mainThread, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(source);
        this.source = source;
        this.http = http ?? throw new ArgumentNullException(nameof(http));
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The file in <paramref name="folder"/>.</summary>
    public static DesktopRemoteConfig InFolder(string folder, IHttpClient http, MainThreadQueue mainThread, TimeProvider? clock = null) =>
        new(Path.Combine(folder, FileName), http, mainThread, clock);

    public TimeSpan MinimumFetchInterval { get; set; } = TimeSpan.FromMinutes(1);

    public RemoteFetchStatus LastFetchStatus { get; private set; }
    public DateTimeOffset? LastFetchTime { get; private set; }
    public DateTimeOffset? ThrottledUntil { get; private set; }

    bool IsUrl => source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    public void SetDefaults(IReadOnlyDictionary<string, object> values) => layers.SetDefaults(values);

    public void Fetch(Action<RemoteFetchStatus>? done)
    {
        DateTimeOffset now = clock.GetUtcNow();
        if (LastFetchStatus == RemoteFetchStatus.Pending)
        {
            if (done != null) waiting.Add(done);
            return;
        }
        if (lastSuccess is { } last && now - last < MinimumFetchInterval)
        {
            ThrottledUntil = last + MinimumFetchInterval;
            LastFetchStatus = RemoteFetchStatus.Throttled;
            Log.Info($"Remote config fetch throttled until {ThrottledUntil:O}.");
            if (done != null) mainThread.Post(() => done(RemoteFetchStatus.Throttled));
            return;
        }
        LastFetchStatus = RemoteFetchStatus.Pending;
        if (done != null) waiting.Add(done);
        _ = FetchAsync();
    }

    async Task FetchAsync()
    {
        Dictionary<string, string>? values = null;
        try
        {
            string? text = IsUrl ? (await http.GetAsync(source).ConfigureAwait(false))?.Body : await ReadFileAsync().ConfigureAwait(false);
            if (text != null) values = Parse(text, source);
        }
        catch (Exception e)
        {
            Log.Error($"Remote config fetch from {source} failed: {e.Message}");
        }
        mainThread.Post(() => Complete(values));
    }

    async Task<string?> ReadFileAsync()
    {
        if (!File.Exists(source))
        {
            Log.Warning($"Remote config: no file at {source}; the values in force stay.");
            return null;
        }
        return await File.ReadAllTextAsync(source).ConfigureAwait(false);
    }

    /// <summary>Reads a JSON object: numbers keep their text, strings their value, true/false their name, other values their JSON.</summary>
    static Dictionary<string, string>? Parse(string text, string sourceName)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Remote config in {sourceName} is not a JSON object of keys and values.");
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? "",
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Null => "",
                    _ => p.Value.GetRawText(),
                };
            }
            return values;
        }
        catch (JsonException e)
        {
            Log.Error($"Remote config in {sourceName} is malformed JSON: {e.Message}");
            return null;
        }
    }

    void Complete(Dictionary<string, string>? values)
    {
        DateTimeOffset now = clock.GetUtcNow();
        LastFetchTime = now;
        if (values != null)
        {
            layers.Stage(values);
            lastSuccess = now;
            LastFetchStatus = RemoteFetchStatus.Success;
        }
        else LastFetchStatus = RemoteFetchStatus.Failed;

        var answer = LastFetchStatus;
        // Each callback on its own, so one that throws (reported by the host) does not stop the others.
        foreach (var cb in waiting) mainThread.Post(() => cb(answer));
        waiting.Clear();
    }

    public bool Activate() => layers.Activate();

    public double GetDouble(string key) => layers.GetDouble(key);
    public long GetLong(string key) => layers.GetLong(key);
    public string GetString(string key) => layers.GetString(key);
    public bool GetBool(string key) => layers.GetBool(key);
}

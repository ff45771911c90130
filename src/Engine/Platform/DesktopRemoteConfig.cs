using System.Text;
using System.Text.Json;
using Zidir.Engine.Core;

namespace Zidir.Engine.Platform;

/// <summary>
/// Remote configuration from a JSON object of keys and values: the file "remote_config.json" in
/// the data folder, or an http(s) address. A missing or malformed source fails the fetch (logged)
/// and leaves the values in force as they were; so does a file that is not a regular file of at
/// most <see cref="MaxFileBytes"/> (a pipe, a device), which is never read. The file is read off
/// the main thread. After a successful fetch, another within
/// <see cref="MinimumFetchInterval"/> is throttled.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote_config.json";

    /// <summary>A larger file is refused unread.</summary>
    public const int MaxFileBytes = 1024 * 1024;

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

    // Off the main thread: even a check of the file may wait on a slow disk, and the open of
    // anything that is not a regular file (a pipe) could block until a writer comes.
    Task<string?> ReadFileAsync() => Task.Run(ReadFile);

    /// <summary>The file's text, or null (logged) when it is missing, not a regular file of 1 byte to <see cref="MaxFileBytes"/>, or unreadable.</summary>
    string? ReadFile()
    {
        var file = new FileInfo(source);
        if (!file.Exists)
        {
            Log.Warning($"Remote config: no file at {source}; the values in force stay.");
            return null;
        }
        // A link is judged by what it finally points at. Pipes and devices report no length, and
        // are never opened.
        FileInfo target = file.LinkTarget != null ? file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file : file;
        if (!target.Exists || target.Length is 0 or > MaxFileBytes)
        {
            Log.Error($"Remote config: {source} is not a regular file of 1 byte to {MaxFileBytes} bytes ({Describe(target)}); the values in force stay.");
            return null;
        }
        using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);
        // The file may have changed since it was looked at: never more than the limit is read.
        var buffer = new byte[MaxFileBytes + 1];
        int read = 0, n;
        while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
        if (read > MaxFileBytes)
        {
            Log.Error($"Remote config: {source} grew over {MaxFileBytes} bytes while it was read; the values in force stay.");
            return null;
        }
        using var reader = new StreamReader(new MemoryStream(buffer, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static string Describe(FileInfo target) =>
        !target.Exists ? $"its target {target.FullName} is missing"
        : target.Length == 0 ? "empty, or a pipe or device"
        : $"{target.Length} bytes";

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

namespace Zidir.Engine.Platform.Fakes;

/// <summary>
/// Remote values set by the test in <see cref="Remote"/>. A fetch waits until
/// <see cref="CompleteFetch"/>; then, on success, the remote values are fetched and wait for
/// <see cref="Activate"/>.
/// </summary>
public sealed class FakeRemoteConfig : IRemoteConfig
{
    readonly List<Action<RemoteFetchStatus>> waiting = new();
    Dictionary<string, string> defaults = new();
    Dictionary<string, string> active = new();
    Dictionary<string, string>? fetched;

    /// <summary>The values the next successful fetch brings.</summary>
    public Dictionary<string, object> Remote { get; } = new();

    public int FetchCalls { get; private set; }
    public RemoteFetchStatus LastFetchStatus { get; private set; }
    public DateTimeOffset? LastFetchTime { get; private set; }
    public DateTimeOffset? ThrottledUntil { get; set; }

    public void SetDefaults(IReadOnlyDictionary<string, object> values) =>
        defaults = values.ToDictionary(p => p.Key, p => RemoteValue.ToText(p.Value));

    public void Fetch(Action<RemoteFetchStatus>? done)
    {
        FetchCalls++;
        LastFetchStatus = RemoteFetchStatus.Pending;
        if (done != null) waiting.Add(done);
    }

    /// <summary>Ends the waiting fetch with <paramref name="status"/> and answers its callbacks.</summary>
    public void CompleteFetch(RemoteFetchStatus status = RemoteFetchStatus.Success)
    {
        LastFetchStatus = status;
        LastFetchTime = DateTimeOffset.UtcNow;
        if (status == RemoteFetchStatus.Success) fetched = Remote.ToDictionary(p => p.Key, p => RemoteValue.ToText(p.Value));
        var callbacks = waiting.ToArray();
        waiting.Clear();
        foreach (var cb in callbacks) cb(status);
    }

    public bool Activate()
    {
        if (fetched == null) return false;
        active = fetched;
        fetched = null;
        return true;
    }

    string? Raw(string key) => active.TryGetValue(key, out var v) ? v : defaults.TryGetValue(key, out var d) ? d : null;

    public double GetDouble(string key) => RemoteValue.ToDouble(Raw(key));
    public long GetLong(string key) => RemoteValue.ToLong(Raw(key));
    public string GetString(string key) => Raw(key) ?? "";
    public bool GetBool(string key) => RemoteValue.ToBool(Raw(key));
}

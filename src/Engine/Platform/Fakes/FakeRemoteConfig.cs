namespace Zidir.Engine.Platform.Fakes;

/// <summary>
/// Remote values set by the test in <see cref="Remote"/>. A fetch waits until
/// <see cref="CompleteFetch"/>; then, on success, the remote values are fetched and wait for
/// <see cref="Activate"/>.
/// </summary>
public sealed class FakeRemoteConfig : IRemoteConfig
{
    readonly List<Action<RemoteFetchStatus>> waiting = new();
    readonly RemoteValueLayers layers = new();

    /// <summary>The values the next successful fetch brings.</summary>
    public Dictionary<string, object> Remote { get; } = new();

    public int FetchCalls { get; private set; }
    public RemoteFetchStatus LastFetchStatus { get; private set; }
    public DateTimeOffset? LastFetchTime { get; private set; }
    public DateTimeOffset? ThrottledUntil { get; set; }

    public void SetDefaults(IReadOnlyDictionary<string, object> values) => layers.SetDefaults(values);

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
        if (status == RemoteFetchStatus.Success) layers.Stage(RemoteValueLayers.AsText(Remote));
        var callbacks = waiting.ToArray();
        waiting.Clear();
        foreach (var cb in callbacks) cb(status);
    }

    public bool Activate() => layers.Activate();

    public double GetDouble(string key) => layers.GetDouble(key);
    public long GetLong(string key) => layers.GetLong(key);
    public string GetString(string key) => layers.GetString(key);
    public bool GetBool(string key) => layers.GetBool(key);
}

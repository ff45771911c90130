namespace Zidir.Engine.Core;

/// <summary>
/// The scenes of one host: the registry by index and name, the active scene, the scene of kept
/// objects, loading (deferred to the end of the frame while a frame runs) and the build scopes in
/// which new objects wait to wake.
/// </summary>
public sealed class SceneSystem
{
    readonly EngineHost host;
    readonly Dictionary<int, SceneEntry> byIndex = new();
    readonly Dictionary<string, SceneEntry> byName = new(StringComparer.Ordinal);
    readonly List<GameObject> built = new();
    readonly List<AsyncOperation> pendingAsync = new();
    SceneEntry? pendingLoad;
    int buildDepth;

    internal SceneSystem(EngineHost host)
    {
        this.host = host;
        activeScene = new EmptyScene("Untitled") { isLoaded = true };
        dontDestroyOnLoadScene = new EmptyScene("DontDestroyOnLoad") { isLoaded = true };
    }

    const int MaxUnloadPasses = 10_000;

    public Scene activeScene { get; private set; }

    /// <summary>True while the old scene's objects are being destroyed by a scene switch.</summary>
    public bool IsUnloading { get; private set; }
    public Scene dontDestroyOnLoadScene { get; }

    /// <summary>Raised after a new scene's objects have run Awake and OnEnable, before their first Update.</summary>
    public event Action<Scene>? sceneLoaded;
    public event Action<Scene>? sceneUnloaded;

    public void Register(int buildIndex, string name, Func<Scene> factory)
    {
        var e = new SceneEntry(buildIndex, name, factory);
        if (buildIndex >= 0) byIndex[buildIndex] = e;
        byName[name] = e;
    }

    public bool Exists(string name) => byName.ContainsKey(name);
    public bool Exists(int index) => byIndex.ContainsKey(index);
    public int sceneCountInBuildSettings => byIndex.Count;

    /// <summary>Loads a scene: at once between frames, at the end of the frame while one runs.</summary>
    public void Load(string name) => Request(Find(name, null));
    public void Load(int buildIndex) => Request(Find(null, buildIndex));

    public AsyncOperation? LoadAsync(string name) => RequestAsync(Find(name, null));
    public AsyncOperation? LoadAsync(int buildIndex) => RequestAsync(Find(null, buildIndex));

    SceneEntry? Find(string? name, int? index)
    {
        SceneEntry? e = null;
        if (name != null) byName.TryGetValue(name, out e);
        else if (index is { } i) byIndex.TryGetValue(i, out e);
        if (e == null) Log.Error($"Scene '{LogText.Clip(name ?? index?.ToString())}' is not registered.");
        return e;
    }

    void Request(SceneEntry? e)
    {
        if (e == null) return;
        if (host.InFrame) pendingLoad = e;
        else Activate(e, e.Factory());
    }

    AsyncOperation? RequestAsync(SceneEntry? e)
    {
        if (e == null) return null;
        var op = new AsyncOperation(e);
        pendingAsync.Add(op);
        return op;
    }

    /// <summary>End of frame: prepare asynchronous loads, then switch scenes when one is due.</summary>
    internal void ProcessPending()
    {
        SceneEntry? direct = pendingLoad;
        pendingLoad = null;
        if (direct != null)
        {
            Activate(direct, direct.Factory());
            return;
        }
        for (int i = 0; i < pendingAsync.Count; i++)
        {
            var op = pendingAsync[i];
            if (op.Prepared == null)
            {
                op.Prepared = op.Entry.Factory();
                op.progress = 0.9f;
            }
            else if (op.allowSceneActivation)
            {
                pendingAsync.RemoveAt(i);
                Activate(op.Entry, op.Prepared);
                op.Complete();
                return;
            }
        }
    }

    void Activate(SceneEntry entry, Scene next)
    {
        next.name = entry.Name;
        next.buildIndex = entry.Index;
        Scene old = activeScene;

        // An OnDestroy that makes an object puts it in the old scene, so it goes too. Class-level
        // slots make nothing while IsUnloading holds; the bound only stops a scene that never empties.
        var roots = old.GetRootGameObjects();
        IsUnloading = true;
        try
        {
            int passes = 0;
            for (; roots.Count > 0 && passes < MaxUnloadPasses; passes++) roots[^1].DestroyNow();
            if (roots.Count > 0)
                Log.Error($"Scene '{old.name}' still made objects while it unloaded after {MaxUnloadPasses} destroys; {roots.Count} are left behind.");
        }
        finally { IsUnloading = false; }
        old.isLoaded = false;
        old.DisposeServices();
        try { sceneUnloaded?.Invoke(old); }
        catch (Exception e) { host.ReportException(e, null); }

        activeScene = next;
        host.Time.MarkLevelLoaded();
        using (BeginBuild())
        {
            try { next.Build(); }
            catch (Exception e) { host.ReportException(e, null); }
        }
        next.isLoaded = true;
        Log.Info($"Scene '{entry.Name}' loaded.");
        try { sceneLoaded?.Invoke(next); }
        catch (Exception e) { host.ReportException(e, null); }
    }

    // ---- build scopes ----

    /// <summary>Objects made until the scope ends wait, then wake in the order they were made.</summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    internal bool TrackBuilt(GameObject go)
    {
        if (buildDepth == 0) return false;
        built.Add(go);
        return true;
    }

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Take the list first: waking objects may make more, which wake at once.
        var woken = built.ToArray();
        built.Clear();
        foreach (var go in woken) go.building = false;
        foreach (var go in woken)
            if (go.IsAlive) go.RefreshActive();
    }

    public readonly struct BuildScope : IDisposable
    {
        readonly SceneSystem owner;
        internal BuildScope(SceneSystem s) => owner = s;
        public void Dispose() => owner?.EndBuild();
    }

    // ---- lookups over the loaded scenes ----

    IEnumerable<Scene> Loaded()
    {
        yield return activeScene;
        yield return dontDestroyOnLoadScene;
    }

    internal T? FindActive<T>() where T : class
    {
        foreach (var s in Loaded())
            foreach (var root in s.GetRootGameObjects())
            {
                T? found = root.GetComponentInChildren<T>();
                if (found != null) return found;
            }
        return null;
    }

    internal List<T> FindAllActive<T>() where T : class
    {
        var all = new List<T>();
        var some = new List<T>();
        foreach (var s in Loaded())
            foreach (var root in s.GetRootGameObjects())
            {
                root.GetComponentsInChildren(some);
                all.AddRange(some);
            }
        return all;
    }

    internal GameObject? FindObject(string name) => Search(go => go.name == name);
    internal GameObject? FindWithTag(string tag) => Search(go => go.tag == tag);

    GameObject? Search(Func<GameObject, bool> match)
    {
        foreach (var s in Loaded())
            foreach (var root in s.GetRootGameObjects())
            {
                var hit = Walk(root, match);
                if (hit != null) return hit;
            }
        return null;

        static GameObject? Walk(GameObject go, Func<GameObject, bool> match)
        {
            if (!go.activeInHierarchy) return null;
            if (match(go)) return go;
            foreach (var c in go.transform.ChildList)
            {
                var hit = Walk(c.gameObject, match);
                if (hit != null) return hit;
            }
            return null;
        }
    }
}

/// <summary>The current host's scenes, in the shape game code calls them.</summary>
public static class SceneManager
{
    static SceneSystem S => EngineHost.Current.Scenes;

    public static void Load(string name) => S.Load(name);
    public static void Load(int buildIndex) => S.Load(buildIndex);
    public static AsyncOperation? LoadAsync(string name) => S.LoadAsync(name);
    public static AsyncOperation? LoadAsync(int buildIndex) => S.LoadAsync(buildIndex);
    public static Scene GetActiveScene() => S.activeScene;

    public static event Action<Scene>? sceneLoaded
    {
        add => S.sceneLoaded += value;
        remove => S.sceneLoaded -= value;
    }
}

namespace Zidir.Engine.Core;

/// <summary>
/// A scene: a class that builds its objects in <see cref="Build"/>. Registered with the host's
/// <see cref="SceneSystem"/> by index and name. Objects made during Build wake together once all
/// of them exist.
/// </summary>
public abstract class Scene
{
    readonly List<GameObject> roots = new();
    Dictionary<Type, object>? services;

    public string name { get; internal set; } = "";
    public int buildIndex { get; internal set; } = -1;
    public bool isLoaded { get; internal set; }

    /// <summary>Makes the scene's objects.</summary>
    protected internal abstract void Build();

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;
    public int rootCount => roots.Count;

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>A per-scene service (for example the physics world), made on first use and disposed when the scene unloads.</summary>
    public T GetOrAddService<T>(Func<T> create) where T : class
    {
        services ??= new Dictionary<Type, object>();
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        T made = create();
        services[typeof(T)] = made;
        return made;
    }

    public T? GetService<T>() where T : class =>
        services != null && services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal void DisposeServices()
    {
        if (services == null) return;
        foreach (var s in services.Values)
        {
            try { (s as IDisposable)?.Dispose(); }
            catch (Exception e) { Log.Error($"[Exception]{e.Message}"); }
        }
        services = null;
    }

    public override string ToString() => $"{name} ({buildIndex})";
}

/// <summary>A scene with nothing to build: the start-up scene and the scene of kept objects.</summary>
internal sealed class EmptyScene : Scene
{
    public EmptyScene(string name) => this.name = name;
    protected internal override void Build() { }
}

/// <summary>A scene load in progress. Progress stops at 0.9 until <see cref="allowSceneActivation"/> is set.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(SceneEntry entry) => Entry = entry;

    internal SceneEntry Entry { get; }
    internal Scene? Prepared;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}

internal sealed record SceneEntry(int Index, string Name, Func<Scene> Factory);

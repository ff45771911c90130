using System.Numerics;

namespace Zidir.Engine.Core;

/// <summary>
/// A node of the scene: a name, tag, layer, active flag, a <see cref="Transform"/> and components.
/// Destroyed objects report <see cref="IsAlive"/> false; test that instead of null.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf_ = true;
    bool destroyQueued;

    public GameObject(string name = "GameObject") : this(name, EngineHost.Current) { }

    internal GameObject(string name, EngineHost host, bool building = false)
    {
        this.name = name;
        this.host = host;
        transform = new Transform(this);
        scene = host.Scenes.activeScene;
        scene.AddRoot(this);
        // Objects made while a scene or a copy is being built wake together once all of it exists.
        this.building = host.Scenes.TrackBuilt(this) || building;
        if (!this.building) RefreshActive();
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public Scene scene { get; private set; }
    public bool activeSelf => activeSelf_;
    public bool activeInHierarchy { get; private set; }
    public bool IsAlive { get; private set; } = true;

    internal EngineHost host { get; }
    internal bool building;

    /// <summary>Destroy has been asked for; the object goes at the end of the frame.</summary>
    internal bool DestroyQueued => destroyQueued;
    internal List<Component> ComponentList => components;

    public bool CompareTag(string t) => tag == t;

    public override string ToString() => name;

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (!IsAlive || activeSelf_ == value) return;
        activeSelf_ = value;
        RefreshActive();
    }

    bool ParentActive => transform.parent == null || transform.parent.gameObject.activeInHierarchy;

    /// <summary>Brings this object and its children in line with their active flags.</summary>
    internal void RefreshActive()
    {
        bool now = IsAlive && !building && activeSelf_ && ParentActive;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].RefreshLive(deactivating: !now);
            if (activeInHierarchy != now) return; // a callback flipped us again; that call finished the job
        }
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.RefreshActive();
    }

    internal void OnParentChanged() => RefreshActive();

    internal void EndBuilding()
    {
        building = false;
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.EndBuilding();
    }

    internal void MoveToScene(Scene target)
    {
        scene = target;
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.MoveToScene(target);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    internal Component Attach(Component c)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed object '{name}'.");
        c.Bind(this);
        components.Add(c);
        c.RefreshLive(deactivating: false);
        return c;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && components[i].IsAlive) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && components[i].IsAlive) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && components[i].IsAlive) results.Add(t);
    }

    /// <summary>The first T on this object or a descendant (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            T? found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Collect(this, results, includeInactive);

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            for (int i = 0; i < go.components.Count; i++)
                if (go.components[i] is T t && go.components[i].IsAlive) into.Add(t);
            var kids = go.transform.ChildList;
            for (int i = 0; i < kids.Count; i++) Collect(kids[i].gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t != null; t = t.parent)
        {
            T? c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- destruction ----

    /// <summary>Destroys an object at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || !obj.IsAlive) return;
        if (delay > 0f) obj.host.DestroyLater(obj, delay);
        else if (!obj.destroyQueued)
        {
            obj.destroyQueued = true;
            obj.host.QueueDestroy(obj);
        }
    }

    /// <summary>Destroys a component at the end of the frame, or after a delay.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component == null || !component.IsAlive) return;
        if (delay > 0f) component.host.DestroyLater(component, delay);
        else component.host.QueueDestroy(component);
    }

    /// <summary>Destroys at once: disables, then calls OnDestroy, children included.</summary>
    internal void DestroyNow()
    {
        if (!IsAlive) return;
        // Deactivate first so every live component gets its OnDisable and loses its routines.
        bool wasBuilding = building;
        building = true;
        RefreshActive();
        building = wasBuilding;
        DestroyTree();
        if (transform.parent != null) transform.parent.RemoveChildOnDestroy(transform);
        else scene.RemoveRoot(this);
    }

    void DestroyTree()
    {
        IsAlive = false;
        activeInHierarchy = false;
        for (int i = 0; i < components.Count; i++) components[i].Kill();
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.DestroyTree();
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        GameObject root = obj.transform.root.gameObject;
        Scene keep = obj.host.Scenes.dontDestroyOnLoadScene;
        if (root.scene == keep) return;
        root.scene.RemoveRoot(root);
        keep.AddRoot(root);
        root.MoveToScene(keep);
    }

    // ---- lookup ----

    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => EngineHost.Current.Scenes.FindObject(name);

    /// <summary>The first live component of type T on an active object in the loaded scenes.</summary>
    public static T? FindActive<T>() where T : class => EngineHost.Current.Scenes.FindActive<T>();

    public static List<T> FindAllActive<T>() where T : class => EngineHost.Current.Scenes.FindAllActive<T>();

    public static GameObject? FindWithTag(string tag) => EngineHost.Current.Scenes.FindWithTag(tag);

    // ---- instantiation ----

    /// <summary>Copies an object and its children at the original's world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original) =>
        Instantiate(original, original.transform.position, original.transform.rotation, null);

    /// <summary>Copies an object under <paramref name="parent"/>, keeping its local placement unless asked for world space.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent, bool instantiateInWorldSpace = false)
    {
        using var scope = original.host.Scenes.BeginBuild();
        GameObject copy = ObjectCloner.Clone(original);
        copy.transform.SetParent(parent, instantiateInWorldSpace);
        return copy;
    }

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using var scope = original.host.Scenes.BeginBuild();
        GameObject copy = ObjectCloner.Clone(original);
        copy.transform.SetParent(parent, false);
        copy.transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>Builds a fresh object from a template registered in code, under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Create(parent, null, null);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Create(parent, position, rotation);
}

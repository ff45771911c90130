using System.Numerics;

namespace Zidir.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the lifecycle methods you need:
/// Awake, OnEnable, Start (before the first Update), Update, LateUpdate, FixedUpdate, OnDisable,
/// OnDestroy and the application events. <see cref="enabled"/> stops the frame and step callbacks
/// but not the routines; deactivating the object stops its routines and delayed calls.
/// </summary>
public abstract class Component
{
    GameObject? owner;
    bool enabled_ = true;
    internal bool awoken, live, started, destroyed;
    internal int[] Slots = { -1, -1, -1, -1, -1 };
    internal List<Routine>? routines;
    internal CallbackSet Callbacks;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool IsAlive => !destroyed && owner != null;
    public bool isActiveAndEnabled => live;
    internal EngineHost host => gameObject.host;

    public bool enabled
    {
        get => enabled_;
        set
        {
            if (enabled_ == value) return;
            enabled_ = value;
            if (owner != null && !destroyed) RefreshLive(deactivating: false);
        }
    }

    internal void Bind(GameObject go)
    {
        owner = go;
        Callbacks = CallbackSet.Of(GetType());
    }

    /// <summary>Runs the callbacks due when the object's activity or this component's flag changed.</summary>
    internal void RefreshLive(bool deactivating)
    {
        if (destroyed) return;
        GameObject go = gameObject;
        if (go.activeInHierarchy && !awoken)
        {
            awoken = true;
            host.Guard(this, static c => c.Awake());
            if (destroyed || !go.activeInHierarchy) return;
        }
        bool shouldLive = go.activeInHierarchy && enabled_;
        if (shouldLive && !live)
        {
            live = true;
            host.Register(this);
            host.Guard(this, static c => c.OnEnable());
        }
        else if (!shouldLive && live)
        {
            live = false;
            host.Unregister(this);
            host.Guard(this, static c => c.OnDisable());
        }
        if (deactivating || !go.activeInHierarchy) host.Routines.StopAll(this);
    }

    /// <summary>Ends this component for good: disable if live, OnDestroy if it ever woke.</summary>
    internal void Kill()
    {
        if (destroyed) return;
        if (live)
        {
            live = false;
            host.Unregister(this);
            host.Guard(this, static c => c.OnDisable());
        }
        host.Routines.StopAll(this);
        destroyed = true;
        if (awoken) host.Guard(this, static c => c.OnDestroy());
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        Kill();
        owner?.RemoveComponent(this);
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void ResetForCopy(GameObject newOwner)
    {
        owner = null;
        awoken = live = started = destroyed = false;
        routines = null;
        Slots = new[] { -1, -1, -1, -1, -1 };
        Bind(newOwner);
    }

    // ---- lifecycle, overridden by subclasses ----

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    // ---- physics contacts, delivered after the physics step ----

    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Physics.Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Physics.Collision2D collision) { }

    // ---- routines and delayed calls ----

    /// <summary>Starts a routine now; it runs until its first wait. Returns a handle to stop it.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => host.Routines.Start(this, routine, null);

    public void StopRoutine(RoutineHandle handle) => host.Routines.Stop(handle);

    /// <summary>Stops every routine and delayed call of this component.</summary>
    public void StopAllRoutines() => host.Routines.StopAll(this);

    /// <summary>Calls the named parameterless method of this component after <paramref name="delay"/> s of game time.</summary>
    public void Invoke(string methodName, float delay) => Invoke(methodName, delay, -1f);

    /// <summary>Calls the named method after a delay and then every <paramref name="repeatRate"/> s.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => Invoke(methodName, delay, repeatRate);

    void Invoke(string methodName, float delay, float repeat)
    {
        Action? call = MethodBinder.Bind(this, methodName);
        if (call == null)
        {
            Log.Error($"{GetType().Name} has no method '{methodName}' to invoke.");
            return;
        }
        host.Routines.StartInvoke(this, call, delay, repeat, methodName);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> s of game time (next frame at 0).</summary>
    public RoutineHandle Invoke(Action action, float delay) => host.Routines.StartInvoke(this, action, delay, -1f, null);

    public void CancelInvoke(string methodName) => host.Routines.CancelInvoke(this, methodName);
    public void CancelInvoke() => host.Routines.CancelInvoke(this, null);
    public bool IsInvoking(string methodName) => host.Routines.IsInvoking(this, methodName);
    public bool IsInvoking() => host.Routines.IsInvoking(this, null);

    // ---- shortcuts to the owner object ----

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public static void Destroy(GameObject? obj, float delay = 0f) => GameObject.Destroy(obj, delay);
    public static void Destroy(Component? component, float delay = 0f) => GameObject.Destroy(component, delay);
    public static void DontDestroyOnLoad(GameObject obj) => GameObject.DontDestroyOnLoad(obj);
    public static GameObject Instantiate(GameObject original) => GameObject.Instantiate(original);
    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldSpace = false) => GameObject.Instantiate(original, parent, worldSpace);
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameObject.Instantiate(original, position, rotation, parent);
    public static GameObject Instantiate(Template template, Transform? parent = null) => GameObject.Instantiate(template, parent);
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameObject.Instantiate(template, position, rotation, parent);

    /// <summary>Copies a component's object and returns the copy's component of the same type.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        GameObject copy = GameObject.Instantiate(original.gameObject, parent);
        return (T)copy.GetComponent(original.GetType())!;
    }

    public static T? FindActive<T>() where T : class => GameObject.FindActive<T>();

    public override string ToString() => owner == null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
internal readonly record struct CallbackSet(bool Update, bool LateUpdate, bool FixedUpdate, bool Renders)
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, CallbackSet> Cache = new();

    public static CallbackSet Of(Type t) => Cache.GetOrAdd(t, static type => new CallbackSet(
        Overrides(type, nameof(Component.Update)),
        Overrides(type, nameof(Component.LateUpdate)),
        Overrides(type, nameof(Component.FixedUpdate)),
        typeof(Rendering.Renderer).IsAssignableFrom(type)));

    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}

/// <summary>Binds named parameterless methods of components to delegates, caching the lookups.</summary>
internal static class MethodBinder
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), System.Reflection.MethodInfo?> Cache = new();

    public static Action? Bind(Component target, string name)
    {
        var m = Cache.GetOrAdd((target.GetType(), name), static key =>
        {
            for (Type? t = key.Item1; t != null; t = t.BaseType)
            {
                var found = t.GetMethod(key.Item2, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (found != null) return found.ReturnType == typeof(void) ? found : null;
            }
            return null;
        });
        return m == null ? null : (Action)Delegate.CreateDelegate(typeof(Action), target, m);
    }
}

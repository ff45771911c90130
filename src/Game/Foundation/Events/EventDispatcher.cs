using Zidir.Engine.Core;

namespace Zidir.Foundation.Events;

/// <summary>
/// The shooter's event bus: one per scene, made on first use and gone with its scene. A post runs
/// every listener of its id at once, in registration order, before it returns. Each listener is
/// registered with the component that owns it: a listener whose owner has been destroyed is
/// dropped without being called, and a listener that throws is logged with the event id and
/// dropped, while the other listeners still run. Main thread only.
/// </summary>
public sealed class EventDispatcher : Component
{
    static readonly ComponentSlot<EventDispatcher> s_instance = new();

    /// <summary>The object name of a bus made on demand.</summary>
    public const string ObjectName = "Singleton EventDispatcher";

    // An id is present only while its list holds a listener.
    readonly Dictionary<EventID, ListenerList> _listenersDict = new();

    // Lists that lost listeners during a post; compacted when the outermost post ends, so a
    // nested post never shifts the positions an outer post is walking.
    readonly List<EventID> toCompact = new();
    int postDepth;

    /// <summary>
    /// The live bus of the current scene, made (on an object of its own) when there is none. While a
    /// scene unloads none is made: the bus going with the scene is handed out (or, when the scene had
    /// none, a bus on no object), and what is posted on it reaches only listeners that are still alive.
    /// </summary>
    public static EventDispatcher Instance
    {
        get
        {
            if (s_instance.Live is { } live) return live;
            if (ComponentSlot<EventDispatcher>.Unloading) return s_instance.Held ?? new EventDispatcher();
            // Kept at once: made during a scene build, the bus wakes only later.
            var made = new GameObject(ObjectName).AddComponent<EventDispatcher>();
            s_instance.Set(made);
            return made;
        }
    }

    /// <summary>True when the current scene has no live bus. Never makes one.</summary>
    public static bool IsNull => s_instance.Live is null;

    protected override void Awake()
    {
        if (s_instance.Live is { } first && first != this)
        {
            Destroy(gameObject);
            return;
        }
        s_instance.Set(this);
    }

    /// <summary>
    /// Adds <paramref name="listener"/>, owned by <paramref name="owner"/>, to the end of the list
    /// of <paramref name="id"/>. Registering the same callback twice makes it run twice per post.
    /// </summary>
    public void RegisterListener(EventID id, Component owner, Action<Component, object?> listener)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listenersDict.TryGetValue(id, out var list))
        {
            list = new ListenerList();
            _listenersDict[id] = list;
        }
        list.Items.Add(new Listener(owner, listener));
    }

    /// <summary>
    /// Calls every listener of <paramref name="id"/> with (<paramref name="sender"/>,
    /// <paramref name="param"/>). Listeners registered during the post run from the next post on.
    /// Posts may nest: a listener may post further events, which run to completion first.
    /// </summary>
    public void PostEvent(EventID id, Component sender, object? param)
    {
        if (!_listenersDict.TryGetValue(id, out var list)) return;
        int count = list.Items.Count;
        if (count < 1) return;
        postDepth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Listener entry = list.Items[i];
                if (entry.Callback is null) continue;
                if (!entry.Owner.IsAlive)
                {
                    Drop(id, list, i);
                    continue;
                }
                try
                {
                    entry.Callback(sender, param);
                }
                catch (Exception e)
                {
                    Log.Error($"A listener of event {id} ({(int)id}) on {entry.Owner} threw and is removed: " +
                              $"{e.GetType().Name}: {e.Message}\n{e}");
                    Drop(id, list, i);
                }
            }
        }
        finally
        {
            if (--postDepth == 0 && toCompact.Count > 0) Compact();
        }
    }

    /// <summary>
    /// Removes the first registration of <paramref name="listener"/> for <paramref name="id"/>, and
    /// the id once its list is empty; nothing when it is not registered. Compares the callback
    /// given to <see cref="RegisterListener"/> (a typed <c>Listen</c> registers a wrapper of its own).
    /// </summary>
    public void RemoveListener(EventID id, Action<Component, object?> listener)
    {
        if (listener is null || !_listenersDict.TryGetValue(id, out var list)) return;
        for (int i = 0; i < list.Items.Count; i++)
        {
            if (list.Items[i].Callback is not { } callback || !callback.Equals(listener)) continue;
            Drop(id, list, i);
            break;
        }
        CompactUnlessPosting();
    }

    /// <summary>
    /// Removes every listener whose owner has been destroyed (or that was already dropped), and the
    /// ids left without listeners.
    /// </summary>
    public void RemoveRedundancies()
    {
        foreach (var (id, list) in _listenersDict)
        {
            for (int i = 0; i < list.Items.Count; i++)
            {
                Listener entry = list.Items[i];
                if (entry.Callback is not null && !entry.Owner.IsAlive) Drop(id, list, i);
            }
        }
        CompactUnlessPosting();
    }

    /// <summary>Removes every listener of every id. A post running now calls no further listener.</summary>
    public void ClearAllListener()
    {
        if (postDepth == 0)
        {
            _listenersDict.Clear();
            toCompact.Clear();
            return;
        }
        foreach (var (id, list) in _listenersDict)
        {
            for (int i = 0; i < list.Items.Count; i++)
                if (list.Items[i].Callback is not null) Drop(id, list, i);
        }
    }

    /// <summary>The number of event ids that have at least one listener.</summary>
    public int ListenerCount() => _listenersDict.Count;

    // Outside a post the lists shrink at once; inside one, when the outermost post ends.
    void CompactUnlessPosting()
    {
        if (postDepth == 0 && toCompact.Count > 0) Compact();
    }

    void Drop(EventID id, ListenerList list, int index)
    {
        list.Items[index] = default;
        if (list.Dropped++ == 0) toCompact.Add(id);
    }

    void Compact()
    {
        foreach (EventID id in toCompact)
        {
            if (!_listenersDict.TryGetValue(id, out var list)) continue;
            list.Items.RemoveAll(static l => l.Callback is null);
            list.Dropped = 0;
            if (list.Items.Count == 0) _listenersDict.Remove(id);
        }
        toCompact.Clear();
    }

    readonly record struct Listener(Component Owner, Action<Component, object?>? Callback);

    sealed class ListenerList
    {
        public readonly List<Listener> Items = new();
        public int Dropped;
    }
}

using Zidir.Engine.Core;

namespace Zidir.Foundation.Events;

/// <summary>
/// Reaching the bus from any component. Posters call these on <c>EventDispatcher.Instance</c>
/// itself, so the sender every listener receives is the bus; listeners learn the source from the
/// parameter. The typed <c>Post</c> and <c>Listen</c> hold every post and listener to the
/// parameter <see cref="EventPayloads"/> gives for its id, and log a mismatch as an error naming
/// the id and both types.
/// </summary>
public static class EventDispatcherExtension
{
    /// <summary>Posts <paramref name="id"/> with <paramref name="component"/> as the sender and no parameter.</summary>
    public static void PostEvent(this Component component, EventID id) =>
        EventDispatcher.Instance.PostEvent(id, component, null);

    /// <summary>Posts <paramref name="id"/> with <paramref name="component"/> as the sender.</summary>
    public static void PostEvent(this Component component, EventID id, object? param) =>
        EventDispatcher.Instance.PostEvent(id, component, param);

    /// <summary>Registers <paramref name="listener"/> on the scene's bus, owned by <paramref name="component"/>.</summary>
    public static void RegisterListener(this Component component, EventID id, Action<Component, object?> listener) =>
        EventDispatcher.Instance.RegisterListener(id, component, listener);

    /// <summary>
    /// Posts <paramref name="id"/> with <paramref name="param"/>, when <typeparamref name="T"/> is
    /// the id's parameter type (or its nullable form, for an id that may carry nothing). Otherwise
    /// logs an error and posts nothing.
    /// </summary>
    public static void Post<T>(this Component component, EventID id, T param)
    {
        EventPayload payload = EventPayloads.For(id);
        if (!payload.TakesPost<T>())
        {
            Mismatch(id, payload.Describe(), EventPayloads.NameOf(typeof(T)), "nothing posted");
            return;
        }
        if (param is null && !payload.TakesNothing)
        {
            Mismatch(id, payload.Describe(), "nothing", "nothing posted");
            return;
        }
        EventDispatcher.Instance.PostEvent(id, component, param);
    }

    /// <summary>Posts <paramref name="id"/> with no parameter, when the id may carry nothing; otherwise logs an error and posts nothing.</summary>
    public static void Post(this Component component, EventID id)
    {
        EventPayload payload = EventPayloads.For(id);
        if (!payload.TakesNothing)
        {
            Mismatch(id, payload.Describe(), "nothing", "nothing posted");
            return;
        }
        EventDispatcher.Instance.PostEvent(id, component, null);
    }

    /// <summary>
    /// Registers <paramref name="listener"/>, owned by <paramref name="component"/>, for the
    /// parameter of <paramref name="id"/>. <typeparamref name="T"/> must be the id's parameter type,
    /// in its nullable form when the id may carry nothing (a post of nothing then arrives as null).
    /// When it is not, the error is logged and nothing is registered (returns false). A post that
    /// arrives with another parameter (from the untyped <c>PostEvent</c>) is logged and skipped for
    /// this listener, which stays registered.
    /// </summary>
    public static bool Listen<T>(this Component component, EventID id, Action<Component, T> listener)
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(listener);
        EventPayload payload = EventPayloads.For(id);
        if (!payload.TakesListener<T>())
        {
            Mismatch(id, payload.Describe(), "a listener of " + EventPayloads.NameOf(typeof(T)),
                     $"the listener on {component} is not registered");
            return false;
        }
        bool takesNothing = payload.Rule == PayloadRule.Optional;
        EventDispatcher.Instance.RegisterListener(id, component, (sender, param) =>
        {
            if (param is T value) listener(sender, value);
            else if (param is null && takesNothing) listener(sender, default!);
            else Mismatch(id, EventPayloads.NameOf(typeof(T)), param is null ? "nothing" : EventPayloads.NameOf(param.GetType()),
                          $"skipped for the listener on {component}");
        });
        return true;
    }

    static void Mismatch(EventID id, string expected, string given, string outcome) =>
        Log.Error($"Event {id} ({(int)id}) expects {expected}, given {given}: {outcome}.");
}

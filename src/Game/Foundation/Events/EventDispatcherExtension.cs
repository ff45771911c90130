using Zidir.Engine.Core;

namespace Zidir.Foundation.Events;

/// <summary>
/// Reaching the bus from any component. Posters call these on <c>EventDispatcher.Instance</c>
/// itself, so the sender every listener receives is the bus; listeners learn the source from the
/// parameter.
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
}

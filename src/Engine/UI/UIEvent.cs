using Zidir.Engine.Core;

namespace Zidir.Engine.UI;

/// <summary>
/// Listeners of a widget's event (a click, a value change), called in the order they were added.
/// Adding or removing during a call takes effect from the next call. A listener that throws is
/// reported through the host and the others still run.
/// </summary>
public sealed class UIEvent
{
    static readonly Action[] None = [];
    Action[] listeners = None;

    internal UIEvent(object owner) => this.owner = owner;

    /// <summary>The component the event belongs to (a copied component gets its own, empty event).</summary>
    internal object owner { get; }

    public int listenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = None;

    public void Invoke()
    {
        Action[] now = listeners;
        for (int i = 0; i < now.Length; i++)
        {
            try { now[i](); }
            catch (Exception e) { UIEvents.Report(e, owner); }
        }
    }
}

/// <summary>As <see cref="UIEvent"/>, for listeners that take the new value.</summary>
public sealed class UIEvent<T>
{
    static readonly Action<T>[] None = [];
    Action<T>[] listeners = None;

    internal UIEvent(object owner) => this.owner = owner;

    internal object owner { get; }

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = None;

    public void Invoke(T value)
    {
        Action<T>[] now = listeners;
        for (int i = 0; i < now.Length; i++)
        {
            try { now[i](value); }
            catch (Exception e) { UIEvents.Report(e, owner); }
        }
    }
}

internal static class UIEvents
{
    public static void Report(Exception e, object owner)
    {
        var where = owner as Component;
        if (EngineHost.CurrentOrNull is { } host) host.ReportException(e, where);
        else Log.Error($"[Exception]{e.Message} in a listener of {where}\n{e}");
    }

    /// <summary>The event in <paramref name="field"/> when it belongs to <paramref name="owner"/>, else a fresh one (a copied component must not share its original's listeners).</summary>
    public static UIEvent Own(ref UIEvent? field, object owner) =>
        field is { } e && ReferenceEquals(e.owner, owner) ? e : field = new UIEvent(owner);

    public static UIEvent<T> Own<T>(ref UIEvent<T>? field, object owner) =>
        field is { } e && ReferenceEquals(e.owner, owner) ? e : field = new UIEvent<T>(owner);

    /// <summary>Calls the listeners of <paramref name="field"/>, if it holds <paramref name="owner"/>'s event (none were added otherwise).</summary>
    public static void Fire(UIEvent? field, object owner)
    {
        if (field is { } e && ReferenceEquals(e.owner, owner)) e.Invoke();
    }

    public static void Fire<T>(UIEvent<T>? field, object owner, T value)
    {
        if (field is { } e && ReferenceEquals(e.owner, owner)) e.Invoke(value);
    }
}

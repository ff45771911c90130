using Zidir.Engine.Core;

namespace Zidir.Foundation;

/// <summary>
/// The per-host slot behind a manager's <c>Instance</c>: it holds one scene component and hands it
/// out while it is live (alive, in a scene the current host has loaded). It never makes an object
/// while a scene unloads: an object made then would be destroyed with the scene or leak into the next.
/// </summary>
public sealed class ComponentSlot<T> where T : Component
{
    readonly HostSlot<T?> held = new();

    /// <summary>The held component while it is live, else null (also when no host runs here).</summary>
    public T? Live => Held is { } component && SceneLife.IsLive(component) ? component : null;

    /// <summary>The component last put in the slot, live or not; null when none (or no host runs here).</summary>
    public T? Held => EngineHost.CurrentOrNull is { } host ? held[host] : null;

    /// <summary>Puts <paramref name="component"/> in the slot of the current host.</summary>
    public void Set(T? component) => held.Value = component;

    /// <summary>Empties the slot when it holds <paramref name="component"/>.</summary>
    public void Release(T component)
    {
        if (EngineHost.CurrentOrNull is { } host && ReferenceEquals(held[host], component)) held[host] = null;
    }

    /// <summary>True while a scene of the current host is unloading: slots make nothing then.</summary>
    public static bool Unloading => EngineHost.CurrentOrNull?.Scenes.IsUnloading ?? false;

    /// <summary>
    /// The live component; else the first active one in the loaded scenes (which the slot then
    /// holds); else one made by <paramref name="make"/> (held too). While a scene unloads nothing is
    /// made: the last held component is returned as it is (perhaps destroyed), or null when there was none.
    /// </summary>
    public T? FindOrMake(Func<T> make)
    {
        if (Find() is { } found) return found;
        if (Unloading) return held.Value;
        T made = make();
        held.Value = made;
        return made;
    }

    /// <summary>The live component, else the first active one in the loaded scenes (which the slot then holds), else null. Makes nothing.</summary>
    public T? Find()
    {
        T? live = Live;
        if (live != null) return live;
        if (EngineHost.CurrentOrNull == null) return null;
        T? found = GameObject.FindActive<T>();
        if (!SceneLife.IsLive(found)) return null;
        held.Value = found;
        return found;
    }
}

using Zidir.Engine.Core;

namespace Zidir.Foundation;

/// <summary>
/// Gives a scene component type one class-level <see cref="Instance"/> per host: the cached
/// component while it lives, else the first active one in the loaded scenes, else a new one on an
/// object named after the type (never while a scene unloads). It neither removes duplicates nor
/// keeps its object across scene changes; a subclass that must survive them keeps its object itself.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    static readonly ComponentSlot<T> slot = new();

    /// <exception cref="InvalidOperationException">Asked for while a scene unloads and none was ever made.</exception>
    public static T Instance =>
        slot.FindOrMake(static () => new GameObject(typeof(T).Name).AddComponent<T>())
        ?? throw new InvalidOperationException($"{typeof(T).Name} was asked for while its scene unloads; none is made then.");

    /// <summary>True when a live instance exists (the cached one, else the first active one, which is then cached); never makes one.</summary>
    public static bool Exists => slot.Find() != null;

    /// <summary>Forgets the cached instance; the next <see cref="Instance"/> finds or makes one again.</summary>
    public static void Reset() => slot.Set(null);
}

using Zidir.Engine.Core;

namespace Zidir.Foundation;

/// <summary>
/// A typed stack of inactive objects. A spawner takes one with <see cref="New"/> before it makes a
/// new object (<see cref="ObjectPoolingTake.Take{T}(ObjectPooling{T}, Template?)"/> does both); an
/// object stores itself back when it deactivates. The pool never makes objects, has
/// no maximum: it grows to the most objects of its kind alive at once, unless trimmed with <see cref="Clean"/>.
/// </summary>
public sealed class ObjectPooling<T> where T : class
{
    readonly Stack<T> m_objectStack;

    public ObjectPooling(int initialBufferSize) => m_objectStack = new Stack<T>(Math.Max(0, initialBufferSize));

    /// <summary>The last stored object, taken out of the pool; null when the pool is empty.</summary>
    public T? New() => m_objectStack.TryPop(out T? obj) ? obj : null;

    /// <summary>Puts an object back. No check for duplicates: store each object once per activation.</summary>
    public void Store(T obj) => m_objectStack.Push(obj);

    /// <summary>The most objects <see cref="Clean"/> leaves in the pool.</summary>
    public const int CleanKeep = 8;

    /// <summary>
    /// Lets go of the most recently stored objects until <see cref="CleanKeep"/> are left (they are
    /// not destroyed: their owner's scene still holds them), then gives back the spare room.
    /// </summary>
    public void Clean()
    {
        while (m_objectStack.Count > CleanKeep) m_objectStack.Pop();
        m_objectStack.TrimExcess();
    }

    /// <summary>The number of objects stored.</summary>
    public int Count => m_objectStack.Count;
}

/// <summary>The spawners' take-or-make step over a pool of components.</summary>
public static class ObjectPoolingTake
{
    /// <summary>A stored object of <paramref name="pool"/>, else a new copy of <paramref name="prefab"/>; null when neither gives one.</summary>
    public static T? Take<T>(this ObjectPooling<T> pool, Template? prefab) where T : Component =>
        pool.New() ?? (prefab == null ? null : Component.Instantiate(prefab).GetComponent<T>());

    /// <summary>A stored object of <paramref name="pool"/>, else a copy of the live object <paramref name="original"/>.</summary>
    public static T? Take<T>(this ObjectPooling<T> pool, GameObject original) where T : Component =>
        pool.New() ?? Component.Instantiate(original).GetComponent<T>();
}

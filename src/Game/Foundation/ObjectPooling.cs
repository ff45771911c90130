namespace Zidir.Foundation;

/// <summary>
/// A typed stack of inactive objects. A spawner takes one with <see cref="New"/> before it makes a
/// new object; an object stores itself back when it deactivates. The pool never makes objects, has
/// no maximum and is never trimmed: it grows to the most objects of its kind alive at once.
/// </summary>
public sealed class ObjectPooling<T> where T : class
{
    readonly Stack<T> m_objectStack;

    public ObjectPooling(int initialBufferSize) => m_objectStack = new Stack<T>(Math.Max(0, initialBufferSize));

    /// <summary>The last stored object, taken out of the pool; null when the pool is empty.</summary>
    public T? New() => m_objectStack.TryPop(out T? obj) ? obj : null;

    /// <summary>Puts an object back. No check for duplicates: store each object once per activation.</summary>
    public void Store(T obj) => m_objectStack.Push(obj);

    /// <summary>The number of objects stored.</summary>
    public int Count => m_objectStack.Count;
}

using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>
/// A self-recycling pool of components copied from a template. <see cref="Get"/> hands out an
/// active element; at the first Get of each frame, every element handed out that is no longer in
/// use (<see cref="IsActive"/>) is deactivated and goes back to the free queue. List nodes are
/// reused, so a steady state allocates nothing.
/// </summary>
public abstract class PoolPolling<T> where T : Component
{
    public T? prefab;
    public Queue<T> pool = new();
    public LinkedList<T> inuse = new();
    public Queue<LinkedListNode<T>> nodePool = new();
    public int lastCheckFrame = -1;

    protected PoolPolling(T? prefab) => this.prefab = prefab;

    /// <summary>Whether an element handed out is still in use.</summary>
    public abstract bool IsActive(T element);

    public T Get()
    {
        int frame = Time.frameCount;
        if (lastCheckFrame != frame)
        {
            lastCheckFrame = frame;
            CheckInUse();
        }
        T element = TakeFree() ?? Make();
        if (nodePool.TryDequeue(out LinkedListNode<T>? node))
        {
            node.Value = element;
            inuse.AddLast(node);
        }
        else inuse.AddLast(element);
        element.gameObject.SetActive(true);
        return element;
    }

    T? TakeFree()
    {
        while (pool.TryDequeue(out T? free))
            if (free.IsAlive) return free;
        return null;
    }

    T Make()
    {
        if (prefab == null || !prefab.IsAlive)
            throw new InvalidOperationException($"The pool of {typeof(T).Name} has no template to make one from.");
        return Component.Instantiate(prefab);
    }

    /// <summary>Sends every element no longer in use (or destroyed) back to the free queue.</summary>
    public void CheckInUse()
    {
        LinkedListNode<T>? node = inuse.First;
        while (node != null)
        {
            LinkedListNode<T>? next = node.Next;
            T element = node.Value;
            if (!element.IsAlive || !IsActive(element))
            {
                inuse.Remove(node);
                if (element.IsAlive)
                {
                    element.gameObject.SetActive(false);
                    pool.Enqueue(element);
                }
                node.Value = null!;
                nodePool.Enqueue(node);
            }
            node = next;
        }
    }
}

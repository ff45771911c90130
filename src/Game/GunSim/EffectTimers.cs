using Zidir.App.Framework;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.GunSim;

/// <summary>
/// A weapon's pending effect timers. A return timer gives its pooled object back when it fires and
/// takes that object out of its list and itself out of the timer list; a call timer leaves the
/// timer list and runs its action. Timers belong to their weapon (they die with it), and their
/// entries are reused, so a steady stream of shots allocates nothing once warmed up.
/// </summary>
public sealed class EffectTimers
{
    sealed class Entry
    {
        public readonly Action fire;
        public EffectTimers? owner;
        public Transform? target;
        public List<Transform>? objects;
        public List<TweenHandle>? timers;
        public Action? then;
        public TweenHandle handle;

        public Entry() => fire = Fire;

        void Fire() => owner?.Fired(this);
    }

    readonly Component weapon;
    readonly List<Entry> live = new();
    readonly Stack<Entry> free = new();

    public EffectTimers(Component weapon) => this.weapon = weapon;

    /// <summary>Timers waiting now.</summary>
    public int Pending => live.Count;

    /// <summary>
    /// Enters <paramref name="target"/> in <paramref name="objects"/> and a timer in <paramref name="timers"/>
    /// that gives it back to the pool after <paramref name="seconds"/> of game time.
    /// </summary>
    public void Return(Transform target, float seconds, List<Transform> objects, List<TweenHandle> timers)
    {
        objects.Add(target);
        Start(seconds, target, objects, timers, null);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>, its timer waiting in <paramref name="timers"/>.</summary>
    public void Call(float seconds, Action action, List<TweenHandle> timers) => Start(seconds, null, null, timers, action);

    /// <summary>Stops every pending timer and empties the timer lists; the objects stay for the caller to give back.</summary>
    public void StopAll()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            Entry e = live[i];
            e.handle.Kill();
            e.timers?.Clear();
            Recycle(e);
        }
        live.Clear();
    }

    /// <summary>Gives every object of <paramref name="objects"/> back to the pool, once each, and empties the list.</summary>
    public static void ReturnAll(List<Transform> objects)
    {
        PoolManager? pools = PoolManager.Registered;
        for (int i = 0; i < objects.Count; i++) Give(pools, objects[i]);
        objects.Clear();
    }

    void Start(float seconds, Transform? target, List<Transform>? objects, List<TweenHandle> timers, Action? then)
    {
        Entry e = free.Count > 0 ? free.Pop() : new Entry();
        e.owner = this;
        e.target = target;
        e.objects = objects;
        e.timers = timers;
        e.then = then;
        e.handle = Tweens.DelayedCall(seconds, e.fire).SetTarget(weapon);
        timers.Add(e.handle);
        live.Add(e);
    }

    void Fired(Entry e)
    {
        e.timers?.Remove(e.handle);
        live.Remove(e);
        Transform? target = e.target;
        List<Transform>? objects = e.objects;
        Action? then = e.then;
        Recycle(e);
        if (target != null)
        {
            objects?.Remove(target);
            Give(PoolManager.Registered, target);
        }
        then?.Invoke();
    }

    void Recycle(Entry e)
    {
        e.owner = null;
        e.target = null;
        e.objects = null;
        e.timers = null;
        e.then = null;
        e.handle = default;
        free.Push(e);
    }

    static void Give(PoolManager? pools, Transform t)
    {
        if (pools != null) pools.DespawnObject(t);
        else if (t.gameObject.IsAlive) t.gameObject.SetActive(false);
    }
}

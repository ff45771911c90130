namespace Zidir.Engine.Core;

/// <summary>
/// A class-level value kept per host: a static readonly <c>HostSlot</c> field reads and writes the
/// value of the host running on this thread, so two hosts in one process (parallel tests, a benchmark
/// beside a test) never see each other's state. A host that has not set the slot sees the value
/// made by <c>initial</c> (default(T) without one), made once on that host's first read.
/// </summary>
public sealed class HostSlot<T>
{
    readonly Func<T>? initial;

    public HostSlot() { }

    public HostSlot(Func<T> initial) => this.initial = initial ?? throw new ArgumentNullException(nameof(initial));

    /// <summary>The value on the current host (<see cref="EngineHost.Current"/>, which throws when none runs here).</summary>
    public T Value
    {
        get => Cell(EngineHost.Current).Value;
        set => Cell(EngineHost.Current).Value = value;
    }

    /// <summary>The value on <paramref name="host"/>.</summary>
    public T this[EngineHost host]
    {
        get => Cell(host).Value;
        set => Cell(host).Value = value;
    }

    /// <summary>Puts the current host's value back to its initial one.</summary>
    public void Reset() => Cell(EngineHost.Current).Value = initial != null ? initial() : default!;

    Holder Cell(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Dictionary<object, object> cells = host.SlotCells;
        if (cells.TryGetValue(this, out object? found)) return (Holder)found;
        var made = new Holder { Value = initial != null ? initial() : default! };
        cells[this] = made;
        return made;
    }

    sealed class Holder
    {
        public T Value = default!;
    }
}

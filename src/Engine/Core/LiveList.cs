namespace Zidir.Engine.Core;

/// <summary>
/// The components due one callback, in registration order. Removal leaves a hole that is
/// squeezed out after the pass, so the list can change while it is walked.
/// </summary>
internal sealed class LiveList
{
    readonly int slotIndex;
    Component?[] items = new Component?[64];
    int holes;

    public LiveList(int slotIndex) => this.slotIndex = slotIndex;

    public int Count { get; private set; }
    public Component? this[int i] => items[i];

    public void Add(Component c)
    {
        if (c.Slots[slotIndex] >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        c.Slots[slotIndex] = Count;
        items[Count++] = c;
    }

    public void Remove(Component c)
    {
        int s = c.Slots[slotIndex];
        if (s < 0) return;
        items[s] = null;
        c.Slots[slotIndex] = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int i = 0; i < Count; i++)
        {
            Component? c = items[i];
            if (c == null) continue;
            c.Slots[slotIndex] = w;
            items[w++] = c;
        }
        Array.Clear(items, w, Count - w);
        Count = w;
        holes = 0;
    }
}

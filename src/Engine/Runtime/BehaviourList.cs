namespace Hushfall.Engine;

/// Behaviours that want one callback, in registration order. Removal leaves a hole so that a
/// loop in progress is not disturbed; holes are squeezed out when no loop is running.
internal sealed class BehaviourList
{
    private readonly int slot;
    private Behaviour?[] items = new Behaviour?[64];
    private int holes;

    public BehaviourList(int slot) => this.slot = slot;

    public int Count { get; private set; }
    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b)
    {
        if (b.slots[slot] >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        b.slots[slot] = Count;
        items[Count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int i = b.slots[slot];
        if (i < 0) return;
        items[i] = null;
        b.slots[slot] = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < Count; r++)
        {
            var b = items[r];
            if (b == null) continue;
            b.slots[slot] = w;
            items[w++] = b;
        }
        Array.Clear(items, w, Count - w);
        Count = w;
        holes = 0;
    }
}

namespace Hushfall.Engine;

/// A* open list as a bucket queue: keys are rounded to an eighth of a cell and each bucket is a
/// doubly linked list of cells, so adding, re-keying and taking the cheapest are all O(1) and no
/// cell is ever queued twice. With a consistent heuristic keys never fall below the last one
/// taken, so the search for the next full bucket only moves forward. Rounding can pick a path a
/// fraction of a cell longer than the best, which nobody will see.
internal sealed class NavOpenList
{
    private const float Resolution = 8f; // buckets per cell of cost

    private readonly int[] next, previous, bucketOf;
    private int[] heads = new int[4096];
    private int lowest, highest = -1;

    public NavOpenList(int cells)
    {
        next = new int[cells];
        previous = new int[cells];
        bucketOf = new int[cells];
        Array.Fill(heads, -1);
    }

    public int Count { get; private set; }

    public void Clear()
    {
        if (highest >= 0) Array.Fill(heads, -1, 0, highest + 1);
        lowest = 0;
        highest = -1;
        Count = 0;
    }

    public void Add(int cell, float key)
    {
        int b = (int)(key * Resolution);
        if (b >= heads.Length) Grow(b);
        int head = heads[b];
        next[cell] = head;
        previous[cell] = -1;
        if (head >= 0) previous[head] = cell;
        heads[b] = cell;
        bucketOf[cell] = b;
        if (b < lowest) lowest = b;
        if (b > highest) highest = b;
        Count++;
    }

    /// Moves a queued cell to a new (lower) key.
    public void Rekey(int cell, float key)
    {
        Unlink(cell);
        Add(cell, key);
    }

    public int TakeCheapest()
    {
        while (heads[lowest] < 0) lowest++;
        int cell = heads[lowest];
        Unlink(cell);
        return cell;
    }

    private void Unlink(int cell)
    {
        int before = previous[cell], after = next[cell];
        if (before >= 0) next[before] = after;
        else heads[bucketOf[cell]] = after;
        if (after >= 0) previous[after] = before;
        Count--;
    }

    private void Grow(int bucket)
    {
        int old = heads.Length;
        Array.Resize(ref heads, Math.Max(bucket + 1, old * 2));
        Array.Fill(heads, -1, old, heads.Length - old);
    }
}

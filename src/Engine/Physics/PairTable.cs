using System.Runtime.InteropServices;

namespace Hushfall.Engine;

internal enum PairState { Began, Continues, AlreadySeen }

/// The collider pairs in contact, stamped by the scan that last saw them, so a scan can tell
/// new pairs from continuing ones and collect the pairs it no longer saw. Each table owns one of a
/// collider's `lookedInScan` slots.
internal sealed class PairTable(int slot)
{
    private struct Entry
    {
        public Collider A, B;
        public int Stamp;
    }

    private readonly Dictionary<long, Entry> entries = new();
    private int stamp;

    public void BeginScan() => stamp++;

    public PairState Touch(Collider a, Collider b)
    {
        long key = a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out bool existed);
        if (existed && e.Stamp == stamp) return PairState.AlreadySeen;
        e.Stamp = stamp;
        if (existed) return PairState.Continues;
        e.A = a;
        e.B = b;
        return PairState.Began;
    }

    /// Notes that the current scan looked around `c` (it moved, or is new).
    public void Look(Collider c) => c.lookedInScan[slot] = stamp;

    public bool Looked(Collider c) => c.lookedInScan[slot] == stamp;

    /// Counts as seen, into `kept`, the pairs the current scan did not see and around neither of
    /// whose sides it looked: nothing of theirs moved, so they still touch.
    public void KeepUnlooked(List<(Collider, Collider)> kept)
    {
        foreach (var key in entries.Keys)
        {
            ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
            if (e.Stamp == stamp || Looked(e.A) || Looked(e.B)) continue;
            e.Stamp = stamp;
            kept.Add((e.A, e.B));
        }
    }

    /// Moves the pairs the current scan did not see into `ended`.
    public void TakeEnded(List<(Collider, Collider)> ended)
    {
        foreach (var (key, e) in entries)
        {
            if (e.Stamp == stamp) continue;
            ended.Add((e.A, e.B));
            entries.Remove(key);
        }
    }

    /// Drops every pair with `c`, reporting nothing.
    public void Forget(Collider c)
    {
        foreach (var (key, e) in entries)
            if (e.A == c || e.B == c) entries.Remove(key);
    }
}

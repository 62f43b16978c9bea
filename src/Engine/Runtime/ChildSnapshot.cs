using System.Buffers;

namespace Hushfall.Engine;

/// The children of a transform as they were when the walk began, in a pooled array, so a callback
/// that re-parents or destroys a child cannot make the walk skip or repeat a sibling.
internal readonly struct ChildSnapshot : IDisposable
{
    private readonly Transform[] items;

    public ChildSnapshot(Transform parent)
    {
        var children = parent.Children;
        Count = children.Count;
        items = Count == 0 ? [] : ArrayPool<Transform>.Shared.Rent(Count);
        for (int i = 0; i < Count; i++) items[i] = children[i];
    }

    public int Count { get; }

    /// The child at `index` when the walk began, wherever it is now.
    public GameObject this[int index] => items[index].gameObject;

    /// The child at `index` if it is still under `parent`; null once it has left.
    public GameObject? StillUnder(Transform parent, int index)
    {
        var child = items[index];
        return child.parent == parent ? child.gameObject : null;
    }

    public void Dispose()
    {
        if (items.Length > 0) ArrayPool<Transform>.Shared.Return(items, clearArray: true);
    }
}

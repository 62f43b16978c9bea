using System.Diagnostics;

namespace Hushfall.Engine;

/// Merges the static meshes under the objects handed to it (StaticBatcher.Combine): at once unless
/// a host sets a slice, then as many a frame as fit in it (at least one), so a chapter whose
/// dressing takes tens of milliseconds to merge does not stall its first frame. Until its turn a
/// piece draws unmerged, which looks the same.
public sealed class StaticMergeQueue : EngineSystem
{
    private readonly Queue<GameObject> waiting = new();
    private int budgetFrame = -1, mergedInFrame;
    private double spentInFrame;

    /// The most of a frame merging may take past its first merge; unlimited unless a host sets it.
    public float sliceMilliseconds { get; set; } = float.PositiveInfinity;

    public static StaticMergeQueue Current => Runtime.Current.GetSystem<StaticMergeQueue>();

    /// Objects still waiting for their merge that will get it (live and active): the light bake
    /// waits for them, since it bakes the merged meshes.
    public bool HasPending
    {
        get
        {
            foreach (var root in waiting)
                if (!root.IsDestroyed && root.activeInHierarchy) return true;
            return false;
        }
    }

    public void Merge(GameObject root)
    {
        waiting.Enqueue(root);
        Drain();
    }

    protected internal override void AfterSequences(float deltaTime) => Drain();

    private void Drain()
    {
        if (budgetFrame != Time.frameCount)
        {
            budgetFrame = Time.frameCount;
            spentInFrame = 0;
            mergedInFrame = 0;
        }
        // One look at each waiting object at most: one switched off goes to the back until it is back.
        for (int looked = waiting.Count; looked > 0 && (mergedInFrame == 0 || spentInFrame < sliceMilliseconds); looked--)
        {
            var root = waiting.Dequeue();
            if (root.IsDestroyed) continue;
            if (!root.activeInHierarchy)
            {
                waiting.Enqueue(root);
                continue;
            }
            long start = Stopwatch.GetTimestamp();
            StaticBatcher.Combine(root);
            spentInFrame += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            mergedInFrame++;
        }
    }
}

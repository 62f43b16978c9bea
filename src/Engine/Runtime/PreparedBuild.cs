namespace Hushfall.Engine;

/// Objects made between a batch's first BeginBuild and its last EndBuild, which wake together at
/// that end.
internal sealed class BuildBatch
{
    public readonly List<GameObject> Built = new();
    public int Depth;
}

/// An instance of a template being built ahead, in its own batch, a few steps a frame.
internal sealed class PreparedBuild(Template template)
{
    public readonly Template Template = template;
    public readonly BuildBatch Batch = new() { Depth = 1 };
    public readonly IEnumerator<GameObject?> Steps = template.Steps().GetEnumerator();
    public GameObject? Root;
    public bool Done;

    /// Runs one step; false once there are none left.
    public bool Step()
    {
        if (Done) return false;
        if (!Steps.MoveNext())
        {
            Done = true;
            return false;
        }
        if (Steps.Current != null) Root = Steps.Current;
        return true;
    }
}

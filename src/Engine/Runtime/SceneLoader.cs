using System.Collections;
using System.Diagnostics;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Engine;

/// Scenes by index. A scene is a function that builds its root objects, whole or in steps; loading
/// one replaces the current scene at the end of the frame, keeping the objects marked to survive.
/// A scene can be prepared ahead of its load, a few steps a frame, so that building it does not
/// stall the frame that switches to it.
public sealed class SceneLoader
{
    private readonly Runtime runtime;
    private readonly Dictionary<int, (string name, Func<IEnumerable> steps)> scenes = new();
    private int? pending;
    private int preparedIndex = -1;
    private IEnumerator? preparing;
    // The scene being prepared has run all its steps.
    private bool builtAll;
    // What the scene being built makes goes here, apart from anything else made meanwhile.
    private BuildBatch batch = new();

    internal SceneLoader(Runtime runtime) => this.runtime = runtime;

    public int ActiveSceneIndex { get; private set; } = -1;
    public string ActiveSceneName => ActiveSceneIndex >= 0 ? scenes[ActiveSceneIndex].name : "";

    /// Raised after a scene is built, with its index.
    public event Action<int>? Loaded;

    public void Register(int index, string name, Action build) => RegisterInSteps(index, name, () => Whole(build));

    /// A scene built by walking `steps`: each item it yields ends a step, where preparing it ahead
    /// may stop until the next frame; a Task yielded holds the preparation until it is done (a
    /// load builds on at once).
    public void RegisterInSteps(int index, string name, Func<IEnumerable> steps) => scenes[index] = (name, steps);

    /// Replaces the current scene at the end of this frame.
    public void Load(int index)
    {
        CheckRegistered(index);
        pending = index;
    }

    /// Builds a scene now, for the host's first scene and for tests.
    public void LoadNow(int index)
    {
        pending = index;
        ApplyPendingLoad();
    }

    /// Starts building scene `index` in the coming frames, a slice of each (the runtime's
    /// prepareSliceMilliseconds), until its Load, in a build batch of its own. What it makes stays
    /// asleep and unseen (no Awake, no OnEnable, not drawn) until the Load switches to it; anything
    /// else made meanwhile wakes as usual. Does nothing without a slice, or while another scene is
    /// being prepared.
    public void Prepare(int index)
    {
        CheckRegistered(index);
        if (runtime.prepareSliceMilliseconds is null || preparing != null) return;
        batch = new BuildBatch { Depth = 1 };
        preparedIndex = index;
        preparing = scenes[index].steps().GetEnumerator();
        builtAll = false;
    }

    /// Runs steps of the scene being prepared until this frame's slice is spent; once per frame.
    internal void ContinuePreparing()
    {
        if (preparing == null || pending != null) return;
        if (builtAll) return;
        long start = Stopwatch.GetTimestamp();
        while (preparing.Current is not Task { IsCompleted: false })
        {
            if (!Step())
            {
                builtAll = true;
                runtime.ReportBuiltAhead(batch.Built);
                return;
            }
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= runtime.prepareSliceMilliseconds) return;
        }
    }

    // False once the scene's steps are all done.
    private bool Step()
    {
        using var into = runtime.Into(batch);
        try { return preparing!.MoveNext(); }
        catch
        {
            // A failed build is reported as a failed load: what was made wakes, as it would there.
            preparing = null;
            preparedIndex = -1;
            runtime.EndBuild();
            throw;
        }
    }

    internal void ApplyPendingLoad()
    {
        if (pending is not int index) return;
        pending = null;
        bool ahead = preparing != null && preparedIndex == index;
        runtime.DropPrepared();
        // What another scene's preparation made goes with the old scene.
        foreach (var root in runtime.Roots.ToArray())
            if (!root.persistent && !(ahead && root.building)) runtime.DestroyNow(root);
        ActiveSceneIndex = index;
        if (!ahead)
        {
            batch = new BuildBatch { Depth = 1 };
            preparing = scenes[index].steps().GetEnumerator();
        }
        using (runtime.Into(batch))
        {
            try { while (preparing!.MoveNext()) { } }
            finally
            {
                preparing = null;
                preparedIndex = -1;
                runtime.EndBuild();
            }
        }
        Log.Write($"scene {index} ({scenes[index].name}) loaded");
        Loaded?.Invoke(index);
    }

    private void CheckRegistered(int index)
    {
        if (!scenes.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"no scene {index} is registered");
    }

    private static IEnumerable Whole(Action build)
    {
        build();
        yield break;
    }
}

/// The game's view of scene loading.
public static class SceneManager
{
    public static void LoadScene(int index) => Runtime.Current.Scenes.Load(index);

    /// Builds the scene ahead, a slice a frame, for a later LoadScene of it.
    public static void PrepareScene(int index) => Runtime.Current.Scenes.Prepare(index);

    public static int activeSceneIndex => Runtime.Current.Scenes.ActiveSceneIndex;
}

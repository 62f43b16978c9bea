using Hushfall.Engine.Diagnostics;

namespace Hushfall.Engine;

/// Scenes by index. A scene is a function that builds its root objects; loading one replaces the
/// current scene at the end of the frame, keeping the objects marked to survive.
public sealed class SceneLoader
{
    private readonly Runtime runtime;
    private readonly Dictionary<int, (string name, Action build)> scenes = new();
    private int? pending;

    internal SceneLoader(Runtime runtime) => this.runtime = runtime;

    public int ActiveSceneIndex { get; private set; } = -1;
    public string ActiveSceneName => ActiveSceneIndex >= 0 ? scenes[ActiveSceneIndex].name : "";

    /// Raised after a scene is built, with its index.
    public event Action<int>? Loaded;

    public void Register(int index, string name, Action build) => scenes[index] = (name, build);

    /// Replaces the current scene at the end of this frame.
    public void Load(int index)
    {
        if (!scenes.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"no scene {index} is registered");
        pending = index;
    }

    /// Builds a scene now, for the host's first scene and for tests.
    public void LoadNow(int index)
    {
        pending = index;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pending is not int index) return;
        pending = null;
        foreach (var root in runtime.Roots.ToArray())
            if (!root.persistent) runtime.DestroyNow(root);
        ActiveSceneIndex = index;
        runtime.BeginBuild();
        try { scenes[index].build(); }
        finally { runtime.EndBuild(); }
        Log.Write($"scene {index} ({scenes[index].name}) loaded");
        Loaded?.Invoke(index);
    }
}

/// The game's view of scene loading.
public static class SceneManager
{
    public static void LoadScene(int index) => Runtime.Current.Scenes.Load(index);
    public static int activeSceneIndex => Runtime.Current.Scenes.ActiveSceneIndex;
}
